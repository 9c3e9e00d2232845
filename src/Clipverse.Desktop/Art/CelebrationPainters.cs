/*
 * Supplies the celebration sprites as a list of jobs, each with a name, a pixel size and a paint
 * callback. Jobs yields the sunburst, the medal and one plaque per milestone; the callbacks do the
 * drawing when they are invoked, not while the list is read. A plaque's callback carries its tier
 * number, which picks the label and colours from the milestone table. Depth comes from layering: a
 * shadow or a darker, slightly grown copy of a shape goes down first, then the shape, then its
 * highlights.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>Sunburst, medal and the four subscriber milestone plaques.</summary>
public static class CelebrationPainters
{
    /// <summary>
    /// The position in this table is the tier, from 0 to 3, and Plaque also uses it to decide on
    /// extra decoration, so reordering the rows changes more than colours. The labels count in
    /// units of ten thousand: the first is 100,000 and the last ten million.
    /// </summary>
    private static readonly (string Label, Rgba Light, Rgba Dark, Rgba Ribbon)[] Milestones =
    [
        ("10万", Colours.Rgb(246, 248, 255), Colours.Rgb(160, 170, 196), Colours.Sky),
        ("100万", Colours.Rgb(255, 238, 150), Colours.Rgb(232, 150, 24), Colours.Coral),
        ("500万", Colours.Rgb(236, 200, 255), Colours.Rgb(140, 90, 226), Colours.Gold),
        ("1000万", Colours.Rgb(200, 250, 255), Colours.Rgb(60, 160, 236), Colours.Grape),
    ];

    /// <summary>
    /// Matched to Milestones by position. Jobs loops over the length of Milestones, so a row added
    /// there needs a name here as well, or the indexing throws.
    /// </summary>
    private static readonly string[] Achievements = [Sprites.AchievementBadge0, Sprites.AchievementBadge1, Sprites.AchievementBadge2, Sprites.AchievementBadge3];

    public static IEnumerable<SpriteJob> Jobs()
    {
        // soft white wedges, shown at 512 and more: painted smaller and scaled up
        yield return new(Sprites.Rays, 384, 384, (c, _) => Rays(c));
        yield return new(Sprites.Medal, 256, 256, (c, _) => Medal(c));
        for (int i = 0; i < Milestones.Length; i++)
        {
            // The copy is needed because a for loop has one variable shared by all its lambdas. A
            // callback run after the loop would otherwise see i = 4 and index past the end of the
            // table.
            int tier = i;
            yield return new(Achievements[i], 256, 256, (c, k) => Plaque(c, k, tier));
        }
    }

    /// <summary>
    /// Centre and radius come from the pixel width while shapes are placed in layout units; the two
    /// agree when the canvas has Scale 1.
    /// </summary>
    private static void Rays(Canvas c)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, r = c.Width / 2f;
        // White all the way out, with only the alpha falling, and zero at radius r, so the burst
        // melts away before the edge of the sprite.
        var fade = Paint.Radial(cx, cy, r, (0, Colours.White), (0.35f, Colours.White.Alpha(0.8f)), (1, Colours.White.Alpha(0)));
        const int n = 18;
        for (int i = 0; i < n; i++)
        {
            // The step is 360 / 18 = 20 degrees and each wedge takes a quarter step either side of
            // its middle, so 10 degrees of ray alternate with 10 degrees of gap. Wedge 0 runs from
            // -5 to 5 degrees.
            float a0 = (i - 0.25f) * 2 * MathF.PI / n, a1 = (i + 0.25f) * 2 * MathF.PI / n;
            // The outer corners lie at 1.2 r so that the straight far side, about 1.195 r from the
            // centre at its nearest, stays outside the circle. Clipping then gives every ray a
            // round end.
            c.Fill(Shapes.Polygon((cx, cy), (cx + r * 1.2f * MathF.Cos(a0), cy + r * 1.2f * MathF.Sin(a0)),
                (cx + r * 1.2f * MathF.Cos(a1), cy + r * 1.2f * MathF.Sin(a1))).Within(Shapes.Circle(cx, cy, r)), fade);
        }
        c.Fill(Shapes.Circle(cx, cy, r * 0.43f), Paint.Radial(cx, cy, r * 0.43f, Colours.White.Alpha(0.8f), Colours.White.Alpha(0)));
    }

    private static void Medal(Canvas c)
    {
        // crossed ribbon straps behind the disc
        Strap(c, (70, 6), (120, 6), (150, 140), (112, 150), Colours.Coral);
        // Mirror image of the first strap about x = 128. It is painted second, so it lies on top
        // where the two cross, just above the disc.
        Strap(c, (186, 6), (136, 6), (106, 140), (144, 150), Colours.Sky);
        MedalDisc(c, 128, 156, 86, Colours.Rgb(255, 220, 90), Colours.Rgb(226, 140, 20));
        // A dark copy, 3 units larger and 2 lower than the star painted next, leaves a thin rim
        // above it and a thicker one below, which makes the star look raised.
        c.Fill(Shapes.Star(128, 158, 46, 21, 5, 5).Expand(3), Colours.Rgb(190, 110, 10));
        c.Fill(Shapes.Star(128, 156, 46, 21, 5, 5), Paint.Vertical(110, Colours.Rgb(255, 250, 200), 200, Colours.Rgb(255, 200, 60)));
        Style.Twinkle(c, 196, 96, 14);
    }

    /// <summary>
    /// The four corners must be given in order round the strap, or the polygon would cross itself.
    /// </summary>
    private static void Strap(Canvas c, (float, float) a, (float, float) b, (float, float) d, (float, float) e, Rgba colour)
    {
        var strap = Shapes.Polygon(a, b, d, e);
        c.Fill(strap.Expand(2), colour.Darker(0.4f));
        c.Fill(strap, colour);
        // Darkens only what lies above y = 26. The straps start at y = 6, so this is a 20-unit
        // band at the top; the clipping rectangle assumes a layout 256 wide.
        c.Fill(Shapes.Polygon(a, b, d, e).Within(Shapes.Rect(0, 0, 256, 26)), colour.Darker(0.25f));
    }

    private static void MedalDisc(Canvas c, float cx, float cy, float r, Rgba light, Rgba dark)
    {
        var disc = Shapes.Circle(cx, cy, r);
        Style.DropShadow(c, disc, 8, 7, 0.3f);
        c.Fill(disc.Expand(3), dark.Darker(0.35f));
        c.Fill(disc, Paint.Vertical(cy - r, light, cy + r, dark));
        var face = Shapes.Circle(cx, cy, r * 0.8f);
        // The face runs dark to light, the reverse of the disc around it, and is then covered up
        // to 0.76 r. What remains is a ring, about 3.4 units wide for r = 86, that reads as a
        // bevel.
        c.Fill(face, Paint.Vertical(cy - r, dark, cy + r, light));
        c.Fill(Shapes.Circle(cx, cy, r * 0.76f), Paint.Vertical(cy - r, light.Lighter(0.3f), cy + r, dark.Lighter(0.1f)));
        c.Fill(Shapes.Ellipse(cx - r * 0.3f, cy - r * 0.45f, r * 0.35f, r * 0.16f).Rotated(-25, cx - r * 0.3f, cy - r * 0.45f), Colours.White.Alpha(0.5f));
    }

    /// <summary>A creator award: a metal plaque with a play button and the milestone on a ribbon.</summary>
    private static void Plaque(Canvas c, ArtKit kit, int tier)
    {
        var (label, light, dark, ribbon) = Milestones[tier];
        // Only tiers 2 and 3 get the starburst, and it goes first so that the plate covers its
        // middle.
        if (tier >= 2)
        {
            var burst = Shapes.Star(128, 112, 122, 96, 12, 6);
            c.Fill(burst, Paint.Radial(128, 112, 122, light.Alpha(0.9f), dark.Alpha(0.6f)));
        }
        var plate = Shapes.RoundRect(40, 30, 176, 150, 38);
        Style.DropShadow(c, plate, 8, 7, 0.3f);
        c.Fill(plate.Expand(4), dark.Darker(0.45f));
        c.Fill(plate, Paint.Linear(40, 30, 216, 180, (0, light), (0.45f, light.Lighter(0.4f)), (0.55f, light), (1, dark)));
        var inner = Shapes.RoundRect(56, 46, 144, 118, 28);
        // Same trick as the medal's bevel: this panel has the plate's gradient turned round, and
        // the next one, inset by 4 units on each side, leaves just a narrow frame of it in view.
        c.Fill(inner, Paint.Linear(56, 46, 200, 164, (0, dark.Lighter(0.15f)), (1, light)));
        c.Fill(Shapes.RoundRect(60, 50, 136, 110, 25), Paint.Linear(60, 50, 196, 160, (0, light.Lighter(0.5f)), (0.5f, light), (1, dark.Lighter(0.2f))));
        // the play button
        var play = Shapes.RoundPolygon(6, (108, 72), (160, 105), (108, 138));
        c.Fill(play.Moved(0, 3), dark.Darker(0.3f).Alpha(0.5f));
        // The lowest tier's plate is almost white, so a white button would hardly show there; it
        // gets coral instead.
        c.Fill(play, tier == 0 ? Colours.Coral : Colours.White);
        // The corner gloss lies over the button too, and is clipped to the same rounded rectangle
        // as the front panel. Change one and the other has to follow.
        c.Fill(Shapes.Polygon((60, 50), (120, 50), (60, 120)).Within(Shapes.RoundRect(60, 50, 136, 110, 25)), Colours.White.Alpha(0.25f));
        if (tier == 3)
            foreach (var (x, y, r) in new[] { (72f, 40f, 12f), (204f, 64f, 10f), (190f, 170f, 8f) }) Style.Twinkle(c, x, y, r);
        Style.Twinkle(c, 196, 40, 12);

        // ribbon with the milestone
        (float X, float Y)[] left = [(22, 188), (62, 188), (62, 236), (22, 236), (36, 212)];
        (float X, float Y)[] right = [(234, 188), (194, 188), (194, 236), (234, 236), (220, 212)];
        // The notched tails come before the band, which starts at x 42 and ends at 214 and so
        // hides the inner 20 units of each. They hang 10 units below it, at 236 against 226, which
        // makes them look folded behind.
        c.Fill(Shapes.RoundPolygon(3, left).Or(Shapes.RoundPolygon(3, right)), ribbon.Darker(0.3f));
        var band = Shapes.RoundRect(42, 176, 172, 50, 10);
        Style.DropShadow(c, band, 4, 4, 0.3f);
        c.Fill(band.Expand(3), ribbon.Darker(0.45f));
        c.Fill(band, Paint.Vertical(176, ribbon.Lighter(0.25f), 226, ribbon));
        // The text size is fixed at 26 for all tiers, so the longest label, five characters, has
        // to fit the band's 172 units.
        var text = kit.Bold.Text(label, 128, 200, 26);
        Style.Glyph(c, text, Colours.White, ribbon.Darker(0.55f), 3, 0.25f, 2);
    }
}
