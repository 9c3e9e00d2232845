namespace Clipverse;

/// <summary>Character story events; the events themselves arrive with the story features.</summary>
public sealed class MainStoryController : ISceneController
{
    private static MainStoryController? _mainStoryControllerInstance;

    public MainStoryController() { _mainStoryControllerInstance = this; }

    public static MainStoryController GetInstance() =>
        _mainStoryControllerInstance ?? throw new InvalidOperationException("no MainStoryController in this scene");

    public void ClearInstance() { if (_mainStoryControllerInstance == this) _mainStoryControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(MainStoryController));
    public void EventIndexsInit() => GameController.GetInstance().LogInit(nameof(MainStoryController) + ".EventIndexsInit");
    /// <summary>Looks for a story event the new video triggers; none until story events exist.</summary>
    public void Active(Video video) { }

    public void FirstEventIndexsInit() => GameController.GetInstance().LogInit(nameof(MainStoryController) + ".FirstEventIndexsInit");
}
