/*
 * Starts the built program as a child process through DesktopProcess.Run and judges it only from
 * outside: exit code, output streams and the PNG it leaves. One test checks a picture's size and
 * colours, one runs a table of faulty starts that must each end in a single error line, and one
 * reads the figures a bench run prints. Whatever a run needs, such as a damaged content folder or
 * a save, is first built in a temporary folder, so the files beside the tests stay as they are.
 */
namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// With parallel running disabled, xUnit runs this collection alongside no other, so the child
/// processes started by its classes do not compete with other tests for time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopExecutableCollection
{
    public const string Name = "Desktop executable";
}

/// <summary>
/// The real executable, started the way a player or a reviewer starts it. Screenshots work with a
/// display (CI runs under xvfb-run) and without one (SDL's offscreen driver), so nothing is skipped.
/// </summary>
[Collection(DesktopExecutableCollection.Name)]
public sealed class ExecutableTests
{
    /// <summary>
    /// A 9:16 picture in 700x1000 is 1000 * 540 / 960 = 562.5 px wide, which leaves about 137 px
    /// for the bars, so column 0 lies in one.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]   // the default portrait window: the design space fills it
    [InlineData(700, 1000, true)]   // a wider picture: bars left and right
    public void ScreenshotModeSavesAPictureOfTheFirstScene(int width, int height, bool bars)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("clipverse-shot-").FullName, "first.png");
        var run = DesktopProcess.Run(["--screenshot", file, "--size", $"{width}x{height}", "--after", "1"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(File.Exists(file));
        // The header is read without the image decoder, so a wrong size shows up apart from any
        // decoding trouble.
        Assert.Equal((width, height), Png.HeaderSize(file));
        var png = Png.Read(file);
        int colours = png.DistinctColours();
        Assert.True(colours > 64, $"only {colours} colours: the picture is (nearly) blank");

        // the side bars carry the scene's own colour, a little deeper (the splash is white), never black
        var edge = png.At(0, height / 2);
        var centre = png.At(width / 2, height / 2);
        var black = NodeRenderer.BarColour;
        Assert.NotEqual((black.R, black.G, black.B), edge);
        Assert.NotEqual((black.R, black.G, black.B), centre);
        // Without bars both sample points lie in the picture and must match exactly, which needs a
        // splash of one plain colour at mid-height on the edge and in the centre.
        Assert.Equal(bars, edge != centre);
        if (bars) Assert.True(edge.Item1 is > 170 and < 250, $"bar colour {edge}");
    }

    /// <summary>
    /// Each row gives a label, the arguments, the display setting, the exit code and the expected
    /// words, in the order of the test's parameters. The folders are made while xUnit collects the
    /// rows, before any of them runs.
    /// </summary>
    public static TheoryData<string, string[], string?, int, string> Failures()
    {
        var empty = Directory.CreateTempSubdirectory("clipverse-nocontent-").FullName;
        var shot = Path.Combine(empty, "x.png");
        // a bold face cut off after its first kilobyte: the rasteriser would crash the process on it
        var cut = Directory.CreateTempSubdirectory("clipverse-cutfont-").FullName;
        Directory.CreateDirectory(Path.Combine(cut, "fonts"));
        foreach (var font in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "fonts")))
            File.Copy(font, Path.Combine(cut, "fonts", Path.GetFileName(font)));
        var bold = Path.Combine(cut, "fonts", "NotoSansSC-Bold.otf");
        // Only the copy is cut. The range throws if the font has fewer than 1024 bytes, so the row
        // cannot quietly test a whole font.
        File.WriteAllBytes(bold, File.ReadAllBytes(bold)[..1024]);
        // a content folder that lacks one balancing table
        var noTable = Directory.CreateTempSubdirectory("clipverse-notable-").FullName;
        CopyTree(Path.Combine(AppContext.BaseDirectory, "content"), noTable);
        File.Delete(Path.Combine(noTable, "tables", "ShopDataSetting.json"));
        // Code 2 stands for no display, 3 for bad content and 4 for bad options. The font rows use
        // folders that also lack the tables, yet expect the font message alone, so the fonts have
        // to be checked first and the start has to stop at the first fault.
        return new()
        {
            { "missing table", ["--screenshot", shot, "--content", noTable], null, 3, "content/tables/ShopDataSetting.json" },
            { "no display", [], "unset", 2, Launcher.NoDisplayMessage },
            { "no fonts", ["--screenshot", shot, "--content", empty], null, 3, "NotoSansSC-Regular.otf is missing" },
            { "cut-off font", ["--screenshot", shot, "--content", cut], null, 3, "NotoSansSC-Bold.otf is a cut-off font file" },
            { "bad option", ["--screenshot", shot, "--frames", "3"], null, 4, "unknown option '--frames'" },
            { "a finger without a bench", ["--swipe", "Lobby/Pages"], null, 4, "--swipe goes with --bench" },
        };
    }

    private static void CopyTree(string from, string to)
    {
        // Folders come first because File.Copy does not create the one it writes into.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresEndWithOneClearLineAndTheirExitCode(string why, string[] args, string? display, int code, string message)
    {
        // DesktopProcess.Run removes variables whose value is null, so the child sees neither an
        // X11 nor a Wayland display.
        var env = display == "unset" ? new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null } : null;
        var run = DesktopProcess.Run(args, env);
        Assert.True(run.ExitCode == code, $"{why}: exit {run.ExitCode}, stderr: {run.Stderr}");
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(message, lines[0]);
        Assert.DoesNotContain("   at ", run.Stderr); // no stack trace
    }

    [Fact]
    public void ABenchBringsItsScreenUpByScriptAndDrawsItFromOneTexture()
    {
        // Climbs from the output folder to the one holding the solution file, since the bench
        // scripts and saves are read from the source tree. Reaching the drive's root leaves null,
        // which fails the assertion below.
        string? top = null;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null && top == null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Clipverse.slnx"))) top = d.FullName;
        Assert.NotNull(top);
        var bench = Path.Combine(top, "tools", "Bench");
        var data = Directory.CreateTempSubdirectory("clipverse-bench-").FullName;
        // The run finds its save under this name in the data folder, and working on a copy keeps
        // the committed one unchanged.
        File.Copy(Path.Combine(bench, "saves", "library-29.json"), Path.Combine(data, "save.json"));
        var run = DesktopProcess.Run(["--bench", "3", "--seed", "1", "--scene", "MainScene", "--script", Path.Combine(bench, "screens", "4-library-29.tap"),
            "--swipe", "VideoLibrary/List/Scroll"], dataFolder: data, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var frame = System.Text.RegularExpressions.Regex.Match(run.Stdout, @"per frame: (\d+) draw calls, (\d+) sprites and glyphs");
        Assert.True(frame.Success, run.Stdout);
        // the library's rows, their pictures and their texts: one call outside the list's clip rectangle, one inside
        Assert.InRange(int.Parse(frame.Groups[1].Value), 1, 3);
        // The lower bound proves that the list is really filled; without it an empty screen would
        // pass the draw-call limit with ease.
        Assert.InRange(int.Parse(frame.Groups[2].Value), 300, 2000);
        Assert.Matches(@"allocated per frame after warm-up: [\d.]+ B", run.Stdout);
    }
}
