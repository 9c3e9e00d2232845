using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The composite picture of a video, as a still from it: the location as backdrop with its landmark
/// behind, the creator in front holding the action's prop, the theme's mood around the edges and its
/// badge in the corner. Two plans that differ in any of the three look different.
/// </summary>
public sealed class CombineImage
{
    public ImageNode characterImage = null!;
    public ImageNode locationImage = null!;
    public ImageNode actionImage = null!;
    public ImageNode themeImage = null!;
    /// <summary>The theme's decoration around the picture's edges (hearts, ghosts, laughter…).</summary>
    public ImageNode moodImage = null!;
    public Node Root { get; private set; } = null!;

    // where the creator stands and where the prop sits in their hand, as shares of the picture
    private const float CreatorX = -0.2f, CreatorY = -0.05f, CreatorHeight = 0.9f;
    private const float PropX = -0.075f, PropY = -0.2f, PropSize = 0.36f, PropTilt = -14;

    /// <summary>Builds the layers in a w × h frame under the parent.</summary>
    public static CombineImage Create(Node parent, string name, float x, float y, float w, float h)
    {
        var root = parent.Add(new Node(name, w, h) { Position = new Vec2(x, y) });
        var c = new CombineImage { Root = root };
        c.locationImage = root.Add(new ImageNode("Location", "", w, h));
        c.characterImage = root.Add(new ImageNode("Character", "", w * 0.5f, h * CreatorHeight)
        {
            Position = new Vec2(w * CreatorX, h * CreatorY), PreserveAspect = true,
        });
        c.actionImage = root.Add(new ImageNode("Action", "", h * PropSize, h * PropSize)
        {
            Position = new Vec2(w * PropX, h * PropY), PreserveAspect = true, Rotation = PropTilt,
        });
        c.moodImage = root.Add(new ImageNode("Mood", "", w, h));
        c.themeImage = root.Add(new ImageNode("Theme", "", h * 0.3f, h * 0.3f)
        {
            Anchor = new Vec2(1, 1), Pivot = new Vec2(1, 1), Position = new Vec2(-h * 0.04f, -h * 0.04f), PreserveAspect = true,
        });
        return c;
    }

    public void Active(int themeId, int locationId, int actionId)
    {
        var game = GameController.GetInstance();
        ShowPlan(themeId, locationId, actionId, game.PlayedSex, game.PlayedId);
    }

    /// <summary>
    /// A plan still being written: what is not chosen yet (0 or less) is left out, and with no
    /// location the creator stands in front of a blank backdrop.
    /// </summary>
    public void ShowPlan(int themeId, int locationId, int actionId, int sex, int id)
    {
        var images = ThemeImageFactory.GetInstance();
        characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(sex, id);
        locationImage.Sprite = locationId > 0 ? images.GetLocation(locationId) : Sprites.VideoBlank;
        actionImage.Active = actionId > 0;
        if (actionId > 0) actionImage.Sprite = images.GetAction(actionId);
        themeImage.Active = moodImage.Active = themeId > 0;
        if (themeId > 0)
        {
            themeImage.Sprite = images.GetThemeIcon(themeId);
            moodImage.Sprite = Sprites.ThemeMoods[themeId - 1];
        }
    }
}
