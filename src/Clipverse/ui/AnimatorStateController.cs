using Clipverse.Engine.Animation;

namespace Clipverse;

/// <summary>
/// The one-shot animation-end slot: a screen that plays an authored animation registers its
/// follow-up here just before starting it; the animation's end event runs it once. Registering a
/// second follow-up before the first animation ends replaces the first.
/// </summary>
public static class AnimatorStateController
{
    private static Action? _endAction;

    public static void SetEndAction(Action? action) => _endAction = action;
    public static Action? GetAction() => _endAction;
    public static void Clear() => _endAction = null;
}

/// <summary>Sits on an animated object; the end event of its animations calls <see cref="Play"/>.</summary>
public sealed class AnimatorStateSensor
{
    /// <summary>Attaches a sensor to an animator: every state end runs the slot.</summary>
    public static AnimatorStateSensor Attach(Animator animator)
    {
        var sensor = new AnimatorStateSensor();
        animator.StateEnded += _ => sensor.Play();
        return sensor;
    }

    public void Play()
    {
        var action = AnimatorStateController.GetAction();
        if (action == null) return;
        AnimatorStateController.Clear();
        action();
    }
}
