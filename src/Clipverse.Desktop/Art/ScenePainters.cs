/*
 * Paints a whole backdrop back to front: Draw seeds one generator, picks a case and calls the
 * helpers so that each layer covers the lower part of the one before it. Sky or Wall fills the
 * full canvas first, and Ground or Floor comes late because it hides the loose bottom edges of
 * hills, towers, sea and light beams. The helpers keep no state; they share just the canvas and
 * the generator passed to them. Random values are taken in call order, so adding or moving a draw
 * shifts the layout of what follows.
 */
using Clipverse.Engine;
using static Clipverse.Desktop.Art.VideoArt;

namespace Clipverse.Desktop.Art;

/// <summary>Backdrops for the small location scenes: skies, streets, rooms, a studio and the night.</summary>
public static class ScenePainters
{
    /// <summary>
    /// There is no default case, so a backdrop without its own branch leaves the canvas untouched.
    /// </summary>
    public static void Draw(Canvas c, Backdrop backdrop, int seed)
    {
        float w = c.Width, h = c.Height;
        // Seed 0 becomes 1 and seed 1 becomes 8; in an unchecked build a negative result wraps to
        // a large uint.
        var rng = new ArtRandom((uint)(seed * 7 + 1));
        switch (backdrop)
        {
            case Backdrop.Day:
                Sky(c, Colours.Rgb(110, 190, 255), Colours.Rgb(206, 238, 255));
                Sun(c, w - 60, 50, Colours.Rgb(255, 236, 140));
                Clouds(c, rng, 3);
                Hills(c, 150, Colours.Rgb(170, 226, 150));
                Ground(c, 172, Colours.Rgb(132, 210, 106));
                break;
            case Backdrop.Street:
                Sky(c, Colours.Rgb(130, 200, 255), Colours.Rgb(214, 240, 255));
                Clouds(c, rng, 2);
                Skyline(c, rng, 168, Colours.Rgb(170, 200, 240), true);
                Ground(c, 168, Colours.Rgb(200, 204, 222));
                // The road covers the ground from 186 down, leaving an 18 pixel strip of pavement
                // below the skyline. The dashes are 34 long with gaps of 26.
                c.Fill(Shapes.Rect(0, 186, w, h - 186), Colours.Rgb(120, 124, 150));
                for (float x = 10; x < w; x += 60) c.Fill(Shapes.RoundRect(x, 204, 34, 5, 2.5f), Colours.White.Alpha(0.85f));
                break;
            case Backdrop.Dusk:
                Sky(c, Colours.Rgb(120, 90, 200), Colours.Rgb(255, 170, 140));
                // The disc spans y 130 to 170 and the tower roofs lie at about 70 to 140, so the
                // skyline painted next partly hides the sun.
                Sun(c, 90, 150, Colours.Rgb(255, 210, 120));
                Skyline(c, rng, 180, Colours.Rgb(90, 70, 150), true);
                Ground(c, 180, Colours.Rgb(110, 90, 160));
                break;
            case Backdrop.Beach:
                Sky(c, Colours.Rgb(100, 196, 255), Colours.Rgb(210, 242, 255));
                Sun(c, w - 70, 46, Colours.Rgb(255, 236, 140));
                Clouds(c, rng, 2);
                // The sea runs down to 190 while the sand starts at 178, so the wavy shoreline
                // always has water behind it.
                c.Fill(Shapes.Rect(0, 120, w, 70), Paint.Vertical(120, Colours.Rgb(70, 170, 240), 190, Colours.Rgb(110, 220, 230)));
                for (int i = 0; i < 5; i++)
                {
                    float y = 132 + i * 12;
                    // Odd rows shift by 30, half the spacing, to stagger the waves. With y down,
                    // 270 degrees points up, so 200 to 340 draws a shallow crest.
                    for (float x = (i % 2) * 30; x < w; x += 60) c.Fill(Shapes.Arc(x + 15, y + 6, 10, 200, 340, 2.5f), Colours.White.Alpha(0.6f));
                }
                Ground(c, 178, Colours.Rgb(255, 226, 150), wavy: true);
                break;
            case Backdrop.Indoor:
                Wall(c, Colours.Rgb(255, 226, 200), Colours.Rgb(255, 206, 176));
                WindowPane(c, 40, 30);
                Floor(c, 168, Colours.Rgb(226, 166, 112));
                break;
            case Backdrop.Gallery:
                Wall(c, Colours.Rgb(250, 244, 232), Colours.Rgb(236, 226, 210));
                foreach (var (x, col) in new[] { (34f, Colours.Sky), (264f, Colours.Coral) })
                {
                    var frame = Shapes.RoundRect(x, 34, 64, 78, 4);
                    Style.DropShadow(c, frame, 4, 4, 0.2f);
                    c.Fill(frame, Colours.Gold.Darker(0.2f));
                    // The picture sits 7 pixels inside the 64 by 78 frame, which gives 50 by 64
                    // and a gradient from 41 to 105.
                    c.Fill(Shapes.Rect(x + 7, 41, 50, 64), Paint.Vertical(41, col.Lighter(0.4f), 105, col));
                    c.Fill(Shapes.Circle(x + 32, 80, 12), Colours.White.Alpha(0.6f));
                }
                Floor(c, 170, Colours.Rgb(236, 200, 160));
                break;
            case Backdrop.Studio:
                Wall(c, Colours.Rgb(80, 80, 120), Colours.Rgb(56, 54, 92));
                // Both beams lean inwards: the lamp at 60 lands on 70 to 170 and the one at 300 on
                // 130 to 230. The floor then hides what falls below 172.
                foreach (float x in new[] { 60f, 300f })
                    c.Fill(Shapes.Polygon((x - 10, 0), (x + 10, 0), (x + (x < 180 ? 110 : -70), 190), (x + (x < 180 ? 10 : -170), 190)),
                        Paint.Vertical(0, Colours.White.Alpha(0.3f), 190, Colours.White.Alpha(0.02f)));
                Floor(c, 172, Colours.Rgb(70, 66, 104));
                c.Fill(Shapes.Ellipse(180, 200, 140, 22), Colours.White.Alpha(0.12f));
                break;
            case Backdrop.Night:
                Sky(c, Colours.Rgb(30, 24, 70), Colours.Rgb(90, 50, 140));
                for (int i = 0; i < 30; i++) c.Fill(Shapes.Circle(rng.Next(0, w), rng.Next(0, 140), rng.Next(0.6f, 1.6f)), Colours.White.Alpha(0.8f));
                Rgba[] neon = [Colours.Pink, Colours.Sky, Colours.Gold];
                for (int i = 0; i < 3; i++)
                {
                    float y = 40 + i * 26;
                    // The wide faint line goes first so that the thin bright one on the same path
                    // looks like a glowing tube.
                    c.Fill(Shapes.Line(0, y + 30, w, y - 10, 10), neon[i].Alpha(0.25f));
                    c.Fill(Shapes.Line(0, y + 30, w, y - 10, 3.5f), neon[i].Lighter(0.3f));
                }
                Floor(c, 172, Colours.Rgb(60, 40, 100));
                // Puddles of light on the floor, cycling through the three neon colours. The y
                // range is only in order on a canvas taller than 188.
                for (int i = 0; i < 10; i++)
                    c.Fill(Shapes.Ellipse(rng.Next(10, w - 10), rng.Next(180, h - 8), 14, 5), neon[i % 3].Alpha(0.45f));
                break;
        }
    }

    private static void Sky(Canvas c, Rgba top, Rgba bottom) =>
        c.Fill(Shapes.Rect(0, 0, c.Width, c.Height), Paint.Vertical(0, top, c.Height * 0.8f, bottom));

    private static void Sun(Canvas c, float x, float y, Rgba colour)
    {
        // The glow fades to zero alpha exactly at its radius, so it shows no rim, and it lies
        // under the solid disc.
        c.Fill(Shapes.Circle(x, y, 48), Paint.Radial(x, y, 48, colour.Alpha(0.7f), colour.Alpha(0)));
        c.Fill(Shapes.Circle(x, y, 20), colour);
    }

    /// <summary>
    /// Spreads n clouds evenly before the jitter: at width 360, three start from 24, 109 and 194.
    /// Math.Max avoids dividing by zero when n is 1.
    /// </summary>
    private static void Clouds(Canvas c, ArtRandom rng, int n)
    {
        for (int i = 0; i < n; i++)
        {
            // clouds keep to the left two thirds; the sun or moon sits top right
            float x = 24 + i * (c.Width - 190) / Math.Max(1, n - 1) + rng.Next(-14, 14), y = rng.Next(28, 76), s = rng.Next(0.6f, 1f);
            // The puffs are joined before filling because the white is translucent; separate fills
            // would show darker or lighter seams where they overlap.
            var cloud = Shapes.Union(Shapes.Circle(x, y, 18 * s), Shapes.Circle(x + 20 * s, y - 10 * s, 22 * s), Shapes.Circle(x + 42 * s, y, 16 * s),
                Shapes.RoundRect(x - 8 * s, y - 2 * s, 64 * s, 20 * s, 10 * s));
            c.Fill(cloud, Colours.White.Alpha(0.92f));
        }
    }

    /// <summary>
    /// The centres lie below y and the tops rise about 16 to 20 above it; Ground must follow to cut
    /// off the lower halves.
    /// </summary>
    private static void Hills(Canvas c, float y, Rgba colour) =>
        c.Fill(Shapes.Union(Shapes.Ellipse(60, y + 30, 120, 50), Shapes.Ellipse(250, y + 40, 160, 56), Shapes.Ellipse(380, y + 30, 90, 44)), colour);

    private static void Ground(Canvas c, float y, Rgba colour, bool wavy = false)
    {
        var ground = Shapes.Rect(0, y, c.Width, c.Height - y);
        // Bumps 72 wide every 60 pixels overlap by 12 and rise 8 above y. Running 40 past the
        // width keeps the right edge covered.
        if (wavy)
            for (float x = 0; x < c.Width + 40; x += 60) ground = ground.Or(Shapes.Ellipse(x, y, 36, 8));
        c.Fill(ground, Paint.Vertical(y, colour.Lighter(0.12f), c.Height, colour));
    }

    private static void Skyline(Canvas c, ArtRandom rng, float baseY, Rgba colour, bool windows)
    {
        var parts = new List<Sdf>();
        // Starts off canvas so that the left edge isn't bare. The step is drawn apart from the
        // tower width, so neighbours may overlap or leave a gap.
        for (float x = -10; x < c.Width; x += rng.Next(34, 56))
        {
            float bw = rng.Next(30, 50), bh = rng.Next(40, 110);
            // Only the roof corners are rounded. The 2 extra pixels reach below baseY, where the
            // ground painted next covers them and no seam shows.
            parts.Add(Shapes.RoundRect(x, baseY - bh, bw, bh + 2, 4, 4, 0, 0));
        }
        c.Fill(Shapes.Union(parts.ToArray()), colour);
        if (windows)
            foreach (var p in parts)
            {
                var b = p.Bounds;
                // Windows stay over 5 pixels from the right wall and over 7 above baseY. A tower
                // 40 wide gets columns at 7 and 19, as 31 is past the limit of 30.
                for (float wy = b.Y0 + 10; wy < baseY - 14; wy += 16)
                    for (float wx = b.X0 + 7; wx < b.X1 - 10; wx += 12)
                        c.Fill(Shapes.Rect(wx, wy, 5, 7), Colours.White.Alpha(0.45f));
            }
    }

    private static void Wall(Canvas c, Rgba top, Rgba bottom)
    {
        c.Fill(Shapes.Rect(0, 0, c.Width, c.Height), Paint.Vertical(0, top, c.Height, bottom));
        // Wallpaper stripes, 22 wide with gaps of 28.
        for (float x = 20; x < c.Width; x += 50) c.Fill(Shapes.Rect(x, 0, 22, c.Height), Colours.White.Alpha(0.1f));
    }

    private static void WindowPane(Canvas c, float x, float y)
    {
        var frame = Shapes.RoundRect(x, y, 90, 80, 8);
        c.Fill(frame, Colours.White);
        c.Fill(Shapes.RoundRect(x + 7, y + 7, 76, 66, 4), Paint.Vertical(y, Colours.Rgb(130, 200, 255), y + 80, Colours.Rgb(210, 240, 255)));
        // The bars are centred on the 90 by 80 frame: 42 + 3 = 45 and 37 + 3 = 40.
        c.Fill(Shapes.Rect(x + 42, y + 7, 6, 66).Or(Shapes.Rect(x + 7, y + 37, 76, 6)), Colours.White);
    }

    private static void Floor(Canvas c, float y, Rgba colour)
    {
        c.Fill(Shapes.Rect(0, y, c.Width, c.Height - y), Paint.Vertical(y, colour.Lighter(0.08f), c.Height, colour));
        // Board seams every 16 pixels; the dark band after them shades the join with the wall and
        // has to lie on top.
        for (float py = y + 14; py < c.Height; py += 16) c.Fill(Shapes.Rect(0, py, c.Width, 2), colour.Darker(0.2f).Alpha(0.5f));
        c.Fill(Shapes.Rect(0, y, c.Width, 8), Colours.ShadowInk.Alpha(0.15f));
    }
}
