/*
 * Describes the selectable characters as plain data and draws nothing itself. The enums name the
 * variants of hair, face, clothes and extras; a CharacterLook combines one of each with its
 * colours, and the table pairs each look with a key of sex and id. Ids repeat between the sexes,
 * so only the pair identifies a character. The hair and accessory values choose the branches in
 * CharacterPainter that supply the shapes.
 */
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// A value added here without an arm in the painter's shape switches still compiles and draws: it
/// gets no back hair and a plain cap of hair cut off at y = 260.
/// </summary>
public enum HairStyle { Spiky, SidePart, Curly, Buzz, Flicks, Hime, TwinTails, Bob, Ponytail, Buns, LongWavy, UnderCap }
public enum EyeStyle { Oval, Dot, Happy, Lashes, Wink }
public enum MouthStyle { Smile, Open, Cat, Grin }
public enum Outfit { Hoodie, Sweater, Tee, Jacket, Shirt, Sailor, Dress, Track, Knit, Overalls }
/// <summary>
/// None matches no case in the painter and draws nothing. The others sit at fixed coordinates
/// rather than being fitted to the hair: the scrunchie at (354, 136), for example, lands on the
/// root of the Ponytail shape at (372, 150). Change a look's hair and its accessory together.
/// </summary>
public enum Accessory { None, Headphones, Glasses, Cap, BowTie, Bows, StarClip, Scrunchie, Beanie, BunTies }

/// <summary>Everything that makes one chibi look like itself.</summary>
public sealed record CharacterLook(
    bool Female, Rgba Background, Rgba Skin, HairStyle Hair, Rgba HairColour, EyeStyle Eyes, MouthStyle Mouth,
    Outfit Outfit, Rgba OutfitColour, Rgba Legs, Rgba Shoes, Accessory Accessory = Accessory.None, Rgba AccessoryColour = default);

/// <summary>The nine creators the player can pick, in the order of the game's character keys.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so the skin and trouser colours have to
    /// stay above All. Moved below it, they would still hold their default value when the table is
    /// built.
    /// </summary>
    public static readonly Rgba SkinLight = Colours.Rgb(255, 228, 208);
    public static readonly Rgba SkinPeach = Colours.Rgb(255, 214, 188);
    public static readonly Rgba SkinTan = Colours.Rgb(238, 184, 142);
    public static readonly Rgba SkinMedium = Colours.Rgb(212, 152, 110);
    public static readonly Rgba SkinDeep = Colours.Rgb(150, 98, 70);

    /// <summary>
    /// Shared by three looks, as is DarkPants, so a change here recolours the legs of all three.
    /// </summary>
    private static readonly Rgba Denim = Colours.Rgb(86, 110, 180);
    private static readonly Rgba DarkPants = Colours.Rgb(72, 66, 110);

    /// <summary>(sex, id) and look, male ids 1–4 then female ids 1–5.</summary>
    public static readonly (int Sex, int Id, CharacterLook Look)[] All =
    [
        (1, 1, new(false, Colours.Rgb(177, 233, 233), SkinPeach, HairStyle.Spiky, Colours.Rgb(96, 62, 50), EyeStyle.Oval, MouthStyle.Open,
            Outfit.Hoodie, Colours.Rgb(255, 122, 110), Denim, Colours.Rgb(255, 255, 255), Accessory.Headphones, Colours.Rgb(70, 64, 120))),
        (1, 2, new(false, Colours.Rgb(174, 178, 255), SkinLight, HairStyle.SidePart, Colours.Rgb(48, 42, 68), EyeStyle.Dot, MouthStyle.Smile,
            Outfit.Sweater, Colours.Rgb(96, 196, 128), DarkPants, Colours.Rgb(150, 90, 60), Accessory.Glasses, Colours.Rgb(52, 48, 86))),
        (1, 3, new(false, Colours.Rgb(226, 157, 176), SkinTan, HairStyle.UnderCap, Colours.Rgb(214, 134, 60), EyeStyle.Happy, MouthStyle.Grin,
            Outfit.Tee, Colours.Rgb(255, 206, 70), Denim, Colours.Rgb(255, 110, 100), Accessory.Cap, Colours.Rgb(84, 160, 255))),
        (1, 4, new(false, Colours.Rgb(171, 233, 185), SkinDeep, HairStyle.Curly, Colours.Rgb(44, 34, 44), EyeStyle.Oval, MouthStyle.Smile,
            Outfit.Jacket, Colours.Rgb(146, 104, 236), DarkPants, Colours.Rgb(255, 255, 255), Accessory.BowTie, Colours.Rgb(255, 96, 96))),
        (2, 1, new(true, Colours.Rgb(255, 179, 174), SkinLight, HairStyle.TwinTails, Colours.Rgb(84, 52, 56), EyeStyle.Lashes, MouthStyle.Open,
            Outfit.Sailor, Colours.Rgb(64, 76, 150), Colours.Rgb(255, 255, 255), Colours.Rgb(120, 70, 60), Accessory.Bows, Colours.Rgb(255, 96, 110))),
        (2, 2, new(true, Colours.Rgb(236, 208, 206), SkinPeach, HairStyle.Bob, Colours.Rgb(158, 116, 214), EyeStyle.Lashes, MouthStyle.Cat,
            Outfit.Dress, Colours.Rgb(72, 200, 170), Colours.Rgb(255, 255, 255), Colours.Rgb(120, 80, 170), Accessory.StarClip, Colours.Rgb(255, 200, 50))),
        (2, 3, new(true, Colours.Rgb(255, 192, 134), SkinMedium, HairStyle.Ponytail, Colours.Rgb(56, 58, 108), EyeStyle.Wink, MouthStyle.Grin,
            Outfit.Track, Colours.Rgb(60, 178, 214), DarkPants, Colours.Rgb(255, 255, 255), Accessory.Scrunchie, Colours.Rgb(255, 200, 50))),
        (2, 4, new(true, Colours.Rgb(174, 219, 226), SkinTan, HairStyle.LongWavy, Colours.Rgb(140, 84, 56), EyeStyle.Lashes, MouthStyle.Smile,
            Outfit.Knit, Colours.Rgb(255, 196, 76), Denim, Colours.Rgb(130, 80, 60), Accessory.Beanie, Colours.Rgb(240, 92, 96))),
        (2, 5, new(true, Colours.Rgb(255, 253, 186), SkinLight, HairStyle.Buns, Colours.Rgb(255, 138, 178), EyeStyle.Happy, MouthStyle.Open,
            Outfit.Overalls, Colours.Rgb(150, 110, 240), Colours.Rgb(255, 255, 255), Colours.Rgb(84, 160, 255), Accessory.BunTies, Colours.Rgb(84, 160, 255))),
    ];
}
