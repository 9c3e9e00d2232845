/*
 * Describes and paints the interface pieces that get stretched: panels, pills, bars, a ribbon and
 * buttons. Jobs yields one SpriteJob at a time, pairing a sprite name and canvas size with a
 * lambda that calls the matching painter. Stretchable pieces add four slice borders in the order
 * left, right, top, bottom. The painters share a recipe: shadow first, then a darker base, then a
 * shorter face that leaves the base showing as a lip, then highlights. Layers depend on that
 * order, because later fills cover earlier ones. Border numbers and shape coordinates belong
 * together, so change them as a pair.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Stretchable UI pieces. All are painted at design scale (one pixel = one design unit) so their
/// slice borders keep the intended corner size on screen. Panels with a baked shadow leave a clear
/// margin (about 14 units, 24 at the bottom) around the visible card.
/// </summary>
public static class PanelPainters
{
    public static readonly Rgba ButtonYellow = Colours.Gold;
    public static readonly Rgba ButtonGreen = Colours.Rgb(92, 206, 110);
    public static readonly Rgba ButtonBlue = Colours.Sky;
    public static readonly Rgba ButtonRed = Colours.Coral;
    public static readonly Rgba ButtonGray = Colours.Rgb(168, 170, 192);
    public static readonly Rgba BarBlueTop = Colours.Rgb(96, 150, 255);
    public static readonly Rgba BarBlueBottom = Colours.Rgb(132, 118, 246);

    public static IEnumerable<SpriteJob> Jobs()
    {
        // The card spans 14 to 154 across and 10 to 152 down, leaving 14 clear at the sides and 24
        // below for the shadow. Its top left corner ends at 14 + 36 = 50 across and 10 + 36 = 46
        // down, just inside the 54 and 50 borders, so stretching doesn't bend it.
        yield return new(Sprites.Panel, 168, 176, (c, _) => Card(c, 14, 10, 140, 142, 36, true), 54, 54, 50, 64);
        yield return new(Sprites.PanelFlat, 128, 128, (c, _) => c.Fill(Shapes.RoundRect(0, 0, 128, 128, 28), Colours.White), 40, 40, 40, 40);
        yield return new(Sprites.PanelHeader, 240, 130, (c, _) => Header(c), 50, 50, 46, 54);
        // Radius 31 is half the height of 62, which makes the ends half circles. The borders must
        // hold them whole, leaving only a 2-unit row to stretch vertically.
        yield return new(Sprites.Pill, 128, 64, (c, _) => c.Fill(Shapes.RoundRect(1, 1, 126, 62, 31), Colours.White), 32, 32, 31, 31);
        yield return new(Sprites.FillBar, 72, 40, (c, _) => FillBar(c), 20, 20, 18, 18);
        yield return new(Sprites.FillBarBack, 72, 40, (c, _) => FillBarBack(c), 20, 20, 18, 18);
        // The bars span the screen: narrow 9-slices whose middle column stretches (vertical shading only).
        yield return new(Sprites.BarTop, 240, 330, (c, _) => BarTop(c), 100, 100, 60, 120);
        // Side borders of 100 leave a 40-unit middle column, and the 60-unit corners stay well
        // outside it.
        yield return new(Sprites.BarBottom, 240, 300, (c, _) => BarBottom(c), 100, 100, 120, 40);
        yield return new(Sprites.Ribbon, 400, 150, (c, _) => Ribbon(c), 110, 110, 60, 70);

        (string Up, string Down, Rgba Colour)[] buttons =
        {
            (Sprites.ButtonYellow, Sprites.ButtonYellowPressed, ButtonYellow),
            (Sprites.ButtonGreen, Sprites.ButtonGreenPressed, ButtonGreen),
            (Sprites.ButtonBlue, Sprites.ButtonBluePressed, ButtonBlue),
            (Sprites.ButtonRed, Sprites.ButtonRedPressed, ButtonRed),
            (Sprites.ButtonGray, Sprites.ButtonGrayPressed, ButtonGray),
        };
        foreach (var (up, down, colour) in buttons)
        {
            // The lambda can run after the loop has moved on; foreach gives each pass its own
            // colour, so the captured value stays right.
            yield return new(up, 200, 150, (c, _) => Button(c, colour, false), 50, 50, 46, 56);
            yield return new(down, 200, 150, (c, _) => Button(c, colour, true), 50, 50, 46, 56);
        }
        yield return new(Sprites.ButtonRound, 160, 160, (c, _) => RoundButton(c, false));
        yield return new(Sprites.ButtonRoundPressed, 160, 160, (c, _) => RoundButton(c, true));
    }

    private static void Card(Canvas c, float x, float y, float w, float h, float r, bool shadow)
    {
        var card = Shapes.RoundRect(x, y, w, h, r);
        if (shadow) Style.DropShadow(c, card, 11, 8, 0.22f);
        c.Fill(card, Colours.Rgb(232, 226, 244));
        // Five units shorter than the lilac card beneath, which shows as a thin lower edge.
        c.Fill(Shapes.RoundRect(x, y, w, h - 5, r), Colours.White);
    }

    private static void Header(Canvas c)
    {
        var body = Shapes.RoundRect(6, 6, 228, 114, 34);
        Style.DropShadow(c, body, 6, 5, 0.2f);
        c.Fill(body, Colours.Rgb(196, 196, 206));
        // The face stops at 110 and the grey body at 120, leaving a 10-unit lip.
        var face = Shapes.RoundRect(6, 6, 228, 104, 34);
        c.Fill(face, Paint.Vertical(6, Colours.White, 110, Colours.Rgb(236, 236, 242)));
        c.Fill(Shapes.RoundRect(22, 14, 196, 26, 13), Colours.White.Alpha(0.7f));
    }

    private static void FillBar(Canvas c)
    {
        var bar = Shapes.RoundRect(1, 2, 70, 36, 18);
        c.Fill(bar, Paint.Vertical(2, Colours.White, 38, Colours.Rgb(222, 222, 232)));
        c.Fill(Shapes.RoundRect(10, 7, 52, 9, 4.5f), Colours.White.Alpha(0.85f));
    }

    private static void FillBarBack(Canvas c)
    {
        // Same rectangle as in FillBar, so the fill covers its track exactly when both are drawn
        // at one size.
        var bar = Shapes.RoundRect(1, 2, 70, 36, 18);
        c.Fill(bar, Colours.ShadowInk.Alpha(0.42f));
        // inner shadow along the top edge so the fill looks set into the track
        c.Fill(bar.Minus(Shapes.RoundRect(1, 7, 70, 36, 18)), Colours.ShadowInk.Alpha(0.35f));
    }

    private static void BarTop(Canvas c)
    {
        float w = c.Width;
        // Starts 80 above the canvas so the 60-unit top corners fall outside it and the bar meets
        // the screen edge square. The bottom lands at 296, leaving 34 units for the shadow.
        var bar = Shapes.RoundRect(0, -80, w, 80 + 296, 60);
        Style.DropShadow(c, bar, 12, 8, 0.3f);
        c.Fill(bar, BarBlueBottom.Darker(0.3f));
        var face = Shapes.RoundRect(0, -80, w, 80 + 286, 60);
        // The gradient starts at 0, the first visible row, not at the face's hidden top.
        c.Fill(face, Paint.Vertical(0, BarBlueTop, 280, BarBlueBottom));
        c.Fill(Shapes.Rect(0, 0, w, 120).Within(face), Paint.Vertical(0, Colours.White.Alpha(0.16f), 120, Colours.White.Alpha(0)));
        c.Fill(Shapes.RoundRect(24, 258, w - 48, 5, 2.5f), Colours.White.Alpha(0.18f));
    }

    private static void BarBottom(Canvas c)
    {
        float w = c.Width;
        // Runs to 424 on a canvas 300 high, which cuts off the lower corners. The 24 clear units
        // on top are room for the shadow.
        var bar = Shapes.RoundRect(0, 24, w, 400, 60);
        // The negative offset throws the shadow upwards, over what lies above the bar.
        c.Shadow(bar, 14, 0, -6, Colours.ShadowInk.Alpha(0.25f));
        c.Fill(bar, Colours.Rgb(236, 228, 214));
        // Starts 6 lower than the bar, so the darker base shows as a rim along the top.
        var face = Shapes.RoundRect(0, 30, w, 400, 58);
        c.Fill(face, Paint.Vertical(30, Colours.White, 300, Colours.Cream));
        c.Fill(Shapes.RoundRect(40, 38, w - 80, 6, 3), Colours.White);
    }

    private static void Ribbon(Canvas c)
    {
        // White and greys only: the game tints it, the greys become the folds' darker shades.
        var tailShade = Colours.Rgb(190, 190, 200);
        var foldShade = Colours.Rgb(140, 140, 156);
        (float X, float Y)[] left = [(6, 52), (86, 52), (86, 138), (6, 138), (30, 95)];
        (float X, float Y)[] right = [(394, 52), (314, 52), (314, 138), (394, 138), (370, 95)];
        // The fifth point of each tail, such as (30, 95), cuts the notch in its end. The two tails
        // mirror each other about x = 200 and run 36 units under the band, so no gap shows at the
        // join.
        var tails = Shapes.RoundPolygon(3, left).Or(Shapes.RoundPolygon(3, right));
        var band = Shapes.RoundRect(50, 14, 300, 98, 10);
        // One shadow from the joined outline avoids a darker patch where tails and band overlap.
        Style.DropShadow(c, tails.Or(band), 6, 6, 0.22f);
        c.Fill(tails, tailShade);
        // Joins the band's lower edge (14 + 98 = 112) to the tail's inner bottom corner at (86,
        // 138), so the ribbon seems to fold behind itself.
        c.Fill(Shapes.Polygon((50, 112), (86, 112), (86, 138)), foldShade);
        c.Fill(Shapes.Polygon((350, 112), (314, 112), (314, 138)), foldShade);
        c.Fill(band, Paint.Vertical(14, Colours.White, 112, Colours.Rgb(226, 226, 234)));
        c.Fill(Shapes.RoundRect(62, 22, 276, 16, 8), Colours.White.Alpha(0.8f));
        c.Stroke(Shapes.RoundRect(60, 24, 280, 78, 6), 3, Colours.Rgb(255, 255, 255).Alpha(0.55f));
    }

    private static void Button(Canvas c, Rgba colour, bool pressed)
    {
        if (pressed) colour = colour.Darker(0.12f);
        float x = 8, y = 8, w = 184, h = 126, r = 36;
        // Pressing moves the face, not the button's footprint. Unpressed, the face runs from 8 to
        // 122 above a 12-unit lip; pressed, it runs from 16 to 130 above a 4-unit lip. It stays
        // 114 high both times and the lip's bottom stays at 134, so swapping the sprites reads as
        // a downward push.
        float lip = pressed ? 4 : 12, top = pressed ? y + 8 : y;
        var whole = Shapes.RoundRect(x, y, w, h, r);
        // The shadow is cast from the unmoved outline and only gets tighter and closer when
        // pressed.
        Style.DropShadow(c, whole, pressed ? 4 : 6, pressed ? 3 : 7, 0.28f);
        c.Fill(Shapes.RoundRect(x, top, w, y + h - top, r), colour.Darker(0.38f));
        var face = Shapes.RoundRect(x, top, w, y + h - top - lip, r);
        c.Fill(face, Paint.Vertical(top, colour.Lighter(0.3f), top + h - lip, colour));
        // wide soft shine across the top half, and a glint in the corner
        c.Fill(Shapes.RoundRect(x + 14, top + 8, w - 28, 34, 17).Within(face), Colours.White.Alpha(pressed ? 0.18f : 0.32f));
        if (!pressed)
        {
            c.Fill(Shapes.Ellipse(x + 30, top + 24, 9, 7), Colours.White.Alpha(0.85f));
            c.Fill(Shapes.Circle(x + 46, top + 20, 4), Colours.White.Alpha(0.7f));
        }
        // Drawn on an inset outline so the light rim stays within the face.
        c.Stroke(face.Expand(-2.5f), 3, colour.Lighter(0.45f).Alpha(0.45f));
    }

    private static void RoundButton(Canvas c, bool pressed)
    {
        // The face drops 4 units when pressed while the lip shrinks from 8 to 3, so the lower edge
        // hardly moves: 152 against 151.
        float cx = 80, r = 68, cy = pressed ? 80 : 76, lip = pressed ? 3 : 8;
        // Ignores the pressed state, which keeps the shadow's source fixed while the face moves.
        var whole = Shapes.Circle(80, 76 + 4, r + 2);
        Style.DropShadow(c, whole, pressed ? 4 : 7, pressed ? 2 : 6, 0.3f);
        // Scales the greys of lip and face together, so pressing darkens both by the same share.
        float tone = pressed ? 0.86f : 1f;
        var t = new Rgba(tone, tone, tone);
        c.Fill(Shapes.Circle(cx, cy + lip, r), new Rgba(0.66f * tone, 0.66f * tone, 0.7f * tone));
        var face = Shapes.Circle(cx, cy, r);
        c.Fill(face, Paint.Vertical(cy - r, t, cy + r, new Rgba(0.86f * tone, 0.86f * tone, 0.9f * tone)));
        c.Stroke(Shapes.Circle(cx, cy, r - 6), 4, new Rgba(1, 1, 1, 0.55f));
        c.Fill(Shapes.Ellipse(cx, cy - r * 0.52f, r * 0.56f, r * 0.26f).Within(face), Colours.White.Alpha(pressed ? 0.3f : 0.6f));
    }
}
