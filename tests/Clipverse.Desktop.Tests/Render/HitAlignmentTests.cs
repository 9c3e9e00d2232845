using Clipverse.Desktop.Tests.Audio;
using Clipverse.Engine;
using Clipverse.Engine.Testing;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// Where a button is drawn is where a click finds it: each button's pixels in a real screenshot
/// (letterboxed, non-integer scale), taken back through the mouse mapping, hit that button.
/// The window runs inside this process, and MonoGame allows one game per process: keep this the
/// only in-process window in the assembly. It shares the sound-device collection because closing
/// a game also closes MonoGame's sound system.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class HitAlignmentTests
{
    private const int Width = 700, Height = 1000;

    [Fact]
    public void EachButtonsVisiblePixelsLeadBackToThatButton()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("clipverse-align-").FullName, "align.png");
        int code = Launcher.Run(["--screenshot", file, "--size", $"{Width}x{Height}", "--after", "0.1"], AlignmentScene.Boot);
        Assert.Equal(0, code);
        var png = Png.Read(file);
        var box = new Letterbox(Width, Height);

        using var host = new TestHost();
        host.Load(new AlignmentScene());
        foreach (var (path, colour) in AlignmentScene.Buttons)
        {
            var (x, y, count) = Centroid(png, colour);
            Assert.True(count > 200, $"{path}: only {count} pixels of its colour on screen");
            var at = box.ToDesign(x + 0.5f, y + 0.5f);
            var hit = host.Host.Input.HitTest(at);
            Assert.True(hit == host.Node(path), $"{path}: its pixels centre on {at}, where a click finds {hit?.Path ?? "nothing"}");
        }
    }

    private static (float X, float Y, int Count) Centroid(Png png, Rgba colour)
    {
        int r = (int)MathF.Round(colour.R * 255), g = (int)MathF.Round(colour.G * 255), b = (int)MathF.Round(colour.B * 255);
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var p = png.At(x, y);
                if (Math.Abs(p.R - r) > 4 || Math.Abs(p.G - g) > 4 || Math.Abs(p.B - b) > 4) continue;
                sx += x;
                sy += y;
                n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(sx / n), (float)(sy / n), n);
    }
}
