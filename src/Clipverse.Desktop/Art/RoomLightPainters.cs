using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// What the time of day lays over the room: the wall clock (face and two hands that turn), the wash
/// of sky colour on the window, the beam of light it throws into the room, and the lamp's glow.
/// </summary>
public static class RoomLightPainters
{
    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.RoomClockFace, 120, 120, (c, k) => Face(c, k));
        yield return new(Sprites.RoomClockHour, 120, 120, (c, _) => Hand(c, 26, 6.5f));
        yield return new(Sprites.RoomClockMinute, 120, 120, (c, _) => Hand(c, 38, 4.5f));
        yield return new(Sprites.RoomWindowWash, 64, 128, (c, _) => Wash(c));
        yield return new(Sprites.RoomWindowDawn, GlassW, GlassH, (c, _) => Sky(c, false));
        yield return new(Sprites.RoomWindowDusk, GlassW, GlassH, (c, _) => Sky(c, true));
        yield return SpriteJob.Shrunk(Sprites.RoomLightBeam, 128, 256, 256, 512, (c, _) => Beam(c));
    }

    // the first home's window glass, and where its frame's bars cross it
    private const int GlassW = 284, GlassH = 314;
    private const float BarX = 142, BarY = 139.5f;

    /// <summary>
    /// The sky through the first home's window at dawn or dusk, with the town and the window's bars;
    /// its sides fade out so the curtains in front of the glass still show.
    /// </summary>
    private static void Sky(Canvas c, bool dusk)
    {
        var layer = new Canvas(GlassW, GlassH);
        var glass = Shapes.RoundRect(0, 0, GlassW, GlassH, 8);
        if (dusk)
        {
            layer.Fill(glass, Paint.Linear(0, 0, 0, GlassH, (0, Colours.Rgb(86, 70, 170)), (0.55f, Colours.Rgb(240, 120, 120)), (1, Colours.Rgb(255, 190, 130))));
            layer.Fill(Shapes.Circle(214, 250, 70), Paint.Radial(214, 250, 70, Colours.Rgb(255, 220, 150).Alpha(0.8f), Colours.Rgb(255, 220, 150).Alpha(0)));
            layer.Fill(Shapes.Circle(214, 262, 30).Within(glass), Colours.Rgb(255, 170, 90));
            foreach (var (x, y) in new[] { (60f, 40f), (200f, 30f), (120f, 80f) }) Style.Twinkle(layer, x, y, 5, 0.9f);
        }
        else
        {
            layer.Fill(glass, Paint.Linear(0, 0, 0, GlassH, (0, Colours.Rgb(140, 196, 255)), (0.6f, Colours.Rgb(214, 226, 255)), (1, Colours.Rgb(255, 214, 190))));
            layer.Fill(Shapes.Circle(104, 236, 80), Paint.Radial(104, 236, 80, Colours.White.Alpha(0.8f), Colours.White.Alpha(0)));
            layer.Fill(Shapes.Circle(104, 240, 24), Colours.Rgb(255, 240, 190));
            foreach (var (x, y, r) in new[] { (190f, 90f, 26f), (230f, 150f, 18f) })
                layer.Fill(Shapes.Circle(x, y, r).Or(Shapes.Circle(x + r, y + 6, r * 0.8f)).Or(Shapes.Circle(x - r, y + 8, r * 0.7f)), Colours.Rgb(255, 230, 236).Alpha(0.9f));
        }
        // the far town, dark against the sky, its windows lit at dusk
        var town = Shapes.Union(
            Shapes.Rect(0, GlassH - 60, 50, 60), Shapes.RoundRect(46, GlassH - 96, 44, 96, 6, 6, 0, 0),
            Shapes.Rect(88, GlassH - 50, 60, 50), Shapes.RoundRect(146, GlassH - 120, 38, 120, 4, 4, 0, 0),
            Shapes.Rect(182, GlassH - 70, 50, 70), Shapes.RoundRect(228, GlassH - 100, 56, 100, 8, 8, 0, 0)).Within(glass);
        layer.Fill(town, dusk ? Colours.Rgb(70, 50, 120) : Colours.Rgb(170, 190, 236));
        for (int i = 0; i < 8; i++)
            layer.Fill(Shapes.Rect(56 + (i % 2) * 16 + (i / 4) * 100, GlassH - 84 + (i / 2 % 2) * 22, 8, 10),
                dusk ? Colours.Rgb(255, 220, 120) : Colours.White.Alpha(0.6f));
        layer.Fill(Shapes.Rect(BarX - 6, 0, 12, GlassH), Colours.White);
        layer.Fill(Shapes.Rect(0, BarY - 6, GlassW, 12), Colours.White);
        // fade the two sides where the curtains hang over the glass
        for (int x = 0; x < GlassW; x++)
        {
            float edge = MathF.Min(x, GlassW - 1 - x);
            float keep = Math.Clamp((edge - 26) / 34f, 0, 1);
            // premultiplied pixels: scaling all four fades the colour with its cover
            for (int y = 0; y < GlassH; y++)
            {
                int i = (y * GlassW + x) * 4;
                for (int ch = 0; ch < 4; ch++) c.Pixels[i + ch] = layer.Pixels[i + ch] * keep;
            }
        }
        layer.Recycle();
    }

    private static void Face(Canvas c, ArtKit k)
    {
        const float cx = 60, cy = 58;
        var rim = Shapes.Circle(cx, cy, 50);
        Style.DropShadow(c, rim, 6, 5, 0.22f);
        c.Fill(rim, Paint.Vertical(cy - 50, Colours.Coral.Lighter(0.15f), cy + 50, Colours.Coral.Darker(0.1f)));
        c.Fill(Shapes.Circle(cx, cy, 41), Colours.White);
        for (int i = 0; i < 12; i++)
        {
            if (i % 3 == 0) continue;
            float a = i * MathF.PI / 6;
            c.Fill(Shapes.Circle(cx + 34 * MathF.Sin(a), cy - 34 * MathF.Cos(a), 2), Colours.Ink.Alpha(0.5f));
        }
        // the four numbers a child reads a clock by
        var ink = Colours.Ink;
        Digit(c, k, "12", cx, cy - 29, ink);
        Digit(c, k, "3", cx + 30, cy + 1, ink);
        Digit(c, k, "6", cx, cy + 31, ink);
        Digit(c, k, "9", cx - 30, cy + 1, ink);
    }

    private static void Digit(Canvas c, ArtKit k, string text, float cx, float cy, Rgba colour)
    {
        const float size = 15, advance = 9;
        float x = cx - (text.Length - 1) * advance / 2;
        foreach (char ch in text)
        {
            c.Fill(k.Bold.Glyph(ch, x, cy, size), colour);
            x += advance;
        }
    }

    // a hand pointing to twelve from the clock's centre, with the pin over its root
    private static void Hand(Canvas c, float length, float width)
    {
        const float cx = 60, cy = 58;
        var hand = Shapes.Line(cx, cy + 6, cx, cy - length, width);
        c.Fill(hand.Expand(1), Colours.White.Alpha(0.6f));
        c.Fill(hand, Colours.Ink);
        c.Fill(Shapes.Circle(cx, cy, 5.5f), Colours.Coral.Darker(0.2f));
    }

    // white, strongest at the top of the glass, so a tint reads as the sky's colour
    private static void Wash(Canvas c) =>
        c.Fill(Shapes.Rect(0, 0, 64, 128), Paint.Vertical(0, Colours.White, 128, Colours.White.Alpha(0.45f)));

    // light falling from the window: narrow where it leaves the sill, wide and faint on the floor
    private static void Beam(Canvas c)
    {
        var beam = Shapes.Polygon((78, 0), (178, 0), (256, 512), (0, 512));
        c.Fill(beam, Paint.Vertical(0, Colours.White.Alpha(0.55f), 512, Colours.White.Alpha(0)));
    }
}
