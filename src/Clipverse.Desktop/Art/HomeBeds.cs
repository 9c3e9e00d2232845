/*
 * Paints one of five beds, chosen by tier, in fixed pixel coordinates. Draw is the entry point and
 * hands a BedLook to one private painter, which works from back to front: shadow or glow,
 * headboard and frame, mattress, pillows and then bedding, with later layers covering the joints
 * of earlier ones. Pillow and Blanket are the shared pieces. Hearts takes effect only through
 * Blanket, so just in the single and canopy beds, and Motif only in the canopy bed.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Beds for the five home levels, side view with the headboard on the left (480×300): a single
/// bed, a padded one, a double bed, a low platform bed with underglow and a canopy bed.
/// </summary>
public static class HomeBeds
{
    private static readonly Rgba Line = Colours.Rgb(120, 72, 50);

    /// <summary>How one bed looks: frame wood or fabric, blanket and its print, and a motif glyph (0 = none).</summary>
    public readonly record struct BedLook(Rgba Frame, Rgba Blanket, Rgba Print, bool Hearts, int Motif = 0);

    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 3) => c.FillOutlined(shape, fill, Line, line);

    private static void FloorShadow(Canvas c, float cx, float cy, float rx) =>
        c.Shadow(Shapes.Ellipse(cx, cy, rx, 10), 8, 0, 0, Colours.ShadowInk.Alpha(0.28f));

    /// <summary>
    /// Tiers 1 to 4 have their own case; 5 and any other number, including 0 or a negative one, get
    /// the canopy bed, the only one that uses the kit.
    /// </summary>
    public static void Draw(Canvas c, ArtKit k, int tier, BedLook look)
    {
        switch (tier)
        {
            case 1: Single(c, look); break;
            case 2: Padded(c, look); break;
            case 3: Double(c, look); break;
            case 4: Platform(c, look); break;
            default: Canopy(c, k, look); break;
        }
    }

    private static void Pillow(Canvas c, float x, float y, float w, float h, Rgba colour)
    {
        // The corner radius of 0.47 of the height stays just under half, giving almost round ends:
        // a 64-tall pillow gets about 30. The highlight is placed in fractions too, so it follows
        // the pillow's size.
        var pillow = Shapes.RoundRect(x, y, w, h, h * 0.47f);
        Part(c, pillow, Paint.Vertical(y, colour.Lighter(0.4f), y + h, colour));
        c.Fill(Shapes.Ellipse(x + w * 0.28f, y + h * 0.25f, w * 0.17f, h * 0.12f), Colours.White.Alpha(0.8f));
    }

    /// <summary>A blanket with its print of small stars or hearts, and the turned-down sheet at the head end.</summary>
    private static void Blanket(Canvas c, float x, float y, float w, float h, BedLook look, float fold = 40)
    {
        var blanket = Shapes.RoundRect(x, y, w, h, 30, 22, 16, 16);
        Part(c, blanket, Paint.Vertical(y, look.Blanket.Lighter(0.2f), y + h, look.Blanket));
        // The print is clipped to this copy, shrunk by 8, so marks near an edge are cut before
        // they reach the outline.
        var inner = blanket.Expand(-8);
        // Odd rows start 22 further right, half the 44 step, for a staggered print. In the single
        // bed (x 176, w 278, fold 40) row 0 starts at 246 and must stay below 442, giving five
        // marks, while row 1 starts at 268 and gets four.
        for (int row = 0; row < 3; row++)
            for (float px = x + fold + 30 + (row % 2) * 22; px < x + w - 12; px += 44)
            {
                float py = y + 26 + row * (h - 40) / 3f;
                var mark = look.Hearts ? Shapes.Heart(px, py, 15) : Shapes.Star(px, py, 8, 3.6f, 5, 1);
                c.Fill(mark.Within(inner), look.Print.Alpha(0.8f));
            }
        c.Fill(Shapes.RoundRect(x, y, fold, h, 30, 8, 8, 16), Colours.White.Alpha(0.92f));
        c.Fill(Shapes.Rect(x + fold - 4, y + 4, 4, h - 8), look.Blanket.Darker(0.2f).Alpha(0.5f));
    }

    private static void Single(Canvas c, BedLook look)
    {
        var wood = look.Frame;
        FloorShadow(c, 244, 286, 226);
        Part(c, Shapes.RoundRect(14, 40, 84, 234, 42, 42, 8, 8), Paint.Vertical(40, wood.Lighter(0.2f), 274, wood));
        c.Fill(Shapes.RoundRect(30, 60, 52, 90, 26, 26, 6, 6), wood.Lighter(0.3f));
        Part(c, Shapes.RoundRect(34, 200, 430, 52, 12), Paint.Vertical(200, wood, 252, wood.Darker(0.15f)));
        Part(c, Shapes.RoundRect(40, 250, 22, 30, 6), wood.Darker(0.2f));
        Part(c, Shapes.RoundRect(436, 250, 22, 30, 6), wood.Darker(0.2f));
        Part(c, Shapes.RoundRect(60, 160, 392, 54, 18), Colours.White);
        Pillow(c, 76, 108, 130, 64, Colours.Rgb(224, 232, 255));
        // a small bear keeps the pillow company
        var fur = Colours.Rgb(230, 170, 120);
        Part(c, Shapes.Circle(118, 96, 9).Or(Shapes.Circle(146, 96, 9)), fur, 2.5f);
        Part(c, Shapes.Circle(132, 114, 22), fur, 2.5f);
        c.Fill(Shapes.Ellipse(132, 122, 9, 6.5f), Colours.Rgb(255, 224, 190));
        c.Fill(Shapes.Circle(124, 110, 2.6f).Or(Shapes.Circle(140, 110, 2.6f)).Or(Shapes.Circle(132, 119, 2.6f)), Colours.Ink);
        // Starts at x 176 while the pillow ends at 206, so it must follow the pillow to tuck its
        // last 30 pixels in. The footboard comes after and covers the blanket's far end.
        Blanket(c, 176, 128, 278, 108, look);
        Part(c, Shapes.RoundRect(422, 120, 46, 154, 22, 22, 8, 8), Paint.Vertical(120, wood.Lighter(0.2f), 274, wood));
    }

    private static void Padded(Canvas c, BedLook look)
    {
        FloorShadow(c, 244, 288, 230);
        // a tall padded headboard with buttons
        var head = Shapes.RoundRect(10, 20, 110, 262, 50, 50, 10, 10);
        Part(c, head, Paint.Vertical(20, look.Frame.Lighter(0.25f), 282, look.Frame));
        // Button columns are 40 apart and odd rows shift by 10, so x is 44 and 84, then 54 and 94.
        // The pillows and mattress, painted later, cover the right-hand buttons below the first
        // row.
        for (int r = 0; r < 4; r++)
            for (int col = 0; col < 2; col++)
                c.Fill(Shapes.Circle(44 + col * 40 + (r % 2) * 10, 66 + r * 42, 5), look.Frame.Darker(0.35f));
        var wood = Colours.Rgb(236, 200, 160);
        Part(c, Shapes.RoundRect(40, 196, 428, 58, 14), Paint.Vertical(196, wood, 254, wood.Darker(0.15f)));
        foreach (float x in new[] { 50f, 430f }) Part(c, Shapes.RoundRect(x, 250, 22, 34, 6), wood.Darker(0.3f));
        Part(c, Shapes.RoundRect(62, 150, 400, 60, 20), Colours.White);
        Pillow(c, 70, 96, 120, 64, Colours.White);
        Pillow(c, 128, 112, 110, 56, look.Print.Lighter(0.3f));
        // a patchwork quilt
        var quilt = Shapes.RoundRect(200, 118, 266, 120, 28, 20, 16, 16);
        Part(c, quilt, look.Blanket);
        // The grid of 44 by 38 cells runs from x 208 to 472, past the quilt's end at 466, so
        // clipping trims the last column. Only cells with an even row + col are tinted, 9 of 18,
        // and the blanket colour shows between them.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 6; col++)
                if ((row + col) % 2 == 0)
                    c.Fill(Shapes.Rect(208 + col * 44, 124 + row * 38, 44, 38).Within(quilt.Expand(-5)), look.Print.Alpha(0.55f));
        c.Stroke(quilt.Expand(-10), 2.5f, Colours.White.Alpha(0.6f));
        // a folded throw at the foot
        Part(c, Shapes.RoundRect(396, 110, 60, 134, 16), look.Print.Darker(0.1f));
        c.Fill(Shapes.Rect(396, 130, 60, 8).Or(Shapes.Rect(396, 218, 60, 8)), Colours.White.Alpha(0.7f));
    }

    private static void Double(Canvas c, BedLook look)
    {
        FloorShadow(c, 250, 288, 234);
        // bedside table with a lamp, behind the headboard end
        var table = Colours.Rgb(230, 190, 140);
        var head = Shapes.RoundRect(8, 30, 130, 252, 22);
        Part(c, head, Paint.Vertical(30, look.Frame.Lighter(0.2f), 282, look.Frame));
        for (int i = 0; i < 4; i++) c.Fill(Shapes.RoundRect(22 + i * 28, 46, 20, 200, 10), look.Frame.Lighter(0.12f));
        // The colour held in table paints the bed's rail and feet, so these do not follow
        // look.Frame as the headboard does.
        Part(c, Shapes.RoundRect(30, 190, 444, 64, 16), Paint.Vertical(190, table, 254, table.Darker(0.2f)));
        Part(c, Shapes.RoundRect(40, 252, 26, 32, 6), table.Darker(0.35f));
        Part(c, Shapes.RoundRect(440, 252, 26, 32, 6), table.Darker(0.35f));
        Part(c, Shapes.RoundRect(70, 140, 398, 66, 22), Colours.White);
        Pillow(c, 74, 84, 130, 66, Colours.White);
        Pillow(c, 104, 104, 130, 62, Colours.Rgb(240, 240, 250));
        Pillow(c, 150, 122, 90, 48, look.Print);
        var duvet = Shapes.RoundRect(210, 112, 260, 130, 30, 24, 18, 18);
        Part(c, duvet, Paint.Vertical(112, look.Blanket.Lighter(0.25f), 242, look.Blanket));
        // Seven lines are drawn, from x 236 to 440; the throw painted next, starting at 360,
        // covers the last three.
        for (float x = 236; x < 460; x += 34) c.Fill(Shapes.Line(x, 118, x, 236, 3).Within(duvet), look.Blanket.Darker(0.12f).Alpha(0.6f));
        // a striped throw across the foot
        var throwBlanket = Shapes.RoundRect(360, 106, 100, 140, 16);
        Part(c, throwBlanket, look.Print);
        for (int i = 0; i < 4; i++) c.Fill(Shapes.Rect(360 + i * 26, 106, 10, 140).Within(throwBlanket), Colours.White.Alpha(0.55f));
    }

    private static void Platform(Canvas c, BedLook look)
    {
        // a soft glow under the low frame
        c.Fill(Shapes.Ellipse(248, 276, 250, 26), Paint.Radial(248, 276, 250, look.Print.Alpha(0.7f), look.Print.Alpha(0)));
        var panel = Shapes.RoundRect(6, 40, 150, 230, 18);
        Part(c, panel, Paint.Vertical(40, look.Frame.Lighter(0.15f), 270, look.Frame.Darker(0.1f)));
        c.Fill(Shapes.RoundRect(20, 56, 122, 8, 4), look.Print.Lighter(0.3f));
        var frame = Shapes.RoundRect(24, 214, 456, 44, 10);
        // The frame keeps these dark colours whatever the look; look.Frame colours only the
        // headboard panel.
        Part(c, frame, Paint.Vertical(214, Colours.Rgb(80, 78, 110), 258, Colours.Rgb(50, 46, 80)));
        c.Fill(Shapes.RoundRect(34, 252, 436, 6, 3), look.Print.Lighter(0.4f));
        Part(c, Shapes.RoundRect(40, 170, 432, 52, 18), Colours.White);
        Pillow(c, 50, 110, 140, 66, Colours.White);
        Pillow(c, 96, 128, 130, 58, look.Print.Lighter(0.4f));
        var duvet = Shapes.RoundRect(196, 132, 278, 104, 34, 24, 14, 14);
        Part(c, duvet, Paint.Vertical(132, look.Blanket.Lighter(0.3f), 236, look.Blanket));
        c.Fill(Shapes.Line(210, 180, 468, 172, 3).Within(duvet), Colours.White.Alpha(0.4f));
        // a chunky knit throw
        var knit = Shapes.RoundRect(330, 120, 140, 120, 22);
        Part(c, knit, look.Print.Lighter(0.15f));
        for (float y = 132; y < 236; y += 18)
            for (float x = 340; x < 466; x += 18)
                c.Fill(Shapes.Ellipse(x, y, 6, 8).Within(knit.Expand(-4)), look.Print.Darker(0.12f).Alpha(0.7f));
    }

    private static void Canopy(Canvas c, ArtKit k, BedLook look)
    {
        FloorShadow(c, 244, 288, 232);
        var post = look.Frame;
        foreach (float x in new[] { 14f, 452f })
            Part(c, Shapes.RoundRect(x, 6, 20, 282, 8), Paint.Vertical(6, post.Lighter(0.3f), 288, post));
        // the canopy and its drapes
        var top = Shapes.RoundRect(4, 0, 472, 30, 12);
        Part(c, top, post.Lighter(0.1f));
        var drape = look.Print.Lighter(0.45f).Alpha(0.85f);
        c.Fill(Shapes.Polygon((452, 26), (372, 26), (446, 200)), drape);
        // Eight scallops 50 apart with a radius of 26 are 52 wide, so each overlaps the next by 2
        // and the fringe has no gaps. The 0 to 180 sweep is the lower half, because y grows
        // downwards.
        for (int i = 0; i < 8; i++)
            c.Fill(Shapes.Arc(64 + i * 50, 22, 26, 0, 180, 5), look.Print.Alpha(0.8f));
        var head = Shapes.RoundRect(28, 40, 120, 240, 60, 60, 10, 10);
        Part(c, head, Paint.Vertical(40, look.Frame.Lighter(0.35f), 280, look.Frame.Lighter(0.05f)));
        // Zero skips the glyph. It is drawn after the headboard, which would otherwise cover it,
        // and before the pillows, which lie in front of it.
        if (look.Motif != 0)
            Style.Glyph(c, k, look.Motif, 88, 82, 50, Colours.White, look.Frame.Darker(0.4f), 3, 0.2f, 2);
        Part(c, Shapes.RoundRect(34, 200, 434, 56, 14), Paint.Vertical(200, post, 256, post.Darker(0.2f)));
        Part(c, Shapes.RoundRect(60, 156, 396, 56, 20), Colours.White);
        Pillow(c, 70, 100, 130, 64, Colours.White);
        Pillow(c, 116, 118, 110, 58, look.Print.Lighter(0.2f));
        Blanket(c, 196, 124, 262, 114, look, 34);
    }
}
