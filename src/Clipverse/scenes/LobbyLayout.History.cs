/*
 * Builds the bar chart of past runs and the home page button that opens it. BuildRunHistory sets
 * the chart's scale on RunHistoryController and makes a fixed set of empty bar slots, which the
 * controller fills through its fields. AddRunHistoryButton needs the home page to exist already.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static partial class LobbyLayout
{
    private const float HistoryWidth = 960, HistoryHeight = 1300;
    /// <summary>
    /// The step is larger than the width, which leaves 18 units between bars.
    /// </summary>
    private const float BarWidth = 64, BarStep = 82;

    /// <summary>The history of the account's runs as a bar chart, opened from the home page's 生涯记录 button.</summary>
    public static void BuildRunHistory(Node lobbyRoot, RunHistoryController history)
    {
        var card = Panel(lobbyRoot, "RunHistory", "生涯记录", Palette.Grape, HistoryWidth, HistoryHeight, history.Close, out var view);
        history.summaryText = Ui.Label(card, "Summary", "", 0, 470, 860, 60, 38, Palette.Ink, bold: true);
        history.summaryText.ShrinkToFit = true;
        var legend = Ui.Group(card, "Legend", 0, 400, 860, 50);
        Ui.Image(legend, "Trophy", Sprites.IconTrophy, -200, 0, 48, 48).PreserveAspect = true;
        Ui.Label(legend, "Text", "参加了年度UP主大会的一局", 30, 0, 420, 46, 30, Palette.InkSoft);

        var plot = Ui.Image(card, "Plot", Sprites.PanelFlat, 0, -110, 880, 900, Palette.Cream);
        // The bottom and height are stored on the controller, and the axis and top line below are
        // derived from them, so bars and lines share one scale. Here the plot runs from -320 to
        // 320.
        history.plotBottom = -320;
        history.plotHeight = 640;
        // Centres the row of slots on the plot: ten slots, for instance, would start at -369 and
        // end at 369.
        float left = -(RunHistoryController.Shown - 1) * BarStep / 2;
        // Lowered by half its thickness, so its upper edge is exactly where the bars begin.
        Ui.Image(plot, "Axis", Sprites.White, 0, history.plotBottom - 2, 840, 4, Palette.InkSoft);
        history.topText = Ui.Label(plot, "Top", "", -410, history.plotBottom + history.plotHeight + 22, 120, 36, 24, Palette.InkSoft, TextAlign.Left);
        history.topText.Pivot = new Vec2(0, 0.5f);
        Ui.Image(plot, "TopLine", Sprites.White, 0, history.plotBottom + history.plotHeight, 840, 2, Palette.InkSoft.WithAlpha(0.25f));
        // the conference's 300万: dashes across the plot, named at its left end
        var line = Ui.Group(plot, "ConferenceLine", 0, 0, 840, 30);
        // 21 dashes 41 apart run from -410 to 410, with gaps of 17. They hang in one group, so the
        // line moves as a whole through conferenceLine.
        for (int d = 0; d < 21; d++) Ui.Image(line, "Dash" + d, Sprites.White, -410 + d * 41, 0, 24, 4, Palette.Coral);
        var lineTag = Ui.Label(line, "Text", "大会线", 420, 22, 120, 34, 24, Palette.Coral, TextAlign.Right, bold: true);
        // Pins the label's right edge to x 420, at the right end of the dashes.
        lineTag.Pivot = new Vec2(1, 0.5f);
        history.conferenceLine = line;

        history.bars = new RunHistoryController.Bar[RunHistoryController.Shown];
        for (int i = 0; i < history.bars.Length; i++)
        {
            // As tall as the plot and centred on it, so plotBottom means the same height inside a
            // slot.
            var root = Ui.Group(plot, "Bar" + i, left + i * BarStep, 0, BarStep, 900);
            var fill = Ui.Image(root, "Fill", Sprites.FillBar, 0, history.plotBottom, BarWidth, 100, Palette.Sky);
            // With the pivot at the bottom, a change of height grows the bar upwards from the
            // axis.
            fill.Pivot = new Vec2(0.5f, 0);
            var trophy = Ui.Image(root, "Trophy", Sprites.IconTrophy, 0, 0, 60, 60);
            trophy.PreserveAspect = true;
            var value = Ui.Label(root, "Value", "", 0, 0, BarStep + 20, 36, 24, Palette.Ink, bold: true);
            value.ShrinkToFit = true;
            var run = Ui.Label(root, "Run", "", 0, history.plotBottom - 30, BarStep, 34, 24, Palette.InkSoft);
            run.ShrinkToFit = true;
            // Slots stay hidden until there is a run to show in them.
            root.Active = false;
            history.bars[i] = new RunHistoryController.Bar { root = root, fill = fill, trophy = trophy, valueText = value, runText = run };
        }
        history.emptyText = Ui.Label(card, "Empty", RunHistoryController.EmptyText, 0, -60, 760, 200, 40, Palette.InkSoft);
        history.emptyText.Wrap = true;
        history.emptyText.LineSpacing = 1.4f;
        history.emptyText.Active = false;
        // Looks up the panel's close button by name so that the back action can use it.
        history.view = new AnimatedView(view, ViewMotion.Fade) { PopChild = card, ShowSeconds = 0.28f, BackButton = card.Find<ButtonNode>("CloseButton") };
    }

    /// <summary>The home page's button to the history, under the free talent ticket.</summary>
    public static void AddRunHistoryButton(PageScrollerNode pages, RunHistoryController history)
    {
        var rewards = pages.Content.Find("Home/Rewards");
        // Without the rewards group no button is added and no error is raised, so call this after
        // the home page is built.
        if (rewards == null) return;
        RewardButton(rewards, "HistoryButton", Sprites.IconHistory, "Main_Lobby_History_Button", -438, -200, Palette.Gold, history.Open);
    }
}
