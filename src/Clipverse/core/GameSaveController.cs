using Clipverse.Engine;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// Owns the five save records for the life of a scene: loads them when the scene starts, builds the
/// live run state from them, and writes them back.
/// </summary>
public sealed class GameSaveController : ISceneController
{
    private static GameSaveController? _gameSaveControllerInstance;

    public const string SaveFileName = "save.json";
    public const string GameSaveKey = "GameSaveData";
    public const string PlayerRoundSaveKey = "PlayerRoundSaveData";
    public const string AchievementSaveKey = "AchievementSaveData";
    public const string CharactersSaveKey = "CharactersSaveData";
    public const string TargetSaveKey = "TargetSaveData";
    public const string UnreadableSaveText = "存档文件损坏，无法读取。已把旧存档另存备份，游戏将从新的存档开始。";

    public GameSaveController() { _gameSaveControllerInstance = this; }

    public static GameSaveController GetInstance() =>
        _gameSaveControllerInstance ?? throw new InvalidOperationException("no GameSaveController in this scene");

    public void ClearInstance() { if (_gameSaveControllerInstance == this) _gameSaveControllerInstance = null; }

    public GameSaveData gameSaveData = new();
    public PlayerRoundSaveData playerRoundSaveData = new();
    public AchievementSaveData achievementSaveData = new();
    public CharactersSaveData charactersSaveData = new();
    public TargetSaveData targetSaveData = new();

    private KeyValueStore? _store;

    public KeyValueStore Store => _store ??= new KeyValueStore(Path.Combine(Runtime.Platform.DataFolder, SaveFileName));

    /// <summary>Loads every record (defaults for those not stored yet).</summary>
    public void Init()
    {
        var store = Store;
        if (Runtime.Platform.DataFolder.Length > 0 && store.Load() == StoreLoadResult.Unreadable)
        {
            // the damaged file was moved aside, never overwritten; the player hears about it once
            Console.Error.WriteLine($"Clipverse: the save file could not be read and was moved to {store.MovedAsidePath}; starting from defaults.");
            Runtime.Scheduler.NextFrame(this, () => ConfirmController.GetInstance().ActiveNormal(null, UnreadableSaveText));
        }
        gameSaveData = store.Get<GameSaveData>(GameSaveKey) ?? new GameSaveData();
        playerRoundSaveData = store.Get<PlayerRoundSaveData>(PlayerRoundSaveKey) ?? new PlayerRoundSaveData();
        achievementSaveData = store.Get<AchievementSaveData>(AchievementSaveKey) ?? new AchievementSaveData();
        charactersSaveData = store.Get<CharactersSaveData>(CharactersSaveKey) ?? new CharactersSaveData();
        targetSaveData = store.Get<TargetSaveData>(TargetSaveKey) ?? new TargetSaveData();
        // written at once so the key exists from the very first start
        store.Set(AchievementSaveKey, achievementSaveData);
        Persist();
    }

    /// <summary>
    /// The live run state: the character always comes from the run record; everything else only when
    /// a run is being resumed (a new run starts from the defaults).
    /// </summary>
    public PlayerData GetPlayerData()
    {
        var r = playerRoundSaveData;
        var p = new PlayerData { sex = r.sex, characterId = r.characterId, characterLevel = r.characterLevel };
        if (!gameSaveData.isGameOpen) return p;
        p.name = gameSaveData.channelName;
        p.subscription = r.subscription;
        p.totalWatch = r.totalWatch;
        p.money = r.money;
        p.actionPoint = r.actionPoint;
        p.sexThemeLevel = r.sexThemeLevel;
        p.analysisThemeLevel = r.analysisThemeLevel;
        p.horrorThemeLevel = r.horrorThemeLevel;
        p.funnyThemeLevel = r.funnyThemeLevel;
        p.cuteThemeLevel = r.cuteThemeLevel;
        p.crazyThemeLevel = r.crazyThemeLevel;
        p.furnitureShopLevel = r.furnitureShopLevel;
        p.cutVideoLevel = r.cutVideoLevel;
        p.outdoorLevel = r.outDoorLevel;
        return p;
    }

    /// <summary>
    /// True when a run is being resumed. Otherwise resets the run record for a new run, marks the
    /// run open and returns false.
    /// </summary>
    public bool CheckIsGameOpen()
    {
        if (gameSaveData.isGameOpen) return true;
        ResetPlayerRoundSaveData();
        gameSaveData.isGameOpen = true;
        return false;
    }

    public void ResetPlayerRoundSaveData()
    {
        var r = playerRoundSaveData;
        r.totalWatch = 0;
        r.subscription = 0;
        r.money = 0;
        r.actionPoint = 5;
        r.dailyMaxStepCount = 0;
        r.sexThemeLevel = r.analysisThemeLevel = r.horrorThemeLevel = 1;
        r.funnyThemeLevel = r.cuteThemeLevel = r.crazyThemeLevel = 1;
        r.outDoorLevel = 0;
        r.furnitureShopLevel = 1;
        r.videos = Array.Empty<Video>();
        r.monthlyWatch = 0;
        r.dailySubscription = 0;
        r.dailyWatch = 0;
        r.bufferVideos = Array.Empty<Video>();
        r.totalDay = 0;
        r.isAddEndDay = false;
        r.isInvitation = false;
        r.actions = new List<int>();
        r.isOfficeUnlock = false;
        r.isCommunityUnlock = false;
        r.officeType = 0;
        r.postDatas = Array.Empty<CommunityController.PostData>();
        r.employeeData = new EmployeeController.EmployeeData();
        r.employees = Array.Empty<Employee>();
        r.agencyCompanyLevel = 0;
        r.totalTalentCount = gameSaveData.totalTalentCardCount;
        r.talentSaveData = gameSaveData.talentSaveData;
        r.newsData = new NewsController.NewsData();
        r.prevThemeIndex = -1;
        r.prevLocationIndex = -1;
        r.prevActionIndex = -1;
        r.featPlayersCount = null;
        Store.Set(PlayerRoundSaveKey, playerRoundSaveData);
        Persist();
    }

    /// <summary>Copies the live run into the run record and writes every record.</summary>
    public void SaveRoundData()
    {
        var p = GameController.GetInstance().playerData;
        var r = playerRoundSaveData;
        r.totalWatch = p.totalWatch;
        r.subscription = p.subscription;
        r.money = p.money;
        r.actionPoint = p.actionPoint;
        r.sexThemeLevel = p.sexThemeLevel;
        r.analysisThemeLevel = p.analysisThemeLevel;
        r.horrorThemeLevel = p.horrorThemeLevel;
        r.funnyThemeLevel = p.funnyThemeLevel;
        r.cuteThemeLevel = p.cuteThemeLevel;
        r.crazyThemeLevel = p.crazyThemeLevel;
        r.outDoorLevel = p.outdoorLevel;
        r.furnitureShopLevel = p.furnitureShopLevel;
        r.cutVideoLevel = p.cutVideoLevel;
        var time = TimeController.GetInstance();
        r.totalDay = time.totalDay;
        r.isAddEndDay = time.isAddEndDay;
        r.isInvitation = time.isInvitation;
        var computer = ComputerController.GetInstance();
        r.bufferVideos = computer.GetBufferVideos();
        r.dailyMaxStepCount = computer.dailyMaxStepCount;
        r.videos = VideosController.GetInstance().GetVideos();
        r.isCommunityUnlock = UnlockController.GetInstance().isCommunityUnlock;
        r.postDatas = CommunityController.GetInstance().GetPostDatas();
        r.newsData = NewsController.GetInstance().newsData;
        r.isOfficeUnlock = UnlockController.GetInstance().isOfficeUnlock;
        r.officeType = OfficeController.GetInstance().officeType;
        var employees = EmployeeController.GetInstance();
        r.employeeData = employees.employeeData;
        r.agencyCompanyLevel = AgencyCompanyController.GetInstance().agencyCompanyData.level;
        var plan = WritePlanController.GetInstance();
        r.prevThemeIndex = plan.prevThemeIndex;
        r.prevLocationIndex = plan.prevLocationIndex;
        r.prevActionIndex = plan.prevActionIndex;
        r.featPlayersCount = plan.featPlayersCount;
        var store = Store;
        store.Set(PlayerRoundSaveKey, playerRoundSaveData);
        store.Set(GameSaveKey, gameSaveData);
        store.Set(AchievementSaveKey, achievementSaveData);
        store.Set(TargetSaveKey, targetSaveData);
        Persist();
    }

    /// <summary>Saves the account records (not the run record).</summary>
    public void SaveGameSaveData()
    {
        // in the lobby the account's live values sit in the lobby's controllers until now
        if (Engine.Scenes.SceneHost.Instance?.Current?.Name == LobbyScene.SceneName)
        {
            var lobby = LobbyController.GetInstance();
            gameSaveData.diamond = lobby.diamond;
            gameSaveData.characterTicket = lobby.characterTicket;
            gameSaveData.talentTicket = lobby.talentTicket;
            gameSaveData.totalTalentCardCount = lobby.totalTalentCardCount;
            charactersSaveData = CharacterController.GetInstance().charactersSaveData;
            Store.Set(CharactersSaveKey, charactersSaveData);
        }
        var store = Store;
        store.Set(GameSaveKey, gameSaveData);
        store.Set(AchievementSaveKey, achievementSaveData);
        store.Set(CharactersSaveKey, charactersSaveData);
        store.Set(TargetSaveKey, targetSaveData);
        Persist();
    }

    public Video[] GetVideos() => playerRoundSaveData.videos ?? Array.Empty<Video>();

    public List<Video> GetBufferVideos() => new(playerRoundSaveData.bufferVideos ?? Array.Empty<Video>());

    /// <summary>Stores a copy of the run's action order (written with the next save).</summary>
    public void SaveThemeActions(List<int> actions) => playerRoundSaveData.actions = new List<int>(actions);

    public List<int> GetThemeActions() => new(playerRoundSaveData.actions ?? new List<int>());

    /// <summary>Saves the run record only.</summary>
    public void SaveRoundSexData()
    {
        Store.Set(PlayerRoundSaveKey, playerRoundSaveData);
        Persist();
    }

    // Tests and tools without a data folder keep everything in memory.
    private void Persist()
    {
        if (Runtime.Platform.DataFolder.Length > 0) Store.Save();
    }
}
