namespace Clipverse;

// Placeholder while the story runtime lands.
public sealed class VideoShootController : ISceneController
{
    private static VideoShootController? _videoShootControllerInstance;
    public VideoShootController() { _videoShootControllerInstance = this; }
    public static VideoShootController GetInstance() => _videoShootControllerInstance!;
    public void ClearInstance() { if (_videoShootControllerInstance == this) _videoShootControllerInstance = null; }
    public void Active(Video video) => ComingSoon.Show();
}
