/*
 * Tests the shooting of a video: the level a score earns, the question screen, and what closing
 * the rating screen adds to the video and the day. ShootScreen taps its way from the start view to
 * an open shoot; the tests then act through taps and read the controllers' single instances. The
 * score test swaps the event texts for FixtureScript and runs Init again, so that the drawn
 * section no longer matters.
 */
namespace Clipverse.Tests.Game;

/// <summary>
/// The controllers are reached through static GetInstance calls, so tests that load a scene share
/// state; one xUnit collection keeps them from running at the same time.
/// </summary>
[Collection("scene")]
public class ShootTests
{
    /// <summary>
    /// The level does not simply rise with the score: exactly 0 is level 1, while negative scores
    /// and 1 to 10 are both level 2. From there a band is ten points wide, so 11 is level 3, 21 is
    /// 4 and 31 is 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 2)]
    [InlineData(-20, 2)]
    [InlineData(1, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(20, 3)]
    [InlineData(21, 4)]
    [InlineData(30, 4)]
    [InlineData(31, 5)]
    public void Shoot_levels(int score, int level) => Assert.Equal(level, VideoShootController.GetRatingLevel(score));

    /// <summary>
    /// Leaves the shoot open on a new plan with nothing answered. The caller must dispose the
    /// fixture; video is the object the plan was made from, so a test can watch its step and rating
    /// change.
    /// </summary>
    private static MainSceneFixture ShootScreen(out Video video)
    {
        var f = new MainSceneFixture();
        f.PastStartView();
        f.Host.Tap("Room/Computer");
        f.Host.Advance(0.4f);
        var computer = ComputerController.GetInstance();
        // Step 1 and rating 20 are the values later checks count from: step 2 and 20 plus the
        // result.
        video = new Video { theme = 3, action = 5, location = 2, Step = 1, videoName = "拍", videoRatingValue = 20, day = 1, investmentPoint = 1 };
        computer.CreateNewPlan(video);
        f.Host.Tap("Computer/Monitor/Videos/Slot0");
        f.Host.TapWhenReady("Computer/Monitor/Information/ShootButton");
        f.Host.Advance(0.4f);
        return f;
    }

    [Fact]
    public void The_shoot_shows_a_question_with_three_answers_and_their_flames()
    {
        using var f = ShootScreen(out _);
        Assert.True(f.Host.IsVisible("VideoShoot"));
        Assert.NotEqual("", f.Host.Text("VideoShoot/Question/Text"));
        var ui = VideoShootController.GetInstance().videoShootUi;
        for (int i = 0; i < 3; i++)
        {
            Assert.NotEqual("", ui.answerContentTexts[i].Text);
            var red = (i switch { 0 => ui.answer1fireImages, 1 => ui.answer2fireImages, _ => ui.answer3fireImages }).Count(x => x.Active);
            var blue = (i switch { 0 => ui.answer1BluefireImages, 1 => ui.answer2BluefireImages, _ => ui.answer3BluefireImages }).Count(x => x.Active);
            Assert.InRange(red, 1, 5);
            // Red and blue share six flames: 2 red means 4 blue, and with red in 1 to 5 neither
            // colour is empty.
            Assert.Equal(6 - red, blue);
        }
        // closing before answering spends nothing
        f.Host.Tap("VideoShoot/CloseButton");
        f.Host.Advance(0.4f);
        Assert.Equal(5, f.Game.playerData.actionPoint);
        Assert.Equal(0, ComputerController.GetInstance().dailyMaxStepCount);
    }

    [Fact]
    public void The_point_and_the_operation_are_counted_when_the_rating_screen_closes()
    {
        using var f = ShootScreen(out var video);
        f.Host.Tap("VideoShoot/NextButton");
        f.Host.Advance(0.5f);
        Assert.Equal(1, VideoShootController.GetInstance().videoShootUi.pager.CurrentPage);
        f.Host.Tap("VideoShoot/ConfirmButton");
        f.Host.Advance(0.6f);
        Assert.True(f.Host.IsVisible("Prompts/VideoRating"));
        Assert.Equal(5, f.Game.playerData.actionPoint);
        Assert.Equal(1, video.Step);
        // Taken while the rating screen is still up. Nothing is booked yet; step, rating and
        // action point follow once the two taps have closed it.
        int result = VideoShootController.GetInstance().Result;
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Advance(0.5f);
        Assert.Equal(2, video.Step);
        Assert.Equal(20 + result, video.videoRatingValue);
        Assert.Equal(4, f.Game.playerData.actionPoint);
        Assert.Equal(1, ComputerController.GetInstance().dailyMaxStepCount);
        Assert.True(f.Host.IsVisible("Computer/Monitor/Information"));
        Assert.True(ComputerController.GetInstance().videoInformationUi.cutVideoButton.Interactable);
    }

    /// <summary>A script with every section this video can draw: answers swing 0, 5 and 7.</summary>
    private static string FixtureScript(Video v)
    {
        // Five theme, two action and three location sections, ten in all, get the same question
        // and answers, so whichever is drawn gives the same test.
        var names = new List<string>();
        for (int r = 1; r <= 5; r++) names.Add(VideoShootEventTextSystem.ThemeKnot(v.theme, r));
        for (int r = 1; r <= 2; r++) names.Add(VideoShootEventTextSystem.ActionKnot(v.theme, v.action, r));
        for (int r = 1; r <= 3; r++) names.Add(VideoShootEventTextSystem.LocationKnot(v.location, r));
        var sb = new System.Text.StringBuilder();
        foreach (var n in names)
            sb.Append($"=== {n} ===\n测试问题\n* [稳@1]\n    0\n    -> END\n* [险@4]\n    5\n    -> END\n* [疯@5]\n    7\n    -> END\n");
        return sb.ToString();
    }

    /// <summary>
    /// Pages 0 and 2 hold the answers with swing 0 and 7. Swing 7 allows 13 ± 14, that is -1 to 27,
    /// so a draw of -50 is clamped to -1 while 0 is inside and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 13, 3)]   // swing 0 always scores exactly 13, whatever the draw
    [InlineData(2, -50, -1, 2)]  // swing 7, lowest draw: a negative score is level 2
    [InlineData(2, 0, 0, 1)]     // swing 7 scoring exactly 0 is level 1
    public void The_swing_decides_the_score_around_thirteen(int page, int draw, int score, int level)
    {
        using var f = ShootScreen(out var video);
        var texts = VideoShootEventTextSystem.GetInstance();
        // The fixture has already opened the screen on the usual texts, so the replacement must be
        // in place before Init runs again and builds the question from it.
        texts.videoCutThemeText = texts.videoCutActionText = texts.videoCutLocationText = FixtureScript(video);
        var shoot = VideoShootController.GetInstance();
        shoot.Init();
        Assert.Equal("测试问题", f.Host.Text("VideoShoot/Question/Text"));
        // Without the animation the page is current at once, and the confirm tap takes this answer
        // with no frames advanced in between.
        shoot.videoShootUi.pager.GoToPage(page, animate: false);
        // the scripted draw is clamped into 13 ± 2a, as any draw would be
        f.Host.Random.Script(draw);
        f.Host.Tap("VideoShoot/ConfirmButton");
        Assert.Equal(score, shoot.Result);
        Assert.Equal(level, VideoShootController.GetRatingLevel(shoot.Result));
    }
}
