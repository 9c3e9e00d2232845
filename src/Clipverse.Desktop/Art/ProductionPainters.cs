/*
 * Paints the banners, tab, empty slot, monitor frame and desk backdrop of the production screens.
 * Jobs lists them lazily, and each lambda calls one private painter with the canvas it is given.
 * The painters build up from back to front, so a fill's place in the sequence decides what it
 * hides. Randomness comes from fixed seeds, which keeps the desk identical on repeated runs.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The production screens' pieces: monitor frame, desk, empty slot card, video-row banners and tabs.</summary>
public static class ProductionPainters
{
    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.BannerNormal, 200, 76, (c, _) => BannerNormal(c), 34, 34, 30, 36);
        // The left border of 96 is wide because the last flame reaches 76 + 9 = 85 plus its
        // outline; a smaller one would stretch the flames with the banner.
        yield return new(Sprites.BannerHot, 240, 76, (c, _) => BannerHot(c), 96, 30, 42, 28);
        yield return new(Sprites.Tab, 160, 110, (c, _) => Tab(c), 40, 40, 40, 20);
        // Painted at its usual size so the dashes keep their rhythm; the slices only absorb small changes.
        yield return new(Sprites.SlotEmpty, 470, 530, (c, _) => SlotEmpty(c), 64, 64, 64, 64);
        // Borders of 84 keep the screen's rounded corners, which end at 52, and the corner glare,
        // which reaches 70, out of the stretched part.
        yield return new(Sprites.Monitor, 320, 320, (c, _) => Monitor(c), 84, 84, 84, 84);
        // A smooth backdrop shown at about 1300 × 2300: painted small and scaled up.
        yield return SpriteJob.Shrunk(Sprites.Desk, 405, 720, 540, 960, (c, _) => Desk(c));
    }

    private static void BannerNormal(Canvas c)
    {
        var body = Shapes.RoundRect(4, 4, 192, 66, 24);
        Style.DropShadow(c, body, 4, 3, 0.2f);
        c.Fill(body, Colours.Rgb(188, 190, 204));
        // Six units shorter than the body, whose darker grey stays visible as the lower edge.
        var face = Shapes.RoundRect(4, 4, 192, 60, 24);
        c.Fill(face, Paint.Vertical(4, Colours.White, 64, Colours.Rgb(232, 234, 242)));
        c.Fill(Shapes.RoundRect(18, 10, 164, 16, 8), Colours.White.Alpha(0.8f));
    }

    private static void BannerHot(Canvas c)
    {
        var red = Colours.Rgb(255, 84, 60);
        // flames licking over the left end
        foreach (var (x, r, h) in new[] { (28f, 10f, 20f), (52f, 12f, 26f), (76f, 9f, 18f) })
        {
            float y = 24;
            // A round base with a triangular tip that leans right by 0.3 r. The triangle's lower
            // corners lie on the circle, since 0.94² + 0.34² is about 1, so the sides join without
            // a step. For the first flame the tip is at (31, 4).
            var flame = Shapes.Circle(x, y, r).Or(Shapes.Polygon((x - r * 0.94f, y - r * 0.34f), (x + r * 0.94f, y - r * 0.34f), (x + r * 0.3f, y - h)))
                .Expand(-2).Expand(2);
            c.FillOutlined(flame, Paint.Vertical(y - h, Colours.Gold, y + r, Colours.Rgb(255, 110, 50)), red.Darker(0.35f), 2.5f);
            c.Fill(Shapes.Circle(x, y + 3, r * 0.5f).Or(Shapes.Polygon((x - r * 0.45f, y + 1), (x + r * 0.45f, y + 1), (x + r * 0.15f, y - h * 0.45f))),
                Colours.Rgb(255, 240, 150));
        }
        // Painted after the flames and starting at 22, so it hides their lower halves and they
        // seem to rise from behind the banner.
        var body = Shapes.RoundRect(4, 22, 232, 50, 20);
        Style.DropShadow(c, body, 3, 2, 0.25f);
        c.Fill(body, red.Darker(0.35f));
        var face = Shapes.RoundRect(4, 22, 232, 45, 20);
        // Both ends share one y, so the colour changes only across the width, with orange at x =
        // 120.
        c.Fill(face, Paint.Linear(4, 0, 236, 0, (0, Colours.Rgb(255, 170, 40)), (0.5f, Colours.Orange), (1, red)));
        c.Fill(Shapes.RoundRect(18, 27, 204, 12, 6), Colours.White.Alpha(0.35f));
    }

    private static void Tab(Canvas c)
    {
        // Only the top corners are rounded. The square bottom ends at 110, the canvas edge, so the
        // tab can sit flush on what is below it.
        var body = Shapes.RoundRect(4, 4, 152, 106, 32, 32, 0, 0);
        c.Fill(body, Colours.Rgb(200, 200, 212));
        var face = Shapes.RoundRect(4, 4, 152, 100, 32, 32, 0, 0);
        c.Fill(face, Paint.Vertical(4, Colours.White, 104, Colours.Rgb(236, 236, 244)));
        c.Fill(Shapes.RoundRect(20, 12, 120, 20, 10), Colours.White.Alpha(0.8f));
    }

    private static void SlotEmpty(Canvas c)
    {
        // The 10-unit margin leaves room for the half of the 7-wide outline that lies outside the
        // rectangle.
        float x0 = 10, y0 = 10, w = 450, h = 510, r = 44;
        c.Fill(Shapes.RoundRect(x0, y0, w, h, r), Colours.White.Alpha(0.35f));
        var line = Colours.White.Alpha(0.95f);
        // dashes along the straight edges, solid quarter-circles in the corners
        for (float x = x0 + r + 10; x + 26 <= x0 + w - r; x += 44)
        {
            // Dashes of 26 every 44 units leave gaps of 18. They start 10 past the corner, at 64,
            // and the loop condition drops a dash that would run into the far corner: the last of
            // eight covers 372 to 398.
            c.Fill(Shapes.Line(x, y0, x + 26, y0, 7), line);
            c.Fill(Shapes.Line(x, y0 + h, x + 26, y0 + h, 7), line);
        }
        // Same rhythm down the sides, where the longer edge takes nine dashes, the last from 416
        // to 442.
        for (float y = y0 + r + 10; y + 26 <= y0 + h - r; y += 44)
        {
            c.Fill(Shapes.Line(x0, y, x0, y + 26, 7), line);
            c.Fill(Shapes.Line(x0 + w, y, x0 + w, y + 26, 7), line);
        }
        // Arc centres sit r in from both edges so the ends meet the straight sides. Angles grow
        // clockwise because y points down: 180 to 270 is the top left, 0 to 90 the bottom right.
        c.Fill(Shapes.Arc(x0 + r, y0 + r, r, 180, 270, 7), line);
        c.Fill(Shapes.Arc(x0 + w - r, y0 + r, r, 270, 360, 7), line);
        c.Fill(Shapes.Arc(x0 + w - r, y0 + h - r, r, 0, 90, 7), line);
        c.Fill(Shapes.Arc(x0 + r, y0 + h - r, r, 90, 180, 7), line);
    }

    private static void Monitor(Canvas c)
    {
        var bezel = Shapes.RoundRect(2, 2, 316, 316, 48);
        c.Fill(bezel, Paint.Vertical(2, Colours.Rgb(72, 66, 112), 318, Colours.Night));
        c.Stroke(Shapes.RoundRect(5, 5, 310, 310, 45), 3, Colours.White.Alpha(0.14f));
        var screen = Shapes.RoundRect(24, 24, 272, 272, 28);
        // Painted before the screen and 2 units larger, so only a dark ring remains around it.
        c.Fill(screen.Expand(2), Colours.Rgb(20, 18, 44));
        c.Fill(screen, Paint.Vertical(24, Colours.Rgb(250, 252, 255), 296, Colours.Rgb(226, 236, 255)));
        c.Fill(Shapes.Polygon((24, 24), (70, 24), (24, 70)).Within(screen), Colours.White.Alpha(0.7f));
        c.Fill(Shapes.Circle(160, 13, 4), Colours.Rgb(120, 200, 255));
    }

    private static void Desk(Canvas c)
    {
        // Positions below assume the 540 × 960 layout: six planks of 90 fill the width exactly.
        float w = c.Width, h = c.Height;
        var wood = Colours.Rgb(222, 166, 112);
        c.Fill(Shapes.Rect(0, 0, w, h), wood);
        for (int i = 0; i < 6; i++)
        {
            float x = i * 90;
            // Lighter at the left edge than at the right, and odd planks start lighter still (0.09
            // against 0.04), which sets neighbours apart.
            c.Fill(Shapes.Rect(x, 0, 90, h), Paint.Linear(x, 0, wood.Lighter(i % 2 * 0.05f + 0.04f), x + 90, 0, wood.Darker(0.04f)));
            c.Fill(Shapes.Rect(x, 0, 2.5f, h), wood.Darker(0.3f).Alpha(0.5f));
            // Seeded from the plank's index, so the grain is repeatable and one plank's draws
            // don't affect the next.
            var rng = new ArtRandom((uint)(i + 3));
            for (int g = 0; g < 7; g++)
            {
                // The order of these draws is part of the picture: swapping them or adding one
                // moves the grain that follows.
                float gy = rng.Next(0, h), gx = x + rng.Next(12, 70);
                c.Fill(Shapes.Line(gx, gy, gx + 4, gy + rng.Next(60, 140), 2), wood.Darker(0.16f).Alpha(0.5f));
            }
        }
        // bits of a creator's desk around the screen
        var plant = Shapes.Circle(62, 70, 46);
        Style.DropShadow(c, plant, 8, 8, 0.3f);
        c.Fill(plant, Colours.Rgb(240, 140, 96));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Leaf centres lie on a circle of 22 around the pot's middle. The angle a is in
            // radians for the position while Rotated takes degrees, so i * 45 is the same angle.
            // Leaf 2 sits at (62, 92) turned by 90, pointing outwards.
            c.Fill(Shapes.Ellipse(62 + 22 * MathF.Cos(a), 70 + 22 * MathF.Sin(a), 20, 11).Rotated(i * 45, 62 + 22 * MathF.Cos(a), 70 + 22 * MathF.Sin(a)),
                i % 2 == 0 ? Colours.Grass : Colours.Grass.Darker(0.15f));
        }
        var mug = Shapes.Circle(470, 880, 34);
        Style.DropShadow(c, mug, 8, 8, 0.3f);
        // The handle goes down before the mug, which then covers the ring's inner part.
        c.Fill(Shapes.Circle(506, 880, 14).Stroke(8), Colours.Coral.Darker(0.1f));
        c.Fill(mug, Colours.Coral);
        c.Fill(Shapes.Circle(470, 880, 25), Colours.Rgb(120, 70, 40));
        c.Fill(Shapes.Ellipse(462, 872, 8, 4), Colours.White.Alpha(0.4f));
        // The cover turns about its own centre, (90, 875). Page and ruled lines use the same
        // pivot, so they stay aligned with it.
        var notebook = Shapes.RoundRect(30, 800, 120, 150, 10).Rotated(-10, 90, 875);
        Style.DropShadow(c, notebook, 6, 6, 0.3f);
        c.Fill(notebook, Colours.Sky);
        c.Fill(Shapes.RoundRect(44, 812, 94, 126, 6).Rotated(-10, 90, 875), Colours.White);
        for (int i = 0; i < 6; i++) c.Fill(Shapes.Rect(54, 830 + i * 16, 74, 3).Rotated(-10, 90, 875), Colours.Rgb(190, 210, 240));
        foreach (var (x, y, col, rot) in new[] { (440f, 40f, Colours.Rgb(255, 236, 120), 8f), (488f, 70f, Colours.Rgb(255, 170, 200), -6f) })
        {
            var note = Shapes.Rect(x - 30, y - 30, 60, 60).Rotated(rot, x, y);
            Style.DropShadow(c, note, 4, 4, 0.25f);
            c.Fill(note, col);
        }
        var pencil = Shapes.RoundRect(380, 780, 120, 14, 4).Rotated(-30, 440, 787);
        Style.DropShadow(c, pencil, 3, 4, 0.3f);
        c.Fill(pencil, Colours.Gold);
        // Turned about the body's pivot, not its own, which keeps the tip attached to the pencil's
        // end.
        c.Fill(Shapes.Polygon((500, 780), (520, 787), (500, 794)).Rotated(-30, 440, 787), Colours.Rgb(255, 220, 180));
    }
}
