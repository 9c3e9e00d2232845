using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The editing puzzle screen.</summary>
internal static class CutVideoLayout
{
    public const float SlotSpacing = 142;

    public static void Build(Node root, CutVideoController cut)
    {
        var screen = Ui.Group(root, "CutVideo", 0, 0, 1080, 1920);
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Rgba.FromBytes(34, 40, 70), BlocksInput = true });
        Ui.Image(screen, "Glow", Sprites.Glow, 0, 500, 1300, 1300, Palette.Grape.WithAlpha(0.3f));
        Ui.Title(screen, "Title", "剪辑时间", 0, 820, 600, 110, 70);
        var back = Ui.IconButton(screen, "BackButton", Sprites.IconBack, "", -450, 820, 100);
        back.Color = Palette.Sky;
        back.SetOnClick(cut.ReturnToVideoInformationPrompt);
        var ui = cut.cutVideoGameUi;

        var preview = Ui.Group(screen, "Preview", 0, 470, 760, 440);
        Ui.Image(preview, "Frame", Sprites.Monitor, 0, 0, 760, 440);
        ui.combineImage = CombineImage.Create(preview, "Video", 0, 0, 700, 390);

        var stats = Ui.Group(screen, "Stats", 0, 150, 1000, 160);
        Ui.Label(stats, "ScoreCaption", "剪辑分", -380, 40, 200, 50, 34, Palette.White.WithAlpha(0.75f), bold: true);
        ui.scoreImageBar = stats.Add(new SliderNode("Bar", Sprites.FillBarBack, Sprites.FillBar, 560, 50, Palette.Gold) { Position = new Vec2(-60, -20) });
        ui.scoreText = Ui.Label(stats, "Score", "0/50", -60, -20, 300, 50, 34, Palette.Ink, bold: true);
        cut.scoreBufferTransform = Ui.Group(stats, "Buffer", 290, -20, 160, 80);
        Ui.Image(cut.scoreBufferTransform, "Back", Sprites.Pill, 0, 0, 160, 70, Palette.Mint);
        ui.scoreBufferText = Ui.Label(cut.scoreBufferTransform, "Text", "+0", 0, 0, 150, 64, 40, Palette.White, bold: true);
        Ui.Label(stats, "RiskCaption", "举报风险", 420, 40, 200, 50, 30, Palette.White.WithAlpha(0.75f), bold: true);
        ui.yellowProbabilityText = Ui.Label(stats, "Risk", "0%", 420, -20, 200, 64, 46, Palette.Coral, bold: true);

        // the timeline with its seven slots and the clips above them
        var card = Ui.Group(screen, "Card", 0, -200, 1060, 420);
        cut.card = card;
        Ui.Image(card, "Timeline", Sprites.Timeline, 0, 0, 1060, 260);
        cut.partButtons = new ButtonNode[CutVideoController.RowLength];
        cut.partImageBuffers = new ImageNode[CutVideoController.RowLength];
        for (int i = 0; i < CutVideoController.RowLength; i++)
        {
            int slot = i;
            var b = card.Add(new ButtonNode("Slot" + i, Sprites.ClipSlot, 132, 180) { Position = new Vec2((i - 3) * SlotSpacing, 0), PressScale = 1 });
            b.SetOnClick(() => cut.Click(slot));
            cut.partButtons[i] = b;
        }
        for (int i = 0; i < CutVideoController.RowLength; i++)
        {
            var pic = card.Add(new ImageNode("Clip" + i, Sprites.Clips[0], 120, 160) { Position = cut.partButtons[i].Position });
            pic.Add(new ImageNode(CutVideoController.OutlineName, Sprites.ClipOutline, 150, 190) { Alpha = 0, Color = Palette.Gold });
            cut.partImageBuffers[i] = pic;
        }
        cut.clearPosition = new Vec2(1400, 0);

        // legend: what each kind is worth
        var legend = Ui.Group(screen, "Legend", 0, -470, 1000, 120);
        string[] names = { "普通片段", "完美片段", "劲爆片段" };
        for (int k = 0; k < 3; k++)
        {
            Ui.Image(legend, "Clip" + k, Sprites.Clips[k], -360 + k * 330, 0, 60, 80);
            Ui.Label(legend, "Name" + k, names[k], -250 + k * 330, 0, 180, 50, 32, k == 2 ? Palette.Coral : Palette.White, TextAlign.Left, bold: true);
        }
        Ui.Label(screen, "Hint", "三个相同片段连在一起就能剪掉！劲爆片段分数高，但会增加举报风险", 0, -580, 960, 90, 30, Palette.White.WithAlpha(0.75f)).Wrap = true;

        // swap markers
        var swaps = Ui.Group(screen, "Swaps", 0, -700, 1000, 100);
        Ui.Label(swaps, "Caption", "剩余交换", -380, 0, 220, 60, 36, Palette.White, bold: true);
        var markers = new Node[12];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = Ui.Image(swaps, "Swap" + i, Sprites.IconSwap, -230 + i * 62, 0, 56, 56, Palette.Sky);
        }
        ui.actionPoints = markers;
        ui.actionValuePoints = markers;

        cut.mask = screen.Add(new Node("Mask", 1300, 2300) { BlocksInput = true, Active = false });

        // the opening: the timeline slides up and the clips drop in one after another
        var anim = new Animator("CutVideo");
        var clips = cut.partImageBuffers;
        anim.AddState(new AnimationClip("EditingGameIN", 0.9f, t =>
        {
            float p = Easing.Evaluate(Ease.OutBack, Math.Clamp(t / 0.45f, 0, 1));
            card.Y = -200 - 500 * (1 - p);
            for (int i = 0; i < clips.Length; i++)
                clips[i].UniformScale = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - 0.3f - i * 0.06f) / 0.2f, 0, 1));
        }));
        AnimatorStateSensor.Attach(anim);
        anim.StateEnded += _ => cut.OnIntroEnded();
        cut.cutVideoAnimator = anim;
        cut.cutVideoPrompt = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.2f, BackButton = back };
    }
}
