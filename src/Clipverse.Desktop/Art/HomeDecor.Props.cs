/*
 * Paints single pieces of decor straight onto a canvas, in layout units, from a position, size and
 * colours the caller supplies. No state is kept between calls: later fills cover earlier ones, so
 * a prop goes down as shadow, body, then details, and the order of calls settles which prop
 * overlaps which. Outlined shapes go through Part and poster glyphs through Sticker, while
 * StudioLight and LedStrip take their heights from Floor, all three shared with the wall and
 * window code. Rows of books come from a seeded generator, so an extra draw in those loops changes
 * the books after it.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

// Things on the walls and floor: frames, posters, bunting, shelves, lamps, plants, signs, rugs.
public static partial class HomeDecor
{
    // Wall things

    public static void Frame(Canvas c, float x, float y, float w, float h, Rgba frame, Rgba picture, int kind)
    {
        var outer = Shapes.RoundRect(x, y, w, h, 6);
        Style.DropShadow(c, outer, 6, 6, 0.2f);
        c.Fill(outer, frame);
        // The picture sits 10 units inside the frame on each side, so w and h must both exceed 20
        // to leave any picture.
        var inner = Shapes.Rect(x + 10, y + 10, w - 20, h - 20);
        c.Fill(inner, Paint.Vertical(y, picture.Lighter(0.45f), y + h, picture.Lighter(0.15f)));
        float cx = x + w / 2, cy = y + h / 2;
        // The remainder lets a caller pass a running index: 6 gives the abstract of case 2. A
        // negative kind keeps its sign in C#, so -1 lands in the default portrait.
        switch (kind % 4)
        {
            case 0:
                // The two hills spill over the picture's edges, and Within(inner) trims them so
                // they don't paint over the frame.
                c.Fill(Shapes.Circle(x + w * 0.3f, y + h * 0.65f, w * 0.35f).Or(Shapes.Circle(x + w * 0.78f, y + h * 0.75f, w * 0.32f)).Within(inner), picture.Darker(0.1f));
                c.Fill(Shapes.Circle(x + w * 0.72f, y + h * 0.28f, w * 0.1f).Within(inner), Colours.Rgb(255, 236, 150));
                break;
            case 1:
                c.Fill(Shapes.Heart(cx, cy, MathF.Min(w, h) * 0.45f), picture.Darker(0.15f));
                break;
            case 2:
                c.Fill(Shapes.Circle(cx - w * 0.12f, cy - h * 0.1f, w * 0.2f).Within(inner), Colours.Gold.Alpha(0.8f));
                c.Fill(Shapes.Rect(cx, cy - h * 0.05f, w * 0.3f, h * 0.3f).Within(inner), Colours.Coral.Alpha(0.7f));
                c.Fill(Shapes.Line(x + 16, y + h - 24, x + w - 16, y + 30, 6).Within(inner), Colours.Sky.Alpha(0.7f));
                break;
            default:
                c.Fill(Shapes.Circle(cx, cy - h * 0.08f, w * 0.16f), picture.Darker(0.2f));
                // The shoulders reach from 0.12h to 0.52h below the centre, past the bottom edge,
                // so they need the clip to look cut off by the frame.
                c.Fill(Shapes.Ellipse(cx, cy + h * 0.32f, w * 0.28f, h * 0.2f).Within(inner), picture.Darker(0.2f));
                break;
        }
    }

    /// <summary>A poster with a big sticker glyph on a coloured sheet, held by tape.</summary>
    public static void Poster(Canvas c, ArtKit k, float x, float y, float w, float h, Rgba sheet, int glyph, Rgba glyphColour, float tilt = 0)
    {
        // The sheet and the marks on it turn about the same point, the middle of the sheet, so
        // they stay aligned at any tilt. A new mark needs the same pivot.
        var paper = Shapes.RoundRect(x, y, w, h, 8).Rotated(tilt, x + w / 2, y + h / 2);
        Style.DropShadow(c, paper, 6, 6, 0.2f);
        c.Fill(paper, Paint.Vertical(y, sheet.Lighter(0.2f), y + h, sheet));
        c.Fill(Shapes.Circle(x + w / 2, y + h * 0.42f, w * 0.36f).Rotated(tilt, x + w / 2, y + h / 2), Colours.White.Alpha(0.25f));
        // Sticker takes no angle, so the glyph stays upright while the sheet turns behind it.
        Sticker(c, k, glyph, x + w / 2, y + h * 0.42f, MathF.Min(w, h) * 0.5f, glyphColour, 3, 4, 4);
        c.Fill(Shapes.RoundRect(x + 12, y + h - 36, w - 24, 10, 5).Rotated(tilt, x + w / 2, y + h / 2), Colours.White.Alpha(0.7f));
        c.Fill(Shapes.RoundRect(x + 22, y + h - 20, w - 44, 8, 4).Rotated(tilt, x + w / 2, y + h / 2), Colours.White.Alpha(0.5f));
        // The tape turns about the middle of the top edge, at 6 less than the sheet's tilt, so it
        // looks stuck on by hand. It is painted last to lie over the paper.
        c.Fill(Shapes.Rect(x + w / 2 - 22, y - 10, 44, 20).Rotated(tilt - 6, x + w / 2, y), Colours.Rgb(255, 250, 220).Alpha(0.8f));
    }

    /// <summary>Bunting across the wall: little triangle flags on a string.</summary>
    public static void Bunting(Canvas c, float x0, float x1, float y, float sag, Rgba[] colours)
    {
        // One flag goes in for each full 60 units of span: 600 units give 10 flags. A span under
        // 60 gives n = 0, and though t is then 0/0, the i < n test keeps it from being drawn.
        int n = (int)((x1 - x0) / 60);
        for (int i = 0; i <= n; i++)
        {
            // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so sag is the full drop
            // at the centre. With sag = 40 the string hangs 40 lower at t = 0.5 and 14.4 lower at
            // t = 0.1.
            float t = i / (float)n, x = x0 + (x1 - x0) * t, yy = y + sag * 4 * t * (1 - t);
            if (i < n)
            {
                float t2 = (i + 1) / (float)n, nx = x0 + (x1 - x0) * t2, ny = y + sag * 4 * t2 * (1 - t2);
                c.Fill(Shapes.Line(x, yy, nx, ny, 3), Colours.Rgb(120, 100, 90).Alpha(0.8f));
                float mx = (x + nx) / 2, my = (yy + ny) / 2;
                // The flag hangs from the midpoint of its piece of string. Colours repeat in
                // order, and the array must not be empty, since the remainder would divide by
                // zero.
                c.Fill(Shapes.RoundPolygon(2, (mx - 22, my), (mx + 22, my), (mx, my + 44)), colours[i % colours.Length]);
            }
        }
    }

    /// <summary>A floating wall shelf with a row of books, a plant pot and a small box.</summary>
    public static void WallShelf(Canvas c, float x, float y, float w, Rgba board, int seed)
    {
        Rgba[] spines = [Colours.Coral, Colours.Gold, Colours.Sky, Colours.Mint, Colours.Grape, Colours.Pink];
        var rng = new ArtRandom((uint)seed);
        float bx = x + 14;
        // The test looks at where a book starts, so the last one can pass the 60% mark by up to
        // its own width. The pot begins at 68% and is painted afterwards. Here y is the top of the
        // board, where the books stand.
        while (bx < x + w * 0.6f)
        {
            float bw = rng.Next(16, 26), bh = rng.Next(54, 80);
            // The remainder keeps the index inside the array even if the product comes out equal
            // to its length.
            var col = spines[(int)(rng.Next01() * spines.Length) % spines.Length];
            Part(c, Shapes.RoundRect(bx, y - bh, bw, bh, 3), Paint.Vertical(y - bh, col.Lighter(0.15f), y, col), 2);
            c.Fill(Shapes.Rect(bx + 3, y - bh + 10, bw - 6, 4), Colours.White.Alpha(0.6f));
            bx += bw + 3;
        }
        Part(c, Shapes.RoundPolygon(3, (x + w * 0.68f, y - 44), (x + w * 0.86f, y - 44), (x + w * 0.83f, y), (x + w * 0.71f, y)), Colours.Rgb(240, 140, 96), 2);
        // The foliage spans y - 80 to y - 36 and the pot's rim is at y - 44, so painting it second
        // lets it hang 8 units over the rim.
        Part(c, Shapes.Circle(x + w * 0.77f, y - 58, 22), Colours.Grass, 2);
        var shelf = Shapes.RoundRect(x, y, w, 16, 4);
        Style.DropShadow(c, shelf, 5, 6, 0.25f);
        c.Fill(shelf, board);
        c.Fill(Shapes.Rect(x, y + 12, w, 4), board.Darker(0.25f));
    }

    /// <summary>A string of photos held with pegs.</summary>
    public static void PhotoString(Canvas c, float x0, float x1, float y, Rgba[] photos)
    {
        // The middle of the arc falls at y - 260 + 280 = y + 20, the same dip the photos get from
        // the sine below at t = 0.5. Change one and the other must follow.
        c.Fill(Shapes.Arc((x0 + x1) / 2, y - 260, 280, 65, 115, 3), Colours.Rgb(120, 100, 90).Alpha(0.8f));
        int n = photos.Length;
        for (int i = 0; i < n; i++)
        {
            // The half step centres a photo in its share of the span: four photos sit at 0.125,
            // 0.375, 0.625 and 0.875, and a single one in the middle. An empty array leaves a bare
            // string.
            float t = (i + 0.5f) / n, px = x0 + (x1 - x0) * t, py = y + 20 * MathF.Sin(t * MathF.PI);
            float tilt = (i % 2 == 0 ? -6 : 7);
            var card = Shapes.RoundRect(px - 36, py, 72, 84, 4).Rotated(tilt, px, py);
            Style.DropShadow(c, card, 4, 4, 0.2f);
            c.Fill(card, Colours.White);
            c.Fill(Shapes.Rect(px - 28, py + 8, 56, 52).Rotated(tilt, px, py), Paint.Vertical(py, photos[i].Lighter(0.4f), py + 60, photos[i]));
            // The pale disc is clipped by the picture area turned through the same tilt about the
            // same pivot. An unturned clip would cut it along the wrong edges.
            c.Fill(Shapes.Circle(px, py + 34, 12).Rotated(tilt, px, py).Within(Shapes.Rect(px - 28, py + 8, 56, 52).Rotated(tilt, px, py)), Colours.White.Alpha(0.6f));
            c.Fill(Shapes.RoundRect(px - 5, py - 12, 10, 22, 3), Colours.WoodDark);
        }
    }

    public static void PendantLamp(Canvas c, float x, float y, Rgba shade)
    {
        c.Fill(Shapes.Line(x, 0, x, y, 3), Colours.Rgb(70, 60, 80));
        // The glow goes down before the shade, which then hides its upper part and leaves the
        // light showing around and below.
        c.Fill(Shapes.Circle(x, y + 60, 90), Paint.Radial(x, y + 60, 90, Colours.Rgb(255, 240, 180).Alpha(0.45f), Colours.Rgb(255, 240, 180).Alpha(0)));
        // Clipping the circle to the 50 units above its centre leaves a half disc, with its flat,
        // open side at y + 50.
        var dome = Shapes.Circle(x, y + 50, 50).Within(Shapes.Rect(x - 60, y, 120, 50));
        Part(c, dome, Paint.Vertical(y, shade.Lighter(0.2f), y + 50, shade));
        c.Fill(Shapes.Ellipse(x, y + 50, 22, 8), Colours.Rgb(255, 250, 220));
    }

    /// <summary>A standing studio light: a round ring or a soft box, on a tripod.</summary>
    public static void StudioLight(Canvas c, float x, float y, bool ring)
    {
        // The head is centred on (x, y), but the feet are tied to the floor line, so moving y only
        // stretches or shortens the pole. It starts at y + 60, the lower edge of the soft box.
        c.Fill(Shapes.Line(x, y + 60, x, Floor + 150, 6).Or(Shapes.Line(x, Floor + 110, x - 40, Floor + 170, 5))
            .Or(Shapes.Line(x, Floor + 110, x + 40, Floor + 170, 5)), Colours.Rgb(70, 66, 100));
        if (ring)
        {
            c.Fill(Shapes.Circle(x, y, 110), Paint.Radial(x, y, 110, Colours.White.Alpha(0.35f), Colours.White.Alpha(0)));
            c.Fill(Shapes.Circle(x, y, 64).Stroke(18), Colours.Rgb(70, 66, 100));
            // A narrower light stroke on the same circle leaves the dark one showing as a rim on
            // both sides of the tube.
            c.Fill(Shapes.Circle(x, y, 64).Stroke(11), Colours.Rgb(255, 252, 236));
        }
        else
        {
            var box = Shapes.RoundPolygon(6, (x - 70, y - 60), (x + 70, y - 60), (x + 50, y + 60), (x - 50, y + 60));
            c.Fill(Shapes.Circle(x, y, 130), Paint.Radial(x, y, 130, Colours.White.Alpha(0.3f), Colours.White.Alpha(0)));
            Part(c, box, Colours.Rgb(70, 66, 100));
            c.Fill(box.Expand(-10), Colours.Rgb(255, 252, 236));
        }
    }

    /// <summary>A big leafy plant in a pot, standing on the floor at (cx, bottom).</summary>
    public static void BigPlant(Canvas c, float cx, float bottom, float s, Rgba pot)
    {
        c.Shadow(Shapes.Ellipse(cx, bottom, 70 * s, 10 * s), 8, 0, 0, Colours.ShadowInk.Alpha(0.25f));
        var green = Colours.Rgb(80, 176, 96);
        (float A, float L)[] leaves = [(-60, 150), (-30, 190), (0, 210), (28, 180), (58, 140), (-80, 110), (80, 100)];
        // The leaves spring from 10s below the pot's rim, which is at bottom - 130s. The pot must
        // be painted after them to hide their bases.
        float stemY = bottom - 120 * s;
        foreach (var (a, l) in leaves)
        {
            // A leaf is built upright with its lower tip at the stem, then turned about that tip,
            // which makes the fan. At s = 1 the 210 leaf is centred 105 above the stem and ends
            // 330 above the bottom.
            var leaf = Shapes.Ellipse(cx, stemY - l * s * 0.5f, 34 * s, l * s * 0.5f).Rotated(a, cx, stemY);
            c.Fill(leaf.Expand(3), green.Darker(0.5f));
            c.Fill(leaf, Paint.Vertical(stemY - l * s, green.Lighter(0.2f), stemY, green));
            c.Fill(Shapes.Line(cx, stemY, cx, stemY - l * s * 0.9f, 3).Rotated(a, cx, stemY), green.Darker(0.3f).Alpha(0.7f));
        }
        var body = Shapes.RoundPolygon(6, (cx - 60 * s, bottom - 130 * s), (cx + 60 * s, bottom - 130 * s), (cx + 46 * s, bottom), (cx - 46 * s, bottom));
        Part(c, body, Paint.Vertical(bottom - 130 * s, pot.Lighter(0.15f), bottom, pot));
        c.Fill(Shapes.Rect(cx - 52 * s, bottom - 100 * s, 104 * s, 10 * s), Colours.White.Alpha(0.45f));
    }

    /// <summary>A glowing neon glyph: a wide soft halo, a bright tube and a white core.</summary>
    public static void Neon(Canvas c, ArtKit k, int glyph, float cx, float cy, float size, Rgba colour)
    {
        // The glyph is placed in layout units, but the mask operations that follow count in
        // pixels, so their distances are multiplied by the canvas scale.
        float s = c.Scale;
        var m = c.Glyph(k.Icons, glyph, cx, cy, size);
        // The margin is added before growing and blurring so that the halo has room to spread
        // instead of being cut at the mask's edge.
        var padded = m.Padded((int)MathF.Ceiling(40 * s));
        c.Fill(padded.Grown(14 * s).Blurred(16 * s), colour.Alpha(0.45f));
        // Subtracting the glyph leaves a tube from 0 to 7 units outside its outline. The white
        // core below covers 2 to 4.5, inside that band, and the glyph's interior gets just the
        // halo.
        c.Fill(padded.Grown(7 * s).Minus(padded), colour.Lighter(0.2f));
        c.Fill(padded.Grown(4.5f * s).Minus(padded.Grown(2 * s)), Colours.White.Alpha(0.9f));
    }

    public static void FoamPanels(Canvas c, float x, float y, int cols, int rows, Rgba colour)
    {
        for (int r = 0; r < rows; r++)
            for (int q = 0; q < cols; q++)
            {
                // Tiles are 78 wide on a pitch of 84, leaving gaps of 6, so three columns take 246
                // units.
                float px = x + q * 84, py = y + r * 84;
                var tile = Shapes.RoundRect(px, py, 78, 78, 6);
                Style.DropShadow(c, tile, 3, 3, 0.2f);
                c.Fill(tile, (r + q) % 2 == 0 ? colour : colour.Darker(0.15f));
                for (int i = 0; i < 3; i++)
                {
                    // Ridges run upright on even tiles and level on odd ones. Offsets of 8, 32 and
                    // 56 with a thickness of 14 end at 70, leaving the same 8 margin on both
                    // sides.
                    var wedge = (r + q) % 2 == 0 ? Shapes.Rect(px + 8 + i * 24, py + 8, 14, 62) : Shapes.Rect(px + 8, py + 8 + i * 24, 62, 14);
                    c.Fill(wedge, colour.Lighter(0.12f));
                }
            }
    }

    /// <summary>A creator's play-button award on a plaque.</summary>
    public static void Award(Canvas c, float x, float y, float w, float h, Rgba metal)
    {
        var plaque = Shapes.RoundRect(x, y, w, h, 10);
        Style.DropShadow(c, plaque, 8, 8, 0.25f);
        c.Fill(plaque, Colours.Rgb(60, 56, 90));
        var face = Shapes.RoundRect(x + 14, y + 14, w - 28, h - 28, 8);
        c.Fill(face, Paint.Linear(x, y, x + w, y + h, (0, metal.Lighter(0.5f)), (0.5f, metal), (1, metal.Darker(0.2f))));
        float cx = x + w / 2, cy = y + h / 2;
        c.Fill(Shapes.RoundRect(cx - w * 0.22f, cy - h * 0.18f, w * 0.44f, h * 0.36f, 12), metal.Darker(0.25f));
        // The triangle reaches 0.06w left and 0.09w right of the centre, because its weight lies
        // towards the flat side. That puts its centroid just 0.01w from the middle.
        c.Fill(Shapes.RoundPolygon(3, (cx - w * 0.06f, cy - h * 0.1f), (cx + w * 0.09f, cy), (cx - w * 0.06f, cy + h * 0.1f)), Colours.White);
        c.Fill(Shapes.Line(x + 30, y + h - 30, x + w * 0.45f, y + 30, 10).Within(face), Colours.White.Alpha(0.3f));
    }

    /// <summary>A strip of coloured light along the floor line.</summary>
    public static void LedStrip(Canvas c, Rgba colour)
    {
        // The glow fades in from nothing to its strongest at the floor line, and the bright strip
        // is laid over it.
        c.Fill(Shapes.Rect(0, Floor - 40, c.LayoutWidth, 40), Paint.Vertical(Floor - 40, colour.Alpha(0), Floor, colour.Alpha(0.45f)));
        c.Fill(Shapes.Rect(0, Floor - 32, c.LayoutWidth, 5), colour.Lighter(0.4f));
    }

    /// <summary>A rectangular rug with a border and a simple pattern, in floor perspective.</summary>
    public static void RectRug(Canvas c, float cx, float cy, float w, float h, Rgba body, Rgba border)
    {
        // The far edge is 40 units shorter at each end, which gives the perspective, so w should
        // stay above 80.
        var rug = Shapes.Polygon((cx - w / 2 + 40, cy - h / 2), (cx + w / 2 - 40, cy - h / 2), (cx + w / 2, cy + h / 2), (cx - w / 2, cy + h / 2));
        c.Shadow(rug, 6, 0, 6, Colours.ShadowInk.Alpha(0.18f));
        c.Fill(rug, border);
        c.Fill(rug.Expand(-18), body);
        // Five diamonds sit 90 apart, from 180 left of the centre to 180 right, and reach 204 each
        // way. Their size is fixed, so a narrower rug trims the outer ones at the inset clip.
        for (int i = -2; i <= 2; i++)
            c.Fill(Shapes.Polygon((cx + i * 90, cy - 30), (cx + i * 90 + 24, cy), (cx + i * 90, cy + 30), (cx + i * 90 - 24, cy)).Within(rug.Expand(-24)), border.Alpha(0.8f));
    }

    public static void Bookcase(Canvas c, float x, float y, float w, float h, Rgba wood, int seed)
    {
        var outer = Shapes.RoundRect(x, y, w, h, 10);
        Style.DropShadow(c, outer, 8, 8, 0.25f);
        Part(c, outer, Paint.Vertical(y, wood.Lighter(0.15f), y + h, wood));
        c.Fill(Shapes.RoundRect(x + 14, y + 14, w - 28, h - 28, 6), wood.Darker(0.35f));
        // Rounding down keeps bays at least 110 high, enough for the tallest book of about 86.
        // With h = 600, 572 / 110 gives 5 shelves 114.4 apart. Below h = 138 the count is 0, and
        // the loop that divides by it doesn't run.
        int shelves = (int)((h - 28) / 110);
        for (int s = 1; s <= shelves; s++)
        {
            float sy = y + 14 + s * (h - 28) / shelves;
            // The books stand at sy - 10, the top of the board painted next. Adding s to the seed
            // gives the shelves different rows.
            WallShelfBooks(c, x + 18, sy - 10, w - 36, seed + s);
            c.Fill(Shapes.Rect(x + 14, sy - 10, w - 28, 12), wood.Lighter(0.1f));
        }
    }

    private static void WallShelfBooks(Canvas c, float x, float y, float w, int seed)
    {
        Rgba[] spines = [Colours.Coral, Colours.Gold, Colours.Sky, Colours.Mint, Colours.Grape, Colours.Rgb(200, 120, 80)];
        var rng = new ArtRandom((uint)seed);
        float bx = x;
        // Stopping 20 short of the end keeps the last book, up to 24 wide, within 4 units of the
        // row's end. That matches the slack Bookcase leaves before its side.
        while (bx < x + w - 20)
        {
            float bw = rng.Next(14, 24), bh = rng.Next(60, 86);
            var col = spines[(int)(rng.Next01() * spines.Length) % spines.Length];
            bool lean = rng.Next01() > 0.88f;
            var book = Shapes.RoundRect(bx, y - bh, bw, bh, 3);
            // A leaning book turns about its lower right corner, so that corner stays on the
            // shelf. The wider step of 14 below makes room for the tilt.
            if (lean) book = book.Rotated(12, bx + bw, y);
            c.Fill(book, Paint.Vertical(y - bh, col.Lighter(0.15f), y, col.Darker(0.05f)));
            // The title band isn't turned with a leaning book, so it is clipped to the book's
            // shape to keep it off the neighbours.
            c.Fill(Shapes.Rect(bx + 3, y - bh + 12, bw - 6, 3).Within(book), Colours.White.Alpha(0.55f));
            bx += bw + (lean ? 14 : 2);
        }
    }
}
