namespace Clipverse.Desktop.Art;

/// <summary>One sprite to paint: its name, canvas size in pixels, painter and 9-slice borders.</summary>
public sealed record SpriteJob(string Name, int Width, int Height, Action<Canvas, ArtKit> Paint,
    int SliceLeft = 0, int SliceRight = 0, int SliceTop = 0, int SliceBottom = 0)
{
    /// <summary>A sprite laid out at 1 / <paramref name="scale"/> of its size and painted at its size straight away.</summary>
    public static SpriteJob Scaled(string name, int width, int height, float scale, Action<Canvas, ArtKit> paint) =>
        new(name, width, height, (c, kit) =>
        {
            var scaled = new Canvas(width, height) { Scale = scale };
            paint(scaled, kit);
            c.Draw(scaled, 0, 0);
            scaled.Recycle();
        });

    /// <summary>A sprite laid out on a layoutWidth × layoutHeight canvas and stored shrunk to width × height.</summary>
    public static SpriteJob Shrunk(string name, int width, int height, int layoutWidth, int layoutHeight, Action<Canvas, ArtKit> paint) =>
        new(name, width, height, (c, kit) =>
        {
            var layout = new Canvas(layoutWidth, layoutHeight);
            paint(layout, kit);
            layout.ShrinkInto(c);
            layout.Recycle();
        });
}
