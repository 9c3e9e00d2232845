using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The lobby's history of the account's runs: each run's final subscriptions as a bar, the runs
/// that reached the awards conference crowned with a trophy (so they read without their gold
/// too), the conference line, and the account's totals.
/// </summary>
public sealed class RunHistoryController : SceneController<RunHistoryController>
{
    /// <summary>Bars on the chart: the latest runs.</summary>
    public const int Shown = 10;
    public const string EmptyText = "还没有打完过一局。\n每局结束后，成绩都会记在这里。";

    /// <summary>One bar with its value above and its run's number below.</summary>
    public sealed class Bar
    {
        public Node root = null!;
        public ImageNode fill = null!;
        public ImageNode trophy = null!;
        public TextNode valueText = null!, runText = null!;
    }

    public AnimatedView view = null!;
    public Bar[] bars = Array.Empty<Bar>();
    /// <summary>The bars' area: its bottom and its height (the layout's numbers).</summary>
    public float plotBottom, plotHeight;
    public Node conferenceLine = null!;
    public TextNode topText = null!, summaryText = null!, emptyText = null!;

    public bool IsOpen => view.IsVisible;

    public void Open()
    {
        Show(GameSaveController.GetInstance().gameSaveData.runHistory ?? []);
        view.Show();
        Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
    }

    public void Close() => view.Hide();

    public void Show(RunRecord[] history)
    {
        int first = Math.Max(0, history.Length - Shown);
        float max = TimeController.ConferenceSubscriptions * 0.5f;
        for (int i = first; i < history.Length; i++) max = MathF.Max(max, history[i].subscription);
        float top = ChartCard.NiceTop(max);
        for (int b = 0; b < bars.Length; b++)
        {
            var bar = bars[b];
            int i = first + b;
            bar.root.Active = i < history.Length;
            if (i >= history.Length) continue;
            var run = history[i];
            float h = MathF.Max(12, plotHeight * Math.Clamp(run.subscription / top, 0, 1));
            bar.fill.Height = h;
            bar.fill.Color = run.conference ? Palette.Gold : Palette.Sky;
            bar.trophy.Active = run.conference;
            bar.trophy.Y = plotBottom + h + 40;
            bar.valueText.Text = ChartCard.Compact(run.subscription);
            bar.valueText.Y = plotBottom + h + (run.conference ? 92 : 26);
            bar.runText.Text = "第" + (i + 1) + "局";
        }
        conferenceLine.Active = TimeController.ConferenceSubscriptions <= top;
        conferenceLine.Y = plotBottom + plotHeight * TimeController.ConferenceSubscriptions / top;
        topText.Text = ChartCard.Compact(top);
        int conferences = history.Count(r => r.conference);
        float best = history.Length == 0 ? 0 : history.Max(r => r.subscription);
        summaryText.Text = history.Length == 0 ? ""
            : $"共{history.Length}局　最高 {Ui.Thousands((long)best)}　大会 {conferences}次";
        emptyText.Active = history.Length == 0;
    }
}
