using Clipverse.Engine.Testing;

namespace Clipverse.Desktop;

/// <summary>The window's start-up timing, its bench and the memory start-up gives back.</summary>
public sealed partial class ClipverseGame
{
    // the screen a bench times is first brought up on the game clock, without drawing, as a screenshot is
    private void StartBench()
    {
        _benchPending = false;
        if (_options.Script != null || _options.After > 0)
        {
            var driver = new TestHost(_host!) { PaceRealTimeWork = TimeSpan.FromSeconds(4) };
            if (_options.Script != null) ScreenshotRun.PlayScript(driver, _options.Script);
            driver.Advance(_options.After);
        }
        _bench = new BenchRecorder(_options.Bench!.Value);
    }

    // everything start-up prepares behind the first frame: the whole art and the sounds
    private bool StartupDone() =>
        _firstSprites == null && _work.Atlas.IsCompleted && (_work.Sounds == null || _work.Sounds.IsCompleted) && _firstLoadDone;

    private void ReportStartup()
    {
        var me = System.Diagnostics.Process.GetCurrentProcess();
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"first frame: {FirstFrameMs:F0} ms after process start; start-up done {Launcher.SinceStart():F0} ms; " +
            $"cpu {me.TotalProcessorTime.TotalMilliseconds:F0} ms; peak working set {me.PeakWorkingSet64 / 1048576.0:F1} MB"));
    }

    // Once start-up is over (the art on the GPU, the sounds made): one compacting collection gives the
    // big arrays it used back to the system, between two frames, once.
    private void ReturnMemory()
    {
        _returnMemory = false;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_options.Verbose) Console.Error.WriteLine($"Clipverse: start-up memory returned {Launcher.Stamp()}");
    }
}
