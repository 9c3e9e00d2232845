using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The stage rating screen and the shoot screen.</summary>
internal static class StageLayout
{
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
        ui.addValueTransform.Position = new Vec2(0, 250);
        ui.addValueText = Ui.Label(ui.addValueTransform, "Text", "0", 0, 0, 200, 100, 64, Palette.Coral, bold: true);
        ui.videoRatingImage = card.Add(new SliderNode("Bar", Sprites.FillBarBack, Sprites.FillBar, 760, 64, Palette.Gold) { Position = new Vec2(0, 90) });
        var bursts = new ParticleBurstNode[5];
        for (int i = 0; i < 5; i++)
        {
            bursts[i] = card.Add(new ParticleBurstNode("Burst" + i, Sprites.Sparkle, 18)
            {
                Position = new Vec2(-380 + 760 * (i + 1) / 5f, 90),
                Palette = new[] { Palette.Gold, Palette.Coral, Palette.White, Palette.Sky },
                Speed = 520, Gravity = -500, Life = 0.8f, ParticleSize = 30,
            });
            Ui.Label(card, "Mark" + i, ((i + 1) * 20).ToString(), -380 + 760 * (i + 1) / 5f, 30, 80, 40, 26, Palette.InkSoft);
        }
        rating.particleSystems = bursts;
        ui.ratingContentText = Ui.Label(card, "Comment", "", 0, -170, 780, 300, 40, Palette.Ink);
        ui.ratingContentText.Wrap = true;
        ui.ratingContentText.LineSpacing = 1.4f;
        ui.typewriter = new Typewriter(ui.ratingContentText, 24);
        Ui.Label(card, "Hint", "点击屏幕继续", 0, -390, 500, 50, 32, Palette.InkSoft);
        // the whole screen is the tap target
        var tap = view.Add(new ButtonNode("Tap", "", 1080, 1920) { PressScale = 1, ClickSound = "" });
        tap.SetOnClick(rating.VideoRatingOk);
        ui.videoRatingUiView = new AnimatedView(view, ViewMotion.Fade) { PopChild = card, ShowSeconds = 0.3f };
    }

}
