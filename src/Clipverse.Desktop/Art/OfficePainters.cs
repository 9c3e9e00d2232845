/*
 * Supplies the sprite jobs for the office screen, with painters that build their picture from
 * layered shapes in fixed pixel coordinates. The exception is the glass door, which takes its
 * measurements from the canvas and serves both sides, mirrored by a flag. The two door sprites are
 * a matched pair: logo, rails and bands line up only while both jobs keep the same size. Desk
 * parts share one outlined fill, while the other painters layer their own fills. Later statements
 * cover earlier ones, and cuts erase what is already there, so the order inside a painter matters.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The office's pieces: the frosted glass doors, the studio desk and chair, the rank shield, the
/// agency seal, the help and profile badges and the story eyecatch.
/// </summary>
public static class OfficePainters
{
    /// <summary>
    /// Icon font code points, looked up through the kit or passed on to the badge helper.
    /// </summary>
    private const int Question = 0xF128, IdCard = 0xF2C2, Exclamation = 0xF12A, StarGlyph = 0xF005, Play = 0xF04B;
    /// <summary>
    /// The brown outline that Part puts around the desk's pieces; unrelated to Shapes.Line, which
    /// makes a shape.
    /// </summary>
    private static readonly Rgba Line = Colours.Rgb(120, 72, 50);
    private static readonly Rgba Steel = Colours.Rgb(176, 186, 214);

    public static IEnumerable<SpriteJob> Jobs()
    {
        // the doors are shown twice their painted size: smooth glass loses nothing
        yield return new(Sprites.OfficeGlassLeft, 270, 960, (c, k) => Glass(c, k, left: true));
        // Same size as the left door on purpose, since the halves of the logo meet at a height
        // taken from the canvas.
        yield return new(Sprites.OfficeGlassRight, 270, 960, (c, k) => Glass(c, k, left: false));
        yield return new(Sprites.StudioDesk, 300, 170, (c, _) => Desk(c));
        yield return new(Sprites.StudioSeatEmpty, 300, 300, (c, _) => Chair(c));
        yield return new(Sprites.RankBadge, 128, 128, (c, _) => Shield(c));
        yield return new(Sprites.AgencySeal, 200, 200, (c, k) => Seal(c, k));
        yield return new(Sprites.IconHelp, IconPainters.HudSize, IconPainters.HudSize, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Grape, Question, 50));
        yield return new(Sprites.IconProfile, IconPainters.HudSize, IconPainters.HudSize, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Coral, IdCard, 52));
        yield return new(Sprites.StoryBurst, 256, 256, (c, k) => Burst(c, k));
    }

    /// <summary>
    /// Paints one door. With left set, the seam is the right edge of the canvas; otherwise it is
    /// the left edge.
    /// </summary>
    private static void Glass(Canvas c, ArtKit k, bool left)
    {
        float w = c.Width, h = c.Height;
        // the inner edge meets the other door in the middle of the screen
        float inner = left ? w : 0, outer = left ? 0 : w;
        var pane = Shapes.Rect(0, 0, w, h);
        c.Fill(pane, Paint.Vertical(0, Colours.Rgb(206, 234, 255), h, Colours.Rgb(170, 206, 248)));
        // frosted band across the middle and slanted light streaks
        c.Fill(Shapes.Rect(0, h * 0.56f, w, h * 0.16f), Colours.White.Alpha(0.38f));
        c.Fill(Shapes.Rect(0, h * 0.56f, w, 3), Colours.White.Alpha(0.8f));
        // Moved up by its own thickness so the line stays inside the band, which runs from 0.56 to
        // 0.72 of the height, about 538 to 691 on a 960 pixel door.
        c.Fill(Shapes.Rect(0, h * 0.72f - 3, w, 3), Colours.White.Alpha(0.8f));
        foreach (var (x, width) in new[] { (40f, 26f), (92f, 10f), (190f, 34f), (250f, 8f) })
        {
            // Only the position is mirrored. The streaks lean the same way on both doors, as light
            // from one direction would.
            float sx = left ? x : w - x;
            c.Fill(Shapes.Line(sx - 120, h * 0.52f, sx + 120, h * 0.05f, width).Within(pane), Colours.White.Alpha(0.22f));
            c.Fill(Shapes.Line(sx - 160, h * 0.98f, sx + 40, h * 0.76f, width * 0.7f).Within(pane), Colours.White.Alpha(0.16f));
        }
        // the channel's logo, split down the seam
        float lx = inner, ly = h * 0.3f;
        // Centred on the seam itself, so half of each circle falls off the canvas. The left door
        // keeps the left half and the right door the other, and closed doors show a whole logo.
        c.Fill(Shapes.Circle(lx, ly + 6, 104), Colours.ShadowInk.Alpha(0.12f));
        c.Fill(Shapes.Circle(lx, ly, 100), Colours.White);
        c.Fill(Shapes.Circle(lx, ly, 88), Paint.Vertical(ly - 88, Colours.Coral.Lighter(0.25f), ly + 88, Colours.Coral));
        // Both doors place the glyph 8 pixels right of the seam, so its halves still match;
        // mirroring the offset would split it.
        var play = k.Icons.Glyph(Play, lx + 8, ly, 96);
        c.Fill(play, Colours.White);
        // metal frame: rails at the top and bottom, a post on the outer edge and a thin one where the doors meet
        var rail = Paint.Vertical(0, Steel.Lighter(0.3f), 24, Steel);
        // The frame is painted over the glass and the logo, so the metal stays unbroken.
        c.Fill(Shapes.Rect(0, 0, w, 22), rail);
        c.Fill(Shapes.Rect(0, h - 30, w, 30), Paint.Vertical(h - 30, Steel, h, Steel.Darker(0.25f)));
        // The gradient starts at the outer edge and runs 18 pixels inwards: 0 to 18 on the left
        // door, 270 to 252 on the right. The darker steel is therefore on the outside of both.
        c.Fill(Shapes.Rect(left ? 0 : w - 18, 0, 18, h), Paint.Linear(outer, 0, Steel.Darker(0.15f), outer + (left ? 18 : -18), 0, Steel.Lighter(0.2f)));
        // Six pixels on each door, which makes a 12 pixel post when they are closed.
        c.Fill(Shapes.Rect(left ? w - 6 : 0, 0, 6, h), Steel.Darker(0.2f));
        // a long handle near the seam
        float hx = left ? w - 34 : 34;
        // The handle's middle is 34 pixels from the seam on either door, clear of the thin post.
        var handle = Shapes.RoundRect(hx - 8, h * 0.42f, 16, h * 0.2f, 8);
        Style.DropShadow(c, handle, 4, 3, 0.25f);
        c.Fill(handle, Paint.Linear(hx - 8, 0, Steel.Lighter(0.4f), hx + 8, 0, Steel.Darker(0.2f)));
        // Collars over the two ends of the handle, at 0.42 and 0.42 + 0.2 = 0.62 of the height;
        // move them with the handle.
        c.Fill(Shapes.RoundRect(hx - 12, h * 0.42f - 6, 24, 12, 6), Steel.Darker(0.1f));
        c.Fill(Shapes.RoundRect(hx - 12, h * 0.62f - 6, 24, 12, 6), Steel.Darker(0.1f));
    }

    /// <summary>
    /// Fills a desk piece with the shared outline. Small pieces pass a thinner line so it does not
    /// swallow them.
    /// </summary>
    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 3) => c.FillOutlined(shape, fill, Line, line);

    private static void Desk(Canvas c)
    {
        var wood = Colours.Wood;
        var light = Colours.Rgb(236, 180, 120);
        c.Shadow(Shapes.Ellipse(150, 162, 140, 7), 6, 0, 0, Colours.ShadowInk.Alpha(0.25f));
        // a laptop turned to one side, a mug and a little cactus on the top, the middle left clear
        var lid = Shapes.RoundPolygon(4, (22, 30), (92, 22), (96, 80), (26, 80));
        // The laptop, the mug and the cactus pot all end at y = 80, while the desk top painted
        // after them starts at 78. The overlap hides their bases and makes them stand on the desk.
        Part(c, lid, Paint.Vertical(22, Colours.Rgb(214, 220, 240), 80, Colours.Rgb(176, 184, 212)));
        c.Fill(Shapes.Heart(59, 52, 22), Colours.Coral.Alpha(0.85f));
        Part(c, Shapes.RoundRect(212, 48, 28, 32, 7), Paint.Vertical(48, Colours.Sky.Lighter(0.3f), 80, Colours.Sky));
        Part(c, Shapes.Circle(242, 64, 8).Stroke(5), Colours.Sky.Darker(0.1f), 2);
        Part(c, Shapes.RoundRect(254, 60, 26, 20, 5), Colours.Coral.Lighter(0.1f), 2.5f);
        Part(c, Shapes.RoundRect(259, 34, 16, 30, 8), Colours.Mint, 2.5f);
        c.Fill(Shapes.Circle(267, 36, 4), Colours.Pink);
        // desk top and front
        Part(c, Shapes.RoundRect(6, 78, 288, 22, 9), Paint.Vertical(78, light.Lighter(0.2f), 100, wood));
        c.Fill(Shapes.RoundRect(14, 81, 272, 5, 2.5f), Colours.White.Alpha(0.45f));
        var front = Shapes.RoundRect(18, 98, 264, 62, 8);
        // Starts at 98, under the top's lower edge at 100, so no gap shows between the two.
        Part(c, front, Paint.Vertical(98, wood, 160, wood.Darker(0.14f)));
        c.Fill(Shapes.RoundRect(34, 108, 232, 40, 6), light.Alpha(0.55f));
        // the studio's sticker on the front
        c.Fill(Shapes.Circle(150, 128, 15), Colours.White);
        // A small play triangle on the white disc. Its centre of mass is close to x = 149, so it
        // looks centred although its box is not.
        c.Fill(Shapes.RoundPolygon(2, (145, 120), (158, 128), (145, 136)), Colours.Coral);
    }

    private static void Chair(Canvas c)
    {
        var seat = Colours.Rgb(150, 170, 220);
        c.Shadow(Shapes.Ellipse(150, 276, 90, 12), 6, 0, 0, Colours.ShadowInk.Alpha(0.22f));
        // five-star base on a gas lift
        foreach (var (x, y) in new[] { (70f, 268f), (110f, 276f), (150f, 280f), (190f, 276f), (230f, 268f) })
            c.Fill(Shapes.Line(150, 246, x, y, 9), Colours.Rgb(120, 126, 160));
        // Three of the five legs get a castor: the outer two and the front one.
        foreach (var (x, y) in new[] { (70f, 268f), (150f, 280f), (230f, 268f) }) c.Fill(Shapes.Circle(x, y, 9), Colours.Rgb(90, 92, 120));
        // The column runs from 190 to 250, reaching into the cushion above and over the point at y
        // = 246 where the legs meet, so both joints are covered.
        c.Fill(Shapes.RoundRect(142, 190, 16, 60, 6), Colours.Rgb(140, 146, 176));
        // backrest and cushion
        var back = Shapes.RoundRect(84, 30, 132, 140, 40);
        Style.DropShadow(c, back, 6, 5, 0.18f);
        c.Fill(back, Paint.Vertical(30, seat.Lighter(0.25f), 170, seat));
        c.Fill(Shapes.RoundRect(104, 52, 92, 90, 26), seat.Lighter(0.35f).Alpha(0.7f));
        // Begins at 166, just above the backrest's lower edge at 170, and covers it.
        var cushion = Shapes.RoundRect(62, 166, 176, 40, 20);
        c.Fill(cushion, Paint.Vertical(166, seat.Lighter(0.15f), 206, seat.Darker(0.12f)));
        // The armrests come last and overlap the ends of the cushion, 12 pixels on each side, so
        // they appear in front of it.
        c.Fill(Shapes.RoundRect(50, 140, 24, 46, 10).Or(Shapes.RoundRect(226, 140, 24, 46, 10)), seat.Darker(0.2f));
    }

    private static void Shield(Canvas c)
    {
        var outline = Shapes.RoundPolygon(10, (64, 4), (120, 22), (114, 78), (64, 124), (14, 78), (8, 22));
        Style.DropShadow(c, outline, 5, 4, 0.28f);
        c.Fill(outline, Colours.Rgb(150, 150, 160));
        // The outline's shape drawn again about 10 pixels further in, with a smaller corner
        // radius; the grey left around it is the border. The points are written out by hand, so a
        // change to one polygon needs the same change to the other.
        var face = Shapes.RoundPolygon(8, (64, 13), (111, 28), (106, 76), (64, 114), (22, 76), (17, 28));
        c.Fill(face, Paint.Vertical(13, Colours.White, 114, Colours.Rgb(222, 222, 230)));
        c.Fill(Shapes.Ellipse(64, 36, 36, 14).Within(face), Colours.White.Alpha(0.8f));
    }

    private static void Seal(Canvas c, ArtKit k)
    {
        var red = Colours.Rgb(220, 60, 60);
        var ring = Shapes.Circle(100, 100, 92);
        c.Fill(ring, red.Alpha(0.9f));
        // Cut rather than painted white, so the gap between ring and disc is transparent and
        // whatever lies beneath shows through. The result is a ring from 80 to 92, a gap from 70
        // to 80, and then the inner disc, which has to be filled after the cut.
        c.Cut(Shapes.Circle(100, 100, 80));
        c.Fill(Shapes.Circle(100, 100, 70), red.Alpha(0.88f));
        var star = k.Icons.Glyph(StarGlyph, 100, 100, 84);
        c.Fill(star, Colours.White);
        // a few worn specks, as a real stamp leaves them
        var rng = new ArtRandom(17);
        // The generator has a fixed seed, so the specks fall in the same places on every run. The
        // cuts come after the star and go through star, disc and ring alike.
        for (int i = 0; i < 26; i++)
        {
            // Angle, distance and speck size are drawn in this order from one sequence, so adding
            // or swapping a draw moves the specks that follow.
            float a = rng.Next(0, MathF.Tau), r = rng.Next(20, 92);
            c.Cut(Shapes.Circle(100 + r * MathF.Cos(a), 100 + r * MathF.Sin(a), rng.Next(1.2f, 3.2f)));
        }
    }

    private static void Burst(Canvas c, ArtKit k)
    {
        var points = Shapes.StarPoints(128, 128, 124, 84, 14);
        var burst = Shapes.Polygon(points);
        c.Fill(burst, Colours.Rgb(255, 120, 80));
        // A smaller star with the same 14 points, leaving the orange one visible as an uneven
        // border.
        var inner = Shapes.Polygon(Shapes.StarPoints(128, 128, 108, 74, 14, -77));
        c.Fill(inner, Paint.Radial(128, 128, 110, Colours.Rgb(255, 236, 120), Colours.Gold));
        c.Fill(Shapes.Circle(128, 128, 60), Colours.White.Alpha(0.35f));
        var mark = k.Icons.Glyph(Exclamation, 128, 126, 110);
        // The wide white outline separates the coral mark from the yellow behind it.
        Style.Glyph(c, mark, Colours.Coral, Colours.White, 7, 0.3f, 4);
    }
}
