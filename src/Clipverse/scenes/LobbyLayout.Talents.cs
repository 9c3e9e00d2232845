/*
 * Builds the talents page, the detail pop-up for one talent and the animated card draw. The page's
 * tiles open the detail pop-up and its draw button starts the draw, both by way of
 * LobbyTalentController, which receives the nodes it has to update. The draw overlay starts
 * hidden; its animator calls PoseDraw with the clip time, and PoseDraw sets the whole pose from
 * that time alone. The 4.2 mark in the clip's event and in PoseDraw must stay equal, or the
 * sparkles miss the moment the card is fully turned.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static partial class LobbyLayout
{
    // Page 3: the eleven talents with their levels, the card-count bonus and the draw.
    public static void BuildTalentsPage(PageScrollerNode pages, LobbyTalentController talents, DrawCardController rules)
    {
        var page = NewPage(pages, "Talents");
        PageTitle(page, "Main_Lobby_Tab_Talent", Palette.Mint);
        var ui = talents.talentPromptUi;
        ui.content = page;

        // The whole bonus bar is a button, and a press on it opens the help pop-up that explains
        // the bonus.
        var bonus = page.Add(new ButtonNode("Bonus", Sprites.Panel, 960, 130) { Position = new Vec2(0, 505), PressScale = 0.98f });
        bonus.SetOnClick(rules.OpenDrawCardEffectPrompt);
        Ui.Image(bonus, "Icon", Sprites.IconTalentTicket, -400, 2, 90, 90).PreserveAspect = true;
        Ui.Label(bonus, "Caption", "天赋卡加成", -230, 0, 220, 60, 38, Palette.Ink, bold: true);
        var track = Ui.Image(bonus, "Track", Sprites.FillBarBack, 110, 0, 400, 44);
        ui.talentBufferBar = Ui.Image(track, "Fill", Sprites.FillBar, 0, 0, 400, 44, Palette.Mint);
        ui.talentBufferBarText = Ui.Label(bonus, "Text", "", 390, 0, 150, 60, 42, Palette.Coral, bold: true);

        for (int n = 1; n <= TalentController.TalentCount; n++)
        {
            // Talents are numbered from 1, while the sprite and ui arrays start at 0, so i serves
            // the arrays and n the talent lookups. The copy named talent is for the click handler:
            // n is shared by all passes and would end at TalentCount + 1 for every tile.
            int i = n - 1, talent = n;
            // Two columns, with odd talent numbers on the left. Talent 11 has i = 10, so it stands
            // alone on the left at y = 340 - 5 * 158 = -450. Its lower edge, -522, is just above
            // the draw button's top at -540, so another row would not fit.
            float x = i % 2 == 0 ? -242 : 242, y = 340 - i / 2 * 158;
            var tile = page.Add(new ButtonNode("Talent" + n, Sprites.PanelFlat, 470, 144) { Position = new Vec2(x, y), PressScale = 0.97f });
            tile.SetOnClick(() => talents.OpenTalentCardData(talent));
            Ui.Image(tile, "Card", Sprites.TalentCards[i], -178, 0, 92, 128).PreserveAspect = true;
            var name = Ui.Label(tile, "Name", StringsController.GetTalentName(n, 0), -110, 26, 250, 52, 38, Palette.Ink, TextAlign.Left, bold: true);
            name.Pivot = new Vec2(0, 0.5f);
            name.ShrinkToFit = true;
            var content = Ui.Label(tile, "Content", StringsController.GetTalentContent(n), -110, -28, 300, 44, 28, Palette.InkSoft, TextAlign.Left);
            content.Pivot = new Vec2(0, 0.5f);
            content.ShrinkToFit = true;
            var level = Ui.Image(tile, "Level", Sprites.Pill, 172, 30, 104, 48, Palette.Mint);
            ui.talentLevelTexts[i] = Ui.Label(level, "Text", "", 0, 0, 100, 44, 28, Palette.White, bold: true);
            var lockBadge = Ui.Image(tile, "Lock", Sprites.Circle, -140, -44, 54, 54, Palette.White);
            Ui.Image(lockBadge, "Icon", Sprites.IconLock, 0, 0, 40, 40).PreserveAspect = true;
            // The level label and the lock badge share index i, so talent n is always at n - 1 in
            // both arrays.
            ui.talentLocks[i] = lockBadge;
        }

        var draw = Localized(Ui.Button(page, "DrawButton", "", 0, -610, 560, 140, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 52), "Main_Lobby_Draw_Button");
        draw.SetOnClick(talents.CheckDrawCard);
        talents.drawCardButton = draw;
        // The button's label is kept as well as the button, so the controller can change the
        // wording without looking the child up again.
        talents.drawCardText = (TextNode)draw.Find("Text")!;
        Ui.Image(draw, "Ticket", Sprites.IconTalentTicket, -210, 6, 80, 80).PreserveAspect = true;
        var help = Ui.IconButton(page, "RulesButton", Sprites.IconQuestion, "", 380, -610, 100);
        help.Color = Palette.White;
        help.SetOnClick(rules.OpenDrawCardPrompt);
    }

    /// <summary>A card's details: the picture, its level in stars and what it gives now.</summary>
    public static void BuildTalentCardData(Node lobbyRoot, LobbyTalentController talents)
    {
        // One pop-up serves all talents: picture, texts and stars are stored on talentCardDataUi
        // and rewritten for the talent that was pressed.
        var popup = Ui.Popup(lobbyRoot, "TalentCardData", new Vec2(820, 1260));
        var card = popup.Card;
        var ui = talents.talentCardDataUi;
        Ui.Image(card, "Glow", Sprites.Glow, 0, 250, 640, 640, Palette.Gold.WithAlpha(0.4f));
        ui.talentImage = Ui.Image(card, "Picture", Sprites.TalentCards[0], 0, 240, 400, 560);
        ui.talentImage.PreserveAspect = true;
        popup.CloseButton(340, 560, talents.CloseTalentCardData);
        var level = Ui.Image(card, "Level", Sprites.Pill, -290, 560, 150, 64, Palette.Mint);
        ui.talentLevelText = Ui.Label(level, "Text", "", 0, 0, 140, 58, 36, Palette.White, bold: true);

        ui.talentNameText = Ui.Title(card, "Name", "", 0, -90, 700, 90, 64);
        var stars = Ui.Group(card, "Stars", 0, -170, 400, 60);
        // The ui object decides how many stars there are by the length of its array. The start at
        // -160 with steps of 80 centres five stars, the last at 160; another length would need a
        // new start.
        for (int i = 0; i < ui.levelStars.Length; i++)
            ui.levelStars[i] = Ui.Image(stars, "Star" + (i + 1), Sprites.IconStar, -160 + i * 80, 0, 64, 64);
        ui.talentContentText = Ui.Label(card, "Content", "", 0, -250, 700, 60, 40, Palette.InkSoft, bold: true);
        var value = Ui.Image(card, "Value", Sprites.PanelFlat, 0, -380, 520, 140, Palette.Cream);
        Ui.Label(value, "Caption", "当前效果", 0, 36, 400, 50, 32, Palette.InkSoft, bold: true);
        ui.talentValueText = Ui.Label(value, "Text", "", 0, -22, 460, 80, 64, Palette.Coral, bold: true);
        ui.talentCradDataUiview = popup.View;
    }

    /// <summary>The draw: the card rises, trembles, turns over and shows the talent it raised.</summary>
    public static void BuildDrawCard(Node lobbyRoot, LobbyTalentController talents)
    {
        var overlay = Ui.Group(lobbyRoot, "DrawCard", 0, 0, 1080, 1920);
        // Hidden from the start, since the full-screen mask and tap button would otherwise cover
        // the lobby until the first draw.
        overlay.Active = false;
        Ui.Mask(overlay).Color = new Rgba(0.06f, 0.04f, 0.14f, 0.82f);
        var rays = Rays(overlay, 120, 1400, Palette.Gold.WithAlpha(0.5f));
        var glow = Ui.Image(overlay, "Glow", Sprites.Glow, 0, 120, 900, 900, Palette.Gold.WithAlpha(0.7f));
        // Both faces sit in one holder, so the rise, the trembling and the turn need only move
        // that node. PoseDraw then decides which face is visible.
        var holder = Ui.Group(overlay, "Holder", 0, 120, 420, 588);
        var front = Ui.Image(holder, "Front", Sprites.TalentCards[0], 0, 0, 420, 588);
        front.PreserveAspect = true;
        var back = Ui.Image(holder, "Back", Sprites.TalentCardBack, 0, 0, 420, 588);
        back.PreserveAspect = true;
        var burst = overlay.Add(new ParticleBurstNode("Burst", Sprites.Sparkle, 40)
        {
            Position = new Vec2(0, 120),
            Palette = new[] { Palette.White, Palette.Gold, Palette.Coral, Palette.Sky },
            Speed = 900,
            Gravity = -600,
            Life = 1.2f,
            ParticleSize = 40,
        });
        // a plate under the card's name and level keeps them legible over the bright rays
        Ui.Image(overlay, "Plate", Sprites.Pill, 0, -352, 620, 236, new Rgba(0.1f, 0.07f, 0.22f, 0.6f));
        var name = Ui.Title(overlay, "Name", "", 0, -300, 900, 110, 80);
        var levelText = Ui.Title(overlay, "Level", "", 0, -410, 400, 90, 64);
        levelText.Color = Palette.Gold;
        // a tap anywhere, once the card has shown itself, closes the draw
        var tap = overlay.Add(new ButtonNode("Tap", Sprites.White, 1300, 2300) { Color = Rgba.Clear, PressScale = 1, ClickSound = "" });
        tap.SetOnClick(talents.SkipDraw);

        // One generator is created per build and captured by the event, so repeated draws go on
        // using it.
        var sparks = new GameRandom(7);
        var animator = new Animator("DrawCard");
        // The event fires at 4.2, which is the start of the turn, 3.6, plus its length, 0.6. The
        // sparkles therefore burst when the face is fully open.
        animator.AddState(new AnimationClip(LobbyTalentController.DrawState, 7f, t => PoseDraw(t, holder, front, back, rays, glow))
            .At(4.2f, () => burst.Play(sparks)));
        AnimatorStateSensor.Attach(animator);
        // The front face is handed over as talentCardImage, so the drawn talent's picture can be
        // set while the back still hides it.
        talents.drawCardUi = new LobbyTalentController.DrawCardUi
        {
            drawCard = overlay,
            drawCardAnimator = animator,
            talentCardImage = front,
            talentNameText = name,
            talentLevelText = levelText,
        };
    }

    /// <summary>
    /// Every value is computed from t and overwrites the last one; nothing adds up between calls.
    /// Any t therefore gives a full pose, and replaying or jumping needs no reset.
    /// </summary>
    private static void PoseDraw(float t, Node holder, Node front, Node back, Node rays, Node glow)
    {
        // Runs from 0 to 1 over the first 0.6 and then stays at 1. At t = 0.3 it is 0.5, OutCubic
        // gives 0.875, and the card is 700 * 0.125 = 87.5 below its resting place. OutBack
        // overshoots, so the card grows slightly past full size before it settles.
        float rise = Math.Clamp(t / 0.6f, 0, 1);
        float y = -700 * (1 - Easing.Evaluate(Ease.OutCubic, rise));
        float scale = 0.3f + 0.7f * Easing.Evaluate(Ease.OutBack, rise);
        rays.Alpha = 0.8f * rise;
        // the trembling grows until the turn
        float shake = t is > 0.6f and < 3.6f ? (t - 0.6f) / 3f : 0;
        holder.Rotation = MathF.Sin(t * 38) * 7 * shake;
        y += t > 0.6f ? MathF.Sin(t * 3) * 14 : 0;
        glow.UniformScale = 0.7f + 0.25f * shake + 0.08f * MathF.Sin(t * 9);
        // the turn: edge-on half way, where the back gives way to the face
        float turn = Math.Clamp((t - 3.6f) / 0.6f, 0, 1);
        // The cosine's absolute value fakes the turn by squeezing the width: 1 at the start, 0 at
        // t = 3.9, 1 again at 4.2. Without MathF.Abs the second half would be negative and mirror
        // the face. The faces swap at turn 0.5, when the card has no width and the change cannot
        // be seen.
        float width = MathF.Abs(MathF.Cos(turn * MathF.PI));
        back.Active = turn < 0.5f;
        front.Active = turn >= 0.5f;
        // Jumps to 1.2 as the turn ends and eases back to 1 by t = 4.8; at 4.5 it is 1 + 0.2 *
        // 0.125 = 1.025. The test on t is needed because the clamp yields 0 before 4.2, which
        // would hold the card at 1.2 from the beginning.
        float pop = t >= 4.2f ? 1 + 0.2f * (1 - Easing.Evaluate(Ease.OutCubic, Math.Clamp((t - 4.2f) / 0.6f, 0, 1))) : 1;
        holder.Scale = new Vec2(scale * width * pop, scale * pop);
        // The 120 repeats the holder's height in BuildDrawCard, where the rays, glow and sparkles
        // are centred too. Moving the card means changing all of them together.
        holder.Y = 120 + y;
    }
}
