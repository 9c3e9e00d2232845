/*
 * Builds the popup that lists the kept saves, together with the controller that runs it. Each line
 * gets texts for day, time and channel and a button that passes its line number to Choose. Lines
 * and the empty text start hidden, leaving the controller to decide what shows. The caller gets
 * the controller back and has to add it to the scene.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The list of saves kept at the last round starts, opened from the settings and laid over them.</summary>
public static class CheckpointLayout
{
    private const float CardWidth = 900, CardHeight = 980;
    private const float LineWidth = 800, LineHeight = 210;

    /// <summary>Builds the panel as "Checkpoints" under the prompt layer and returns its controller (the scene adds it).</summary>
    public static CheckpointController Build(Node prompts)
    {
        // Created first because the close and restore handlers below are bound to it.
        var controller = new CheckpointController();
        var popup = Ui.Popup(prompts, "Checkpoints", "回到之前的存档", Palette.Sky, new Vec2(CardWidth, CardHeight), ribbon: new Popup.Ribbon(CardHeight / 2, 640, TitleSize: 58));
        var card = popup.Card;
        // Placed 45 in from the card's top right corner, at (405, 445), and also passed as the
        // view's back button at the end.
        var close = popup.CloseButton(CardWidth / 2 - 45, CardHeight / 2 - 45, controller.Close, 110);
        var hint = Ui.Label(card, "Hint", "每天开始时自动留一份，只留最近三份", 0, CardHeight / 2 - 140, 800, 50, 32, Palette.InkSoft);
        hint.ShrinkToFit = true;

        // One line per kept save, so the panel's size follows RoundCheckpoints.Kept. The card
        // height is fixed and has to fit them.
        controller.lines = new CheckpointController.Line[RoundCheckpoints.Kept];
        for (int i = 0; i < controller.lines.Length; i++)
        {
            // The first line is centred at 490 - 300 = 190 and each next one is 234 lower, giving
            // -44 and -278. The third ends at -383, inside the card's lower edge at -490.
            float y = CardHeight / 2 - 300 - i * (LineHeight + 24);
            var root = Ui.Image(card, "Line" + i, Sprites.PanelFlat, 0, y, LineWidth, LineHeight, Palette.Cream);
            var day = Ui.Label(root, "Day", "", -370, 55, 480, 60, 42, Palette.Ink, TextAlign.Left, bold: true);
            day.Pivot = new Vec2(0, 0.5f);
            day.ShrinkToFit = true;
            var time = Ui.Label(root, "Time", "", -370, 0, 480, 46, 32, Palette.InkSoft, TextAlign.Left);
            time.Pivot = new Vec2(0, 0.5f);
            var channel = Ui.Label(root, "Channel", "", -370, -55, 520, 46, 32, Palette.InkSoft, TextAlign.Left);
            channel.Pivot = new Vec2(0, 0.5f);
            channel.ShrinkToFit = true;
            var restore = Ui.Button(root, "RestoreButton", CheckpointController.RestoreButtonText, 275, 0, 200, 110, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 44);
            // A for loop shares one i among its lambdas, so without this copy each button would
            // pass the final value of i.
            int line = i;
            restore.SetOnClick(() => controller.Choose(line));
            root.Active = false;
            // Index i here is the number the restore button sends, so array order and button order
            // must stay the same.
            controller.lines[i] = new CheckpointController.Line { root = root, dayText = day, timeText = time, channelText = channel, restoreButton = restore };
        }
        controller.emptyText = Ui.Label(card, "Empty", CheckpointController.EmptyText, 0, 60, 780, 200, 40, Palette.InkSoft);
        controller.emptyText.Wrap = true;
        controller.emptyText.LineSpacing = 1.4f;
        controller.emptyText.Active = false;
        controller.view = popup.ViewWith(0.25f, back: close);
        return controller;
    }
}
