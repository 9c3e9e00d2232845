/*
 * Paints a desk, a shelf, a potted plant and a lamp as layered vector shapes on a Canvas.
 * Coordinates are absolute pixels, so nothing scales with the canvas, and moving one object means
 * shifting each number that belongs to it. The painters go from back to front: a later fill covers
 * an earlier one and many joints are hidden that way, so the order of calls is part of the
 * picture. They share no state beyond read-only colours, and HomeComputers.Draw reuses Desk for
 * its first tier.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>Furniture cut-outs for the room (transparent around them so they can be placed and tapped).</summary>
public static class FurniturePainters
{
    private static readonly Rgba Wood = Colours.Wood;
    private static readonly Rgba WoodLight = Colours.Rgb(236, 180, 120);
    /// <summary>
    /// HomeBeds and HomeComputers each hold a copy of these numbers, so changing the line colour
    /// here alone would make the furniture outlines differ.
    /// </summary>
    private static readonly Rgba Line = Colours.Rgb(120, 72, 50);

    /// <summary>A part with the warm brown line the furniture shares.</summary>
    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 3)
    {
        c.FillOutlined(shape, fill, Line, line);
    }

    /// <summary>
    /// Called before the furniture that stands on it, because painting it later would darken the
    /// legs or the pot as well as the floor.
    /// </summary>
    private static void FloorShadow(Canvas c, float cx, float cy, float rx, float ry) =>
        c.Shadow(Shapes.Ellipse(cx, cy, rx, ry), 8, 0, 0, Colours.ShadowInk.Alpha(0.28f));

    public static void Desk(Canvas c)
    {
        FloorShadow(c, 210, 344, 196, 10);
        // drawers on the left, a leg on the right
        Part(c, Shapes.RoundRect(20, 222, 130, 124, 10), Paint.Vertical(222, Wood, 346, Wood.Darker(0.12f)));
        // Each front is 44 tall, so the two cover 236 to 280 and 292 to 336 inside the 222 to 346
        // cabinet. The handle starts 18 down and is 8 tall, which centres it: 18 + 4 = 22.
        foreach (float y in new[] { 236f, 292f })
        {
            c.Fill(Shapes.RoundRect(32, y, 106, 44, 8), WoodLight);
            c.Fill(Shapes.RoundRect(70, y + 18, 30, 8, 4), Line);
        }
        Part(c, Shapes.RoundRect(372, 222, 26, 124, 8), Paint.Vertical(222, Wood, 346, Wood.Darker(0.15f)));
        // The top reaches down to 228 while the cabinet and leg start at 222, so painting it after
        // them hides their upper ends under a 6-pixel overlap.
        Part(c, Shapes.RoundRect(6, 198, 408, 30, 10), Paint.Vertical(198, WoodLight.Lighter(0.2f), 228, Wood));
        c.Fill(Shapes.RoundRect(16, 202, 388, 6, 3), Colours.White.Alpha(0.45f));

        // monitor with a video editor on screen
        Part(c, Shapes.RoundRect(200, 168, 22, 30, 4), Colours.Steel);
        Part(c, Shapes.RoundRect(166, 190, 90, 10, 5), Colours.Steel);
        var body = Shapes.RoundRect(104, 26, 214, 150, 16);
        Style.DropShadow(c, body, 6, 5, 0.2f);
        Part(c, body, Colours.Night);
        var screen = Shapes.RoundRect(114, 36, 194, 120, 9);
        c.Fill(screen, Paint.Linear(114, 36, 308, 156, (0, Colours.Rgb(110, 150, 255)), (1, Colours.Rgb(170, 110, 240))));
        var preview = Shapes.RoundRect(126, 46, 120, 72, 6);
        c.Fill(preview, Paint.Vertical(46, Colours.Rgb(255, 214, 150), 118, Colours.Rgb(255, 150, 160)));
        c.Fill(Shapes.Circle(186, 82, 18), Colours.White.Alpha(0.9f));
        c.Fill(Shapes.RoundPolygon(2, (180, 72), (196, 82), (180, 92)), Colours.Coral);
        c.Fill(Shapes.RoundRect(254, 46, 44, 20, 4), Colours.White.Alpha(0.35f));
        c.Fill(Shapes.RoundRect(254, 72, 44, 20, 4), Colours.White.Alpha(0.25f));
        c.Fill(Shapes.RoundRect(254, 98, 44, 20, 4), Colours.White.Alpha(0.25f));
        c.Fill(Shapes.RoundRect(126, 126, 172, 22, 5), Colours.Night.Alpha(0.35f));
        (float X, float W, Rgba C)[] clips = [(130, 44, Colours.Gold), (178, 60, Colours.Mint), (242, 30, Colours.Coral), (276, 18, Colours.Sky)];
        // The clips are 4 apart and the last ends at 276 + 18 = 294, 4 inside the track's end at
        // 298; widening one means moving the later ones by hand.
        foreach (var (x, w, col) in clips) c.Fill(Shapes.RoundRect(x, 130, w, 14, 4), col);
        c.Fill(Shapes.Rect(208, 122, 3, 30), Colours.White);
        // The triangle's corner lies on the screen's square corner, so without Within its tip
        // would show on the bezel, outside the rounded corner.
        c.Fill(Shapes.Polygon((114, 36), (170, 36), (114, 110)).Within(screen), Colours.White.Alpha(0.12f));
        Part(c, Shapes.RoundRect(196, 14, 30, 14, 6), Colours.Rgb(70, 64, 110), 2);
        c.Fill(Shapes.Circle(211, 21, 3.5f), Colours.Sky.Lighter(0.4f));
        // sticky note
        c.Fill(Shapes.Rect(286, 28, 34, 30).Rotated(8, 303, 43), Colours.Rgb(255, 236, 120));
        c.Fill(Shapes.Rect(292, 40, 20, 3).Rotated(8, 303, 43), Colours.Rgb(220, 170, 60));

        // keyboard, mouse, microphone and a mug
        Part(c, Shapes.RoundRect(148, 186, 146, 12, 5), Colours.Rgb(236, 238, 250), 2.5f);
        for (int i = 0; i < 12; i++) c.Fill(Shapes.RoundRect(154 + i * 11.5f, 189, 8, 4, 1.5f), Colours.Rgb(190, 196, 224));
        Part(c, Shapes.Ellipse(318, 192, 11, 6.5f), Colours.Rgb(236, 238, 250), 2.5f);
        Part(c, Shapes.Ellipse(62, 196, 24, 5), Colours.Ink, 2);
        Part(c, Shapes.Line(62, 194, 62, 150, 6), Colours.Steel, 2);
        var mic = Shapes.RoundRect(44, 90, 36, 64, 18);
        Part(c, mic, Paint.Vertical(90, Colours.Rgb(120, 116, 160), 154, Colours.Ink));
        for (int i = 0; i < 4; i++) c.Fill(Shapes.Line(52, 102 + i * 9, 72, 102 + i * 9, 2.5f).Within(mic), Colours.White.Alpha(0.3f));
        c.Fill(Shapes.RoundRect(44, 130, 36, 8, 0).Within(mic), Colours.Coral);
        var mug = Shapes.RoundRect(348, 160, 34, 38, 7);
        // The ring is centred 2 pixels right of the mug's edge at 382; the mug is painted next and
        // hides the inner part, leaving a handle.
        Part(c, Shapes.Circle(384, 178, 10).Stroke(6), Colours.Coral.Darker(0.1f), 2.5f);
        Part(c, mug, Paint.Vertical(160, Colours.Coral.Lighter(0.25f), 198, Colours.Coral));
        c.Fill(Shapes.Heart(365, 178, 13), Colours.White);
        c.Fill(Shapes.Arc(360, 140, 10, 100, 260, 3.5f).Or(Shapes.Arc(372, 132, 10, 280, 420, 3.5f)), Colours.White.Alpha(0.75f));
    }

    public static void Shelf(Canvas c)
    {
        var outer = Shapes.RoundRect(8, 8, 244, 284, 14);
        Style.DropShadow(c, outer, 8, 7, 0.22f);
        Part(c, outer, Paint.Vertical(8, WoodLight, 292, Wood));
        c.Fill(Shapes.RoundRect(22, 22, 216, 256, 8), Wood.Darker(0.3f));
        foreach (float y in new[] { 100f, 188f })
        {
            c.Fill(Shapes.Rect(22, y, 216, 12), WoodLight);
            c.Fill(Shapes.Rect(22, y + 12, 216, 6), Colours.ShadowInk.Alpha(0.25f));
        }
        // top: books and a cactus
        (float W, float H, Rgba C)[] books = [(18, 66, Colours.Coral), (14, 58, Colours.Gold), (20, 70, Colours.Sky),
            (16, 60, Colours.Mint), (22, 72, Colours.Grape)];
        float x = 30;
        foreach (var (w, h, col) in books)
        {
            Part(c, Shapes.RoundRect(x, 100 - h, w, h, 3), Paint.Vertical(100 - h, col.Lighter(0.15f), 100, col), 2);
            c.Fill(Shapes.Rect(x + 3, 100 - h + 10, w - 6, 4), Colours.White.Alpha(0.6f));
            x += w + 3;
        }
        // After the loop x is 135: 30, plus widths of 90, plus five gaps of 3. The leaning book
        // starts at 143 and turns about its foot at (152, 100), so widening a book above moves it
        // towards the cactus.
        Part(c, Shapes.RoundRect(x + 8, 48, 18, 54, 3).Rotated(18, x + 17, 100), Colours.Rgb(255, 150, 120), 2);
        Part(c, Shapes.RoundRect(182, 50, 24, 44, 12), Colours.Grass, 2);
        c.Fill(Shapes.Circle(190, 62, 2), Colours.White.Alpha(0.8f));
        c.Fill(Shapes.Circle(198, 76, 2), Colours.White.Alpha(0.8f));
        Part(c, Shapes.Polygon((174, 82), (214, 82), (208, 100), (180, 100)), Colours.Rgb(236, 130, 90), 2);
        // middle: a little trophy, a photo and a game pad
        var cup = Shapes.Circle(58, 140, 18).Within(Shapes.Rect(30, 140, 60, 30)).Or(Shapes.RoundRect(40, 122, 36, 20, 4));
        // The bowl is the lower half of a circle joined to a block above it. They share y 140 to
        // 142, and as one shape they get a single outline with no line across the cup.
        Part(c, cup, Paint.Vertical(122, Colours.Rgb(255, 236, 130), 160, Colours.Rgb(240, 170, 30)), 2);
        Part(c, Shapes.Rect(54, 158, 8, 14), Colours.Rgb(240, 170, 30), 2);
        Part(c, Shapes.RoundRect(42, 172, 32, 16, 3), Colours.Rgb(214, 128, 22), 2);
        c.Fill(Shapes.Ellipse(50, 132, 3, 6), Colours.White.Alpha(0.7f));
        var photo = Shapes.RoundRect(100, 118, 54, 68, 5).Rotated(-6, 127, 152);
        Part(c, photo, Colours.White, 2);
        c.Fill(Shapes.RoundRect(106, 124, 42, 44, 3).Rotated(-6, 127, 152), Colours.Rgb(150, 210, 255));
        // The hill itself is not turned; it is cut by a copy of the turned picture area, so its
        // lower part, which reaches 176, stays off the white border. Change the picture and this
        // copy together.
        c.Fill(Shapes.Circle(127, 162, 14).Within(Shapes.RoundRect(106, 124, 42, 44, 3).Rotated(-6, 127, 152)), Colours.Grass);
        Part(c, Shapes.RoundRect(170, 156, 56, 30, 14), Colours.Rgb(110, 104, 160), 2);
        c.Fill(Shapes.Rect(180, 168, 12, 4).Or(Shapes.Rect(184, 164, 4, 12)), Colours.White);
        c.Fill(Shapes.Circle(212, 166, 3.5f), Colours.Coral);
        c.Fill(Shapes.Circle(204, 174, 3.5f), Colours.Gold);
        // bottom: a stack lying down and a box
        (float W, Rgba C)[] stack = [(120, Colours.Sky), (104, Colours.Coral), (112, Colours.Mint)];
        for (int i = 0; i < stack.Length; i++)
        {
            float y = 260 - i * 18;
            Part(c, Shapes.RoundRect(34 + i * 4, y, stack[i].W, 16, 3), stack[i].C, 2);
            c.Fill(Shapes.Rect(42 + i * 4, y + 6, stack[i].W - 16, 3), Colours.White.Alpha(0.55f));
        }
        Part(c, Shapes.RoundRect(170, 226, 56, 50, 6), Colours.Rgb(255, 214, 160), 2);
        c.Fill(Shapes.Rect(194, 226, 8, 50), Colours.Coral.Alpha(0.8f));
    }

    public static void Plant(Canvas c)
    {
        FloorShadow(c, 70, 234, 44, 6);
        var green = Colours.Grass;
        (float Angle, float Len, float Tone)[] leaves = [(-52, 56, 0.15f), (52, 54, 0.15f), (-30, 76, 0), (30, 74, 0),
            (-11, 90, 0.08f), (11, 88, -0.05f), (0, 68, 0.2f)];
        foreach (var (angle, len, tone) in leaves)
        {
            float cy = 168 - len;
            // Each leaf is built upright and then swung about the stem base at (70, 168). With len
            // 90 the ellipse is centred at y 87 with a half-height of 50.4, so it spans about 37
            // to 137 before the turn.
            var leaf = Shapes.Ellipse(70, cy + len * 0.1f, 17, len * 0.56f).Rotated(angle, 70, 168);
            // The sign of tone picks the direction: 0.15 darkens by 0.15, while -0.05 lightens by
            // 0.05.
            var col = tone >= 0 ? green.Darker(tone) : green.Lighter(-tone);
            c.Fill(leaf.Expand(2.5f), green.Darker(0.55f));
            c.Fill(leaf, Paint.Vertical(40, col.Lighter(0.2f), 168, col));
            c.Fill(Shapes.Line(70, 166, 70, cy - len * 0.3f, 2.5f).Rotated(angle, 70, 168), green.Darker(0.35f).Alpha(0.7f));
        }
        var pot = Shapes.RoundPolygon(4, (30, 164), (110, 164), (100, 234), (40, 234));
        var terracotta = Colours.Rgb(240, 140, 96);
        Part(c, pot, Paint.Vertical(164, terracotta.Lighter(0.15f), 234, terracotta));
        Part(c, Shapes.RoundRect(24, 158, 92, 20, 8), terracotta.Lighter(0.1f));
        // Fits without clipping: at y 204 the tapering pot spans roughly 35.7 to 104.3 against the
        // band's 36 to 104, so a lower band would need to be narrower.
        c.Fill(Shapes.Rect(36, 196, 68, 8), Colours.White.Alpha(0.5f));
    }

    public static void Lamp(Canvas c)
    {
        // The fade reaches zero alpha at radius 60, the same as the circle's, so the glow ends
        // without an edge; the two radii must change together.
        c.Fill(Shapes.Circle(60, 100, 60), Paint.Radial(60, 100, 60, Colours.Rgb(255, 236, 160).Alpha(0.55f), Colours.Rgb(255, 236, 160).Alpha(0)));
        FloorShadow(c, 60, 252, 36, 5);
        Part(c, Shapes.Line(60, 80, 60, 244, 6), Colours.Steel, 2);
        Part(c, Shapes.Ellipse(60, 246, 30, 8), Colours.Ink, 2);
        var shade = Shapes.RoundPolygon(5, (38, 18), (82, 18), (106, 90), (14, 90));
        Part(c, shade, Paint.Vertical(18, Colours.Rgb(255, 236, 170), 90, Colours.Rgb(255, 200, 110)));
        for (int i = 0; i < 3; i++) c.Fill(Shapes.Rect(14, 36 + i * 20, 92, 5).Within(shade), Colours.White.Alpha(0.35f));
        c.Fill(Shapes.Ellipse(60, 92, 24, 6), Colours.Rgb(255, 250, 220));
    }
}
