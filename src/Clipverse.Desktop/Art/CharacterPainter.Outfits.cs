/*
 * Paints a character's clothes over the legs, shoes and neck that Body has already put down.
 * Outfits picks a recipe by look.Outfit, and each recipe works back to front: torso, then any
 * skirt and trimmings, then Arms, whose sleeves overlap the sides of the torso. Paint order is the
 * only depth there is, so moving a call changes what covers what. Coordinates are drawing units,
 * mostly mirrored about x = 250, and Within(torso) trims details to whichever torso the look has.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

public sealed partial class CharacterPainter
{
    /// <summary>
    /// Starts at y = 498, above the lower edge of either torso (536 or 560), so it covers the
    /// waist. The pleats and the dress hem are clipped to this same shape and follow it if it
    /// changes.
    /// </summary>
    private static readonly Sdf Skirt = Shapes.RoundPolygon(12, (180, 498), (320, 498), (364, 606), (136, 606));

    private void Outfits(CharacterLook look)
    {
        var col = look.OutfitColour;
        var shade = col.Darker(0.2f);
        var torso = Torso(look.Female);
        var body = V(380, col.Lighter(0.14f), 560, col);
        // Knit takes its skirt colour from the legs; the other skirts match the outfit.
        var skirtColour = look.Outfit == Outfit.Knit ? look.Legs : col;
        // A value with no case here would get neither torso nor arms, just the chest shadow
        // painted after the switch.
        switch (look.Outfit)
        {
            case Outfit.Hoodie:
                Part(torso, body);
                Flat(Shapes.Rect(150, 534, 200, 30).Within(torso), shade);
                Part(Shapes.RoundRect(198, 466, 104, 56, 22), V(466, col, 522, shade), 4);
                Part(Shapes.Ellipse(250, 388, 94, 26), shade, 4);
                // side mirrors the cords about the middle: -1 runs from x = 234 to 230, 1 from 266
                // to 270.
                foreach (int side in new[] { -1, 1 })
                {
                    Part(Shapes.Line(250 + side * 16, 398, 250 + side * 20, 452, 5), Colours.White, 2.5f);
                    Part(Shapes.Circle(250 + side * 20, 458, 6), Colours.White, 2.5f);
                }
                Arms(look, col, false);
                break;
            case Outfit.Sweater:
                Part(torso, body);
                Flat(Shapes.Rect(150, 436, 200, 14).Within(torso), Colours.White.Alpha(0.85f));
                Flat(Shapes.Rect(150, 458, 200, 8).Within(torso), Colours.Gold);
                Flat(Shapes.Rect(150, 532, 200, 30).Within(torso), shade);
                // Nine ribs, from x = 176 to 176 + 8 * 19 = 328.
                for (int i = 0; i < 9; i++) Flat(Shapes.Line(176 + i * 19, 538, 176 + i * 19, 554, 3).Within(torso), col.Darker(0.35f).Alpha(0.5f));
                Collar();
                Arms(look, col, false);
                break;
            case Outfit.Tee:
                Part(torso, body);
                Flat(Shapes.Arc(250, 370, 34, 20, 160, 7), shade);
                // A line of 0 makes Part fill without an outline.
                Part(Shapes.Star(250, 462, 38, 17, 5, 5), Colours.White, 0);
                Flat(Shapes.Star(250, 464, 20, 9, 5, 3), col.Lighter(0.3f));
                Arms(look, col, true);
                break;
            case Outfit.Jacket:
                // The white torso is the shirt between the panels. The gold print spans x = 214 to
                // 286 but the gap is 232 to 268 at the top, so the panels must come later to cover
                // its sides.
                Part(torso, Colours.White);
                Flat(Shapes.RoundRect(214, 440, 72, 56, 10), Colours.Gold.Alpha(0.85f));
                foreach (int side in new[] { -1, 1 })
                {
                    // The outer bottom corners, 250 ± 96, reach past even the wider torso (160 to
                    // 340); Within cuts them back to its side.
                    var panel = Shapes.Polygon((250 + side * 74, 380), (250 + side * 18, 380), (250 + side * 14, 566), (250 + side * 96, 566)).Within(torso);
                    Part(panel, body, 4);
                    Flat(Shapes.Polygon((250 + side * 18, 380), (250 + side * 46, 380), (250 + side * 16, 446)), shade);
                }
                Flat(Shapes.Circle(266, 480, 5).Or(Shapes.Circle(266, 512, 5)), shade.Darker(0.3f));
                Arms(look, col, false);
                break;
            case Outfit.Shirt:
                Part(torso, V(380, Colours.White, 560, Colours.Rgb(226, 232, 250)));
                Part(Shapes.RoundPolygon(3, (242, 392), (258, 392), (266, 476), (250, 494), (234, 476)), col, 3.5f);
                // Follows the tie so that the collar points lie over its top.
                Collar();
                Arms(look, Colours.White, false);
                break;
            case Outfit.Sailor:
                Part(torso, V(380, Colours.White, 540, Colours.Rgb(228, 232, 248)));
                SkirtWithPleats(skirtColour);
                var collar = Shapes.RoundPolygon(6, (184, 382), (316, 382), (302, 420), (250, 462), (198, 420));
                Part(collar, col, 4);
                // Shrinking the collar by 9 before stroking makes the trim run inside its edge,
                // parallel to it.
                Flat(collar.Expand(-9).Stroke(4), Colours.White);
                Part(Shapes.RoundPolygon(4, (226, 440), (274, 440), (250, 468)), Colours.Coral, 3.5f);
                Part(Shapes.RoundPolygon(4, (242, 462), (256, 462), (248, 506), (230, 500)), Colours.Coral, 3.5f);
                Part(Shapes.RoundPolygon(4, (244, 462), (258, 462), (270, 500), (252, 506)), Colours.Coral, 3.5f);
                Arms(look, Colours.White, false);
                break;
            case Outfit.Dress:
                Part(torso, body);
                SkirtWithPleats(skirtColour);
                // Keeps the skirt from y = 590 down to its edge at 606, a 16-unit hem with the
                // skirt's own slanted ends. It must follow the pleats, which run to 598.
                Flat(Skirt.Within(Shapes.Rect(100, 590, 300, 20)), Colours.White);
                Part(Shapes.Ellipse(226, 392, 28, 16), Colours.White, 3.5f);
                Part(Shapes.Ellipse(274, 392, 28, 16), Colours.White, 3.5f);
                Flat(Shapes.Circle(250, 430, 5.5f).Or(Shapes.Circle(250, 460, 5.5f)), Colours.White);
                // The belt spans y = 494 to 506 and so hides the skirt's top edge at 498.
                Flat(Shapes.RoundRect(178, 494, 144, 12, 6), shade);
                Arms(look, col, true);
                break;
            case Outfit.Track:
                Part(torso, body);
                Flat(Shapes.Rect(150, 530, 200, 30).Within(torso), shade);
                Flat(Shapes.Line(250, 398, 250, 534, 5), Colours.White);
                Flat(Shapes.Circle(250, 420, 6), Colours.Gold);
                Part(Shapes.RoundRect(214, 366, 72, 28, 12), Colours.White, 4);
                Arms(look, col, false, Colours.White);
                break;
            case Outfit.Knit:
                Part(torso, body);
                SkirtWithPleats(skirtColour);
                foreach (float x in new[] { 214f, 250f, 286f })
                    for (int i = 0; i < 5; i++)
                        Flat(Shapes.Ellipse(x, 414 + i * 20, 9, 11).Stroke(3.5f).Within(torso), col.Darker(0.25f).Alpha(0.7f));
                Part(Shapes.RoundRect(214, 360, 72, 36, 16), V(360, col.Lighter(0.2f), 396, col), 4);
                Arms(look, col, false);
                break;
            case Outfit.Overalls:
                Part(torso, Colours.White);
                Part(Shapes.RoundRect(204, 424, 92, 100, 14), V(424, col.Lighter(0.12f), 524, col), 4);
                // Follows the bib, which reaches y = 524, so the waist covers its lower edge.
                SkirtWithPleats(skirtColour);
                foreach (int side in new[] { -1, 1 })
                {
                    Part(Shapes.Line(250 + side * 36, 432, 250 + side * 52, 386, 12), col, 3.5f);
                    Part(Shapes.Circle(250 + side * 36, 436, 7), Colours.Gold, 3);
                }
                Flat(Shapes.Heart(250, 470, 30), Colours.White.Alpha(0.9f));
                Arms(look, Colours.White, true);
                break;
        }
        // soft shadow the head casts on the chest
        Flat(Shapes.Ellipse(250, 382, 84, 16).Within(torso), Colours.ShadowInk.Alpha(0.16f));
    }

    private void SkirtWithPleats(Rgba colour)
    {
        Part(Skirt, V(498, colour.Lighter(0.12f), 606, colour));
        // Pleats fan out because the bottom step (50) exceeds the top one (36): i = 2 runs from x
        // = 322 to 350, while i = 0 stays upright at 250.
        for (int i = -2; i <= 2; i++)
            Flat(Shapes.Line(250 + i * 36, 510, 250 + i * 50, 598, 3.5f).Within(Skirt), colour.Darker(0.3f).Alpha(0.6f));
    }

    private void Collar()
    {
        // The two wings meet at (250, 394). They are white whatever the outfit colour, and need
        // the torso painted first.
        Part(Shapes.RoundPolygon(4, (250, 394), (206, 378), (220, 416)), Colours.White, 4);
        Part(Shapes.RoundPolygon(4, (250, 394), (294, 378), (280, 416)), Colours.White, 4);
    }
}
