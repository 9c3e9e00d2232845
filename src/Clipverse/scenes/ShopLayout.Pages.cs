/*
 * Builds three of the shop's tab pages: cars, study themes and editing software. BuildCar,
 * BuildStudy and BuildCutVideo each get a blank page and its view from Page, add nodes to it, and
 * store the ones that change later in the matching ui object of ShopController, which their
 * buttons call back into. The stored texts and bars hold only starting values. Cars and themes are
 * numbered from 1 towards the controller, while the ui arrays count from 0.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

// The car dealer, the book store and the editing area.
internal static partial class ShopLayout
{
    /// <summary>
    /// Moves the pivot to the middle of the left edge, so x is where the text starts rather than
    /// its centre, and labels of different widths line up on one x.
    /// </summary>
    private static TextNode LeftLabel(Node parent, string name, string text, float x, float y, float w, float h, float size, Rgba colour, bool bold = false)
    {
        var t = Ui.Label(parent, name, text, x, y, w, h, size, colour, TextAlign.Left, bold);
        t.Pivot = new Vec2(0, 0.5f);
        return t;
    }

    private static string Names(int from, int to)
    {
        // Both ends are included: 4 to 6 joins three location names, and a range with from above
        // to gives an empty string.
        var names = new List<string>();
        for (int l = from; l <= to; l++) names.Add(StringsController.GetLocationsString(l));
        return string.Join("、", names);
    }

    private static void BuildCar(Node screen, ShopController shop)
    {
        var ui = shop.carUi;
        var page = Page(screen, "Car", out ui.carUiView);
        var scroll = page.Add(new ScrollViewNode("Scroll", 1000, 1220));
        // Three cards at a pitch of 400 plus 20 spare make 1220, exactly the height of the scroll
        // window. A fourth car would need this count, the arrays, the opens table and the loop to
        // grow together.
        scroll.Content.Height = 3 * 400 + 20;
        ui.content = scroll;
        ui.ownedMarks = new Node[3];
        ui.buyButtons = new ButtonNode[3];
        ui.priceTexts = new TextNode[3];
        (int From, int To)[] opens = { (4, 6), (7, 11), (12, 19) };
        for (int k = 1; k <= 3; k++)
        {
            // A copy for the click handler: the handlers would otherwise share the loop's k, which
            // is 4 once the loop has ended.
            int car = k;
            // Anchored and pivoted at top centre, so y is the card's top edge: -20, -420 and -820,
            // with 20 units between cards of height 380.
            var card = Ui.Image(scroll.Content, "Car" + k, Sprites.PanelFlat, 0, -20 - (k - 1) * 400, 960, 380, Palette.Cream);
            card.Anchor = new Vec2(0.5f, 1);
            card.Pivot = new Vec2(0.5f, 1);
            Ui.Image(card, "Road", Sprites.Pill, -250, -70, 400, 26, Palette.Ink.WithAlpha(0.12f));
            Ui.Image(card, "Picture", Sprites.Cars[k - 1], -250, 30, 420, 228).PreserveAspect = true;
            LeftLabel(card, "Name", ShopController.CarNames[k - 1], 0, 130, 460, 70, 50, Palette.Ink, bold: true);
            LeftLabel(card, "Goes", "出门可去：" + OutDoorController.DestinationNames[k - 1], 0, 66, 460, 50, 34, Palette.Sky.Darker(), bold: true);
            var opensText = LeftLabel(card, "Opens", "新拍摄地点：" + Names(opens[k - 1].From, opens[k - 1].To), 0, -4, 460, 90, 30, Palette.InkSoft);
            opensText.Wrap = true;
            ui.priceTexts[k - 1] = Price(card, "Price", 130, -120, 260);
            var buy = Ui.Button(card, "BuyButton", "购买", 345, -120, 210, 100, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 44);
            buy.SetOnClick(() => shop.UpgradeCar(car));
            ui.buyButtons[k - 1] = buy;
            // Lies across the same strip as the price and the buy button, and starts inactive; the
            // controller holds all three to show one or the other.
            ui.ownedMarks[k - 1] = Owned(card, "Owned", "已拥有", 230, -120, 380);
            if (k == 1) continue;
            // Cars 2 and 3 get a cover, added last so that it lies over the buy button and, by
            // blocking input, keeps it from being pressed. Its text names the car before: for k =
            // 2 that is CarNames[0].
            var lockNode = Ui.Image(card, "Lock", Sprites.PanelFlat, 0, 0, 960, 380, new Rgba(0.15f, 0.13f, 0.3f, 0.8f));
            lockNode.BlocksInput = true;
            Ui.Image(lockNode, "Icon", Sprites.IconLock, -250, 20, 130, 130).PreserveAspect = true;
            var why = Ui.Label(lockNode, "Text", "先买下「" + ShopController.CarNames[k - 2] + "」才能看这辆", 150, 20, 560, 120, 38, Palette.White, bold: true);
            why.Wrap = true;
            // Unlike the other arrays, locks is not created here, so it must already have room for
            // index 2. Index 0 is left alone because the first car has no cover.
            ui.locks[k - 1] = lockNode;
        }
    }

    private static void BuildStudy(Node screen, ShopController shop)
    {
        var ui = shop.studyUi;
        var page = Page(screen, "Study", out ui.studyUiView);
        var scroll = page.Add(new ScrollViewNode("Scroll", 1000, 1220));
        scroll.Content.Height = 6 * 200 + 20;
        ui.content = scroll;
        ui.priceTexts = new TextNode[6];
        ui.bonusTexts = new TextNode[6];
        ui.levelTexts = new TextNode[6];
        ui.buyButtons = new ButtonNode[6];
        ui.ownedMarks = new Node[6];
        ui.levelBars = new SliderNode[6];
        ui.fullBars = new Node[6];
        for (int t = 1; t <= 6; t++)
        {
            // theme is the number the controller receives, i the slot in the arrays: theme 3 is
            // stored at index 2.
            int theme = t, i = t - 1;
            var row = Ui.Image(scroll.Content, "Theme" + t, Sprites.PanelFlat, 0, -20 - i * 200, 960, 186, Palette.Cream);
            row.Anchor = new Vec2(0.5f, 1);
            row.Pivot = new Vec2(0.5f, 1);
            Ui.Image(row, "Icon", Sprites.ThemeIcons[i], -400, 0, 124, 124).PreserveAspect = true;
            LeftLabel(row, "Name", StringsController.GetThemesString(t) + "类", -320, 42, 200, 66, 46, Palette.Ink, bold: true);
            LeftLabel(row, "BonusCaption", "加成", -130, 42, 80, 56, 34, Palette.InkSoft, bold: true);
            ui.bonusTexts[i] = LeftLabel(row, "Bonus", "0%", -50, 42, 150, 60, 42, Palette.Coral, bold: true);
            var bar = row.Add(new SliderNode("LevelBar", Sprites.FillBarBack, Sprites.FillBar, 380, 34, Palette.Mint) { Position = new Vec2(-130, -40) });
            ui.levelBars[i] = bar;
            // Same place and size as the level bar, so it covers the bar once switched on.
            var full = Ui.Image(row, "FullBar", Sprites.FillBar, -130, -40, 380, 34, Palette.Gold);
            Ui.Label(full, "Text", "已读完全部书籍", 0, 0, 360, 34, 26, Palette.White, bold: true);
            full.Active = false;
            ui.fullBars[i] = full;
            ui.levelTexts[i] = LeftLabel(row, "Level", "Lv1", 70, -40, 90, 50, 34, Palette.InkSoft, bold: true);
            ui.priceTexts[i] = Price(row, "Price", 310, 42, 250);
            var buy = Ui.Button(row, "BuyButton", "学习", 330, -40, 220, 92, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 42);
            buy.SetOnClick(() => shop.UpgradeStudy(theme));
            ui.buyButtons[i] = buy;
            ui.ownedMarks[i] = Owned(row, "Owned", "学满啦", 320, 0, 250);
        }
    }

    private static void BuildCutVideo(Node screen, ShopController shop)
    {
        var ui = shop.cutVideoUi;
        var page = Page(screen, "CutVideo", out ui.cutVideoUiView);
        Ui.Image(page, "Glow", Sprites.Glow, 0, 360, 620, 620, Palette.Grape.WithAlpha(0.35f));
        ui.image = Ui.Image(page, "Software", Sprites.CutVideoSoftware[0], 0, 370, 400, 400);
        ui.image.PreserveAspect = true;
        ui.nameText = Ui.Label(page, "Name", "", 0, 130, 800, 80, 54, Palette.Ink, bold: true);

        // This group and the max group below share one position and size, and the controller gets
        // both to switch between. Max starts inactive, so the page opens on the upgrade half until
        // told otherwise.
        var notMax = Ui.Group(page, "NotMax", 0, -160, 1000, 560);
        ui.notMaxObject = notMax;
        ui.currentLevelText = Ui.Label(notMax, "Level", "Lv1", -150, 200, 220, 80, 56, Palette.InkSoft, bold: true);
        Arrow(notMax, 0, 200);
        ui.nextLevelText = Ui.Label(notMax, "NextLevel", "Lv2", 150, 200, 220, 80, 56, Palette.Coral, bold: true);
        Ui.Label(notMax, "PointCaption", "剪辑时可交换片段的次数", 0, 120, 800, 50, 34, Palette.InkSoft, bold: true);
        ui.currentPointText = Ui.Label(notMax, "Points", "3", -150, 50, 220, 80, 60, Palette.InkSoft, bold: true);
        Arrow(notMax, 0, 50);
        ui.nextPointText = Ui.Label(notMax, "NextPoints", "4", 150, 50, 220, 80, 60, Palette.Coral, bold: true);
        ui.priceText = Price(notMax, "Price", 0, -60, 320);
        ui.buyButton = Ui.Button(notMax, "BuyButton", "升级软件", 0, -180, 420, 124, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 48);
        ui.buyButton.SetOnClick(shop.UpgradeCutVideo);

        var max = Ui.Group(page, "Max", 0, -160, 1000, 560);
        ui.maxObject = max;
        Ui.Label(max, "Text", "已经是最顶级的剪辑软件啦", 0, 160, 900, 70, 46, Palette.Mint.Darker(), bold: true);
        Ui.Label(max, "PointCaption", "剪辑时可交换片段的次数", 0, 60, 800, 50, 34, Palette.InkSoft, bold: true);
        ui.maxPointText = Ui.Label(max, "Points", "", 0, -20, 300, 90, 70, Palette.Coral, bold: true);
        max.Active = false;

        // A child of the page, not of notMax, so hiding that group leaves this button showing; it
        // has to be switched by itself.
        ui.freeButton = FreeButton(page, 0, -500, shop.CutVideo_FreeBuy);
    }

    /// <summary>
    /// The back icon turned by 180 degrees points forward. y goes into the name, which keeps the
    /// two arrows of one group apart: Arrow200 and Arrow50.
    /// </summary>
    private static void Arrow(Node parent, float x, float y) =>
        Ui.Image(parent, "Arrow" + (int)y, Sprites.IconBack, x, y, 64, 64, Palette.Gold).Rotation = 180;
}
