using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// The guided first run's art: 芒果姐, the veteran creator who teaches a new player (mango-orange
/// hair, a leaf-green jacket, round glasses), drawn like the nine playable creators; the
/// pointing hand of the markers.
/// </summary>
public static class TutorPainters
{
    private const int HandPointer = 0xF25A;

    public static readonly CharacterLook Tutor = new(true, Colours.Rgb(255, 214, 110), CharacterLooks.SkinPeach, HairStyle.Hime,
        Colours.Rgb(240, 132, 46), EyeStyle.Lashes, MouthStyle.Grin, Outfit.Jacket, Colours.Rgb(92, 182, 96),
        Colours.Rgb(72, 66, 110), Colours.Rgb(255, 255, 255), Accessory.Glasses, Colours.Rgb(150, 70, 40));

    public static IEnumerable<SpriteJob> Jobs()
    {
        yield return new(Sprites.Tutor, CharacterSprites.PortraitWidth, CharacterSprites.PortraitHeight,
            (c, _) => new CharacterPainter(c, CharacterSprites.PortraitScale, 0, 0).Draw(Tutor, true));
        yield return new(Sprites.TutorHead, CharacterSprites.HeadSize, CharacterSprites.HeadSize, (c, _) =>
        {
            const float s = 0.4f;
            CharacterSprites.Disc(c, 80, 77, 75, Tutor.Background, layer =>
                new CharacterPainter(layer, s, 80 - 250 * s, 86 - CharacterPainter.HeadY * s).Draw(Tutor, false));
        });
        yield return new(Sprites.TeachHand, 150, 150, Hand);
    }

    // A white glove with a dark line, the fingertip at the top, like a sticker on the screen.
    private static void Hand(Canvas c, ArtKit k)
    {
        var glyph = k.Icons.Glyph(HandPointer, 75, 72, 116);
        Style.Sticker(c, glyph, Colours.Rgb(255, 250, 240), 5, 0, 4);
    }
}
