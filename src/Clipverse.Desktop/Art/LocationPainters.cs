/*
 * Turns the location table of VideoArt into two sprites per entry, a framed scene and a landmark
 * on an island, then adds the random outing die and the sponsor pictures. Painters draw at a
 * larger layout size and the job stores the result shrunk, so the coordinates here are layout
 * pixels. Scene and Island share one landmark painter, which draws two landmarks by hand and takes
 * the rest from the icon font. The hand-drawn ones scale with the size they are given, so they fit
 * either setting.
 */
using Clipverse.Engine;
using static Clipverse.Desktop.Art.VideoArt;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Where videos are shot: a landmark sticker per location, alone (transparent) and in a little scene
/// with its backdrop; plus the random outing picture and the three sponsor kinds.
/// </summary>
public static class LocationPainters
{
    // Scenes are laid out at 360 × 225 and landmarks at 240, then stored at 320 × 200 and 200: they are
    // soft art shown at about 480 × 300 and 300, and the atlas page is the limit.
    private const int SceneWidth = 360, SceneHeight = 225, LandmarkSize = 240;
    /// <summary>
    /// Scenes keep their proportions, since 320 / 360 and 200 / 225 are both 8 / 9. Landmarks
    /// shrink by 5 / 6, so a 3 pixel outline is stored as 2.5.
    /// </summary>
    private const int StoredSceneWidth = 320, StoredSceneHeight = 200, StoredLandmark = 200;

    public static IEnumerable<SpriteJob> Jobs()
    {
        // The sprite name arrays are read with the same index, so they must be as long as the
        // location table and in its order.
        for (int i = 0; i < Locations.Length; i++)
        {
            var (glyph, colour, backdrop) = Locations[i];
            yield return SpriteJob.Shrunk(Sprites.Locations[i], StoredSceneWidth, StoredSceneHeight, SceneWidth, SceneHeight,
                (c, k) => Scene(c, k, glyph, colour, backdrop, i));
            yield return Landmark(Sprites.LocationsNoBg[i], (c, k) => Island(c, k, glyph, colour, backdrop));
        }
        yield return Landmark(Sprites.OutdoorRandom, Dice);
        // charity: a hand holding a heart; commercial: a bullhorn; restricted: a figure in a hat and glasses
        (int Glyph, Rgba Colour)[] sponsors = [(0xF4BE, Colours.Mint), (0xF0A1, Colours.Sky), (0xF21B, Colours.Grape)];
        // The position in the array picks the sprite name and also sets the number of coins, so
        // reordering the sponsors changes both.
        for (int i = 0; i < sponsors.Length; i++)
        {
            var (glyph, colour) = sponsors[i];
            // Copied because the loop variable is shared between iterations and the delegate may
            // be run after it has moved on.
            int tier = i;
            yield return Landmark(Sprites.SponsorPictures[i], (c, k) => Sponsor(c, k, glyph, colour, tier));
        }
    }

    /// <summary>
    /// Wraps a painter in a job; the overload below, with the same name, does the painting.
    /// </summary>
    private static SpriteJob Landmark(string name, Action<Canvas, ArtKit> paint) =>
        SpriteJob.Shrunk(name, StoredLandmark, StoredLandmark, LandmarkSize, LandmarkSize, paint);

    /// <summary>The landmark, fitted in a box of <paramref name="size"/> centred on (cx, cy).</summary>
    private static void Landmark(Canvas c, ArtKit k, int glyph, Rgba colour, float cx, float cy, float size)
    {
        // The wheel and the palm are matched by their codes before any font lookup, so these two
        // never reach the icon font.
        switch (glyph)
        {
            case FerrisWheel: Ferris(c, cx, cy, size); break;
            case PalmIsland: Palm(c, cx, cy, size); break;
            // Outline and shadow grow with the landmark: at size 150 the outline is 5 pixels, at
            // 112 about 3.7. The floor of 3 takes over below size 90.
            default: Style.Sticker(c, k.Icons.Glyph(glyph, cx, cy, size), colour, MathF.Max(3, size / 30), size / 22, size / 26); break;
        }
    }

    private static void Scene(Canvas c, ArtKit k, int glyph, Rgba colour, Backdrop backdrop, int seed)
    {
        // Not used to clip the painting as it goes; it is kept for the final cut.
        var frame = Shapes.RoundRect(0, 0, SceneWidth, SceneHeight, 22);
        ScenePainters.Draw(c, backdrop, seed);
        // the landmark stands back on the right, so the creator has the front of the scene to
        // themselves and the place still reads at a glance
        c.Shadow(Shapes.Ellipse(266, 178, 62, 9), 7, 0, 0, Colours.ShadowInk.Alpha(0.22f));
        // A box of 112 around (266, 116) ends at y = 172, just above the middle of the ground
        // shadow at 178.
        Landmark(c, k, glyph, colour, 266, 116, 112);
        // keep the rounded corners clean
        c.Cut(Shapes.Rect(-2, -2, SceneWidth + 4, SceneHeight + 4).Minus(frame));
    }

    private static void Island(Canvas c, ArtKit k, int glyph, Rgba colour, Backdrop backdrop)
    {
        // Top and side colours of the ground, chosen to suit the backdrop. Backdrops not listed
        // get the green pair.
        var (top, side) = backdrop switch
        {
            Backdrop.Beach => (Colours.Rgb(255, 226, 150), Colours.Rgb(230, 180, 100)),
            Backdrop.Indoor or Backdrop.Gallery => (Colours.Rgb(236, 184, 130), Colours.Rgb(190, 130, 84)),
            Backdrop.Night or Backdrop.Studio => (Colours.Rgb(130, 110, 200), Colours.Rgb(90, 70, 150)),
            Backdrop.Street or Backdrop.Dusk => (Colours.Rgb(200, 204, 222), Colours.Rgb(150, 154, 180)),
            _ => (Colours.Rgb(140, 214, 110), Colours.Rgb(96, 170, 80)),
        };
        var ground = Shapes.Ellipse(120, 196, 100, 26);
        c.Shadow(ground.Moved(0, 10), 8, 0, 0, Colours.ShadowInk.Alpha(0.25f));
        // The side is the top ellipse moved down 10 pixels, plus a strip joining the widest points
        // of both at x = 20 and x = 220. Without the strip the edge would pinch in at the left and
        // right.
        c.Fill(ground.Moved(0, 10).Or(Shapes.Rect(20, 196, 200, 10)), side);
        c.Fill(ground, Paint.Vertical(170, top.Lighter(0.2f), 222, top));
        // The box ends at y = 193, close to the middle of the ground ellipse at 196, so the
        // landmark stands on the surface rather than on its far edge.
        Landmark(c, k, glyph, colour, 120, 118, 150);
    }

    private static void Ferris(Canvas c, float cx, float cy, float size)
    {
        // With size 150 centred at y = 118, the radius is 63 and the hub sits at 109, raised to
        // leave room for the legs.
        float r = size * 0.42f, hubY = cy - size * 0.06f;
        var ink = Colours.Outline;
        // Painted before the wheel so that they stand behind it.
        var legs = Shapes.Line(cx, hubY, cx - r * 0.7f, cy + size * 0.48f, size * 0.05f).Or(Shapes.Line(cx, hubY, cx + r * 0.7f, cy + size * 0.48f, size * 0.05f));
        c.Fill(legs.Expand(2.5f), ink);
        c.Fill(legs, Colours.Rgb(230, 232, 245));
        var rim = Shapes.Circle(cx, hubY, r).Stroke(size * 0.04f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Spokes are merged into the rim before anything is filled, so a single outline runs
            // round the whole wheel with no dark seams at the joints.
            rim = rim.Or(Shapes.Line(cx, hubY, cx + r * MathF.Cos(a), hubY + r * MathF.Sin(a), size * 0.02f));
        }
        c.Fill(rim.Expand(2.5f), ink);
        c.Fill(rim, Colours.White);
        // One colour per cabin; the loop below reads eight.
        Rgba[] cabins = [Colours.Coral, Colours.Gold, Colours.Sky, Colours.Mint, Colours.Grape, Colours.Pink, Colours.Orange, Colours.Sky];
        for (int i = 0; i < 8; i++)
        {
            // Half a step, 22.5 degrees, puts the cabins between the spokes.
            float a = i * MathF.PI / 4 + MathF.PI / 8;
            // The centre is lowered by half the cabin's height, so its top edge meets the rim and
            // it hangs from there.
            float x = cx + r * MathF.Cos(a), y = hubY + r * MathF.Sin(a) + size * 0.05f;
            var cabin = Shapes.RoundRect(x - size * 0.06f, y - size * 0.05f, size * 0.12f, size * 0.1f, size * 0.03f);
            c.FillOutlined(cabin, Paint.Vertical(y - size * 0.05f, cabins[i].Lighter(0.3f), y + size * 0.05f, cabins[i]), ink, 2.5f);
        }
        c.FillOutlined(Shapes.Circle(cx, hubY, size * 0.05f), Colours.Gold, ink, 2.5f);
    }

    private static void Palm(Canvas c, float cx, float cy, float size)
    {
        var ink = Colours.Rgb(70, 90, 60);
        // A slice of a large circle centred to the lower right, which makes the trunk lean. It
        // starts at 180 degrees, the foot, and ends at 240, the crown.
        var trunk = Shapes.Arc(cx + size * 0.5f, cy + size * 0.45f, size * 0.55f, 180, 240, size * 0.08f);
        c.FillOutlined(trunk, Paint.Linear(cx - size * 0.1f, 0, Colours.Rgb(200, 140, 80), cx + size * 0.1f, 0, Colours.Rgb(160, 100, 60)), Colours.Rgb(110, 70, 40), 3);
        // The end of the trunk's arc worked out again: 4π / 3 is 240 degrees. Change the arc's
        // centre, radius or end angle and this must follow, or the leaves come away from the
        // trunk. At size 150 around (120, 118) it gives about (153.8, 114).
        float topX = cx + size * 0.5f + size * 0.55f * MathF.Cos(MathF.PI * 4 / 3), topY = cy + size * 0.45f + size * 0.55f * MathF.Sin(MathF.PI * 4 / 3);
        // Degrees with y pointing down, so negative angles rise and the last leaf droops slightly.
        foreach (float angle in new[] { -160f, -120f, -70f, -25f, 15f })
        {
            float a = angle * MathF.PI / 180f;
            // The leaf's centre is 0.2 of the size from the crown and its half length is 0.22, so
            // its inner end passes the crown a little and the leaves join.
            var leaf = Shapes.Ellipse(topX + MathF.Cos(a) * size * 0.2f, topY + MathF.Sin(a) * size * 0.2f, size * 0.22f, size * 0.07f)
                .Rotated(angle, topX + MathF.Cos(a) * size * 0.2f, topY + MathF.Sin(a) * size * 0.2f);
            c.FillOutlined(leaf, Paint.Vertical(topY - size * 0.25f, Colours.Grass.Lighter(0.25f), topY + size * 0.1f, Colours.Grass), ink, 3);
        }
        foreach (var (dx, dy) in new[] { (-0.03f, 0.04f), (0.04f, 0.05f) })
            c.FillOutlined(Shapes.Circle(topX + dx * size, topY + dy * size, size * 0.045f), Colours.Rgb(150, 100, 60), Colours.Rgb(90, 60, 30), 2);
    }

    private static void Dice(Canvas c, ArtKit k)
    {
        var grape = Colours.Grape;
        // The same square as the face, 12 pixels right and 16 down, and tilted equally; what shows
        // past the face reads as the die's thickness.
        var side = Shapes.RoundRect(56, 64, 140, 140, 30).Rotated(10, 126, 134);
        var face = Shapes.RoundRect(44, 48, 140, 140, 30).Rotated(10, 114, 118);
        c.Shadow(Shapes.Ellipse(124, 214, 84, 12), 8, 0, 0, Colours.ShadowInk.Alpha(0.28f));
        c.FillOutlined(side, grape.Darker(0.35f), grape.Darker(0.6f), 4);
        c.FillOutlined(face, Paint.Linear(44, 48, grape.Lighter(0.4f), 184, 188, grape), grape.Darker(0.6f), 4);
        // Rotated about the face's centre, not its own, so it stays parallel to the face's top
        // edge.
        c.Fill(Shapes.RoundRect(60, 60, 100, 26, 13).Rotated(10, 114, 118).Within(face), Colours.White.Alpha(0.3f));
        Style.Glyph(c, k, 0xF128, 114, 118, 80, Colours.White, grape.Darker(0.5f), 4, 0.3f, 4);
        Style.Twinkle(c, 196, 46, 14);
        Style.Twinkle(c, 36, 178, 9);
    }

    private static void Sponsor(Canvas c, ArtKit k, int glyph, Rgba colour, int tier)
    {
        var disc = Shapes.Circle(120, 116, 100);
        Style.DropShadow(c, disc, 8, 7, 0.22f);
        c.Fill(disc, Colours.White);
        c.Fill(Shapes.Circle(120, 116, 92), Paint.Radial(120, 90, 110, colour.Lighter(0.6f), colour.Lighter(0.15f)));
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
            // Twelve rays, 30 degrees apart and about 13 wide. They reach to radius 120 and are
            // trimmed to 92, because a triangle ending at 92 would have a straight edge inside the
            // round rim.
            c.Fill(Shapes.Polygon((120, 116), (120 + 120 * MathF.Cos(a0), 116 + 120 * MathF.Sin(a0)), (120 + 120 * MathF.Cos(a1), 116 + 120 * MathF.Sin(a1)))
                .Within(Shapes.Circle(120, 116, 92)), Colours.White.Alpha(0.2f));
        }
        Style.Sticker(c, k.Icons.Glyph(glyph, 120, 112, 112), colour, 4, 5, 5);
        // richer sponsors bring more coins
        for (int i = 0; i <= tier; i++)
        {
            // Coins go left to right with odd ones 6 pixels higher. Tier 0 has one coin; tier 2
            // has three, at (60, 196), (116, 190) and (172, 196).
            float x = 60 + i * 56, y = 196 - (i % 2) * 6;
            c.FillOutlined(Shapes.Circle(x, y, 20), Paint.Vertical(y - 20, Colours.Rgb(255, 236, 130), y + 20, Colours.Rgb(240, 170, 30)), Colours.Rgb(190, 110, 10), 3);
            c.Fill(Shapes.Circle(x, y, 12).Stroke(3), Colours.Rgb(214, 140, 20).Alpha(0.7f));
        }
        Style.Twinkle(c, 196, 40, 13);
    }
}
