/*
 * Builds the lobby's sprite jobs, pairing a sprite name and canvas size with a delegate that
 * paints it. Jobs is a lazy iterator, so enumerating it creates the jobs and painting waits until
 * a delegate is invoked with a canvas and an art kit. Simple badges go straight to shared style
 * helpers through Badge and RoomGlyph, while trophies, gift boxes and the two drawn social badges
 * have painters of their own. Those painters work back to front in fixed pixel coordinates, so
 * statement order decides what covers what, and resizing a canvas means moving the numbers too.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The lobby's progression pieces: the eight conference trophies of the achievement wall and its
/// locked cover, the daily pack gift boxes, and the small badges of the lobby panels (social
/// platforms, account, leaderboard, rules, copy and paste).
/// </summary>
public static class LobbyPainters
{
    /// <summary>
    /// Code points in the icon font, looked up through the art kit when a job is painted.
    /// </summary>
    private const int Seedling = 0xF4D8, Crown = 0xF521, Comments = 0xF086, User = 0xF007, Question = 0xF128,
        Copy = 0xF0C5, Paste = 0xF328, Ranking = 0xE561, ChartBar = 0xF080, Star = 0xF005;

    /// <summary>
    /// The trophy metal, also used for the padlock and the gift ribbons. Colours.Gold, used by the
    /// paste badge and the signal wave, is a separate field, so changing one leaves the other as it
    /// is.
    /// </summary>
    private static readonly Rgba Gold = Colours.Rgb(255, 206, 70), GoldDark = Colours.Rgb(210, 128, 18);

    public static IEnumerable<SpriteJob> Jobs()
    {
        // rookie, then the six themes in their order, then the creator of the year
        for (int i = 0; i < 8; i++)
        {
            // A for loop shares one variable between its iterations, so the delegate captures this
            // copy. Capturing i would make a job painted after the loop see 8, which matches no
            // award.
            int n = i;
            yield return new(Sprites.AwardBadges[i], 256, 256, (c, k) => Award(c, k, n));
        }
        yield return new(Sprites.AchievementCover, 256, 256, (c, _) => Cover(c));
        // The item delegate paints on a small canvas of its own that Pack supplies, so the icon
        // painters keep their usual coordinates here.
        yield return new(Sprites.PackDiamonds, 160, 160, (c, k) => Pack(c, k, Colours.Sky, (i, _) => IconPainters.Diamond(i)));
        yield return new(Sprites.PackTalentTicket, 160, 160, (c, k) => Pack(c, k, Colours.Coral, (i, kit) => IconPainters.Ticket(i, kit, Colours.Orange, Star)));
        yield return new(Sprites.PackCharacterTicket, 160, 160, (c, k) => Pack(c, k, Colours.Mint, (i, kit) => IconPainters.Ticket(i, kit, Colours.Grape, User)));

        yield return Badge(Sprites.IconQQ, (c, _) => Penguin(c));
        yield return Badge(Sprites.IconWeibo, Weibo);
        yield return Badge(Sprites.IconWeChat, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Rgb(60, 196, 90), Comments, 52));
        yield return RoomGlyph(Sprites.IconAccount, _ => User, 96);
        // The glyph is chosen inside the delegate because only the kit can tell whether the icon
        // font has Ranking; ChartBar stands in when it does not.
        yield return RoomGlyph(Sprites.IconRanking, k => k.Icons.Has(Ranking) ? Ranking : ChartBar, 116);
        yield return Badge(Sprites.IconQuestion, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Sky, Question, 40));
        yield return Badge(Sprites.IconCopy, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Mint, Copy, 44));
        yield return Badge(Sprites.IconPaste, (c, k) => Style.DiscBadge(c, k, 56, 54, 48, Colours.Gold, Paste, 44));
    }

    /// <summary>
    /// Badge painters rely on the HudSize square: their discs are centred near (56, 54) whatever
    /// the constant says, so changing it would leave them off centre.
    /// </summary>
    private static SpriteJob Badge(string name, Action<Canvas, ArtKit> paint) => new(name, IconPainters.HudSize, IconPainters.HudSize, paint);

    /// <summary>A white glyph with a soft outline, like the room icons, to sit on a tinted round button.</summary>
    private static SpriteJob RoomGlyph(string name, Func<ArtKit, int> glyph, float box) =>
        new(name, IconPainters.RoomSize, IconPainters.RoomSize, (c, k) =>
            Style.Glyph(c, k, glyph(k), 80, 78, box, Paint.Vertical(20, Colours.White, 140, Colours.Rgb(232, 234, 248)),
                Colours.Outline.Alpha(0.55f), 5, 0.35f, 5));

    /// <summary>A gold cup on a plinth with the award's emblem on a coloured disc.</summary>
    private static void Award(Canvas c, ArtKit k, int n)
    {
        // Awards 1 to 6 take their glyph and colour from the theme table shifted by one, so award
        // 3 uses Themes[2]. The table needs at least six entries, in the same order as the award
        // sprites.
        var (glyph, colour) = n switch
        {
            0 => (Seedling, Colours.Grass),
            7 => (Crown, Colours.Coral),
            _ => VideoArt.Themes[n - 1],
        };
        // rays behind the grandest two
        if (n == 0 || n == 7)
        {
            // Painted first so the cup hides the middle and only the ray tips show around it.
            var burst = Shapes.Star(128, 104, 122, 92, 14, 4);
            c.Fill(burst, Paint.Radial(128, 104, 122, colour.Lighter(0.6f).Alpha(0.9f), colour.Alpha(0.35f)));
        }
        // The 62 radii are half of the 124 width, so the two rounded corners meet and close the
        // cup into a bowl.
        var cup = Shapes.RoundRect(66, 34, 124, 104, 12, 12, 62, 62);
        // Both arcs are centred on the cup's side edges, x = 66 and x = 190, and sweep the outward
        // half, so their ends run into the cup.
        var handles = Shapes.Arc(66, 72, 26, 90, 270, 12).Or(Shapes.Arc(190, 72, 26, -90, 90, 12));
        // The parts overlap by a few pixels to leave no gaps: the cup ends at 138 and the stem
        // starts at 136, the stem ends at 168 and the base starts at 164.
        var stem = Shapes.Polygon((114, 136), (142, 136), (136, 168), (120, 168));
        var base1 = Shapes.RoundRect(90, 164, 76, 18, 6);
        var plinth = Shapes.RoundRect(70, 180, 116, 40, 10);
        var body = cup.Or(handles).Or(stem).Or(base1);
        // One shadow for the union; separate shadows would darken where the parts overlap.
        Style.DropShadow(c, body.Or(plinth), 8, 7, 0.3f);
        // Outlines are made by filling the shape grown by 3 pixels and then the shape itself on
        // top. The handles come before the cup so that the cup's outline closes over their inner
        // ends.
        c.Fill(handles.Expand(3), GoldDark.Darker(0.45f));
        c.Fill(handles, Paint.Vertical(46, Gold.Lighter(0.4f), 98, GoldDark));
        c.Fill(cup.Or(stem).Or(base1).Expand(3), GoldDark.Darker(0.45f));
        c.Fill(cup.Or(stem).Or(base1), Paint.Linear(66, 34, 190, 180, (0, Gold.Lighter(0.45f)), (0.5f, Gold), (1, GoldDark)));
        c.Fill(Shapes.RoundRect(66, 34, 124, 16, 8), Gold.Lighter(0.55f));
        // Clipped to the cup so the tilted highlight cannot spill over its edge.
        c.Fill(Shapes.Ellipse(88, 74, 9, 26).Rotated(12, 88, 74).Within(cup), Colours.White.Alpha(0.45f));
        // the plinth in the award's colour
        c.Fill(plinth.Expand(3), colour.Darker(0.5f));
        c.Fill(plinth, Paint.Vertical(180, colour.Lighter(0.3f), 220, colour.Darker(0.15f)));
        c.Fill(Shapes.RoundRect(84, 192, 88, 14, 7), Colours.White.Alpha(0.45f));
        // the emblem
        var disc = Shapes.Circle(128, 88, 34);
        c.Fill(disc.Expand(3), colour.Darker(0.45f));
        // The gradient runs over the disc's full height, 88 - 34 = 54 to 88 + 34 = 122; move these
        // with the disc.
        c.Fill(disc, Paint.Vertical(54, colour.Lighter(0.35f), 122, colour));
        Style.Glyph(c, k, glyph, 128, 88, 40, Colours.White, colour.Darker(0.45f), 2.5f, 0.2f, 2);
        Style.Twinkle(c, 196, 40, 13);
        Style.Twinkle(c, 56, 150, 9);
    }

    /// <summary>Frosted violet glass with a padlock: the award is still to be won.</summary>
    private static void Cover(Canvas c)
    {
        var pane = Shapes.RoundRect(18, 18, 220, 220, 40);
        // Partly transparent, so an award painted beneath still shows through dimly.
        c.Fill(pane, Colours.Rgb(70, 56, 120).Alpha(0.72f));
        c.Fill(Shapes.Stripes(-35, 70, 22).Within(pane), Colours.White.Alpha(0.07f));
        c.Fill(pane.Stroke(4), Colours.White.Alpha(0.35f));
        var steel = Colours.Rgb(200, 206, 230);
        // The arc ends at x = 128 - 34 = 94 and 128 + 34 = 162, where the two straight legs take
        // over. They run down to 122, below the body's top at 114, so the body painted later hides
        // their ends.
        var shackle = Shapes.Arc(128, 104, 34, 180, 360, 16).Or(Shapes.Line(94, 104, 94, 122, 16)).Or(Shapes.Line(162, 104, 162, 122, 16));
        var body = Shapes.RoundRect(78, 114, 100, 80, 20);
        Style.DropShadow(c, body, 6, 5, 0.35f);
        c.Fill(shackle.Expand(3), steel.Darker(0.55f));
        c.Fill(shackle, Paint.Vertical(70, Colours.White, 124, steel));
        c.Fill(body.Expand(3), GoldDark.Darker(0.35f));
        c.Fill(body, Paint.Vertical(114, Gold.Lighter(0.35f), 194, GoldDark));
        c.Fill(Shapes.RoundRect(90, 122, 76, 14, 7), Colours.White.Alpha(0.4f));
        // The keyhole: a round hole with a short slot that starts inside it, merged into one
        // shape.
        c.Fill(Shapes.Circle(128, 148, 10).Or(Shapes.Line(128, 152, 128, 174, 8)), Colours.Rgb(120, 70, 20));
    }

    /// <summary>An open gift box in <paramref name="colour"/> with the reward rising out of it.</summary>
    private static void Pack(Canvas c, ArtKit k, Rgba colour, Action<Canvas, ArtKit> item)
    {
        // the lid, knocked askew behind the box
        var lid = Shapes.RoundRect(92, 40, 62, 22, 7).Rotated(28, 123, 51);
        c.Fill(lid.Expand(3), colour.Darker(0.5f));
        c.Fill(lid, Paint.Vertical(34, colour.Lighter(0.4f), 70, colour));
        // Turned by the same angle about the same point as the lid, (123, 51), so the ribbon stays
        // square to it. It is cut taller than the lid and trimmed to fit.
        c.Fill(Shapes.Rect(116, 30, 14, 44).Rotated(28, 123, 51).Within(lid), Gold);
        // A glow that fades to nothing at its own radius of 52, so it leaves no visible rim.
        c.Fill(Shapes.Circle(80, 60, 52), Paint.Radial(80, 60, 52, Colours.White.Alpha(0.85f), Colours.White.Alpha(0)));

        // The reward goes between the lid and the box front, so its lower part looks sunk in the
        // box. The offset (24, 2) puts an icon centred on (56, 54) at (80, 56), the middle of the
        // box.
        var reward = new Canvas(IconPainters.HudSize, IconPainters.HudSize);
        item(reward, k);
        c.Draw(reward, 24, 2);
        // Recycled only once it has been drawn; the canvas must not be used after this.
        reward.Recycle();

        var box = Shapes.RoundRect(24, 86, 112, 64, 12);
        Style.DropShadow(c, box, 6, 5, 0.3f);
        c.Fill(box.Expand(3), colour.Darker(0.5f));
        c.Fill(box, Paint.Vertical(86, colour.Lighter(0.3f), 150, colour.Darker(0.1f)));
        var rim = Shapes.RoundRect(18, 80, 124, 20, 8);
        c.Fill(rim.Expand(3), colour.Darker(0.5f));
        c.Fill(rim, Paint.Vertical(80, colour.Lighter(0.5f), 100, colour.Lighter(0.1f)));
        // Clipped to the union of box and rim so that one strip runs over both without a break.
        var ribbon = Shapes.Rect(72, 80, 16, 70).Within(box.Or(rim));
        c.Fill(ribbon, Paint.Vertical(80, Gold.Lighter(0.4f), 150, GoldDark));
        c.Fill(Shapes.RoundRect(34, 108, 26, 8, 4), Colours.White.Alpha(0.35f));
        Style.Twinkle(c, 136, 26, 11);
        Style.Twinkle(c, 20, 52, 7);
    }

    /// <summary>A round penguin in a scarf on a sky disc.</summary>
    private static void Penguin(Canvas c)
    {
        var disc = Shapes.Circle(56, 56, 50);
        Style.DropShadow(c, disc, 5, 4, 0.3f);
        // The dark disc has radius 50 and the bright one 46, set 2 pixels higher. The border left
        // showing is 2 pixels at the top and 6 at the bottom, which gives the badge its thickness.
        c.Fill(disc, Colours.Sky.Darker(0.4f));
        c.Fill(Shapes.Circle(56, 54, 46), Paint.Vertical(8, Colours.Sky.Lighter(0.35f), 100, Colours.Sky));
        var ink = Colours.Rgb(40, 38, 60);
        c.Fill(Shapes.Ellipse(56, 58, 27, 33), ink);
        c.Fill(Shapes.Ellipse(56, 68, 18, 22), Colours.White);
        c.Fill(Shapes.Ellipse(40, 94, 10, 5).Or(Shapes.Ellipse(72, 94, 10, 5)), Colours.Orange);
        c.Fill(Shapes.Circle(48, 44, 6).Or(Shapes.Circle(64, 44, 6)), Colours.White);
        // The pupils sit one pixel inwards and one down from the centres of the whites.
        c.Fill(Shapes.Circle(49, 45, 3).Or(Shapes.Circle(63, 45, 3)), ink);
        c.Fill(Shapes.Ellipse(56, 54, 7, 4), Colours.Orange);
        // A band across the neck and a hanging tail, merged so they read as one scarf; painted
        // after the body so it lies over both ink and belly.
        c.Fill(Shapes.RoundRect(34, 60, 44, 9, 4.5f).Or(Shapes.RoundRect(62, 60, 9, 20, 4.5f)), Colours.Coral);
        c.Fill(Shapes.Ellipse(56, 24, 22, 8).Within(Shapes.Circle(56, 54, 46)), Colours.White.Alpha(0.3f));
    }

    /// <summary>A warm red disc with 微 and a little signal wave.</summary>
    private static void Weibo(Canvas c, ArtKit k)
    {
        var red = Colours.Rgb(236, 76, 66);
        var disc = Shapes.Circle(56, 56, 50);
        Style.DropShadow(c, disc, 5, 4, 0.3f);
        c.Fill(disc, red.Darker(0.4f));
        c.Fill(Shapes.Circle(56, 54, 46), Paint.Vertical(8, red.Lighter(0.3f), 100, red));
        // The character comes from the kit's bold text font rather than the icon font, which is
        // why this badge needs the kit.
        Style.Glyph(c, k.Bold.Text("微", 52, 60, 34), Colours.White, red.Darker(0.45f), 2.5f, 0.2f, 2);
        // Two quarter arcs around one centre, radii 10 and 19, opening to the upper right.
        c.Fill(Shapes.Arc(82, 30, 10, -90, 0, 5).Or(Shapes.Arc(82, 30, 19, -90, 0, 5)), Colours.Gold);
        c.Fill(Shapes.Ellipse(56, 24, 22, 8).Within(Shapes.Circle(56, 54, 46)), Colours.White.Alpha(0.3f));
    }
}
