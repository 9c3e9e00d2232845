/*
 * Lays pages side by side in the scroll content and turns drags, wheel notches and calls into
 * moves to a whole page. Each of these ends in GoToPage, which clamps the index and starts a snap
 * that Update plays out by easing Offset. _snapT is the shared state: below 1 a snap is running,
 * at 1 it is over or cancelled.
 */
namespace Clipverse.Engine.Nodes;

/// <summary>
/// A horizontal scroller of equal-width pages that snaps to a page when released; a quick flick
/// turns one page. Pages are added with <see cref="AddPage"/>.
/// </summary>
public class PageScrollerNode : ScrollViewNode
{
    public PageScrollerNode(string name, float width, float height) : base(name, width, height, vertical: false) { }

    private readonly List<Node> _pages = new();
    private float _dragStartOffset;
    private float _snapFrom, _snapTo, _snapT = 1;
    public float SnapSeconds = 0.3f;

    public int PageCount => _pages.Count;
    public int CurrentPage { get; private set; }
    public IReadOnlyList<Node> Pages => _pages;

    /// <summary>Raised when the scroller settles on (or heads for) another page.</summary>
    public event Action<int>? PageChanged;

    /// <summary>
    /// The slot comes from the page count before the add and the width from Size at this moment.
    /// </summary>
    public Node AddPage(Node page)
    {
        page.Anchor = new Vec2(0, 1);
        page.Pivot = new Vec2(0, 1);
        page.Position = new Vec2(_pages.Count * Size.X, 0);
        page.Size = Size;
        _pages.Add(page);
        Content.Add(page);
        Content.Size = new Vec2(_pages.Count * Size.X, Size.Y);
        return page;
    }

    public void GoToPage(int index, bool animate = true)
    {
        // The inner Max keeps the upper bound at 0 with no pages, since Clamp throws when max is
        // below min.
        index = Math.Clamp(index, 0, Math.Max(0, _pages.Count - 1));
        if (animate) { _snapFrom = Offset; _snapTo = index * Size.X; _snapT = 0; Wake(); }
        else { Offset = index * Size.X; _snapT = 1; }
        Velocity = 0;
        if (index != CurrentPage)
        {
            CurrentPage = index;
            // Raised as the move starts, so Offset may still be travelling.
            PageChanged?.Invoke(index);
        }
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        // Cancels a running snap so Update stops pulling Offset; CurrentPage already holds that
        // snap's target.
        _snapT = 1;
        _dragStartOffset = Offset;
    }

    public override void EndDrag()
    {
        base.EndDrag();
        float moved = Offset - _dragStartOffset;
        int target = CurrentPage;
        // At width 1000 on page 1, a slow drag from 1000 to 1400 passes 350 and gives page 2.
        if (MathF.Abs(Velocity) > 900 || MathF.Abs(moved) > Size.X * 0.35f)
            target += (Velocity != 0 ? MathF.Sign(Velocity) : MathF.Sign(moved)) > 0 ? 1 : -1;
        else target = (int)MathF.Round(Offset / Size.X);
        GoToPage(target);
    }

    public override void Wheel(float notches) => GoToPage(CurrentPage - Math.Sign(notches));

    public override void Update(float dt)
    {
        if (Dragging || _snapT >= 1) { Ticking = false; return; }
        _snapT = Math.Min(1, _snapT + dt / SnapSeconds);
        float e = Tweening.Easing.Evaluate(Tweening.Ease.OutCubic, _snapT);
        Offset = _snapFrom + (_snapTo - _snapFrom) * e;
    }

    /// <summary>True while the scroller moves toward a page.</summary>
    public bool IsSnapping => _snapT < 1;
}
