using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Game;

/// <summary>
/// A value JSON cannot hold (NaN, an infinity) or a counter at its limit never makes a save throw,
/// and quitting never loses the run: counters stop at their limits, floats are written finite.
/// </summary>
[Collection("scene")]
public class SaveNeverFailsTests
{
    [Fact]
    public void Counters_at_their_limits_stop_there()
    {
        using var f = new MainSceneFixture().PastStartView();
        var game = f.Game;
        var p = game.playerData;
        p.money = int.MaxValue - 5;
        game.AddMoney(1000);
        Assert.Equal(int.MaxValue, p.money);
        p.money = int.MinValue + 5;
        game.ReduceMoney(1000);
        Assert.Equal(int.MinValue, p.money);
        p.subscription = float.MaxValue;
        game.AddSubscription(float.MaxValue);
        Assert.Equal(float.MaxValue, p.subscription);
        p.totalWatch = int.MaxValue - 1;
        game.AddTotalWatch(50);
        f.Host.Advance(1);
        Assert.Equal(int.MaxValue, p.totalWatch);
    }

    [Fact]
    public void Values_json_cannot_hold_are_saved_finite_and_quitting_keeps_the_run()
    {
        using var f = new MainSceneFixture().PastStartView();
        var p = f.Game.playerData;
        p.subscription = float.NaN;
        p.money = 4321;
        var employees = EmployeeController.GetInstance().employeeData;
        employees.empolyeesTotalWatchBuffer = float.PositiveInfinity;
        employees.empolyeesThemeWatchBuffers[2] = float.NegativeInfinity;
        ComputerController.GetInstance().CreateNewPlan(new Video { theme = 1, action = 1, location = 1, level = 2, Step = 1, day = 1, originSubscription = float.NaN, investmentPoint = float.PositiveInfinity });

        // the app is closed: the quit save must go through
        f.Host.Host.Current!.OnQuit();

        var store = new KeyValueStore(Path.Combine(f.Host.Platform.DataFolder, GameSaveController.SaveFileName));
        Assert.Equal(StoreLoadResult.Loaded, store.Load());
        var run = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
        Assert.Equal(4321, run.money);
        Assert.Equal(0, run.subscription);
        Assert.Equal(float.MaxValue, run.employeeData.empolyeesTotalWatchBuffer);
        Assert.Equal(-float.MaxValue, run.employeeData.empolyeesThemeWatchBuffers[2]);
        Assert.Equal((0f, float.MaxValue), (run.bufferVideos[0].originSubscription, run.bufferVideos[0].investmentPoint));
        Assert.Empty(store.Repairs.Items);
    }
}
