using System.Collections;

namespace Clipverse.Engine.Timing;

/// <summary>
/// Delayed calls and routines on the game clock. Everything belongs to an owner and is cancelled
/// with it; a scene's scheduler is dropped when the scene unloads.
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public object Owner = null!;
        public float Remaining;      // seconds until the next step may run
        public Func<bool>? Until;
        public Action? Action;       // a delayed call
        public IEnumerator? Routine; // a routine
        public bool Dead;
    }

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _added = new();
    private readonly Stack<Entry> _pool = new();
    private bool _ticking;

    /// <summary>Number of pending calls and routines (for tests and the benchmark).</summary>
    public int Count => _entries.Count + _added.Count;

    /// <summary>Runs the action after the given seconds (0 = on the next tick).</summary>
    public void Delay(object owner, float seconds, Action action)
    {
        var e = Rent(owner);
        e.Remaining = seconds;
        e.Action = action;
        Add(e);
    }

    /// <summary>Runs the action on the next frame.</summary>
    public void NextFrame(object owner, Action action)
    {
        // the scheduler runs once per frame, so "next tick" is the next frame
        Delay(owner, 0, action);
    }

    /// <summary>Starts a routine; its first step runs on the next tick.</summary>
    public RoutineHandle Start(object owner, IEnumerator routine)
    {
        var e = Rent(owner);
        e.Routine = routine;
        Add(e);
        return new RoutineHandle(this, routine);
    }

    /// <summary>Stops one routine started with <see cref="Start"/>.</summary>
    public void Stop(IEnumerator routine)
    {
        foreach (var e in _entries) if (e.Routine == routine) e.Dead = true;
        foreach (var e in _added) if (e.Routine == routine) e.Dead = true;
    }

    public bool IsRunning(IEnumerator routine)
    {
        foreach (var e in _entries) if (e.Routine == routine && !e.Dead) return true;
        foreach (var e in _added) if (e.Routine == routine && !e.Dead) return true;
        return false;
    }

    /// <summary>Cancels every call and routine of the owner.</summary>
    public void Cancel(object owner)
    {
        foreach (var e in _entries) if (ReferenceEquals(e.Owner, owner)) e.Dead = true;
        foreach (var e in _added) if (ReferenceEquals(e.Owner, owner)) e.Dead = true;
    }

    public void CancelAll()
    {
        foreach (var e in _entries) e.Dead = true;
        foreach (var e in _added) e.Dead = true;
    }

    public void Tick(float dt)
    {
        _ticking = true;
        if (_added.Count > 0)
        {
            _entries.AddRange(_added);
            _added.Clear();
        }
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Dead) continue;
            if (e.Remaining > 0)
            {
                e.Remaining -= dt;
                // a small epsilon keeps 60 steps of 1/60 s equal to exactly one second
                if (e.Remaining > 1e-5f) continue;
                e.Remaining = 0;
            }
            if (e.Until != null)
            {
                if (!e.Until()) continue;
                e.Until = null;
            }
            if (e.Action != null)
            {
                e.Dead = true;
                e.Action();
                continue;
            }
            Step(e);
        }
        int w = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Dead) Return(e);
            else _entries[w++] = e;
        }
        _entries.RemoveRange(w, _entries.Count - w);
        _ticking = false;
    }

    private void Step(Entry e)
    {
        var r = e.Routine!;
        if (!r.MoveNext()) { e.Dead = true; return; }
        switch (r.Current)
        {
            case null: break; // resume next tick
            case Wait w when w.Until != null:
                e.Until = w.Until;
                if (e.Until()) e.Until = null;
                break;
            case Wait w: e.Remaining = w.Seconds; break;
            case float f: e.Remaining = f; break;
            case IEnumerator nested:
                // run the nested routine to completion before resuming
                e.Routine = Chain(nested, r);
                break;
        }
    }

    private static IEnumerator Chain(IEnumerator first, IEnumerator then)
    {
        while (first.MoveNext()) yield return first.Current;
        while (then.MoveNext()) yield return then.Current;
    }

    private Entry Rent(object owner)
    {
        var e = _pool.Count > 0 ? _pool.Pop() : new Entry();
        e.Owner = owner;
        e.Remaining = 0;
        e.Until = null;
        e.Action = null;
        e.Routine = null;
        e.Dead = false;
        return e;
    }

    private void Return(Entry e)
    {
        e.Owner = null!;
        e.Action = null;
        e.Routine = null;
        e.Until = null;
        _pool.Push(e);
    }

    private void Add(Entry e)
    {
        // entries added during a tick start on the next one
        if (_ticking) _added.Add(e);
        else _entries.Add(e);
    }
}

/// <summary>A started routine, to stop it or ask whether it still runs.</summary>
public readonly struct RoutineHandle
{
    private readonly Scheduler? _scheduler;
    public readonly IEnumerator? Routine;

    internal RoutineHandle(Scheduler scheduler, IEnumerator routine)
    {
        _scheduler = scheduler;
        Routine = routine;
    }

    public bool IsRunning => _scheduler != null && Routine != null && _scheduler.IsRunning(Routine);
    public void Stop() { if (_scheduler != null && Routine != null) _scheduler.Stop(Routine); }
}
