using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Tests.Engine;

/// <summary>A scene whose tree a test builds by hand.</summary>
internal sealed class TestScene : Scene
{
    private readonly Action<Node> _build;

    public TestScene(Action<Node> build) : base("Test") { _build = build; }

    public override IEnumerable<float> Build()
    {
        _build(Root);
        yield return 1;
    }
}
