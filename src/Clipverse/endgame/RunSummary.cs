using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// What a run comes to, for the end results: its most watched video, how many videos it put out,
/// how many awards the conference gave it, and its final subscriptions on a line of their own
/// (the big counter above the diamonds counts down to 0 as they convert).
/// </summary>
public sealed class RunSummary
{
    public TextNode bestVideoText = null!;
    public TextNode videoCountText = null!;
    public TextNode awardCountText = null!;
    public TextNode finalSubscriptionText = null!;

    /// <summary>The most watched video (the earliest of equals), or null when none was published.</summary>
    public static Video? BestVideo(IReadOnlyList<Video> videos)
    {
        Video? best = null;
        foreach (var v in videos)
            if (best == null || v.watch > best.watch) best = v;
        return best;
    }

    public void Show(IReadOnlyList<Video> videos, int awards, long subscriptions)
    {
        var best = BestVideo(videos);
        bestVideoText.Text = best == null ? "还没有作品" : "《" + PlayerText.Show(best.videoName) + "》";
        videoCountText.Text = videos.Count + " 支";
        awardCountText.Text = awards + " 项";
        finalSubscriptionText.Text = Ui.Thousands(subscriptions);
    }
}
