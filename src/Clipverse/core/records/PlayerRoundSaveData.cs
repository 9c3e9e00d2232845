namespace Clipverse;

/// <summary>
/// Everything needed to resume a run. Stored whole under its key, field by field, so the field names
/// (outDoorLevel, eventIndexs) are the stored keys and must not be "corrected".
/// A new record is all zero/false/empty except the three previous-plan indices, which start at -1 so
/// that the first plan of a run is never taken for a repeat.
/// </summary>
public sealed class PlayerRoundSaveData
{
    public int sex;
    public int characterId;
    public int characterLevel;
    public int totalWatch;
    public float subscription;
    public int money;
    public int actionPoint;
    /// <summary>Computer operations already done this round (at most 4).</summary>
    public int dailyMaxStepCount;
    public int sexThemeLevel;
    public int analysisThemeLevel;
    public int horrorThemeLevel;
    public int funnyThemeLevel;
    public int cuteThemeLevel;
    public int crazyThemeLevel;
    public int outDoorLevel;
    public int furnitureShopLevel;
    public int cutVideoLevel;
    /// <summary>Uploaded videos in upload order.</summary>
    public Video[] videos = [];
    /// <summary>Kept for old saves; nothing reads or raises it.</summary>
    public int monthlyWatch;
    public int dailySubscription;
    public int dailyWatch;
    /// <summary>Videos still in production (planned, shot or edited).</summary>
    public Video[] bufferVideos = [];
    /// <summary>Rounds already finished.</summary>
    public int totalDay;
    public bool isAddEndDay;
    public bool isInvitation;
    /// <summary>The run's shuffled order of the 19 action slots, zero-based.</summary>
    public List<int> actions = [];
    public bool isOfficeUnlock;
    public bool isCommunityUnlock;
    /// <summary>0 no office yet, 1 studio with employees, 2 agency company.</summary>
    public byte officeType;
    public CommunityController.PostData[] postDatas = [];
    public EmployeeController.EmployeeData employeeData = new();
    public Employee[] employees = [];
    public int agencyCompanyLevel;
    /// <summary>Story events not yet seen.</summary>
    public List<int> eventIndexs = [];
    /// <summary>Talent cards owned when the run began.</summary>
    public int totalTalentCount;
    /// <summary>Talent levels in force for this run, captured when it began.</summary>
    public TalentSaveData talentSaveData = new();
    public NewsController.NewsData newsData = new();
    public int prevThemeIndex = -1;
    public int prevLocationIndex = -1;
    public int prevActionIndex = -1;
    /// <summary>
    /// Guest appearances left per lockable character (7 entries). Null until first needed: older saves
    /// do not have it, and plan writing builds it from the character levels.
    /// </summary>
    public int[]? featPlayersCount;
    /// <summary>
    /// The channel at the start of each round so far, for its charts. Null in saves from before
    /// the charts: those runs chart from the next round on.
    /// </summary>
    public RoundStat[]? roundStats;
}
