namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed partial class NewsController : ISceneController
{
    private static NewsController? _newsControllerInstance;

    public NewsController() { _newsControllerInstance = this; }

    public static NewsController GetInstance() =>
        _newsControllerInstance ?? throw new InvalidOperationException("no NewsController in this scene");

    public void ClearInstance() { if (_newsControllerInstance == this) _newsControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(NewsController));

    /// <summary>A new round: the running news item ages (the news itself arrives with its feature).</summary>
    public void NextRounds() { }

    /// <summary>The rating bonus (or malus) the month's news gives a video; 0 while there is no news.</summary>
    public int GetNewsBufferValue(int theme, int location, int action) => 0;
}
