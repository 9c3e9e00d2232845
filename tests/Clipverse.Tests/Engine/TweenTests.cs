/*
 * Covers tween completion, killing, delays, easing curves and shakes by ticking a TweenManager by
 * hand. Setters write into captured locals, so a test sees the last value applied and whether a
 * callback ran. Most tests make a manager of their own with a fixed seed, which keeps tweens of
 * one test out of another's counts.
 */
using Clipverse.Engine;
using Clipverse.Engine.Tweening;

namespace Clipverse.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// Shared by the class, so a test using it has to kill what it started.
    /// </summary>
    private static readonly TweenManager Tweens = new(new GameRandom(3));

    [Fact]
    public void Completion_fires_once_and_lands_on_the_end_value()
    {
        var m = new TweenManager(new GameRandom(1));
        int completions = 0, last = -1;
        var t = m.Int(0, 1234, 1f, v => last = v);
        t.SetEase(Ease.Linear);
        t.OnComplete(() => completions++);
        // 59 ticks come to about 0.983 s, just short of the one-second duration; the 60th must
        // finish it.
        for (int i = 0; i < 59; i++) m.Tick(1 / 60f);
        Assert.NotEqual(1234, last);
        m.Tick(1 / 60f);
        Assert.Equal(1234, last);
        Assert.Equal(1, completions);
        for (int i = 0; i < 30; i++) m.Tick(1 / 60f);
        t.Complete();
        Assert.Equal(1, completions);
        Assert.Equal(0, m.Count);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_kill_stays_put()
    {
        var m = new TweenManager(new GameRandom(1));
        float a = 0, b = 0;
        int done = 0;
        var ta = m.Float(0, 10, 1, v => a = v, target: "a");
        ta.OnComplete(() => done++);
        // Adding 10 here and 1 above keeps the two completions apart in one counter: it stays at 1
        // if killing b fires nothing.
        m.Float(0, 10, 1, v => b = v, target: "b").OnComplete(() => done += 10);
        m.Tick(0.25f);
        Assert.Equal(1, m.CompleteAll("a"));
        Assert.Equal(10, a);
        Assert.Equal(1, done);
        float before = b;
        Assert.Equal(1, m.KillAll("b"));
        m.Tick(0.5f);
        Assert.Equal(before, b);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Delay_holds_the_start_value_back()
    {
        var m = new TweenManager(new GameRandom(1));
        // -1 lies outside the tween's 0 to 1, so any write during the delay would show.
        float v = -1;
        m.Float(0, 1, 0.5f, x => v = x).SetDelay(1).SetEase(Ease.Linear);
        m.Tick(0.9f);
        Assert.Equal(-1, v);
        // 1.25 s have passed in all; less the 1 s delay, 0.25 s of the 0.5 s tween has run, which
        // is 0.5 on a linear ease.
        m.Tick(0.35f);
        Assert.InRange(v, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.InOutBack, true)]
    [InlineData(Ease.OutSine, false)]
    [InlineData(Ease.InOutCubic, false)]
    [InlineData(Ease.Linear, false)]
    public void Back_eases_overshoot_and_others_stay_in_range(Ease ease, bool overshoots)
    {
        float max = 0, min = 0;
        for (int i = 0; i <= 100; i++)
        {
            float e = Easing.Evaluate(ease, i / 100f);
            max = Math.Max(max, e);
            min = Math.Min(min, e);
        }
        // The 0.01 margin keeps rounding near 1 from counting as an overshoot.
        Assert.Equal(overshoots, max > 1.01f);
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        if (!overshoots) Assert.True(min >= 0);
    }

    [Fact]
    public void InBack_dips_below_the_start_first()
    {
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
        Assert.Equal(1f, Easing.Evaluate(Ease.InFlash, 1));
    }

    [Fact]
    public void A_shake_returns_to_where_it_started()
    {
        var m = new TweenManager(new GameRandom(5));
        var p = new Vec2(10, 20);
        bool moved = false;
        m.Shake(() => p, v => { p = v; if (v != new Vec2(10, 20)) moved = true; }, 0.75f, 50, 10, 90, false, true);
        // One second of ticks outlasts the 0.75 s shake, so p is read after the end.
        for (int i = 0; i < 60; i++) m.Tick(1 / 60f);
        Assert.True(moved);
        Assert.Equal(new Vec2(10, 20), p);
    }

    [Fact]
    public void A_tween_started_by_a_completion_keeps_running()
    {
        var m = Tweens;
        float x = 0;
        var target = new object();
        // The follow-up uses the same target and starts while CompleteAll is still at work on it.
        m.Float(0, 1, 1, v => x = v, target).OnComplete(() => m.Float(1, 2, 1, v => x = v, target));
        m.CompleteAll(target);
        // 1 is the end of the first tween; 2 would mean that the same CompleteAll call had
        // finished the follow-up too.
        Assert.Equal(1, x);
        Assert.True(m.IsTweening(target));
        m.KillAll(target);
    }
}
