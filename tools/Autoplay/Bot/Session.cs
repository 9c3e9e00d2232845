/*
 * Plays the requested runs in order, from run 0, on one Player that lives for the whole session.
 * Each result is stored before the progress callback gets it. A BotFailure ends the loop but is
 * returned in the result beside the runs finished before it, while other exceptions reach the
 * caller.
 */
using System.Diagnostics;

namespace Clipverse.Autoplay;

/// <summary>Runs of one policy from one seed on one account; stops at the first broken invariant.</summary>
public sealed class SessionResult
{
    public readonly List<RunResult> Runs = new();
    public readonly FrameStats Frames = new();
    public double WallSeconds;
    public BotFailure? Failure;
    public BotSettings Settings = new();
}

public static class Session
{
    public static SessionResult Play(BotSettings settings, int runs, Action<RunResult>? progress = null)
    {
        var result = new SessionResult { Settings = settings };
        var watch = Stopwatch.StartNew();
        var player = new Player(settings);
        try
        {
            for (int run = 0; run < runs; run++)
            {
                var r = player.PlayRun(run);
                result.Runs.Add(r);
                progress?.Invoke(r);
            }
        }
        catch (BotFailure f) { result.Failure = f; }
        finally
        {
            // Merged in the finally block, before the player is disposed, so frames counted before
            // a failure are kept.
            result.Frames.Merge(player.Frames);
            player.Dispose();
        }
        result.WallSeconds = watch.Elapsed.TotalSeconds;
        // Ticks are divided by the Stopwatch frequency: at 10,000,000 per second, 50,000 ticks
        // over 10 taps print as 500 µs each, 5 ms.
        if (Player.Profile != null)
            foreach (var (path, v) in Player.Profile.OrderByDescending(kv => kv.Value.Ticks).Take(20))
                Console.Error.WriteLine($"{(path.StartsWith("reload:") ? "" : "tap ")}{path}: {v.Count} {(path.StartsWith("reload:") ? "times" : "taps")}, {v.Ticks * 1e6 / Stopwatch.Frequency / v.Count:0} µs each, {v.Ticks * 1e3 / Stopwatch.Frequency:0} ms");
        return result;
    }
}
