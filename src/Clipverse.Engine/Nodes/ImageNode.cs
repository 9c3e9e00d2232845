namespace Clipverse.Engine.Nodes;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A sprite from the art atlas, tinted, optionally partly filled (bars, radial timers).</summary>
public class ImageNode : Node
{
    public ImageNode(string name, string sprite, float width, float height) : base(name, width, height)
    {
        Sprite = sprite;
    }

    /// <summary>Atlas key of the picture; empty draws nothing.</summary>
    public string Sprite;
    public Rgba Color = Rgba.White;
    /// <summary>0..1 share of the picture drawn, along <see cref="FillMethod"/>.</summary>
    public float FillAmount = 1;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>For horizontal/vertical fills: fill from the far end instead (right or top).</summary>
    public bool FillFromEnd;
    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect;
    /// <summary>Flip the picture horizontally.</summary>
    public bool FlipX;
}
