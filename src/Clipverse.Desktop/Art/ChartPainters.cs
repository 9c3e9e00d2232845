using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The badges that open the channel's charts: the library's stats and the lobby's history of runs.</summary>
public static class ChartPainters
{
    private const int ChartLine = 0xF201, ChartBar = 0xF080, ClockRotateLeft = 0xF1DA;

    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return Glyph(Sprites.IconChart, k => k.Icons.Has(ChartLine) ? ChartLine : ChartBar, 100);
        yield return Glyph(Sprites.IconHistory, k => k.Icons.Has(ClockRotateLeft) ? ClockRotateLeft : ChartBar, 100);
    }

    // white with a soft outline, like the room icons, to sit on a tinted round button
    private static SpriteJob Glyph(string name, Func<ArtKit, int> glyph, float box) =>
        new(name, IconPainters.RoomSize, IconPainters.RoomSize, (c, k) =>
            Style.Glyph(c, k, glyph(k), 80, 78, box, Paint.Vertical(20, Colours.White, 140, Colours.Rgb(232, 234, 248)),
                Colours.Outline.Alpha(0.55f), 5, 0.35f, 5));
}
