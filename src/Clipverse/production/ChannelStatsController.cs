using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The channel's story in charts, opened from the video library: subscriptions, views and money
/// at the start of each round of the run (today's point marked), and the run's best videos.
/// </summary>
public sealed class ChannelStatsController : SceneController<ChannelStatsController>
{
    public const int BestCount = 3;
    public const string NoVideosText = "还没有发布过视频";

    /// <summary>A line of the best videos.</summary>
    public sealed class BestLine
    {
        public Node root = null!;
        public TextNode nameText = null!, subscriptionText = null!, watchText = null!;
    }

    public AnimatedView view = null!;
    public ChartCard subscriptions = null!, views = null!, money = null!;
    public BestLine[] best = Array.Empty<BestLine>();
    public TextNode noVideosText = null!;

    public bool IsOpen => view.IsVisible;

    public void Open()
    {
        var stats = GameSaveController.GetInstance().playerRoundSaveData.roundStats ?? [];
        var p = GameController.GetInstance().playerData;
        Show(stats, p);
        var top = Best(VideosController.GetInstance().videos, BestCount);
        for (int i = 0; i < best.Length; i++)
        {
            var line = best[i];
            line.root.Active = i < top.Count;
            if (i >= top.Count) continue;
            var v = top[i];
            line.nameText.Text = PlayerText.Show(v.videoName);
            line.subscriptionText.Text = "关注 +" + Ui.Thousands((long)MathF.Round(v.originSubscription));
            line.watchText.Text = "观看 " + Ui.Thousands(v.watch);
        }
        noVideosText.Active = top.Count == 0;
        view.Show();
        Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
    }

    public void Close() => view.Hide();

    /// <summary>Fills the three charts: the recorded rounds, the last one (this round's start) marked, and the live values as their captions.</summary>
    public void Show(RoundStat[] stats, PlayerData now)
    {
        int marked = stats.Length - 1;
        Chart(subscriptions, stats, s => s.subscription, marked, Ui.Thousands((long)now.subscription));
        Chart(views, stats, s => s.totalWatch, marked, Ui.Thousands(now.totalWatch));
        Chart(money, stats, s => s.money, marked, Ui.Thousands(now.money));
    }

    /// <summary>One chart of the run's rounds: room for the whole run from its first recorded round on.</summary>
    public static void Chart(ChartCard card, RoundStat[] stats, Func<RoundStat, float> pick, int marked, string latest)
    {
        int first = stats.Length > 0 ? stats[0].round : 0;
        card.Show(Series(stats, pick), first, Math.Max(TimeController.RoundsPerRun + 1 - first, stats.Length), marked, latest);
    }

    public static float[] Series(RoundStat[] stats, Func<RoundStat, float> pick)
    {
        var values = new float[stats.Length];
        for (int i = 0; i < stats.Length; i++) values[i] = pick(stats[i]);
        return values;
    }

    /// <summary>The run's best videos by the subscriptions they brought, the earlier first among equals.</summary>
    public static List<Video> Best(IReadOnlyList<Video> videos, int count) =>
        videos.OrderByDescending(v => v.originSubscription).ThenBy(v => v.index).Take(count).ToList();
}
