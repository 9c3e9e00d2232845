/*
 * Follows two series from the moment they are written to the moment they are drawn: points
 * appended to the run as rounds pass, and records appended to the account as runs end. Some tests
 * call ChannelHistory directly on plain save objects, while others play nights, read the file on
 * disk or open the charts in the main scene and the lobby. OldSave builds a store without the
 * newer keys, which both scenes must open and show as empty.
 */
using System.Text.Json.Nodes;
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Game;

/// <summary>
/// The channel's charts: a point per round kept with the run, a line per finished run kept in the
/// account, and saves from before either existed, which load with empty series and no repair.
/// </summary>
[Collection("scene")]
public class ChannelHistoryTests
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";

    [Fact]
    public void A_new_run_charts_from_its_start_and_each_night_adds_the_next_rounds_point()
    {
        using var f = new MainSceneFixture().PastStartView();
        var run = GameSaveController.GetInstance().playerRoundSaveData;
        var start = Assert.Single(run.roundStats!);
        Assert.Equal((0, 0f, 0), (start.round, start.subscription, start.totalWatch));

        var p = f.Game.playerData;
        var time = TimeController.GetInstance();
        // Night 1 adds 1,000 followers and night 2 adds 2,000, so each point has its own values
        // and a repeated one would be noticed.
        for (int night = 1; night <= 2; night++)
        {
            f.Game.AddSubscription(1000 * night);
            f.Game.AddTotalWatch(5000 * night);
            f.Host.Advance(1.5f);
            f.Host.Tap("UnderUI/Sleep");
            f.Host.Until(() => f.Host.CanTap(Dialog + "OkButton"), 2, "the sleep question");
            f.Host.Tap(Dialog + "OkButton");
            // Waits for the new day and for the night to end, since the point belongs to the round
            // that is starting.
            f.Host.Until(() => time.totalDay == night && !time.IsNight, 10, "the next round");
            var point = run.roundStats![^1];
            // The starting point counts too, so there are two after night 1 and three after night
            // 2. The array is read from the run again on each turn, not kept from before the
            // night.
            Assert.Equal(night + 1, run.roundStats.Length);
            Assert.Equal((night, p.subscription, p.totalWatch, p.money), (point.round, point.subscription, point.totalWatch, point.money));
            f.Host.Advance(1f);
            // The new round may open notices or the news; they are closed here because they would
            // cover the sleep button on the next turn.
            while (f.Host.CanTap(Dialog + "OkButton")) { f.Host.Tap(Dialog + "OkButton"); f.Host.Advance(0.5f); }
            if (f.Host.CanTap("Prompts/News/Card/CloseButton")) { f.Host.Tap("Prompts/News/Card/CloseButton"); f.Host.Advance(0.5f); }
        }
        // and the points are in the save the round's start wrote
        var stored = new KeyValueStore(Path.Combine(f.Host.Platform.DataFolder, GameSaveController.SaveFileName));
        // A second store reads the file from disk, so the check does not rest on the objects still
        // in memory.
        stored.Load();
        Assert.Equal(new[] { 0, 1, 2 }, stored.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!.roundStats!.Select(s => s.round));
    }

    [Fact]
    public void The_extra_rounds_chart_on_after_the_twenty_fifth()
    {
        var run = new PlayerRoundSaveData();
        var p = new PlayerData();
        // Days 0 to 25 give 26 points. The append below passes a day lower than the last one, yet
        // must become round 26, so the expected list runs from 0 to 26 without a gap or a repeat.
        for (int day = 0; day <= TimeController.RoundsPerRun; day++) ChannelHistory.Append(run, p, day);
        // the five more rounds set the clock back to day 20; the chart keeps counting
        ChannelHistory.Append(run, p, TimeController.ExtensionRestartDay + 1);
        Assert.Equal(Enumerable.Range(0, TimeController.RoundsPerRun + 2), run.roundStats!.Select(s => s.round));
    }

    /// <summary>
    /// Exactly 3,000,000 followers are enough for the conference and one fewer is not. A float
    /// still holds both numbers exactly.
    /// </summary>
    [Theory]
    [InlineData(2_999_999f, false)]
    [InlineData(3_000_000f, true)]
    public void A_finished_run_joins_the_account_history_with_whether_it_went_to_the_conference(float subscription, bool conference)
    {
        var account = new GameSaveData { channelName = "小白的频道" };
        var p = new PlayerData { subscription = subscription, sex = 2, characterId = 3 };
        // The channel name comes from the account, the creator and followers from the player, and
        // the round count from the argument.
        ChannelHistory.RunFinished(account, p, 25);
        var record = Assert.Single(account.runHistory!);
        Assert.Equal((subscription, conference, 2, 3, "小白的频道", 25),
            (record.subscription, record.conference, record.sex, record.characterId, record.channelName, record.rounds));
    }

    [Fact]
    public void The_history_keeps_the_latest_runs_only()
    {
        var account = new GameSaveData();
        // Run i has i followers, which makes the order visible: with five runs too many, 1 to 5
        // drop out, the oldest kept is 6 and the newest stays last.
        for (int i = 1; i <= ChannelHistory.KeptRuns + 5; i++) ChannelHistory.RunFinished(account, new PlayerData { subscription = i }, 25);
        Assert.Equal(ChannelHistory.KeptRuns, account.runHistory!.Length);
        Assert.Equal(6f, account.runHistory[0].subscription);
        Assert.Equal(ChannelHistory.KeptRuns + 5f, account.runHistory[^1].subscription);
    }

    /// <summary>A save written before the charts and the factors: the keys are not there at all.</summary>
    private static void OldSave(KeyValueStore store)
    {
        store.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, channelName = "老频道", isGameOpen = true });
        store.Set(GameSaveController.PlayerRoundSaveKey, SavedRun.AsStarted(new PlayerRoundSaveData
        {
            sex = 1, characterId = 1, characterLevel = 1, totalDay = 7, subscription = 54321, totalWatch = 98765, money = 321, actionPoint = 5,
            videos = [new Video { videoName = "旧视频", theme = 3, location = 2, action = 4, level = 3, Step = 3, day = 3, videoRatingValue = 50, originSubscription = 4000, subscription = 2400, watch = 30000, investmentPoint = 1 }],
        }));
        // Setting the fields to null would still leave their keys in the save, so the store is
        // turned into JSON and the keys are cut out there.
        var json = (JsonObject)JsonNode.Parse(store.Serialize())!;
        var account = (JsonObject)json[GameSaveController.GameSaveKey]!;
        var round = (JsonObject)json[GameSaveController.PlayerRoundSaveKey]!;
        // Remove returns false for a key that is not there, so a renamed field fails here instead
        // of quietly leaving the save in its new form.
        Assert.True(account.Remove("runHistory") && round.Remove("roundStats"));
        Assert.True(((JsonObject)round["videos"]![0]!).Remove("factors"));
        // The trimmed records go back under their own keys and replace the complete ones.
        store.Set(GameSaveController.GameSaveKey, account);
        store.Set(GameSaveController.PlayerRoundSaveKey, round);
    }

    [Fact]
    public void An_old_save_loads_unrepaired_with_empty_series_and_charts_from_where_it_resumes()
    {
        using var f = new MainSceneFixture(OldSave, resumed: true);
        var save = GameSaveController.GetInstance();
        // Missing keys have to count as a normal load: no repair is noted, and the history stays
        // null, not an empty array.
        Assert.Empty(save.Store.Repairs.Items);
        Assert.Equal(StoreLoadResult.Loaded, save.LoadResult);
        // the chart starts at the round the run was resumed in
        var point = Assert.Single(save.playerRoundSaveData.roundStats!);
        Assert.Equal((7, 54321f), (point.round, point.subscription));
        Assert.Null(save.gameSaveData.runHistory);

        f.Host.Advance(1);
        f.Host.Tap("UnderUI/Videos");
        f.Host.Until(() => f.Host.CanTap("VideoLibrary/StatsButton"), 2, "the library");
        f.Host.Tap("VideoLibrary/StatsButton");
        f.Host.Advance(0.5f);
        // The series holds one point by now, yet the chart still shows its empty state. The best
        // videos come from the saved videos and need no series.
        Assert.True(f.Host.IsVisible("ChannelStats/Subscriptions/Empty"));
        Assert.Equal("旧视频", f.Host.Text("ChannelStats/Best/Line0/Name"));
        f.Host.Back();
        f.Host.Advance(0.5f);

        // the old video has no factors: its why panel says so instead of showing lines
        f.Host.Tap("VideoLibrary/List/Scroll/Content/Row0");
        f.Host.TapWhenReady("VideoLibrary/Detail/WhyButton");
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("Prompts/Why/Card/Empty"));
        Assert.False(f.Host.IsVisible("Prompts/Why/Card/Lines/Line0"));
    }

    [Fact]
    public void The_lobby_shows_an_account_without_history_as_empty_and_a_history_as_bars()
    {
        using (var f = new LobbySceneFixture(store => OldSave(store)))
        {
            f.Host.Tap(LobbySceneFixture.Home + "Rewards/HistoryButton");
            f.Host.Advance(0.5f);
            Assert.True(f.Host.IsVisible("Lobby/RunHistory/Card/Empty"));
            Assert.False(f.Host.IsVisible("Lobby/RunHistory/Card/Plot/Bar0"));
        }
        // The second run has four times the followers of the first; the height check below asks
        // for more than 3.5 times, which leaves some room in the drawing.
        var runs = new[] { new RunRecord { subscription = 800_000 }, new RunRecord { subscription = 3_200_000, conference = true } };
        using (var f = new LobbySceneFixture(store => store.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, runHistory = runs })))
        {
            f.Host.Tap(LobbySceneFixture.Home + "Rewards/HistoryButton");
            f.Host.Advance(0.5f);
            const string plot = "Lobby/RunHistory/Card/Plot/";
            Assert.True(f.Host.IsVisible(plot + "Bar1/Trophy"));
            Assert.False(f.Host.IsVisible(plot + "Bar0/Trophy"));
            // Two records may fill only two bars. Bars count from 0 and their labels from 1, so
            // Bar1 is labelled as run 2.
            Assert.False(f.Host.IsVisible(plot + "Bar2"));
            // heights follow the subscriptions
            Assert.True(f.Host.Node(plot + "Bar1/Fill").Height > 3.5f * f.Host.Node(plot + "Bar0/Fill").Height);
            Assert.Equal("第2局", f.Host.Text(plot + "Bar1/Run"));
            Assert.Equal("共2局　最高 3,200,000　大会 1次", f.Host.Text("Lobby/RunHistory/Card/Summary"));
        }
    }
}
