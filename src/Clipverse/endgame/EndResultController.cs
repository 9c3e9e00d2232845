namespace Clipverse;

/// <summary>The end results that turn a run's subscriptions into diamonds.</summary>
public sealed class EndResultController : ISceneController
{
    private static EndResultController? _endResultControllerInstance;

    public EndResultController() { _endResultControllerInstance = this; }

    public static EndResultController GetInstance() =>
        _endResultControllerInstance ?? throw new InvalidOperationException("no EndResultController in this scene");

    public void ClearInstance() { if (_endResultControllerInstance == this) _endResultControllerInstance = null; }

    public void Active() => ConfirmController.GetInstance().ActiveNormal(RunEnd.StartFreshRun, RunEnd.NotReadyText);
}
