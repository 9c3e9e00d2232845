using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Engine.Testing;

/// <summary>
/// A finger that keeps dragging a scroll view, stroke after stroke, towards its far end and back
/// again, through the same pointer events a mouse sends: a bench of a scrolling screen (--bench
/// --swipe) times the drag, the snapping or the inertia and the rows coming into view, and tests
/// scroll the same way.
/// </summary>
public sealed class ScrollSwipe
{
    private const float StrokeSeconds = 0.35f, RestSeconds = 0.3f;
    // how far one stroke drags, as a share of the view along its axis
    private const float Reach = 0.6f;

    private readonly string _path;
    private ScrollViewNode? _view;
    private Scene? _scene;
    private float _t;
    private bool _down;
    private int _direction = 1;
    private Vec2 _from, _to;

    public ScrollSwipe(string path) { _path = path; }

    /// <summary>Moves the finger on by one frame (before the frame's tick); throws when no scroll view is at the path.</summary>
    public void Step(SceneHost host, float dt)
    {
        var scene = host.Current;
        if (scene == null) return;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _view = scene.Find(_path) as ScrollViewNode
                ?? throw new InvalidOperationException($"no scroll view at {_path}");
            _t = 0;
            _down = false;
        }
        var view = _view!;
        _t += dt;
        if (!_down)
        {
            if (_t < RestSeconds) return;
            // at an end, turn round
            if (view.MaxOffset > 0 && view.Normalized >= 0.99f) _direction = -1;
            else if (view.Normalized <= 0.01f) _direction = 1;
            var centre = view.WorldCenter;
            view.GetWorld(out _, out var scale);
            // content moves with the finger: dragging up (or left) shows what lies further on
            var half = view.Vertical
                ? new Vec2(0, view.Height * Math.Abs(scale.Y) * Reach * 0.5f * _direction)
                : new Vec2(-view.Width * Math.Abs(scale.X) * Reach * 0.5f * _direction, 0);
            _from = centre - half;
            _to = centre + half;
            host.Input.PointerDown(_from);
            _down = true;
            _t = 0;
            return;
        }
        float k = Math.Min(1, _t / StrokeSeconds);
        var at = _from + (_to - _from) * k;
        host.Input.PointerMove(at, dt);
        if (k < 1) return;
        host.Input.PointerUp(at);
        _down = false;
        _t = 0;
    }
}
