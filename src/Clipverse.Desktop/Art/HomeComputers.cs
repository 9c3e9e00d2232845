/*
 * Paints the desk for a home level in fixed pixel coordinates, with the floor at about y 346. Draw
 * sends tier 1 to FurniturePainters.Desk and the rest to private painters that combine shared
 * pieces: DeskTop for the furniture, Monitor for a screen laid out from its rectangle, and
 * Keyboard. Within a tier the order matters, since later shapes cover earlier ones: the desk comes
 * first, then what stands on it. Tier4 builds its own narrower desk instead of calling DeskTop,
 * which leaves room for a tower beside it.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The creator's desk at each home level (420×360): a small desk with one monitor, then a bigger
/// screen with a lamp and speakers, two screens and a boom microphone, a curved wide screen on a
/// standing desk, and at the top a three-screen studio with a glowing tower.
/// </summary>
public static class HomeComputers
{
    private static readonly Rgba Line = Colours.Rgb(120, 72, 50);
    private static readonly Rgba Wood = Colours.Wood;
    private static readonly Rgba WoodLight = Colours.Rgb(236, 180, 120);

    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 3) => c.FillOutlined(shape, fill, Line, line);

    /// <summary>
    /// Numbers other than 1 to 4, including 0 or less, get the three-screen studio.
    /// </summary>
    public static void Draw(Canvas c, int tier)
    {
        switch (tier)
        {
            case 1: FurniturePainters.Desk(c); break;
            case 2: Tier2(c); break;
            case 3: Tier3(c); break;
            case 4: Tier4(c); break;
            default: Tier5(c); break;
        }
    }

    private static void FloorShadow(Canvas c, float cx, float rx) =>
        c.Shadow(Shapes.Ellipse(cx, 344, rx, 10), 8, 0, 0, Colours.ShadowInk.Alpha(0.28f));

    /// <summary>A monitor showing the editor: preview, timeline clips and a playhead.</summary>
    private static void Monitor(Canvas c, float x, float y, float w, float h, Rgba bezel, Rgba screenTop, Rgba screenBottom, float stand = 1)
    {
        // The stand factor stretches the neck and lowers the foot; zero or less leaves both out.
        // The neck starts 6 above the housing's lower edge, and the housing is painted afterwards
        // to hide that joint.
        if (stand > 0)
        {
            Part(c, Shapes.RoundRect(x + w / 2 - 11, y + h - 6, 22, 30 * stand, 4), Colours.Steel);
            Part(c, Shapes.RoundRect(x + w / 2 - 44, y + h + 22 * stand, 88, 10, 5), Colours.Steel);
        }
        var body = Shapes.RoundRect(x, y, w, h, 14);
        Style.DropShadow(c, body, 6, 5, 0.2f);
        Part(c, body, bezel);
        // The bezel takes 9 pixels on each side, and the picture is laid out mostly in fractions
        // of what remains: a 180 by 132 monitor has a 162 by 114 screen.
        float sx = x + 9, sy = y + 9, sw = w - 18, sh = h - 18;
        var screen = Shapes.RoundRect(sx, sy, sw, sh, 8);
        c.Fill(screen, Paint.Linear(sx, sy, sx + sw, sy + sh, (0, screenTop), (1, screenBottom)));
        var preview = Shapes.RoundRect(sx + 10, sy + 8, sw * 0.58f, sh * 0.56f, 5);
        c.Fill(preview, Paint.Vertical(sy + 8, Colours.Rgb(255, 214, 150), sy + 8 + sh * 0.56f, Colours.Rgb(255, 150, 160)));
        // The factors 0.29 and 0.28 are half the preview's 0.58 and 0.56, which centres the
        // button, so change them in pairs. The radius follows the shorter side: 114 * 0.12 gives
        // about 13.7.
        float pcx = sx + 10 + sw * 0.29f, pcy = sy + 8 + sh * 0.28f, pr = MathF.Min(sw, sh) * 0.12f;
        c.Fill(Shapes.Circle(pcx, pcy, pr), Colours.White.Alpha(0.9f));
        c.Fill(Shapes.RoundPolygon(1.5f, (pcx - pr * 0.35f, pcy - pr * 0.55f), (pcx + pr * 0.55f, pcy), (pcx - pr * 0.35f, pcy + pr * 0.55f)), Colours.Coral);
        for (int i = 0; i < 3; i++)
            c.Fill(Shapes.RoundRect(sx + 20 + sw * 0.58f, sy + 8 + i * sh * 0.2f, sw * 0.3f, sh * 0.15f, 3), Colours.White.Alpha(0.3f - i * 0.05f));
        float ty = sy + sh * 0.74f;
        c.Fill(Shapes.RoundRect(sx + 10, ty - 4, sw - 20, sh * 0.2f, 4), Colours.Night.Alpha(0.35f));
        Rgba[] clips = [Colours.Gold, Colours.Mint, Colours.Coral, Colours.Sky];
        float cx = sx + 14;
        // Widths cycle through three sizes and colours through four, so the pattern repeats after
        // twelve clips. On a 162-wide screen the widths are about 13, 26 and 39, and five clips
        // are placed before cx comes within 20 of the right edge.
        for (int i = 0; cx < sx + sw - 20; i++)
        {
            float cw = (i % 3 + 1) * sw * 0.08f;
            // Trims the last clip to stop 16 before the screen's edge. The loop test keeps cx more
            // than 20 away from it, so this limit stays above 4 and cannot turn negative.
            c.Fill(Shapes.RoundRect(cx, ty, MathF.Min(cw, sx + sw - 16 - cx), sh * 0.12f, 3), clips[i % 4]);
            cx += cw + 4;
        }
        c.Fill(Shapes.Rect(sx + sw * 0.45f, ty - 6, 3, sh * 0.22f), Colours.White);
        c.Fill(Shapes.Polygon((sx, sy), (sx + sw * 0.3f, sy), (sx, sy + sh * 0.6f)).Within(screen), Colours.White.Alpha(0.12f));
    }

    private static void Keyboard(Canvas c, float x, float y, float w, Rgba body, Rgba keys)
    {
        Part(c, Shapes.RoundRect(x, y, w, 12, 5), body, 2.5f);
        // The margin of 8 equals a key's width, so the last key ends inside the body. With w 130
        // there are eleven keys, the last running from 121 to 129.
        for (float kx = x + 6; kx < x + w - 8; kx += 11.5f) c.Fill(Shapes.RoundRect(kx, y + 3, 8, 4, 1.5f), keys);
    }

    /// <summary>
    /// The slab's upper edge is y, and the legs stretch from below it to the floor at 346. With
    /// drawers y must not exceed 208, because the lower front ends at y + 138: 206 gives 344, while
    /// the 220 of Tier5, which passes false, would give 358.
    /// </summary>
    private static void DeskTop(Canvas c, float y, Rgba top, Rgba legs, bool drawers)
    {
        if (drawers)
        {
            Part(c, Shapes.RoundRect(20, y + 24, 130, 346 - y - 24, 10), Paint.Vertical(y + 24, legs, 346, legs.Darker(0.12f)));
            foreach (float dy in new[] { 38f, 94f })
            {
                c.Fill(Shapes.RoundRect(32, y + dy, 106, 44, 8), legs.Lighter(0.2f));
                c.Fill(Shapes.RoundRect(70, y + dy + 18, 30, 8, 4), Line);
            }
        }
        else Part(c, Shapes.RoundRect(26, y + 24, 22, 346 - y - 24, 8), Paint.Vertical(y, legs, 346, legs.Darker(0.15f)));
        Part(c, Shapes.RoundRect(372, y + 24, 22, 346 - y - 24, 8), Paint.Vertical(y, legs, 346, legs.Darker(0.15f)));
        Part(c, Shapes.RoundRect(6, y, 408, 30, 10), Paint.Vertical(y, top.Lighter(0.2f), y + 30, top));
        c.Fill(Shapes.RoundRect(16, y + 4, 388, 6, 3), Colours.White.Alpha(0.45f));
    }

    private static void Tier2(Canvas c)
    {
        FloorShadow(c, 210, 200);
        DeskTop(c, 198, Colours.Rgb(250, 250, 255), Colours.Rgb(200, 204, 226), true);
        // speakers either side of a bigger screen, a desk lamp and a succulent
        foreach (float x in new[] { 84f, 312f })
        {
            // The bottom edge, 120 + 78 = 198, matches the y given to DeskTop, so the speakers
            // stand on its top edge; moving the desk means moving them too.
            Part(c, Shapes.RoundRect(x, 120, 34, 78, 8), Colours.Rgb(70, 66, 110));
            c.Fill(Shapes.Circle(x + 17, 146, 9), Colours.Rgb(150, 146, 200));
            c.Fill(Shapes.Circle(x + 17, 176, 6), Colours.Rgb(150, 146, 200));
        }
        Monitor(c, 124, 18, 180, 132, Colours.Night, Colours.Rgb(110, 150, 255), Colours.Rgb(170, 110, 240), 0.8f);
        Keyboard(c, 150, 184, 130, Colours.Rgb(236, 238, 250), Colours.Rgb(190, 196, 224));
        Part(c, Shapes.Line(30, 196, 48, 120, 6).Or(Shapes.Line(48, 120, 80, 104, 6)), Colours.Coral, 2);
        Part(c, Shapes.RoundPolygon(4, (64, 92), (100, 96), (98, 120), (70, 118)), Colours.Coral);
        c.Fill(Shapes.Ellipse(84, 126, 26, 10), Colours.Rgb(255, 240, 170).Alpha(0.6f));
        Part(c, Shapes.Ellipse(30, 196, 18, 5), Colours.Coral.Darker(0.2f), 2);
        Part(c, Shapes.RoundRect(360, 166, 34, 32, 6), Colours.Rgb(255, 214, 160));
        Part(c, Shapes.Circle(377, 156, 14), Colours.Grass, 2.5f);
    }

    private static void Tier3(Canvas c)
    {
        FloorShadow(c, 210, 204);
        DeskTop(c, 206, WoodLight, Wood, true);
        // a boom microphone, two screens and a small ring light
        Part(c, Shapes.Line(392, 204, 392, 90, 6).Or(Shapes.Line(392, 90, 340, 60, 6)), Colours.Rgb(60, 58, 80), 2);
        Part(c, Shapes.RoundRect(318, 40, 30, 52, 15).Rotated(-30, 333, 66), Colours.Ink);
        Monitor(c, 30, 40, 170, 122, Colours.Night, Colours.Rgb(120, 200, 255), Colours.Rgb(110, 130, 240), 0.6f);
        Monitor(c, 196, 30, 150, 132, Colours.Night, Colours.Rgb(255, 170, 200), Colours.Rgb(170, 110, 240), 0.6f);
        Keyboard(c, 120, 192, 150, Colours.Rgb(70, 66, 110), Colours.Rgb(150, 146, 200));
        Part(c, Shapes.Ellipse(296, 196, 12, 7), Colours.Rgb(70, 66, 110), 2.5f);
        var ring = Shapes.Circle(64, 20, 16).Stroke(6);
        c.Fill(ring.Expand(6), Colours.Rgb(255, 250, 220).Alpha(0.4f));
        c.Fill(ring, Colours.White);
        // Joins the ring's lowest point at y 36 to the left monitor, whose top edge is at 40, so
        // the light appears fixed to that screen.
        Part(c, Shapes.Line(64, 36, 64, 44, 4), Colours.Steel, 2);
    }

    private static void Tier4(Canvas c)
    {
        FloorShadow(c, 210, 206);
        // a white standing desk with a glow strip, a curved wide screen and a tower
        Part(c, Shapes.RoundRect(40, 220, 20, 126, 6), Colours.Rgb(220, 222, 240));
        Part(c, Shapes.RoundRect(300, 220, 20, 126, 6), Colours.Rgb(220, 222, 240));
        Part(c, Shapes.RoundRect(22, 334, 60, 12, 6).Or(Shapes.RoundRect(282, 334, 60, 12, 6)), Colours.Rgb(200, 202, 226));
        Part(c, Shapes.RoundRect(6, 196, 350, 28, 10), Paint.Vertical(196, Colours.White, 224, Colours.Rgb(226, 228, 244)));
        c.Fill(Shapes.RoundRect(10, 222, 342, 5, 2.5f), Colours.Rgb(120, 220, 255));
        c.Fill(Shapes.Ellipse(180, 240, 170, 16), Paint.Radial(180, 240, 170, Colours.Rgb(120, 220, 255).Alpha(0.45f), Colours.Rgb(120, 220, 255).Alpha(0)));
        var curve = Shapes.RoundRect(20, 28, 320, 130, 16);
        Monitor(c, 20, 28, 320, 130, Colours.Night, Colours.Rgb(90, 210, 255), Colours.Rgb(150, 110, 255), 0.7f);
        // Makes the screen look curved: an ellipse in the bezel's colour dips to y 42 in the
        // middle, 5 below the screen's top at 37, and less towards the sides. It has to follow
        // Monitor, which would paint over it.
        c.Fill(Shapes.Ellipse(180, 26, 170, 16).Within(curve.Expand(2)), Colours.Night);
        Keyboard(c, 100, 182, 160, Colours.White, Colours.Rgb(200, 204, 230));
        // the tower with its fan
        var tower = Shapes.RoundRect(360, 150, 54, 196, 10);
        Part(c, tower, Paint.Vertical(150, Colours.Rgb(80, 76, 120), 346, Colours.Rgb(50, 46, 84)));
        c.Fill(Shapes.Circle(387, 210, 18).Stroke(5), Colours.Rgb(120, 220, 255));
        c.Fill(Shapes.Circle(387, 270, 18).Stroke(5), Colours.Rgb(255, 120, 200));
        c.Fill(Shapes.RoundRect(366, 158, 42, 6, 3), Colours.Rgb(120, 220, 255));
    }

    private static void Tier5(Canvas c)
    {
        FloorShadow(c, 210, 208);
        // a dark studio desk with three screens, a camera on the desk and a glowing tower
        Rgba top = Colours.Rgb(70, 64, 110), legs = Colours.Rgb(52, 48, 86);
        DeskTop(c, 220, top, legs, false);
        c.Fill(Shapes.RoundRect(10, 246, 400, 5, 2.5f), Colours.Rgb(255, 120, 200));
        c.Fill(Shapes.Ellipse(210, 262, 200, 18), Paint.Radial(210, 262, 200, Colours.Rgb(255, 120, 200).Alpha(0.4f), Colours.Rgb(255, 120, 200).Alpha(0)));
        Monitor(c, 0, 70, 130, 104, Colours.Night, Colours.Rgb(120, 210, 255), Colours.Rgb(120, 130, 250), 0.5f);
        Monitor(c, 290, 70, 130, 104, Colours.Night, Colours.Rgb(255, 190, 120), Colours.Rgb(255, 110, 160), 0.5f);
        // The middle screen spans 110 to 310 and comes last, so it overlaps the side screens,
        // which end at 130 and start at 290, by 20 each.
        Monitor(c, 110, 20, 200, 150, Colours.Night, Colours.Rgb(110, 150, 255), Colours.Rgb(190, 110, 240), 0.5f);
        Keyboard(c, 130, 204, 150, Colours.Ink, Colours.Rgb(255, 120, 200));
        // camera on a small tripod
        Part(c, Shapes.Line(48, 216, 60, 196, 4).Or(Shapes.Line(72, 216, 60, 196, 4)), Colours.Ink, 2);
        Part(c, Shapes.RoundRect(40, 176, 44, 26, 6), Colours.Ink);
        c.Fill(Shapes.Circle(62, 189, 8), Colours.Sky);
        c.Fill(Shapes.Circle(78, 182, 3), Colours.Coral);
        // glowing tower
        var tower = Shapes.RoundRect(352, 236, 58, 110, 8);
        // Painted after the desk so that it stands in front: it covers the right leg and the lower
        // 14 pixels of the slab, from y 236 to 250.
        Part(c, tower, Paint.Vertical(236, Colours.Rgb(60, 56, 96), 346, Colours.Rgb(40, 36, 70)));
        c.Fill(Shapes.RoundRect(360, 246, 42, 90, 6), Paint.Vertical(246, Colours.Rgb(255, 120, 200).Alpha(0.6f), 336, Colours.Rgb(120, 200, 255).Alpha(0.6f)));
        c.Fill(Shapes.Circle(381, 272, 12).Stroke(4).Or(Shapes.Circle(381, 310, 12).Stroke(4)), Colours.White.Alpha(0.85f));
        Style.Twinkle(c, 300, 30, 12);
    }
}
