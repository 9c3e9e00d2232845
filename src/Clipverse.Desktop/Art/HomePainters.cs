/*
 * Lists the paint jobs for home sprites and paints the ordinary rooms. Jobs pairs sprite names and
 * sizes with callbacks; the room callbacks reach Common, which picks wall colours from a palette
 * and hands over to one of four level painters. Beds, doors, computers and signature rooms are
 * delegated to their own classes. The level painters work back to front, from wall to window to
 * furniture, so the order of their calls decides what covers what. Shared state is limited to the
 * two fixed palettes.
 */
using Clipverse.Engine;
using static Clipverse.Desktop.Art.HomeDecor;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The creator's homes: the common home of each sex at levels 1–4, each one bigger and better
/// furnished than the last (a small flat with visible side walls, a panelled room, a bright
/// apartment with a gallery wall, a brick loft with a studio corner), plus the beds, doors and
/// desks of every level. Shells are laid out at 1080×1440 and painted at two thirds of that. The
/// wall over the door stays bare: the room hangs its live clock there.
/// </summary>
public static class HomePainters
{
    /// <summary>
    /// Both sides must keep the layout's 3:4 shape, because one scale serves width and height: 720
    /// / 1080 and 960 / 1440 are the same.
    /// </summary>
    private const int StoredW = 720, StoredH = 960;
    /// <summary>Shells are laid out on the room's 1080×1440 and painted straight at two thirds of that.</summary>
    private const float ShellScale = StoredW / 1080f;

    /// <summary>Colours of one sex's common homes.</summary>
    private sealed record Palette(Rgba[] Walls, Rgba[] WallsLow, Rgba Accent, Rgba Accent2, Rgba Curtain, Rgba Wood, Rgba Soft);

    private static readonly Palette Male = new(
        [Colours.Rgb(214, 232, 250), Colours.Rgb(214, 244, 232), Colours.Rgb(250, 238, 218), Colours.Rgb(196, 108, 78)],
        [Colours.Rgb(232, 242, 255), Colours.Rgb(236, 250, 244), Colours.Rgb(255, 246, 232), Colours.Rgb(230, 200, 180)],
        Colours.Rgb(70, 96, 160), Colours.Rgb(90, 220, 255), Colours.Rgb(120, 176, 255), Colours.Rgb(200, 140, 90), Colours.Rgb(120, 190, 170));

    private static readonly Palette Female = new(
        [Colours.Rgb(255, 226, 204), Colours.Rgb(236, 226, 255), Colours.Rgb(255, 230, 232), Colours.Rgb(246, 240, 240)],
        [Colours.Rgb(255, 238, 220), Colours.Rgb(246, 240, 255), Colours.Rgb(255, 242, 242), Colours.Rgb(226, 214, 220)],
        Colours.Rgb(230, 130, 160), Colours.Rgb(255, 110, 190), Colours.Rgb(255, 150, 160), Colours.Rgb(230, 180, 140), Colours.Rgb(200, 170, 230));

    /// <summary>
    /// Runs lazily: a job is built when the caller asks for the next one, and its callback paints
    /// when it is invoked. Names are looked up while enumerating, so a sprite list shorter than its
    /// loop fails there and not during painting.
    /// </summary>
    public static IEnumerable<SpriteJob> Jobs()
    {
        for (int sex = 1; sex <= 2; sex++)
        {
            var rooms = sex == 1 ? Sprites.HomeRoomsMale : Sprites.HomeRoomsFemale;
            var beds = sex == 1 ? Sprites.HomeBedsMale : Sprites.HomeBedsFemale;
            var p = sex == 1 ? Male : Female;
            bool male = sex == 1;
            for (int level = 1; level <= 4; level++)
            {
                // Copied because a for loop has one variable for all its turns. A callback that
                // captured level itself and ran after the loop would read 5 and index past the
                // four wall colours.
                int l = level;
                yield return SpriteJob.Scaled(rooms[l - 1], StoredW, StoredH, ShellScale, (c, k) => Common(c, k, p, l, male));
                // Worked out now, so the callback holds a finished look; the signature beds below
                // ask for theirs when painted.
                var look = BedLook(male, l);
                yield return new(beds[l - 1], 480, 300, (c, k) => HomeBeds.Draw(c, k, l, look));
            }
        }
        // The four signature sprite lists must hold at least Count names, in the same order as
        // SignatureHomes, since one index selects the name and the design.
        for (int i = 0; i < SignatureHomes.Count; i++)
        {
            int index = i;
            yield return SpriteJob.Scaled(Sprites.HomeRoomsSpecial[i], StoredW, StoredH, ShellScale, (c, k) => SignatureHomes.Room(c, k, index));
            yield return new(Sprites.HomeBedsSpecial[i], 480, 300, (c, k) => HomeBeds.Draw(c, k, 5, SignatureHomes.Bed(index)));
            // One lookup supplies both door sprites, so the closed and open pictures agree in
            // colour.
            var (colour, motif) = SignatureHomes.Door(index);
            yield return new(Sprites.HomeDoorsSpecial[i], 220, 460, (c, k) => HomeDoors.Draw(c, k, 5, colour, motif, false));
            yield return new(Sprites.HomeDoorsSpecialOpen[i], 220, 460, (c, k) => HomeDoors.Draw(c, k, 5, colour, motif, true));
        }
        // Colours for levels 1 to 4, found by level minus one. The level also serves as the door
        // style, and motif 0 leaves out the glyph.
        Rgba[] doors = [Colours.Rgb(82, 192, 188), Colours.Rgb(246, 246, 255), Colours.Rgb(196, 132, 84), Colours.Rgb(150, 200, 230)];
        for (int level = 1; level <= 4; level++)
        {
            int l = level;
            yield return new(Sprites.HomeDoors[l - 1], 220, 460, (c, k) => HomeDoors.Draw(c, k, l, doors[l - 1], 0, false));
            yield return new(Sprites.HomeDoorsOpen[l - 1], 220, 460, (c, k) => HomeDoors.Draw(c, k, l, doors[l - 1], 0, true));
        }
        for (int tier = 1; tier <= 5; tier++)
        {
            // The copy serves the same purpose as in the loops above; tiers count from 1 and the
            // name list from 0.
            int t = tier;
            yield return new(Sprites.HomeComputers[t - 1], 420, 360, (c, _) => HomeComputers.Draw(c, t));
        }
    }

    /// <summary>
    /// The numbered arms cover levels 1 to 3 and the last two take whatever remains, which for the
    /// calls above is level 4. The final flag is false in the male arms and true in the female
    /// ones.
    /// </summary>
    private static HomeBeds.BedLook BedLook(bool male, int level) => (male, level) switch
    {
        (true, 1) => new(Colours.Wood, Colours.Rgb(112, 176, 255), Colours.White, false),
        (false, 1) => new(Colours.Wood, Colours.Rgb(255, 150, 170), Colours.White, true),
        (true, 2) => new(Colours.Rgb(110, 150, 200), Colours.Rgb(120, 200, 180), Colours.Rgb(70, 150, 130), false),
        (false, 2) => new(Colours.Rgb(200, 160, 230), Colours.Rgb(255, 200, 220), Colours.Rgb(230, 130, 170), true),
        (true, 3) => new(Colours.Rgb(70, 90, 150), Colours.Rgb(230, 236, 250), Colours.Rgb(255, 190, 80), false),
        (false, 3) => new(Colours.Rgb(230, 140, 160), Colours.Rgb(255, 240, 244), Colours.Rgb(255, 170, 190), true),
        (true, _) => new(Colours.Rgb(60, 58, 80), Colours.Rgb(90, 100, 140), Colours.Rgb(90, 220, 255), false),
        _ => new(Colours.Rgb(245, 235, 240), Colours.Rgb(255, 214, 226), Colours.Rgb(255, 110, 190), true),
    };

    /// <summary>
    /// The palette lookup comes first and throws for a level outside 1 to 4, so the default arm
    /// below is reached by level 4 alone.
    /// </summary>
    private static void Common(Canvas c, ArtKit k, Palette p, int level, bool male)
    {
        var wall = p.Walls[level - 1];
        var low = p.WallsLow[level - 1];
        switch (level)
        {
            case 1: Level1(c, p, male, wall, low); break;
            case 2: Level2(c, k, p, male, wall, low); break;
            case 3: Level3(c, k, p, male, wall, low); break;
            default: Level4(c, k, p, male, wall, low); break;
        }
    }

    // A small first flat: side walls close in, one window, fairy lights and a little shelf.
    private static void Level1(Canvas c, Palette p, bool male, Rgba wall, Rgba low)
    {
        // Wall, lights and window come before the side walls, which close in over the edges; the
        // furniture follows and may stand in front of them.
        RoomPainters.BandedWall(c, wall, low, male ? Colours.Rgb(120, 170, 230) : Colours.Rgb(255, 170, 140));
        RoomPainters.FairyLights(c, male ? [Colours.Sky, Colours.Gold, Colours.Mint] : [Colours.Gold, Colours.Coral, Colours.Mint, Colours.Sky, Colours.Grape]);
        // Named with its class because the unqualified Window used by the later levels is a
        // different method, with a view and pane counts, brought in by the static import.
        RoomPainters.Window(c, 400, 170, 320, 350, p.Curtain);
        RoomPainters.PlankFloor(c, Colours.Rgb(226, 164, 110), Colours.Rgb(255, 250, 242));
        SideWalls(c, 70, wall);
        Place(c, 80, 260, 260, 300, FurniturePainters.Shelf);
        Place(c, 20, 650, 120, 260, FurniturePainters.Lamp);
        Place(c, 920, 920, 140, 240, FurniturePainters.Plant);
        RoomPainters.Rug(c, 560, 1200, male ? Colours.Rgb(120, 180, 236) : Colours.Rgb(178, 150, 240),
            male ? Colours.Rgb(255, 226, 150) : Colours.Rgb(255, 196, 210));
    }

    // A panelled room: a bigger window with plants on the sill, a shelf and pictures, bunting.
    private static void Level2(Canvas c, ArtKit k, Palette p, bool male, Rgba wall, Rgba low)
    {
        PlainWall(c, wall, low);
        if (male) Stripes(c, Colours.White.Alpha(0.25f));
        else Dots(c, Colours.White.Alpha(0.6f));
        // Laid over the stripes or dots, so the pattern remains visible just on the wall above the
        // panelling.
        Wainscot(c, p.Soft);
        RoomPainters.CornerShade(c, p.Accent);
        Herringbone(c, Colours.Rgb(222, 170, 120), Colours.Rgb(255, 252, 246));
        SideWalls(c, 40, wall);
        Bunting(c, 40, 1040, 130, 50, male ? [Colours.Sky, Colours.Gold, Colours.Mint, Colours.Coral] : [Colours.Pink, Colours.Grape, Colours.Gold, Colours.White]);
        Window(c, 380, 190, 360, 380, View.Town, Colours.White, 2, 2);
        // The curtains cover 330 to 430 and 690 to 790, overlapping the window, which spans 380 to
        // 740, by 50 on either side. The flag tells the right one from the left.
        RoomPainters.Curtain(c, 330, 160, 100, 420, false, p.Curtain);
        RoomPainters.Curtain(c, 690, 160, 100, 420, true, p.Curtain);
        // pots on the sill
        for (int i = 0; i < 3; i++)
        {
            // Pots stand at 440, 560 and 680, centred on the window's middle at 560. They come
            // after the curtains because the outer two, 26 wide to each side, reach into them.
            float x = 440 + i * 120;
            c.Fill(Shapes.Circle(x, 538, 26), i == 1 ? Colours.Pink : Colours.Grass);
            c.Fill(Shapes.RoundPolygon(3, (x - 26, 552), (x + 26, 552), (x + 20, 582), (x - 20, 582)), Colours.Rgb(240, 140, 96));
        }
        WallShelf(c, 70, 300, 290, Colours.White, male ? 3 : 4);
        if (male) Poster(c, k, 110, 340, 200, 200, Colours.Sky, 0xF11B, Colours.Gold, -4);
        else PhotoString(c, 60, 360, 370, [Colours.Pink, Colours.Sky, Colours.Gold]);
        Place(c, 20, 650, 120, 260, FurniturePainters.Lamp);
        BigPlant(c, 1010, 1160, 0.9f, Colours.Rgb(240, 140, 96));
        RoomPainters.Rug(c, 560, 1210, p.Soft.Darker(0.1f), male ? Colours.Rgb(255, 226, 150) : Colours.White, 1.15f);
    }

    // A bright apartment: a wide window with a city view, a gallery wall, a ring light and an award.
    private static void Level3(Canvas c, ArtKit k, Palette p, bool male, Rgba wall, Rgba low)
    {
        PlainWall(c, wall, low);
        // Colours the wall from 640 down to the floor line. It has to precede the corner shade,
        // which then darkens this band together with the wall above.
        c.Fill(Shapes.Rect(0, 640, c.LayoutWidth, Floor - 640), p.Accent);
        // A rail from 632 to 644 that covers the seam at 640 between the two wall colours.
        c.Fill(Shapes.Rect(0, 632, c.LayoutWidth, 12), Colours.White.Alpha(0.8f));
        RoomPainters.CornerShade(c, p.Accent);
        Herringbone(c, male ? Colours.Rgb(200, 140, 90) : Colours.Rgb(232, 184, 144), Colours.White);
        Window(c, 330, 160, 440, 420, View.City, Colours.White, 3, 2);
        c.Fill(Shapes.RoundRect(280, 118, 540, 40, 12), p.Accent.Darker(0.1f));
        RoomPainters.Curtain(c, 270, 130, 110, 500, false, p.Curtain.Darker(0.05f));
        RoomPainters.Curtain(c, 720, 130, 110, 500, true, p.Curtain.Darker(0.05f));
        // a gallery wall over a floating shelf
        Frame(c, 140, 170, 130, 170, Colours.Rgb(60, 56, 90), male ? Colours.Sky : Colours.Pink, 0);
        // The four frames form two columns, 14 apart, with gaps of 12 between upper and lower
        // frames. Moving or resizing one means shifting its neighbours, and the lowest must end
        // above the shelf at 560.
        Frame(c, 284, 170, 90, 90, Colours.Gold, Colours.Coral, 1);
        Frame(c, 284, 272, 90, 110, Colours.White, Colours.Mint, 2);
        Frame(c, 140, 352, 130, 100, Colours.White, male ? Colours.Gold : Colours.Grape, 3);
        WallShelf(c, 130, 560, 250, Colours.White, male ? 7 : 8);
        StudioLight(c, 62, 470, true);
        BigPlant(c, 1015, 1150, 1.1f, male ? Colours.Rgb(70, 96, 160) : Colours.White);
        RectRug(c, 420, 1250, 720, 230, male ? Colours.Rgb(90, 120, 190) : Colours.Rgb(240, 170, 190), Colours.White);
    }

    // A brick loft: a tall steel window, a neon sign over foam panels, pendant lamps, a gold award.
    private static void Level4(Canvas c, ArtKit k, Palette p, bool male, Rgba wall, Rgba low)
    {
        Brick(c, wall, low);
        RoomPainters.CornerShade(c, Colours.ShadowInk);
        RoomPainters.PlankFloor(c, male ? Colours.Rgb(140, 96, 66) : Colours.Rgb(214, 184, 150), male ? Colours.Rgb(60, 58, 80) : Colours.White);
        LedStrip(c, p.Accent2);
        // Taller than in the other rooms and without a sill; the 440 width puts its middle at 550,
        // and the lamps hang 130 to either side of that, at 420 and 680.
        Window(c, 330, 120, 440, 620, male ? View.City : View.Sea, Colours.Rgb(50, 50, 64), 3, 3, sill: false, radius: 6);
        Neon(c, k, male ? 0xF144 : 0xF004, 210, 230, 170, p.Accent2);
        FoamPanels(c, 80, 370, 3, 3, male ? Colours.Rgb(60, 70, 110) : Colours.Rgb(236, 160, 200));
        PendantLamp(c, 420, 130, Colours.Rgb(50, 50, 64));
        PendantLamp(c, 680, 130, Colours.Rgb(50, 50, 64));
        Bookcase(c, 1000, 420, 80, 400, Colours.Rgb(60, 58, 80), 21);
        BigPlant(c, 1010, 1170, 1.3f, Colours.Rgb(60, 58, 80));
        RectRug(c, 420, 1250, 820, 260, male ? Colours.Rgb(70, 70, 110) : Colours.Rgb(255, 214, 226), p.Accent2);
    }
}
