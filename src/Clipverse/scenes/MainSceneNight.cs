/*
 * Builds two screens on the prompt layer and hands their nodes to the TimeController: the night
 * overlay, stored field by field in time.blackMask, and the invitation popup, stored as a name
 * label and a view. No live data is filled in here; texts such as "25" and "0" are starting
 * values, and the stored references are what lets them be changed later. time.blackMask must
 * already exist when BuildNight runs. Positions are relative to the parent with y growing upward,
 * so moving a group carries its children along.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static class MainSceneNight
{
    /// <summary>The night overlay, parked off screen until a round ends.</summary>
    public static void BuildNight(Node prompts, TimeController time)
    {
        var ui = time.blackMask;
        var root = Ui.Group(prompts, "Night", TimeController.OffScreen.X, TimeController.OffScreen.Y, 1080, 1920);
        ui.blackMaskUi = root;
        // The dark sheet is larger than the 1080 by 1920 group, reaching 110 past each side and
        // 190 past the top and bottom, so its edges stay out of view. It blocks input even at
        // alpha 0, which makes the parked position of the root matter while the overlay is idle.
        ui.blackImage = root.Add(new ImageNode("Dark", Sprites.NightSky, 1300, 2300) { BlocksInput = true, Alpha = 0 });
        var content = Ui.Group(root, "Content", 0, 60, 900, 1240);
        ui.content = content;
        Ui.Image(content, "Card", Sprites.Panel, 0, 0, 900, 1240, new Rgba(0.2f, 0.18f, 0.42f, 0.96f));
        Ui.Image(content, "Moon", Sprites.Glow, 0, 520, 300, 300, Palette.Gold.WithAlpha(0.5f));
        Ui.Title(content, "Title", "晚安，明天见！", 0, 520, 760, 100, 62);

        var round = Ui.Group(content, "Round", 0, 300, 600, 300);
        Ui.Label(round, "Caption", "剩余回合", 0, 120, 400, 60, 40, new Rgba(1, 1, 1, 0.75f), bold: true);
        ui.prevRoundTransform = Ui.Group(round, "Prev", 0, 0, 400, 200);
        ui.prevRoundText = Ui.Title(ui.prevRoundTransform, "Text", "25", 0, 0, 400, 200, 170);
        // The second number starts 600 above the first, which rests at the group's centre. Each is
        // 200 high, so 400 stays free between them until one is moved.
        ui.nowRoundTransform = Ui.Group(round, "Now", 0, 600, 400, 200);
        ui.nowRoundText = Ui.Title(ui.nowRoundTransform, "Text", "24", 0, 0, 400, 200, 170);
        ui.nowRoundText.Color = Palette.Gold;

        var points = Ui.Group(content, "ActionPoints", 0, 80, 800, 110);
        var icons = new ImageNode[GameController.MaxActionPoint];
        // Both arrays take their length from MaxActionPoint, so one index reaches the icon and the
        // burst of the same point.
        var stars = new ParticleBurstNode[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            // Centres step by 120 from -240, which leaves 24 between 96-wide icons: index 0 gives
            // -240, index 2 gives 0, index 4 gives 240. The start is fixed, so the row is centred
            // only with five points; another MaxActionPoint needs another start.
            float x = -240 + i * 120;
            // The empty socket goes in before the full icon at the same spot, so hiding the icon
            // uncovers the socket.
            Ui.Image(points, "Socket" + i, Sprites.IconActionEmpty, x, 0, 96, 96);
            icons[i] = Ui.Image(points, "Point" + i, Sprites.IconAction, x, 0, 96, 96);
            stars[i] = points.Add(new ParticleBurstNode("Star" + i, Sprites.Sparkle, 12)
            {
                Position = new Vec2(x, 0), Palette = new[] { Palette.Gold, Palette.White }, Speed = 380, Gravity = -200, Life = 0.6f, ParticleSize = 26,
            });
        }
        ui.acitonPointImages = icons;
        ui.acitonPointEffects = stars;

        (string name, string icon, Rgba colour, float y)[] rows =
        {
            ("Views", Sprites.IconViews, Palette.Sky, -110),
            ("Subscription", Sprites.IconSubscription, Palette.Coral, -260),
            ("Money", Sprites.IconMoney, Palette.Gold, -410),
        };
        // The rows are 120 high and their centres 150 apart, which leaves a gap of 30.
        foreach (var r in rows)
        {
            var g = Ui.Group(content, r.name, 0, r.y, 780, 120);
            Ui.Image(g, "Back", Sprites.Pill, 0, 0, 780, 112, new Rgba(1, 1, 1, 0.12f));
            Ui.Image(g, "Icon", r.icon, -320, 0, 96, 96).PreserveAspect = true;
            var total = Ui.Label(g, "Total", "0", -60, 0, 400, 90, 54, Palette.White, TextAlign.Left, bold: true);
            total.ShrinkToFit = true;
            var gain = Ui.Group(g, "Gain", 270, 0, 240, 80);
            Ui.Label(gain, "Plus", "+", -100, 0, 40, 70, 46, r.colour, bold: true);
            var text = Ui.Label(gain, "Text", "0", 20, 0, 200, 70, 46, r.colour, TextAlign.Left, bold: true);
            text.ShrinkToFit = true;
            // The row name decides which fields receive the nodes. Money is caught by the default
            // case, so a fourth row without its own case would overwrite the money fields.
            switch (r.name)
            {
                case "Views": ui.blackMaskWatchText = total; ui.addWatchText = text; ui.addWatchTransform = gain; break;
                case "Subscription": ui.blackMaskSubscriptionText = total; ui.addSubscriptionText = text; ui.addSubscriptionTransform = gain; break;
                default: ui.blackMoneyText = total; ui.addMoneyText = text; ui.addMoneyTransform = gain; break;
            }
        }
    }

    public static void BuildInvitation(Node prompts, TimeController time)
    {
        var popup = Ui.Popup(prompts, "Invitation", "UP主大会邀请函", Palette.Grape, new Vec2(860, 980), new Popup.Rays(200, 1100, Palette.Gold.WithAlpha(0.45f)), ribbon: new Popup.Ribbon(460, 760, TitleSize: 60));
        var card = popup.Card;
        Ui.Image(card, "Trophy", Sprites.IconTrophy, 0, 240, 220, 220).PreserveAspect = true;
        Ui.Label(card, "Dear", "亲爱的", 0, 80, 700, 60, 40, Palette.InkSoft);
        // Starts empty and is kept on time so that the name can be written in later; shrinking
        // keeps a long name inside the 760 width.
        time.invitationNameText = Ui.Label(card, "Name", "", 0, 10, 760, 80, 56, Palette.Coral, bold: true);
        time.invitationNameText.ShrinkToFit = true;
        var body = Ui.Label(card, "Body", "恭喜你的频道突破300万关注！\n诚邀你出席年度UP主大会，\n和顶尖创作者们一起角逐大奖！", 0, -160, 760, 260, 38, Palette.Ink);
        body.Wrap = true;
        body.LineSpacing = 1.4f;
        var ok = Ui.Button(card, "OkButton", "收下邀请", 0, -390, 420, 124, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
        ok.SetOnClick(time.CloseInvitation);
        // The one button serves as both back and primary, so either route ends in CloseInvitation.
        time.invitationUiView = popup.ViewWith(0.35f, back: ok, primary: ok);
    }
}
