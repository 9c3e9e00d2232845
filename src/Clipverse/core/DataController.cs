using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// Turns the run's state into numbers: a video's subscriptions, the views a number of subscriptions
/// brings, money, likes, prices and diamonds. The only reader of the balancing tables besides the
/// talent and unlock controllers. Arithmetic is 32-bit float in the written order, and amounts are cut
/// toward zero unless rounded up or to even on purpose, so the same run always gives the same numbers.
/// </summary>
public sealed class DataController : SceneController<DataController>
{
    public CutVideoDataSetting cutVideoDataSetting;
    public ShopDataSetting shopDataSetting;
    public VideoRatingDataSetting videoRatingDataSetting;
    public ThemeLevelDataSetting themeLevelDataSetting;
    public SpecialEventsDataSetting specialEventsDataSetting;
    public AgencyCompanyDataSetting agencyCompanyDataSetting;
    public EmployeeDataSetting employeeDataSetting;
    public VideoDailyWatchDataSetting videoDailyWatchDataSetting;
    public DiamondDataSetting diamondDataSetting;
    public CharacterDataSetting characterDataSetting;
    public IndustryDataSetting industryDataSetting;
    public OutdoorDataSetting outdoorDataSetting;

    /// <summary>Talent cards owned when the run began.</summary>
    private int _totalTalentCount;

    private GameController? _gameController;
    private TalentController? _talentController;
    private OfficeController? _officeController;
    private EmployeeController? _employeeController;
    private AgencyCompanyController? _agencyCompanyController;
    private VideosController? _videosController;

    /// <summary>
    /// The lobby's live count of cards drawn plus tickets held; the lobby sets it, since there the
    /// account record lags behind until it is saved.
    /// </summary>
    public Func<int>? lobbyTalentCount;

    /// <summary>Takes the tables from the content folder, so other controllers' Init can already read them.</summary>
    public DataController() : this(Tables.Load()) { }

    public DataController(TableSet tables)
    {
        cutVideoDataSetting = tables.cutVideoDataSetting;
        shopDataSetting = tables.shopDataSetting;
        videoRatingDataSetting = tables.videoRatingDataSetting;
        themeLevelDataSetting = tables.themeLevelDataSetting;
        specialEventsDataSetting = tables.specialEventsDataSetting;
        agencyCompanyDataSetting = tables.agencyCompanyDataSetting;
        employeeDataSetting = tables.employeeDataSetting;
        videoDailyWatchDataSetting = tables.videoDailyWatchDataSetting;
        diamondDataSetting = tables.diamondDataSetting;
        characterDataSetting = tables.characterDataSetting;
        industryDataSetting = tables.industryDataSetting;
        outdoorDataSetting = tables.outdoorDataSetting;
    }

    /// <summary>The scene's instance of a controller, or null when the scene has none (the lobby has no run).</summary>
    internal static T? Find<T>(Func<T> getInstance) where T : class
    {
        try { return getInstance(); }
        catch (InvalidOperationException) { return null; }
    }

    public void Init()
    {
        _gameController = Find(GameController.GetInstance);
        _gameController?.LogInit(nameof(DataController));
        _talentController = Find(TalentController.GetInstance);
        _officeController = Find(OfficeController.GetInstance);
        _employeeController = Find(EmployeeController.GetInstance);
        _agencyCompanyController = Find(AgencyCompanyController.GetInstance);
        _videosController = Find(VideosController.GetInstance);
        _totalTalentCount = Find(GameSaveController.GetInstance)?.playerRoundSaveData.totalTalentCount ?? 0;
    }

    private GameController Game => _gameController ?? throw NotInRun(nameof(GameController));
    private TalentController Talents => _talentController ?? throw NotInRun(nameof(TalentController));

    private static InvalidOperationException NotInRun(string what) =>
        new($"DataController has no {what}: run formulas need the main scene and Init");

    // Subscriptions and views

    /// <summary>The subscriptions a video brings in total, computed once at upload.</summary>
    public float ComputeSubscription(Video video)
    {
        int n = (_videosController ?? throw NotInRun(nameof(VideosController))).videos.Count + 1;
        float b = n <= 5 ? 80f * n : 400f + 0.0125f * (n - 5);
        float r = video.videoRatingValue * 0.5f;
        float t = 1f + (Talents.GetMuchFans() + ComputeThemeTalentValue(video.theme) + Talents.GetHype()) / 100f;
        float k = 1f + Talents.GetTotalTalentBuffer(_totalTalentCount) / 100f;
        float l = ComputeThemeLevelBuffer(video.theme);
        float i = video.investmentPoint;

        var player = Game.playerData;
        var own = GetCharacterBufferType(player.sex, player.characterId);
        int levelIndex = player.characterLevel - 1;
        float e = 0f;
        if (own.type1 == video.theme) e = characterDataSetting.buffer1Values[levelIndex];
        if (own.type2 == video.theme) e += characterDataSetting.buffer2Values[levelIndex];
        // the first character of either sex is all-round: half its second bonus on every theme
        if (player.characterId == 1) e = (e + characterDataSetting.buffer2Values[levelIndex]) * 0.5f;
        float p = 1f + e / 100f;

        float g = 1f;
        if (video.featSex != 0)
        {
            var guest = GetCharacterBufferType(video.featSex, video.featCharacterId);
            // a guest always counts as level 3, and a second match replaces the first
            float bonus = 0f;
            if (guest.type1 == video.theme) bonus = characterDataSetting.buffer1Values[2];
            if (guest.type2 == video.theme) bonus = characterDataSetting.buffer2Values[2];
            g = 1f + bonus / 100f;
        }

        float s = p * (r * (b * t * k) * l * i * g);

        int officeType = _officeController?.officeType ?? 0;
        if (officeType == 2)
            s *= (_agencyCompanyController ?? throw NotInRun(nameof(AgencyCompanyController))).agencyCompanyData.watchBuffer;
        else if (officeType == 1)
        {
            var staff = _employeeController ?? throw NotInRun(nameof(EmployeeController));
            s *= staff.GetEmployeeThemeWatchBuffer(video.theme) * staff.GetEmployeeTotalWatchBuffer();
        }
        return s;
    }

    /// <summary>The multiplier a theme's study level gives (a fixed ladder; the shop shows its own table).</summary>
    public float ComputeThemeLevelBuffer(int theme) => Game.GetThemeLevel(theme) switch
    {
        2 => 1.1f,
        3 => 1.25f,
        4 => 1.45f,
        5 => 1.7f,
        6 => 2.0f,
        _ => 1.0f,
    };

    /// <summary>The percent of the theme's king talent.</summary>
    public int ComputeThemeTalentValue(int theme) => theme switch
    {
        1 => Talents.GetSexKing(),
        2 => Talents.GetAnalysisKing(),
        3 => Talents.GetFunnyKing(),
        4 => Talents.GetHorrorKing(),
        5 => Talents.GetCuteKing(),
        6 => Talents.GetCrazyKing(),
        _ => 0,
    };

    /// <summary>
    /// Views for a number of subscriptions. The views per subscription grow with the channel (about
    /// 100 at first, 200 at five million) and join up at each threshold.
    /// </summary>
    public int ComputeWatch(int subscriptions)
    {
        int c = (int)Game.playerData.subscription;
        if (c == 0) return 9 * subscriptions;
        float a, b;
        if (c < 500_000) { a = 8.999818f; b = 0.000182f; }
        else if (c < 1_000_000) { a = 80f; b = 0.00004f; }
        else if (c < 5_000_000) { a = 100f; b = 0.00002f; }
        else { a = 150f; b = 0.00001f; }
        return (int)((a + b * c) * subscriptions);
    }

    /// <summary>The share of a video's subscriptions paid on its day 1 or 2.</summary>
    public float ComputeDailySubscription(int day) => videoDailyWatchDataSetting.dailySubscriptionPercents[day - 1];

    public int ComputeMoney(int subscriptions) => (int)MathF.Ceiling(subscriptions * 0.36f);

    /// <summary>
    /// The money a video's result screen pays: its money times the 商业大亨 factor, cut to a whole
    /// number. That talent works here only; a video's second day and the nights pay plain money.
    /// </summary>
    public int ComputeResultMoney(int subscriptions) => (int)(ComputeMoney(subscriptions) * Talents.GetBusiness());

    /// <summary>[likes, dislikes], together about 1 % of the views; better plans lean to likes.</summary>
    public int[] GetTotalLike(int level, int watch)
    {
        float top = videoRatingDataSetting.videoRatingLikeValues[level - 1];
        float r = Runtime.Random.Range(top - 0.2f, top);
        int likes = (int)(watch * 0.01f * r);
        int dislikes = (int)(watch * 0.01f * (1f - r));
        return [likes, dislikes];
    }

    public int GetWritePlanVideoRating(int level) => videoRatingDataSetting.videoRatingValues[level - 1];

    // Characters

    public CharacterType GetCharacterBufferType(int sex, int characterId) =>
        (sex == 1 ? characterDataSetting.maleCharacterTypes : characterDataSetting.femaleCharacterTypes)[characterId - 1];

    public int GetCharacterValueBuffer(int type, int level) =>
        (type == 1 ? characterDataSetting.buffer1Values : characterDataSetting.buffer2Values)[level - 1];

    /// <summary>Guest appearances per run for the seven lockable characters (index = row − 2); 0 while locked.</summary>
    public int[] GetFeatCount()
    {
        var characters = GameSaveController.GetInstance().charactersSaveData;
        var counts = new int[7];
        for (int j = 0; j < counts.Length; j++)
        {
            var (sex, id) = CharacterTable.selectTable[j + 2];
            int level = characters.GetCharacter(sex, id).level;
            counts[j] = level < 1 ? 0 : characterDataSetting.featCountValues[level];
        }
        return counts;
    }

    // Community and sponsors

    public int ComputeCommunityLevel()
    {
        int fans = CommunityController.GetInstance().fansCount;
        if (fans <= 100_000) return 1;
        if (fans <= 300_000) return 2;
        if (fans <= 500_000) return 3;
        if (fans <= 700_000) return 4;
        if (fans <= 899_999) return 5;
        return 6;
    }

    public int GetIndustryProbability() => specialEventsDataSetting.IndustryProbabilitys[ComputeCommunityLevel() - 1];

    public int GetIndustryMoney() =>
        (int)(Talents.GetindustryMoneyValue() * industryDataSetting.industrtBasicMoneys[ComputeCommunityLevel() - 1]);

    public int GetIndustrySuccess(int level) => industryDataSetting.successValues[level];

    /// <summary>A random price multiplier within the deal type's range.</summary>
    public float GetIndustryTypeBuffer(int type)
    {
        var range = type switch
        {
            2 => industryDataSetting.industrtType2Values,
            1 => industryDataSetting.industrtType1Values,
            _ => industryDataSetting.industrtType0Values,
        };
        return Runtime.Random.Range(range[0], range[1]);
    }

    // Agency

    public int GetIndustryCharge(int level) => agencyCompanyDataSetting.industryCharges[level - 1];
    public int GetVideoCharge(int level) => agencyCompanyDataSetting.videoCharges[level - 1];
    public int GetAgencyCompanyWatchBuffer(int level) => agencyCompanyDataSetting.watchBuffers[level - 1];
    public int GetDailyReputation(int level) => agencyCompanyDataSetting.dailyReputations[level - 1];
    public int GetNeedSubscription(int level) => agencyCompanyDataSetting.needSubscriptions[level - 1];

    // Employees

    public void SetEmployeeBuffer(Employee employee) => employee.valueBuffer = GetEmployeeBuffer(employee.bufferType, employee.rank);

    public float GetEmployeeBuffer(int type, int level) => type switch
    {
        1 => employeeDataSetting.empolyeesBufferWatch[level - 1],
        2 => employeeDataSetting.empolyeesBufferAllWatch[level - 1],
        _ => 0f,
    };

    /// <summary>A candidate's rank: the first rank at which the tier's running weight reaches a draw of 1..100.</summary>
    public int GetRandomLevel(int recruitType)
    {
        var weights = recruitType switch
        {
            3 => employeeDataSetting.highPriceEmployeeProbability,
            2 => employeeDataSetting.mediumPriceEmployeeProbability,
            _ => employeeDataSetting.lowPriceEmployeeProbability,
        };
        int a = Runtime.Random.Range(1, 100);
        int sum = 0;
        for (int k = 0; k < weights.Length; k++)
        {
            sum += weights[k];
            if (sum >= a) return k + 1;
        }
        // unreachable: the loader makes every weight table reach 100
        return weights.Length;
    }

    public int GetEmployeeCash(int index) => employeeDataSetting.recruitMoneys[index - 1];

    // Shop

    public int GetHomeCash(int level) => shopDataSetting.homeMoneys[level - 1];
    public int GetCarCash(int level) => shopDataSetting.carMoneys[level - 1];
    public int GetStudyCash(int level) => shopDataSetting.studyMoneys[level - 1];
    public int GetCutVideosCash(int level) => shopDataSetting.cutVideoMoneys[level - 1];

    /// <summary>Swaps of the editing puzzle at an editing-software level.</summary>
    public int GetCutVideoPoint(int level) => shopDataSetting.cutVideoPoints[level - 1];

    /// <summary>Points of a cut run of <paramref name="count"/> clips of a kind (0 normal, 1 perfect, 2 spicy).</summary>
    public int GetCutVideoPoint(int type, int count) => type switch
    {
        0 => cutVideoDataSetting.normalPartPoint[count - 3],
        1 => cutVideoDataSetting.perfectPartPoint[count - 3],
        2 => cutVideoDataSetting.yellowPartPoint[count - 3],
        _ => 0,
    };

    public float GetThemeBufferValue(int level) => themeLevelDataSetting.themeLevelBufferValues[level - 1];

    public int GetRentCash(int level) => level switch
    {
        1 => 10_000,
        2 => 30_000,
        3 => 100_000,
        4 => 300_000,
        5 => 800_000,
        _ => 0,
    };

    // Outings

    /// <summary>Outing cash: mostly base..5 × base − 1, one time in ten a jackpot of 10 × base, never in between.</summary>
    public int GetOutdoorCash(int type, int level)
    {
        var table = type switch
        {
            3 => outdoorDataSetting.level3Cash,
            2 => outdoorDataSetting.level2Cash,
            _ => outdoorDataSetting.level1Cash,
        };
        int c = table[level - 1];
        int v = Runtime.Random.Range(c, 5 * c - 1);
        return Runtime.Random.Value01() > 0.9f ? 10 * c : v;
    }

    // Diamonds

    /// <summary>End-of-run diamonds for the final subscriptions, at most 7,500.</summary>
    public int GetSubscriptionDiomond()
    {
        int c = (int)Game.playerData.subscription;
        int d = (int)MathF.Round(c * 0.0000225252f * 5f, MidpointRounding.ToEven);
        return Math.Min(d, 7500);
    }

    /// <summary>Diamond price of the next talent ticket; the table's last price holds beyond its end.</summary>
    public int ComputeTalentCardNeedDiamond()
    {
        int a;
        if (lobbyTalentCount != null) a = lobbyTalentCount();
        else
        {
            var account = Find(GameSaveController.GetInstance)?.gameSaveData;
            a = account == null ? 0 : account.totalTalentCardCount + account.talentTicket;
        }
        var values = diamondDataSetting.values;
        return values[Math.Min(a, values.Length - 1)];
    }
}
