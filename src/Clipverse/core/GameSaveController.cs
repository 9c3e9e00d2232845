using Clipverse.Engine;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// Owns the five save records for the life of a scene: loads them when the scene starts, builds the
/// live run state from them, and writes them back.
/// </summary>
public sealed class GameSaveController : SceneController<GameSaveController>
{
    public const string SaveFileName = "save.json";
    public const string GameSaveKey = "GameSaveData";
    public const string PlayerRoundSaveKey = "PlayerRoundSaveData";
    public const string AchievementSaveKey = "AchievementSaveData";
    public const string CharactersSaveKey = "CharactersSaveData";
    public const string TargetSaveKey = "TargetSaveData";
    public const string UnreadableSaveText = SaveNotices.SaveUnreadableText;

    public GameSaveData gameSaveData = new();
    public PlayerRoundSaveData playerRoundSaveData = new();
    public AchievementSaveData achievementSaveData = new();
    public CharactersSaveData charactersSaveData = new();
    public TargetSaveData targetSaveData = new();

    private KeyValueStore? _store;

    public KeyValueStore Store => _store ??= new KeyValueStore(Path.Combine(Runtime.Platform.DataFolder, SaveFileName));

    /// <summary>What the last <see cref="Init"/> found in the save file.</summary>
    public StoreLoadResult LoadResult { get; private set; } = StoreLoadResult.Missing;

    /// <summary>
    /// Loads every record (defaults for those not stored yet). Each record is read field by field
    /// and brought into range, so one bad value costs that value only; an unreadable file gives way
    /// to its backup, then to defaults. The player hears once of anything that was changed.
    /// </summary>
    public void Init()
    {
        var store = Store;
        bool persistent = Runtime.Platform.DataFolder.Length > 0;
        SaveNotices.WatchPreferences();
        if (persistent && _unsaved.TryGetValue(Runtime.Platform, out var unsaved))
        {
            // the last scene could not write its save: what it held is newer than the file
            store.LoadUnsaved(unsaved);
            LoadResult = StoreLoadResult.Loaded;
        }
        else LoadResult = persistent ? store.Load() : StoreLoadResult.Missing;
        gameSaveData = store.Get<GameSaveData>(GameSaveKey) ?? new GameSaveData();
        playerRoundSaveData = store.Get<PlayerRoundSaveData>(PlayerRoundSaveKey) ?? new PlayerRoundSaveData();
        achievementSaveData = store.Get<AchievementSaveData>(AchievementSaveKey) ?? new AchievementSaveData();
        charactersSaveData = store.Get<CharactersSaveData>(CharactersSaveKey) ?? new CharactersSaveData();
        targetSaveData = store.Get<TargetSaveData>(TargetSaveKey) ?? new TargetSaveData();
        SaveRepair.Repair(gameSaveData, playerRoundSaveData, achievementSaveData, charactersSaveData, targetSaveData, store.Repairs);
        TellAboutTheLoad(store);
        if (store.Repairs.Any)
        {
            // the mended records replace the damaged ones at once, so the next start reads them clean
            store.Set(GameSaveKey, gameSaveData);
            store.Set(PlayerRoundSaveKey, playerRoundSaveData);
            store.Set(CharactersSaveKey, charactersSaveData);
            store.Set(TargetSaveKey, targetSaveData);
        }
        // written at once so the key exists from the very first start
        store.Set(AchievementSaveKey, achievementSaveData);
        Persist();
    }

    private void TellAboutTheLoad(KeyValueStore store)
    {
        switch (LoadResult)
        {
            case StoreLoadResult.Unreadable:
                // the damaged file was moved aside, never overwritten
                Log($"the save file could not be read and was moved to {store.MovedAsidePath}; there was no readable backup, starting from defaults");
                SaveNotices.Post(SaveNotices.SaveUnreadable, SaveNotices.SaveUnreadableText);
                return;
            case StoreLoadResult.RestoredFromBackup:
                Log($"the save file could not be read and was moved to {store.MovedAsidePath}; the last good save was restored from its backup");
                SaveNotices.Post(SaveNotices.SaveRestored, SaveNotices.SaveRestoredText);
                if (store.Repairs.Any) Log("repaired in the backup: " + string.Join("; ", store.Repairs.Items));
                return;
        }
        if (!store.Repairs.Any) return;
        var kept = store.KeepOriginal("repaired");
        Log($"the save file was repaired ({store.Repairs.Count} values: {string.Join("; ", store.Repairs.Items.Take(12))}); the original is kept as {kept}");
        SaveNotices.Post(SaveNotices.SaveRepaired, SaveNotices.SaveRepairedText);
    }

    private static void Log(string line) => Console.Error.WriteLine("Clipverse: " + line);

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
        // levels start at 1: a record that lacks one (only partly written) starts it there
        p.sexThemeLevel = Math.Max(1, r.sexThemeLevel);
        p.analysisThemeLevel = Math.Max(1, r.analysisThemeLevel);
        p.horrorThemeLevel = Math.Max(1, r.horrorThemeLevel);
        p.funnyThemeLevel = Math.Max(1, r.funnyThemeLevel);
        p.cuteThemeLevel = Math.Max(1, r.cuteThemeLevel);
        p.crazyThemeLevel = Math.Max(1, r.crazyThemeLevel);
        p.furnitureShopLevel = Math.Max(1, r.furnitureShopLevel);
        p.cutVideoLevel = Math.Max(1, r.cutVideoLevel);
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
        r.employees = employees.GetEmployees();
        r.agencyCompanyLevel = AgencyCompanyController.GetInstance().agencyCompanyData.level;
        r.eventIndexs = new List<int>(MainStoryController.GetInstance().eventIndexs);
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

    /// <summary>Whether the last save reached the file (false after a failed write, until one succeeds).</summary>
    public bool LastSaveWritten { get; private set; } = true;

    // Tests and tools without a data folder keep everything in memory. A folder that cannot be
    // written never stops the game: the player is told once, and every later save tries again.
    private void Persist()
    {
        var platform = Runtime.Platform;
        if (platform.DataFolder.Length == 0) return;
        var document = Store.Serialize();
        try
        {
            Store.Write(document);
            _unsaved.Remove(platform);
            SaveNotices.Written(Store.FilePath);
            LastSaveWritten = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // kept for the next scene, which would otherwise read the older file (or none)
            _unsaved.AddOrUpdate(platform, document);
            LastSaveWritten = false;
            SaveNotices.CannotWrite(Store.FilePath, e);
        }
    }

    // Per running game: the save that could not be written yet.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine.Host.Platform, byte[]> _unsaved = new();
}
