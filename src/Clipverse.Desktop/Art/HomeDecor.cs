using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Props painted onto a home's shell, in the room's own pixels (1080×1440, floor line at 835):
/// wall papers and floors, windows with their views, shelves, frames, lamps, plants and signs.
/// </summary>
public static class HomeDecor
{
    public const float Floor = RoomPainters.FloorLine;
    private static readonly Rgba Line = Colours.Rgb(120, 72, 50);

    public enum View { Town, City, Night, Sea, Garden }

    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 3) => c.FillOutlined(shape, fill, Line, line);

    /// <summary>Paints a cut-out painter (drawn at its own origin) with its top-left at (x, y).</summary>
    public static void Place(Canvas c, int x, int y, int w, int h, Action<Canvas> paint)
    {
        var sub = new Canvas((int)MathF.Ceiling(w * c.Scale), (int)MathF.Ceiling(h * c.Scale)) { Scale = c.Scale };
        paint(sub);
        c.Draw(sub, (int)MathF.Round(x * c.Scale), (int)MathF.Round(y * c.Scale));
        sub.Recycle();
    }

    /// <summary>A sticker glyph in layout units (its line and rim widths too).</summary>
    public static void Sticker(Canvas c, ArtKit k, int glyph, float cx, float cy, float box, Rgba colour, float line, float rim, float shadowDy) =>
        Style.Sticker(c, c.Glyph(k.Icons, glyph, cx, cy, box), colour, line * c.Scale, rim * c.Scale, shadowDy * c.Scale);

    // Walls

    public static void PlainWall(Canvas c, Rgba top, Rgba bottom) =>
        c.Fill(Shapes.Rect(0, 0, c.LayoutWidth, Floor), Paint.Vertical(0, top, Floor, bottom));

    public static void Stripes(Canvas c, Rgba ink, float period = 70, float width = 26)
    {
        for (float x = 10; x < c.LayoutWidth; x += period) c.Fill(Shapes.Rect(x, 0, width, Floor), ink);
    }

    public static void Dots(Canvas c, Rgba ink, float step = 80, float r = 6)
    {
        for (float y = 40; y < Floor - 30; y += step)
            for (float x = ((int)(y / step) % 2) * step / 2 + 30; x < c.LayoutWidth; x += step)
                c.Fill(Shapes.Circle(x, y, r), ink);
    }

    /// <summary>Panelled lower wall with a rail.</summary>
    public static void Wainscot(Canvas c, Rgba panel, float top = 560)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, top, w, Floor - top), Paint.Vertical(top, panel.Lighter(0.1f), Floor, panel));
        for (float x = 24; x < w - 40; x += 150)
        {
            var p = Shapes.RoundRect(x, top + 40, 118, Floor - top - 90, 8);
            c.Fill(p, panel.Darker(0.08f));
            c.Fill(p.Expand(-6), panel.Lighter(0.06f));
        }
        c.Fill(Shapes.Rect(0, top - 14, w, 22), panel.Lighter(0.35f));
        c.Fill(Shapes.Rect(0, top + 6, w, 4), panel.Darker(0.15f));
    }

    public static void Brick(Canvas c, Rgba brick, Rgba mortar)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, 0, w, Floor), mortar);
        var rng = new ArtRandom(11);
        for (int row = 0; row * 42 < Floor; row++)
        {
            float y = row * 42, off = row % 2 == 0 ? 0 : -60;
            for (float x = off; x < w; x += 120)
            {
                var tone = Rgba.Lerp(brick, brick.Darker(0.2f), rng.Next01() * 0.6f);
                c.Fill(Shapes.RoundRect(x + 4, y + 4, 112, 34, 4), Paint.Vertical(y, tone.Lighter(0.08f), y + 38, tone));
            }
        }
    }

    public static void Stars(Canvas c, Rgba ink, int seed, int count = 60)
    {
        var rng = new ArtRandom((uint)seed);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Next(10, c.LayoutWidth - 10), y = rng.Next(10, Floor - 40);
            c.Fill(Shapes.Star(x, y, rng.Next(6, 13), 3, 5, 1), ink.Alpha(rng.Next(0.4f, 0.9f)));
        }
    }

    // Floors

    /// <summary>Short planks laid in a zigzag, rows leaning one way and then the other.</summary>
    public static void Herringbone(Canvas c, Rgba wood, Rgba skirting)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, Floor, w, c.LayoutHeight - Floor), wood.Darker(0.12f));
        const float rowH = 40, step = 70;
        for (int row = 0; Floor + row * rowH < c.LayoutHeight; row++)
        {
            float y = Floor + row * rowH, lean = row % 2 == 0 ? 24 : -24;
            for (float x = -80; x < w + 80; x += step)
            {
                int n = (int)((x + 80) / step);
                var tone = (n + row) % 3 == 0 ? wood.Lighter(0.06f) : (n + row) % 3 == 1 ? wood : wood.Darker(0.04f);
                c.Fill(Shapes.Polygon((x + 3, y + 2), (x + step - 3, y + 2), (x + step - 3 + lean, y + rowH - 2), (x + 3 + lean, y + rowH - 2)), tone);
            }
        }
        RoomPainters.Skirting(c, skirting);
    }

    public static void Checker(Canvas c, Rgba a, Rgba b, Rgba skirting, float size = 90)
    {
        float w = c.LayoutWidth;
        for (int row = 0; Floor + row * size * 0.6f < c.LayoutHeight; row++)
            for (int col = -1; col * size < w; col++)
            {
                float y = Floor + row * size * 0.6f;
                c.Fill(Shapes.Rect(col * size + (row % 2) * 0, y, size, size * 0.6f), (row + col) % 2 == 0 ? a : b);
            }
        c.Fill(Shapes.Rect(0, Floor, w, c.LayoutHeight - Floor), Paint.Vertical(Floor, Colours.White.Alpha(0.18f), c.LayoutHeight, Colours.Clear));
        RoomPainters.Skirting(c, skirting);
    }

    public static void Carpet(Canvas c, Rgba colour, Rgba skirting)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, Floor, w, c.LayoutHeight - Floor), Paint.Vertical(Floor, colour.Darker(0.06f), c.LayoutHeight, colour.Lighter(0.06f)));
        var rng = new ArtRandom(5);
        for (int i = 0; i < 260; i++)
            c.Fill(Shapes.Circle(rng.Next(0, w), rng.Next(Floor, c.LayoutHeight), rng.Next(1.5f, 3f)), colour.Darker(0.12f).Alpha(0.5f));
        RoomPainters.Skirting(c, skirting);
    }

    public static void Glossy(Canvas c, Rgba colour, Rgba glow, Rgba skirting)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, Floor, w, c.LayoutHeight - Floor), Paint.Vertical(Floor, colour.Lighter(0.1f), c.LayoutHeight, colour.Darker(0.1f)));
        for (float x = -200; x < w + 200; x += 180)
            c.Fill(Shapes.Line(x, c.LayoutHeight, x + 160, Floor, 3), Colours.White.Alpha(0.08f));
        for (float y = Floor + 60; y < c.LayoutHeight; y += 110) c.Fill(Shapes.Rect(0, y, w, 3), colour.Darker(0.25f).Alpha(0.6f));
        c.Fill(Shapes.Ellipse(w / 2, Floor + 200, 520, 120), Paint.Radial(w / 2, Floor + 200, 520, glow.Alpha(0.28f), glow.Alpha(0)));
        RoomPainters.Skirting(c, skirting);
    }

    /// <summary>Side walls seen at an angle: a smaller room shows more of them.</summary>
    public static void SideWalls(Canvas c, float depth, Rgba wall)
    {
        if (depth <= 0) return;
        float w = c.LayoutWidth;
        var left = Shapes.Polygon((0, 0), (depth, 0), (depth, Floor), (0, Floor + depth * 0.9f));
        var right = Shapes.Polygon((w, 0), (w - depth, 0), (w - depth, Floor), (w, Floor + depth * 0.9f));
        var shade = wall.Darker(0.14f);
        c.Fill(left.Or(right), Paint.Vertical(0, shade.Lighter(0.1f), Floor, shade));
        c.Fill(Shapes.Line(depth, 0, depth, Floor, 4).Or(Shapes.Line(w - depth, 0, w - depth, Floor, 4)), wall.Darker(0.25f).Alpha(0.5f));
        c.Fill(Shapes.Line(depth, Floor, 0, Floor + depth * 0.9f, 4).Or(Shapes.Line(w - depth, Floor, w, Floor + depth * 0.9f, 4)), Colours.ShadowInk.Alpha(0.25f));
    }

    // Windows

    /// <summary>A window with its frame, sill and view; mullions split it into panes.</summary>
    public static void Window(Canvas c, float x, float y, float w, float h, View view, Rgba frame, int columns = 2, int rows = 2, bool sill = true, float radius = 18)
    {
        var outer = Shapes.RoundRect(x, y, w, h, radius);
        Style.DropShadow(c, outer, 10, 8, 0.16f);
        c.Fill(outer, frame);
        var glass = Shapes.RoundRect(x + 16, y + 16, w - 32, h - 32, MathF.Max(4, radius - 10));
        ViewThrough(c, glass, view);
        for (int i = 1; i < columns; i++) c.Fill(Shapes.Rect(x + 16 + (w - 32) * i / columns - 5, y + 16, 10, h - 32), frame);
        for (int i = 1; i < rows; i++) c.Fill(Shapes.Rect(x + 16, y + 16 + (h - 32) * i / rows - 5, w - 32, 10), frame);
        c.Fill(Shapes.Line(x + 40, y + h - 60, x + w * 0.4f, y + 50, 16).Within(glass), Colours.White.Alpha(0.16f));
        if (!sill) return;
        var board = Shapes.RoundRect(x - 24, y + h - 6, w + 48, 26, 8);
        Style.DropShadow(c, board, 6, 6, 0.2f);
        c.Fill(board, frame.Lighter(0.4f));
        c.Fill(Shapes.Rect(x - 24, y + h + 14, w + 48, 6), frame.Darker(0.15f));
    }

    public static void ViewThrough(Canvas c, Sdf glass, View view)
    {
        var b = glass.Bounds;
        float gw = b.X1 - b.X0, gh = b.Y1 - b.Y0;
        switch (view)
        {
            case View.Night:
                c.Fill(glass, Paint.Vertical(b.Y0, Colours.Rgb(30, 28, 80), b.Y1, Colours.Rgb(110, 70, 170)));
                var rng = new ArtRandom(3);
                for (int i = 0; i < 40; i++)
                    c.Fill(Shapes.Circle(rng.Next(b.X0, b.X1), rng.Next(b.Y0, b.Y1 - gh * 0.35f), rng.Next(1, 2.5f)).Within(glass), Colours.White.Alpha(0.85f));
                c.Fill(Shapes.Circle(b.X1 - gw * 0.25f, b.Y0 + gh * 0.2f, MathF.Min(gw, gh) * 0.09f).Within(glass), Colours.Rgb(255, 240, 190));
                Skyline(c, glass, b.Y1, Colours.Rgb(50, 40, 100), Colours.Rgb(255, 220, 120), 7);
                break;
            case View.City:
                c.Fill(glass, Paint.Vertical(b.Y0, Colours.Rgb(120, 190, 255), b.Y1, Colours.Rgb(220, 240, 255)));
                RoomPainters.Cloud(c, b.X0 + gw * 0.2f, b.Y0 + gh * 0.18f, 1.1f, glass);
                RoomPainters.Cloud(c, b.X0 + gw * 0.62f, b.Y0 + gh * 0.3f, 0.8f, glass);
                Skyline(c, glass, b.Y1, Colours.Rgb(150, 180, 230), Colours.White.Alpha(0.65f), 9);
                break;
            case View.Sea:
                c.Fill(glass, Paint.Vertical(b.Y0, Colours.Rgb(255, 180, 150), b.Y0 + gh * 0.6f, Colours.Rgb(255, 226, 180)));
                c.Fill(Shapes.Circle(b.X0 + gw * 0.5f, b.Y0 + gh * 0.58f, gw * 0.14f).Within(glass), Colours.Rgb(255, 210, 110));
                c.Fill(Shapes.Rect(b.X0, b.Y0 + gh * 0.6f, gw, gh * 0.4f).Within(glass), Paint.Vertical(b.Y0 + gh * 0.6f, Colours.Rgb(90, 150, 230), b.Y1, Colours.Rgb(60, 110, 200)));
                for (int i = 0; i < 6; i++)
                    c.Fill(Shapes.Rect(b.X0 + gw * (0.3f + 0.06f * (i % 3)), b.Y0 + gh * (0.63f + i * 0.05f), gw * 0.4f - i * 8, 4).Within(glass), Colours.Rgb(255, 220, 150).Alpha(0.7f));
                break;
            case View.Garden:
                c.Fill(glass, Paint.Vertical(b.Y0, Colours.Rgb(140, 210, 255), b.Y1, Colours.Rgb(210, 240, 255)));
                c.Fill(Shapes.Circle(b.X0 + gw * 0.2f, b.Y1, gw * 0.35f).Or(Shapes.Circle(b.X0 + gw * 0.75f, b.Y1 + 10, gw * 0.4f)).Within(glass), Colours.Rgb(110, 190, 100));
                c.Fill(Shapes.Circle(b.X0 + gw * 0.5f, b.Y1 + 30, gw * 0.3f).Within(glass), Colours.Rgb(140, 210, 110));
                for (int i = 0; i < 8; i++)
                    c.Fill(Shapes.Circle(b.X0 + gw * (0.1f + i * 0.11f), b.Y1 - gh * (0.12f + (i % 3) * 0.05f), 6).Within(glass), i % 2 == 0 ? Colours.Pink : Colours.Gold);
                break;
            default:
                c.Fill(glass, Paint.Vertical(b.Y0, Colours.Rgb(110, 190, 255), b.Y1, Colours.Rgb(196, 232, 255)));
                c.Fill(Shapes.Circle(b.X0 + gw * 0.76f, b.Y0 + gh * 0.18f, 24).Within(glass), Colours.Rgb(255, 236, 150));
                RoomPainters.Cloud(c, b.X0 + gw * 0.2f, b.Y0 + gh * 0.3f, 1.0f, glass);
                Skyline(c, glass, b.Y1, Colours.Rgb(150, 196, 240), Colours.White.Alpha(0.6f), 5);
                break;
        }
    }

    private static void Skyline(Canvas c, Sdf clip, float baseY, Rgba colour, Rgba lights, int seed)
    {
        var b = clip.Bounds;
        var rng = new ArtRandom((uint)seed);
        var parts = new List<Sdf>();
        for (float x = b.X0 - 10; x < b.X1; x += rng.Next(40, 70))
        {
            float bw = rng.Next(36, 64), bh = rng.Next(60, (b.Y1 - b.Y0) * 0.55f);
            parts.Add(Shapes.RoundRect(x, baseY - bh, bw, bh + 2, 5, 5, 0, 0));
        }
        var city = Shapes.Union(parts.ToArray()).Within(clip);
        c.Fill(city, colour);
        foreach (var p in parts)
        {
            var pb = p.Bounds;
            for (float wy = pb.Y0 + 12; wy < baseY - 14; wy += 20)
                for (float wx = pb.X0 + 8; wx < pb.X1 - 10; wx += 14)
                    if (rng.Next01() > 0.35f) c.Fill(Shapes.Rect(wx, wy, 6, 8).Within(clip), lights);
        }
    }

    // Wall things

    public static void Frame(Canvas c, float x, float y, float w, float h, Rgba frame, Rgba picture, int kind)
    {
        var outer = Shapes.RoundRect(x, y, w, h, 6);
        Style.DropShadow(c, outer, 6, 6, 0.2f);
        c.Fill(outer, frame);
        var inner = Shapes.Rect(x + 10, y + 10, w - 20, h - 20);
        c.Fill(inner, Paint.Vertical(y, picture.Lighter(0.45f), y + h, picture.Lighter(0.15f)));
        float cx = x + w / 2, cy = y + h / 2;
        switch (kind % 4)
        {
            case 0:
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
                c.Fill(Shapes.Ellipse(cx, cy + h * 0.32f, w * 0.28f, h * 0.2f).Within(inner), picture.Darker(0.2f));
                break;
        }
    }

    /// <summary>A poster with a big sticker glyph on a coloured sheet, held by tape.</summary>
    public static void Poster(Canvas c, ArtKit k, float x, float y, float w, float h, Rgba sheet, int glyph, Rgba glyphColour, float tilt = 0)
    {
        var paper = Shapes.RoundRect(x, y, w, h, 8).Rotated(tilt, x + w / 2, y + h / 2);
        Style.DropShadow(c, paper, 6, 6, 0.2f);
        c.Fill(paper, Paint.Vertical(y, sheet.Lighter(0.2f), y + h, sheet));
        c.Fill(Shapes.Circle(x + w / 2, y + h * 0.42f, w * 0.36f).Rotated(tilt, x + w / 2, y + h / 2), Colours.White.Alpha(0.25f));
        Sticker(c, k, glyph, x + w / 2, y + h * 0.42f, MathF.Min(w, h) * 0.5f, glyphColour, 3, 4, 4);
        c.Fill(Shapes.RoundRect(x + 12, y + h - 36, w - 24, 10, 5).Rotated(tilt, x + w / 2, y + h / 2), Colours.White.Alpha(0.7f));
        c.Fill(Shapes.RoundRect(x + 22, y + h - 20, w - 44, 8, 4).Rotated(tilt, x + w / 2, y + h / 2), Colours.White.Alpha(0.5f));
        c.Fill(Shapes.Rect(x + w / 2 - 22, y - 10, 44, 20).Rotated(tilt - 6, x + w / 2, y), Colours.Rgb(255, 250, 220).Alpha(0.8f));
    }

    /// <summary>Bunting across the wall: little triangle flags on a string.</summary>
    public static void Bunting(Canvas c, float x0, float x1, float y, float sag, Rgba[] colours)
    {
        int n = (int)((x1 - x0) / 60);
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n, x = x0 + (x1 - x0) * t, yy = y + sag * 4 * t * (1 - t);
            if (i < n)
            {
                float t2 = (i + 1) / (float)n, nx = x0 + (x1 - x0) * t2, ny = y + sag * 4 * t2 * (1 - t2);
                c.Fill(Shapes.Line(x, yy, nx, ny, 3), Colours.Rgb(120, 100, 90).Alpha(0.8f));
                float mx = (x + nx) / 2, my = (yy + ny) / 2;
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
        while (bx < x + w * 0.6f)
        {
            float bw = rng.Next(16, 26), bh = rng.Next(54, 80);
            var col = spines[(int)(rng.Next01() * spines.Length) % spines.Length];
            Part(c, Shapes.RoundRect(bx, y - bh, bw, bh, 3), Paint.Vertical(y - bh, col.Lighter(0.15f), y, col), 2);
            c.Fill(Shapes.Rect(bx + 3, y - bh + 10, bw - 6, 4), Colours.White.Alpha(0.6f));
            bx += bw + 3;
        }
        Part(c, Shapes.RoundPolygon(3, (x + w * 0.68f, y - 44), (x + w * 0.86f, y - 44), (x + w * 0.83f, y), (x + w * 0.71f, y)), Colours.Rgb(240, 140, 96), 2);
        Part(c, Shapes.Circle(x + w * 0.77f, y - 58, 22), Colours.Grass, 2);
        var shelf = Shapes.RoundRect(x, y, w, 16, 4);
        Style.DropShadow(c, shelf, 5, 6, 0.25f);
        c.Fill(shelf, board);
        c.Fill(Shapes.Rect(x, y + 12, w, 4), board.Darker(0.25f));
    }

    /// <summary>A string of photos held with pegs.</summary>
    public static void PhotoString(Canvas c, float x0, float x1, float y, Rgba[] photos)
    {
        c.Fill(Shapes.Arc((x0 + x1) / 2, y - 260, 280, 65, 115, 3), Colours.Rgb(120, 100, 90).Alpha(0.8f));
        int n = photos.Length;
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n, px = x0 + (x1 - x0) * t, py = y + 20 * MathF.Sin(t * MathF.PI);
            float tilt = (i % 2 == 0 ? -6 : 7);
            var card = Shapes.RoundRect(px - 36, py, 72, 84, 4).Rotated(tilt, px, py);
            Style.DropShadow(c, card, 4, 4, 0.2f);
            c.Fill(card, Colours.White);
            c.Fill(Shapes.Rect(px - 28, py + 8, 56, 52).Rotated(tilt, px, py), Paint.Vertical(py, photos[i].Lighter(0.4f), py + 60, photos[i]));
            c.Fill(Shapes.Circle(px, py + 34, 12).Rotated(tilt, px, py).Within(Shapes.Rect(px - 28, py + 8, 56, 52).Rotated(tilt, px, py)), Colours.White.Alpha(0.6f));
            c.Fill(Shapes.RoundRect(px - 5, py - 12, 10, 22, 3), Colours.WoodDark);
        }
    }

    public static void PendantLamp(Canvas c, float x, float y, Rgba shade)
    {
        c.Fill(Shapes.Line(x, 0, x, y, 3), Colours.Rgb(70, 60, 80));
        c.Fill(Shapes.Circle(x, y + 60, 90), Paint.Radial(x, y + 60, 90, Colours.Rgb(255, 240, 180).Alpha(0.45f), Colours.Rgb(255, 240, 180).Alpha(0)));
        var dome = Shapes.Circle(x, y + 50, 50).Within(Shapes.Rect(x - 60, y, 120, 50));
        Part(c, dome, Paint.Vertical(y, shade.Lighter(0.2f), y + 50, shade));
        c.Fill(Shapes.Ellipse(x, y + 50, 22, 8), Colours.Rgb(255, 250, 220));
    }

    /// <summary>A standing studio light: a round ring or a soft box, on a tripod.</summary>
    public static void StudioLight(Canvas c, float x, float y, bool ring)
    {
        c.Fill(Shapes.Line(x, y + 60, x, Floor + 150, 6).Or(Shapes.Line(x, Floor + 110, x - 40, Floor + 170, 5))
            .Or(Shapes.Line(x, Floor + 110, x + 40, Floor + 170, 5)), Colours.Rgb(70, 66, 100));
        if (ring)
        {
            c.Fill(Shapes.Circle(x, y, 110), Paint.Radial(x, y, 110, Colours.White.Alpha(0.35f), Colours.White.Alpha(0)));
            c.Fill(Shapes.Circle(x, y, 64).Stroke(18), Colours.Rgb(70, 66, 100));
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
        float stemY = bottom - 120 * s;
        foreach (var (a, l) in leaves)
        {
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
        float s = c.Scale;
        var m = c.Glyph(k.Icons, glyph, cx, cy, size);
        var padded = m.Padded((int)MathF.Ceiling(40 * s));
        c.Fill(padded.Grown(14 * s).Blurred(16 * s), colour.Alpha(0.45f));
        c.Fill(padded.Grown(7 * s).Minus(padded), colour.Lighter(0.2f));
        c.Fill(padded.Grown(4.5f * s).Minus(padded.Grown(2 * s)), Colours.White.Alpha(0.9f));
    }

    public static void FoamPanels(Canvas c, float x, float y, int cols, int rows, Rgba colour)
    {
        for (int r = 0; r < rows; r++)
            for (int q = 0; q < cols; q++)
            {
                float px = x + q * 84, py = y + r * 84;
                var tile = Shapes.RoundRect(px, py, 78, 78, 6);
                Style.DropShadow(c, tile, 3, 3, 0.2f);
                c.Fill(tile, (r + q) % 2 == 0 ? colour : colour.Darker(0.15f));
                for (int i = 0; i < 3; i++)
                {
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
        c.Fill(Shapes.RoundPolygon(3, (cx - w * 0.06f, cy - h * 0.1f), (cx + w * 0.09f, cy), (cx - w * 0.06f, cy + h * 0.1f)), Colours.White);
        c.Fill(Shapes.Line(x + 30, y + h - 30, x + w * 0.45f, y + 30, 10).Within(face), Colours.White.Alpha(0.3f));
    }

    /// <summary>A strip of coloured light along the floor line.</summary>
    public static void LedStrip(Canvas c, Rgba colour)
    {
        c.Fill(Shapes.Rect(0, Floor - 40, c.LayoutWidth, 40), Paint.Vertical(Floor - 40, colour.Alpha(0), Floor, colour.Alpha(0.45f)));
        c.Fill(Shapes.Rect(0, Floor - 32, c.LayoutWidth, 5), colour.Lighter(0.4f));
    }

    /// <summary>A rectangular rug with a border and a simple pattern, in floor perspective.</summary>
    public static void RectRug(Canvas c, float cx, float cy, float w, float h, Rgba body, Rgba border)
    {
        var rug = Shapes.Polygon((cx - w / 2 + 40, cy - h / 2), (cx + w / 2 - 40, cy - h / 2), (cx + w / 2, cy + h / 2), (cx - w / 2, cy + h / 2));
        c.Shadow(rug, 6, 0, 6, Colours.ShadowInk.Alpha(0.18f));
        c.Fill(rug, border);
        c.Fill(rug.Expand(-18), body);
        for (int i = -2; i <= 2; i++)
            c.Fill(Shapes.Polygon((cx + i * 90, cy - 30), (cx + i * 90 + 24, cy), (cx + i * 90, cy + 30), (cx + i * 90 - 24, cy)).Within(rug.Expand(-24)), border.Alpha(0.8f));
    }

    public static void Bookcase(Canvas c, float x, float y, float w, float h, Rgba wood, int seed)
    {
        var outer = Shapes.RoundRect(x, y, w, h, 10);
        Style.DropShadow(c, outer, 8, 8, 0.25f);
        Part(c, outer, Paint.Vertical(y, wood.Lighter(0.15f), y + h, wood));
        c.Fill(Shapes.RoundRect(x + 14, y + 14, w - 28, h - 28, 6), wood.Darker(0.35f));
        int shelves = (int)((h - 28) / 110);
        for (int s = 1; s <= shelves; s++)
        {
            float sy = y + 14 + s * (h - 28) / shelves;
            WallShelfBooks(c, x + 18, sy - 10, w - 36, seed + s);
            c.Fill(Shapes.Rect(x + 14, sy - 10, w - 28, 12), wood.Lighter(0.1f));
        }
    }

    private static void WallShelfBooks(Canvas c, float x, float y, float w, int seed)
    {
        Rgba[] spines = [Colours.Coral, Colours.Gold, Colours.Sky, Colours.Mint, Colours.Grape, Colours.Rgb(200, 120, 80)];
        var rng = new ArtRandom((uint)seed);
        float bx = x;
        while (bx < x + w - 20)
        {
            float bw = rng.Next(14, 24), bh = rng.Next(60, 86);
            var col = spines[(int)(rng.Next01() * spines.Length) % spines.Length];
            bool lean = rng.Next01() > 0.88f;
            var book = Shapes.RoundRect(bx, y - bh, bw, bh, 3);
            if (lean) book = book.Rotated(12, bx + bw, y);
            c.Fill(book, Paint.Vertical(y - bh, col.Lighter(0.15f), y, col.Darker(0.05f)));
            c.Fill(Shapes.Rect(bx + 3, y - bh + 12, bw - 6, 3).Within(book), Colours.White.Alpha(0.55f));
            bx += bw + (lean ? 14 : 2);
        }
    }
}
