/*
 * Plays the production loop on the computer screen: writing plans, repeating them, inviting
 * guests, naming, deleting and the marks that follow a video's step. OpenComputer brings a new or
 * resumed run to the computer, and WritePlan carries one plan through the screens until the
 * information panel shows it. Tests that need a particular starting state seed the save store
 * before the scene loads or add a Video through the controller. Taps and calls act on the same
 * singleton controllers, so results are checked both in controller state and in the nodes.
 */
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class ProductionTests
{
    private const string Slots = "Computer/Monitor/Videos/";
    private const string Info = "Computer/Monitor/Information/";
    private const string Ok = "Prompts/Confirm/Card/Normal/OkButton";

    /// <summary>
    /// Returns the fixture it was given, so a test can open the computer and take ownership with
    /// using in one line. The short advance comes first so that a start view has time to appear
    /// before it is looked for.
    /// </summary>
    private static MainSceneFixture OpenComputer(MainSceneFixture f)
    {
        // a resumed run has no start-of-run view
        f.Host.Advance(0.3f);
        if (f.Host.IsVisible("Prompts/StartView")) f.PastStartView();
        f.Host.Tap(Paths.Computer);
        f.Host.Advance(0.4f);
        return f;
    }

    private static string Item(string list, int index) => $"WritePlan/{list}/Card/Grid/Item{index - 1}";

    /// <summary>Writes a plan through the screens and closes the rating screen.</summary>
    private static void WritePlan(MainSceneFixture f, int slot, int theme, int action, int location, string title = "", int guestRow = 0)
    {
        var host = f.Host;
        host.TapWhenReady(Paths.Slots[slot]);
        host.TapWhenReady(Paths.ThemeButton);
        host.TapWhenReady(Paths.ThemeItems[theme - 1]);
        host.TapWhenReady(Paths.ActionButton);
        host.TapWhenReady(Paths.ActionItems[action - 1]);
        host.TapWhenReady(Paths.LocationButton);
        host.TapWhenReady(Paths.LocationItems[location - 1]);
        // Zero means no guest. Guests start at row 2 of the character table, so row 2 is Guest0.
        if (guestRow > 0)
        {
            host.TapWhenReady("WritePlan/FeatButton");
            host.TapWhenReady($"WritePlan/FeatList/Card/Guest{guestRow - 2}");
        }
        if (title.Length > 0)
        {
            // Typed text goes to the focused field, so the field is tapped before any input is
            // sent.
            host.TapWhenReady(Paths.TitleField);
            f.Host.Host.Input.TextInput(title);
            f.Host.Host.Input.Enter();
        }
        f.Host.TapWhenReady("WritePlan/NextButton");
        f.Host.Advance(0.4f);
        // The rating card takes two taps: one during the animation jumps to its end, and only the
        // next one closes the card.
        f.Host.Tap("Prompts/VideoRating/Tap"); // finish the animation
        f.Host.Tap("Prompts/VideoRating/Tap"); // close
        f.Host.Advance(0.5f);
    }

    /// <summary>
    /// The first open action as a number from 1, since which actions are open depends on the run.
    /// It would be 0 if none were open, and WritePlan would then index before the first item.
    /// </summary>
    private static int OpenAction() => ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable) + 1;

    [Fact]
    public void A_plan_enters_the_first_slot_and_the_fifth_operation_is_refused()
    {
        using var f = OpenComputer(new MainSceneFixture());
        var computer = ComputerController.GetInstance();
        int action = OpenAction();
        WritePlan(f, 0, 3, action, 1);
        Assert.Single(computer.videos);
        var v = computer.videos[0];
        Assert.Equal(WritePlanController.DefaultTitle, v.videoName);
        Assert.Equal(1, v.Step);
        // One written plan has been charged once: 4 action points remain and the day's step count
        // stands at 1.
        Assert.Equal(4, f.Game.playerData.actionPoint);
        Assert.Equal(1, computer.dailyMaxStepCount);
        Assert.True(f.Host.IsVisible(Info.TrimEnd('/')));
        Assert.Equal(v.videoName, f.Host.Text(Info + "Name"));
        // three more operations fill the round
        computer.dailyMaxStepCount = ComputerController.MaxDailySteps;
        f.Host.Tap(Info + "BackButton");
        f.Host.TapWhenReady(Slots + "Slot1");
        f.Host.Advance(0.4f);
        Assert.Equal(ComputerController.DailyLimitText, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        Assert.False(f.Host.IsVisible("WritePlan"));
    }

    [Fact]
    public void A_repeated_plan_loses_two_levels_but_never_below_one()
    {
        using var f = OpenComputer(new MainSceneFixture());
        var themes = ThemesController.GetInstance();
        themes.UnlockAction(16);
        // Find returns theme, action, location, but GetRating takes theme, location, action. Keep
        // the two orders apart when changing either.
        var table = VideoRating.GetInstance();
        (int t, int a, int l)? Find(Func<int, bool> want)
        {
            // Returns the first match in the rating table, searching only locations 1 to 3. It
            // does not check that the action is open, which the taps that follow rely on.
            for (int t = 1; t <= 6; t++)
                for (int a = 1; a <= 19; a++)
                    for (int l = 1; l <= 3; l++)
                        if (want(table.GetRating(t, l, a))) return (t, a, l);
            return null;
        }
        // Value throws if no combination matches, so a changed table fails here rather than in a
        // later tap. The rating of 5 shows the full loss, 5 - 2 = 3; one of 2 or less would fall
        // to 0 or lower and so shows the floor of 1.
        var five = Find(r => r == 5)!.Value;
        var low = Find(r => r <= 2)!.Value;
        var computer = ComputerController.GetInstance();
        WritePlan(f, 0, five.t, five.a, five.l);
        f.Host.Tap(Info + "BackButton");
        f.Host.Advance(0.4f);
        // the second writing of the same plan: watch the comment line before closing
        f.Host.Tap(Slots + "Slot1");
        f.Host.TapWhenReady("WritePlan/ThemeButton"); f.Host.Advance(0.3f); f.Host.Tap(Item("ThemeList", five.t)); f.Host.Advance(0.3f);
        f.Host.Tap("WritePlan/ActionButton"); f.Host.Advance(0.3f); f.Host.Tap(Item("ActionList", five.a)); f.Host.Advance(0.3f);
        f.Host.Tap("WritePlan/LocationButton"); f.Host.Advance(0.3f); f.Host.Tap(Item("LocationList", five.l)); f.Host.Advance(0.3f);
        f.Host.TapWhenReady("WritePlan/NextButton");
        // This tap only ends the animation, leaving the card open with its comment complete; the
        // tap after the check closes it.
        f.Host.TapWhenReady("Prompts/VideoRating/Tap");
        Assert.Equal("跟上次的题材相撞，是不是会被观众忽视...", f.Host.Text("Prompts/VideoRating/Card/Comment"));
        f.Host.Tap("Prompts/VideoRating/Tap");
        f.Host.Advance(0.5f);
        Assert.Equal(5, computer.videos[0].level);
        Assert.Equal(3, computer.videos[1].level);
        f.Host.Tap(Info + "BackButton");
        f.Host.Advance(0.4f);
        // Two plans have already used steps and action points. Both are renewed so that the next
        // two writings cannot be refused for lack of them.
        computer.RefreshDailyMaxStepCount();
        f.Game.RefreshActionPoint();
        WritePlan(f, 2, low.t, low.a, low.l);
        f.Host.Tap(Info + "BackButton");
        f.Host.Advance(0.4f);
        // Slot 3 repeats the plan just written in slot 2, so the penalty applies to an already low
        // rating.
        WritePlan(f, 3, low.t, low.a, low.l);
        Assert.Equal(1, computer.videos[3].level);
    }

    [Fact]
    public void A_guest_is_credited_in_the_title_and_uses_an_invitation()
    {
        using var f = new MainSceneFixture(store =>
        {
            // The level is stored before the scene loads, because the invitations are read from
            // the controller as soon as it is up.
            var characters = new CharactersSaveData();
            characters.SetCharacterLevel(1, 2, 3); // row 2 of the table
            store.Set(GameSaveController.CharactersSaveKey, characters);
        });
        OpenComputer(f);
        var plan = WritePlanController.GetInstance();
        // Index 0 belongs to table row 2, the same offset that makes that guest Guest0.
        int before = plan.featPlayersCount[0];
        Assert.True(before > 0);
        // Two spaces pass WritePlan's length check and are really typed, yet the name must begin
        // with 视频标题, so a blank title counts as none.
        WritePlan(f, 0, 1, OpenAction(), 2, title: "  ", guestRow: 2);
        var v = ComputerController.GetInstance().videos[0];
        Assert.Equal("视频标题 feat." + CharacterTable.GetCharacterName(1, 2), v.videoName);
        Assert.Equal((1, 2), (v.featSex, v.featCharacterId));
        Assert.Equal(before - 1, plan.featPlayersCount[0]);
        Assert.True(f.Host.IsVisible(Info + "Picture/Feat"));
    }

    [Fact]
    public void A_title_over_eight_characters_is_cut_after_the_notice()
    {
        using var f = OpenComputer(new MainSceneFixture());
        f.Host.Tap(Slots + "Slot0");
        f.Host.TapWhenReady("WritePlan/TitleField");
        // Ten characters are sent in one go. The notice appears first, and after OK the field
        // holds the first eight.
        f.Host.Host.Input.TextInput("一二三四五六七八九十");
        f.Host.Advance(0.4f);
        Assert.Equal(WritePlanController.TitleTooLong, f.Host.Text("Prompts/Confirm/Card/Normal/Message"));
        f.Host.Tap(Ok);
        Assert.Equal("一二三四五六七八", WritePlanController.GetInstance().writePlanUi.planNameInputField.Text);
    }

    [Fact]
    public void Stage_marks_and_the_pulsing_button_follow_the_step()
    {
        using var f = OpenComputer(new MainSceneFixture());
        var computer = ComputerController.GetInstance();
        // The video arrives already cut, at step 3 with its finish flag set, so selecting it
        // should play the cut animation and leave only the upload open.
        computer.CreateNewPlan(new Video { theme = 1, action = 1, location = 1, Step = 3, videoName = "三", isFinishStep3 = true });
        computer.SelectVideo(0);
        var marks = computer.videoInterfaces[0].scheduleImages;
        // Marks count from 0, so indexes 2 and 3 are the cut and upload stages, both lit at step
        // 3.
        Assert.Equal(Sprites.StageCutOn, marks[2].Sprite);
        Assert.Equal(Sprites.StageUploadOn, marks[3].Sprite);
        var ui = computer.videoInformationUi;
        Assert.True(ui.uploadVideoButton.Interactable);
        Assert.False(ui.cutVideoButton.Interactable);
        Assert.False(ui.videoShootButton.Interactable);
        // Half a second in, the next stage's button must be away from scale 1 while a button that
        // is not next stays exactly at 1.
        f.Host.Advance(0.5f);
        Assert.NotEqual(1f, ui.uploadVideoButton.UniformScale);
        Assert.Equal(1f, ui.cutVideoButton.UniformScale);
        // the finish animation played once and the flag is spent
        Assert.Equal(1f, ui.cutVideoFinishedIcon.FillAmount);
        Assert.False(computer.videos[0].isFinishStep3);
        // With the flag spent, selecting the video again must still show a full icon, so the fill
        // cannot depend on the animation running.
        computer.SelectVideo(0);
        Assert.Equal(1f, ui.cutVideoFinishedIcon.FillAmount);
    }

    [Fact]
    public void Deleting_the_second_of_three_moves_the_third_up()
    {
        using var f = OpenComputer(new MainSceneFixture());
        var computer = ComputerController.GetInstance();
        // The three plans fill Slot0 to Slot2 in order, so Slot1 is 二.
        foreach (var name in new[] { "一", "二", "三" })
            computer.CreateNewPlan(new Video { theme = 1, action = 1, location = 1, Step = 1, videoName = name });
        f.Host.Tap(Slots + "Slot1");
        f.Host.TapWhenReady(Info + "DeleteButton");
        f.Host.TapWhenReady(Ok);
        // The wait lets the slots settle. The list closes the gap, so 三 is drawn in Slot1 and
        // Slot2 returns to its empty look.
        f.Host.Advance(0.6f);
        Assert.Equal(new[] { "一", "三" }, computer.videos.Select(v => v.videoName));
        Assert.Equal("三", f.Host.Text(Slots + "Slot1/Info/Name"));
        Assert.False(f.Host.IsVisible(Slots + "Slot2/Info"));
        Assert.True(f.Host.IsVisible(Slots + "Slot2/Empty"));
    }

    [Fact]
    public void All_six_themes_are_open_and_the_theme_list_shows_no_lock()
    {
        using var f = OpenComputer(new MainSceneFixture());
        f.Host.Tap(Slots + "Slot0");
        f.Host.Advance(0.3f);
        // The editor stays open throughout; each round reopens the list, checks one item and picks
        // it, and the button's text proves that the tap was accepted.
        for (int theme = 1; theme <= 6; theme++)
        {
            f.Host.Tap("WritePlan/ThemeButton");
            f.Host.Advance(0.3f);
            var item = f.Host.Node(Item("ThemeList", theme));
            // Only locks that are active along with all their parents count, so a hidden lock node
            // is allowed. The failure message gives the paths of any that are drawn.
            var locks = Descendants(item).Where(n => n.ActiveInHierarchy && n is ImageNode { Sprite: Sprites.IconLock }).ToList();
            Assert.True(locks.Count == 0, $"theme {theme} draws a lock at {string.Join(", ", locks.Select(n => n.Path))}");
            f.Host.Tap(Item("ThemeList", theme));
            f.Host.Advance(0.3f);
            Assert.Equal(StringsController.GetThemesString(theme) + "类型", f.Host.Text("WritePlan/ThemeButton/Name"));
        }
    }

    /// <summary>
    /// Walks depth first, each node before its own children, and leaves out the starting node
    /// itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node n)
    {
        foreach (var c in n.Children)
        {
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    [Fact]
    public void A_resumed_run_at_home_level_three_opens_the_same_eleven_actions()
    {
        // The reversed order 18, 17 ... 0 differs from the natural one, so a list that ignored the
        // saved order would be caught. Its first eleven are 18 down to 8.
        var order = Enumerable.Range(0, 19).Reverse().ToList();
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, actionPoint = 5, furnitureShopLevel = 3, actions = order }), resumed: true);
        var themes = ThemesController.GetInstance();
        var open = Enumerable.Range(1, 19).Where(themes.IsActionOpen).ToList();
        // Saved actions count from 0 and IsActionOpen from 1, hence a + 1. The expected set is 9
        // to 19, sorted because open is built in rising order.
        Assert.Equal(order.Take(11).Select(a => a + 1).OrderBy(a => a), open);
        // unlocked actions line up first, in unlock order
        var grid = themes.actionButtons[0].Parent!;
        // Here the order itself matters: the grid must begin Item18, Item17 and so on down to
        // Item8.
        Assert.Equal(order.Take(11).Select(a => "Item" + a), grid.Children.Take(11).Select(c => c.Name));
    }

    [Fact]
    public void A_trend_marker_is_hidden_for_a_locked_entry()
    {
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey,
            new PlayerRoundSaveData
            {
                sex = 1, characterId = 1, characterLevel = 1, actionPoint = 5, actions = Enumerable.Range(0, 19).ToList(),
                newsData = new NewsController.NewsData { isNewsOpen = true, themeBufferIndex = 2, themeBufferValue = 1, locationBufferIndex = 12, locationBufferValue = -1, actionBufferIndex = 18, actionBufferValue = 1 },
            }), resumed: true);
        OpenComputer(f);
        f.Host.Tap(Slots + "Slot0");
        f.Host.Advance(0.3f);
        var plan = WritePlanController.GetInstance();
        // The three lists are opened through the controller, without tapping, so each has been
        // refreshed before its markers are read.
        plan.OpenThemePrompt();
        plan.OpenLocationPrompt();
        plan.OpenActionPrompt();
        var marks = plan.writePlanNewsBuffUi;
        // The open theme is the control case: its marker shows, with the upward sprite for a value
        // of 1, so the two hidden ones cannot be explained by the news being off.
        Assert.True(marks.themeNewsBuffs[1].Active);
        Assert.Equal(Sprites.TrendUp, marks.themeNewsBuffs[1].Sprite);
        Assert.False(marks.locationNewsBuffs[11].Active);  // location 12 is locked without a car
        Assert.False(marks.actionNewsBuffs[17].Active);    // action 18 is not among the first three
    }
}
