namespace Clipverse;

/// <summary>A later stage of making a video; its screen arrives with the editing and upload features.</summary>
public sealed class UploadVidoeGameController : ISceneController
{
    private static UploadVidoeGameController? _uploadVidoeGameControllerInstance;

    public UploadVidoeGameController() { _uploadVidoeGameControllerInstance = this; }

    public static UploadVidoeGameController GetInstance() =>
        _uploadVidoeGameControllerInstance ?? throw new InvalidOperationException("no UploadVidoeGameController in this scene");

    public void ClearInstance() { if (_uploadVidoeGameControllerInstance == this) _uploadVidoeGameControllerInstance = null; }

    public void Active(Video video) => ComingSoon.Show();
}
