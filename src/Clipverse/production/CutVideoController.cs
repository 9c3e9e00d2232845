namespace Clipverse;

/// <summary>A later stage of making a video; its screen arrives with the editing and upload features.</summary>
public sealed class CutVideoController : ISceneController
{
    private static CutVideoController? _cutVideoControllerInstance;

    public CutVideoController() { _cutVideoControllerInstance = this; }

    public static CutVideoController GetInstance() =>
        _cutVideoControllerInstance ?? throw new InvalidOperationException("no CutVideoController in this scene");

    public void ClearInstance() { if (_cutVideoControllerInstance == this) _cutVideoControllerInstance = null; }

    public void Active(Video video) => ComingSoon.Show();
}
