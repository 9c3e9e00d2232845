/*
 * Plays the video cutting puzzle, a row of seven clips in which runs of equal clips are cut for
 * points. Puzzle opens it through the computer screen with a plan at step 2, and the tests then
 * set the row, swap clips by tapping or call the controller directly. Cuts and refills are
 * animated, so Settle waits for them before results are read. Scripted random values fix the clips
 * dealt and the final report roll.
 */
namespace Clipverse.Tests.Game;

[Collection("scene")]
public class CutVideoTests
{
    /// <summary>
    /// The caller must dispose the returned fixture, which the tests do through a second using
    /// variable. A yellowPoint is written to the settings before the puzzle opens and becomes the
    /// risk added by each AddYellowValue.
    /// </summary>
    private static (MainSceneFixture f, CutVideoController cut, Video video) Puzzle(int? yellowPoint = null)
    {
        var f = new MainSceneFixture();
        f.PastStartView();
        if (yellowPoint != null) DataController.GetInstance().cutVideoDataSetting.yellowPoint = yellowPoint.Value;
        var computer = ComputerController.GetInstance();
        var video = new Video { theme = 2, action = 4, location = 1, Step = 2, videoName = "剪", videoRatingValue = 30, day = 1, investmentPoint = 1 };
        f.Host.Tap("Room/Computer");
        f.Host.Advance(0.4f);
        computer.CreateNewPlan(video);
        f.Host.Tap("Computer/Monitor/Videos/Slot0");
        f.Host.TapWhenReady("Computer/Monitor/Information/CutButton");
        f.Host.Advance(1.5f); // the opening animation holds taps back
        return (f, CutVideoController.GetInstance(), video);
    }

    /// <summary>
    /// The last swap can end the puzzle, leaving no settled row to wait for, so a closed screen or
    /// the rating prompt ends the wait too.
    /// </summary>
    private static void Settle(MainSceneFixture f, CutVideoController cut) =>
        f.Host.Until(() => cut.IsSettled || !cut.IsOpen || f.Host.IsVisible("Prompts/VideoRating"), 30, "the row to settle");

    /// <summary>
    /// The first tap picks a clip and the second swaps it with the other slot; the slots need not
    /// be adjacent.
    /// </summary>
    private static void Swap(MainSceneFixture f, int a, int b)
    {
        f.Host.Tap("CutVideo/Card/Slot" + a);
        f.Host.Tap("CutVideo/Card/Slot" + b);
    }

    private static int Points(int kind, int count) => DataController.GetInstance().GetCutVideoPoint(kind, count);

    [Fact]
    public void The_dealt_row_never_has_equal_neighbours()
    {
        var (f, cut, _) = Puzzle();
        using var _f = f;
        // Equal neighbours are forbidden altogether, which is stricter than merely dealing no run.
        for (int i = 1; i < 7; i++) Assert.NotEqual(cut.PartValues[i - 1], cut.PartValues[i]);
        Assert.Equal(DataController.GetInstance().GetCutVideoPoint(f.Game.playerData.cutVideoLevel), cut.ActionPointsLeft);
    }

    [Fact]
    public void A_swap_without_a_run_still_costs_a_swap_and_far_swaps_are_allowed()
    {
        var (f, cut, _) = Puzzle();
        using var _f = f;
        cut.SetRow(new[] { 0, 1, 2, 0, 1, 2, 0 });
        int swaps = cut.ActionPointsLeft;
        // Slots 0 and 5 hold 0 and 2, so the row becomes 2 1 2 0 1 0 0. The two 0s at the end are
        // not enough for a cut, yet the swap is spent.
        Swap(f, 0, 5);
        Assert.False(cut.IsSettled);
        Settle(f, cut);
        Assert.Equal(new[] { 2, 1, 2, 0, 1, 0, 0 }, cut.PartValues);
        Assert.Equal(swaps - 1, cut.ActionPointsLeft);
        Assert.Equal(0, cut.ScoreBuffer);
        Assert.Equal(0, cut.Score);
    }

    [Fact]
    public void A_row_of_seven_equal_clips_is_cut_whole_and_dealt_again()
    {
        var (f, cut, _) = Puzzle();
        using var _f = f;
        cut.SetRow(new[] { 0, 0, 0, 0, 0, 0, 0 });
        // The refill takes these draws in slot order. They alternate so that the new row holds no
        // run and nothing further is cut; they must be scripted before CheckCards starts the cut.
        f.Host.Random.Script(1, 2, 1, 2, 1, 2, 1);
        cut.CheckCards();
        Settle(f, cut);
        Assert.Equal(new[] { 1, 2, 1, 2, 1, 2, 1 }, cut.PartValues);
        Assert.Equal(Math.Min(Points(0, 7), CutVideoController.MaxScore), cut.Score);
    }

    [Fact]
    public void A_cut_closes_the_gap_and_the_joined_run_is_cut_before_any_refill()
    {
        var (f, cut, _) = Puzzle();
        using var _f = f;
        // Cutting the three 1s joins two pairs of 0s into a run of four that was not there before.
        // The scripted refill has no run, so exactly these two cuts score.
        cut.SetRow(new[] { 0, 0, 1, 1, 1, 0, 0 });
        f.Host.Random.Script(0, 1, 2, 0, 1, 2, 0);
        cut.CheckCards();
        // the 1s go first and the four 0s close up into a run, with nothing dealt yet
        f.Host.Until(() => cut.ScoreBuffer > 0, 10, "the first cut");
        Assert.Equal(Points(1, 3), cut.ScoreBuffer);
        Assert.Equal(new[] { 0, 0, 0, 0 }, cut.PartValues);
        // The buffer grows with the second cut, so a change from the first cut's points marks the
        // moment to read it, before it is poured into the score.
        f.Host.Until(() => cut.ScoreBuffer != Points(1, 3), 10, "the second cut");
        int buffers = cut.ScoreBuffer;
        Assert.Equal(Points(1, 3) + Points(0, 4), buffers);
        Settle(f, cut);
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2, 0 }, cut.PartValues);
        Assert.Equal(7, cut.PartValues.Count);
        Assert.Equal(Math.Min(buffers, CutVideoController.MaxScore), cut.Score);
    }

    [Fact]
    public void The_score_stops_at_fifty_and_the_risk_at_a_hundred()
    {
        var (f, cut, _) = Puzzle(yellowPoint: 10);
        using var _f = f;
        // 48 goes in whole, then 10 more would make 58. The score stops at 50 and the surplus is
        // dropped, leaving the buffer at 0.
        cut.AddScoreToBuffer(48);
        cut.AddScore();
        cut.AddScoreToBuffer(10);
        cut.AddScore();
        Assert.Equal(50, cut.Score);
        Assert.Equal(0, cut.ScoreBuffer);
        // Score and risk are right at once, but their texts roll, so a second passes before they
        // are read.
        f.Host.Advance(1);
        Assert.Equal("50/50", f.Host.Text("CutVideo/Stats/Score"));
        for (int i = 0; i < 3; i++) cut.AddYellowValue();
        Assert.Equal(30, cut.YellowValue);
        // Ten more steps of 10 on top of 30 would give 130; the risk must stop at 100.
        for (int i = 0; i < 10; i++) cut.AddYellowValue();
        Assert.Equal(100, cut.YellowValue);
        f.Host.Advance(1);
        Assert.Equal("100%", f.Host.Text("CutVideo/Stats/Risk"));
    }

    /// <summary>
    /// A report needs a roll below the risk: 99 against 100 is reported, while 1 against 1 and 100
    /// against 100 are not. With a risk of 0 a roll of 1 does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(100, 99, true)]
    [InlineData(100, 100, false)]
    public void The_report_roll_at_the_end(int risk, int roll, bool reported)
    {
        var (f, cut, video) = Puzzle(yellowPoint: risk);
        using var _f = f;
        // The step size was set to the wanted risk, so one call reaches it exactly; a risk of 0
        // needs no call.
        if (risk > 0) cut.AddYellowValue();
        cut.SetRow(new[] { 0, 1, 2, 0, 1, 2, 0 });
        while (cut.ActionPointsLeft > 0)
        {
            // Slots 0 and 6 both hold 0, so the row stays the same and no run can form. Each swap
            // only uses up an action point of the puzzle until it ends.
            Swap(f, 0, 6);
            Settle(f, cut);
            if (!cut.IsOpen || f.Host.IsVisible("Prompts/VideoRating")) break;
        }
        f.Host.Until(() => f.Host.CanTap("Prompts/VideoRating/Tap"), 10, "the rating screen");
        // Reaching the rating screen costs nothing yet; the player's action point is spent by the
        // taps that follow.
        Assert.Equal(5, f.Game.playerData.actionPoint);
        f.Host.Tap("Prompts/VideoRating/Tap");
        // Scripted between the two taps, because the second one finishes the cut and draws the
        // report roll.
        f.Host.Random.Script(roll);
        f.Host.Tap("Prompts/VideoRating/Tap");
        Assert.Equal(reported, video.isBan);
        Assert.Equal(3, video.Step);
        Assert.Equal(risk, video.yellowValue);
        Assert.Equal(4, f.Game.playerData.actionPoint);
        Assert.Equal(1, ComputerController.GetInstance().dailyMaxStepCount);
    }

    [Fact]
    public void Leaving_before_the_end_spends_nothing()
    {
        var (f, cut, video) = Puzzle();
        using var _f = f;
        // One swap is spent inside the puzzle, so leaving has progress to discard: the video keeps
        // its step and rating, and neither an action point nor a daily computer step is used.
        Swap(f, 1, 4);
        Settle(f, cut);
        f.Host.Tap("CutVideo/BackButton");
        f.Host.Advance(0.5f);
        Assert.Equal(2, video.Step);
        Assert.Equal(30, video.videoRatingValue);
        Assert.Equal(5, f.Game.playerData.actionPoint);
        Assert.Equal(0, ComputerController.GetInstance().dailyMaxStepCount);
        Assert.True(f.Host.IsVisible("Computer/Monitor/Information"));
    }
}
