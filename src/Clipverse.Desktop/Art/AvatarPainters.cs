/*
 * Turns tables of skins, faces, hairs and outfits into sprite jobs, one transparent layer per
 * entry, so an avatar is put together by stacking layers instead of painting each combination.
 * Jobs walks the tables and ties entry i to the sprite name at index i. The layer painters go
 * through one CharacterPainter set-up with the same scale and offset, which is what makes the
 * layers fit each other. Fan faces take another path: each is a complete look, drawn in one go on
 * a coloured disc at its own scale.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// Layered employee avatars (body, head, face, hair: every layer on the same 200 × 260 frame so they
/// line up when stacked) and the small round fan faces.
/// </summary>
public static class AvatarPainters
{
    /// <summary>
    /// The frame has the proportions of the 200 × 260 at which it is shown: both sides grow by
    /// 1.25. Changing one side alone would distort the layers.
    /// </summary>
    public const int Width = 160, Height = 208, FanSize = 96;
    // The chibi's unit space placed so a half-body fits: head centre at (80, 74). Layers are shown at
    // about 200 × 260, a little above their painted size.
    private const float S = 0.352f, Ox = 80 - 250 * S, Oy = 74 - CharacterPainter.HeadY * S;

    /// <summary>
    /// One brow colour for every face, since the hair is a separate layer and its colour isn't
    /// known when the face is painted.
    /// </summary>
    private static readonly Rgba Brow = Colours.Rgb(96, 62, 52);
    private static readonly Rgba[] Skins = [CharacterLooks.SkinLight, CharacterLooks.SkinTan];

    /// <summary>
    /// The position in this table and those below decides which sprite name gets the look:
    /// reordering changes what a name shows, and an added entry needs a name at the same index in
    /// Sprites.
    /// </summary>
    private static readonly (EyeStyle Eyes, MouthStyle Mouth)[] Faces =
    [
        (EyeStyle.Oval, MouthStyle.Smile), (EyeStyle.Dot, MouthStyle.Open), (EyeStyle.Happy, MouthStyle.Grin),
        (EyeStyle.Lashes, MouthStyle.Smile), (EyeStyle.Wink, MouthStyle.Open), (EyeStyle.Oval, MouthStyle.Cat),
        (EyeStyle.Happy, MouthStyle.Cat), (EyeStyle.Dot, MouthStyle.Grin),
    ];

    private static readonly (HairStyle Style, Rgba Colour)[] ManHairs =
    [
        (HairStyle.Spiky, Colours.Rgb(96, 62, 50)), (HairStyle.SidePart, Colours.Rgb(48, 42, 68)), (HairStyle.Curly, Colours.Rgb(60, 40, 36)),
        (HairStyle.Buzz, Colours.Rgb(214, 150, 70)), (HairStyle.Flicks, Colours.Rgb(90, 110, 190)),
        (HairStyle.SidePart, Colours.Rgb(196, 120, 70)), (HairStyle.Spiky, Colours.Rgb(40, 36, 52)), (HairStyle.Curly, Colours.Rgb(230, 96, 80)),
    ];

    private static readonly (HairStyle Style, Rgba Colour)[] WomanHairs =
    [
        (HairStyle.Hime, Colours.Rgb(70, 48, 60)), (HairStyle.Bob, Colours.Rgb(214, 120, 80)), (HairStyle.Ponytail, Colours.Rgb(240, 190, 90)),
        (HairStyle.LongWavy, Colours.Rgb(140, 84, 56)), (HairStyle.Buns, Colours.Rgb(255, 138, 178)),
        (HairStyle.TwinTails, Colours.Rgb(40, 36, 56)), (HairStyle.Bob, Colours.Rgb(120, 90, 220)), (HairStyle.Ponytail, Colours.Rgb(90, 60, 48)),
    ];

    private static readonly (Outfit Outfit, Rgba Colour, Rgba Legs)[] ManBodies =
    [
        (Outfit.Hoodie, Colours.Rgb(84, 160, 255), Colours.Rgb(72, 66, 110)), (Outfit.Sweater, Colours.Rgb(255, 150, 80), Colours.Rgb(86, 110, 180)),
        (Outfit.Tee, Colours.Rgb(72, 207, 173), Colours.Rgb(72, 66, 110)), (Outfit.Jacket, Colours.Rgb(90, 96, 130), Colours.Rgb(86, 110, 180)),
        (Outfit.Shirt, Colours.Rgb(255, 107, 107), Colours.Rgb(60, 60, 90)),
        (Outfit.Hoodie, Colours.Rgb(150, 110, 240), Colours.Rgb(72, 66, 110)), (Outfit.Tee, Colours.Rgb(255, 196, 46), Colours.Rgb(86, 110, 180)),
    ];

    private static readonly (Outfit Outfit, Rgba Colour, Rgba Legs)[] WomanBodies =
    [
        (Outfit.Dress, Colours.Rgb(255, 150, 180), Colours.White), (Outfit.Sailor, Colours.Rgb(64, 76, 150), Colours.White),
        (Outfit.Knit, Colours.Rgb(150, 110, 240), Colours.Rgb(86, 110, 180)), (Outfit.Track, Colours.Rgb(255, 196, 46), Colours.Rgb(72, 66, 110)),
        (Outfit.Overalls, Colours.Rgb(84, 160, 255), Colours.White),
        (Outfit.Hoodie, Colours.Rgb(72, 207, 173), Colours.Rgb(72, 66, 110)), (Outfit.Shirt, Colours.Rgb(255, 122, 110), Colours.White),
    ];

    /// <summary>
    /// The names are read while the jobs are enumerated, but the lambdas run later, when the sprite
    /// is painted.
    /// </summary>
    public static IEnumerable<SpriteJob> Jobs()
    {
        for (int i = 0; i < Skins.Length; i++)
        {
            // Copied out of the loop because the lambda runs later: the loop variable is shared by
            // all the lambdas, so Skins[i] inside would see its final value and index past the
            // end. The faces and fans below do the same.
            var skin = Skins[i];
            yield return new(Sprites.AvatarHeads[i], Width, Height, (c, _) =>
            {
                var p = Painter(c);
                // The neck comes first so the head covers its upper end.
                p.Neck(skin);
                p.Head(skin);
            });
        }
        for (int i = 0; i < Faces.Length; i++)
        {
            var (eyes, mouth) = Faces[i];
            yield return new(Sprites.AvatarFaces[i], Width, Height, (c, _) => Painter(c).Face(eyes, mouth, Brow));
        }
        // No local copy is needed here: Hair and Body receive the values as arguments, and their
        // lambdas capture those.
        for (int i = 0; i < ManHairs.Length; i++) yield return Hair(Sprites.AvatarManHairs[i], ManHairs[i].Style, ManHairs[i].Colour);
        for (int i = 0; i < WomanHairs.Length; i++) yield return Hair(Sprites.AvatarFemaleHairs[i], WomanHairs[i].Style, WomanHairs[i].Colour);
        for (int i = 0; i < ManBodies.Length; i++) yield return Body(Sprites.AvatarManBodys[i], false, ManBodies[i]);
        for (int i = 0; i < WomanBodies.Length; i++) yield return Body(Sprites.AvatarFemaleBodys[i], true, WomanBodies[i]);
        for (int i = 0; i < Fans.Length; i++)
        {
            var look = Fans[i];
            yield return new(Sprites.FanHeads[i], FanSize, FanSize, (c, _) => FanHead(c, look));
        }
    }

    /// <summary>
    /// Maps unit x = 250 to 250 × 0.352 - 8 = 80, and HeadY to 74. A layer painted with other
    /// values would no longer line up with the rest.
    /// </summary>
    private static CharacterPainter Painter(Canvas c) => new(c, S, Ox, Oy);

    /// <summary>
    /// Back and front hair share one layer, the back part painted first so the front lies over it.
    /// The layer serves both head colours, so FrontHair gets the light skin whichever head it is
    /// stacked with.
    /// </summary>
    private static SpriteJob Hair(string name, HairStyle style, Rgba colour) => new(name, Width, Height, (c, _) =>
    {
        var p = Painter(c);
        p.BackHairAroundHead(style, colour);
        p.FrontHair(style, colour, CharacterLooks.SkinLight);
    });

    /// <summary>
    /// Only the sex, outfit and its two colours differ between bodies; the other values just
    /// complete the look. Skin is switched off because the same body goes with either head. The
    /// set-up repeats that of Painter and must keep the same scale and offsets.
    /// </summary>
    private static SpriteJob Body(string name, bool female, (Outfit Outfit, Rgba Colour, Rgba Legs) b) => new(name, Width, Height, (c, _) =>
        new CharacterPainter(c, S, Ox, Oy) { ShowSkin = false }.Body(new CharacterLook(female, Colours.White, CharacterLooks.SkinLight,
            HairStyle.Buzz, Colours.Ink, EyeStyle.Oval, MouthStyle.Smile, b.Outfit, b.Colour, b.Legs, Colours.White)));

    /// <summary>
    /// Complete looks rather than parts to combine: background, skin, hair, hair colour, eyes,
    /// mouth and sex, in the order Fan takes them.
    /// </summary>
    private static readonly CharacterLook[] Fans =
    [
        Fan(Colours.Rgb(255, 214, 120), CharacterLooks.SkinPeach, HairStyle.Spiky, Colours.Rgb(70, 50, 50), EyeStyle.Happy, MouthStyle.Open, false),
        Fan(Colours.Rgb(170, 220, 255), CharacterLooks.SkinLight, HairStyle.Bob, Colours.Rgb(120, 80, 60), EyeStyle.Lashes, MouthStyle.Smile, true),
        Fan(Colours.Rgb(200, 240, 200), CharacterLooks.SkinMedium, HairStyle.Curly, Colours.Rgb(40, 30, 40), EyeStyle.Oval, MouthStyle.Grin, false),
        Fan(Colours.Rgb(255, 190, 200), CharacterLooks.SkinLight, HairStyle.Buns, Colours.Rgb(150, 110, 240), EyeStyle.Happy, MouthStyle.Cat, true),
        Fan(Colours.Rgb(220, 200, 255), CharacterLooks.SkinTan, HairStyle.SidePart, Colours.Rgb(214, 150, 70), EyeStyle.Dot, MouthStyle.Open, false),
        Fan(Colours.Rgb(255, 230, 170), CharacterLooks.SkinDeep, HairStyle.Hime, Colours.Rgb(30, 26, 40), EyeStyle.Wink, MouthStyle.Grin, true),
        Fan(Colours.Rgb(180, 235, 230), CharacterLooks.SkinPeach, HairStyle.Buzz, Colours.Rgb(84, 160, 255), EyeStyle.Oval, MouthStyle.Smile, false),
        Fan(Colours.Rgb(255, 200, 170), CharacterLooks.SkinLight, HairStyle.Ponytail, Colours.Rgb(255, 120, 100), EyeStyle.Lashes, MouthStyle.Open, true),
    ];

    /// <summary>
    /// Derives the clothes from the other values: a dress or a tee by sex, in the background colour
    /// darkened by 0.35, so the clothes match the disc yet stand out from it.
    /// </summary>
    private static CharacterLook Fan(Rgba bg, Rgba skin, HairStyle hair, Rgba hairColour, EyeStyle eyes, MouthStyle mouth, bool female) =>
        new(female, bg, skin, hair, hairColour, eyes, mouth, female ? Outfit.Dress : Outfit.Tee, bg.Darker(0.35f), Colours.Ink, Colours.White);

    private static void FanHead(Canvas c, CharacterLook look)
    {
        // Smaller than the avatar scale. The offsets put the head centre at (48, 54): 250 × 0.3 =
        // 75, so x is shifted by -27. That is 7 below the disc's centre, which leaves room for
        // hair above.
        const float s = 0.3f;
        // The character is drawn on the layer that Disc passes in, not directly on c.
        CharacterSprites.Disc(c, 48, 47, 45, look.Background, layer =>
            new CharacterPainter(layer, s, 48 - 250 * s, 54 - CharacterPainter.HeadY * s).Draw(look, false));
    }
}
