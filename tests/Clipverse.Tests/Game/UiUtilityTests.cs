/*
 * Checks small pieces of UI behaviour: the hold-to-repeat button, the tall-screen shift, the
 * animator end slot, the input lock, the two bars and number formatting. Tests that need the scene
 * build a MainSceneFixture, act on it and advance its clock before asserting, because panels and
 * repeats take time. The others call static helpers or use bare nodes. The end slot and the lock
 * are reached through static calls, so the shared xUnit collection matters: it keeps these classes
 * from running in parallel.
 */
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class UiUtilityTests
{
    [Fact]
    public void Holding_a_repeat_button_fires_exactly_one_hundred_times()
    {
        using var f = new MainSceneFixture();
        var button = f.Host.Scene.Root.Add(new ButtonNode("Hold", Sprites.ButtonBlue, 100, 100));
        int count = 0;
        var status = new ButtonClickStatus(button, () => count++);
        status.OnPointerDown();
        status.OnPointerDown(); // a second press does not start a second repeat
        // The button is still held when the count is read, so 100 is a limit of the repeat itself,
        // not an effect of letting go.
        f.Host.Advance(30);
        Assert.Equal(100, count);
        status.OnPointerUp();
        Assert.False(status.IsLongPress);
    }

    /// <summary>
    /// The pause halves in steps, from 0.25 at 3 firings to 0.125 at 4 and 0.0625 at 11, and drops
    /// to zero at 50.
    /// </summary>
    [Theory]
    [InlineData(3, 0.25f)]
    [InlineData(4, 0.125f)]
    [InlineData(10, 0.125f)]
    [InlineData(11, 0.0625f)]
    [InlineData(31, 0.03125f)]
    [InlineData(49, 0.03125f)]
    [InlineData(50, 0f)]
    public void The_repeat_speeds_up(int count, float pause) => Assert.Equal(pause, ButtonClickStatus.PauseAfter(count));

    /// <summary>
    /// The ratio must exceed 2: 2160 / 1080 is exactly 2 and moves nothing, while 2340 / 1080 is
    /// about 2.17. The node's name sets the distance: UpperUI drops by 150, the other node by 60.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, false)]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    public void Only_screens_taller_than_two_to_one_get_the_fix(float w, float h, bool moved)
    {
        var upper = new Node("UpperUI") { Position = new Clipverse.Engine.Vec2(0, 500) };
        var other = new Node("Other") { Position = new Clipverse.Engine.Vec2(0, 500) };
        TallScreenFix.MainUpperFix(upper, w, h);
        TallScreenFix.MainUpperFix(other, w, h);
        Assert.Equal(moved ? 350 : 500, upper.Y);
        Assert.Equal(moved ? 440 : 500, other.Y);
    }

    [Fact]
    public void The_end_slot_runs_once_and_the_latest_registration_wins()
    {
        var log = new List<int>();
        var sensor = new AnimatorStateSensor();
        AnimatorStateController.SetEndAction(() => log.Add(1));
        AnimatorStateController.SetEndAction(() => log.Add(2));
        // The first Play runs the second registration and empties the slot, so the second Play
        // adds nothing to the log.
        sensor.Play();
        sensor.Play();
        Assert.Equal(new[] { 2 }, log);
        Assert.Null(AnimatorStateController.GetAction());
    }

    [Fact]
    public void The_input_lock_blocks_room_entry_points()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        // OpenButton takes the lock and CloseButton releases it. The wait after the taps gives a
        // panel time to appear, so its absence means the tap was refused.
        ButtonSwitch.OpenButton();
        f.Host.Tap("UnderUI/Shop");
        f.Host.Tap("UnderUI/Sleep");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        Assert.False(f.Host.IsVisible("Shop"));
        ButtonSwitch.CloseButton();
        f.Host.Tap("UnderUI/Shop");
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("Shop"));
    }

    [Fact]
    public void The_bars_hide_and_show_together()
    {
        using var f = new MainSceneFixture();
        var bars = UpDownBlockController.GetInstance();
        bars.HideUpAndDownBlock();
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("UpperUI"));
        Assert.False(f.Host.IsVisible("UnderUI"));
        bars.ShowUpAndDownBlock();
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("UpperUI"));
        Assert.Equal(0, f.Host.Node("UpperUI").Y);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(7L)]
    [InlineData(999L)]
    [InlineData(1000L)]
    [InlineData(123456L)]
    [InlineData(1234567L)]
    [InlineData(-1L)]
    [InlineData(-1234L)]
    [InlineData(2147483647L)]
    [InlineData(long.MinValue)]
    public void Counters_write_the_same_digits_as_the_formatted_strings(long value)
    {
        // One node takes all three writes, so each must replace the whole text. The rows cover
        // both sides of the first separator (999 and 1000) and long.MinValue, which cannot be
        // negated within a long.
        var text = new TextNode("Counter", "", 40);
        NumberText.SetThousands(text, value);
        Assert.Equal(Ui.Thousands(value), text.Text);
        NumberText.SetThousands(text, value, "+");
        Assert.Equal("+" + Ui.Thousands(value), text.Text);
        NumberText.SetNumber(text, value);
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
    }
}
