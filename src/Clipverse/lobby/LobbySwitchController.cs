using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The lobby's five swiping pages and the tab bar under them: the tab of the page in view is wide,
/// its icon raised and enlarged with its caption showing; an indicator follows the scrolling.
/// </summary>
public sealed class LobbySwitchController : SceneController<LobbySwitchController>, IUpdatable
{
    public const int PageCount = 5;
    public const int StorePage = 0;
    public const int HomePage = 2;
    public const float TabHeight = 200;
    public const float RaisedIconY = 90;
    public const float RaisedIconScale = 1.25f;
    /// <summary>Content travel per unit of indicator travel.</summary>
    public const float PointerRatio = 5.8f;
    public const float PointerY = 100;
    /// <summary>Left of this the store page is coming into view.</summary>
    public const float StoreInViewX = -200;

    /// <summary>The five tab rectangles, icons and captions.</summary>
    public Node[] blocks = new Node[PageCount];
    public Node[] images = new Node[PageCount];
    public TextNode[] texts = new TextNode[PageCount];
    public Node pointer = null!;
    public Node content = null!;
    public PageScrollerNode horizontalScrollSnap = null!;
    /// <summary>The tab styled as selected; the lobby opens on the home page.</summary>
    public int selectedIndex = HomePage;

    private const float _bigValue = 336;
    private const float _smallValue = 186;
    private const float _timeDelta = 0.25f;

    private float _lastOffset = float.NaN;

    public float BarWidth => _bigValue + (PageCount - 1) * _smallValue;

    /// <summary>Styles the selected tab at once, shows its page and starts following the scroller.</summary>
    public void Init()
    {
        for (int i = 0; i < PageCount; i++)
        {
            bool on = i == selectedIndex;
            blocks[i].Size = new Vec2(on ? _bigValue : _smallValue, TabHeight);
            images[i].Y = on ? RaisedIconY : 0;
            images[i].UniformScale = on ? RaisedIconScale : 1;
            texts[i].Alpha = on ? 1 : 0;
        }
        LayoutTabs();
        horizontalScrollSnap.PageChanged += UnderMove;
        horizontalScrollSnap.GoToPage(selectedIndex, animate: false);
        Runtime.Register(this);
    }

    /// <summary>Goes to page <paramref name="index"/> and restyles the tabs for it.</summary>
    public void Switch(int index)
    {
        horizontalScrollSnap.GoToPage(index);
        UnderMove(index);
    }

    /// <summary>Restyles the tabs for page <paramref name="index"/>; also called when the player swipes there.</summary>
    public void UnderMove(int index)
    {
        if (index == selectedIndex) return;
        Runtime.Platform.Audio.PlaySound("General", "slide");
        // the tabs swish from where they are now; the frames that follow ease them over (no tween
        // objects: a page turned on every swipe would make a dozen)
        for (int i = 0; i < PageCount; i++)
        {
            _fromWidth[i] = blocks[i].Width;
            _toWidth[i] = i == index ? _bigValue : _smallValue;
            _fromIcon[i] = (images[i].Y, images[i].UniformScale, texts[i].Alpha);
            _toIcon[i] = _fromIcon[i];
        }
        _toIcon[selectedIndex] = (0, 1, 0);
        _toIcon[index] = (RaisedIconY, RaisedIconScale, 1);
        _swish = 0;
        selectedIndex = index;
    }

    private readonly float[] _fromWidth = new float[PageCount], _toWidth = new float[PageCount];
    private readonly (float Y, float Scale, float Alpha)[] _fromIcon = new (float, float, float)[PageCount], _toIcon = new (float, float, float)[PageCount];
    // seconds into the tabs' swish; past its length when they rest
    private float _swish = float.PositiveInfinity;

    private void Swish(float dt)
    {
        if (_swish > _timeDelta) return;
        _swish += dt;
        float p = _swish >= _timeDelta - 1e-5f ? 1 : Engine.Tweening.Easing.Evaluate(Engine.Tweening.Easing.Default, _swish / _timeDelta);
        for (int i = 0; i < PageCount; i++)
        {
            blocks[i].Size = new Vec2(_fromWidth[i] + (_toWidth[i] - _fromWidth[i]) * p, TabHeight);
            var (a, b) = (_fromIcon[i], _toIcon[i]);
            if (a == b) continue;
            images[i].Y = a.Y + (b.Y - a.Y) * p;
            images[i].UniformScale = a.Scale + (b.Scale - a.Scale) * p;
            texts[i].Alpha = a.Alpha + (b.Alpha - a.Alpha) * p;
        }
        LayoutTabs();
        if (p >= 1) _swish = float.PositiveInfinity;
    }

    /// <summary>The tabs sit side by side from the bar's left edge, each as wide as it is now.</summary>
    private void LayoutTabs()
    {
        float x = -BarWidth / 2;
        foreach (var b in blocks)
        {
            b.X = x + b.Width / 2;
            x += b.Width;
        }
    }

    /// <summary>The content scrolled: the indicator follows, and the store freshens as it comes into view.</summary>
    public void Move()
    {
        // content position measured from the home page, which sits in the middle of the five
        float position = HomePage * horizontalScrollSnap.Width - horizontalScrollSnap.Offset;
        pointer.Position = new Vec2(-(position / PointerRatio), PointerY);
        if (pointer.X < StoreInViewX)
        {
            var store = StoreController.GetInstance();
            store.RefreshTargetPackStatus();
            store.RefreshTargetProcess();
        }
    }

    public void Update(float dt)
    {
        Swish(dt);
        float offset = horizontalScrollSnap.Offset;
        if (offset == _lastOffset) return;
        _lastOffset = offset;
        Move();
    }
}
