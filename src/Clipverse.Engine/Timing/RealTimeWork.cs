namespace Clipverse.Engine.Timing;

/// <summary>
/// Work the game waits for in real time (a web request) while its own clock runs on. A manual
/// clock that steps faster than real time (screenshot mode) waits for this work before each frame,
/// so the game sees an answer where a player would: after the request, not after its time-out.
/// Main thread only.
/// </summary>
public static class RealTimeWork
{
    private static readonly List<Task> _pending = new();

    public static void Track(Task task)
    {
        if (!task.IsCompleted) _pending.Add(task);
    }

    /// <summary>Blocks until every tracked task has finished or <paramref name="limit"/> has passed.</summary>
    public static void WaitAll(TimeSpan limit)
    {
        if (_pending.Count == 0) return;
        try { Task.WaitAll(_pending.ToArray(), limit); }
        catch (AggregateException) { }
        _pending.RemoveAll(t => t.IsCompleted);
    }
}
