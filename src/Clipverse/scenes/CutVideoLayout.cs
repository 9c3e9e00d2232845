/*
 * Builds the screen of the clip-matching puzzle and wires it to CutVideoController, which runs the
 * game. From top to bottom it places the preview, the score and risk, the timeline, the legend and
 * the swap markers. Slots and clips are separate nodes: the slot buttons take the presses and stay
 * in place, while the clip pictures lie over them and can be moved. An animator plays the opening
 * and reports its end to the controller.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The editing puzzle screen.</summary>
internal static class CutVideoLayout
{
    /// <summary>
    /// Distance between slot centres. Slots are 132 wide, which leaves a gap of 10, and the seven
    /// centres run from -426 to 426 on a card 1060 wide.
    /// </summary>
    public const float SlotSpacing = 142;
    /// <summary>
    /// Resting height of the timeline card, shared by its creation and the opening animation so
    /// that the slide ends where the card belongs.
    /// </summary>
    private const float CardY = -225;

    public static void Build(Node root, CutVideoController cut)
    {
        var screen = Ui.Group(root, "CutVideo", 0, 0, 1080, 1920);
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Rgba.FromBytes(34, 40, 70), BlocksInput = true });
        Ui.Image(screen, "Glow", Sprites.Glow, 0, 420, 1300, 1300, Palette.Grape.WithAlpha(0.3f));
        Ui.HeaderBar(screen);
        Ui.Title(screen, "Title", "剪辑时间", 0, Ui.HeaderTitleY, 600, 110, 70);
        var back = Ui.IconButton(screen, "BackButton", Sprites.IconBack, "", -450, Ui.HeaderTitleY, 110);
        back.Color = Palette.Grape;
        back.SetOnClick(cut.ReturnToVideoInformationPrompt);
        var ui = cut.cutVideoGameUi;

        var preview = Ui.Group(screen, "Preview", 0, 435, 800, 450);
        Ui.Image(preview, "Frame", Sprites.Monitor, 0, 0, 800, 450);
        ui.combineImage = CombineImage.Create(preview, "Video", 0, 4, 744, 400);

        // the score on its bar, the points waiting to land, and the risk, each in a column of its own
        var stats = Ui.Group(screen, "Stats", 0, 95, 1000, 190);
        Ui.Image(stats, "Back", Sprites.PanelFlat, 0, 0, 1000, 190, new Rgba(1, 1, 1, 0.08f));
        // With the pivot on the left edge, x = -450 is where the text begins and not its centre.
        Ui.Label(stats, "ScoreCaption", "剪辑分", -450, 48, 240, 50, 34, Palette.White.WithAlpha(0.8f), TextAlign.Left, bold: true).Pivot = new Vec2(0, 0.5f);
        ui.scoreImageBar = stats.Add(new SliderNode("Bar", Sprites.FillBarBack, Sprites.FillBar, 560, 60, Palette.Gold) { Position = new Vec2(-170, -22) });
        ui.scoreText = Ui.Label(stats, "Score", "0/50", -170, -20, 400, 56, 38, Palette.White, bold: true);
        ui.scoreText.OutlineWidth = 4;
        ui.scoreText.OutlineColor = Palette.Outline;
        // Pill and number sit in one group, so moving or scaling this node carries both.
        cut.scoreBufferTransform = Ui.Group(stats, "Buffer", 196, -22, 150, 76);
        Ui.Image(cut.scoreBufferTransform, "Back", Sprites.Pill, 0, 0, 150, 70, Palette.Mint);
        ui.scoreBufferText = Ui.Label(cut.scoreBufferTransform, "Text", "+0", 0, 0, 136, 62, 40, Palette.White, bold: true);
        ui.scoreBufferText.ShrinkToFit = true;
        Ui.Label(stats, "RiskCaption", "举报风险", 390, 48, 200, 50, 32, Palette.White.WithAlpha(0.8f), bold: true);
        ui.yellowProbabilityText = Ui.Label(stats, "Risk", "0%", 390, -20, 200, 70, 50, Palette.Coral, bold: true);

        // the timeline with its seven slots and the clips above them
        var card = Ui.Group(screen, "Card", 0, CardY, 1060, 420);
        cut.card = card;
        Ui.Image(card, "Timeline", Sprites.Timeline, 0, 0, 1060, 260);
        cut.partButtons = new ButtonNode[CutVideoController.RowLength];
        cut.partImageBuffers = new ImageNode[CutVideoController.RowLength];
        for (int i = 0; i < CutVideoController.RowLength; i++)
        {
            // A for loop has a single i that all its lambdas would share; without this copy every
            // slot would send the final value, RowLength, to Click.
            int slot = i;
            var b = card.Add(new ButtonNode("Slot" + i, Sprites.ClipSlot, 132, 180) { Position = new Vec2((i - 3) * SlotSpacing, 0), PressScale = 1 });
            b.SetOnClick(() => cut.Click(slot));
            cut.partButtons[i] = b;
        }
        // A second loop, so that all clips are added to the card after all slots and none is
        // covered by a neighbouring slot.
        for (int i = 0; i < CutVideoController.RowLength; i++)
        {
            var pic = card.Add(new ImageNode("Clip" + i, Sprites.Clips[0], 120, 160) { Position = cut.partButtons[i].Position });
            // Named by the controller's own constant, so both sides refer to the outline by the
            // same name; it starts fully transparent.
            pic.Add(new ImageNode(CutVideoController.OutlineName, Sprites.ClipOutline, 150, 190) { Alpha = 0, Color = Palette.Gold });
            cut.partImageBuffers[i] = pic;
        }
        // Well outside the screen: the card is centred and the screen reaches only 540 to the
        // right, so a clip placed here is out of sight.
        cut.clearPosition = new Vec2(1400, 0);

        // legend: what each kind is worth, each name beside its own clip
        var legend = Ui.Group(screen, "Legend", 0, -500, 1000, 110);
        string[] names = { "普通片段", "完美片段", "劲爆片段" };
        for (int k = 0; k < 3; k++)
        {
            float x = -330 + k * 330;
            Ui.Image(legend, "Clip" + k, Sprites.Clips[k], x - 100, 0, 63, 84);
            var name = Ui.Label(legend, "Name" + k, names[k], x - 56, 0, 200, 56, 34, k == 2 ? Palette.Coral : Palette.White, TextAlign.Left, bold: true);
            name.Pivot = new Vec2(0, 0.5f);
        }
        var hint = Ui.Label(screen, "Hint", "三个相同片段连在一起就能剪掉！劲爆片段分数高，但会增加举报风险", 0, -625, 960, 110, 34, Palette.White.WithAlpha(0.8f));
        hint.Wrap = true;
        hint.LineSpacing = 1.35f;

        // swap markers
        var swaps = Ui.Group(screen, "Swaps", 0, -780, 1000, 100);
        Ui.Label(swaps, "Caption", "剩余交换", -380, 0, 220, 60, 38, Palette.White, bold: true);
        var markers = new Node[12];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = Ui.Image(swaps, "Swap" + i, Sprites.IconSwap, -225 + i * 62, 0, 58, 58, Palette.Sky);
        }
        // Both fields point to the same array of twelve nodes, so a change made to a marker
        // through one is seen through the other.
        ui.actionPoints = markers;
        ui.actionValuePoints = markers;

        // Added to the screen after everything else and larger than it, so while active it holds
        // back input to the whole puzzle.
        cut.mask = screen.Add(new Node("Mask", 1300, 2300) { BlocksInput = true, Active = false });

        // the opening: the timeline slides up and the clips drop in one after another
        var anim = new Animator("CutVideo");
        var clips = cut.partImageBuffers;
        // The card rises from -725 to -225 in the first 0.45 seconds, with a slight overshoot.
        // Clip i grows from nothing starting at 0.3 + 0.06 * i and takes 0.2, so the last one, i =
        // 6, runs from 0.66 to 0.86, just inside the 0.9 of the clip. An eighth clip would need
        // until 0.92 and be cut short.
        anim.AddState(new AnimationClip("EditingGameIN", 0.9f, t =>
        {
            float p = Easing.Evaluate(Ease.OutBack, Math.Clamp(t / 0.45f, 0, 1));
            card.Y = CardY - 500 * (1 - p);
            for (int i = 0; i < clips.Length; i++)
                clips[i].UniformScale = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - 0.3f - i * 0.06f) / 0.2f, 0, 1));
        }));
        AnimatorStateSensor.Attach(anim);
        anim.StateEnded += _ => cut.OnIntroEnded();
        cut.cutVideoAnimator = anim;
        cut.cutVideoPrompt = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.2f, BackButton = back };
    }
}
