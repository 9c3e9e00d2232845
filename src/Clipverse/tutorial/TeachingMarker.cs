using Clipverse.Engine;
using Clipverse.Engine.Input;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// A pointer over the control a new player must press: a glowing frame that breathes around the
/// control and a hand that taps at it. It is placed every frame from the control's own world
/// rectangle, so it stays on the control wherever that moves and however the window is sized.
/// It shows only while a tap could reach the control (a dialog or a conversation on top hides
/// it); a modal marker also dims the rest of the screen and swallows taps outside the control.
/// </summary>
public sealed class TeachingMarker
{
    public const float Padding = 16;
    public const float BreathSeconds = 1.1f;
    public const float TapSeconds = 0.9f;
    public const float HandTravel = 22;
    public static readonly Rgba ShieldColour = new(0.08f, 0.06f, 0.16f, 0.45f);

    private readonly ImageNode[] _shield = new ImageNode[4];
    private readonly ImageNode _frame;
    private readonly ImageNode _hand;
    private readonly Func<Node?> _find;
    private Node? _target;
    private bool _wanted;
    private float _time;

    /// <param name="layer">The full-screen group the marker draws in.</param>
    /// <param name="name">Its node name ("Task0", "ExtraTask10").</param>
    /// <param name="target">Finds the control (looked up on first use: some screens are built later).</param>
    /// <param name="modal">Dim the rest of the screen and keep taps off it.</param>
    public TeachingMarker(Node layer, string name, Func<Node?> target, bool modal = true)
    {
        _find = target;
        Modal = modal;
        root = Ui.Group(layer, name, 0, 0, layer.Width, layer.Height);
        root.Active = false;
        for (int i = 0; i < 4; i++)
        {
            _shield[i] = root.Add(new ImageNode("Shield" + i, Sprites.White, 0, 0)
            {
                Color = ShieldColour, BlocksInput = true, Pivot = Vec2.Zero, Anchor = Vec2.Zero, Active = modal,
            });
        }
        _frame = root.Add(new ImageNode("Frame", Sprites.ClipOutline, 100, 100) { Color = Palette.Gold, Anchor = Vec2.Zero });
        // the hand's fingertip is its pivot, so it lands on the control's centre
        _hand = root.Add(new ImageNode("Hand", Sprites.TeachHand, 150, 150) { Anchor = Vec2.Zero, Pivot = new Vec2(0.38f, 0.96f) });
    }

    public readonly Node root;
    public bool Modal { get; }

    public Node? Target => _target ??= _find();

    /// <summary>The running step wants this marker up.</summary>
    public bool IsShown => _wanted;

    /// <summary>Up and drawn: wanted, and its control can be tapped.</summary>
    public bool IsOnScreen => root.Active;

    /// <summary>The centre of the frame in world (design) space: where the marker points.</summary>
    public Vec2 Centre => _frame.WorldCenter;

    public void Show()
    {
        _wanted = true;
        _time = 0;
    }

    public void Hide()
    {
        _wanted = false;
        root.Active = false;
    }

    /// <summary>Follows the control and breathes; hides while the control cannot be tapped.</summary>
    public void Update(InputRouter input, float dt)
    {
        if (!_wanted) return;
        var target = Target;
        bool was = root.Active;
        // the marker's own dimming must not stand in the way of the test
        root.Active = false;
        bool reachable = target != null && target.ActiveInHierarchy && target.WorldAlpha > 0.5f
                         && input.HitTest(target.WorldCenter) == target;
        if (!reachable) return;
        if (!was) _time = 0;
        root.Active = true;
        _time += dt;
        Place(target!);
    }

    private void Place(Node target)
    {
        // the layer fills the design space from its bottom-left corner, so local = world - corner
        root.GetWorldRect(out var origin, out _);
        target.GetWorldRect(out var min, out var max);
        min -= origin;
        max -= origin;
        var centre = (min + max) * 0.5f;
        var size = max - min;
        float breath = 1 + 0.05f * MathF.Sin(_time * MathF.Tau / BreathSeconds);
        _frame.Position = centre;
        _frame.Size = new Vec2(size.X + 2 * Padding, size.Y + 2 * Padding);
        _frame.UniformScale = breath;
        _frame.Alpha = 0.75f + 0.25f * MathF.Sin(_time * MathF.Tau / BreathSeconds);
        float tap = MathF.Abs(MathF.Sin(_time * MathF.PI / TapSeconds));
        // right of the centre, so the control's own label stays in view
        float dx = MathF.Min(size.X * 0.22f, 120);
        _hand.Position = new Vec2(centre.X + dx, centre.Y - size.Y * 0.08f - HandTravel * tap);
        if (!Modal) return;
        float x0 = min.X - Padding, x1 = max.X + Padding, y0 = min.Y - Padding, y1 = max.Y + Padding;
        float w = root.Width, h = root.Height;
        const float bleed = 200; // past the screen edges, for letterboxed windows
        SetRect(_shield[0], -bleed, y1, w + 2 * bleed, h + bleed - y1);      // above
        SetRect(_shield[1], -bleed, -bleed, w + 2 * bleed, y0 + bleed);      // below
        SetRect(_shield[2], -bleed, y0, x0 + bleed, y1 - y0);                // left
        SetRect(_shield[3], x1, y0, w + bleed - x1, y1 - y0);                // right
    }

    private static void SetRect(ImageNode n, float x, float y, float w, float h)
    {
        n.Position = new Vec2(x, y);
        n.Size = new Vec2(MathF.Max(0, w), MathF.Max(0, h));
    }
}
