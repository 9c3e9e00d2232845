/*
 * Builds the sprite jobs for the travel scenery, three destination cards and a town map. Jobs
 * numbers the destinations 1 to 3, and Destination, Sky, Far, Near and Ground each switch on that
 * number, with the third as the default case. Far, Near and Ground send shapes that may cross a
 * side edge through Tiled, which makes the left and right ends join. Scenery is drawn in layout
 * units, larger than the painted pixels, so the coordinates are not pixel positions. Seeds are
 * fixed, so each repaint repeats the same scene.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Going out: the three destination cards, the town map behind them, and the travel scenes of
/// each destination (a sky, a far strip and a roadside strip that tile sideways, and the road).
/// </summary>
public static class OutdoorPainters
{
    /// <summary>
    /// Layout width of the strips and the distance Tiled wraps by. It must equal painted width
    /// divided by scale in Jobs: 720 / (2/3) and 540 / 0.5 both give 1080. If they drift apart, the
    /// strip ends no longer meet.
    /// </summary>
    private const float W = 1080;

    public static IEnumerable<SpriteJob> Jobs()
    {
        for (int i = 0; i < 3; i++)
        {
            // Declared inside the loop so that each lambda keeps its own number. The lambdas run
            // later than this line, and capturing i instead would let all of them see its latest
            // value.
            int type = i + 1;
            yield return SpriteJob.Shrunk(Sprites.Destinations[i], 320, 200, 360, 225, (c, k) => Destination(c, k, type));
            // soft scenery shown full width: painted straight at a fraction of its layout
            yield return SpriteJob.Scaled(Sprites.TravelSkies[i], 270, 480, 0.5f, (c, _) => Sky(c, type));
            yield return SpriteJob.Scaled(Sprites.TravelFar[i], 720, 280, 2 / 3f, (c, _) => Far(c, type));
            yield return SpriteJob.Scaled(Sprites.TravelNear[i], 720, 200, 2 / 3f, (c, _) => Near(c, type));
            yield return SpriteJob.Scaled(Sprites.TravelGrounds[i], 540, 280, 0.5f, (c, _) => Ground(c, type));
        }
        yield return SpriteJob.Scaled(Sprites.TravelRoad, 720, 174, 2 / 3f, (c, _) => Road(c));
        yield return SpriteJob.Scaled(Sprites.OutdoorMap, 540, 960, 0.5f, (c, _) => Map(c));
    }

    /// <summary>Paints a shape at x and again one strip width to either side, so the strip tiles.</summary>
    private static void Tiled(Canvas c, Func<float, Sdf> shape, float x, Paint paint)
    {
        // A roof spanning 1000 to 1110 runs off the right edge; its copy at -1080 covers -80 to 30
        // and completes it on the left. One copy each way is enough only while a shape starts near
        // the strip and is narrower than it. The paint is not shifted with the shape, so flat
        // colours and vertical gradients suit it best.
        foreach (float dx in new[] { -W, 0, W })
        {
            var s = shape(x + dx);
            var b = s.Bounds;
            // Skips copies that lie wholly outside the strip, which is the usual case for two of
            // the three.
            if (b.X1 < 0 || b.X0 > W) continue;
            c.Fill(s, paint);
        }
    }

    /// <summary>
    /// Paints a backdrop, then a soft ground shadow, then the icon as a sticker standing over it.
    /// Any type other than 1 or 2 gets the third look.
    /// </summary>
    private static void Destination(Canvas c, ArtKit k, int type)
    {
        var (backdrop, glyph, colour) = type switch
        {
            1 => (VideoArt.Backdrop.Day, 0xF549, Colours.Orange),
            2 => (VideoArt.Backdrop.Night, 0xF64F, Colours.Rgb(200, 110, 255)),
            _ => (VideoArt.Backdrop.Beach, 0xF5B0, Colours.Sky),
        };
        ScenePainters.Draw(c, backdrop, 40 + type);
        c.Shadow(Shapes.Ellipse(180, 196, 90, 12), 8, 0, 0, Colours.ShadowInk.Alpha(0.25f));
        Style.Sticker(c, k.Icons.Glyph(glyph, 180, 118, 128), colour, 4, 6, 5);
        // Taking the rounded card away from a slightly larger rectangle leaves just the corners,
        // and these are cut out. It must stay last, as anything painted afterwards would fill the
        // corners again.
        c.Cut(Shapes.Rect(-2, -2, c.Width + 4, c.Height + 4).Minus(Shapes.RoundRect(0, 0, c.Width, c.Height, 22)));
    }

    /// <summary>
    /// Unlike the strips, this is measured by the canvas's own layout, 540 by 960, and nothing in
    /// it wraps. Positions are fractions of that size, while radii are plain units.
    /// </summary>
    private static void Sky(Canvas c, int type)
    {
        float w = c.LayoutWidth, h = c.LayoutHeight;
        var rng = new ArtRandom((uint)(type * 13));
        switch (type)
        {
            case 1:
                // The gradient ends at 55% of the height, as the lower part is the palest.
                c.Fill(Shapes.Rect(0, 0, w, h), Paint.Vertical(0, Colours.Rgb(90, 170, 255), h * 0.55f, Colours.Rgb(200, 236, 255)));
                c.Fill(Shapes.Circle(w * 0.78f, h * 0.12f, 90), Paint.Radial(w * 0.78f, h * 0.12f, 90, Colours.Rgb(255, 240, 160).Alpha(0.7f), Colours.Rgb(255, 240, 160).Alpha(0)));
                c.Fill(Shapes.Circle(w * 0.78f, h * 0.12f, 36), Colours.Rgb(255, 236, 140));
                for (int i = 0; i < 5; i++) RoomPainters.Cloud(c, rng.Next(20, w - 120), rng.Next(h * 0.08f, h * 0.4f), rng.Next(0.8f, 1.4f), Shapes.Rect(0, 0, w, h));
                break;
            case 2:
                c.Fill(Shapes.Rect(0, 0, w, h), Paint.Linear(0, 0, 0, h * 0.6f, (0, Colours.Rgb(50, 40, 120)), (0.55f, Colours.Rgb(200, 100, 170)), (1, Colours.Rgb(255, 180, 120))));
                // Stars keep to the top quarter, where the gradient is still dark enough for them
                // to show.
                for (int i = 0; i < 50; i++) c.Fill(Shapes.Circle(rng.Next(0, w), rng.Next(0, h * 0.25f), rng.Next(0.8f, 2f)), Colours.White.Alpha(0.8f));
                // A crescent: the circle taken away has radius 26 and is moved 14 right and 8 up,
                // about 16 in all. As 16 + 26 is more than 30 it breaks through the rim, leaving
                // the lit part at the lower left.
                c.Fill(Shapes.Circle(w * 0.2f, h * 0.1f, 30).Minus(Shapes.Circle(w * 0.2f + 14, h * 0.1f - 8, 26)), Colours.Rgb(255, 240, 190));
                break;
            default:
                c.Fill(Shapes.Rect(0, 0, w, h), Paint.Linear(0, 0, 0, h * 0.6f, (0, Colours.Rgb(80, 190, 230)), (0.7f, Colours.Rgb(255, 220, 170)), (1, Colours.Rgb(255, 190, 130))));
                c.Fill(Shapes.Circle(w * 0.3f, h * 0.4f, 120), Paint.Radial(w * 0.3f, h * 0.4f, 120, Colours.Rgb(255, 230, 140).Alpha(0.8f), Colours.Rgb(255, 230, 140).Alpha(0)));
                c.Fill(Shapes.Circle(w * 0.3f, h * 0.4f, 44), Colours.Rgb(255, 220, 110));
                for (int i = 0; i < 3; i++) RoomPainters.Cloud(c, rng.Next(40, w - 140), rng.Next(h * 0.06f, h * 0.25f), rng.Next(0.9f, 1.3f), Shapes.Rect(0, 0, w, h));
                // a plane trailing a line across the sky
                c.Fill(Shapes.Line(w * 0.55f, h * 0.12f, w * 0.95f, h * 0.2f, 4), Colours.White.Alpha(0.8f));
                // Body and fin are painted over the start of the trail, which hides its blunt end.
                // The trail leads off to the right, so the plane flies left.
                c.Fill(Shapes.Ellipse(w * 0.53f, h * 0.118f, 16, 5).Or(Shapes.Polygon((w * 0.53f, h * 0.118f), (w * 0.55f, h * 0.09f), (w * 0.56f, h * 0.118f))), Colours.White);
                break;
        }
    }

    /// <summary>
    /// Paints the distant strip, 420 high in layout units. Shapes are measured up from h, the
    /// bottom edge. In the lambdas dx is the whole shifted position, not an offset to add to x.
    /// </summary>
    private static void Far(Canvas c, int type)
    {
        float h = c.LayoutHeight;
        var rng = new ArtRandom((uint)(type * 7 + 3));
        switch (type)
        {
            case 1:
                // rolling hills with little houses
                for (float x = 0; x < W; x += 270)
                {
                    float xx = x;
                    // Hills are 460 wide but 270 apart, so they overlap, and four of them fit the
                    // strip exactly, which keeps the rhythm across the join.
                    Tiled(c, dx => Shapes.Ellipse(dx + 135, h + 60, 230, 230), xx, Colours.Rgb(150, 214, 130));
                }
                for (float x = 60; x < W; x += rng.Next(150, 210))
                {
                    // The foot of a house, by + 80, lies between h - 60 and h + 20. The hills
                    // never dip below about h - 126, even halfway between two tops, so no house
                    // hangs in the air.
                    float bx = x, by = h - rng.Next(60, 140);
                    var roof = rng.Next01() > 0.5f ? Colours.Coral : Colours.Rgb(110, 140, 230);
                    Tiled(c, dx => Shapes.RoundRect(dx, by, 90, 80, 6), bx, Colours.Rgb(255, 246, 230));
                    // The roof overhangs the walls by 10 on both sides and comes down 4 over them,
                    // so no line of sky shows between. It is 110 wide and houses are at least 150
                    // apart, so one doesn't run into the next.
                    Tiled(c, dx => Shapes.Polygon((dx - 10, by + 4), (dx + 45, by - 44), (dx + 100, by + 4)), bx, roof);
                    Tiled(c, dx => Shapes.Rect(dx + 18, by + 24, 20, 20).Or(Shapes.Rect(dx + 54, by + 24, 20, 20)), bx, Colours.Rgb(150, 210, 255));
                }
                break;
            case 2:
                // a city skyline with lit windows and neon boards
                for (float x = 0; x < W; x += rng.Next(70, 110))
                {
                    // Width and step are drawn separately, so neighbours may overlap or leave a
                    // gap. Each building is finished with its windows before the next begins, and
                    // a later one therefore hides the windows it covers.
                    float bx = x, bw = rng.Next(70, 110), bh = rng.Next(180, 400);
                    var tone = Rgba.Lerp(Colours.Rgb(70, 50, 130), Colours.Rgb(110, 80, 170), rng.Next01());
                    Tiled(c, dx => Shapes.RoundRect(dx, h - bh, bw, bh, 6, 6, 0, 0), bx, tone);
                    // A building 70 wide gets columns at 12 and 34; the next, at 56, fails the
                    // limit of 54. Each lit window is wrapped on its own, so a building that
                    // crosses the edge keeps its lights on both sides.
                    for (float y = h - bh + 20; y < h - 20; y += 30)
                        for (float wx = bx + 12; wx < bx + bw - 16; wx += 22)
                            if (rng.Next01() > 0.3f) { float yy = y, xx2 = wx; Tiled(c, dx => Shapes.Rect(dx, yy, 10, 14), xx2, Colours.Rgb(255, 226, 130).Alpha(0.85f)); }
                    // About four buildings in ten carry a board, painted after the windows so that
                    // it covers those behind it.
                    if (rng.Next01() > 0.6f)
                    {
                        var neon = rng.Next01() > 0.5f ? Colours.Rgb(255, 110, 200) : Colours.Rgb(90, 220, 255);
                        float ny = h - bh + 30;
                        Tiled(c, dx => Shapes.RoundRect(dx + 10, ny, bw - 20, 26, 8), bx, neon);
                    }
                }
                break;
            default:
                // mountains with snow caps over a strip of sea
                for (float x = 0; x < W; x += 360)
                {
                    float mx = x, mh = rng.Next(260, 380);
                    // Each mountain is 480 wide and they stand 360 apart, so their feet overlap by
                    // 120 and form one range.
                    Tiled(c, dx => Shapes.Polygon((dx - 60, h - 80), (dx + 180, h - 80 - mh), (dx + 420, h - 80)), mx, Colours.Rgb(120, 150, 200));
                    // The cap shares the mountain's peak. Its fourth point lies only 56 below the
                    // peak, while the outer ones lie 70 and 72 below, which dents the lower edge
                    // of the snow.
                    Tiled(c, dx => Shapes.Polygon((dx + 130, h - 80 - mh + 70), (dx + 180, h - 80 - mh), (dx + 232, h - 80 - mh + 72), (dx + 190, h - 80 - mh + 56)), mx, Colours.White);
                }
                // The sea starts 10 above the foot of the mountains and covers it, so there is no
                // gap between them. It spans the full width in one colour sideways, so it needs no
                // wrapping.
                c.Fill(Shapes.Rect(0, h - 90, W, 90), Paint.Vertical(h - 90, Colours.Rgb(80, 170, 230), h, Colours.Rgb(60, 140, 210)));
                for (int i = 0; i < 12; i++)
                {
                    float x = rng.Next(0, W), y = h - rng.Next(10, 80);
                    Tiled(c, dx => Shapes.Rect(dx, y, 60, 4), x, Colours.White.Alpha(0.5f));
                }
                break;
        }
    }

    /// <summary>
    /// Paints the roadside strip, 300 high in layout units, with everything standing on the bottom
    /// edge. It uses no random numbers: spacing comes from the loop steps alone.
    /// </summary>
    private static void Near(Canvas c, int type)
    {
        float h = c.LayoutHeight;
        switch (type)
        {
            case 1:
                // hedges, trees and a white fence
                for (float x = 0; x < W; x += 360)
                {
                    float tx = x + 90;
                    Tiled(c, dx => Shapes.RoundRect(dx - 10, h - 160, 20, 160, 6), tx, Colours.WoodDark);
                    // Three circles joined into one crown, painted after the trunk so that it
                    // hides the trunk's upper end. The smaller light circle that follows is a
                    // highlight.
                    Tiled(c, dx => Shapes.Circle(dx, h - 190, 80).Or(Shapes.Circle(dx - 50, h - 150, 56)).Or(Shapes.Circle(dx + 54, h - 150, 56)), tx, Colours.Rgb(90, 180, 90));
                    Tiled(c, dx => Shapes.Circle(dx - 20, h - 220, 26), tx, Colours.Rgb(140, 214, 120));
                }
                // Pickets 20 wide with gaps of 20 make a step of 40, and 27 of them fill 1080
                // exactly, so the gap at the join is like the others.
                for (float x = 0; x < W; x += 40) { float px = x; Tiled(c, dx => Shapes.RoundRect(dx, h - 70, 20, 70, 8, 8, 0, 0), px, Colours.White); }
                c.Fill(Shapes.Rect(0, h - 50, W, 12), Colours.White);
                break;
            case 2:
                // street lamps, a bus stop and shop signs
                for (float x = 0; x < W; x += 270)
                {
                    float lx = x + 40;
                    Tiled(c, dx => Shapes.RoundRect(dx - 6, h - 240, 12, 240, 6), lx, Colours.Rgb(60, 56, 90));
                    Tiled(c, dx => Shapes.RoundRect(dx - 6, h - 244, 60, 14, 7), lx, Colours.Rgb(60, 56, 90));
                    // The glow's gradient is centred on the unshifted lamp. That works because the
                    // last lamp stands at 850 and its glow ends at 932, so no wrapped copy is
                    // seen; a lamp moved close to the edge would get a copy without its glow.
                    Tiled(c, dx => Shapes.Circle(dx + 48, h - 224, 34), lx, Paint.Radial(lx + 48, h - 224, 34, Colours.Rgb(255, 240, 160).Alpha(0.7f), Colours.Rgb(255, 240, 160).Alpha(0)));
                    Tiled(c, dx => Shapes.Ellipse(dx + 48, h - 226, 14, 8), lx, Colours.Rgb(255, 246, 200));
                }
                foreach (var (x, col) in new[] { (160f, Colours.Rgb(255, 110, 200)), (700f, Colours.Rgb(90, 220, 255)) })
                {
                    // Shops are painted over the lamps, so the lamps at 310 and 850 rise from
                    // behind them, with the lower 150 of their poles hidden.
                    Tiled(c, dx => Shapes.RoundRect(dx, h - 150, 180, 150, 10, 10, 0, 0), x, Colours.Rgb(90, 70, 140));
                    Tiled(c, dx => Shapes.RoundRect(dx + 14, h - 136, 152, 40, 10), x, col);
                    Tiled(c, dx => Shapes.Rect(dx + 20, h - 84, 60, 84).Or(Shapes.Rect(dx + 100, h - 84, 60, 84)), x, Colours.Rgb(255, 226, 150).Alpha(0.8f));
                }
                break;
            default:
                // palms and a guard rail along the coast road
                for (float x = 0; x < W; x += 420)
                {
                    // Palms stand at 200, 620 and 1040. The leaves of the last one pass the right
                    // edge and come back in on the left through Tiled.
                    float px = x + 200;
                    Tiled(c, dx => Shapes.Line(dx, h, dx + 30, h - 220, 18), px, Colours.Rgb(170, 120, 70));
                    for (int i = 0; i < 6; i++)
                    {
                        // Six leaves fan out from -170 to -10 in steps of 32, turned about the top
                        // of the trunk at (dx + 30, h - 220). Each ellipse is centred 60 from that
                        // point and is 64 long to either side, so its inner end just covers the
                        // pivot.
                        float a = -170 + i * 32;
                        Tiled(c, dx => Shapes.Ellipse(dx + 90, h - 220, 64, 15).Rotated(a, dx + 30, h - 220), px, Colours.Rgb(80, 180, 110));
                    }
                }
                c.Fill(Shapes.Rect(0, h - 60, W, 18), Colours.Rgb(220, 224, 236));
                for (float x = 0; x < W; x += 120) { float rx = x; Tiled(c, dx => Shapes.Rect(dx, h - 60, 12, 60), rx, Colours.Rgb(180, 184, 200)); }
                break;
        }
    }

    /// <summary>What lies on the near side of the road: a lawn with flowers, a pavement with planters, a beach.</summary>
    private static void Ground(Canvas c, int type)
    {
        // The strip is 560 high in layout units, and y runs down from the edge nearest the road.
        // Details are scattered first and the large objects placed last, so those cover whatever
        // lies under them.
        float h = c.LayoutHeight;
        var rng = new ArtRandom((uint)(type * 31));
        switch (type)
        {
            case 1:
                c.Fill(Shapes.Rect(0, 0, W, h), Paint.Vertical(0, Colours.Rgb(140, 210, 110), h, Colours.Rgb(110, 190, 90)));
                for (int i = 0; i < 40; i++)
                {
                    float x = rng.Next(0, W), y = rng.Next(30, h - 20);
                    Tiled(c, dx => Shapes.Ellipse(dx, y, 26, 10), x, Colours.Rgb(100, 180, 80));
                }
                for (int i = 0; i < 30; i++)
                {
                    float x = rng.Next(0, W), y = rng.Next(40, h - 30);
                    // Colours take turns by index, ten flowers each of white, pink and gold,
                    // without using up a random number.
                    var petal = i % 3 == 0 ? Colours.White : i % 3 == 1 ? Colours.Pink : Colours.Gold;
                    Tiled(c, dx => Shapes.Circle(dx - 7, y, 6).Or(Shapes.Circle(dx + 7, y, 6)).Or(Shapes.Circle(dx, y - 7, 6)).Or(Shapes.Circle(dx, y + 7, 6)), x, petal);
                    Tiled(c, dx => Shapes.Circle(dx, y, 4), x, Colours.Rgb(255, 200, 60));
                }
                foreach (float x in new[] { 180f, 720f })
                    Tiled(c, dx => Shapes.Circle(dx, 200, 70).Or(Shapes.Circle(dx - 60, 220, 50)).Or(Shapes.Circle(dx + 60, 220, 50)), x, Colours.Rgb(80, 170, 80));
                break;
            case 2:
                c.Fill(Shapes.Rect(0, 0, W, h), Colours.Rgb(150, 140, 180));
                // Slabs repeat every 120 by 70 and are drawn 112 by 62, leaving joints 8 wide. Odd
                // rows shift by 60, so their last slab runs from 1024 to 1136 and its copy fills
                // -56 to 56 on the left.
                for (int row = 0; row * 70 < h; row++)
                    for (float x = row % 2 * 60; x < W; x += 120)
                    {
                        float y = row * 70;
                        Tiled(c, dx => Shapes.RoundRect(dx + 4, y + 4, 112, 62, 6), x, Colours.Rgb(170, 160, 200));
                    }
                foreach (float x in new[] { 140f, 500f, 860f })
                {
                    Tiled(c, dx => Shapes.RoundRect(dx - 70, 150, 140, 90, 12), x, Colours.Rgb(110, 90, 150));
                    // The leaves reach down to 176, below the box's top edge at 150, so they hang
                    // over its front and must be painted after it.
                    Tiled(c, dx => Shapes.Circle(dx - 30, 140, 36).Or(Shapes.Circle(dx + 30, 140, 36)).Or(Shapes.Circle(dx, 110, 40)), x, Colours.Rgb(90, 170, 110));
                    Tiled(c, dx => Shapes.Circle(dx - 20, 120, 8).Or(Shapes.Circle(dx + 24, 110, 8)), x, Colours.Rgb(255, 120, 200));
                }
                break;
            default:
                c.Fill(Shapes.Rect(0, 0, W, h), Paint.Vertical(0, Colours.Rgb(255, 226, 160), h, Colours.Rgb(250, 206, 140)));
                for (int i = 0; i < 60; i++)
                {
                    float x = rng.Next(0, W), y = rng.Next(10, h - 10);
                    Tiled(c, dx => Shapes.Circle(dx, y, rng.Next(2, 4)), x, Colours.Rgb(230, 180, 110));
                }
                foreach (float x in new[] { 200f, 650f, 940f })
                    Tiled(c, dx => Shapes.Star(dx, 220 + (x % 3) * 40, 26, 12, 5, 4), x, Colours.Rgb(255, 140, 110));
                foreach (float x in new[] { 420f })
                {
                    Tiled(c, dx => Shapes.Line(dx, 300, dx + 20, 120, 8), x, Colours.Rgb(120, 100, 90));
                    // The rectangle ends at 160, the height of the circle's centre, so only the
                    // upper half is left as a dome. It is wide enough not to trim the sides.
                    Tiled(c, dx => Shapes.Circle(dx + 20, 160, 130).Within(Shapes.Rect(dx - 120, 20, 280, 140)), x, Colours.Coral);
                    Tiled(c, dx => Shapes.Ellipse(dx + 20, 310, 140, 24), x, Colours.Rgb(120, 190, 240));
                }
                break;
        }
    }

    /// <summary>
    /// Six dashes of 100 with gaps of 80 fit the width exactly. The last ends at 1020 and the first
    /// starts at 20, so the gap across the join is 80 as well, and nothing has to be wrapped.
    /// </summary>
    private static void Road(Canvas c)
    {
        float h = c.LayoutHeight;
        c.Fill(Shapes.Rect(0, 0, W, h), Paint.Vertical(0, Colours.Rgb(110, 108, 134), h, Colours.Rgb(84, 82, 108)));
        c.Fill(Shapes.Rect(0, 0, W, 16), Colours.Rgb(220, 216, 230));
        c.Fill(Shapes.Rect(0, 16, W, 6), Colours.Rgb(170, 166, 186));
        for (float x = 20; x < W; x += 180) c.Fill(Shapes.RoundRect(x, h * 0.55f, 100, 14, 7), Colours.White.Alpha(0.9f));
        c.Fill(Shapes.Rect(0, h - 12, W, 12), Colours.Rgb(220, 216, 230));
    }

    /// <summary>
    /// Paints the town from above, 1080 by 1920 in layout units, from the ground up. One generator
    /// places blocks and then trees, so changing the number of blocks also moves every tree.
    /// </summary>
    private static void Map(Canvas c)
    {
        float w = c.LayoutWidth, h = c.LayoutHeight;
        c.Fill(Shapes.Rect(0, 0, w, h), Colours.Rgb(190, 228, 160));
        // a river, roads in a loose grid and blocks of roofs
        c.Fill(Shapes.Line(-40, h * 0.7f, w + 40, h * 0.52f, 110), Colours.Rgb(120, 196, 245));
        c.Fill(Shapes.Line(-40, h * 0.7f, w + 40, h * 0.52f, 70), Colours.Rgb(150, 214, 250));
        var road = Colours.Rgb(246, 240, 228);
        // Roads follow the river and cross over it like bridges. The listed values are their
        // middle lines, hence the 24 taken off a width of 48.
        foreach (float x in new[] { 200f, 560f, 900f }) c.Fill(Shapes.Rect(x - 24, 0, 48, h), road);
        foreach (float y in new[] { 340f, 760f, 1240f, 1640f }) c.Fill(Shapes.Rect(0, y - 24, w, 48), road);
        var rng = new ArtRandom(77);
        Rgba[] roofs = [Colours.Coral, Colours.Sky, Colours.Gold, Colours.Grape, Colours.Rgb(255, 150, 120)];
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Next(0, w), y = rng.Next(0, h), s = rng.Next(40, 90);
            var block = Shapes.RoundRect(x, y, s, s * 0.8f, 10);
            // The shadow is the same block moved 6 right and 8 down, and must come before the
            // block, which covers all but its lower right rim.
            c.Fill(block.Moved(6, 8), Colours.ShadowInk.Alpha(0.15f));
            c.Fill(block, roofs[i % roofs.Length].Lighter(0.2f));
            c.Fill(Shapes.Rect(x, y + s * 0.36f, s, 6).Within(block), Colours.White.Alpha(0.4f));
        }
        for (int i = 0; i < 50; i++)
        {
            float x = rng.Next(0, w), y = rng.Next(0, h);
            c.Fill(Shapes.Circle(x, y, rng.Next(18, 30)), Colours.Rgb(110, 190, 100));
        }
        // A white veil over the finished map softens its colours; anything painted after it would
        // stand out at full strength.
        c.Fill(Shapes.Rect(0, 0, w, h), Colours.White.Alpha(0.35f));
    }
}
