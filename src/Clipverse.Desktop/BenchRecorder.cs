/*
 * Collects timing, allocation and draw figures frame by frame and turns them into a text report.
 * The game loop calls BeginFrame, then BeginWork and EndWork around the update and again around
 * the draw, then RecordMetrics and EndFrame; once EndFrame returns true it prints Report. Work
 * adds up between two EndFrame calls, and only frames that end after the warm-up enter the
 * averages. The allocation counters are per thread, so these calls belong on one thread.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Clipverse.Desktop;

/// <summary>
/// Frame statistics for --bench: CPU time of update + draw per frame (Stopwatch around the scene
/// tick and the tree draw), and the bytes this thread allocates per frame once warmed up.
/// </summary>
public sealed class BenchRecorder
{
    private const double WarmUpSeconds = 2;

    private readonly double _seconds, _warmUp;
    private readonly Stopwatch _clock = new();
    private readonly Stopwatch _work = new();
    private readonly List<double> _cpuMs;
    /// <summary>
    /// The first row holds running values of the current frame; the row below holds totals since
    /// the warm-up.
    /// </summary>
    private long _frames, _frameStartBytes, _workStartBytes, _frameWorkBytes;
    private long _warmWorkBytes, _warmLoopBytes, _warmLoopFrames, _framesAllocating;
    /// <summary>
    /// Minus one until the first warm frame stores the collection count there.
    /// </summary>
    private int _gcAtWarm = -1;
    private long _draws, _sprites, _textures, _metricFrames;
    private bool _prevWarm;

    public BenchRecorder(double seconds)
    {
        _seconds = seconds;
        // A short run warms up for half its length: 3 s gives 1.5 s, 10 s gives the full 2 s.
        _warmUp = Math.Min(WarmUpSeconds, seconds / 2);
        // Room for 60 frames a second plus half again, 916 entries for 10 s, so that growing the
        // list doesn't show up in the measured allocations.
        _cpuMs = new List<double>((int)(seconds * 60 * 1.5) + 16);
    }

    /// <summary>
    /// The clock starts at the first BeginFrame, so time between construction and the loop doesn't
    /// count.
    /// </summary>
    public bool Warm => _clock.Elapsed.TotalSeconds >= _warmUp;

    /// <summary>Start of a frame (before input).</summary>
    public void BeginFrame()
    {
        if (!_clock.IsRunning) _clock.Start();
        long now = GC.GetAllocatedBytesForCurrentThread();
        // The difference spans from the last BeginFrame to this one, including what runs outside
        // the work sections, so it belongs to the earlier frame and uses that frame's warm state.
        if (_prevWarm)
        {
            _warmLoopBytes += now - _frameStartBytes;
            _warmLoopFrames++;
        }
        _frameStartBytes = now;
    }

    /// <summary>
    /// Pairs must not nest, as there is one start value; several pairs in a frame add up.
    /// </summary>
    public void BeginWork()
    {
        _workStartBytes = GC.GetAllocatedBytesForCurrentThread();
        _work.Start();
    }

    public void EndWork()
    {
        _work.Stop();
        _frameWorkBytes += GC.GetAllocatedBytesForCurrentThread() - _workStartBytes;
    }

    /// <summary>What the GPU was asked for in the frame just drawn (counted after the warm-up).</summary>
    public void RecordMetrics(Microsoft.Xna.Framework.Graphics.GraphicsMetrics m)
    {
        // Warm is read here and again in EndFrame, and the warm-up may end in between, so these
        // totals keep their own frame count.
        if (!Warm) return;
        _draws += m.DrawCount;
        _sprites += m.SpriteCount;
        _textures += m.TextureCount;
        _metricFrames++;
    }

    /// <summary>End of a frame's draw; true once the run has lasted its seconds.</summary>
    public bool EndFrame()
    {
        _frames++;
        bool warm = Warm;
        if (warm)
        {
            if (_gcAtWarm < 0) _gcAtWarm = GC.CollectionCount(0);
            _cpuMs.Add(_work.Elapsed.TotalMilliseconds);
            _warmWorkBytes += _frameWorkBytes;
            if (_frameWorkBytes > 0) _framesAllocating++;
        }
        _prevWarm = warm;
        // Cleared for cold frames too, or warm-up work would leak into the first warm sample.
        _work.Reset();
        _frameWorkBytes = 0;
        return _clock.Elapsed.TotalSeconds >= _seconds;
    }

    public string Report(double? firstFrameMs)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        int n = _cpuMs.Count;
        sb.AppendLine(string.Create(inv, $"bench: {_clock.Elapsed.TotalSeconds:F1} s, {_frames} frames ({n} after a {_warmUp:F1} s warm-up)"));
        // Without a warm frame there is nothing to divide by or index, so these lines are left
        // out.
        if (n > 0)
        {
            var sorted = _cpuMs.ToArray();
            Array.Sort(sorted);
            double mean = sorted.Average();
            // Nearest rank: for 480 frames, 475.2 rounds up to 476, which is index 475.
            double p99 = sorted[Math.Min(n - 1, (int)Math.Ceiling(n * 0.99) - 1)];
            sb.AppendLine(string.Create(inv, $"cpu per frame (update + draw): mean {mean:F3} ms, p99 {p99:F3} ms, max {sorted[^1]:F3} ms"));
            sb.AppendLine(string.Create(inv,
                $"allocated per frame after warm-up: {(double)_warmWorkBytes / n:F1} B in update + draw ({_framesAllocating} of {n} frames allocated), " +
                $"{(_warmLoopFrames > 0 ? (double)_warmLoopBytes / _warmLoopFrames : 0):F1} B over the whole loop; gen0 collections {GC.CollectionCount(0) - Math.Max(0, _gcAtWarm)}"));
        }
        if (_metricFrames > 0)
            sb.AppendLine(string.Create(inv,
                $"per frame: {(double)_draws / _metricFrames:F0} draw calls, {(double)_sprites / _metricFrames:F0} sprites and glyphs, {(double)_textures / _metricFrames:F0} texture switches"));
        // Read while the report is built; the heap figure forces no collection, so it can include
        // garbage.
        var me = Process.GetCurrentProcess();
        sb.AppendLine(string.Create(inv,
            $"memory at the end: working set {me.WorkingSet64 / 1048576.0:F1} MB (peak {me.PeakWorkingSet64 / 1048576.0:F1} MB), managed heap {GC.GetTotalMemory(false) / 1048576.0:F1} MB"));
        sb.Append(firstFrameMs is double ms
            ? string.Create(inv, $"first frame presented {ms:F0} ms after process start")
            : "no frame was presented");
        return sb.ToString();
    }
}
