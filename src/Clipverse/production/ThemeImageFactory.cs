/*
 * Maps game ids to sprite names by indexing arrays taken from Sprites, so callers need not know
 * the array layout. Order matters: moving an element changes the picture its id gets.
 */
using Clipverse.Engine;

namespace Clipverse;

/// <summary>Pictures of themes, actions, locations, creator characters and sponsor kinds (1-based unless noted).</summary>
public sealed class ThemeImageFactory : SceneController<ThemeImageFactory>
{
    public sealed class IndustryImage
    {
        public string[] industryImages = Sprites.SponsorPictures;
    }

    /// <summary>
    /// Id 1 reads element 0 here and in the arrays below; an id of 0 or one past the length throws.
    /// </summary>
    public string[] themeIcons = Sprites.ThemeIcons;
    public string[] themes = Sprites.Themes;
    public string[] actionIcons = Sprites.ActionIcons;
    public string[] actions = Sprites.Actions;
    public string[] locationIcons = Sprites.LocationIcons;
    public string[] locations = Sprites.Locations;
    public string[] loacationsNoBgs = Sprites.LocationsNoBg;
    public CharacterImageFactory.CharacterSprites characterImages = CharacterImageFactory.CharacterSprites.From(Sprites.CharacterKeys);
    public IndustryImage industryImage = new();
    public string[] randomOutdoorSprite = { Sprites.OutdoorRandom };

    public string GetThemeIcon(int id) => themeIcons[id - 1];
    public string GetTheme(int id) => themes[id - 1];
    public string GetActionIcon(int id) => actionIcons[id - 1];
    public string GetAction(int id) => actions[id - 1];
    public string GetLocationIcon(int id) => locationIcons[id - 1];
    public string GetLocation(int id) => locations[id - 1];
    public string GetLoacationsNoBgs(int id) => loacationsNoBgs[id - 1];
    /// <summary>
    /// Only sex 1 selects the male list; every other value, 0 included, falls to the female one.
    /// </summary>
    public string GetCharacter(int sex, int id) => sex == 1 ? characterImages.male[id - 1] : characterImages.female[id - 1];
    /// <summary>Zero-based sponsor kind.</summary>
    public string GetIndustry(int type) => industryImage.industryImages[type];
    /// <summary>
    /// The draw is bounded by the array's length, so pictures added to the array need no change
    /// here.
    /// </summary>
    public string GetRandomOutdoorSprite() => randomOutdoorSprite[Runtime.Random.Index(randomOutdoorSprite.Length)];
}
