/*
 * Builds two separate pieces: the pair of glass doors for the OfficeController and the studio or
 * agency popup for the UnlockController. BuildChoice calls Option once per column and wires the
 * returned button to ChooseWorkShop or ChooseCompany. Both builders only create nodes and store
 * references, leaving the doors' movement and the popup's opening to the controllers.
 * OfficeScreens calls BuildChoice first and BuildGlass after the other prompts, which puts the
 * doors on top.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The office's glass doors and the choice between a studio and an agency.</summary>
internal static class OfficeLayout
{
    /// <summary>The two glass doors, above every full screen so they can slide open over the office.</summary>
    public static void BuildGlass(Node prompts, OfficeController office)
    {
        var eyecatch = Ui.Group(prompts, "OfficeEyecatch", 0, 0, 1080, 1920);
        // While active, the group holds back input to what lies beneath, across the full 1080 by
        // 1920 area.
        eyecatch.BlocksInput = true;
        // The doors rest at mirrored x positions, each 540 wide, which is half of the screen
        // width.
        office.leftGlass = Ui.Image(eyecatch, "LeftGlass", Sprites.OfficeGlassLeft, -OfficeController.GlassRestX, 0, 540, 1920);
        office.rightGlass = Ui.Image(eyecatch, "RightGlass", Sprites.OfficeGlassRight, OfficeController.GlassRestX, 0, 540, 1920);
        // each door keeps its outer edge while it fades into its frame
        office.rightGlass.FillFromEnd = true;
        office.officeEyecatch = eyecatch;
        eyecatch.Active = false;
    }

    public static void BuildChoice(Node prompts, UnlockController unlock)
    {
        var popup = Ui.Popup(prompts, "ChooseOffice", "选择公司类型", Palette.Grape, new Vec2(1000, 1360), ribbon: new Popup.Ribbon(640, 800));
        var card = popup.Card;
        var close = popup.CloseButton(440, 620, unlock.CloseChooseOfficeStylePrompt);
        var intro = Ui.Label(card, "Intro", "频道有了百万关注，该有自己的公司了！\n两种公司只能选一种，好好想一想。", 0, 480, 900, 130, 36, Palette.InkSoft);
        intro.Wrap = true;
        intro.LineSpacing = 1.35f;

        // The columns are 450 wide and centred at -245 and 245, so they leave 40 between them and
        // 30 to each edge of the 1000-wide card.
        var studio = Option(card, "WorkShop", -245, Sprites.OfficeStudio, "工作室", Palette.Coral, new[]
        {
            "最多招募6名员工",
            "员工让新视频的关注上涨",
            "赞助报价变为4倍",
        }, "开工作室", Sprites.ButtonRed, Sprites.ButtonRedPressed);
        var agency = Option(card, "Agency", 245, Sprites.OfficeAgency, "经纪公司", Palette.Sky, new[]
        {
            "签约提升新视频的关注",
            "关注越多，合约等级越高",
            "赞助收入要和公司分成",
        }, "签经纪约", Sprites.ButtonBlue, Sprites.ButtonBluePressed);
        studio.SetOnClick(unlock.ChooseWorkShop);
        agency.SetOnClick(unlock.ChooseCompany);
        // Sits just below the studio column, whose box ends at -570 while this label starts at
        // -575. It begins hidden and goes to unlock together with the studio button, so the two
        // can be changed as a pair; the agency button is not stored.
        var hint = Ui.Label(card, "WorkShopHint", UnlockController.WorkShopHintText, -245, -610, 440, 70, 28, Palette.Coral, bold: true);
        hint.Wrap = true;
        hint.Active = false;

        unlock.workShopButton = studio;
        unlock.workShopHintText = hint;
        unlock.chooseOfficeStylePrompt = popup.View;
    }

    /// <summary>
    /// Builds one column and returns only its button, so the caller decides what a click does.
    /// </summary>
    private static ButtonNode Option(Node card, string name, float x, string picture, string title, Rgba colour, string[] lines,
        string button, string sprite, string pressed)
    {
        var box = Ui.Image(card, name, Sprites.PanelFlat, x, -70, 450, 1000, colour.WithAlpha(0.16f));
        var frame = Ui.Image(box, "Frame", Sprites.PanelFlat, 0, 290, 410, 320, Palette.White);
        Ui.Image(frame, "Picture", picture, 0, 0, 380, 296).PreserveAspect = true;
        var tag = Ui.Image(box, "Tag", Sprites.Pill, 0, 80, 300, 84, colour);
        Ui.Title(tag, "Text", title, 0, 4, 280, 70, 46);
        // Lines fall at -30, -120 and -210, and the button's top edge is at -330. A fourth line
        // would reach down to -340 and run into the button, so more lines need a new layout.
        for (int i = 0; i < lines.Length; i++)
        {
            Ui.Image(box, "Dot" + i, Sprites.IconStar, -180, -30 - i * 90, 44, 44).PreserveAspect = true;
            var t = Ui.Label(box, "Line" + i, lines[i], 30, -30 - i * 90, 360, 80, 32, Palette.Ink, TextAlign.Left);
            t.Wrap = true;
        }
        return Ui.Button(box, "ChooseButton", button, 0, -390, 340, 120, sprite, pressed, 46);
    }
}
