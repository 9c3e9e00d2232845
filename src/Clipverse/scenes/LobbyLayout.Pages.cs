using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

internal static partial class LobbyLayout
{
    private static Node NewPage(PageScrollerNode pages, string name) => pages.AddPage(new Node(name));

    // Page 0: the store front. The purchases open with the store itself; until then every offer
    // answers with the coming-soon notice.
    public static void BuildStorePage(PageScrollerNode pages, StoreController store)
    {
        var page = NewPage(pages, "Store");
        PageTitle(page, "Main_Lobby_Tab_Store", Palette.Gold);

        var shop = Ui.Image(page, "Shop", Sprites.Panel, 0, 170, 960, 780);
        // a striped awning with scalloped edge over the shop window
        var awning = Ui.Group(shop, "Awning", 0, 330, 960, 130);
        Ui.Image(awning, "Band", Sprites.PanelFlat, 0, 20, 960, 110, Palette.Coral);
        for (int i = 0; i < 8; i++)
        {
            float x = -420 + i * 120;
            Ui.Image(awning, "Stripe" + i, Sprites.White, x, 30, 60, 90, Palette.White.WithAlpha(i % 2 == 0 ? 0.35f : 0f));
            Ui.Image(awning, "Scallop" + i, Sprites.Circle, x, -36, 120, 80, i % 2 == 0 ? Palette.Coral : Rgba.FromBytes(255, 150, 150));
        }
        Ui.Title(awning, "Sign", "今日特惠", 0, 24, 600, 90, 52);

        var characterPrice = Offer(shop, "CharacterOffer", -225, "角色券", "解锁或升级角色", Sprites.IconCharacterTicket, Palette.Grape);
        characterPrice.Text = Ui.Thousands(StoreController.CharacterTicketPrice);
        store.storeUi.talentTicketValueText = Offer(shop, "TalentOffer", 225, "天赋券", "抽取一张天赋卡", Sprites.IconTalentTicket, Palette.Coral);

        var daily = Ui.Image(page, "Daily", Sprites.Panel, 0, -470, 960, 420);
        Ui.Label(daily, "Title", "每日广告礼包", 0, 150, 800, 70, 46, Palette.Ink, bold: true);
        store.processText = Ui.Label(daily, "Count", "", -250, 70, 360, 56, 36, Palette.InkSoft, TextAlign.Left, bold: true);
        store.processText.Anchor = new Vec2(0.5f, 0.5f);
        store.processText.Pivot = new Vec2(0, 0.5f);
        store.processText.X = -420;
        store.process = daily.Add(new SliderNode("Progress", Sprites.FillBarBack, Sprites.FillBar, 420, 40, Palette.Gold) { Position = new Vec2(200, 70) });
        // what the packs will give, by adverts watched today
        (string icon, string amount, int ads)[] packs =
        {
            (Sprites.IconDiamond, "x10", 1), (Sprites.IconTalentTicket, "x1", 5), (Sprites.IconCharacterTicket, "x1", 10),
            (Sprites.IconDiamond, "x100", 15), (Sprites.IconDiamond, "x150", 20), (Sprites.IconDiamond, "x200", 25),
        };
        for (int i = 0; i < packs.Length; i++)
        {
            var g = Ui.Image(daily, "Pack" + i, Sprites.PanelFlat, -375 + i * 150, -40, 132, 170, Palette.Cream);
            Ui.Image(g, "Icon", packs[i].icon, 0, 36, 70, 70).PreserveAspect = true;
            Ui.Label(g, "Amount", packs[i].amount, 0, -16, 128, 40, 28, Palette.Ink, bold: true);
            Ui.Label(g, "Ads", packs[i].ads + "次", 0, -56, 128, 34, 24, Palette.InkSoft);
        }
        Ui.Label(daily, "Note", "礼包即将上架，敬请期待！", 0, -168, 800, 50, 32, Palette.Coral, bold: true);
    }

    /// <summary>One ticket offer; returns its price text.</summary>
    private static TextNode Offer(Node shop, string name, float x, string title, string hint, string icon, Rgba colour)
    {
        var card = Ui.Image(shop, name, Sprites.PanelFlat, x, -70, 410, 540, Palette.Cream);
        Ui.Image(card, "Glow", Sprites.Glow, 0, 90, 340, 340, colour.WithAlpha(0.35f));
        Ui.Image(card, "Icon", icon, 0, 90, 210, 210).PreserveAspect = true;
        Ui.Label(card, "Title", title + " x1", 0, -60, 380, 60, 44, Palette.Ink, bold: true);
        Ui.Label(card, "Hint", hint, 0, -112, 380, 44, 30, Palette.InkSoft);
        var buy = Ui.Button(card, "BuyButton", "", 0, -200, 320, 110, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 46);
        buy.SetOnClick(ComingSoon.Show);
        Ui.Image(buy, "Diamond", Sprites.IconDiamond, -90, 4, 64, 64).PreserveAspect = true;
        var price = (TextNode)buy.Find("Text")!;
        price.Position = new Vec2(30, 4);
        price.Size = new Vec2(190, 90);
        return price;
    }

    // Page 1: the nine characters with their levels; the character screen opens with its feature.
    public static void BuildCharactersPage(PageScrollerNode pages, LobbyController lobby, CharacterController characters)
    {
        var page = NewPage(pages, "Characters");
        PageTitle(page, "Main_Lobby_Tab_Character", Palette.Grape);
        var tickets = Ui.Image(page, "Tickets", Sprites.Pill, 0, 530, 420, 80, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(tickets, "Icon", Sprites.IconCharacterTicket, -150, 2, 84, 84).PreserveAspect = true;
        Ui.Label(tickets, "Caption", "角色券", -40, 0, 140, 60, 36, Palette.InkSoft, bold: true);
        lobby.homeUi.characterPromptValueText = Ui.Label(tickets, "Text", "0", 110, 0, 160, 64, 44, Palette.Grape, bold: true);

        var factory = CharacterImageFactory.GetInstance();
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            var (sex, id) = CharacterTable.selectTable[row];
            float x = -330 + row % 3 * 330, y = 300 - row / 3 * 390;
            var card = page.Add(new ButtonNode("Card" + row, Sprites.PanelFlat, 310, 370)
            {
                Position = new Vec2(x, y),
                Color = CharacterTable.bgColors[row],
                PressScale = 0.97f,
            });
            card.SetOnClick(ComingSoon.Show);
            Ui.Image(card, "Glow", Sprites.Glow, 0, 40, 300, 300, Palette.White.WithAlpha(0.55f));
            Ui.Image(card, "Portrait", factory.GetCharacterImage(sex, id), 0, 26, 260, 300).PreserveAspect = true;
            var tag = Ui.Image(card, "Name", Sprites.Pill, 0, -140, 240, 62, Palette.White);
            Ui.Label(tag, "Text", CharacterTable.GetCharacterName(sex, id), 0, 0, 220, 56, 36, Palette.Ink, bold: true);
            var level = Ui.Image(card, "Level", Sprites.Pill, -80, 150, 130, 50, Palette.Gold);
            characters.lobbyCharacterUi.levelTexts[row] = Ui.Label(level, "Text", "", 0, 0, 124, 46, 28, Palette.White, bold: true);
            if (row >= 2)
            {
                var lockCover = Ui.Image(card, "Lock", Sprites.PanelFlat, 0, 0, 310, 370, new Rgba(0.16f, 0.12f, 0.3f, 0.55f));
                Ui.Image(lockCover, "Icon", Sprites.IconLock, 0, 40, 110, 110).PreserveAspect = true;
                Ui.Label(lockCover, "Text", "未解锁", 0, -60, 260, 56, 38, Palette.White, bold: true).OutlineWidth = 3;
                characters.lobbyCharacterUi.characters[row - 2] = lockCover;
            }
        }
    }

    // Page 2: home — the latest character, the start button and the advert rewards.
    public static void BuildHomePage(PageScrollerNode pages, LobbyController lobby)
    {
        var page = NewPage(pages, "Home");
        var ui = lobby.homeUi;

        var channel = Ui.Image(page, "Channel", Sprites.Pill, 0, 660, 700, 104, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(channel, "Icon", Sprites.IconSubscription, -300, 2, 84, 84).PreserveAspect = true;
        ui.channelNameText = Ui.Label(channel, "Text", "", 30, 0, 560, 80, 44, Palette.Ink, bold: true);
        ui.channelNameText.ShrinkToFit = true;

        var stage = Ui.Group(page, "Stage", 0, 150, 760, 900);
        Rays(stage, 80, 1000, Palette.White.WithAlpha(0.5f));
        ui.characterBg = Ui.Image(stage, "Halo", Sprites.Circle, 0, 80, 640, 640, Palette.White.WithAlpha(0.9f));
        Ui.Image(stage, "Shadow", Sprites.Circle, 0, -330, 440, 80, new Rgba(0.2f, 0.12f, 0.3f, 0.16f));
        ui.characterImage = Ui.Image(stage, "Character", Sprites.Character(2, 1), 0, 30, 560, 740);
        ui.characterImage.PreserveAspect = true;
        var nameTag = Ui.Image(stage, "NameTag", Sprites.Ribbon, 0, -360, 420, 110, Palette.Grape);
        ui.characterNameText = Ui.Title(nameTag, "Text", "", 0, 8, 360, 80, 48);

        var start = Localized(Ui.Button(page, "StartButton", "", 0, -500, 640, 180, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 72), "Main_Lobby_Start_Button");
        start.SetOnClick(lobby.CheckStartOrContinue);

        // the advert rewards and the small links share one parent, where the lobby looks for them
        var rewards = Ui.Group(page, "Rewards", 0, 0, 1080, 1920);
        lobby.rewardButton = RewardButton(rewards, "RewardButton", Sprites.IconDiamond, "Main_Lobby_Free_Diamond_Button", -438, 430, Palette.Sky, lobby.StartReward);
        RewardButton(rewards, "CharacterButton", Sprites.IconCharacterTicket, "Main_Lobby_Free_Character_Button", -438, 220, Palette.Grape, lobby.CharacterReward);
        RewardButton(rewards, "TalentButton", Sprites.IconTalentTicket, "Main_Lobby_Free_Talent_Button", -438, 10, Palette.Coral, lobby.TalentReward);
        var link = RewardButton(rewards, "LinkRewardButton", Sprites.IconCommunity, "Main_Lobby_Link_Button", 438, 430, Palette.Mint, ComingSoon.Show);
        RedDot(link.Find("Icon")!, 34, 30);
        RewardButton(rewards, "ThumbButton", Sprites.IconStar, "Main_Lobby_Thumb_Button", 438, 220, Palette.Gold, lobby.ThumbUs);
    }

    private static ButtonNode RewardButton(Node parent, string name, string icon, string term, float x, float y, Rgba colour, Action click)
    {
        var b = Ui.IconButton(parent, name, icon, "-", x, y, 132);
        b.Color = colour;
        var text = Localized((TextNode)b.Find("Caption")!, term);
        text.FontSize = 30;
        text.Size = new Vec2(190, 46);
        b.SetOnClick(click);
        return b;
    }

    // Page 3: the eleven talents with their levels and the card-count bonus; drawing opens with its feature.
    public static void BuildTalentsPage(PageScrollerNode pages, LobbyTalentController talents)
    {
        var page = NewPage(pages, "Talents");
        PageTitle(page, "Main_Lobby_Tab_Talent", Palette.Mint);
        var ui = talents.talentPromptUi;

        var bonus = Ui.Image(page, "Bonus", Sprites.Panel, 0, 505, 960, 130);
        Ui.Image(bonus, "Icon", Sprites.IconTalentTicket, -400, 2, 90, 90).PreserveAspect = true;
        Ui.Label(bonus, "Caption", "天赋卡加成", -230, 0, 220, 60, 38, Palette.Ink, bold: true);
        var track = Ui.Image(bonus, "Track", Sprites.FillBarBack, 110, 0, 400, 44);
        ui.talentBufferBar = Ui.Image(track, "Fill", Sprites.FillBar, 0, 0, 400, 44, Palette.Mint);
        ui.talentBufferBarText = Ui.Label(bonus, "Text", "", 390, 0, 150, 60, 42, Palette.Coral, bold: true);

        for (int n = 1; n <= TalentController.TalentCount; n++)
        {
            int i = n - 1;
            float x = i % 2 == 0 ? -242 : 242, y = 340 - i / 2 * 158;
            var tile = Ui.Image(page, "Talent" + n, Sprites.PanelFlat, x, y, 470, 144, Palette.White);
            var badge = Ui.Image(tile, "Badge", Sprites.Circle, -170, 0, 108, 108, Palette.Mint.WithAlpha(0.22f));
            Ui.Image(badge, "Icon", TalentIcon(n), 0, 0, 88, 88).PreserveAspect = true;
            var name = Ui.Label(tile, "Name", StringsController.GetTalentName(n, 0), -100, 26, 250, 52, 38, Palette.Ink, TextAlign.Left, bold: true);
            name.Pivot = new Vec2(0, 0.5f);
            name.ShrinkToFit = true;
            var content = Ui.Label(tile, "Content", StringsController.GetTalentContent(n), -100, -28, 300, 44, 28, Palette.InkSoft, TextAlign.Left);
            content.Pivot = new Vec2(0, 0.5f);
            content.ShrinkToFit = true;
            var level = Ui.Image(tile, "Level", Sprites.Pill, 172, 30, 104, 48, Palette.Mint);
            ui.talentLevelTexts[i] = Ui.Label(level, "Text", "", 0, 0, 100, 44, 28, Palette.White, bold: true);
            var lockBadge = Ui.Image(tile, "Lock", Sprites.Circle, -130, -36, 50, 50, Palette.White);
            Ui.Image(lockBadge, "Icon", Sprites.IconLock, 0, 0, 38, 38).PreserveAspect = true;
            ui.talentLocks[i] = lockBadge;
        }

        var draw = Localized(Ui.Button(page, "DrawButton", "", 0, -610, 560, 140, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 52), "Main_Lobby_Draw_Button");
        draw.SetOnClick(ComingSoon.Show);
    }

    /// <summary>A picture for each talent: theme badges for the theme talents, counters for the rest.</summary>
    private static string TalentIcon(int n) => n switch
    {
        1 => Sprites.IconSubscription,
        2 => Sprites.IconViews,
        3 => Sprites.ThemeIcons[3],  // horror
        4 => Sprites.ThemeIcons[0],  // emotion
        5 => Sprites.ThemeIcons[1],  // knowledge
        6 => Sprites.ThemeIcons[2],  // funny
        7 => Sprites.ThemeIcons[5],  // crazy
        8 => Sprites.ThemeIcons[4],  // cute
        9 => Sprites.IconSponsor,
        10 => Sprites.IconDoor,
        _ => Sprites.IconMoney,
    };

    // Page 4: the subscription ladder and the way to the achievement wall.
    public static void BuildTargetsPage(PageScrollerNode pages, LobbyController lobby, TargetController targets,
        FinishTargetController rewards, AchievementController achievements)
    {
        var page = NewPage(pages, "Targets");
        PageTitle(page, "Main_Lobby_Tab_Target", Palette.Sky);

        var wall = page.Add(new ButtonNode("AchievementButton", Sprites.Panel, 960, 170) { Position = new Vec2(0, 500), PressScale = 0.98f });
        wall.SetOnClick(ComingSoon.Show);
        Ui.Image(wall, "Glow", Sprites.Glow, -370, 0, 200, 200, Palette.Gold.WithAlpha(0.5f));
        Ui.Image(wall, "Medal", Sprites.Medal, -370, 0, 130, 130).PreserveAspect = true;
        Ui.Label(wall, "Title", "成就墙", -270, 28, 300, 64, 48, Palette.Ink, TextAlign.Left, bold: true).Pivot = new Vec2(0, 0.5f);
        achievements.countText = Ui.Label(wall, "Count", "", -270, -34, 360, 50, 34, Palette.InkSoft, TextAlign.Left);
        achievements.countText.Pivot = new Vec2(0, 0.5f);
        var badge = Ui.Image(wall, "New", Sprites.Pill, 250, 0, 120, 60, Palette.Coral);
        Ui.Label(badge, "Text", "新", 0, 0, 110, 54, 34, Palette.White, bold: true);
        achievements.prompt = badge;
        Ui.Image(wall, "Arrow", Sprites.IconBack, 400, 0, 64, 64).FlipX = true;

        for (int i = 0; i < targets.targetSubscriptions.Length; i++)
        {
            float x = -360 + i % 4 * 240, y = 300 - i / 4 * 212;
            var tile = page.Add(new ButtonNode("Target" + i, Sprites.PanelFlat, 224, 196) { Position = new Vec2(x, y), PressScale = 0.97f });
            var goal = Ui.Label(tile, "Goal", TargetText(targets.targetSubscriptions[i]), 0, 56, 210, 56, 42, Palette.Ink, bold: true);
            bool tickets = rewards.types[i] == 1;
            Ui.Image(tile, "Reward", tickets ? Sprites.IconCharacterTicket : Sprites.IconDiamond, -58, -4, 58, 58).PreserveAspect = true;
            var amount = Ui.Label(tile, "Amount", "x" + rewards.values[i], -22, -4, 120, 48, 32, Palette.Ink, TextAlign.Left, bold: true);
            amount.Pivot = new Vec2(0, 0.5f);
            amount.ShrinkToFit = true;
            var pill = Ui.Image(tile, "State", Sprites.Pill, 0, -66, 170, 46);
            var state = Ui.Label(pill, "Text", "", 0, 0, 160, 42, 28, Palette.White, bold: true);
            lobby.targetTiles[i] = new LobbyController.TargetTile { button = tile, goalText = goal, state = pill, stateText = state };
        }
    }

    /// <summary>A subscription threshold in 万 (ten thousands).</summary>
    private static string TargetText(int subscriptions) => (subscriptions / 10000) + "万";
}
