using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse.Engine.Views;

public enum ViewState { Hidden, Showing, Visible, Hiding }

/// <summary>How a view enters and leaves.</summary>
public enum ViewMotion
{
    /// <summary>Scales up from small with a bounce and fades in; shrinks and fades out.</summary>
    Pop,
    Fade,
    /// <summary>Moves from <see cref="AnimatedView.ShowFrom"/> to the rest position, and out to <see cref="AnimatedView.HideTo"/>.</summary>
    Slide,
    /// <summary>Appears and disappears at once.</summary>
    None,
}

/// <summary>
/// Show and hide with an animation, or instantly, through the four states
/// hidden → showing → visible → hiding → hidden. Hidden views are inactive.
/// </summary>
public sealed class AnimatedView
{
    public AnimatedView(Node node, ViewMotion motion = ViewMotion.Pop, bool startVisible = false)
    {
        Node = node;
        node.View = this;
        Motion = motion;
        RestPosition = node.Position;
        ShowFrom = node.Position;
        HideFrom = node.Position;
        HideTo = node.Position;
        State = startVisible ? ViewState.Visible : ViewState.Hidden;
        node.Active = startVisible;
    }

    public Node Node { get; }
    public ViewMotion Motion;
    public ViewState State { get; private set; }
    public float ShowSeconds = 0.3f;
    public float HideSeconds = 0.2f;
    public Ease ShowEase = Ease.OutBack;
    public Ease HideEase = Ease.InBack;
    /// <summary>Where the node rests while visible.</summary>
    public Vec2 RestPosition;
    /// <summary>Start point of the show movement (slides).</summary>
    public Vec2 ShowFrom;
    /// <summary>Start point of the hide movement (slides).</summary>
    public Vec2 HideFrom;
    /// <summary>End point of the hide movement (slides).</summary>
    public Vec2 HideTo;
    /// <summary>For fading views: a child that also pops in (a dialog's card over its fading mask).</summary>
    public Node? PopChild;
    /// <summary>The button the back key presses while this view is open (its close or cancel button).</summary>
    public ButtonNode? BackButton;

    /// <summary>Anything but hidden: opening, open or still closing.</summary>
    public bool IsVisible => State != ViewState.Hidden;

    public event Action? Shown;
    public event Action? Hidden;

    private Tween? _tween;

    public void Show()
    {
        if (State is ViewState.Showing or ViewState.Visible) return;
        Stop();
        State = ViewState.Showing;
        Node.Active = true;
        var tweens = Runtime.Tweens;
        switch (Motion)
        {
            case ViewMotion.None: FinishShow(); return;
            case ViewMotion.Pop:
                Node.Position = RestPosition;
                Node.UniformScale = 0.6f;
                Node.Alpha = 0;
                tweens.Float(0, 1, ShowSeconds * 0.6f, a => Node.Alpha = a, this).SetEase(Ease.Linear);
                _tween = tweens.Float(0.6f, 1, ShowSeconds, s => Node.UniformScale = s, this).SetEase(ShowEase);
                break;
            case ViewMotion.Fade:
                Node.Position = RestPosition;
                Node.Alpha = 0;
                _tween = tweens.Float(0, 1, ShowSeconds, a => Node.Alpha = a, this).SetEase(Ease.Linear);
                if (PopChild != null)
                {
                    var child = PopChild;
                    child.UniformScale = 0.6f;
                    tweens.Float(0.6f, 1, ShowSeconds, s => child.UniformScale = s, this).SetEase(ShowEase);
                }
                break;
            case ViewMotion.Slide:
                Node.Alpha = 1;
                Node.Position = ShowFrom;
                var from = ShowFrom;
                var to = RestPosition;
                _tween = tweens.Float(0, 1, ShowSeconds, p => Node.Position = Vec2.Lerp(from, to, p), this).SetEase(ShowEase);
                break;
        }
        _tween!.OnComplete(FinishShow);
    }

    public void Hide()
    {
        if (State is ViewState.Hiding or ViewState.Hidden) return;
        Stop();
        State = ViewState.Hiding;
        var tweens = Runtime.Tweens;
        switch (Motion)
        {
            case ViewMotion.None: FinishHide(); return;
            case ViewMotion.Pop:
                tweens.Float(Node.Alpha, 0, HideSeconds, a => Node.Alpha = a, this).SetEase(Ease.Linear);
                _tween = tweens.Float(Node.UniformScale, 0.7f, HideSeconds, s => Node.UniformScale = s, this).SetEase(HideEase);
                break;
            case ViewMotion.Fade:
                _tween = tweens.Float(Node.Alpha, 0, HideSeconds, a => Node.Alpha = a, this).SetEase(Ease.Linear);
                if (PopChild != null)
                {
                    var child = PopChild;
                    tweens.Float(child.UniformScale, 0.8f, HideSeconds, s => child.UniformScale = s, this).SetEase(HideEase);
                }
                break;
            case ViewMotion.Slide:
                var from = HideFrom;
                var to = HideTo;
                Node.Position = from;
                _tween = tweens.Float(0, 1, HideSeconds, p => Node.Position = Vec2.Lerp(from, to, p), this).SetEase(HideEase);
                break;
        }
        _tween!.OnComplete(FinishHide);
    }

    public void ShowInstant()
    {
        Stop();
        State = ViewState.Showing;
        FinishShow();
    }

    public void HideInstant()
    {
        Stop();
        State = ViewState.Hiding;
        FinishHide();
    }

    private void FinishShow()
    {
        if (State != ViewState.Showing) return;
        Node.Active = true;
        Node.Alpha = 1;
        Node.UniformScale = 1;
        Node.Position = RestPosition;
        if (PopChild != null) PopChild.UniformScale = 1;
        State = ViewState.Visible;
        Shown?.Invoke();
    }

    private void FinishHide()
    {
        if (State != ViewState.Hiding) return;
        Node.Active = false;
        if (Motion == ViewMotion.Slide) Node.Position = HideTo;
        State = ViewState.Hidden;
        Hidden?.Invoke();
    }

    private void Stop()
    {
        _tween = null;
        if (SceneHostHasScene()) Runtime.Tweens.KillAll(this);
    }

    private static bool SceneHostHasScene() => Scenes.SceneHost.Instance?.Current != null;
}
