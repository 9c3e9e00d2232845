using System.Collections;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The lobby between runs. Holds the account's currencies while the lobby is open (the only place
/// that changes them), starts a new run or continues the saved one, re-arms the daily advert rewards
/// once per calendar day and pays the lobby's own three advert rewards.
/// </summary>
public sealed class LobbyController : ISceneController
{
    private static LobbyController? _lobbyControllerInstance;

    // per-device preferences (not the save file)
    public const string TenMinTimeKey = "tenMinTime";
    public const string DayRewardCountKey = "dayRewardCount";
    public const string CharacterRewardKey = "CharacterReward";
    public const string TalentRewardKey = "TalentReward";
    public const string DailyTargetKey = "DailyTarget";
    public const string LinkStatusKey = "LinkStatus";
    public const int AllLinksPaid = 7;

    public const int FreeDiamondClaimsPerDay = 10;
    public const double FreeDiamondIntervalMinutes = 10.0;
    /// <summary>The store's daily advert packs, numbered 0 to 5; every one of them opens again each day.</summary>
    public const int DailyPackCount = 6;
    public const float CountSeconds = 0.5f;
    public const float ShrinkSeconds = 0.25f;
    public const float LoadDelaySeconds = 2.0f;
    /// <summary>Rounds the five-more-rounds extension adds on top of the saved counter.</summary>
    public const int ExtraRounds = 5;

    public const string EmptyNameText = "名称不可为空";
    public const string StartConfirmText = "确定开始?";
    public const string RestartConfirmText = " 是否重新开始游戏?";
    public const string FreeDiamondTail = "?\n\n(免费钻石的数量，会随着游戏进度持续增多哦！)";
    public const string CharacterAdsTerm = "Main_Lobby_Character_Ads_Button";
    public const string MasteryAdsTerm = "Main_Lobby_Mastery_Ads_Button";

    // the account while the lobby is open; written back by GameSaveController.SaveGameSaveData
    public int diamond;
    public int characterTicket;
    public int talentTicket;
    public int totalTalentCardCount;

    public sealed class HomeUi
    {
        public TextNode diamondValueText = null!;
        public TextNode characterTicketValueText = null!;
        public TextNode talentTicketValueText = null!;
        /// <summary>The ticket count shown on the character page.</summary>
        public TextNode characterPromptValueText = null!;
        /// <summary>The character and channel of the latest run, on the home page.</summary>
        public ImageNode characterImage = null!;
        public ImageNode characterBg = null!;
        public TextNode characterNameText = null!;
        public TextNode channelNameText = null!;
    }

    public sealed class NameEditUi
    {
        public AnimatedView nameEditUiview = null!;
        public ImageNode bg = null!;
        public TextNode characterNameText = null!;
        public ImageNode characterImage = null!;
        public InputFieldNode channelInput = null!;
    }

    public sealed class ChooseCharacterUi
    {
        public AnimatedView chooseCharacterUiView = null!;
        /// <summary>The seven lockable characters (rows 2 to 8), index row − 2.</summary>
        public ButtonNode[] characterButtons = new ButtonNode[7];
        public Node[] unlockMasks = new Node[7];
    }

    public sealed class PrevGameUi
    {
        public AnimatedView prevGameUiView = null!;
        public ImageNode bg = null!;
        public TextNode characterNameText = null!;
        public TextNode channelNameText = null!;
        public ImageNode characterImage = null!;
        public TextNode subscriptionText = null!;
        public TextNode roundText = null!;
    }

    public HomeUi homeUi = new();
    public NameEditUi nameEditUi = new();
    public ChooseCharacterUi chooseCharacterUi = new();
    public PrevGameUi prevGameUi = new();
    /// <summary>The settings screen (music, effects, language).</summary>
    public AnimatedView settingUivew = null!;
    /// <summary>Root of the lobby screen; shrunk and removed when the run starts.</summary>
    public Node lobby = null!;
    public Node loadingPrompt = null!;
    public ImageNode loadingBar = null!;
    public TextNode loadingText = null!;
    /// <summary>The free-diamonds button; its parent also holds the other advert buttons.</summary>
    public ButtonNode rewardButton = null!;
    private Node? _characterBtn;
    private Node? _talentBtn;
    private Node? _linkRedDot;
    /// <summary>The earned-reward action of the advert currently offered.</summary>
    public Action? rewardCallBack;

    private GameSaveController _gameSaveController = null!;
    private CharacterController _characterController = null!;
    private LobbyTalentController _lobbyTalentController = null!;
    private TalentController _talentController = null!;
    private StoreController _storeController = null!;
    private AdsController _adsController = null!;

    public LobbyController() { _lobbyControllerInstance = this; }

    public static LobbyController GetInstance() =>
        _lobbyControllerInstance ?? throw new InvalidOperationException("no LobbyController in this scene");

    public void ClearInstance() { if (_lobbyControllerInstance == this) _lobbyControllerInstance = null; }

    /// <summary>True once the daily check has had its answer and the texts are written.</summary>
    public bool IsReady { get; private set; }

    private static Engine.Storage.Preferences Prefs => Runtime.Platform.Preferences;
    private static ConfirmController Confirm => ConfirmController.GetInstance();

    /// <summary>Free-diamond claims left today.</summary>
    public int dayRewardCount
    {
        get => Prefs.GetInt(DayRewardCountKey, FreeDiamondClaimsPerDay);
        set => Prefs.SetInt(DayRewardCountKey, value);
    }

    /// <summary>The lobby start: load the account, set up the pages, then check the day on network time.</summary>
    public void Init()
    {
        _gameSaveController = GameSaveController.GetInstance();
        _gameSaveController.Init();
        var account = _gameSaveController.gameSaveData;
        diamond = account.diamond;
        characterTicket = account.characterTicket;
        talentTicket = account.talentTicket;
        totalTalentCardCount = account.totalTalentCardCount;
        // the ticket price follows what the lobby holds, not the record that is saved later
        DataController.GetInstance().lobbyTalentCount = () => talentTicket + totalTalentCardCount;

        _talentController = TalentController.GetInstance();
        _talentController.InitLobby(account.talentSaveData);
        _lobbyTalentController = LobbyTalentController.GetInstance();
        _lobbyTalentController.Init();
        _characterController = CharacterController.GetInstance();
        _characterController.Init();
        _storeController = StoreController.GetInstance();
        _storeController.Init();
        AchievementController.GetInstance().Init();
        LoginController.GetInstance().Init();
        MusicController.GetInstance().Init();
        _adsController = AdsController.GetInstance();
        _adsController.Init();

        loadingPrompt.Active = false;
        TargetController.GetInstance().Init();

        var rewards = rewardButton.Parent!;
        _characterBtn = rewards.Find("CharacterButton");
        _talentBtn = rewards.Find("TalentButton");
        _linkRedDot = rewards.Find("LinkRewardButton/Icon/RedDot");
        // nothing is on offer until the day is known
        rewardButton.Active = false;
        if (_characterBtn != null) _characterBtn.Active = false;
        if (_talentBtn != null) _talentBtn.Active = false;
        RefreshHomeCharacter();

        // the window keeps drawing while the time is fetched
        NetTimeCount.GetTime(now =>
        {
            CheckLobbyDaily(now);
            RefreshUi();
            IsReady = true;
        });
    }

    /// <summary>
    /// The daily check against <paramref name="now"/> (network time). The day is keyed to the last
    /// successful advert, so a day without one repeats the reset at every start, spending nothing.
    /// </summary>
    public void CheckLobbyDaily(DateTime now)
    {
        var prefs = Prefs;
        // a time stored far ahead of now (a clock that was wrong then) re-arms its reward
        var lastTime = NetTimeCount.StoredTime(prefs, AdsController.LastTimeKey, now);
        var tenMinTime = NetTimeCount.StoredTime(prefs, TenMinTimeKey, now);
        if (now.Date > lastTime.Date)
        {
            dayRewardCount = FreeDiamondClaimsPerDay;
            if (prefs.GetInt(TalentRewardKey) == 1) prefs.SetInt(TalentRewardKey, 0);
            if (prefs.GetInt(CharacterRewardKey) == 1) prefs.SetInt(CharacterRewardKey, 0);
            prefs.SetInt(AdsController.AdCountKey, 0);
            // every pack of the store opens again, the last one (25 adverts) included
            for (int i = 0; i < DailyPackCount; i++) prefs.SetInt(DailyTargetKey + i, 1);
        }
        rewardButton.Active = (now - tenMinTime).TotalMinutes >= FreeDiamondIntervalMinutes && dayRewardCount > 0;
        if (_talentBtn != null) _talentBtn.Active = prefs.GetInt(TalentRewardKey) == 0;
        if (_characterBtn != null) _characterBtn.Active = prefs.GetInt(CharacterRewardKey) == 0;
        if (_linkRedDot != null && prefs.GetInt(LinkStatusKey) == AllLinksPaid) _linkRedDot.Active = false;
    }

    /// <summary>Writes the home texts from the fields.</summary>
    public void RefreshUi()
    {
        homeUi.diamondValueText.Text = Ui.Thousands(diamond);
        homeUi.characterTicketValueText.Text = Ui.Thousands(characterTicket);
        homeUi.talentTicketValueText.Text = Ui.Thousands(talentTicket);
        homeUi.characterPromptValueText.Text = Ui.Thousands(characterTicket);
    }

    // Currencies: the field changes at once, its text counts over half a second. Callers check balances.

    public void AddDiamond(int value) => SetDiamond(Saturating.Add(diamond, value));
    public void ReduceDiamond(int value) => SetDiamond(Saturating.Add(diamond, -(long)value));

    public void AddCharacterTicket(int value) => SetCharacterTicket(Saturating.Add(characterTicket, value));
    public void ReduceCharacterTicket(int value) => SetCharacterTicket(Saturating.Add(characterTicket, -(long)value));

    public void AddTalentTicket(int value)
    {
        SetTalentTicket(Saturating.Add(talentTicket, value));
        _storeController.RefreshTalentTicketValue();
    }

    public void ReduceTalentTicket(int value) => SetTalentTicket(Saturating.Add(talentTicket, -(long)value));

    private void SetDiamond(int value)
    {
        int old = diamond;
        diamond = value;
        Count(homeUi.diamondValueText, old, value);
    }

    private void SetCharacterTicket(int value)
    {
        int old = characterTicket;
        characterTicket = value;
        Count(homeUi.characterTicketValueText, old, value);
        homeUi.characterPromptValueText.Text = Ui.Thousands(value);
    }

    private void SetTalentTicket(int value)
    {
        int old = talentTicket;
        talentTicket = value;
        Count(homeUi.talentTicketValueText, old, value);
    }

    private static void Count(TextNode text, int from, int to)
    {
        var tweens = Runtime.Tweens;
        tweens.KillAll(text);
        tweens.Int(from, to, CountSeconds, v => NumberText.SetThousands(text, v), text).SetEase(Engine.Tweening.Ease.Linear);
    }

    // Start or continue

    public void CheckStartOrContinue() => Confirm.ActiveSelect(() =>
    {
        var account = _gameSaveController.gameSaveData;
        // while the tutorial is pending the saved run is never offered
        if (account.isNeedTeaching || !account.isGameOpen) OpenChooseCharacter();
        else OpenPrevGameUi();
    }, null, StringsController.GetStartGameConfirm());

    // Character choice

    public void OpenChooseCharacter()
    {
        chooseCharacterUi.chooseCharacterUiView.Show();
        RefreshCharacters();
    }

    public void ReturnToLobby() => chooseCharacterUi.chooseCharacterUiView.Hide();

    /// <summary>Rows 0 and 1 are always open; the seven others need a level above 0.</summary>
    public void RefreshCharacters()
    {
        for (int row = 2; row < CharacterTable.selectTable.Length; row++)
        {
            bool open = LevelOfRow(row) > 0;
            chooseCharacterUi.characterButtons[row - 2].Interactable = open;
            chooseCharacterUi.unlockMasks[row - 2].Active = !open;
        }
    }

    public void ChooseCharacter(int index)
    {
        var (sex, id) = CharacterTable.selectTable[index];
        int level = LevelOfRow(index);
        chooseCharacterUi.chooseCharacterUiView.Hide();
        OpenNameEditUi(sex, id, level);
    }

    private int LevelOfRow(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        return _characterController.charactersSaveData.GetCharacter(sex, id).level;
    }

    // Channel name

    public void OpenNameEditUi(int sex, int characterId, int level)
    {
        var run = _gameSaveController.playerRoundSaveData;
        run.sex = sex;
        run.characterId = characterId;
        run.characterLevel = level;
        RefreshNameEdit(sex, characterId);
        var stored = _gameSaveController.gameSaveData.channelName;
        if (!string.IsNullOrEmpty(stored)) nameEditUi.channelInput.Text = stored;
        nameEditUi.nameEditUiview.Show();
    }

    public void RefreshNameEdit(int sex, int characterId)
    {
        nameEditUi.characterNameText.Text = CharacterTable.GetCharacterName(sex, characterId);
        nameEditUi.characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(sex, characterId);
        nameEditUi.bg.Color = CharacterTable.GetCharacterColor(sex, characterId);
    }

    public void ReturnToChooseCharacter()
    {
        nameEditUi.nameEditUiview.Hide();
        chooseCharacterUi.chooseCharacterUiView.Show();
    }

    /// <summary>Any text is a name, blanks included; only an empty one is refused.</summary>
    public void NameEditOk()
    {
        var text = nameEditUi.channelInput.Text;
        if (text.Length == 0)
        {
            Confirm.ActiveNormal(null, EmptyNameText);
            return;
        }
        _gameSaveController.gameSaveData.channelName = text;
        Confirm.ActiveSelect(StartNewGame, null, StartConfirmText);
    }

    // Leaving for the run

    public void StartNewGame()
    {
        nameEditUi.nameEditUiview.Hide();
        // the main scene finds the run closed and starts it afresh from the chosen character
        _gameSaveController.gameSaveData.isGameOpen = false;
        _gameSaveController.SaveGameSaveData();
        _gameSaveController.SaveRoundSexData();
        LeaveLobby();
    }

    public void ContinueGame() => Confirm.ActiveSelect(() =>
    {
        prevGameUi.prevGameUiView.Hide();
        _gameSaveController.SaveGameSaveData();
        LeaveLobby();
    }, null, StringsController.GetStartGameConfirm());

    public void RestartGame() => Confirm.ActiveSelect(() =>
    {
        prevGameUi.prevGameUiView.Hide();
        OpenChooseCharacter();
    }, null, RestartConfirmText);

    private void LeaveLobby()
    {
        ShowProgress(0);
        loadingPrompt.Active = true;
        var root = lobby;
        Runtime.Tweens.Float(1, 0, ShrinkSeconds, s => root.UniformScale = s, root)
            .SetEase(Engine.Tweening.Ease.InBack)
            .OnComplete(() =>
            {
                root.RemoveFromParent();
                Runtime.Scheduler.Delay(this, LoadDelaySeconds, GoToMainScene);
            });
    }

    // Saved run

    public void OpenPrevGameUi()
    {
        var run = _gameSaveController.playerRoundSaveData;
        RefreshPrevGameUi(run.sex, run.characterId);
        int round = run.totalDay + (run.isAddEndDay ? ExtraRounds : 0);
        prevGameUi.roundText.Text = round.ToString(System.Globalization.CultureInfo.InvariantCulture);
        prevGameUi.subscriptionText.Text = Ui.Thousands((long)run.subscription);
        var channel = _gameSaveController.gameSaveData.channelName;
        prevGameUi.channelNameText.Text = PlayerText.Show(channel);
        nameEditUi.channelInput.Text = channel;
        prevGameUi.prevGameUiView.Show();
    }

    public void RefreshPrevGameUi(int sex, int characterId)
    {
        prevGameUi.characterNameText.Text = CharacterTable.GetCharacterName(sex, characterId);
        prevGameUi.characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(sex, characterId);
        prevGameUi.bg.Color = CharacterTable.GetCharacterColor(sex, characterId);
    }

    public void ClosePrevGameUi() => prevGameUi.prevGameUiView.Hide();

    // Scene change

    public void GoToMainScene() => LoadLevelWithBar(MainScene.SceneName);

    public void LoadLevelWithBar(string sceneName) => Runtime.Scheduler.Start(this, LoadWithBar(sceneName));

    private IEnumerator LoadWithBar(string sceneName)
    {
        var load = Runtime.Host.LoadScene(sceneName);
        // once active the new scene replaces this one, and this routine with it
        while (!load.IsDone)
        {
            ShowProgress(load.Progress);
            yield return null;
        }
    }

    private void ShowProgress(float progress)
    {
        loadingBar.FillAmount = progress;
        loadingText.Text = (int)(progress * 100) + "%";
    }

    // The lobby's advert rewards

    /// <summary>A tenth of the talent-ticket price, halves to even, never less than one.</summary>
    public static int FreeDiamondAmount(int ticketPrice)
    {
        int amount = (int)MathF.Round(ticketPrice * 0.1f, MidpointRounding.ToEven);
        return amount == 0 ? 1 : amount;
    }

    public void StartReward()
    {
        int amount = FreeDiamondAmount(DataController.GetInstance().ComputeTalentCardNeedDiamond());
        var text = StringsController.GetPlayAdConfirm() + amount + StringsController.GetDiamond() + FreeDiamondTail;
        rewardCallBack = () =>
        {
            _gameSaveController.gameSaveData.isRewardOpen = false;
            rewardButton.Active = false;
            AddDiamond(amount);
            dayRewardCount -= 1;
            NetTimeCount.GetTime(now => Prefs.SetString(TenMinTimeKey, NetTimeCount.ToText(now)));
        };
        var reward = rewardCallBack;
        Confirm.ActiveSelect(() => _adsController.ActiveAds(AdsController.AdsType.freeGem, reward), null, text);
    }

    public void CharacterReward()
    {
        rewardCallBack = () =>
        {
            if (_characterBtn != null) _characterBtn.Active = false;
            AddCharacterTicket(1);
            Prefs.SetInt(CharacterRewardKey, 1);
        };
        var reward = rewardCallBack;
        Confirm.ActiveSelect(() => _adsController.ActiveAds(AdsController.AdsType.freeCharacter, reward), null, Term(CharacterAdsTerm));
    }

    public void TalentReward()
    {
        rewardCallBack = () =>
        {
            if (_talentBtn != null) _talentBtn.Active = false;
            AddTalentTicket(1);
            Prefs.SetInt(TalentRewardKey, 1);
        };
        var reward = rewardCallBack;
        Confirm.ActiveSelect(() => _adsController.ActiveAds(AdsController.AdsType.freeMastery, reward), null, Term(MasteryAdsTerm));
    }

    private static string Term(string term) => Localization.Get(term);

    // Settings and the rating page

    public void OpenSettingUi() => SettingController.GetInstance().OpenSettingPrompt();

    public void CloseSettingUi() => settingUivew.Hide();

    public void ThumbUs()
    {
        Runtime.Platform.Browser.Open(HostSettings.StorePageUrl(Prefs));
        Prefs.SetInt(GameController.ThumbPreference, 1);
    }

    // Home page

    /// <summary>The home page shows the character and channel of the latest run (the first heroine before any).</summary>
    private void RefreshHomeCharacter()
    {
        var run = _gameSaveController.playerRoundSaveData;
        var (sex, id) = run.sex == 0 ? CharacterTable.selectTable[1] : (run.sex, run.characterId);
        homeUi.characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterImage(sex, id);
        homeUi.characterNameText.Text = CharacterTable.GetCharacterName(sex, id);
        homeUi.characterBg.Color = CharacterTable.GetCharacterColor(sex, id).WithAlpha(homeUi.characterBg.Color.A);
        var channel = _gameSaveController.gameSaveData.channelName;
        homeUi.channelNameText.Text = channel.Length > 0 ? PlayerText.Show(channel) : "还没有频道，快去创建吧！";
    }
}
