/*
 * Puts together the scene in which a run is played and ties it to the application's life. Build
 * runs in steps: it creates the controllers, has the layout classes build the screens around them,
 * then connects the buttons in Wire. Start runs on the finished tree, clears state left by the
 * scene before and hands over to the game controller. Pausing and quitting both save the round.
 * The order inside Build is also the stacking order, since nodes added later lie over earlier
 * ones.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// The run: the creator's room with its HUD. Builds the tree, creates every controller of the scene,
/// wires the buttons, and starts through <see cref="GameController.Init"/>.
/// </summary>
public sealed class MainScene : ControllerScene
{
    public const string SceneName = "MainScene";

    public MainScene() : base(SceneName) { ClearColour = Rgba.FromBytes(255, 236, 214); }

    /// <summary>
    /// Set in the first step of Build and null before it, so nothing may read it earlier.
    /// </summary>
    public GameController Game { get; private set; } = null!;

    /// <summary>
    /// An iterator: the code runs only as the caller asks for the next value, and each yield gives
    /// control back with a rising number, from 0.2 to 1. The tree is incomplete until the last one,
    /// so code that needs the finished scene belongs in Start.
    /// </summary>
    public override IEnumerable<float> Build()
    {
        // controllers first, so every GetInstance finds its object while the tree is wired
        AddAll(Game = new GameController(), new ConfirmController(), new TimeController(), new DataController(),
            new ThemesController(), new UnlockController(), new TalentController(), new RoomUiController(),
            new VideosController(), new GameSaveController(), new ComputerController(), new CommunityController(),
            new OfficeController(), new WorkShopController(), new PlayerInformationController(), new HelperController(),
            new EmployeeController(), new AgencyCompanyController(), new MainStoryController(), new MainStoryTextSystem(),
            new TeachingController(), new OutDoorController(), new NewsController(), new WritePlanController(),
            new IndustryController(), new AdsController(), new ShopController(), new TargetController(),
            new FinishTargetController(), new MusicController(), new CharacterImageFactory(), new AvatarImageFactory(),
            new SpecialEventsController(), new YoutuberConference(), new EndResultController(), new ThemeImageFactory(),
            new StatusImageFactory(), new VideoRatingController(), new VideoShootController(), new VideoShootEventTextSystem(),
            new VideoRating(), new CutVideoController(), new UploadVideoController(), new UploadVidoeGameController(),
            new ResultController(), new WhyController(), new ChannelStatsController(), new CommunityTextSystem(),
            new NewsEventTextSystem(), new FurnitureImageFactory(), new OutdoorEventSystem(), new EventTextSystem(),
            new UpDownBlockController(), new CameraEffect());
        yield return 0.2f;

        // The room is built first and so lies at the back. The node is kept because the shop, the
        // camera effect and Wire need it further down.
        var roomNode = MainSceneLayout.BuildRoom(Root, RoomUiController.GetInstance(), TimeController.GetInstance());
        // the computer screen sits between the HUD bars and over the target panel
        MainSceneLayout.BuildTargetPanel(Root, Game);
        SponsorLayout.BuildSidePanel(Root, SpecialEventsController.GetInstance(), IndustryController.GetInstance(), NewsController.GetInstance());
        ComputerLayout.Build(Root, ComputerController.GetInstance());
        yield return 0.4f;
        var upper = MainSceneLayout.BuildUpper(Root, Game, TimeController.GetInstance(), RoomUiController.GetInstance(), UpDownBlockController.GetInstance());
        // The buttons come back without click handlers; Wire adds those by position once the
        // screens they open exist.
        var under = MainSceneLayout.BuildUnder(Root, UpDownBlockController.GetInstance(), out var bottomButtons);
        CommunityLayout.Build(Root, CommunityController.GetInstance());
        VideoLibraryLayout.Build(Root, VideosController.GetInstance());
        OfficeScreens.Build(Root, Game);
        ChannelStatsLayout.Build(Root, ChannelStatsController.GetInstance());
        ChannelStatsLayout.AddButton(Root, ChannelStatsController.GetInstance());
        WritePlanLayout.Build(Root, WritePlanController.GetInstance(), ThemesController.GetInstance());
        StageLayout.BuildShoot(Root, VideoShootController.GetInstance());
        CutVideoLayout.Build(Root, CutVideoController.GetInstance());
        ResultLayout.BuildResult(Root, ResultController.GetInstance());
        ShopLayout.Build(Root, roomNode, ShopController.GetInstance(), Game, ThemesController.GetInstance());
        OutDoorLayout.Build(Root, OutDoorController.GetInstance(), OutdoorEventSystem.GetInstance());
        yield return 0.7f;
        // One group for the dialogs, added after the screens so that it covers them. Within it the
        // order counts again: a prompt built later lies over an earlier one.
        var prompts = Ui.Group(Root, "Prompts", 0, 0, 1080, 1920);
        MainSceneLayout.BuildStartView(prompts, Game);
        NewsLayout.Build(prompts, NewsController.GetInstance());
        SponsorLayout.BuildOffer(prompts, IndustryController.GetInstance());
        SponsorLayout.BuildQuotePrice(prompts, IndustryController.GetInstance());
        ResultLayout.BuildOffer(prompts, UploadVidoeGameController.GetInstance());
        StageLayout.BuildRating(prompts, VideoRatingController.GetInstance());
        MainSceneNight.BuildNight(prompts, TimeController.GetInstance());
        MainSceneNight.BuildInvitation(prompts, TimeController.GetInstance());
        EndgameLayout.Build(prompts, YoutuberConference.GetInstance(), EndResultController.GetInstance());
        MainSceneLayout.BuildFinishTarget(prompts, FinishTargetController.GetInstance());
        WhyLayout.Build(prompts, WhyController.GetInstance());
        // Takes the result and video library controllers, whose screens were built above, so keep
        // this call after those.
        WhyLayout.AddButtons(Root, WhyController.GetInstance(), ResultController.GetInstance(), VideosController.GetInstance());
        Add(SettingsLayout.Build(prompts, inMainScene: true));
        OfficeScreens.BuildPrompts(Root, prompts);
        Add(CheckpointLayout.Build(prompts));
        // The last prompt in the group, so a question asked from settings or another dialog
        // appears on top of it.
        MainSceneLayout.BuildConfirm(prompts, ConfirmController.GetInstance());
        // The camera effect gets the scene as four separate layers: the room, the two bars and the
        // prompts.
        var camera = CameraEffect.GetInstance();
        camera.mainBackGround = roomNode;
        camera.upperBackGround = upper;
        camera.underBackGround = under;
        camera.otherPrompts = prompts;

        // Runs after the layouts because it finds buttons by name and fetches controllers.
        // SettingController is not in the list at the top of Build; the settings layout has been
        // added by now.
        Wire(roomNode, bottomButtons);
        // the guided run's markers and speech go over everything
        TeachingLayout.Build(Root, TeachingController.GetInstance());
        yield return 1f;
    }

    private void Wire(Node roomNode, ButtonNode[] bottom)
    {
        var computer = ComputerController.GetInstance();
        var outDoor = OutDoorController.GetInstance();
        // Computer, Bed and Door are the names given in MainSceneLayout.BuildRoom. A renamed node
        // would make the lookup null and stop the scene while it loads, not at the first tap.
        roomNode.Find<ButtonNode>("Computer")!.SetOnClick(computer.OpenComputerPrompt);
        roomNode.Find<ButtonNode>("Bed")!.SetOnClick(Game.OpenSleepPrompt);
        roomNode.Find<ButtonNode>("Door")!.SetOnClick(outDoor.OpenOutDoorPrompt);
        // room entry points ignore taps while the input lock is held
        Action Guard(Action a) => () => { if (!ButtonSwitch.CheckIsButtonOpen()) a(); };
        // The indexes follow the list in MainSceneLayout.BuildUnder: videos, community, office,
        // shop, outdoor, sleep. Reorder that list and these lines must change with it.
        bottom[0].SetOnClick(VideosController.GetInstance().OpenVideo);
        // CheckIsButtonOpen returning true means the lock is held. Guard tests it at every tap,
        // not once during wiring.
        bottom[1].SetOnClick(Guard(CommunityController.GetInstance().OpenCommunity));
        bottom[2].SetOnClick(OfficeController.GetInstance().OpenOffice);
        bottom[3].SetOnClick(ShopController.GetInstance().OpenShop);
        bottom[4].SetOnClick(outDoor.OpenOutDoorPrompt);
        bottom[5].SetOnClick(Game.OpenSleepPrompt);
        Root.Find<ButtonNode>("UpperUI/Settings")!.SetOnClick(SettingController.GetInstance().OpenSettingPrompt);
        // desktop keys: 1–6 the bottom bar, S or B the bed (each pressed only where a tap would reach it)
        for (int i = 0; i < bottom.Length && i < 6; i++)
        {
            // Declared inside the loop, so each key keeps its own button.
            var b = bottom[i];
            // Adding i to Bar1 relies on the six bar keys being consecutive values: i = 2 gives
            // the third key, which presses the office button.
            BindKey(Engine.Input.HotKey.Bar1 + i, () => b);
        }
        var bed = roomNode.Find<ButtonNode>("Bed")!;
        // The key presses the bed's own button, so it runs the same OpenSleepPrompt as a tap on
        // the bed or on the last bottom button.
        BindKey(Engine.Input.HotKey.Bed, () => bed);
    }

    public override void Start()
    {
        // the input lock is process-wide: a new scene starts unlocked
        ButtonSwitch.CloseButton();
        AnimatorStateController.Clear();
        ConfirmController.GetInstance().Init();
        // Last on purpose: the lock is released and the confirm dialog initialised before the game
        // can open anything.
        Game.Init();
    }

    /// <summary>
    /// A phone may end an app in the background without telling it to quit, so the round is saved
    /// here as well as in OnQuit.
    /// </summary>
    public override void OnPause() => GameSaveController.GetInstance().SaveRoundData();

    /// <summary>
    /// The back key with nothing to close: from the room itself, with no lock held and its settings
    /// button in reach of a tap, it closes the app (and the window's exit saves the run).
    /// </summary>
    public override void OnBack()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        // The path must match the names in MainSceneLayout.BuildUpper. If it finds nothing, or a
        // prompt covers the button, the back key does nothing here.
        var settings = Root.Find<ButtonNode>("UpperUI/Settings");
        if (settings != null && Runtime.Host.Input.CanPress(settings)) Runtime.Platform.Quit();
    }

    public override void OnQuit() => GameSaveController.GetInstance().SaveRoundData();
}
