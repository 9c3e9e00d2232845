/*
 * Gives CharacterPainter its hair and accessories, with coordinates centred on x = 250. Two static
 * functions turn a hair style into geometry, one for behind the head and one for over the face,
 * and the instance methods paint those shapes with gradients, shadow and shine. Back hair has to
 * be painted before the head and front hair after it; accessories such as the cap then go over the
 * hair. Positions are fixed numbers repeated between the shapes and the details laid on them, so
 * the two must be changed together.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

public sealed partial class CharacterPainter
{
    /// <summary>
    /// The part of a circle of radius 142 that lies above y = below, since y grows downwards.
    /// Cap(226) keeps the hair from y 98 to 226.
    /// </summary>
    private static Sdf Cap(float below) => Shapes.Circle(250, 240, 142).Within(Shapes.Rect(0, 0, 500, below));
    /// <summary>
    /// Subtracted from a cap to open up the face. The hairline in the middle lies at cy - ry, by
    /// default 336 - 114 = 222; a larger ry raises it and a larger cy lowers it.
    /// </summary>
    private static Sdf Forehead(float cx = 250, float cy = 336, float rx = 124, float ry = 114) => Shapes.Ellipse(cx, cy, rx, ry);
    /// <summary>
    /// The first argument is the corner radius, not a size.
    /// </summary>
    private static Sdf Tri(float r, params (float X, float Y)[] p) => Shapes.RoundPolygon(r, p);

    /// <summary>Hair that sits behind the head (long hair, tails, buns); null for short styles.</summary>
    public static Sdf? BackHairShape(HairStyle style) => style switch
    {
        HairStyle.Hime => Shapes.RoundRect(106, 200, 288, 316, 70),
        HairStyle.TwinTails => Shapes.Union(
            Shapes.Ellipse(100, 300, 44, 104).Rotated(14, 100, 200), Shapes.Ellipse(70, 430, 34, 74).Rotated(-10, 70, 430),
            Shapes.Ellipse(400, 300, 44, 104).Rotated(-14, 400, 200), Shapes.Ellipse(430, 430, 34, 74).Rotated(10, 430, 430)),
        HairStyle.Bob => Shapes.Circle(250, 248, 140).Or(Shapes.RoundPolygon(24, (114, 240), (386, 240), (402, 402), (98, 402))),
        HairStyle.Ponytail => Shapes.Union(Shapes.Ellipse(372, 150, 46, 50), Shapes.Ellipse(414, 250, 44, 104).Rotated(-20, 414, 250),
            Shapes.Ellipse(436, 350, 28, 56).Rotated(-6, 436, 350)),
        HairStyle.Buns => Shapes.Circle(156, 136, 50).Or(Shapes.Circle(344, 136, 50)),
        HairStyle.LongWavy => Shapes.Union(Shapes.RoundRect(102, 200, 296, 296, 70),
            Shapes.Circle(132, 494, 30), Shapes.Circle(186, 506, 30), Shapes.Circle(250, 510, 30), Shapes.Circle(314, 506, 30), Shapes.Circle(368, 494, 30)),
        _ => null,
    };

    /// <summary>Hair over the forehead and around the face.</summary>
    public static Sdf FrontHairShape(HairStyle style) => style switch
    {
        HairStyle.Spiky => Shapes.Union(Cap(300).Minus(Forehead(250, 338, 122, 118)),
            Tri(6, (160, 200), (212, 200), (180, 264)), Tri(6, (200, 200), (262, 200), (230, 272)),
            Tri(6, (248, 200), (306, 200), (286, 266)), Tri(6, (294, 200), (348, 206), (332, 254))),
        HairStyle.SidePart => Shapes.Union(Cap(292).Minus(Forehead(268, 336, 124, 112)),
            Shapes.Ellipse(196, 206, 100, 46).Rotated(-14, 196, 206), Tri(6, (300, 170), (350, 200), (344, 246))),
        HairStyle.Curly => Curls(),
        HairStyle.Buzz => Shapes.Circle(250, 252, 136).Within(Shapes.Rect(0, 0, 500, 262)).Minus(Forehead(250, 326, 126, 104)),
        HairStyle.Flicks => Shapes.Union(Cap(300).Minus(Forehead(250, 340, 124, 112)), Shapes.Circle(122, 296, 24), Shapes.Circle(378, 296, 24),
            Shapes.Ellipse(206, 214, 64, 36).Rotated(22, 206, 214), Shapes.Ellipse(294, 214, 64, 36).Rotated(-22, 294, 214)),
        HairStyle.Hime => Shapes.Union(Cap(226), Bangs(228), Shapes.RoundRect(112, 206, 48, 214, 24), Shapes.RoundRect(340, 206, 48, 214, 24)),
        HairStyle.TwinTails => Shapes.Union(Cap(226), Bangs(230), Shapes.RoundRect(114, 206, 44, 150, 22), Shapes.RoundRect(342, 206, 44, 150, 22)),
        HairStyle.Bob => Shapes.Union(Cap(290).Minus(Forehead(282, 334, 124, 104)),
            Shapes.RoundPolygon(14, (112, 230), (154, 230), (170, 366), (146, 392), (116, 380)),
            Shapes.RoundPolygon(14, (346, 230), (388, 230), (384, 380), (354, 392), (330, 366))),
        HairStyle.Ponytail => Shapes.Union(Cap(296).Minus(Forehead(250, 338, 124, 114)),
            Tri(6, (184, 206), (242, 206), (196, 262)), Tri(6, (256, 206), (314, 206), (302, 256))),
        HairStyle.Buns => Shapes.Union(Cap(262).Minus(Forehead(250, 336, 124, 112)),
            Shapes.Ellipse(210, 214, 56, 32).Rotated(20, 210, 214), Shapes.Ellipse(290, 214, 56, 32).Rotated(-20, 290, 214),
            Shapes.RoundPolygon(10, (118, 226), (146, 226), (150, 340), (132, 356), (120, 340)),
            Shapes.RoundPolygon(10, (354, 226), (382, 226), (380, 340), (368, 356), (350, 340))),
        HairStyle.LongWavy => Shapes.Union(Cap(240),
            Shapes.Ellipse(212, 228, 58, 30).Rotated(22, 212, 228), Shapes.Ellipse(288, 228, 58, 30).Rotated(-22, 288, 228),
            Shapes.Circle(128, 262, 28), Shapes.Circle(122, 312, 26), Shapes.Circle(130, 362, 26), Shapes.Circle(124, 410, 24),
            Shapes.Circle(372, 262, 28), Shapes.Circle(378, 312, 26), Shapes.Circle(370, 362, 26), Shapes.Circle(376, 410, 24)),
        HairStyle.UnderCap => Shapes.Union(Shapes.Circle(250, 240, 142).Within(Shapes.Rect(0, 200, 500, 96)).Minus(Forehead(250, 330, 122, 118)),
            Tri(6, (196, 214), (246, 214), (214, 250)), Tri(6, (244, 214), (300, 214), (286, 246))),
        _ => Cap(260),
    };

    /// <summary>
    /// A straight fringe with a scalloped lower edge. The rectangle is y - 200 high, so y has to be
    /// more than 200; the callers pass 228 and 230.
    /// </summary>
    private static Sdf Bangs(float y)
    {
        var parts = new List<Sdf> { Shapes.Rect(146, 200, 208, y - 200) };
        // Places six circles, at x = 162, 192 and so on to 312. Their width of 34 against a
        // spacing of 30 makes neighbours overlap by 4, so no gaps open between the scallops.
        for (float x = 162; x <= 340; x += 30) parts.Add(Shapes.Circle(x, y, 17));
        return Shapes.Union(parts.ToArray());
    }

    private static Sdf Curls()
    {
        var parts = new List<Sdf> { Shapes.Circle(250, 228, 128).Within(Shapes.Rect(0, 0, 500, 236)) };
        // Thirteen curls from 168 to 372 degrees in steps of 17. With y pointing down, 270 is the
        // top of the head, and the range reaches 12 degrees below the horizontal on each side.
        for (int a = 168; a <= 372; a += 17)
        {
            float rad = a * MathF.PI / 180f;
            // The curls follow an ellipse, 132 wide and 118 high from its centre. The two at each
            // end (168, 185, 355 and 372 degrees) are smaller, so the hair tapers beside the face.
            // The first lands near (121, 260).
            parts.Add(Shapes.Circle(250 + 132 * MathF.Cos(rad), 236 + 118 * MathF.Sin(rad), a is < 190 or > 350 ? 30 : 40));
        }
        // A row of four smaller curls lower down forms the fringe; without them the forehead would
        // have the straight cut of the cap at y = 236.
        foreach (var (x, y, r) in new[] { (190f, 214f, 30f), (232f, 206f, 30f), (274f, 208f, 30f), (314f, 216f, 28f) })
            parts.Add(Shapes.Circle(x, y, r));
        return Shapes.Union(parts.ToArray());
    }

    /// <summary>
    /// Call this before the head is painted, as the shape runs on behind it and is not cut out.
    /// </summary>
    public void BackHair(HairStyle style, Rgba colour)
    {
        // Short styles have no back shape, so for them the call paints nothing.
        if (BackHairShape(style) is not Sdf back) return;
        Part(back, V(120, colour.Lighter(0.05f), 520, colour.Darker(0.12f)));
        // The shine arcs repeat the bun centres (156, 136) and (344, 136) from BackHairShape and
        // have to move with them.
        if (style == HairStyle.Buns)
            foreach (float x in new[] { 156f, 344f })
                Flat(Shapes.Arc(x, 136, 30, 200, 300, 6), colour.Lighter(0.35f).Alpha(0.8f));
    }

    /// <summary>Back hair with the head cut out of it, for the layered avatar hair (which sits above the face).</summary>
    public void BackHairAroundHead(HairStyle style, Rgba colour)
    {
        if (BackHairShape(style) is not Sdf back) return;
        // The head is grown by LineWidth before it is subtracted, so the hair stops a line's width
        // short of it and does not cover the edge of the face.
        Part(back.Minus(HeadShape.Expand(LineWidth)), V(120, colour.Lighter(0.05f), 520, colour.Darker(0.12f)));
    }

    public void FrontHair(HairStyle style, Rgba colour, Rgba skin)
    {
        // Kept in a variable because shadow, hair and shine all derive from this one shape. The
        // shadow is the same shape moved 12 units down and limited to the head; the hair painted
        // next covers all of it but the strip below the fringe.
        var front = FrontHairShape(style);
        // the fringe's shadow on the forehead
        Flat(front.Moved(0, 12).Within(HeadShape), skin.Darker(0.22f).Alpha(0.45f));
        Part(front, V(80, colour.Lighter(0.12f), 360, colour));
        // a glossy band of shine
        Flat(Shapes.Arc(236, 250, 108, 205, 262, 13).Within(front.Expand(-6)), colour.Lighter(0.45f).Alpha(0.75f));
        // A second, shorter piece after a gap from 262 to 270 degrees breaks up the band.
        // Shrinking the hair by 6 for the clip keeps the shine off its edge, and where the shape
        // has an opening the shine stops.
        Flat(Shapes.Arc(236, 250, 108, 270, 285, 13).Within(front.Expand(-6)), colour.Lighter(0.45f).Alpha(0.75f));
    }

    /// <summary>
    /// The method has the same name as the enum, so the cases need the Art prefix to reach the
    /// type. A look without an accessory matches no case and nothing is painted.
    /// </summary>
    public void Accessory(Accessory accessory, Rgba colour)
    {
        switch (accessory)
        {
            case Art.Accessory.Headphones:
                Part(Shapes.Arc(250, 250, 150, 196, 344, 20), V(90, colour.Lighter(0.3f), 200, colour));
                // Here x is the left edge of a cup, not its centre: 94 + 40 = 134 and 366 are both
                // 116 units from the middle line.
                foreach (float x in new[] { 94f, 366f })
                {
                    Part(Shapes.RoundRect(x, 226, 40, 100, 20), V(226, Colours.Coral.Lighter(0.2f), 326, Colours.Coral));
                    Flat(Shapes.RoundRect(x + 8, 240, 10, 60, 5), Colours.White.Alpha(0.5f));
                }
                break;
            case Art.Accessory.Glasses:
                foreach (float x in new[] { 196f, 304f })
                {
                    var lens = Shapes.RoundRect(x - 38, 262, 76, 58, 22);
                    Flat(lens, Colours.White.Alpha(0.22f));
                    Flat(lens.Stroke(7), colour);
                    Flat(Shapes.Line(x - 18, 276, x - 6, 268, 4), Colours.White.Alpha(0.8f));
                }
                // The lenses end at 196 + 38 = 234 and begin again at 304 - 38 = 266, so the
                // bridge is centred in that gap of 32 and takes half of it as its radius.
                Flat(Shapes.Arc(250, 296, 16, 220, 320, 6), colour);
                break;
            case Art.Accessory.Cap:
                // Slightly larger than the hair's circle, 146 against 142, so that no hair shows
                // round the crown. It is cut flat at y = 220, an edge the brim hides when it is
                // painted afterwards, centred at y = 222.
                var crown = Shapes.Circle(250, 238, 146).Within(Shapes.Rect(0, 0, 500, 220));
                Part(crown, V(90, colour.Lighter(0.2f), 220, colour));
                Flat(Shapes.Arc(250, 238, 146, 240, 300, 4).Or(Shapes.Line(250, 92, 250, 218, 4)).Within(crown), colour.Darker(0.25f).Alpha(0.6f));
                Part(Shapes.Ellipse(250, 222, 150, 24), V(198, colour.Darker(0.1f), 246, colour.Darker(0.3f)));
                Part(Shapes.Circle(250, 92, 11), colour.Darker(0.1f), 4);
                Part(Shapes.Star(250, 162, 30, 14, 5, 4), Colours.White, 3.5f);
                break;
            case Art.Accessory.BowTie:
                Part(Tri(5, (250, 392), (210, 372), (210, 414)), colour, 4);
                Part(Tri(5, (250, 392), (290, 372), (290, 414)), colour, 4);
                // The knot goes last to cover the point where both wings meet.
                Part(Shapes.Circle(250, 393, 10), colour.Darker(0.15f), 4);
                break;
            case Art.Accessory.Bows:
                foreach (float x in new[] { 128f, 372f }) Bow(x, 196, colour, 1f);
                break;
            case Art.Accessory.StarClip:
                Part(Shapes.Star(324, 190, 26, 12, 5, 4), V(164, colour.Lighter(0.4f), 216, colour), 4);
                Part(Shapes.RoundRect(288, 212, 40, 12, 6).Rotated(-20, 308, 218), Colours.Coral, 4);
                break;
            case Art.Accessory.Scrunchie:
                Part(Shapes.Ellipse(354, 136, 26, 22), V(114, colour.Lighter(0.3f), 158, colour), 4.5f);
                Flat(Shapes.Arc(354, 136, 14, 180, 300, 4), colour.Darker(0.25f));
                break;
            case Art.Accessory.Beanie:
                // Like the cap, larger than the hair and cut flat; the band from y 186 to 238 has
                // to follow the dome and its ribs so that it hides their lower ends at 214.
                var dome = Shapes.Circle(250, 238, 148).Within(Shapes.Rect(0, 0, 500, 214));
                Part(dome, V(90, colour.Lighter(0.15f), 214, colour));
                // Seven ribs that spread towards the bottom, 34 units apart above and 40 below,
                // each starting 10 lower per step from the middle. The outermost on the right runs
                // from (352, 120) to (370, 214). Clipping to the shrunken dome keeps them off its
                // outline.
                for (int i = -3; i <= 3; i++)
                    Flat(Shapes.Line(250 + i * 34, 90 + MathF.Abs(i) * 10, 250 + i * 40, 214, 5).Within(dome.Expand(-4)), colour.Darker(0.2f).Alpha(0.55f));
                var band = Shapes.RoundRect(100, 186, 300, 52, 26);
                Part(band, V(186, colour.Lighter(0.25f), 238, colour.Lighter(0.05f)));
                // Thirteen ribs 21 units apart, from x = 124 to 376, which centres them on 250.
                for (int i = 0; i < 13; i++) Flat(Shapes.Line(124 + i * 21, 196, 124 + i * 21, 228, 4).Within(band), colour.Darker(0.15f).Alpha(0.5f));
                Part(Shapes.Union(Shapes.Circle(250, 82, 30), Shapes.Circle(230, 90, 20), Shapes.Circle(270, 90, 20)), V(52, Colours.White, 112, Colours.Rgb(230, 232, 245)));
                break;
            case Art.Accessory.BunTies:
                foreach (float x in new[] { 196f, 304f }) Bow(x, 176, colour, 0.6f);
                break;
        }
    }

    /// <summary>
    /// Everything grows with s except the line width, which stays at 4.5 so that small bows keep
    /// the same bold line. At s = 1 each wing is 42 units long, at 0.6 about 25.
    /// </summary>
    private void Bow(float x, float y, Rgba colour, float s)
    {
        // One gradient for both wings; it reaches 30 units above and below the middle, just past
        // the wings' 28, so both are shaded alike from top to bottom.
        var paint = V(y - 30 * s, colour.Lighter(0.3f), y + 30 * s, colour);
        Part(Tri(7 * s, (x, y), (x - 42 * s, y - 28 * s), (x - 42 * s, y + 28 * s)), paint, 4.5f);
        Part(Tri(7 * s, (x, y), (x + 42 * s, y - 28 * s), (x + 42 * s, y + 28 * s)), paint, 4.5f);
        Part(Shapes.Circle(x, y, 12 * s), colour.Darker(0.1f), 4.5f);
    }
}
