using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// The fourth stage: a finished video is published — news bonus, hotness, first-day subscriptions,
/// views, likes and comments — joins the library and shows its result.
/// </summary>
public sealed class UploadVideoController : SceneController<UploadVideoController>
{
    public const int HotRating = 75;

    private Video? _video;

    public void Active(Video video)
    {
        _video = video;
        Upload();
    }

    public void Upload(Video video)
    {
        _video = video;
        Upload();
    }

    public void Upload()
    {
        var v = _video!;
        var random = Runtime.Random;
        var data = DataController.GetInstance();
        var videos = VideosController.GetInstance();
        int n = random.Range(1, 5);
        GameController.GetInstance().ReduceActionPoint(1);
        v.index = videos.GetListCount();
        int t = NewsController.GetInstance().GetNewsBufferValue(v.theme, v.location, v.action);
        if (t != 0)
        {
            v.isNewsBuff = true;
            v.videoRatingValue += t;
        }
        if (v.videoRatingValue >= HotRating) v.isFire = true;
        v.originSubscription = data.ComputeSubscription(v);
        v.subscription = (int)(v.originSubscription * data.ComputeDailySubscription(1));
        v.watch = Saturating.Add(v.watch, Saturating.ToInt(data.ComputeWatch(v.subscription) * 0.5f));
        var likes = data.GetTotalLike(v.level, v.watch);
        v.likeCount = likes[0];
        v.dislikeCount = likes[1];
        v.commentDatas = new CommentData[n];
        var texts = CommunityTextSystem.GetInstance();
        var creator = new CommentCreator();
        for (int i = 0; i < n; i++)
        {
            int id = random.Range(1, 38);
            string text = IsGoodComment(random.Value01(), v.likeCount, v.dislikeCount)
                ? texts.GetNormalGoodCommentText(id)
                : texts.GetNormalBadCommentText(id);
            v.commentDatas[i] = creator.Create(text);
        }
        videos.AddVideo(v);
        ResultController.GetInstance().Active(v);
        var computer = ComputerController.GetInstance();
        computer.videoInformationPrompt.HideInstant();
        computer.DeletePlan(v);
    }

    /// <summary>
    /// A comment is good when its draw falls below the video's share of likes among likes and
    /// dislikes (an even chance while it has neither), so well-liked videos hear mostly praise.
    /// </summary>
    public static bool IsGoodComment(float draw, int likes, int dislikes)
    {
        float share = likes + dislikes == 0 ? 0.5f : likes / (float)(likes + dislikes);
        return draw < share;
    }
}
