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
    private readonly Eyes _eyes;

    public GuideReader(Eyes eyes) { _eyes = eyes; }

    private readonly HashSet<TeachingMarker> _followed = new();
    private TeachingMarker? _lastMarker;
    private float _lastTapTime;

    /// <summary>A player taps a marked control once and watches what it does before tapping it again.</summary>
    public const float RetapSeconds = 0.6f;

    /// <summary>Taps where the guide's markers pointed, so far (for the report and tests).</summary>
    public int MarkerTaps { get; private set; }

    /// <summary>Different markers followed so far (each marker of a scene counts once).</summary>
    public int MarkersFollowed => _followed.Count;

    /// <summary>
    /// What the guide asks for now: a tap, a wait (for a line to type in, or for a marker's control),
    /// or null when it asks nothing and the screens' own logic should play.
    /// </summary>
    public BotAction? Next()
    {
        var teaching = TeachingController.GetInstance();
        if (!teaching.IsTaskRunning)
        {
            // a new account's room waits for the tutor's first words
            bool pending = teaching.MissionCount == 0 && GameSaveController.GetInstance().gameSaveData.isNeedTeaching;
            return pending ? BotAction.Wait : null;
        }
        if (teaching.IsHoldingInput) return BotAction.Wait;
        if (teaching.IsConversationOpen)
            return teaching.conversationUi.uiView.State == ViewState.Visible ? BotAction.TapOn(Paths.SpeechTap) : BotAction.Wait;
        var marker = teaching.MarkerOnScreen();
        if (marker != null)
        {
            float now = _eyes.Host.Host.Time;
            if (marker == _lastMarker && now - _lastTapTime < RetapSeconds) return BotAction.Wait;
            var hit = _eyes.Host.Host.Input.HitTest(marker.Centre);
            if (hit == null) return BotAction.Wait;
            var path = hit.Path;
            if (!_eyes.CanTap(path)) return BotAction.Wait;
            MarkerTaps++;
            _followed.Add(marker);
            _lastMarker = marker;
            _lastTapTime = now;
            return BotAction.TapOn(path);
        }
        // a marker is on its way (its control still coming in, or covered by a pop-up): the caller waits
        return teaching.MarkerWanted() != null ? BotAction.Wait : null;
    }
}
