namespace Clipverse.Engine.Nodes;

/// <summary>
/// A rectangle in the scene tree. Its local position (design units, y up) is measured from its
/// anchor point in the parent's rectangle (the parent's centre by default) to its own pivot point
/// (its centre by default). Children draw after their parent, later siblings on top.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = new();

    public Node(string name = "Node", float width = 0, float height = 0)
    {
        Name = name;
        _size = new Vec2(width, height);
        // a widget that moves by itself ticks from the start; engine widgets then tick only while they move
        if (OverridesUpdate(GetType())) _ticks = _tickCount = 1;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The children as a span, for walks that do not change the tree.</summary>
    public ReadOnlySpan<Node> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children);

    private Vec2 _position, _size, _pivot = Vec2.Half, _anchor = Vec2.Half, _scale = Vec2.One;
    private float _rotation;
    private bool _active = true, _clipChildren;

    public Vec2 Position
    {
        get => _position;
        set { if (value == _position) return; _position = value; Moved(); OnMoved(); }
    }

    public Vec2 Size
    {
        get => _size;
        set { if (value == _size) return; _size = value; Reshaped(); OnResized(); }
    }

    /// <summary>The point of this rectangle that sits at <see cref="Position"/>: (0,0) bottom-left, (1,1) top-right.</summary>
    public Vec2 Pivot
    {
        get => _pivot;
        set { if (value == _pivot) return; _pivot = value; Reshaped(); }
    }

    /// <summary>The point of the parent's rectangle that positions are measured from.</summary>
    public Vec2 Anchor
    {
        get => _anchor;
        set { if (value == _anchor) return; _anchor = value; Moved(); }
    }

    public Vec2 Scale
    {
        get => _scale;
        set { if (value == _scale) return; _scale = value; Moved(); }
    }

    /// <summary>Rotation in degrees, counter-clockwise; drawn for this node's own picture only.</summary>
    public float Rotation
    {
        get => _rotation;
        set { if (value == _rotation) return; _rotation = value; MarkBoundsDirty(); }
    }

    public float Alpha = 1;

    public bool Active
    {
        get => _active;
        set { if (value == _active) return; _active = value; Parent?.MarkBoundsDirty(); }
    }

    /// <summary>Takes taps that land on it even though it is not a button (dialog backs, masks, blocks).</summary>
    public bool BlocksInput;

    /// <summary>Children are clipped to this node's rectangle (scroll views).</summary>
    public bool ClipChildren
    {
        get => _clipChildren;
        set { if (value == _clipChildren) return; _clipChildren = value; MarkBoundsDirty(); }
    }

    /// <summary>The animated view driving this node, when there is one.</summary>
    public Views.AnimatedView? View { get; internal set; }

    /// <summary>Uniform scale shortcut (reads X).</summary>
    public float UniformScale
    {
        get => Scale.X;
        set => Scale = new Vec2(value, value);
    }

    public float X { get => Position.X; set => Position = new Vec2(value, Position.Y); }
    public float Y { get => Position.Y; set => Position = new Vec2(Position.X, value); }
    public float Width { get => Size.X; set => Size = new Vec2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vec2(Size.X, value); }

    /// <summary>True when this node and every ancestor are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent) if (!n.Active) return false;
            return true;
        }
    }

    public float WorldAlpha
    {
        get
        {
            float a = 1;
            for (var n = this; n != null; n = n.Parent) a *= n.Alpha;
            return a;
        }
    }

    public T Add<T>(T child) where T : Node
    {
        child.Parent?.Remove(child);
        child.Parent = this;
        _children.Add(child);
        child.Attached();
        return child;
    }

    public void Remove(Node child)
    {
        if (!_children.Remove(child)) return;
        child.Detached();
        child.Parent = null;
    }

    public void RemoveFromParent() => Parent?.Remove(this);

    public void ClearChildren()
    {
        foreach (var c in _children) { c.Detached(); c.Parent = null; }
        _children.Clear();
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this node on top of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names ("Computer/Information/ShootButton").</summary>
    public Node? Find(string path)
    {
        Node? n = this;
        int start = 0;
        while (n != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Node? next = null;
            foreach (var c in n._children)
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            n = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return n;
    }

    public T? Find<T>(string path) where T : Node => Find(path) as T;

    /// <summary>The first descendant with the name, depth first.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>The path of names from the root's child down to this node.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var n = this; n?.Parent != null; n = n.Parent) parts.Add(n.Name);
            parts.Reverse();
            return string.Join('/', parts);
        }
    }

    /// <summary>
    /// The world position of this node's pivot and its world scale (design space, origin bottom-left).
    /// Kept until this node or an ancestor moves, so asking again costs nothing.
    /// </summary>
    public void GetWorld(out Vec2 pivotWorld, out Vec2 scaleWorld)
    {
        if (_worldDirty)
        {
            if (Parent == null)
            {
                _worldPivot = Position;
                _worldScale = Scale;
            }
            else
            {
                Parent.GetWorld(out var pp, out var ps);
                var local = LocalPivotInParent();
                _worldPivot = pp + local * ps;
                _worldScale = ps * Scale;
            }
            _worldDirty = false;
        }
        pivotWorld = _worldPivot;
        scaleWorld = _worldScale;
    }

    /// <summary>This node's pivot point in the parent's pivot-centred frame.</summary>
    public Vec2 LocalPivotInParent()
    {
        var p = Parent!;
        return new Vec2(
            (Anchor.X - p.Pivot.X) * p.Size.X + Position.X,
            (Anchor.Y - p.Pivot.Y) * p.Size.Y + Position.Y);
    }

    /// <summary>The world rectangle (min, max corners) of this node.</summary>
    public void GetWorldRect(out Vec2 min, out Vec2 max)
    {
        GetWorld(out var p, out var s);
        var a = new Vec2(p.X - Pivot.X * Size.X * s.X, p.Y - Pivot.Y * Size.Y * s.Y);
        var b = new Vec2(p.X + (1 - Pivot.X) * Size.X * s.X, p.Y + (1 - Pivot.Y) * Size.Y * s.Y);
        min = new Vec2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        max = new Vec2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public Vec2 WorldCenter
    {
        get
        {
            GetWorldRect(out var a, out var b);
            return (a + b) * 0.5f;
        }
    }

    public bool ContainsWorldPoint(Vec2 p)
    {
        GetWorldRect(out var a, out var b);
        return p.X >= a.X && p.X <= b.X && p.Y >= a.Y && p.Y <= b.Y;
    }

    /// <summary>Whether a point lies in this node's rectangle when its pivot and scale are already known (walks from the root).</summary>
    public bool Contains(Vec2 p, Vec2 pivotWorld, Vec2 scaleWorld)
    {
        float ax = pivotWorld.X - Pivot.X * Size.X * scaleWorld.X, bx = pivotWorld.X + (1 - Pivot.X) * Size.X * scaleWorld.X;
        float ay = pivotWorld.Y - Pivot.Y * Size.Y * scaleWorld.Y, by = pivotWorld.Y + (1 - Pivot.Y) * Size.Y * scaleWorld.Y;
        return p.X >= MathF.Min(ax, bx) && p.X <= MathF.Max(ax, bx) && p.Y >= MathF.Min(ay, by) && p.Y <= MathF.Max(ay, by);
    }

    /// <summary>Whether a tap can land on this node (buttons override with their interactable state).</summary>
    public virtual bool TakesInput => BlocksInput;

    /// <summary>
    /// Per-frame update hook for widgets that move by themselves (scrolling, particles). Called only
    /// while <see cref="Ticking"/>: a node type that overrides it ticks from the start, and may stop
    /// (and start again) when it has nothing to do.
    /// </summary>
    public virtual void Update(float dt) { }

    /// <summary>The size changed (a scroll view's content, say, whose end moved).</summary>
    protected virtual void OnResized() { }

    /// <summary>The position changed.</summary>
    protected virtual void OnMoved() { }

    public override string ToString() => $"{GetType().Name}({Name})";
}
