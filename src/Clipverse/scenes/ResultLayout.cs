/*
 * Builds the sponsor's offer popup and the result screen, and hands their nodes to the two
 * controllers. The offer leads either to Investment or to Upload. The result screen stacks a
 * backdrop, a tap area, the result panel and, on top, an intro that fades out by itself. When the
 * intro's clip ends, the controller's OnIntroEnded is called; taps and the OK button both go to
 * its EndResult.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The investment offer and the video result screen.</summary>
internal static class ResultLayout
{
    /// <summary>
    /// The popup gets no close button, so the player leaves it by one of the two choices wired
    /// below.
    /// </summary>
    public static void BuildOffer(Node root, UploadVidoeGameController offer)
    {
        var popup = Ui.Popup(root, "UploadOffer", "有人想投资你！", Palette.Gold, new Vec2(880, 1000), new Popup.Rays(250, 1100, Palette.Gold.WithAlpha(0.4f)), ribbon: new Popup.Ribbon(470, TitleSize: 60));
        var card = popup.Card;
        Ui.Image(card, "Sponsor", Sprites.IconSponsor, 0, 230, 260, 260).PreserveAspect = true;
        var body = Ui.Label(card, "Body", "一位神秘投资人看中了这个视频：\n看完一段广告，视频的关注收益就能变成 <color=#ff6b6b><b>3倍</b></color>！", 0, -30, 780, 220, 40, Palette.Ink);
        body.Wrap = true;
        body.LineSpacing = 1.4f;
        var invest = Ui.Button(card, "InvestButton", "看广告拿投资", 0, -250, 560, 140, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
        invest.SetOnClick(offer.Investment);
        var direct = Ui.Button(card, "UploadButton", "直接上传", 0, -410, 400, 110, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 42);
        direct.SetOnClick(offer.Upload);
        offer.uploadVideoGamePrompt = popup.View;
    }

    public static void BuildResult(Node root, ResultController controller)
    {
        var view = Ui.Group(root, "Result", 0, 0, 1080, 1920);
        // The backdrop is larger than the 1080 by 1920 view and reaches 110 past it on the left
        // and right and 190 above and below.
        view.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Rgba.FromBytes(255, 240, 220), BlocksInput = true });
        var ui = controller.resultUi;
        // a tap anywhere finishes the counting (or skips the intro); the OK button confirms
        var tapArea = view.Add(new ButtonNode("Tap", "", 1080, 1920) { PressScale = 1, ClickSound = "" });
        // The tap area is added before the panel and so lies beneath it, leaving the OK button to
        // take its own taps. Both call EndResult, which therefore has to tell from the
        // controller's state whether to skip, finish or confirm.
        tapArea.SetOnClick(controller.EndResult);

        var panel = Ui.Group(view, "Panel", 0, 0, 1000, 1700);
        controller.result = panel;
        Ui.Image(panel, "Rays", Sprites.Rays, 0, 450, 1200, 1200, Palette.Gold.WithAlpha(0.3f));
        var pic = Ui.Group(panel, "Picture", 0, 470, 900, 540);
        Ui.Image(pic, "Frame", Sprites.PanelFlat, 0, 0, 900, 540, Palette.Ink);
        // The picture is 28 smaller than its frame each way, which leaves a border of 14 on each
        // side.
        controller.combineImage = CombineImage.Create(pic, "Video", 0, 0, 872, 512);
        ui.normalTitle = Ui.Image(panel, "Banner", Sprites.BannerNormal, 0, 150, 880, 120, Palette.Sky);
        ui.hotTitle = Ui.Image(panel, "HotBanner", Sprites.BannerHot, 0, 150, 880, 120);
        // Both banners occupy the same place, so only one should be visible at a time. They get
        // children with the same names, so code that looks up "Caption" or "Text" works on either.
        // The two texts share position and size and must be given the same string, or the fade
        // would show two titles at once.
        foreach (var banner in new[] { ui.normalTitle, ui.hotTitle })
        {
            var caption = Ui.Title(banner, "Caption", "", 0, 4, 820, 100, 50);
            caption.ShrinkToFit = true;
            // the same title, outlined in gold: faded in over the caption when the counting ends
            var t = Ui.Title(banner, "Text", "", 0, 4, 820, 100, 50);
            t.ShrinkToFit = true;
            t.OutlineColor = Rgba.FromBytes(214, 140, 20);
            t.ShadowColor = new Rgba(0.5f, 0.3f, 0, 0.45f);
        }
        // The marks have fixed places, so hiding one leaves a gap and does not move the others.
        var marks = Ui.Group(panel, "Marks", 0, 30, 700, 110);
        ui.newsImage = Ui.Image(marks, "News", Sprites.IconNews, -220, 0, 96, 96);
        ui.yellowImage = Ui.Image(marks, "Reported", Sprites.StampBan, 0, 0, 150, 96);
        ui.investmentImage = Ui.Image(marks, "Investment", Sprites.IconMoney, 220, 0, 96, 96);

        var rows = Ui.Image(panel, "Card", Sprites.Panel, 0, -330, 900, 560);
        Ui.Image(rows, "StarIcon", Sprites.IconStar, -370, 190, 70, 70).PreserveAspect = true;
        ui.videoRatingValue = rows.Add(new SliderNode("Rating", Sprites.FillBarBack, Sprites.FillBar, 560, 50, Palette.Gold) { Position = new Vec2(0, 190) });
        ui.ratingText = Ui.Label(rows, "RatingText", "0", 360, 190, 120, 60, 44, Palette.Ink, bold: true);
        ui.watchCountText = Row(rows, "Views", "观看", Sprites.IconViews, 70);
        ui.subscriptionText = Row(rows, "Subscription", "关注", Sprites.IconSubscription, -50);
        ui.moneyText = Row(rows, "Money", "收益", Sprites.IconMoney, -170);
        ui.okButtonTransfrom = Ui.Button(panel, "OkButton", "太好了！", 0, -720, 460, 140, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 54);
        ui.okButtonTransfrom.SetOnClick(controller.EndResult);

        // the intro: a big "new video" stamp drops in while the score music plays
        var intro = Ui.Group(view, "FinalScore", 0, 0, 1080, 1920);
        ui.finalScore = intro;
        var rays = Ui.Image(intro, "Rays", Sprites.Rays, 0, 0, 1300, 1300, Palette.Gold.WithAlpha(0.6f));
        var stamp = Ui.Image(intro, "Stamp", Sprites.Ribbon, 0, 0, 900, 200, Palette.Coral);
        Ui.Title(stamp, "Text", "视频发布成功！", 0, 10, 820, 150, 76);
        var animator = new Animator("Result");
        // The clip does not loop, so it ends after 2.2 s. The fade starts at 1.9 and takes 0.3,
        // ending exactly with the clip: at t = 2.05 the alpha is 0.5. Change the length and these
        // two numbers together.
        animator.AddState(new AnimationClip("FianlScore", 2.2f, t =>
        {
            // The stamp grows from 0.2 to full size in the first half second, and OutBack carries
            // it slightly past 1 before it settles.
            stamp.UniformScale = 0.2f + 0.8f * Easing.Evaluate(Ease.OutBack, Math.Clamp(t / 0.5f, 0, 1));
            rays.Rotation = t * 30;
            intro.Alpha = t > 1.9f ? Math.Max(0, 1 - (t - 1.9f) / 0.3f) : 1;
        }));
        AnimatorStateSensor.Attach(animator);
        // The state's name is ignored because this animator has a single state; with a second one,
        // its end would also call OnIntroEnded.
        animator.StateEnded += _ => controller.OnIntroEnded();
        ui.animator = animator;
        // This comes last because the view takes the OK button as its primary button, which must
        // exist by then.
        ui.resultPrompt = new AnimatedView(view, ViewMotion.Fade) { ShowSeconds = 0.2f, PrimaryButton = ui.okButtonTransfrom };
    }

    /// <summary>
    /// Returns only the value's text node, since the icon and caption stay as they are. The value
    /// is aligned right, so its right edge stays put as the number grows, and it shrinks when wider
    /// than 500.
    /// </summary>
    private static TextNode Row(Node parent, string name, string caption, string icon, float y)
    {
        var g = Ui.Group(parent, name, 0, y, 820, 100);
        Ui.Image(g, "Icon", icon, -360, 0, 76, 76).PreserveAspect = true;
        Ui.Label(g, "Caption", caption, -230, 0, 140, 70, 40, Palette.InkSoft, bold: true);
        var t = Ui.Label(g, "Value", "+0", 150, 0, 500, 90, 58, Palette.Ink, TextAlign.Right, bold: true);
        t.ShrinkToFit = true;
        return t;
    }
}
