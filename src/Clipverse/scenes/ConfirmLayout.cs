/*
 * Builds the confirm dialog and passes its nodes to ConfirmController. One card carries two
 * alternative contents, the normal message with OK and cancel, and the choice shown when action
 * points run out, of which the normal one starts active. The parts whose arrangement depends on
 * the dialog are collected in a DialogCard, and a first Fit at the end brings the card into a
 * defined layout before it is ever shown.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The dialog: a card with a title band and a badge by purpose, the message, and its buttons, the
/// OK button the heavier of the two; and the no-action-points choice on the same card.
/// </summary>
internal static class ConfirmLayout
{
    /// <summary>
    /// Height the card and its normal content are created with, before the first call to Fit.
    /// </summary>
    private const float Start = 620;

    public static void Build(Node prompts, ConfirmController confirm)
    {
        var view = Ui.Group(prompts, "Confirm", 0, 0, 1080, 1920);
        Ui.Mask(view);
        var card = Ui.Image(view, "Card", Sprites.Panel, 0, 40, DialogCard.Width, Start);
        card.BlocksInput = true;
        var band = Ui.Image(card, "Band", Sprites.DialogBand, 0, 0, DialogCard.Width - 28, 130, Palette.Sky);
        var title = Ui.Title(band, "Title", "", 0, -30, 600, 60, 42);
        var badge = Ui.Image(card, "Badge", Sprites.DialogIcons[0], 0, 0, 136, 136);

        var normal = Ui.Group(card, "Normal", 0, 0, DialogCard.Width, Start);
        var message = Ui.Label(normal, "Message", "", 0, 60, DialogCard.MessageWidth, 200, DialogCard.MessageSize, Palette.Ink);
        message.Wrap = true;
        message.ShrinkToFit = true;
        message.LineSpacing = DialogCard.MessageLineSpacing;
        var ok = Ui.Button(normal, "OkButton", "确认", ConfirmController.OkChoiceX, -200, 360, 132, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50);
        var cancel = Ui.Button(normal, "CancelButton", "取消", ConfirmController.CancelChoiceX, -200, 300, 112, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 44);
        ok.SetOnClick(confirm.ClickOk);
        cancel.SetOnClick(confirm.ClickCancel);

        var none = Ui.Group(card, "NoneActionPoint", 0, 0, DialogCard.Width, DialogCard.ActionPointHeight);
        none.Active = false;
        // Everything in this layout hangs from the card's top edge. The message is centred 10 +
        // 150 + 70 = 230 below it, and the two button rows follow at top - 230 and top - 400. With
        // buttons 130 high, that leaves 40 between the rows.
        float top = DialogCard.ActionPointHeight / 2 - 10 - 150;
        Ui.Label(none, "Message", "体力不够了，接下来做什么呢？", 0, top - 70, 760, 80, 44, Palette.Ink, bold: true);
        (string name, string text, string sprite, string pressed, float x, float y, Action click)[] choices =
        {
            ("Sleep", "睡觉", Sprites.ButtonBlue, Sprites.ButtonBluePressed, -190, top - 230, confirm.ChooseSleep),
            ("Computer", "电脑", Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 190, top - 230, confirm.ChooseComputer),
            ("Community", "社区", Sprites.ButtonYellow, Sprites.ButtonYellowPressed, -190, top - 400, confirm.ChooseCommunity),
            ("OutDoor", "出门", Sprites.ButtonRed, Sprites.ButtonRedPressed, 190, top - 400, confirm.ChooseOutDoor),
        };
        foreach (var c in choices)
        {
            var b = Ui.Button(none, c.name, c.text, c.x, c.y, 330, 130, c.sprite, c.pressed);
            b.SetOnClick(c.click);
            // The community button is picked out by its node name, so renaming that entry in the
            // table would leave the controller's communityButton unset.
            if (c.name == "Community") confirm.communityButton = b;
        }

        confirm.dialogCard = new DialogCard
        {
            card = card,
            band = band,
            badge = badge,
            title = title,
            message = message,
            buttonRows = new Node[] { ok, cancel },
            actionPointLayout = none,
        };
        confirm.confirmPrompt = new AnimatedView(view, ViewMotion.Fade) { PopChild = card, ShowSeconds = 0.28f, HideSeconds = 0.18f, PrimaryButton = ok };
        confirm.normalTypePrompt = normal;
        confirm.noneActionPointPrompt = none;
        confirm.okButton = ok;
        confirm.cancelButton = cancel;
        // The caption is looked up by its node name, and the cast relies on Ui.Button having made
        // a TextNode child called "Text".
        confirm.okButtonText = (TextNode)ok.Find("Text")!;
        confirm.cancelButtonText = (TextNode)cancel.Find("Text")!;
        confirm.okButtonTransform = ok;
        confirm.confirmInformationText = message;
        // Has to come after dialogCard is assigned with all its nodes, since Fit works on that
        // object.
        confirm.dialogCard.Fit(DialogKind.Notice, "");
    }
}
