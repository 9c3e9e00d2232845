namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class WritePlanController : ISceneController
{
    private static WritePlanController? _writePlanControllerInstance;

    public WritePlanController() { _writePlanControllerInstance = this; }

    public static WritePlanController GetInstance() =>
        _writePlanControllerInstance ?? throw new InvalidOperationException("no WritePlanController in this scene");

    public void ClearInstance() { if (_writePlanControllerInstance == this) _writePlanControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(WritePlanController));
}
