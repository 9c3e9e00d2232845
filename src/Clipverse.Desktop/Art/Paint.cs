/*
 * Supplies the colour of a shape at a given point, as premultiplied floats. Callers build a paint
 * through the static factories on Paint, or by implicit conversion from a plain Rgba, and then ask
 * At for one point at a time. A gradient does its stop blending once, in the base constructor, and
 * stores 256 ready colours. Its At only turns the point into a position t along the gradient and
 * passes that to Sample. Positions outside 0 to 1 take the end colours.
 */
using System.Runtime.CompilerServices;
using Clipverse.Engine;

namespace Clipverse.Desktop.Art;

/// <summary>Premultiplied colour in floats, the canvas's working format.</summary>
public struct Premul
{
    public float R, G, B, A;
    public Premul(float r, float g, float b, float a) { R = r; G = g; B = b; A = a; }
    public static Premul From(Rgba c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
}

/// <summary>What fills a shape: one colour, or a linear or radial gradient through colour stops.</summary>
public abstract class Paint
{
    public abstract Premul At(float x, float y);

    /// <summary>
    /// Lets a painter pass an Rgba wherever a Paint is wanted; each conversion allocates a new
    /// SolidPaint.
    /// </summary>
    public static implicit operator Paint(Rgba c) => new SolidPaint(c);

    public static Paint Linear(float x0, float y0, Rgba c0, float x1, float y1, Rgba c1) =>
        new LinearPaint(x0, y0, x1, y1, [(0, c0), (1, c1)]);
    /// <summary>
    /// Stops need ascending T and at least one entry: the table builder reads the first and last
    /// without checking.
    /// </summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params (float T, Rgba C)[] stops) =>
        new LinearPaint(x0, y0, x1, y1, stops);
    /// <summary>Top-to-bottom gradient, the common case for glossy shapes.</summary>
    public static Paint Vertical(float y0, Rgba c0, float y1, Rgba c1) => new LinearPaint(0, y0, 0, y1, [(0, c0), (1, c1)]);
    public static Paint Radial(float cx, float cy, float r, Rgba inner, Rgba outer) =>
        new RadialPaint(cx, cy, r, [(0, inner), (1, outer)]);
    public static Paint Radial(float cx, float cy, float r, params (float T, Rgba C)[] stops) => new RadialPaint(cx, cy, r, stops);
}

public sealed class SolidPaint(Rgba colour) : Paint
{
    public readonly Premul Colour = Premul.From(colour);
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Premul At(float x, float y) => Colour;
}

/// <summary>A paint laid out in other units: looks it up at the point scaled by k.</summary>
public sealed class ScaledPaint(Paint inner, float k) : Paint
{
    /// <summary>
    /// The point is multiplied, not the pattern, so k = 2 makes (10, 5) read the inner paint at
    /// (20, 10) and the pattern appears at half size.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Premul At(float x, float y) => inner.At(x * k, y * k);
}

/// <summary>Gradient stops baked into a 256-entry table so evaluation is one lookup.</summary>
public abstract class GradientPaint : Paint
{
    private readonly Premul[] _lut = new Premul[256];

    protected GradientPaint((float T, Rgba C)[] stops)
    {
        for (int i = 0; i < 256; i++)
        {
            float t = i / 255f;
            // Covers t before the first stop, which no interval below matches.
            Rgba c = stops[0].C;
            if (t >= stops[^1].T) c = stops[^1].C;
            else
                for (int s = 0; s < stops.Length - 1; s++)
                    if (t >= stops[s].T && t <= stops[s + 1].T)
                    {
                        float span = stops[s + 1].T - stops[s].T;
                        // Two stops at the same T have no span to divide by, so the earlier one's
                        // colour is used.
                        c = Rgba.Lerp(stops[s].C, stops[s + 1].C, span > 0 ? (t - stops[s].T) / span : 0);
                        break;
                    }
            // Premultiplying comes after the blend, so the stops mix as plain colours.
            _lut[i] = Premul.From(c);
        }
    }

    /// <summary>
    /// Adding 0.5 rounds to the nearest entry: t = 0.5 gives 127.5 + 0.5 = index 128, and t = 1
    /// stays at 255.
    /// </summary>
    protected Premul Sample(float t) => _lut[(int)(Math.Clamp(t, 0, 1) * 255f + 0.5f)];
}

public sealed class LinearPaint : GradientPaint
{
    private readonly float _x0, _y0, _dx, _dy;

    public LinearPaint(float x0, float y0, float x1, float y1, (float T, Rgba C)[] stops) : base(stops)
    {
        _x0 = x0; _y0 = y0;
        float len2 = (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0);
        // Dividing by the squared length makes the dot product in At run from 0 at the start to 1
        // at the end. From (0, 0) to (0, 100), _dy is 0.01, so y = 50 gives 0.5. Coinciding ends
        // give t = 0 everywhere, the first colour.
        _dx = len2 > 0 ? (x1 - x0) / len2 : 0; _dy = len2 > 0 ? (y1 - y0) / len2 : 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Premul At(float x, float y) => Sample((x - _x0) * _dx + (y - _y0) * _dy);
}

public sealed class RadialPaint : GradientPaint
{
    private readonly float _cx, _cy, _inv;

    public RadialPaint(float cx, float cy, float r, (float T, Rgba C)[] stops) : base(stops)
    {
        // The stored reciprocal saves a division per pixel; r must be above zero. With r = 50, a
        // point 25 away samples at 0.5.
        _cx = cx; _cy = cy; _inv = 1f / r;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Premul At(float x, float y)
    {
        float dx = x - _cx, dy = y - _cy;
        return Sample(MathF.Sqrt(dx * dx + dy * dy) * _inv);
    }
}
