namespace Clipverse;

/// <summary>A later stage of making a video; its screen arrives with the editing and upload features.</summary>
public sealed class UploadVideoController : ISceneController
{
    private static UploadVideoController? _uploadVideoControllerInstance;

    public UploadVideoController() { _uploadVideoControllerInstance = this; }

    public static UploadVideoController GetInstance() =>
        _uploadVideoControllerInstance ?? throw new InvalidOperationException("no UploadVideoController in this scene");

    public void ClearInstance() { if (_uploadVideoControllerInstance == this) _uploadVideoControllerInstance = null; }

    public void Active(Video video) => ComingSoon.Show();
}
