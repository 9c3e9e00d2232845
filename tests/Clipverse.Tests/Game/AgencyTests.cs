/*
 * Drives the agency contract through the office screen and compares what it shows and stores with
 * the agency settings table. The Agency helper saves a run at a chosen level and follower count,
 * starts the scene and walks into the office; the tests then tap the upgrade button or restart
 * with a changed save. Table columns are zero-based while levels start at 1, so level n has its
 * terms at n - 1 and the next level's follower need at n.
 */
using static Clipverse.Tests.Game.OfficeRun;

namespace Clipverse.Tests.Game;

/// <summary>The agency contract: its levels, the free upgrade and what it takes and gives.</summary>
[Collection("scene")]
public class AgencyTests
{
    private const string Upgrade = "Agency/UpgradeButton";

    private static MainSceneFixture Agency(int level, float subscription)
    {
        var round = Round(subscription: subscription, officeType: 2);
        round.agencyCompanyLevel = level;
        var f = Start(round);
        EnterOffice(f);
        return f;
    }

    /// <summary>
    /// The need is inclusive: at level 1, 2,499,999 followers are refused and 2,500,000 are enough.
    /// The last row covers the step from 3 to the top level, 4.
    /// </summary>
    [Theory]
    [InlineData(1, 2_499_999f, false)]
    [InlineData(1, 2_500_000f, true)]
    [InlineData(3, 9_000_000f, true)]
    public void The_upgrade_is_free_once_the_next_levels_followers_are_there(int level, float subscription, bool upgrades)
    {
        using var f = Agency(level, subscription);
        var agency = AgencyCompanyController.GetInstance();
        var table = DataController.GetInstance().agencyCompanyDataSetting;
        int money = f.Game.playerData.money;
        Assert.Equal(Ui.Thousands(table.needSubscriptions[level]), f.Host.Text("Agency/Contract/Need/Text"));
        f.Host.Tap(Upgrade);
        f.Host.Advance(0.4f);
        int now = upgrades ? level + 1 : level;
        Assert.Equal(now, agency.agencyCompanyData.level);
        // Checked in both outcomes, since neither an accepted nor a refused upgrade may touch the
        // money.
        Assert.Equal(money, f.Game.playerData.money);
        if (!upgrades) Assert.Equal(AgencyCompanyController.NotEnoughText, f.Host.Text(Message));
        Assert.Equal(StringsController.GetAgencyCompanyTitleName(now), f.Host.Text("Agency/Contract/ContractTitle"));
        Assert.Equal(table.industryCharges[now - 1] + "%", f.Host.Text("Agency/Contract/Terms/Row0/Now"));
        Assert.Equal(table.dailyReputations[now - 1].ToString(), f.Host.Text("Agency/Contract/Terms/Row3/Now"));
        // The table holds the agency's cut in percent, while the controller keeps the share left
        // to the player: a cut of 20 would be stored as 0.8. The watch bonus is a factor above 1,
        // so 15 would be stored as 1.15.
        Assert.Equal((100 - table.industryCharges[now - 1]) / 100f, agency.agencyCompanyData.industryCharge);
        Assert.Equal(1 + table.watchBuffers[now - 1] / 100f, agency.agencyCompanyData.watchBuffer);
    }

    [Fact]
    public void The_top_level_reads_LvMax_shows_no_next_level_and_goes_no_higher()
    {
        using var f = Agency(4, 50_000_000f);
        var agency = AgencyCompanyController.GetInstance();
        Assert.Equal(AgencyCompanyController.MaxText, f.Host.Text("Agency/Contract/Need/Text"));
        for (int i = 0; i < 4; i++) Assert.Equal("", f.Host.Text($"Agency/Contract/Terms/Row{i}/Next"));
        Assert.Equal("名留青史", f.Host.Text("Agency/Contract/ContractTitle"));
        Assert.False(f.Host.CanTap(Upgrade));
        // Called directly because the button can no longer be tapped; the controller must hold the
        // limit by itself.
        agency.Upgrade();
        Assert.Equal(4, agency.agencyCompanyData.level);
        Assert.Equal("Lv4", f.Host.Text("Agency/Contract/Level/Text"));
    }

    [Fact]
    public void A_saved_contract_comes_back_with_its_level_and_no_agency_leaves_deals_whole()
    {
        var round = Round(officeType: 1);
        // Office type 1 comes without an agency: level 0 and neutral factors of 1. The scene is
        // disposed at the end of the block, before the same round object is changed and started
        // again, because both scenes are reached through GetInstance.
        using (var f = Start(round))
        {
            var agency = AgencyCompanyController.GetInstance().agencyCompanyData;
            Assert.Equal(0, agency.level);
            Assert.Equal(1f, agency.industryCharge);
            Assert.Equal(1f, agency.watchBuffer);
        }
        round.officeType = 2;
        round.agencyCompanyLevel = 3;
        using (var f = Start(round))
        {
            var agency = AgencyCompanyController.GetInstance().agencyCompanyData;
            var table = DataController.GetInstance().agencyCompanyDataSetting;
            Assert.Equal(3, agency.level);
            Assert.Equal((100 - table.industryCharges[2]) / 100f, agency.industryCharge);
            Assert.Equal(1 + table.watchBuffers[2] / 100f, agency.watchBuffer);
        }
    }
}
