using Clipverse.Engine;
using Microsoft.Xna.Framework;

namespace Clipverse.Desktop;

/// <summary>
/// Design space to surface pixels for one subtree: x' = Ax + x·S, y' = Ay − y·S. A held button
/// narrows it around its centre so the button and its label shrink together.
/// </summary>
public readonly struct DesignView
{
    public DesignView(float ax, float ay, float s)
    {
        Ax = ax;
        Ay = ay;
        S = s;
    }

    public static DesignView Of(in Letterbox box) =>
        new(box.OffsetX, box.OffsetY + Engine.Scenes.Scene.DesignHeight * box.Scale, box.Scale);

    public float Ax { get; }
    public float Ay { get; }
    /// <summary>Surface pixels per design unit.</summary>
    public float S { get; }

    public Vector2 ToScreen(Vec2 p) => new(Ax + p.X * S, Ay - p.Y * S);

    /// <summary>The same view scaled by <paramref name="factor"/> around a design-space point.</summary>
    public DesignView ScaledAround(Vec2 centre, float factor) =>
        new(Ax + centre.X * S * (1 - factor), Ay - centre.Y * S * (1 - factor), S * factor);
}

/// <summary>
/// A node's own frame on the surface: its pivot in pixels, pixels per local unit along each axis
/// (signed; a negative value is a mirror, and surface y runs down) and its picture's rotation.
/// </summary>
public readonly struct NodeFrame
{
    public NodeFrame(in DesignView view, Vec2 pivotWorld, Vec2 scaleWorld, float rotationDegrees)
    {
        Pivot = view.ToScreen(pivotWorld);
        Sx = scaleWorld.X * view.S;
        Sy = -scaleWorld.Y * view.S;
        // design rotation is counter-clockwise with y up; on a y-down surface that is a negative angle
        Rotation = rotationDegrees == 0 ? 0 : -rotationDegrees * MathF.PI / 180f;
        Cos = MathF.Cos(Rotation);
        Sin = MathF.Sin(Rotation);
    }

    public Vector2 Pivot { get; }
    public float Sx { get; }
    public float Sy { get; }
    /// <summary>Surface rotation in radians (SpriteBatch's sense: clockwise on screen).</summary>
    public float Rotation { get; }
    public float Cos { get; }
    public float Sin { get; }
    public bool Rotated => Rotation != 0;

    /// <summary>A surface offset from the pivot, turned by the picture's rotation.</summary>
    public Vector2 Turn(float dx, float dy) => new(dx * Cos - dy * Sin, dx * Sin + dy * Cos);

    /// <summary>A point in local units (y up, from the pivot) on the surface.</summary>
    public Vector2 ToScreen(float lx, float ly) => Pivot + Turn(lx * Sx, ly * Sy);
}
