/*
 * Keeps the boundary between used and free space as a list of flat segments, ordered by X and
 * together spanning the full width. TryPlace tries each segment's left end through Fits, ranks the
 * candidates with WasteAt, and has Add raise the skyline over the chosen spot. Gaps left beneath a
 * raised segment are not offered again until Clear.
 */
namespace Clipverse.Desktop.Art;

/// <summary>
/// Bottom-left skyline packing on square pages: each rectangle goes where the skyline stays lowest,
/// which wastes little space with our mix of a few big room pictures and many small icons.
/// </summary>
public sealed class SkylinePacker
{
    private readonly int width, height;
    /// <summary>
    /// Y is the first free row above which everything counts as used, so a larger Y means a fuller
    /// column.
    /// </summary>
    private readonly List<(int X, int Y, int W)> _sky;

    public SkylinePacker(int size) : this(size, size) { }

    /// <summary>A packer for a <paramref name="width"/> × <paramref name="height"/> area (the glyphs' share of a texture).</summary>
    public SkylinePacker(int width, int height)
    {
        this.width = width;
        this.height = height;
        _sky = [(0, 0, width)];
    }

    public int Size => width;

    /// <summary>Forgets everything placed.</summary>
    public void Clear()
    {
        _sky.Clear();
        _sky.Add((0, 0, width));
    }

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        int best = -1, bestY = int.MaxValue, bestWaste = int.MaxValue;
        for (int i = 0; i < _sky.Count; i++)
        {
            if (!Fits(i, w, h, out int top)) continue;
            int waste = WasteAt(i, w, top);
            // The lowest resulting bottom edge wins, then the least buried area; on a full tie the
            // leftmost segment stays.
            if (top + h < bestY || (top + h == bestY && waste < bestWaste))
            {
                best = i; bestY = top + h; bestWaste = waste; x = _sky[i].X; y = top;
            }
        }
        if (best < 0) return false;
        Add(best, x, y + h, w);
        return true;
    }

    private bool Fits(int index, int w, int h, out int top)
    {
        top = 0;
        int x = _sky[index].X;
        if (x + w > width) return false;
        int remaining = w;
        // A rectangle wider than its segment rests on the largest Y it spans: 50 wide over (0, 20,
        // 30) and (30, 0, 70) gets top 20.
        for (int i = index; remaining > 0; i++)
        {
            if (i >= _sky.Count) return false;
            top = Math.Max(top, _sky[i].Y);
            if (top + h > height) return false;
            remaining -= _sky[i].W;
        }
        return true;
    }

    private int WasteAt(int index, int w, int top)
    {
        int waste = 0, remaining = w;
        for (int i = index; remaining > 0 && i < _sky.Count; i++)
        {
            int span = Math.Min(remaining, _sky[i].W);
            waste += (top - _sky[i].Y) * span;
            remaining -= span;
        }
        return waste;
    }

    private void Add(int index, int x, int y, int w)
    {
        _sky.Insert(index, (x, y, w));
        int right = x + w;
        for (int i = index + 1; i < _sky.Count;)
        {
            var s = _sky[i];
            if (s.X >= right) break;
            // Cuts away what the new segment covers: after inserting (0, 20, 30) before (0, 0,
            // 100), the old one becomes (30, 0, 70).
            int shrink = right - s.X;
            if (shrink >= s.W) { _sky.RemoveAt(i); continue; }
            _sky[i] = (s.X + shrink, s.Y, s.W - shrink);
            break;
        }
        // Merges equal-height neighbours; i stays put after a merge because the next segment may
        // match too.
        for (int i = 0; i < _sky.Count - 1;)
        {
            if (_sky[i].Y == _sky[i + 1].Y) { _sky[i] = (_sky[i].X, _sky[i].Y, _sky[i].W + _sky[i + 1].W); _sky.RemoveAt(i + 1); }
            else i++;
        }
    }
}
