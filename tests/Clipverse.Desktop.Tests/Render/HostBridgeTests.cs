/*
 * Plays the real executable by tap scripts and checks what its advert, analytics and save code
 * leave behind. PlayFromFixture copies a committed save into a new data folder, writes the script
 * beside it, runs the program and hands back both the output and the folder. The advert tests
 * share the script that leads to the investment offer and append their own ending, then read
 * save.json, analytics.jsonl and the printed output. The last two tests start the program
 * directly, to see what a plain start writes and what a screenshot must not touch.
 */
using System.Text.Json;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// The host bridges as a player gets them: the real executable, its own advert host, analytics and
/// clock, driven by tap scripts in screenshot mode from a committed save with an edited video.
/// </summary>
[Collection(DesktopExecutableCollection.Name)]
public sealed class HostBridgeTests
{
    // with this seed the upload of the fixture's video comes with the investment offer
    private const string OfferSeed = "1";

    /// <summary>
    /// Each tap first waits for its own node, so the script follows the screens and not fixed
    /// times. The same OkButton path comes twice, once after the upload and once after investing.
    /// The text has no newline at its end, so callers add one before their own steps.
    /// </summary>
    private const string ToTheOffer = """
        until Room/Computer tappable
        tap Room/Computer
        until Computer/Monitor/Videos/Slot0 tappable
        tap Computer/Monitor/Videos/Slot0
        until Computer/Monitor/Information/UploadButton tappable
        tap Computer/Monitor/Information/UploadButton
        until Prompts/Confirm/Card/Normal/OkButton tappable
        tap Prompts/Confirm/Card/Normal/OkButton
        until Prompts/UploadOffer/Card/InvestButton tappable
        tap Prompts/UploadOffer/Card/InvestButton
        until Prompts/Confirm/Card/Normal/OkButton tappable
        tap Prompts/Confirm/Card/Normal/OkButton
        """;

    /// <summary>
    /// The folder is passed to DesktopProcess.Run as the caller's own, so only its cache is deleted
    /// afterwards and the save and analytics can still be read.
    /// </summary>
    private static (DesktopProcess.Result Run, string Data) PlayFromFixture(string script, bool instantAds = false)
    {
        var data = Directory.CreateTempSubdirectory("clipverse-bridge-").FullName;
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "ready-to-upload.json"), Path.Combine(data, "save.json"));
        var scriptFile = Path.Combine(data, "play.tap");
        File.WriteAllText(scriptFile, script);
        var shot = Path.Combine(data, "shot.png");
        // Run first removes this variable and then applies these entries, so it is set only when
        // asked for, whatever the test machine has.
        var env = instantAds ? new Dictionary<string, string?> { ["CLIPVERSE_ADS_INSTANT"] = "1" } : null;
        // Callers depend on --save-on-exit to find the outcome in save.json, and they search the
        // printed output for node names and shown texts.
        var run = DesktopProcess.Run(
            ["--screenshot", shot, "--scene", "MainScene", "--seed", OfferSeed, "--script", scriptFile, "--dump-tree", "--save-on-exit"],
            env, dataFolder: data);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        return (run, data);
    }

    private static JsonElement UploadedVideo(string data)
    {
        // The document is disposed on return, so the element has to be cloned to stay readable.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "save.json")));
        var videos = doc.RootElement.GetProperty("PlayerRoundSaveData").GetProperty("videos");
        Assert.Equal(1, videos.GetArrayLength());
        return videos[0].Clone();
    }

    /// <summary>
    /// The script waits for the close button but never taps it, so the advert runs to its end and
    /// the result screen follows.
    /// </summary>
    [Fact]
    public void AnInvestmentAdvertWatchedToTheEndTriplesTheVideo()
    {
        var (run, data) = PlayFromFixture(ToTheOffer + "\n" + """
            until SimulatedAd/CloseButton tappable 5
            until Result/Tap tappable 10
            """);
        Assert.Equal(3f, UploadedVideo(data).GetProperty("investmentPoint").GetSingle());
        Assert.DoesNotContain("广告读取失败", run.Stdout);
        // the advert's outcome reached the analytics file of the data folder
        var lines = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        // Both words must stand on the same line, which ties the success event to this advert
        // placement.
        Assert.Contains(lines, l => l.Contains("\"AdsSuccess\"") && l.Contains("tripleWatch"));
    }

    [Fact]
    public void ClosingTheAdvertEarlyShowsTheFailureNoticeAndPaysNothing()
    {
        var (run, data) = PlayFromFixture(ToTheOffer + "\n" + """
            until SimulatedAd/CloseButton tappable 5
            wait 1
            tap SimulatedAd/CloseButton
            until Prompts/Confirm/Card/Normal/OkButton tappable
            """);
        // The surrounding quotes make this match the whole text as printed; the test above
        // searches for a shorter piece without quotes, so that any wording of the notice would
        // fail it.
        Assert.Contains("\"广告读取失败，请稍后再试！\"", run.Stdout);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "save.json")));
        // An empty list means the failed advert neither paid nor let the upload go through.
        Assert.Equal(0, doc.RootElement.GetProperty("PlayerRoundSaveData").GetProperty("videos").GetArrayLength());
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "analytics.jsonl")), l => l.Contains("\"AdsFail\""));
    }

    [Fact]
    public void WithInstantAdvertsTheOfferPaysAtOnce()
    {
        var (run, data) = PlayFromFixture(ToTheOffer + "\n" + """
            until Result/Tap tappable 3
            """, instantAds: true);
        // No trace of the advert panel may appear in the output, while the payment must equal that
        // of a watched advert.
        Assert.DoesNotContain("SimulatedAd", run.Stdout);
        Assert.Equal(3f, UploadedVideo(data).GetProperty("investmentPoint").GetSingle());
    }

    [Fact]
    public void AWindowStartWritesTheAnalyticsSessionLine()
    {
        var data = Directory.CreateTempSubdirectory("clipverse-start-").FullName;
        var run = DesktopProcess.Run(["--first-frame"], dataFolder: data);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Matches(@"first frame: \d+ ms after process start", run.Stdout);
        // the session line comes first and once; on a slow start the start screen's own event may follow
        var lines = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        // Each line is a JSON document of its own. The name is taken out as a string before its
        // document is disposed.
        var names = lines.Select(l => { using var d = JsonDocument.Parse(l); return d.RootElement.GetProperty("name").GetString(); }).ToArray();
        Assert.Equal("appStart", names[0]);
        Assert.Single(names, n => n == "appStart");
        using var doc = JsonDocument.Parse(lines[0]);
        Assert.Equal("clipverse-desktop", doc.RootElement.GetProperty("appKey").GetString());
    }

    [Fact]
    public void AScreenshotWithoutSaveOnExitLeavesThePlayersFilesAlone()
    {
        var data = Directory.CreateTempSubdirectory("clipverse-untouched-").FullName;
        var save = Path.Combine(data, "save.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "ready-to-upload.json"), save);
        var before = File.ReadAllBytes(save);
        var shot = Path.Combine(data, "shot.png");
        var run = DesktopProcess.Run(["--screenshot", shot, "--scene", "MainScene", "--after", "1"], dataFolder: data);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Equal(before, File.ReadAllBytes(save));
        // GetFiles promises no order, hence the sort. The exact list also proves that no analytics
        // file was written.
        Assert.Equal(new[] { "save.json", "shot.png" }, Directory.GetFiles(data).Select(f => Path.GetFileName(f)).Order().ToArray());
    }
}
