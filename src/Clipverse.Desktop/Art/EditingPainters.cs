using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The editing mini-game: film clips by kind, their cut-away bits, slots and the timeline.</summary>
public static class EditingPainters
{
    // normal (blue film, play), perfect (gold, star), spicy (red, chili); each kind also has its own
    // pattern (plain, stars in the corners, warning stripes on the film's edges), so it reads without colour
    private static readonly (Rgba Colour, int Glyph)[] Kinds =
        [(Colours.Sky, 0xF04B), (Colours.Gold, 0xF005), (Colours.Rgb(255, 84, 70), 0xF816)];

    public static IEnumerable<SpriteJob> Jobs()
    {
        for (int i = 0; i < Kinds.Length; i++)
        {
            var (colour, glyph) = Kinds[i];
            int kind = i;
            yield return new(Sprites.Clips[i], 120, 160, (c, k) => Clip(c, k, colour, glyph, kind));
            yield return new(Sprites.ClipEffects[i], 100, 100, (c, k) => ClipBit(c, k, colour, glyph, kind));
        }
        yield return new(Sprites.ClipOutline, 120, 120, (c, _) => Outline(c), 46, 46, 46, 46);
        yield return new(Sprites.ClipSlot, 100, 120, (c, _) => Slot(c), 32, 32, 32, 32);
        // Painted at about its on-screen width so the tick marks keep their spacing.
        yield return new(Sprites.Timeline, 1000, 100, (c, _) => Timeline(c), 40, 40, 40, 40);
        yield return new(Sprites.IconSwap, IconPainters.HudSize, IconPainters.HudSize, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Grape, 0xF021, 50));
    }

    private static Sdf Film(float x, float y, float w, float h)
    {
        var film = Shapes.RoundRect(x, y, w, h, 14);
        for (float hy = y + 14; hy < y + h - 12; hy += 22)
            film = film.Minus(Shapes.RoundRect(x + 6, hy, 12, 12, 3)).Minus(Shapes.RoundRect(x + w - 18, hy, 12, 12, 3));
        return film;
    }

    private static void Clip(Canvas c, ArtKit k, Rgba colour, int glyph, int kind)
    {
        var film = Film(8, 6, 104, 144);
        Style.DropShadow(c, film, 5, 5, 0.3f);
        c.FillOutlined(film, Paint.Vertical(6, colour.Lighter(0.3f), 150, colour.Darker(0.05f)), colour.Darker(0.5f), 3);
        var frame = Shapes.RoundRect(28, 24, 64, 108, 8);
        // spicy: dark warning stripes down both edges of the film
        if (kind == 2) c.Fill(Shapes.Stripes(45, 16, 8).Within(film.Minus(frame.Expand(3))), Colours.ShadowInk.Alpha(0.7f));
        c.Fill(frame, Paint.Vertical(24, Colours.White, 132, colour.Lighter(0.65f)));
        // perfect: a star in each corner of the picture and a bright double rim
        if (kind == 1)
        {
            c.Stroke(Shapes.RoundRect(13, 11, 94, 134, 11), 3, Colours.White.Alpha(0.85f));
            foreach (var (sx, sy) in new[] { (32f, 28f), (88f, 28f), (32f, 128f), (88f, 128f) })
                c.FillOutlined(Shapes.Star(sx, sy, 9, 4, 5, 1), Colours.White, colour.Darker(0.5f), 2);
        }
        Style.Glyph(c, k, glyph, 60, 78, 40, Paint.Vertical(58, colour.Lighter(0.2f), 98, colour), colour.Darker(0.45f), 2.5f, 0.2f, 2);
        c.Fill(Shapes.Polygon((28, 24), (60, 24), (28, 70)).Within(frame), Colours.White.Alpha(0.45f));
    }

    private static void ClipBit(Canvas c, ArtKit k, Rgba colour, int glyph, int seed)
    {
        var bit = Film(30, 24, 50, 56).Rotated(-18 + seed * 12, 55, 52);
        c.FillOutlined(bit, Paint.Vertical(24, colour.Lighter(0.35f), 80, colour), colour.Darker(0.5f), 2.5f);
        // the kind's own pattern, as on the clip: stripes for spicy, a bright rim for perfect
        if (seed == 2) c.Fill(Shapes.Stripes(45, 12, 5).Within(bit), Colours.ShadowInk.Alpha(0.45f));
        if (seed == 1) c.Stroke(Film(34, 28, 42, 48).Rotated(-18 + seed * 12, 55, 52), 2.5f, Colours.White.Alpha(0.9f));
        c.Fill(k.Icons.Glyph(glyph, 55, 52, 18), Colours.White.Alpha(0.9f));
        var rng = new ArtRandom((uint)(seed + 40));
        for (int i = 0; i < 5; i++)
        {
            float a = i * 2 * MathF.PI / 5 + rng.Next(0, 0.8f), r = rng.Next(34, 44);
            Style.Twinkle(c, 50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a), rng.Next(5, 9));
        }
        c.Fill(Shapes.Circle(20, 78, 5), colour.Lighter(0.4f));
        c.Fill(Shapes.Circle(84, 20, 4), colour.Lighter(0.4f));
    }

    private static void Outline(Canvas c)
    {
        var frame = Shapes.RoundRect(16, 16, 88, 88, 20);
        c.Fill(frame.Stroke(4), Colours.White.Alpha(0.5f));
        c.Shadow(frame.Stroke(6), 8, 0, 0, Colours.White.Alpha(0.8f));
        c.Fill(frame.Stroke(6), Colours.White);
    }

    private static void Slot(Canvas c)
    {
        var slot = Shapes.RoundRect(4, 4, 92, 112, 20);
        c.Fill(slot, Colours.ShadowInk.Alpha(0.35f));
        c.Fill(slot.Minus(Shapes.RoundRect(4, 12, 92, 112, 20)), Colours.ShadowInk.Alpha(0.3f));
        c.Fill(slot.Stroke(2.5f), Colours.White.Alpha(0.35f));
    }

    private static void Timeline(Canvas c)
    {
        var strip = Shapes.RoundRect(2, 2, 996, 96, 24);
        c.Fill(strip, Paint.Vertical(2, Colours.Rgb(60, 54, 104), 98, Colours.Night));
        c.Stroke(Shapes.RoundRect(4, 4, 992, 92, 22), 2.5f, Colours.White.Alpha(0.15f));
        for (int i = 0; i <= 48; i++)
        {
            float x = 40 + i * 19.6f;
            float h = i % 4 == 0 ? 18 : 9;
            c.Fill(Shapes.RoundRect(x - 1.5f, 10, 3, h, 1.5f), Colours.White.Alpha(i % 4 == 0 ? 0.55f : 0.3f));
        }
        c.Fill(Shapes.RoundRect(24, 40, 952, 44, 12), Colours.ShadowInk.Alpha(0.35f));
    }
}
