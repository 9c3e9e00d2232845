using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The composite picture of a video: the location as backdrop, the creator in front, the action's
/// prop beside them and the theme's badge in the corner.
/// </summary>
public sealed class CombineImage
{
    public ImageNode characterImage = null!;
    public ImageNode locationImage = null!;
    public ImageNode actionImage = null!;
    public ImageNode themeImage = null!;
    public Node Root { get; private set; } = null!;

    /// <summary>Builds the four layers in a w × h frame under the parent.</summary>
    public static CombineImage Create(Node parent, string name, float x, float y, float w, float h)
    {
        var root = parent.Add(new Node(name, w, h) { Position = new Vec2(x, y) });
        var c = new CombineImage { Root = root };
        c.locationImage = root.Add(new ImageNode("Location", "", w, h));
        c.characterImage = root.Add(new ImageNode("Character", "", w * 0.5f, h * 0.9f) { Position = new Vec2(-w * 0.16f, -h * 0.05f), PreserveAspect = true });
        c.actionImage = root.Add(new ImageNode("Action", "", w * 0.38f, h * 0.5f) { Position = new Vec2(w * 0.26f, -h * 0.2f), PreserveAspect = true });
        c.themeImage = root.Add(new ImageNode("Theme", "", h * 0.3f, h * 0.3f)
        {
            Anchor = new Vec2(1, 1), Pivot = new Vec2(1, 1), Position = new Vec2(-h * 0.04f, -h * 0.04f), PreserveAspect = true,
        });
        return c;
    }

    public void Active(int themeId, int locationId, int actionId)
    {
        var game = GameController.GetInstance();
        var images = ThemeImageFactory.GetInstance();
        characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(game.PlayedSex, game.PlayedId);
        locationImage.Sprite = images.GetLocation(locationId);
        actionImage.Sprite = images.GetAction(actionId);
        themeImage.Sprite = images.GetThemeIcon(themeId);
    }
}
