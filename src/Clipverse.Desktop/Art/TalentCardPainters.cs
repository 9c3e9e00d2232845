using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The eleven talent cards and the card back: a gold-framed portrait card in the talent's colour,
/// a pale scatter of its motif behind one big sticker, and a small second motif in the corner.
/// </summary>
public static class TalentCardPainters
{
    public const int Width = 300, Height = 420;

    // Font Awesome code points
    private const int Magnet = 0xF076, Heart = 0xF004, Bullhorn = 0xF0A1, Fire = 0xF06D, Ghost = 0xF6E2, Crown = 0xF521,
        KissHeart = 0xF598, GradCap = 0xF19D, Book = 0xF02D, GrinTears = 0xF588, Microphone = 0xF130, Dizzy = 0xF567,
        Bolt = 0xF0E7, Cat = 0xF6BE, Paw = 0xF1B0, Handshake = 0xF2B5, Ad = 0xF641, Dumbbell = 0xF44B, Running = 0xF70C,
        SackDollar = 0xF81D, Coins = 0xF51E;

    /// <summary>Per talent (number − 1): the big motif, the corner motif, the card's colour.</summary>
    private static readonly (int Main, int Corner, Rgba Colour)[] Cards =
    [
        (Magnet, Heart, Colours.Rgb(255, 104, 88)),        // 万人迷: a magnet pulling hearts
        (Bullhorn, Fire, Colours.Rgb(255, 140, 50)),       // 炒作之王: a megaphone on fire
        (Ghost, Crown, Colours.Rgb(124, 96, 210)),         // 鬼王: the crowned ghost
        (KissHeart, Heart, Colours.Rgb(232, 86, 150)),    // 情圣: a wink and a kiss
        (GradCap, Book, Colours.Rgb(70, 150, 250)),        // 学者: cap and book
        (GrinTears, Microphone, Colours.Rgb(250, 186, 30)), // 谐星: laughing to tears on the mic
        (Dizzy, Bolt, Colours.Rgb(140, 200, 40)),          // 疯狂: dizzy and charged
        (Cat, Paw, Colours.Rgb(255, 160, 200)),            // 卡哇伊: a kitten and its paw
        (Handshake, Ad, Colours.Rgb(60, 196, 130)),        // 软广之王: the sponsor's handshake
        (Dumbbell, Running, Colours.Rgb(40, 186, 200)),    // 极限体能王: weights and a sprint
        (SackDollar, Coins, Colours.Rgb(70, 86, 180)),    // 商业大亨: a money sack and coins
    ];

    private static readonly Rgba FrameLight = Colours.Rgb(255, 238, 150), FrameDark = Colours.Rgb(214, 140, 24);

    public static IEnumerable<SpriteJob> Jobs()
    {
        for (int i = 0; i < Cards.Length; i++)
        {
            int n = i;
            yield return new(Sprites.TalentCards[i], Width, Height, (c, k) => Card(c, k, n));
        }
        yield return new(Sprites.TalentCardBack, Width, Height, Back);
    }

    /// <summary>The card body: soft shadow, gold frame, the coloured face; returns the face shape.</summary>
    private static Sdf Frame(Canvas c, Rgba colour)
    {
        var outer = Shapes.RoundRect(10, 8, 280, 398, 30);
        Style.DropShadow(c, outer, 9, 7, 0.3f);
        c.Fill(outer.Expand(3), FrameDark.Darker(0.45f));
        c.Fill(outer, Paint.Linear(10, 8, 290, 406, (0, FrameLight), (0.45f, FrameLight.Lighter(0.5f)), (0.55f, FrameLight), (1, FrameDark)));
        var face = Shapes.RoundRect(24, 22, 252, 370, 20);
        c.Fill(face.Expand(2), FrameDark.Darker(0.2f));
        c.Fill(face, Paint.Vertical(22, colour.Lighter(0.5f), 392, colour.Darker(0.12f)));
        // four studs on the frame's corners
        foreach (var (x, y) in new[] { (26f, 24f), (274f, 24f), (274f, 390f), (26f, 390f) })
        {
            c.Fill(Shapes.Circle(x, y, 9), FrameDark.Darker(0.3f));
            c.Fill(Shapes.Circle(x, y - 1, 7), Paint.Vertical(y - 8, Colours.White, y + 6, FrameLight));
        }
        return face;
    }

    private static void Card(Canvas c, ArtKit k, int n)
    {
        var (main, corner, colour) = Cards[n];
        var face = Frame(c, colour);
        // the tycoon's sack is gold on its navy card; every other motif wears its card's colour
        var ink = n == 10 ? Colours.Rgb(250, 190, 40) : colour;

        // the motif, small and pale, scattered over the face
        var rng = new ArtRandom((uint)(n * 31 + 7));
        for (int i = 0; i < 18; i++)
        {
            float x = 46 + (i % 4) * 70 + rng.Next(-12, 12), y = 48 + (i / 4) * 78 + rng.Next(-12, 12);
            var small = k.Icons.Glyph(i % 3 == 2 ? corner : main, x, y, rng.Next(18, 28));
            c.Fill(small, Colours.White.Alpha(0.18f));
        }
        // a diagonal sheen and a halo behind the big sticker
        c.Fill(Shapes.Stripes(-30, 120, 34).Within(face), Colours.White.Alpha(0.1f));
        c.Fill(Shapes.Circle(150, 180, 118).Within(face), Paint.Radial(150, 180, 118, Colours.White.Alpha(0.75f), Colours.White.Alpha(0)));
        Style.Sticker(c, k.Icons.Glyph(main, 150, 178, 150), ink, 5, 8, 6);

        // the corner badge
        var disc = Shapes.Circle(238, 62, 30);
        Style.DropShadow(c, disc, 4, 3, 0.3f);
        c.Fill(disc.Expand(3), colour.Darker(0.5f));
        c.Fill(disc, Paint.Vertical(32, Colours.White, 92, colour.Lighter(0.6f)));
        Style.Glyph(c, k, corner, 238, 62, 34, ink.Darker(0.1f), null, 0, 0.15f, 2);

        // a ribbon across the foot with a gem between two studs (the level is the screen's to show, not the card's)
        var band = Shapes.RoundRect(40, 318, 220, 50, 25);
        c.Fill(band.Expand(3), colour.Darker(0.5f));
        c.Fill(band, Paint.Vertical(318, colour.Darker(0.05f), 368, colour.Darker(0.3f)));
        var gem = Shapes.RoundPolygon(2, (150, 327), (166, 343), (150, 359), (134, 343));
        c.Fill(gem.Expand(2.5f), FrameDark.Darker(0.35f));
        c.Fill(gem, Paint.Vertical(327, FrameLight.Lighter(0.5f), 359, FrameDark));
        foreach (float x in new[] { 96f, 204f })
        {
            c.Fill(Shapes.Circle(x, 343, 8), FrameDark.Darker(0.35f));
            c.Fill(Shapes.Circle(x, 342, 6), Paint.Vertical(336, Colours.White, 349, FrameLight));
        }
        Style.Twinkle(c, 70, 96, 12);
        Style.Twinkle(c, 230, 262, 9);
    }

    /// <summary>The back: a deep violet face with a ticket star in a ring, the same gold frame.</summary>
    private static void Back(Canvas c, ArtKit k)
    {
        var violet = Colours.Rgb(110, 70, 210);
        var face = Frame(c, violet);
        c.Fill(Shapes.Stripes(45, 36, 12).Within(face), Colours.White.Alpha(0.08f));
        c.Fill(Shapes.Stripes(-45, 36, 12).Within(face), Colours.White.Alpha(0.08f));
        c.Fill(Shapes.Circle(150, 207, 120).Within(face), Paint.Radial(150, 207, 120, Colours.Rgb(255, 220, 120).Alpha(0.7f), Colours.White.Alpha(0)));
        c.Fill(Shapes.Circle(150, 207, 88).Stroke(10), FrameDark.Darker(0.3f));
        c.Fill(Shapes.Circle(150, 205, 88).Stroke(7), Paint.Vertical(117, FrameLight.Lighter(0.4f), 293, FrameDark));
        var star = Shapes.Star(150, 210, 64, 28, 5, 5);
        c.Fill(star.Expand(4), FrameDark.Darker(0.4f));
        c.Fill(star, Paint.Vertical(146, FrameLight.Lighter(0.5f), 274, FrameDark));
        c.Fill(Shapes.Ellipse(132, 178, 10, 16).Rotated(25, 132, 178), Colours.White.Alpha(0.6f));
        var q = k.Bold.Text("?", 150, 214, 40);
        Style.Glyph(c, q, violet.Darker(0.2f), null, 0, 0, 0);
        foreach (var (x, y, r) in new[] { (60f, 70f, 12f), (244f, 110f, 9f), (70f, 340f, 10f), (236f, 330f, 13f) }) Style.Twinkle(c, x, y, r);
    }
}
