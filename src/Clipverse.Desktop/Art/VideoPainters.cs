/*
 * Lists the sprites for video themes, actions, locations and ratings as SpriteJob values: a name,
 * a size in pixels and a painter to run on a canvas. Jobs is the way in. It walks the VideoArt
 * tables and two tables of its own, and yields jobs whose lambdas call the private drawing
 * methods. Those methods build shapes and fill them from back to front, so the order of the fills
 * decides what stays visible. Coordinates are literal pixels tied to the size given in the
 * matching job, so the two have to change together.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>Theme, action and location badges, theme cards and action props, and the production marks.</summary>
public static class VideoPainters
{
    /// <summary>
    /// Badge places its disc with literal numbers laid out for 96 pixels (48 is half the width), so
    /// changing this size alone leaves the disc off centre.
    /// </summary>
    public const int BadgeSize = 96;
    private static readonly Rgba Grey = Colours.Rgb(176, 178, 198);

    /// <summary>
    /// An iterator: its body runs as the caller enumerates it. Yielding a job draws nothing, since
    /// the drawing waits inside the lambda until the job is run.
    /// </summary>
    public static IEnumerable<SpriteJob> Jobs()
    {
        // Rows are matched by index: the glyph and colour at i belong to the icon name and the
        // card name at i. The name arrays must keep the order of VideoArt.Themes and be at least
        // as long, or pictures get the wrong name or the index fails.
        for (int i = 0; i < VideoArt.Themes.Length; i++)
        {
            var (glyph, colour) = VideoArt.Themes[i];
            yield return Badge(Sprites.ThemeIcons[i], glyph, colour);
            yield return new(Sprites.Themes[i], 320, 200, (c, k) => ThemeCard(c, k, glyph, colour, i));
        }
        for (int i = 0; i < VideoArt.Actions.Length; i++)
        {
            var (glyph, colour) = VideoArt.Actions[i];
            yield return Badge(Sprites.ActionIcons[i], glyph, colour);
            yield return new(Sprites.Actions[i], 200, 200, (c, k) => Prop(c, k, glyph, colour));
        }
        // Locations get a badge here and no larger picture. Their glyph goes through
        // VideoArt.BadgeGlyph first, unlike those of themes and actions, and the third value of
        // the row isn't needed.
        for (int i = 0; i < VideoArt.Locations.Length; i++)
        {
            var (glyph, colour, _) = VideoArt.Locations[i];
            yield return Badge(Sprites.LocationIcons[i], VideoArt.BadgeGlyph(glyph), colour);
        }

        (string On, string Off, int Glyph, Rgba Colour)[] stages =
        [
            (Sprites.StagePlanOn, Sprites.StagePlanOff, 0xF303, Colours.Gold), (Sprites.StageShootOn, Sprites.StageShootOff, 0xF030, Colours.Coral),
            (Sprites.StageCutOn, Sprites.StageCutOff, 0xF0C4, Colours.Sky), (Sprites.StageUploadOn, Sprites.StageUploadOff, 0xF0EE, Colours.Mint),
        ];
        // Both states of a stage share one glyph and one size, so they can be swapped in place.
        // The row's colour reaches the lit version alone; Unlit paints in greys.
        foreach (var (on, off, glyph, colour) in stages)
        {
            yield return new(on, 80, 80, (c, k) => Style.DiscBadge(c, k, 40, 38, 34, colour, glyph, 36));
            yield return new(off, 80, 80, (c, k) => Unlit(c, k, glyph));
        }

        (string Name, int Glyph, Rgba Colour)[] tools =
        [
            (Sprites.IconPlus, 0xF067, PanelPainters.ButtonGreen), (Sprites.IconPencil, 0xF303, Colours.Gold), (Sprites.IconCamera, 0xF030, Colours.Coral),
            (Sprites.IconScissors, 0xF0C4, Colours.Sky), (Sprites.IconUpload, 0xF0EE, Colours.Mint), (Sprites.IconTrash, 0xF2ED, Colours.Rgb(240, 90, 90)),
            (Sprites.IconGuest, 0xF234, Colours.Grape), (Sprites.IconLike, 0xF164, Colours.Sky), (Sprites.IconDislike, 0xF165, Colours.Rgb(150, 150, 176)),
        ];
        // The disc's centre and radius are literals and don't scale with HudSize, so a new HudSize
        // needs new numbers here too.
        foreach (var (name, glyph, colour) in tools)
            yield return new(name, IconPainters.HudSize, IconPainters.HudSize, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, colour, glyph, 50));

        yield return new(Sprites.TrendUp, 64, 64, (c, _) => Trend(c, true));
        yield return new(Sprites.TrendDown, 64, 64, (c, _) => Trend(c, false));
        yield return new(Sprites.FlameRed, 60, 80, (c, _) => RiskFlame(c));
        yield return new(Sprites.FlameBlue, 60, 80, (c, _) => CalmFlame(c));
        yield return new(Sprites.RatingStars, 300, 60, (c, _) => Stars(c, true));
        yield return new(Sprites.RatingStarsEmpty, 300, 60, (c, _) => Stars(c, false));
        yield return new(Sprites.StampBan, 200, 120, (c, _) => Stamp(c));
        yield return new(Sprites.Clapper, 200, 200, (c, _) => Clapper(c));
    }

    private static SpriteJob Badge(string name, int glyph, Rgba colour) =>
        new(name, BadgeSize, BadgeSize, (c, k) => Style.DiscBadge(c, k, 48, 46, 42, colour, glyph, 46));

    private static void Unlit(Canvas c, ArtKit k, int glyph)
    {
        var disc = Shapes.Circle(40, 40, 34);
        c.Fill(disc, Colours.Rgb(214, 214, 228));
        // Subtracting the same circle moved 5 pixels down leaves a thin crescent along the top
        // edge, which reads as an inner shadow and makes the disc look sunken.
        c.Fill(disc.Minus(Shapes.Circle(40, 45, 34)), Colours.ShadowInk.Alpha(0.12f));
        c.Stroke(Shapes.Circle(40, 40, 33), 2.5f, Colours.White.Alpha(0.8f));
        c.Fill(k.Icons.Glyph(glyph, 40, 40, 34), Grey);
    }

    private static void ThemeCard(Canvas c, ArtKit k, int glyph, Rgba colour, int seed)
    {
        var card = Shapes.RoundRect(6, 4, 308, 188, 26);
        Style.DropShadow(c, card, 6, 5, 0.25f);
        // The dark card is 188 high and the face drawn over it 182, from the same top edge. The 6
        // pixels left showing at the bottom become the card's thickness.
        c.Fill(card, colour.Darker(0.3f));
        var face = Shapes.RoundRect(6, 4, 308, 182, 26);
        c.Fill(face, Paint.Linear(6, 4, 314, 186, (0, colour.Lighter(0.45f)), (1, colour.Lighter(0.05f))));
        // a scatter of the same glyph, small and pale, behind the big one
        var rng = new ArtRandom((uint)(seed + 11));
        for (int i = 0; i < 14; i++)
        {
            // Fourteen glyphs sit on a loose grid of seven columns and two rows. For i = 9 the
            // column is 2 and the row 1, giving x = 112 and y = 144 before the random shift, which
            // keeps them spread without looking regular.
            float x = 20 + (i % 7) * 46 + rng.Next(-8, 8), y = 34 + (i / 7) * 110 + rng.Next(-10, 10);
            var small = k.Icons.Glyph(glyph, x, y, rng.Next(16, 26));
            c.Fill(small, Colours.White.Alpha(0.3f));
        }
        // The glow goes over the scattered glyphs and under the big one, so it fades the pattern
        // just where the main glyph needs contrast.
        c.Fill(Shapes.Circle(160, 96, 80).Within(face), Paint.Radial(160, 96, 80, Colours.White.Alpha(0.6f), Colours.White.Alpha(0)));
        Style.Sticker(c, k.Icons.Glyph(glyph, 160, 94, 104), colour, 4, 6, 5);
        Style.Twinkle(c, 236, 40, 12);
        Style.Twinkle(c, 86, 150, 8);
    }

    private static void Prop(Canvas c, ArtKit k, int glyph, Rgba colour)
    {
        // held up in the creator's hand: a white rim and a drop shadow, no ground under it
        Style.Sticker(c, k.Icons.Glyph(glyph, 100, 96, 138), colour, 5, 5, 6);
        Style.Twinkle(c, 170, 34, 11);
        Style.Twinkle(c, 28, 60, 7);
    }

    // the direction, and a plus or a minus on the shaft: a rise and a fall read without their colours
    private static void Trend(Canvas c, bool up)
    {
        var colour = up ? Colours.Rgb(72, 200, 110) : Colours.Coral;
        (float, float)[] arrow = [(32, 4), (60, 32), (44, 32), (44, 60), (20, 60), (20, 32), (4, 32)];
        var shape = Shapes.RoundPolygon(3, arrow);
        // The arrow spans 4 to 60 both ways, so a half turn about (32, 32) keeps it in the same
        // box and one outline serves both directions.
        if (!up) shape = shape.Rotated(180, 32, 32);
        c.Fill(shape.Expand(2.5f), colour.Darker(0.45f));
        c.Fill(shape, Paint.Vertical(4, colour.Lighter(0.3f), 60, colour));
        // The middle of the shaft, where the sign sits. Pointing up, the shaft runs from y 32 to
        // 60 and the sign goes at 44; the half turn takes that to 64 - 44 = 20.
        float cy = up ? 44 : 20;
        var sign = Shapes.RoundRect(25, cy - 2.5f, 14, 5, 2);
        // The upright bar has the same centre as the flat one, x 32 and cy, so joining them turns
        // the minus into a plus.
        if (up) sign = sign.Or(Shapes.RoundRect(29.5f, cy - 7, 5, 14, 2));
        c.Fill(sign.Expand(1.5f), colour.Darker(0.45f));
        c.Fill(sign, Colours.White);
    }

    /// <summary>
    /// A round base with a pointed top. The triangle's lower corners, at 0.94 and 0.34 of the
    /// radius, lie almost exactly on the circle (0.94² + 0.34² ≈ 1), so the sides leave it without
    /// a step. tip is the height above the centre, and the point leans right by 0.15 of the radius.
    /// </summary>
    private static Sdf Drop(float cx, float cy, float r, float tip) =>
        Shapes.Circle(cx, cy, r).Or(Shapes.Polygon((cx - r * 0.94f, cy - r * 0.34f), (cx + r * 0.94f, cy - r * 0.34f), (cx + r * 0.15f, cy - tip)))
            .Expand(-2).Expand(2);

    // risk: a tall fire of three sharp tongues with an exclamation mark
    private static void RiskFlame(Canvas c)
    {
        Rgba outer = Colours.Rgb(255, 90, 60), inner = Colours.Rgb(255, 200, 60);
        // The main tongue peaks at y = 54 - 52 = 2; the side ones stop at 16 and 18, so the middle
        // stays tallest.
        var body = Drop(30, 54, 22, 52).Or(Drop(14, 52, 10, 36)).Or(Drop(47, 52, 9, 34));
        c.Fill(body, Paint.Radial(30, 62, 48, inner, outer));
        c.Fill(Drop(30, 60, 12, 30), Paint.Vertical(34, inner.Lighter(0.5f), 72, inner));
        var mark = Shapes.RoundRect(27, 40, 6, 15, 3).Or(Shapes.Circle(30, 62, 3.5f));
        c.Fill(mark.Expand(1.5f), outer.Darker(0.35f));
        c.Fill(mark, Colours.White);
    }

    // calm: one low, round flame, a smooth drop with a soft shine and no tongues
    private static void CalmFlame(Canvas c)
    {
        Rgba outer = Colours.Rgb(70, 140, 255), inner = Colours.Rgb(170, 230, 255);
        // Built like Drop, but with the point at y 8 instead of 2 and a wider lean, and with no
        // side tongues joined on.
        var body = Shapes.Circle(30, 54, 22).Or(Shapes.Polygon((9, 47), (51, 47), (35, 8))).Expand(-5).Expand(5);
        c.Fill(body, Paint.Radial(30, 62, 46, inner, outer));
        c.Fill(Shapes.Circle(30, 58, 12).Or(Shapes.Polygon((19, 53), (41, 53), (32, 32))).Expand(-2).Expand(2), inner.Lighter(0.45f));
        c.Fill(Shapes.Ellipse(24, 58, 4, 6), Colours.White.Alpha(0.8f));
    }

    private static void Stars(Canvas c, bool filled)
    {
        for (int i = 0; i < 5; i++)
        {
            // Centres fall at x 30, 90, 150, 210 and 270, one per 60-pixel cell. The filled and
            // empty strips share this geometry, so they line up when one is laid over the other.
            var star = Shapes.Star(30 + i * 60, 31, 27, 12.5f, 5, 3.5f);
            if (filled)
            {
                c.Fill(star.Expand(2.5f), Colours.Rgb(200, 120, 20));
                c.Fill(star, Paint.Vertical(4, Colours.Rgb(255, 236, 120), 58, Colours.Rgb(255, 176, 30)));
                c.Fill(Shapes.Ellipse(24 + i * 60, 22, 5, 3).Rotated(-30, 24 + i * 60, 22), Colours.White.Alpha(0.7f));
            }
            else
            {
                c.Fill(star, Colours.Rgb(228, 228, 238));
                c.Fill(star.Stroke(4), Colours.Rgb(180, 180, 200));
            }
        }
    }

    private static void Stamp(Canvas c)
    {
        var red = Colours.Rgb(226, 50, 60);
        // Both frames are centred on (100, 60) and turned about that same point, so they stay
        // evenly spaced. Moving one means moving its pivot as well.
        var outer = Shapes.RoundRect(14, 16, 172, 88, 14).Rotated(-8, 100, 60);
        c.Fill(outer.Stroke(7), red);
        c.Fill(Shapes.RoundRect(26, 28, 148, 64, 8).Rotated(-8, 100, 60).Stroke(3), red);
        c.Fill(Shapes.Circle(100, 60, 24).Stroke(7).Or(Shapes.Line(84, 44, 116, 76, 7)), red);
        // worn ink: small specks knocked out of the print
        var rng = new ArtRandom(5);
        // The cuts come last because a later fill would cover the holes again. The fixed seed is
        // there to give the same wear each time the stamp is drawn.
        for (int i = 0; i < 60; i++) c.Cut(Shapes.Circle(rng.Next(10, 190), rng.Next(10, 110), rng.Next(0.6f, 2.2f)));
    }

    private static void Clapper(Canvas c)
    {
        var ink = Colours.Rgb(50, 46, 76);
        var board = Shapes.RoundRect(28, 78, 150, 104, 12);
        Style.DropShadow(c, board, 6, 6, 0.28f);
        c.Fill(board.Expand(3), Colours.Outline);
        c.Fill(board, Paint.Vertical(78, ink.Lighter(0.15f), 182, ink));
        // Three lines of writing, each 30 pixels shorter than the one above: 118, 88 and 58 wide.
        for (int i = 0; i < 3; i++) c.Fill(Shapes.RoundRect(44, 104 + i * 24, 118 - i * 30, 8, 4), Colours.White.Alpha(0.8f));
        // the hinged arm, raised
        var arm = Shapes.RoundRect(24, 44, 156, 28, 6).Rotated(-16, 30, 72);
        c.Fill(arm.Expand(3), Colours.Outline);
        c.Fill(arm, Colours.White);
        // Slanted stripes 18 wide and 32 apart. They're turned by the same angle and pivot as the
        // arm before being clipped to it; a change to the arm's rotation must be repeated here, or
        // the stripes no longer run with it.
        for (int i = 0; i < 5; i++)
            c.Fill(Shapes.Polygon((34 + i * 32, 44), (52 + i * 32, 44), (38 + i * 32, 72), (20 + i * 32, 72)).Rotated(-16, 30, 72).Within(arm), ink);
        var hinge = Shapes.RoundRect(24, 70, 158, 20, 6);
        c.Fill(hinge.Expand(3), Colours.Outline);
        c.Fill(hinge, Colours.White);
        // The lower bar isn't rotated, so its stripes are clipped directly. They share the arm's x
        // positions, which makes the two rows meet near the pivot.
        for (int i = 0; i < 5; i++)
            c.Fill(Shapes.Polygon((34 + i * 32, 70), (52 + i * 32, 70), (38 + i * 32, 90), (20 + i * 32, 90)).Within(hinge), ink);
        c.Fill(Shapes.Circle(32, 76, 7), Colours.Coral);
        Style.Twinkle(c, 176, 40, 12);
    }
}
