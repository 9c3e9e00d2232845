/*
 * Draws a character back to front on the given canvas, each piece covering part of the one before.
 * Draw runs the full sequence, while Head, Face, Body and Neck can be called separately to build
 * layers. Shapes are written in drawing units and pass through Part or Flat, which place them with
 * P; V does the same for the ends of a gradient. Nothing is remembered between calls except what
 * is on the canvas, so callers of the separate pieces must keep the order themselves.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Draws a chibi creator in its own 500 × 700 unit space (head centre at 250, 255) placed on a canvas
/// with a scale and offset, so the same drawing makes the full portrait, the bust and the round head.
/// Each piece has its own outline, which gives the inner lines of a cartoon for free.
/// </summary>
public sealed partial class CharacterPainter(Canvas canvas, float scale, float ox, float oy)
{
    /// <summary>
    /// Callers use HeadY to centre the head: at scale 0.4, an offset of 86 - 255 * 0.4 = -16 puts
    /// it at canvas y = 86. Ears and face have their own literal coordinates, so changing these
    /// values moves only the head shape.
    /// </summary>
    public const float HeadX = 250, HeadY = 255, HeadRx = 130, HeadRy = 120;
    /// <summary>
    /// In drawing units; Part multiplies it by the scale, so the portrait at 0.8 gets 4.4.
    /// </summary>
    private const float LineWidth = 5.5f;
    private static readonly Rgba Ink = Colours.Outline;
    private static readonly Rgba EyeInk = Colours.Rgb(58, 40, 66);
    private static readonly Rgba BlushPink = Colours.Rgb(255, 120, 136);

    /// <summary>
    /// Off for layered avatar bodies: they are stacked under heads of either skin tone, so they leave
    /// out neck, hands and bare legs (the head layer brings its own neck).
    /// </summary>
    public bool ShowSkin { get; init; } = true;

    private Sdf P(Sdf unit) => unit.Placed(scale, ox, oy);

    /// <summary>
    /// line is in drawing units, and zero or less means no outline.
    /// </summary>
    private void Part(Sdf unit, Paint fill, float line = LineWidth)
    {
        if (line > 0) canvas.FillOutlined(P(unit), fill, Ink, line * scale);
        else canvas.Fill(P(unit), fill);
    }

    private void Flat(Sdf unit, Paint fill) => canvas.Fill(P(unit), fill);

    /// <summary>
    /// Paint works in canvas coordinates, so the ends need the same scale and offset as the shapes.
    /// Only oy matters for a vertical gradient: with scale 0.8 and no offset, 380 becomes 304.
    /// </summary>
    private Paint V(float v0, Rgba top, float v1, Rgba bottom) => Paint.Vertical(oy + v0 * scale, top, oy + v1 * scale, bottom);

    /// <summary>
    /// In drawing units, not yet placed: x from 120 to 380, y from 135 to 375.
    /// </summary>
    public static Sdf HeadShape => Shapes.Ellipse(HeadX, HeadY, HeadRx, HeadRy);

    /// <summary>The whole character: hair behind, body, head, face, hair in front, accessory.</summary>
    public void Draw(CharacterLook look, bool groundShadow)
    {
        // Painted first so that the shoes stand on it. The blur is a canvas length, hence the
        // scale.
        if (groundShadow)
            canvas.Shadow(P(Shapes.Ellipse(250, 664, 120, 14)), 10 * scale, 0, 0, Colours.ShadowInk.Alpha(0.25f));
        BackHair(look.Hair, look.HairColour);
        Body(look);
        Head(look.Skin);
        Face(look.Eyes, look.Mouth, look.HairColour);
        FrontHair(look.Hair, look.HairColour, look.Skin);
        Accessory(look.Accessory, look.AccessoryColour);
    }

    public void Head(Rgba skin)
    {
        // Ears come before the head, which covers their inner part and leaves about 20 of their 44
        // units showing.
        foreach (float x in new[] { 124f, 376f })
        {
            Part(Shapes.Circle(x, 276, 22), skin);
            Flat(Shapes.Circle(x, 276, 11), skin.Darker(0.12f));
        }
        Part(HeadShape, V(140, skin.Lighter(0.15f), 375, skin));
    }

    public void Face(EyeStyle eyes, MouthStyle mouth, Rgba hair)
    {
        var brow = hair.Darker(0.25f);
        foreach (float x in new[] { 196f, 304f })
            Flat(Shapes.Arc(x, 290, 42, 245, 295, 6), brow);
        // A wink is split here: the left eye becomes Oval and the right one Happy, so Eye never
        // receives Wink from this method.
        Eye(196, 290, eyes == EyeStyle.Wink ? EyeStyle.Oval : eyes, -1);
        Eye(304, 290, eyes == EyeStyle.Wink ? EyeStyle.Happy : eyes, 1);
        foreach (float x in new[] { 176f, 324f })
        {
            Flat(Shapes.Ellipse(x, 326, 22, 12), BlushPink.Alpha(0.45f));
            Flat(Shapes.Line(x - 8, 322, x - 12, 330, 2.5f).Or(Shapes.Line(x + 2, 322, x - 2, 330, 2.5f)), Colours.White.Alpha(0.5f));
        }
        Mouth(mouth);
    }

    /// <summary>
    /// side is -1 for the left eye and 1 for the right; only Lashes uses it, to point the outer
    /// lash away from the nose.
    /// </summary>
    private void Eye(float x, float y, EyeStyle style, int side)
    {
        switch (style)
        {
            case EyeStyle.Happy:
                Flat(Shapes.Arc(x, y + 8, 16, 200, 340, 7.5f), EyeInk);
                break;
            case EyeStyle.Dot:
                Flat(Shapes.Circle(x, y, 11), EyeInk);
                Flat(Shapes.Circle(x - 3.5f, y - 4, 4), Colours.White);
                break;
            case EyeStyle.Lashes:
            {
                var eye = Shapes.Ellipse(x, y, 15, 20);
                Flat(eye, V(y - 20, EyeInk, y + 20, Colours.Rgb(130, 80, 120)));
                Flat(Shapes.Arc(x, y + 6, 20, 205, 335, 6), EyeInk);
                Flat(Shapes.Line(x + side * 16, y - 8, x + side * 26, y - 16, 5), EyeInk);
                // The highlights don't use side, so both eyes seem lit from the same direction.
                Flat(Shapes.Circle(x - 5, y - 8, 6), Colours.White);
                Flat(Shapes.Circle(x + 5, y + 8, 3), Colours.White.Alpha(0.85f));
                break;
            }
            default:
                Flat(Shapes.Ellipse(x, y, 13, 18), EyeInk);
                Flat(Shapes.Circle(x - 4, y - 7, 5.5f), Colours.White);
                Flat(Shapes.Circle(x + 4.5f, y + 7, 2.5f), Colours.White.Alpha(0.85f));
                break;
        }
    }

    private void Mouth(MouthStyle mouth)
    {
        switch (mouth)
        {
            case MouthStyle.Open:
            {
                // The rectangle starts at the circle's centre, so only the lower half stays: a
                // flat upper lip at y = 322 and a round bottom at 338. The tongue is clipped to
                // the same shape.
                var m = Shapes.Circle(250, 322, 16).Within(Shapes.Rect(220, 322, 60, 30));
                Part(m, Colours.Rgb(176, 62, 78), 3.5f);
                Flat(Shapes.Ellipse(250, 334, 9, 5).Within(m), Colours.Rgb(255, 140, 150));
                break;
            }
            case MouthStyle.Grin:
            {
                var m = Shapes.Ellipse(250, 322, 24, 17).Within(Shapes.Rect(220, 322, 60, 30));
                Part(m, Colours.Rgb(176, 62, 78), 3.5f);
                // Teeth fill the top 6 units of the mouth; clipping rounds their ends to its
                // outline.
                Flat(Shapes.Rect(226, 322, 48, 6).Within(m), Colours.White);
                Flat(Shapes.Ellipse(250, 336, 11, 5).Within(m), Colours.Rgb(255, 140, 150));
                break;
            }
            case MouthStyle.Cat:
                // Centres 18 apart with radius 9 bring the two curves together at x = 250.
                Flat(Shapes.Arc(241, 318, 9, 20, 160, 5).Or(Shapes.Arc(259, 318, 9, 20, 160, 5)), EyeInk);
                break;
            default:
                Flat(Shapes.Arc(250, 312, 16, 35, 145, 5.5f), EyeInk);
                break;
        }
    }

    public void Body(CharacterLook look)
    {
        // The or belongs to the pattern, so Female is required for all four outfits. They are the
        // ones for which Outfits calls SkirtWithPleats; keep both in step. With a skirt and
        // ShowSkin off, neither leg branch runs and only the shoes are drawn.
        bool skirt = look.Female && look.Outfit is Outfit.Sailor or Outfit.Dress or Outfit.Knit or Outfit.Overalls;
        // legs (bare with socks under a skirt) and shoes
        if (skirt && ShowSkin)
        {
            foreach (float x in new[] { 224f, 276f })
            {
                // Starts at y = 570, above the skirt's hem at 606, so no gap shows once Outfits
                // paints the skirt.
                Part(Shapes.Line(x, 570, x, 640, 34), look.Skin);
                Part(Shapes.RoundRect(x - 18, 600, 36, 42, 8), Colours.White, 0);
            }
        }
        else if (!skirt)
        {
            Part(Shapes.RoundRect(196, 530, 52, 116, 18), V(530, look.Legs.Lighter(0.1f), 646, look.Legs));
            Part(Shapes.RoundRect(252, 530, 52, 116, 18), V(530, look.Legs.Lighter(0.1f), 646, look.Legs));
        }
        // Shoes follow the legs to cover their ends: trousers reach y = 646, shoes start at 630.
        foreach (float x in new[] { 218f, 282f })
        {
            Part(Shapes.RoundRect(x - 34, 630, 68, 36, 18), V(630, look.Shoes.Lighter(0.2f), 666, look.Shoes.Darker(0.1f)));
            Flat(Shapes.RoundRect(x - 30, 656, 60, 8, 4), look.Shoes.Darker(0.25f));
        }
        // Must precede Outfits, so that the clothes cover the neck's lower end from y = 380 to
        // 400.
        if (ShowSkin) Neck(look.Skin);
        Outfits(look);
    }

    public void Neck(Rgba skin) => Part(Shapes.RoundRect(228, 356, 44, 44, 12), skin.Darker(0.1f));

    /// <summary>Male chest is straight, female one nips in at the waist.</summary>
    private static Sdf Torso(bool female) => female
        ? Shapes.RoundPolygon(26, (182, 380), (318, 380), (324, 536), (176, 536))
        : Shapes.RoundPolygon(30, (176, 380), (324, 380), (340, 560), (160, 560));

    /// <summary>
    /// Gives shoulder, hand end and sleeve width. For side 1 the male arm runs from (318, 410) to
    /// (344, 520); side -1 mirrors it about x = 250.
    /// </summary>
    private static (float Sx, float Sy, float Hx, float Hy, float W) ArmLine(bool female, int side) => female
        ? (250 + side * 62, 410, 250 + side * 86, 512, 38)
        : (250 + side * 68, 410, 250 + side * 94, 520, 44);

    /// <summary>
    /// With ShowSkin off, short sleeves are drawn as long ones, since there is no bare arm to show.
    /// The stripe applies to long sleeves and is skipped when null.
    /// </summary>
    private void Arms(CharacterLook look, Rgba sleeve, bool shortSleeve, Rgba? stripe = null)
    {
        foreach (int side in new[] { -1, 1 })
        {
            var (sx, sy, hx, hy, w) = ArmLine(look.Female, side);
            if (shortSleeve && ShowSkin)
            {
                // The bare arm runs the full length, 8 narrower than a long sleeve; the sleeve
                // then covers its first 40%. For the female arm that is y = 410 to 410 + 102 * 0.4
                // = 450.8.
                Part(Shapes.Line(sx, sy, hx, hy, w - 8), look.Skin);
                Part(Shapes.Line(sx, sy, sx + (hx - sx) * 0.4f, sy + (hy - sy) * 0.4f, w + 4), sleeve);
            }
            else
            {
                Part(Shapes.Line(sx, sy, hx, hy, w), V(sy, sleeve.Lighter(0.1f), hy, sleeve));
                // Shifted 12 units towards the outside of the arm, and stops 10 short of the hand
                // end.
                if (stripe is Rgba st) Flat(Shapes.Line(sx + side * 12, sy, hx + side * 12, hy - 10, 7), st);
                // cuff
                Flat(Shapes.Line(hx - (hx - sx) * 0.14f, hy - (hy - sy) * 0.14f, hx, hy, w + 1).Within(Shapes.Line(sx, sy, hx, hy, w)),
                    sleeve.Darker(0.18f));
            }
            // The hand is as wide as a long sleeve and sits 8 below its end; coming last, it
            // overlaps the cuff.
            if (ShowSkin) Part(Shapes.Circle(hx, hy + 8, w * 0.5f), look.Skin);
        }
    }
}
