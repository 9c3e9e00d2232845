/*
 * Builds the fixed parts of the run's scene out of nodes: room, bars, target panel and several
 * prompts. Each builder adds its nodes under the parent it is given and stores those that change
 * during play in a controller's fields, so the controllers never need to search for them.
 * MainScene.Build calls the builders in stacking order, passes the returned nodes to the camera
 * effect, and wires the room and bottom buttons itself. The two bars become sliding views owned by
 * one UpDownBlockController. Click handlers of the prompts are set here.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The main scene's node tree: the room, the two HUD bars, the target panel and the prompt layer.</summary>
internal static class MainSceneLayout
{
    /// <summary>
    /// Also places the target panel, which hangs 70 below the bar; a change here moves both.
    /// </summary>
    public const float TopBarHeight = 330;
    public const float BottomBarHeight = 300;
    /// <summary>
    /// Used as anchor and pivot together, which pins a bar's outer edge to the screen edge at
    /// offset 0.
    /// </summary>
    private static readonly Vec2 Top = new(0.5f, 1);
    private static readonly Vec2 Bottom = new(0.5f, 0);

    // a person is about four fifths of the door's height; the character stands on the planks in
    // front of the bed, clear of its covers
    private static readonly Vec2 CharacterAt = new(-95, -410), CharacterSize = new(272, 380);

    public static Node BuildRoom(Node root, RoomUiController room, TimeController time)
    {
        var r = Ui.Group(root, "Room", 0, 0, 1080, 1920);
        // the home's shell carries its wall decoration; the pictures follow the home level
        room.room = Ui.Image(r, "Wall", Sprites.HomeRoomsMale[0], 0, 20, 1080, 1440);
        // tappable furniture, each with a little name tag
        room.door = RoomButton(r, "Door", Sprites.HomeDoors[0], "出门", 360, 140, 230, 470);
        // the desk's tag sits under its drawers, clear of the creator standing by the desk
        room.computer = RoomButton(r, "Computer", Sprites.HomeComputers[0], "电脑", -250, -170, 440, 370, tagX: -80);
        // Added before the character, so the creator is drawn in front of the bed where the two
        // overlap.
        room.bed = RoomButton(r, "Bed", Sprites.HomeBedsMale[0], "睡觉", 230, -430, 480, 300);
        // The feet are at the bottom of the character's box, -410 - 190 = -600; the shadow's
        // centre is 6 above that, at -594. It follows the two constants and is added first, so it
        // lies under the character.
        Ui.Image(r, "CharacterShadow", Sprites.Circle, CharacterAt.X, CharacterAt.Y - CharacterSize.Y / 2 + 6, 190, 36, new Rgba(0.25f, 0.12f, 0.1f, 0.22f));
        room.character = Ui.Image(r, "Character", Sprites.Character(1, 1), CharacterAt.X, CharacterAt.Y, CharacterSize.X, CharacterSize.Y);
        room.character.PreserveAspect = true;
        RoomDaylightLayout.Build(r, room.room, time);
        return r;
    }

    /// <summary>
    /// Makes one piece of furniture that can be tapped. The name is what MainScene.Wire searches
    /// for, while the tag is only the caption. The tag is a child of the button, so it shrinks with
    /// it on a press.
    /// </summary>
    private static ButtonNode RoomButton(Node parent, string name, string sprite, string tag, float x, float y, float w, float h, float tagX = 0)
    {
        var b = parent.Add(new ButtonNode(name, sprite, w, h) { Position = new Vec2(x, y), PressScale = 0.97f, PreserveAspect = true });
        // The tag sits just inside the lower edge whatever the height: the door is 470 high, so
        // the tag's centre is at -201 and its bottom at -229, 6 above the edge at -235.
        var pill = b.Add(new ImageNode("Tag", Sprites.Pill, 132, 56) { Position = new Vec2(tagX, -h / 2 + 34), Color = new Rgba(0.2f, 0.17f, 0.36f, 0.78f) });
        pill.Add(new TextNode("Text", tag, 32, 120, 50) { Color = Palette.White, Bold = true });
        return b;
    }

    /// <summary>
    /// Besides building the bar, it fills fields in three controllers (game, time and room) and
    /// gives the finished bar to the fourth as a sliding view. The group is returned for the camera
    /// effect.
    /// </summary>
    public static Node BuildUpper(Node root, GameController game, TimeController time, RoomUiController room, UpDownBlockController bars)
    {
        var upper = Ui.Group(root, "UpperUI", 0, 0, 1080, TopBarHeight, Top, Top);
        Ui.Image(upper, "Bar", Sprites.BarTop, 0, 0, 1080, TopBarHeight);

        // channel: head and name
        var channel = Ui.Group(upper, "Channel", 40, -40, 520, 110, new Vec2(0, 1), new Vec2(0, 1));
        var channelBack = Ui.Image(channel, "Back", Sprites.Pill, 60, 0, 440, 92, new Rgba(1, 1, 1, 0.92f));
        // Anchor and pivot at the left middle make x a distance from the group's left edge. The
        // pill starts at 60, under the middle of the 110 wide head, so no gap shows between them.
        channelBack.Pivot = channelBack.Anchor = new Vec2(0, 0.5f);
        room.channelHead = Ui.Image(channel, "Head", Sprites.CharacterHead(1, 1), 0, 0, 110, 110);
        room.channelHead.Anchor = new Vec2(0, 0.5f);
        room.channelHead.Pivot = new Vec2(0, 0.5f);
        var name = Ui.Label(channel, "Name", "", 130, 0, 360, 80, 40, Palette.Ink, TextAlign.Left, bold: true);
        name.Anchor = new Vec2(0, 0.5f);
        name.Pivot = new Vec2(0, 0.5f);
        // The name has 360 units, ending 10 before the pill does; a longer name is drawn smaller.
        name.ShrinkToFit = true;
        game.channelNameTexts = new[] { name };

        // MainScene finds this button as UpperUI/Settings, both to wire it and to decide whether
        // the back key may close the app.
        var settings = Ui.IconButton(upper, "Settings", Sprites.IconSettings, "", -70, -95, 104);
        settings.Anchor = new Vec2(1, 1);
        settings.Color = Palette.Grape;

        // counters: money, subscriptions, total views
        var counters = Ui.Group(upper, "Counters", 0, -195, 1040, 90, Top, new Vec2(0.5f, 0.5f));
        // The three counters are 330 wide and 350 apart, which leaves 20 between them inside the
        // 1040 wide row.
        game.moneyText = Counter(counters, "Money", Sprites.IconMoney, -350, Palette.Gold);
        game.subscriptionText = Counter(counters, "Subscription", Sprites.IconSubscription, 0, Palette.Coral);
        // Found through the names Counter gives its nodes, because Counter itself returns just the
        // text.
        game.subscriptionIcon = counters.Find("Subscription/Icon")!;
        game.totalWatchText = Counter(counters, "Views", Sprites.IconViews, 350, Palette.Sky);
        // Added to the counter after its other parts, so the sparks fly over it. They start near
        // the icon, and since y grows upwards the negative gravity pulls them down.
        var burst = counters.Find("Subscription")!.Add(new ParticleBurstNode("Burst", Sprites.Sparkle, 24)
        {
            Position = new Vec2(-110, 0),
            Palette = new[] { Palette.Gold, Palette.Coral, Palette.White },
            Speed = 520,
            Gravity = -600,
            Life = 0.8f,
            ParticleSize = 30,
        });
        game.subscriptionParticle = burst;

        // action points and rounds left
        var ap = Ui.Group(upper, "ActionPoints", 0, -285, 1040, 70, Top, new Vec2(0.5f, 0.5f));
        game.actionPoints = ActionPointRow(ap, -430);
        var rounds = Ui.Group(ap, "Rounds", 330, 0, 300, 66);
        Ui.Image(rounds, "Back", Sprites.Pill, 0, 0, 300, 66, new Rgba(0.2f, 0.17f, 0.36f, 0.6f));
        Ui.Image(rounds, "Icon", Sprites.IconCalendar, -112, 0, 50, 50).PreserveAspect = true;
        time.timeText = Ui.Label(rounds, "Text", "", 24, 0, 220, 60, 36, Palette.White, bold: true);

        // The bar is 330 high and slides by 420, so it leaves the screen completely. Showing and
        // hiding use the same offset, so it returns the way it left: slowing as it arrives,
        // speeding up as it goes.
        bars.upperBlock = new AnimatedView(upper, ViewMotion.Slide, startVisible: true)
        {
            ShowFrom = new Vec2(0, 420),
            HideTo = new Vec2(0, 420),
            ShowEase = Engine.Tweening.Ease.OutCubic,
            HideEase = Engine.Tweening.Ease.InCubic,
        };
        return upper;
    }

    private static TextNode Counter(Node parent, string name, string icon, float x, Rgba accent)
    {
        var g = Ui.Group(parent, name, x, 0, 330, 84);
        Ui.Image(g, "Back", Sprites.Pill, 0, 0, 330, 78, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(g, "Accent", Sprites.Pill, 0, -30, 290, 10, accent.WithAlpha(0.55f));
        Ui.Image(g, "Icon", icon, -128, 2, 92, 92).PreserveAspect = true;
        var t = Ui.Label(g, "Text", "0", 30, 0, 230, 70, 42, Palette.Ink, bold: true);
        // Totals grow through the whole run, so a long number shrinks to stay in its box.
        t.ShrinkToFit = true;
        return t;
    }

    /// <summary>Five action-point icons over their empty sockets.</summary>
    public static ImageNode[] ActionPointRow(Node parent, float startX)
    {
        // The length comes from the game's limit; the row grows to the right with it, so a higher
        // limit needs room beside it.
        var icons = new ImageNode[GameController.MaxActionPoint];
        for (int i = 0; i < icons.Length; i++)
        {
            // A step of 78 for icons 68 wide leaves gaps of 10. From -430 the five points end at
            // -118, clear of the rounds pill, whose left edge is at 180.
            float x = startX + i * 78;
            Ui.Image(parent, "Socket" + i, Sprites.IconActionEmpty, x, 0, 68, 68);
            icons[i] = Ui.Image(parent, "Point" + i, Sprites.IconAction, x, 0, 68, 68);
            // At scale 0 the icon cannot be seen and the socket shows alone. The game controller
            // gets the icons and must scale one up for it to appear.
            icons[i].UniformScale = 0;
        }
        return icons;
    }

    public static Node BuildTargetPanel(Node root, GameController game)
    {
        // The panel's position is its left edge; its card starts 90 units further right, so at
        // x = 1000 the card is fully off screen and at x = 540 it sits in the top-right corner.
        var holder = Ui.Group(root, "TargetHolder", 0, -MainSceneLayout.TopBarHeight - 70, 1080, 10, new Vec2(0, 1), new Vec2(0, 1));
        // Starts at the controller's off-screen position. With the pivot on the left edge, moving
        // the panel takes a change of x alone.
        var panel = Ui.Group(holder, "TargetPanel", GameController.TargetOutX, 0, 520, 120, new Vec2(0, 0.5f), new Vec2(0, 0.5f));
        // The 90 units come from here: centre 305 less half of 430. At x = 540 the card covers 630
        // to 1060, 20 short of the right edge.
        var card = Ui.Image(panel, "Card", Sprites.Panel, 305, 0, 430, 124);
        card.Anchor = new Vec2(0, 0.5f);
        Ui.Image(card, "Icon", Sprites.IconTarget, -160, 0, 80, 80).PreserveAspect = true;
        game.targetCaptionText = Ui.Label(card, "Caption", "", 40, 24, 300, 46, 30, Palette.InkSoft, bold: true);
        game.targetSubscriptionText = Ui.Label(card, "Count", "0", 40, -22, 300, 56, 44, Palette.Coral, bold: true);
        game.targetSubscriptionText.ShrinkToFit = true;
        game.targetSubscriptionPanel = panel;
        return holder;
    }

    /// <summary>
    /// Returns the bar for the camera effect and the buttons through the out parameter, in the
    /// order of the list below. MainScene gives handlers and number keys by that order.
    /// </summary>
    public static Node BuildUnder(Node root, UpDownBlockController bars, out ButtonNode[] buttons)
    {
        var under = Ui.Group(root, "UnderUI", 0, 0, 1080, BottomBarHeight, Bottom, Bottom);
        Ui.Image(under, "Bar", Sprites.BarBottom, 0, 0, 1080, BottomBarHeight);
        (string name, string icon, string caption, Rgba colour)[] defs =
        {
            ("Videos", Sprites.IconVideos, "视频库", Palette.Coral),
            ("Community", Sprites.IconCommunity, "社区", Palette.Sky),
            ("Office", Sprites.IconOffice, "办公室", Palette.Grape),
            ("Shop", Sprites.IconShop, "商店", Palette.Gold),
            ("OutDoor", Sprites.IconDoor, "出门", Palette.Mint),
            ("Sleep", Sprites.IconBed, "睡觉", Palette.Night),
        };
        buttons = new ButtonNode[defs.Length];
        for (int i = 0; i < defs.Length; i++)
        {
            // Six buttons 180 apart run from -450 to 450, evenly about the middle. A seventh would
            // be centred at 630, outside the 1080 wide bar.
            var b = Ui.IconButton(under, defs[i].name, defs[i].icon, defs[i].caption, -450 + i * 180, 20, 140);
            b.Color = defs[i].colour;
            buttons[i] = b;
        }
        // As with the upper bar, the offset of 400 is larger than the height of 300, so nothing of
        // it remains in view; it is negative because this bar leaves downwards.
        bars.underBlock = new AnimatedView(under, ViewMotion.Slide, startVisible: true)
        {
            ShowFrom = new Vec2(0, -400),
            HideTo = new Vec2(0, -400),
            ShowEase = Engine.Tweening.Ease.OutCubic,
            HideEase = Engine.Tweening.Ease.InCubic,
        };
        return under;
    }

    public static void BuildStartView(Node prompts, GameController game)
    {
        var popup = Ui.Popup(prompts, "StartView", "新频道开张啦！", Palette.Coral, new Vec2(900, 1120), cardY: 40, ribbon: new Popup.Ribbon(520, 760, TitleSize: 64));
        var card = popup.Card;
        var info = Ui.Image(card, "Character", Sprites.CharacterInformation(1, 1), 0, 170, 400, 500);
        info.PreserveAspect = true;
        var channel = Ui.Label(card, "Channel", "", 0, -120, 800, 70, 46, Palette.Ink, bold: true);
        channel.ShrinkToFit = true;
        // Both the channel name and the picture are kept by the game controller, since the
        // player's own are not known while the tree is built.
        game.startViewChannelText = channel;
        game.startViewCharacter = info;
        // The numbers are written into the text. Changing GameController.MaxActionPoint, for
        // example, does not change the 5 points promised here.
        var goal = Ui.Label(card, "Goal",
            "在 25 回合内冲到 <color=#ff6b6b><b>300万</b></color> 关注，\n就能受邀参加年度UP主大会！\n每回合有 5 点体力，用电脑做视频吧。",
            0, -260, 780, 220, 38, Palette.InkSoft);
        goal.Wrap = true;
        goal.LineSpacing = 1.4f;
        var go = Ui.Button(card, "StartButton", "开始创作", 0, -460, 460, 130, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 52);
        // Closing goes through the game controller, which also holds the view, so the button does
        // not hide the card directly.
        go.SetOnClick(game.CloseSubscription1000UiView);
        // a one-button card: the back key presses its button, as it does a notice's OK
        game.subscription1000UiView = popup.ViewWith(0.35f, back: go, primary: go);
    }

    public static void BuildFinishTarget(Node prompts, FinishTargetController finish)
    {
        var popup = Ui.Popup(prompts, "FinishTarget", "目标达成！", Palette.Gold, new Vec2(860, 900),
            new Popup.Rays(260, 1100, Palette.Gold.WithAlpha(0.55f)), ribbon: new Popup.Ribbon(430, TitleSize: 66));
        var card = popup.Card;
        // Never null here, because this popup was created with a Rays argument.
        var rays = popup.RaysImage!;
        Ui.Label(card, "TargetCaption", "关注数突破", 0, 290, 700, 60, 40, Palette.InkSoft, bold: true);
        var target = Ui.Label(card, "TargetText", "", 0, 210, 700, 90, 76, Palette.Coral, bold: true);
        // Badge and caption share a group, so the controller can show or hide the whole
        // achievement part at once.
        var achievement = Ui.Group(card, "Achievement", 0, 40, 700, 200);
        var badge = Ui.Image(achievement, "Badge", Sprites.AchievementBadge0, -180, 0, 190, 190);
        badge.PreserveAspect = true;
        Ui.Label(achievement, "Text", "解锁新成就！", 90, 0, 360, 70, 44, Palette.Grape, TextAlign.Left, bold: true);
        var reward = Ui.Image(card, "Reward", Sprites.PanelFlat, 0, -150, 560, 130, Palette.Cream);
        Ui.Label(reward, "Caption", "奖励", -190, 0, 140, 60, 40, Palette.InkSoft, bold: true);
        var rewardImage = Ui.Image(reward, "Icon", Sprites.IconDiamond, -50, 0, 96, 96);
        rewardImage.PreserveAspect = true;
        var rewardText = Ui.Label(reward, "Text", "", 130, 0, 240, 80, 56, Palette.Ink, TextAlign.Left, bold: true);
        // A child of the reward panel, placed at -90 and so below its lower edge at -65.
        Ui.Label(reward, "Hint", "（回到大厅领取）", 0, -90, 500, 44, 28, Palette.InkSoft);
        var ok = Ui.Button(card, "OkButton", "太棒了", 0, -350, 420, 124, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
        ok.SetOnClick(finish.CloseTargetPrompt);

        // a little celebration: the rays turn and swell, the badge and numbers bounce in
        var animator = new Animator("FinishTarget");
        // The clip sets each value from t alone and adds nothing up, so playing it again starts
        // from the same picture.
        animator.AddState(new AnimationClip("Celebrate", 1.2f, t =>
        {
            rays.Rotation = t * 40;
            // The rays grow from 0.6 to full size by t = 0.6, passing it a little on the way
            // because OutBack overshoots. Min holds them there for the rest of the clip.
            rays.UniformScale = 0.6f + 0.4f * Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutBack, Math.Min(1, t / 0.6f));
            // The clamp makes this part wait: it is 0 until t = 0.2 and 1 from t = 0.7. The number
            // therefore starts at 0.4 of its size, and the badge stays invisible until the rays
            // have begun to open.
            float pop = Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutBack, Math.Clamp((t - 0.2f) / 0.5f, 0, 1));
            target.UniformScale = 0.4f + 0.6f * pop;
            badge.UniformScale = pop;
        }));
        AnimatorStateSensor.Attach(animator);

        // Everything the controller changes is handed over in one object, once the nodes and the
        // animator are ready. The OK button serves as back and primary, so the back key also goes
        // through CloseTargetPrompt.
        finish.targetUi = new FinishTargetController.TargetUi
        {
            targetPrompt = popup.ViewWith(0.35f, back: ok, primary: ok),
            rewardImage = rewardImage,
            rewardText = rewardText,
            targetText = target,
            achievement = achievement,
            achievementImage = badge,
            animator = animator,
        };
    }

    /// <summary>The dialog (both layouts); the lobby builds the same one.</summary>
    public static void BuildConfirm(Node prompts, ConfirmController confirm) => ConfirmLayout.Build(prompts, confirm);
}
