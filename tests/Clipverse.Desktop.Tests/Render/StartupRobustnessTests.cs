namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// The real executable against what players' machines hold: a damaged save, a data folder that
/// cannot be written, a broken story script. The game starts and says what happened, or (for broken
/// content) stops at start with exit code 3 and one line naming the file.
/// </summary>
[Collection(DesktopExecutableCollection.Name)]
public sealed class StartupRobustnessTests
{
    // from the splash through the start screen to the lobby, where the notice shows
    private const string ToTheNotice =
        "until StartButton tappable 20\ntap StartButton\nuntil Prompts/Confirm/Card/Normal/OkButton tappable 20\n";

    [Theory]
    [InlineData("garbage save", "the save file could not be read and was moved to")]
    [InlineData("data folder is a file", "cannot save")]
    public void The_default_start_gets_past_a_broken_save_and_a_folder_it_cannot_write(string why, string logged)
    {
        var dir = Directory.CreateTempSubdirectory("clipverse-robust-").FullName;
        var data = Path.Combine(dir, "data");
        if (why == "garbage save")
        {
            Directory.CreateDirectory(data);
            File.WriteAllBytes(Path.Combine(data, "save.json"), [0x00, 0x7B, 0xFF, 0x22, 0x0A]);
        }
        else File.WriteAllText(data, "a file where the data folder should be");
        var script = Path.Combine(dir, "notice.txt");
        File.WriteAllText(script, ToTheNotice);
        var shot = Path.Combine(dir, "notice.png");

        // --save-on-exit: the real data folder, as a window uses it (a plain screenshot plays on a copy)
        var run = DesktopProcess.Run(["--screenshot", shot, "--script", script, "--after", "0.5", "--save-on-exit"],
            new Dictionary<string, string?> { ["CLIPVERSE_DATA_DIR"] = data, ["CLIPVERSE_TIME_URL"] = "https://127.0.0.1:1/" });

        Assert.True(run.ExitCode == 0, $"{why}: exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains(logged, run.Stderr);
        Assert.Contains("scene LobbyScene", run.Stdout);
        Assert.True(File.Exists(shot));
    }

    [Theory]
    [InlineData("=== event1 ===\n-> nowhere\n", "content/stories/zz_broken.ink: line 2: unknown divert target 'nowhere'")]
    [InlineData("=== k ===\n坏\r\u2028\u001b[31m -> 无处\n", "content/stories/zz_broken.ink: line ")]
    public void A_broken_story_script_stops_the_start_with_one_line(string script, string message)
    {
        var content = Directory.CreateTempSubdirectory("clipverse-badstory-").FullName;
        var authored = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var d in Directory.GetDirectories(authored, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(content, Path.GetRelativePath(authored, d)));
        foreach (var f in Directory.GetFiles(authored, "*", SearchOption.AllDirectories))
            File.Copy(f, Path.Combine(content, Path.GetRelativePath(authored, f)));
        File.WriteAllText(Path.Combine(content, "stories", "zz_broken.ink"), script);

        var run = DesktopProcess.Run(["--screenshot", Path.Combine(content, "x.png"), "--content", content, "--after", "5"]);

        Assert.True(run.ExitCode == 3, $"exit {run.ExitCode}: {run.Stderr}");
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
        Assert.DoesNotContain(line, c => char.IsControl(c) || c is '\u2028' or '\u2029');
    }
}
