using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// Layout fixes for very tall screens (height ÷ width above 2.0), applied once when a node is
/// created. The desktop window is letterboxed to 16:9, so there they never apply; phones with
/// notches are why they exist.
/// </summary>
public static class TallScreenFix
{
    public static bool IsTall(float width, float height) => width > 0 && height / width > 2.0f;

    /// <summary>Moves the node down: 150 units for the node named "UpperUI", 60 for others.</summary>
    public static void MainUpperFix(Node node, float screenWidth, float screenHeight)
    {
        if (!IsTall(screenWidth, screenHeight)) return;
        node.Position = new Vec2(node.Position.X, node.Position.Y - (node.Name == "UpperUI" ? 150 : 60));
    }

    /// <summary>Puts the node at (0, 120) and makes its view start, show and hide there.</summary>
    public static void UpperFix(Node node, float screenWidth, float screenHeight)
    {
        if (!IsTall(screenWidth, screenHeight)) return;
        var p = new Vec2(0, 120);
        node.Position = p;
        if (node.View != null)
        {
            node.View.RestPosition = p;
            node.View.HideFrom = p;
        }
    }
}
