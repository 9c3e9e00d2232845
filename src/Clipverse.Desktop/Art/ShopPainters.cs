/*
 * Produces the sprite jobs for the shop pictures and holds most of the painters behind them. Jobs
 * is a lazy iterator: enumerating it pairs a sprite name and a size with a callback, and pixels
 * are drawn when that callback is invoked with a canvas. The painters keep no state between calls
 * and work in fixed layout coordinates. They paint back to front, so the order of the fills
 * decides what covers what. Colours, glyphs and levels reach them through values the callbacks
 * capture.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The shop street: four storefronts (furniture, cars, books, editing) in front of a street, the
/// three cars of the car dealer, five editing-software boxes and the shop's small icons.
/// </summary>
public static class ShopPainters
{
    /// <summary>
    /// Symbol codes passed to k.Icons.Glyph or Style.Glyph. In the stores table a second code of 0
    /// is reserved for "no extra symbol", so 0 can't be used as a real glyph there.
    /// </summary>
    private const int Couch = 0xF4B8, CarGlyph = 0xF1B9, BookOpen = 0xF518, Film = 0xF008, Scissors = 0xF0C4,
        Clapper = 0xE131, Wand = 0xF0D0, Crown = 0xF521, Play = 0xF04B, Tv = 0xF26C, Hammer = 0xF6E3, BedGlyph = 0xF236;

    public static IEnumerable<SpriteJob> Jobs()
    {
        (Rgba Colour, int Glyph, int Extra)[] stores = [(Colours.Coral, Couch, BedGlyph), (Colours.Sky, CarGlyph, 0), (Colours.Mint, BookOpen, 0xF02D), (Colours.Grape, Film, Scissors)];
        // The table sets the number of storefronts, so a row added here also needs an entry at the
        // same position in Sprites.Storefronts.
        for (int i = 0; i < stores.Length; i++)
        {
            // The copy is needed because a for loop has one shared i. A callback that read
            // stores[i] and ran after the loop would see i = 4 and index past the four rows.
            var s = stores[i];
            yield return new(Sprites.Storefronts[i], 240, 300, (c, k) => Storefront(c, k, s.Colour, s.Glyph, s.Extra));
        }
        // Street paints in a layout twice the sprite size: 540 / 0.5 = 1080 wide and 260 / 0.5 =
        // 520 high. That is why it can place a tree at x 1045 and the pavement at y 380.
        yield return SpriteJob.Scaled(Sprites.ShopStreet, 540, 260, 0.5f, (c, _) => Street(c));
        for (int i = 0; i < 3; i++)
        {
            int car = i + 1;
            yield return new(Sprites.Cars[i], 480, 260, (c, _) => CarPainters.Draw(c, car));
        }
        for (int i = 0; i < 5; i++)
        {
            // Levels count from 1, while the sprite array counts from 0. A fresh local per pass
            // also keeps every callback on its own level.
            int level = i + 1;
            yield return new(Sprites.CutVideoSoftware[i], 360, 360, (c, k) => Software(c, k, level));
        }
        yield return new(Sprites.IconAdvert, 112, 112, (c, k) => Advert(c, k));
        yield return new(Sprites.IconHammer, 112, 112, (c, k) =>
            Style.Sticker(c, k.Icons.Glyph(Hammer, 56, 56, 78), Colours.Rgb(255, 170, 60), 3, 4, 4));
        yield return new(Sprites.IconBook, 112, 112, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Mint, 0xF02D, 46));
        yield return new(Sprites.DustCloud, 256, 256, (c, _) => Dust(c));
        yield return new(Sprites.SpeechBubble, 200, 160, (c, _) => Bubble(c), 50, 40, 40, 60);
        yield return new(Sprites.HeaderBar, 240, 330, (c, _) => HeaderBar(c), 100, 100, 60, 120);
    }

    private static void Storefront(Canvas c, ArtKit k, Rgba colour, int glyph, int extra)
    {
        // the building: a coloured facade with a sign board on top
        var body = Shapes.RoundRect(8, 14, 224, 280, 18, 18, 6, 6);
        Style.DropShadow(c, body, 8, 6, 0.25f);
        c.Fill(body, Paint.Vertical(14, colour.Lighter(0.35f), 294, colour.Lighter(0.1f)));
        var sign = Shapes.RoundRect(20, 22, 200, 64, 14);
        // Rims are made by filling a grown copy in a darker shade first and the real shape over
        // it, which leaves 3 units showing here. Swapping the two fills would hide the sign.
        c.Fill(sign.Expand(3), colour.Darker(0.4f));
        c.Fill(sign, Paint.Vertical(22, colour, 86, colour.Darker(0.12f)));
        c.Fill(Shapes.RoundRect(30, 28, 180, 14, 7), Colours.White.Alpha(0.3f));
        // striped awning with a scalloped edge
        var awning = Shapes.Rect(12, 96, 216, 40);
        c.Fill(awning, Colours.White);
        // Stripes are 18 wide and repeat every 36, so six of them span the 216 units of the awning
        // and the white base shows through between them.
        for (int i = 0; i < 6; i++) c.Fill(Shapes.Rect(12 + i * 36, 96, 18, 40), colour);
        // Scallop centres run from 30 to 210 in steps of 36 with radius 18, so neighbours just
        // touch. Clipping to the band below y 136 keeps the lower halves and leaves the stripes
        // above untouched.
        for (int i = 0; i < 6; i++) c.Fill(Shapes.Circle(30 + i * 36, 136, 18).Within(Shapes.Rect(12, 136, 216, 18)), i % 2 == 0 ? colour : Colours.White);
        // shop window with the goods and a door
        var window = Shapes.RoundRect(22, 162, 130, 112, 10);
        c.Fill(window.Expand(4), colour.Darker(0.3f));
        c.Fill(window, Paint.Vertical(162, Colours.Rgb(220, 240, 255), 274, Colours.Rgb(180, 214, 250)));
        Style.Sticker(c, k.Icons.Glyph(glyph, 87, 218, 74), colour, 2.5f, 0, 3);
        if (extra != 0) Style.Glyph(c, k, extra, 128, 186, 34, colour.Darker(0.2f), Colours.White, 2, 0, 0);
        c.Fill(Shapes.Line(30, 260, 80, 170, 8).Within(window), Colours.White.Alpha(0.35f));
        var door = Shapes.RoundRect(164, 170, 56, 122, 8, 8, 0, 0);
        c.Fill(door.Expand(4), colour.Darker(0.3f));
        c.Fill(door, colour.Darker(0.1f));
        c.Fill(Shapes.RoundRect(172, 180, 40, 50, 6), Colours.Rgb(200, 230, 255));
        c.Fill(Shapes.Circle(208, 244, 4), Colours.Gold);
        // Painted last so that it covers the foot of the door rim, which reaches y 296 (170 + 122
        // + 4), exactly where this strip ends.
        c.Fill(Shapes.Rect(8, 288, 224, 8), colour.Darker(0.35f));
    }

    private static void Street(Canvas c)
    {
        float w = c.LayoutWidth, h = c.LayoutHeight;
        c.Fill(Shapes.Rect(0, 0, w, h), Paint.Vertical(0, Colours.Rgb(140, 206, 255), 360, Colours.Rgb(220, 242, 255)));
        RoomPainters.Cloud(c, 120, 90, 1.4f, Shapes.Rect(0, 0, w, h));
        RoomPainters.Cloud(c, 760, 60, 1.1f, Shapes.Rect(0, 0, w, h));
        // The constant seed keeps the skyline the same from one drawing to the next. Every tower
        // draws its top, its width and then the step to the next one, so adding or reordering a
        // draw changes all the towers after it.
        var rng = new ArtRandom(41);
        var towers = new List<Sdf>();
        // Starting at -20 lets the first tower run off the left edge. Tops lie between about 120
        // and 220 and the height is 300, so the feet end below y 380, where the pavement covers
        // them.
        for (float x = -20; x < w; x += rng.Next(80, 130))
            towers.Add(Shapes.RoundRect(x, rng.Next(120, 220), rng.Next(70, 110), 300, 8, 8, 0, 0));
        c.Fill(Shapes.Union(towers.ToArray()), Colours.Rgb(190, 214, 245));
        foreach (var t in towers)
        {
            var b = t.Bounds;
            // Windows start 12 in from the left and stop 14 before the right edge. Being 9 wide,
            // they stay at least 5 inside the tower. A row that begins just above 380 may hang
            // lower, and the pavement hides the rest.
            for (float y = b.Y0 + 16; y < 380; y += 26)
                for (float x = b.X0 + 12; x < b.X1 - 14; x += 20) c.Fill(Shapes.Rect(x, y, 9, 12), Colours.White.Alpha(0.55f));
        }
        // pavement and kerb
        c.Fill(Shapes.Rect(0, 380, w, h - 380), Paint.Vertical(380, Colours.Rgb(236, 226, 214), h, Colours.Rgb(214, 200, 186)));
        for (float x = 0; x < w; x += 90) c.Fill(Shapes.Rect(x, 380, 3, h - 380), Colours.Rgb(200, 186, 170));
        c.Fill(Shapes.Rect(0, 376, w, 10), Colours.Rgb(200, 186, 170));
        // little trees between the shops
        foreach (float x in new[] { 5f, 265f, 525f, 785f, 1045f })
        {
            // The trunk ends at y 390, past the kerb at 376 to 386, so trees have to follow the
            // pavement and kerb to stand in front of them.
            c.Fill(Shapes.RoundRect(x - 6, 300, 12, 90, 4), Colours.WoodDark);
            c.Fill(Shapes.Circle(x, 290, 40), Colours.Rgb(110, 196, 100));
            c.Fill(Shapes.Circle(x - 12, 278, 16), Colours.Rgb(150, 220, 130));
        }
    }

    /// <summary>
    /// Level 1 draws the phone and levels 2 to 5 draw a box. Any other level reaches the default
    /// branch and fails on the array index.
    /// </summary>
    private static void Software(Canvas c, ArtKit k, int level)
    {
        switch (level)
        {
            case 1:
                // a phone with a free editing app on its screen
                var phone = Shapes.RoundRect(110, 30, 140, 290, 26);
                Style.DropShadow(c, phone, 10, 8, 0.3f);
                c.Fill(phone, Colours.Rgb(60, 58, 86));
                c.Fill(Shapes.RoundRect(120, 56, 120, 236, 12), Paint.Vertical(56, Colours.Rgb(200, 236, 255), 292, Colours.Rgb(150, 200, 250)));
                c.Fill(Shapes.RoundRect(146, 120, 68, 68, 18), Colours.Coral);
                Style.Glyph(c, k, Scissors, 180, 154, 44, Colours.White, null, 0, 0.15f, 2);
                c.Fill(Shapes.RoundRect(140, 212, 80, 10, 5).Or(Shapes.RoundRect(150, 232, 60, 8, 4)), Colours.White.Alpha(0.8f));
                c.Fill(Shapes.RoundRect(160, 40, 40, 8, 4), Colours.Rgb(90, 88, 120));
                break;
            default:
                (Rgba Body, Rgba Side, int Glyph)[] boxes =
                [
                    (Colours.Rgb(90, 170, 255), Colours.Rgb(60, 120, 210), Film),
                    (Colours.Rgb(160, 110, 240), Colours.Rgb(110, 70, 190), Clapper),
                    (Colours.Rgb(60, 56, 86), Colours.Rgb(230, 170, 40), Wand),
                    (Colours.Rgb(255, 206, 70), Colours.Rgb(230, 140, 20), Crown),
                ];
                // Level 2 maps to the first row and level 5 to the fourth, so a new level needs a
                // row here as well as a longer loop in Jobs.
                var (body, side, glyph) = boxes[level - 2];
                if (level == 5)
                {
                    c.Fill(Shapes.Circle(180, 180, 176), Paint.Radial(180, 180, 176, Colours.Rgb(255, 240, 150).Alpha(0.7f), Colours.Rgb(255, 240, 150).Alpha(0)));
                    for (int i = 0; i < 12; i++)
                    {
                        // Twelve rays stand 30 degrees apart. Each spans 0.2 radians, about 11
                        // degrees, which leaves gaps for the halo to show. The box is painted
                        // later and covers the centre where they meet.
                        float a = i * MathF.PI / 6;
                        c.Fill(Shapes.Polygon((180, 180), (180 + 176 * MathF.Cos(a - 0.1f), 180 + 176 * MathF.Sin(a - 0.1f)), (180 + 176 * MathF.Cos(a + 0.1f), 180 + 176 * MathF.Sin(a + 0.1f))), Colours.Rgb(255, 240, 170).Alpha(0.35f));
                    }
                }
                // a software box in three quarter view: front, side and top
                float depth = 20 + level * 6;
                var front = Shapes.RoundPolygon(6, (70, 80), (250, 80), (250, 320), (70, 320));
                var sideFace = Shapes.RoundPolygon(4, (250, 80), (250 + depth, 80 - depth * 0.7f), (250 + depth, 320 - depth * 0.7f), (250, 320));
                var top = Shapes.RoundPolygon(4, (70, 80), (70 + depth, 80 - depth * 0.7f), (250 + depth, 80 - depth * 0.7f), (250, 80));
                Style.DropShadow(c, front.Or(sideFace), 10, 10, 0.3f);
                c.Fill(sideFace, side);
                c.Fill(top, body.Lighter(0.3f));
                c.Fill(front, Paint.Vertical(80, body.Lighter(0.15f), 320, body));
                c.Fill(Shapes.RoundRect(86, 96, 148, 148, 20), Colours.White.Alpha(0.2f));
                Style.Sticker(c, k.Icons.Glyph(glyph, 160, 170, 100), level == 4 ? Colours.Gold : Colours.White, 3, 4, 4);
                // One star fewer than the level: level 2 has a single star at x 110, level 5 has
                // four, ending at x 212.
                for (int i = 0; i < level - 1; i++) c.Fill(Shapes.Star(110 + i * 34, 282, 14, 6, 5, 1), level == 4 ? Colours.Gold : Colours.White);
                c.Fill(Shapes.Line(86, 300, 150, 96, 14).Within(front), Colours.White.Alpha(0.18f));
                if (level == 5) { Style.Twinkle(c, 290, 60, 18); Style.Twinkle(c, 50, 120, 12); Style.Twinkle(c, 300, 300, 14); }
                break;
        }
    }

    private static void Advert(Canvas c, ArtKit k)
    {
        var screen = Shapes.RoundRect(10, 18, 92, 70, 14);
        c.Fill(screen.Expand(4), Colours.Outline.Alpha(0.6f));
        c.Fill(screen, Paint.Vertical(18, Colours.White, 88, Colours.Rgb(226, 232, 250)));
        c.Fill(Shapes.RoundPolygon(3, (44, 36), (72, 53), (44, 70)), Colours.Coral);
        c.Fill(Shapes.RoundRect(36, 94, 40, 8, 4), Colours.White);
    }

    private static void Dust(Canvas c)
    {
        var cloud = Shapes.Union(Shapes.Circle(80, 150, 62), Shapes.Circle(130, 110, 78), Shapes.Circle(186, 150, 58), Shapes.Circle(128, 176, 60));
        c.Fill(cloud, Colours.White);
        c.Fill(Shapes.Circle(110, 96, 30).Or(Shapes.Circle(170, 128, 18)), Colours.White.Alpha(0.6f));
        // Subtracting a copy moved 10 up leaves a thin crescent along the underside, which becomes
        // the shading.
        c.Fill(cloud.Minus(cloud.Moved(0, -10)), Colours.Rgb(210, 200, 220).Alpha(0.6f));
    }

    /// <summary>The HUD bar's shape in white with a soft shading, so a tint gives its true colour.</summary>
    private static void HeaderBar(Canvas c)
    {
        float w = c.Width;
        // The shape begins 80 above the canvas, so its upper rounded corners (radius 60) fall
        // outside and the bar appears to hang from the top edge. Its visible bottom is y 296.
        var bar = Shapes.RoundRect(0, -80, w, 80 + 296, 60);
        Style.DropShadow(c, bar, 12, 8, 0.3f);
        c.Fill(bar, Colours.Rgb(200, 200, 214));
        // Ends 10 units higher than the bar, so a grey lip remains visible along the lower edge.
        var face = Shapes.RoundRect(0, -80, w, 80 + 286, 60);
        c.Fill(face, Paint.Vertical(0, Colours.White, 280, Colours.Rgb(236, 236, 244)));
        c.Fill(Shapes.Rect(0, 0, w, 120).Within(face), Paint.Vertical(0, Colours.White.Alpha(0.3f), 120, Colours.White.Alpha(0)));
        c.Fill(Shapes.RoundRect(24, 258, w - 48, 5, 2.5f), Colours.White.Alpha(0.5f));
    }

    private static void Bubble(Canvas c)
    {
        var body = Shapes.RoundRect(22, 4, 174, 148, 32);
        var tail = Shapes.RoundPolygon(3, (0, 140), (40, 108), (46, 142));
        // Joining body and tail before growing them gives one continuous rim. Growing them
        // separately would draw a rim line across the place where they overlap.
        var all = body.Or(tail);
        c.Fill(all.Expand(4), Colours.Outline.Alpha(0.25f));
        c.Fill(all, Colours.White);
    }
}
