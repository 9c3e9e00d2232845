/*
 * Builds the store page: a shop front selling two tickets for diamonds, and below it a grid of
 * daily packs earned by watching adverts. BuildStorePage places both panels and uses Offer for a
 * ticket and Pack for a daily card. The nodes that show prices, progress and pack state are stored
 * on StoreController, which must already have its storeUi and a targetPacks array of at least
 * PackCount slots. Purchases go directly from the buttons to the controller's methods.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

internal static partial class LobbyLayout
{
    // Page 0: the store front with the two tickets, then the day's advert packs.
    public static void BuildStorePage(PageScrollerNode pages, StoreController store)
    {
        var page = NewPage(pages, "Store");
        PageTitle(page, "Main_Lobby_Tab_Store", Palette.Gold);

        var shop = Ui.Image(page, "Shop", Sprites.Panel, 0, 352, 960, 440);
        // a striped awning with scalloped edge over the shop window
        var awning = Ui.Group(shop, "Awning", 0, 170, 960, 100);
        Ui.Image(awning, "Band", Sprites.PanelFlat, 0, 14, 960, 90, Palette.Coral);
        // Eight scallops of 120, centred from -420 to 420, span -480 to 480 and so match the 960
        // band exactly. Another count needs a new width and start to keep the edge closed.
        for (int i = 0; i < 8; i++)
        {
            float x = -420 + i * 120;
            // Odd stripes have alpha 0 and let the plain band show, so the light stripes alternate
            // with bare ones.
            Ui.Image(awning, "Stripe" + i, Sprites.White, x, 22, 60, 74, Palette.White.WithAlpha(i % 2 == 0 ? 0.35f : 0f));
            Ui.Image(awning, "Scallop" + i, Sprites.Circle, x, -30, 120, 70, i % 2 == 0 ? Palette.Coral : Rgba.FromBytes(255, 150, 150));
        }
        Ui.Title(awning, "Sign", "今日特惠", 0, 18, 600, 80, 48);

        var characterOffer = Offer(shop, "CharacterOffer", -236, "角色券", "解锁或升级角色", Sprites.IconCharacterTicket, Palette.Grape, store.BuyCharacterTicket);
        // The character ticket's price is a constant and is written once. The talent ticket's
        // label is stored on storeUi instead, for the controller to fill in.
        characterOffer.Text = Ui.Thousands(StoreController.CharacterTicketPrice);
        store.storeUi.talentTicketValueText = Offer(shop, "TalentOffer", 236, "天赋券", "抽取一张天赋卡", Sprites.IconTalentTicket, Palette.Coral, store.BuyTalentTicket);

        var daily = Ui.Image(page, "Daily", Sprites.Panel, 0, -310, 960, 830);
        Ui.Label(daily, "Title", "每日广告礼包", 0, 360, 800, 64, 46, Palette.Ink, bold: true);
        store.processText = Ui.Label(daily, "Count", "", -420, 292, 360, 56, 36, Palette.InkSoft, TextAlign.Left, bold: true);
        // Anchored at its left edge, the count runs from -420 to -60 and stops short of the
        // progress bar, which starts at 190 - 220 = -30.
        store.processText.Pivot = new Vec2(0, 0.5f);
        store.process = daily.Add(new SliderNode("Progress", Sprites.FillBarBack, Sprites.FillBar, 440, 40, Palette.Gold) { Position = new Vec2(190, 292) });
        // Three packs to a row: pack 4 gives x = -300 + 1 * 300 = 0 and y = 118 - 288 = -170. The
        // panel has room for two rows; a seventh pack would start a third one across the note and
        // beyond the panel's edge. The index in targetPacks is the same as the place in the grid.
        for (int i = 0; i < StoreController.PackCount; i++)
            store.targetPacks[i] = Pack(daily, i, -300 + i % 3 * 300, 118 - i / 3 * 288);
        Ui.Label(daily, "Note", "看的广告越多，今天能领的礼包越多，每天0点刷新", 0, -352, 880, 44, 28, Palette.InkSoft);
    }

    /// <summary>One ticket offer; returns its price text.</summary>
    private static TextNode Offer(Node shop, string name, float x, string title, string hint, string icon, Rgba colour, Action buy)
    {
        var card = Ui.Image(shop, name, Sprites.PanelFlat, x, -42, 420, 290, Palette.Cream);
        Ui.Image(card, "Glow", Sprites.Glow, 0, 70, 220, 220, colour.WithAlpha(0.35f));
        Ui.Image(card, "Icon", icon, 0, 72, 124, 124).PreserveAspect = true;
        Ui.Label(card, "Title", title + " x1", 0, -8, 380, 52, 40, Palette.Ink, bold: true);
        // the hint keeps a line of its own above the price button
        Ui.Label(card, "Hint", hint, 0, -42, 380, 34, 26, Palette.InkSoft);
        var button = Ui.Button(card, "BuyButton", "", 0, -101, 300, 76, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 42);
        button.SetOnClick(buy);
        Ui.Image(button, "Diamond", Sprites.IconDiamond, -84, 4, 56, 56).PreserveAspect = true;
        // The button is made without text, and its "Text" child is then used as the price label.
        // It is moved right and narrowed to leave room for the diamond on the left.
        var price = (TextNode)button.Find("Text")!;
        price.Position = new Vec2(30, 4);
        price.Size = new Vec2(180, 62);
        return price;
    }

    /// <summary>A daily pack card: what it needs, what it gives, its collect button and its cover.</summary>
    private static AdTargetPack Pack(Node daily, int i, float x, float y)
    {
        // The labels start empty, as the card knows nothing of what its pack needs or gives. The
        // returned AdTargetPack carries the nodes by which the store fills it in.
        var card = Ui.Image(daily, "Pack" + i, Sprites.PanelFlat, x, y, 280, 272, Palette.Cream);
        var pack = new AdTargetPack();
        pack.mName = Ui.Label(card, "Caption", "", 0, 108, 260, 40, 26, Palette.InkSoft, bold: true);
        pack.mName.ShrinkToFit = true;
        Ui.Image(card, "Glow", Sprites.Glow, -30, 26, 200, 200, Palette.Gold.WithAlpha(0.3f));
        pack.icon = Ui.Image(card, "Icon", Sprites.PackDiamonds, -46, 24, 124, 124);
        pack.icon.PreserveAspect = true;
        pack.count = Ui.Label(card, "Count", "", 22, 18, 120, 60, 42, Palette.Coral, TextAlign.Left, bold: true);
        pack.count.Pivot = new Vec2(0, 0.5f);
        pack.count.ShrinkToFit = true;
        pack.rewardBtn = Ui.Button(card, "RewardButton", "", 0, -86, 220, 78, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 38);
        Localized(pack.rewardBtn, "Main_Lobby_Receive_Button");

        // the cover of a pack not open today, or already collected: the reward still shows through
        var cover = Ui.Image(card, "LockMask", Sprites.PanelFlat, 0, 0, 280, 272, new Rgba(0.2f, 0.16f, 0.36f, 0.32f));
        // The cover is the card's last child and takes up presses, so the collect button beneath
        // cannot be used until the cover is hidden. Its tip lies at the same spot as that button,
        // y = -86, and so takes its place to the eye as well.
        cover.BlocksInput = true;
        pack.lockIcon = Ui.Image(cover, "Icon", Sprites.IconLock, -46, 16, 72, 72);
        pack.lockIcon.PreserveAspect = true;
        var pill = Ui.Image(cover, "Tip", Sprites.Pill, 0, -86, 220, 70, Rgba.FromBytes(120, 110, 160));
        pack.lockTip = Ui.Label(pill, "Text", "", 0, 0, 200, 60, 34, Palette.White, bold: true);
        pack.lockMask = cover;
        return pack;
    }
}
