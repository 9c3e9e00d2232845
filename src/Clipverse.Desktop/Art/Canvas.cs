using System.Runtime.CompilerServices;
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>
/// CPU raster in premultiplied float RGBA. Shapes are distance fields, so each pixel's coverage is
/// read straight off the distance (a one-pixel ramp), which anti-aliases every edge the same way.
/// </summary>
public sealed class Canvas
{
    public readonly int Width, Height;
    /// <summary>Premultiplied RGBA, row-major, y down.</summary>
    public readonly float[] Pixels;

    public Canvas(int width, int height)
    {
        Width = width; Height = height;
        Pixels = PixelPool.Rent(width * height * 4);
    }

    /// <summary>
    /// Pixels per layout unit: a painter laid out at a big size paints straight onto a smaller
    /// canvas. Shapes, paints, shadow blurs and outline widths are in layout units; masks and
    /// <see cref="Draw"/> stay in pixels (make glyph masks with <see cref="Glyph"/>).
    /// </summary>
    public float Scale { get; init; } = 1;

    public float LayoutWidth => Width / Scale;
    public float LayoutHeight => Height / Scale;

    private Sdf Px(Sdf shape) => Scale == 1 ? shape : shape.Scaled(Scale, 0, 0);
    private Paint Px(Paint paint) => Scale == 1 || paint is SolidPaint ? paint : new ScaledPaint(paint, 1 / Scale);

    /// <summary>An icon glyph fitted in box × box layout units around (cx, cy), as a mask in this canvas's pixels.</summary>
    public Mask Glyph(GlyphFont font, int codepoint, float cx, float cy, float box) =>
        font.Glyph(codepoint, cx * Scale, cy * Scale, box * Scale);

    /// <summary>Hands the pixel memory back for reuse; the canvas must not be touched afterwards.</summary>
    public void Recycle() => PixelPool.Return(Pixels);

    public Rgba this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            float a = Pixels[i + 3];
            return a <= 0 ? Rgba.Clear : new Rgba(Pixels[i] / a, Pixels[i + 1] / a, Pixels[i + 2] / a, a);
        }
    }

    public void Clear(Rgba colour)
    {
        var p = Premul.From(colour);
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = p.R; Pixels[i + 1] = p.G; Pixels[i + 2] = p.B; Pixels[i + 3] = p.A;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public void Fill(Sdf shape, Paint paint, float opacity = 1f)
    {
        shape = Px(shape);
        paint = Px(paint);
        bool solid = paint is SolidPaint;
        var sc = solid ? ((SolidPaint)paint).Colour : default;
        foreach (var t in Tiles(shape, 0.5f))
            for (int y = t.Y; y < t.Y + t.H; y++)
            {
                float py = y + 0.5f;
                int row = y * Width;
                for (int x = t.X; x < t.X + t.W; x++)
                {
                    float px = x + 0.5f;
                    float cov = opacity;
                    if (!t.Inside)
                    {
                        float d = shape.Distance(px, py);
                        if (d >= 0.5f) continue;
                        if (d > -0.5f) cov *= 0.5f - d;
                    }
                    Blend(row + x, solid ? sc : paint.At(px, py), cov);
                }
            }
    }

    /// <summary>
    /// A shape with an outline of <paramref name="width"/> pixels around it, from one distance per pixel
    /// (the same result as filling the grown shape in the outline colour and then the shape).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillOutlined(Sdf shape, Paint fill, Rgba outline, float width)
    {
        shape = Px(shape);
        fill = Px(fill);
        width *= Scale;
        var oc = Premul.From(outline);
        bool solid = fill is SolidPaint;
        var sc = solid ? ((SolidPaint)fill).Colour : default;
        foreach (var t in Tiles(shape, width + 0.5f))
            for (int y = t.Y; y < t.Y + t.H; y++)
            {
                float py = y + 0.5f;
                int row = y * Width;
                for (int x = t.X; x < t.X + t.W; x++)
                {
                    float px = x + 0.5f;
                    var fc = solid ? sc : fill.At(px, py);
                    if (t.Inside)
                    {
                        // the outline is hidden under an opaque fill
                        if (fc.A < 1) Blend(row + x, oc, 1);
                        Blend(row + x, fc, 1);
                        continue;
                    }
                    float d = shape.Distance(px, py);
                    float outer = d - width;
                    if (outer >= 0.5f) continue;
                    Blend(row + x, oc, outer > -0.5f ? 0.5f - outer : 1);
                    if (d >= 0.5f) continue;
                    Blend(row + x, fc, d > -0.5f ? 0.5f - d : 1);
                }
            }
    }

    private readonly record struct Tile(int X, int Y, int W, int H, bool Inside);

    private const int TileSize = 8;

    /// <summary>
    /// The shape's box cut into 8×8 tiles, each tested once at its centre: tiles far enough outside are
    /// skipped and tiles deep inside need no per-pixel distance. Distances here never overstate how far
    /// a point is from the edge (primitives are exact, and min/max combinations only understate), so the
    /// test is safe; the margin also covers the ellipse's approximate distance.
    /// </summary>
    private IEnumerable<Tile> Tiles(Sdf shape, float ramp)
    {
        var b = shape.Bounds.Grow(ramp + 1);
        int x0 = Math.Max(0, (int)MathF.Floor(b.X0)), y0 = Math.Max(0, (int)MathF.Floor(b.Y0));
        int x1 = Math.Min(Width, (int)MathF.Ceiling(b.X1)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.Y1));
        for (int ty = y0; ty < y1; ty += TileSize)
            for (int tx = x0; tx < x1; tx += TileSize)
            {
                int tw = Math.Min(TileSize, x1 - tx), th = Math.Min(TileSize, y1 - ty);
                float d = shape.Distance(tx + tw * 0.5f, ty + th * 0.5f);
                float reach = 0.7072f * Math.Max(tw, th) * 1.25f + 1f;
                if (d > reach + ramp) continue;
                yield return new Tile(tx, ty, tw, th, d < -reach - ramp);
            }
    }

    public void Stroke(Sdf shape, float width, Paint paint, float opacity = 1f) => Fill(shape.Stroke(width), paint, opacity);

    /// <summary>Soft shadow of a shape: the distance ramp widened to <paramref name="blur"/> pixels each way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Shadow(Sdf shape, float blur, float dx, float dy, Rgba colour)
    {
        shape = Px(shape);
        blur *= Scale; dx *= Scale; dy *= Scale;
        var c = Premul.From(colour);
        float inv = 1f / MathF.Max(0.5f, 2 * blur), ramp = MathF.Max(0.25f, blur);
        var moved = shape.Moved(dx, dy);
        foreach (var t in Tiles(moved, ramp))
            for (int y = t.Y; y < t.Y + t.H; y++)
                for (int x = t.X; x < t.X + t.W; x++)
                {
                    float a = 1;
                    if (!t.Inside)
                    {
                        float d = moved.Distance(x + 0.5f, y + 0.5f);
                        a = Math.Clamp(0.5f - d * inv, 0, 1);
                        if (a <= 0) continue;
                        a = a * a * (3 - 2 * a);
                    }
                    Blend(y * Width + x, c, a);
                }
    }

    /// <summary>Paints a coverage mask at its own position plus (dx, dy).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Mask mask, Paint paint, float opacity = 1f, int dx = 0, int dy = 0)
    {
        bool solid = paint is SolidPaint;
        var sc = solid ? ((SolidPaint)paint).Colour : default;
        for (int my = 0; my < mask.Height; my++)
        {
            int y = mask.Y + my + dy;
            if (y < 0 || y >= Height) continue;
            for (int mx = 0; mx < mask.Width; mx++)
            {
                int x = mask.X + mx + dx;
                if (x < 0 || x >= Width) continue;
                float a = mask.Alpha[my * mask.Width + mx];
                if (a <= 0) continue;
                Blend(y * Width + x, solid ? sc : paint.At(x + 0.5f, y + 0.5f), a * opacity);
            }
        }
    }

    /// <summary>Removes coverage (destination-out): holes, notches and cut-outs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cut(Sdf shape)
    {
        shape = Px(shape);
        foreach (var t in Tiles(shape, 0.5f))
            for (int y = t.Y; y < t.Y + t.H; y++)
                for (int x = t.X; x < t.X + t.W; x++)
                {
                    float keep = 0;
                    if (!t.Inside)
                    {
                        float d = shape.Distance(x + 0.5f, y + 0.5f);
                        if (d >= 0.5f) continue;
                        keep = d <= -0.5f ? 0 : 0.5f + d;
                    }
                    int i = (y * Width + x) * 4;
                    Pixels[i] *= keep; Pixels[i + 1] *= keep; Pixels[i + 2] *= keep; Pixels[i + 3] *= keep;
                }
    }

    /// <summary>Composites another canvas with its top-left at (x, y).</summary>
    public void Draw(Canvas src, int x, int y, float opacity = 1f)
    {
        for (int sy = 0; sy < src.Height; sy++)
        {
            int ty = y + sy;
            if (ty < 0 || ty >= Height) continue;
            for (int sx = 0; sx < src.Width; sx++)
            {
                int tx = x + sx;
                if (tx < 0 || tx >= Width) continue;
                int si = (sy * src.Width + sx) * 4;
                var c = new Premul(src.Pixels[si], src.Pixels[si + 1], src.Pixels[si + 2], src.Pixels[si + 3]);
                if (c.A > 0) Blend(ty * Width + tx, c, opacity);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    private void Blend(int pixel, Premul c, float cov)
    {
        int i = pixel * 4;
        var p = Pixels;
        if (cov >= 1 && c.A >= 1)
        {
            p[i] = c.R; p[i + 1] = c.G; p[i + 2] = c.B; p[i + 3] = 1;
            return;
        }
        float k = 1 - c.A * cov;
        p[i] = c.R * cov + p[i] * k;
        p[i + 1] = c.G * cov + p[i + 1] * k;
        p[i + 2] = c.B * cov + p[i + 2] * k;
        p[i + 3] = c.A * cov + p[i + 3] * k;
    }

    /// <summary>
    /// This canvas shrunk onto <paramref name="target"/> by area averaging (premultiplied, so edges stay
    /// clean): lets a painter lay out at a comfortable size and store the sprite smaller.
    /// </summary>
    public void ShrinkInto(Canvas target)
    {
        // separable box filter: rows first into a narrow buffer, then columns
        var cols = Spans(Width, target.Width);
        var rows = Spans(Height, target.Height);
        var mid = PixelPool.Rent(Height * target.Width * 4);
        for (int y = 0; y < Height; y++)
            for (int tx = 0; tx < target.Width; tx++)
            {
                int o = (y * target.Width + tx) * 4;
                foreach (var (x, w) in cols[tx])
                {
                    int i = (y * Width + x) * 4;
                    mid[o] += Pixels[i] * w; mid[o + 1] += Pixels[i + 1] * w; mid[o + 2] += Pixels[i + 2] * w; mid[o + 3] += Pixels[i + 3] * w;
                }
            }
        for (int ty = 0; ty < target.Height; ty++)
            for (int tx = 0; tx < target.Width; tx++)
            {
                int o = (ty * target.Width + tx) * 4;
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var (y, w) in rows[ty])
                {
                    int i = (y * target.Width + tx) * 4;
                    r += mid[i] * w; g += mid[i + 1] * w; b += mid[i + 2] * w; a += mid[i + 3] * w;
                }
                target.Pixels[o] = r; target.Pixels[o + 1] = g; target.Pixels[o + 2] = b; target.Pixels[o + 3] = a;
            }
        PixelPool.Return(mid);
    }

    /// <summary>For each target cell, the source cells it covers and their share (weights sum to 1).</summary>
    private static (int Index, float Weight)[][] Spans(int source, int target)
    {
        float step = (float)source / target;
        var spans = new (int, float)[target][];
        for (int t = 0; t < target; t++)
        {
            float f0 = t * step, f1 = f0 + step;
            var list = new List<(int, float)>();
            for (int s = (int)f0; s < Math.Min(source, (int)MathF.Ceiling(f1)); s++)
                list.Add((s, (MathF.Min(f1, s + 1) - MathF.Max(f0, s)) / step));
            spans[t] = list.ToArray();
        }
        return spans;
    }
}
