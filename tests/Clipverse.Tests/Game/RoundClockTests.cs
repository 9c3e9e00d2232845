using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class RoundClockTests
{
    private static void Sleep(MainSceneFixture f)
    {
        f.Host.Tap("UnderUI/Sleep");
        f.Host.Advance(0.4f);
        f.Host.Tap("Prompts/Confirm/Card/Normal/OkButton");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void A_night_without_gains_closes_after_the_refill_and_credits_nothing(int pointsLeft)
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        g.ReduceActionPoint((byte)(5 - pointsLeft));
        f.Host.Advance(0.5f);
        Sleep(f);
        var time = TimeController.GetInstance();
        Assert.True(ButtonSwitch.CheckIsButtonOpen());
        Assert.True(time.IsNight);
        // fade 0.6, drop 0.25 (+0.1), squash 0.1 (+0.15), then (5 − points) × 0.35, then 0.85 to close
        float expected = 0.6f + 0.25f + (5 - pointsLeft) * 0.35f + 0.85f;
        f.Host.Advance(expected - 0.1f);
        Assert.True(time.IsNight);
        f.Host.Advance(0.25f);
        Assert.False(time.IsNight);
        Assert.False(ButtonSwitch.CheckIsButtonOpen());
        Assert.Equal(0, g.playerData.money);
        Assert.Equal(0f, g.playerData.subscription);
        Assert.Equal(5, g.playerData.actionPoint);
        Assert.False(f.Host.IsVisible("Prompts/Night/Content/Views/Gain"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Refilled_icon_k_starts_growing_k_steps_after_the_old_round_squashes(int pointsLeft)
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        g.ReduceActionPoint((byte)(5 - pointsLeft));
        f.Host.Advance(0.5f);
        Sleep(f);
        var ui = TimeController.GetInstance().blackMask;
        f.Host.Until(() => ui.prevRoundTransform.Scale.Y == 0, 3, "the old round's squash");
        var icons = ui.acitonPointImages;
        var started = new int?[icons.Length];
        for (int frame = 1; frame <= 90; frame++)
        {
            f.Host.Frame();
            for (int k = 0; k < icons.Length; k++)
                if (started[k] == null && icons[k].UniformScale is > 0 and < 1) started[k] = frame;
        }
        for (int k = 0; k < icons.Length; k++)
        {
            if (k < pointsLeft)
            {
                Assert.Null(started[k]);
                Assert.Equal(1f, icons[k].UniformScale);
                continue;
            }
            Assert.NotNull(started[k]);
            float seconds = started[k]!.Value * TestHost.FrameSeconds;
            Assert.True(MathF.Abs(seconds - k * TimeController.RefillStepSeconds) <= 2 * TestHost.FrameSeconds,
                $"icon {k} started growing after {seconds:F3} s, not {k * TimeController.RefillStepSeconds:F2} s");
            Assert.Equal(1f, icons[k].UniformScale);
        }
    }

    [Fact]
    public void The_rounds_left_read_zero_after_the_last_sleep_and_the_extension_gives_five()
    {
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 24, actionPoint = 5 }), resumed: true,
            ads: new SimulatedAdHost(instant: false));
        f.Host.Advance(0.5f);
        Sleep(f);
        Assert.Equal("剩余 0 天", f.Host.Text("UpperUI/ActionPoints/Rounds/Text"));
        // the rating prompt of every fifth night comes first; the offer waits behind it
        f.Host.Until(() => f.Host.CanTap("Prompts/Confirm/Card/Normal/CancelButton"), 10, "the rating prompt");
        Assert.Equal(GameController.ThumbText, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap("Prompts/Confirm/Card/Normal/CancelButton");
        f.Host.Until(() => f.Host.IsVisible("Prompts/Confirm") && f.Host.Text("Prompts/Confirm/Card/Normal/Message") == StringsController.GetOver25Round(), 10, "the extension offer");
        f.Host.Advance(0.4f);
        f.Host.Tap("Prompts/Confirm/Card/Normal/OkButton");
        f.Host.Until(() => f.Host.CanTap(SimulatedAdHost.PanelName + "/CloseButton"), 5, "the advert");
        f.Host.Advance(SimulatedAdHost.AdvertSeconds + SimulatedAdHost.RewardHoldSeconds + 0.5f);
        Assert.Equal("剩余 5 天", f.Host.Text("UpperUI/ActionPoints/Rounds/Text"));
        Assert.True(TimeController.GetInstance().isAddEndDay);
        Assert.Equal(20, TimeController.GetInstance().totalDay);
    }

    [Theory]
    [InlineData(3_000_000f, true)]
    [InlineData(2_999_999.75f, false)]
    public void The_end_of_the_run_goes_to_the_conference_only_from_three_million(float subscriptions, bool conference)
    {
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, isAddEndDay = true, subscription = subscriptions, actionPoint = 5 }), resumed: true);
        f.Host.Advance(1);
        var expected = conference ? StringsController.GetNeedGoYoutuber() : StringsController.GetEndTime();
        Assert.Equal(expected, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
    }

    [Fact]
    public void Declining_the_extension_goes_straight_to_the_end()
    {
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, actionPoint = 5 }), resumed: true);
        f.Host.Advance(0.6f);
        Assert.Equal(StringsController.GetOver25Round(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap("Prompts/Confirm/Card/Normal/CancelButton");
        f.Host.Advance(1);
        Assert.Equal(StringsController.GetEndTime(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
    }
}
