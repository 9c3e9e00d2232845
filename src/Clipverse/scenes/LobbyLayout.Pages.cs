/*
 * Lays out the lobby's home page and holds NewPage, the helper with which the page builders of
 * this class start. BuildHomePage stacks the character stage, the channel name, the start button
 * and two columns of round buttons, and sends their clicks to the lobby, link, leaderboard and
 * account controllers. Nodes that change later are stored on those controllers, so their ui
 * objects must exist first.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

internal static partial class LobbyLayout
{
    /// <summary>
    /// No index is passed, so a page's place in the scroller depends on the order in which the page
    /// builders are called.
    /// </summary>
    private static Node NewPage(PageScrollerNode pages, string name) => pages.AddPage(new Node(name));

    // Page 2: home — the latest character, the start button and the advert rewards.
    public static void BuildHomePage(PageScrollerNode pages, LobbyController lobby, LinkController links,
        LeaderBoardController board, LoginController account)
    {
        var page = NewPage(pages, "Home");
        var ui = lobby.homeUi;

        var stage = Ui.Group(page, "Stage", 0, 150, 760, 900);
        Rays(stage, 80, 1000, Palette.White.WithAlpha(0.5f));
        ui.characterBg = Ui.Image(stage, "Halo", Sprites.Circle, 0, 80, 640, 640, Palette.White.WithAlpha(0.9f));
        Ui.Image(stage, "Shadow", Sprites.Circle, 0, -330, 440, 80, new Rgba(0.2f, 0.12f, 0.3f, 0.16f));
        ui.characterImage = Ui.Image(stage, "Character", Sprites.Character(2, 1), 0, 30, 560, 740);
        ui.characterImage.PreserveAspect = true;
        var nameTag = Ui.Image(stage, "NameTag", Sprites.Ribbon, 0, -360, 420, 110, Palette.Grape);
        ui.characterNameText = Ui.Title(nameTag, "Text", "", 0, 8, 360, 80, 48);

        // after the stage, so its rays shine behind the channel's name and not over it
        var channel = Ui.Image(page, "Channel", Sprites.Pill, 0, 660, 700, 104, new Rgba(1, 1, 1, 0.95f));
        Ui.Image(channel, "Icon", Sprites.IconSubscription, -300, 2, 84, 84).PreserveAspect = true;
        ui.channelNameText = Ui.Label(channel, "Text", "", 30, 0, 560, 80, 44, Palette.Ink, bold: true);
        ui.channelNameText.ShrinkToFit = true;

        var start = Localized(Ui.Button(page, "StartButton", "", 0, -500, 640, 180, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 72), "Main_Lobby_Start_Button");
        start.SetOnClick(lobby.CheckStartOrContinue);

        // the advert rewards and the small links share one parent, where the lobby looks for them
        var rewards = Ui.Group(page, "Rewards", 0, 0, 1080, 1920);
        // Only this button is stored on the lobby; the others need nothing beyond their click
        // action. The columns stand at x = -438 and 438 with rows 210 apart, so a new button on
        // the left would go at y = -200.
        lobby.rewardButton = RewardButton(rewards, "RewardButton", Sprites.IconDiamond, "Main_Lobby_Free_Diamond_Button", -438, 430, Palette.Sky, lobby.StartReward);
        RewardButton(rewards, "CharacterButton", Sprites.IconCharacterTicket, "Main_Lobby_Free_Character_Button", -438, 220, Palette.Grape, lobby.CharacterReward);
        RewardButton(rewards, "TalentButton", Sprites.IconTalentTicket, "Main_Lobby_Free_Talent_Button", -438, 10, Palette.Coral, lobby.TalentReward);
        var link = RewardButton(rewards, "LinkRewardButton", Sprites.IconCommunity, "Main_Lobby_Link_Button", 438, 430, Palette.Mint, links.OpenTargetPrompt);
        // The dot hangs on the icon and so moves with it. The lookup relies on Ui.IconButton
        // naming that child "Icon"; a different name would make Find return nothing and the build
        // fail.
        links.linkUI.redDot = RedDot(link.Find("Icon")!, 34, 30);
        RewardButton(rewards, "ThumbButton", Sprites.IconStar, "Main_Lobby_Thumb_Button", 438, 220, Palette.Gold, lobby.ThumbUs);
        RewardButton(rewards, "LeaderBoardButton", Sprites.IconRanking, "Main_Lobby_Rank_Button", 438, 10, Palette.Sky, board.OpenLeaderBoard);
        RewardButton(rewards, "AccountButton", Sprites.IconAccount, "Main_Lobby_Account_Button", 438, -200, Palette.Grape, account.OpenAccountPrompt);
    }

    private static ButtonNode RewardButton(Node parent, string name, string icon, string term, float x, float y, Rgba colour, Action click)
    {
        // The "-" gives the button a caption for the next step to find and translate. The
        // icon-only buttons of this class pass an empty caption instead.
        var b = Ui.IconButton(parent, name, icon, "-", x, y, 132);
        b.Color = colour;
        var text = Localized((TextNode)b.Find("Caption")!, term);
        text.FontSize = 30;
        // The caption is made wider than the 132 button so that longer words fit. Centred at x =
        // 438 it ends at 438 + 95 = 533, just inside the 540 half width of the page group.
        text.Size = new Vec2(190, 46);
        b.SetOnClick(click);
        return b;
    }
}
