using Clipverse.Engine;
using Clipverse.Engine.Scenes;
using Microsoft.Xna.Framework;

namespace Clipverse.Desktop;

/// <summary>
/// How the 1080 × 1920 design space (y up, origin bottom-left) sits in a surface of some pixel size:
/// scaled uniformly to fit, centred, with bars on the long sides. Drawing and the mouse both go
/// through this, so a click lands exactly where the picture is.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = MathF.Min(Width / Scene.DesignWidth, Height / Scene.DesignHeight);
        OffsetX = (Width - Scene.DesignWidth * Scale) * 0.5f;
        OffsetY = (Height - Scene.DesignHeight * Scale) * 0.5f;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Surface pixels per design unit.</summary>
    public float Scale { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }

    public Vector2 ToScreen(Vec2 design) =>
        new(OffsetX + design.X * Scale, OffsetY + (Scene.DesignHeight - design.Y) * Scale);

    public Vec2 ToDesign(float x, float y) =>
        new((x - OffsetX) / Scale, Scene.DesignHeight - (y - OffsetY) / Scale);

    /// <summary>The surface rectangle the design space covers (the rest is bars).</summary>
    public Rectangle Viewport
    {
        get
        {
            int x0 = (int)MathF.Round(OffsetX), y0 = (int)MathF.Round(OffsetY);
            int x1 = (int)MathF.Round(OffsetX + Scene.DesignWidth * Scale);
            int y1 = (int)MathF.Round(OffsetY + Scene.DesignHeight * Scale);
            return new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
    }
}
