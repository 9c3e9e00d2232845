namespace Clipverse.Desktop.Art;

/// <summary>
/// A coverage raster placed at (X, Y) on a canvas: glyphs arrive as masks, and blurring or growing a
/// mask gives soft shadows and outlines for shapes that have no distance field.
/// </summary>
public sealed class Mask
{
    public int X, Y;
    public readonly int Width, Height;
    public readonly float[] Alpha;
    // Squared distances for Grown, kept because stickers grow the same mask twice. A mask is only
    // ever written before it is first grown.
    private float[]? _distance;

    public Mask(int x, int y, int width, int height)
    {
        X = x; Y = y; Width = Math.Max(1, width); Height = Math.Max(1, height);
        Alpha = new float[Width * Height];
    }

    public float this[int x, int y] => x < 0 || y < 0 || x >= Width || y >= Height ? 0 : Alpha[y * Width + x];

    /// <summary>Coverage of a distance field, with room for <paramref name="pad"/> pixels of blur or growth.</summary>
    public static Mask Of(Sdf shape, int pad)
    {
        var b = shape.Bounds;
        int x0 = (int)MathF.Floor(b.X0) - pad - 1, y0 = (int)MathF.Floor(b.Y0) - pad - 1;
        var m = new Mask(x0, y0, (int)MathF.Ceiling(b.X1) + pad + 1 - x0, (int)MathF.Ceiling(b.Y1) + pad + 1 - y0);
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
                m.Alpha[y * m.Width + x] = Math.Clamp(0.5f - shape.Distance(x0 + x + 0.5f, y0 + y + 0.5f), 0, 1);
        return m;
    }

    /// <summary>Copy with <paramref name="pad"/> empty pixels added on every side.</summary>
    public Mask Padded(int pad)
    {
        var m = new Mask(X - pad, Y - pad, Width + 2 * pad, Height + 2 * pad);
        for (int y = 0; y < Height; y++)
            Array.Copy(Alpha, y * Width, m.Alpha, (y + pad) * m.Width + pad, Width);
        return m;
    }

    public Mask Moved(int dx, int dy)
    {
        var m = new Mask(X + dx, Y + dy, Width, Height);
        Array.Copy(Alpha, m.Alpha, Alpha.Length);
        return m;
    }

    /// <summary>Three box passes each way: close to a Gaussian of the given radius. Needs padding.</summary>
    public Mask Blurred(float radius)
    {
        int r = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        var m = Padded(0);
        var tmp = new float[Math.Max(Width, Height)];
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = 0; y < Height; y++) BoxLine(m.Alpha, y * Width, 1, Width, r, tmp);
            for (int x = 0; x < Width; x++) BoxLine(m.Alpha, x, Width, Height, r, tmp);
        }
        return m;
    }

    private static void BoxLine(float[] a, int start, int stride, int n, int r, float[] tmp)
    {
        float sum = 0, inv = 1f / (2 * r + 1);
        for (int i = -r; i <= r; i++) if (i >= 0 && i < n) sum += a[start + i * stride];
        for (int i = 0; i < n; i++)
        {
            tmp[i] = sum * inv;
            int add = i + r + 1, sub = i - r;
            if (add < n) sum += a[start + add * stride];
            if (sub >= 0) sum -= a[start + sub * stride];
        }
        for (int i = 0; i < n; i++) a[start + i * stride] = tmp[i];
    }

    /// <summary>
    /// Grown by r pixels (an outline when painted under the original). Uses a Euclidean distance
    /// transform, so thick sticker outlines cost the same as thin ones. Needs padding ≥ r.
    /// </summary>
    public Mask Grown(float r)
    {
        var m = new Mask(X, Y, Width, Height);
        var dist = _distance ??= DistanceOutside();
        for (int i = 0; i < Alpha.Length; i++)
            m.Alpha[i] = MathF.Max(Alpha[i], Math.Clamp(r + 1 - MathF.Sqrt(dist[i]), 0, 1));
        return m;
    }

    /// <summary>Squared distance from each pixel to the nearest pixel at least half covered.</summary>
    private float[] DistanceOutside()
    {
        const float Far = 1e20f;
        int n = Math.Max(Width, Height);
        var f = new float[n];
        var d = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        var grid = new float[Alpha.Length];
        for (int i = 0; i < Alpha.Length; i++) grid[i] = Alpha[i] >= 0.5f ? 0 : Far;
        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++) f[y] = grid[y * Width + x];
            Transform1D(f, Height, d, v, z);
            for (int y = 0; y < Height; y++) grid[y * Width + x] = d[y];
        }
        for (int y = 0; y < Height; y++)
        {
            Array.Copy(grid, y * Width, f, 0, Width);
            Transform1D(f, Width, d, v, z);
            Array.Copy(d, 0, grid, y * Width, Width);
        }
        return grid;
    }

    private static float Meet(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * q - 2f * p);

    // Lower envelope of parabolas (Felzenszwalb–Huttenlocher), one row or column at a time.
    private static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            float s = Meet(f, q, v[k]);
            while (s <= z[k]) s = Meet(f, q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    /// <summary>This mask with another's coverage removed (both in canvas coordinates).</summary>
    public Mask Minus(Mask cut)
    {
        var m = Padded(0);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                m.Alpha[y * Width + x] *= 1 - cut[X + x - cut.X, Y + y - cut.Y];
        return m;
    }
}
