namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class IndustryController : ISceneController
{
    private static IndustryController? _industryControllerInstance;

    public IndustryController() { _industryControllerInstance = this; }

    public static IndustryController GetInstance() =>
        _industryControllerInstance ?? throw new InvalidOperationException("no IndustryController in this scene");

    public void ClearInstance() { if (_industryControllerInstance == this) _industryControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(IndustryController));
}
