using Clipverse.Engine.Host;
using Clipverse.Engine.Testing;
using Xunit.Abstractions;

namespace Clipverse.Tests.Content;

/// <summary>
/// Every story script, plan table, balancing table and the scene texts are read at start, behind the
/// splash: a broken or missing one stops the game there, with one line that names the file and the
/// fault, whatever bytes the file holds.
/// </summary>
[Collection("scene")]
public sealed class ContentCheckTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clipverse-content-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public ContentCheckTests(ITestOutputHelper output)
    {
        _output = output;
        var authored = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var sub in new[] { "tables", "plans", "stories", "localization" })
        {
            Directory.CreateDirectory(Path.Combine(_folder, sub));
            foreach (var file in Directory.GetFiles(Path.Combine(authored, sub)))
                File.Copy(file, Path.Combine(_folder, sub, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_folder, true);

    private string PathOf(string file) => Path.Combine(_folder, file);

    [Fact]
    public void The_authored_content_passes()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        ContentCheck.CheckAll(_folder);
        // the splash gives it the logo's 3.4 s; report how much it takes of them
        _output.WriteLine($"content check of a fresh folder: {watch.Elapsed.TotalMilliseconds:F0} ms");
        Assert.NotEmpty(Directory.GetFiles(PathOf("stories"), "*.ink"));
    }

    /// <summary>What is broken, how, and what the one line must say.</summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "stories/shoot_theme.ink", "append:\n=== event999 ===\n-> nowhere\n", "content/stories/shoot_theme.ink: line " },
        { "stories/zz_new_events.ink", "write:=== k ===\n{x: 是}\n", "content/stories/zz_new_events.ink: line 2: '{' is ink logic" },
        { "stories/zz_bytes.ink", "write:=== k ===\n坏\r\u2028\u001b[31m -> 无处\n", "content/stories/zz_bytes.ink: line " },
        { "stories/normal_comment.ink", "delete", "content/stories/normal_comment.ink: missing" },
        { "tables/ShopDataSetting.json", "write:{ \"homeMoneys\": [1,\n2", "content/tables/ShopDataSetting.json: not a valid ShopDataSetting" },
        { "tables/ZzNewDataSetting.json", "write:[1,\n\u0000", "content/tables/ZzNewDataSetting.json: not valid JSON" },
        { "plans/theme3.txt", "line5:1,2,x\r\u0007,4", "content/plans/theme3.txt: line 5" },
        { "plans/theme6.txt", "delete", "content/plans/theme6.txt: file is missing" },
        { "localization/terms.json", "write:{\"Start_Button\":", "content/localization/terms.json: not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_file_stops_the_start_with_one_line_naming_it(string file, string change, string message)
    {
        Break(file, change);

        var e = Assert.Throws<ContentException>(() => ContentCheck.CheckAll(_folder));
        Assert.StartsWith(message, e.Message);
        AssertOneLine(e.Message);

        // the same from the game's first screen: found behind the logo, never reaching the start screen
        // (the manual clock outruns the check's thread, so the test lets the check finish first)
        using var host = new TestHost(new Platform { ContentFolder = _folder });
        GameBoot.RegisterScenes(host.Host);
        ((IAsyncResult)ContentCheck.Start(_folder)).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10));
        var thrown = Assert.Throws<ContentException>(() =>
        {
            host.Host.LoadScene(GameBoot.FirstScene);
            host.Until(() => host.Host.Current is StartScene, 10, "the start screen");
        });
        Assert.Equal(e.Message, thrown.Message);
        Assert.IsNotType<StartScene>(host.Host.Current);
        Assert.True(host.Time < 0.1f, $"found at {host.Time} s");
    }

    [Fact]
    public void A_run_started_from_another_scene_is_refused_the_same_way()
    {
        Break("stories/zz_new_events.ink", "write:=== k ===\n-> nowhere\n");
        using var host = new TestHost(new Platform { ContentFolder = _folder });
        var e = Assert.Throws<ContentException>(() => host.Load(new StartScene()));
        Assert.StartsWith("content/stories/zz_new_events.ink: line 2", e.Message);
    }

    private static void AssertOneLine(string message)
    {
        Assert.DoesNotContain('\n', message);
        Assert.DoesNotContain('\r', message);
        Assert.DoesNotContain(message, c => char.IsControl(c) || c is '\u2028' or '\u2029');
    }

    private void Break(string file, string change)
    {
        var path = PathOf(file);
        if (change == "delete") File.Delete(path);
        else if (change.StartsWith("append:", StringComparison.Ordinal)) File.AppendAllText(path, change["append:".Length..]);
        else if (change.StartsWith("write:", StringComparison.Ordinal)) File.WriteAllText(path, change["write:".Length..]);
        else
        {
            var lines = File.ReadAllText(path).Split('\n');
            lines[4] = change["line5:".Length..];
            File.WriteAllText(path, string.Join('\n', lines));
        }
    }
}
