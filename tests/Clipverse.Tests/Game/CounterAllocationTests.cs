/*
 * Measures the managed memory allocated by single frames while number counters are rolling on five
 * screens. Fixture prepares the scene a case needs, and StartRolling plays up to the point where
 * its counters move and returns their text nodes. The test then runs twenty frames one at a time,
 * recording the bytes allocated and which texts changed. Both results matter: zero bytes proves
 * nothing unless the counters were really rolling.
 */
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>Rolling counters rewrite their text every frame and allocate nothing while they do.</summary>
[Collection("scene")]
public class CounterAllocationTests
{
    private const string Ok = "Prompts/Confirm/Card/Normal/OkButton";

    /// <summary>
    /// One value per screen with counters; StartRolling treats EndResults as its default case.
    /// </summary>
    public enum Roll { Hud, Night, Result, EndResults, Editing }

    [Theory]
    [InlineData(Roll.Hud)]
    [InlineData(Roll.Night)]
    [InlineData(Roll.Result)]
    [InlineData(Roll.EndResults)]
    [InlineData(Roll.Editing)]
    public void A_rolling_counter_allocates_nothing_per_frame(Roll roll)
    {
        using var f = Fixture(roll);
        var counters = StartRolling(f, roll);
        // a few frames in, the counters are under way and every buffer has its size
        f.Host.Frames(3);
        const int frames = 20;
        // The result arrays are made before the loop, outside the measured stretch.
        var bytes = new long[frames];
        var changes = new int[counters.Length];
        for (int i = 0; i < frames; i++)
        {
            // The LINQ query and its array allocate, so the versions are taken before the first
            // byte reading. Moving this below it would count the test's own memory against the
            // frame.
            var before = counters.Select(c => c.Version).ToArray();
            // The count covers this thread only, so work on other threads does not disturb it.
            // Only the frame itself may stand between the two readings.
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Frame();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
            for (int k = 0; k < counters.Length; k++) if (counters[k].Version != before[k]) changes[k]++;
        }
        // Each counter must have changed in at least 10 of the 20 frames; one that had finished or
        // never started would pass the byte check for nothing.
        for (int k = 0; k < counters.Length; k++)
            Assert.True(changes[k] >= frames / 2, $"{counters[k].Path} changed on only {changes[k]} of {frames} frames: it was not rolling (now \"{counters[k].Text}\")");
        Assert.True(bytes.All(b => b == 0), $"bytes allocated per frame while rolling: {string.Join(", ", bytes)}");
    }

    /// <summary>
    /// The end results are reached from a stored run, resumed on day 25 with its end day already
    /// added. The other screens start from a fresh fixture.
    /// </summary>
    private static MainSceneFixture Fixture(Roll roll) => roll == Roll.EndResults
        ? new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
        {
            sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, isAddEndDay = true, subscription = 2_000_000, actionPoint = 5,
        }), resumed: true)
        : new MainSceneFixture();

    /// <summary>Starts the counters of the screen and returns their texts.</summary>
    private static TextNode[] StartRolling(MainSceneFixture f, Roll roll)
    {
        var host = f.Host;
        switch (roll)
        {
            case Roll.Hud:
            {
                // Three large additions in the same frame set all three HUD counters rolling
                // together, with enough distance to last through the measured frames.
                var g = f.PastStartView().Game;
                g.AddMoney(123_456);
                g.AddSubscription(654_321);
                g.AddTotalWatch(987_654);
                return new[] { g.moneyText, g.subscriptionText, g.totalWatchText };
            }
            case Roll.Night:
            {
                f.PastStartView();
                // The video is added before the sleep so that the night has gains to count; the
                // waits below rely on the gain text changing.
                VideosController.GetInstance().AddVideo(new Video
                {
                    index = 0, level = 5, originSubscription = 400_000, day = 1, theme = 1, action = 1, location = 1,
                    videoName = "夜里涨粉", videoRatingValue = 80, Step = 3, investmentPoint = 1,
                });
                host.Tap("UnderUI/Sleep");
                host.Until(() => host.CanTap(Ok), 2, "the sleep question");
                host.Tap(Ok);
                var ui = TimeController.GetInstance().blackMask;
                // Full scale means that the gains have finished appearing, but their count may not
                // have begun. The second wait therefore holds until the text differs from the one
                // first shown.
                host.Until(() => ui.addWatchTransform.UniformScale == 1, 5, "the gains");
                var gain = ui.addWatchText.Text;
                host.Until(() => ui.addWatchText.Text != gain, 3, "the count");
                return new[] { ui.addWatchText, ui.addSubscriptionText, ui.addMoneyText, ui.blackMaskWatchText, ui.blackMaskSubscriptionText, ui.blackMoneyText };
            }
            case Roll.Result:
            {
                f.PastStartView();
                host.Tap("Room/Computer");
                host.Advance(0.4f);
                ComputerController.GetInstance().CreateNewPlan(new Video
                {
                    theme = 3, action = 3, location = 1, level = 5, Step = 3, videoName = "数字跳动", videoRatingValue = 90, day = 1, investmentPoint = 1,
                });
                host.Tap("Computer/Monitor/Videos/Slot0");
                host.Advance(0.4f);
                // Scripts the random draw before the upload is tapped, so the result does not vary
                // from run to run.
                host.Random.Script(0.9);
                host.Tap("Computer/Monitor/Information/UploadButton");
                host.Until(() => host.CanTap(Ok), 2, "the upload question");
                host.Tap(Ok);
                var result = ResultController.GetInstance();
                host.Until(() => !result.InIntro, 10, "the result's intro");
                var ui = result.resultUi;
                // The intro can end before the count starts, so this waits for a rating text that
                // is neither empty nor zero.
                host.Until(() => ui.ratingText.Text != "0" && ui.ratingText.Text.Length > 0, 2, "the count");
                return new[] { ui.ratingText, ui.watchCountText, ui.subscriptionText, ui.moneyText };
            }
            case Roll.Editing:
            {
                f.PastStartView();
                // Set before the puzzle is opened. One AddYellowValue then raises the risk by 40,
                // a climb long enough to measure.
                DataController.GetInstance().cutVideoDataSetting.yellowPoint = 40;
                host.Tap("Room/Computer");
                host.Advance(0.4f);
                ComputerController.GetInstance().CreateNewPlan(new Video
                {
                    theme = 2, action = 4, location = 1, Step = 2, videoName = "剪出彩", videoRatingValue = 30, day = 1, investmentPoint = 1,
                });
                host.Tap("Computer/Monitor/Videos/Slot0");
                host.TapWhenReady("Computer/Monitor/Information/CutButton");
                host.Advance(1.5f);
                var cut = CutVideoController.GetInstance();
                // The score in the buffer is what AddScore later moves, so it has to be filled
                // first, and the wait lets its own text get going.
                cut.AddScoreToBuffer(45);
                host.Advance(0.3f);
                // the buffer pours into the score while the risk climbs
                cut.AddScore();
                cut.AddYellowValue();
                var ui = cut.cutVideoGameUi;
                return new[] { ui.scoreText, ui.scoreBufferText, ui.yellowProbabilityText };
            }
            default:
            {
                // The resumed run asks by itself, without a sleep or any other tap. Its OK leads
                // to the results, where the subscription count is awaited until it has left zero.
                host.Until(() => host.CanTap(Ok), 3, "the end of the run");
                host.Tap(Ok);
                var results = EndResultController.GetInstance();
                host.Until(() => results.subscriptionText.Text is not ("0" or ""), 5, "the subscription count");
                return new[] { results.subscriptionText };
            }
        }
    }
}
