using System.Buffers.Binary;
using System.Reflection;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Clipverse.Desktop;

/// <summary>
/// One font file in its own FontStashSharp system. The rasteriser sizes a font by its ascent plus
/// descent, not by its em, so two faces asked for "40" come out at different sizes; this face knows
/// its ratio, so callers ask for an em size and icons sit at the same size as the text around them.
/// </summary>
public sealed class FontFace : IDisposable
{
    private static readonly Func<SpriteFontBase, GraphicsDevice?, int, FontSystemEffect, int, FontGlyph?> GetGlyphOf = BindGetGlyph();

    private readonly FontSystem _system;
    private DynamicSpriteFont? _font;
    private int _fontSize = -1;

    public FontFace(string file, byte[] data, int atlasSize)
    {
        File = file;
        EmRatio = ReadEmRatio(data, file);
        _system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = atlasSize,
            TextureHeight = atlasSize,
            PremultiplyAlpha = true,
            KernelWidth = 0,
            KernelHeight = 0,
        })
        {
            // our layout places every glyph itself, so the advances must be the plain ones
            UseKernings = false,
            // a missing glyph must come back as missing, not as some stand-in character
            DefaultCharacter = null,
        };
        try { _system.AddFont(data); }
        catch (Exception e) { throw new ContentException(file, "not a font FontStashSharp can read (" + e.Message + ")"); }
        _system.CurrentAtlasFull += (_, _) => AtlasPagesAdded++;
    }

    public string File { get; }
    /// <summary>Rasteriser size per em (ascent + descent over units per em).</summary>
    public float EmRatio { get; }
    /// <summary>Glyph pages filled so far since the last reset.</summary>
    public int AtlasPagesAdded { get; private set; }

    /// <summary>The rasteriser size that gives this em size in pixels (whole pixels, so sizes are shared).</summary>
    public int RasterSize(float emPixels) => Math.Max(1, (int)MathF.Round(emPixels * EmRatio));

    /// <summary>The glyph at a rasteriser size, drawn into the glyph atlas on first use; null when the face lacks it.</summary>
    public FontGlyph? Glyph(GraphicsDevice device, int rasterSize, int codepoint)
    {
        if (rasterSize != _fontSize)
        {
            _font = _system.GetFont(rasterSize);
            _fontSize = rasterSize;
        }
        return GetGlyphOf(_font!, device, codepoint, FontSystemEffect.None, 0);
    }

    /// <summary>Drops every rasterised glyph (their textures go too).</summary>
    public void Reset()
    {
        _system.Reset();
        _font = null;
        _fontSize = -1;
        AtlasPagesAdded = 0;
    }

    public void Dispose() => _system.Dispose();

    private static Func<SpriteFontBase, GraphicsDevice?, int, FontSystemEffect, int, FontGlyph?> BindGetGlyph()
    {
        // FontStashSharp 1.3 keeps its per-glyph lookup internal; we need the glyph itself
        // (texture, rectangle, offset, advance) to lay out and draw text ourselves.
        var m = typeof(SpriteFontBase).GetMethod("GetGlyph", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            [typeof(GraphicsDevice), typeof(int), typeof(FontSystemEffect), typeof(int)])
            ?? throw new InvalidOperationException("this FontStashSharp has no SpriteFontBase.GetGlyph(GraphicsDevice, int, FontSystemEffect, int)");
        return m.CreateDelegate<Func<SpriteFontBase, GraphicsDevice?, int, FontSystemEffect, int, FontGlyph?>>();
    }

    /// <summary>Throws <see cref="ContentException"/> unless the data is an sfnt font whose tables all lie inside it.</summary>
    internal static void CheckTables(ReadOnlySpan<byte> font, string file)
    {
        if (font.Length < 12) throw new ContentException(file, "not a font file");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, 'OTTO', 'true'
            throw new ContentException(file, "not a TrueType or OpenType font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + tables * 16 > font.Length) throw new ContentException(file, "a cut-off font file");
        for (int i = 0; i < tables; i++)
        {
            var rec = font.Slice(12 + i * 16, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if (offset + length > font.Length) throw new ContentException(file, "a cut-off font file");
        }
    }

    /// <summary>(hhea ascender − descender) / head unitsPerEm, read from the sfnt tables.</summary>
    internal static float ReadEmRatio(ReadOnlySpan<byte> font, string file)
    {
        try
        {
            int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
            int head = -1, hhea = -1;
            for (int i = 0; i < tables; i++)
            {
                var rec = font.Slice(12 + i * 16, 16);
                uint tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
                if (tag == 0x68656164) head = offset;      // 'head'
                else if (tag == 0x68686561) hhea = offset; // 'hhea'
            }
            if (head < 0 || hhea < 0) throw new ContentException(file, "no head/hhea table");
            int upm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
            int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
            int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
            if (upm <= 0 || ascender - descender <= 0) throw new ContentException(file, "bad vertical metrics");
            return (ascender - descender) / (float)upm;
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new ContentException(file, "truncated font file");
        }
    }
}
