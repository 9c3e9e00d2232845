/*
 * Drives the tutorial through the lobby or straight in the main scene, and checks what it shows,
 * locks, logs and saves. StartNewRun passes the lobby screens until the tutor speaks;
 * GuideFollower.PlayTo then acts up to a given step and calls BeforeAction ahead of each action,
 * and the long test hangs its extra probes on that hook. The small helpers either tell whether a
 * screen is ready for a probe, or run one and check that the step has not moved. Controllers come
 * from static GetInstance calls, so a fixture has to exist before Teaching or a helper is used.
 */
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;
using Clipverse.Engine.Views;

namespace Clipverse.Tests.Game;

/// <summary>
/// The guided first run of a new account, played only through taps on the real screens: from the
/// lobby's start button through the 41 steps to the goal screen.
/// </summary>
[Collection("scene")]
public class GuidedRunTests
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    /// <summary>
    /// Looked up again at each use, so a test that restarts the app holds no controller from before
    /// the restart.
    /// </summary>
    private static TeachingController Teaching => TeachingController.GetInstance();

    /// <summary>The lobby's way into a new run: start, a character, a channel name.</summary>
    private static void StartNewRun(LobbySceneFixture f, string? channel)
    {
        // The order is that of the screens: each wait ends when the next control can take a tap.
        // On return the tutor's conversation is open, so callers can check step 1 at once.
        f.PressStart();
        Assert.True(f.Host.IsVisible("Lobby/ChooseCharacter"), "a new account chooses a character");
        f.Host.Tap(Paths.Characters[0]);
        f.Host.Until(() => f.Host.CanTap(Paths.ChannelInput), 2, "the name screen");
        // the name screen keeps the last channel name; a new one is typed only for a new account
        if (channel != null)
        {
            f.Host.Tap(Paths.ChannelInput);
            f.Host.Host.Input.TextInput(channel);
        }
        f.Host.Tap(Paths.ChannelOk);
        f.Ok();
        // The scene type alone is not enough: the wait goes on until loading is over too, and the
        // tutor is awaited after that.
        f.Host.Until(() => f.Host.Host.Current is MainScene && !f.Host.Host.IsLoading, 10, "the main scene");
        f.Host.Until(() => TeachingController.GetInstance().IsConversationOpen, 3, "the tutor");
    }

    /// <summary>The log of a whole guided run: each step's start and end, and its own line between.</summary>
    private static List<string> ExpectedLog()
    {
        // One entry per step, the first for step 1 and the last for step 41. Null marks a step
        // that logs no line of its own, such as 15 and 16. With 7 nulls the whole log has 41
        // starts, 41 ends and 34 lines between, 116 entries.
        string?[] lines =
        {
            "Task1-OK", "Task2-OK", "ExtraTask1-OK", "ExtraTask2-OK", "ExtraTask2-OK", "ExtraTask4-OK", "ExtraTask2-OK",
            "ExtraTask4-OK", "ExtraTask2-OK", "ExtraTask4-OK", "ExtraTask4-OK", "Task6-OK", "ExtraTask4-OK", "Task11-OK",
            null, null, "Task11-OK", null, "Task11-OK", null, "Task11-OK", "ExtraTask4-OK", "Task11-OK", null,
            "Task11-OK", null, null, "Task22-OK", "Task23-OK", "Task24-OK", "Task25-OK", "Task26-OK", "Task27-OK",
            "Task28-OK", "Task29-OK", "Task30-OK", "Task31-OK", "Task32-OK", "Task33-OK", "Task34-OK", "Task35-OK",
        };
        var log = new List<string>();
        foreach (var line in lines)
        {
            log.Add(TeachingController.StartedLog);
            if (line != null) log.Add(line);
            log.Add(TeachingController.CompletedLog);
        }
        return log;
    }

    [Fact]
    public void A_new_account_is_guided_through_taps_from_the_lobby_to_the_goal_screen()
    {
        // Log is static and outlives the test, so the old sink is kept and put back in the finally
        // block even when an assertion fails. The list is hooked in before the fixture starts the
        // game, or the start of step 1 could be lost.
        var log = new List<string>();
        var sink = TeachingController.Log;
        TeachingController.Log = log.Add;
        try
        {
            using var f = new LobbySceneFixture();
            StartNewRun(f, "新人报到");
            var host = f.Host;
            // the tutor starts the run; the goal screen waits for the end of the guide
            Assert.Equal(1, Teaching.CurrentStep);
            Assert.False(host.IsVisible("Prompts/StartView"));
            Assert.Equal(TeachingConversations.Lines(1)[0], ((Clipverse.Engine.Nodes.TextNode)host.Node("Teaching/Conversation/Panel/Bubble/Content")).Text);

            var checks = new SortedSet<int>();
            // The hook runs before each action, many times within one step, so the checks set lets
            // each probe pass once. It also proves afterwards that no probe was skipped because
            // its screen never came up.
            var g = new GuideFollower(host)
            {
                BeforeAction = step =>
                {
                    // the first upload is always the plain one
                    Assert.False(UploadVidoeGameController.GetInstance().IsOpen, $"step {step}: the investment offer");
                    // A step can be running before its list is on screen, so the probe waits for
                    // ListUp. The step is noted after the probe has passed.
                    if (step is 6 or 8 or 10 && !checks.Contains(step) && ListUp(step)) { ListCannotBeClosed(host, step); checks.Add(step); }
                    // Add returns true the first time alone, so here it is both the guard and the
                    // note; nothing on screen has to be awaited.
                    if (step == 13 && checks.Add(13))
                    {
                        // the first video cannot be left half made: its ways out are shut, and look it
                        Assert.All(Teaching.closeButtonTask.LeaveButtons(), b =>
                        {
                            Assert.False(b!.Interactable, b.Path);
                            Assert.Equal(TeachingController.ShutAlpha, b.Alpha);
                        });
                    }
                    // The help can be opened and closed here without disturbing a swap, since the
                    // row is at rest. The follower makes its own move right after the probe.
                    if (step == 22 && !checks.Contains(22) && EditWaitsForATap()) { GuideCloseLeavesTheStep(host, 22); checks.Add(22); }
                    if (step == 39 && !checks.Contains(39) && ConfirmController.GetInstance().confirmPrompt.State == ViewState.Visible)
                    {
                        SleepCannotBeCancelled(host);
                        checks.Add(39);
                    }
                },
            };
            // There is no step 42 to run: PlayTo returns for it once MissionCount has passed 41,
            // which is the end of the sequence.
            g.PlayTo(TeachingController.StepCount + 1);

            // Steps whose marker the follower tapped. A step that is missing went by without one:
            // 6, 8 and 10, for example, are passed by choosing from a list.
            Assert.Equal(new[] { 2, 4, 5, 7, 9, 11, 13, 15, 16, 18, 20, 24, 26, 27, 29, 31, 33, 35, 36, 38 }, g.MarkedSteps);
            Assert.Equal(new[] { 6, 8, 10, 13, 22, 39 }, checks);
            Assert.Equal(ExpectedLog(), log);
            // the goal screen, the buttons back, the tutorial marked done
            host.Until(() => host.CanTap(Paths.StartRun), 3, "the goal screen");
            Assert.Equal(1, TimeController.GetInstance().totalDay);
            Assert.Single(VideosController.GetInstance().videos);
            Assert.False(GameSaveController.GetInstance().gameSaveData.isNeedTeaching);
            // The counterpart of the check at step 13: what the guide had shut must take taps
            // again and be drawn at full alpha. The cancel button and the theme list's close
            // button are added because LeaveButtons does not stand for them.
            var buttons = Teaching.closeButtonTask;
            Assert.All(buttons.LeaveButtons().Append(buttons.CancelButton).Append(buttons.themeCloseButton), b =>
            {
                Assert.NotNull(b);
                Assert.True(b.Interactable, b.Path);
                Assert.Equal(1, b.Alpha);
            });

            // the sequence is over: neither call starts anything
            int count = Teaching.MissionCount;
            // The calls still move MissionCount on, as the last check of this block shows, so the
            // proof is that a count beyond the last step finds no task, talk or marker.
            Teaching.Complete();
            Teaching.Active();
            host.Advance(1);
            Assert.False(Teaching.IsTaskRunning);
            Assert.False(Teaching.IsConversationOpen);
            Assert.Null(Teaching.MarkerOnScreen());
            Assert.True(Teaching.MissionCount > count);

            // closing the app saves the account with the tutorial done
            host.Host.Current!.OnQuit();
            // A second store reads the file back from disk, so the check does not rest on what the
            // running game holds in memory.
            var file = new KeyValueStore(f.SavePath);
            file.Load();
            Assert.False(file.Get<GameSaveData>(GameSaveController.GameSaveKey)!.isNeedTeaching);

            // a later edit of the same run: the clip guide's close button only closes the guide
            host.Tap(Paths.StartRun);
            host.Advance(0.5f);
            PlanAndShootAVideo(host);
            // Taken afresh, because the calls after the end raised the count. From here on it must
            // stay put.
            count = Teaching.MissionCount;
            // Step 0 is what CurrentStep gives when no guided step is running.
            GuideCloseLeavesTheStep(host, 0);
            Assert.Equal(count, Teaching.MissionCount);
            Assert.Equal(new[] { 6, 8, 10, 13, 22, 39 }, checks);
        }
        finally
        {
            TeachingController.Log = sink;
        }
    }

    /// <summary>
    /// Callers pass 6, 8 or 10, so the default arm stands for step 10, the location list.
    /// </summary>
    private static bool ListUp(int step)
    {
        var ui = WritePlanController.GetInstance().writePlanUi;
        var list = step switch { 6 => ui.themePrompt, 8 => ui.actionPrompt, _ => ui.locationPrompt };
        return list.State == ViewState.Visible;
    }

    /// <summary>
    /// Tests the lock twice: the button must refuse a tap by its own account, and a raw tap at its
    /// centre must change nothing. The pause after the tap gives a closing list time to vanish
    /// before it is looked for.
    /// </summary>
    private static void ListCannotBeClosed(TestHost host, int step)
    {
        var name = step switch { 6 => "ThemeList", 8 => "ActionList", _ => "LocationList" };
        var close = $"WritePlan/{name}/Card/CloseButton";
        Assert.False(host.CanTap(close), $"step {step}: the list's close button still takes taps");
        host.TapAt(host.Node(close).WorldCenter);
        host.Advance(0.5f);
        Assert.True(host.IsVisible("WritePlan/" + name), $"step {step}: the list closed without a choice");
        Assert.Equal(step, Teaching.CurrentStep);
    }

    /// <summary>
    /// Needs the sleep question on screen. After a raw tap on the cancel button the same question
    /// must still be there, with its text, the night not begun and step 39 still running.
    /// </summary>
    private static void SleepCannotBeCancelled(TestHost host)
    {
        Assert.False(host.CanTap(Dialog + "CancelButton"));
        host.TapAt(host.Node(Dialog + "CancelButton").WorldCenter);
        host.Advance(0.5f);
        Assert.True(host.IsVisible("Prompts/Confirm"), "the sleep question was declined");
        Assert.Equal(StringsController.GetSleepText(), host.Text(Dialog + "Message"));
        Assert.False(TimeController.GetInstance().IsNight);
        Assert.Equal(39, Teaching.CurrentStep);
    }

    /// <summary>
    /// True when the editing screen is at rest: open, row settled, no mask and no help page over
    /// it. The follower asks for the same before a swap, and for action points as well.
    /// </summary>
    private static bool EditWaitsForATap()
    {
        var cut = CutVideoController.GetInstance();
        return cut.IsOpen && cut.IsSettled && !cut.mask.Active && !HelperController.GetInstance().IsShowing;
    }

    /// <summary>Opens the editing help with its button and closes it: the guided run stays as it was.</summary>
    private static void GuideCloseLeavesTheStep(TestHost host, int step)
    {
        // The editing screen must already be open. The expected step is passed in, so the same
        // probe serves inside the guide (22) and after it (0).
        host.Until(() => host.CanTap(Paths.EditHelp), 3, "the help button");
        host.Tap(Paths.EditHelp);
        host.Until(() => host.CanTap(Paths.HelpOk), 2, "the editing help");
        host.Tap(Paths.HelpOk);
        host.Advance(0.5f);
        Assert.False(host.IsVisible("Prompts/Helper"));
        Assert.True(host.IsVisible("CutVideo"));
        Assert.Equal(step, Teaching.CurrentStep);
        Assert.False(Teaching.IsConversationOpen);
        Assert.Null(Teaching.MarkerOnScreen());
    }

    /// <summary>A second video of the run, through the plan and the shoot into the editing screen.</summary>
    private static void PlanAndShootAVideo(TestHost host)
    {
        // Waits before tapping because screens slide or fade in between the taps; the path doubles
        // as the text that names the wait if it runs out.
        void TapWhenReady(string path)
        {
            host.Until(() => host.CanTap(path), 5, path);
            host.Tap(path);
        }
        TapWhenReady(Paths.Computer);
        TapWhenReady(Paths.Slots[0]);
        TapWhenReady(Paths.ThemeButton);
        TapWhenReady(Paths.ThemeItems[1]);
        TapWhenReady(Paths.ActionButton);
        // Not all actions need be open for a theme, so the first one that takes taps is chosen: if
        // that is at index 3, the tap goes to Item3. With none open FindIndex gives -1, and the
        // wait for Item-1 runs out.
        int action = ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable);
        TapWhenReady($"WritePlan/ActionList/Card/Grid/Item{action}");
        TapWhenReady(Paths.LocationButton);
        TapWhenReady(Paths.LocationItems[2]);
        TapWhenReady(Paths.PlanNext);
        // A rating takes two taps, both on the same path, here after the plan and again after the
        // shoot.
        TapWhenReady(Paths.RatingTap);
        TapWhenReady(Paths.RatingTap);
        TapWhenReady(Paths.Shoot);
        TapWhenReady(Paths.ShootConfirm);
        TapWhenReady(Paths.RatingTap);
        TapWhenReady(Paths.RatingTap);
        TapWhenReady(Paths.Cut);
        // Leaves the screen at rest, ready for the help probe that the caller runs next.
        host.Until(() => CutVideoController.GetInstance().IsSettled && !CutVideoController.GetInstance().mask.Active, 3, "the editing screen");
    }

    /// <summary>
    /// Quitting at step 17 leaves the tutorial undone. The new run must drop the half-made video
    /// and start at step 1, while the channel name, which belongs to the account, stays; that is
    /// why StartNewRun gets null the second time.
    /// </summary>
    [Fact]
    public void A_run_quit_half_way_through_the_guide_is_guided_again_from_step_1_in_a_new_run()
    {
        using var f = new LobbySceneFixture();
        StartNewRun(f, "半途频道");
        new GuideFollower(f.Host).PlayTo(17);
        Assert.Single(ComputerController.GetInstance().videos);
        // the app closes in the middle of the guide
        f.Host.Host.Current!.OnQuit();
        f.Restart(TimeSpan.FromMinutes(10));

        StartNewRun(f, null);
        Assert.Equal(1, Teaching.CurrentStep);
        Assert.Empty(ComputerController.GetInstance().videos);
        Assert.Equal(0, TimeController.GetInstance().totalDay);
        Assert.Equal("半途频道", GameSaveController.GetInstance().gameSaveData.channelName);
        // Going on to step 4 shows that the guide also works on the new run's screens, not just
        // that its counter was reset.
        new GuideFollower(f.Host).PlayTo(4);
        f.Host.Until(() => Teaching.tasksUi.extraTasks[0]!.IsOnScreen, 2, "the new plan's marker");
    }

    /// <summary>
    /// Step 1 is already running while the notice is up, but the talk is held back. Closing the
    /// notice lets the tutor speak without moving the step.
    /// </summary>
    [Fact]
    public void A_notice_open_when_the_guide_starts_is_read_before_the_tutor_speaks()
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        f.Host.Advance(0.1f);
        // as the start tells a mended save
        f.Confirm.ActiveNormal(null, SaveNotices.SaveRestoredText);
        f.Host.Advance(1);
        Assert.Equal(1, Teaching.CurrentStep);
        Assert.False(Teaching.IsConversationOpen);
        Assert.Equal(SaveNotices.SaveRestoredText, f.Host.Text(Dialog + "Message"));
        f.Host.Tap(Dialog + "OkButton");
        f.Host.Until(() => Teaching.IsConversationOpen, 1, "the tutor");
        Assert.Equal(1, Teaching.CurrentStep);
    }

    /// <summary>
    /// The tap on the marker opens the shooting screen at once, while the tutor follows a moment
    /// later. A raw tap on the confirm button in that gap must not count as an answer: the video
    /// stays at its Step 1 and no rating opens.
    /// </summary>
    [Fact]
    public void The_answers_cannot_be_taken_while_the_shooting_screen_opens_before_the_tutor_explains_them()
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        new GuideFollower(f.Host).PlayTo(13);
        f.Host.Until(() => Teaching.MarkerOnScreen() != null, 2, "the shoot button's marker");
        f.Host.TapAt(Teaching.MarkerOnScreen()!.Centre);
        Assert.True(VideoShootController.GetInstance().IsOpen);
        Assert.False(f.Host.CanTap(Paths.ShootConfirm));
        f.Host.TapAt(f.Host.Node(Paths.ShootConfirm).WorldCenter);
        f.Host.Until(() => Teaching.IsConversationOpen, 1, "the tutor on shooting");
        Assert.Equal(14, Teaching.CurrentStep);
        Assert.Equal(1, ComputerController.GetInstance().videos[0].Step);
        Assert.False(VideoRatingController.GetInstance().IsOpen);
    }

    /// <summary>
    /// VisibleCharacters is -1 when the whole line is shown. The first tap does just that and
    /// leaves step 3 running; the second ends the talk, and after one more frame step 4 is running.
    /// </summary>
    [Fact]
    public void A_tap_shows_a_line_still_typing_whole_and_a_one_line_conversation_ends_on_the_next_tap()
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        new GuideFollower(f.Host).PlayTo(3);
        var ui = Teaching.conversationUi;
        f.Host.Until(() => ui.uiView.State == ViewState.Visible, 1, "the speech view");
        Assert.Single(Teaching.conversation.contents);
        Assert.True(ui.typewriter.IsTyping);
        Assert.False(ui.nextHint.Active);

        f.Host.Tap(GuideFollower.SpeechTap);
        Assert.Equal(-1, ui.content.VisibleCharacters);
        Assert.True(ui.nextHint.Active);
        Assert.False(Teaching.conversation.isEnd);
        Assert.Equal(3, Teaching.CurrentStep);

        f.Host.Tap(GuideFollower.SpeechTap);
        f.Host.Frame();
        Assert.Equal(4, Teaching.CurrentStep);
        Assert.NotEqual(ViewState.Visible, ui.uiView.State);
    }

    /// <summary>
    /// Quit is replaced by a flag, so leaving the game would be noticed. The first press finishes
    /// the typing and the second goes to the next line: a ConversationCount of 1 after two presses
    /// shows that the first did not skip a line.
    /// </summary>
    [Fact]
    public void The_back_key_goes_on_with_the_talk_instead_of_leaving_the_game()
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        bool quit = false;
        f.Host.Platform.Quit = () => quit = true;
        f.Host.Until(() => Teaching.conversationUi.uiView.State == ViewState.Visible, 2, "the tutor");
        f.Host.Host.BackKey();
        f.Host.Frame();
        Assert.Equal(-1, Teaching.conversationUi.content.VisibleCharacters);
        f.Host.Host.BackKey();
        f.Host.Frame();
        Assert.Equal(1, Teaching.ConversationCount);
        Assert.False(quit);
    }

    /// <summary>
    /// NextStep is called directly, so it moves a line at each call without first finishing the
    /// typing as a tap does. A talk of n lines takes n calls: with three lines the count is 2 after
    /// two calls, and the third call sets isEnd.
    /// </summary>
    [Fact]
    public void Next_step_walks_a_conversation_line_by_line_and_ends_it_after_the_last()
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        f.Host.Advance(1);
        var one = new TeachingController.Conversation(new[] { "一句话" });
        Teaching.ActiveConversation(one);
        Teaching.NextStep();
        Assert.True(one.isEnd);

        var three = new TeachingController.Conversation(new[] { "甲", "乙", "丙" });
        Teaching.ActiveConversation(three);
        Teaching.NextStep();
        Teaching.NextStep();
        Assert.False(three.isEnd);
        Assert.Equal(2, Teaching.ConversationCount);
        Teaching.NextStep();
        Assert.True(three.isEnd);
    }

    /// <summary>
    /// 0 and 42 lie just outside the valid range. Such a step gives null instead of an exception,
    /// while each step from 1 to 41 has a task.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(42)]
    [InlineData(-1)]
    public void Only_steps_1_to_41_exist(int step)
    {
        using var f = new MainSceneFixture(_ => { }, tutorialDone: false);
        Assert.Null(Teaching.GetTeachingTask(step));
        for (int s = 1; s <= TeachingController.StepCount; s++) Assert.NotNull(Teaching.GetTeachingTask(s));
    }
}
