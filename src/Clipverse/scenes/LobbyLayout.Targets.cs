/*
 * Builds the lobby's subscription ladder page and the achievement wall that its top button opens.
 * Nodes that change later are handed to the controllers: the tiles, buttons and covers of the
 * ladder travel in one TargetUi, while the wall's nodes go straight into AchievementController.
 * The page must be built before the lobby's tab bar, which writes its red dot into the TargetUi
 * stored here. The wall is a popup under the lobby root, so it can be built later than the button
 * that opens it.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static partial class LobbyLayout
{
    // Page 4: the subscription ladder with its rewards, and the way to the achievement wall.
    public static void BuildTargetsPage(PageScrollerNode pages, TargetController targets, FinishTargetController rewards,
        AchievementController achievements)
    {
        var page = NewPage(pages, "Targets");
        PageTitle(page, "Main_Lobby_Tab_Target", Palette.Sky);

        var wall = page.Add(new ButtonNode("AchievementButton", Sprites.Panel, 960, 170) { Position = new Vec2(0, 500), PressScale = 0.98f });
        wall.SetOnClick(achievements.OpenAchievement);
        Ui.Image(wall, "Glow", Sprites.Glow, -370, 0, 200, 200, Palette.Gold.WithAlpha(0.5f));
        Ui.Image(wall, "Medal", Sprites.Medal, -370, 0, 130, 130).PreserveAspect = true;
        // A pivot at the left middle makes x the text's left edge, so the title and the count
        // below it start on one line whatever their length.
        Ui.Label(wall, "Title", "成就墙", -270, 28, 300, 64, 48, Palette.Ink, TextAlign.Left, bold: true).Pivot = new Vec2(0, 0.5f);
        achievements.countText = Ui.Label(wall, "Count", "", -270, -34, 360, 50, 34, Palette.InkSoft, TextAlign.Left);
        achievements.countText.Pivot = new Vec2(0, 0.5f);
        var badge = Ui.Image(wall, "New", Sprites.Pill, 250, 0, 120, 60, Palette.Coral);
        Ui.Label(badge, "Text", "新", 0, 0, 110, 54, 34, Palette.White, bold: true);
        achievements.prompt = badge;
        Ui.Image(wall, "Arrow", Sprites.IconBack, 400, 0, 64, 64).FlipX = true;

        var ui = new TargetController.TargetUi { content = page };
        // The reward types and values are read with the same index as the thresholds, so those
        // tables need an entry for every threshold, and so do the arrays in TargetUi.
        for (int i = 0; i < targets.targetSubscriptions.Length; i++)
        {
            // Four columns 240 apart, rows 212 apart going down: tile 5 is column 1, row 1, so x =
            // -120 and y = 88.
            float x = -360 + i % 4 * 240, y = 300 - i / 4 * 212;
            var tile = Ui.Image(page, "Target" + i, Sprites.PanelFlat, x, y, 224, 196);
            // TargetText divides whole numbers, so a threshold should be a multiple of 10000:
            // 25000 would read 2万.
            Ui.Label(tile, "Goal", TargetText(targets.targetSubscriptions[i]), 0, 60, 210, 56, 42, Palette.Ink, bold: true);
            // Type 1 shows the character ticket; any other type is drawn as diamonds.
            bool tickets = rewards.types[i] == 1;
            Ui.Image(tile, "Reward", tickets ? Sprites.IconCharacterTicket : Sprites.IconDiamond, -58, 2, 58, 58).PreserveAspect = true;
            var amount = Ui.Label(tile, "Amount", "x" + rewards.values[i], -22, 2, 120, 48, 32, Palette.Ink, TextAlign.Left, bold: true);
            amount.Pivot = new Vec2(0, 0.5f);
            amount.ShrinkToFit = true;
            var button = Ui.Button(tile, "ReceiveButton", "", 0, -58, 190, 64, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 30);
            button.DisabledColor = Rgba.FromBytes(200, 198, 220);
            // A for loop has one variable for all its closures, so without this copy every button
            // would ask for the index after the last tile.
            int index = i;
            button.SetOnClick(() => targets.GetReward(index));
            // over a collected target's button, and taking its taps
            var block = Ui.Image(tile, "ReceivedBlock", Sprites.Pill, 0, -58, 196, 66, Palette.Mint);
            block.BlocksInput = true;
            Ui.Image(block, "Check", Sprites.IconCheck, -58, 0, 50, 50).PreserveAspect = true;
            Ui.Label(block, "Text", StringsController.GetAlready(), 20, 0, 120, 50, 30, Palette.White, bold: true);
            ui.tiles[i] = tile;
            ui.reciveButtons[i] = button;
            // The caption starts empty and is looked up by name; the cast relies on the button
            // having a child called Text.
            ui.recivedTexts[i] = (TextNode)button.Find("Text")!;
            ui.recivedBlocks[i] = block;
        }
        targets.targetUi = ui;
    }

    /// <summary>A subscription threshold in 万 (ten thousands).</summary>
    private static string TargetText(int subscriptions) => (subscriptions / 10000) + "万";

    /// <summary>The wall: twelve trophies and plaques, each under its cover until won; a tap types its title.</summary>
    public static void BuildAchievementWall(Node lobbyRoot, AchievementController achievements)
    {
        var popup = Ui.Popup(lobbyRoot, "Achievement", "成就墙", Palette.Gold, new Vec2(1000, 1500), cardY: -20, ribbon: new Popup.Ribbon(720, 680, TitleSize: 64));
        var card = popup.Card;
        var close = popup.CloseButton(440, 660, achievements.CloseAchievement);
        var plate = Ui.Image(card, "TitlePlate", Sprites.Pill, 0, 540, 760, 100, Palette.Cream);
        achievements.title = Ui.Label(plate, "Text", "", 0, 0, 720, 84, 52, Palette.Coral, bold: true);
        Ui.Label(card, "Hint", "点一点奖杯，看看它的名字", 0, 460, 800, 50, 32, Palette.InkSoft);

        // The order is shared by three places: the pictures here, the number a tile passes to
        // Selected, and the lock fields filled below. Move an entry in one and the others must
        // follow.
        string[] pictures =
        {
            Sprites.AwardBadges[0], Sprites.AwardBadges[1], Sprites.AwardBadges[2], Sprites.AwardBadges[3],
            Sprites.AwardBadges[4], Sprites.AwardBadges[5], Sprites.AwardBadges[6], Sprites.AwardBadges[7],
            Sprites.AchievementBadge0, Sprites.AchievementBadge1, Sprites.AchievementBadge2, Sprites.AchievementBadge3,
        };
        var covers = new Node[AchievementController.AchievementCount];
        for (int i = 0; i < pictures.Length; i++)
        {
            // Three columns 330 apart and rows 290 apart: picture 7 is column 1, row 2, so x = 0
            // and y = -300.
            float x = -330 + i % 3 * 330, y = 280 - i / 3 * 290;
            var tile = card.Add(new ButtonNode("Achievement" + (i + 1), Sprites.PanelFlat, 290, 270) { Position = new Vec2(x, y), Color = Palette.Cream, PressScale = 0.96f });
            // Numbers passed to the controller start at 1, so the first tile sends 1 and the
            // twelfth 12; the covers array still counts from 0.
            int index = i + 1;
            tile.SetOnClick(() => achievements.Selected(index));
            Ui.Image(tile, "Glow", Sprites.Glow, 0, 0, 280, 280, Palette.Gold.WithAlpha(0.35f));
            Ui.Image(tile, "Picture", pictures[i], 0, 0, 224, 224).PreserveAspect = true;
            // the cover's glass is inset in its sprite: drawn larger, it hides the whole picture
            covers[i] = Ui.Image(tile, "Lock", Sprites.AchievementCover, 0, 0, 270, 270);
        }
        // Each cover goes to its own named field, paired by position in the pictures list; a wrong
        // index here would uncover another trophy's picture.
        achievements.rookieLock = covers[0];
        achievements.sexLock = covers[1];
        achievements.analysisLock = covers[2];
        achievements.funnyLock = covers[3];
        achievements.horrorLock = covers[4];
        achievements.cuteLock = covers[5];
        achievements.crazyLock = covers[6];
        achievements.bestYoutuberLock = covers[7];
        achievements.target10Lock = covers[8];
        achievements.target100Lock = covers[9];
        achievements.target500Lock = covers[10];
        achievements.target1000Lock = covers[11];
        achievements.achievement = popup.View;
    }
}
