using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// What makes a video picture a still from its own video: the theme's mood painted around the edges
/// (the middle stays clear for the creator and the prop, the top-right corner for the badge), and
/// the blank studio a plan stands in before it has a location.
/// </summary>
public static class VideoScenePainters
{
    // laid out at the location scenes' size and stored at the same size they are
    private const int W = 360, H = 225, StoredW = 320, StoredH = 200;

    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return SpriteJob.Shrunk(Sprites.VideoBlank, StoredW, StoredH, W, H, (c, k) => Blank(c, k));
        Action<Canvas, ArtKit>[] moods = [Emotion, Knowledge, Comedy, Horror, Cute, Crazy];
        for (int i = 0; i < moods.Length; i++)
            yield return SpriteJob.Shrunk(Sprites.ThemeMoods[i], StoredW, StoredH, W, H, moods[i]);
    }

    private static void Blank(Canvas c, ArtKit k)
    {
        c.Fill(Shapes.Rect(0, 0, W, H), Paint.Vertical(0, Colours.Rgb(214, 220, 242), H, Colours.Rgb(236, 238, 250)));
        // a paper backdrop curving into the floor, and the empty frame of the shot to come
        c.Fill(Shapes.Rect(0, 168, W, H - 168), Paint.Vertical(168, Colours.Rgb(206, 210, 234), H, Colours.Rgb(190, 194, 224)));
        c.Fill(Shapes.Ellipse(W / 2f, 172, W * 0.7f, 14), Colours.White.Alpha(0.5f));
        for (int i = 0; i < 26; i++)
        {
            float t = i / 26f;
            var (x, y) = Perimeter(26, 22, W - 52, H - 60, t);
            c.Fill(Shapes.Circle(x, y, 3), Colours.Rgb(150, 156, 200).Alpha(0.8f));
        }
        Style.Glyph(c, k, 0xF03D, W - 62, 48, 34, Colours.Rgb(160, 166, 210), null, 0, 0.15f, 2);
    }

    // a point a share t of the way round a rectangle's edge
    private static (float X, float Y) Perimeter(float x, float y, float w, float h, float t)
    {
        float d = t * 2 * (w + h);
        if (d < w) return (x + d, y);
        d -= w;
        if (d < h) return (x + w, y + d);
        d -= h;
        if (d < w) return (x + w - d, y + h);
        return (x, y + h - (d - w));
    }

    // a soft tint creeping in from the corners, leaving the middle clear
    private static void Vignette(Canvas c, Rgba tint, float strength)
    {
        c.Fill(Shapes.Rect(0, 0, W, H), Paint.Radial(W / 2f, H * 0.55f, W * 0.62f,
            (0, tint.Alpha(0)), (0.62f, tint.Alpha(0)), (1, tint.Alpha(strength))));
    }

    private static void Glyphs(Canvas c, ArtKit k, int glyph, Rgba colour, params (float X, float Y, float Size)[] at)
    {
        foreach (var (x, y, s) in at) Style.Sticker(c, k.Icons.Glyph(glyph, x, y, s), colour, MathF.Max(2, s / 14), s / 12, s / 14);
    }

    private static void Emotion(Canvas c, ArtKit k)
    {
        Vignette(c, Colours.Rgb(255, 120, 170), 0.45f);
        var pink = Colours.Rgb(255, 110, 150);
        foreach (var (x, y, s) in new[] { (26f, 40f, 22f), (24f, 100f, 14f), (24f, 156f, 16f), (330f, 170f, 20f), (300f, 204f, 13f), (342f, 116f, 12f) })
        {
            var heart = Shapes.Heart(x, y, s);
            c.FillOutlined(heart, Paint.Vertical(y - s, pink.Lighter(0.35f), y + s, pink), pink.Darker(0.35f), 2);
            c.Fill(Shapes.Circle(x - s * 0.3f, y - s * 0.25f, s * 0.16f), Colours.White.Alpha(0.7f));
        }
    }

    private static void Knowledge(Canvas c, ArtKit k)
    {
        Vignette(c, Colours.Rgb(90, 150, 255), 0.35f);
        Glyphs(c, k, 0xF0EB, Colours.Gold, (30, 44, 34));
        Glyphs(c, k, 0xF5D2, Colours.Sky, (330, 176, 34));
        Glyphs(c, k, 0xF02D, Colours.Rgb(120, 170, 255), (30, 178, 28));
        // chalk formulas in the sky
        var chalk = Colours.White.Alpha(0.85f);
        c.Fill(Shapes.Arc(190, 30, 9, 200, 520, 3), chalk);
        c.Fill(Shapes.Line(206, 22, 218, 38, 3).Or(Shapes.Line(218, 22, 206, 38, 3)), chalk);
        c.Fill(Shapes.Line(226, 27, 238, 27, 3).Or(Shapes.Line(226, 33, 238, 33, 3)), chalk);
        c.Fill(Shapes.Line(254, 20, 254, 40, 3).Or(Shapes.Line(244, 30, 264, 30, 3)), chalk);
    }

    private static void Comedy(Canvas c, ArtKit k)
    {
        Vignette(c, Colours.Rgb(255, 200, 60), 0.35f);
        Glyphs(c, k, 0xF586, Colours.Gold, (32, 46, 40), (332, 178, 36));
        // "ha ha" bursts: little stars with speed ticks around them
        foreach (var (x, y, s) in new[] { (28f, 160f, 18f), (300f, 210f, 11f), (20f, 104f, 10f) })
        {
            c.FillOutlined(Shapes.Star(x, y, s, s * 0.5f, 8, 1.5f), Colours.Rgb(255, 230, 90), Colours.Rgb(220, 130, 30), 2);
        }
        foreach (var (x0, y0, x1, y1) in new[] { (54f, 26f, 60f, 36f), (44f, 14f, 46f, 26f), (308f, 150f, 316f, 160f), (322f, 146f, 324f, 158f) })
            c.Fill(Shapes.Line(x0, y0, x1, y1, 3), Colours.Rgb(220, 130, 30));
    }

    private static void Horror(Canvas c, ArtKit k)
    {
        Vignette(c, Colours.Rgb(40, 20, 80), 0.75f);
        Glyphs(c, k, 0xF6E2, Colours.Rgb(220, 214, 255), (34, 48, 38), (328, 172, 32));
        // a cobweb in the bottom-left corner and a pale moon top-left
        var web = Colours.White.Alpha(0.55f);
        for (int i = 0; i < 5; i++)
        {
            float a = (i * 22.5f) * MathF.PI / 180f;
            c.Fill(Shapes.Line(0, H, 70 * MathF.Cos(a), H - 70 * MathF.Sin(a), 1.5f), web);
        }
        for (int r = 22; r <= 66; r += 22) c.Fill(Shapes.Arc(0, H, r, 270, 360, 1.5f), web);
        Glyphs(c, k, 0xF186, Colours.Rgb(255, 236, 160), (200, 30, 24));
    }

    private static void Cute(Canvas c, ArtKit k)
    {
        Vignette(c, Colours.Rgb(255, 170, 210), 0.4f);
        Glyphs(c, k, 0xF1B0, Colours.Pink, (30, 46, 28), (22, 104, 18), (330, 176, 26), (300, 208, 16));
        foreach (var (x, y, s) in new[] { (26f, 170f, 12f), (196f, 24f, 9f), (344f, 120f, 10f) })
            c.FillOutlined(Shapes.Star(x, y, s, s * 0.45f, 5, 1), Colours.Rgb(255, 236, 140), Colours.Rgb(240, 160, 60), 2);
    }

    private static void Crazy(Canvas c, ArtKit k)
    {
        Vignette(c, Colours.Rgb(255, 120, 40), 0.45f);
        Glyphs(c, k, 0xF0E7, Colours.Gold, (30, 50, 40), (334, 176, 36));
        foreach (var (x, y, s) in new[] { (30f, 166f, 22f), (196f, 26f, 14f) })
            c.FillOutlined(Shapes.Star(x, y, s, s * 0.55f, 10, 1), Colours.Rgb(255, 150, 60), Colours.Rgb(200, 70, 30), 2);
        // speed lines from the left edge
        foreach (var y in new[] { 96f, 110f, 124f })
            c.Fill(Shapes.Line(0, y, 30 + (y % 3) * 6, y, 3), Colours.White.Alpha(0.8f));
    }
}
