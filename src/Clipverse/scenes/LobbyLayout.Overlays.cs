/*
 * Builds the three lobby overlays that lead into a run: picking a character, naming the channel,
 * and resuming or restarting a saved run. Each Build method creates its nodes under lobbyRoot,
 * points the buttons at LobbyController methods, and stores the view and the nodes whose content
 * changes in the controller's matching ui object. The Build methods return nothing, so those ui
 * objects and their arrays must exist before the call. Within a method the buttons come before the
 * view, because the view takes them as its back and primary buttons. Stat makes the two figures on
 * the saved-run card.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static partial class LobbyLayout
{
    /// <summary>The character choice of a new run: nine cards, the seven lockable ones masked while locked.</summary>
    public static void BuildChooseCharacter(Node lobbyRoot, LobbyController lobby)
    {
        // The title is passed empty because the Localized call below supplies its text from a
        // string key. The popup has to be made with a ribbon here, as that call relies on
        // popup.Title not being null.
        var popup = Ui.Popup(lobbyRoot, "ChooseCharacter", "", Palette.Grape, new Vec2(1000, 1440), cardY: -20, ribbon: new Popup.Ribbon(700, 700, TitleSize: 64));
        Localized(popup.Title!, "Main_Lobby_Choose_Character");
        var card = popup.Card;
        var close = popup.CloseButton(440, 650, lobby.ReturnToLobby);

        var factory = CharacterImageFactory.GetInstance();
        var ui = lobby.chooseCharacterUi;
        // The grid follows the table: the row index decides the place, the colour, the portrait
        // and the value sent on a click. Reordering selectTable therefore moves cards and also
        // changes which ones fall under the lock rule below.
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            var (sex, id) = CharacterTable.selectTable[row];
            // Three columns, filled left to right and then downwards. Row 4 gives x = -310 + 1 *
            // 310 = 0 and y = 370 - 1 * 390 = -20, the middle of the grid. The steps of 310 and
            // 390 leave 20 between cards of 290 by 370.
            float x = -310 + row % 3 * 310, y = 370 - row / 3 * 390;
            var b = card.Add(new ButtonNode("Character" + row, Sprites.PanelFlat, 290, 370)
            {
                Position = new Vec2(x, y),
                Color = CharacterTable.bgColors[row],
                PressScale = 0.96f,
                DisabledColor = CharacterTable.bgColors[row],
            });
            // A for loop has one row variable for all its passes, so the click handler needs this
            // copy. Capturing row itself would make every card report the value left after the
            // loop, selectTable.Length.
            int chosen = row;
            b.SetOnClick(() => lobby.ChooseCharacter(chosen));
            Ui.Image(b, "Glow", Sprites.Glow, 0, 40, 280, 280, Palette.White.WithAlpha(0.55f));
            Ui.Image(b, "Portrait", factory.GetCharacterImage(sex, id), 0, 30, 250, 300).PreserveAspect = true;
            var tag = Ui.Image(b, "Name", Sprites.Pill, 0, -140, 220, 60, Palette.White);
            Ui.Label(tag, "Text", CharacterTable.GetCharacterName(sex, id), 0, 0, 200, 54, 36, Palette.Ink, bold: true);
            // The first two rows get no mask and are not stored. From row 2 on, the button and
            // mask go to index row - 2, so with nine rows, row 8 lands at index 6 and both arrays
            // need seven slots. Code that reads these arrays must add 2 to get back to the table
            // row.
            if (row >= 2)
            {
                // Added after the portrait and the name so that it is drawn over them. It has the
                // card's full 290 by 370, and its 0.6 alpha leaves the character visible beneath.
                var mask = Ui.Image(b, "Mask", Sprites.PanelFlat, 0, 0, 290, 370, new Rgba(0.16f, 0.12f, 0.3f, 0.6f));
                Ui.Image(mask, "Icon", Sprites.IconLock, 0, 30, 100, 100).PreserveAspect = true;
                Ui.Label(mask, "Text", "未解锁", 0, -60, 240, 54, 36, Palette.White, bold: true).OutlineWidth = 3;
                ui.characterButtons[row - 2] = b;
                ui.unlockMasks[row - 2] = mask;
            }
        }
        Ui.Label(card, "Hint", "在「角色」页用角色券解锁更多UP主", 0, -650, 900, 56, 34, Palette.InkSoft);
        ui.chooseCharacterUiView = popup.ViewWith(0.3f, back: close);
    }

    /// <summary>The channel name of a new run, over a backdrop in the chosen character's colour.</summary>
    public static void BuildNameEdit(Node lobbyRoot, LobbyController lobby)
    {
        var view = Ui.Group(lobbyRoot, "NameEdit", 0, 0, 1080, 1920);
        var ui = lobby.nameEditUi;
        // First child, so the rest of the screen is drawn over it. At 1300 by 2300 it reaches 110
        // past the 1080 by 1920 group on the left and right and 190 at the top and bottom, and
        // BlocksInput keeps presses from reaching the lobby behind. It is a white sprite, which
        // lets the controller tint it through ui.bg.
        ui.bg = view.Add(new ImageNode("Bg", Sprites.White, 1300, 2300) { BlocksInput = true });
        Rays(view, 260, 1300, Palette.White.WithAlpha(0.45f));
        var ribbon = Ui.Image(view, "Ribbon", Sprites.Ribbon, 0, 800, 700, 150, Palette.Coral);
        Ui.Title(ribbon, "Title", "创建你的频道", 0, 10, 640, 110, 60);
        var back = Ui.IconButton(view, "BackButton", Sprites.IconBack, "", -450, 800, 104);
        back.Color = Palette.Grape;
        back.SetOnClick(lobby.ReturnToChooseCharacter);

        // The character's box is centred on 260 and is 820 high, so its lower edge is at 260 - 410
        // = -150, the shadow's own centre. Moving or resizing the character means moving the
        // shadow too.
        Ui.Image(view, "Shadow", Sprites.Circle, 0, -150, 440, 80, new Rgba(0.2f, 0.12f, 0.3f, 0.18f));
        ui.characterImage = Ui.Image(view, "Character", Sprites.Character(1, 1), 0, 260, 600, 820);
        ui.characterImage.PreserveAspect = true;
        var tag = Ui.Image(view, "NameTag", Sprites.Ribbon, 0, -190, 440, 116, Palette.Grape);
        ui.characterNameText = Ui.Title(tag, "Text", "", 0, 8, 380, 84, 50);

        var card = Ui.Image(view, "Card", Sprites.Panel, 0, -540, 920, 450);
        Ui.Label(card, "Caption", "给你的频道取个名字吧", 0, 150, 800, 64, 42, Palette.Ink, bold: true);
        // The limit comes from PlayerText, so the length allowed while typing follows the same
        // constant as other code that uses it.
        var input = card.Add(new InputFieldNode("ChannelInput", Sprites.PanelFlat, 780, 124, 46)
        {
            Position = new Vec2(0, 30),
            Color = Palette.Cream,
            CharacterLimit = PlayerText.ChannelNameLimit,
        });
        Localized(input.Placeholder, "Main_Lobby_Channel_Placeholder");
        input.TextLabel.Color = Palette.Ink;
        input.TextLabel.Bold = true;
        ui.channelInput = input;
        // Localized hands back the button it was given, which is why ok can take the click action
        // here and serve as the view's primary button below.
        var ok = Localized(Ui.Button(card, "OkButton", "", 0, -135, 420, 130, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 54), "Main_Lobby_Ok_Button");
        ok.SetOnClick(lobby.NameEditOk);
        ui.nameEditUiview = new AnimatedView(view, ViewMotion.Fade) { ShowSeconds = 0.3f, BackButton = back, PrimaryButton = ok };
    }

    /// <summary>The saved run: who, which channel, how far; continue it or start over.</summary>
    public static void BuildPrevGame(Node lobbyRoot, LobbyController lobby)
    {
        var view = Ui.Group(lobbyRoot, "PrevGame", 0, 0, 1080, 1920);
        var ui = lobby.prevGameUi;
        ui.bg = view.Add(new ImageNode("Bg", Sprites.White, 1300, 2300) { BlocksInput = true });
        Rays(view, 330, 1300, Palette.White.WithAlpha(0.45f));
        var ribbon = Ui.Image(view, "Ribbon", Sprites.Ribbon, 0, 800, 700, 150, Palette.Sky);
        Ui.Title(ribbon, "Title", "继续上次的频道", 0, 10, 640, 110, 56);
        var close = Ui.IconButton(view, "CloseButton", Sprites.IconClose, "", 450, 800, 104);
        close.Color = Palette.Coral;
        close.SetOnClick(lobby.ClosePrevGameUi);

        Ui.Image(view, "Shadow", Sprites.Circle, 0, -50, 420, 76, new Rgba(0.2f, 0.12f, 0.3f, 0.18f));
        // Image, name, channel and figures depend on the saved run, which this method does not
        // read. It only hands the nodes to ui for the controller to fill.
        ui.characterImage = Ui.Image(view, "Character", Sprites.Character(1, 1), 0, 340, 540, 760);
        ui.characterImage.PreserveAspect = true;
        var tag = Ui.Image(view, "NameTag", Sprites.Ribbon, 0, -80, 420, 110, Palette.Grape);
        ui.characterNameText = Ui.Title(tag, "Text", "", 0, 8, 360, 80, 48);

        var card = Ui.Image(view, "Card", Sprites.Panel, 0, -440, 920, 560);
        ui.channelNameText = Ui.Label(card, "Channel", "", 0, 200, 820, 70, 50, Palette.Ink, bold: true);
        ui.channelNameText.ShrinkToFit = true;
        // The two tiles are 410 wide and centred on -215 and 215, which leaves a gap of 20 between
        // them and fills 840 of the group's 860.
        var stats = Ui.Group(card, "Stats", 0, 50, 860, 160);
        ui.subscriptionText = Stat(stats, "Subscription", Sprites.IconSubscription, "Main_Lobby_Subscription", -215, Palette.Coral);
        ui.roundText = Stat(stats, "Round", Sprites.IconCalendar, "Main_Lobby_Round", 215, Palette.Sky);
        var restart = Localized(Ui.Button(card, "RestartButton", "", -210, -170, 380, 130, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 48), "Main_Lobby_Restart_Button");
        restart.SetOnClick(lobby.RestartGame);
        var go = Localized(Ui.Button(card, "ContinueButton", "", 210, -170, 380, 130, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 48), "Main_Lobby_Continue_Button");
        go.SetOnClick(lobby.ContinueGame);
        ui.prevGameUiView = new AnimatedView(view, ViewMotion.Fade) { ShowSeconds = 0.3f, BackButton = close, PrimaryButton = go };
    }

    /// <summary>
    /// Makes one tile with an icon, a caption and a figure, and returns only the figure's label.
    /// The caption is settled here by the string key, while the figure starts empty and is written
    /// by whoever holds the returned node.
    /// </summary>
    private static TextNode Stat(Node parent, string name, string icon, string term, float x, Rgba accent)
    {
        var box = Ui.Image(parent, name, Sprites.PanelFlat, x, 0, 410, 150, Palette.Cream);
        Ui.Image(box, "Icon", icon, -140, 0, 90, 90).PreserveAspect = true;
        Localized(Ui.Label(box, "Caption", "", 40, 36, 260, 48, 32, Palette.InkSoft, bold: true), term);
        var value = Ui.Label(box, "Value", "", 40, -24, 280, 70, 52, accent, bold: true);
        // The figure can grow by many digits during a run, so it shrinks to stay within its 280
        // width.
        value.ShrinkToFit = true;
        return value;
    }
}
