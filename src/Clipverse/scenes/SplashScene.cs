using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>The maker's logo: a clean card with the Marrowleaf sprout and wordmark, then the start screen.</summary>
public sealed class SplashScene : ControllerScene
{
    public const string SceneName = "SplashScene";

    /// <summary>Length of the logo animation at speed 1 (it plays at 0.7).</summary>
    public const float LogoSeconds = 2.4f;
    public const float JingleAt = 0.1f;
    public const float LoadStartAt = 1.2f;

    /// <summary>Every sprite the logo uses: the window paints just these before its first frame.</summary>
    public static readonly string[] SpritesUsed = { Sprites.White, Sprites.Panel, Sprites.Circle, Sprites.Pill, Sprites.Sparkle };

    private MarrowleafSplashController _splash = null!;

    public SplashScene() : base(SceneName) { ClearColour = Rgba.White; }

    public override IEnumerable<float> Build()
    {
        // every table, plan and story script is read and checked once per process, in the background
        // behind the logo: later loads stay short, and a broken install stops at start, not in a run
        _splash = new MarrowleafSplashController
        {
            SplashBackgroundColor = MarrowleafSplashController.BackgroundColor.White,
            contentCheck = ContentCheck.Start(),
        };
        Add(_splash);
        _splash.Pannel = Root.Add(new ImageNode("Pannel", Sprites.White, 1300, 2300) { Color = Rgba.White });

        var logo = Ui.Group(Root, "Logo", 0, 40, MarrowleafSplashController.LogoWidth, MarrowleafSplashController.LogoHeight);
        var art = Ui.Group(logo, "Art", 0, 0, MarrowleafSplashController.LogoWidth, MarrowleafSplashController.LogoHeight);
        var card = Ui.Image(art, "Card", Sprites.Panel, 0, 0, 505, 407);
        var emblem = Ui.Group(art, "Emblem", 0, 82, 200, 200);
        var badge = Ui.Image(emblem, "Badge", Sprites.Circle, 0, 0, 178, 178, Rgba.FromBytes(226, 247, 236));
        // three leaves fanning out of one stem point, and the round seed they grow from
        var leaves = new[]
        {
            Leaf(emblem, "LeafLeft", 42, Rgba.FromBytes(150, 222, 110)),
            Leaf(emblem, "LeafRight", -42, Rgba.FromBytes(38, 166, 120)),
            Leaf(emblem, "LeafMiddle", 0, Palette.Mint),
        };
        var seed = Ui.Image(emblem, "Seed", Sprites.Circle, 0, -42, 46, 46, Palette.Gold);
        Ui.Image(seed, "Shine", Sprites.Circle, -8, 8, 14, 14, Palette.White.WithAlpha(0.85f));
        var sparkles = new[]
        {
            Ui.Image(emblem, "Sparkle1", Sprites.Sparkle, 96, 70, 40, 40, Palette.Gold),
            Ui.Image(emblem, "Sparkle2", Sprites.Sparkle, -100, 40, 28, 28, Palette.Mint),
        };
        var word = Ui.Label(art, "Word", "Marrowleaf", 0, -68, 480, 90, 72, Palette.Ink, bold: true);
        var studio = Ui.Label(art, "Studio", "", 0, -128, 420, 44, 28, Palette.InkSoft, bold: true);
        Localization.Localize(studio, "Splash_Studio");
        var line = Ui.Image(art, "Line", Sprites.Pill, 0, -162, 120, 8, Palette.Mint);
        yield return 0.5f;

        var animator = new Animator("Logo");
        foreach (var (state, cardColour, ink, soft) in new[]
        {
            ("chs_b", Palette.White, Palette.Ink, Palette.InkSoft),
            ("chs_w", Palette.Night, Palette.White, Rgba.FromBytes(190, 186, 225)),
        })
        {
            var clip = new AnimationClip(state, LogoSeconds, t =>
            {
                card.Color = cardColour;
                word.Color = ink;
                studio.Color = soft;
                float pop = Easing.Evaluate(Ease.OutBack, Clamp(t / 0.45f));
                card.UniformScale = 0.7f + 0.3f * pop;
                art.Alpha = Clamp(t / 0.25f) * (1 - Clamp((t - 2.05f) / 0.35f));
                badge.UniformScale = Easing.Evaluate(Ease.OutBack, Clamp((t - 0.15f) / 0.35f));
                for (int i = 0; i < leaves.Length; i++)
                    leaves[i].UniformScale = Easing.Evaluate(Ease.OutBack, Clamp((t - 0.35f - 0.12f * i) / 0.35f));
                seed.UniformScale = Easing.Evaluate(Ease.OutBack, Clamp((t - 0.7f) / 0.3f));
                word.VisibleCharacters = (int)(Clamp((t - 0.8f) / 0.45f) * word.PlainLength);
                studio.Alpha = Clamp((t - 1.25f) / 0.3f);
                line.Width = 120 + 200 * Easing.Evaluate(Ease.OutCubic, Clamp((t - 1.3f) / 0.4f));
                for (int i = 0; i < sparkles.Length; i++)
                {
                    float s = Clamp((t - 1.1f - 0.2f * i) / 0.5f);
                    sparkles[i].UniformScale = MathF.Sin(s * MathF.PI);
                    sparkles[i].Rotation = s * 90;
                }
            });
            clip.At(JingleAt, _splash.PlayMusic).At(LoadStartAt, _splash.LoadStartScene);
            animator.AddState(clip);
        }
        animator.StateEnded += _ => _splash.ShowStartScene();
        _splash.Logo = animator;
        _splash.LogoNode = logo;
        _splash.LogoArt = art;
        yield return 1f;
    }

    private static ImageNode Leaf(Node emblem, string name, float degrees, Rgba colour)
    {
        // the leaf's pivot sits at its foot, so it leans and grows out of the stem point
        var leaf = Ui.Image(emblem, name, Sprites.Pill, 0, -34, 52, 128, colour);
        leaf.Pivot = new Vec2(0.5f, 0);
        leaf.Rotation = degrees;
        return leaf;
    }

    private static float Clamp(float v) => Math.Clamp(v, 0, 1);

    public override void Start() => _splash.Init();

    // the splash is the one screen that shows while the content is still being checked
    protected override bool WaitsForContentCheck => false;
}
