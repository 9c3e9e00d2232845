using Clipverse.Desktop.Art;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>
/// Every glyph the game has drawn, rasterised once per face, size and codepoint into an area of a
/// texture it is given: the art atlas's own texture when there is room, so sprites and text draw
/// from one texture and a frame needs one draw call per clip rectangle. Each glyph sits in a cell
/// with a one-pixel clear border of its own, so a glyph drawn scaled never picks up a neighbour.
/// When the area is full, the glyphs of the rest of the frame go to a spare texture, and between
/// frames everything starts over (the layouts see a new <see cref="Generation"/>).
/// </summary>
public sealed class GlyphCache : IDisposable
{
    private const int Border = 1;
    private const int SpareSize = 1024;

    // face (2 bits) | rasteriser size (12 bits) | codepoint (21 bits)
    private readonly Dictionary<long, FontGlyph?> _glyphs = new();
    private Texture2D? _texture;
    private Rectangle _area;
    private TextureCells? _cells;
    private Texture2D? _spare;
    private byte[] _coverage = new byte[64 * 64];
    private byte[] _cell = new byte[64 * 64 * 4];

    /// <summary>Rises whenever the glyphs are dropped; layouts older than this are stale.</summary>
    public int Generation { get; private set; }

    /// <summary>How often the glyphs' area ran full and started over.</summary>
    public int FreshStarts => _cells?.FreshStarts ?? 0;

    /// <summary>Glyphs rasterised since start.</summary>
    public int Rasterised { get; private set; }

    /// <summary>The texture glyphs are drawn from (the spare one aside).</summary>
    public Texture2D? Texture => _texture;

    /// <summary>Draws glyphs into <paramref name="area"/> of <paramref name="texture"/> from now on (everything drawn so far is dropped).</summary>
    public void UseArea(Texture2D texture, Rectangle area)
    {
        _texture = texture;
        _area = area;
        _cells = new TextureCells(area.Width, area.Height, SpareSize);
        Clear();
    }

    /// <summary>Called between frames: starts over once the area has run full.</summary>
    public void TrimBetweenFrames()
    {
        if (_cells?.Full == true) Clear();
    }

    private void Clear()
    {
        _glyphs.Clear();
        _cells?.StartOver();
        Generation++;
    }

    /// <summary>The glyph of <paramref name="face"/> (its index 0..3 in the library) at a rasteriser size; null when the face lacks it.</summary>
    public FontGlyph? Get(GraphicsDevice device, int faceIndex, FontFace face, int rasterSize, int codepoint)
    {
        long key = ((long)faceIndex << 33) | ((long)Math.Min(rasterSize, 4095) << 21) | (uint)codepoint;
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        glyph = Make(device, face, rasterSize, codepoint);
        _glyphs[key] = glyph;
        return glyph;
    }

    private FontGlyph? Make(GraphicsDevice device, FontFace face, int size, int codepoint)
    {
        var id = face.GlyphId(codepoint);
        if (id == null) return null;
        face.Metrics(id.Value, size, out int advance, out int x0, out int y0, out int x1, out int y1);
        var glyph = new FontGlyph
        {
            Codepoint = codepoint,
            Id = id.Value,
            XAdvance = advance,
            RenderOffset = new Point(x0, y0),
            Size = new Point(x1 - x0, y1 - y0),
            Texture = _texture,
        };
        if (glyph.IsEmpty) return glyph;
        int w = glyph.Size.X, h = glyph.Size.Y, cw = w + 2 * Border, ch = h + 2 * Border;
        if (!Place(device, cw, ch, out var texture, out int cx, out int cy))
        {
            // no room anywhere this frame: the glyph keeps its place in the line and shows from the next frame
            glyph.Size = Point.Zero;
            return glyph;
        }
        Rasterised++;

        if (_coverage.Length < w * h) _coverage = new byte[w * h * 2];
        Array.Clear(_coverage, 0, w * h);
        face.Rasterize(id.Value, size, _coverage, 0, w, h, w);
        int bytes = cw * ch * 4;
        if (_cell.Length < bytes) _cell = new byte[bytes * 2];
        Array.Clear(_cell, 0, bytes);
        // premultiplied white: the coverage in all four channels, inside the clear border
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte c = _coverage[y * w + x];
                int o = ((y + Border) * cw + x + Border) * 4;
                _cell[o] = _cell[o + 1] = _cell[o + 2] = _cell[o + 3] = c;
            }
        texture.SetData(0, new Rectangle(cx, cy, cw, ch), _cell, 0, bytes);
        glyph.Texture = texture;
        glyph.TextureOffset = new Point(cx + Border, cy + Border);
        return glyph;
    }

    // a cell in the area, or once it is full in the spare texture until the next frame starts over
    private bool Place(GraphicsDevice device, int w, int h, out Texture2D texture, out int x, out int y)
    {
        texture = _texture!;
        x = y = 0;
        if (_cells == null || !_cells.TryPlace(w, h, out bool spare, out x, out y)) return false;
        if (spare) texture = _spare ??= new Texture2D(device, SpareSize, SpareSize, false, SurfaceFormat.Color);
        else
        {
            x += _area.X;
            y += _area.Y;
        }
        return true;
    }

    public void Dispose() => _spare?.Dispose();
}
