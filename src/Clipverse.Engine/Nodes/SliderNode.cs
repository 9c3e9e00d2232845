namespace Clipverse.Engine.Nodes;

/// <summary>A progress bar: a track picture with a fill picture that follows <see cref="Value"/> (0..1).</summary>
public class SliderNode : ImageNode
{
    public SliderNode(string name, string track, string fill, float width, float height, Rgba fillColor) : base(name, track, width, height)
    {
        Fill = Add(new ImageNode("Fill", fill, width, height) { Color = fillColor });
    }

    public readonly ImageNode Fill;

    public float Value
    {
        get => Fill.FillAmount;
        set => Fill.FillAmount = Math.Clamp(value, 0, 1);
    }
}
