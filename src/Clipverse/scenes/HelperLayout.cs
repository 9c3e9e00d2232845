using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The help view with one content page per help page, and the help buttons of the screens.</summary>
internal static class HelperLayout
{
    public const float PictureWidth = 900, PictureHeight = 440;

    /// <summary>A round "?" button that opens the help page of a screen ("HelpButton").</summary>
    public static ButtonNode AddButton(Node parent, HelpTopic topic, float x, float y, float size = 100)
    {
        var b = Ui.IconButton(parent, "HelpButton", Sprites.IconHelp, "", x, y, size);
        b.Color = Palette.Grape;
        b.SetOnClick(() => HelperController.GetInstance().OpenHelp(topic));
        return b;
    }

    /// <summary>
    /// Help buttons on the screens this build has, each placed clear of that screen's own header
    /// buttons. The studio and agency carry theirs in their own layouts; the shop and the outings get
    /// theirs with those screens.
    /// </summary>
    public static void PlaceButtons(Node root)
    {
        void On(string path, HelpTopic topic, float x, float y, float size)
        {
            var screen = root.Find(path);
            if (screen != null) AddButton(screen, topic, x, y, size);
        }
        On("Room", HelpTopic.Room, -455, 545, 100);
        On("Computer", HelpTopic.Computer, 455, ComputerLayout.MiddleY + 740, 100);
        On("WritePlan", HelpTopic.Plan, 450, 860, 110);
        On("VideoShoot", HelpTopic.Shoot, 450, 700, 100);
        On("CutVideo", HelpTopic.Edit, 450, 820, 100);
        On("Prompts/UploadOffer/Card", HelpTopic.Upload, 365, -425, 90);
        On("VideoLibrary", HelpTopic.Library, 330, 860, 90);   // the stats button has the left corner
        On("Community/Header", HelpTopic.Community, -440, 140, 110);
        On("Prompts/News/Card", HelpTopic.News, 420, 650, 90);
        On("Prompts/Industry/Card", HelpTopic.Sponsorship, -380, 520, 100);
        On("Prompts/QuotePrice/Card", HelpTopic.Sponsorship, 380, 540, 100);
    }

    public static void Build(Node prompts, HelperController helper)
    {
        var popup = Ui.Popup(prompts, "Helper", new Vec2(980, 1500));
        var card = popup.Card;
        var close = popup.CloseButton(430, 690, helper.CloseHelper);
        var pages = new Node[HelpPages.All.Length];
        for (int i = 0; i < pages.Length; i++) pages[i] = Page(card, HelpPages.All[i]);
        var ok = Ui.Button(card, "OkButton", "知道了", 0, -640, 400, 124, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
        ok.SetOnClick(helper.CloseHelper);
        close.SetAsLastSibling();
        helper.contentPages = pages;
        helper.helperView = popup.View;
    }

    private static Node Page(Node card, HelpPage page)
    {
        var root = Ui.Group(card, "Page" + (int)page.Topic, 0, 0, 980, 1500);
        root.Active = false;
        var ribbon = Ui.Image(root, "Ribbon", Sprites.Ribbon, 0, 680, 720, 150, page.Colour);
        Ui.Title(ribbon, "Title", page.Title, 0, 10, 660, 110, 62);
        Ui.Image(root, "Badge", Sprites.IconHelp, -400, 680, 110, 110).PreserveAspect = true;

        var frame = Ui.Image(root, "Picture", Sprites.PanelFlat, 0, 330, PictureWidth + 20, PictureHeight + 20, page.Colour.WithAlpha(0.18f));
        var picture = Ui.Group(frame, "Content", 0, 0, PictureWidth, PictureHeight);
        picture.ClipChildren = true;
        foreach (var p in page.Picture)
        {
            var img = Ui.Image(picture, "Piece", p.Sprite, p.X, p.Y, p.W, p.H, p.Tint);
            img.PreserveAspect = true;
            img.Rotation = p.Rotation;
        }

        // tips from the top down, each number beside the first line of its text
        float y = 60;
        for (int i = 0; i < page.Tips.Length; i++)
        {
            var dot = Ui.Image(root, "Dot" + i, Sprites.Circle, -410, y - 26, 54, 54, page.Colour);
            Ui.Label(dot, "Number", (i + 1).ToString(), 0, 2, 50, 50, 32, Palette.White, bold: true);
            var text = Ui.Label(root, "Tip" + i, page.Tips[i], 40, y, 800, 130, 34, Palette.Ink, TextAlign.Left);
            text.LineSpacing = 1.3f;
            text.Pivot = new Vec2(0.5f, 1);
            text.VAlign = TextVAlign.Top;
            y -= 150;
        }
        return root;
    }
}
