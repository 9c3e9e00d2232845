using Clipverse.Desktop.Art;

namespace Clipverse.Desktop;

/// <summary>
/// Cells handed out on a texture as things are first drawn (glyphs, sprites): from an area of it
/// while there is room, then from a spare area for the rest of the frame once it has run full.
/// Between frames a full area starts over, and everything placed is placed afresh as it is drawn.
/// </summary>
public sealed class TextureCells
{
    private readonly SkylinePacker _area;
    private readonly int _spareSize;
    private SkylinePacker? _spare;

    public TextureCells(int width, int height, int spareSize)
    {
        _area = new SkylinePacker(width, height);
        _spareSize = spareSize;
    }

    /// <summary>True once the area has run full this frame (new cells come from the spare area).</summary>
    public bool Full { get; private set; }

    /// <summary>How often the area has started over.</summary>
    public int FreshStarts { get; private set; }

    /// <summary>
    /// A free <paramref name="w"/> × <paramref name="h"/> cell, in the area or (<paramref name="spare"/>)
    /// in the spare one; false when neither has room this frame.
    /// </summary>
    public bool TryPlace(int w, int h, out bool spare, out int x, out int y)
    {
        spare = false;
        if (!Full && _area.TryPlace(w, h, out x, out y)) return true;
        Full = spare = true;
        x = y = 0;
        if (w > _spareSize || h > _spareSize) return false;
        _spare ??= new SkylinePacker(_spareSize);
        return _spare.TryPlace(w, h, out x, out y);
    }

    /// <summary>Between frames: true when the area had run full and everything starts over now.</summary>
    public bool StartOverIfFull()
    {
        if (!Full) return false;
        StartOver();
        return true;
    }

    /// <summary>Forgets every cell.</summary>
    public void StartOver()
    {
        if (Full) FreshStarts++;
        Full = false;
        _area.Clear();
        _spare?.Clear();
    }
}
