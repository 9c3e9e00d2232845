using System.Reflection;

namespace Clipverse.Engine.Nodes;

/// <summary>
/// What the tree keeps about itself so that a frame costs what changed, not what exists: world
/// transforms (dirty downwards when a node moves), the rectangle around each subtree (dirty
/// upwards when anything in it moves) and how many nodes below want a tick.
/// </summary>
public partial class Node
{
    private static readonly Dictionary<Type, bool> UpdateOverridden = new();

    private Vec2 _worldPivot, _worldScale;
    // invariant: a dirty node's descendants are dirty too
    private bool _worldDirty = true;
    // invariant: a dirty node's ancestors are dirty too
    private bool _boundsDirty = true;
    private bool _bounded;
    private float _minX, _minY, _maxX, _maxY;
    // this node's own wish to tick (0 or 1), and that plus its descendants'
    private int _ticks, _tickCount;

    // position, anchor or scale: this node and everything under it moved; the parent's subtree grew or shrank
    private void Moved()
    {
        MarkWorldDirty();
        Parent?.MarkBoundsDirty();
    }

    // size or pivot: the children (measured from this rectangle) moved, and this rectangle changed
    private void Reshaped()
    {
        var c = ChildSpan;
        for (int i = 0; i < c.Length; i++) c[i].MarkWorldDirty();
        MarkBoundsDirty();
    }

    private void Attached()
    {
        MarkWorldDirty();
        Parent!.MarkBoundsDirty();
        if (_tickCount != 0) Parent.AddTickers(_tickCount);
    }

    private void Detached()
    {
        Parent!.MarkBoundsDirty();
        if (_tickCount != 0) Parent.AddTickers(-_tickCount);
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        var c = ChildSpan;
        for (int i = 0; i < c.Length; i++) c[i].MarkWorldDirty();
    }

    /// <summary>Something this node's subtree covers changed (its own picture's reach, say).</summary>
    protected void MarkBoundsDirty()
    {
        for (var n = this; n != null && !n._boundsDirty; n = n.Parent) n._boundsDirty = true;
    }

    /// <summary>
    /// The rectangle holding this node's picture and those of all its active descendants, in this
    /// node's own frame (units from its pivot, before its own scale): false when it has no bound
    /// (a burst of particles in flight). A clipping node's subtree is its own rectangle.
    /// </summary>
    public bool TryGetSubtreeBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        if (_boundsDirty) ComputeBounds();
        minX = _minX; minY = _minY; maxX = _maxX; maxY = _maxY;
        return _bounded;
    }

    private void ComputeBounds()
    {
        _boundsDirty = false;
        _bounded = GetPictureBounds(out _minX, out _minY, out _maxX, out _maxY);
        if (!_bounded || ClipChildren) return;
        var c = ChildSpan;
        for (int i = 0; i < c.Length; i++)
        {
            var child = c[i];
            if (!child.Active) continue;
            if (!child.TryGetSubtreeBounds(out float x0, out float y0, out float x1, out float y1)) { _bounded = false; return; }
            var at = child.LocalPivotInParent();
            var s = child.Scale;
            float ax = at.X + x0 * s.X, bx = at.X + x1 * s.X, ay = at.Y + y0 * s.Y, by = at.Y + y1 * s.Y;
            _minX = MathF.Min(_minX, MathF.Min(ax, bx));
            _maxX = MathF.Max(_maxX, MathF.Max(ax, bx));
            _minY = MathF.Min(_minY, MathF.Min(ay, by));
            _maxY = MathF.Max(_maxY, MathF.Max(ay, by));
        }
    }

    /// <summary>
    /// Where this node's own picture can reach, in its frame (from its pivot, before its scale);
    /// false when it cannot be bounded. The rectangle itself, turned by the rotation when there is
    /// one; widgets that draw past their rectangle widen it (and mark it dirty when that changes).
    /// </summary>
    protected virtual bool GetPictureBounds(out float minX, out float minY, out float maxX, out float maxY)
    {
        // the same products as GetWorldRect, so the rectangle's edges come out the same
        minX = -Pivot.X * Size.X;
        maxX = (1 - Pivot.X) * Size.X;
        minY = -Pivot.Y * Size.Y;
        maxY = (1 - Pivot.Y) * Size.Y;
        if (Rotation != 0)
        {
            // any turn stays inside the circle through the farthest corner
            float rx = MathF.Max(MathF.Abs(minX), MathF.Abs(maxX)), ry = MathF.Max(MathF.Abs(minY), MathF.Abs(maxY));
            float r = MathF.Sqrt(rx * rx + ry * ry);
            minX = minY = -r;
            maxX = maxY = r;
        }
        return true;
    }

    /// <summary>Whether this node's <see cref="Update"/> runs each frame (when it and its ancestors are active).</summary>
    public bool Ticking
    {
        get => _ticks != 0;
        protected set
        {
            int t = value ? 1 : 0;
            if (t == _ticks) return;
            _ticks = t;
            AddTickers(value ? 1 : -1);
        }
    }

    /// <summary>Nodes in this subtree (this one included) that tick.</summary>
    public int TickingInSubtree => _tickCount;

    private void AddTickers(int delta)
    {
        for (var n = this; n != null; n = n.Parent) n._tickCount += delta;
    }

    /// <summary>Runs <see cref="Update"/> on every ticking node of the active subtree, depth first in child order.</summary>
    internal static void TickTree(Node n, float dt)
    {
        if (!n._active || n._tickCount == 0) return;
        if (n._ticks != 0) n.Update(dt);
        // an update may change the tree: read the list as it stands at each step
        var children = n._children;
        for (int i = 0; i < children.Count; i++) TickTree(children[i], dt);
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (UpdateOverridden)
        {
            if (!UpdateOverridden.TryGetValue(type, out bool yes))
            {
                var m = type.GetMethod(nameof(Update), BindingFlags.Public | BindingFlags.Instance, [typeof(float)]);
                yes = m != null && m.DeclaringType != typeof(Node);
                UpdateOverridden[type] = yes;
            }
            return yes;
        }
    }
}
