using Clipverse.Autoplay;

namespace Clipverse.Tests.Autoplay;

/// <summary>The autoplay bot on a fresh account: the guided first run by its markers, then the game.</summary>
[Collection("scene")]
public class GuidedBotTests
{
    [Fact]
    public void A_new_accounts_bot_follows_the_markers_through_the_guided_run_and_plays_on()
    {
        var session = Session.Play(new BotSettings { Seed = 5, MeasureFrames = false }, 2);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        var first = session.Runs[0];
        Assert.True(first.Guided, "the guided run was not finished");
        // every one of the guide's 21 markers, each tapped once as a player would (again only if nothing happened)
        Assert.Equal(21, first.GuideMarkersFollowed);
        Assert.InRange(first.GuideMarkerTaps, 21, 30);
        Assert.InRange(first.Nights, TimeController.RoundsPerRun, 200);
        Assert.True(first.VideosPublished > 1, $"{first.VideosPublished} videos");
        // the account's second run is its own
        Assert.False(session.Runs[1].Guided);
        Assert.Equal(0, session.Runs[1].GuideMarkerTaps);
        Assert.Equal(0, session.Runs[1].GuideMarkersFollowed);
    }
}
