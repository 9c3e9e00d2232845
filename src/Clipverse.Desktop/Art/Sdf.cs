/*
 * Represents shapes as a tree of distance functions that can be combined before anything is
 * painted. The methods on Sdf wrap the instance in a new node and leave it unchanged, so one shape
 * can be used in several others. A call to Distance passes down to the leaf shapes and combines
 * their answers on the way back, while Bounds is built from the children's boxes. A new node must
 * keep the two in step: its box has to contain each point where its distance is zero or less.
 */
using System.Runtime.CompilerServices;
namespace Clipverse.Desktop.Art;

/// <summary>Axis-aligned box in canvas pixels (y down).</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    /// <summary>
    /// Not neutral in Union: joined with (10, 10, 20, 20) it gives (0, 0, 20, 20), because the
    /// origin counts as a point.
    /// </summary>
    public static readonly Box Empty = new(0, 0, 0, 0);
    public Box Grow(float r) => new(X0 - r, Y0 - r, X1 + r, Y1 + r);
    public Box Union(Box o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));
    /// <summary>
    /// Boxes that don't meet give an inverted result: X 0 to 10 with X 20 to 30 yields X0 = 20 and
    /// X1 = 10, to be read as no area.
    /// </summary>
    public Box Intersect(Box o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
}

/// <summary>
/// A signed distance field in pixels: negative inside, positive outside. Every painted shape is one of
/// these, so anti-aliasing, outlines and soft shadows all come from the same distance value.
/// </summary>
public abstract class Sdf
{
    /// <summary>
    /// The sign decides inside or outside. The size may be too small near corners made by Minus or
    /// Within: 3 and 4 pixels past two crossing edges gives 4, not 5.
    /// </summary>
    public abstract float Distance(float x, float y);

    /// <summary>Conservative box around the area where the distance is ≤ 0.</summary>
    public abstract Box Bounds { get; }

    public Sdf Expand(float r) => new Expanded(this, r);
    public Sdf Stroke(float width) => new Stroked(this, width);
    public Sdf Minus(Sdf cut) => new Subtracted(this, cut);
    public Sdf Within(Sdf clip) => new Intersected(this, clip);
    public Sdf Or(Sdf other) => new Union2(this, other);
    public Sdf Moved(float dx, float dy) => new Transformed(this, 1, 0, dx, dy, 0, 0);
    /// <summary>Rotated by <paramref name="degrees"/> (clockwise on screen) around (cx, cy).</summary>
    public Sdf Rotated(float degrees, float cx, float cy) => new Transformed(this, 1, degrees, 0, 0, cx, cy);
    /// <summary>Scaled around (cx, cy).</summary>
    public Sdf Scaled(float s, float cx, float cy) => new Transformed(this, s, 0, 0, 0, cx, cy);

    /// <summary>Scaled by s around the origin, then moved by (dx, dy): puts a drawing made in its own units on a canvas.</summary>
    public Sdf Placed(float s, float dx, float dy) => new Transformed(this, s, 0, dx, dy, 0, 0);

    /// <summary>
    /// Needs at least one part, since UnionN reads parts[0]; a single part is returned unwrapped.
    /// </summary>
    public static Sdf Union(params Sdf[] parts) => parts.Length == 1 ? parts[0] : new UnionN(parts);

    private sealed class Expanded(Sdf a, float r) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => a.Distance(x, y) - r;
        /// <summary>
        /// A negative r shrinks the shape but keeps the old box, which is loose yet still contains
        /// it.
        /// </summary>
        public override Box Bounds => a.Bounds.Grow(MathF.Max(r, 0));
    }

    private sealed class Stroked(Sdf a, float w) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Abs(a.Distance(x, y)) - w * 0.5f;
        public override Box Bounds => a.Bounds.Grow(w * 0.5f);
    }

    private sealed class Subtracted(Sdf a, Sdf b) : Sdf
    {
        /// <summary>
        /// Negating b swaps its inside and outside, so max keeps points in a and out of b. Cutting
        /// adds no area, hence a's box.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
        public override Box Bounds => a.Bounds;
    }

    private sealed class Intersected(Sdf a, Sdf b) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
        public override Box Bounds => a.Bounds.Intersect(b.Bounds);
    }

    private sealed class Union2(Sdf a, Sdf b) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
        public override Box Bounds => a.Bounds.Union(b.Bounds);
    }

    private sealed class UnionN(Sdf[] parts) : Sdf
    {
        /// <summary>
        /// Folded once here, unlike Union2, which walks its children at each read. The array is
        /// kept, not copied, so changing it later would leave this box stale.
        /// </summary>
        private readonly Box _bounds = parts.Skip(1).Aggregate(parts[0].Bounds, (b, p) => b.Union(p.Bounds));
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float d = float.MaxValue;
            foreach (var p in parts) d = MathF.Min(d, p.Distance(x, y));
            return d;
        }
        public override Box Bounds => _bounds;
    }

    /// <summary>Scale s and rotation around (cx, cy), then a move by (dx, dy).</summary>
    private sealed class Transformed : Sdf
    {
        private readonly Sdf _a;
        private readonly float _s, _cos, _sin, _dx, _dy, _cx, _cy;
        private readonly Box _bounds;

        /// <summary>
        /// Maps the four corners of the source box and takes their extremes. A turned box grows: a
        /// 10 pixel square at 45 degrees needs about 14.1. The scale must be above zero, as
        /// Distance divides by it.
        /// </summary>
        public Transformed(Sdf a, float s, float degrees, float dx, float dy, float cx, float cy)
        {
            _a = a; _s = s; _dx = dx; _dy = dy; _cx = cx; _cy = cy;
            float rad = degrees * MathF.PI / 180f;
            _cos = MathF.Cos(rad); _sin = MathF.Sin(rad);
            var b = a.Bounds;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var (px, py) in new[] { (b.X0, b.Y0), (b.X1, b.Y0), (b.X0, b.Y1), (b.X1, b.Y1) })
            {
                float ox = px - cx, oy = py - cy;
                float tx = cx + s * (ox * _cos - oy * _sin) + dx, ty = cy + s * (ox * _sin + oy * _cos) + dy;
                minX = MathF.Min(minX, tx); maxX = MathF.Max(maxX, tx); minY = MathF.Min(minY, ty); maxY = MathF.Max(maxY, ty);
            }
            _bounds = new Box(minX, minY, maxX, maxY);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]

        public override float Distance(float x, float y)
        {
            // Carries the sample back into the source's space, undoing the steps in reverse: move,
            // pivot, rotation, scale.
            float ox = x - _dx - _cx, oy = y - _dy - _cy;
            float ux = (ox * _cos + oy * _sin) / _s, uy = (-ox * _sin + oy * _cos) / _s;
            // Multiplying by the scale restores canvas pixels: for a radius 10 circle at scale 2,
            // a point 30 out maps to 15, is 5 away, and returns 10.
            return _a.Distance(ux + _cx, uy + _cy) * _s;
        }

        public override Box Bounds => _bounds;
    }
}
