/*
 * Measures the time and the allocations of idle ticks in a throwaway save folder. Room writes a
 * save there, boots a test host on it, starts a run and steps frames until nothing is animating or
 * scheduled. It then ticks unmeasured to warm up, and last times each tick on its own.
 */
using System.Diagnostics;
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Autoplay;

/// <summary>
/// The cost of a frame in which nothing happens: the main scene's room at a round start with the
/// start view closed and every animation finished, ticked on the manual clock.
/// </summary>
public static class IdleBench
{
    public sealed record Result(int Frames, double MeanMicros, double P99Micros, double MaxMicros, double BytesPerFrame, bool Quiet);

    public static Result Room(int frames, string? dataRoot = null)
    {
        var root = dataRoot ?? (Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath());
        var folder = Path.Combine(root, "clipverse-idle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Saved before the host exists, so the boot finds an account with a round and
            // isNeedTeaching off.
            var store = new KeyValueStore(Path.Combine(folder, GameSaveController.SaveFileName));
            store.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, channelName = "空闲频道" });
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1 });
            store.Save();
            using var host = new TestHost(new Platform { DataFolder = folder, NetTime = new FixedNetTime(FixedNetTime.Noon) });
            GameBoot.RegisterScenes(host.Host);
            host.Load(new MainScene());
            host.Until(() => host.CanTap(Paths.StartRun), 5, "the start view");
            host.Tap(Paths.StartRun);
            var scene = host.Scene;
            bool Quiet() => scene.Tweens.Count == 0 && scene.Scheduler.Count == 0 && scene.UpdatableCount == 0;
            // Gives up after 600 frames without failing; the Quiet flag in the result, read after
            // the timed ticks, tells whether the scene was idle.
            for (int i = 0; i < 600 && !Quiet(); i++) host.Frame();
            // warm the tick's code up before timing it
            for (int i = 0; i < 2000; i++) host.Host.Tick(TestHost.FrameSeconds);
            var times = new double[frames];
            long allocated = 0;
            for (int i = 0; i < frames; i++)
            {
                // The byte counter is read outside the two timestamps, so its cost stays out of
                // the time; it counts this thread's allocations only.
                long a0 = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                host.Host.Tick(TestHost.FrameSeconds);
                long t1 = Stopwatch.GetTimestamp();
                allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
                times[i] = (t1 - t0) * 1e6 / Stopwatch.Frequency;
            }
            Array.Sort(times);
            // Needs at least one frame, as Average throws on an empty array. The P99 is by nearest
            // rank: 250 frames give ceil(247.5) - 1, index 247.
            return new Result(frames, times.Average(), times[(int)Math.Min(frames - 1, Math.Ceiling(0.99 * frames) - 1)], times[^1],
                (double)allocated / frames, Quiet());
        }
        finally
        {
            // The host is already disposed here, its using scope being the try block; an
            // IOException leaves the folder behind rather than losing the result.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
