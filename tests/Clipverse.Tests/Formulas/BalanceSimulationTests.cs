/*
 * Runs fixed player profiles through BalanceSimulation and asserts on where the medians land, so a
 * change to a table or formula that shifts the balance fails here. Each test hands a profile to
 * Simulate, which seeds a scene's save data from it, plays every seed and returns the outcomes
 * sorted by subscriptions; the tests then read medians by index and count runs above a threshold.
 * The simulation works on shared controller singletons, and the xUnit collection keeps these tests
 * from running in parallel with others of the same collection.
 */
using Clipverse.Tests.Game;
using Xunit.Abstractions;

namespace Clipverse.Tests.Formulas;

/// <summary>
/// Guards the balance the tables were tuned for: a first run falls short of the conference, a good
/// player on a grown account reaches its 3,000,000, and a great player on a nearly full account
/// reaches 10,000,000.
/// </summary>
[Collection("scene")]
public class BalanceSimulationTests
{
    /// <summary>
    /// Sample size behind every percentile index and share below: with 40, index 20 is the median
    /// (the upper of the two middle runs), 4 and 36 are p10 and p90, and Seeds / 5 is 8 runs. Keep
    /// it a multiple of 10, or the integer divisions round down.
    /// </summary>
    private const int Seeds = 40;
    private readonly ITestOutputHelper _output;

    public BalanceSimulationTests(ITestOutputHelper output) { _output = output; }

    /// <summary>
    /// The plan numbers feed MakeVideo's reach: at home level 1 without a car it is 2 + 0.5 = 2.5,
    /// and the spread of 1.5 can pull it down to 1, so early plans are level 1 or 2.
    /// </summary>
    private static readonly PlayerProfile Newcomer = new("newcomer (first run)",
        Sex: 1, CharacterId: 1, CharacterLevel: 1, Theme: 3, Talents: new TalentSaveData(), Characters: [],
        PlanSkill: 0.5f, PlanSpread: 1.5f, Swing: 2, PerfectRuns: 0.25f, SpicyRuns: 0.1f, LongRuns: 0.1f, Cascades: 0.1f,
        NewsBonus: [-1, 0, 1], Ads: 0.5f, Raises: 1, RecruitTier: 1, Stories: 0.05f, Posts: 3, Office: 1);

    // about 22 cards, the creator at level 3 on its own theme, two guests of that theme
    private static readonly PlayerProfile Typical = new("typical (good player, grown account)",
        Sex: 1, CharacterId: 2, CharacterLevel: 3, Theme: 3,
        Talents: new TalentSaveData
        {
            muchFansLevel = 3, hypeLevel = 2, funnyKingLevel = 3, industryMoneyLevel = 2, extremeHealthKingLevel = 1,
            horrorKingLevel = 2, sexKingLevel = 2, analysisKingLevel = 2, crazyKingLevel = 2, cuteKingLevel = 1, businessLevel = 2,
        },
        Characters: [(2, 3, 2), (2, 5, 1)],
        PlanSkill: 1.5f, PlanSpread: 1.2f, Swing: 2, PerfectRuns: 0.35f, SpicyRuns: 0.1f, LongRuns: 0.2f, Cascades: 0.15f,
        NewsBonus: [-1, 0, 1, 2], Ads: 0.6f, Raises: 2, RecruitTier: 2, Stories: 0.1f, Posts: 4, Office: 1);

    // about 50 cards, the creator at level 5, both funny guests at level 5, every advert watched
    private static readonly PlayerProfile Strong = new("strong (great player, near-full account)",
        Sex: 1, CharacterId: 2, CharacterLevel: 5, Theme: 3,
        Talents: new TalentSaveData
        {
            muchFansLevel = 5, hypeLevel = 5, funnyKingLevel = 5, industryMoneyLevel = 5, extremeHealthKingLevel = 4,
            horrorKingLevel = 5, sexKingLevel = 5, analysisKingLevel = 5, crazyKingLevel = 4, cuteKingLevel = 4, businessLevel = 3,
        },
        Characters: [(2, 3, 5), (2, 5, 5), (1, 3, 3)],
        PlanSkill: 2.2f, PlanSpread: 0.8f, Swing: 3, PerfectRuns: 0.45f, SpicyRuns: 0.15f, LongRuns: 0.3f, Cascades: 0.2f,
        NewsBonus: [0, 1, 2, 4], Ads: 1f, Raises: 3, RecruitTier: 3, Stories: 0.15f, Posts: 5, Office: 1);

    /// <summary>
    /// Differs from Typical only in office and name, so a gap between the two medians comes from
    /// the office choice.
    /// </summary>
    private static readonly PlayerProfile TypicalAgency = Typical with { Name = "typical with the agency", Office = 2 };

    /// <summary>
    /// Plays seeds 1 to Seeds and returns the outcomes in ascending order of subscriptions; Median
    /// and the percentile lines depend on that order.
    /// </summary>
    private RunOutcome[] Simulate(PlayerProfile p)
    {
        // Must come before the simulation is constructed, since its field initializers fetch the
        // controllers and tables, and must stay undisposed until the runs are finished.
        using var f = new MainSceneFixture(store =>
        {
            var characters = new CharactersSaveData();
            characters.SetCharacterLevel(p.Sex, p.CharacterId, p.CharacterLevel);
            foreach (var (sex, id, level) in p.Characters) characters.SetCharacterLevel(sex, id, level);
            store.Set(GameSaveController.CharactersSaveKey, characters);
            // The card total comes from p.Cards, which is the sum of the talent levels unless the
            // profile fixes CardCount.
            store.Set(GameSaveController.GameSaveKey, new GameSaveData
            {
                isNeedTeaching = false, channelName = "测试频道", talentSaveData = p.Talents, totalTalentCardCount = p.Cards,
            });
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
            {
                sex = p.Sex, characterId = p.CharacterId, characterLevel = p.CharacterLevel,
            });
        });
        var sim = new BalanceSimulation(p);
        // One instance can serve all seeds because Play reseeds the random source and resets its
        // counters, player and controllers first. ToArray forces the lazy query here, so each seed
        // is played once and inside the fixture's lifetime.
        var runs = Enumerable.Range(1, Seeds).Select(sim.Play).OrderBy(r => r.Subscriptions).ToArray();
        var median = runs[Seeds / 2];
        _output.WriteLine($"{p.Name}, {p.Cards} cards, {Seeds} seeded runs of {BalanceSimulation.Rounds} rounds:");
        _output.WriteLine($"  final subscriptions: p10 {runs[Seeds / 10].Subscriptions:N0}, median {median.Subscriptions:N0}, p90 {runs[Seeds * 9 / 10].Subscriptions:N0}");
        _output.WriteLine($"  runs at 3,000,000+: {runs.Count(r => r.Subscriptions >= 3_000_000)}/{Seeds}, at 10,000,000+: {runs.Count(r => r.Subscriptions >= 10_000_000)}/{Seeds}");
        // A DayOfMillion of 0 means the run never got there; leaving it in would drag the median
        // day down.
        var millions = runs.Where(r => r.DayOfMillion > 0).Select(r => r.DayOfMillion).OrderBy(d => d).ToArray();
        _output.WriteLine($"  median run: theme level {median.ThemeLevel}, home {median.Home}, money left {median.Money:N0}, {median.Videos} videos; "
            + (millions.Length > 0 ? $"1,000,000 reached on day {millions[millions.Length / 2]} (median of {millions.Length} runs)" : "1,000,000 never reached"));
        return runs;
    }

    private static float Median(RunOutcome[] runs) => runs[runs.Length / 2].Subscriptions;

    [Fact]
    public void A_first_run_falls_short_of_the_conference()
    {
        var runs = Simulate(Newcomer);
        Assert.InRange(Median(runs), 200_000, 1_500_000);
        // Play clears the video list at its start and adds one video a round, so each run must end
        // with exactly 25.
        Assert.All(runs, r => Assert.Equal(BalanceSimulation.Rounds, r.Videos));
    }

    [Fact]
    public void A_good_player_on_a_grown_account_reaches_about_three_million()
    {
        var runs = Simulate(Typical);
        Assert.InRange(Median(runs), 2_300_000, 4_000_000);
        // luck (investment adverts, sponsors) decides a good share of runs either way
        Assert.InRange(runs.Count(r => r.Subscriptions >= 3_000_000), Seeds / 5, Seeds * 4 / 5);
        var agency = Simulate(TypicalAgency);
        // the agency is the free, safer office: it must stay a real choice, below the invested studio
        Assert.InRange(Median(agency), 0.6f * Median(runs), Median(runs));
    }

    [Fact]
    public void A_great_player_on_a_near_full_account_reaches_about_ten_million()
    {
        var runs = Simulate(Strong);
        Assert.InRange(Median(runs), 7_500_000, 13_000_000);
        Assert.True(runs.Count(r => r.Subscriptions >= 10_000_000) >= Seeds / 5);
    }

    // every talent must move what it promises: the subscriptions of its themes (the theme kings
    // measured on a player who makes that theme) or the money of its source (deals, outings, videos);
    // the card count is held so that only the talent itself is taken away
    [Theory]
    [InlineData(1, 3, null)]
    [InlineData(2, 3, null)]
    [InlineData(3, 4, null)]
    [InlineData(4, 1, null)]
    [InlineData(5, 2, null)]
    [InlineData(6, 3, null)]
    [InlineData(7, 6, null)]
    [InlineData(8, 5, null)]
    [InlineData(9, 3, "deals")]
    [InlineData(10, 3, "outings")]
    [InlineData(11, 3, "videos")]
    public void Every_talent_has_a_measured_effect(int talent, int theme, string? income)
    {
        // Holds the card count at Strong's 50. Without this, removing a level 5 talent would also
        // lower the saved total to 45 and mix two effects.
        var with = Strong with { Name = $"talent {talent} at level 5", Theme = theme, CardCount = Strong.Cards };
        // Strong has some talents below 5 (businessLevel is 3), so the tested one is raised to
        // compare level 5 with level 0.
        with = with with { Talents = WithLevel(Strong.Talents, talent, 5) };
        var without = with with { Name = $"talent {talent} taken away", Talents = WithLevel(Strong.Talents, talent, 0) };
        double Of(RunOutcome r) => income switch
        {
            "deals" => r.DealMoney, "outings" => r.OutingMoney, "videos" => r.VideoMoney, _ => r.Subscriptions,
        };
        // Sorts again because the runs arrive ordered by subscriptions, which need not be the
        // order of their deal, outing or video money.
        double Measure(RunOutcome[] runs) => runs.Select(Of).OrderBy(x => x).ElementAt(Seeds / 2);
        double a = Measure(Simulate(with)), b = Measure(Simulate(without));
        _output.WriteLine($"talent {talent}: {income ?? "subscriptions"} median {a:N0} with, {b:N0} without ({(a / b - 1) * 100:0.0}%)");
        // at level 5 every talent is worth at least a few percent of what it acts on
        Assert.True(a > b * 1.02, $"talent {talent} moved its measure from {b:N0} to {a:N0} only");
    }

    /// <summary>
    /// Returns a new instance with one level replaced, leaving the profile's own talents unchanged
    /// for the next case. A talent added to TalentSaveData has to be copied here as well, or it
    /// falls back to its default in both compared profiles.
    /// </summary>
    private static TalentSaveData WithLevel(TalentSaveData t, int talent, int level)
    {
        var copy = new TalentSaveData
        {
            muchFansLevel = t.muchFansLevel, hypeLevel = t.hypeLevel, horrorKingLevel = t.horrorKingLevel, sexKingLevel = t.sexKingLevel,
            analysisKingLevel = t.analysisKingLevel, funnyKingLevel = t.funnyKingLevel, crazyKingLevel = t.crazyKingLevel,
            cuteKingLevel = t.cuteKingLevel, industryMoneyLevel = t.industryMoneyLevel, extremeHealthKingLevel = t.extremeHealthKingLevel,
            businessLevel = t.businessLevel,
        };
        // The numbering must match PlayerProfile.Level and the InlineData rows; as there, anything
        // outside 1 to 10 means businessLevel.
        switch (talent)
        {
            case 1: copy.muchFansLevel = level; break;
            case 2: copy.hypeLevel = level; break;
            case 3: copy.horrorKingLevel = level; break;
            case 4: copy.sexKingLevel = level; break;
            case 5: copy.analysisKingLevel = level; break;
            case 6: copy.funnyKingLevel = level; break;
            case 7: copy.crazyKingLevel = level; break;
            case 8: copy.cuteKingLevel = level; break;
            case 9: copy.industryMoneyLevel = level; break;
            case 10: copy.extremeHealthKingLevel = level; break;
            default: copy.businessLevel = level; break;
        }
        return copy;
    }
}
