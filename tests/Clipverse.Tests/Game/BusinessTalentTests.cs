/*
 * Uploads one video with the talent at level 0 and at level 5, then compares the money paid with
 * the plain amount for the same followers. The level is seeded in the account, from which the new
 * run takes it; afterwards a night is run directly on VideosController to see that its payment
 * uses the plain rate.
 */
namespace Clipverse.Tests.Game;

/// <summary>商业大亨 ("视频收益增加") raises the money a video's result screen pays, and nothing at night.</summary>
[Collection("scene")]
public class BusinessTalentTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1.25f)]
    public void The_tycoon_raises_the_result_money_only(int level, float factor)
    {
        using var f = new MainSceneFixture(s => s.Set(GameSaveController.GameSaveKey, new GameSaveData
        {
            isNeedTeaching = false,
            channelName = "测试频道",
            talentSaveData = new TalentSaveData { businessLevel = level },
        }));
        f.PastStartView();
        var video = new Video { theme = 3, action = 3, location = 1, level = 4, Step = 3, videoName = "赚钱", videoRatingValue = 60, day = 1, investmentPoint = 1 };
        f.AtVideo(video);
        f.Host.Random.Script(0.9);
        f.Host.Tap("Computer/Monitor/Information/UploadButton");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        var result = ResultController.GetInstance();
        f.Host.Until(() => !result.InIntro, 10, "the intro");
        f.Host.Advance(2f);
        f.Host.Tap("Result/Panel/OkButton");
        f.Host.Tap("Result/Panel/OkButton");

        var data = DataController.GetInstance();
        int plain = data.ComputeMoney(video.subscription);
        // The run starts with no money, so the balance is the payment itself. The product is cut
        // to a whole number: 101 * 1.25 = 126.25 pays 126.
        Assert.Equal((int)(plain * factor), f.Game.playerData.money);
        // the next night pays the video's second share at the plain rate
        var videos = VideosController.GetInstance();
        videos.NextRound();
        // Without new followers the comparison below would hold as 0 = 0 and show nothing.
        Assert.True(videos.dailySubscription > 0);
        Assert.Equal(data.ComputeMoney(videos.dailySubscription), videos.dailyMoney);
    }
}
