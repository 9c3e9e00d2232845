using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// The lobby between runs: five swiping pages (store, characters, home, talents, targets) under the
/// account's currencies. Builds the tree, creates the scene's controllers, and starts through
/// <see cref="LobbyController.Init"/>.
/// </summary>
public sealed class LobbyScene : ControllerScene
{
    public const string SceneName = "LobbyScene";

    private ButtonNode? _startButton;
    private GameSaveController _save = null!;
    private LinkController _links = null!;

    public LobbyScene() : base(SceneName) { ClearColour = Rgba.FromBytes(255, 241, 224); }

    public LobbyController Lobby { get; private set; } = null!;

    public override IEnumerable<float> Build()
    {
        // controllers first, so every GetInstance finds its object while the tree is wired
        AddAll(Lobby = new LobbyController(), new LobbySwitchController(), new ConfirmController(),
            _save = new GameSaveController(), new DataController(), new TalentController(), new LobbyTalentController(),
            new TalentCreator(), new DrawCardController(), new CharacterController(), new StoreController(),
            new AchievementController(), new LoginController(), new TargetController(), new FinishTargetController(),
            _links = new LinkController(), new LeaderBoardController(), new RunHistoryController(), new AdsController(),
            new MusicController { music = "LobbyBgm" }, new CharacterImageFactory());
        yield return 0.3f;

        var switcher = LobbySwitchController.GetInstance();
        var lobbyRoot = LobbyLayout.Build(Root, Lobby, switcher);
        var pages = switcher.horizontalScrollSnap;
        LobbyLayout.BuildStorePage(pages, StoreController.GetInstance());
        LobbyLayout.BuildCharactersPage(pages, CharacterController.GetInstance());
        LobbyLayout.BuildHomePage(pages, Lobby, _links, LeaderBoardController.GetInstance(), LoginController.GetInstance());
        LobbyLayout.BuildTalentsPage(pages, LobbyTalentController.GetInstance(), DrawCardController.GetInstance());
        // the ladder's reward table (FinishTargetController) is shown beside each target and paid when one is collected
        LobbyLayout.BuildTargetsPage(pages, TargetController.GetInstance(), FinishTargetController.GetInstance(), AchievementController.GetInstance());
        LobbyLayout.AddRunHistoryButton(pages, RunHistoryController.GetInstance());
        yield return 0.6f;

        LobbyLayout.BuildTopBar(lobbyRoot, Lobby, switcher);
        LobbyLayout.BuildTabBar(lobbyRoot, TargetController.GetInstance(), switcher);
        LobbyLayout.BuildCharacterPrompt(lobbyRoot, Lobby, CharacterController.GetInstance());
        LobbyLayout.BuildTalentCardData(lobbyRoot, LobbyTalentController.GetInstance());
        LobbyLayout.BuildAchievementWall(lobbyRoot, AchievementController.GetInstance());
        LobbyLayout.BuildLinks(lobbyRoot, _links);
        LobbyLayout.BuildLeaderBoard(lobbyRoot, LeaderBoardController.GetInstance());
        LobbyLayout.BuildAccount(lobbyRoot, LoginController.GetInstance());
        LobbyLayout.BuildRunHistory(lobbyRoot, RunHistoryController.GetInstance());
        LobbyLayout.BuildDrawCardRules(lobbyRoot, DrawCardController.GetInstance());
        LobbyLayout.BuildDrawCard(lobbyRoot, LobbyTalentController.GetInstance());
        LobbyLayout.BuildChooseCharacter(lobbyRoot, Lobby);
        LobbyLayout.BuildNameEdit(lobbyRoot, Lobby);
        LobbyLayout.BuildPrevGame(lobbyRoot, Lobby);
        var prompts = Ui.Group(Root, "Prompts", 0, 0, 1080, 1920);
        var settings = Add(SettingsLayout.Build(prompts, inMainScene: false));
        Lobby.settingUivew = settings.settingPromptUi.settingUiView;
        Add(CheckpointLayout.Build(prompts));
        MainSceneLayout.BuildConfirm(prompts, ConfirmController.GetInstance());
        Lobby.loadingPrompt = SettingsLayout.BuildLoading(Root, "Loading", out Lobby.loadingBar, out Lobby.loadingText);
        _startButton = Root.Find<ButtonNode>("Lobby/Pages/Content/Home/StartButton");
        // the arrow keys press the tab beside the selected one, as a tap on it would
        BindKey(Engine.Input.HotKey.PreviousPage, () => NeighbourTab(switcher, -1));
        BindKey(Engine.Input.HotKey.NextPage, () => NeighbourTab(switcher, +1));
        yield return 1f;
    }

    private static ButtonNode? NeighbourTab(LobbySwitchController switcher, int step)
    {
        int page = switcher.selectedIndex + step;
        return page < 0 || page >= switcher.blocks.Length ? null : switcher.blocks[page] as ButtonNode;
    }

    public override void Start()
    {
        // the input lock is process-wide: a new scene starts unlocked
        ButtonSwitch.CloseButton();
        AnimatorStateController.Clear();
        ConfirmController.GetInstance().Init();
        // what the save had to say comes before anything the scene starts with
        SaveNotices.ShowPending();
        LobbySwitchController.GetInstance().Init();
        Lobby.Init();
        // the start button breathes gently to invite a tap
        if (_startButton != null)
        {
            var b = _startButton;
            Tweens.Float(1, 1.05f, 0.8f, s => b.UniformScale = s, b)
                .SetEase(Engine.Tweening.Ease.InOutSine)
                .SetLoops(-1, Engine.Tweening.LoopType.Yoyo);
        }
    }

    /// <summary>The back key with nothing to close: from the lobby itself (its settings button in reach) it closes the app.</summary>
    public override void OnBack()
    {
        var settings = Root.Find<ButtonNode>("Lobby/Top/Settings");
        if (settings != null && Runtime.Host.Input.CanPress(settings)) Runtime.Platform.Quit();
    }

    // this scene's own save controller: while the next scene loads, GetInstance already finds the new one
    public override void OnPause()
    {
        _save.SaveGameSaveData();
        _links.Pause();
    }

    /// <summary>Back from the background: a visit to one of the maker's pages may have earned its reward.</summary>
    public override void OnResume() => _links.Resume();

    public override void OnQuit() => _save.SaveGameSaveData();
}
