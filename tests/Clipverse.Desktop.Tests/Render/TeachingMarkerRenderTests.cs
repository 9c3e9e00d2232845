using Clipverse.Desktop.Tests.Audio;
using Clipverse.Engine;
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// The guided run's first marker, as the real executable draws it in windows of several shapes:
/// the computer shows exactly as in a room without the guide, and the room around it is dimmed.
/// The marker is placed from the control's own rectangle in the design space, which the window
/// only scales and letterboxes, so the hole must sit on the computer whatever the window size.
/// (In the sound-device collection: it loads a main scene in this process to find the computer.)
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class TeachingMarkerRenderTests
{
    [Theory]
    [InlineData(540, 960)]    // the default window
    [InlineData(900, 1100)]   // bars left and right
    [InlineData(600, 1300)]   // bars above and below
    public void The_marker_leaves_the_computer_as_it_is_and_dims_the_room_around_it(int width, int height)
    {
        var (min, max) = ComputerRect();
        var guided = Shot(width, height, guided: true);
        var plain = Shot(width, height, guided: false);
        var box = new Letterbox(width, height);

        // inside: the computer's upper left part (the hand taps lower down, the frame glows at the edges)
        var inside = Compare(guided, plain, box, min + (max - min) * 0.12f, min + (max - min) * new Vec2(0.4f, 0.85f));
        // outside: bands of the room above and below the computer, clear of the frame's glow
        var above = Compare(guided, plain, box, new Vec2(min.X, max.Y + 70), new Vec2(max.X, max.Y + 130));
        var below = Compare(guided, plain, box, new Vec2(min.X, min.Y - 130), new Vec2(max.X, min.Y - 70));

        Assert.True(inside.Difference < 4, $"the computer is not left as it is: mean difference {inside.Difference:0.0}");
        Assert.True(inside.Ratio > 0.97f, $"the computer is dimmed: {inside.Ratio:0.00}");
        Assert.True(above.Ratio < 0.8f, $"the room above the computer is not dimmed: {above.Ratio:0.00}");
        Assert.True(below.Ratio < 0.8f, $"the room below the computer is not dimmed: {below.Ratio:0.00}");
    }

    private static (Vec2 Min, Vec2 Max) ComputerRect()
    {
        var data = Directory.CreateTempSubdirectory("clipverse-marker-rect-").FullName;
        using var host = new TestHost(new Platform { DataFolder = data, ContentFolder = Path.Combine(AppContext.BaseDirectory, "content") });
        Save(data, guided: false);
        host.Load(new MainScene());
        host.Node("Room/Computer").GetWorldRect(out var min, out var max);
        return (min, max);
    }

    private static void Save(string folder, bool guided)
    {
        var store = new KeyValueStore(Path.Combine(folder, "save.json"));
        // a new run either way: guided for a new account, plain (after the goal screen) once the guide is done
        store.Set("GameSaveData", new GameSaveData { isNeedTeaching = guided, isGameOpen = false, channelName = "对照频道" });
        store.Set("PlayerRoundSaveData", new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1 });
        store.Save();
    }

    private static Png Shot(int width, int height, bool guided)
    {
        var folder = Directory.CreateTempSubdirectory("clipverse-marker-").FullName;
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        Save(data, guided);
        var script = Path.Combine(folder, "play.tap");
        var lines = new List<string>();
        if (guided)
        {
            // read the five lines of the welcome; the marker on the computer comes next
            lines.Add("until Teaching/Conversation/Tap tappable 10");
            for (int i = 0; i < 5; i++) lines.AddRange(["wait 2.5", "tap Teaching/Conversation/Tap"]);
            lines.Add("wait 1");
        }
        else lines.AddRange(["until Prompts/StartView/Card/StartButton tappable 10", "tap Prompts/StartView/Card/StartButton", "wait 2"]);
        File.WriteAllLines(script, lines);
        var file = Path.Combine(folder, "shot.png");
        var run = DesktopProcess.Run(["--screenshot", file, "--size", $"{width}x{height}", "--after", "0.1", "--scene", "MainScene",
            "--script", script], dataFolder: data);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        return Png.Read(file);
    }

    /// <summary>Over a design-space rectangle: the mean brightness ratio and the mean absolute difference of two pictures.</summary>
    private static (float Ratio, float Difference) Compare(Png a, Png b, Letterbox box, Vec2 min, Vec2 max)
    {
        var p0 = box.ToScreen(new Vec2(min.X, max.Y));
        var p1 = box.ToScreen(new Vec2(max.X, min.Y));
        double sa = 0, sb = 0, diff = 0;
        int n = 0;
        for (int y = (int)p0.Y; y < (int)p1.Y; y++)
            for (int x = (int)p0.X; x < (int)p1.X; x++)
            {
                if (x < 0 || y < 0 || x >= a.Width || y >= a.Height) continue;
                var (ar, ag, ab) = a.At(x, y);
                var (br, bg, bb) = b.At(x, y);
                double la = ar + ag + ab, lb = br + bg + bb;
                sa += la;
                sb += lb;
                diff += Math.Abs(la - lb) / 3;
                n++;
            }
        Assert.True(n > 100, $"only {n} pixels in {min}..{max}");
        return ((float)(sa / sb), (float)(diff / n));
    }
}
