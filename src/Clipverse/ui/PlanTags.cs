using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>A video's three choices named on a row of tags (theme, action, location), each with its badge.</summary>
public sealed class PlanTags
{
    private readonly ImageNode[] _icons = new ImageNode[3];
    private readonly TextNode[] _names = new TextNode[3];

    /// <summary>Three tags of <paramref name="width"/> each, side by side, centred on (x, y) of the parent.</summary>
    public static PlanTags Create(Node parent, string name, float x, float y, float width)
    {
        var tags = new PlanTags();
        var row = Ui.Group(parent, name, x, y, width * 3 + 40, 72);
        Rgba[] accents = { Palette.Coral, Palette.Mint, Palette.Grape };
        string[] parts = { "Theme", "Action", "Location" };
        for (int i = 0; i < 3; i++)
        {
            var tag = Ui.Image(row, parts[i], Sprites.Pill, (i - 1) * (width + 20), 0, width, 68, accents[i].WithAlpha(0.16f));
            tags._icons[i] = Ui.Image(tag, "Icon", "", -width / 2 + 38, 0, 58, 58);
            tags._names[i] = Ui.Label(tag, "Name", "", 28, 0, width - 96, 56, 34, Rgba.Lerp(accents[i], Palette.Ink, 0.35f), bold: true);
            tags._names[i].ShrinkToFit = true;
        }
        return tags;
    }

    public void Show(int theme, int action, int location)
    {
        var images = ThemeImageFactory.GetInstance();
        _icons[0].Sprite = images.GetThemeIcon(theme);
        _names[0].Text = StringsController.GetThemesString(theme);
        _icons[1].Sprite = images.GetActionIcon(action);
        _names[1].Text = StringsController.GetActionsString(action);
        _icons[2].Sprite = images.GetLocationIcon(location);
        _names[2].Text = StringsController.GetLocationsString(location);
    }
}
