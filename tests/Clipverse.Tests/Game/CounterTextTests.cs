/*
 * Checks the texts of two counters in the main scene: the rolling money and the computer's daily
 * step count, which changes at once. The money test reads the displayed number frame by frame
 * through Money, since the value on screen lags behind the stored one.
 */
namespace Clipverse.Tests.Game;

/// <summary>A change landing mid-roll carries on from the number on screen, never from a value the player did not see.</summary>
[Collection("scene")]
public sealed class CounterTextTests
{
    [Fact]
    public void A_loss_mid_roll_rolls_on_from_the_shown_money()
    {
        using var f = new MainSceneFixture();
        var g = f.Game;
        g.AddMoney(1000);
        f.Host.Advance(0.5f);
        int shown = Money(g);
        // Half a second in, the roll to 1000 must be under way but unfinished, or the loss would
        // not land in the middle of it.
        Assert.InRange(shown, 1, 999);
        g.ReduceMoney(200);
        var seen = new List<int>();
        for (int i = 0; i < 70; i++)
        {
            f.Host.Frames(1);
            seen.Add(Money(g));
        }
        // The target is now 1000 - 200 = 800. A jump to 1000 or a restart from 0 would leave the
        // range between the number shown and 800.
        Assert.All(seen, v => Assert.InRange(v, shown, 800));
        Assert.Equal(800, seen[^1]);
        Assert.Equal("800", g.workshopMoneyText.Text);
    }

    [Fact]
    public void The_computer_count_follows_every_operation()
    {
        using var f = new MainSceneFixture();
        var computer = ComputerController.GetInstance();
        computer.AddDailyMaxStepCount();
        Assert.Equal("今日电脑操作 1/" + ComputerController.MaxDailySteps, computer.dailyStepText!.Text);
        // Assigning the count directly must refresh the text as well, not just the method that
        // adds one.
        computer.dailyMaxStepCount = 3;
        Assert.Equal("今日电脑操作 3/" + ComputerController.MaxDailySteps, computer.dailyStepText.Text);
        computer.RefreshDailyMaxStepCount();
        Assert.Equal("今日电脑操作 0/" + ComputerController.MaxDailySteps, computer.dailyStepText.Text);
    }

    /// <summary>
    /// Strips the thousands separators, since "1,000" would not parse under the default integer
    /// style with them absent from its rules.
    /// </summary>
    private static int Money(GameController g) => int.Parse(g.moneyText.Text.Replace(",", ""));
}
