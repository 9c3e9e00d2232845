using System.Buffers.Binary;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Clipverse.Desktop;

/// <summary>
/// One font file, read by FontStashSharp's rasteriser. The rasteriser sizes a font by its ascent
/// plus descent, not by its em, so two faces asked for "40" come out at different sizes; this face
/// knows its ratio, so callers ask for an em size and icons sit at the same size as the text around
/// them. Glyphs are drawn into the shared glyph area by <see cref="GlyphCache"/>.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly IFontSource _source;

    public FontFace(string file, byte[] data)
    {
        File = file;
        EmRatio = ReadEmRatio(data, file);
        // the rasteriser FontStashSharp's own font systems use, with their settings: no kernel, the new rasteriser
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });
        try { _source = loader.Load(data); }
        catch (Exception e) { throw ContentException.Unusable(file, "not a font FontStashSharp can read (" + e.Message + ")"); }
    }

    public string File { get; }
    /// <summary>Rasteriser size per em (ascent + descent over units per em).</summary>
    public float EmRatio { get; }

    /// <summary>The rasteriser size that gives this em size in pixels (whole pixels, so sizes are shared).</summary>
    public int RasterSize(float emPixels) => Math.Max(1, (int)MathF.Round(emPixels * EmRatio));

    /// <summary>The face's glyph for a codepoint; null when it has none.</summary>
    public int? GlyphId(int codepoint) => _source.GetGlyphId(codepoint);

    /// <summary>A glyph's advance and ink box (from the pen position on the baseline, y down) at a rasteriser size.</summary>
    public void Metrics(int glyph, int rasterSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        _source.GetGlyphMetrics(glyph, rasterSize, out advance, out x0, out y0, out x1, out y1);

    /// <summary>Draws a glyph's coverage (one byte a pixel) into <paramref name="buffer"/>, rows <paramref name="stride"/> apart.</summary>
    public void Rasterize(int glyph, int rasterSize, byte[] buffer, int start, int width, int height, int stride) =>
        _source.RasterizeGlyphBitmap(glyph, rasterSize, buffer, start, width, height, stride);

    public void Dispose() => (_source as IDisposable)?.Dispose();

    /// <summary>Throws <see cref="ContentException"/> unless the data is an sfnt font whose tables all lie inside it.</summary>
    internal static void CheckTables(ReadOnlySpan<byte> font, string file)
    {
        if (font.Length < 12) throw ContentException.Unusable(file, "not a font file");
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, 'OTTO', 'true'
            throw ContentException.Unusable(file, "not a TrueType or OpenType font");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + tables * 16 > font.Length) throw ContentException.Unusable(file, "a cut-off font file");
        for (int i = 0; i < tables; i++)
        {
            var rec = font.Slice(12 + i * 16, 16);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            if (offset + length > font.Length) throw ContentException.Unusable(file, "a cut-off font file");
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
            if (head < 0 || hhea < 0) throw ContentException.Unusable(file, "no head/hhea table");
            int upm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
            int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
            int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
            if (upm <= 0 || ascender - descender <= 0) throw ContentException.Unusable(file, "bad vertical metrics");
            return (ascender - descender) / (float)upm;
        }
        catch (ArgumentOutOfRangeException)
        {
            throw ContentException.Unusable(file, "truncated font file");
        }
    }
}
