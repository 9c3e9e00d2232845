using Clipverse.Autoplay;
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Autoplay;

/// <summary>
/// Whole runs played through the real screens by the autoplay bot, from the boot scene to the
/// lobby and back, with every invariant checked after every frame and a save and reload at every
/// round start.
/// </summary>
[Collection("scene")]
public class SoakTests
{
    [Theory]
    [InlineData(PolicyKind.Greedy, 20250601, 6)]
    [InlineData(PolicyKind.Random, 20250602, 6)]
    public void Whole_runs_keep_every_invariant(PolicyKind policy, int seed, int runs)
    {
        var session = Session.Play(new BotSettings { Seed = seed, Policy = policy, MeasureFrames = false }, runs);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        Assert.Equal(runs, session.Runs.Count);
        Assert.All(session.Runs, r =>
        {
            Assert.InRange(r.Nights, TimeController.RoundsPerRun, 200);
            Assert.True(r.SaveChecks >= TimeController.RoundsPerRun - 1, $"run {r.Run}: {r.SaveChecks} save checks");
            Assert.True(r.VideosPublished > 0, $"run {r.Run} published nothing");
        });
        if (policy == PolicyKind.Greedy)
            Assert.All(session.Runs, r => Assert.True(r.FinalSubscriptions > 100_000, $"run {r.Run}: {r.FinalSubscriptions} subscriptions"));
        // the shop street and the outings are played too: every tab, the question and its result
        int tabs = session.Runs.Aggregate(0, (a, r) => a | (policy == PolicyKind.Random ? r.ShopTabsByRandom : r.ShopTabsSeen));
        int screens = session.Runs.Aggregate(0, (a, r) => a | (policy == PolicyKind.Random ? r.OutingScreensByRandom : r.OutingScreensSeen));
        Assert.Equal(0b1111, tabs);
        Assert.Equal(Player.QuestionBit | Player.ResultBit, screens & (Player.QuestionBit | Player.ResultBit));
        Assert.All(session.Runs, r => Assert.True(r.Purchases > 0 && r.Trips > 0, $"run {r.Run}: {r.Purchases} upgrades, {r.Trips} trips"));
    }

    [Fact]
    public void A_save_that_loses_a_video_stops_the_session_at_that_round()
    {
        var settings = new BotSettings
        {
            Seed = 3,
            MeasureFrames = false,
            AfterSave = folder =>
            {
                var store = new KeyValueStore(Path.Combine(folder, GameSaveController.SaveFileName));
                store.Load();
                var round = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
                if (round.videos.Length == 0) return;
                round.videos = round.videos[..^1];
                store.Set(GameSaveController.PlayerRoundSaveKey, round);
                store.Save();
            },
        };

        var session = Session.Play(settings, 1);

        Assert.NotNull(session.Failure);
        Assert.Contains("start of round 2", session.Failure!.Message);
        Assert.Contains("published.count: 1 → 0", session.Failure.Message);
        Assert.Equal(3, session.Failure.Seed);
        Assert.Equal(0, session.Failure.Run);
    }
}
