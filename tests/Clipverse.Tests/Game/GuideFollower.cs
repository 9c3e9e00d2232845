using Clipverse.Engine;
using Clipverse.Engine.Testing;
using Clipverse.Engine.Views;

namespace Clipverse.Tests.Game;

/// <summary>
/// Plays the guided run as a new player does, only through taps: reads the tutor to the end,
/// taps where a marker points (after checking that the tap lands on the marker's control),
/// chooses from open lists, plays the edit and taps through ratings, results and dialogs.
/// </summary>
internal sealed class GuideFollower
{
    public const string SpeechTap = Paths.SpeechTap;
    private const string Dialog = "Prompts/Confirm/Card/Normal/";

    private readonly TestHost _host;

    public GuideFollower(TestHost host) { _host = host; }

    /// <summary>The steps during which a marker was tapped (each tap landed on its control).</summary>
    public readonly SortedSet<int> MarkedSteps = new();

    /// <summary>Called before each action with the running step, so a test can look around first.</summary>
    public Action<int>? BeforeAction { get; set; }

    private static TeachingController Teaching => TeachingController.GetInstance();

    /// <summary>Acts until the sequence has reached <paramref name="step"/> (running) or ended (42).</summary>
    public void PlayTo(int step, float timeoutSeconds = 240)
    {
        int frames = (int)(timeoutSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            var t = Teaching;
            if (t.MissionCount >= step && (t.IsTaskRunning || t.MissionCount > TeachingController.StepCount)) return;
            BeforeAction?.Invoke(t.CurrentStep);
            Act();
        }
        throw new TimeoutException($"the guided run did not reach step {step}; it is at step {Teaching.CurrentStep}");
    }

    /// <summary>One tap or one frame of waiting.</summary>
    public void Act()
    {
        var t = Teaching;
        if (t.IsConversationOpen)
        {
            if (t.conversationUi.uiView.State == ViewState.Visible && _host.CanTap(SpeechTap)) _host.Tap(SpeechTap);
            else _host.Frame();
            return;
        }
        var marker = t.MarkerOnScreen();
        if (marker != null)
        {
            var centre = marker.Centre;
            var hit = _host.Host.Input.HitTest(centre);
            Assert.True(hit == marker.Target, $"step {t.CurrentStep}: the marker at {centre} is over '{hit?.Path}', not '{marker.Target?.Path}'");
            MarkedSteps.Add(t.CurrentStep);
            _host.TapAt(centre);
            return;
        }
        if (TapFirst(ConfirmController.GetInstance().confirmPrompt, Dialog + "OkButton")) return;
        var plan = WritePlanController.GetInstance().writePlanUi;
        if (ChooseFrom(plan.themePrompt, "WritePlan/ThemeList", 6)) return;
        if (ChooseFrom(plan.actionPrompt, "WritePlan/ActionList", 19)) return;
        if (ChooseFrom(plan.locationPrompt, "WritePlan/LocationList", 19)) return;
        if (TapFirst(VideoRatingController.GetInstance().videoRatingUi.videoRatingUiView, Paths.RatingTap)) return;
        var result = ResultController.GetInstance();
        if (result.IsOpen && !result.IsTweenComplete && _host.CanTap(Paths.ResultTap)) { _host.Tap(Paths.ResultTap); return; }
        var cut = CutVideoController.GetInstance();
        if (cut.IsOpen && !HelperController.GetInstance().IsShowing && cut.IsSettled && !cut.mask.Active && cut.ActionPointsLeft > 0)
        {
            Swap(cut);
            return;
        }
        _host.Frame();
    }

    private bool TapFirst(AnimatedView view, string path)
    {
        if (view.State != ViewState.Visible || !_host.CanTap(path)) return false;
        _host.Tap(path);
        return true;
    }

    private bool ChooseFrom(AnimatedView list, string path, int count)
    {
        if (list.State != ViewState.Visible) return false;
        for (int i = 0; i < count; i++)
        {
            var item = $"{path}/Card/Grid/Item{i}";
            if (!_host.CanTap(item)) continue;
            _host.Tap(item);
            return true;
        }
        return false;
    }

    // Any swap will do: a swap that cuts nothing still spends one.
    private void Swap(CutVideoController cut)
    {
        _host.Tap(Paths.CutSlots[0]);
        _host.Tap(Paths.CutSlots[1]);
        _host.Until(() => cut.IsSettled || cut.ActionPointsLeft == 0, 10, "the row to settle");
    }
}
