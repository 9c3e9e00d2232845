/*
 * Launches the game or the bare window as a child process and turns the text it prints into
 * numbers. A tap script's header lines become a Screen, which decides the arguments and the save
 * of a game run. Each run gets a new numbered folder under one temporary root, and Number picks
 * the figures out of its standard output with patterns. Cached game runs share a folder per
 * executable path, which an uncached start has to fill first. Cleanup removes the whole root once
 * the runs are over.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Clipverse.Bench;

/// <summary>What one timed run printed.</summary>
public sealed record FrameStats(double MsPerFrame, double P99, double BytesPerFrame, double DrawCalls, double Sprites, double WorkingSetMb);

/// <summary>What one start printed.</summary>
public sealed record StartStats(double FirstFrameMs, double DoneMs, double CpuMs, double PeakMb);

/// <summary>One screen of the table: how it is reached (from the header lines of its tap script).</summary>
public sealed record Screen(string Name, string Script, string? Scene, string? Save, string? Swipe, int Seed, float After)
{
    public static Screen Read(string path)
    {
        var lines = File.ReadAllLines(path);
        // The first matching line wins and a missing key gives null. For "seed", the prefix "#
        // seed:" is 4 + 3 = 7 characters long, so the cut at 7 leaves " 9" of "# seed: 9", trimmed
        // to "9".
        string? Header(string key) => lines.Select(l => l.Trim())
            .Where(l => l.StartsWith("# " + key + ":", StringComparison.Ordinal))
            .Select(l => l[(key.Length + 3)..].Trim()).FirstOrDefault();
        return new Screen(Header("screen") ?? Path.GetFileNameWithoutExtension(path), path, Header("scene"), Header("save"), Header("swipe"),
            int.Parse(Header("seed") ?? "1", CultureInfo.InvariantCulture), float.Parse(Header("after") ?? "0", CultureInfo.InvariantCulture));
    }
}

/// <summary>Starts the game and the bare window as a player would, each in a data folder of its own, and reads what they print.</summary>
public sealed class Runner
{
    /// <summary>
    /// Run folders and caches all live under _work. Cache names use a string hash that holds only
    /// within one process, which is enough because _work is new for each Runner.
    /// </summary>
    private readonly string _baseline, _saves, _work;
    private int _runs;

    public Runner(string baseline, string saves)
    {
        _baseline = baseline;
        _saves = saves;
        _work = Directory.CreateTempSubdirectory("clipverse-bench-").FullName;
    }

    /// <summary>The art and sound cache the runs of one build share (as a player's installation keeps it between starts).</summary>
    private string CacheOf(string game) => Path.Combine(_work, "cache-" + (uint)game.GetHashCode());

    /// <summary>
    /// Call it after the last run, as it also deletes the shared caches. Files that are still
    /// locked or protected are left behind rather than letting an exception replace the bench's own
    /// outcome.
    /// </summary>
    public void Cleanup()
    {
        try { Directory.Delete(_work, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public FrameStats Game(string game, Screen s, float seconds)
    {
        var args = new List<string> { "--bench", F(seconds), "--seed", s.Seed.ToString(CultureInfo.InvariantCulture), "--script", s.Script };
        if (s.Scene != null) args.AddRange(["--scene", s.Scene]);
        if (s.Swipe != null) args.AddRange(["--swipe", s.Swipe]);
        if (s.After > 0) args.AddRange(["--after", F(s.After)]);
        // The two minutes on top of the bench time leave room for start-up and for the script to
        // reach its screen.
        var output = Run(game, args, DataFolder(s.Save, CacheOf(game)), seconds + 120);
        // These patterns follow the game's wording: if a printed phrase changes, Number throws
        // until its pattern is changed too.
        return new FrameStats(
            Number(output, @"cpu per frame \(update \+ draw\): mean ([\d.]+) ms"),
            Number(output, @"p99 ([\d.]+) ms"),
            Number(output, @"allocated per frame after warm-up: ([\d.]+) B in update \+ draw"),
            Number(output, @"per frame: (\d+) draw calls"),
            Number(output, @"draw calls, (\d+) sprites and glyphs"),
            Number(output, @"working set ([\d.]+) MB"));
    }

    /// <summary>
    /// Reads the single line the bare window prints. In "working set 95.3 MB (peak 101.2 MB)" the
    /// pattern takes 95.3, since the peak does not repeat the words before it.
    /// </summary>
    public FrameStats Baseline(float seconds)
    {
        var output = Run(_baseline, ["--bench", F(seconds)], DataFolder(null, null), seconds + 60);
        return new FrameStats(
            Number(output, @"mean ([\d.]+) ms"),
            Number(output, @"p99 ([\d.]+) ms"),
            Number(output, @"per frame ([\d.]+) B allocated"),
            Number(output, @"([\d.]+) draw calls"),
            Number(output, @"draw calls, ([\d.]+) sprites"),
            Number(output, @"working set ([\d.]+) MB"));
    }

    /// <summary>A start of the game to its first frame and the end of its start-up work; with <paramref name="cached"/> false the cache starts empty.</summary>
    public StartStats GameStart(string game, bool cached)
    {
        // without the cache: a folder of its own that starts empty (and fills the build's shared one for the rest)
        var data = DataFolder(null, cached ? CacheOf(game) : null);
        var output = Run(game, ["--first-frame"], data, 180);
        // Has to come after the run, which is what fills the folder's cache.
        if (!cached) CopyCache(Path.Combine(data, "cache"), CacheOf(game));
        return new StartStats(Number(output, @"first frame: (\d+) ms"), Number(output, @"start-up done (\d+) ms"),
            Number(output, @"cpu (\d+) ms"), Number(output, @"peak working set ([\d.]+) MB"));
    }

    public StartStats BaselineStart()
    {
        var output = Run(_baseline, ["--first-frame"], DataFolder(null, null), 60);
        double first = Number(output, @"first frame: (\d+) ms");
        // The bare window reports no start-up work beyond its first frame, so that time serves for
        // both values.
        return new StartStats(first, first, Number(output, @"cpu (\d+) ms"), Number(output, @"peak working set ([\d.]+) MB"));
    }

    /// <summary>
    /// Copies only while the target does not exist, so the first uncached start that leaves a cache
    /// fills it and later ones change nothing. DataFolder also creates the target, so a cached run
    /// made earlier would leave it empty and block this copy. Only files directly in the folder are
    /// taken, not subfolders.
    /// </summary>
    private static void CopyCache(string from, string to)
    {
        if (!Directory.Exists(from) || Directory.Exists(to)) return;
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }

    // a fresh data folder with the screen's save, and the build's shared cache when given
    private string DataFolder(string? save, string? sharedCache)
    {
        var folder = Path.Combine(_work, "run-" + ++_runs);
        Directory.CreateDirectory(folder);
        // A copy, so whatever the run writes to its save leaves the original the same for the next
        // round.
        if (save != null) File.Copy(Path.Combine(_saves, save + ".json"), Path.Combine(folder, "save.json"));
        if (sharedCache != null)
        {
            Directory.CreateDirectory(sharedCache);
            // A link instead of a copy: what one run adds to the cache is there for the next run
            // of that build.
            Directory.CreateSymbolicLink(Path.Combine(folder, "cache"), sharedCache);
        }
        return folder;
    }

    private static string Run(string exe, IEnumerable<string> args, string dataFolder, float timeoutSeconds)
    {
        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Tells OpenAL Soft to use its null output, so a run needs no sound device.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["CLIPVERSE_DATA_DIR"] = dataFolder;
        psi.Environment["CLIPVERSE_TIME_URL"] = "https://127.0.0.1:1/";
        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"cannot start {exe}");
        // Both pipes are drained while the process runs; if one filled up, the child would block
        // on writing and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // Takes child processes down too, so none keeps using the machine during later
            // timings.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(exe)} {string.Join(' ', args)} did not finish in {timeoutSeconds:F0} s");
        }
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(exe)} {string.Join(' ', args)} exited {p.ExitCode}: {LastLine(stderr.Result)}");
        return stdout.Result;
    }

    /// <summary>
    /// Blank lines are dropped first, so a trailing newline does not hide the message; empty output
    /// gives "".
    /// </summary>
    private static string LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";

    /// <summary>
    /// Returns the first capture group of the first match. A missing figure throws with the full
    /// output instead of slipping into the medians as zero.
    /// </summary>
    private static double Number(string output, string pattern)
    {
        var m = Regex.Match(output, pattern);
        if (!m.Success) throw new FormatException($"no '{pattern}' in the output:\n{output}");
        return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The invariant culture writes 7.5 with a point on any machine, the form the bare window
    /// parses.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
