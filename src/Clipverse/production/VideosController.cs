namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class VideosController : ISceneController
{
    private static VideosController? _videosControllerInstance;

    public VideosController() { _videosControllerInstance = this; }

    public static VideosController GetInstance() =>
        _videosControllerInstance ?? throw new InvalidOperationException("no VideosController in this scene");

    public void ClearInstance() { if (_videosControllerInstance == this) _videosControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(VideosController));

    /// <summary>Uploaded videos, in upload order.</summary>
    public List<Video> videos = new();
}
