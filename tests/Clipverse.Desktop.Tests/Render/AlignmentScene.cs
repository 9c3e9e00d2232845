using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// Buttons in flat, unique colours placed the ways layouts place them: anchored to a corner, inside
/// a scaled panel, one covering another, one half outside a clipping scroll view.
/// </summary>
internal sealed class AlignmentScene : Scene
{
    public const string SceneName = "Alignment";

    public static readonly (string Path, Rgba Colour)[] Buttons =
    {
        ("Corner", Rgba.FromBytes(230, 30, 30)),
        ("Panel/Nested", Rgba.FromBytes(30, 200, 60)),
        ("Under", Rgba.FromBytes(40, 60, 230)),
        ("Over", Rgba.FromBytes(240, 210, 20)),
        ("List/Content/Clipped", Rgba.FromBytes(220, 40, 220)),
    };

    public static SceneBoot Boot { get; } = new(h => h.RegisterScene(SceneName, () => new AlignmentScene()), SceneName);

    public AlignmentScene() : base(SceneName)
    {
        ClearColour = Rgba.FromBytes(250, 250, 250);
    }

    private static ButtonNode Button(string name, float w, float h) =>
        new(name, "white", w, h) { Color = Array.Find(Buttons, b => b.Path.EndsWith(name)).Colour };

    public override IEnumerable<float> Build()
    {
        var corner = Root.Add(Button("Corner", 200, 120));
        corner.Anchor = new Vec2(0, 1);
        corner.Pivot = new Vec2(0, 1);
        corner.Position = new Vec2(40, -40);

        var panel = Root.Add(new Node("Panel", 600, 400) { Anchor = new Vec2(1, 0), Pivot = new Vec2(1, 0), Position = new Vec2(-60, 300), UniformScale = 0.5f });
        panel.Add(Button("Nested", 240, 160)).Position = new Vec2(100, 50);

        Root.Add(Button("Under", 300, 200)).Position = new Vec2(-120, 300);
        Root.Add(Button("Over", 300, 200)).Position = new Vec2(80, 260);

        var list = Root.Add(new ScrollViewNode("List", 600, 200) { Position = new Vec2(0, -500) });
        // reaches 350 units past the list's right edge: only its left part may show
        var clipped = list.Content.Add(Button("Clipped", 500, 150));
        clipped.Anchor = new Vec2(0, 1);
        clipped.Pivot = new Vec2(0, 1);
        clipped.Position = new Vec2(450, -20);
        yield return 1;
    }
}
