/*
 * Times the night between two rounds and follows the run past its last day. Sleep starts a night
 * through the room's button and the confirm dialog; the tests then advance frames and watch
 * TimeController, its blackMask overlay and the button lock. The end-of-run tests resume from a
 * save at day 24 or 25 and walk through the notices in order: rating prompt, extension offer, then
 * the end or the conference. The order matters because these notices share one dialog, so the
 * message text is what tells them apart.
 */
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class RoundClockTests
{
    /// <summary>
    /// Returns as soon as the question is confirmed; the night is still to play, and the caller
    /// advances it.
    /// </summary>
    private static void Sleep(MainSceneFixture f)
    {
        f.Host.Tap("UnderUI/Sleep");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    public void A_night_without_gains_closes_after_the_refill_and_credits_nothing(int pointsLeft)
    {
        using var f = new MainSceneFixture();
        var g = f.PastStartView().Game;
        // A round has 5 points, so spending 5 − pointsLeft leaves the wanted number; for 5 nothing
        // is spent and no icon needs refilling.
        g.ReduceActionPoint((byte)(5 - pointsLeft));
        f.Host.Advance(0.5f);
        Sleep(f);
        var time = TimeController.GetInstance();
        Assert.True(ButtonSwitch.CheckIsButtonOpen());
        Assert.True(time.IsNight);
        // fade 0.6, drop 0.25 (+0.1), squash 0.1 (+0.15), then (5 − points) × 0.35, then the close: 0.25 s
        // and the fade until the dark can no longer be seen (its OutSine tail is too faint to count)
        float closing = 0.25f + TimeController.FadeSeconds * 2 / MathF.PI * MathF.Asin(1 - TimeController.FadedOutAlpha / TimeController.NightAlpha);
        // With 5 points left this is 0.85 s plus closing, with 2 left 0.85 + 1.05 = 1.9 s plus
        // closing. The closing term solves the OutSine fade for time: alpha falls as NightAlpha ×
        // (1 − sin(πt / 2T)), and t is taken where it reaches FadedOutAlpha, T being FadeSeconds.
        float expected = 0.6f + 0.25f + (5 - pointsLeft) * 0.35f + closing;
        // Brackets the end of the night: still dark 0.1 s before the expected moment, over by 0.15
        // s after it.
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

    /// <summary>
    /// Icons count from zero. With 3 points left, icons 0 to 2 stay full while 3 and 4 start three
    /// and four refill steps after the squash, so the delay follows the icon's index and not its
    /// place among the empty ones.
    /// </summary>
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
        // The old round squashed flat is time zero for the frame count below.
        f.Host.Until(() => ui.prevRoundTransform.Scale.Y == 0, 3, "the old round's squash");
        var icons = ui.acitonPointImages;
        // Null means the icon was never seen partly grown, which is what an icon kept from the old
        // round must show.
        var started = new int?[icons.Length];
        for (int frame = 1; frame <= 90; frame++)
        {
            f.Host.Frame();
            // Keeps the first frame at which each icon is strictly between empty and full size;
            // later frames do not overwrite it.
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
            // Two frames of slack are allowed, because both the squash and the first growth are
            // only noticed at whole frames.
            float seconds = started[k]!.Value * TestHost.FrameSeconds;
            Assert.True(MathF.Abs(seconds - k * TimeController.RefillStepSeconds) <= 2 * TestHost.FrameSeconds,
                $"icon {k} started growing after {seconds:F3} s, not {k * TimeController.RefillStepSeconds:F2} s");
            Assert.Equal(1f, icons[k].UniformScale);
        }
    }

    // the window's fixed step (a TimeSpan of 1/60 s, as the desktop loop hands it to the host)
    private static readonly float WindowFrame = (float)TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60).TotalSeconds;

    [Theory]
    [InlineData("Room/Bed")]
    [InlineData("Room/Computer")]
    public void Once_the_night_can_no_longer_be_seen_the_room_answers_a_click(string target)
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        Sleep(f);
        // Takes the inner host so that it can be ticked with the window's own step instead of the
        // test host's frame.
        var host = f.Host.Host;
        var ui = TimeController.GetInstance().blackMask;
        // the night falls, then closes: its panel is gone and the dark has faded below what the eye can tell
        int frames = 0;
        // The frame counter is shared by both waits, so falling and closing together must fit in
        // 599 ticks, about ten seconds; a night that hangs fails instead of looping forever.
        void TickUntil(Func<bool> condition)
        {
            while (!condition())
            {
                host.Tick(WindowFrame);
                Assert.True(++frames < 600, "the night did not come and go");
            }
        }
        // Waits for full dark first. Otherwise the next condition, a closed panel and a faint
        // mask, could already hold before the night has begun.
        TickUntil(() => ui.blackImage.Alpha >= TimeController.NightAlpha - 0.01f);
        TickUntil(() => ui.content.UniformScale == 0 && ui.blackImage.Alpha < TimeController.FadedOutAlpha);
        // a mouse click as the window delivers it: pressed in one frame, released 100 ms later
        var at = f.Host.Node(target).WorldCenter;
        host.Input.PointerDown(at);
        for (int i = 0; i < 6; i++) host.Tick(WindowFrame);
        host.Input.PointerUp(at);
        // Half a second more lets the room respond and the rest of the fade finish, which the
        // overlay checks at the end depend on.
        for (int i = 0; i < 30; i++) host.Tick(WindowFrame);
        if (target == "Room/Bed")
            Assert.True(f.Host.IsVisible("Prompts/Confirm") && f.Host.Text("Prompts/Confirm/Card/Normal/Message") == StringsController.GetSleepText(),
                $"the click on the bed asked nothing (night {TimeController.GetInstance().IsNight}, lock {ButtonSwitch.CheckIsButtonOpen()}, alpha {ui.blackImage.Alpha}, at {ui.blackMaskUi.Position}, frames {frames})");
        else Assert.True(ComputerController.GetInstance().IsOpen, "the click on the computer opened nothing");
        // the last of the fade has played out and the overlay is parked again
        Assert.Equal(TimeController.OffScreen, ui.blackMaskUi.Position);
        Assert.Equal(0f, ui.blackImage.Alpha);
    }

    [Fact]
    public void The_rounds_left_read_zero_after_the_last_sleep_and_the_extension_gives_five()
    {
        // Day 24 is one night short of the 25 in a run, so a single sleep brings the rounds left
        // to zero. The advert is not instant, so its panel has to be played through.
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 24, actionPoint = 5 }), resumed: true,
            ads: new SimulatedAdHost(instant: false));
        f.Host.Advance(0.5f);
        Sleep(f);
        Assert.Equal("剩余 0 回合", f.Host.Text("UpperUI/ActionPoints/Rounds/Text"));
        // the rating prompt of every fifth night comes first; the offer waits behind it
        f.Host.Until(() => f.Host.CanTap("Prompts/Confirm/Card/Normal/CancelButton"), 10, "the rating prompt");
        Assert.Equal(GameController.ThumbText, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap("Prompts/Confirm/Card/Normal/CancelButton");
        f.Host.Until(() => f.Host.IsVisible("Prompts/Confirm") && f.Host.Text("Prompts/Confirm/Card/Normal/Message") == StringsController.GetOver25Round(), 10, "the extension offer");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        f.Host.Until(() => f.Host.CanTap(SimulatedAdHost.PanelName + "/CloseButton"), 5, "the advert");
        // The reward arrives only after the whole advert and its hold time; the extra half second
        // lets the run take it in.
        f.Host.Advance(SimulatedAdHost.AdvertSeconds + SimulatedAdHost.RewardHoldSeconds + 0.5f);
        Assert.Equal("剩余 5 回合", f.Host.Text("UpperUI/ActionPoints/Rounds/Text"));
        Assert.True(TimeController.GetInstance().isAddEndDay);
        // The extension sets the day count back from 25 to 20, which is where the five remaining
        // rounds come from. isAddEndDay records that it has been used.
        Assert.Equal(20, TimeController.GetInstance().totalDay);
    }

    /// <summary>
    /// Near three million a float moves in steps of 0.25, so 2,999,999.75 is the largest value
    /// below the limit and the pair tests the border exactly.
    /// </summary>
    [Theory]
    [InlineData(3_000_000f, true)]
    [InlineData(2_999_999.75f, false)]
    public void The_end_of_the_run_goes_to_the_conference_only_from_three_million(float subscriptions, bool conference)
    {
        // With isAddEndDay already set, day 25 skips the extension offer and goes directly to the
        // closing notice.
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, isAddEndDay = true, subscription = subscriptions, actionPoint = 5 }), resumed: true);
        f.Host.Advance(1);
        var expected = conference ? StringsController.GetNeedGoYoutuber() : StringsController.GetEndTime();
        Assert.Equal(expected, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
    }

    [Fact]
    public void Declining_the_extension_goes_straight_to_the_end()
    {
        // Here isAddEndDay stays false, so loading at day 25 brings up the offer without a night
        // being slept.
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, actionPoint = 5 }), resumed: true);
        f.Host.Advance(0.6f);
        Assert.Equal(StringsController.GetOver25Round(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap("Prompts/Confirm/Card/Normal/CancelButton");
        // Leaves time for the short pause between the declined offer and the end notice.
        f.Host.Advance(1);
        Assert.Equal(StringsController.GetEndTime(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
    }

    // between the end-of-run notices (the short pause before "the end" notice) a quick tap on the bed
    // slept a 26th night, asked the end question again and opened the results twice, which then never
    // offered their OK: the run could not be finished
    [Fact]
    public void After_the_last_night_the_room_stays_locked_until_the_results()
    {
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 24, actionPoint = 5 }), resumed: true);
        f.Host.Advance(0.5f);
        Sleep(f);
        f.Host.Until(() => f.Host.CanTap("Prompts/Confirm/Card/Normal/CancelButton"), 10, "the rating prompt");
        f.Host.Tap("Prompts/Confirm/Card/Normal/CancelButton");
        f.Host.Until(() => f.Host.IsVisible("Prompts/Confirm") && f.Host.Text("Prompts/Confirm/Card/Normal/Message") == StringsController.GetOver25Round(), 10, "the extension offer");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/CancelButton");
        // The button does take taps in this gap, so the tap below really lands; the test is that
        // it starts no further night.
        f.Host.Until(() => f.Host.CanTap("UnderUI/Sleep"), 1, "the room between the notices");
        f.Host.Tap("UnderUI/Sleep");
        f.Host.Advance(1);

        // A 26th night would have raised the count past RoundsPerRun.
        Assert.Equal(TimeController.RoundsPerRun, TimeController.GetInstance().totalDay);
        Assert.Equal(StringsController.GetEndTime(), f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap("Prompts/Confirm/Card/Normal/OkButton");
        // Either the results' OK or a further question with a cancel button shows that the run can
        // go on to its finish.
        f.Host.Until(() => EndResultController.GetInstance().okButton.Interactable || f.Host.CanTap("Prompts/Confirm/Card/Normal/CancelButton"), 20, "the results");
    }
}
