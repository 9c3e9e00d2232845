namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class AdsController : ISceneController
{
    private static AdsController? _adsControllerInstance;

    public AdsController() { _adsControllerInstance = this; }

    public static AdsController GetInstance() =>
        _adsControllerInstance ?? throw new InvalidOperationException("no AdsController in this scene");

    public void ClearInstance() { if (_adsControllerInstance == this) _adsControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(AdsController));
}
