/*
 * Drives a Scheduler by calling Tick with chosen time steps, so delays, routines and owner
 * cancellation are checked without a real clock. Work is registered under an owner object and
 * reports through a captured counter or log. Assertions sit between ticks, because the tick on
 * which something runs matters as much as whether it runs.
 */
using System.Collections;
using Clipverse.Engine.Timing;

namespace Clipverse.Tests.Engine;

public class SchedulerTests
{
    [Fact]
    public void A_delayed_call_cancelled_with_its_owner_never_runs()
    {
        var s = new Scheduler();
        var owner = new object();
        var other = new object();
        int ran = 0;
        s.Delay(owner, 0.5f, () => ran += 1);
        // Adding 1 or 10 lets the final sum tell which call ran.
        s.Delay(other, 0.5f, () => ran += 10);
        s.Tick(0.25f);
        s.Cancel(owner);
        for (int i = 0; i < 60; i++) s.Tick(1 / 60f);
        Assert.Equal(10, ran);
        Assert.Equal(0, s.Count);
    }

    [Fact]
    public void Delays_are_exact_on_the_manual_clock()
    {
        var s = new Scheduler();
        int frame = 0, ranAt = -1;
        s.Delay(this, 0.25f, () => ranAt = frame);
        // The callback captures the loop variable, so ranAt is the tick number: 0.25 s at 1/60 s
        // is tick 15, despite float rounding in the steps.
        for (frame = 1; frame <= 30; frame++) s.Tick(1 / 60f);
        Assert.Equal(15, ranAt);
    }

    [Fact]
    public void Routines_wait_seconds_frames_and_conditions()
    {
        var s = new Scheduler();
        var log = new List<string>();
        bool gate = false;
        IEnumerator Routine()
        {
            log.Add("start");
            yield return null;
            log.Add("frame");
            yield return Wait.ForSeconds(0.5f);
            log.Add("half");
            yield return Wait.ForCondition(() => gate);
            log.Add("gate");
        }
        var h = s.Start(this, Routine());
        s.Tick(0.01f);
        Assert.Equal(new[] { "start" }, log);
        s.Tick(0.01f);
        Assert.Equal("frame", log[^1]);
        // 29 ticks make about 0.483 s, still short of the half second; the next one reaches it.
        for (int i = 0; i < 29; i++) s.Tick(1 / 60f);
        Assert.Equal("frame", log[^1]);
        s.Tick(1 / 60f);
        Assert.Equal("half", log[^1]);
        s.Tick(1 / 60f);
        Assert.True(h.IsRunning);
        gate = true;
        s.Tick(1 / 60f);
        Assert.Equal("gate", log[^1]);
        s.Tick(1 / 60f);
        Assert.False(h.IsRunning);
    }

    [Fact]
    public void Calls_added_during_a_tick_run_on_the_next_one()
    {
        var s = new Scheduler();
        var log = new List<int>();
        // The zero delay is due on the first tick, but the call it adds must wait for the second.
        s.Delay(this, 0, () => { log.Add(1); s.NextFrame(this, () => log.Add(2)); });
        s.Tick(0.016f);
        Assert.Equal(new[] { 1 }, log);
        s.Tick(0.016f);
        Assert.Equal(new[] { 1, 2 }, log);
    }
}
