/*
 * Builds the card that closes a run and hands its value nodes to EndResultController, which fills
 * them in. The card reads downwards from the channel and summary lines through the growth chart to
 * the subscription count and the diamonds it becomes. SummaryLine makes the rows of the summary
 * box. The opening is an animator clip, and once it ends a looping tween takes over the turning
 * rays until the view is hidden.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The end-results card: the run summed up, its subscriptions turned into diamonds.</summary>
internal static partial class EndgameLayout
{
    /// <summary>
    /// RibbonY is both where the ribbon is created and where its drop ends. The card is 1240 high,
    /// so its top edge is at 620 and a ribbon centred at 640 lies across it.
    /// </summary>
    private const float CardY = 0, RibbonY = 640;

    /// <summary>
    /// Builds one row and returns its empty value text for the controller to fill. The caption
    /// grows from its left edge at -336 and the value from its right edge at 370. Their boxes, 200
    /// and 500 wide, end at -136 and begin at -130, so they do not meet, and longer values shrink
    /// to fit.
    /// </summary>
    private static TextNode SummaryLine(Node box, string name, string caption, float y, Rgba accent)
    {
        Ui.Image(box, name + "Dot", Sprites.Circle, -360, y, 18, 18, accent);
        var c = Ui.Label(box, name + "Caption", caption, -336, y, 200, 56, 36, Palette.InkSoft, TextAlign.Left, bold: true);
        c.Pivot = new Vec2(0, 0.5f);
        var v = Ui.Label(box, name, "", 370, y, 500, 60, 40, Palette.Ink, TextAlign.Right, bold: true);
        v.Pivot = new Vec2(1, 0.5f);
        v.ShrinkToFit = true;
        return v;
    }

    private static void BuildResults(Node prompts, EndResultController r)
    {
        var view = Ui.Group(prompts, "EndResult", 0, 0, 1080, 1920);
        view.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Rgba.FromBytes(255, 236, 214), BlocksInput = true });
        var rays = Ui.Image(view, "Rays", Sprites.Rays, 0, 380, 1500, 1500, Palette.Gold.WithAlpha(0.35f));
        Ui.Image(view, "Glow", Sprites.Glow, 0, 380, 1100, 1100, Palette.White.WithAlpha(0.7f));

        // Card, ribbon and button are siblings under this panel, so the opening can scale and fade
        // the card without affecting the other two.
        var panel = Ui.Group(view, "Panel", 0, 0, 1000, 1700);
        var card = Ui.Image(panel, "Card", Sprites.Panel, 0, CardY, 900, 1240);
        var ribbon = Ui.Image(panel, "Ribbon", Sprites.Ribbon, 0, RibbonY, 860, 170, Palette.Coral);
        Ui.Title(ribbon, "Title", "创作生涯结算", 0, 12, 760, 120, 66);

        // the channel's head line: the creator's badge beside the channel name
        var badge = Ui.Image(card, "Badge", Sprites.Circle, -300, 468, 140, 140, Palette.Gold);
        Ui.Image(badge, "Inner", Sprites.Circle, 0, 0, 120, 120, Palette.Paper);
        r.characterImage = Ui.Image(badge, "Head", "", 0, 0, 114, 114);
        r.characterImage.PreserveAspect = true;

        var channel = Ui.Label(card, "Channel", "", -200, 468, 580, 70, 46, Palette.Ink, TextAlign.Left, bold: true);
        channel.Pivot = new Vec2(0, 0.5f);
        channel.ShrinkToFit = true;
        r.channelText = channel;

        // the run in a few lines
        var summary = Ui.Image(card, "Summary", Sprites.PanelFlat, 0, 290, 800, 210, Palette.Cream);
        // Created before the final count below, which is stored in the same object.
        r.summary = new RunSummary
        {
            bestVideoText = SummaryLine(summary, "BestVideo", "最佳视频", 66, Palette.Coral),
            videoCountText = SummaryLine(summary, "Videos", "发布视频", 0, Palette.Sky),
            awardCountText = SummaryLine(summary, "Awards", "获得奖项", -66, Palette.Gold),
        };
        var final = Ui.Group(card, "Final", 0, 140, 800, 64);
        Ui.Image(final, "Icon", Sprites.IconSubscription, -360, 0, 56, 56).PreserveAspect = true;
        var finalCaption = Ui.Label(final, "Caption", "最终关注数", -320, 0, 240, 56, 38, Palette.InkSoft, TextAlign.Left, bold: true);
        finalCaption.Pivot = new Vec2(0, 0.5f);
        r.summary.finalSubscriptionText = Ui.Label(final, "Value", "", 390, 0, 440, 60, 46, Palette.Coral, TextAlign.Right, bold: true);
        r.summary.finalSubscriptionText.Pivot = new Vec2(1, 0.5f);
        r.summary.finalSubscriptionText.ShrinkToFit = true;

        // how the run's subscriptions grew, round by round
        r.runChart = ChartCard.Build(card, "RunChart", "本局关注走势", Sprites.IconSubscription, Palette.Coral, 0, -15, 800, 250);

        // the subscriptions counted up, then turned into diamonds
        var subs = Ui.Group(card, "Subscription", 0, -215, 820, 130);
        Ui.Image(subs, "Back", Sprites.Pill, 0, 0, 760, 120, Rgba.FromBytes(255, 240, 240));
        var subsText = Ui.Label(subs, "Value", "0", 0, 0, 700, 110, 80, Palette.Coral, bold: true);
        subsText.ShrinkToFit = true;
        r.subscriptionText = subsText;

        var arrow = Ui.Group(card, "Convert", 0, -318, 600, 70);
        Ui.Image(arrow, "Left", Sprites.Sparkle, -190, 0, 44, 44, Palette.Gold);
        Ui.Label(arrow, "Text", "转换成钻石", 0, 0, 320, 64, 38, Palette.InkSoft, bold: true);
        Ui.Image(arrow, "Right", Sprites.Sparkle, 190, 0, 44, 44, Palette.Gold);

        var diamonds = Ui.Group(card, "Diamond", 0, -450, 820, 160);
        Ui.Image(diamonds, "Back", Sprites.Pill, 0, 0, 760, 150, Rgba.FromBytes(232, 244, 255));
        Ui.Image(diamonds, "Glow", Sprites.Glow, -270, 0, 220, 220, Palette.Sky.WithAlpha(0.5f));
        Ui.Image(diamonds, "Icon", Sprites.IconDiamond, -270, 0, 130, 130).PreserveAspect = true;
        var total = Ui.Label(diamonds, "Value", "0", 70, 0, 520, 130, 100, Palette.Sky, TextAlign.Center, bold: true);
        total.ShrinkToFit = true;
        total.OutlineWidth = 4;
        total.OutlineColor = Palette.White;
        r.totalText = total;
        // Centred on the diamond icon at x = -270, so the sparkles burst out of it.
        r.particleSystem = diamonds.Add(new ParticleBurstNode("Burst", Sprites.Sparkle, 40)
        {
            Position = new Vec2(-270, 0), Palette = new[] { Palette.Sky, Palette.Gold, Palette.White, Palette.Mint }, Speed = 700,
            Gravity = -500, Life = 1f, ParticleSize = 36,
        });

        var ok = Ui.Button(panel, "OkButton", "领取钻石", 0, -770, 480, 144, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 56);
        ok.SetOnClick(r.EndGame);
        // Starts at zero size and the opening clip does not touch it, so the button stays unseen
        // until the controller scales it up.
        ok.UniformScale = 0;
        r.okButton = ok;

        // intro: the card pops in under its ribbon while the rays open
        var animator = new Animator("EndResult");
        // The card grows from 0.3 to full size in the first 0.45 seconds. The ribbon waits until
        // 0.3, then falls from 940 to 640 by 0.7 and is opaque at 0.45. The rays turn 20 degrees a
        // second and so stand at 18 when the clip ends at 0.9. The clip is registered under the
        // controller's constant, which keeps the state name the same on both sides.
        animator.AddState(new AnimationClip(EndResultController.IntroState, 0.9f, t =>
        {
            float pop = Easing.Evaluate(Ease.OutBack, Math.Clamp(t / 0.45f, 0, 1));
            card.UniformScale = 0.3f + 0.7f * pop;
            card.Alpha = Math.Clamp(t / 0.2f, 0, 1);
            float drop = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - 0.3f) / 0.4f, 0, 1));
            ribbon.Y = RibbonY + 300 * (1 - drop);
            ribbon.Alpha = Math.Clamp((t - 0.3f) / 0.15f, 0, 1);
            rays.Alpha = Math.Clamp(t / 0.9f, 0, 1);
            rays.Rotation = t * 20;
        }));
        AnimatorStateSensor.Attach(animator);
        r.animator = animator;
        r.endResultPromptUiview = new AnimatedView(view, ViewMotion.Fade) { HideSeconds = 0.2f };
        // Continues the turn where the opening leaves it: the delay equals the clip's 0.9 seconds
        // and the start is its last angle, 0.9 * 20 = 18. The end, 378, is exactly one full turn
        // further, so each 40-second loop restarts without a jump. Changing the clip's length or
        // speed means changing these numbers too.
        r.endResultPromptUiview.Shown += () =>
            Runtime.Tweens.Float(18, 378, 40, v => rays.Rotation = v, view).SetEase(Ease.Linear).SetLoops(-1).SetDelay(0.9f);
        // The loop has no end of its own, so it is stopped here through the view it was registered
        // with; otherwise it would run on while hidden and a second showing would add another
        // tween on the same rays.
        r.endResultPromptUiview.Hidden += () => Runtime.Tweens.KillAll(view);
    }
}
