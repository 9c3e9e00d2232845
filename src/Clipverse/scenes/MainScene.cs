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

    public GameController Game { get; private set; } = null!;

    public override IEnumerable<float> Build()
    {
        // controllers first, so every GetInstance finds its object while the tree is wired
        Game = Add(new GameController());
        Add(new ConfirmController());
        var time = Add(new TimeController());
        AddAll(new DataController(), new ThemesController(), new UnlockController(), new TalentController());
        var room = Add(new RoomUiController());
        var videos = Add(new VideosController());
        Add(new GameSaveController());
        var computer = Add(new ComputerController());
        var community = Add(new CommunityController());
        AddAll(new OfficeController(), new WorkShopController(), new PlayerInformationController(), new HelperController(),
            new EmployeeController(), new AgencyCompanyController(), new MainStoryController(), new MainStoryTextSystem());
        var teaching = Add(new TeachingController());
        var outDoor = Add(new OutDoorController());
        AddAll(new NewsController(), new WritePlanController(), new IndustryController(), new AdsController());
        var shop = Add(new ShopController());
        Add(new TargetController());
        var finish = Add(new FinishTargetController());
        AddAll(new MusicController(), new CharacterImageFactory(), new AvatarImageFactory(), new SpecialEventsController(),
            new YoutuberConference(), new EndResultController(), new ThemeImageFactory(), new StatusImageFactory());
        var rating = Add(new VideoRatingController());
        var shoot = Add(new VideoShootController());
        AddAll(new VideoShootEventTextSystem(), new VideoRating());
        var cut = Add(new CutVideoController());
        Add(new UploadVideoController());
        var offer = Add(new UploadVidoeGameController());
        var result = Add(new ResultController());
        var why = Add(new WhyController());
        var stats = Add(new ChannelStatsController());
        AddAll(new CommunityTextSystem(), new NewsEventTextSystem(), new FurnitureImageFactory());
        var outdoorEvents = Add(new OutdoorEventSystem());
        Add(new EventTextSystem());
        var bars = Add(new UpDownBlockController());
        var camera = Add(new CameraEffect());
        yield return 0.2f;

        var roomNode = MainSceneLayout.BuildRoom(Root, room, time);
        // the computer screen sits between the HUD bars and over the target panel
        MainSceneLayout.BuildTargetPanel(Root, Game);
        SponsorLayout.BuildSidePanel(Root, SpecialEventsController.GetInstance(), IndustryController.GetInstance(), NewsController.GetInstance());
        ComputerLayout.Build(Root, computer);
        yield return 0.4f;
        var upper = MainSceneLayout.BuildUpper(Root, Game, time, room, bars);
        var under = MainSceneLayout.BuildUnder(Root, bars, out var bottomButtons);
        CommunityLayout.Build(Root, community);
        VideoLibraryLayout.Build(Root, videos);
        OfficeScreens.Build(Root, Game);
        ChannelStatsLayout.Build(Root, stats);
        ChannelStatsLayout.AddButton(Root, stats);
        WritePlanLayout.Build(Root, WritePlanController.GetInstance(), ThemesController.GetInstance());
        StageLayout.BuildShoot(Root, shoot);
        CutVideoLayout.Build(Root, cut);
        ResultLayout.BuildResult(Root, result);
        ShopLayout.Build(Root, roomNode, shop, Game, ThemesController.GetInstance());
        OutDoorLayout.Build(Root, outDoor, outdoorEvents);
        yield return 0.7f;
        var prompts = Ui.Group(Root, "Prompts", 0, 0, 1080, 1920);
        MainSceneLayout.BuildStartView(prompts, Game);
        NewsLayout.Build(prompts, NewsController.GetInstance());
        SponsorLayout.BuildOffer(prompts, IndustryController.GetInstance());
        SponsorLayout.BuildQuotePrice(prompts, IndustryController.GetInstance());
        ResultLayout.BuildOffer(prompts, offer);
        StageLayout.BuildRating(prompts, rating);
        MainSceneNight.BuildNight(prompts, time);
        MainSceneNight.BuildInvitation(prompts, time);
        EndgameLayout.Build(prompts, YoutuberConference.GetInstance(), EndResultController.GetInstance());
        MainSceneLayout.BuildFinishTarget(prompts, finish);
        WhyLayout.Build(prompts, why);
        WhyLayout.AddButtons(Root, why, result, videos);
        Add(SettingsLayout.Build(prompts, inMainScene: true));
        OfficeScreens.BuildPrompts(Root, prompts);
        Add(CheckpointLayout.Build(prompts));
        MainSceneLayout.BuildConfirm(prompts, ConfirmController.GetInstance());
        camera.mainBackGround = roomNode;
        camera.upperBackGround = upper;
        camera.underBackGround = under;
        camera.otherPrompts = prompts;

        Wire(roomNode, bottomButtons, videos, computer, community, outDoor, shop);
        // the guided run's markers and speech go over everything
        TeachingLayout.Build(Root, teaching);
        yield return 1f;
    }

    private void Wire(Node roomNode, ButtonNode[] bottom, VideosController videos, ComputerController computer,
        CommunityController community, OutDoorController outDoor, ShopController shop)
    {
        roomNode.Find<ButtonNode>("Computer")!.SetOnClick(computer.OpenComputerPrompt);
        roomNode.Find<ButtonNode>("Bed")!.SetOnClick(Game.OpenSleepPrompt);
        roomNode.Find<ButtonNode>("Door")!.SetOnClick(outDoor.OpenOutDoorPrompt);
        // room entry points ignore taps while the input lock is held
        Action Guard(Action a) => () => { if (!ButtonSwitch.CheckIsButtonOpen()) a(); };
        bottom[0].SetOnClick(videos.OpenVideo);
        bottom[1].SetOnClick(Guard(community.OpenCommunity));
        bottom[2].SetOnClick(OfficeController.GetInstance().OpenOffice);
        bottom[3].SetOnClick(shop.OpenShop);
        bottom[4].SetOnClick(outDoor.OpenOutDoorPrompt);
        bottom[5].SetOnClick(Game.OpenSleepPrompt);
        Root.Find<ButtonNode>("UpperUI/Settings")!.SetOnClick(SettingController.GetInstance().OpenSettingPrompt);
        // desktop keys: 1–6 the bottom bar, S or B the bed (each pressed only where a tap would reach it)
        for (int i = 0; i < bottom.Length && i < 6; i++)
        {
            var b = bottom[i];
            BindKey(Engine.Input.HotKey.Bar1 + i, () => b);
        }
        var bed = roomNode.Find<ButtonNode>("Bed")!;
        BindKey(Engine.Input.HotKey.Bed, () => bed);
    }

    public override void Start()
    {
        // the input lock is process-wide: a new scene starts unlocked
        ButtonSwitch.CloseButton();
        AnimatorStateController.Clear();
        ConfirmController.GetInstance().Init();
        Game.Init();
    }

    public override void OnPause() => GameSaveController.GetInstance().SaveRoundData();

    /// <summary>
    /// The back key with nothing to close: from the room itself, with no lock held and its settings
    /// button in reach of a tap, it closes the app (and the window's exit saves the run).
    /// </summary>
    public override void OnBack()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        var settings = Root.Find<ButtonNode>("UpperUI/Settings");
        if (settings != null && Runtime.Host.Input.CanPress(settings)) Runtime.Platform.Quit();
    }

    public override void OnQuit() => GameSaveController.GetInstance().SaveRoundData();
}
