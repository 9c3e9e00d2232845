using Clipverse.Autoplay;

namespace Clipverse.Tests.Autoplay;

/// <summary>
/// Whole runs that reach the office: at every round-start check, just before the save, the run is
/// given the followers and money of a channel past a million, so the office unlocks at the next night
/// and the players meet it with every invariant checked after every frame and a save and reload at
/// every round start (staff, multipliers, office kind, contract level and story events included).
/// </summary>
[Collection("scene")]
public class OfficeSoakTests
{
    private static void Boost()
    {
        var p = GameController.GetInstance().playerData;
        p.subscription = Math.Max(p.subscription, 1_200_000);
        p.money = Math.Max(p.money, 2_000_000);
    }

    [Fact]
    public void The_greedy_player_opens_a_studio_and_hires_by_its_rule()
    {
        var session = Session.Play(new BotSettings { Seed = 20250611, Office = OfficeChoice.Studio, MeasureFrames = false, BeforeSave = Boost }, 2);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        Assert.All(session.Runs, r =>
        {
            Assert.Equal(1, r.OfficeType);
            Assert.Equal(EmployeeController.MaxEmployees, r.Employees);
            Assert.Contains("applicants", r.Screens);
        });
    }

    [Fact]
    public void The_greedy_player_signs_the_agency_when_set_to_and_raises_its_level()
    {
        var session = Session.Play(new BotSettings { Seed = 20250613, Office = OfficeChoice.Agency, MeasureFrames = false, BeforeSave = Boost }, 1);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        var r = Assert.Single(session.Runs);
        Assert.Equal(2, r.OfficeType);
        Assert.Equal(0, r.Employees);
        Assert.InRange(r.AgencyLevel, 1, AgencyCompanyController.MaxLevel);
    }

    [Fact]
    public void The_random_player_reaches_every_office_screen()
    {
        var session = Session.Play(new BotSettings { Seed = 20250612, Policy = PolicyKind.Random, RandomTapLimit = 15_000, MeasureFrames = false, BeforeSave = Boost }, 6);

        Assert.True(session.Failure == null, session.Failure?.ToString());
        var seen = session.Runs.SelectMany(r => r.Screens).ToHashSet();
        var missed = OfficeChecks.Screens.Where(s => !seen.Contains(s)).ToList();
        Assert.True(missed.Count == 0, "never reached: " + string.Join(", ", missed));
    }
}
