/*
 * Builds the agency screen once and stores in AgencyCompanyController the nodes it fills:
 * subscription count, contract level and title, term values, needed subscriptions and the upgrade
 * button. Texts that depend on the game start empty or with a starting value, and no contract
 * terms are worked out here. Build has to run before the controller touches those nodes, and it
 * sets the view last, around the finished screen.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The agency screen: the contract card with its level, its terms now and at the next level.</summary>
internal static class AgencyLayout
{
    /// <summary>
    /// Terms, TermIcons and TermTints are read with the same index, and currentTexts and nextTexts
    /// follow that order too. A new term needs an entry in all three arrays and a matching value
    /// from the controller.
    /// </summary>
    private static readonly string[] Terms = { "赞助分成", "视频抽成", "关注加成", "每日声望" };
    private static readonly string[] TermIcons = { Sprites.IconSponsor, Sprites.IconVideos, Sprites.IconSubscription, Sprites.IconStar };
    // the white room glyphs take a colour; the HUD icons keep their own
    private static readonly Rgba[] TermTints = { Palette.Gold, Palette.Coral, Rgba.White, Rgba.White };

    public static void Build(Node root, AgencyCompanyController agency)
    {
        var screen = Ui.Group(root, "Agency", 0, 0, 1080, 1920);
        // Takes input over the whole screen so that presses don't reach what lies below.
        screen.Add(new ImageNode("Back", Sprites.AgencyRoom, 1080, 1920) { BlocksInput = true });
        Ui.Image(screen, "Header", Sprites.BarTop, 0, 810, 1080, 300, Palette.Sky);
        Ui.Title(screen, "Title", "经纪公司", 0, 860, 600, 110, 70);
        var close = Ui.IconButton(screen, "CloseButton", Sprites.IconClose, "", 440, 860, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(agency.CloseAgencyCompany);
        HelperLayout.AddButton(screen, HelpTopic.Office, -440, 860, 110);

        var subs = Ui.Group(screen, "Subscription", 0, 730, 560, 84);
        Ui.Image(subs, "Back", Sprites.Pill, 0, 0, 560, 84, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(subs, "Icon", Sprites.IconSubscription, -230, 2, 84, 84).PreserveAspect = true;
        Ui.Label(subs, "Caption", "当前关注", -100, 0, 160, 60, 32, Palette.InkSoft, bold: true);
        agency.subscriptionText = Ui.Label(subs, "Text", "0", 110, 0, 280, 70, 42, Palette.Ink, bold: true);
        // Shrinks large counts to stay inside the pill; the level and needed-subscription texts do
        // the same.
        agency.subscriptionText.ShrinkToFit = true;

        var contract = Ui.Image(screen, "Contract", Sprites.Panel, 0, -40, 960, 1100, Rgba.FromBytes(255, 251, 240));
        var ribbon = Ui.Image(contract, "Ribbon", Sprites.Ribbon, 0, 520, 700, 140, Palette.Gold);
        Ui.Title(ribbon, "Title", "经纪合约", 0, 10, 640, 100, 58);
        Ui.Image(contract, "Rule", Sprites.PanelFlat, 0, 330, 860, 6, Palette.Gold.WithAlpha(0.6f));
        var level = Ui.Image(contract, "Level", Sprites.RankBadge, -330, 395, 130, 130, Palette.Grape);
        agency.levelText = Ui.Title(level, "Text", "Lv1", 0, 4, 120, 70, 40);
        agency.levelText.ShrinkToFit = true;
        agency.titleText = Ui.Label(contract, "ContractTitle", "", 60, 395, 560, 100, 72, Palette.Ink, bold: true);

        // terms: now and at the next level
        var table = Ui.Group(contract, "Terms", 0, 40, 880, 560);
        Ui.Label(table, "NowCaption", "当前", 90, 250, 200, 50, 32, Palette.InkSoft, bold: true);
        Ui.Label(table, "NextCaption", "下一级", 320, 250, 200, 50, 32, Palette.InkSoft, bold: true);
        // Both arrays get one text per term, so the controller can fill them by term index.
        agency.currentTexts = new TextNode[Terms.Length];
        agency.nextTexts = new TextNode[Terms.Length];
        for (int i = 0; i < Terms.Length; i++)
        {
            // Rows sit 115 apart at 150, 35, -80 and -195. They are 100 tall, which leaves a gap
            // of 15; a fifth row would land at -310, outside the 560-tall table.
            float y = 150 - i * 115;
            // Alternates two faint tints so neighbouring rows can be told apart.
            var row = Ui.Image(table, "Row" + i, Sprites.PanelFlat, 0, y, 880, 100, i % 2 == 0 ? Palette.Gold.WithAlpha(0.12f) : Palette.Sky.WithAlpha(0.1f));
            Ui.Image(row, "Icon", TermIcons[i], -390, 0, 70, 70, TermTints[i]).PreserveAspect = true;
            Ui.Label(row, "Name", Terms[i], -200, 0, 260, 60, 38, Palette.Ink, TextAlign.Left, bold: true);
            agency.currentTexts[i] = Ui.Label(row, "Now", "", 90, 0, 200, 70, 44, Palette.Ink, bold: true);
            // Sits halfway between the two value columns, (90 + 320) / 2 = 205, and is given a
            // quarter turn so the trend arrow lies along the row.
            var arrow = Ui.Image(row, "Arrow", Sprites.TrendUp, 205, 0, 46, 46);
            arrow.PreserveAspect = true;
            arrow.Rotation = -90;
            agency.nextTexts[i] = Ui.Label(row, "Next", "", 320, 0, 200, 70, 44, Palette.Mint, bold: true);
        }

        var need = Ui.Image(contract, "Need", Sprites.PanelFlat, 0, -290, 860, 130, Palette.Grape.WithAlpha(0.12f));
        Ui.Label(need, "Caption", "升级所需关注", -220, 0, 340, 60, 38, Palette.InkSoft, bold: true);
        agency.needSubscriptionText = Ui.Label(need, "Text", "", 200, 0, 420, 80, 52, Palette.Grape, bold: true);
        agency.needSubscriptionText.ShrinkToFit = true;
        // The text has its own line break; wrapping also keeps each half inside the 640 width,
        // clear of the seal.
        Ui.Label(contract, "Note", "关注数达标即可免费升级，合约等级越高，\n分成越少、加成越多。", -90, -430, 640, 100, 30, Palette.InkSoft, TextAlign.Left).Wrap = true;
        var seal = Ui.Image(contract, "Seal", Sprites.AgencySeal, 350, -430, 150, 150);
        seal.Rotation = -12;
        agency.upgradeButton = Ui.Button(screen, "UpgradeButton", "免费升级", 0, -800, 520, 150, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 56);
        agency.upgradeButton.SetOnClick(agency.Upgrade);
        // The view wraps the whole screen without motion, so showing or hiding it covers
        // everything built above.
        agency.agencyCompanyView = new AnimatedView(screen, ViewMotion.None);
    }
}
