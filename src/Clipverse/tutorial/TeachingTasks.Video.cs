using Clipverse.Engine.Views;

namespace Clipverse;

// Steps 13–24: shooting, editing and the upload of the first video.

/// <summary>
/// Step 13: the marker on the shoot button; done once the shooting screen is fully open. Taps wait
/// while it opens, so the answers are not taken before the tutor has explained them.
/// </summary>
public sealed class ExtraTeachingTask10 : TwoStageMarkerTeachingTask
{
    public ExtraTeachingTask10() : base(t => t.tasksUi.extraTasks[5]!,
        () => IsOpening(VideoShootController.GetInstance().videoShootPrompt),
        () => IsVisible(VideoShootController.GetInstance().videoShootPrompt), "ExtraTask4-OK", hold: true) { }
}

/// <summary>Step 14: what the shooting answers do.</summary>
public sealed class ExtraTeachingTask11 : ConversationTeachingTask
{
    public ExtraTeachingTask11() : base(14, "Task11-OK") { }
}

/// <summary>Step 15: the marker on "see the next answer", until the second answer is on screen.</summary>
public sealed class ExtraTeachingTask12 : MarkerTeachingTask
{
    public ExtraTeachingTask12() : base(t => t.tasksUi.extraTasks[6]!,
        () => VideoShootController.GetInstance().videoShootUi.pager.CurrentPage == 1, null) { }
}

/// <summary>
/// Step 16: the marker on "shoot it like this" (the other answers stay free to look at); it goes
/// when the rating screen opens, and the step ends when that screen closes.
/// </summary>
public sealed class ExtraTeachingTask13 : TwoStageMarkerTeachingTask
{
    public ExtraTeachingTask13() : this(new ViewClosing(() => VideoRatingController.GetInstance().videoRatingUi.videoRatingUiView)) { }

    private ExtraTeachingTask13(ViewClosing rating) : base(t => t.tasksUi.extraTasks[7]!,
        () => IsOpening(VideoRatingController.GetInstance().videoRatingUi.videoRatingUiView), rating.Check, null) { }
}

/// <summary>Step 17: editing comes next.</summary>
public sealed class ExtraTeachingTask14 : ConversationTeachingTask
{
    public ExtraTeachingTask14() : base(17, "Task11-OK") { }
}

/// <summary>Step 18: the marker on the edit button, until the editing screen is open.</summary>
public sealed class ExtraTeachingTask15 : MarkerTeachingTask
{
    public ExtraTeachingTask15() : base(t => t.tasksUi.extraTasks[8]!,
        () => IsVisible(CutVideoController.GetInstance().cutVideoPrompt), null) { }
}

/// <summary>Step 19: the three kinds of clip, told over the editing screen's help page.</summary>
public sealed class ExtraTeachingTask16 : ConversationTeachingTask
{
    public ExtraTeachingTask16() : base(19, "Task11-OK")
    {
        var talk = start!;
        start = () =>
        {
            HelperController.GetInstance().OpenHelp(HelpTopic.Edit);
            talk();
        };
    }
}

/// <summary>
/// Step 20: the marker on the help page's button; its first click while this step runs ends the
/// step. The click handler lets go of the button at once, so later clicks (help pages opened in
/// later edits of the run) only close the help.
/// </summary>
public sealed class ExtraTeachingTask17 : TeachingTask
{
    public ExtraTeachingTask17()
    {
        var marker = ExtraTask(9);
        var button = teachingController.closeButtonTask.closeCutVideoButton;
        void OnClick()
        {
            if (button != null) button.Clicked -= OnClick;
            if (teachingController.CurrentStep != 20) return;
            marker.Hide();
            teachingController.Complete();
        }
        start = () =>
        {
            marker.Show();
            if (button != null) button.Clicked += OnClick;
        };
    }
}

/// <summary>Step 21: how a cut is made, and the risk of spicy clips.</summary>
public sealed class ExtraTeachingTask18 : ConversationTeachingTask
{
    public ExtraTeachingTask18() : base(21, "Task11-OK") { }
}

/// <summary>Step 22: the player edits; done when the edit's rating screen closes.</summary>
public sealed class ExtraTeachingTask19 : TeachingTask
{
    public ExtraTeachingTask19()
    {
        var rating = new ViewClosing(() => VideoRatingController.GetInstance().videoRatingUi.videoRatingUiView);
        listen = () => { if (rating.Check()) Complete("ExtraTask4-OK"); };
    }
}

/// <summary>Step 23: on to the upload.</summary>
public sealed class ExtraTeachingTask20 : ConversationTeachingTask
{
    public ExtraTeachingTask20() : base(23, "Task11-OK") { }
}

/// <summary>
/// Step 24, the upload guide: the marker on the upload button with the dialog's cancel off, so the
/// upload question can only be answered yes; the marker goes when the question shows, and the
/// cancel button comes back once it has closed. When the result has finished counting, a marker on
/// its OK button; the step ends when the computer screen closes.
/// </summary>
public sealed class ExtraTeachingTask21 : TeachingTask
{
    public ExtraTeachingTask21()
    {
        var upload = ExtraTask(10);
        var ok = ExtraTask(11);
        var confirm = ConfirmController.GetInstance();
        var computer = ComputerController.GetInstance();
        var result = ResultController.GetInstance();
        var leaving = new ViewClosing(() => computer.computerPrompt);
        bool asked = false, cancelBack = false, okShown = false;
        start = () =>
        {
            upload.Show();
            TeachingController.SetOpen(teachingController.closeButtonTask.CancelButton, false);
        };
        listen = () =>
        {
            if (!asked && IsOpening(confirm.confirmPrompt))
            {
                asked = true;
                upload.Hide();
            }
            if (asked && !cancelBack && confirm.confirmPrompt.State == ViewState.Hidden)
            {
                cancelBack = true;
                TeachingController.SetOpen(teachingController.closeButtonTask.CancelButton, true);
            }
            if (!okShown && asked && computer.videoInformationPrompt.State == ViewState.Hidden && result.IsTweenComplete && result.IsOpen)
            {
                okShown = true;
                ok.Show();
            }
            if (!leaving.Check()) return;
            ok.Hide();
            upload.Hide();
            TeachingController.SetOpen(teachingController.closeButtonTask.CancelButton, true);
            teachingController.Complete();
        };
    }
}
