using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Engine.Input;

/// <summary>
/// Turns pointer and key events (design coordinates, y up) into button presses, clicks, field
/// focus, drags and wheel scrolls on the active scene's tree. The top-most active node that takes
/// input under the pointer wins; a node that is faded out, shrunk to nothing or clipped away is
/// not there for the pointer.
/// </summary>
public sealed class InputRouter
{
    private readonly SceneHost _host;
    private Node? _pressed;
    private ScrollViewNode? _scroll;
    private Vec2 _downAt, _last;
    private bool _dragging;
    private const float DragThreshold = 18;

    public InputRouter(SceneHost host) { _host = host; }

    /// <summary>When set, every tap is ignored (a scene transition or a modal overlay in the host).</summary>
    public bool Blocked;

    /// <summary>The button under the pointer since the last press, for the renderer's pressed look.</summary>
    public Node? Pressed => _pressed;

    internal void Reset()
    {
        if (_pressed is ButtonNode b) b.Release(false);
        _pressed = null;
        _scroll = null;
        _dragging = false;
        // the scene that had the focus is going: its field ends nothing in the next one
        InputFieldNode.DropFocus();
    }

    /// <summary>The node a tap at this point would reach, or null.</summary>
    public Node? HitTest(Vec2 world)
    {
        var root = _host.Current?.Root;
        return root == null ? null : Hit(root, world, 1, root.Position, root.Scale);
    }

    // Walks down from the root with each node's world pivot and scale (the same arithmetic as
    // Node.GetWorld), and skips a subtree whose bounds the point lies outside of.
    private static Node? Hit(Node n, Vec2 p, float parentAlpha, Vec2 pivot, Vec2 scale)
    {
        if (!n.Active) return null;
        float alpha = parentAlpha * n.Alpha;
        if (alpha < 0.01f || n.Scale.X == 0 || n.Scale.Y == 0) return null;
        if (n.TryGetSubtreeBounds(out float x0, out float y0, out float x1, out float y1))
        {
            float ax = pivot.X + x0 * scale.X, bx = pivot.X + x1 * scale.X, ay = pivot.Y + y0 * scale.Y, by = pivot.Y + y1 * scale.Y;
            // a hair wider than the rectangles in it: their edges are worked out in another order
            const float e = 0.01f;
            if (p.X < MathF.Min(ax, bx) - e || p.X > MathF.Max(ax, bx) + e || p.Y < MathF.Min(ay, by) - e || p.Y > MathF.Max(ay, by) + e) return null;
        }
        bool inside = n.Contains(p, pivot, scale);
        if (n.ClipChildren && !inside) return null;
        var children = n.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            var c = children[i];
            var h = Hit(c, p, alpha, pivot + c.LocalPivotInParent() * scale, scale * c.Scale);
            if (h != null) return h;
        }
        return inside && n.TakesInput ? n : null;
    }

    /// <summary>Whether a tap at the button's centre would press it: taps not blocked, interactable, on the screen and on top.</summary>
    public bool CanPress(ButtonNode button)
    {
        if (Blocked || !button.ActiveInHierarchy || !button.Interactable) return false;
        var centre = button.WorldCenter;
        // a finger cannot reach a button slid off the screen (a hidden bar), though nothing covers it there
        if (centre.X < 0 || centre.Y < 0 || centre.X > Scene.DesignWidth || centre.Y > Scene.DesignHeight) return false;
        return HitTest(centre) == button;
    }

    /// <summary>Taps the button at its centre, as a finger would, when <see cref="CanPress"/> allows it.</summary>
    public bool Press(ButtonNode button)
    {
        if (!CanPress(button)) return false;
        var at = button.WorldCenter;
        PointerDown(at);
        PointerUp(at);
        return true;
    }

    public void PointerDown(Vec2 world)
    {
        if (Blocked) return;
        Reset();
        _downAt = _last = world;
        var hit = HitTest(world);
        _pressed = hit;
        _scroll = FindScroll(hit);
        if (hit is ButtonNode b && b.Interactable) b.Press();
        if (hit is InputFieldNode f) f.Focus();
        else InputFieldNode.ClearFocus();
    }

    public void PointerMove(Vec2 world, float dt)
    {
        if (_pressed == null && _scroll == null) return;
        if (!_dragging && _scroll != null && (MathF.Abs(world.X - _downAt.X) + MathF.Abs(world.Y - _downAt.Y)) > DragThreshold)
        {
            _dragging = true;
            if (_pressed is ButtonNode b) b.Release(false);
            _pressed = null;
            _scroll.BeginDrag();
        }
        if (_dragging && _scroll != null) _scroll.DragBy(world - _last, dt);
        _last = world;
    }

    public void PointerUp(Vec2 world)
    {
        if (_dragging)
        {
            _scroll?.EndDrag();
            _dragging = false;
            _scroll = null;
            return;
        }
        var pressed = _pressed;
        _pressed = null;
        _scroll = null;
        if (pressed is ButtonNode b)
        {
            bool still = pressed.ActiveInHierarchy && HitTest(world) == pressed;
            if (still && b.Interactable && !string.IsNullOrEmpty(b.ClickSound))
            {
                int slash = b.ClickSound.IndexOf('/');
                if (slash > 0) _host.Platform.Audio.PlaySound(b.ClickSound[..slash], b.ClickSound[(slash + 1)..]);
            }
            b.Release(still);
        }
    }

    public void Wheel(Vec2 world, float notches)
    {
        if (Blocked) return;
        var s = FindScroll(HitTest(world));
        s?.Wheel(notches);
    }

    public void TextInput(string text) => InputFieldNode.Current?.Type(text);
    public void Backspace() => InputFieldNode.Current?.Backspace();
    public void Enter() => InputFieldNode.ClearFocus();

    private static ScrollViewNode? FindScroll(Node? n)
    {
        for (; n != null; n = n.Parent) if (n is ScrollViewNode s) return s;
        return null;
    }
}
