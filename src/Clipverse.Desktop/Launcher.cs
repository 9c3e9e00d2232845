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

        var work = new StartupWork(
            Timed("fonts", options.Verbose, () => FontLibrary.Load(fontFiles)),
            Timed("art atlas", options.Verbose, () => ArtAtlas.Build(content)),
            options.IsScreenshot ? null : Timed("sound kit", options.Verbose, SoundKit.Build));

        string dataFolder = DataFolder.Resolve();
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
        }
        return game.ExitCode;
    }

    private static Task<T> Timed<T>(string what, bool verbose, Func<T> build) => Task.Run(() =>
    {
        var result = build();
        if (verbose) Console.Error.WriteLine($"Clipverse: {what} ready {SinceStart():F0} ms after process start");
        return result;
    });

    /// <summary>Milliseconds since this process started.</summary>
    internal static double SinceStart() => (DateTime.Now - ProcessStart).TotalMilliseconds;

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
                code = 3;
                line = $"Clipverse cannot start: {c.File} is {c.Reason}.";
                break;
            case Clipverse.ContentException c:
                // an authored table, plan or script the game cannot run with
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
