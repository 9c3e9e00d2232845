/*
 * Builds the node tree of the shop and wires it to the controllers. Build makes the backdrop,
 * header and tabs, then calls one method per page to fill the ui objects that ShopController
 * holds, which must exist beforehand. The home page also fills the action arrays of
 * ThemesController, and GameController gets the money text. Taps return to ShopController through
 * click handlers. The upgrade effect hangs under the room's node instead of the shop's, and its
 * animator tells ShopController when the clip has ended.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The shop street: four storefronts as tabs over one panel, the furniture store's home page with
/// the plan actions the homes open, and the construction played over the room after an upgrade.
/// </summary>
internal static partial class ShopLayout
{
    public const string UpgradeState = ShopController.UpgradeState;
    /// <summary>
    /// Taken from ShopController so that both sides use one length. The sparkles in the clip run
    /// until 2.3 s and the ribbon fades in the last 0.25 s, so a value below 2.3 would cut the
    /// sparkles off.
    /// </summary>
    private const float UpgradeSeconds = ShopController.UpgradeSeconds;
    /// <summary>
    /// The order here is the tab order: one index picks the name, the colour and the storefront
    /// sprite, and is also what SwitchShops receives.
    /// </summary>
    private static readonly string[] TabNames = { "家具店", "汽车行", "书店", "剪辑区" };
    private static readonly Rgba[] TabColours = { Palette.Coral, Palette.Sky, Palette.Mint, Palette.Grape };
    /// <summary>
    /// Centred at -300 and 1260 high, a page spans -930 to 330, which leaves 30 units below the
    /// tabs group that starts at 360.
    /// </summary>
    private const float PanelY = -300, PanelWidth = 1040, PanelHeight = 1260;

    public static void Build(Node root, Node roomNode, ShopController shop, GameController game, ThemesController themes)
    {
        var screen = Ui.Group(root, "Shop", 0, 0, 1080, 1920);
        // Reaches 110 units past the 1080 by 1920 layout at each side and 190 above and below, so
        // a window of another shape still shows a filled background. It blocks input so that taps
        // don't reach what lies beneath the shop.
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Palette.Cream, BlocksInput = true });
        Ui.Image(screen, "Street", Sprites.ShopStreet, 0, 540, 1080, 520);
        Ui.Image(screen, "Header", Sprites.HeaderBar, 0, 810, 1080, 300, Palette.Gold);
        Ui.Title(screen, "Title", "商店街", 0, 860, 500, 110, 70);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, 860, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(shop.CloseShop);
        HelperLayout.AddButton(screen, HelpTopic.Shop, 322, 860, 90);
        var money = Ui.Group(screen, "Money", -350, 860, 300, 84);
        Ui.Image(money, "Back", Sprites.Pill, 0, 0, 300, 78, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(money, "Icon", Sprites.IconMoney, -118, 2, 84, 84).PreserveAspect = true;
        game.shopMoneyText = Ui.Label(money, "Text", "0", 30, 0, 210, 66, 40, Palette.Ink, bold: true);
        game.shopMoneyText.ShrinkToFit = true;

        // the storefronts are the tabs; the open one steps forward
        var tabs = Ui.Group(screen, "Tabs", 0, 520, 1040, 320);
        shop.shopUi.tabTransforms = new Node[4];
        shop.shopUi.tabTexts = new TextNode[4];
        for (int i = 0; i < 4; i++)
        {
            // A copy for the click handler; captured directly, i would be 4 for all the tabs after
            // the loop.
            int index = i;
            // Centres fall at -390, -130, 130 and 390. The controller gets this holder rather than
            // the button, so whatever it does to a tab's position or scale stays apart from the
            // button's own press scale.
            var holder = Ui.Group(tabs, "Tab" + i, -390 + i * 260, 0, 250, 320);
            var b = holder.Add(new ButtonNode("Button", Sprites.Storefronts[i], 240, 300) { PressScale = 0.96f, PreserveAspect = true });
            b.SetOnClick(() => shop.SwitchShops(index));
            var sign = Ui.Title(b, "Sign", TabNames[i], 0, 104, 200, 56, 40);
            sign.OutlineColor = TabColours[i].Darker();
            shop.shopUi.tabTransforms[i] = holder;
            shop.shopUi.tabTexts[i] = sign;
        }

        BuildHome(screen, shop, themes);
        BuildCar(screen, shop);
        BuildStudy(screen, shop);
        BuildCutVideo(screen, shop);
        // Hung on the room, so it can play there without the shop screen being visible.
        BuildUpgradeEffect(roomNode, shop);
        shop.shopUi.shopUiView = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.25f };
    }

    /// <summary>
    /// Cuts green the most and blue the least, and sets alpha to 1: white becomes (0.55, 0.5, 0.65,
    /// 1). A translucent shade therefore needs WithAlpha after this call, not before it.
    /// </summary>
    private static Rgba Darker(this Rgba c) => new(c.R * 0.55f, c.G * 0.5f, c.B * 0.65f, 1);

    /// <summary>A tab's page: a card over the panel area, shown and hidden by the shop.</summary>
    private static Node Page(Node screen, string name, out AnimatedView view)
    {
        var page = Ui.Group(screen, name, 0, PanelY, PanelWidth, PanelHeight);
        // Added first, so that what the callers put on the page lies over it.
        Ui.Image(page, "Panel", Sprites.Panel, 0, 0, PanelWidth, PanelHeight);
        view = new AnimatedView(page, ViewMotion.Fade) { ShowSeconds = 0.15f, HideSeconds = 0.1f };
        return page;
    }

    private static TextNode Price(Node parent, string name, float x, float y, float width = 300)
    {
        // Icon and text are both placed from width, which keeps 3 units between them: at 300 the
        // icon ends at -84 and the text box starts at -81. Only the text is returned; the icon is
        // its sibling, so hiding the text alone leaves the icon on screen.
        var g = Ui.Group(parent, name, x, y, width, 70);
        Ui.Image(g, "Icon", Sprites.IconMoney, -width / 2 + 34, 0, 64, 64).PreserveAspect = true;
        var t = Ui.Label(g, "Text", "", 34, 0, width - 70, 64, 42, Palette.Ink, TextAlign.Left, bold: true);
        t.ShrinkToFit = true;
        return t;
    }

    private static Node Owned(Node parent, string name, string text, float x, float y, float w = 300)
    {
        var mark = Ui.Image(parent, name, Sprites.Pill, x, y, w, 96, Palette.Mint.WithAlpha(0.18f));
        Ui.Image(mark, "Check", Sprites.IconCheck, -w / 2 + 50, 0, 72, 72).PreserveAspect = true;
        Ui.Label(mark, "Text", text, 30, 0, w - 100, 70, 40, Palette.Mint.Darker(), bold: true);
        mark.Active = false;
        return mark;
    }

    private static ButtonNode FreeButton(Node parent, float x, float y, Action click)
    {
        var b = Ui.Button(parent, "FreeButton", "免费升级", x, y, 380, 112, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 42);
        // Relies on Ui.Button naming its label "Text"; under another name Find would give null and
        // the next line would throw. The label is moved right and narrowed to make room for the
        // advert icon at the left.
        var text = (TextNode)b.Find("Text")!;
        text.X = 40;
        text.Width = 260;
        Ui.Image(b, "Advert", Sprites.IconAdvert, -125, 4, 80, 80).PreserveAspect = true;
        b.SetOnClick(click);
        return b;
    }

    private static void BuildHome(Node screen, ShopController shop, ThemesController themes)
    {
        var ui = shop.homeUi;
        var page = Page(screen, "Home", out ui.homeUiView);
        ui.roomCaption = Ui.Label(page, "RoomCaption", "下一级的家", -230, 580, 440, 60, 40, Palette.InkSoft, bold: true);
        var frame = Ui.Image(page, "Frame", Sprites.PanelFlat, -230, 250, 470, 620, Palette.Ink.WithAlpha(0.85f));
        var picture = Ui.Group(frame, "Room", 0, 0, 450, 600);
        picture.ClipChildren = true;
        // the room and its furniture in the same places as at home, at 450 / 1080 of the size
        const float k = 450f / 1080f;
        // The preview object is filled in here, not created, so homeUi must already hold one.
        // Level-dependent pictures start at index 1 and can be swapped later through these
        // references.
        var preview = ui.roomImage;
        preview.room = Ui.Image(picture, "Shell", Sprites.HomeRoomsMale[1], 0, 0, 450, 600);
        // Room coordinates times k: the door at 360, 120 in the full room lands at 150, 50 in the
        // picture. If furniture moves in the real room, these numbers must follow.
        preview.door = Ui.Image(picture, "Door", Sprites.HomeDoors[1], 360 * k, 120 * k, 230 * k, 470 * k);
        preview.computer = Ui.Image(picture, "Computer", Sprites.HomeComputers[1], -250 * k, -190 * k, 440 * k, 370 * k);
        preview.bed = Ui.Image(picture, "Bed", Sprites.HomeBedsMale[1], 230 * k, -450 * k, 480 * k, 300 * k);
        foreach (var n in new[] { preview.door, preview.computer, preview.bed }) n.PreserveAspect = true;

        Ui.Label(page, "LevelCaption", "房子等级", 270, 520, 360, 56, 38, Palette.InkSoft, bold: true);
        ui.levelText = Ui.Label(page, "Level", "1", 270, 430, 360, 110, 96, Palette.Coral, bold: true);
        ui.levelText.OutlineWidth = 4;
        ui.levelText.OutlineColor = Palette.White;
        ui.priceText = Price(page, "Price", 270, 300);
        ui.buyButton = Ui.Button(page, "BuyButton", "升级房子", 270, 175, 380, 124, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 48);
        ui.buyButton.SetOnClick(shop.UpgradeHome);
        // Sits across the price and the buy button, so it is meant to be seen only when those two
        // are hidden.
        ui.ownedMark = Owned(page, "Owned", "已经满级啦", 270, 240, 380);
        ui.freeButton = FreeButton(page, 270, 40, shop.Home_FreeBuy);

        // the 19 plan actions in the order this run opens them
        // the caption keeps clear of the first row's icons below it
        Ui.Image(page, "Divider", Sprites.Pill, 0, -70, 940, 6, Palette.Ink.WithAlpha(0.08f));
        Ui.Label(page, "ActionsCaption", "房子越好，能拍的动作越多", 0, -112, 900, 56, 38, Palette.Ink, bold: true);
        // Seven columns by three rows give 21 cells. The grid spans -133 to -607, inside the
        // page's lower edge at -630; a fourth row would run off the panel.
        var grid = Ui.Group(page, "Actions", 0, -370, 7 * ActionCell, 3 * ActionRow);
        // Both arrays are indexed by action number minus one and keep that order, while the grid's
        // children may be reordered. Look an action up here, not by its place in the grid.
        themes.shopActions = new Node[ThemesController.ActionCount];
        themes.shopActionLocks = new Node[ThemesController.ActionCount];
        for (int i = 0; i < ThemesController.ActionCount; i++)
        {
            var item = Ui.Group(grid, "Action" + i, 0, 0, ActionCell, ActionRow);
            Ui.Image(item, "Back", Sprites.Circle, 0, 18, 104, 104, Palette.Cream.Darker().WithAlpha(0.25f));
            Ui.Image(item, "Icon", Sprites.ActionIcons[i], 0, 18, 92, 92).PreserveAspect = true;
            var name = Ui.Label(item, "Name", StringsController.GetActionsString(i + 1), 0, -56, ActionCell - 6, 40, 28, Palette.Ink, bold: true);
            name.ShrinkToFit = true;
            var lockNode = Ui.Group(item, "Lock", 0, 0, ActionCell, ActionRow);
            Ui.Image(lockNode, "Shade", Sprites.Circle, 0, 18, 106, 106, new Rgba(0.15f, 0.13f, 0.3f, 0.6f));
            Ui.Image(lockNode, "Icon", Sprites.IconLock, 0, 18, 60, 60).PreserveAspect = true;
            themes.shopActions[i] = item;
            themes.shopActionLocks[i] = lockNode;
        }
        LayOutActions(grid);
        // Places the cells again from the sibling order at that moment, so any reordering has to
        // be done before relayout is raised.
        themes.relayout += () => LayOutActions(grid);
    }

    private const float ActionCell = 138, ActionRow = 158;

    /// <summary>Opened actions first, in the order they opened (sibling order), then the locked ones.</summary>
    private static void LayOutActions(Node grid)
    {
        var items = grid.Children;
        for (int i = 0; i < items.Count; i++)
        {
            var n = items[i];
            n.Anchor = new Vec2(0, 1);
            // Cells are measured from the grid's top left corner. Item 9 is column 2, row 1: x =
            // 69 + 2 * 138 = 345 and y = -79 - 158 = -237.
            n.Position = new Vec2(ActionCell / 2 + (i % 7) * ActionCell, -ActionRow / 2 - (i / 7) * ActionRow);
        }
    }

    // Builders' dust covers the room, the hammer knocks, and the new home shows through the sparkle.
    private static void BuildUpgradeEffect(Node roomNode, ShopController shop)
    {
        var ui = shop.homeUi;
        var effect = Ui.Group(roomNode, "HomeUpgrade", 0, 0, 1080, 1920);
        // While the effect is active, taps can't reach the room beneath it.
        effect.BlocksInput = true;
        var flash = Ui.Image(effect, "Flash", Sprites.White, 0, 0, 1300, 2300, Palette.Cream.WithAlpha(0));
        (float X, float Y, float S)[] puffs = { (-330, 260, 1.2f), (300, 320, 1.1f), (-20, 80, 1.5f), (-360, -260, 1.3f), (340, -300, 1.4f), (0, -520, 1.2f), (40, 560, 1f) };
        var clouds = new ImageNode[puffs.Length];
        for (int i = 0; i < puffs.Length; i++)
        {
            clouds[i] = Ui.Image(effect, "Dust" + i, Sprites.DustCloud, puffs[i].X, puffs[i].Y, 460 * puffs[i].S, 460 * puffs[i].S, Rgba.FromBytes(255, 244, 228));
            clouds[i].UniformScale = 0;
        }
        var hammer = Ui.Image(effect, "Hammer", Sprites.IconHammer, 120, 140, 260, 260);
        var sparkles = new ImageNode[8];
        for (int i = 0; i < sparkles.Length; i++)
        {
            // Eight steps of 45 degrees put the sparkles on a circle of radius 380 around (0, 60);
            // number 2 lands at the top, (0, 440).
            float a = i * MathF.PI / 4;
            sparkles[i] = Ui.Image(effect, "Sparkle" + i, Sprites.Sparkle, 380 * MathF.Cos(a), 60 + 380 * MathF.Sin(a), 120, 120, i % 2 == 0 ? Palette.Gold : Palette.White);
        }
        var ribbon = Ui.Image(effect, "Ribbon", Sprites.Ribbon, 0, 420, 820, 150, Palette.Coral);
        Ui.Title(ribbon, "Text", "新家装修好啦！", 0, 10, 760, 110, 62);

        var sound = new HomeConstructionSound();
        var animator = new Animator("HomeUpgrade");
        // A resting state with no update callback, so it leaves the effect's nodes as they are.
        animator.AddState(new AnimationClip(OutdoorEventSystem.IdleState, 1) { Loop = true });
        // The look depends on t alone and nothing is added up between frames, so uneven frame
        // times can't make the parts drift and a replay starts clean.
        animator.AddState(new AnimationClip(UpgradeState, UpgradeSeconds, t =>
        {
            // 0–1.5 s the dust gathers and the hammer knocks; then it clears over the new room
            float gather = Math.Clamp(t / 0.5f, 0, 1), clear = Math.Clamp((t - 1.5f) / 0.6f, 0, 1);
            // Rises to 0.55 in half a second, holds, then fades from 1.5 to 2.1 s; at 1.8 s clear
            // is 0.5 and alpha 0.275.
            flash.Color = Palette.Cream.WithAlpha(0.55f * gather * (1 - clear));
            for (int i = 0; i < clouds.Length; i++)
            {
                // Each cloud starts 0.05 s after the one before, so the last of the seven begins
                // at 0.3 s and is full at 0.75 s, well before the clearing starts.
                float g = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - i * 0.05f) / 0.45f, 0, 1));
                float wobble = 1 + 0.06f * MathF.Sin(t * 9 + i);
                clouds[i].UniformScale = g * wobble * (1 + clear * 0.4f);
                clouds[i].Alpha = 1 - clear;
            }
            // The absolute sine peaks once per quarter second, giving six knocks. It is back at
            // zero at 1.5 s, so the hammer stops without a jump.
            float knock = t < 1.5f ? MathF.Abs(MathF.Sin(t * MathF.PI * 4)) : 0;
            hammer.Rotation = -50 * knock;
            hammer.Alpha = t < 0.2f ? t / 0.2f : 1 - clear;
            float spark = Math.Clamp((t - 1.6f) / 0.7f, 0, 1);
            for (int i = 0; i < sparkles.Length; i++)
            {
                // The sine is zero at both ends of 1.6 to 2.3 s, so the sparkles are invisible
                // outside it. i % 3 gives peak sizes of 0.6, 0.8 and 1.
                sparkles[i].UniformScale = MathF.Sin(spark * MathF.PI) * (0.6f + 0.4f * (i % 3) / 2f);
                sparkles[i].Rotation = spark * 90;
            }
            float pop = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - 1.7f) / 0.35f, 0, 1));
            ribbon.UniformScale = pop;
            // Needs no fade-in, as the scale is 0 until 1.7 s. The fade-out reaches 0 exactly at
            // the end of the clip, before the effect is hidden.
            ribbon.Alpha = t > UpgradeSeconds - 0.25f ? (UpgradeSeconds - t) / 0.25f : 1;
        }).At(0.15f, sound.PlayMusic));
        AnimatorStateSensor.Attach(animator);
        // The state check keeps the end of any other state, such as idle, from hiding the effect.
        animator.StateEnded += state => { if (state == UpgradeState) shop.HideUpgradeEffect(); };
        effect.Active = false;
        ui.upgradeEffect = effect;
        ui.animator = animator;
    }
}
