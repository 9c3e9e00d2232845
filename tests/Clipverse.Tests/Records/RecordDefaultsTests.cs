/*
 * Pins the values that freshly constructed save records and the live player state start with.
 * Defaults also decide how old saves load, because a field missing from the stored JSON keeps its
 * constructor value. The run record and the live state differ on purpose in these tests:
 * PlayerRoundSaveData starts at zero action points and levels, PlayerData at five points and
 * mostly level one.
 */
namespace Clipverse.Tests.Records;

public class RecordDefaultsTests
{
    [Fact]
    public void A_fresh_run_record_is_empty_but_never_takes_its_first_plan_for_a_repeat()
    {
        var r = new PlayerRoundSaveData();
        Assert.Equal((-1, -1, -1), (r.prevThemeIndex, r.prevLocationIndex, r.prevActionIndex));
        // With -1 as the previous theme, no index from 1 to 6 can equal it.
        Assert.DoesNotContain(r.prevThemeIndex, Enumerable.Range(1, 6));
        // Null, unlike the empty collections below, is also what a save without this field loads
        // as.
        Assert.Null(r.featPlayersCount);
        Assert.Equal((0, 0, 0, 0), (r.actionPoint, r.sexThemeLevel, r.furnitureShopLevel, r.cutVideoLevel));
        Assert.Equal(0, r.officeType);
        // every collection is there to be appended to, none is null
        Assert.Empty(r.videos);
        Assert.Empty(r.bufferVideos);
        Assert.Empty(r.actions);
        Assert.Empty(r.postDatas);
        Assert.Empty(r.employees);
        Assert.Empty(r.eventIndexs);
        Assert.NotNull(r.talentSaveData);
        Assert.NotNull(r.newsData);
        Assert.Equal(1f, r.employeeData.empolyeesTotalWatchBuffer);
    }

    [Fact]
    public void The_live_state_starts_a_run_with_full_action_points_and_level_one_themes()
    {
        var p = new PlayerData();
        Assert.Equal((1, 1, 1), (p.sex, p.characterId, p.characterLevel));
        Assert.Equal(5, p.actionPoint);
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 },
            new[] { p.sexThemeLevel, p.analysisThemeLevel, p.funnyThemeLevel, p.horrorThemeLevel, p.cuteThemeLevel, p.crazyThemeLevel });
        Assert.Equal((1, 0, 1), (p.furnitureShopLevel, p.outdoorLevel, p.cutVideoLevel));
    }

    [Fact]
    public void A_new_account_needs_the_tutorial_has_sound_on_and_its_own_talents()
    {
        var a = new GameSaveData();
        var b = new GameSaveData();
        Assert.True(a.isNeedTeaching);
        Assert.True(a.isBgmOpen);
        Assert.True(a.isExOpen);
        Assert.False(a.isGameOpen);
        Assert.Equal("", a.playerId);
        // A shared instance would let one account's talent levels appear in another.
        Assert.NotSame(a.talentSaveData, b.talentSaveData);
    }

    [Fact]
    public void Sized_records_allocate_their_entries()
    {
        var t = new TargetSaveData();
        Assert.Equal(20, t.isTargetReceived.Length);
        Assert.Equal(20, t.isTargetOk.Length);
        Assert.DoesNotContain(true, t.isTargetOk);

        var e = new EmployeeController.EmployeeData();
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 1f, 1f }, e.empolyeesThemeWatchBuffers);
        // The array must be allocated per instance, or changing one record's entries would change
        // the others.
        Assert.NotSame(e.empolyeesThemeWatchBuffers, new EmployeeController.EmployeeData().empolyeesThemeWatchBuffers);

        var v = new Video();
        // Step is a byte; the cast lets it compare as an int within the tuple.
        Assert.Equal((0, 0, 0f), (v.day, (int)v.Step, v.investmentPoint));
        Assert.Equal("", v.videoName);
        Assert.Empty(v.commentDatas);
    }
}
