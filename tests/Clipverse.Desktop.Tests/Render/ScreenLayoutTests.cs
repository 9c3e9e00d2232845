using System.Text.RegularExpressions;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// Every screen and state of the screenshot set (tools/screens/shots), played by the real executable
/// with its layout check: no text under 24 design px, none running out of its panel or the screen or
/// lying under a button, an icon or another text, and no button off screen or under another — but
/// for the few places below where an overlap is the picture itself.
/// </summary>
[Collection(DesktopExecutableCollection.Name)]
public sealed class ScreenLayoutTests
{
    private static readonly (string Kind, Regex Path, Regex Detail, string Why)[] Decoration =
    {
        ("outside", new(@"/Characters/Card\d+/Glow$"), new(""), "a chosen character's glow spills past its card"),
        ("covered", new(@"^Room/(Computer|Bed)$"), new("Room/Character"), "the creator stands in front of the furniture; taps go through the picture"),
        ("covered", new(@""), new(@"under the picture Teaching/"), "the guided run dims the room and shields what it is not pointing at, on purpose"),
        ("outside", new(@"^Prompts/QuotePrice/Card/RaiseButton/Chance$"), new(""), "the success-rate tag is pinned over the raise button's top edge, a badge"),
        ("outside", new(@"^Lobby/DrawCard/(Name|Level)$"), new(@"runs out of Lobby/DrawCard/Glow "), "the drawn card's glow is light around the card, not the panel its name is printed on"),
    };

    private static string ScreensFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var shots = Path.Combine(dir.FullName, "tools", "screens");
                if (Directory.Exists(Path.Combine(shots, "shots"))) return shots;
            }
            throw new DirectoryNotFoundException("tools/screens not found above the test folder");
        }
    }

    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ScreensFolder, "shots"), "*.tap").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTextIsClippedCoveredOrTooSmall(string screen)
    {
        var script = Path.Combine(ScreensFolder, "shots", screen + ".tap");
        var lines = File.ReadAllLines(script);
        string? Header(string name) => lines.Select(l => Regex.Match(l, $@"^# {name}: *(.*)$")).FirstOrDefault(m => m.Success)?.Groups[1].Value.Trim();

        var data = Directory.CreateTempSubdirectory("clipverse-layout-").FullName;
        if (Header("save") is { } save) File.Copy(Path.Combine(ScreensFolder, "saves", save + ".json"), Path.Combine(data, "save.json"));
        // the device preferences of a day in progress: "@now" is this run's time, as tools/screens/make.sh writes it
        if (Header("prefs") is { } prefs)
            File.WriteAllText(Path.Combine(data, "prefs.json"), File.ReadAllText(Path.Combine(ScreensFolder, "saves", prefs + ".prefs.json"))
                .Replace("@now", DateTime.UtcNow.ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)));
        var shot = Path.Combine(data, "shot.png");
        var args = new List<string> { "--screenshot", shot, "--seed", Header("seed") ?? "1", "--after", Header("after") ?? "0.5", "--script", script, "--check-layout" };
        if (Header("scene") is { } scene) args.AddRange(["--scene", scene]);

        var run = DesktopProcess.Run(args, dataFolder: data, timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var findings = run.Stdout.Split('\n')
            .Where(l => l.StartsWith("layout: ", StringComparison.Ordinal))
            .Select(l => l["layout: ".Length..].Trim())
            .Where(f => !Decoration.Any(d => f.StartsWith(d.Kind + " ", StringComparison.Ordinal)
                && d.Path.IsMatch(f[(d.Kind.Length + 1)..f.IndexOf(':')]) && d.Detail.IsMatch(f)))
            .ToList();
        Assert.True(findings.Count == 0, $"{screen}:\n" + string.Join("\n", findings));
    }
}
