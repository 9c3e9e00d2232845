using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The hub of the main scene: starts it in its fixed order, owns the live run state, and is the only
/// place that changes money, subscriptions, total views and action points — each change lands at
/// once and its counter on screen rolls to the new value.
/// </summary>
public sealed partial class GameController : SceneController<GameController>
{
    public const float CounterSeconds = 1f;
    public const float ActionPointSeconds = 0.25f;
    public const float TargetSlideSeconds = 0.5f;
    public const float TargetInX = 540;
    public const float TargetOutX = 1000;
    public const int MaxActionPoint = 5;
    public const string ThumbPreference = "thumb";
    public const string StorePageUrl = "https://clipverse.example/store";

    // HUD parts
    public TextNode moneyText = null!;
    public TextNode shopMoneyText = null!;
    public TextNode workshopMoneyText = null!;
    public TextNode subscriptionText = null!;
    public TextNode totalWatchText = null!;
    public TextNode[] channelNameTexts = Array.Empty<TextNode>();
    public ImageNode[] actionPoints = Array.Empty<ImageNode>();
    public ParticleBurstNode subscriptionParticle = null!;
    public Node subscriptionIcon = null!;
    public Node targetSubscriptionPanel = null!;
    public TextNode targetSubscriptionText = null!;
    public TextNode targetCaptionText = null!;
    public AnimatedView subscription1000UiView = null!;

    public PlayerData playerData = new();
    private int _targetSubscription;
    private int _targetIndex;
    private bool _isTargetSubscriptionOpen;

    /// <summary>The run's counters as the HUD shows them: each text is bound once and rolls on every change.</summary>
    public readonly Observed<int> money = new();
    public readonly Observed<float> subscription = new();
    public readonly Observed<int> totalWatch = new();
    public readonly Observed<int> actionPoint = new();
    private CounterText? _moneyCounter, _subscriptionCounter, _totalWatchCounter;
    private IntTween? _targetTween;

    /// <summary>The order in which the scene's controllers were initialised (start-up checks and tests).</summary>
    public readonly List<string> initOrder = new();

    public void LogInit(string name) => initOrder.Add(name);

    public int TargetSubscription => _targetSubscription;
    public int TargetIndex => _targetIndex;
    public bool IsTargetSubscriptionOpen => _isTargetSubscriptionOpen;

    // Scene start

    public void Init()
    {
        var save = GameSaveController.GetInstance();
        save.Init();
        // a repaired or restored save is told before anything the run starts with
        SaveNotices.ShowPending();
        playerData = save.GetPlayerData();
        if (save.CheckIsGameOpen())
        {
            MainStoryController.GetInstance().EventIndexsInit();
            ThemesController.GetInstance().Init();
        }
        else
        {
            ThemesController.GetInstance().FirstInit();
            MainStoryController.GetInstance().FirstEventIndexsInit();
            if (!save.gameSaveData.isNeedTeaching)
                Runtime.Scheduler.Delay(this, 0.25f, FirstInit);
        }
        MusicController.GetInstance().Init();
        BindHud();
        RefreshChannelName();
        SetTargetSubscription();

        DataController.GetInstance().Init();
        UnlockController.GetInstance().Init();
        TimeController.GetInstance().Init();
        TalentController.GetInstance().Init();
        ComputerController.GetInstance().Init();
        VideosController.GetInstance().Init();
        RoomUiController.GetInstance().Init();
        OutDoorController.GetInstance().Init();
        CommunityController.GetInstance().Init();
        OfficeController.GetInstance().Init();
        EmployeeController.GetInstance().Init();
        AgencyCompanyController.GetInstance().Init();
        MainStoryController.GetInstance().Init();
        NewsController.GetInstance().Init();
        WritePlanController.GetInstance().Init();
        IndustryController.GetInstance().Init();
        ShopController.GetInstance().Init();
        RoomUiController.GetInstance().RefreshRoom();
        RoomUiController.GetInstance().RefreshCharacterUi();

        if (save.gameSaveData.isNeedTeaching)
            Runtime.Scheduler.Delay(this, 0.5f, StartTeaching);
    }

    private void FirstInit() => OpenSubscription1000UiView();

    private void StartTeaching() => TeachingController.GetInstance().Active();

    // Money

    public void AddMoney(int value)
    {
        if (value == 0) return;
        SetMoney(Saturating.Add(playerData.money, value));
        Runtime.Platform.Audio.PlaySound("Ui", "Coin");
    }

    public void ReduceMoney(int value) => SetMoney(Saturating.Add(playerData.money, -(long)value));

    public void MoneyToZero() => SetMoney(0);

    private void SetMoney(int value) => money.Value = playerData.money = value;

    /// <summary>Shows the stored money at once (after something wrote the record itself).</summary>
    public void RefreshMoneyText()
    {
        money.Value = playerData.money;
        _moneyCounter?.Show(playerData.money);
    }

    // Subscriptions

    public void AddSubscription(float value)
    {
        if (value <= 0) return;
        Runtime.Platform.Audio.PlaySound("General", "Score");
        SetSubscription(Saturating.Add(playerData.subscription, value));
        if (_isTargetSubscriptionOpen) ReduceTargetSubscription((int)value);
    }

    public void ReducePressure(float value)
    {
        SetSubscription(Math.Max(0, playerData.subscription - value));
    }

    public void AddSubscriptionByPercent(float percent) => AddSubscription(percent / 100f * playerData.subscription);

    public void ReduceSubscriptionByPercent(float percent) => ReducePressure(percent / 100f * playerData.subscription);

    private void SetSubscription(float value)
    {
        subscriptionParticle.Play(Runtime.Cosmetic, 14);
        // finish the icon's bounce from an earlier gain before starting another
        Runtime.Tweens.CompleteAll(subscriptionIcon);
        Runtime.Tweens.Float(1, 1.25f, 0.15f, s => subscriptionIcon.UniformScale = s, subscriptionIcon)
            .SetLoops(2, LoopType.Yoyo);
        subscription.Value = playerData.subscription = value;
    }

    /// <summary>The whole subscriptions a counter shows: truncated, 0 at 0 or below.</summary>
    private static int Whole(float value) => value <= 0 ? 0 : value >= int.MaxValue ? int.MaxValue : (int)value;

    /// <summary>Writes <see cref="FormatSubscription"/>'s text into a counter without making a string.</summary>
    public static void WriteSubscription(TextNode text, float value) => NumberText.SetThousands(text, value <= 0 ? 0 : (long)value);

    /// <summary>Subscriptions truncated to a whole number with "###,###,###,###"; "0" at 0 or below.</summary>
    public static string FormatSubscription(float value)
    {
        if (value <= 0) return "0";
        return Ui.Thousands((long)value);
    }

    public void RefreshSubscriptionText()
    {
        subscription.Value = playerData.subscription;
        _subscriptionCounter?.Show(Whole(playerData.subscription));
    }

    // Total views

    public void AddTotalWatch(int value) => totalWatch.Value = playerData.totalWatch = Saturating.Add(playerData.totalWatch, value);

    public void RefreshTotalWatch()
    {
        totalWatch.Value = playerData.totalWatch;
        _totalWatchCounter?.Show(playerData.totalWatch);
    }

    /// <summary>
    /// Binds the HUD's texts to the counters once, showing the loaded run at once; from then on every
    /// change rolls its text from what is on screen.
    /// </summary>
    private void BindHud()
    {
        money.Value = playerData.money;
        subscription.Value = playerData.subscription;
        totalWatch.Value = playerData.totalWatch;
        if (_moneyCounter == null)
        {
            _moneyCounter = new CounterText(CounterSeconds, moneyText, shopMoneyText, workshopMoneyText);
            _subscriptionCounter = new CounterText(CounterSeconds, subscriptionText);
            _totalWatchCounter = new CounterText(CounterSeconds, totalWatchText);
            money.Changed += _moneyCounter.RollTo;
            subscription.Changed += v => _subscriptionCounter.RollTo(Whole(v));
            totalWatch.Changed += _totalWatchCounter.RollTo;
            BindActionPoints();
        }
        _moneyCounter.Show(playerData.money);
        _subscriptionCounter!.Show(Whole(playerData.subscription));
        _totalWatchCounter!.Show(playerData.totalWatch);
        actionPoint.Value = playerData.actionPoint;
    }

    public void RefreshChannelName()
    {
        var name = ChannelName;
        foreach (var t in channelNameTexts) t.Text = PlayerText.Show(name);
    }

    public const string UnnamedChannel = "我的频道";

    /// <summary>
    /// The channel's name: a new run's live state has none yet, so it comes from the account record
    /// (where the lobby wrote the player's choice).
    /// </summary>
    public string ChannelName
    {
        get
        {
            var name = GameSaveController.GetInstance().gameSaveData.channelName;
            return string.IsNullOrWhiteSpace(name) ? UnnamedChannel : name;
        }
    }

    // Theme levels

    public int GetThemeLevel(int index) => index switch
    {
        1 => playerData.sexThemeLevel,
        2 => playerData.analysisThemeLevel,
        3 => playerData.funnyThemeLevel,
        4 => playerData.horrorThemeLevel,
        5 => playerData.cuteThemeLevel,
        6 => playerData.crazyThemeLevel,
        _ => 0,
    };

    public void UpgradeThemeLevel(int index)
    {
        switch (index)
        {
            case 1: playerData.sexThemeLevel++; break;
            case 2: playerData.analysisThemeLevel++; break;
            case 3: playerData.funnyThemeLevel++; break;
            case 4: playerData.horrorThemeLevel++; break;
            case 5: playerData.cuteThemeLevel++; break;
            case 6: playerData.crazyThemeLevel++; break;
        }
    }
}
