/*
 * Resumes the main scene from a save whose run is already over and checks what the player sees
 * next: the end-result card and the awards ceremony when it is tapped through. AtTheEnd seeds the
 * saves and builds the fixture, Acknowledge waits for one particular dialog and presses a button
 * on it, and the tests then read nodes by path. The subscription figure picks the route: 3,000,000
 * leads through the ceremony, while 0 and 1,260,000 go to the results after a plain notice. Scene
 * state is reached through static GetInstance calls, so the dialogs have to be answered in the
 * order the game raises them.
 */
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Tests.Game;

/// <summary>
/// xUnit runs the classes of one collection one after another. The controllers are static
/// singletons, so a scene running in parallel could replace the instance a test is reading.
/// </summary>
[Collection("scene")]
public class EndOfRunLookTests
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    private const string Card = "Prompts/EndResult/Panel/Card/";

    /// <summary>
    /// Day 25 with isAddEndDay set leaves no round to play, so the ending starts on resume. themes
    /// needs six levels in the order funny, cute, sex, analysis, horror, crazy, and a shorter array
    /// throws on the index. The caller disposes the fixture.
    /// </summary>
    private static MainSceneFixture AtTheEnd(float subscriptions, Video[] videos, int[]? themes = null, RoundStat[]? stats = null)
    {
        var t = themes ?? new[] { 1, 1, 1, 1, 1, 1 };
        var f = new MainSceneFixture(store =>
        {
            store.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, channelName = "测试频道", isGameOpen = true });
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
            {
                sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, isAddEndDay = true, subscription = subscriptions,
                actionPoint = 5, furnitureShopLevel = 1, cutVideoLevel = 1, videos = videos,
                funnyThemeLevel = t[0], cuteThemeLevel = t[1], sexThemeLevel = t[2],
                analysisThemeLevel = t[3], horrorThemeLevel = t[4], crazyThemeLevel = t[5], roundStats = stats,
            });
            // With the newcomer award already held, award 1 goes to a rival. The ceremony test
            // counts on that for its first reveal.
            store.Set(GameSaveController.AchievementSaveKey, new AchievementSaveData { rookie = true });
            var targets = new TargetSaveData();
            // Targets left open would be reached by the seeded subscriptions and bring up their
            // celebration over the ending.
            Array.Fill(targets.isTargetOk, true);
            store.Set(GameSaveController.TargetSaveKey, targets);
        }, resumed: true);
        f.Host.Host.RegisterScene(GameBoot.LobbySceneName, () => new LobbyStandIn());
        return f;
    }

    private sealed class LobbyStandIn : Scene
    {
        public LobbyStandIn() : base(GameBoot.LobbySceneName) { }
        public override IEnumerable<float> Build() { yield break; }
    }

    /// <summary>
    /// Index, name and views vary while the rest is fixed, so nothing but the view count and the
    /// order can decide which video is best.
    /// </summary>
    private static Video Published(int index, string name, int watch) =>
        new() { index = index, videoName = name, watch = watch, theme = 3, action = 3, location = 1, level = 4, Step = 3, day = 1, investmentPoint = 1 };

    private static void Acknowledge(MainSceneFixture f, string message, string button = "OkButton", float timeout = 30)
    {
        // Successive messages reuse the same dialog nodes, so a tappable button alone could still
        // belong to the previous message. The text has to match as well before the tap.
        f.Host.Until(() => f.Host.CanTap(Dialog + button) && f.Host.Text(Dialog + "Message") == message, timeout, $"the dialog '{message}'");
        f.Host.Tap(Dialog + button);
    }

    [Fact]
    public void The_end_results_sum_up_the_run_while_the_counter_still_runs_down_to_zero()
    {
        var videos = new[] { Published(0, "第一支", 900), Published(1, "爆款来了", 52_000), Published(2, "也还行", 52_000) };
        using var f = AtTheEnd(1_260_000f, videos);
        Acknowledge(f, StringsController.GetEndTime());
        f.Host.Until(() => f.Host.IsVisible("Prompts/EndResult"), 2, "the end results");
        // the most watched video, the earlier of two equals
        Assert.Equal("《爆款来了》", f.Host.Text(Card + "Summary/BestVideo"));
        Assert.Equal("3 支", f.Host.Text(Card + "Summary/Videos"));
        Assert.Equal("0 项", f.Host.Text(Card + "Summary/Awards"));
        // Read before the countdown is over: the final total has to stand in full while the
        // subscription counter beside it is still falling.
        Assert.Equal("1,260,000", f.Host.Text(Card + "Final/Value"));
        // The doubling question comes after the countdown, so waiting for it is what allows the
        // counter to be read as 0 on the next line with no further advance. Cancelling leaves the
        // diamonds undoubled.
        Acknowledge(f, StringsController.GetPlayAdConfirm() + StringsController.GetDiamond() + EndResultController.DoubleText, "CancelButton", 10);
        Assert.Equal("0", f.Host.Text(Card + "Subscription/Value"));
        Assert.Equal("1,260,000", f.Host.Text(Card + "Final/Value"));
    }

    [Fact]
    public void The_end_card_charts_the_runs_subscriptions_round_by_round()
    {
        // The index times 8 gives rounds 0, 8, 16 and 24, and the last value equals the
        // subscriptions the run ends with.
        var stats = new[] { 0f, 40_000f, 250_000f, 1_260_000f }
            .Select((s, i) => new RoundStat { round = i * 8, subscription = s }).ToArray();
        using var f = AtTheEnd(1_260_000f, new[] { Published(0, "第一支", 900) }, stats: stats);
        Acknowledge(f, StringsController.GetEndTime());
        f.Host.Until(() => f.Host.IsVisible("Prompts/EndResult"), 2, "the end results");
        var chart = f.Host.Node<LineChartNode>(Card + "RunChart/Chart");
        Assert.True(f.Host.IsVisible(Card + "RunChart/Chart"));
        Assert.Equal(new[] { 0f, 40_000f, 250_000f, 1_260_000f }, chart.Values.ToArray());
        // The axis may round its top upwards, so the test sets a lower bound and no exact value.
        Assert.True(chart.Top >= 1_260_000f, $"the axis tops at {chart.Top}");
        Assert.False(f.Host.IsVisible(Card + "RunChart/Empty"));
    }

    [Fact]
    public void A_run_without_videos_says_so()
    {
        // An empty list yields null instead of throwing, and the card turns that into its own
        // wording below.
        Assert.Null(RunSummary.BestVideo(Array.Empty<Video>()));
        using var f = AtTheEnd(0f, Array.Empty<Video>());
        Acknowledge(f, StringsController.GetEndTime());
        f.Host.Until(() => f.Host.IsVisible("Prompts/EndResult"), 2, "the end results");
        Assert.Equal("还没有作品", f.Host.Text(Card + "Summary/BestVideo"));
        Assert.Equal("0 支", f.Host.Text(Card + "Summary/Videos"));
    }

    [Fact]
    public void Tapping_through_the_conference_hurries_it_without_changing_what_it_says()
    {
        // funny and horror at their top level: two awards for the player, the rest to rivals
        var themes = new[] { 6, 1, 1, 1, 6, 1 };
        using var f = AtTheEnd(3_000_000f, Array.Empty<Video>(), themes);
        Acknowledge(f, StringsController.GetNeedGoYoutuber());
        f.Host.Until(() => f.Host.IsVisible("Prompts/Conference/Talk"), 5, "the host");
        var conference = YoutuberConference.GetInstance();
        var winners = new List<bool>();
        float start = f.Host.Time;
        bool shown = false;
        while (!(f.Host.IsVisible("Prompts/Confirm") && f.Host.Text(Dialog + "Message") == YoutuberConference.LoseVerdictText))
        {
            // A ceremony that stalls fails here after 30 seconds of host time instead of looping
            // on.
            Assert.True(f.Host.Time - start < 30, "the hurried ceremony reaches its verdict");
            bool reveal = f.Host.IsVisible("Prompts/Conference/Winner");
            // A reveal stays up over several passes of the loop. Recording it just on the change
            // from hidden to visible gives one entry per award, eight in total.
            if (reveal && !shown) winners.Add(f.Host.IsVisible("Prompts/Conference/Winner/Character"));
            shown = reveal;
            // Taps as soon as the ceremony accepts one and otherwise moves a single frame, so a
            // short reveal is not stepped over.
            if (f.Host.CanTap("Prompts/Conference/Tap")) f.Host.Tap("Prompts/Conference/Tap");
            else f.Host.Frame();
        }
        Assert.True(f.Host.Time - start < 20, $"hurried, the ceremony took {f.Host.Time - start:F1} s");
        // every line was still said, and the player stood in the light for exactly the two awards won
        Assert.Equal(14, f.Audio.Played.Count(s => s == "General/Frog"));
        // Awards 2 to 7 follow the theme order, so the level 6 at theme positions 0 and 4 shows up
        // as the second and sixth reveal.
        Assert.Equal(new[] { false, true, false, false, false, true, false, false }, winners);
        Assert.Equal(2, conference.AwardsWon);
        f.Host.Tap(Dialog + "OkButton");
        f.Host.Until(() => f.Host.IsVisible("Prompts/EndResult"), 2, "the end results");
        Assert.Equal("2 项", f.Host.Text(Card + "Summary/Awards"));
    }
}
