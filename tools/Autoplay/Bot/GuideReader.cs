using Clipverse.Engine.Views;

namespace Clipverse.Autoplay;

/// <summary>
/// How the bot plays a new account's guided first run: like a new player it reads the tutor to
/// the end and taps whatever a marker points at — the node under the marker's centre, found by the
/// same hit test a tap uses. It knows nothing of the steps; when no marker is up, the screens' own
/// logic plays (a list to choose from, the edit, ratings, results, dialogs).
/// </summary>
public sealed class GuideReader
{
    public const string SpeechTap = "Teaching/Conversation/Tap";

    private readonly Eyes _eyes;

    public GuideReader(Eyes eyes) { _eyes = eyes; }

    /// <summary>Taps marked by the guide so far (for the report and tests).</summary>
    public int MarkerTaps { get; private set; }

    /// <summary>What the guide asks for now; null when it asks nothing and the screens' logic should play.</summary>
    public BotAction? Next()
    {
        var teaching = TeachingController.GetInstance();
        if (!teaching.IsTaskRunning) return null;
        if (teaching.IsConversationOpen)
            return teaching.conversationUi.uiView.State == ViewState.Visible ? BotAction.TapOn(SpeechTap) : BotAction.Wait;
        var marker = teaching.MarkerOnScreen();
        if (marker != null)
        {
            var hit = _eyes.Host.Host.Input.HitTest(marker.Centre);
            if (hit == null) return BotAction.Wait;
            MarkerTaps++;
            return BotAction.TapOn(hit.Path);
        }
        // a marker is on its way (its control still coming in): wait for it unless something covers the screen
        if (teaching.MarkerWanted() != null && !Covered()) return BotAction.Wait;
        return null;
    }

    private static bool Covered() =>
        ConfirmController.GetInstance().confirmPrompt.IsVisible
        || FinishTargetController.GetInstance().IsOpen
        || TimeController.GetInstance().invitationUiView.IsVisible
        || VideoRatingController.GetInstance().IsOpen
        || ResultController.GetInstance().IsOpen;
}
