/*
 * Selects a signature home by index and paints the first four of them. Room, Bed and Door are
 * three separate lookups that share one index order, so a character's room, bed and door match as
 * long as the three are kept in step. The room painters are private, reached through Room, and
 * keep no state between calls. They lay wall and floor first and build the furnishings on top from
 * back to front. Bat, Cobweb and Pumpkin are props for the haunted room, placed and mirrored or
 * scaled through their arguments.
 */
using Clipverse.Engine;
using static Clipverse.Desktop.Art.HomeDecor;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The top-level home of each of the nine characters (character key order: male ids 1–4, female
/// ids 1–5), each fitting its owner: a streamer's penthouse, a scholar's library, a haunted
/// playroom, a music lounge, an idol's stage room, a starry dream room, a sports loft, a painter's
/// studio and a candy room.
/// </summary>
public static partial class SignatureHomes
{
    /// <summary>
    /// Equals the number of cases in Room, Bed and Door. Raising it without adding a case to all
    /// three makes the new index fall through to the candy home.
    /// </summary>
    public const int Count = 9;

    // glyphs of each home's motif
    private const int Gamepad = 0xF11B, Book = 0xF02D, Ghost = 0xF6E2, Music = 0xF001, Heart = 0xF004,
        Moon = 0xF186, Ball = 0xF434, Palette = 0xF53F, Candy = 0xF786, Star = 0xF005;

    /// <summary>
    /// Valid indexes are 0 to 8. The last home is the default branch, so index 8 and any value out
    /// of range, negative ones included, draw the candy room instead of failing.
    /// </summary>
    public static void Room(Canvas c, ArtKit k, int index)
    {
        switch (index)
        {
            case 0: Streamer(c, k); break;
            case 1: Library(c, k); break;
            case 2: Haunted(c, k); break;
            case 3: Lounge(c, k); break;
            case 4: Idol(c, k); break;
            case 5: Dream(c, k); break;
            case 6: Sport(c, k); break;
            case 7: Studio(c, k); break;
            default: CandyRoom(c, k); break;
        }
    }

    /// <summary>
    /// Follows the order of Room and has the same fallback to the candy look. The last value is the
    /// motif, which matches the one Door returns for the same index.
    /// </summary>
    public static HomeBeds.BedLook Bed(int index) => index switch
    {
        0 => new(Colours.Rgb(50, 50, 90), Colours.Rgb(90, 80, 160), Colours.Rgb(90, 220, 255), false, Gamepad),
        1 => new(Colours.Rgb(150, 100, 60), Colours.Rgb(90, 150, 100), Colours.Rgb(240, 220, 170), false, Book),
        2 => new(Colours.Rgb(70, 50, 100), Colours.Rgb(120, 80, 170), Colours.Rgb(255, 150, 60), false, Ghost),
        3 => new(Colours.Rgb(40, 90, 70), Colours.Rgb(60, 120, 90), Colours.Rgb(240, 200, 110), false, Music),
        4 => new(Colours.Rgb(255, 150, 190), Colours.Rgb(255, 200, 220), Colours.White, true, Heart),
        5 => new(Colours.Rgb(120, 110, 200), Colours.Rgb(90, 90, 170), Colours.Rgb(255, 230, 140), false, Moon),
        6 => new(Colours.Rgb(255, 170, 60), Colours.Rgb(255, 220, 120), Colours.Rgb(60, 178, 214), false, Ball),
        7 => new(Colours.Rgb(236, 236, 244), Colours.Rgb(255, 196, 76), Colours.Rgb(240, 92, 96), false, Palette),
        _ => new(Colours.Rgb(255, 170, 200), Colours.Rgb(200, 180, 255), Colours.White, true, Candy),
    };

    /// <summary>
    /// Returns the colour and motif for a home's door. Its motif repeats the one in Bed index by
    /// index, so the two tables should be edited together.
    /// </summary>
    public static (Rgba Colour, int Motif) Door(int index) => index switch
    {
        0 => (Colours.Rgb(60, 60, 110), Gamepad),
        1 => (Colours.Rgb(140, 90, 50), Book),
        2 => (Colours.Rgb(90, 60, 130), Ghost),
        3 => (Colours.Rgb(40, 90, 70), Music),
        4 => (Colours.Rgb(255, 140, 180), Heart),
        5 => (Colours.Rgb(100, 90, 180), Moon),
        6 => (Colours.Rgb(60, 178, 214), Ball),
        7 => (Colours.Rgb(250, 110, 110), Palette),
        _ => (Colours.Rgb(150, 110, 240), Candy),
    };

    // 阿哲, the all-round streamer: a night penthouse with neon, a wall of screens and trophies.
    private static void Streamer(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(40, 40, 86), Colours.Rgb(62, 56, 120));
        Stripes(c, Colours.White.Alpha(0.04f), 120, 60);
        Glossy(c, Colours.Rgb(54, 50, 96), Colours.Rgb(90, 220, 255), Colours.Rgb(36, 34, 70));
        LedStrip(c, Colours.Rgb(90, 220, 255));
        Window(c, 320, 120, 460, 560, View.Night, Colours.Rgb(30, 30, 60), 2, 1, sill: false, radius: 10);
        Neon(c, k, Gamepad, 200, 240, 190, Colours.Rgb(90, 220, 255));
        // a wall of small screens showing the channel
        for (int r = 0; r < 2; r++)
            for (int q = 0; q < 3; q++)
            {
                // Screens are 86 by 70 on a grid of 95 by 80, leaving gaps of 9 and 10. The third
                // column ends at x 356 and overlaps the window, which starts at 320, so the window
                // has to be drawn earlier.
                float x = 80 + q * 95, y = 400 + r * 80;
                c.Fill(Shapes.RoundRect(x, y, 86, 70, 6), Colours.Rgb(20, 20, 40));
                // Inset by 5 to leave a dark bezel. The sum of row and column alternates the
                // colours like a chessboard: pink, blue, pink above and blue, pink, blue below.
                c.Fill(Shapes.RoundRect(x + 5, y + 5, 76, 60, 4), Paint.Vertical(y, (q + r) % 2 == 0 ? Colours.Rgb(255, 120, 200) : Colours.Rgb(90, 200, 255), y + 70, Colours.Rgb(120, 100, 240)));
                c.Fill(Shapes.RoundPolygon(2, (x + 36, y + 24), (x + 52, y + 35), (x + 36, y + 46)), Colours.White.Alpha(0.9f));
            }
        Award(c, 60, 590, 110, 130, Colours.Gold);
        Award(c, 190, 590, 110, 130, Colours.Rgb(214, 222, 236));
        Award(c, 830, 390, 150, 160, Colours.Rgb(160, 230, 255));
        BigPlant(c, 1012, 1170, 1.2f, Colours.Rgb(30, 30, 60));
        RectRug(c, 420, 1250, 820, 260, Colours.Rgb(70, 60, 130), Colours.Rgb(90, 220, 255));
    }

    // 大熊, comedy and knowledge: a wood-panelled library with a ladder and a globe.
    private static void Library(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(250, 236, 210), Colours.Rgb(240, 222, 196));
        Wainscot(c, Colours.Rgb(170, 112, 70), 520);
        Herringbone(c, Colours.Rgb(176, 116, 72), Colours.Rgb(120, 80, 50));
        Bookcase(c, 40, 130, 330, 560, Colours.Rgb(150, 96, 58), 31);
        // Both rails drift 50 units to the right over a drop of 700. The ladder leans across the
        // bookcase, so it is drawn after it.
        c.Fill(Shapes.Line(330, 120, 380, 820, 10).Or(Shapes.Line(380, 120, 430, 820, 10)), Colours.Rgb(120, 76, 46));
        // The factor 0.071 is the slope of the rails, 50 / 700, and moves each rung along with
        // them. At y 190 the shift is about 5 units, at the last rung (y 750) about 45. Changing
        // the rails' ends means recalculating it.
        for (float y = 190; y < 800; y += 80) c.Fill(Shapes.Line(334 + (y - 120) * 0.071f, y, 384 + (y - 120) * 0.071f, y, 8), Colours.Rgb(120, 76, 46));
        Window(c, 460, 150, 300, 360, View.Garden, Colours.Rgb(250, 246, 236), 2, 3);
        // a globe on the wainscot rail
        c.Fill(Shapes.Circle(600, 470, 34), Paint.Vertical(436, Colours.Rgb(120, 200, 255), 504, Colours.Rgb(70, 150, 220)));
        c.Fill(Shapes.Ellipse(590, 460, 14, 18).Or(Shapes.Ellipse(614, 484, 10, 8)), Colours.Grass);
        c.Fill(Shapes.Arc(600, 470, 42, 200, 340, 4), Colours.Gold.Darker(0.2f));
        c.Fill(Shapes.Line(600, 512, 600, 518, 6).Or(Shapes.RoundRect(580, 516, 40, 8, 4)), Colours.Gold.Darker(0.2f));
        BigPlant(c, 1012, 1160, 1.1f, Colours.Rgb(170, 112, 70));
        RectRug(c, 420, 1250, 820, 260, Colours.Rgb(170, 60, 60), Colours.Rgb(240, 200, 120));
    }

    // 小飞, horror and crazy: a purple haunted playroom with a full moon, bats, pumpkins and graffiti.
    private static void Haunted(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(70, 46, 110), Colours.Rgb(96, 64, 140));
        Dots(c, Colours.Rgb(130, 100, 190).Alpha(0.6f), 90, 5);
        Checker(c, Colours.Rgb(60, 46, 90), Colours.Rgb(86, 66, 120), Colours.Rgb(46, 34, 70));
        // The upper corner radius of 170 is half the width, which turns the top into a semicircle.
        var arch = Shapes.RoundRect(380, 140, 340, 480, 170, 170, 8, 8);
        Style.DropShadow(c, arch, 10, 8, 0.3f);
        c.Fill(arch, Colours.Rgb(40, 30, 60));
        // Inset by 18 on all sides, with the upper radius reduced by the same 18 to 152. This
        // keeps the frame equally thick around the curve.
        var glass = Shapes.RoundRect(398, 158, 304, 444, 152, 152, 4, 4);
        c.Fill(glass, Paint.Vertical(158, Colours.Rgb(30, 24, 70), 602, Colours.Rgb(120, 70, 160)));
        c.Fill(Shapes.Circle(550, 320, 96).Within(glass), Paint.Radial(550, 320, 96, Colours.Rgb(255, 250, 210), Colours.Rgb(255, 220, 140)));
        c.Fill(Shapes.Circle(520, 300, 16).Or(Shapes.Circle(580, 350, 10)).Within(glass), Colours.Rgb(240, 210, 140));
        // The bars follow the moon so that they cross in front of it, and use the frame's colour
        // so that they merge with it.
        c.Fill(Shapes.Rect(545, 158, 10, 444).Or(Shapes.Rect(398, 400, 304, 10)), Colours.Rgb(40, 30, 60));
        // bats across the moon and the wall
        foreach (var (x, y, s) in new[] { (480f, 260f, 1f), (620f, 230f, 0.8f), (200f, 180f, 1.1f), (880f, 420f, 0.9f) })
            Bat(c, x, y, s);
        // graffiti splashes, a ghost poster and cobwebs in the corners
        foreach (var (x, y, col) in new[] { (140f, 300f, Colours.Rgb(120, 255, 140)), (260f, 420f, Colours.Rgb(255, 150, 60)), (860f, 280f, Colours.Rgb(255, 90, 170)) })
        {
            c.Fill(Shapes.Circle(x, y, 46).Or(Shapes.Circle(x + 36, y + 24, 22)).Or(Shapes.Circle(x - 30, y + 30, 16)), col.Alpha(0.7f));
            // A second translucent fill instead of part of the blob above. Where a drip overlaps
            // its blob the two layers add up to about 0.91 opacity, so the drip looks denser at
            // its root.
            c.Fill(Shapes.RoundRect(x - 4, y + 30, 10, 70, 5).Or(Shapes.RoundRect(x + 24, y + 20, 8, 50, 4)), col.Alpha(0.7f));
        }
        Poster(c, k, 90, 460, 200, 220, Colours.Rgb(40, 30, 60), Ghost, Colours.White, 5);
        // The webs hang from the two upper corners of the wall, and the flag mirrors the second
        // one so that it also spreads into the room.
        Cobweb(c, 0, 110, false);
        Cobweb(c, 1080, 110, true);
        foreach (var (x, y, s) in new[] { (70f, 1010f, 1.2f), (1020f, 1130f, 1f) }) Pumpkin(c, x, y, s);
        RectRug(c, 420, 1250, 820, 260, Colours.Rgb(120, 80, 170), Colours.Rgb(255, 150, 60));
    }

    private static void Bat(Canvas c, float x, float y, float s)
    {
        // All offsets are multiplied by s, so the bat scales about (x, y). The wings are mirrored
        // point by point and span 88 units at scale 1, or about 97 at 1.1.
        var body = Shapes.Ellipse(x, y, 10 * s, 14 * s)
            .Or(Shapes.Polygon((x, y - 4 * s), (x - 44 * s, y - 18 * s), (x - 34 * s, y), (x - 22 * s, y - 4 * s), (x - 12 * s, y + 8 * s)))
            .Or(Shapes.Polygon((x, y - 4 * s), (x + 44 * s, y - 18 * s), (x + 34 * s, y), (x + 22 * s, y - 4 * s), (x + 12 * s, y + 8 * s)));
        c.Fill(body, Colours.Rgb(30, 20, 50));
        c.Fill(Shapes.Circle(x - 4 * s, y - 4 * s, 2 * s).Or(Shapes.Circle(x + 4 * s, y - 4 * s, 2 * s)), Colours.Rgb(255, 220, 90));
    }

    private static void Cobweb(Canvas c, float x, float y, bool right)
    {
        // Flips the horizontal direction of the threads. The vertical part stays positive because
        // both webs hang downwards.
        float d = right ? -1 : 1;
        var ink = Colours.White.Alpha(0.45f);
        for (int i = 0; i < 5; i++)
        {
            // Five threads at 0, 22.5, 45, 67.5 and 90 degrees, from level along the ceiling to
            // straight down. The conversion is needed because MathF works in radians.
            float a = i * 22.5f * MathF.PI / 180;
            c.Fill(Shapes.Line(x, y, x + d * 200 * MathF.Cos(a), y + 200 * MathF.Sin(a), 2.5f), ink);
        }
        foreach (float r in new[] { 60f, 110f, 160f })
            c.Fill(Shapes.Arc(x, y, r, right ? 90 : 0, right ? 180 : 90, 2.5f), ink);
    }

    private static void Pumpkin(Canvas c, float cx, float bottom, float s)
    {
        c.Shadow(Shapes.Ellipse(cx, bottom, 56 * s, 8 * s), 6, 0, 0, Colours.ShadowInk.Alpha(0.3f));
        var orange = Colours.Rgb(255, 150, 50);
        // bottom is where the pumpkin rests. The middle lobe is 44 * s high on either side of its
        // centre, so placing the centre that far up makes it just touch the ground.
        float cy = bottom - 44 * s;
        var body = Shapes.Ellipse(cx - 22 * s, cy, 30 * s, 42 * s).Or(Shapes.Ellipse(cx + 22 * s, cy, 30 * s, 42 * s)).Or(Shapes.Ellipse(cx, cy, 34 * s, 44 * s));
        // The rim is a fixed 3 units and doesn't scale with s, so pumpkins of different sizes keep
        // the same line width.
        c.Fill(body.Expand(3), orange.Darker(0.45f));
        c.Fill(body, Paint.Vertical(cy - 44 * s, orange.Lighter(0.2f), bottom, orange));
        // The stem reaches 4 * s down into the body, which avoids a gap, and is painted after it
        // to stay visible.
        c.Fill(Shapes.RoundRect(cx - 5 * s, cy - 62 * s, 10 * s, 22 * s, 4 * s), Colours.Rgb(100, 150, 60));
        var glow = Colours.Rgb(255, 240, 140);
        c.Fill(Shapes.Polygon((cx - 24 * s, cy - 12 * s), (cx - 10 * s, cy - 12 * s), (cx - 17 * s, cy - 24 * s)), glow);
        c.Fill(Shapes.Polygon((cx + 24 * s, cy - 12 * s), (cx + 10 * s, cy - 12 * s), (cx + 17 * s, cy - 24 * s)), glow);
        c.Fill(Shapes.RoundPolygon(2, (cx - 26 * s, cy + 6 * s), (cx + 26 * s, cy + 6 * s), (cx + 14 * s, cy + 22 * s), (cx - 14 * s, cy + 22 * s)), glow);
    }

    // 石头, knowledge and feeling: a green music lounge with a fireplace, records and a chandelier.
    private static void Lounge(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(40, 100, 80), Colours.Rgb(50, 120, 96));
        // Panels are 140 wide with gaps of 40. At a layout width of 1080 this gives six, from x 40
        // to 940, with 1080 - 1080 = 0 units missing on neither side: the last one ends at the
        // same 40 unit margin as the first leaves before it at x 0 to 40, less the wall's
        // remainder.
        for (float x = 40; x < c.LayoutWidth; x += 180)
        {
            var panel = Shapes.RoundRect(x, 150, 140, 380, 10);
            c.Stroke(panel, 5, Colours.Rgb(230, 190, 100).Alpha(0.75f));
        }
        Herringbone(c, Colours.Rgb(150, 96, 60), Colours.Rgb(30, 70, 56));
        // a fireplace under a painting
        var mantel = Shapes.RoundRect(380, 560, 340, 275, 10, 10, 0, 0);
        Style.DropShadow(c, mantel, 8, 8, 0.3f);
        c.Fill(mantel, Colours.Rgb(240, 232, 220));
        // Sticks out 20 units beyond the fireplace on both sides and overlaps its top edge at y
        // 560, so it is painted over it.
        c.Fill(Shapes.RoundRect(360, 544, 380, 30, 8), Colours.Rgb(250, 246, 240));
        var hearth = Shapes.RoundRect(450, 640, 200, 195, 90, 90, 0, 0);
        c.Fill(hearth, Colours.Rgb(40, 30, 40));
        // The glow would reach y 850, below the hearth's foot at 835. The clip keeps it inside the
        // opening.
        c.Fill(Shapes.Ellipse(550, 800, 70, 50).Within(hearth), Paint.Radial(550, 810, 80, Colours.Rgb(255, 230, 120), Colours.Rgb(255, 120, 40)));
        c.Fill(Shapes.Polygon((520, 820), (540, 740), (560, 820)).Or(Shapes.Polygon((550, 820), (575, 760), (600, 820))), Colours.Rgb(255, 250, 200));
        Frame(c, 420, 200, 260, 300, Colours.Gold, Colours.Rgb(120, 170, 230), 0);
        // vinyl records on the wall and a gramophone horn
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the column and the integer division picks the row, giving a 2 by
            // 2 grid. Record 3 lands at x 250, y 390.
            float x = 110 + (i % 2) * 140, y = 220 + (i / 2) * 170;
            c.Fill(Shapes.Circle(x, y, 62), Colours.Rgb(30, 30, 40));
            // Faint grooves at radii 50, 38 and 26, all wider than the label of radius 18 that is
            // painted next.
            for (int r = 0; r < 3; r++) c.Fill(Shapes.Circle(x, y, 50 - r * 12).Stroke(2), Colours.White.Alpha(0.12f));
            c.Fill(Shapes.Circle(x, y, 18), i % 2 == 0 ? Colours.Coral : Colours.Gold);
        }
        c.Fill(Shapes.Polygon((860, 300), (1000, 180), (1040, 330)).Or(Shapes.Circle(1020, 255, 80).Within(Shapes.Rect(980, 170, 100, 170))), Colours.Gold);
        c.Fill(Shapes.RoundRect(850, 300, 110, 60, 10), Colours.Rgb(120, 70, 40));
        // the chandelier
        c.Fill(Shapes.Line(550, 0, 550, 100, 4), Colours.Gold.Darker(0.2f));
        c.Fill(Shapes.Arc(550, 80, 90, 20, 160, 8), Colours.Gold);
        for (int i = 0; i < 5; i++)
        {
            // Lamps are 42 apart around x 550. The middle one hangs lowest at y 140 and the outer
            // two sit at 120, following the sag of the arm above.
            float x = 550 + (i - 2) * 42, y = 140 + MathF.Abs(i - 2) * -10;
            // The halo fades to nothing at its own radius of 40. Halos are closer together than
            // they are wide, so they overlap and the light brightens between the lamps.
            c.Fill(Shapes.Circle(x, y, 40), Paint.Radial(x, y, 40, Colours.Rgb(255, 240, 180).Alpha(0.6f), Colours.Rgb(255, 240, 180).Alpha(0)));
            c.Fill(Shapes.Ellipse(x, y, 8, 12), Colours.Rgb(255, 250, 220));
        }
        BigPlant(c, 1012, 1160, 1.2f, Colours.Rgb(240, 232, 220));
        RectRug(c, 420, 1250, 820, 260, Colours.Rgb(150, 40, 50), Colours.Rgb(230, 190, 100));
    }
}
