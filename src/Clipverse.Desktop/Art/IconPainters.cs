/*
 * Lists the paint jobs for the HUD and room icons and holds the painters behind them. Jobs yields
 * one job per icon through Hud or Room, which fix the canvas size; a callback then paints with a
 * method here or a shared helper from Style. Most pictures are built in layers: a drop shadow, an
 * expanded dark shape as the rim, the coloured body, then highlights. That order matters, since
 * every layer covers part of the one before, and no state passes between icons.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// HUD icons (112 px, shown at about 96) in full colour with a dark rim and a gloss, and the room
/// icons (160 px) as white glyphs with a soft outline, made to sit on the tinted round buttons.
/// </summary>
public static class IconPainters
{
    /// <summary>
    /// The painters use literal coordinates around a centre of 56, and the room icons around 80, so
    /// changing a size here alters the canvas but does not move or scale the art.
    /// </summary>
    public const int HudSize = 112;
    public const int RoomSize = 160;

    // Font Awesome code points
    private const int Bolt = 0xF0E7, Gear = 0xF013, XMark = 0xF00D, ArrowLeft = 0xF060, Check = 0xF00C,
        Music = 0xF001, VolumeHigh = 0xF028, VolumeXMark = 0xF6A9, Trophy = 0xF091, User = 0xF007, Star = 0xF005,
        Desktop = 0xF390, Film = 0xF008, Comments = 0xF086, Building = 0xF1AD, BagShopping = 0xF290,
        DoorOpen = 0xF52B, Bed = 0xF236, Newspaper = 0xF1EA, Handshake = 0xF2B5, Yen = 0xF157;

    /// <summary>
    /// Marks the switched-off state: the music and sound badges take it in place of their own
    /// colour.
    /// </summary>
    private static readonly Rgba Grey = Colours.Rgb(170, 172, 194);

    /// <summary>
    /// Jobs come out one at a time and nothing is painted until a callback runs. No loop variable
    /// is captured here, so the callbacks need no local copies.
    /// </summary>
    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return Hud(Sprites.IconMoney, Money);
        // Painters that need no glyph take just the canvas, and the lambda drops the art kit for
        // them; those with both parameters are passed directly.
        yield return Hud(Sprites.IconSubscription, (c, _) => HeartIcon(c));
        yield return Hud(Sprites.IconViews, (c, _) => Eye(c));
        yield return Hud(Sprites.IconAction, Action);
        yield return Hud(Sprites.IconActionEmpty, ActionEmpty);
        yield return Hud(Sprites.IconDiamond, (c, _) => Diamond(c));
        yield return Hud(Sprites.IconCharacterTicket, (c, k) => Ticket(c, k, Colours.Grape, User));
        yield return Hud(Sprites.IconTalentTicket, (c, k) => Ticket(c, k, Colours.Orange, Star));
        yield return Hud(Sprites.IconSettings, (c, k) =>
            Style.Glyph(c, k, Gear, 56, 54, 78, Paint.Vertical(16, Colours.White, 94, Colours.Rgb(226, 228, 244)),
                Colours.Outline.Alpha(0.6f), 4, 0.3f, 4));
        yield return Hud(Sprites.IconClose, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Coral, XMark, 46));
        yield return Hud(Sprites.IconLock, (c, _) => Lock(c));
        yield return Hud(Sprites.IconStar, (c, _) => StarIcon(c));
        yield return Hud(Sprites.IconTarget, (c, _) => Target(c));
        yield return Hud(Sprites.IconCalendar, (c, _) => Calendar(c));
        yield return Hud(Sprites.IconTrophy, TrophyIcon);
        yield return Hud(Sprites.IconBack, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Sky, ArrowLeft, 46, -2));
        yield return Hud(Sprites.IconCheck, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, PanelPainters.ButtonGreen, Check, 48));
        yield return Hud(Sprites.IconMusicOn, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Grape, Music, 46));
        // The slash must follow the badge or it would be hidden under the disc. The muted sound
        // icon needs none, as it has a glyph of its own.
        yield return Hud(Sprites.IconMusicOff, (c, k) => { Style.DiscBadge(c, k, 56, 54, 48, Grey, Music, 46); Slash(c); });
        yield return Hud(Sprites.IconSoundOn, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Sky, VolumeHigh, 54));
        yield return Hud(Sprites.IconSoundOff, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Grey, VolumeXMark, 54));

        yield return Room(Sprites.IconComputer, Desktop, 104);
        yield return Room(Sprites.IconVideos, Film, 96);
        yield return Room(Sprites.IconCommunity, Comments, 108);
        yield return Room(Sprites.IconOffice, Building, 100);
        yield return Room(Sprites.IconShop, BagShopping, 98);
        yield return Room(Sprites.IconDoor, DoorOpen, 104);
        yield return Room(Sprites.IconBed, Bed, 110);
        yield return Room(Sprites.IconNews, Newspaper, 106);
        yield return Room(Sprites.IconSponsor, Handshake, 112);
    }

    /// <summary>
    /// In this type position Action means the delegate from System; the method called Action
    /// further down does not get in its way.
    /// </summary>
    private static SpriteJob Hud(string name, Action<Canvas, ArtKit> paint) => new(name, HudSize, HudSize, paint);

    /// <summary>
    /// Every room icon shares this centre, gradient and outline, so box is the one means of
    /// balancing their visual size: a wide bed gets 110 and the film strip 96.
    /// </summary>
    private static SpriteJob Room(string name, int glyph, float box) => new(name, RoomSize, RoomSize, (c, k) =>
        Style.Glyph(c, k, glyph, 80, 78, box, Paint.Vertical(20, Colours.White, 140, Colours.Rgb(232, 234, 248)),
            Colours.Outline.Alpha(0.55f), 5, 0.35f, 5));

    private static void Money(Canvas c, ArtKit k)
    {
        var gold = Colours.Gold;
        var rim = Colours.Rgb(214, 128, 22);
        // a short stack of coins behind, then one big coin in front
        for (int i = 0; i < 4; i++)
        {
            // Coins rise by 12 from y = 86 to 50 and are painted from the bottom up, so each
            // covers the top of the one below.
            float y = 86 - i * 12;
            // The coin's edge is a rectangle 7 high joined to an ellipse at its foot; the face, an
            // equal ellipse, then closes the top at y - 2.
            var side = Shapes.Ellipse(38, y + 5, 28, 11).Or(Shapes.Rect(10, y - 2, 56, 7));
            var face = Shapes.Ellipse(38, y - 2, 28, 11);
            // One shadow from the lowest coin serves the stack; more of them would darken the
            // coins already painted.
            if (i == 0) Style.DropShadow(c, side, 4, 3, 0.3f);
            c.Fill(side.Expand(2.5f), rim.Darker(0.2f));
            c.Fill(side, rim);
            c.Fill(face, Paint.Vertical(y - 13, gold.Lighter(0.4f), y + 9, gold));
        }
        var coin = Shapes.Circle(70, 62, 34);
        Style.DropShadow(c, coin, 4, 4, 0.3f);
        c.Fill(coin.Expand(2.5f), rim.Darker(0.25f));
        c.Fill(coin, rim);
        // The face is 3 smaller and 3 higher than the coin, so their tops meet at y = 28 while 6
        // units of rim show at the bottom, which gives the coin its thickness.
        var face2 = Shapes.Circle(70, 59, 31);
        c.Fill(face2, Paint.Vertical(28, gold.Lighter(0.45f), 92, gold));
        c.Stroke(Shapes.Circle(70, 59, 23), 3, rim.Alpha(0.6f));
        var yen = k.Icons.Glyph(Yen, 70, 59, 28);
        // A copy moved down by 2 and painted first acts as the sign's shadow.
        c.Fill(yen.Moved(0, 2), rim.Alpha(0.5f));
        c.Fill(yen, Colours.White.Lighter(0.2f));
        c.Fill(Shapes.Ellipse(60, 42, 10, 5).Within(face2), Colours.White.Alpha(0.6f));
        Style.Twinkle(c, 96, 30, 9);
    }

    private static void HeartIcon(Canvas c)
    {
        var heart = Shapes.Heart(56, 58, 86);
        var red = Colours.Coral;
        // Shadow, then the shape grown by 3 in a dark tone, then the shape itself: what remains
        // visible of the second layer is the rim.
        Style.DropShadow(c, heart, 5, 5, 0.3f);
        c.Fill(heart.Expand(3), red.Darker(0.5f));
        c.Fill(heart, Paint.Vertical(16, red.Lighter(0.3f), 100, Colours.Rgb(235, 64, 90)));
        c.Fill(Shapes.Ellipse(36, 36, 12, 8).Rotated(-35, 36, 36), Colours.White.Alpha(0.75f));
        c.Fill(Shapes.Circle(50, 30, 3.5f), Colours.White.Alpha(0.7f));
    }

    private static void Eye(Canvas c)
    {
        var blue = Colours.Sky;
        // almond: the overlap of two large circles
        var almond = Shapes.Circle(56, 56 + 46, 66).Within(Shapes.Circle(56, 56 - 46, 66));
        Style.DropShadow(c, almond, 5, 5, 0.28f);
        c.Fill(almond.Expand(5), blue.Darker(0.5f));
        c.Fill(almond, Paint.Vertical(36, Colours.White, 76, Colours.Rgb(222, 234, 255)));
        // With a radius of 21 the iris is slightly taller than the almond's half height of 20, so
        // it is clipped to stay between the lids.
        var iris = Shapes.Circle(56, 56, 21).Within(almond);
        c.Fill(iris, Paint.Radial(52, 50, 26, blue.Lighter(0.35f), blue.Darker(0.15f)));
        c.Fill(Shapes.Circle(56, 56, 10), Colours.Night);
        c.Fill(Shapes.Circle(49, 49, 5.5f), Colours.White);
        c.Fill(Shapes.Circle(63, 62, 2.5f), Colours.White.Alpha(0.8f));
    }

    private static void Action(Canvas c, ArtKit k)
    {
        var orange = Colours.Rgb(255, 150, 40);
        var disc = Shapes.Circle(56, 56, 48);
        Style.DropShadow(c, disc, 4, 4, 0.3f);
        c.Fill(disc, orange.Darker(0.35f));
        // Raised by 3 and smaller by 4 than the disc, which leaves 1 unit of dark edge at the top
        // and 7 at the bottom, like a thick button.
        var face = Shapes.Circle(56, 53, 44);
        c.Fill(face, Paint.Vertical(9, Colours.Rgb(255, 190, 80), 97, orange));
        c.Fill(Shapes.Ellipse(56, 30, 28, 13).Within(face), Colours.White.Alpha(0.35f));
        Style.Glyph(c, k, Bolt, 56, 54, 62, Paint.Vertical(22, Colours.Rgb(255, 250, 190), 86, Colours.Rgb(255, 220, 40)),
            orange.Darker(0.55f), 4, 0.25f, 3);
    }

    private static void ActionEmpty(Canvas c, ArtKit k)
    {
        // Same centre and radius as the disc in Action, so the icon keeps its place when one
        // replaces the other.
        var disc = Shapes.Circle(56, 56, 48);
        c.Fill(disc, Colours.ShadowInk.Alpha(0.35f));
        // Taking away an equal circle 6 lower leaves a crescent along the upper edge, which reads
        // as shade inside a hollow.
        c.Fill(disc.Minus(Shapes.Circle(56, 62, 48)), Colours.ShadowInk.Alpha(0.3f));
        c.Stroke(Shapes.Circle(56, 56, 46.5f), 3, Colours.White.Alpha(0.35f));
        c.Fill(k.Icons.Glyph(Bolt, 56, 56, 56), Colours.White.Alpha(0.28f));
    }

    internal static void Diamond(Canvas c)
    {
        (float, float) tl = (14, 42), l = (32, 20), r = (80, 20), tr = (98, 42), tip = (56, 98);
        var gem = Shapes.RoundPolygon(2, tl, l, r, tr, tip);
        var dark = Colours.Rgb(40, 110, 220);
        Style.DropShadow(c, gem, 5, 5, 0.3f);
        c.Fill(gem.Expand(3.5f), dark.Darker(0.4f));
        c.Fill(gem, Colours.Rgb(70, 170, 250));
        // facets: a bright table on top, lighter and darker slices below it
        c.Fill(Shapes.Polygon(l, r, (68, 42), (44, 42)), Colours.Rgb(200, 244, 255));
        c.Fill(Shapes.Polygon(l, (44, 42), tl), Colours.Rgb(150, 226, 255));
        c.Fill(Shapes.Polygon(r, tr, (68, 42)), Colours.Rgb(110, 200, 255));
        c.Fill(Shapes.Polygon(tl, (44, 42), tip), Colours.Rgb(120, 210, 255));
        c.Fill(Shapes.Polygon((44, 42), (68, 42), tip), Colours.Rgb(90, 186, 252));
        c.Fill(Shapes.Polygon((68, 42), tr, tip), Colours.Rgb(50, 140, 236));
        c.Fill(Shapes.Polygon((38, 26), (50, 26), (40, 38)), Colours.White.Alpha(0.8f));
        Style.Twinkle(c, 92, 22, 10);
    }

    internal static void Ticket(Canvas c, ArtKit k, Rgba colour, int glyph)
    {
        // The notches are cut at half height, 30 + 28 = 58, before the turn, so they tilt with the
        // body around its centre (56, 58).
        var body = Shapes.RoundRect(12, 30, 88, 56, 10)
            .Minus(Shapes.Circle(12, 58, 9)).Minus(Shapes.Circle(100, 58, 9))
            .Rotated(-14, 56, 58);
        Style.DropShadow(c, body, 5, 5, 0.3f);
        c.Fill(body.Expand(3), colour.Darker(0.45f));
        c.Fill(body, Paint.Vertical(20, colour.Lighter(0.35f), 96, colour));
        for (int i = 0; i < 5; i++)
            c.Fill(Shapes.Circle(36, 36 + i * 11, 2.2f).Rotated(-14, 56, 58), Colours.White.Alpha(0.7f));
        // Drawn upright, without the ticket's tilt, in the wider part to the right of the dots.
        Style.Glyph(c, k, glyph, 65, 56, 32, Colours.White, colour.Darker(0.4f), 2.5f, 0.2f, 2);
    }

    private static void Lock(Canvas c)
    {
        var steel = Colours.Rgb(150, 158, 186);
        // The half ring ends at x = 34 and 78, where two legs of the same thickness carry it down
        // to y = 58. The body starts at 50 and is painted later, hiding the leg ends.
        var shackle = Shapes.Arc(56, 46, 22, 180, 360, 11).Or(Shapes.Line(34, 46, 34, 58, 11)).Or(Shapes.Line(78, 46, 78, 58, 11));
        var body = Shapes.RoundRect(20, 50, 72, 54, 14);
        Style.DropShadow(c, body, 5, 5, 0.3f);
        c.Fill(shackle.Expand(3), steel.Darker(0.5f));
        c.Fill(shackle, Paint.Vertical(20, steel.Lighter(0.5f), 60, steel));
        c.Fill(body.Expand(3), Colours.Rgb(214, 128, 22).Darker(0.3f));
        c.Fill(body, Paint.Vertical(50, Colours.Gold.Lighter(0.35f), 104, Colours.Rgb(245, 170, 30)));
        c.Fill(Shapes.RoundRect(28, 56, 56, 10, 5), Colours.White.Alpha(0.4f));
        // Hole and slot are joined into one shape and filled once.
        c.Fill(Shapes.Circle(56, 74, 7).Or(Shapes.Line(56, 76, 56, 90, 6)), Colours.Rgb(120, 70, 20));
    }

    private static void StarIcon(Canvas c)
    {
        var star = Shapes.Star(56, 60, 50, 23, 5, 5);
        Style.DropShadow(c, star, 5, 5, 0.3f);
        c.Fill(star.Expand(3.5f), Colours.Rgb(214, 120, 20).Darker(0.3f));
        c.Fill(star, Paint.Vertical(12, Colours.Rgb(255, 236, 120), 104, Colours.Rgb(255, 176, 30)));
        c.Fill(Shapes.Star(56, 62, 30, 14, 5, 3), Colours.White.Alpha(0.22f));
        c.Fill(Shapes.Ellipse(44, 40, 8, 5).Rotated(-30, 44, 40), Colours.White.Alpha(0.75f));
    }

    private static void Target(Canvas c)
    {
        var red = Colours.Coral;
        var outer = Shapes.Circle(54, 60, 44);
        Style.DropShadow(c, outer, 5, 5, 0.3f);
        c.Fill(outer.Expand(3), red.Darker(0.5f));
        // Rings go from largest to smallest, since each disc covers the middle of the last. Radii
        // 44, 33, 22 and 11 leave bands of equal width.
        c.Fill(outer, red);
        c.Fill(Shapes.Circle(54, 60, 33), Colours.White);
        c.Fill(Shapes.Circle(54, 60, 22), red);
        c.Fill(Shapes.Circle(54, 60, 11), Colours.White);
        c.Fill(Shapes.Ellipse(42, 30, 14, 6).Within(outer), Colours.White.Alpha(0.45f));
        // a dart in the middle
        c.Fill(Shapes.Line(56, 58, 90, 24, 6), Colours.Outline);
        // Half the width of the dark line beneath it, which leaves an edge of 1.5 on either side
        // of the shaft.
        c.Fill(Shapes.Line(56, 58, 90, 24, 3), Colours.Rgb(120, 110, 150));
        c.Fill(Shapes.Polygon((86, 16), (98, 14), (96, 26), (90, 30), (82, 22)), Colours.Sky);
        c.Fill(Shapes.Circle(56, 58, 4.5f), Colours.Outline);
    }

    private static void Calendar(Canvas c)
    {
        var page = Shapes.RoundRect(14, 20, 84, 82, 14);
        Style.DropShadow(c, page, 5, 5, 0.3f);
        c.Fill(page.Expand(3), Colours.Outline.Alpha(0.85f));
        c.Fill(page, Colours.White);
        // Rounded by 14 at the top like the page, so the header follows its corners, and square
        // below where it meets the white.
        c.Fill(Shapes.RoundRect(14, 20, 84, 28, 14, 14, 0, 0), Paint.Vertical(20, Colours.Coral.Lighter(0.2f), 48, Colours.Coral));
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
            {
                // A fixed cell, third in the second row, at (58, 70); it does not follow the real
                // date.
                bool today = row == 1 && col == 2;
                c.Fill(Shapes.RoundRect(24 + col * 17, 56 + row * 14, 12, 9, 3), today ? Colours.Coral : Colours.Rgb(200, 210, 240));
            }
        // The binding rings sit 20 to each side of the middle and run from 12 to 28, across the
        // page's top edge at 20.
        foreach (float x in new[] { 36f, 76f })
        {
            c.Fill(Shapes.Line(x, 12, x, 28, 9), Colours.Outline);
            c.Fill(Shapes.Line(x, 13, x, 27, 4), Colours.Rgb(230, 230, 240));
        }
    }

    private static void TrophyIcon(Canvas c, ArtKit k)
    {
        // Fetches the shape here and passes it to the overload that takes a shape; the other glyph
        // icons hand over a code point and let the helper look it up.
        var glyph = k.Icons.Glyph(Trophy, 56, 56, 84);
        Style.Glyph(c, glyph, Paint.Vertical(16, Colours.Rgb(255, 236, 130), 96, Colours.Rgb(245, 164, 20)),
            Colours.Rgb(170, 90, 10), 4, 0.3f, 4);
        c.Fill(Shapes.Ellipse(44, 34, 6, 10).Rotated(15, 44, 34), Colours.White.Alpha(0.6f));
        Style.Twinkle(c, 90, 22, 9);
    }

    private static void Slash(Canvas c)
    {
        // The line runs at 45 degrees through (56, 54), the centre of the badge it crosses out.
        // White 14 wide under coral 8 wide leaves a border of 3 on each side, which separates the
        // stroke from the glyph.
        c.Fill(Shapes.Line(24, 22, 88, 86, 14), Colours.White);
        c.Fill(Shapes.Line(24, 22, 88, 86, 8), Colours.Coral.Darker(0.1f));
    }
}
