/*
 * Builds the title screen and sets it in motion. Build adds the controllers first, then the
 * backdrop, cast, title, button and loading view, yielding a rising number between the stages.
 * While building, the backdrop and cast methods note in a shared list which nodes should bob.
 * Start runs on the finished tree: it initialises the controllers and turns that list into endless
 * tweens, so it depends on Build having run to its end.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// The title screen: a sunny stage with the game's creators posing under the "Clipverse" title,
/// the start button and the version. The lobby music starts here at the saved volume.
/// </summary>
public sealed class StartScene : ControllerScene
{
    public const string SceneName = "StartScene";

    /// <summary>
    /// Set at the beginning of Build; Start and OnBack use it without a null check.
    /// </summary>
    private StartController _start = null!;
    /// <summary>
    /// Nodes that float up and down: Rise is how far above its resting place a node goes, Seconds
    /// how long one way takes. Filled during Build and read once in Start, so a node added later
    /// would stay still.
    /// </summary>
    private readonly List<(Node Node, float Rise, float Seconds)> _bobbing = new();
    private Node _rays = null!;

    public StartScene() : base(SceneName) { ClearColour = Rgba.FromBytes(120, 190, 255); }

    /// <summary>
    /// An iterator, so each stage runs only when the caller asks for the next value. The values
    /// climb from 0.2 to 1 as the tree fills up.
    /// </summary>
    public override IEnumerable<float> Build()
    {
        // The controllers come before any node because the button and the board are wired to
        // _start below, and Start fetches the other two through GetInstance.
        _start = Add(new StartController());
        Add(new GameSaveController());
        Add(new MusicController { music = "LobbyBgm" });
        yield return 0.2f;

        BuildBackdrop();
        yield return 0.5f;

        var board = Ui.Group(Root, "StartBg", 0, 0, 1080, 1920);
        _start.startBg = board;
        BuildCast(board);
        var title = Ui.Title(board, "Title", "Clipverse", 0, 640, 1000, 220, 168);
        title.OutlineWidth = 14;
        title.ShadowOffset = 12;
        var ribbon = Ui.Image(board, "Ribbon", Sprites.Ribbon, 0, 475, 720, 150, Palette.Coral);
        Localization.Localize(Ui.Title(ribbon, "Subtitle", "", 0, 10, 600, 110, 68), "Start_Subtitle");
        var tagBack = Ui.Image(board, "Tagline", Sprites.Pill, 0, -470, 800, 92, Palette.White.WithAlpha(0.92f));
        var tag = Ui.Label(tagBack, "Text", "", 0, 0, 740, 80, 40, Palette.Ink, bold: true);
        tag.ShrinkToFit = true;
        Localization.Localize(tag, "Start_Tagline");
        yield return 0.8f;

        var button = Ui.Button(Root, "StartButton", "", 0, -650, 620, 180, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 76);
        // The button's caption is a child named "Text". The lookup is by that name and the ! does
        // no check at run time, so renaming the child would pass null on.
        Localization.Localize((TextNode)button.Find("Text")!, "Start_Button");
        button.Add(new ImageNode("Icon", Sprites.IconVideos, 84, 84) { Position = new Vec2(-230, 6), PreserveAspect = true });
        button.SetOnClick(_start.StartGame);
        _start.startButton = button;

        var version = Ui.Label(Root, "Version", "", -36, 36, 400, 50, 30, Palette.White, TextAlign.Right, bold: true);
        // Anchor and pivot both sit in the bottom right corner, so the -36, 36 given above means
        // 36 in from the right edge and 36 up from the bottom.
        version.Anchor = new Vec2(1, 0);
        version.Pivot = new Vec2(1, 0);
        version.OutlineWidth = 3;
        version.OutlineColor = new Rgba(0.35f, 0.2f, 0.05f, 0.5f);
        Localization.Localize(version, "Start_Version", StartController.Version);

        _start.loading = SettingsLayout.BuildLoading(Root, "Loading", out _start.loadingBar, out _start.loadingText);
        yield return 1f;
    }

    /// <summary>
    /// Draws sky, rays, stage and bunting from back to front; the order of the calls decides what
    /// covers what. The rays are kept in a field for Start to turn.
    /// </summary>
    private void BuildBackdrop()
    {
        var back = Ui.Group(Root, "Backdrop", 0, 0, 1080, 1920);
        Ui.Image(back, "Sky", Sprites.White, 0, 0, 1300, 2300, Rgba.FromBytes(120, 190, 255));
        Ui.Image(back, "Glow", Sprites.Glow, 0, 380, 1700, 1700, Palette.White.WithAlpha(0.7f));
        _rays = Ui.Image(back, "Rays", Sprites.Rays, 0, 380, 1700, 1700, Palette.White.WithAlpha(0.2f));
        Ui.Image(back, "Stage", Sprites.White, 0, -760, 1300, 900, Rgba.FromBytes(255, 205, 130));
        Ui.Image(back, "StageEdge", Sprites.White, 0, -318, 1300, 34, Rgba.FromBytes(255, 168, 92));
        Ui.Image(back, "Spot", Sprites.Circle, 0, -330, 980, 150, Rgba.FromBytes(255, 236, 190));
        // bunting over the stage and a few floating sparkles
        Rgba[] flags = { Palette.Coral, Palette.Gold, Palette.Mint, Palette.Sky, Palette.Grape };
        const float sag = 40;
        // The angle of a string that drops 40 over 560, about 4 degrees. The two halves tilt in
        // opposite directions and meet at the low point in the middle.
        float tilt = MathF.Atan2(sag, 560) * 180 / MathF.PI;
        Ui.Image(back, "StringLeft", Sprites.White, -270, 920 - sag / 2, 570, 4, Palette.White.WithAlpha(0.8f)).Rotation = -tilt;
        Ui.Image(back, "StringRight", Sprites.White, 270, 920 - sag / 2, 570, 4, Palette.White.WithAlpha(0.8f)).Rotation = tilt;
        for (int i = 0; i < 11; i++)
        {
            float x = -500 + i * 100;
            // Follows the string and hangs 30 below it. At x = 0 the full sag applies: 920 - 40 -
            // 30 = 850. At x = -500 only about 3 of the 40 is left, giving about 887.
            float y = 920 - sag * (1 - MathF.Abs(x) / 540) - 30;
            var flag = Ui.Image(back, "Flag" + i, Sprites.Confetti, x, y, 64, 32, flags[i % flags.Length]);
            flag.Rotation = 90;
        }
        (float x, float y, float size, Rgba colour)[] sparkles =
        {
            (-440, 330, 60, Palette.Gold), (450, 420, 44, Palette.White), (-380, 90, 36, Palette.White),
            (400, 130, 56, Palette.Gold), (-470, -330, 40, Palette.Coral), (470, -360, 48, Palette.Grape),
        };
        for (int i = 0; i < sparkles.Length; i++)
        {
            var s = sparkles[i];
            var sparkle = Ui.Image(back, "Sparkle" + i, Sprites.Sparkle, s.x, s.y, s.size, s.size, s.colour);
            // Each sparkle takes 0.23 seconds longer than the one before, from 1.1 up to 2.25, so
            // they do not move in step.
            _bobbing.Add((sparkle, 14, 1.1f + 0.23f * i));
        }
    }

    // the creators on stage: two in the back row, three in front, and the things they chase
    private void BuildCast(Node board)
    {
        var cast = Ui.Group(board, "Cast", 0, -40, 1080, 900);
        (string name, int sex, int id, float x, float y, float w)[] poses =
        {
            ("BackLeft", 1, 2, -190, 120, 290), ("BackRight", 2, 3, 200, 120, 290),
            ("FrontLeft", 1, 1, -330, -90, 340), ("FrontRight", 2, 2, 330, -90, 340), ("Centre", 2, 1, 0, -50, 400),
        };
        // The table lists the back row first, so the front figures are drawn over it.
        for (int i = 0; i < poses.Length; i++)
        {
            var p = poses[i];
            // A figure is 1.4 times as tall as wide, so its lower edge lies 0.7 * w below its
            // centre and the shadow at 0.68 * w sits just above that. For the centre figure that
            // is -322 against -330. The shadow is not in the bobbing list and stays on the floor.
            Ui.Image(cast, p.name + "Shadow", Sprites.Circle, p.x, p.y - p.w * 0.68f, p.w * 0.7f, 46, Palette.Night.WithAlpha(0.16f));
            var c = Ui.Image(cast, p.name, Sprites.Character(p.sex, p.id), p.x, p.y, p.w, p.w * 1.4f);
            c.PreserveAspect = true;
            // The name prefix decides here: only FrontRight, with x = 330, is mirrored, while
            // BackRight keeps its direction. Renaming a pose can change this.
            if (p.name.StartsWith("Front", StringComparison.Ordinal)) c.FlipX = p.x > 0;
            _bobbing.Add((c, 10, 0.9f + 0.17f * i));
        }
        (string name, string icon, float x, float y, float size)[] props =
        {
            ("Heart", Sprites.IconSubscription, -420, 300, 110), ("Like", Sprites.IconLike, 430, 300, 100),
            ("Views", Sprites.IconViews, 470, -360, 90), ("Money", Sprites.IconMoney, -470, -360, 90),
        };
        foreach (var p in props)
        {
            var bubble = Ui.Image(cast, p.name, Sprites.Circle, p.x, p.y, p.size + 34, p.size + 34, Palette.White.WithAlpha(0.95f));
            Ui.Image(bubble, "Icon", p.icon, 0, 0, p.size, p.size).PreserveAspect = true;
            _bobbing.Add((bubble, 18, 1.3f + p.size / 400f));
        }
    }

    /// <summary>
    /// The save is initialised before the music, which starts at the saved volume. The rays turn at
    /// an even speed, so there is no visible stop where 360 degrees goes back to 0.
    /// </summary>
    public override void Start()
    {
        GameSaveController.GetInstance().Init();
        MusicController.GetInstance().Init();
        _start.Init();
        // ambient motion: the rays turn, the cast and the props bob
        Tweens.Float(0, 360, 90, r => _rays.Rotation = r, _rays).SetEase(Ease.Linear).SetLoops(-1);
        foreach (var (node, rise, seconds) in _bobbing)
        {
            // The resting height is read once, before the tween starts. Adding to the live node.Y
            // instead would pile up the rise on every frame.
            float y = node.Y;
            // Yoyo plays the way back as well, so a full up and down takes twice the seconds.
            Tweens.Float(0, 1, seconds, v => node.Y = y + rise * v, node).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public override void OnBack() => _start.Quit();
}
