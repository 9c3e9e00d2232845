/*
 * Builds the basic shapes as distance fields, which Sdf's methods then combine. The static
 * factories hide private leaf classes, each pairing a Distance formula with a Bounds box. Values
 * that depend only on the arguments are worked out in the constructor for the costlier shapes,
 * because Distance is evaluated point by point. Nothing changes after construction, so a shape can
 * be shared freely between combinations.
 */
using System.Runtime.CompilerServices;
namespace Clipverse.Desktop.Art;

/// <summary>Primitive distance fields, all in canvas pixels with y pointing down.</summary>
public static class Shapes
{
    public static Sdf Union(params Sdf[] parts) => Sdf.Union(parts);
    public static Sdf Circle(float cx, float cy, float r) => new CircleSdf(cx, cy, r);
    /// <summary>
    /// Nearly equal radii use the circle, whose distance is exact and cheaper.
    /// </summary>
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) =>
        MathF.Abs(rx - ry) < 0.01f ? new CircleSdf(cx, cy, rx) : new EllipseSdf(cx, cy, rx, ry);
    public static Sdf Rect(float x, float y, float w, float h) => new RoundRectSdf(x, y, w, h, 0, 0, 0, 0);
    public static Sdf RoundRect(float x, float y, float w, float h, float r) => new RoundRectSdf(x, y, w, h, r, r, r, r);
    /// <summary>Rounded rectangle with its own radius per corner: top-left, top-right, bottom-right, bottom-left.</summary>
    public static Sdf RoundRect(float x, float y, float w, float h, float tl, float tr, float br, float bl) =>
        new RoundRectSdf(x, y, w, h, tl, tr, br, bl);
    /// <summary>Thick line with round caps.</summary>
    public static Sdf Line(float ax, float ay, float bx, float by, float width) => new SegmentSdf(ax, ay, bx, by, width * 0.5f);
    /// <summary>
    /// Points are joined in the order given and the last connects back to the first. An empty list
    /// throws when the box is computed.
    /// </summary>
    public static Sdf Polygon(params (float X, float Y)[] points) => new PolygonSdf(points);
    /// <summary>Polygon whose corners are rounded by r (the outline stays where the points say).</summary>
    public static Sdf RoundPolygon(float r, params (float X, float Y)[] points) => new PolygonSdf(points).Expand(-r).Expand(r);
    /// <summary>Thick circular arc; angles in degrees, 0 = right, growing clockwise on screen.</summary>
    public static Sdf Arc(float cx, float cy, float r, float fromDeg, float toDeg, float width) =>
        new ArcSdf(cx, cy, r, fromDeg, toDeg, width * 0.5f);

    /// <summary>
    /// Endless parallel stripes, <paramref name="width"/> wide every <paramref name="period"/> pixels,
    /// running at <paramref name="degrees"/>; clip them with <see cref="Sdf.Within"/>.
    /// </summary>
    public static Sdf Stripes(float degrees, float period, float width) => new StripesSdf(degrees, period, width);

    /// <summary>
    /// Alternates outer and inner corners, 180 / points degrees apart. The default of -90 puts the
    /// first tip straight up, as y points down. Four points give 8 corners 45 degrees apart, with
    /// tips up, right, down and left.
    /// </summary>
    public static (float X, float Y)[] StarPoints(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        var pts = new (float, float)[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    public static Sdf Star(float cx, float cy, float outer, float inner, int points, float round = 0) =>
        round > 0 ? RoundPolygon(round, StarPoints(cx, cy, outer, inner, points)) : Polygon(StarPoints(cx, cy, outer, inner, points));

    /// <summary>Heart centred on (cx, cy), <paramref name="size"/> tall and about 1.1·size wide.</summary>
    public static Sdf Heart(float cx, float cy, float size) => new HeartSdf(cx, cy, size);

    private sealed class CircleSdf(float cx, float cy, float r) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float dx = x - cx, dy = y - cy;
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        }
        public override Box Bounds => new(cx - r, cy - r, cx + r, cy + r);
    }

    private sealed class EllipseSdf(float cx, float cy, float rx, float ry) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // Gradient-normalised implicit distance: exact on the outline, close enough a few pixels away.
            float px = (x - cx) / rx, py = (y - cy) / ry;
            // k0 is 1 on the outline and k1 measures how fast it changes per pixel. With radii 20
            // and 10, a point 30 to the right has k0 = 1.5 and k1 = 0.075, giving 1.5 * 0.5 /
            // 0.075 = 10.
            float k0 = MathF.Sqrt(px * px + py * py);
            float qx = px / rx, qy = py / ry;
            float k1 = MathF.Sqrt(qx * qx + qy * qy);
            // At the centre the formula would be 0 / 0; the nearest outline there is the shorter
            // radius away.
            if (k1 < 1e-6f) return -MathF.Min(rx, ry);
            return k0 * (k0 - 1f) / k1;
        }
        public override Box Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);
    }

    private sealed class RoundRectSdf : Sdf
    {
        private readonly float _cx, _cy, _hx, _hy, _tl, _tr, _br, _bl;
        private readonly Box _bounds;

        public RoundRectSdf(float x, float y, float w, float h, float tl, float tr, float br, float bl)
        {
            _hx = w * 0.5f; _hy = h * 0.5f; _cx = x + _hx; _cy = y + _hy;
            // No radius may exceed half the shorter side: a 10 by 40 box asked for 20 gets 5,
            // which makes its ends round.
            float m = MathF.Min(_hx, _hy);
            _tl = MathF.Min(tl, m); _tr = MathF.Min(tr, m); _br = MathF.Min(br, m); _bl = MathF.Min(bl, m);
            _bounds = new Box(x, y, x + w, y + h);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]

        public override float Distance(float x, float y)
        {
            float px = x - _cx, py = y - _cy;
            // Each quadrant around the centre uses its own corner's radius; positive py is the
            // lower half.
            float r = px > 0 ? (py > 0 ? _br : _tr) : (py > 0 ? _bl : _tl);
            // Measures from the centre of the corner's rounding, so zero or less on an axis means
            // a straight side is nearest.
            float qx = MathF.Abs(px) - _hx + r, qy = MathF.Abs(py) - _hy + r;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            // The first term counts inside, the second outside. For a sharp 20 by 10 box, the
            // centre gives max(-10, -5) = -5, and a point 13 right and 9 down gives q = (3, 4), so
            // 5.
            return MathF.Min(MathF.Max(qx, qy), 0) + MathF.Sqrt(ox * ox + oy * oy) - r;
        }
        public override Box Bounds => _bounds;
    }

    private sealed class SegmentSdf(float ax, float ay, float bx, float by, float r) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float pax = x - ax, pay = y - ay, bax = bx - ax, bay = by - ay;
            float len2 = bax * bax + bay * bay;
            // Position of the nearest point along the line, clamped to its ends, which creates the
            // round caps. A zero-length line becomes a disc.
            float h = len2 > 0 ? Math.Clamp((pax * bax + pay * bay) / len2, 0, 1) : 0;
            float dx = pax - bax * h, dy = pay - bay * h;
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        }
        public override Box Bounds => new(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
    }

    private sealed class PolygonSdf : Sdf
    {
        private readonly float[] _x, _y;
        private readonly Box _bounds;

        public PolygonSdf((float X, float Y)[] pts)
        {
            _x = pts.Select(p => p.X).ToArray();
            _y = pts.Select(p => p.Y).ToArray();
            _bounds = new Box(_x.Min(), _y.Min(), _x.Max(), _y.Max());
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]

        public override float Distance(float x, float y)
        {
            int n = _x.Length;
            float dx0 = x - _x[0], dy0 = y - _y[0];
            // Squared distances are compared throughout, so one square root at the end is enough.
            float d = dx0 * dx0 + dy0 * dy0;
            float s = 1;
            // j trails i by one corner, so the first edge checked is the closing one from last to
            // first.
            for (int i = 0, j = n - 1; i < n; j = i, i++)
            {
                float ex = _x[j] - _x[i], ey = _y[j] - _y[i];
                float wx = x - _x[i], wy = y - _y[i];
                float len2 = ex * ex + ey * ey;
                // Repeated points make an edge of zero length; h = 0 then measures to the corner
                // itself and avoids dividing by zero.
                float h = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0, 1) : 0;
                float bx = wx - ex * h, by = wy - ey * h;
                d = MathF.Min(d, bx * bx + by * by);
                // Counts edges crossed by a ray going right from the point, flipping s at each; an
                // odd count means inside, whichever way the points wind. Pairing >= with < makes a
                // corner shared by two edges count for just one of them.
                bool c1 = y >= _y[i], c2 = y < _y[j], c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }
        public override Box Bounds => _bounds;
    }

    private sealed class ArcSdf : Sdf
    {
        private readonly float _cx, _cy, _r, _hw, _a0, _span;
        private readonly float _e0x, _e0y, _e1x, _e1y;

        public ArcSdf(float cx, float cy, float r, float from, float to, float hw)
        {
            _cx = cx; _cy = cy; _r = r; _hw = hw;
            _a0 = from * MathF.PI / 180f;
            // The end must be larger than the start: 350 to 10 collapses to a dot, so an arc
            // across zero is written 350 to 370.
            _span = MathF.Max(0, to - from) * MathF.PI / 180f;
            _e0x = cx + r * MathF.Cos(_a0); _e0y = cy + r * MathF.Sin(_a0);
            _e1x = cx + r * MathF.Cos(_a0 + _span); _e1y = cy + r * MathF.Sin(_a0 + _span);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]

        public override float Distance(float x, float y)
        {
            float dx = x - _cx, dy = y - _cy;
            float a = MathF.Atan2(dy, dx) - _a0;
            // Brings the angle from the arc's start into 0 to 360 degrees. For a start of 200, a
            // point straight up is -90, then -290, then 70, which lies within a sweep of 140.
            a %= 2 * MathF.PI;
            if (a < 0) a += 2 * MathF.PI;
            if (a <= _span) return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - _r) - _hw;
            // Beyond the sweep the nearer end point decides, which rounds both ends.
            float d0 = MathF.Sqrt((x - _e0x) * (x - _e0x) + (y - _e0y) * (y - _e0y));
            float d1 = MathF.Sqrt((x - _e1x) * (x - _e1x) + (y - _e1y) * (y - _e1y));
            return MathF.Min(d0, d1) - _hw;
        }
        /// <summary>
        /// The box of the full circle, loose for short arcs but valid for any angles.
        /// </summary>
        public override Box Bounds => new(_cx - _r - _hw, _cy - _r - _hw, _cx + _r + _hw, _cy + _r + _hw);
    }

    private sealed class StripesSdf(float degrees, float period, float width) : Sdf
    {
        /// <summary>
        /// Unit vector across the stripes; at 0 degrees it is (0, 1), so the stripes run
        /// horizontally and t follows y.
        /// </summary>
        private readonly float _nx = -MathF.Sin(degrees * MathF.PI / 180f), _ny = MathF.Cos(degrees * MathF.PI / 180f);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float t = (x * _nx + y * _ny) % period;
            // The remainder keeps the sign of its input, so negative positions are shifted up to
            // continue the pattern. The period must not be zero.
            if (t < 0) t += period;
            // Each stripe lies in the middle of its period: period 10 and width 4 fill t from 3 to
            // 7.
            return MathF.Abs(t - period * 0.5f) - width * 0.5f;
        }
        /// <summary>
        /// A large finite box stands for endless; Within narrows it to the clip's box.
        /// </summary>
        public override Box Bounds => new(-1e5f, -1e5f, 1e5f, 1e5f);
    }

    private sealed class HeartSdf(float cx, float cy, float size) : Sdf
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // Unit heart with its tip at the origin and y up, 1.104 units tall.
            float s = size / 1.104f;
            // Abs mirrors the right half onto the left, and py is 0 at the tip, half the size
            // below cy.
            float px = MathF.Abs(x - cx) / s, py = (cy + size * 0.5f - y) / s;
            float d;
            // Past this diagonal the outline is the lobe, a circle around (0.25, 0.75) with radius
            // 0.354, whose top makes the 1.104 height.
            if (py + px > 1f)
            {
                float ax = px - 0.25f, ay = py - 0.75f;
                d = MathF.Sqrt(ax * ax + ay * ay) - MathF.Sqrt(2f) / 4f;
            }
            else
            {
                float ax = px, ay = py - 1f;
                float m = 0.5f * MathF.Max(px + py, 0);
                float bx = px - m, by = py - m;
                // Takes the nearer of the notch at (0, 1) and the straight side px = py; above
                // that side the sign is negative, so inside. The middle of a heart with s = 1
                // gives about -0.39.
                d = MathF.Sqrt(MathF.Min(ax * ax + ay * ay, bx * bx + by * by)) * MathF.Sign(px - py);
            }
            return d * s;
        }
        /// <summary>
        /// The lobes reach (0.25 + 0.354) / 1.104 = 0.547 of the size sideways, so 0.56 and 0.51
        /// leave a small margin.
        /// </summary>
        public override Box Bounds => new(cx - size * 0.56f, cy - size * 0.51f, cx + size * 0.56f, cy + size * 0.51f);
    }
}
