/*
 * Builds the lobby's character page and the prompt that opens from it to unlock or upgrade a
 * character. A tap on a card passes its row in CharacterTable.selectTable to CharacterController,
 * and that row is the key for the cards, stages, colours and levels alike. The first two rows have
 * no lock, so the arrays of lock covers, shades and sparkles are indexed by row - 2. The builders
 * create nodes with blank or starting values and store them in the controllers' UI objects,
 * through which they are filled in later.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

internal static partial class LobbyLayout
{
    // Page 1: the nine characters with their levels; a tap opens the character screen.
    public static void BuildCharactersPage(PageScrollerNode pages, CharacterController characters)
    {
        var page = NewPage(pages, "Characters");
        PageTitle(page, "Main_Lobby_Tab_Character", Palette.Grape);
        Ui.Label(page, "Hint", "用角色券解锁和升级角色，擅长的题材涨粉更快", 0, 540, 960, 56, 34, Palette.InkSoft, bold: true);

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
            // A for loop has one variable shared by all its lambdas, so without this copy each
            // card would report the row count instead of its own row.
            int chosen = row;
            card.SetOnClick(() => characters.SelectedCharacter(chosen));
            Ui.Image(card, "Glow", Sprites.Glow, 0, 40, 300, 300, Palette.White.WithAlpha(0.55f));
            Ui.Image(card, "Portrait", factory.GetCharacterImage(sex, id), 0, 26, 260, 300).PreserveAspect = true;
            var tag = Ui.Image(card, "Name", Sprites.Pill, 0, -140, 240, 62, Palette.White);
            Ui.Label(tag, "Text", CharacterTable.GetCharacterName(sex, id), 0, 0, 220, 56, 36, Palette.Ink, bold: true);
            var level = Ui.Image(card, "Level", Sprites.Pill, -80, 150, 130, 50, Palette.Gold);
            // Left blank here and stored by row, so that the level can be written without
            // searching the tree.
            characters.lobbyCharacterUi.levelTexts[row] = Ui.Label(level, "Text", "", 0, 0, 124, 46, 28, Palette.White, bold: true);
            // Rows 0 and 1 are never covered. Row 2 goes to slot 0 and row 8 to slot 6, and
            // whoever reads the array has to apply the same shift.
            if (row >= 2)
            {
                // The size of the card and added last, so it dims the portrait, name and level
                // together.
                var lockCover = Ui.Image(card, "Lock", Sprites.PanelFlat, 0, 0, 310, 370, new Rgba(0.16f, 0.12f, 0.3f, 0.55f));
                Ui.Image(lockCover, "Icon", Sprites.IconLock, 0, 40, 110, 110).PreserveAspect = true;
                Ui.Label(lockCover, "Text", "未解锁", 0, -60, 260, 56, 38, Palette.White, bold: true).OutlineWidth = 3;
                characters.lobbyCharacterUi.characters[row - 2] = lockCover;
            }
        }
    }

    /// <summary>
    /// In the same order as Sprites.ThemeIcons and the prompt's ability arrays, which are read with
    /// the same index; reordering one alone would mislabel the bars.
    /// </summary>
    private static readonly string[] ThemeNames = { "感情", "知识", "搞笑", "恐怖", "可爱", "疯狂" };

    /// <summary>The character screen: the figure on its stage, six ability bars, unlock or upgrade.</summary>
    public static void BuildCharacterPrompt(Node lobbyRoot, LobbyController lobby, CharacterController characters)
    {
        var popup = Ui.Popup(lobbyRoot, "CharacterPrompt", new Vec2(1000, 1700));
        var card = popup.Card;
        // The prompt's nodes are stored here as they are made; its arrays are only filled, not
        // created, so they must already have room for each row.
        var ui = characters.characterPromptUi;

        // one stage per row, in the character's colour
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            var (sex, id) = CharacterTable.selectTable[row];
            var content = Ui.Group(card, "Content" + row, 0, 400, 940, 820);
            // All the stages lie on the same spot, so they start hidden and one is switched on
            // through contents.
            content.Active = false;
            Ui.Image(content, "Bg", Sprites.PanelFlat, 0, 0, 940, 820, CharacterTable.bgColors[row]);
            Rays(content, 60, 1000, Palette.White.WithAlpha(0.4f)).Alpha = 0.9f;
            Ui.Image(content, "Halo", Sprites.Glow, 0, 40, 700, 700, Palette.White.WithAlpha(0.6f));
            Ui.Image(content, "Shadow", Sprites.Circle, 0, -300, 420, 70, new Rgba(0.2f, 0.12f, 0.3f, 0.18f));
            // Added before the stage group, so the glitter stays behind the figure.
            if (row >= 2) ui.characterParticles[row - 2] = content.Add(Sparkles(row));
            ui.charactersBg[row] = Ui.Group(content, "Stage", 0, 60, 540, 720);
            var ribbon = Ui.Image(content, "NameTag", Sprites.Ribbon, 0, -330, 440, 112, Palette.Grape);
            Ui.Title(ribbon, "Text", CharacterTable.GetCharacterName(sex, id), 0, 8, 380, 80, 50);
            // Matches the size of the content group and comes last in it, so the shade falls on
            // the figure and the name tag too.
            if (row >= 2)
                ui.lockMasks[row - 2] = Ui.Image(content, "Shade", Sprites.PanelFlat, 0, 0, 940, 820, new Rgba(0.16f, 0.12f, 0.3f, 0.55f));
            ui.contents[row] = content;
        }
        // No figure is made here. The delegate creates one for a given row and parent when it is
        // called.
        ui.figureTemplate = (row, parent) => CharacterFigures.Create(row, parent, ui);

        // A single padlock serves all the rows. It belongs to the card, not to a stage, and is
        // added after the stages so that it shows above their shades.
        var padlock = Ui.Group(card, "Lock", 0, 460, 400, 300);
        Ui.Image(padlock, "Icon", Sprites.IconLock, 0, 30, 200, 200).PreserveAspect = true;
        Ui.Label(padlock, "Text", "未解锁", 0, -110, 360, 70, 50, Palette.White, bold: true).OutlineWidth = 4;
        ui.lockMask = padlock;

        var level = Ui.Image(card, "Level", Sprites.Pill, -360, 760, 190, 70, Palette.Gold);
        ui.levelText = Ui.Label(level, "Text", "", 0, 0, 180, 64, 40, Palette.White, bold: true);
        ui.levelText.OutlineWidth = 3;
        ui.levelText.OutlineColor = Palette.Outline;
        var close = Ui.IconButton(card, "CloseButton", Sprites.IconClose, "", 420, 760, 110);
        close.Color = Palette.Coral;
        close.SetOnClick(characters.CloseCharacterPrompt);

        ui.typeText = Ui.Label(card, "Type", "", 0, -50, 900, 60, 40, Palette.Grape, bold: true);
        var bars = Ui.Group(card, "Abilities", 0, -250, 940, 330);
        for (int i = 0; i < 6; i++)
        {
            // Two columns and three lines: even indexes go left and odd ones right. Index 3 lands
            // at (235, 0) and index 5 at (235, -110).
            float x = i % 2 == 0 ? -235 : 235, y = 110 - i / 2 * 110;
            var cell = Ui.Image(bars, "Ability" + (i + 1), Sprites.PanelFlat, x, y, 450, 96, Palette.Cream);
            Ui.Image(cell, "Icon", Sprites.ThemeIcons[i], -180, 0, 72, 72).PreserveAspect = true;
            Ui.Label(cell, "Name", ThemeNames[i], -100, 0, 100, 50, 34, Palette.Ink, bold: true);
            var track = Ui.Image(cell, "Track", Sprites.FillBarBack, 40, 0, 180, 30);
            // The fill has the track's exact size and is revealed by FillAmount, so a value is set
            // as a share of the bar and not as a width.
            ui.abilityValues[i] = Ui.Image(track, "Fill", Sprites.FillBar, 0, 0, 180, 30, Palette.Coral);
            ui.abilityValues[i].FillAmount = 0;
            ui.abilityValueTexts[i] = Ui.Label(cell, "Value", "+0%", 180, 0, 100, 50, 34, Palette.Coral, bold: true);
        }

        // unlock, or upgrade with its price (or the word that there is nothing left to raise)
        ui.buyButton = Localized(Ui.Button(card, "BuyButton", "", 0, -560, 460, 140, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50), "Main_Lobby_Unlock_Button");
        ShiftCaption(ui.buyButton);
        // The unlock price is one constant for all characters, so it is written once here. The
        // upgrade price is left blank and kept in ticketValueText.
        PriceTag(ui.buyButton, "Price").Text = "x" + CharacterController.UnlockTickets;
        ui.buyButton.SetOnClick(characters.UnlockCharacter);
        ui.upgradeButton = Localized(Ui.Button(card, "UpgradeButton", "", 0, -560, 460, 140, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 50), "Main_Lobby_Upgrade_Button");
        ShiftCaption(ui.upgradeButton);
        ui.upgradeButton.DisabledColor = Palette.White;
        // PriceTag returns the count text, and its parent is the group with the ticket icon.
        // Taking the group lets the icon and the price be hidden together.
        ui.isNotFull = PriceTag(ui.upgradeButton, "Price").Parent!;
        // Finds by name the same text that PriceTag just returned, so the name "Text" used there
        // must not change.
        ui.ticketValueText = (TextNode)ui.isNotFull.Find("Text")!;
        // Has the same position and size as the price tag, so isFull and isNotFull are two faces
        // of one spot and only one should be active.
        var full = Ui.Group(ui.upgradeButton, "Full", 100, 4, 200, 90);
        Ui.Label(full, "Text", "已满级", 0, 0, 200, 70, 42, Palette.White, bold: true).OutlineWidth = 3;
        ui.isFull = full;
        ui.upgradeButton.SetOnClick(characters.UpgradeCharacter);

        var owned = Ui.Image(card, "Tickets", Sprites.Pill, 0, -720, 420, 76, Palette.Cream);
        Ui.Label(owned, "Caption", "持有", -110, 0, 120, 56, 34, Palette.InkSoft, bold: true);
        Ui.Image(owned, "Icon", Sprites.IconCharacterTicket, -20, 2, 76, 76).PreserveAspect = true;
        // The ticket count is stored with the lobby's home UI and not with the prompt's own nodes.
        lobby.homeUi.characterPromptValueText = Ui.Label(owned, "Text", "0", 100, 0, 150, 60, 42, Palette.Grape, bold: true);

        ui.characterUiView = popup.View;
    }

    /// <summary>The caption moves left to leave room for the ticket price.</summary>
    private static void ShiftCaption(ButtonNode button)
    {
        // Relies on the button's caption being a child named "Text". The new box covers -190 to
        // 10, while the ticket icon begins at about 22.
        var caption = (TextNode)button.Find("Text")!;
        caption.Position = new Vec2(-90, 4);
        caption.Size = new Vec2(200, 100);
    }

    /// <summary>A ticket and its count on the right of a button; returns the count text.</summary>
    private static TextNode PriceTag(ButtonNode button, string name)
    {
        // Centred 100 to the right of the button's middle to pair with ShiftCaption; change the
        // two offsets together.
        var tag = Ui.Group(button, name, 100, 4, 200, 90);
        Ui.Image(tag, "Icon", Sprites.IconCharacterTicket, -40, 0, 76, 76).PreserveAspect = true;
        var text = Ui.Label(tag, "Text", "", 40, 0, 100, 70, 44, Palette.White, bold: true);
        text.OutlineWidth = 3;
        text.OutlineColor = new Rgba(0, 0, 0, 0.22f);
        return text;
    }

    /// <summary>Each lockable character's own glitter: its colours, its sprite, its drift.</summary>
    private static CharacterSparkles Sparkles(int row)
    {
        var tint = CharacterTable.bgColors[row];
        // One burst for each entry in spots, so the two lengths have to agree.
        var bursts = new ParticleBurstNode[3];
        (float x, float y)[] spots = { (-260, 140), (250, 40), (-40, 320) };
        for (int i = 0; i < bursts.Length; i++)
        {
            // Takes the full row number, not row - 2. Row 2 gets sparkles of size 34 at speed 180
            // with gravity -40, and row 3 gets circles of size 20 at speed 190 with gravity 60.
            bursts[i] = new ParticleBurstNode("Burst" + i, row % 2 == 0 ? Sprites.Sparkle : Sprites.Circle, 10)
            {
                Position = new Vec2(spots[i].x, spots[i].y),
                Palette = new[] { Palette.White, tint, Rgba.Lerp(tint, Palette.Gold, 0.5f) },
                Speed = 160 + row * 10,
                Gravity = row % 3 == 0 ? 60 : -40,
                Life = 1.4f,
                ParticleSize = row % 2 == 0 ? 34 : 20,
            };
        }
        return new CharacterSparkles("Sparkles", bursts, 0.5f, row);
    }
}
