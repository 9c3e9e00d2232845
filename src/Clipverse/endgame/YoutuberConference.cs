namespace Clipverse;

/// <summary>The yearly awards conference at the end of a successful run.</summary>
public sealed class YoutuberConference : ISceneController
{
    private static YoutuberConference? _youtuberConferenceInstance;

    public YoutuberConference() { _youtuberConferenceInstance = this; }

    public static YoutuberConference GetInstance() =>
        _youtuberConferenceInstance ?? throw new InvalidOperationException("no YoutuberConference in this scene");

    public void ClearInstance() { if (_youtuberConferenceInstance == this) _youtuberConferenceInstance = null; }

    public void Active() => ConfirmController.GetInstance().ActiveNormal(RunEnd.StartFreshRun, RunEnd.NotReadyText);
}
