/*
 * Builds the screen on which a video plan is put together, along with its theme, action, location
 * and guest lists. Rows made by Selector open pop-ups made by List, whose entries report a number
 * counted from 1 to WritePlanController; BuildGuests does the same with rows of the character
 * table. A watcher compares the plan's chosen indices with the last ones drawn and refreshes the
 * preview, so the choice handlers need not touch the picture. ThemesController receives the
 * buttons and locks of the actions and of the later locations, which start shut, plus a callback
 * to lay the action grid out again. LayOut places entries by sibling order, so any reordering has
 * to be followed by another call to it.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The plan screen, its three lists and the guest list.</summary>
internal static class WritePlanLayout
{
    public static void Build(Node root, WritePlanController plan, ThemesController themes)
    {
        var screen = Ui.Group(root, "WritePlan", 0, 0, 1080, 1920);
        // Larger than the 1080 by 1920 screen group by 110 on each side and 190 at top and bottom,
        // so the cream still covers an area somewhat wider or taller than the layout.
        screen.Add(new ImageNode("Back", Sprites.White, 1300, 2300) { Color = Palette.Cream, BlocksInput = true });
        Ui.HeaderBar(screen);
        Ui.Title(screen, "Title", "写企划", 0, Ui.HeaderTitleY, 600, 110, 70);
        var back = Ui.IconButton(screen, "BackButton", Sprites.IconBack, "", -450, Ui.HeaderTitleY, 110);
        back.Color = Palette.Grape;
        back.SetOnClick(plan.CloseWritePlanPrompt);
        var ui = plan.writePlanUi;

        // the plan's picture takes shape as its three parts are chosen
        var preview = Ui.Group(screen, "Preview", 0, 462, 700, 360);
        Ui.Image(preview, "Frame", Sprites.PanelFlat, 0, 0, 700, 360, Palette.Ink);
        var picture = CombineImage.Create(preview, "Video", 0, 0, 676, 336);
        var previewHint = Ui.Image(preview, "Hint", Sprites.Pill, 0, -130, 520, 60, new Rgba(0.2f, 0.17f, 0.36f, 0.8f));
        Ui.Label(previewHint, "Text", "选好类型、动作和地点，画面就出来了", 0, 0, 500, 50, 28, Palette.White, bold: true).ShrinkToFit = true;
        // Start values that no real choice equals, so the watcher's first run is sure to draw,
        // even when nothing has been chosen yet.
        int shownTheme = int.MinValue, shownAction = int.MinValue, shownLocation = int.MinValue;
        // The callback returns at once while the three indices are unchanged, which keeps repeated
        // polling cheap. The player's character is not compared; it is read when one of the
        // indices changes.
        preview.Add(new Watcher("Follow", () =>
        {
            if (plan.ThemeIndex == shownTheme && plan.ActionIndex == shownAction && plan.LocationIndex == shownLocation) return;
            shownTheme = plan.ThemeIndex;
            shownAction = plan.ActionIndex;
            shownLocation = plan.LocationIndex;
            var game = GameController.GetInstance();
            // Mind the argument order: ShowPlan takes the location before the action, unlike the
            // fields and the comparison above. All are integers, so a swap would compile
            // unnoticed.
            picture.ShowPlan(shownTheme, shownLocation, shownAction, game.PlayedSex, game.PlayedId);
            // Choices count from 1, so anything lower means still open. With theme 2, action 5 and
            // location 0 the hint stays up; it goes once all three are at least 1.
            previewHint.Active = shownTheme < 1 || shownAction < 1 || shownLocation < 1;
        }));

        // The out arguments write straight into the controller's UI fields. Rows step down by 165,
        // from 175 to 10 to -155, and the guest row continues at -320; at a height of 150 that
        // leaves gaps of 15.
        var themeButton = Selector(screen, "ThemeButton", "类型", Palette.Coral, 175, out ui.themeTitle, out ui.themeButtonImage, out ui.themeButtonText, out ui.themeBuffImage);
        var actionButton = Selector(screen, "ActionButton", "动作", Palette.Mint, 10, out ui.actionTitle, out ui.actionButtonImage, out ui.actionButtonText, out ui.actionBuffImage);
        var locationButton = Selector(screen, "LocationButton", "地点", Palette.Grape, -155, out ui.locationTitle, out ui.locationButtonImage, out ui.locationButtonText, out ui.locationBuffImage);
        themeButton.SetOnClick(plan.OpenThemePrompt);
        actionButton.SetOnClick(plan.OpenActionPrompt);
        locationButton.SetOnClick(plan.OpenLocationPrompt);

        // guest
        var feat = plan.featWritePlanPromptUi;
        var featButton = screen.Add(new ButtonNode("FeatButton", Sprites.Panel, 920, RowHeight) { Position = new Vec2(0, -320), PressScale = 0.98f });
        Ui.Image(featButton, "Stripe", Sprites.Pill, -400, 0, 16, 100, Palette.Gold);
        Ui.Label(featButton, "Caption", "嘉宾", -300, 0, 150, 70, 44, Palette.Gold, bold: true);
        // The placeholder overlaps the guest's head and name, which are built along with it; the
        // controller holds all of them and must show either the invitation or the guest.
        feat.featTitle = Ui.Label(featButton, "Placeholder", "邀请嘉宾（可选）", 60, 0, 500, 70, 40, Palette.InkSoft);
        // The head and the two type icons below get pictures merely to start with; the controller
        // has to replace them when a guest is chosen.
        feat.featButtonImage = Ui.Image(featButton, "Head", Sprites.CharacterHead(1, 2), -120, 0, 116, 116);
        feat.featButtonText = Ui.Label(featButton, "Name", "", 40, 0, 220, 70, 44, Palette.Ink, bold: true);
        feat.featButtonText.ShrinkToFit = true;
        feat.themeBuffType1Image = Ui.Image(featButton, "Type1", Sprites.ThemeIcons[0], 225, 0, 76, 76);
        feat.themeBuffType2Image = Ui.Image(featButton, "Type2", Sprites.ThemeIcons[1], 315, 0, 76, 76);
        Ui.Image(featButton, "Arrow", Sprites.IconChevron, 400, 0, 40, 40, Palette.InkSoft);
        featButton.SetOnClick(plan.OpenFeatWritePlanPrompt);

        // title
        Ui.Label(screen, "TitleCaption", "视频标题", -330, -460, 300, 60, 38, Palette.InkSoft, TextAlign.Left, bold: true);
        // The limit of 40 is looser than the title rule, because one visible character may take
        // several chars: eight emoji stored as surrogate pairs need 16. The visible length is
        // checked by the handlers below.
        var field = screen.Add(new InputFieldNode("TitleField", Sprites.PanelFlat, 920, 130, 46) { Position = new Vec2(0, -550), CharacterLimit = 40 });
        field.Placeholder.Text = "点这里输入标题（最多8个字）";
        ui.planNameInputField = field;
        ui.inputText = field.TextLabel;
        // Runs CheckName whenever editing ends, so short titles are checked too, not just those
        // that trip the handler below.
        field.EndEdit += _ => plan.CheckName();
        // Counts text elements rather than chars, so an emoji made of a surrogate pair counts
        // once. CheckName is called during typing only beyond TitleLimit, which leaves shorter
        // input undisturbed until editing ends.
        field.Changed += t => { if (new System.Globalization.StringInfo(t).LengthInTextElements > WritePlanController.TitleLimit) plan.CheckName(); };

        ui.nextStepButton = Ui.Button(screen, "NextButton", "完成企划", 0, -755, 520, 150, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 56);
        ui.nextStepButton.SetOnClick(plan.WritePlan);

        // themes are always open: their list has no locks
        ui.themePrompt = List(screen, "ThemeList", "选择类型", 6, 3, plan.CloseThemePrompt, false, out var themeButtons, out var themeMarks, out _);
        for (int i = 0; i < 6; i++)
        {
            // Serves as the number from 1 that ChooseTheme and the string table expect, while the
            // icon array counts from 0. Being declared inside the loop, it also gives each handler
            // its own value.
            int t = i + 1;
            Entry(themeButtons[i], Sprites.ThemeIcons[i], StringsController.GetThemesString(t));
            themeButtons[i].SetOnClick(() => plan.ChooseTheme(t));
        }
        plan.writePlanNewsBuffUi.themeNewsBuffs = themeMarks;

        ui.actionPrompt = List(screen, "ActionList", "选择动作", 19, 4, plan.CloseActionPrompt, true, out var actionButtons, out var actionMarks, out var actionLocks);
        for (int i = 0; i < 19; i++)
        {
            int a = i + 1;
            Entry(actionButtons[i], Sprites.ActionIcons[i], StringsController.GetActionsString(a));
            actionButtons[i].SetOnClick(() => plan.ChooseAction(a));
            // Every action starts shut with its lock showing. Opening one takes both steps, making
            // the button interactive and hiding the lock at the same index, which is why
            // ThemesController gets both arrays.
            actionButtons[i].Interactable = false;
        }
        plan.writePlanNewsBuffUi.actionNewsBuffs = actionMarks;
        themes.actionButtons = actionButtons;
        themes.actionLocks = actionLocks;
        // List does not return its grid, so it is reached through a button's parent.
        var actionGrid = actionButtons[0].Parent!;
        // For use after the action buttons change sibling order, since positions do not follow by
        // themselves. The 4 must match the column count passed to List above.
        themes.relayout = () => LayOut(actionGrid, 4);

        ui.locationPrompt = List(screen, "LocationList", "选择地点", 19, 4, plan.CloseLocationPrompt, true, out var locationButtons, out var locationMarks, out var locationLocks);
        for (int i = 0; i < 19; i++)
        {
            int l = i + 1;
            Entry(locationButtons[i], Sprites.LocationIcons[i], StringsController.GetLocationsString(l));
            locationButtons[i].SetOnClick(() => plan.ChooseLocation(l));
            // Locations 1 to 3 are open from the start, so they lose their lock; the other 16 keep
            // it and cannot be pressed.
            if (l <= 3) locationLocks[i].Active = false;
            else locationButtons[i].Interactable = false;
        }
        plan.writePlanNewsBuffUi.locationNewsBuffs = locationMarks;
        // Leaves out the three open locations, so index 0 in ThemesController's arrays is location
        // 4 and index 15 is location 19. The slices are new arrays holding the same nodes, and
        // both must start at the same offset.
        themes.loacationButtons = locationButtons[3..];
        themes.loacationLocks = locationLocks[3..];

        BuildGuests(screen, plan);
        // Created last, around the finished screen. Passing the back button ties the view's back
        // action to the same control a player would tap.
        plan.writePlanUi.writePlanPrompt = new AnimatedView(screen, ViewMotion.Fade) { ShowSeconds = 0.2f, BackButton = back };
    }

    /// <summary>
    /// Shared by Selector and the guest row so that all four cards match; the y steps of 165 in
    /// Build assume it.
    /// </summary>
    private const float RowHeight = 150;

    private static ButtonNode Selector(Node parent, string name, string caption, Rgba colour, float y,
        out Node title, out ImageNode image, out TextNode text, out ImageNode buff)
    {
        var b = parent.Add(new ButtonNode(name, Sprites.Panel, 920, RowHeight) { Position = new Vec2(0, y), PressScale = 0.98f });
        Ui.Image(b, "Stripe", Sprites.Pill, -400, 0, 16, 100, colour);
        Ui.Label(b, "Caption", caption, -300, 0, 150, 70, 44, colour, bold: true);
        // Placeholder and chosen icon and name share the middle of the card, so the caller gets
        // all of them and must show one state or the other.
        title = Ui.Label(b, "Placeholder", "点击选择", 60, 0, 500, 70, 42, Palette.InkSoft);
        image = Ui.Image(b, "Icon", "", -150, 0, 110, 110);
        image.PreserveAspect = true;
        text = Ui.Label(b, "Name", "", 100, 0, 360, 80, 50, Palette.Ink, TextAlign.Left, bold: true);
        text.ShrinkToFit = true;
        buff = Ui.Image(b, "Trend", Sprites.TrendUp, 320, 0, 64, 64);
        // the arrow that says "tap to change" sits inside the card's right edge
        Ui.Image(b, "Arrow", Sprites.IconChevron, 400, 0, 40, 40, Palette.InkSoft);
        return b;
    }

    /// <summary>A pop-up grid list with a close button; buttons carry a trend mark and, when they can be locked, a lock.</summary>
    private static AnimatedView List(Node parent, string name, string title, int count, int columns, Action close, bool lockable,
        out ButtonNode[] buttons, out ImageNode[] marks, out Node[] locks)
    {
        // Division rounded up, so a partly filled last row still counts: 19 entries in 4 columns
        // give 22 / 4 = 5 rows, and 6 in 3 give 8 / 3 = 2.
        int rows = (count + columns - 1) / columns;
        // Sized to fit the card's width of 1000 with a gap of 20 per cell: 3 columns take 900 and
        // 4 take 940. Other column counts also get 215, so five would overflow.
        float cell = columns == 3 ? 280 : 215;
        // The extra 240 is room for the title and margins. Two rows of 280 make a card of 840,
        // five rows of 215 one of 1415.
        float h = rows * (cell + 20) + 240;
        var popup = Ui.Popup(parent, name, new Vec2(1000, h));
        var card = popup.Card;
        Ui.Label(card, "Title", title, 0, h / 2 - 70, 600, 80, 50, Palette.Ink, bold: true);
        var x = popup.CloseButton(420, h / 2 - 70, close, 90);
        // Moved down by 40, which splits the spare 240 into 160 above the grid, where title and
        // close button sit, and 80 below.
        var grid = Ui.Group(card, "Grid", 0, -40, columns * (cell + 20), rows * (cell + 20));
        buttons = new ButtonNode[count];
        marks = new ImageNode[count];
        // An unlockable list returns an empty array instead of one full of nulls, so its caller
        // must not index it.
        locks = lockable ? new Node[count] : Array.Empty<Node>();
        for (int i = 0; i < count; i++)
        {
            var b = grid.Add(new ButtonNode("Item" + i, Sprites.PanelFlat, cell, cell) { Color = Palette.Cream, PressScale = 0.95f });
            marks[i] = Ui.Image(b, "Trend", Sprites.TrendUp, cell / 2 - 34, cell / 2 - 34, 56, 56);
            // Trend marks start hidden; the caller passes them to the controller, which can light
            // them by entry index.
            marks[i].Active = false;
            buttons[i] = b;
            // Must stay after the button and mark are stored, or lists without locks would return
            // null entries.
            if (!lockable) continue;
            // Covers the full cell and is added after the trend mark, so shade and padlock lie
            // over the entry.
            var lockNode = Ui.Group(b, "Lock", 0, 0, cell, cell);
            Ui.Image(lockNode, "Shade", Sprites.PanelFlat, 0, 0, cell, cell, new Rgba(0.15f, 0.13f, 0.3f, 0.55f));
            Ui.Image(lockNode, "Icon", Sprites.IconLock, 0, 0, 80, 80).PreserveAspect = true;
            locks[i] = lockNode;
        }
        // Has to wait until all buttons are added, because LayOut works from the grid's children.
        LayOut(grid, columns);
        return popup.ViewWith(0.25f, back: x);
    }

    /// <summary>Places a grid's children in sibling order, left to right, top to bottom.</summary>
    public static void LayOut(Node grid, int columns)
    {
        var items = grid.Children;
        // An empty grid has no first child to take the cell size from.
        if (items.Count == 0) return;
        // The first child's width stands for all, for both directions, so the children must be
        // square and equal in size. The 20 matches the gap used in List for the grid's size.
        float cell = items[0].Width + 20;
        for (int i = 0; i < items.Count; i++)
        {
            var n = items[i];
            // Positions count from the grid's top left corner, which is why y runs negative in the
            // next line.
            n.Anchor = new Vec2(0, 1);
            // Column is the remainder, row the quotient, and half a cell leads to the centre. With
            // a cell of 235 and 4 columns, child 5 is in column 1, row 1, at (352.5, -352.5).
            n.Position = new Vec2(cell / 2 + (i % columns) * cell, -cell / 2 - (i / columns) * cell);
        }
    }

    private static void Entry(ButtonNode b, string icon, string name)
    {
        // Sizes and offsets scale with the button, so one method serves both cell sizes: the icon
        // is 154 wide in a cell of 280 and about 118 in one of 215.
        float s = b.Width;
        var img = Ui.Image(b, "Icon", icon, 0, s * 0.1f, s * 0.55f, s * 0.55f);
        img.PreserveAspect = true;
        // List has already added the trend mark and lock, so icon and name are moved to the first
        // two places; left at the end they would be drawn over both.
        img.SetSiblingIndex(0);
        var t = Ui.Label(b, "Name", name, 0, -s * 0.32f, s - 10, 56, 36, Palette.Ink, bold: true);
        t.ShrinkToFit = true;
        t.SetSiblingIndex(1);
    }

    private static void BuildGuests(Node parent, WritePlanController plan)
    {
        var ui = plan.featWritePlanPromptUi;
        var popup = Ui.Popup(parent, "FeatList", new Vec2(1000, 1100));
        var card = popup.Card;
        Ui.Label(card, "Title", "邀请嘉宾", 0, 480, 600, 80, 50, Palette.Ink, bold: true);
        var x = popup.CloseButton(420, 480, plan.CloseFeatWritePlanPrompt, 90);
        ui.characterButtons = new ButtonNode[7];
        ui.featCharacterCountTexts = new TextNode[7];
        ui.unlockMasks = new Node[7];
        for (int i = 0; i < 7; i++)
        {
            // Guests come from table rows 2 to 8, so the table needs at least nine rows. The same
            // offset is used for the number sent to ChooseFeat below; change both together.
            var (sex, id) = CharacterTable.selectTable[i + 2];
            float bx = -330 + (i % 3) * 330;
            float by = 300 - (i / 3) * 290;
            // The seventh guest is alone in the third row and would land at -330 on the left; this
            // centres it.
            if (i == 6) bx = 0;
            var b = card.Add(new ButtonNode("Guest" + i, Sprites.PanelFlat, 290, 270) { Position = new Vec2(bx, by), Color = Palette.Cream, PressScale = 0.95f });
            Ui.Image(b, "Head", Sprites.CharacterHead(sex, id), 0, 35, 150, 150);
            Ui.Label(b, "Name", CharacterTable.GetCharacterName(sex, id), 0, -70, 260, 50, 36, Palette.Ink, bold: true);
            ui.featCharacterCountTexts[i] = Ui.Label(b, "Count", "0次", 95, 105, 100, 44, 30, Palette.Coral, bold: true);
            var mask = Ui.Group(b, "Lock", 0, 0, 290, 270);
            Ui.Image(mask, "Shade", Sprites.PanelFlat, 0, 0, 290, 270, new Rgba(0.15f, 0.13f, 0.3f, 0.6f));
            Ui.Image(mask, "Icon", Sprites.IconLock, 0, 0, 90, 90).PreserveAspect = true;
            // Buttons, counts and masks share index i, which is the table row minus 2. The mask
            // starts visible, so a guest looks locked until the controller hides it.
            ui.unlockMasks[i] = mask;
            int row = i + 2;
            b.SetOnClick(() => plan.ChooseFeat(row));
            ui.characterButtons[i] = b;
        }
        var none = Ui.Button(card, "NoGuest", "不邀请", 0, -475, 340, 100, Sprites.ButtonGray, Sprites.ButtonGrayPressed, 42);
        // Runs InitFeatWritePlan before closing, whereas the corner button calls
        // CloseFeatWritePlanPrompt alone.
        none.SetOnClick(() => { plan.InitFeatWritePlan(); plan.CloseFeatWritePlanPrompt(); });
        ui.featWritePlanPrompt = popup.ViewWith(0.25f, back: x);
    }
}
