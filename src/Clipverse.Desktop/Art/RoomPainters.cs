/*
 * Paints the first home's room and the night sky, and lists the furniture cut-outs whose drawing
 * is done by FurniturePainters. Jobs yields the work lazily, tying each sprite to a canvas size
 * and a painter. Background builds the room in one pass from back to front: wall, fairy lights,
 * window, floor, skirting board, rug. Window, Curtain, Cloud, FairyLights and Rug are its helpers
 * and draw straight onto the canvas passed in. Positions are fixed numbers for these canvas sizes,
 * so resizing a canvas means reworking them. Random detail appears only in NightSky and uses a
 * fixed seed.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The first home: a small cosy flat in front view. The background holds wall, window and floor;
/// the furniture the player taps (desk, bed, door) and the props come as separate cut-outs.
/// </summary>
public static class RoomPainters
{
    /// <summary>Where the wall meets the floor on the background, in its pixels (the door stands here).</summary>
    public const float FloorLine = 835;

    private static readonly Rgba WallTop = Colours.Rgb(255, 226, 204);
    private static readonly Rgba WallBottom = Colours.Rgb(255, 238, 220);
    private static readonly Rgba Plank = Colours.Rgb(226, 164, 110);

    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.RoomHome1, 1080, 1440, (c, _) => Background(c));
        yield return new(Sprites.RoomComputer, 420, 360, (c, _) => FurniturePainters.Desk(c));
        yield return new(Sprites.RoomBed, 480, 300, (c, _) => FurniturePainters.Bed(c));
        yield return new(Sprites.RoomDoor, 220, 460, (c, _) => FurniturePainters.Door(c));
        yield return new(Sprites.RoomShelf, 260, 300, (c, _) => FurniturePainters.Shelf(c));
        yield return new(Sprites.RoomPlant, 140, 240, (c, _) => FurniturePainters.Plant(c));
        yield return new(Sprites.RoomLamp, 120, 260, (c, _) => FurniturePainters.Lamp(c));
        // Smooth gradients and soft dots: well under full resolution is plenty, the renderer scales it up.
        yield return SpriteJob.Shrunk(Sprites.NightSky, 405, 720, 540, 960, (c, _) => NightSky(c));
    }

    private static void Background(Canvas c)
    {
        float w = c.Width, floor = FloorLine;
        var wall = Shapes.Rect(0, 0, w, floor);
        c.Fill(wall, Paint.Vertical(0, WallTop, floor, WallBottom));
        // wallpaper: soft vertical bands with a small diamond dot between them
        for (float x = 30; x < w; x += 90)
            c.Fill(Shapes.Rect(x, 0, 40, floor), Colours.White.Alpha(0.22f));
        // Columns start at 95, the middle of the gap between the first band's end at 70 and the
        // next one's start at 120. Rows stop 40 short of the floor, clear of the skirting board.
        for (float y = 40; y < floor - 40; y += 80)
            for (float x = 95; x < w; x += 90)
                c.Fill(Shapes.Polygon((x, y - 7), (x + 6, y), (x, y + 7), (x - 6, y)), Colours.Rgb(255, 170, 140).Alpha(0.35f));
        // gentle shading in the corners keeps the wall from looking flat
        c.Fill(Shapes.Rect(0, 0, 220, floor), Paint.Linear(0, 0, 220, 0, (0, Colours.Rgb(200, 120, 100).Alpha(0.16f)), (1, Colours.Clear)));
        // Mirror of the left side: the gradient runs from the right edge inwards, so the dark end
        // is again at the corner.
        c.Fill(Shapes.Rect(w - 220, 0, 220, floor), Paint.Linear(w, 0, w - 220, 0, (0, Colours.Rgb(200, 120, 100).Alpha(0.16f)), (1, Colours.Clear)));

        // Comes before the window so that the curtains cover the ends of the nearest strings.
        FairyLights(c);
        // This size puts the glass at (418, 188), 284 × 314, with the bars crossing at 142 and
        // 139.5 inside it. RoomLightPainters paints its dawn and dusk skies to those same four
        // numbers, so a change here must be made there too.
        Window(c, 400, 170, 320, 350);
        // the wall clock is a sprite of its own over the wall (RoomLightPainters): its hands tell the round's hour

        // floor: plank rows get taller towards the viewer
        float y0 = floor;
        for (int row = 0; y0 < c.Height; row++)
        {
            // Heights go 44, 53, 62 and so on. Eight rows add up to 604 and end at 1439, so a
            // ninth is drawn for the last pixel row and runs off the canvas.
            float h = 44 + row * 9;
            var tone = row % 2 == 0 ? Plank : Plank.Darker(0.06f);
            c.Fill(Shapes.Rect(0, y0, w, h), Paint.Vertical(y0, tone.Lighter(0.06f), y0 + h, tone));
            c.Fill(Shapes.Rect(0, y0 + h - 3, w, 3), Plank.Darker(0.3f).Alpha(0.55f));
            // Shifts the plank joints from row to row (0, 173, 86, ...) so they look staggered.
            // The loop below starts one 260 step to the left, which lets joints begin off the
            // canvas.
            float offset = (row * 173) % 260;
            for (float x = offset - 260; x < w; x += 260 + row * 12)
                c.Fill(Shapes.Rect(x, y0, 3, h - 3), Plank.Darker(0.3f).Alpha(0.5f));
            // a little grain in each row
            for (int g = 0; g < 4; g++)
            {
                // Scatter comes from multiples wrapped at the width, not from a random generator,
                // so it is the same on each run. The height cycles through 0.3, 0.45 and 0.6 of
                // the row.
                float gx = (row * 97 + g * 263) % w, gy = y0 + h * (0.3f + 0.15f * (g % 3));
                c.Fill(Shapes.Line(gx, gy, gx + 70 + g * 10, gy, 2.5f), Plank.Darker(0.15f).Alpha(0.5f));
            }
            y0 += h;
        }
        // shadow where the floor meets the wall, and the skirting board
        c.Fill(Shapes.Rect(0, floor, w, 60), Paint.Vertical(floor, Colours.ShadowInk.Alpha(0.22f), floor + 60, Colours.Clear));
        // The board stands on the wall side, from 807 to 835, and covers the lower ends of the
        // wallpaper bands.
        c.Fill(Shapes.Rect(0, floor - 28, w, 28), Colours.Rgb(255, 250, 242));
        c.Fill(Shapes.Rect(0, floor - 6, w, 6), Colours.Rgb(226, 200, 180));
        c.Fill(Shapes.Rect(0, floor - 28, w, 3), Colours.Rgb(236, 214, 196));
        Rug(c, 560, 1200);
    }

    /// <summary>
    /// Layers go from far to near: frame, glass, sky, town, glare, bars, sill, curtains, rod.
    /// Things outside are drawn first so that the bars and curtains cross in front of them.
    /// </summary>
    private static void Window(Canvas c, float x, float y, float w, float h)
    {
        var frame = Shapes.RoundRect(x, y, w, h, 18);
        Style.DropShadow(c, frame, 10, 8, 0.16f);
        c.Fill(frame, Colours.White);
        // The frame is 18 wide on each side, which takes 36 off both dimensions of the glass.
        float gx = x + 18, gy = y + 18, gw = w - 36, gh = h - 36;
        var glass = Shapes.RoundRect(gx, gy, gw, gh, 8);
        c.Fill(glass, Paint.Vertical(gy, Colours.Rgb(110, 190, 255), gy + gh, Colours.Rgb(196, 232, 255)));
        c.Fill(Shapes.Circle(gx + gw * 0.76f, gy + 62, 58).Within(glass), Paint.Radial(gx + gw * 0.76f, gy + 62, 58, Colours.White.Alpha(0.6f), Colours.White.Alpha(0)));
        c.Fill(Shapes.Circle(gx + gw * 0.76f, gy + 62, 24), Colours.Rgb(255, 236, 150));
        Cloud(c, gx + 70, gy + 110, 1.0f, glass);
        Cloud(c, gx + 210, gy + 170, 0.7f, glass);
        // far-off town
        var town = Shapes.Union(
            Shapes.Rect(gx, gy + gh - 60, 50, 60), Shapes.RoundRect(gx + 46, gy + gh - 96, 44, 96, 6, 6, 0, 0),
            Shapes.Rect(gx + 88, gy + gh - 50, 60, 50), Shapes.RoundRect(gx + 146, gy + gh - 120, 38, 120, 4, 4, 0, 0),
            Shapes.Rect(gx + 182, gy + gh - 70, 50, 70), Shapes.RoundRect(gx + 228, gy + gh - 100, 56, 100, 8, 8, 0, 0)).Within(glass);
        // The buildings have fixed widths ending at 228 + 56 = 284, the glass width of a 320-wide
        // window. A wider window would leave bare sky at the right, and a narrower one would clip
        // the last building.
        c.Fill(town, Colours.Rgb(150, 196, 240));
        // Two columns 16 apart and three rows 22 apart: i % 2 picks the column and the
        // whole-number i / 2 the row, so i = 5 is the right window of the lowest row.
        for (int i = 0; i < 6; i++)
            c.Fill(Shapes.Rect(gx + 56 + (i % 2) * 16, gy + gh - 84 + (i / 2) * 22, 8, 10), Colours.White.Alpha(0.6f));
        c.Fill(Shapes.Line(gx + 30, gy + gh - 40, gx + 120, gy + 40, 14).Within(glass), Colours.White.Alpha(0.22f));
        // mullions
        c.Fill(Shapes.Rect(x + w / 2 - 6, gy, 12, gh), Colours.White);
        // The 0.45 is measured from the frame's top and height, not the glass's.
        c.Fill(Shapes.Rect(gx, y + h * 0.45f - 6, gw, 12), Colours.White);
        // sill and curtains
        var sill = Shapes.RoundRect(x - 24, y + h - 6, w + 48, 26, 8);
        Style.DropShadow(c, sill, 6, 6, 0.2f);
        c.Fill(sill, Colours.Rgb(255, 252, 246));
        c.Fill(Shapes.Rect(x - 24, y + h + 14, w + 48, 6), Colours.Rgb(230, 214, 200));
        // The curtains are 100 wide and straddle the frame's sides, 50 units on the wall and 50
        // over the window.
        Curtain(c, x - 50, y - 30, 100, h + 40, false);
        Curtain(c, x + w - 50, y - 30, 100, h + 40, true);
        // Drawn after the curtains so the rod overlaps their top edges.
        c.Fill(Shapes.RoundRect(x - 70, y - 40, w + 140, 14, 7), Colours.WoodDark);
        c.Fill(Shapes.Circle(x - 70, y - 33, 12), Colours.WoodDark.Darker(0.1f));
        c.Fill(Shapes.Circle(x + w + 70, y - 33, 12), Colours.WoodDark.Darker(0.1f));
    }

    private static void Cloud(Canvas c, float x, float y, float s, Sdf clip)
    {
        // The scale s multiplies offsets as well as radii, so a smaller cloud keeps its outline.
        // The given point is the centre of the leftmost puff, not of the cloud.
        var cloud = Shapes.Union(Shapes.Circle(x, y, 26 * s), Shapes.Circle(x + 30 * s, y - 14 * s, 32 * s),
            Shapes.Circle(x + 62 * s, y, 24 * s), Shapes.RoundRect(x - 10 * s, y - 4 * s, 90 * s, 28 * s, 14 * s));
        c.Fill(cloud.Within(clip), Colours.White.Alpha(0.92f));
    }

    private static void Curtain(Canvas c, float x, float y, float w, float h, bool right)
    {
        var pink = Colours.Rgb(255, 150, 160);
        // gathered at the middle with a tie-back: wide at the top and bottom, narrow at the waist
        float waist = y + h * 0.62f, inner = right ? x + w * 0.35f : x + w * 0.65f;
        var shape = right
            ? Shapes.RoundPolygon(6, (x, y), (x + w, y), (x + w, y + h), (x + 10, y + h), (inner, waist))
            : Shapes.RoundPolygon(6, (x, y), (x + w, y), (inner, waist), (x + w - 10, y + h), (x, y + h));
        Style.DropShadow(c, shape, 8, 6, 0.15f);
        c.Fill(shape, Paint.Linear(x, 0, pink.Lighter(0.15f), x + w, 0, pink));
        for (int i = 1; i < 4; i++)
        {
            float fx = x + w * i / 4f;
            // Each fold starts at a quarter point and goes halfway towards the gathered edge, with
            // 8 units taken off that shift on the left curtain or added on the right. On the left,
            // the fold from 25 ends at 25 + 20 - 8 = 37; on the right, it ends at 25 + 5 + 8 = 38.
            // Clipping to the curtain trims what would stick out.
            c.Fill(Shapes.Line(fx, y + 6, right ? fx + (inner - fx) * 0.5f + 8 : fx + (inner - fx) * 0.5f - 8, waist, 5).Within(shape), pink.Darker(0.18f).Alpha(0.6f));
        }
        c.Fill(Shapes.RoundRect(inner - 26, waist - 10, 52, 20, 10), Colours.Gold);
    }

    private static void FairyLights(Canvas c)
    {
        Rgba[] bulbs = [Colours.Gold, Colours.Coral, Colours.Mint, Colours.Sky, Colours.Grape];
        float y = 140;
        // Counts across strings rather than within one, so the colours carry on: the second string
        // starts with the fourth colour.
        int n = 0;
        // strung along the wall on both sides of the window
        foreach (float x0 in new[] { -40f, 70f, 180f, 290f, 740f, 850f, 960f })
        {
            // The lower part of a circle centred above the string, so it sags. From 47 to 133
            // degrees it is about 109 wide, which nearly closes the 110 spacing between
            // neighbouring strings.
            c.Fill(Shapes.Arc(x0 + 55, y - 60, 80, 47, 133, 3), Colours.Rgb(120, 100, 90).Alpha(0.8f));
            for (int i = 0; i < 3; i++)
            {
                // Bulbs sit at 60, 90 and 120 degrees of that arc. The middle one meets the wire
                // at y = 80 + 80 = 160 and is drawn 10 lower, so it hangs.
                float a = (60 + i * 30) * MathF.PI / 180f;
                float bx = x0 + 55 + 80 * MathF.Cos(a), by = y - 60 + 80 * MathF.Sin(a);
                var col = bulbs[n++ % bulbs.Length];
                // The glow goes first, otherwise it would veil the bulb.
                c.Fill(Shapes.Circle(bx, by + 10, 20), Paint.Radial(bx, by + 10, 20, col.Alpha(0.45f), col.Alpha(0)));
                c.Fill(Shapes.Ellipse(bx, by + 10, 6, 8), col.Lighter(0.2f));
                c.Fill(Shapes.Circle(bx - 2, by + 7, 2), Colours.White.Alpha(0.8f));
            }
        }
    }

    private static void Rug(Canvas c, float cx, float cy)
    {
        // The ellipses share one centre and shrink from layer to layer, so each leaves a ring of
        // the one below.
        var rug = Shapes.Ellipse(cx, cy, 330, 92);
        c.Shadow(rug, 6, 0, 6, Colours.ShadowInk.Alpha(0.18f));
        c.Fill(rug, Colours.Rgb(178, 150, 240));
        c.Fill(Shapes.Ellipse(cx, cy, 290, 72), Colours.Rgb(196, 176, 250));
        c.Stroke(Shapes.Ellipse(cx, cy, 250, 56), 6, Colours.White.Alpha(0.7f));
        c.Fill(Shapes.Ellipse(cx, cy, 170, 32), Colours.Rgb(255, 196, 210));
    }

    private static void NightSky(Canvas c)
    {
        float w = c.Width, h = c.Height;
        c.Fill(Shapes.Rect(0, 0, w, h), Paint.Linear(0, 0, 0, h,
            (0, Colours.Rgb(26, 24, 66)), (0.55f, Colours.Rgb(60, 48, 130)), (1, Colours.Rgb(120, 80, 170))));
        // One generator feeds stars, sparkles and lit windows in turn. Adding or removing a draw
        // changes everything after it.
        var rng = new ArtRandom(7);
        for (int i = 0; i < 110; i++)
        {
            float x = rng.Next(0, w), y = rng.Next(0, h * 0.8f), r = rng.Next(0.6f, 1.8f);
            c.Fill(Shapes.Circle(x, y, r), Colours.White.Alpha(rng.Next(0.45f, 0.95f)));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Next(20, w - 20), y = rng.Next(20, h * 0.6f);
            c.Fill(Shapes.Circle(x, y, 10), Paint.Radial(x, y, 10, Colours.White.Alpha(0.4f), Colours.White.Alpha(0)));
            Style.Twinkle(c, x, y, rng.Next(6, 10));
        }
        // crescent moon with a halo
        float mx = w * 0.72f, my = h * 0.17f;
        c.Fill(Shapes.Circle(mx, my, 120), Paint.Radial(mx, my, 120, Colours.Rgb(255, 240, 190).Alpha(0.35f), Colours.Rgb(255, 240, 190).Alpha(0)));
        // The circle taken away sits up and to the right and reaches past the moon's edge (about
        // 29 + 44 against 52), which opens the disc into a crescent thickest at the lower left.
        var moon = Shapes.Circle(mx, my, 52).Minus(Shapes.Circle(mx + 24, my - 16, 44));
        c.Fill(moon, Paint.Vertical(my - 52, Colours.Rgb(255, 246, 200), my + 52, Colours.Rgb(255, 214, 120)));
        // low clouds and rooftops at the bottom
        var puffs = new List<Sdf>();
        for (int i = 0; i < 4; i++)
        {
            float x = i * 170 - 30, y = h * 0.78f + (i % 2) * 30;
            puffs.AddRange([Shapes.Circle(x, y, 50), Shapes.Circle(x + 60, y - 26, 62), Shapes.Circle(x + 124, y, 46)]);
        }
        puffs.Add(Shapes.Rect(-20, h * 0.8f, w + 40, h * 0.2f));
        // The puffs are merged before one fill; filled separately at this opacity, their overlaps
        // would show as brighter patches.
        c.Fill(Shapes.Union(puffs.ToArray()), Colours.Rgb(150, 110, 200).Alpha(0.35f));
        var roofs = Shapes.Union(Shapes.Rect(0, h - 90, 80, 90), Shapes.Rect(70, h - 140, 60, 140), Shapes.Rect(130, h - 70, 90, 70),
            Shapes.Rect(210, h - 120, 70, 120), Shapes.Rect(280, h - 80, 100, 80), Shapes.Rect(370, h - 150, 60, 150), Shapes.Rect(430, h - 96, 110, 96));
        c.Fill(roofs, Colours.Rgb(40, 30, 80));
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Next(10, w - 20), y = h - rng.Next(20, 80);
            // Distance is negative inside a shape, so this keeps a window only if its top left
            // corner lies more than 6 units within the roofs. Misses are dropped, not drawn again,
            // so there can be fewer than 14.
            if (roofs.Distance(x, y) < -6) c.Fill(Shapes.Rect(x, y, 8, 10), Colours.Rgb(255, 220, 120).Alpha(0.85f));
        }
    }
}
