/*
 * Paints a room's backdrop in layers and supplies the helpers that the props share. Wall painters
 * work from the top down to Floor and floor painters from there to the bottom, finishing with the
 * skirting over the join. Since fills simply cover what is there, a full wall such as PlainWall or
 * Brick must come before patterns like Stripes, Dots or Stars, and SideWalls after both wall and
 * floor. Window paints its frame, has ViewThrough fill the glass, then lays the bars on top, and
 * three of the views end in Skyline. Random details use set seeds, so a room is repeated from the
 * same draws.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Props painted onto a home's shell, in the room's own pixels (1080×1440, floor line at 835):
/// wall papers and floors, windows with their views, shelves, frames, lamps, plants and signs.
/// </summary>
public static partial class HomeDecor
{
    /// <summary>
    /// Follows the floor line in RoomPainters, so a change there moves the walls and floors here.
    /// Fixed heights, such as the default top of Wainscot, don't move with it.
    /// </summary>
    public const float Floor = RoomPainters.FloorLine;
    private static readonly Rgba Line = Colours.Rgb(120, 72, 50);

    public enum View { Town, City, Night, Sea, Garden }

    /// <summary>
    /// Gives props a common outline colour. Small pieces pass a thinner line than the default 3 so
    /// that the outline doesn't swamp them.
    /// </summary>
    private static void Part(Canvas c, Sdf shape, Paint fill, float line = 3) => c.FillOutlined(shape, fill, Line, line);

    /// <summary>Paints a cut-out painter (drawn at its own origin) with its top-left at (x, y).</summary>
    public static void Place(Canvas c, int x, int y, int w, int h, Action<Canvas> paint)
    {
        // The sub-canvas carries the same scale, so the painter can go on using layout units.
        // Sizes round up to keep a partial last pixel: 101 units at scale 1.5 need 152 pixels.
        // Whatever is painted outside w by h is lost.
        var sub = new Canvas((int)MathF.Ceiling(w * c.Scale), (int)MathF.Ceiling(h * c.Scale)) { Scale = c.Scale };
        paint(sub);
        // The corner snaps to a whole pixel, with halves going to the even number: at scale 1.5, x
        // = 3 gives 4.5 and lands on 4.
        c.Draw(sub, (int)MathF.Round(x * c.Scale), (int)MathF.Round(y * c.Scale));
        // The canvas is given back once copied, so paint must not hold on to it for later use.
        sub.Recycle();
    }

    /// <summary>A sticker glyph in layout units (its line and rim widths too).</summary>
    public static void Sticker(Canvas c, ArtKit k, int glyph, float cx, float cy, float box, Rgba colour, float line, float rim, float shadowDy) =>
        Style.Sticker(c, c.Glyph(k.Icons, glyph, cx, cy, box), colour, line * c.Scale, rim * c.Scale, shadowDy * c.Scale);

    // Walls

    public static void PlainWall(Canvas c, Rgba top, Rgba bottom) =>
        c.Fill(Shapes.Rect(0, 0, c.LayoutWidth, Floor), Paint.Vertical(0, top, Floor, bottom));

    /// <summary>
    /// The period runs from one stripe's left edge to the next, so the defaults leave 44 clear
    /// between stripes. It must be above zero or the loop would not end.
    /// </summary>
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
            // Panels are 118 wide on a pitch of 150 and end 50 above the floor. At the default top
            // they are 835 - 560 - 90 = 185 high, and top must stay more than 90 above Floor for
            // any height to remain.
            var p = Shapes.RoundRect(x, top + 40, 118, Floor - top - 90, 8);
            c.Fill(p, panel.Darker(0.08f));
            c.Fill(p.Expand(-6), panel.Lighter(0.06f));
        }
        // The rail comes last because it straddles the top edge of the panelling, from 14 above to
        // 8 below, and hides the join with the wall.
        c.Fill(Shapes.Rect(0, top - 14, w, 22), panel.Lighter(0.35f));
        c.Fill(Shapes.Rect(0, top + 6, w, 4), panel.Darker(0.15f));
    }

    public static void Brick(Canvas c, Rgba brick, Rgba mortar)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, 0, w, Floor), mortar);
        var rng = new ArtRandom(11);
        // Rows go on while their top is above the floor line, so the last one, at 798, has bricks
        // ending at 836. The floor has to be painted afterwards to cover that overhang.
        for (int row = 0; row * 42 < Floor; row++)
        {
            // Odd rows start half a brick to the left, which staggers the joints and still covers
            // the left edge.
            float y = row * 42, off = row % 2 == 0 ? 0 : -60;
            for (float x = off; x < w; x += 120)
            {
                var tone = Rgba.Lerp(brick, brick.Darker(0.2f), rng.Next01() * 0.6f);
                // Bricks of 112 by 34 in cells of 120 by 42 leave mortar joints 8 wide.
                c.Fill(Shapes.RoundRect(x + 4, y + 4, 112, 34, 4), Paint.Vertical(y, tone.Lighter(0.08f), y + 38, tone));
            }
        }
    }

    public static void Stars(Canvas c, Rgba ink, int seed, int count = 60)
    {
        var rng = new ArtRandom((uint)seed);
        // A star takes four draws: x, y, size and opacity. Raising count therefore adds stars
        // without moving the earlier ones, while an extra draw in the loop would rearrange them.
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
        // The darker base shows through the narrow gaps between planks as their joints.
        c.Fill(Shapes.Rect(0, Floor, w, c.LayoutHeight - Floor), wood.Darker(0.12f));
        const float rowH = 40, step = 70;
        for (int row = 0; Floor + row * rowH < c.LayoutHeight; row++)
        {
            float y = Floor + row * rowH, lean = row % 2 == 0 ? 24 : -24;
            // Starting 80 outside the canvas and running 80 past it keeps the slanted planks from
            // leaving bare wedges at the sides.
            for (float x = -80; x < w + 80; x += step)
            {
                int n = (int)((x + 80) / step);
                // Shades cycle in threes over column plus row, so neighbouring planks in a row
                // differ and the pattern shifts by one on the next. Column 1 of row 1 gives 2, the
                // darkest.
                var tone = (n + row) % 3 == 0 ? wood.Lighter(0.06f) : (n + row) % 3 == 1 ? wood : wood.Darker(0.04f);
                c.Fill(Shapes.Polygon((x + 3, y + 2), (x + step - 3, y + 2), (x + step - 3 + lean, y + rowH - 2), (x + 3 + lean, y + rowH - 2)), tone);
            }
        }
        RoomPainters.Skirting(c, skirting);
    }

    public static void Checker(Canvas c, Rgba a, Rgba b, Rgba skirting, float size = 90)
    {
        float w = c.LayoutWidth;
        // Tiles are 0.6 as deep as they are wide to suggest floor perspective: size 90 gives rows
        // of 54, or 12 rows over the 605 units of floor. The size must be above zero for the loops
        // to end.
        for (int row = 0; Floor + row * size * 0.6f < c.LayoutHeight; row++)
            for (int col = -1; col * size < w; col++)
            {
                float y = Floor + row * size * 0.6f;
                c.Fill(Shapes.Rect(col * size + (row % 2) * 0, y, size, size * 0.6f), (row + col) % 2 == 0 ? a : b);
            }
        // A white sheen, strongest at the wall and gone at the front edge, lies over the tiles and
        // so must follow them.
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
        // Flecks close to the floor line can reach slightly above it, and the skirting is painted
        // after them.
        RoomPainters.Skirting(c, skirting);
    }

    public static void Glossy(Canvas c, Rgba colour, Rgba glow, Rgba skirting)
    {
        float w = c.LayoutWidth;
        c.Fill(Shapes.Rect(0, Floor, w, c.LayoutHeight - Floor), Paint.Vertical(Floor, colour.Lighter(0.1f), c.LayoutHeight, colour.Darker(0.1f)));
        // The lines lean 160 to the right on their way up to the wall. Starting 200 left of the
        // canvas fills the corner that the slant would otherwise leave empty.
        for (float x = -200; x < w + 200; x += 180)
            c.Fill(Shapes.Line(x, c.LayoutHeight, x + 160, Floor, 3), Colours.White.Alpha(0.08f));
        for (float y = Floor + 60; y < c.LayoutHeight; y += 110) c.Fill(Shapes.Rect(0, y, w, 3), colour.Darker(0.25f).Alpha(0.6f));
        c.Fill(Shapes.Ellipse(w / 2, Floor + 200, 520, 120), Paint.Radial(w / 2, Floor + 200, 520, glow.Alpha(0.28f), glow.Alpha(0)));
        RoomPainters.Skirting(c, skirting);
    }

    /// <summary>Side walls seen at an angle: a smaller room shows more of them.</summary>
    public static void SideWalls(Canvas c, float depth, Rgba wall)
    {
        // A depth of zero or less means the room shows no side walls, and nothing is painted.
        if (depth <= 0) return;
        float w = c.LayoutWidth;
        // The lower edge drops by 0.9 of the depth towards the canvas edge, so a depth of 100 puts
        // the outer corner 90 below the floor line. That wedge covers floor, which is why the
        // floor has to be there first.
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
        // The frame is 16 wide, so w and h must exceed 32. The glass gets a tighter corner than
        // the frame, but never below 4.
        var glass = Shapes.RoundRect(x + 16, y + 16, w - 32, h - 32, MathF.Max(4, radius - 10));
        ViewThrough(c, glass, view);
        // Bars are 10 wide and centred on the divisions, hence the -5: with w = 232 and two
        // columns the bar runs from x + 111 to x + 121. One column gives no bar. They follow the
        // view, which would otherwise cover them.
        for (int i = 1; i < columns; i++) c.Fill(Shapes.Rect(x + 16 + (w - 32) * i / columns - 5, y + 16, 10, h - 32), frame);
        for (int i = 1; i < rows; i++) c.Fill(Shapes.Rect(x + 16, y + 16 + (h - 32) * i / rows - 5, w - 32, 10), frame);
        c.Fill(Shapes.Line(x + 40, y + h - 60, x + w * 0.4f, y + 50, 16).Within(glass), Colours.White.Alpha(0.16f));
        if (!sill) return;
        // The sill overlaps the bottom of the frame by 6 and juts out 24 on either side, so
        // callers need to leave room for it.
        var board = Shapes.RoundRect(x - 24, y + h - 6, w + 48, 26, 8);
        Style.DropShadow(c, board, 6, 6, 0.2f);
        c.Fill(board, frame.Lighter(0.4f));
        c.Fill(Shapes.Rect(x - 24, y + h + 14, w + 48, 6), frame.Darker(0.15f));
    }

    public static void ViewThrough(Canvas c, Sdf glass, View view)
    {
        // Scenes are laid out as fractions of these bounds and clipped to the glass, so a window
        // of another size or shape keeps the same composition.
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
                // The horizon is at 60% of the height and the sun's centre at 58%, so painting the
                // water second makes the sun appear to be setting into it.
                c.Fill(Shapes.Rect(b.X0, b.Y0 + gh * 0.6f, gw, gh * 0.4f).Within(glass), Paint.Vertical(b.Y0 + gh * 0.6f, Colours.Rgb(90, 150, 230), b.Y1, Colours.Rgb(60, 110, 200)));
                for (int i = 0; i < 6; i++)
                    c.Fill(Shapes.Rect(b.X0 + gw * (0.3f + 0.06f * (i % 3)), b.Y0 + gh * (0.63f + i * 0.05f), gw * 0.4f - i * 8, 4).Within(glass), Colours.Rgb(255, 220, 150).Alpha(0.7f));
                break;
            case View.Garden:
                c.Fill(glass, Paint.Vertical(b.Y0, Colours.Rgb(140, 210, 255), b.Y1, Colours.Rgb(210, 240, 255)));
                // The hills are centred on or just below the lower edge, so the clip leaves
                // rounded tops.
                c.Fill(Shapes.Circle(b.X0 + gw * 0.2f, b.Y1, gw * 0.35f).Or(Shapes.Circle(b.X0 + gw * 0.75f, b.Y1 + 10, gw * 0.4f)).Within(glass), Colours.Rgb(110, 190, 100));
                c.Fill(Shapes.Circle(b.X0 + gw * 0.5f, b.Y1 + 30, gw * 0.3f).Within(glass), Colours.Rgb(140, 210, 110));
                for (int i = 0; i < 8; i++)
                    c.Fill(Shapes.Circle(b.X0 + gw * (0.1f + i * 0.11f), b.Y1 - gh * (0.12f + (i % 3) * 0.05f), 6).Within(glass), i % 2 == 0 ? Colours.Pink : Colours.Gold);
                break;
            // Town is handled here, as is any value outside the enum.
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
        // Blocks start 40 to 70 apart and are 36 to 64 wide, so some overlap and others leave a
        // gap. The first starts 10 left of the glass to avoid a bare edge.
        for (float x = b.X0 - 10; x < b.X1; x += rng.Next(40, 70))
        {
            // The tallest block reaches 55% of the view, so the glass needs to be over about 109
            // high for that limit to stay above the minimum of 60.
            float bw = rng.Next(36, 64), bh = rng.Next(60, (b.Y1 - b.Y0) * 0.55f);
            parts.Add(Shapes.RoundRect(x, baseY - bh, bw, bh + 2, 5, 5, 0, 0));
        }
        // Merging the blocks before filling gives one flat silhouette, with no seams where they
        // overlap.
        var city = Shapes.Union(parts.ToArray()).Within(clip);
        c.Fill(city, colour);
        foreach (var p in parts)
        {
            var pb = p.Bounds;
            // Lights sit on a grid of 14 by 20 inside the block's margins: one 36 wide and 60 tall
            // has two columns and two rows.
            for (float wy = pb.Y0 + 12; wy < baseY - 14; wy += 20)
                for (float wx = pb.X0 + 8; wx < pb.X1 - 10; wx += 14)
                    if (rng.Next01() > 0.35f) c.Fill(Shapes.Rect(wx, wy, 6, 8).Within(clip), lights);
        }
    }
}
