/*
 * Builds the sponsor and news tabs at the room's edge and the two sponsor popups, and hands their
 * nodes to the controllers. Nothing is decided here: the buttons call IndustryController or
 * NewsController, which fill in the empty texts through the references stored on them. A sponsor
 * deal runs from the side tab to the offer and, through CheckNeedQuotePrice, may go on to the
 * negotiation table. The builders must therefore have run before those controllers use their
 * prompts.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The room's side panel of special events, the sponsor's offer and the negotiation table.</summary>
internal static class SponsorLayout
{
    /// <summary>Tabs stick out of the right edge of the room, under the target panel.</summary>
    public static void BuildSidePanel(Node root, SpecialEventsController panel, IndustryController industry, NewsController news)
    {
        // Anchored to the top right corner with its centre 95 units inside the edge. A tab 240
        // wide at the holder's origin therefore runs 25 units past the edge.
        var holder = Ui.Group(root, "SpecialEvents", -95, -620, 240, 10, new Vec2(1, 1), new Vec2(0.5f, 0.5f));
        panel.industryButton = Tab(holder, "IndustryButton", Sprites.IconSponsor, "赞助", Palette.Gold);
        panel.industryButton.SetOnClick(industry.OpenIndustry);
        panel.newsButton = Tab(holder, "NewsButton", Sprites.IconNews, "新闻", Palette.Coral);
        panel.newsButton.SetOnClick(news.OpenNews);
        // A child of the news button, so the day count moves and hides with its tab.
        var badge = Ui.Image(panel.newsButton, "Days", Sprites.DayBadge, -70, 56, 124, 50);
        panel.newsDayText = Ui.Label(badge, "Text", "", 0, 2, 116, 46, 28, Palette.White, bold: true);
        panel.newsDayText.ShrinkToFit = true;
        // Both tabs are created at the same spot in the holder, and Park takes each over only once
        // its parts are complete.
        SpecialEventsController.Park(panel.industryButton);
        SpecialEventsController.Park(panel.newsButton);
    }

    /// <summary>
    /// One sprite serves both tabs, tinted by colour. Disc and caption sit 26 units left of centre
    /// because the tab's right end lies beyond the room's edge.
    /// </summary>
    private static ButtonNode Tab(Node parent, string name, string icon, string caption, Rgba colour)
    {
        var b = parent.Add(new ButtonNode(name, Sprites.SideTab, 240, 170) { Color = colour, PressScale = 0.96f });
        var disc = Ui.Image(b, "Disc", Sprites.Circle, -26, 16, 104, 104, Palette.White.WithAlpha(0.28f));
        Ui.Image(disc, "Icon", icon, 0, 0, 88, 88).PreserveAspect = true;
        var t = Ui.Label(b, "Caption", caption, -26, -54, 170, 48, 32, Palette.White, bold: true);
        t.OutlineWidth = 3;
        t.OutlineColor = Palette.Outline;
        return b;
    }

    public static void BuildOffer(Node prompts, IndustryController industry)
    {
        var popup = Ui.Popup(prompts, "Industry", "赞助邀约", Palette.Gold, new Vec2(880, 1160), cardY: 20);
        var card = popup.Card;
        // Closing and refusing are separate calls: this one goes to CloseIndustryStatusPrompt,
        // while the refuse button below goes to Deny.
        var close = popup.CloseButton(380, 520, industry.CloseIndustryStatusPrompt, colour: Palette.Gold);

        Ui.Image(card, "Glow", Sprites.Glow, 0, 250, 520, 520, Palette.Gold.WithAlpha(0.5f));
        industry.industryImage = Ui.Image(card, "Picture", Sprites.SponsorPictures[0], 0, 250, 330, 330);
        industry.industryImage.PreserveAspect = true;
        var tag = Ui.Image(card, "Kind", Sprites.Pill, 0, 40, 240, 76, Palette.Grape);
        industry.industryNameText = Ui.Label(tag, "Text", "", 0, 2, 220, 64, 40, Palette.White, bold: true);
        Ui.Label(card, "Ask", "有厂商想请你", 0, -40, 760, 56, 36, Palette.InkSoft, bold: true);
        industry.industryContentText = Ui.Label(card, "Line", "", 0, -120, 780, 110, 48, Palette.Ink, bold: true);
        industry.industryContentText.Wrap = true;

        var money = Ui.Group(card, "Money", 0, -240, 600, 90);
        Ui.Image(money, "Back", Sprites.Pill, 0, 0, 420, 84, Palette.Cream);
        Ui.Image(money, "Icon", Sprites.IconMoney, -150, 0, 80, 80).PreserveAspect = true;
        industry.moneyText = Ui.Label(money, "Text", "", 30, 0, 300, 70, 44, Palette.Ink, bold: true);
        industry.moneyText.ShrinkToFit = true;
        // The whole row is handed over as well as its text, so that icon and backing can be hidden
        // together with the amount.
        industry.moneyObject = money;
        // Shares its position with the money row, and neither is hidden here. The controller has
        // to show just one of them, or the hint lies over the amount.
        industry.priceHint = Ui.Label(card, "PriceHint", "价钱可以谈，坐下来聊聊吧", 0, -240, 700, 60, 34, Palette.Grape, bold: true);

        var talk = Ui.Button(card, "QuoteButton", "谈一谈", 0, -380, 500, 130, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
        // Leads to a check rather than straight to the negotiation table, so the controller
        // chooses what follows.
        talk.SetOnClick(industry.CheckNeedQuotePrice);
        var deny = Ui.Button(card, "DenyButton", "拒绝", 0, -510, 340, 100, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 40);
        // The same handler serves the refuse button of the negotiation table, so it has to cope
        // with being called from either popup.
        deny.SetOnClick(industry.Deny);
        industry.industryStatusPrompt = popup.View;
    }

    public static void BuildQuotePrice(Node prompts, IndustryController industry)
    {
        var popup = Ui.Popup(prompts, "QuotePrice", "谈判桌", Palette.Sky, new Vec2(880, 1200), cardY: 20);
        var card = popup.Card;
        var back = popup.CloseButton(-380, 540, industry.CloseQuotePricePrompt, icon: Sprites.IconBack, colour: Palette.Sky);

        Ui.Image(card, "Contract", Sprites.SponsorContract, 0, 300, 280, 336).PreserveAspect = true;
        Ui.Label(card, "Caption", "厂商现在的报价", 0, 90, 700, 56, 36, Palette.InkSoft, bold: true);
        var price = Ui.Image(card, "Price", Sprites.Pill, 0, -10, 640, 130, Palette.Cream);
        Ui.Image(price, "Icon", Sprites.IconMoney, -250, 0, 100, 100).PreserveAspect = true;
        var priceText = Ui.Label(price, "Text", "0", 30, 2, 440, 110, 76, Palette.Gold, bold: true);
        priceText.OutlineWidth = 4;
        priceText.OutlineColor = new Rgba(0.6f, 0.36f, 0.02f, 1);
        priceText.ShrinkToFit = true;
        // Tells the player that each raise doubles the price and a failed one leaves 75 percent.
        // The figures are fixed text here and on the raise button, not read from the controller,
        // so a change to the rule must be repeated in both.
        Ui.Label(card, "Rule", "每次加价翻倍，谈崩了价格只剩七成半", 0, -120, 780, 50, 30, Palette.InkSoft);

        var raise = Ui.Button(card, "RaiseButton", "加价 ×2", -200, -260, 360, 140, Sprites.ButtonRed, Sprites.ButtonRedPressed, 48);
        raise.SetOnClick(industry.Upgrade);
        // Sets the look for when the controller disables raising; the button starts enabled.
        raise.DisabledColor = new Rgba(0.55f, 0.55f, 0.62f, 1);
        // A child of the raise button, set across its top edge: the button ends at 70 and the
        // badge spans 58 to 114. It is passed on separately, so it can be hidden while the button
        // stays.
        var badge = Ui.Image(raise, "Chance", Sprites.Pill, 0, 86, 240, 56, Palette.Ink);
        Ui.Label(badge, "Caption", "成功率", -44, 2, 110, 46, 28, Palette.White.WithAlpha(0.85f), bold: true);
        var chance = Ui.Label(badge, "Value", "", 60, 2, 100, 46, 32, Palette.Gold, bold: true);
        var accept = Ui.Button(card, "AcceptButton", "接受报价", 200, -260, 360, 140, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 48);
        accept.SetOnClick(industry.ConfirmQuotePrice);
        var deny = Ui.Button(card, "DenyButton", "拒绝", 0, -450, 340, 100, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 40);
        deny.SetOnClick(industry.Deny);

        // Collected last, when the price text, raise button and chance badge exist. Changing nodes
        // go through this object; the accept and refuse buttons are left out because only their
        // clicks matter.
        industry.quotePriceUi = new QuotePriceUi
        {
            quotePriceText = priceText, investmentButton = raise, investmentValueText = chance, investmentValueBadge = badge,
        };
        industry.quotePricePrompt = popup.View;
    }
}
