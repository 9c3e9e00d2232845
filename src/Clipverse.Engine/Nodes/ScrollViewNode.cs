namespace Clipverse.Engine.Nodes;

/// <summary>
/// A clipped viewport over a larger <see cref="Content"/> node that is dragged (or wheeled) along
/// one axis, with a little inertia and elastic edges. Content's top-left corner starts at the
/// viewport's top-left corner; set Content.Size to the full extent.
/// </summary>
public class ScrollViewNode : Node
{
    public ScrollViewNode(string name, float width, float height, bool vertical = true) : base(name, width, height)
    {
        Vertical = vertical;
        ClipChildren = true;
        BlocksInput = true;
        Content = Add(new ContentNode(this, width, height) { Anchor = new Vec2(0, 1), Pivot = new Vec2(0, 1) });
        Ticking = false;
    }

    /// <summary>What scrolls; when it moves or its size changes the view wakes to keep it in range.</summary>
    private sealed class ContentNode : Node
    {
        private readonly ScrollViewNode _view;
        public ContentNode(ScrollViewNode view, float width, float height) : base("Content", width, height) { _view = view; }
        protected override void OnResized() => _view.Wake();
        protected override void OnMoved()
        {
            _view.Wake();
            _view.Scrolled?.Invoke();
        }
    }

    /// <summary>Raised whenever the content moves (a list that builds its rows as they come into view listens).</summary>
    public event Action? Scrolled;

    public readonly Node Content;
    public bool Vertical;
    public bool Dragging { get; private set; }
    protected float Velocity;
    private const float Deceleration = 0.135f; // velocity kept per second
    public float WheelStep = 120;

    /// <summary>Scroll offset: how far content moved (down for vertical, left for horizontal), ≥ 0.</summary>
    public float Offset
    {
        get => Vertical ? Content.Position.Y : -Content.Position.X;
        set
        {
            Content.Position = Vertical ? new Vec2(Content.Position.X, value) : new Vec2(-value, Content.Position.Y);
        }
    }

    /// <summary>Ticks until the content is at rest inside its range again.</summary>
    protected void Wake() => Ticking = true;

    protected override void OnResized() => Wake();

    public float MaxOffset => Math.Max(0, Vertical ? Content.Size.Y - Size.Y : Content.Size.X - Size.X);

    /// <summary>Scroll position 0 (start) .. 1 (end).</summary>
    public float Normalized
    {
        get => MaxOffset <= 0 ? 0 : Offset / MaxOffset;
        set => Offset = MaxOffset * Math.Clamp(value, 0, 1);
    }

    public virtual void BeginDrag() { Dragging = true; Velocity = 0; }

    /// <summary>Pointer moved by delta (world units, y up).</summary>
    public virtual void DragBy(Vec2 delta, float dt)
    {
        float d = Vertical ? delta.Y : -delta.X;
        float o = Offset + d;
        // rubber band beyond the ends
        if (o < 0 || o > MaxOffset) o = Offset + d * 0.4f;
        Offset = o;
        if (dt > 0) Velocity = Velocity * 0.5f + (d / dt) * 0.5f;
    }

    public virtual void EndDrag() { Dragging = false; Wake(); }

    public virtual void Wheel(float notches)
    {
        Offset = Math.Clamp(Offset - notches * WheelStep, 0, MaxOffset);
        Velocity = 0;
    }

    public override void Update(float dt)
    {
        if (Dragging) { Ticking = false; return; }
        float o = Offset;
        if (MathF.Abs(Velocity) > 1)
        {
            o += Velocity * dt;
            Velocity *= MathF.Pow(Deceleration, dt);
        }
        else Velocity = 0;
        // spring back inside the range
        if (o < 0) { o += (0 - o) * Math.Min(1, dt * 12); Velocity = 0; if (o > -0.5f) o = 0; }
        else if (o > MaxOffset) { o += (MaxOffset - o) * Math.Min(1, dt * 12); Velocity = 0; if (o < MaxOffset + 0.5f) o = MaxOffset; }
        if (o != Offset) Offset = o;
        if (Velocity == 0 && Offset >= 0 && Offset <= MaxOffset) Ticking = false;
    }

    /// <summary>Back to the start, no motion.</summary>
    public void ResetPosition() { Offset = 0; Velocity = 0; }
}
