using Clipverse.Engine;
using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>
/// The played character's ten story events: each plays once in a run, when a new video matches its
/// theme, location and action and the channel has the followers it asks for. It plays as a short
/// question with two answers, and pays the same whatever the answer.
/// </summary>
public sealed partial class MainStoryController : SceneController<MainStoryController>
{
    public const int EventCount = MainStoryDataSetting.EventCount;
    public const int Reward = 10000;
    public const string FoundText = "等等,好像发现了什么...";
    public const string RewardText = "获得金钱10000";

    public MainStoryController() : this(Tables.Get<MainStoryDataSetting>()) { }

    public MainStoryController(MainStoryDataSetting conditions)
    {
        maleMainStoryConditions = conditions.maleMainStoryConditions;
        femaleMainStoryConditions = conditions.femaleMainStoryConditions;
    }

    /// <summary>Per character id − 1: that character's ten conditions.</summary>
    public MainStoryConditions[] maleMainStoryConditions;
    public MainStoryConditions[] femaleMainStoryConditions;

    /// <summary>The story events not yet played, in the order they are checked.</summary>
    public List<int> eventIndexs = new();
    private int _sex;
    private int _characterId;
    private MainStoryCondition[] _mainStoryConditions = Array.Empty<MainStoryCondition>();
    private Story? _story;
    private int _playedId;

    /// <summary>Knot id of the event last found (0 before any).</summary>
    public int PlayedId => _playedId;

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

    /// <summary>Takes the creator's character and its condition array.</summary>
    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(MainStoryController));
        var p = GameController.GetInstance().playerData;
        _sex = p.sex;
        _characterId = p.characterId;
        var characters = _sex == 1 ? maleMainStoryConditions : femaleMainStoryConditions;
        _mainStoryConditions = _characterId >= 1 && _characterId <= characters.Length
            ? characters[_characterId - 1]._mainStoryConditions
            : Array.Empty<MainStoryCondition>();
        HideAll();
    }

    /// <summary>After a video's result: a matching story event is announced, and its OK opens it.</summary>
    public void Active(Video video)
    {
        if (!Check(video)) return;
        ConfirmController.GetInstance().ActiveNormal(OpenStoryPrompt, FoundText);
    }

    /// <summary>Finds the first remaining event the video matches, in the order of the list, and prepares it.</summary>
    public bool Check(Video video)
    {
        // she tells the first male character's scenes: his script and his numbers, her conditions
        if (_sex == 2 && _characterId == 1) _sex = 1;
        if (eventIndexs.Count == 0) return false;
        int s = (int)GameController.GetInstance().playerData.subscription;
        foreach (int k in eventIndexs)
        {
            if (k < 1 || k > _mainStoryConditions.Length) continue;
            var c = _mainStoryConditions[k - 1];
            if (s < c.subscriptions || video.theme != c.themeIndex || video.location != c.locationIndex || video.action != c.actionIndex) continue;
            _playedId = (_sex == 1 ? 1_000_000 : 2_000_000) + _characterId * 1000 + k;
            _story = MainStoryTextSystem.GetInstance().GetMainStoryContent(_playedId, _sex, _characterId);
            eventIndexs.Remove(k);
            return true;
        }
        return false;
    }
}
