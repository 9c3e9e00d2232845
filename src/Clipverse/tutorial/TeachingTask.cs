using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// One step of the guided run: a start action and a listen action, polled every frame while the
/// step runs, which completes the step when what it waits for has happened.
/// </summary>
public abstract class TeachingTask
{
    public readonly TeachingController teachingController = TeachingController.GetInstance();
    public Action? start;
    public Action? listen;

    protected void Complete(string? logLine)
    {
        if (logLine != null) TeachingController.Log(logLine);
        teachingController.Complete();
    }

    protected TeachingMarker Task(int index) => teachingController.tasksUi.Tasks[index]
        ?? throw new InvalidOperationException($"the guided run has no marker Tasks[{index}]");

    protected TeachingMarker ExtraTask(int index) => teachingController.tasksUi.extraTasks[index]
        ?? throw new InvalidOperationException($"the guided run has no marker extraTasks[{index}]");

    protected static bool IsOpening(AnimatedView v) => v.State is ViewState.Showing or ViewState.Visible;
    protected static bool IsVisible(AnimatedView v) => v.State == ViewState.Visible;
}

/// <summary>Shows a conversation; done when its last line has been dismissed.</summary>
public abstract class ConversationTeachingTask : TeachingTask
{
    public readonly TeachingController.Conversation conversation;

    protected ConversationTeachingTask(int step, string? logLine)
    {
        conversation = TeachingConversations.Get(step);
        start = () => teachingController.ActiveConversation(conversation);
        listen = () => { if (conversation.isEnd) Complete(logLine); };
    }
}

/// <summary>Points at a control; when the watched screen gets there, the pointer goes and the step is done.</summary>
public abstract class MarkerTeachingTask : TeachingTask
{
    protected MarkerTeachingTask(Func<TeachingController, TeachingMarker> marker, Func<bool> reached, string? logLine)
    {
        TeachingMarker? m = null;
        start = () => (m = marker(teachingController)).Show();
        listen = () =>
        {
            if (!reached()) return;
            m!.Hide();
            Complete(logLine);
        };
    }
}

/// <summary>
/// Points at a control; the pointer goes as soon as the next screen starts to open, and the step
/// is done once that screen has moved on (visible, or closed again). With <paramref name="hold"/>,
/// taps wait meanwhile: the next step speaks over that screen, and a tap in between would answer
/// what the tutor has not explained yet.
/// </summary>
public abstract class TwoStageMarkerTeachingTask : TeachingTask
{
    protected TwoStageMarkerTeachingTask(Func<TeachingController, TeachingMarker> marker, Func<bool> leave, Func<bool> done,
        string? logLine, bool hold = false)
    {
        TeachingMarker? m = null;
        start = () => (m = marker(teachingController)).Show();
        listen = () =>
        {
            if (m!.IsShown && leave())
            {
                m.Hide();
                if (hold) teachingController.HoldInput(true);
            }
            if (m.IsShown || !done()) return;
            teachingController.HoldInput(false);
            Complete(logLine);
        };
    }
}

/// <summary>Keeps a choice list from closing without a choice: its close button is off until the list closes.</summary>
public abstract class LockTeachingTask : TeachingTask
{
    protected LockTeachingTask(Func<TeachingController, ButtonNode?> button, Func<AnimatedView> list, string? logLine)
    {
        var closed = new ViewClosing(list);
        start = () =>
        {
            TeachingController.SetOpen(button(teachingController), false);
            closed.Reset();
        };
        listen = () =>
        {
            if (!closed.Check()) return;
            TeachingController.SetOpen(button(teachingController), true);
            Complete(logLine);
        };
    }
}

/// <summary>
/// Tells when a view is closing: hiding, or hidden after it was seen open during the step (a
/// hide can run from start to end between two polls, and a view not yet open is not closing).
/// </summary>
public sealed class ViewClosing
{
    private readonly Func<AnimatedView> _view;
    private bool _seenOpen;

    public ViewClosing(Func<AnimatedView> view) { _view = view; }

    public void Reset() => _seenOpen = false;

    public bool Check()
    {
        var v = _view();
        if (v.State == ViewState.Hiding) return true;
        if (v.State != ViewState.Hidden) { _seenOpen = true; return false; }
        return _seenOpen;
    }
}
