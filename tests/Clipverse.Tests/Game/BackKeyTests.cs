/*
 * Presses the back key in the room, in stacked panels, behind locks and in the lobby, and watches
 * what closes and whether the app is asked to quit. Platform.Quit is replaced with a counter, so a
 * quit shows up as a number instead of ending anything. ButtonSwitch.CheckIsButtonOpen returns
 * true while a dialog or the night holds the button lock, and several tests read it to tell
 * whether that lock was kept or given back.
 */
namespace Clipverse.Tests.Game;

/// <summary>
/// The back key (Esc on the desktop) taps the top-most open dialog's cancel, a notice's OK or the
/// open panel's close button, through the same hit-test as a finger; from the lobby or the room with
/// nothing open it closes the app.
/// </summary>
[Collection("scene")]
public class BackKeyTests
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";

    /// <summary>
    /// Returns a function for the count because the lambda keeps changing the captured variable; a
    /// plain int would be copied as 0. The caller owns the fixture and must dispose it.
    /// </summary>
    private static (MainSceneFixture f, Func<int> quits) InTheRoom()
    {
        var f = new MainSceneFixture();
        int quits = 0;
        f.Host.Platform.Quit = () => quits++;
        f.PastStartView();
        return (f, () => quits);
    }

    /// <summary>
    /// Waits until the cancel button can really be tapped, since a back press during the opening
    /// would find no button to hit.
    /// </summary>
    private static void AskToSleep(MainSceneFixture f)
    {
        f.Host.Tap("Room/Bed");
        f.Host.Until(() => f.Host.CanTap(Dialog + "CancelButton"), 2, "the sleep question");
    }

    [Fact]
    public void It_answers_a_question_with_cancel_and_a_notice_with_its_ok()
    {
        var (f, quits) = InTheRoom();
        using var _ = f;
        AskToSleep(f);
        f.Host.Back();
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        Assert.False(TimeController.GetInstance().IsNight);
        // the question's cancel gave the lock back: the bed answers again
        Assert.False(ButtonSwitch.CheckIsButtonOpen());

        // A notice is closed through its OK, so the callback must run; it is checked right after
        // the key press, with no frames advanced.
        bool acknowledged = false;
        f.Confirm.ActiveNormal(() => acknowledged = true, ComputerController.DailyLimitText);
        f.Host.Until(() => f.Host.CanTap(Dialog + "OkButton"), 2, "the notice");
        f.Host.Back();
        Assert.True(acknowledged);
        Assert.Equal(0, quits());
    }

    [Fact]
    public void It_closes_the_innermost_panel_first_and_quits_only_from_the_room()
    {
        var (f, quits) = InTheRoom();
        using var _ = f;
        f.Host.Tap("Room/Computer");
        f.Host.TapWhenReady("Computer/Monitor/Videos/Slot0");
        f.Host.TapWhenReady("WritePlan/ThemeButton");
        f.Host.Advance(0.4f);
        // Listed from the innermost to the outermost, the order in which the presses must close
        // them. Each panel is checked as visible just before its own press, so a press that closed
        // two at once would fail on the next turn.
        string[] open = { "WritePlan/ThemeList", "WritePlan", "Computer" };
        foreach (var panel in open)
        {
            Assert.True(f.Host.IsVisible(panel));
            f.Host.Back();
            f.Host.Advance(0.5f);
            Assert.False(f.Host.IsVisible(panel), $"the back key left {panel} open");
            Assert.Equal(0, quits());
        }
        // the room with nothing open: the app closes (the window's exit saves the run)
        f.Host.Back();
        Assert.Equal(1, quits());
    }

    public enum Lock { Blocked, NotInteractable, Covered, Night }

    [Theory]
    [InlineData(Lock.Blocked)]
    [InlineData(Lock.NotInteractable)]
    [InlineData(Lock.Covered)]
    [InlineData(Lock.Night)]
    public void A_locked_or_covered_button_is_never_pressed_and_nothing_quits(Lock kind)
    {
        var (f, quits) = InTheRoom();
        using var _ = f;
        var host = f.Host;
        // Describes the state the lock must preserve. It is evaluated before the key presses as
        // well as after them, because a setup that never took hold would otherwise pass unnoticed.
        Func<bool> untouched;
        switch (kind)
        {
            case Lock.Blocked:
                AskToSleep(f);
                // Blocks input as a whole, while the next case disables just the cancel button. In
                // both the question must stay open and keep its lock.
                host.Host.Input.Blocked = true;
                untouched = () => host.IsVisible("Prompts/Confirm") && ButtonSwitch.CheckIsButtonOpen();
                break;
            case Lock.NotInteractable:
                AskToSleep(f);
                f.Confirm.cancelButton.Interactable = false;
                untouched = () => host.IsVisible("Prompts/Confirm") && ButtonSwitch.CheckIsButtonOpen();
                break;
            case Lock.Covered:
                // the upload's result screen lies over the open computer, whose close button is its back button
                host.Tap("Room/Computer");
                host.Advance(0.4f);
                // A plan at Step 3 offers the upload button, so the result screen can be reached
                // without playing through the production steps.
                ComputerController.GetInstance().CreateNewPlan(new Video
                {
                    theme = 3, action = 3, location = 1, level = 4, Step = 3, videoName = "盖住了", videoRatingValue = 60, day = 1, investmentPoint = 1,
                });
                host.Tap("Computer/Monitor/Videos/Slot0");
                host.Advance(0.4f);
                // Scripts the random draw so that the upload runs the same way each time.
                host.Random.Script(0.9);
                host.Tap("Computer/Monitor/Information/UploadButton");
                host.Until(() => host.CanTap(Dialog + "OkButton"), 2, "the upload question");
                host.Tap(Dialog + "OkButton");
                host.Advance(0.6f);
                Assert.True(host.IsVisible("Result"));
                untouched = () => ComputerController.GetInstance().IsOpen && host.IsVisible("Result");
                break;
            // Night: the sleep question is accepted and the keys are pressed while the night is
            // still running.
            default:
                AskToSleep(f);
                host.Tap(Dialog + "OkButton");
                host.Advance(0.5f);
                untouched = () => TimeController.GetInstance().IsNight && ButtonSwitch.CheckIsButtonOpen();
                break;
        }
        Assert.True(untouched(), "the lock was not in place");
        // Pressed twice, so that a first press which wrongly closed something would be followed by
        // one that could quit.
        host.Back();
        host.Back();
        Assert.True(untouched(), "the back key got through the lock");
        Assert.Equal(0, quits());
        // Lifts the block set in the first case before the fixture is disposed; in the other cases
        // it changes nothing.
        host.Host.Input.Blocked = false;
    }

    [Fact]
    public void In_the_lobby_it_closes_the_character_choice_and_then_quits()
    {
        using var f = new LobbySceneFixture();
        int quits = 0;
        f.Host.Platform.Quit = () => quits++;
        f.PressStart();
        // The card opens with a delay, and its close button has to be tappable before the back key
        // can use it.
        f.Host.Until(() => f.Host.CanTap("Lobby/ChooseCharacter/Card/CloseButton"), 2, "the character choice");
        f.Host.Back();
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Lobby/ChooseCharacter"));
        Assert.Equal(0, quits);
        f.Host.Back();
        Assert.Equal(1, quits);
    }
}
