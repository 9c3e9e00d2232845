using System.Runtime.InteropServices;
using Clipverse.Desktop.Art;
using Clipverse.Desktop.Audio;
using Clipverse.Engine.Storage;

namespace Clipverse.Desktop;

/// <summary>
/// From the command line to a running window: checks the display, starts building the art atlas,
/// the fonts and the sound kit on worker threads while the window opens, and turns every way of
/// failing into one readable line and an exit code (full exceptions only with --verbose).
/// </summary>
public static class Launcher
{
    public const string NoDisplayMessage =
        "Clipverse needs a desktop display (DISPLAY or WAYLAND_DISPLAY is not set). To render a screenshot without a display use --screenshot FILE.";

    public static int Run(string[] args, SceneBoot boot)
    {
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Clipverse: {e.Message}. See --help.");
            return 4;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        bool hasDisplay = !OperatingSystem.IsLinux()
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (!hasDisplay && !options.IsScreenshot)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 2;
        }
        if (options.IsScreenshot)
        {
            // nothing is heard in a screenshot, and CI machines have no sound device
            SetIfUnset("ALSOFT_DRIVERS", "null");
            if (!hasDisplay) SetIfUnset("SDL_VIDEODRIVER", "offscreen");
        }

        try
        {
            return RunGame(options, boot);
        }
        catch (Exception e)
        {
            return Report(e, options.Verbose);
        }
    }

    private static int RunGame(LaunchOptions options, SceneBoot boot)
    {
        string content = Path.GetFullPath(options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));
        // a missing or broken font stops us before a window flashes up, and before the art kit
        // (which paints with the same fonts) starts reading them
        var fontFiles = FontLibrary.ReadFiles(content);

        // The window opens with the splash's few sprites; the whole atlas and the sound kit are made
        // behind it, leaving a core to the window so the logo animates smoothly.
        bool splashFirst = !options.IsScreenshot && boot.FirstSceneSprites != null
            && (options.Scene == null || options.Scene == boot.FirstScene);
        // With the splash first, the whole atlas waits for the first frame: painting on every core
        // while the window opens would only slow the window down.
        // the painted art and the synthesised sounds are kept between starts (per build and fonts)
        var cache = new StartupCache(Path.Combine(DataFolder.Resolve(), "cache"));
        var artKey = StartupCache.KeyFor(fontFiles.Select(f => f.Data).ToArray());
        var firstFrameUp = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!splashFirst) firstFrameUp.SetResult();
        var work = new StartupWork(
            Timed("fonts", options.Verbose, () => FontLibrary.Load(fontFiles)),
            firstFrameUp.Task.ContinueWith(_ => Timed("art atlas", options.Verbose, () => Atlas(cache, artKey, content, splashFirst))).Unwrap(),
            options.IsScreenshot ? null : Timed("sound kit", options.Verbose, () => cache.GetOrMake("sounds", StartupCache.KeyFor(),
                SoundKit.Build, (k, w) => k.Write(w), SoundKit.Read)),
            splashFirst ? Timed("splash sprites", options.Verbose, () => cache.GetOrMake("splash", artKey,
                () => ArtAtlas.Build(content, parallel: false, pageSize: 1024, only: boot.FirstSceneSprites), (a, w) => a.Write(w), ArtAtlas.Read)) : null,
            () => firstFrameUp.TrySetResult());

        string dataFolder = DataFolder.Resolve();
        // a screenshot plays on a copy, so looking at a screen never changes the player's save
        if (options.IsScreenshot && !options.SaveOnExit) dataFolder = ScratchCopy(dataFolder);
        var prefs = Preferences.Open(Path.Combine(dataFolder, "prefs.json"));

        using var game = new ClipverseGame(options, boot, work, prefs, dataFolder, content);
        // closing from outside (kill, logout, Ctrl+C) goes through the same path as the close
        // button; a screenshot run has nothing to close and stops at once
        using var term = options.IsScreenshot ? null : PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; game.RequestQuit(); });
        using var interrupt = options.IsScreenshot ? null : PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => { ctx.Cancel = true; game.RequestQuit(); });
        EventHandler onExit = (_, _) => game.QuitOnce();
        AppDomain.CurrentDomain.ProcessExit += onExit;
        try
        {
            game.Run();
        }
        finally
        {
            AppDomain.CurrentDomain.ProcessExit -= onExit;
            if (dataFolder != DataFolder.Resolve()) TryDelete(dataFolder);
        }
        return game.ExitCode;
    }

    /// <summary>A fresh temporary folder holding copies of the save, round checkpoint and preference files of <paramref name="dataFolder"/>.</summary>
    // The atlas from the cache, its pixels left in the file and read as sprites are first drawn. A
    // very first start paints it, stores it, and then reads the stored copy the same way, so the 180
    // MB painted are not kept in memory for the whole session (unless the cache cannot be written).
    private static ArtAtlas Atlas(StartupCache cache, string key, string content, bool splashFirst)
    {
        var atlas = cache.GetOrMake("atlas", key, () => ArtAtlas.Build(content, spareCores: splashFirst ? 1 : 0),
            (a, w) => a.Write(w), ArtAtlas.ReadLeavingPixelsInFile, keepOpen: true);
        if (atlas.PixelsInFile) return atlas;
        return cache.TryRead("atlas", key, ArtAtlas.ReadLeavingPixelsInFile, keepOpen: true) ?? atlas;
    }

    internal static string ScratchCopy(string dataFolder)
    {
        var scratch = Directory.CreateTempSubdirectory("clipverse-shot-data-").FullName;
        var checkpoints = Directory.Exists(dataFolder)
            ? Directory.GetFiles(dataFolder, RoundCheckpoints.Prefix + "*").Select(Path.GetFileName).OfType<string>()
            : [];
        foreach (var name in new[] { "save.json", "save.json.bak", "prefs.json", "prefs.json.bak" }.Concat(checkpoints))
        {
            var from = Path.Combine(dataFolder, name);
            try { if (File.Exists(from)) File.Copy(from, Path.Combine(scratch, name)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return scratch;
    }

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static Task<T> Timed<T>(string what, bool verbose, Func<T> build) => Task.Run(() =>
    {
        var result = build();
        if (verbose) Console.Error.WriteLine($"Clipverse: {what} ready {Stamp()}");
        return result;
    });

    /// <summary>Milliseconds since this process started.</summary>
    internal static double SinceStart() => (DateTime.Now - ProcessStart).TotalMilliseconds;

    /// <summary>For --verbose: the time since process start, with the CPU used so far and what the JIT compiled, to tell our work from the runtime's.</summary>
    internal static string Stamp()
    {
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{SinceStart():F0} ms after process start (cpu {cpu:F0} ms; jit {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms)");
    }

    private static readonly DateTime ProcessStart = System.Diagnostics.Process.GetCurrentProcess().StartTime;

    private static int Report(Exception e, bool verbose)
    {
        var root = e;
        while (root is AggregateException { InnerException: { } inner }) root = inner;
        int code;
        string line;
        switch (root)
        {
            case ContentException c:
                // a font, or an authored table, plan or script the game cannot run with
                code = 3;
                line = $"Clipverse cannot start: {c.Message}.";
                break;
            case FileNotFoundException f:
                code = 3;
                line = $"Clipverse cannot start: {f.FileName ?? "a content file"} is missing.";
                break;
            case DirectoryNotFoundException d:
                code = 3;
                line = $"Clipverse cannot start: a content folder is missing ({d.Message}).";
                break;
            case LaunchException l:
                code = l.ExitCode;
                line = "Clipverse: " + l.Message;
                break;
            default:
                code = 1;
                line = $"Clipverse stopped: {root.GetType().Name}: {root.Message}";
                break;
        }
        // one line whatever bytes a broken file put into the message
        Console.Error.WriteLine(Clipverse.Engine.LogText.OneLine(line, 1000));
        if (verbose) Console.Error.WriteLine(e);
        return code;
    }

    private static void SetIfUnset(string name, string value)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))) return;
        Environment.SetEnvironmentVariable(name, value);
        // SDL and OpenAL read the process environment, which .NET's own copy does not reach on Unix
        if (!OperatingSystem.IsWindows()) _ = SetNativeEnvironment(name, value, 0);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
