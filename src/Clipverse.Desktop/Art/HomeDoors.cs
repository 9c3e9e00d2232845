/*
 * Paints a home's front door, closed or open, in a style chosen by number. Draw lays down the
 * frame, works out the opening inside it and passes that shape to the helpers, which place their
 * parts from its bounds. A closed door is a leaf filling the opening; an open one is the landing
 * first, then a narrow leaf over its left side. Paint order is depth here, since later fills cover
 * earlier ones, and nothing is kept between calls.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Front doors for the five home levels (220×460, standing on the floor line), closed and open.
/// The open door shows the sunny landing outside, with the door leaf swung back on its hinges.
/// </summary>
public static class HomeDoors
{
    /// <summary>
    /// Styles 1 to 4 have a leaf pattern of their own and any other number gets the round-window
    /// pattern, but the arched frame goes to 5 alone. The motif counts just for a closed leaf with
    /// the round window, where 0 means no glyph.
    /// </summary>
    public static void Draw(Canvas c, ArtKit k, int style, Rgba colour, int motif, bool open)
    {
        float top = style == 5 ? 0 : 0;
        var outer = style == 5 ? Arch(0, top, 220, 460) : Shapes.RoundRect(0, 0, 220, 460, 14, 14, 0, 0);
        var frameColour = style == 4 ? Colours.Rgb(60, 58, 80) : Colours.Rgb(236, 206, 176);
        c.Fill(outer, frameColour);
        var inner = style == 5 ? Arch(14, 14, 192, 446) : Shapes.Rect(16, 16, 188, 444);
        // The lighter face is clipped 4 units in from the left, top and right, which leaves a thin
        // edge of the base colour there. The clip ends at 4 + 456 = 460, so no such edge appears
        // at the floor.
        c.Fill(outer.Minus(inner).Within(Shapes.Rect(4, 4, 212, 456)), frameColour.Lighter(0.35f));
        if (open)
        {
            // The landing must come before the leaf, which is painted over its hinge side.
            Landing(c, inner);
            Leaf(c, style, colour, inner, true, k, motif);
            return;
        }
        Leaf(c, style, colour, inner, false, k, motif);
    }

    /// <summary>
    /// Rounding the top corners by half the width turns the top into a semicircle. The outer arch
    /// has radius 110 and the inner one 96, set in by 14; both curves centre on (110, 110), so the
    /// frame keeps an even thickness of 14 around the top.
    /// </summary>
    private static Sdf Arch(float x, float y, float w, float h) =>
        Shapes.RoundRect(x, y, w, h, w / 2, w / 2, 0, 0);

    // what the open door lets in: a bright landing, a plant and the light on the floor
    private static void Landing(Canvas c, Sdf inner)
    {
        var b = inner.Bounds;
        c.Fill(inner, Paint.Vertical(b.Y0, Colours.Rgb(255, 250, 226), b.Y1, Colours.Rgb(255, 226, 170)));
        c.Fill(Shapes.Rect(b.X0, b.Y1 - 90, b.X1 - b.X0, 90).Within(inner), Paint.Vertical(b.Y1 - 90, Colours.Rgb(236, 200, 150), b.Y1, Colours.Rgb(214, 170, 120)));
        c.Fill(Shapes.Circle(b.X0 + 120, b.Y0 + 130, 90).Within(inner), Paint.Radial(b.X0 + 120, b.Y0 + 130, 90, Colours.White.Alpha(0.9f), Colours.White.Alpha(0)));
        // a railing and a potted plant outside
        for (float x = b.X0 + 40; x < b.X1; x += 26) c.Fill(Shapes.Rect(x, b.Y1 - 170, 6, 80).Within(inner), Colours.Rgb(200, 160, 120));
        // The rail overlaps the posts and hides their tops: with the floor line at 460 it covers
        // 284 to 294, while the posts start at 290 and stand on the landing floor at 370.
        c.Fill(Shapes.Rect(b.X0, b.Y1 - 176, b.X1 - b.X0, 10).Within(inner), Colours.Rgb(190, 146, 104));
        c.Fill(Shapes.Ellipse(b.X1 - 50, b.Y1 - 150, 28, 48).Within(inner), Colours.Grass);
        // Painted after the foliage so the pot hides the bottom 10 units of the ellipse.
        c.Fill(Shapes.RoundRect(b.X1 - 72, b.Y1 - 112, 44, 40, 6).Within(inner), Colours.Rgb(240, 140, 96));
        c.Fill(Shapes.Polygon((b.X0, b.Y1), (b.X1, b.Y1), (b.X1 + 60, b.Y1 + 20), (b.X0 - 20, b.Y1 + 20)), Colours.White.Alpha(0.25f));
    }

    /// <summary>
    /// Paints the leaf alone. For the arch, the open leaf's top drops by 60, because its straight
    /// corner at the hinge would otherwise stand outside the curved frame, which at x = 14 only
    /// begins near y = 56.
    /// </summary>
    private static void Leaf(Canvas c, int style, Rgba colour, Sdf inner, bool open, ArtKit k, int motif)
    {
        var b = inner.Bounds;
        // an open leaf is seen edge-on against the hinge side: narrow, and taller at the near edge
        Sdf leaf = open
            ? Shapes.Polygon((b.X0, b.Y0 + (style == 5 ? 60 : 0)), (b.X0 + 56, b.Y0 - 6 + (style == 5 ? 60 : 0)), (b.X0 + 56, b.Y1 + 14), (b.X0, b.Y1))
            : inner;
        // Measured again because the open leaf differs from the opening: 56 wide, 6 higher and 14
        // lower at its near edge. The gradient, edge strip and knob follow these bounds.
        var lb = leaf.Bounds;
        c.Fill(leaf, Paint.Vertical(lb.Y0, colour.Lighter(0.12f), lb.Y1, colour.Darker(0.08f)));
        if (open)
        {
            c.Fill(Shapes.Rect(lb.X1 - 8, lb.Y0, 8, lb.Y1 - lb.Y0).Within(leaf), colour.Darker(0.25f));
            c.Fill(Shapes.Circle(lb.X0 + 42, (lb.Y0 + lb.Y1) / 2 + 20, 7), Colours.Gold);
            // The patterns below use fixed coordinates for a leaf seen from the front, so an open
            // leaf has to stop here.
            return;
        }
        c.Fill(Shapes.Rect(b.X0, b.Y0, b.X1 - b.X0, 10).Within(leaf), Colours.ShadowInk.Alpha(0.2f));
        float w = b.X1 - b.X0;
        switch (style)
        {
            case 1:
                // Two panels given as top and height. The lighter fill starts 6 lower and 4
                // further in but ends at the same bottom, so the dark edge shows at the top and
                // sides and the panel looks sunk.
                foreach (var (y, h) in new[] { (50f, 150f), (226f, 200f) })
                {
                    c.Fill(Shapes.RoundRect(42, y, 136, h, 12), colour.Darker(0.12f));
                    c.Fill(Shapes.RoundRect(46, y + 6, 128, h - 6, 10), colour.Lighter(0.05f));
                }
                HeartSign(c);
                break;
            case 2:
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 2; col++)
                    {
                        // Columns cover 34 to 106 and 114 to 186, balanced around the door's
                        // middle at x = 110.
                        var panel = Shapes.RoundRect(34 + col * 80, 40 + row * 136, 72, 122, 8);
                        c.Fill(panel, colour.Darker(0.1f));
                        c.Fill(panel.Expand(-6), colour.Lighter(0.08f));
                    }
                Wreath(c, 110, 150);
                break;
            case 3:
                c.Fill(Shapes.RoundRect(44, 40, 132, 120, 10), Paint.Vertical(40, Colours.Rgb(200, 236, 255), 160, Colours.Rgb(150, 200, 240)));
                // Clipped to the same rectangle as the pane, so both must change together or the
                // glare runs onto the wood.
                c.Fill(Shapes.Line(60, 140, 110, 56, 10).Within(Shapes.RoundRect(44, 40, 132, 120, 10)), Colours.White.Alpha(0.4f));
                for (float y = 190; y < 440; y += 30) c.Fill(Shapes.Rect(20, y, w, 3), colour.Darker(0.18f).Alpha(0.6f));
                break;
            case 4:
                // a steel-framed glass door with frosted panes
                c.Fill(inner, Colours.Rgb(56, 54, 76));
                for (int row = 0; row < 4; row++)
                    for (int col = 0; col < 2; col++)
                        c.Fill(Shapes.Rect(30 + col * 84, 32 + row * 104, 76, 94), Paint.Vertical(32 + row * 104, colour.Lighter(0.55f), 126 + row * 104, colour.Lighter(0.3f)));
                c.Fill(Shapes.Line(40, 120, 90, 40, 12).Or(Shapes.Line(120, 330, 180, 240, 12)), Colours.White.Alpha(0.3f));
                break;
            default:
                // The gradient below runs from 74 to 166, which is the centre 120 less and plus
                // the radius 46.
                var window = Shapes.Circle(110, 120, 46);
                c.Fill(window.Expand(8), Colours.Gold.Darker(0.15f));
                c.Fill(window, Paint.Vertical(74, Colours.Rgb(200, 236, 255), 166, Colours.Rgb(150, 200, 240)));
                if (motif != 0) Style.Glyph(c, k, motif, 110, 120, 56, Colours.White, colour.Darker(0.4f), 3, 0.2f, 2);
                c.Fill(Shapes.RoundRect(40, 210, 140, 220, 14), colour.Darker(0.12f));
                c.Fill(Shapes.RoundRect(46, 216, 128, 208, 12), colour.Lighter(0.06f));
                break;
        }
        // the handle
        var handle = style == 4 ? Colours.Rgb(220, 220, 236) : Colours.Rgb(214, 150, 40);
        // Painted after the switch so that it lies over the panels, which reach under it in
        // several styles.
        c.Fill(Shapes.RoundRect(166, 236, 18, 54, 9), handle);
        c.Fill(Shapes.Circle(175, 256, 11), Paint.Radial(171, 252, 13, handle.Lighter(0.6f), handle));
        c.Fill(Shapes.Circle(171, 252, 3.5f), Colours.White.Alpha(0.85f));
        c.Fill(Shapes.Rect(b.X0, 446, w, 14), Colours.ShadowInk.Alpha(0.15f));
    }

    private static void HeartSign(Canvas c)
    {
        // The cords end at y = 84, just inside the sign's rim, which is painted later and hides
        // their ends.
        c.Fill(Shapes.Line(110, 44, 86, 84, 2.5f).Or(Shapes.Line(110, 44, 134, 84, 2.5f)), Colours.Rgb(120, 90, 80));
        c.Fill(Shapes.Circle(110, 44, 4), Colours.Gold.Darker(0.2f));
        var sign = Shapes.Circle(110, 110, 34);
        Style.DropShadow(c, sign, 4, 4, 0.25f);
        c.Fill(sign.Expand(3), Colours.Rgb(120, 72, 50));
        c.Fill(sign, Colours.Cream);
        c.Fill(Shapes.Heart(110, 112, 34), Colours.Coral);
        c.Fill(Shapes.Circle(100, 102, 4), Colours.White.Alpha(0.8f));
    }

    private static void Wreath(Canvas c, float cx, float cy)
    {
        var ring = Shapes.Circle(cx, cy, 40).Stroke(18);
        Style.DropShadow(c, ring, 4, 4, 0.25f);
        c.Fill(ring, Colours.Rgb(90, 170, 90));
        for (int i = 0; i < 10; i++)
        {
            // A fifth of pi is 36 degrees, so ten leaves close the circle. The position needs
            // radians while the rotation is given in degrees; leaf 0 sits at the right, turned by
            // 90, with its long side along the ring.
            float a = i * MathF.PI / 5;
            c.Fill(Shapes.Ellipse(cx + 40 * MathF.Cos(a), cy + 40 * MathF.Sin(a), 9, 6).Rotated(i * 36 + 90, cx + 40 * MathF.Cos(a), cy + 40 * MathF.Sin(a)), Colours.Rgb(120, 200, 110));
        }
        // Berries at 36, 144 and 252 degrees fall at the lower right, lower left and near the top,
        // leaving the bottom free for the bow.
        foreach (int i in new[] { 1, 4, 7 })
        {
            float a = i * MathF.PI / 5;
            c.Fill(Shapes.Circle(cx + 40 * MathF.Cos(a), cy + 40 * MathF.Sin(a), 6), Colours.Coral);
        }
        c.Fill(Shapes.Polygon((cx - 16, cy + 44), (cx, cy + 36), (cx + 16, cy + 44), (cx, cy + 52)), Colours.Coral.Darker(0.1f));
    }
}
