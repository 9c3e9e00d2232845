/*
 * Builds the panel that explains a video's result line by line, and the buttons that open it.
 * Build makes a fixed stock of hidden rows, eleven main and four detail ones, and gives them to
 * the controller with the measures for stacking them. The controller then fills, places and shows
 * the rows it needs. AddButtons looks up two finished screens by path, so it has to run after they
 * are built.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The "为什么?" panel's tree, and its buttons on the video result and on the library's detail
/// page. Built after those screens, in the prompt layer, so it opens over either of them.
/// </summary>
internal static class WhyLayout
{
    /// <summary>
    /// The card's origin is its centre, so the positions below are worked out from half these
    /// sizes: the top edge is at 860 and the bottom at -860.
    /// </summary>
    private const float CardWidth = 980, CardHeight = 1720;
    private const float LineWidth = 900;
    /// <summary>
    /// The sizes of the row stock. The controller can show no more lines than are built here.
    /// </summary>
    public const int MainLines = 11, DetailLines = 4;

    public static void Build(Node prompts, WhyController why)
    {
        var popup = Ui.Popup(prompts, "Why", "成绩揭秘", Palette.Sky, new Vec2(CardWidth, CardHeight), cardY: -10, ribbon: new Popup.Ribbon(CardHeight / 2, 640));
        var card = popup.Card;
        var close = popup.CloseButton(CardWidth / 2 - 50, CardHeight / 2 - 50, why.Close, 110);

        why.videoNameText = Ui.Label(card, "VideoName", "", 0, CardHeight / 2 - 150, 800, 70, 44, Palette.Ink, bold: true);
        why.videoNameText.ShrinkToFit = true;
        var hint = Ui.Label(card, "Hint", "下面各项依次相乘，就是这个视频带来的关注", 0, CardHeight / 2 - 215, 860, 50, 30, Palette.InkSoft);
        hint.ShrinkToFit = true;

        var list = Ui.Group(card, "Lines", 0, 0, LineWidth, CardHeight);
        // The first row's starting height, 860 - 260 = 600. All eleven main rows and four detail
        // rows take 11 * 94 + 4 * 50 = 1234 and would end at -634, above the OK button's top edge
        // at -700. Adding rows or height uses up the 66 that are left.
        why.top = CardHeight / 2 - 260;
        why.lineHeight = 94;
        why.detailHeight = 50;
        why.lines = new WhyController.Line[MainLines];
        for (int i = 0; i < MainLines; i++) why.lines[i] = MainLine(list, "Line" + i, why.lineHeight);
        why.details = new WhyController.Line[DetailLines];
        for (int i = 0; i < DetailLines; i++) why.details[i] = DetailLine(list, "Detail" + i, why.detailHeight);

        why.emptyText = Ui.Label(card, "Empty", SubscriptionBreakdown.NotRecordedText, 0, 200, 800, 200, 44, Palette.InkSoft);
        why.emptyText.Wrap = true;
        // Stands in the same area as the rows, so it is shown instead of them and starts hidden.
        why.emptyText.Active = false;

        var ok = Ui.Button(card, "OkButton", "知道了", 0, -CardHeight / 2 + 100, 400, 120, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 48);
        ok.SetOnClick(why.Close);
        why.view = popup.ViewWith(0.25f, back: close, primary: ok);
    }

    /// <summary>
    /// One main row: name and note at the left, a bar, and the figure at the right. It is made at
    /// 0, 0 and inactive, so it needs a place before it is shown.
    /// </summary>
    private static WhyController.Line MainLine(Node list, string name, float height)
    {
        var root = Ui.Group(list, name, 0, 0, LineWidth, height);
        // 8 less than the row's height, which leaves a gap between stacked rows.
        Ui.Image(root, "Back", Sprites.PanelFlat, 0, 0, LineWidth, height - 8, Palette.Cream);
        var label = Ui.Label(root, "Label", "", -430, 16, 200, 50, 36, Palette.Ink, TextAlign.Left, bold: true);
        // With the pivot on the left edge, x = -430 is where the text begins, whatever its width.
        label.Pivot = new Vec2(0, 0.5f);
        label.ShrinkToFit = true;
        var note = Ui.Label(root, "Note", "", -430, -24, 600, 34, 26, Palette.InkSoft, TextAlign.Left);
        note.Pivot = new Vec2(0, 0.5f);
        note.ShrinkToFit = true;
        // Spans -150 to 190, clear of the label ending at -230 and the figure starting at 200. The
        // note reaches under it but stays lower, its top at -7 against the bar's lower edge at 0.
        var bar = root.Add(new SliderNode("Bar", Sprites.FillBarBack, Sprites.FillBar, 340, 28, Palette.Sky) { Position = new Vec2(20, 14) });
        var figure = Ui.Label(root, "Figure", "", 430, 0, 230, 60, 40, Palette.Ink, TextAlign.Right, bold: true);
        figure.Pivot = new Vec2(1, 0.5f);
        figure.ShrinkToFit = true;
        root.Active = false;
        return new WhyController.Line { root = root, label = label, note = note, figure = figure, bar = bar };
    }

    // the points that made the rating, indented under it, their figures in a column at the bar's end
    private static WhyController.Line DetailLine(Node list, string name, float height)
    {
        var root = Ui.Group(list, name, 0, 0, LineWidth, height);
        Ui.Image(root, "Dot", Sprites.Circle, -390, 0, 14, 14, Palette.Gold);
        var label = Ui.Label(root, "Label", "", -365, 0, 120, 44, 30, Palette.InkSoft, TextAlign.Left, bold: true);
        label.Pivot = new Vec2(0, 0.5f);
        label.ShrinkToFit = true;
        var note = Ui.Label(root, "Note", "", -235, 0, 330, 44, 28, Palette.InkSoft, TextAlign.Left);
        note.Pivot = new Vec2(0, 0.5f);
        note.ShrinkToFit = true;
        var figure = Ui.Label(root, "Figure", "", 190, 0, 150, 44, 32, Palette.Ink, TextAlign.Right, bold: true);
        // The right edge lands on 190, the same x as the right end of the main row's bar.
        figure.Pivot = new Vec2(1, 0.5f);
        root.Active = false;
        // A detail row has no bar, so that member is left unset, and code that handles both kinds
        // must allow for it.
        return new WhyController.Line { root = root, label = label, note = note, figure = figure };
    }

    /// <summary>
    /// The "为什么?" buttons: beside the result's OK and on the library's detail page, each opening
    /// the panel for the video that screen shows.
    /// </summary>
    public static void AddButtons(Node root, WhyController why, ResultController result, VideosController videos)
    {
        // Depends on the node names of the result screen. If the path is not found the button is
        // left out without an error.
        var resultPanel = root.Find("Result/Panel");
        if (resultPanel != null)
        {
            var b = WhyButton(resultPanel, 370, -720);
            // The video is read when the button is tapped, not when it is built, so the panel
            // opens for the one on show at that moment.
            b.SetOnClick(() => why.Open(result.ShownVideo));
        }
        var detail = root.Find("VideoLibrary/Detail");
        if (detail != null)
        {
            // Level with the page's back button, which ends at 190; this one starts at 330 - 105 =
            // 225.
            var b = WhyButton(detail, 330, -760);
            b.SetOnClick(() => why.Open(videos.SelectedVideo));
        }
    }

    /// <summary>
    /// Gives both buttons the same look and size; the caller has to set the click.
    /// </summary>
    private static ButtonNode WhyButton(Node parent, float x, float y)
    {
        var b = Ui.Button(parent, "WhyButton", WhyController.ButtonText, x, y, 210, 100, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 40);
        return b;
    }
}
