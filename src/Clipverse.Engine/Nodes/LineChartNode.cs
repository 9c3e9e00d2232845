namespace Clipverse.Engine.Nodes;

/// <summary>
/// A line chart over the node's rectangle: one series of values, drawn by the renderer as its
/// axes, grid lines, the line through the values with a dot on each, and one marked point (the
/// present). Values are copied into storage kept between updates; a steady frame allocates nothing.
/// </summary>
public sealed class LineChartNode : Node
{
    private float[] _values;

    public LineChartNode(string name, float width, float height, int capacity = 32) : base(name, width, height)
    {
        _values = new float[Math.Max(2, capacity)];
    }

    public int Count { get; private set; }
    public ReadOnlySpan<float> Values => _values.AsSpan(0, Count);

    /// <summary>Places along the x axis, at least the number of values: a short series starts at the left and grows to the right.</summary>
    public int Slots = 2;
    /// <summary>The value at the top of the chart (the bottom is 0).</summary>
    public float Top = 1;
    /// <summary>Horizontal grid lines above the x axis (the top one included).</summary>
    public int GridLines = 4;
    /// <summary>Index of the marked value, or -1 for none.</summary>
    public int Marked = -1;
    public float LineWidth = 7;
    public float PointSize = 16;
    public Rgba LineColor = Rgba.FromBytes(84, 160, 255);
    public Rgba AxisColor = Rgba.FromBytes(112, 106, 150);
    public Rgba GridColor = new(0.44f, 0.42f, 0.59f, 0.18f);
    public Rgba MarkColor = Rgba.FromBytes(255, 107, 107);

    public void SetValues(ReadOnlySpan<float> values)
    {
        if (values.Length > _values.Length) _values = new float[values.Length * 2];
        values.CopyTo(_values);
        Count = values.Length;
    }

    public void Clear() => Count = 0;

    /// <summary>Where the value at place <paramref name="index"/> sits, in local units from the node's pivot.</summary>
    public Vec2 PointAt(int index, float value)
    {
        float x0 = -Pivot.X * Size.X, y0 = -Pivot.Y * Size.Y;
        int gaps = Math.Max(1, Math.Max(Slots, Count) - 1);
        float top = Top > 0 ? Top : 1;
        return new Vec2(x0 + Size.X * index / gaps, y0 + Size.Y * Math.Clamp(value / top, 0, 1));
    }
}
