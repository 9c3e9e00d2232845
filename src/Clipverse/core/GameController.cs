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
public sealed partial class GameController : ISceneController
{
    private static GameController? _gameControllerInstance;

    public const float CounterSeconds = 1f;
    public const float ActionPointSeconds = 0.25f;
    public const float TargetSlideSeconds = 0.5f;
    public const float TargetInX = 540;
    public const float TargetOutX = 1000;
    public const int MaxActionPoint = 5;
    public const string ThumbPreference = "thumb";
    public const string StorePageUrl = "https://clipverse.example/store";

    public GameController() { _gameControllerInstance = this; }

    public static GameController GetInstance() =>
        _gameControllerInstance ?? throw new InvalidOperationException("no GameController in this scene");

    public void ClearInstance() { if (_gameControllerInstance == this) _gameControllerInstance = null; }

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

    private IntTween? _moneyTween;
    private FloatTween? _subscriptionTween;
    private IntTween? _totalWatchTween;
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
        PrintActionPoint(0, playerData.actionPoint);
        PrintCommunityActionPoint(0, playerData.actionPoint);
        RefreshMoneyText();
        RefreshSubscriptionText();
        RefreshTotalWatch();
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
        int old = playerData.money;
        playerData.money = Saturating.Add(playerData.money, value);
        StartRefreshMoneyTween(old, playerData.money);
        Runtime.Platform.Audio.PlaySound("Ui", "Coin");
    }

    public void ReduceMoney(int value)
    {
        int old = playerData.money;
        playerData.money = Saturating.Add(playerData.money, -(long)value);
        StartRefreshMoneyTween(old, playerData.money);
    }

    public void MoneyToZero()
    {
        int old = playerData.money;
        playerData.money = 0;
        StartRefreshMoneyTween(old, 0);
    }

    private void StartRefreshMoneyTween(int start, int end)
    {
        _moneyTween?.Kill();
        _moneyTween = Runtime.Tweens.Int(start, end, CounterSeconds, WriteMoney, moneyText);
        _moneyTween.OnComplete(() => { if (playerData.money == 0) RefreshMoneyText(); });
    }

    private void WriteMoney(int value)
    {
        NumberText.SetThousands(moneyText, value);
        NumberText.SetThousands(shopMoneyText, value);
        NumberText.SetThousands(workshopMoneyText, value);
    }

    public void RefreshMoneyText() => WriteMoney(playerData.money);

    // Subscriptions

    public void AddSubscription(float value)
    {
        if (value <= 0) return;
        Runtime.Platform.Audio.PlaySound("General", "Score");
        float old = playerData.subscription;
        playerData.subscription = Saturating.Add(playerData.subscription, value);
        StartRefreshSubscriptionTween(old, playerData.subscription);
        if (_isTargetSubscriptionOpen) ReduceTargetSubscription((int)value);
    }

    public void ReducePressure(float value)
    {
        float old = playerData.subscription;
        playerData.subscription = Math.Max(0, playerData.subscription - value);
        StartRefreshSubscriptionTween(old, playerData.subscription);
    }

    public void AddSubscriptionByPercent(float percent) => AddSubscription(percent / 100f * playerData.subscription);

    public void ReduceSubscriptionByPercent(float percent) => ReducePressure(percent / 100f * playerData.subscription);

    private void StartRefreshSubscriptionTween(float start, float end)
    {
        subscriptionParticle.Play(Runtime.Cosmetic, 14);
        // finish the icon's bounce from an earlier gain before starting another
        Runtime.Tweens.CompleteAll(subscriptionIcon);
        Runtime.Tweens.Float(1, 1.25f, 0.15f, s => subscriptionIcon.UniformScale = s, subscriptionIcon)
            .SetLoops(2, LoopType.Yoyo);
        _subscriptionTween?.Kill();
        _subscriptionTween = Runtime.Tweens.Float(start, end, CounterSeconds, WriteSubscription, subscriptionText);
        _subscriptionTween.OnComplete(() => { if (playerData.subscription <= 0) RefreshSubscriptionText(); });
    }

    private void WriteSubscription(float value) => WriteSubscription(subscriptionText, value);

    /// <summary>Writes <see cref="FormatSubscription"/>'s text into a counter without making a string.</summary>
    public static void WriteSubscription(TextNode text, float value) => NumberText.SetThousands(text, value <= 0 ? 0 : (long)value);

    /// <summary>Subscriptions truncated to a whole number with "###,###,###,###"; "0" at 0 or below.</summary>
    public static string FormatSubscription(float value)
    {
        if (value <= 0) return "0";
        return Ui.Thousands((long)value);
    }

    public void RefreshSubscriptionText() => WriteSubscription(playerData.subscription);

    // Total views

    public void AddTotalWatch(int value)
    {
        // A second gain while the first is still rolling starts from the first one's end value, so
        // neither gain is lost from the field that the tween writes.
        _totalWatchTween?.Complete();
        int old = playerData.totalWatch;
        _totalWatchTween = Runtime.Tweens.Int(old, Saturating.Add(old, value), CounterSeconds, v =>
        {
            playerData.totalWatch = v;
            RefreshTotalWatch();
        }, totalWatchText);
    }

    public void RefreshTotalWatch() => NumberText.SetThousands(totalWatchText, playerData.totalWatch);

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
