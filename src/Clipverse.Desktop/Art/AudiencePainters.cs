/*
 * Paints the sprites of the community, news and sponsor screens from shapes, gradients and font
 * glyphs. Jobs only describes the work, pairing a sprite name and size with a lambda; the pixels
 * appear later, when a caller such as ArtAtlas.Build runs that lambda on a canvas of its own.
 * Painters work from back to front, so the order of the fills decides what stays visible. They
 * share no mutable state, and those that scatter details seed their own generator, so jobs may run
 * in any order or on several threads with the same result.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The community board, the news and the sponsors: the board's sky header, like hearts and comment
/// bubbles, a newspaper masthead and newsprint card, the hot-news stamp, the sponsor's contract and
/// the side tabs that stick out of the room's right edge.
/// </summary>
public static class AudiencePainters
{
    /// <summary>
    /// Private-use code points, which mean something only in an icon font such as the Font Awesome
    /// face in ArtKit.Icons; a text font has no matching glyphs for them.
    /// </summary>
    private const int Users = 0xF0C0, Bullhorn = 0xF0A1, Fire = 0xF06D, Pen = 0xF304, Star = 0xF005, Heart = 0xF004;

    public static IEnumerable<SpriteJob> Jobs()
    {
        // soft backdrops shown at twice their size
        yield return SpriteJob.Shrunk(Sprites.CommunityBanner, 540, 215, 540, 215, (c, k) => Banner(c, k));
        yield return SpriteJob.Shrunk(Sprites.NewsMasthead, 480, 120, 480, 120, (c, k) => Masthead(c, k));
        yield return new(Sprites.IconHeartOn, IconPainters.HudSize, IconPainters.HudSize, (c, _) => HeartIcon(c, true));
        yield return new(Sprites.IconHeartOff, IconPainters.HudSize, IconPainters.HudSize, (c, _) => HeartIcon(c, false));
        yield return new(Sprites.IconComment, IconPainters.HudSize, IconPainters.HudSize, (c, _) => Bubble(c));
        yield return new(Sprites.IconFans, IconPainters.HudSize, IconPainters.HudSize, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Sky, Users, 54));
        // The last four numbers are the slice borders, kept unstretched when the card is resized.
        // 64 clears the rounded corners: the inner frame starts 20 in and curves over 22, so its
        // bend ends at 42, and 72 of the 200 pixels are left to stretch.
        yield return new(Sprites.NewsPaper, 200, 200, (c, _) => Newsprint(c), 64, 64, 64, 64);
        // The painter works in the 200 × 200 space of the second pair, not in the 160 × 160 of the
        // first: its burst reaches from 8 to 192.
        yield return SpriteJob.Shrunk(Sprites.NewsStamp, 160, 160, 200, 200, (c, k) => HotStamp(c, k));
        yield return SpriteJob.Shrunk(Sprites.SponsorContract, 250, 300, 250, 300, (c, k) => Contract(c, k));
        yield return new(Sprites.SideTab, 160, 150, (c, _) => SideTab(c), 54, 24, 46, 58);
        yield return new(Sprites.DayBadge, 96, 56, (c, _) => DayBadge(c), 28, 28, 26, 28);
    }

    private static void Banner(Canvas c, ArtKit k)
    {
        float w = c.Width, h = c.Height;
        // Starts 40 above the canvas, so the upper round corners fall outside and the header meets
        // the top edge squarely. The bottom ends at h - 8, which leaves room for the lip drawn 5
        // lower.
        var body = Shapes.RoundRect(0, -40, w, h + 40 - 8, 34);
        c.Fill(body.Moved(0, 5), PanelPainters.BarBlueBottom.Darker(0.3f).Alpha(0.6f));
        // the HUD bar's own colours: every panel header reads as one game
        c.Fill(body, Paint.Vertical(0, PanelPainters.BarBlueTop, h, PanelPainters.BarBlueBottom));
        // big soft clouds along the bottom
        var clouds = Shapes.Circle(60, h + 10, 70).Or(Shapes.Circle(170, h + 26, 62)).Or(Shapes.Circle(300, h + 18, 74))
            .Or(Shapes.Circle(420, h + 30, 60)).Or(Shapes.Circle(520, h + 12, 66));
        // The circles are joined before filling, so overlaps don't turn brighter, and clipped to
        // the body because they reach below the canvas.
        c.Fill(clouds.Within(body), Colours.White.Alpha(0.22f));
        // floating speech bubbles with little hearts and dots: fans chatting
        var rng = new ArtRandom(31);
        (float X, float Y, float S, bool Right)[] bubbles =
        {
            (46, 40, 1.0f, false), (150, 92, 0.7f, true), (258, 30, 0.8f, false), (380, 84, 1.1f, true), (500, 36, 0.75f, false), (90, 160, 0.6f, true), (470, 160, 0.65f, false),
        };
        // The index varies the look: odd bubbles are stronger (0.3 instead of 0.2), and 0, 3 and 6
        // hold a heart while the others hold three dots.
        for (int i = 0; i < bubbles.Length; i++)
        {
            var (x, y, s, right) = bubbles[i];
            float bw = 64 * s, bh = 42 * s;
            // The tail starts 2 pixels inside the bubble so no seam shows, and mirrors with the
            // side: for s = 1 its tip lies 18 right or left of the centre.
            var shape = Shapes.RoundRect(x - bw / 2, y - bh / 2, bw, bh, bh * 0.45f)
                .Or(Shapes.Polygon((x + (right ? 6 : -14) * s, y + bh / 2 - 2), (x + (right ? 14 : -6) * s, y + bh / 2 - 2), (x + (right ? 18 : -18) * s, y + bh / 2 + 12 * s)));
            c.Fill(shape.Within(body), Colours.White.Alpha(0.2f + 0.1f * (i % 2)));
            if (i % 3 == 0) c.Fill(Shapes.Heart(x, y + 1, 22 * s).Within(body), Colours.Pink.Alpha(0.5f));
            else
                for (int d = -1; d <= 1; d++) c.Fill(Shapes.Circle(x + d * 13 * s, y, 4 * s).Within(body), Colours.White.Alpha(0.55f));
        }
        // Each twinkle takes x, y and size from the generator in that order, so an extra or
        // reordered draw moves all the twinkles after it.
        for (int i = 0; i < 14; i++)
            Style.Twinkle(c, rng.Next(10, w - 10), rng.Next(8, h - 30), rng.Next(2.5f, 6f), 0.5f);
        c.Fill(Shapes.Rect(0, 0, w, 34).Within(body), Paint.Vertical(0, Colours.White.Alpha(0.18f), 34, Colours.White.Alpha(0)));
    }

    private static void HeartIcon(Canvas c, bool liked)
    {
        // Fixed coordinates: the heart doesn't follow IconPainters.HudSize if that changes.
        var heart = Shapes.Heart(56, 58, 82);
        if (liked)
        {
            var pink = Colours.Rgb(255, 92, 140);
            Style.DropShadow(c, heart, 5, 4, 0.3f);
            // The enlarged heart goes down first and the next fill covers all but its outer 3
            // pixels, which remain as the outline.
            c.Fill(heart.Expand(3), pink.Darker(0.45f));
            c.Fill(heart, Paint.Vertical(18, pink.Lighter(0.35f), 100, pink));
            c.Fill(Shapes.Ellipse(36, 38, 11, 7).Rotated(-35, 36, 38), Colours.White.Alpha(0.8f));
            Style.Twinkle(c, 94, 24, 10);
        }
        else
        {
            var grey = Colours.Rgb(176, 170, 200);
            c.Fill(heart.Expand(3), grey);
            c.Fill(heart, Paint.Vertical(18, Colours.White, 100, Colours.Rgb(238, 236, 246)));
            c.Fill(Shapes.Heart(56, 60, 50), Colours.Rgb(255, 200, 216).Alpha(0.5f));
        }
    }

    private static void Bubble(Canvas c)
    {
        var blue = Colours.Sky;
        // The tail begins at y = 74, 8 above the bubble's bottom at 82, so both merge into one
        // shape with a single outline.
        var bubble = Shapes.RoundRect(12, 18, 88, 64, 26).Or(Shapes.Polygon((28, 74), (50, 74), (24, 100)));
        Style.DropShadow(c, bubble, 4, 4, 0.3f);
        c.Fill(bubble.Expand(3), blue.Darker(0.5f));
        c.Fill(bubble, Paint.Vertical(18, blue.Lighter(0.35f), 96, blue));
        // Dots at x = 36, 56 and 76, centred on the bubble, whose middle is 12 + 88 / 2 = 56.
        for (int i = 0; i < 3; i++) c.Fill(Shapes.Circle(36 + i * 20, 50, 7), Colours.White);
        c.Fill(Shapes.RoundRect(26, 24, 50, 10, 5), Colours.White.Alpha(0.45f));
    }

    private static void Masthead(Canvas c, ArtKit k)
    {
        float w = c.Width, h = c.Height;
        var red = Colours.Rgb(236, 84, 84);
        var band = Shapes.RoundRect(26, 14, w - 52, h - 30, 14);
        Style.DropShadow(c, band, 6, 5, 0.25f);
        // rolled paper ends on both sides
        foreach (float x in new[] { 18f, w - 18f })
        {
            var roll = Shapes.RoundRect(x - 16, 8, 32, h - 18, 16);
            c.FillOutlined(roll, Paint.Linear(x - 16, 0, Colours.Cream, x + 16, 0, Colours.Rgb(226, 210, 184)), Colours.Rgb(170, 140, 110), 2.5f);
        }
        // Painted after the rolls, so it covers the inner 8 pixels of each and the paper seems to
        // come out from behind the band.
        c.Fill(band, Paint.Vertical(14, red.Lighter(0.2f), h - 16, red.Darker(0.12f)));
        // halftone dots and the double rules of a front page
        var dots = Shapes.Union(Enumerable.Range(0, 60).Select(i => Shapes.Circle(40 + (i % 20) * 21 + (i / 20 % 2) * 10, 26 + (i / 20) * 10, 2.2f)).ToArray());
        // Three rows of 20 dots, the middle one shifted by 10. Dot 25 is column 5 of row 1: x = 40
        // + 105 + 10 = 155, y = 36. The last dot of the middle row ends near 451, just inside the
        // band's right edge at 454.
        c.Fill(dots.Within(band), Colours.White.Alpha(0.14f));
        c.Fill(Shapes.Rect(36, h - 34, w - 72, 3).Or(Shapes.Rect(36, h - 27, w - 72, 1.5f)), Colours.White.Alpha(0.7f));
        c.Fill(Shapes.Rect(36, 20, w - 72, 1.5f), Colours.White.Alpha(0.5f));
        Style.Glyph(c, k, Bullhorn, w - 78, h / 2 - 6, 52, Colours.White, red.Darker(0.5f), 3, 0.25f, 2);
        Style.Twinkle(c, w - 44, 30, 8);
    }

    private static void Newsprint(Canvas c)
    {
        float w = c.Width, h = c.Height;
        var card = Shapes.RoundRect(8, 6, w - 16, h - 20, 30);
        Style.DropShadow(c, card, 9, 7, 0.22f);
        c.Fill(card, Colours.Rgb(226, 214, 190));
        // Five pixels shorter than the card beneath, whose darker colour shows below it as the
        // paper's thickness.
        var face = Shapes.RoundRect(8, 6, w - 16, h - 25, 30);
        c.Fill(face, Paint.Vertical(6, Colours.Rgb(255, 251, 238), h - 20, Colours.Rgb(246, 236, 214)));
        // This frame runs 12 pixels inside the face on all four sides; change its size together
        // with the face's.
        c.Stroke(Shapes.RoundRect(20, 18, w - 40, h - 49, 22), 2, Colours.Rgb(200, 176, 140).Alpha(0.6f));
    }

    private static void HotStamp(Canvas c, ArtKit k)
    {
        var red = Colours.Rgb(228, 56, 60);
        var burst = Shapes.Star(100, 100, 92, 80, 18, 3);
        // Outer radius 92 and inner radius 80 with 18 points give the jagged rim.
        Style.DropShadow(c, burst, 5, 4, 0.25f);
        c.Fill(burst, Paint.Radial(100, 86, 100, Colours.Gold.Lighter(0.2f), Colours.Orange));
        c.Fill(Shapes.Circle(100, 100, 66).Stroke(6), red);
        c.Fill(Shapes.Circle(100, 100, 56), Colours.White.Alpha(0.9f));
        Style.Glyph(c, k, Fire, 100, 98, 70, Paint.Vertical(60, Colours.Gold, 136, red), red.Darker(0.4f), 3, 0.2f, 2);
        var rng = new ArtRandom(9);
        // Cut last so the specks go through the layers already painted, like worn ink; anything
        // painted after this would fill them again.
        for (int i = 0; i < 30; i++) c.Cut(Shapes.Circle(rng.Next(30, 170), rng.Next(30, 170), rng.Next(0.6f, 1.8f)));
    }

    private static void Contract(Canvas c, ArtKit k)
    {
        var ink = Colours.Rgb(120, 112, 150);
        // Tilted by 4 degrees about its own centre (28 + 95, 14 + 125). The heading, text lines
        // and signature below use the same angle and pivot, so they stay aligned with the sheet;
        // change them together.
        var sheet = Shapes.RoundRect(28, 14, 190, 250, 14).Rotated(-4, 123, 139);
        Style.DropShadow(c, sheet, 8, 7, 0.25f);
        c.Fill(sheet.Expand(2.5f), Colours.Rgb(210, 200, 230));
        c.Fill(sheet, Paint.Vertical(14, Colours.White, 264, Colours.Rgb(244, 242, 252)));
        // heading bar and text lines
        c.Fill(Shapes.RoundRect(58, 40, 130, 14, 7).Rotated(-4, 123, 139), Colours.Gold);
        for (int i = 0; i < 6; i++)
            c.Fill(Shapes.RoundRect(54, 72 + i * 20, i == 5 ? 90 : 140, 7, 3.5f).Rotated(-4, 123, 139), ink.Alpha(0.35f));
        // the signature line with a squiggle
        c.Fill(Shapes.RoundRect(56, 218, 110, 3, 1.5f).Rotated(-4, 123, 139), ink.Alpha(0.6f));
        // Three half circles, alternating upper and lower halves. With radius 12 and centres 24
        // apart, each starts at the x where the one before ends (88, then 112), which makes one
        // continuous wave.
        var squiggle = Shapes.Arc(76, 210, 12, 180, 360, 4).Or(Shapes.Arc(100, 206, 12, 0, 180, 4)).Or(Shapes.Arc(124, 210, 12, 180, 360, 4));
        c.Fill(squiggle.Rotated(-4, 123, 139), Colours.Sky.Darker(0.2f));
        // the seal, and the pen resting across the corner
        var seal = Shapes.Star(182, 222, 34, 29, 14, 2);
        // The seal, its star and the pen are not tilted with the sheet, as they lie on top of it.
        c.FillOutlined(seal, Paint.Radial(176, 214, 36, Colours.Coral.Lighter(0.3f), Colours.Coral.Darker(0.1f)), Colours.Coral.Darker(0.45f), 2.5f);
        Style.Glyph(c, k, Star, 182, 222, 30, Colours.White, null, 0, 0.2f, 1);
        Style.Glyph(c, k, Pen, 206, 112, 86, Paint.Vertical(70, Colours.Grape.Lighter(0.3f), 156, Colours.Grape), Colours.Grape.Darker(0.5f), 3, 0.3f, 3);
        Style.Twinkle(c, 40, 30, 10);
    }

    private static void SideTab(Canvas c)
    {
        // white and greys: the game tints it; the right side runs off the screen edge
        float w = c.Width;
        // Reaches to x = 208 on a canvas 160 wide, so the right-hand corners are cut away and the
        // tab ends flat at the screen edge.
        var whole = Shapes.RoundRect(8, 8, w + 40, 130, 40);
        Style.DropShadow(c, whole, 7, 6, 0.28f);
        c.Fill(whole, Colours.Rgb(150, 150, 166));
        var face = Shapes.RoundRect(8, 8, w + 40, 120, 40);
        c.Fill(face, Paint.Vertical(8, Colours.White, 128, Colours.Rgb(224, 224, 236)));
        c.Fill(Shapes.RoundRect(26, 16, w, 26, 13).Within(face), Colours.White.Alpha(0.55f));
        c.Fill(Shapes.Ellipse(40, 34, 9, 6), Colours.White.Alpha(0.9f));
        // Drawn 3 inside the face; its right side also falls off the canvas, so no light line
        // closes the tab there.
        c.Stroke(face.Expand(-3), 3, Colours.White.Alpha(0.5f));
    }

    private static void DayBadge(Canvas c)
    {
        // A radius of 23 is half the height of 46, which makes a full pill. The coral face below
        // is inset by 4 with radius 19, so the white rim is equally wide all round.
        var body = Shapes.RoundRect(4, 4, 88, 46, 23);
        Style.DropShadow(c, body, 3, 2, 0.3f);
        c.Fill(body, Colours.White);
        var face = Shapes.RoundRect(8, 8, 80, 38, 19);
        c.Fill(face, Paint.Vertical(8, Colours.Coral.Lighter(0.25f), 46, Colours.Rgb(232, 70, 80)));
        c.Fill(Shapes.RoundRect(16, 11, 64, 10, 5), Colours.White.Alpha(0.35f));
    }
}
