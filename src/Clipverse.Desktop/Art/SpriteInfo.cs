namespace Clipverse.Desktop.Art;

/// <summary>
/// Where a sprite sits in the atlas (pixels on page <see cref="Page"/>) and, for stretchable sprites,
/// its 9-slice borders in the same pixels; borders are 0 for sprites that only scale.
/// </summary>
public readonly record struct SpriteInfo(int Page, int X, int Y, int Width, int Height,
    int SliceLeft = 0, int SliceRight = 0, int SliceTop = 0, int SliceBottom = 0)
{
    public bool IsSliced => SliceLeft + SliceRight + SliceTop + SliceBottom > 0;
}
