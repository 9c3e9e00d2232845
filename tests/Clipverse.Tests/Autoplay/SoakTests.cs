/*
 * Plays seeded sessions through Session.Play and judges them by session.Failure and the per-run
 * records in session.Runs. Three tests expect no failure and check what the runs reached. The
 * other two damage the save file through the AfterSave hook and expect the session to stop, which
 * shows that the reload comparison notices a loss; they keep their data in a TempRoot that is
 * deleted when the test ends. Tests in the scene collection do not run in parallel with one
 * another.
 */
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
    /// <summary>
    /// Each policy plays six runs from one fixed seed. The limits below are checked against these
    /// seeds only, so another seed or fewer runs can miss what depends on chance, such as a shop
    /// tab or a sponsor.
    /// </summary>
    [Theory]
    [InlineData(PolicyKind.Greedy, 20250601, 6)]
    [InlineData(PolicyKind.Random, 20250602, 6)]
    public void Whole_runs_keep_every_invariant(PolicyKind policy, int seed, int runs)
    {
        var session = Session.Play(new BotSettings { Seed = seed, Policy = policy, MeasureFrames = false }, runs);

        // Checked before the counts, so a stopped session reports its own failure text and not a
        // bare mismatch further down.
        Assert.True(session.Failure == null, session.Failure?.ToString());
        Assert.Equal(runs, session.Runs.Count);
        Assert.All(session.Runs, r =>
        {
            Assert.InRange(r.Nights, TimeController.RoundsPerRun, 200);
            // A lower bound, since a run may last more nights than RoundsPerRun; one check fewer
            // than that is still accepted.
            Assert.True(r.SaveChecks >= TimeController.RoundsPerRun - 1, $"run {r.Run}: {r.SaveChecks} save checks");
            Assert.True(r.VideosPublished > 0, $"run {r.Run} published nothing");
        });
        // the shop street and the outings are played too: every tab, the question and its result
        int tabs = session.Runs.Aggregate(0, (a, r) => a | (policy == PolicyKind.Random ? r.ShopTabsByRandom : r.ShopTabsSeen));
        // Like the tabs, this is a bit mask joined with OR over the runs, so the runs cover the
        // set together and a single run may miss part of it. The random session counts only what
        // its ByRandom masks hold.
        int screens = session.Runs.Aggregate(0, (a, r) => a | (policy == PolicyKind.Random ? r.OutingScreensByRandom : r.OutingScreensSeen));
        // The four low bits must be set and no others: 0b0011 from one run and 0b1100 from another
        // pass together.
        Assert.Equal(0b1111, tabs);
        // Cut down to the two bits in question, so further screen bits neither help nor fail the
        // check.
        Assert.Equal(Player.QuestionBit | Player.ResultBit, screens & (Player.QuestionBit | Player.ResultBit));
        // Unlike the masks, this must hold for each run on its own.
        Assert.All(session.Runs, r => Assert.True(r.Purchases > 0 && r.Trips > 0, $"run {r.Run}: {r.Purchases} upgrades, {r.Trips} trips"));
        if (policy == PolicyKind.Greedy)
        {
            Assert.All(session.Runs, r => Assert.True(r.FinalSubscriptions > 100_000, $"run {r.Run}: {r.FinalSubscriptions} subscriptions"));
            // the points the computer leaves go into posts, and the month's news comes and goes
            Assert.All(session.Runs, r => Assert.True(r.CommunityPosts > 0 && r.NewsFlashes > 0, $"run {r.Run}: {r.CommunityPosts} posts, {r.NewsFlashes} news"));
            // Summed over the session, so a run without an offer passes as long as another had
            // one.
            Assert.True(session.Runs.Sum(r => r.SponsorOffers) > 0, "no sponsor ever called");
        }
    }

    [Fact]
    public void A_save_that_loses_a_post_or_the_news_stops_the_session()
    {
        // the bot keeps a failed session's folder for a look; this one is expected, so it goes
        using var root = new TempRoot();
        var settings = new BotSettings
        {
            Seed = 5,
            DataRoot = root.Path,
            MeasureFrames = false,
            AfterSave = folder =>
            {
                var store = new KeyValueStore(Path.Combine(folder, GameSaveController.SaveFileName));
                store.Load();
                var round = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
                // With no post and no open news there is nothing to lose, so this save stays
                // intact and the session plays on to a later one.
                if (round.postDatas.Length == 0 && !round.newsData.isNewsOpen) return;
                round.postDatas = round.postDatas.Skip(1).ToArray();
                round.newsData = new NewsController.NewsData();
                store.Set(GameSaveController.PlayerRoundSaveKey, round);
                // Set changes the loaded store; the file that the session reads back changes only
                // with this call.
                store.Save();
            },
        };

        var session = Session.Play(settings, 1);

        Assert.NotNull(session.Failure);
        // Either difference will do, because the first damaged save may have held posts, open news
        // or both.
        Assert.Matches("posts.count|news:", session.Failure!.Message);
    }

    [Fact]
    public void A_monkey_that_opens_every_round_reaches_the_community_the_news_and_the_sponsors()
    {
        var session = Session.Play(new BotSettings { Seed = 20250611, Policy = PolicyKind.Random, MeasureFrames = false, RandomTapsPerRound = 40 }, 10);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        var tapped = session.Runs.SelectMany(r => r.RandomTapped).ToHashSet();
        // every screen of the community, the news and the sponsors, and the buttons that lead there
        string[] reached =
        {
            Paths.Community, Paths.WritePost, "Community/Posts/Scroll/Content/Post", "Community/Comments/", Paths.CommunityClose,
            Paths.NewsButton, "Prompts/News/Card/", Paths.IndustryButton, "Prompts/Industry/Card/", "Prompts/QuotePrice/Card/",
        };
        // Entries are matched as path prefixes: one that ends in a slash is met by a tap on
        // anything below it, while a full path also accepts its children.
        var missed = reached.Where(r => !tapped.Any(p => p.StartsWith(r, StringComparison.Ordinal))).ToList();
        Assert.True(missed.Count == 0, "never tapped by the monkey: " + string.Join(", ", missed));
        // Matched by its ending, whatever item the button sits in.
        Assert.Contains(tapped, p => p.EndsWith("/LikeButton", StringComparison.Ordinal));
        Assert.True(session.Runs.Sum(r => r.CommunityPosts) > 0 && session.Runs.Sum(r => r.NewsFlashes) > 0);
    }

    [Fact]
    public void An_account_grows_from_run_to_run_and_survives_every_reload()
    {
        var session = Session.Play(new BotSettings { Seed = 20250603, Account = true, MeasureFrames = false }, 4);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        Assert.All(session.Runs, r => Assert.True(r.AccountChecked, $"run {r.Run}: the account was not reloaded"));
        var first = session.Runs[0];
        var last = session.Runs[^1];
        // Growth may show in either place: more cards, or a higher sum of character levels.
        // Comparing only the first and last run lets a run in between add nothing.
        Assert.True(last.TotalCards > first.TotalCards || last.CharacterLevels.Sum() > first.CharacterLevels.Sum(),
            "four runs of diamonds bought nothing that lasts");
        Assert.All(session.Runs, r => Assert.True(r.CharacterLevel >= 1, $"run {r.Run} played a locked character"));
    }

    [Fact]
    public void A_save_that_loses_a_video_stops_the_session_at_that_round()
    {
        // the bot keeps a failed session's folder for a look; this one is expected, so it goes
        using var root = new TempRoot();
        var settings = new BotSettings
        {
            Seed = 3,
            DataRoot = root.Path,
            MeasureFrames = false,
            AfterSave = folder =>
            {
                var store = new KeyValueStore(Path.Combine(folder, GameSaveController.SaveFileName));
                store.Load();
                var round = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
                // Before the first video is out the save is left alone, so the failure comes at
                // the first round start whose save holds one.
                if (round.videos.Length == 0) return;
                round.videos = round.videos[..^1];
                store.Set(GameSaveController.PlayerRoundSaveKey, round);
                store.Save();
            },
        };

        var session = Session.Play(settings, 1);

        Assert.NotNull(session.Failure);
        Assert.Contains("start of round 2", session.Failure!.Message);
        // The saved state had one video and the reloaded one has none, since the hook cut the last
        // entry from a list of one.
        Assert.Contains("published.count: 1 → 0", session.Failure.Message);
        Assert.Equal(3, session.Failure.Seed);
        // Runs are counted from zero, so the only run of this session is 0.
        Assert.Equal(0, session.Failure.Run);
    }

    private sealed class TempRoot : IDisposable
    {
        /// <summary>
        /// Inside this class the name Path means this field, not System.IO.Path. The folder gets a
        /// unique name, and Dispose removes it with everything in it, even when an assertion
        /// throws.
        /// </summary>
        public readonly string Path = Directory.CreateTempSubdirectory("clipverse-soak-").FullName;
        public void Dispose() => Directory.Delete(Path, true);
    }
}
