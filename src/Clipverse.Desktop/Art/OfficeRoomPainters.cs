/*
 * Builds the sprite jobs for two office backgrounds, a loft and a high floor, and for the two
 * smaller pictures that stand for them. Jobs pairs each sprite with a painter, and each painter
 * lays opaque and translucent shapes from back to front, so the order of the fills decides what
 * hides what. BrickWall, Window, Plant, RingLight and Skyline are the shared props, placed by
 * coordinates on the canvas they are given. The two pictures start from the card outline that
 * Frame returns and stroke it last. Random details come from fixed seeds, so a repaint gives the
 * same image.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>The studio's loft and the agency's high floor (backgrounds), and their pictures on the choice.</summary>
public static class OfficeRoomPainters
{
    /// <summary>
    /// Base tone for the brick in both the room and the picture; the joints are this colour
    /// darkened by 0.16, so a change here moves wall and joints together.
    /// </summary>
    private static readonly Rgba Brick = Colours.Rgb(255, 190, 160);
    private static readonly Rgba Plank = Colours.Rgb(236, 190, 140);

    /// <summary>
    /// An iterator: nothing is painted here, as each job only carries a lambda to be run with a
    /// canvas. The painters use fixed coordinates, so changing a size here means moving their
    /// shapes too.
    /// </summary>
    public static IEnumerable<SpriteJob> Jobs()
    {
        // backgrounds are shown at twice their painted size: flat shapes and gradients scale up cleanly
        yield return new(Sprites.StudioRoom, 540, 960, (c, _) => Studio(c));
        yield return new(Sprites.AgencyRoom, 540, 960, (c, _) => Agency(c));
        yield return new(Sprites.OfficeStudio, 360, 280, (c, _) => StudioPicture(c));
        yield return new(Sprites.OfficeAgency, 360, 280, (c, _) => AgencyPicture(c));
    }

    /// <summary>
    /// Draws a running bond: brick is the length of one brick and half of it is the height of a
    /// course. The joints are thin rectangles laid over one filled wall, not separate bricks.
    /// </summary>
    private static void BrickWall(Canvas c, float x, float y, float w, float h, float brick)
    {
        var wall = Shapes.Rect(x, y, w, h);
        c.Fill(wall, Paint.Vertical(y, Brick.Lighter(0.1f), y + h, Brick));
        int row = 0;
        // With brick 44 and a wall 250 high, courses start every 22, and the twelfth, at 242,
        // would end at 264; clipping to the wall cuts it off at 250. Odd rows start 22 further
        // right, which staggers the upright joints.
        for (float by = y; by < y + h; by += brick * 0.5f, row++)
        {
            c.Fill(Shapes.Rect(x, by, w, 1.5f).Within(wall), Brick.Darker(0.16f).Alpha(0.7f));
            for (float bx = x + (row % 2) * brick * 0.5f; bx < x + w; bx += brick)
                c.Fill(Shapes.Rect(bx, by, 1.5f, brick * 0.5f).Within(wall), Brick.Darker(0.16f).Alpha(0.7f));
        }
    }

    /// <summary>
    /// The position and size are those of the outer frame; the glass sits 6 inside it on all sides.
    /// Sizes near 12 or less would leave no glass.
    /// </summary>
    private static void Window(Canvas c, float x, float y, float w, float h, Rgba top, Rgba bottom)
    {
        var frame = Shapes.RoundRect(x, y, w, h, 8);
        Style.DropShadow(c, frame, 5, 4, 0.15f);
        c.Fill(frame, Colours.Rgb(72, 70, 104));
        var glass = Shapes.RoundRect(x + 6, y + 6, w - 12, h - 12, 4);
        c.Fill(glass, Paint.Vertical(y, top, y + h, bottom));
        c.Fill(Shapes.Line(x + w * 0.2f, y + h - 10, x + w * 0.7f, y + 10, w * 0.12f).Within(glass), Colours.White.Alpha(0.2f));
        // Bars come last so that they cross over the glare. They are 6 thick, centred, and stop at
        // the inner edge of the frame, whose colour they share.
        c.Fill(Shapes.Rect(x + w / 2 - 3, y + 6, 6, h - 12).Or(Shapes.Rect(x + 6, y + h * 0.5f - 3, w - 12, 6)), Colours.Rgb(72, 70, 104));
    }

    /// <summary>
    /// Stands a plant with the bottom of its pot at baseY and its middle at cx, all sizes
    /// multiplied by s. It reaches 120 * s above baseY. The lowest leaf circle ends at 56 - 16 = 40
    /// above the base, exactly the pot's rim, so moving either one opens a gap.
    /// </summary>
    private static void Plant(Canvas c, float cx, float baseY, float s)
    {
        var pot = Shapes.RoundPolygon(4 * s, (cx - 20 * s, baseY - 40 * s), (cx + 20 * s, baseY - 40 * s), (cx + 15 * s, baseY), (cx - 15 * s, baseY));
        foreach (var (dx, dy, r) in new[] { (-16f, -70f, 20f), (14f, -78f, 22f), (0f, -100f, 20f), (-4f, -56f, 16f) })
            c.Fill(Shapes.Circle(cx + dx * s, baseY + dy * s, r * s), Colours.Grass.Darker(dx > 0 ? 0.1f : 0));
        c.Fill(pot, Paint.Vertical(baseY - 40 * s, Colours.Coral.Lighter(0.2f), baseY, Colours.Coral));
    }

    /// <summary>
    /// The centre given is that of the ring, not of the stand's foot, which lies 3.2 radii lower:
    /// with cy 150 and r 18 the stand ends at 207.6. The halo goes under the ring so that it
    /// doesn't wash it out.
    /// </summary>
    private static void RingLight(Canvas c, float cx, float cy, float r)
    {
        c.Fill(Shapes.Line(cx, cy + r, cx, cy + r * 3.2f, r * 0.12f), Colours.Rgb(90, 92, 120));
        c.Fill(Shapes.Circle(cx, cy, r * 1.5f), Paint.Radial(cx, cy, r * 1.5f, Colours.White.Alpha(0.5f), Colours.White.Alpha(0)));
        c.Fill(Shapes.Circle(cx, cy, r).Stroke(r * 0.3f), Colours.Rgb(255, 250, 230));
        c.Stroke(Shapes.Circle(cx, cy, r), r * 0.3f + 3, Colours.Rgb(200, 196, 210), 0.5f);
    }

    private static void Studio(Canvas c)
    {
        float w = c.Width, floor = 250;
        BrickWall(c, 0, 0, w, floor, 44);
        Window(c, 40, 40, 140, 170, Colours.Rgb(120, 196, 255), Colours.Rgb(210, 240, 255));
        Window(c, 360, 40, 140, 170, Colours.Rgb(120, 196, 255), Colours.Rgb(210, 240, 255));
        // a glowing heart sign between the windows
        c.Fill(Shapes.Heart(270, 110, 120).Expand(10), Paint.Radial(270, 110, 90, Colours.Pink.Alpha(0.45f), Colours.Pink.Alpha(0)));
        // Two strokes on one outline make the tube: a pink one 9 wide, then a white core 3 wide
        // along its middle.
        c.Fill(Shapes.Heart(270, 110, 90).Stroke(9), Colours.Rgb(255, 120, 170));
        c.Fill(Shapes.Heart(270, 110, 90).Stroke(3), Colours.White.Alpha(0.8f));
        // floor of light planks, skirting and a big rug under the desks
        float y = floor;
        // Rows grow by 2 each time, from 30 upwards, so the planks seem to come nearer. Sixteen
        // rows end at 970, just past the canvas height of 960, so no strip at the bottom stays
        // bare.
        for (int row = 0; y < c.Height; row++)
        {
            float h = 30 + row * 2;
            var tone = row % 2 == 0 ? Plank : Plank.Darker(0.05f);
            c.Fill(Shapes.Rect(0, y, w, h), Paint.Vertical(y, tone.Lighter(0.05f), y + h, tone));
            c.Fill(Shapes.Rect(0, y + h - 2, w, 2), Plank.Darker(0.22f).Alpha(0.5f));
            // Shifting by 97 per row keeps joints from lining up: rows 0, 1 and 2 start at -170,
            // -73 and -146. The start is always below zero, so the first joint on the canvas is at
            // most 169 from the left edge.
            for (float x = (row * 97) % 170 - 170; x < w; x += 170) c.Fill(Shapes.Rect(x, y, 2, h - 2), Plank.Darker(0.22f).Alpha(0.45f));
            y += h;
        }
        // The wall's shadow fades out over 36 and must follow the planks, or they would cover it.
        c.Fill(Shapes.Rect(0, floor, w, 36), Paint.Vertical(floor, Colours.ShadowInk.Alpha(0.2f), floor + 36, Colours.Clear));
        c.Fill(Shapes.Rect(0, floor - 12, w, 12), Colours.Rgb(255, 248, 238));
        var rug = Shapes.RoundRect(30, 300, w - 60, 520, 60);
        c.Shadow(rug, 5, 0, 4, Colours.ShadowInk.Alpha(0.15f));
        c.Fill(rug, Colours.Rgb(176, 226, 214));
        c.Stroke(Shapes.RoundRect(50, 320, w - 100, 480, 46), 5, Colours.White.Alpha(0.6f));
        Plant(c, 22, floor + 10, 1.1f);
        Plant(c, w - 22, floor + 10, 1.1f);
    }

    /// <summary>
    /// Draws a row of buildings standing on baseY, then their lit windows. One generator serves
    /// both passes, so an extra draw in the first loop changes the whole window pattern as well.
    /// </summary>
    private static void Skyline(Canvas c, float baseY, Rgba colour, Rgba lights, int seed)
    {
        var rng = new ArtRandom((uint)seed);
        var parts = new List<Sdf>();
        for (float x = -10; x < c.Width; x += rng.Next(40, 70))
        {
            float bw = rng.Next(36, 60), bh = rng.Next(70, 200);
            // The 2 extra units of height carry the building below baseY, so no gap shows where
            // the floor begins.
            parts.Add(Shapes.Rect(x, baseY - bh, bw, bh + 2));
        }
        c.Fill(Shapes.Union(parts.ToArray()), colour);
        foreach (var p in parts)
        {
            var b = p.Bounds;
            // Windows keep clear of the walls: the last column starts more than 10 from the right
            // side and is 6 wide, so over 4 remain. About 55 in 100 are lit, each with its own
            // brightness.
            for (float wy = b.Y0 + 12; wy < baseY - 14; wy += 18)
                for (float wx = b.X0 + 8; wx < b.X1 - 10; wx += 13)
                    if (rng.Next01() < 0.55f) c.Fill(Shapes.Rect(wx, wy, 6, 8), lights.Alpha(rng.Next(0.5f, 0.95f)));
        }
    }

    /// <summary>
    /// Layers run from the sky through sun, stars and buildings to the window frame and floor. The
    /// paler skyline goes first, so the darker one stands in front of it, and either may hide part
    /// of the sun.
    /// </summary>
    private static void Agency(Canvas c)
    {
        float w = c.Width, h = c.Height, floor = 700;
        c.Fill(Shapes.Rect(0, 0, w, floor), Paint.Linear(0, 0, 0, floor,
            (0, Colours.Rgb(70, 60, 150)), (0.55f, Colours.Rgb(186, 110, 190)), (1, Colours.Rgb(255, 180, 140))));
        c.Fill(Shapes.Circle(400, 560, 70), Paint.Radial(400, 560, 70, Colours.Rgb(255, 230, 160).Alpha(0.9f), Colours.Rgb(255, 230, 160).Alpha(0)));
        c.Fill(Shapes.Circle(400, 560, 30), Colours.Rgb(255, 236, 170));
        var rng = new ArtRandom(5);
        for (int i = 0; i < 40; i++) c.Fill(Shapes.Circle(rng.Next(0, w), rng.Next(0, 300), rng.Next(0.6f, 1.6f)), Colours.White.Alpha(rng.Next(0.4f, 0.9f)));
        Skyline(c, floor, Colours.Rgb(120, 80, 160), Colours.Rgb(255, 220, 150), 3);
        Skyline(c, floor, Colours.Rgb(80, 56, 130), Colours.Rgb(255, 236, 170), 9);
        // the window's frame: tall mullions and a transom
        for (float x = 0; x <= w; x += 135) c.Fill(Shapes.Rect(x - 5, 0, 10, floor), Colours.Rgb(50, 44, 80));
        c.Fill(Shapes.Rect(0, 300, w, 8), Colours.Rgb(50, 44, 80));
        // Glare streaks start at 40, 175, 310 and 445, one for each pane, since the mullions are
        // also 135 apart.
        for (float x = 40; x < w; x += 135)
            c.Fill(Shapes.Line(x, floor - 40, x + 70, 40, 14), Colours.White.Alpha(0.08f));
        // a polished floor that mirrors the evening glow
        c.Fill(Shapes.Rect(0, floor, w, h - floor), Paint.Vertical(floor, Colours.Rgb(120, 100, 170), h, Colours.Rgb(70, 60, 120)));
        c.Fill(Shapes.Rect(0, floor, w, 10), Colours.Rgb(50, 44, 80));
        for (float x = 20; x < w; x += 90) c.Fill(Shapes.Rect(x, floor + 20, 30, h - floor - 40), Colours.White.Alpha(0.06f));
        Plant(c, 40, h - 30, 1.4f);
        Plant(c, w - 40, h - 30, 1.4f);
    }

    /// <summary>
    /// Paints nothing: it only gives the card shape, set in by 4 to leave room for the white
    /// border. Callers clip to it whatever might stick out at the corners.
    /// </summary>
    private static void Frame(Canvas c, out Sdf card)
    {
        card = Shapes.RoundRect(4, 4, c.Width - 8, c.Height - 8, 28);
    }

    private static void StudioPicture(Canvas c)
    {
        Frame(c, out var card);
        // The wall is already cut to the card, so joints clipped to the wall follow the rounded
        // corners too. Ten courses of 16 fill the 160 exactly.
        var wall = Shapes.Rect(0, 0, c.Width, 160).Within(card);
        c.Fill(wall, Brick);
        int row = 0;
        for (float by = 0; by < 160; by += 16, row++)
        {
            c.Fill(Shapes.Rect(0, by, c.Width, 1.5f).Within(wall), Brick.Darker(0.16f));
            for (float bx = (row % 2) * 18; bx < c.Width; bx += 36) c.Fill(Shapes.Rect(bx, by, 1.5f, 16).Within(wall), Brick.Darker(0.16f));
        }
        Window(c, 30, 24, 96, 110, Colours.Rgb(120, 196, 255), Colours.Rgb(210, 240, 255));
        c.Fill(Shapes.Heart(250, 74, 70).Stroke(7), Colours.Rgb(255, 120, 170));
        c.Fill(Shapes.Rect(0, 160, c.Width, c.Height - 160).Within(card), Paint.Vertical(160, Plank.Lighter(0.1f), c.Height, Plank));
        // two desks with glowing screens
        foreach (float x in new[] { 60f, 200f })
        {
            // Screen, foot and desk all centre on x + 52. The foot ends at 180, 2 below the top of
            // the desk, which is painted over it and hides the join.
            var screen = Shapes.RoundRect(x + 20, 120, 64, 46, 6);
            c.FillOutlined(screen, Paint.Vertical(120, Colours.Rgb(120, 160, 255), 166, Colours.Grape), Colours.Ink, 2.5f);
            c.Fill(Shapes.Rect(x + 48, 166, 8, 14), Colours.Steel);
            c.FillOutlined(Shapes.RoundRect(x, 178, 104, 18, 6), Colours.Wood, Colours.Rgb(120, 72, 50), 2.5f);
            c.FillOutlined(Shapes.RoundRect(x + 8, 194, 88, 40, 6), Colours.Wood.Darker(0.1f), Colours.Rgb(120, 72, 50), 2.5f);
        }
        RingLight(c, 330, 150, 18);
        Plant(c, 30, 262, 0.8f);
        c.Stroke(card, 6, Colours.White);
    }

    private static void AgencyPicture(Canvas c)
    {
        Frame(c, out var card);
        c.Fill(card, Paint.Vertical(0, Colours.Rgb(110, 170, 255), c.Height, Colours.Rgb(220, 236, 255)));
        c.Fill(Shapes.Circle(300, 60, 26), Colours.Rgb(255, 236, 150));
        foreach (var (x, bw, bh, col) in new[] { (30f, 60f, 110f, Colours.Rgb(150, 190, 240)), (260f, 70f, 140f, Colours.Rgb(140, 176, 236)), (90f, 50f, 80f, Colours.Rgb(170, 206, 246)) })
            c.Fill(Shapes.Rect(x, c.Height - bh, bw, bh).Within(card), col);
        // the tower, with a gold star on its roof
        var tower = Shapes.RoundRect(130, 60, 110, 220, 8, 8, 0, 0);
        Style.DropShadow(c, tower, 6, 4, 0.2f);
        c.Fill(tower.Within(card), Paint.Linear(130, 0, Colours.Rgb(90, 120, 220), 240, 0, Colours.Rgb(130, 170, 255)));
        // Four columns and nine rows; the top three rows, at 76, 98 and 120, are brighter. The
        // last row, from 252, disappears under the street band painted at 250.
        for (float wy = 76; wy < 270; wy += 22)
            for (float wx = 142; wx < 230; wx += 22)
                c.Fill(Shapes.RoundRect(wx, wy, 14, 14, 2).Within(card), Colours.White.Alpha(wy < 140 ? 0.75f : 0.5f));
        c.Fill(Shapes.Rect(180, 34, 10, 28), Colours.Steel);
        c.FillOutlined(Shapes.Star(185, 30, 26, 12, 5, 2), Colours.Gold, Colours.Rgb(214, 128, 22), 3);
        c.Fill(Shapes.Rect(0, 250, c.Width, 30).Within(card), Colours.Rgb(200, 210, 236));
        c.Stroke(card, 6, Colours.White);
    }
}
