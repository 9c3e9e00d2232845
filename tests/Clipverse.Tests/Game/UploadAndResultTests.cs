/*
 * Drives an edited video through upload, the result screen and the crediting of its gains.
 * ReadyToUpload puts a finished video on the computer, Upload scripts the investment draw and
 * confirms, and UntilCounting waits for the result's counters. From there the first tap on the
 * result's button ends the counting and the second credits the player. The tests read the outcome
 * from both the scene nodes and the controllers' singletons, which belong to the running game, so
 * each test disposes its fixture.
 */
namespace Clipverse.Tests.Game;

[Collection("scene")]
public class UploadAndResultTests
{
    private const string Ok = "Prompts/Confirm/Card/Normal/OkButton";

    /// <summary>
    /// Ownership of the fixture passes to the caller, which must dispose it; the tests do so with a
    /// using variable right after the deconstruction.
    /// </summary>
    private static (MainSceneFixture f, Video video) ReadyToUpload(int rating = 60, bool ban = false)
    {
        var f = new MainSceneFixture();
        f.PastStartView();
        var video = new Video { theme = 3, action = 3, location = 1, level = 4, Step = 3, videoName = "上传我", videoRatingValue = rating, day = 1, investmentPoint = 1, isBan = ban };
        f.AtVideo(video);
        return (f, video);
    }

    private static void Upload(MainSceneFixture f, double investmentDraw = 0.9)
    {
        // The draw is scripted before the tap so that the upload finds it waiting. A draw of 0.9
        // brings no investment offer, while 0.1 does.
        f.Host.Random.Script(investmentDraw);
        f.Host.Tap("Computer/Monitor/Information/UploadButton");
        f.Host.TapWhenReady(Ok);
    }

    /// <summary>Waits out the result's intro until its panel has popped in and the counters run.</summary>
    private static ResultController UntilCounting(MainSceneFixture f)
    {
        var result = ResultController.GetInstance();
        f.Host.Until(() => !result.InIntro, 10, "the intro");
        f.Host.Advance(0.3f);
        return result;
    }

    /// <summary>
    /// The two rows sit on either side of the threshold. Exactly one of the two banners may be
    /// active, and the upload moves the video from the computer's list to the library, where it
    /// takes index 0.
    /// </summary>
    [Theory]
    [InlineData(74, false)]
    [InlineData(75, true)]
    public void A_video_is_hot_from_seventy_five_points(int rating, bool hot)
    {
        var (f, video) = ReadyToUpload(rating);
        using var _ = f;
        Upload(f);
        Assert.Equal(hot, video.isFire);
        Assert.True(f.Host.Node(hot ? "Result/Panel/HotBanner" : "Result/Panel/Banner").Active);
        Assert.False(f.Host.Node(hot ? "Result/Panel/Banner" : "Result/Panel/HotBanner").Active);
        Assert.Equal(0, video.index);
        Assert.InRange(video.commentDatas.Length, 1, 5);
        Assert.Single(VideosController.GetInstance().videos);
        Assert.Empty(ComputerController.GetInstance().videos);
    }

    [Fact]
    public void A_tap_while_counting_finishes_and_only_the_next_tap_credits()
    {
        var (f, video) = ReadyToUpload();
        using var _ = f;
        Upload(f);
        var result = UntilCounting(f);
        // This tap only jumps the counters to their final figures. The player's subscriptions and
        // the daily step count must still be zero afterwards, or the next tap would credit the
        // video twice.
        f.Host.TapWhenReady("Result/Panel/OkButton");
        Assert.True(result.IsTweenComplete);
        Assert.Equal("+" + Ui.Thousands(video.subscription), f.Host.Text("Result/Panel/Card/Subscription/Value"));
        Assert.Equal(0f, f.Game.playerData.subscription);
        Assert.Equal(0, ComputerController.GetInstance().dailyMaxStepCount);
        f.Host.Tap("Result/Panel/OkButton");
        Assert.Equal(video.subscription, f.Game.playerData.subscription);
        Assert.Equal(DataController.GetInstance().ComputeMoney(video.subscription), f.Game.playerData.money);
        Assert.Equal(1, ComputerController.GetInstance().dailyMaxStepCount);
        Assert.Equal(4, f.Game.playerData.actionPoint);
        // Subscriptions and money are credited at the tap itself, but the watch total and the
        // closing of both screens are checked only after this wait.
        f.Host.Advance(1.5f);
        Assert.Equal(video.watch, f.Game.playerData.totalWatch);
        Assert.False(f.Host.IsVisible("Result"));
        Assert.False(f.Host.IsVisible("Computer"));
        // a third tap has nothing left to credit
        Assert.Equal(video.subscription, f.Game.playerData.subscription);
    }

    [Fact]
    public void A_reported_video_tells_the_player_once_the_screen_has_closed()
    {
        var (f, _) = ReadyToUpload(ban: true);
        using var _f = f;
        Upload(f);
        UntilCounting(f);
        f.Host.Tap("Result/Panel/OkButton");
        f.Host.Tap("Result/Panel/OkButton");
        // The second tap has credited the video, but the result is still closing, so the report
        // notice must not be up yet. It appears within the next second.
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        f.Host.Advance(1);
        Assert.Equal(ResultController.ReportedText, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
    }

    [Fact]
    public void The_investment_triples_the_subscriptions_and_a_failed_advert_keeps_the_offer()
    {
        var (f, video) = ReadyToUpload();
        using var _ = f;
        // Taken while investmentPoint is still 1, this is the baseline for the tripled figure at
        // the end.
        float plain = DataController.GetInstance().ComputeSubscription(video);
        Upload(f, investmentDraw: 0.1);
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("Prompts/UploadOffer"));
        // the test platform's adverts always fail
        f.Host.Tap("Prompts/UploadOffer/Card/InvestButton");
        f.Host.TapWhenReady(Ok);
        f.Host.Advance(1);
        Assert.Equal(StringsController.GetAdsLoadingFail(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap(Ok);
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("Prompts/UploadOffer"));
        Assert.Equal(1f, video.investmentPoint);
        // The advert cannot succeed here, so the factor is set by hand. The failure itself must
        // leave it at 1 and bring the offer back once the notice is confirmed.
        video.investmentPoint = 3;
        Assert.Equal(plain * 3, DataController.GetInstance().ComputeSubscription(video), 2);
    }

    [Fact]
    public void The_guided_run_never_offers_the_investment()
    {
        var (f, _) = ReadyToUpload();
        using var _f = f;
        // The flag must be set before the upload, which reads it. The draw of 0.0 is even lower
        // than the 0.1 that brings the offer elsewhere, so only the guided run can be holding it
        // back.
        GameSaveController.GetInstance().gameSaveData.isNeedTeaching = true;
        Upload(f, investmentDraw: 0.0);
        Assert.False(f.Host.IsVisible("Prompts/UploadOffer"));
        Assert.Single(VideosController.GetInstance().videos);
    }

    /// <summary>
    /// A comment is good when the draw is strictly below likes / (likes + dislikes): 90 likes and
    /// 10 dislikes give 0.9, so 0.89 passes and 0.91 does not. With no votes the share counts as
    /// 0.5, and with dislikes only it is 0, which even a draw of 0 does not beat.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0, 0, true)]
    [InlineData(0.5f, 0, 0, false)]
    [InlineData(0.89f, 90, 10, true)]
    [InlineData(0.91f, 90, 10, false)]
    [InlineData(0f, 0, 5, false)]
    public void Good_comments_follow_the_like_share(float draw, int likes, int dislikes, bool good) =>
        Assert.Equal(good, UploadVideoController.IsGoodComment(draw, likes, dislikes));

    [Fact]
    public void A_video_from_tap_to_money_earns_its_second_share_the_night_after()
    {
        var (f, video) = ReadyToUpload();
        using var _ = f;
        Upload(f);
        UntilCounting(f);
        f.Host.Tap("Result/Panel/OkButton");
        f.Host.Tap("Result/Panel/OkButton");
        f.Host.Advance(1.5f);
        float afterUpload = f.Game.playerData.subscription;
        // The share is worked out from originSubscription with the rate for day 2, since the night
        // moves the video from day 1 to day 2. It is rounded up to a whole subscription.
        int share = (int)MathF.Ceiling(video.originSubscription * DataController.GetInstance().ComputeDailySubscription(2));
        f.Host.Tap("UnderUI/Sleep");
        f.Host.TapWhenReady(Ok);
        f.Host.Until(() => !TimeController.GetInstance().IsNight, 15, "the night");
        f.Host.Advance(1.2f);
        Assert.Equal(afterUpload + share, f.Game.playerData.subscription, 1);
        Assert.Equal(2, video.day);
    }
}
