/*
 * Replays awkward tap sequences on the computer, puzzle, plan and upload screens and checks that
 * each leaves the game whole. AtTheComputer opens a fresh scene at one video's information screen,
 * and its step decides which button that screen offers. The tests then tap by node path or call
 * the controllers directly, advance the host by hand, and look at both the screens and the video
 * lists. Controllers come from GetInstance, so they are fetched only once a fixture has built the
 * scene.
 */
namespace Clipverse.Tests.Game;

/// <summary>Fast or unlucky taps the autoplay bot found; each one used to break a screen.</summary>
[Collection("scene")]
public class RobustnessTests
{
    /// <summary>
    /// Step 1 leads to shooting, 2 to cutting and 3 to uploading, as the button names in the tests
    /// show. The fixture is returned undisposed, so each test binds it to a using variable.
    /// </summary>
    private static (MainSceneFixture f, Video video) AtTheComputer(byte step)
    {
        var f = new MainSceneFixture();
        f.PastStartView();
        var video = new Video { theme = 2, action = 4, location = 1, level = 3, Step = step, videoName = "稳", videoRatingValue = 30, day = 1, investmentPoint = 1 };
        f.AtVideo(video);
        return (f, video);
    }

    [Fact]
    public void Leaving_the_puzzle_waits_for_the_row_to_settle_and_the_next_row_is_whole()
    {
        var (f, _) = AtTheComputer(2);
        using var _f = f;
        f.Host.Tap("Computer/Monitor/Information/CutButton");
        f.Host.Advance(1.5f);
        var cut = CutVideoController.GetInstance();
        // The row opens with three equal values, which gives CheckCards something to clear. The
        // row is therefore still moving when the back button is tapped, and that tap must leave
        // the puzzle open.
        cut.SetRow(new[] { 0, 0, 0, 1, 2, 1, 2 });
        cut.CheckCards();
        f.Host.TapWhenReady("CutVideo/BackButton");
        Assert.True(cut.IsOpen);
        f.Host.Until(() => cut.IsSettled, 10, "the row");
        f.Host.Tap("CutVideo/BackButton");
        f.Host.Advance(0.5f);
        Assert.False(cut.IsOpen);
        f.Host.Tap("Computer/Monitor/Information/CutButton");
        f.Host.Advance(2f);
        // Seven is the length of the row set above; a reopened puzzle must have both its values
        // and its images complete.
        Assert.Equal(7, cut.PartValues.Count);
        Assert.Equal(7, cut.partImages.Count);
    }

    [Fact]
    public void The_puzzle_opens_for_taps_even_when_another_screen_took_the_end_slot()
    {
        var (f, _) = AtTheComputer(2);
        using var _f = f;
        f.Host.Tap("Computer/Monitor/Information/CutButton");
        bool other = false;
        // Replaces the end action while the puzzle is still opening. The flag proves that the
        // replacement ran, so the puzzle has to become tappable without relying on that slot.
        AnimatorStateController.SetEndAction(() => other = true);
        f.Host.Advance(1.5f);
        Assert.True(other);
        Assert.True(f.Host.CanTap("CutVideo/Card/Slot0"));
        Assert.True(f.Host.CanTap("CutVideo/BackButton"));
    }

    [Fact]
    public void A_reopened_plan_screen_has_no_ok_button_until_a_plan_is_chosen()
    {
        var (f, _) = AtTheComputer(1);
        using var _f = f;
        f.Host.Tap("Computer/Monitor/Information/BackButton");
        f.Host.Advance(0.4f);
        var plan = WritePlanController.GetInstance();
        // Slot0 holds the fixture's video, so Slot1 is an empty place and opens the plan screen.
        f.Host.Tap("Computer/Monitor/Videos/Slot1");
        plan.ChooseTheme(1);
        // FindIndex counts from zero and ChooseAction from one, hence the + 1. With no
        // interactable button the result would be 0.
        plan.ChooseAction(ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable) + 1);
        plan.ChooseLocation(1);
        // closed while the button is still popping in, then opened again
        f.Host.Frames(3);
        plan.CloseWritePlanPrompt();
        f.Host.TapWhenReady("Computer/Monitor/Videos/Slot1");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.CanTap("WritePlan/NextButton"));
        // Calls the controller directly, past the missing button: with no choices left from the
        // closed screen it must add nothing, so the fixture's video stays the only one.
        plan.WritePlan();
        Assert.Single(ComputerController.GetInstance().videos);
    }

    [Theory]
    [InlineData(1, "ShootButton")]
    [InlineData(2, "CutButton")]
    [InlineData(3, "UploadButton")]
    [InlineData(1, "DeleteButton")]
    public void The_information_screen_of_a_deleted_video_takes_no_more_taps(byte step, string button)
    {
        var (f, _) = AtTheComputer(step);
        using var _f = f;
        const string info = "Computer/Monitor/Information/", ok = "Prompts/Confirm/Card/Normal/OkButton";
        f.Host.Tap(info + "DeleteButton");
        f.Host.Until(() => f.Host.CanTap(ok), 2, "the delete question");
        f.Host.Tap(ok);
        // a quick thumb: whatever the closing screen still offers is pressed at once, a question answered yes
        var pressed = new List<string>();
        // The screen's own button is tried before OK, so a question raised by a late press would
        // be confirmed on a later pass. An untouched run simply plays 90 frames.
        for (int frame = 0; frame < 90; frame++)
        {
            if (f.Host.CanTap(info + button)) { pressed.Add(button); f.Host.Tap(info + button); }
            else if (f.Host.CanTap(ok)) { pressed.Add("OK"); f.Host.Tap(ok); }
            else f.Host.Frame();
        }
        Assert.Empty(pressed);
        Assert.Empty(ComputerController.GetInstance().videos);
        Assert.Empty(VideosController.GetInstance().videos);
        Assert.False(f.Host.IsVisible(info.TrimEnd('/')));
        Assert.True(f.Host.CanTap("Computer/Monitor/Videos/Slot0"));
    }

    [Fact]
    public void The_investment_offer_uploads_once()
    {
        var (f, _) = AtTheComputer(3);
        using var _f = f;
        // Scripts the random draw so that the investment offer comes up on every run of the test.
        f.Host.Random.Script(0.1);
        f.Host.Tap("Computer/Monitor/Information/UploadButton");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        f.Host.Advance(0.5f);
        var offer = UploadVidoeGameController.GetInstance();
        // Two calls in a row act as a double tap on the offer; the video must still move from the
        // computer to the uploaded list just once.
        offer.Upload();
        offer.Upload();
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        f.Host.TapWhenReady("Prompts/Confirm/Card/Normal/OkButton");
        Assert.Single(VideosController.GetInstance().videos);
        Assert.Empty(ComputerController.GetInstance().videos);
    }
}
