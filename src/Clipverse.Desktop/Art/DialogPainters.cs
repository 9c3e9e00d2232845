using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The dialog card's pieces: its title band and the round badge that says what it is for.</summary>
public static class DialogPainters
{
    /// <summary>Badge colours by dialog purpose: notice, question, reward, warning.</summary>
    public static readonly Rgba[] KindColours = [Colours.Sky, Colours.Grape, Colours.Gold, Colours.Coral];
    // bell, question mark, gift, exclamation mark
    private static readonly int[] KindGlyphs = [0xF0F3, 0xF128, 0xF06B, 0xF12A];

    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.DialogBand, 200, 150, (c, _) => Band(c), 48, 48, 48, 30);
        for (int i = 0; i < Sprites.DialogIcons.Length; i++)
        {
            var colour = KindColours[i];
            int glyph = KindGlyphs[i];
            yield return new(Sprites.DialogIcons[i], 160, 160, (c, k) => Badge(c, k, colour, glyph));
        }
    }

    // white so it takes the purpose's tint; the gloss and the lower lip survive any tint
    private static void Band(Canvas c)
    {
        var band = Shapes.RoundRect(0, 0, 200, 150, 36, 36, 0, 0);
        c.Fill(band, Paint.Vertical(0, Colours.White, 150, Colours.Rgb(226, 226, 236)));
        c.Fill(Shapes.RoundRect(18, 10, 164, 30, 15).Within(band), Colours.White.Alpha(0.5f));
        c.Fill(Shapes.Rect(0, 140, 200, 10), Colours.Rgb(190, 190, 206));
    }

    private static void Badge(Canvas c, ArtKit k, Rgba colour, int glyph)
    {
        // a white ring lifts the badge off whatever band it sits on
        var ring = Shapes.Circle(80, 78, 72);
        Style.DropShadow(c, ring, 8, 6, 0.3f);
        c.Fill(ring, Colours.White);
        Style.DiscBadge(c, k, 80, 78, 62, colour, glyph, 62);
    }
}
