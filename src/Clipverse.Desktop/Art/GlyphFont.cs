using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Clipverse.Desktop.Art;

/// <summary>
/// A TrueType/OpenType face rasterised by StbTrueTypeSharp (through FontStashSharp's safe wrapper, so
/// this project needs no unsafe code). Used for icon glyphs and the few numbers baked into badges.
/// </summary>
public sealed class GlyphFont
{
    private readonly IFontSource _source;
    // The rasteriser keeps per-face state; painters run in parallel, so calls take turns.
    private readonly object _gate = new();

    private GlyphFont(IFontSource source) => _source = source;

    public static GlyphFont Load(string path) =>
        new(new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path)));

    public bool Has(int codepoint)
    {
        lock (_gate) return _source.GetGlyphId(codepoint) is int id && id > 0;
    }

    /// <summary>The glyph scaled so its ink fits a box×box square, centred on (cx, cy).</summary>
    public Mask Glyph(int codepoint, float cx, float cy, float box)
    {
        lock (_gate)
        {
            int id = _source.GetGlyphId(codepoint) ?? throw new ArgumentException($"no glyph U+{codepoint:X4}");
            _source.GetGlyphMetrics(id, 100, out _, out int ax0, out int ay0, out int ax1, out int ay1);
            float size = 100f * box / Math.Max(1, Math.Max(ax1 - ax0, ay1 - ay0));
            _source.GetGlyphMetrics(id, size, out _, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0, h = y1 - y0;
            var m = new Mask((int)MathF.Round(cx - w * 0.5f), (int)MathF.Round(cy - h * 0.5f), w, h);
            Rasterise(id, size, m, 0, 0);
            return m;
        }
    }

    /// <summary>One line of text whose digits are <paramref name="capHeight"/> tall, centred on (cx, cy).</summary>
    public Mask Text(string text, float cx, float cy, float capHeight, float tracking = 0)
    {
        lock (_gate)
        {
            int zero = _source.GetGlyphId('0') ?? 0;
            _source.GetGlyphMetrics(zero, 100, out _, out _, out int zy0, out _, out int zy1);
            float size = 100f * capHeight / Math.Max(1, zy1 - zy0);
            var glyphs = new List<(int Id, float Pen, int X0, int Y0, int X1, int Y1)>();
            float pen = 0;
            int prev = -1, minY = int.MaxValue, maxY = int.MinValue, minX = int.MaxValue, maxX = int.MinValue;
            foreach (char ch in text)
            {
                int id = _source.GetGlyphId(ch) ?? 0;
                if (prev >= 0) pen += _source.GetGlyphKernAdvance(prev, id, size);
                _source.GetGlyphMetrics(id, size, out int adv, out int x0, out int y0, out int x1, out int y1);
                glyphs.Add((id, pen, x0, y0, x1, y1));
                minX = Math.Min(minX, (int)pen + x0); maxX = Math.Max(maxX, (int)pen + x1);
                minY = Math.Min(minY, y0); maxY = Math.Max(maxY, y1);
                pen += adv + tracking;
                prev = id;
            }
            _source.GetGlyphMetrics(zero, size, out _, out _, out int capTop, out _, out int capBottom);
            int width = maxX - minX, height = maxY - minY;
            // Centre on the digits' cap height so lower-case or descenders don't push numbers off centre.
            float originX = cx - width * 0.5f - minX, originY = cy - (capTop + capBottom) * 0.5f;
            var m = new Mask((int)MathF.Round(originX + minX), (int)MathF.Round(originY + minY), width, height);
            foreach (var g in glyphs)
                Rasterise(g.Id, size, m, (int)g.Pen + g.X0 - minX, g.Y0 - minY);
            return m;
        }
    }

    private void Rasterise(int id, float size, Mask into, int ox, int oy)
    {
        _source.GetGlyphMetrics(id, size, out _, out int x0, out int y0, out int x1, out int y1);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        var buf = new byte[w * h];
        _source.RasterizeGlyphBitmap(id, size, buf, 0, w, h, w);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int tx = ox + x, ty = oy + y;
                if (tx < 0 || ty < 0 || tx >= into.Width || ty >= into.Height) continue;
                int i = ty * into.Width + tx;
                into.Alpha[i] = MathF.Min(1, into.Alpha[i] + buf[y * w + x] / 255f);
            }
    }
}
