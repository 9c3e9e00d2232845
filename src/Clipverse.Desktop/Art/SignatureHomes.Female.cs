/*
 * Paints five of the rooms that Room selects by index, 4 to 8, along with the small props they
 * use. All five begin with the wall, lay the floor before the main furnishings and then add
 * objects from back to front, so moving a call can bury or expose something. Balloon, Plush and
 * Cupcake draw a prop around a given point, and Plush serves two rooms. Scattered details come
 * from generators with constant seeds or from arithmetic on the loop index, which keeps a room the
 * same each time it is drawn.
 */
using Clipverse.Engine;
using static Clipverse.Desktop.Art.HomeDecor;

namespace Clipverse.Desktop.Art;

// The five creators' own homes: 糖糖, 小鹿, 可可, 七七 and 米粒.
public static partial class SignatureHomes
{
    // 糖糖, the all-round idol: a pink stage room with curtains, spotlights, hearts and light sticks.
    private static void Idol(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(255, 214, 230), Colours.Rgb(255, 236, 244));
        Stripes(c, Colours.White.Alpha(0.35f), 80, 30);
        Glossy(c, Colours.Rgb(240, 160, 200), Colours.Rgb(255, 240, 120), Colours.Rgb(255, 250, 252));
        // a little stage with its curtains and a heart-shaped window
        var stage = Shapes.RoundRect(300, 110, 500, 560, 20);
        c.Fill(stage, Colours.Rgb(120, 60, 120));
        c.Fill(Shapes.Heart(550, 360, 300), Paint.Vertical(210, Colours.Rgb(130, 200, 255), 510, Colours.Rgb(255, 210, 240)));
        c.Fill(Shapes.Heart(550, 360, 300).Stroke(14), Colours.Gold);
        foreach (bool right in new[] { false, true })
        {
            float x = right ? 700 : 300;
            // The two outlines are mirror images about x 550. The left one bulges to 420 at y 380
            // and gathers to 330 at the foot, and the right one matches it with 680 and 770. A
            // change to one side needs the mirrored change on the other.
            var drape = right
                ? Shapes.RoundPolygon(8, (x, 110), (x + 100, 110), (x + 100, 670), (x + 70, 670), (x - 20, 380))
                : Shapes.RoundPolygon(8, (x, 110), (x + 100, 110), (x + 120, 380), (x + 30, 670), (x, 670));
            c.Fill(drape, Paint.Linear(x, 0, Colours.Rgb(255, 90, 140), x + 100, 0, Colours.Rgb(220, 50, 110)));
            // Folds lean 10 units towards the middle of the stage, and the clip cuts off whatever
            // would run past the gathered foot of the drape.
            for (int i = 1; i < 4; i++) c.Fill(Shapes.Line(x + i * 25, 120, x + i * 25 + (right ? -10 : 10), 660, 4).Within(drape), Colours.White.Alpha(0.15f));
        }
        // Painted after the curtains because it spans y 100 to 146 and so hides their straight top
        // edges at y 110.
        c.Fill(Shapes.RoundRect(280, 100, 540, 46, 14), Colours.Gold);
        for (int i = 0; i < 9; i++) c.Fill(Shapes.Circle(310 + i * 60, 123, 10), Colours.White.Alpha(0.9f));
        // spotlights' beams and sparkles
        foreach (float x in new[] { 120f, 980f })
        {
            c.Fill(Shapes.Polygon((x - 20, 110), (x + 20, 110), (x + (x < 540 ? 260 : -260), 835), (x + (x < 540 ? 80 : -80), 835)),
                Paint.Vertical(110, Colours.Rgb(255, 250, 200).Alpha(0.45f), 835, Colours.Rgb(255, 250, 200).Alpha(0)));
            // Follows the beam so that the housing covers the blunt upper end of the light, which
            // starts at the same y 110.
            c.Fill(Shapes.RoundRect(x - 30, 110, 60, 50, 10), Colours.Rgb(60, 56, 90));
        }
        // Scatters sparkles by arithmetic instead of random draws. For i = 8, x is 60 + 776 = 836,
        // y is 180 + (424 % 420) = 184 and the size is 12 + 2 * 4 = 20.
        for (int i = 0; i < 10; i++) Style.Twinkle(c, 60 + (i * 97) % 960, 180 + (i * 53) % 420, 12 + i % 3 * 4);
        Poster(c, k, 80, 300, 180, 230, Colours.Rgb(255, 150, 190), Star, Colours.Gold, -5);
        Poster(c, k, 840, 160, 170, 190, Colours.Rgb(150, 200, 255), Heart, Colours.Rgb(255, 110, 150), 4);
        // light sticks in a cup
        for (int i = 0; i < 3; i++)
            c.Fill(Shapes.RoundRect(60 + i * 22, 560 - i * 10, 12, 90, 6).Rotated(-12 + i * 12, 76 + i * 22, 650), i == 1 ? Colours.Rgb(255, 120, 200) : Colours.Rgb(120, 220, 255));
        c.Fill(Shapes.RoundRect(50, 630, 90, 60, 10), Colours.White);
        Balloon(c, 1010, 640, Colours.Rgb(255, 110, 150));
        Balloon(c, 960, 700, Colours.Rgb(255, 200, 80));
        RoomPainters.Rug(c, 560, 1210, Colours.Rgb(255, 150, 190), Colours.White, 1.25f);
    }

    /// <summary>
    /// x and y give the centre of the heart; the string hangs from 40 to 200 below it. The heart is
    /// filled twice with the same size, and both must change together to keep the dark rim an even
    /// 3 units.
    /// </summary>
    private static void Balloon(Canvas c, float x, float y, Rgba colour)
    {
        c.Fill(Shapes.Line(x, y + 40, x + 10, y + 200, 2), Colours.White.Alpha(0.8f));
        c.Fill(Shapes.Heart(x, y, 80).Expand(3), colour.Darker(0.35f));
        c.Fill(Shapes.Heart(x, y, 80), Paint.Vertical(y - 40, colour.Lighter(0.3f), y + 40, colour));
        c.Fill(Shapes.Ellipse(x - 14, y - 14, 8, 12), Colours.White.Alpha(0.7f));
    }

    // 小鹿, cute and feeling: a starry night room with a moon lamp, clouds and a crescent window.
    private static void Dream(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(50, 44, 120), Colours.Rgb(110, 90, 190));
        Stars(c, Colours.Rgb(255, 240, 170), 17, 70);
        Carpet(c, Colours.Rgb(170, 150, 230), Colours.Rgb(230, 220, 255));
        // The cutting circle sits 100 units up and to the right with radius 180. It reaches past
        // the moon's edge of 210, which opens the disc into a crescent, and leaves about 130 units
        // at the thickest part.
        var moon = Shapes.Circle(560, 360, 210).Minus(Shapes.Circle(640, 300, 180));
        // The glow fades to zero alpha exactly at its radius of 260, so no edge is visible. It
        // goes under the moon and also shows through the bite.
        c.Fill(Shapes.Circle(560, 360, 260), Paint.Radial(560, 360, 260, Colours.Rgb(255, 240, 190).Alpha(0.35f), Colours.Rgb(255, 240, 190).Alpha(0)));
        c.Fill(moon, Paint.Vertical(150, Colours.Rgb(255, 250, 220), 570, Colours.Rgb(255, 214, 130)));
        // cloud shelves with little plush friends
        foreach (var (x, y) in new[] { (80f, 250f), (820f, 200f), (120f, 520f) })
        {
            var cloud = Shapes.Union(Shapes.Circle(x + 40, y, 40), Shapes.Circle(x + 90, y - 20, 52), Shapes.Circle(x + 150, y, 40), Shapes.RoundRect(x, y, 190, 40, 20));
            Style.DropShadow(c, cloud, 6, 6, 0.2f);
            c.Fill(cloud, Colours.White);
            Plush(c, x + 95, y - 40, Colours.Rgb(255, 200, 150));
        }
        // a canopy of fairy stars hanging from the ceiling
        for (int i = 0; i < 7; i++)
        {
            // Cord lengths cycle through 120, 180 and 240. The star is centred 10 below the end of
            // its cord and, with a radius of 18, covers that end.
            float x = 320 + i * 70, len = 120 + (i % 3) * 60;
            c.Fill(Shapes.Line(x, 110, x, 110 + len, 2), Colours.White.Alpha(0.5f));
            c.Fill(Shapes.Star(x, 120 + len, 18, 8, 5, 2), Colours.Rgb(255, 230, 140));
        }
        Neon(c, k, Star, 910, 470, 110, Colours.Rgb(255, 200, 255));
        BigPlant(c, 1012, 1160, 1f, Colours.Rgb(230, 220, 255));
        RoomPainters.Rug(c, 560, 1210, Colours.Rgb(120, 100, 200), Colours.Rgb(255, 230, 140), 1.25f);
    }

    private static void Plush(Canvas c, float cx, float cy, Rgba fur)
    {
        // The same three circles are filled twice, first grown by 3 in a darker shade and then at
        // true size. An ear moved in one fill has to move in the other, or the outline slips.
        c.Fill(Shapes.Circle(cx - 16, cy - 18, 10).Or(Shapes.Circle(cx + 16, cy - 18, 10)).Or(Shapes.Circle(cx, cy, 26)).Expand(3), fur.Darker(0.45f));
        c.Fill(Shapes.Circle(cx - 16, cy - 18, 10).Or(Shapes.Circle(cx + 16, cy - 18, 10)).Or(Shapes.Circle(cx, cy, 26)), fur);
        c.Fill(Shapes.Circle(cx - 8, cy - 4, 3).Or(Shapes.Circle(cx + 8, cy - 4, 3)), Colours.Ink);
        c.Fill(Shapes.Ellipse(cx, cy + 8, 8, 5), fur.Lighter(0.5f));
    }

    // 可可, feeling and comedy: a sunny sports loft with a climbing wall, a hoop and medals.
    private static void Sport(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(255, 226, 130), Colours.Rgb(255, 242, 190));
        c.Fill(Shapes.Rect(0, 600, c.LayoutWidth, Floor - 600), Colours.Rgb(60, 178, 214));
        // Runs from y 590 to 602 and so covers the seam where the blue band starts at 600. It has
        // to be painted after the band.
        c.Fill(Shapes.Rect(0, 590, c.LayoutWidth, 12), Colours.White);
        RoomPainters.PlankFloor(c, Colours.Rgb(236, 190, 130), Colours.White);
        // court lines on the floor
        c.Fill(Shapes.Ellipse(540, 1250, 360, 110).Stroke(8), Colours.White.Alpha(0.7f));
        // a climbing wall with coloured holds
        var climb = Shapes.RoundRect(50, 140, 320, 300, 16);
        Style.DropShadow(c, climb, 8, 8, 0.22f);
        c.Fill(climb, Colours.Rgb(120, 130, 160));
        var rng = new ArtRandom(9);
        Rgba[] holds = [Colours.Coral, Colours.Gold, Colours.Mint, Colours.Grape, Colours.Rgb(255, 130, 50)];
        for (int i = 0; i < 18; i++)
        {
            // Centres keep 30 units inside the wall panel, more than the largest radius of about
            // 22, so no hold hangs over the edge. A hold uses five random draws, and another draw
            // would shift every later one.
            float x = rng.Next(80, 340), y = rng.Next(170, 410);
            c.Fill(Shapes.Ellipse(x, y, rng.Next(12, 22), rng.Next(10, 16)).Rotated(rng.Next(0, 180), x, y), holds[i % holds.Length]);
        }
        Window(c, 430, 150, 300, 380, View.Town, Colours.White, 2, 2);
        // a basketball hoop above the door
        c.Fill(Shapes.RoundRect(820, 140, 180, 120, 8), Colours.White);
        c.Stroke(Shapes.RoundRect(830, 150, 160, 100, 6), 5, Colours.Coral);
        c.Fill(Shapes.Ellipse(910, 276, 56, 12).Stroke(7), Colours.Rgb(255, 120, 50));
        // The five net cords are spread over 100 units at the rim (860 to 960) and 64 at the
        // bottom (875 to 939), which gives the net its taper.
        for (int i = 0; i < 5; i++) c.Fill(Shapes.Line(860 + i * 25, 282, 875 + i * 16, 350, 3), Colours.White.Alpha(0.9f));
        // medals on ribbons and a skateboard
        for (int i = 0; i < 3; i++)
        {
            float x = 470 + i * 100;
            c.Fill(Shapes.Polygon((x - 16, 560), (x + 16, 560), (x + 6, 620), (x - 6, 620)), i == 1 ? Colours.Coral : Colours.Sky);
            // The disc follows the ribbon because its top, at y 612, overlaps the ribbon's end at
            // 620.
            c.Fill(Shapes.Circle(x, 632, 20), i == 0 ? Colours.Gold : i == 1 ? Colours.Rgb(214, 222, 236) : Colours.Rgb(226, 150, 90));
        }
        var board = Shapes.RoundRect(1010, 300, 50, 260, 25);
        c.Fill(board, Colours.Rgb(255, 110, 110));
        c.Fill(Shapes.Circle(1035, 340, 10).Or(Shapes.Circle(1035, 520, 10)), Colours.Ink);
        Sticker(c, k, Ball, 110, 1010, 110, Colours.Rgb(255, 130, 50), 3, 0, 4);
        BigPlant(c, 1012, 1170, 1f, Colours.Rgb(60, 178, 214));
    }

    // 七七, crazy and horror: a painter's studio, splashed walls, canvases, an easel and lava lamps.
    private static void Studio(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(250, 248, 244), Colours.Rgb(236, 232, 226));
        // One generator feeds the wall splashes and then the floor spots. A change in the number
        // of draws per wall splash therefore rearranges the floor as well.
        var rng = new ArtRandom(23);
        Rgba[] paint = [Colours.Rgb(255, 90, 120), Colours.Rgb(255, 196, 60), Colours.Rgb(90, 200, 255), Colours.Rgb(150, 110, 240), Colours.Rgb(90, 220, 150)];
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Next(20, 1060), y = rng.Next(120, 800), r = rng.Next(14, 40);
            var col = paint[i % paint.Length];
            // A splash is a blob, a drip running down from its centre and a droplet up to the
            // right. Drips can reach about y 890 (800 + 90), which is why the floor is laid after
            // this loop.
            c.Fill(Shapes.Circle(x, y, r), col.Alpha(0.75f));
            c.Fill(Shapes.RoundRect(x - 4, y, 8, rng.Next(30, 90), 4), col.Alpha(0.7f));
            c.Fill(Shapes.Circle(x + r * 1.3f, y - r * 0.6f, r * 0.3f), col.Alpha(0.75f));
        }
        RoomPainters.PlankFloor(c, Colours.Rgb(214, 190, 160), Colours.White);
        for (int i = 0; i < 14; i++)
            c.Fill(Shapes.Ellipse(rng.Next(40, 1040), rng.Next(900, 1380), rng.Next(14, 30), rng.Next(6, 12)), paint[i % paint.Length].Alpha(0.8f));
        // canvases of wild colours
        (float X, float Y, float W, float H)[] canvases = [(60, 150, 200, 250), (280, 190, 130, 170), (440, 150, 230, 300), (90, 440, 160, 200)];
        for (int i = 0; i < canvases.Length; i++)
        {
            var (x, y, w, h) = canvases[i];
            var frame = Shapes.Rect(x, y, w, h);
            Style.DropShadow(c, frame, 6, 6, 0.22f);
            c.Fill(frame, Colours.White);
            // Inset by 8 on all sides, leaving the white fill visible as a border. The shapes that
            // follow are clipped to this area to keep that border clean.
            var art = Shapes.Rect(x + 8, y + 8, w - 16, h - 16);
            // Offsets 2, 0 and 1 into five paints give three different colours per canvas. Canvas
            // 3 wraps around and takes paints 0, 3 and 4. Positions and sizes are fractions of the
            // canvas, so they suit all four formats.
            c.Fill(art, paint[(i + 2) % paint.Length].Lighter(0.3f));
            c.Fill(Shapes.Circle(x + w * 0.35f, y + h * 0.4f, w * 0.25f).Within(art), paint[i % paint.Length]);
            c.Fill(Shapes.Line(x, y + h, x + w, y + h * 0.3f, 14).Within(art), paint[(i + 1) % paint.Length]);
            c.Fill(Shapes.Star(x + w * 0.7f, y + h * 0.7f, w * 0.15f, w * 0.06f, 5).Within(art), Colours.White.Alpha(0.8f));
        }
        Neon(c, k, Palette, 910, 250, 150, Colours.Rgb(255, 90, 120));
        // lava lamps on a crate
        c.Fill(Shapes.RoundRect(860, 470, 160, 100, 8), Colours.Rgb(190, 150, 110));
        for (int i = 0; i < 2; i++)
        {
            float x = 900 + i * 80;
            var glass = Shapes.RoundPolygon(10, (x - 18, 390), (x + 18, 390), (x + 26, 460), (x - 26, 460));
            // i is 0 or 1, so the indexes stay at 3 or below, within the five paints. Using i + 2
            // for the glass and i for the blobs keeps the two colours apart.
            c.Fill(glass, paint[i + 2].Lighter(0.2f));
            c.Fill(Shapes.Circle(x, 420, 12).Or(Shapes.Circle(x + 6, 446, 8)).Within(glass), paint[i].Lighter(0.1f));
            c.Fill(Shapes.RoundRect(x - 24, 454, 48, 18, 6), Colours.Rgb(80, 80, 100));
        }
        BigPlant(c, 1012, 1170, 1.1f, Colours.Rgb(255, 196, 60));
        RectRug(c, 420, 1250, 820, 260, Colours.Rgb(90, 200, 255), Colours.Rgb(255, 90, 120));
    }

    // 米粒, cute and comedy: a candy room with striped walls, lollipops, cupcakes and a gumball machine.
    private static void CandyRoom(Canvas c, ArtKit k)
    {
        PlainWall(c, Colours.Rgb(255, 236, 244), Colours.Rgb(255, 246, 250));
        Stripes(c, Colours.Rgb(255, 190, 214).Alpha(0.7f), 90, 40);
        Checker(c, Colours.Rgb(255, 220, 236), Colours.Rgb(220, 210, 255), Colours.White, 100);
        // a scalloped candy awning over a round window
        var window = Shapes.Circle(550, 360, 190);
        Style.DropShadow(c, window, 10, 8, 0.2f);
        c.Fill(window, Colours.Rgb(150, 110, 240));
        // The radius is 20 less than the circle behind it, and that difference is what remains
        // visible as the frame.
        var glass = Shapes.Circle(550, 360, 170);
        HomeDecor.ViewThrough(c, glass, View.Garden);
        // The bars cross at the window's centre (550, 360). They come after the view, which would
        // otherwise cover them, and the clip keeps their ends off the frame.
        c.Fill(Shapes.Rect(544, 190, 12, 340).Or(Shapes.Rect(380, 354, 340, 12)).Within(glass), Colours.Rgb(150, 110, 240));
        for (int i = 0; i < 8; i++)
        {
            float x = 290 + i * 70;
            // A panel is a 70 wide strip joined to a circle of radius 35 centred on the strip's
            // lower edge, whose lower half forms the scallop. The scallops reach y 175 and overlap
            // the window top at 170, so the awning is painted later.
            c.Fill(Shapes.Circle(x + 35, 140, 35).Or(Shapes.Rect(x, 110, 70, 30)), i % 2 == 0 ? Colours.Rgb(255, 120, 170) : Colours.White);
        }
        // lollipops and a cupcake shelf
        foreach (var (x, y, col) in new[] { (120f, 260f, Colours.Rgb(255, 110, 150)), (240f, 200f, Colours.Rgb(120, 200, 255)) })
        {
            c.Fill(Shapes.Line(x, y, x, y + 190, 8), Colours.White);
            c.Fill(Shapes.Circle(x, y, 56), col);
            // Three shrinking arcs, each turned 60 degrees further, suggest a swirl: radius 40
            // from 0 to 240, radius 27 from 60 to 300 and radius 14 from 120 to 360.
            for (int r = 0; r < 3; r++) c.Fill(Shapes.Arc(x, y, 40 - r * 13, r * 60, r * 60 + 240, 8), Colours.White.Alpha(0.8f));
        }
        var shelf = Shapes.RoundRect(70, 560, 300, 18, 6);
        c.Fill(shelf, Colours.White);
        for (int i = 0; i < 3; i++) Cupcake(c, 120 + i * 100, 556, i);
        Sticker(c, k, Candy, 900, 520, 120, Colours.Rgb(255, 110, 150), 3, 4, 4);
        // a gumball machine in the corner
        c.Fill(Shapes.RoundRect(30, 860, 90, 120, 12), Colours.Rgb(255, 90, 110));
        c.Fill(Shapes.Circle(75, 800, 64), Colours.White.Alpha(0.85f));
        var gum = new ArtRandom(2);
        Rgba[] gums = [Colours.Coral, Colours.Gold, Colours.Mint, Colours.Sky, Colours.Grape];
        // Gumballs can land about 61 units from the centre and are 11 in radius, so they are
        // clipped to 58. This keeps them inside the globe of radius 64, with a clear margin around
        // them.
        for (int i = 0; i < 14; i++) c.Fill(Shapes.Circle(75 + gum.Next(-42, 42), 800 + gum.Next(-30, 44), 11).Within(Shapes.Circle(75, 800, 58)), gums[i % gums.Length]);
        Plush(c, 1010, 1060, Colours.Rgb(255, 214, 170));
        RoomPainters.Rug(c, 560, 1210, Colours.Rgb(255, 150, 190), Colours.Rgb(255, 240, 150), 1.25f);
    }

    /// <summary>
    /// bottom is the y of the base, and everything is measured upwards from it to the cherry's top
    /// at 102 above. i picks the icing and must be 0, 1 or 2, since a larger value fails on the
    /// array.
    /// </summary>
    private static void Cupcake(Canvas c, float cx, float bottom, int i)
    {
        Rgba[] icing = [Colours.Rgb(255, 170, 200), Colours.Rgb(170, 220, 255), Colours.Rgb(255, 230, 150)];
        c.Fill(Shapes.RoundPolygon(3, (cx - 30, bottom - 44), (cx + 30, bottom - 44), (cx + 22, bottom), (cx - 22, bottom)), Colours.Rgb(230, 160, 110));
        // Reaches down to 22 above the base and so hides the top edge of the case at 44.
        c.Fill(Shapes.Circle(cx, bottom - 52, 30).Or(Shapes.Circle(cx, bottom - 74, 18)), icing[i]);
        c.Fill(Shapes.Circle(cx, bottom - 94, 8), Colours.Coral);
    }
}
