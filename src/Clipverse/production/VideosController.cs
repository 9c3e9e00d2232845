using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The run's published videos: the nightly accrual of their second share and the channel's view
/// top-up, and the library screen with its sortable list and detail page.
/// </summary>
public sealed partial class VideosController : SceneController<VideosController>
{
    /// <summary>Uploaded videos, in upload order (a video's index is its place here).</summary>
    public List<Video> videos = new();
    public int dailySubscription;
    public int dailyWatch;
    public int dailyMoney;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(VideosController));
        videos = new List<Video>();
        _videoListItems.Clear();
        _itemRow.Clear();
        _indexSwtich.Clear();
        _rowTexts.Clear();
        var save = GameSaveController.GetInstance();
        foreach (var v in save.GetVideos()) AddVideo(v);
        dailySubscription = save.playerRoundSaveData.dailySubscription;
        dailyWatch = save.playerRoundSaveData.dailyWatch;
    }

    public int GetListCount() => videos.Count;
    public Video[] GetVideos() => videos.ToArray();
    public int GetDailySubscription() => dailySubscription;
    public int GetDailyWatch() => dailyWatch;
    public int GetDailyMoney() => dailyMoney;

    /// <summary>
    /// The night's accrual: each video ages a day and earns its own share on its first night; then
    /// the channel's views catch up with its subscriptions, shared among the videos by plan level.
    /// </summary>
    public void NextRound()
    {
        if (videos.Count == 0) return;
        dailySubscription = 0;
        dailyWatch = 0;
        dailyMoney = 0;
        var data = DataController.GetInstance();
        int levels = 0;
        foreach (var v in videos)
        {
            v.day += 1;
            int s = 0, w = 0;
            if (v.day <= 2)
            {
                s = (int)MathF.Ceiling(v.originSubscription * data.ComputeDailySubscription(v.day));
                w = (int)(data.ComputeWatch(s) * 0.2f);
            }
            v.watch = Saturating.Add(v.watch, w);
            int m = data.ComputeMoney(s);
            if (v.isBan) m = (int)(m * 0.01f);
            dailySubscription = Saturating.Add(dailySubscription, s);
            dailyWatch = Saturating.Add(dailyWatch, w);
            dailyMoney = Saturating.Add(dailyMoney, m);
            var likes = data.GetTotalLike(v.level, v.watch);
            v.likeCount = likes[0];
            v.dislikeCount = likes[1];
            levels += v.level;
        }
        var p = GameController.GetInstance().playerData;
        int target = Saturating.Add(data.ComputeWatch(Saturating.ToInt(p.subscription + dailySubscription)), -(long)p.totalWatch);
        int d = target - dailyWatch;
        if (d >= 1 && levels > 0)
        {
            dailyWatch = target;
            int perLevel = d / levels;
            foreach (var v in videos) v.watch = Saturating.Add(v.watch, (long)perLevel * v.level);
        }
    }

    // Number formats of the library

    /// <summary>"123 观看次数", or from 10,000 on "12万 观看次数".</summary>
    public static string FormatRowWatch(int watch) =>
        watch >= 10000 ? (watch / 10000) + "万 观看次数" : watch + " 观看次数";

    /// <summary>Likes and dislikes: the number, or from 10,000 on "12万".</summary>
    public static string FormatCount(int count) => count >= 10000 ? (count / 10000) + "万" : count.ToString();
}
