/*
 * Builds the node trees of two screens in code and hands the parts that change at run time to
 * their controllers. Each method adds nodes under the parent it is given, stores texts, images and
 * the pager in the controller's ui object, and points the buttons at controller methods. The last
 * step wraps the finished tree in an AnimatedView, through which the controller shows and hides
 * it. The controller and its ui object must exist before the call, because both methods write
 * straight into them.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The stage rating screen and the shoot screen.</summary>
internal static class StageLayout
{
    /// <summary>
    /// Builds the rating card under the prompt layer. Texts start empty or at "0", since the
    /// controller fills them when a video is rated.
    /// </summary>
    public static void BuildRating(Node prompts, VideoRatingController rating)
    {
        var view = Ui.Group(prompts, "VideoRating", 0, 0, 1080, 1920);
        Ui.Mask(view);
        var card = Ui.Image(view, "Card", Sprites.Panel, 0, 40, 900, 900);
        var ui = rating.videoRatingUi;
        var ribbon = Ui.Image(card, "Ribbon", Sprites.Ribbon, 0, 420, 720, 150, Palette.Mint);
        ui.titleText = Ui.Title(ribbon, "Title", "", 0, 10, 660, 110, 62);
        Ui.Image(card, "Star", Sprites.IconStar, -120, 250, 110, 110).PreserveAspect = true;
        ui.ratingValueText = Ui.Label(card, "Value", "0", 40, 250, 300, 150, 120, Palette.Ink, bold: true);
        ui.addValueTransform = Ui.Group(card, "Add", 0, 250, 200, 100);
        // the label starts over the number and slides right of it
        ui.addValueTransform.Anchor = new Vec2(0.62f, 0.5f);
        // The offset counts from the anchor. On the 900-wide card an anchor of 0.62 lies 0.12 *
        // 900 = 108 units right of the middle, so the group rests there with x at 0.
        ui.addValueTransform.Position = new Vec2(0, 250);
        ui.addValueText = Ui.Label(ui.addValueTransform, "Text", "0", 0, 0, 200, 100, 64, Palette.Coral, bold: true);
        ui.gainText = Ui.Label(card, "Gain", "", 0, 162, 400, 50, 34, Palette.Mint, bold: true);
        ui.videoRatingImage = card.Add(new SliderNode("Bar", Sprites.FillBarBack, Sprites.FillBar, 760, 64, Palette.Gold) { Position = new Vec2(0, 90) });
        var bursts = new ParticleBurstNode[5];
        for (int i = 0; i < 5; i++)
        {
            // The bar is 760 wide and centred, so it runs from -380 to 380. Each burst sits at the
            // end of one fifth of it: i = 0 gives -380 + 152 = -228, and i = 4 gives 380, the
            // right end. The number label below uses the same formula and must move with it.
            bursts[i] = card.Add(new ParticleBurstNode("Burst" + i, Sprites.Sparkle, 18)
            {
                Position = new Vec2(-380 + 760 * (i + 1) / 5f, 90),
                Palette = new[] { Palette.Gold, Palette.Coral, Palette.White, Palette.Sky },
                Speed = 520, Gravity = -500, Life = 0.8f, ParticleSize = 30,
            });
            Ui.Label(card, "Mark" + i, ((i + 1) * 20).ToString(), -380 + 760 * (i + 1) / 5f, 30, 80, 40, 26, Palette.InkSoft);
        }
        // Kept in order from left to right, so index i belongs to the mark (i + 1) * 20.
        rating.particleSystems = bursts;
        // the plan's level shows once the plan is written, never while it is chosen
        var level = Ui.Image(card, "PlanLevel", Sprites.Pill, 0, -30, 300, 58, Palette.Grape);
        ui.planLevelText = Ui.Label(level, "Text", "", 0, 0, 270, 50, 32, Palette.White, bold: true);
        // The pill is what is switched off, while the ui object holds only the text inside it.
        // Setting the text alone does not bring the level up; its parent has to be made active
        // too.
        level.Active = false;
        ui.ratingContentText = Ui.Label(card, "Comment", "", 0, -170, 780, 300, 40, Palette.Ink);
        ui.ratingContentText.Wrap = true;
        ui.ratingContentText.LineSpacing = 1.4f;
        ui.typewriter = new Typewriter(ui.ratingContentText, 24);
        Ui.Label(card, "Hint", "点击屏幕继续", 0, -390, 500, 50, 32, Palette.InkSoft);
        // the whole screen is the tap target
        var tap = view.Add(new ButtonNode("Tap", "", 1080, 1920) { PressScale = 1, ClickSound = "" });
        tap.SetOnClick(rating.VideoRatingOk);
        ui.videoRatingUiView = new AnimatedView(view, ViewMotion.Fade) { PopChild = card, ShowSeconds = 0.3f, PrimaryButton = tap };
    }


    /// <summary>
    /// Builds the full-screen shoot view: the set at the top, the question, three answer pages to
    /// swipe through, and the two buttons. The answer arrays of the ui object must already have
    /// their slots, because they are filled by index here.
    /// </summary>
    public static void BuildShoot(Node root, VideoShootController shoot)
    {
        var screen = Ui.Group(root, "VideoShoot", 0, 0, 1080, 1920);
        // Larger than the 1080 x 1920 layout by 110 on each side and 190 at top and bottom, so no
        // gap shows on screens of another shape. It also stops taps from reaching what lies
        // beneath.
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Rgba.FromBytes(40, 36, 78), BlocksInput = true });
        Ui.Image(screen, "Spot", Sprites.Glow, 0, 300, 1300, 1300, Palette.Sky.WithAlpha(0.3f));
        Ui.HeaderBar(screen);
        Ui.Image(screen, "Clapper", Sprites.Clapper, -430, Ui.HeaderTitleY, 120, 120).PreserveAspect = true;
        Ui.Title(screen, "Title", "开拍！", 0, Ui.HeaderTitleY, 500, 110, 72);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, Ui.HeaderTitleY, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(shoot.CloseVideoShootPrompt);
        var ui = shoot.videoShootUi;

        // the set: the video in its location, with the place named on a tag
        var set = Ui.Group(screen, "Set", 0, 480, 700, 360);
        Ui.Image(set, "Frame", Sprites.Monitor, 0, 0, 700, 360);
        ui.combineImage = CombineImage.Create(set, "Video", 0, 4, 648, 310);
        var tag = Ui.Image(set, "Place", Sprites.Pill, 0, -168, 380, 64, new Rgba(0.2f, 0.17f, 0.36f, 0.92f));
        ui.locationText = Ui.Label(tag, "Text", "", 0, 0, 350, 56, 34, Palette.White, bold: true);
        ui.locationText.ShrinkToFit = true;

        var q = Ui.Image(screen, "Question", Sprites.Panel, 0, 55, 940, 340);
        Ui.Label(q, "Caption", "拍摄中遇到状况……", 0, 112, 800, 56, 36, Palette.Coral, bold: true);
        ui.questionContentText = Ui.Label(q, "Text", "", 0, -30, 840, 200, 42, Palette.Ink);
        ui.questionContentText.Wrap = true;
        ui.questionContentText.ShrinkToFit = true;
        ui.questionContentText.LineSpacing = 1.4f;

        var pager = screen.Add(new PageScrollerNode("Answers", 1080, 440) { Position = new Vec2(0, -375) });
        ui.pager = pager;
        // These outer arrays only gather the ui object's own flame arrays, so that the loop can
        // pick one by answer. Writing reds[i][k] therefore fills the controller's array directly,
        // and each needs room for five flames.
        var reds = new[] { ui.answer1fireImages, ui.answer2fireImages, ui.answer3fireImages };
        var blues = new[] { ui.answer1BluefireImages, ui.answer2BluefireImages, ui.answer3BluefireImages };
        for (int i = 0; i < 3; i++)
        {
            var page = pager.AddPage(new Node("Page" + i, 1080, 440));
            var card = Ui.Image(page, "Card", Sprites.Panel, 0, 0, 880, 420);
            Ui.Label(card, "Number", $"选项 {i + 1}/3", 0, 150, 400, 56, 36, Palette.InkSoft, bold: true);
            ui.answerContentTexts[i] = Ui.Label(card, "Text", "", 0, 40, 800, 140, 52, Palette.Ink, bold: true);
            ui.answerContentTexts[i].Wrap = true;
            ui.answerContentTexts[i].ShrinkToFit = true;
            Ui.Label(card, "Risk", "风险", 0, -80, 200, 50, 32, Palette.InkSoft);
            for (int k = 0; k < 5; k++)
            {
                // red flames from the left, blue from the right, so together they read as a gauge
                reds[i][k] = Ui.Image(card, "Red" + k, Sprites.FlameRed, -340 + k * 68, -130, 56, 74);
                // Red runs from -340 to -68 and blue from 340 to -68 mirrored, that is 340 down to
                // 68, in steps of 68. The ten flames never share a place, and k counts from the
                // outer edge inwards on both sides.
                blues[i][k] = Ui.Image(card, "Blue" + k, Sprites.FlameBlue, 340 - k * 68, -130, 56, 74);
            }
        }
        var dots = Ui.Group(screen, "Dots", 0, -625, 200, 30);
        var dotImages = new ImageNode[3];
        for (int i = 0; i < 3; i++) dotImages[i] = Ui.Image(dots, "Dot" + i, Sprites.Circle, -50 + i * 50, 0, 22, 22);
        // Makes the dot of the current page larger and gold and resets the other two, so it can be
        // called for any page without knowing the previous one.
        void ShowPage(int page)
        {
            for (int i = 0; i < 3; i++)
            {
                dotImages[i].Color = i == page ? Palette.Gold : Palette.White.WithAlpha(0.45f);
                dotImages[i].UniformScale = i == page ? 1.3f : 1f;
            }
        }
        pager.PageChanged += ShowPage;
        // Subscribing does not run the handler, so the first page's dot is marked by hand.
        ShowPage(0);
        var next = Ui.Button(screen, "NextButton", "看下一个", -230, -765, 380, 140, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 46);
        next.SetOnClick(shoot.Chagne);
        var ok = Ui.Button(screen, "ConfirmButton", "就这么拍！", 230, -765, 380, 140, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 48);
        ok.SetOnClick(shoot.Click);
        // Added after the other children so it covers them. It starts both inactive and
        // transparent, so a flash needs Active and Alpha set, and while active it holds back taps.
        ui.whiteBg = screen.Add(new ImageNode("Flash", Sprites.White, 1300, 2300) { Alpha = 0, Active = false, BlocksInput = true });
        // Naming the close button here lets the back key do the same as a tap on it.
        shoot.videoShootPrompt = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.2f, BackButton = close };
    }
}
