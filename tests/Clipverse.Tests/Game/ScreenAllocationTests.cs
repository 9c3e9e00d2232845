using Clipverse.Engine.Host;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// The benchmark's busy screens (tools/Bench: a save and a tap script each), brought up on the
/// manual clock and kept busy, allocate nothing from one frame to the next: counters write their
/// digits in place, texts are made once per value, rows and pages scroll without new objects.
/// </summary>
[Collection("scene")]
public class ScreenAllocationTests
{
    [Theory]
    [InlineData("1-room-idle", 0)]
    [InlineData("2-lobby-idle", 0)]
    [InlineData("3-lobby-scroll", 900)]   // every page has been seen (its texts made) before the frames are counted
    [InlineData("5-library-120", 900)]
    [InlineData("6-plan", 0)]             // the caret blinks in the title
    [InlineData("7-shooting", 0)]
    public void A_busy_screen_allocates_nothing_per_frame(string screen, int warmFrames)
    {
        using var host = Open(File.ReadAllText(Path.Combine(Bench, "screens", screen + ".tap")), out var swipe);
        for (int i = 0; i < warmFrames; i++) Frame(host, swipe);
        // a second of the screen: a few strokes of the finger, a blink of the caret
        const int frames = 60;
        var bytes = new long[frames];
        for (int i = 0; i < frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            Frame(host, swipe);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        Assert.True(bytes.All(b => b == 0), $"{screen}: bytes allocated per frame: {string.Join(", ", bytes)}");
    }

    [Fact]
    public void The_conference_host_types_a_line_without_allocating()
    {
        using var host = Open(File.ReadAllText(Path.Combine(Bench, "screens", "8-conference.tap")), out _);
        var conference = YoutuberConference.GetInstance();
        var talk = conference.talkText;
        // from the first words on, once the speech bubble has popped up
        host.Until(() => conference.typewriter.IsTyping && talk.VisibleCharacters > 12, 10, "the host's first words");
        var line = talk.Text;
        // the line's text was made once when it began; its letters come out one by one from there
        var bytes = new List<long>();
        while (conference.typewriter.IsTyping && ReferenceEquals(talk.Text, line))
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - b0);
        }
        Assert.True(bytes.Count >= 20, $"the line typed for only {bytes.Count} frames");
        // the frame that finishes the line starts the pause before the next one
        Assert.True(bytes.SkipLast(1).All(b => b == 0), $"bytes allocated per frame while typing: {string.Join(", ", bytes)}");
    }

    private static void Frame(TestHost host, ScrollSwipe? swipe)
    {
        swipe?.Step(host.Host, TestHost.FrameSeconds);
        host.Frame();
    }

    private static TestHost Open(string script, out ScrollSwipe? swipe)
    {
        string? Header(string key) => script.Split('\n').Select(l => l.Trim())
            .Where(l => l.StartsWith("# " + key + ":", StringComparison.Ordinal)).Select(l => l[(key.Length + 3)..].Trim()).FirstOrDefault();
        var data = Directory.CreateTempSubdirectory("clipverse-screen-").FullName;
        if (Header("save") is { } save) File.Copy(Path.Combine(Bench, "saves", save + ".json"), Path.Combine(data, GameSaveController.SaveFileName));
        var host = new TestHost(new Platform { DataFolder = data }) { PaceRealTimeWork = TimeSpan.FromSeconds(4) };
        host.Load(Header("scene") == "LobbyScene" ? new LobbyScene() : new MainScene());
        TapScript.Parse(script).Run(host);
        swipe = Header("swipe") is { } path ? new ScrollSwipe(path) : null;
        return host;
    }

    private static string Bench
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Clipverse.slnx"))) return Path.Combine(d.FullName, "tools", "Bench");
            throw new DirectoryNotFoundException("the repository above the test binaries");
        }
    }
}
