using Clipverse.Autoplay;

namespace Clipverse.Tests.Autoplay;

/// <summary>The animation-speed setting changes how fast a run plays, never how it turns out.</summary>
[Collection("scene")]
public class AnimationSpeedTests
{
    [Fact]
    public void A_seeded_run_ends_the_same_at_normal_and_fast_speed()
    {
        RunResult Play(int speed)
        {
            var session = Session.Play(new BotSettings { Seed = 77, AnimationSpeed = speed, MeasureFrames = false, SaveChecks = false }, 1);
            Assert.True(session.Failure == null, session.Failure?.ToString());
            return session.Runs[0];
        }

        var normal = Play(1);
        var fast = Play(4);
        Assert.Equal(
            (normal.FinalSubscriptions, normal.FinalMoney, normal.MoneyEarned, normal.Diamonds, normal.Nights, normal.VideosPublished),
            (fast.FinalSubscriptions, fast.FinalMoney, fast.MoneyEarned, fast.Diamonds, fast.Nights, fast.VideosPublished));
        // the same decisions in far fewer frames
        Assert.True(fast.Frames < normal.Frames * 0.5, $"fast {fast.Frames} frames, normal {normal.Frames}");
    }
}
