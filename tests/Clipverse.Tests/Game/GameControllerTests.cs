/*
 * Checks the main scene's central controller through its public methods and the texts it drives:
 * money, views, subscriptions, targets, theme levels, action points and nightly prompts. Stored
 * values change at once, while the counters on screen roll towards them for about a second, which
 * is why most checks advance the host by 1.1 seconds before reading a text. The fixture starts a
 * fresh run by default, and a seeding callback replaces that with a resumed or otherwise prepared
 * save. PastStartView clears the goal screen where a test needs the room itself.
 */
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Game;

/// <summary>
/// Shares its collection with the other scene tests, so that they take turns with the static
/// controllers.
/// </summary>
[Collection("scene")]
public class GameControllerTests
{
    [Fact]
    public void The_scene_starts_its_controllers_in_the_fixed_order()
    {
        using var f = new MainSceneFixture();
        // The whole list is compared, so adding, dropping or moving a controller fails here. A new
        // run begins with the two first-time initialisers; a resumed one uses different ones,
        // checked further down.
        Assert.Equal(new[]
        {
            "ThemesController.FirstInit", "MainStoryController.FirstEventIndexsInit",
            "DataController", "UnlockController", "TimeController", "TalentController", "ComputerController",
            "VideosController", "RoomUiController", "OutDoorController", "CommunityController", "OfficeController",
            "EmployeeController", "AgencyCompanyController", "MainStoryController", "NewsController",
            "WritePlanController", "IndustryController", "ShopController",
        }, f.Game.initOrder);
        Assert.True(GameSaveController.GetInstance().gameSaveData.isGameOpen);
        Assert.Equal("测试频道", f.Host.Text("UpperUI/Channel/Name"));
    }

    [Fact]
    public void Money_zero_shows_zero_in_all_three_texts()
    {
        using var f = new MainSceneFixture();
        var g = f.Game;
        Assert.Equal("0", g.moneyText.Text);
        g.AddMoney(12345);
        Assert.Equal(12345, g.playerData.money);
        // The balance is already 12,345, but the text needs its one-second roll to get there.
        f.Host.Advance(1.1f);
        Assert.Equal("12,345", g.moneyText.Text);
        g.ReduceMoney(12345);
        f.Host.Advance(1.1f);
        // Room, shop and workshop show the same balance, so a spend has to reach the three texts
        // together.
        foreach (var t in new[] { g.moneyText, g.shopMoneyText, g.workshopMoneyText }) Assert.Equal("0", t.Text);
        g.AddMoney(7);
        g.MoneyToZero();
        f.Host.Advance(1.1f);
        Assert.Equal("0", g.moneyText.Text);
    }

    /// <summary>
    /// Zero and a negative value are both turned away before any effect. Losses go through
    /// ReducePressure, not through a negative gain.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    public void AddSubscription_without_a_gain_does_nothing_at_all(float value)
    {
        using var f = new MainSceneFixture();
        // Lets the opening animations and sounds finish, as they would otherwise blur the
        // comparison of tween count and played sounds.
        f.Host.Advance(2);
        var g = f.Game;
        f.Audio.Played.Clear();
        int tweens = f.Host.Scene.Tweens.Count;
        int target = g.TargetSubscription;
        g.AddSubscription(value);
        Assert.Empty(f.Audio.Played);
        Assert.Equal(tweens, f.Host.Scene.Tweens.Count);
        Assert.Equal(0f, g.playerData.subscription);
        Assert.Equal(target, g.TargetSubscription);
    }

    [Fact]
    public void Subscriptions_roll_up_and_count_the_target_down()
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        // The display drops the fraction, so 1500.9 reads 1,500 and the target counter falls from
        // 100,000 to 98,500.
        g.AddSubscription(1500.9f);
        Assert.Contains("General/Score", f.Audio.Played);
        f.Host.Advance(1.1f);
        Assert.Equal("1,500", g.subscriptionText.Text);
        Assert.Equal(100_000 - 1500, g.TargetSubscription);
        Assert.Equal("98,500", g.targetSubscriptionText.Text);
        Assert.Equal("达成10万还剩", g.targetCaptionText.Text);
        // The loss is far larger than the 1500.9 held, and the balance stops at 0 instead of going
        // negative.
        g.ReducePressure(99_999);
        f.Host.Advance(1.1f);
        Assert.Equal(0f, g.playerData.subscription);
        Assert.Equal("0", g.subscriptionText.Text);
        // the target counter is not touched by a loss
        Assert.Equal(100_000 - 1500, g.TargetSubscription);
    }

    [Fact]
    public void Two_view_gains_in_one_second_both_land()
    {
        using var f = new MainSceneFixture();
        var g = f.Game;
        g.AddTotalWatch(1000);
        // The second gain arrives halfway through the first roll. The running animation must not
        // overwrite it: the text has to end at 1,500, not at 1,000.
        f.Host.Advance(0.5f);
        g.AddTotalWatch(500);
        f.Host.Advance(1.1f);
        Assert.Equal(1500, g.playerData.totalWatch);
        Assert.Equal("1,500", g.totalWatchText.Text);
    }

    [Fact]
    public void Crossing_a_threshold_marks_it_and_shows_the_celebration()
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        // One gain passes five targets at once, from 100,000 up to 1,000,000, which sit at indexes
        // 0 to 4.
        g.AddSubscription(1_000_000);
        // Just past the first roll, so the celebration still shows the first target.
        f.Host.Advance(1.2f);
        var targets = GameSaveController.GetInstance().targetSaveData;
        Assert.True(targets.isTargetOk[0]);
        Assert.True(f.Host.IsVisible("Prompts/FinishTarget"));
        Assert.Equal("100,000", f.Host.Text("Prompts/FinishTarget/Card/TargetText"));
        // one after the other, each completion moves on to the next unreached target
        f.Host.Advance(5);
        Assert.True(targets.isTargetOk[4]);
        Assert.False(targets.isTargetOk[5]);
        // The index points to the next unreached target, one past the last one marked.
        Assert.Equal(5, g.TargetIndex);
        Assert.Equal("1,000,000", f.Host.Text("Prompts/FinishTarget/Card/TargetText"));
        Assert.True(f.Host.IsVisible("Prompts/FinishTarget/Card/Achievement"));
        Assert.Equal("1", f.Host.Text("Prompts/FinishTarget/Card/Reward/Text"));
        Assert.True(GameSaveController.GetInstance().gameSaveData.isGetNewAchievement);
        f.Host.Tap("Prompts/FinishTarget/Card/OkButton");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/FinishTarget"));
    }

    /// <summary>
    /// The first target is 100,000 and the save holds 150,000, so the distance starts at -50,000.
    /// The text stops at 0, and the target is marked after the count has ended, not on loading.
    /// </summary>
    [Fact]
    public void A_resumed_run_already_past_its_threshold_counts_to_zero_and_marks_it()
    {
        using var f = new MainSceneFixture(store =>
        {
            store.Set(GameSaveController.GameSaveKey, new GameSaveData { isGameOpen = true, isNeedTeaching = false, channelName = "老频道" });
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData { sex = 2, characterId = 3, characterLevel = 2, subscription = 150_000, actionPoint = 3, money = 10 });
        });
        var g = f.Game;
        Assert.Equal(new[] { "MainStoryController.EventIndexsInit", "ThemesController.Init" }, g.initOrder.Take(2));
        Assert.Equal(-50_000, g.TargetSubscription);
        Assert.False(GameSaveController.GetInstance().targetSaveData.isTargetOk[0]);
        f.Host.Advance(1f);
        Assert.Equal("0", g.targetSubscriptionText.Text);
        Assert.False(GameSaveController.GetInstance().targetSaveData.isTargetOk[0]);
        // marked on the next frame
        f.Host.Frame();
        Assert.True(GameSaveController.GetInstance().targetSaveData.isTargetOk[0]);
        Assert.Equal(1, g.TargetIndex);
        // Resuming keeps the 3 points from the save and does not refill them to 5.
        Assert.Equal(3, g.playerData.actionPoint);
        Assert.False(f.Host.IsVisible("Prompts/StartView"));
    }

    [Fact]
    public void With_every_target_reached_the_panel_stays_out()
    {
        using var f = new MainSceneFixture(store =>
        {
            var t = new TargetSaveData();
            Array.Fill(t.isTargetOk, true);
            store.Set(GameSaveController.TargetSaveKey, t);
        });
        var g = f.Game;
        f.Host.Advance(1);
        Assert.False(g.IsTargetSubscriptionOpen);
        Assert.Equal(GameController.TargetOutX, g.targetSubscriptionPanel.X);
        // With no target left the counter is frozen: a gain of 5,000 must leave it where it was.
        int before = g.TargetSubscription;
        g.AddSubscription(5000);
        f.Host.Advance(1.1f);
        Assert.Equal(before, g.TargetSubscription);
    }

    /// <summary>
    /// Theme numbers count from 1. Outside 1 to 6 a read gives 0 and an upgrade is ignored, so of
    /// the three calls just number 4, horror, goes from 1 to 2.
    /// </summary>
    [Fact]
    public void Theme_levels_by_index_and_nothing_outside_one_to_six()
    {
        using var f = new MainSceneFixture();
        var g = f.Game;
        Assert.Equal(0, g.GetThemeLevel(7));
        Assert.Equal(0, g.GetThemeLevel(0));
        g.UpgradeThemeLevel(0);
        g.UpgradeThemeLevel(7);
        g.UpgradeThemeLevel(4);
        for (int i = 1; i <= 6; i++) Assert.Equal(i == 4 ? 2 : 1, g.GetThemeLevel(i));
        Assert.Equal(2, g.playerData.horrorThemeLevel);
    }

    [Fact]
    public void Action_points_guard_the_actions_with_the_right_dialog()
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        // The method returns true when the points do not suffice. Needing 5 with 5 in hand is
        // still enough.
        Assert.False(g.CheckActionPointIsNotEnough(5));
        // One of five points is left, so the icon at index 0 stays at full size and the one at
        // index 1 shrinks to nothing.
        g.ReduceActionPoint(4);
        f.Host.Advance(0.5f);
        Assert.Equal(0, g.actionPoints[1].UniformScale);
        Assert.Equal(1, g.actionPoints[0].UniformScale);
        Assert.True(g.CheckActionPointIsNotEnough(2));
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("Prompts/Confirm/Card/NoneActionPoint"));
        // the community is still locked
        Assert.False(f.Host.CanTap("Prompts/Confirm/Card/NoneActionPoint/Community"));
        f.Host.Tap("Prompts/Confirm/Card/NoneActionPoint/Sleep");
        // The day moves on with the tap itself, before the night has played out.
        Assert.Equal(1, TimeController.GetInstance().totalDay);
        f.Host.Until(() => !TimeController.GetInstance().IsNight, 10, "the night");
        Assert.Equal(5, g.playerData.actionPoint);
        // This time no point is left, and the refusal comes as the health message in the normal
        // dialog and not as the panel with the Sleep button.
        g.ReduceActionPoint(5);
        Assert.True(g.CheckActionPointIsNotEnough(1));
        f.Host.Advance(0.5f);
        Assert.Equal(StringsController.GetHealth(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        Assert.True(f.Host.IsVisible("Prompts/Confirm/Card/Normal/CancelButton"));
    }

    /// <summary>
    /// Night 5 is declined, so the prompt returns on night 10, where it is accepted. Accepting
    /// opens one page in the browser and stores the preference.
    /// </summary>
    [Fact]
    public void The_rating_prompt_comes_every_fifth_night_until_accepted()
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        var prompts = new List<int>();
        for (int day = 1; day <= 12; day++)
        {
            f.Host.Tap("UnderUI/Sleep");
            f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
            f.Host.Until(() => !TimeController.GetInstance().IsNight, 10, "the night");
            // Gives the morning's dialog time to come up; checked straight after the night, it
            // could be missed.
            f.Host.Advance(0.4f);
            if (f.Host.IsVisible("Prompts/Confirm") && f.Host.Text("Prompts/Confirm/Card/Normal/Message") == GameController.ThumbText)
            {
                prompts.Add(day);
                Assert.Equal("三连(去评分)", f.Host.Text("Prompts/Confirm/Card/Normal/OkButton"));
                f.Host.Tap(day == 10 ? "Prompts/Confirm/Card/Normal/OkButton" : "Prompts/Confirm/Card/Normal/CancelButton");
                f.Host.Advance(0.4f);
            }
            // the month's news may come out behind it; read it and go back to the room
            if (f.Host.IsVisible("Prompts/Confirm") && f.Host.Text("Prompts/Confirm/Card/Normal/Message") == NewsController.NewsFlashText)
            {
                // Left open, the news would cover the Sleep button and the next night could not
                // start.
                f.Host.Tap("Prompts/Confirm/Card/Normal/OkButton");
                f.Host.TapWhenReady("Prompts/News/Card/OkButton");
                f.Host.Advance(0.5f);
            }
        }
        Assert.Equal(new[] { 5, 10 }, prompts);
        Assert.Single(f.Browsed);
        Assert.Equal(1, f.Host.Platform.Preferences.GetInt(GameController.ThumbPreference));
        Assert.False(ButtonSwitch.CheckIsButtonOpen());
    }

    [Fact]
    public void A_new_account_starts_its_first_run_with_the_tutor_half_a_second_in_and_no_goal_screen()
    {
        // The empty callback seeds nothing, so the game meets an account without a name and with
        // the tutorial still to do.
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        Assert.Equal("", GameSaveController.GetInstance().gameSaveData.channelName);
        // Stops just short of the half second at which the tutor starts, so no step may have been
        // counted yet.
        f.Host.Advance(0.45f);
        Assert.Equal(0, TeachingController.GetInstance().MissionCount);
        // the room waits for the tutor: a quick tap cannot open the computer under the first words
        Assert.Equal("Teaching/Hold", f.Host.Host.Input.HitTest(f.Host.Node("Room/Computer").WorldCenter)?.Path);
        // from the frame the tutor starts, the talk holds every tap while its picture fades in
        f.Host.Until(() => TeachingController.GetInstance().MissionCount == 1, 1, "the first step");
        // Hit testing at the computer's centre tells which node would take a tap there, without
        // causing one.
        Assert.Equal("Teaching/Conversation/Tap", f.Host.Host.Input.HitTest(f.Host.Node("Room/Computer").WorldCenter)?.Path);
        // Time alone must not move the tutor on: after the fade it is still at step 1, and the
        // account still needs teaching.
        f.Host.Advance(0.6f);
        Assert.Equal(1, TeachingController.GetInstance().CurrentStep);
        Assert.True(f.Host.IsVisible("Teaching/Conversation"));
        Assert.True(GameSaveController.GetInstance().gameSaveData.isNeedTeaching);
        Assert.False(f.Host.IsVisible("Prompts/StartView"));
    }
}
