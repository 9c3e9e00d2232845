namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class DataController : ISceneController
{
    private static DataController? _dataControllerInstance;

    public DataController() { _dataControllerInstance = this; }

    public static DataController GetInstance() =>
        _dataControllerInstance ?? throw new InvalidOperationException("no DataController in this scene");

    public void ClearInstance() { if (_dataControllerInstance == this) _dataControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(DataController));
}
