using Clipverse.Engine.Views;

namespace Clipverse;

// Steps 1–12: the welcome, the computer and the first plan.

/// <summary>
/// Step 1: the tutor greets the player, states the goal and sends them to the computer. A notice
/// already open (the save file was damaged and mended) is read first: the tutor waits for it to
/// close instead of closing it unread.
/// </summary>
public sealed class TeachingTask1 : ConversationTeachingTask
{
    public TeachingTask1() : base(1, "Task1-OK")
    {
        var talk = start!;
        var ended = listen!;
        var confirm = ConfirmController.GetInstance();
        bool talking = false;
        bool Quiet() => confirm.confirmPrompt.State == ViewState.Hidden && confirm.WaitingCount == 0;
        void Talk()
        {
            talking = true;
            talk();
        }
        start = () =>
        {
            teachingController.CloseLeaveButtons();
            if (Quiet()) Talk();
        };
        listen = () =>
        {
            if (talking) ended();
            else if (Quiet()) Talk();
        };
    }
}

/// <summary>Step 2: the marker on the computer, until the computer screen opens.</summary>
public sealed class TeachingTask2 : MarkerTeachingTask
{
    public TeachingTask2() : base(t => t.tasksUi.Tasks[0]!,
        () => IsOpening(ComputerController.GetInstance().computerPrompt), "Task2-OK") { }
}

/// <summary>Step 3: why the plan matters.</summary>
public sealed class ExtraTeachingTask1 : ConversationTeachingTask
{
    public ExtraTeachingTask1() : base(3, "ExtraTask1-OK") { }
}

/// <summary>Step 4: the marker on the empty slot, until the plan screen opens.</summary>
public sealed class ExtraTeachingTask2 : MarkerTeachingTask
{
    public ExtraTeachingTask2() : base(t => t.tasksUi.extraTasks[0]!,
        () => IsOpening(WritePlanController.GetInstance().writePlanUi.writePlanPrompt), "ExtraTask2-OK") { }
}

/// <summary>Step 5: the marker on the theme button, until the theme list opens.</summary>
public sealed class ExtraTeachingTask3 : MarkerTeachingTask
{
    public ExtraTeachingTask3() : base(t => t.tasksUi.extraTasks[1]!,
        () => IsOpening(WritePlanController.GetInstance().writePlanUi.themePrompt), "ExtraTask2-OK") { }
}

/// <summary>Step 6: the theme list closes only by choosing a theme.</summary>
public sealed class ExtraTeachingTask4 : LockTeachingTask
{
    public ExtraTeachingTask4() : base(t => t.closeButtonTask.themeCloseButton,
        () => WritePlanController.GetInstance().writePlanUi.themePrompt, "ExtraTask4-OK") { }
}

/// <summary>Step 7: the marker on the action button, until the action list opens.</summary>
public sealed class ExtraTeachingTask5 : MarkerTeachingTask
{
    public ExtraTeachingTask5() : base(t => t.tasksUi.extraTasks[2]!,
        () => IsOpening(WritePlanController.GetInstance().writePlanUi.actionPrompt), "ExtraTask2-OK") { }
}

/// <summary>Step 8: the action list closes only by choosing an action.</summary>
public sealed class ExtraTeachingTask6 : LockTeachingTask
{
    public ExtraTeachingTask6() : base(t => t.closeButtonTask.actionCloseButton,
        () => WritePlanController.GetInstance().writePlanUi.actionPrompt, "ExtraTask4-OK") { }
}

/// <summary>Step 9: the marker on the location button, until the location list opens.</summary>
public sealed class ExtraTeachingTask7 : MarkerTeachingTask
{
    public ExtraTeachingTask7() : base(t => t.tasksUi.extraTasks[3]!,
        () => IsOpening(WritePlanController.GetInstance().writePlanUi.locationPrompt), "ExtraTask2-OK") { }
}

/// <summary>Step 10: the location list closes only by choosing a location.</summary>
public sealed class ExtraTeachingTask8 : LockTeachingTask
{
    public ExtraTeachingTask8() : base(t => t.closeButtonTask.locationCloseButton,
        () => WritePlanController.GetInstance().writePlanUi.locationPrompt, "ExtraTask4-OK") { }
}

/// <summary>
/// Step 11: the marker on the finished plan's button (the title and the guest stay free to
/// change); it goes when the rating screen opens, and the step ends when that screen closes.
/// </summary>
public sealed class ExtraTeachingTask9 : TwoStageMarkerTeachingTask
{
    public ExtraTeachingTask9() : this(new ViewClosing(() => VideoRatingController.GetInstance().videoRatingUi.videoRatingUiView)) { }

    private ExtraTeachingTask9(ViewClosing rating) : base(t => t.tasksUi.extraTasks[4]!,
        () => IsOpening(VideoRatingController.GetInstance().videoRatingUi.videoRatingUiView), rating.Check, "ExtraTask4-OK") { }
}

/// <summary>Step 12: action points, and on to shooting.</summary>
public sealed class TeachingTask6 : ConversationTeachingTask
{
    public TeachingTask6() : base(12, "Task6-OK") { }
}
