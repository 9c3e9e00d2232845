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
    }

    [Fact]
    public void An_account_grows_from_run_to_run_and_survives_every_reload()
    {
        var session = Session.Play(new BotSettings { Seed = 20250603, Account = true, MeasureFrames = false }, 4);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        Assert.All(session.Runs, r => Assert.True(r.AccountChecked, $"run {r.Run}: the account was not reloaded"));
        var first = session.Runs[0];
        var last = session.Runs[^1];
        Assert.True(last.TotalCards > first.TotalCards || last.CharacterLevels.Sum() > first.CharacterLevels.Sum(),
            "four runs of diamonds bought nothing that lasts");
        Assert.All(session.Runs, r => Assert.True(r.CharacterLevel >= 1, $"run {r.Run} played a locked character"));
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
