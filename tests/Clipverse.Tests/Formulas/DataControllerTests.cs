/*
 * Checks the formulas of DataController against hand-worked numbers, from a video's subscriptions
 * and views to diamonds, prices, recruit ranks and outing cash. A test first creates a Run, which
 * stands up a main scene with a creator who adds no bonus, then changes the input it cares about
 * and asks Data for the result. The controllers are reached through GetInstance, so the Run must
 * exist before they are touched and be disposed when the test ends. Many subscription results are
 * stated as a factor over 80, the value with no videos uploaded, so that 1.2 reads directly as a
 * 20 percent bonus.
 */
using Clipverse.Engine;
using Clipverse.Tests.Game;

namespace Clipverse.Tests.Formulas;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with one another, which matters
/// here because the scene's controllers are reached through static instances.
/// </summary>
[Collection("scene")]
public class DataControllerTests
{
    /// <summary>
    /// A main scene in which a plain video's subscriptions are its base value alone: rating 2 (R = 1),
    /// no talents, every theme at level 1, no office, and a creator (male 2) whose themes are set to
    /// emotion so that other themes get no character bonus.
    /// </summary>
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so the scene is already up when
        /// the constructor writes to Player and Data.
        /// </summary>
        public readonly MainSceneFixture Fixture = new();
        public DataController Data => DataController.GetInstance();
        public PlayerData Player => Fixture.Game.playerData;

        public Run()
        {
            Player.sex = 1;
            Player.characterId = 2;
            Player.characterLevel = 1;
            // Entry 1 belongs to id 2, as the arrays are indexed by id - 1. Id 1 would not be
            // neutral, since first characters earn a bonus on any theme.
            Data.characterDataSetting.maleCharacterTypes[1] = new CharacterType(1, 1);
            // distinct per level, so a wrong level index shows
            Data.characterDataSetting.buffer1Values = [10, 20, 30, 40, 50];
            // Both arrays hold percentages, indexed by level - 1: a level 2 creator gets 20 on the
            // first theme (factor 1.2) and 4 on the second (1.04).
            Data.characterDataSetting.buffer2Values = [2, 4, 6, 8, 10];
        }

        public static Video Plain(int theme) => new() { theme = theme, videoRatingValue = 2, investmentPoint = 1 };

        /// <summary>The video's subscriptions over the first video's base of 80.</summary>
        public float Factor(Video video) => Data.ComputeSubscription(video) / 80f;

        public void Dispose() => Fixture.Dispose();
    }

    /// <summary>
    /// Up to the fifth video the value is 80 * (uploaded + 1), so 2 uploads give 240 and 4 give
    /// 400. From there each upload adds 0.0125: 104 uploads are 100 past the fourth, giving 400 +
    /// 1.25.
    /// </summary>
    [Theory]
    [InlineData(0, 80f)]
    [InlineData(2, 240f)]
    [InlineData(4, 400f)]
    [InlineData(5, 400.0125f)]
    [InlineData(104, 401.25f)]
    public void The_base_value_climbs_over_the_first_five_videos_then_barely_grows(int uploaded, float expected)
    {
        using var run = new Run();
        for (int i = 0; i < uploaded; i++) VideosController.GetInstance().videos.Add(new Video());
        Assert.Equal(expected, run.Data.ComputeSubscription(Run.Plain(5)));
    }

    /// <summary>
    /// Worked from the percentages set in Run: a first character at level 3 gets 6 / 2 = 3, and a
    /// matching second theme adds another 6 / 2, making 1.06. For other characters a match on both
    /// themes adds up, 30 + 6 at level 3, hence 1.36.
    /// </summary>
    public static TheoryData<int, int, int, int, CharacterType?, float> Characters => new()
    {
        // all-round first characters: half the second bonus on any theme
        { 1, 1, 3, 3, null, 1.03f },
        { 2, 1, 5, 1, null, 1.05f },
        // ...added to half of a matching bonus
        { 1, 1, 3, 3, new CharacterType(0, 3), 1.06f },
        // others: first theme, second theme, both, neither
        { 1, 2, 2, 3, new CharacterType(3, 2), 1.2f },
        { 1, 2, 2, 2, new CharacterType(3, 2), 1.04f },
        { 1, 2, 3, 4, new CharacterType(4, 4), 1.36f },
        { 1, 2, 4, 6, new CharacterType(3, 2), 1f },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void The_creators_character_adds_its_level_bonus_on_its_themes(int sex, int id, int level, int theme, CharacterType? types, float factor)
    {
        using var run = new Run();
        run.Player.sex = sex;
        run.Player.characterId = id;
        run.Player.characterLevel = level;
        // A null row leaves the loaded types in place; otherwise the array is picked by sex, with
        // 1 as male, and the entry by id - 1.
        if (types is { } t)
            (sex == 1 ? run.Data.characterDataSetting.maleCharacterTypes : run.Data.characterDataSetting.femaleCharacterTypes)[id - 1] = t;
        Assert.Equal(factor, run.Factor(Run.Plain(theme)), 5);
    }

    [Theory]
    [InlineData(3, 2, 3, 1.3f)]   // first theme: level-3 first bonus, whatever the guest's own level
    [InlineData(3, 2, 2, 1.06f)]  // second theme: level-3 second bonus
    [InlineData(4, 4, 4, 1.06f)]  // both match: the second bonus replaces the first
    [InlineData(5, 6, 3, 1f)]
    public void A_guest_counts_as_level_3_and_its_second_match_replaces_the_first(int type1, int type2, int theme, float factor)
    {
        using var run = new Run();
        run.Data.characterDataSetting.maleCharacterTypes[2] = new CharacterType(type1, type2);
        // Male 3 is set to level 5 on purpose: using that level would give 1.5 and 1.1 where the
        // rows expect 1.3 and 1.06.
        GameSaveController.GetInstance().charactersSaveData.SetCharacterLevel(1, 3, 5);
        var video = Run.Plain(theme);
        video.featSex = 1;
        video.featCharacterId = 3;
        Assert.Equal(factor, run.Factor(video), 5);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.8f)]  // studio: the theme's employee multiplier times the all-theme one
    [InlineData(2, 1.3f)]  // agency: its bonus only, the studio's employees do nothing
    public void The_office_multiplies_a_videos_subscriptions(byte officeType, float factor)
    {
        using var run = new Run();
        var staff = EmployeeController.GetInstance().employeeData;
        // Theme 5 reads entry 4, so the studio row is 1.5 * 1.2 = 1.8. The 3 in entry 2 is a decoy
        // that would show up as 3.6.
        staff.empolyeesThemeWatchBuffers[4] = 1.5f;
        staff.empolyeesThemeWatchBuffers[2] = 3f;
        staff.empolyeesTotalWatchBuffer = 1.2f;
        AgencyCompanyController.GetInstance().agencyCompanyData.watchBuffer = 1.3f;
        OfficeController.GetInstance().officeType = officeType;
        Assert.Equal(factor, run.Factor(Run.Plain(5)), 5);
    }

    /// <summary>
    /// Levels 1 to 6 stand for 1, 1.1, 1.25, 1.45, 1.7 and 2. Themes 0 and 7 lie outside the six
    /// and fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1.1f)]
    [InlineData(2, 1.25f)]
    [InlineData(3, 1.45f)]  // funny reads funnyThemeLevel...
    [InlineData(4, 1.7f)]   // ...and horror horrorThemeLevel, the reverse of their field order
    [InlineData(5, 2f)]
    [InlineData(6, 1f)]
    [InlineData(0, 1f)]
    [InlineData(7, 1f)]
    public void The_theme_level_multiplier_follows_the_fixed_ladder(int theme, float expected)
    {
        using var run = new Run();
        // The six levels all differ, so a theme that reads another theme's field gets a wrong
        // multiplier. Theme 3 must find level 4 (1.45) and theme 4 level 5 (1.7).
        var p = run.Player;
        (p.sexThemeLevel, p.analysisThemeLevel, p.funnyThemeLevel, p.horrorThemeLevel, p.cuteThemeLevel, p.crazyThemeLevel) = (2, 3, 4, 5, 6, 1);
        Assert.Equal(expected, run.Data.ComputeThemeLevelBuffer(theme));
    }

    [Theory]
    [InlineData(0f, 12345, 111105)]
    [InlineData(0.9f, 1000, 9000)]  // the channel's subscriptions are cut to a whole number first
    public void A_channel_without_subscriptions_gets_nine_views_per_subscription(float channel, int subscriptions, int views)
    {
        using var run = new Run();
        run.Player.subscription = channel;
        Assert.Equal(views, run.Data.ComputeWatch(subscriptions));
    }

    [Theory]
    [InlineData(500_000, 100f)]
    [InlineData(1_000_000, 120f)]
    [InlineData(5_000_000, 200f)]
    public void The_views_per_subscription_join_up_at_each_threshold(int threshold, float perSubscription)
    {
        using var run = new Run();
        // A million subscriptions keep the loss from whole-number views negligible, while the
        // largest result, about 200 million, still fits an int.
        const int x = 1_000_000;
        // One subscription under the threshold uses the lower band and the threshold itself the
        // upper one. Both must come within 0.01 percent of the same rate, so a jump between bands
        // fails.
        run.Player.subscription = threshold - 1;
        float below = run.Data.ComputeWatch(x) / (float)x;
        run.Player.subscription = threshold;
        float above = run.Data.ComputeWatch(x) / (float)x;
        Assert.InRange(below, perSubscription * 0.9999f, perSubscription * 1.0001f);
        Assert.InRange(above, perSubscription * 0.9999f, perSubscription * 1.0001f);
    }

    /// <summary>
    /// Less than one subscription pays nothing, and 66.6 million pays the same 7500 as a billion.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.99f, 0)]
    [InlineData(3_000_000f, 338)]
    [InlineData(10_000_000f, 1126)]
    [InlineData(66_500_000f, 7490)]
    [InlineData(66_600_000f, 7500)]
    [InlineData(1_000_000_000f, 7500)]
    public void End_of_run_diamonds_follow_the_subscriptions_up_to_7500(float subscription, int diamonds)
    {
        using var run = new Run();
        run.Player.subscription = subscription;
        Assert.Equal(diamonds, run.Data.GetSubscriptionDiomond());
    }

    /// <summary>
    /// Without a lobby count the index is cards drawn plus tickets held, 30 + 5 = 35 for a price of
    /// 135. An index of int.MaxValue simply means the last price.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null, 0)]
    [InlineData(30, 5, null, 35)]
    [InlineData(55, 0, null, 55)]
    [InlineData(55, 7, null, int.MaxValue)]
    [InlineData(55, 7, 3, 3)]               // the lobby's live count wins over the account record
    [InlineData(0, 0, 1000, int.MaxValue)]
    public void The_talent_ticket_price_clamps_at_the_tables_end(int drawn, int tickets, int? lobby, int index)
    {
        using var run = new Run();
        var account = GameSaveController.GetInstance().gameSaveData;
        account.totalTalentCardCount = drawn;
        account.talentTicket = tickets;
        if (lobby is { } l) run.Data.lobbyTalentCount = () => l;
        // Forty rising prices make a wrong index visible: anything from 39 upwards must cost 139.
        var prices = run.Data.diamondDataSetting.values = Enumerable.Range(0, 40).Select(i => 100 + i).ToArray();
        Assert.Equal(prices[Math.Min(index, prices.Length - 1)], run.Data.ComputeTalentCardNeedDiamond());
    }

    [Theory]
    [InlineData(1, 50, 1)]
    [InlineData(1, 51, 2)]
    [InlineData(1, 100, 4)]  // the last weight is 0: the running sum reaches 100 at rank 4
    [InlineData(2, 100, 5)]
    [InlineData(3, 100, 2)]  // a table past 100 stops where it first reaches the draw
    [InlineData(3, 1, 1)]
    public void A_recruits_rank_is_where_the_running_weight_reaches_the_draw(int recruitType, int draw, int rank)
    {
        using var run = new Run();
        // Running sums decide the rank: type 1 goes 50, 80, 95, 100, so a draw of 51 is rank 2.
        // Type 2 has only 99 after four ranks, which leaves 100 to rank 5, and type 3 passes 100
        // at its second weight.
        var e = run.Data.employeeDataSetting;
        e.lowPriceEmployeeProbability = [50, 30, 15, 5, 0];
        e.mediumPriceEmployeeProbability = [50, 30, 15, 4, 1];
        e.highPriceEmployeeProbability = [60, 60, 0, 0, 0];
        Runtime.Random.Script(draw);
        Assert.Equal(rank, run.Data.GetRandomLevel(recruitType));
    }

    [Fact]
    public void Outing_cash_is_base_to_five_times_base_or_the_tenfold_jackpot_never_between()
    {
        using var run = new Run();
        var data = run.Data;
        data.outdoorDataSetting.level2Cash = [300, 1000];
        // Destination 2 with outcome level 2 reads the second entry of level2Cash, so the base is
        // 1000 and not 300.
        int c = 1000;
        // The first scripted value sets the amount and the second the jackpot roll. The huge
        // integer ends up at the top of the range, 4999.
        Runtime.Random.Script(int.MaxValue, 0.9);        // the highest ordinary sum: no jackpot at exactly 0.9
        Assert.Equal(5 * c - 1, data.GetOutdoorCash(2, 2));
        Runtime.Random.Script(0, 0.9000001);
        Assert.Equal(10 * c, data.GetOutdoorCash(2, 2));

        // A fixed seed keeps the sample repeatable. A roll above 0.9 happens about one time in
        // ten, so some 200 jackpots are expected, and 120 to 280 leaves about six standard
        // deviations either way.
        Runtime.Random.Reseed(7);
        int jackpots = 0, ordinary = 0;
        for (int i = 0; i < 2000; i++)
        {
            int cash = data.GetOutdoorCash(2, 2);
            if (cash == 10 * c) jackpots++;
            else { Assert.InRange(cash, c, 5 * c - 1); ordinary++; }
        }
        Assert.InRange(jackpots, 120, 280);
        Assert.Equal(2000, jackpots + ordinary);
    }

    /// <summary>
    /// The edges are not alike: 100,000 still belongs to the lower band, while 900,000 already
    /// belongs to the upper one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100_000, 1)]
    [InlineData(100_001, 2)]
    [InlineData(500_001, 4)]
    [InlineData(899_999, 5)]
    [InlineData(900_000, 6)]
    public void The_community_level_follows_the_fan_bands(int fans, int level)
    {
        using var run = new Run();
        CommunityController.GetInstance().fansCount = fans;
        Assert.Equal(level, run.Data.ComputeCommunityLevel());
    }

    [Fact]
    public void Guest_counts_follow_each_lockable_characters_level_in_table_order()
    {
        using var run = new Run();
        // The 99 at level 0 must not appear in the result, because a locked character yields 0
        // without reading the table.
        run.Data.characterDataSetting.featCountValues = [99, 2, 3, 4, 5, 6];
        var characters = GameSaveController.GetInstance().charactersSaveData;
        characters.SetCharacterLevel(2, 3, 1);  // row 3
        characters.SetCharacterLevel(1, 4, 5);  // row 8
        characters.SetCharacterLevel(2, 2, 0);  // row 4, locked
        // An entry's position is its row less 2: row 3 at level 1 gives 2 in position 1, and row 8
        // at level 5 gives 6 in position 6.
        Assert.Equal(new[] { 0, 2, 0, 0, 0, 0, 6 }, run.Data.GetFeatCount());
    }
}
