using System.Diagnostics;
using System.Globalization;
using System.Text;
using Clipverse.Bench;

// The game's screens against the bare window of our own stack (tools/BaselineWindow), measured in
// one session on one machine: each screen of tools/Bench/screens/ is brought to its busy state from
// a save in tools/Bench/saves/ by its tap script, then timed with the game's own --bench; the bare
// window is timed right after it, so the two alternate and share whatever else the machine does.
// Medians over the rounds. Then start-up (first frame, CPU, peak memory) and the working set after
// a long run, for both.
var inv = CultureInfo.InvariantCulture;
float seconds = 15, memorySeconds = 60;
int rounds = 3, starts = 3;
bool build = true;
string? only = null, gameExe = null, baselineExe = null, otherExe = null;
for (int i = 0; i < args.Length; i++)
{
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--seconds": seconds = float.Parse(Value(), inv); break;
        case "--rounds": rounds = int.Parse(Value(), inv); break;
        case "--starts": starts = int.Parse(Value(), inv); break;
        case "--memory-seconds": memorySeconds = float.Parse(Value(), inv); break;
        case "--only": only = Value(); break;
        // time the Release builds under bin/ as they stand instead of publishing afresh
        case "--no-build": build = false; break;
        // another build of either (a copy of an older one, to compare), used as it is
        case "--game": gameExe = Path.GetFullPath(Value()); break;
        case "--baseline": baselineExe = Path.GetFullPath(Value()); break;
        // a second build of the game timed in the same rounds, right after the first (before and after a change)
        case "--also": otherExe = Path.GetFullPath(Value()); break;
        case "-h" or "--help":
            Console.WriteLine("usage: Bench [--seconds 15] [--rounds 3] [--starts 3] [--memory-seconds 60 (0 skips)] [--only TEXT] [--no-build]\n" +
                              "             [--game PATH/Clipverse] [--baseline PATH/BaselineWindow] [--also PATH/Clipverse]\n" +
                              "Needs a display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\" on a machine without one.");
            return 0;
        default: throw new ArgumentException($"unknown option {args[i]}");
    }
}
if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("Bench needs a display: run it under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
    return 2;
}

var top = FindTop();
var work = Directory.CreateTempSubdirectory("clipverse-bench-build-").FullName;
// both are timed as players get them, and the same way: published for this machine with the
// runtime along, all precompiled as one image (ReadyToRun composite)
if (build && (gameExe == null || baselineExe == null))
{
    foreach (var (project, name) in new[] { ("src/Clipverse.Desktop", "game"), ("tools/BaselineWindow", "baseline") })
    {
        var b = Process.Start(new ProcessStartInfo("dotnet", ["publish", Path.Combine(top, project), "-c", "Release", "-r",
                System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "--self-contained", "true",
                "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", "-o", Path.Combine(work, name), "-v", "q", "-nologo"])
            { RedirectStandardOutput = true, UseShellExecute = false })!;
        var log = b.StandardOutput.ReadToEnd();
        b.WaitForExit();
        if (b.ExitCode != 0) { Console.Error.WriteLine(log); return 1; }
    }
}
string Exe(string project, string name) => build
    ? Path.Combine(work, project.EndsWith("Desktop", StringComparison.Ordinal) ? "game" : "baseline", name)
    : Path.Combine(top, project, "bin", "Release", "net10.0", name);
var runner = new Runner(baselineExe ?? Exe("tools/BaselineWindow", "BaselineWindow"), Path.Combine(top, "tools", "Bench", "saves"));
var games = new List<string> { gameExe ?? Exe("src/Clipverse.Desktop", "Clipverse") };
if (otherExe != null) games.Add(otherExe);
var screens = Directory.GetFiles(Path.Combine(top, "tools", "Bench", "screens"), "*.tap").Order(StringComparer.Ordinal)
    .Select(Screen.Read).Where(s => only == null || s.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();

try
{
    // the very first start paints the art and makes the sounds (and fills the build's cache for the rest)
    var firstStarts = games.Select(g => new List<StartStats> { runner.GameStart(g, cached: false) }).ToList();
    var gameRuns = games.Select(_ => screens.ToDictionary(s => s, _ => new List<FrameStats>())).ToList();
    var baseRuns = screens.ToDictionary(s => s, _ => new List<FrameStats>());
    for (int r = 1; r <= rounds; r++)
        foreach (var s in screens)
        {
            // each build, with the bare window between: they alternate, so they share what the machine does meanwhile
            for (int g = 0; g < games.Count; g++)
            {
                gameRuns[g][s].Add(runner.Game(games[g], s, seconds));
                if (g == 0) baseRuns[s].Add(runner.Baseline(seconds));
            }
            Console.Error.WriteLine(string.Create(inv,
                $"round {r}: {s.Name}: {string.Join(" / ", gameRuns.Select(x => x[s][^1].MsPerFrame.ToString("F3", inv)))} ms against {baseRuns[s][^1].MsPerFrame:F3} ms"));
        }
    var gameStarts = games.Select(_ => new List<StartStats>()).ToList();
    var baseStarts = new List<StartStats>();
    for (int i = 0; i < starts; i++)
        for (int g = 0; g < games.Count; g++)
        {
            gameStarts[g].Add(runner.GameStart(games[g], cached: true));
            if (g == 0) baseStarts.Add(runner.BaselineStart());
            // a very first start is one sample among several too (the first of them came before the rounds)
            if (i > 0) firstStarts[g].Add(runner.GameStart(games[g], cached: false));
        }
    var gameLong = new FrameStats?[games.Count];
    FrameStats? baseLong = null;
    if (memorySeconds > 0)
        for (int g = 0; g < games.Count; g++)
        {
            gameLong[g] = runner.Game(games[g], screens.FirstOrDefault(s => s.Swipe == null) ?? screens[0], memorySeconds);
            if (g == 0) baseLong = runner.Baseline(memorySeconds);
        }
    for (int g = 0; g < games.Count; g++)
    {
        if (games.Count > 1) Console.WriteLine($"## {games[g]}\n");
        Console.WriteLine(Table(screens, gameRuns[g], baseRuns, firstStarts[g], gameStarts[g], baseStarts, gameLong[g], baseLong, seconds, rounds, memorySeconds));
    }
}
finally
{
    runner.Cleanup();
    try { Directory.Delete(work, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
}
return 0;

string Table(List<Screen> list, Dictionary<Screen, List<FrameStats>> game, Dictionary<Screen, List<FrameStats>> bare,
    List<StartStats> firstStarts, List<StartStats> gameStarts, List<StartStats> baseStarts, FrameStats? gameLong, FrameStats? baseLong,
    float secs, int n, float longSecs)
{
    var sb = new StringBuilder();
    sb.AppendLine(string.Create(inv, $"Medians of {n} round(s) of {secs:F0} s, the game and the bare window alternating; CPU ms per frame (update + draw)."));
    sb.AppendLine();
    sb.AppendLine("| screen | game ms/frame | bare window | ratio | draw calls | sprites + glyphs | bytes/frame |");
    sb.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
    foreach (var s in list)
    {
        double g = Median(game[s].Select(x => x.MsPerFrame)), b = Median(bare[s].Select(x => x.MsPerFrame));
        sb.AppendLine(string.Create(inv,
            $"| {s.Name} | {g:F2} | {b:F2} | {g / b:F2} | {Median(game[s].Select(x => x.DrawCalls)):F0} | {Median(game[s].Select(x => x.Sprites)):N0} | {Median(game[s].Select(x => x.BytesPerFrame)):F1} |"));
    }
    var bareFrame = bare.Values.SelectMany(v => v).ToList();
    sb.AppendLine(string.Create(inv,
        $"| (bare window) | | {Median(bareFrame.Select(x => x.MsPerFrame)):F2} | | {Median(bareFrame.Select(x => x.DrawCalls)):F0} | {Median(bareFrame.Select(x => x.Sprites)):N0} | {Median(bareFrame.Select(x => x.BytesPerFrame)):F1} |"));
    sb.AppendLine();
    double gf = Median(gameStarts.Select(x => x.FirstFrameMs)), bf = Median(baseStarts.Select(x => x.FirstFrameMs));
    double gc = Median(gameStarts.Select(x => x.CpuMs)), bc = Median(baseStarts.Select(x => x.CpuMs));
    double gp = Median(gameStarts.Select(x => x.PeakMb)), bp = Median(baseStarts.Select(x => x.PeakMb));
    var first = new StartStats(Median(firstStarts.Select(x => x.FirstFrameMs)), Median(firstStarts.Select(x => x.DoneMs)),
        Median(firstStarts.Select(x => x.CpuMs)), Median(firstStarts.Select(x => x.PeakMb)));
    sb.AppendLine(string.Create(inv, $"Start-up, medians of {gameStarts.Count} start(s) with the cache ready and {firstStarts.Count} very first start(s) (the game's start-up CPU and memory counted until its start-up work is done):"));
    sb.AppendLine();
    sb.AppendLine("| start-up | game | bare window | ratio |");
    sb.AppendLine("|---|---:|---:|---:|");
    sb.AppendLine(string.Create(inv, $"| first frame, cache ready (ms) | {gf:F0} | {bf:F0} | {gf / bf:F2} |"));
    sb.AppendLine(string.Create(inv, $"| first frame, very first start (ms) | {first.FirstFrameMs:F0} | {bf:F0} | {first.FirstFrameMs / bf:F2} |"));
    sb.AppendLine(string.Create(inv, $"| start-up work done, cache ready (ms) | {Median(gameStarts.Select(x => x.DoneMs)):F0} | {bf:F0} | |"));
    sb.AppendLine(string.Create(inv, $"| CPU, cache ready (ms) | {gc:F0} | {bc:F0} | {gc / bc:F2} |"));
    sb.AppendLine(string.Create(inv, $"| CPU, very first start (ms) | {first.CpuMs:F0} | {bc:F0} | {first.CpuMs / bc:F2} |"));
    sb.AppendLine(string.Create(inv, $"| peak working set, cache ready (MB) | {gp:F0} | {bp:F0} | {gp / bp:F2} |"));
    sb.AppendLine(string.Create(inv, $"| peak working set, very first start (MB) | {first.PeakMb:F0} | {bp:F0} | {first.PeakMb / bp:F2} |"));
    if (gameLong != null && baseLong != null)
        sb.AppendLine(string.Create(inv,
            $"| working set after {longSecs:F0} s (MB) | {gameLong.WorkingSetMb:F0} | {baseLong.WorkingSetMb:F0} | {gameLong.WorkingSetMb / baseLong.WorkingSetMb:F2} |"));
    return sb.ToString();
}

static double Median(IEnumerable<double> values)
{
    var v = values.OrderBy(x => x).ToArray();
    if (v.Length == 0) return double.NaN;
    return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
}

static string FindTop()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Clipverse.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("run Bench from inside the Clipverse repository");
}
