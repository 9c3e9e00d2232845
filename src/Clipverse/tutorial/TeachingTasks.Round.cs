using Clipverse.Engine.Views;

namespace Clipverse;

// Steps 25–28 and 37–41: the video library, the way to the shop, and the first night.

/// <summary>Step 25: the first video is out; the library keeps every upload.</summary>
public sealed class ExtraTeachingTask24 : ConversationTeachingTask
{
    public ExtraTeachingTask24() : base(25, "Task11-OK") { }
}

/// <summary>Step 26: the marker on the video library's button, until the library opens.</summary>
public sealed class ExtraTeachingTask22 : MarkerTeachingTask
{
    public ExtraTeachingTask22() : base(t => t.tasksUi.extraTasks[12]!,
        () => IsOpening(VideosController.GetInstance().video), null) { }
}

/// <summary>Step 27: the marker on the library's close button, until the library closes.</summary>
public sealed class ExtraTeachingTask23 : MarkerTeachingTask
{
    public ExtraTeachingTask23() : this(new ViewClosing(() => VideosController.GetInstance().video)) { }

    private ExtraTeachingTask23(ViewClosing library) : base(t => t.tasksUi.extraTasks[13]!, library.Check, null) { }
}

/// <summary>Step 28: off to the shop.</summary>
public sealed class TeachingTask22 : ConversationTeachingTask
{
    public TeachingTask22() : base(28, "Task22-OK") { }
}

/// <summary>Step 37: time for bed.</summary>
public sealed class TeachingTask31 : ConversationTeachingTask
{
    public TeachingTask31() : base(37, "Task31-OK") { }
}

/// <summary>Step 38: the marker on the bed, until the sleep question shows.</summary>
public sealed class TeachingTask32 : MarkerTeachingTask
{
    public TeachingTask32() : base(t => t.tasksUi.Tasks[8]!,
        () => IsOpening(ConfirmController.GetInstance().confirmPrompt), "Task32-OK") { }
}

/// <summary>Step 39: the sleep question cannot be declined; its cancel button comes back once it has closed.</summary>
public sealed class TeachingTask33 : TeachingTask
{
    public TeachingTask33()
    {
        var confirm = ConfirmController.GetInstance();
        bool seen = false;
        start = () => TeachingController.SetOpen(confirm.cancelButton, false);
        listen = () =>
        {
            if (confirm.confirmPrompt.State != ViewState.Hidden) { seen = true; return; }
            if (!seen) return;
            TeachingController.SetOpen(confirm.cancelButton, true);
            Complete("Task33-OK");
        };
    }
}

/// <summary>
/// Step 40: the first night passes; done when the dialog is gone and the night curtain has lifted —
/// or as soon as the new round has begun, which the round clock lets happen while the last, faint
/// part of the curtain still fades, so the room never takes a tap before the tutor's farewell.
/// </summary>
public sealed class TeachingTask34 : TeachingTask
{
    public TeachingTask34()
    {
        var confirm = ConfirmController.GetInstance();
        var time = TimeController.GetInstance();
        bool night = false;
        listen = () =>
        {
            if (time.IsNight) { night = true; return; }
            if (confirm.confirmPrompt.State != ViewState.Hidden) return;
            if (!night && time.blackMask.blackImage.Alpha > 0) return;
            Complete("Task34-OK");
        };
    }
}

/// <summary>
/// Step 41: the farewell. When it has been read: the goal screen, the end of the sequence, every
/// button back, and the tutorial marked as done (saved with the account's next save).
/// </summary>
public sealed class TeachingTask35 : TeachingTask
{
    public readonly TeachingController.Conversation conversation = TeachingConversations.Get(41);

    public TeachingTask35()
    {
        start = () => teachingController.ActiveConversation(conversation);
        listen = () =>
        {
            if (!conversation.isEnd) return;
            TeachingController.Log("Task35-OK");
            GameController.GetInstance().OpenSubscription1000UiView();
            teachingController.Complete();
            teachingController.OpenAllClosedButton();
            GameSaveController.GetInstance().gameSaveData.isNeedTeaching = false;
        };
    }
}
