using Clipverse.Engine;

namespace Clipverse.Tests.Formulas;

/// <summary>How one kind of player plays, and what their account brings into the run.</summary>
internal sealed record PlayerProfile(
    string Name,
    int Sex, int CharacterId, int CharacterLevel,
    // The theme the player makes every video in and studies.
    int Theme,
    TalentSaveData Talents,
    // Unlocked lockable characters (sex, id, level), the guests the player can invite.
    (int sex, int id, int level)[] Characters,
    // Plan levels above the 2 the opening vocabulary gives, from knowing the plan table.
    float PlanSkill,
    // How far below the best reachable level a plan may fall.
    float PlanSpread,
    // Swing of the chosen shooting answers.
    int Swing,
    // Shares of the editing swaps that cut perfect and spicy runs, that make a run of four, that set off a cascade.
    float PerfectRuns, float SpicyRuns, float LongRuns, float Cascades,
    // Rating change taken from a running news flash.
    int[] NewsBonus,
    // Chance the player watches an offered advert (investment, free refresh, deal ×4).
    float Ads,
    // Raises tried in a sponsor negotiation.
    int Raises,
    int RecruitTier,
    // Chance per video of hitting one of the character's story plans.
    float Stories,
    // Community posts the player writes with the spare action point before going out instead.
    int Posts,
    // Office kind chosen at 1,000,000: 1 studio, 2 agency.
    byte Office)
{
    // Cards drawn; a test may hold it fixed while it takes one talent away, to see that talent alone.
    public int? CardCount { get; init; }
    public int Cards => CardCount ?? Enumerable.Range(1, 11).Sum(i => Level(Talents, i));

    public static int Level(TalentSaveData t, int i) => i switch
    {
        1 => t.muchFansLevel, 2 => t.hypeLevel, 3 => t.horrorKingLevel, 4 => t.sexKingLevel, 5 => t.analysisKingLevel,
        6 => t.funnyKingLevel, 7 => t.crazyKingLevel, 8 => t.cuteKingLevel, 9 => t.industryMoneyLevel,
        10 => t.extremeHealthKingLevel, _ => t.businessLevel,
    };
}

/// <summary>The outcome of one simulated run.</summary>
internal sealed record RunOutcome(float Subscriptions, int Money, int DayOfMillion, int ThemeLevel, int Home, int Videos, long Earned, long VideoMoney, long DealMoney, long OutingMoney);

/// <summary>
/// Plays 25 rounds the way a profile would, one video a round (four computer operations), with the
/// game's own formulas and tables: plan points, shoot and edit scores, subscriptions, money, shop
/// prices, deals, employees, agency and outings all go through <see cref="DataController"/>. The
/// player's choices are modelled, the arithmetic is the game's.
/// </summary>
internal sealed class BalanceSimulation
{
    public const int Rounds = 25;

    private readonly PlayerProfile _p;
    private readonly DataController _data = DataController.GetInstance();
    private readonly TalentController _talents = TalentController.GetInstance();
    private readonly GameController _game = GameController.GetInstance();
    private readonly UnlockDataSetting _unlock = Tables.Get<UnlockDataSetting>();

    private float _subs;
    private long _earned, _videoMoney, _dealMoney, _outingMoney;
    private int _money, _posts, _agencyLevel, _employees, _dayOfMillion;
    private bool _community;
    private int[] _guestCounts = [];

    public BalanceSimulation(PlayerProfile profile) { _p = profile; }

    private static GameRandom Random => Runtime.Random;
    private PlayerData Player => _game.playerData;
    private byte Office { get => OfficeController.GetInstance().officeType; set => OfficeController.GetInstance().officeType = value; }

    public RunOutcome Play(int seed)
    {
        Random.Reseed(seed);
        _game.playerData = new PlayerData { sex = _p.Sex, characterId = _p.CharacterId, characterLevel = _p.CharacterLevel };
        VideosController.GetInstance().videos.Clear();
        Office = 0;
        EmployeeController.GetInstance().employeeData = new EmployeeController.EmployeeData();
        AgencyCompanyController.GetInstance().agencyCompanyData = new AgencyCompanyController.AgencyCompanyData();
        CommunityController.GetInstance().fansCount = 0;
        _subs = 0; _money = 0; _earned = _videoMoney = _dealMoney = _outingMoney = 0; _posts = 0; _agencyLevel = 0; _employees = 0; _dayOfMillion = 0; _community = false;
        _guestCounts = _data.GetFeatCount();

        for (int day = 1; day <= Rounds; day++)
        {
            if (day > 1) RoundStart();
            while (Buy()) { }
            var (night, nightMoney) = MakeVideo(day);
            SpareActionPoint();
            _subs += night;
            Earn(nightMoney, ref _videoMoney);
            Player.subscription = _subs;
            if (_dayOfMillion == 0 && _subs >= 1_000_000) _dayOfMillion = day;
        }
        return new RunOutcome(_subs, _money, _dayOfMillion, _game.GetThemeLevel(_p.Theme), Player.furnitureShopLevel,
            VideosController.GetInstance().videos.Count, _earned, _videoMoney, _dealMoney, _outingMoney);
    }

    // money in, counted by where it came from
    private void Earn(int money, ref long source)
    {
        source += money;
        Earn(money);
    }

    private void Earn(int money)
    {
        _money += money;
        _earned += money;
    }

    private void RoundStart()
    {
        if (!_community && _subs >= _unlock.communityNeedSubscription) _community = true;
        if (Office == 0 && _subs >= _unlock.officeNeetSubscription)
        {
            Office = _p.Office;
            if (Office == 2) SetAgency(1);
        }
        if (_agencyLevel is > 0 and < AgencyCompanyDataSetting.MaxLevel && _subs >= _data.GetNeedSubscription(_agencyLevel + 1))
            SetAgency(_agencyLevel + 1);
        if (_community) Sponsor();
    }

    private void SetAgency(int level)
    {
        _agencyLevel = level;
        AgencyCompanyController.GetInstance().agencyCompanyData.watchBuffer = 1f + _data.GetAgencyCompanyWatchBuffer(level) / 100f;
    }

    private void Sponsor()
    {
        CommunityController.GetInstance().fansCount = (int)(_subs * 0.05f * (0.1f + 0.2f * _posts));
        if (_data.GetIndustryProbability() < Random.Range(1, 100)) return;
        int type = Random.Range(0, 2);
        int price = (int)(_data.GetIndustryMoney() * _data.GetIndustryTypeBuffer(type));
        if (Office == 1) price *= 4;
        price = (int)(_talents.GetindustryMoneyValue() * price);
        int opening = price;
        for (int level = 0; level < _p.Raises; level++)
        {
            if (Random.Range(1, 100) <= _data.GetIndustrySuccess(level)) { price *= 2; continue; }
            price = (int)(price * 0.75f);
            if (Random.Value01() < _p.Ads) price = opening * 4;
            break;
        }
        if (Office == 2) price = (int)(price * ((100 - _data.GetIndustryCharge(_agencyLevel)) / 100f));
        Earn(price, ref _dealMoney);
    }

    // Buys the cheapest useful upgrade it can afford (books first, they pay at once); false when none.
    private bool Buy()
    {
        var options = new List<(string what, int price, float weight)>();
        int theme = _game.GetThemeLevel(_p.Theme);
        if (theme < ThemeLevelDataSetting.MaxLevel) options.Add(("study", _data.GetStudyCash(theme + 1), 0.7f));
        if (Player.furnitureShopLevel < 5) options.Add(("home", _data.GetHomeCash(Player.furnitureShopLevel + 1), 1f));
        if (Player.cutVideoLevel < 5) options.Add(("edit", _data.GetCutVideosCash(Player.cutVideoLevel + 1), 1f));
        if (Player.outdoorLevel < 3) options.Add(("car", _data.GetCarCash(Player.outdoorLevel + 1), 1f));
        // recruits in the dearest tier (up to the profile's) that costs at most half the money, as the bot does
        int tier = _p.RecruitTier;
        while (tier > 1 && _data.GetEmployeeCash(tier) * 2 > _money) tier--;
        if (Office == 1 && _employees < 6) options.Add(("hire", _data.GetEmployeeCash(tier), 1f));
        foreach (var (what, price, _) in options.OrderBy(o => o.price * o.weight))
        {
            if (_money < price) continue;
            _money -= price;
            switch (what)
            {
                case "study": _game.UpgradeThemeLevel(_p.Theme); break;
                case "home": Player.furnitureShopLevel++; break;
                case "edit": Player.cutVideoLevel++; break;
                case "car": Player.outdoorLevel++; break;
                default: Hire(tier); break;
            }
            return true;
        }
        return false;
    }

    private void Hire(int tier)
    {
        Employee? best = null;
        float bestValue = -1;
        int candidates = Random.Value01() < _p.Ads ? 6 : 3;  // the free refresh shows three more
        for (int i = 0; i < candidates; i++)
        {
            var e = new Employee { rank = _data.GetRandomLevel(tier), bufferType = Random.Range(1, 2) };
            if (e.bufferType == 1) e.themeType = Random.Range(1, 6);
            _data.SetEmployeeBuffer(e);
            float value = e.bufferType == 1 && e.themeType != _p.Theme ? 0 : e.valueBuffer;
            if (value > bestValue) { best = e; bestValue = value; }
        }
        var staff = EmployeeController.GetInstance().employeeData;
        if (best!.bufferType == 1) staff.empolyeesThemeWatchBuffers[best.themeType - 1] += best.valueBuffer;
        else staff.empolyeesTotalWatchBuffer += best.valueBuffer;
        _employees++;
    }

    // Plan, shoot, edit and upload in one round; returns the night's subscriptions and money.
    private (int subs, int money) MakeVideo(int day)
    {
        // more actions (home) and locations (cars) open better plans
        float reach = MathF.Min(6, 2 + 0.5f * (Player.furnitureShopLevel - 1) + 0.5f * Player.outdoorLevel + _p.PlanSkill);
        int level = Math.Clamp((int)MathF.Round(reach - Random.Value01() * _p.PlanSpread), 1, 6);
        int b = _data.GetWritePlanVideoRating(level);
        int rating = Random.Range(b - level, b);
        rating += Random.Range(13 - 2 * _p.Swing, 13 + 2 * _p.Swing);

        int edit = 0, risk = 0;
        for (int swap = 0; swap < _data.GetCutVideoPoint(Player.cutVideoLevel); swap++)
        {
            float u = Random.Value01();
            int kind = u < _p.SpicyRuns ? 2 : u < _p.SpicyRuns + _p.PerfectRuns ? 1 : 0;
            edit += _data.GetCutVideoPoint(kind, Random.Value01() < _p.LongRuns ? 4 : 3);
            if (kind == 2) risk += _data.cutVideoDataSetting.yellowPoint;
            if (Random.Value01() < _p.Cascades) edit += _data.GetCutVideoPoint(Random.Range(0, 1), 3);
        }
        rating += Math.Min(50, edit);
        bool banned = Random.Range(1, 100) < Math.Min(100, risk);
        if (day >= 3 && Random.Value01() < 0.5f) rating += _p.NewsBonus[Random.Range(0, _p.NewsBonus.Length - 1)];

        var video = new Video
        {
            level = level, theme = _p.Theme, videoRatingValue = rating,
            investmentPoint = Random.Value01() <= 0.25f && Random.Value01() < _p.Ads ? 3 : 1,
        };
        InviteGuest(video);

        float total = _data.ComputeSubscription(video);
        VideosController.GetInstance().videos.Add(video);
        int first = (int)(total * _data.ComputeDailySubscription(1));
        _subs += first;
        Earn(_data.ComputeResultMoney(first), ref _videoMoney);
        if (Random.Value01() < _p.Stories) Earn(10_000);

        int second = (int)MathF.Ceiling(total * _data.ComputeDailySubscription(2));
        int money = _data.ComputeMoney(second);
        return (second, banned ? (int)(money * 0.01f) : money);
    }

    private void InviteGuest(Video video)
    {
        for (int i = 0; i < _guestCounts.Length; i++)
        {
            var (sex, id) = CharacterTable.selectTable[i + 2];
            var t = _data.GetCharacterBufferType(sex, id);
            if (_guestCounts[i] == 0 || (t.type1 != _p.Theme && t.type2 != _p.Theme)) continue;
            _guestCounts[i]--;
            video.featSex = sex;
            video.featCharacterId = id;
            return;
        }
    }

    // The fifth action point: a community post while the player wants more fans, else an outing.
    private void SpareActionPoint()
    {
        if (_community && _posts < _p.Posts) { _posts++; return; }
        if (Player.outdoorLevel < 1) return;
        _subs = MathF.Max(0, _subs - 20);
        if (Random.Range(1, 100) <= 40 && Random.Range(1, 20) == 1) return;  // a meeting pays diamonds, not money
        int status = Random.Range(0, 2);
        if (status > 0) Earn((int)(_talents.GetExtremeHealthKing() * _data.GetOutdoorCash(Player.outdoorLevel, status)), ref _outingMoney);
    }
}
