/*
 * Follows the news from the roll at a round change, through the flash and the news screen, to its
 * effect on plans and uploads. Tests queue draws with Random.Script before the tap that uses them,
 * and ScriptedLeft tells whether a roll took place at all. News that comes out holds for two
 * rounds and counts down with each sleep. The bonus and upload tests skip the roll and start from
 * saved news with known trends.
 */
using Clipverse.Tests.Game;
using static Clipverse.Tests.Audience.AudienceRun;

namespace Clipverse.Tests.Audience;

/// <summary>
/// Shares the scene collection with the other audience tests, since they too work on controllers
/// reached through static GetInstance calls.
/// </summary>
[Collection("scene")]
public class NewsTests
{
    private const string NewsOk = "Prompts/News/Card/OkButton";

    /// <summary>A run whose round changes draw nothing but the news: the community is still locked.</summary>
    private static MainSceneFixture Quiet(int totalDay, Action<PlayerRoundSaveData>? edit = null, global::Clipverse.Engine.Host.IAdHost? ads = null) =>
        Start(r =>
        {
            r.totalDay = totalDay;
            r.isCommunityUnlock = false;
            // Far below the 100,000 subscribers that bring the community's unlock notice, which
            // would use the same dialog as the news flash.
            r.subscription = 1_000;
            edit?.Invoke(r);
        }, ads);

    /// <summary>The next roll comes out (a = 99 ≥ b = 1).</summary>
    private static void NewsWillComeOut(MainSceneFixture f) => f.Host.Random.Script(99, 1);

    /// <summary>
    /// Needs the flash to be on screen already. It leaves the news screen open, so a test that goes
    /// on playing has to tap NewsOk itself.
    /// </summary>
    private static void ReadTheFlash(MainSceneFixture f)
    {
        Assert.Equal(NewsController.NewsFlashText, Message(f.Host));
        Answer(f.Host);
        f.Host.Until(() => f.Host.CanTap(NewsOk), 3, "the news screen");
    }

    [Fact]
    public void No_news_at_the_change_into_round_two_whatever_the_draw_then_it_may_come()
    {
        using var f = Quiet(totalDay: 0);
        var news = NewsController.GetInstance();
        NewsWillComeOut(f);
        Sleep(f.Host);
        Assert.False(news.newsData.isNewsOpen);
        // Both queued draws are still there, so the change into round two doesn't roll at all,
        // rather than rolling and losing. The second sleep then uses these same two values, which
        // is why nothing is queued again.
        Assert.Equal(2, f.Host.Random.ScriptedLeft);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        Sleep(f.Host);
        ReadTheFlash(f);
        Assert.True(news.newsData.isNewsOpen);
        Assert.Equal(2, news.newsData.lastDay);
    }

    [Fact]
    public void News_of_round_five_holds_through_round_six_and_is_gone_in_round_seven_without_a_roll()
    {
        // With totalDay at 3 the run stands in round 4, so the first sleep leads into round 5.
        using var f = Quiet(totalDay: 3);
        var news = NewsController.GetInstance();
        NewsWillComeOut(f);
        Sleep(f.Host);                      // into round 5
        ReadTheFlash(f);
        Tap(f.Host, NewsOk);
        f.Host.Advance(0.5f);
        Assert.True(f.Host.CanTap(NewsButton));
        Assert.Equal("2回合", f.Host.Text(NewsButton + "/Days/Text"));
        Sleep(f.Host);                      // into round 6
        Assert.True(news.newsData.isNewsOpen);
        Assert.Equal("1回合", f.Host.Text(NewsButton + "/Days/Text"));
        // A winning roll is queued on purpose. If the round in which news ends also rolled, new
        // news would come out at once and the two draws would be gone.
        NewsWillComeOut(f);
        Sleep(f.Host);                      // into round 7
        Assert.False(news.newsData.isNewsOpen);
        Assert.Equal(2, f.Host.Random.ScriptedLeft);
        f.Host.Advance(0.4f);
        Assert.False(f.Host.IsVisible(NewsButton));
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        // The news's own indexes are passed in, so all three would match. The result is 0 only
        // because the news is no longer open.
        Assert.Equal(0, news.GetNewsBufferValue(news.newsData.themeBufferIndex, news.newsData.locationBufferIndex, news.newsData.actionBufferIndex));
    }

    [Theory]
    [InlineData(1, 1, 1, true, true, true, 4)]
    [InlineData(-1, -1, -1, true, true, true, -4)]
    [InlineData(1, -1, 1, true, true, false, 0)]   // a rising theme and a falling location cancel
    [InlineData(1, 1, -1, true, true, false, 2)]
    [InlineData(1, 1, 1, false, false, true, 1)]
    [InlineData(-1, 1, 1, true, false, false, -1)]
    [InlineData(-1, -1, 1, true, true, false, -2)]
    [InlineData(1, 1, 1, false, false, false, 0)]
    public void The_bonus_follows_the_sum_of_the_matched_trends(int themeTrend, int locationTrend, int actionTrend,
        bool theme, bool location, bool action, int bonus)
    {
        // Saved news on theme 3, location 7 and action 12. A row's false flag passes the next
        // number up instead, so that part doesn't match and its trend is left out.
        using var f = Start(r => r.newsData = new NewsController.NewsData
        {
            isNewsOpen = true, lastDay = 2, themeBufferIndex = 3, themeBufferValue = themeTrend,
            locationBufferIndex = 7, locationBufferValue = locationTrend, actionBufferIndex = 12, actionBufferValue = actionTrend,
        });
        var news = NewsController.GetInstance();
        // Only matched trends are added up. Sums from -2 to 2 are the bonus as they stand, while a
        // full match in one direction counts extra: 3 becomes 4 and -3 becomes -4.
        Assert.Equal(bonus, news.GetNewsBufferValue(theme ? 3 : 4, location ? 7 : 8, action ? 12 : 13));
        news.newsData.isNewsOpen = false;
        Assert.Equal(0, news.GetNewsBufferValue(3, 7, 12));
    }

    [Theory]
    [InlineData(1, 1, 4, true)]
    [InlineData(-1, -1, -4, true)]
    [InlineData(1, -1, 0, false)]
    public void An_upload_takes_the_bonus_and_a_boosted_video_says_so_in_the_library(int themeTrend, int locationTrend, int bonus, bool boosted)
    {
        // The action trend follows the theme trend, so the boosted rows have three equal trends:
        // 60 becomes 64 when they rise and 56 when they fall.
        using var f = Start(r => r.newsData = new NewsController.NewsData
        {
            isNewsOpen = true, lastDay = 1, themeBufferIndex = 3, themeBufferValue = themeTrend,
            locationBufferIndex = 1, locationBufferValue = locationTrend, actionBufferIndex = 3, actionBufferValue = 1 * themeTrend,
        });
        var video = new Video { theme = 3, action = 3, location = 1, level = 4, Step = 3, videoName = "蹭热点", videoRatingValue = 60, day = 1, investmentPoint = 1 };
        // Takes the action out of the match, leaving a rising theme and a falling location that
        // cancel to 0.
        if (!boosted) video.action = 4;
        Tap(f.Host, "Room/Computer");
        f.Host.Advance(0.4f);
        ComputerController.GetInstance().CreateNewPlan(video);
        Tap(f.Host, "Computer/Monitor/Videos/Slot0");
        f.Host.Advance(0.4f);
        f.Host.Random.Script(0.9);          // no investment offer
        Tap(f.Host, "Computer/Monitor/Information/UploadButton");
        f.Host.Advance(0.4f);
        Answer(f.Host);
        Assert.Equal(60 + bonus, video.videoRatingValue);
        // The mark stands for a bonus other than 0, not for a good one: the row with -4 expects it
        // too.
        Assert.Equal(boosted, video.isNewsBuff);
        var library = VideosController.GetInstance();
        library.OrderByIndex();
        Assert.Equal(boosted, f.Host.Node("VideoLibrary/List/Scroll/Content/Row0/Picture/News").Active);
    }

    [Fact]
    public void The_free_refresh_draws_the_three_again_and_keeps_the_rounds_left()
    {
        // The refresh is paid for with an advert; the instant host lets it finish without a wait
        // in the test.
        using var f = Quiet(totalDay: 3, ads: new SimulatedAdHost(instant: true));
        var news = NewsController.GetInstance();
        NewsWillComeOut(f);
        Sleep(f.Host);
        ReadTheFlash(f);
        Tap(f.Host, NewsOk);
        f.Host.Advance(0.5f);
        Sleep(f.Host);
        // One round has been used up before the refresh, so a refresh that wrongly restarted the
        // news at two rounds would show.
        Assert.Equal(1, news.newsData.lastDay);
        Tap(f.Host, NewsButton);
        f.Host.Advance(0.5f);
        Tap(f.Host, "Prompts/News/Card/RefreshButton");
        f.Host.Advance(0.4f);
        Assert.Equal(Localization.Get(NewsController.FreeRefreshTerm), Message(f.Host));
        // theme 2 rising, location 5 falling, action 9 rising
        f.Host.Random.Script(2, 0.9, 5, 0.1, 9, 0.9);
        // This OK uses the six queued draws, as three pairs of index and trend: 0.9 gives 1
        // (rising) and 0.1 gives -1 (falling). They have to be queued before it.
        Answer(f.Host);
        f.Host.Advance(0.3f);
        var d = news.newsData;
        Assert.Equal((2, 1, 5, -1, 9, 1), (d.themeBufferIndex, d.themeBufferValue, d.locationBufferIndex, d.locationBufferValue, d.actionBufferIndex, d.actionBufferValue));
        Assert.Equal(1, d.lastDay);
        Assert.True(d.isNewsOpen);
        // The refresh is offered once for this news; the button is gone as soon as it has been
        // used.
        Assert.False(f.Host.IsVisible("Prompts/News/Card/RefreshButton"));
        Assert.Equal(StringsController.GetThemesString(2) + "上升", f.Host.Text("Prompts/News/Card/Row0/Status"));
        Assert.Equal(StringsController.GetLocationsString(5) + "下降", f.Host.Text("Prompts/News/Card/Row1/Status"));
        Assert.Equal(NewsEventTextSystem.GetInstance().GetGoodActionEventText(9), f.Host.Text("Prompts/News/Card/Row2/Text"));
        // Theme numbers start at 1 and the sprite array at 0, so theme 2 has sprite 1. Row 1 of
        // the status images is the location.
        Assert.Equal(Sprites.Themes[1], news.themeImage.Sprite);
        Assert.Equal(Sprites.TrendDown, news.statusImages[1].Sprite);
        Tap(f.Host, NewsOk);
        f.Host.Advance(0.5f);
        Assert.True(f.Host.CanTap(NewsButton));
    }

    [Fact]
    public void Rolled_news_marks_the_plan_lists_at_once_and_comes_back_after_a_reload()
    {
        using var f = Quiet(totalDay: 3);
        var news = NewsController.GetInstance();
        // the news comes out: theme 5 rising, location 2 falling, action 1 rising
        f.Host.Random.Script(99, 1, 5, 0.9, 2, 0.1, 1, 0.9);
        // The sleep uses all eight draws in order: 99 and 1 decide that news comes out, then come
        // index and trend for theme, location and action.
        Sleep(f.Host);
        ReadTheFlash(f);
        Tap(f.Host, NewsOk);
        f.Host.Advance(0.5f);
        Assert.Equal((5, 1, 2, -1, 1, 1), (news.newsData.themeBufferIndex, news.newsData.themeBufferValue, news.newsData.locationBufferIndex,
            news.newsData.locationBufferValue, news.newsData.actionBufferIndex, news.newsData.actionBufferValue));

        // the plan lists read the news in force, not the last save
        Tap(f.Host, "Room/Computer");
        f.Host.Advance(0.4f);
        Tap(f.Host, "Computer/Monitor/Videos/Slot0");
        f.Host.Advance(0.4f);
        var plan = WritePlanController.GetInstance();
        // Both prompts are opened before their marks are read. Marks sit one below the number they
        // stand for: theme 5 at place 4, location 2 at place 1.
        plan.OpenThemePrompt();
        plan.OpenLocationPrompt();
        var marks = plan.writePlanNewsBuffUi;
        Assert.True(marks.themeNewsBuffs[4].Active);
        Assert.Equal(Sprites.TrendUp, marks.themeNewsBuffs[4].Sprite);
        Assert.True(marks.locationNewsBuffs[1].Active);
        Assert.Equal(Sprites.TrendDown, marks.locationNewsBuffs[1].Sprite);
        // Together with the check of place 4, this shows that no other theme is marked.
        Assert.Equal(1, marks.themeNewsBuffs.Count(m => m.Active));

        // No night passes between the roll and the reload, so the loaded news must still have its
        // full two rounds left.
        using var again = Reload(f);
        var loaded = NewsController.GetInstance().newsData;
        Assert.Equal((true, 2, 5, 1, 2, -1, 1, 1), (loaded.isNewsOpen, loaded.lastDay, loaded.themeBufferIndex, loaded.themeBufferValue,
            loaded.locationBufferIndex, loaded.locationBufferValue, loaded.actionBufferIndex, loaded.actionBufferValue));
        Assert.True(again.CanTap(NewsButton));
        Assert.Equal("2回合", again.Text(NewsButton + "/Days/Text"));
        Tap(again, NewsButton);
        again.Advance(0.5f);
        Assert.Equal(NewsEventTextSystem.GetInstance().GetGoodThemeEventText(5), again.Text("Prompts/News/Card/Row0/Text"));
        Assert.Equal(NewsEventTextSystem.GetInstance().GetBadLocationEventText(2), again.Text("Prompts/News/Card/Row1/Text"));
        Assert.Equal(StringsController.GetActionsString(1) + "上升", again.Text("Prompts/News/Card/Row2/Status"));
    }
}
