namespace Clipverse;

/// <summary>
/// The played character's ten story events: each plays once in a run, when a new video matches its
/// theme, location and action and the channel has the followers it asks for.
/// </summary>
public sealed partial class MainStoryController : ISceneController
{
    private static MainStoryController? _mainStoryControllerInstance;

    public const int EventCount = 10;

    public MainStoryController() { _mainStoryControllerInstance = this; }

    public static MainStoryController GetInstance() =>
        _mainStoryControllerInstance ?? throw new InvalidOperationException("no MainStoryController in this scene");

    public void ClearInstance() { if (_mainStoryControllerInstance == this) _mainStoryControllerInstance = null; }

    /// <summary>The story events not yet played, in the order they are checked.</summary>
    public List<int> eventIndexs = new();
    private int _sex;
    private int _characterId;

    /// <summary>A new run: all ten events are ahead.</summary>
    public void FirstEventIndexsInit()
    {
        GameController.GetInstance().LogInit(nameof(MainStoryController) + ".FirstEventIndexsInit");
        eventIndexs = new List<int>(EventCount);
        for (int k = 1; k <= EventCount; k++) eventIndexs.Add(k);
    }

    /// <summary>A resumed run: the events it has not played yet.</summary>
    public void EventIndexsInit()
    {
        GameController.GetInstance().LogInit(nameof(MainStoryController) + ".EventIndexsInit");
        eventIndexs = new List<int>(GameSaveController.GetInstance().playerRoundSaveData.eventIndexs ?? new List<int>());
    }

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(MainStoryController));
        var p = GameController.GetInstance().playerData;
        _sex = p.sex;
        _characterId = p.characterId;
    }

    /// <summary>After a video's result: a matching story event plays.</summary>
    public void Active(Video video) { }
}
