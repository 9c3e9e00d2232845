/*
 * Tests the studio through its office screen: paying for a round of applicants, hiring one,
 * firing, and drawing new applicants after an advert. Studio starts a run with chosen employees
 * already seated, and RecruitRound pays for a round, after which the applicants are in the
 * controller's Candidates. Message and Confirm read and accept the dialog that is up, so a dialog
 * has to be answered before the test can go on. Results are compared in the player's money, the
 * controller's lists and the nodes on screen.
 */
using Clipverse.Tests.Host;
using static Clipverse.Tests.Game.OfficeRun;

namespace Clipverse.Tests.Game;

/// <summary>The studio: recruitment rounds, applicants, hiring, the status screen and firing.</summary>
[Collection("scene")]
public class StudioTests
{
    private const string Recruit = "WorkShop/RecruitButton";
    /// <summary>
    /// Tiers count from 1 to 3, whereas candidates and desks count from 0: Hire(2) takes the third
    /// applicant, who is Candidates[2].
    /// </summary>
    private static string Tier(int t) => $"WorkShop/Recruit/Card/Tier{t}/RecruitButton";
    private static string Hire(int i) => $"WorkShop/Candidates/Card/Candidate{i}/HireButton";
    private const string Refresh = "WorkShop/Candidates/Card/RefreshButton";

    /// <summary>
    /// The employee data is derived from the same seated employees, so the watch multipliers agree
    /// with who is at the desks. Both must be set before Start loads the round. The default money
    /// is ample, so only tests about money need to pass their own.
    /// </summary>
    private static MainSceneFixture Studio(IEnumerable<Employee> seated, int money = 5_000_000, ScriptedAdHost? ads = null)
    {
        var round = Round(money: money);
        round.employees = seated.ToArray();
        round.employeeData = DataOf(round.employees);
        var f = Start(round, ads);
        EnterOffice(f);
        return f;
    }

    /// <summary>Opens a recruitment round of a tier and confirms it.</summary>
    private static void RecruitRound(MainSceneFixture f, int tier)
    {
        // Expects the office to be open with a free seat and enough money; otherwise a refusal
        // would be up in place of the confirm text.
        f.Host.Tap(Recruit);
        f.Host.TapWhenReady(Tier(tier));
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.RecruitConfirmText, f.Host.Text(Message));
        Confirm(f);
    }

    [Fact]
    public void The_sixth_hire_fills_the_studio_and_the_next_recruitment_is_refused()
    {
        // Five of the six seats are taken, with hair and body differing from one to the next.
        var five = Enumerable.Range(1, 5).Select(i => Staff(1, i, 1, hair: i, body: i)).ToArray();
        using var f = Studio(five);
        var staff = EmployeeController.GetInstance();
        int before = f.Game.playerData.money;
        RecruitRound(f, 1);
        Assert.Equal(before - DataController.GetInstance().GetEmployeeCash(1), f.Game.playerData.money);
        // Kept before hiring, as the applicants' window closes afterwards; the very same object
        // must end up as the sixth employee, at index and desk 5.
        var chosen = staff.Candidates[2];
        f.Host.Tap(Hire(2));
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.HireConfirmText, f.Host.Text(Message));
        Confirm(f);

        Assert.Equal(6, staff.employees.Count);
        Assert.Same(chosen, staff.employees[5]);
        Assert.True(f.Host.IsVisible("WorkShop/Desks/Desk5/Seat"));
        Assert.Equal(chosen.name, f.Host.Text("WorkShop/Desks/Desk5/Seat/Plate/Name"));
        Assert.False(f.Host.IsVisible("WorkShop/Candidates"));
        Assert.False(f.Host.IsVisible("WorkShop/Recruit"));
        Assert.Equal(-1, staff.SelectedIndex);

        // Money is noted again after the hire, so this part proves that a refused recruitment
        // costs nothing and does not open the tier window.
        int money = f.Game.playerData.money;
        f.Host.Tap(Recruit);
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.FullText, f.Host.Text(Message));
        Assert.False(f.Host.IsVisible("WorkShop/Recruit"));
        Assert.Equal(money, f.Game.playerData.money);
    }

    /// <summary>
    /// Each row holds who is seated and who is hired and fired. Staff takes the buffer type, the
    /// theme and the rank: type 1 raises one theme, and type 2, with theme 0, raises the total. In
    /// the second row rank 2 brings theme 3 to 1.1 before rank 4 adds 0.3.
    /// </summary>
    public static TheoryData<Employee[], Employee> HireThenFire => new()
    {
        // sums a float cannot take back: 1 + 0.05 − 0.05, 1.1 + 0.3 − 0.3 and 1.12 + 0.3 − 0.3 each miss by a bit
        { Array.Empty<Employee>(), Staff(1, 1, 1) },
        { new[] { Staff(1, 3, 2) }, Staff(1, 3, 4) },
        { new[] { Staff(2, 0, 3), Staff(1, 6, 4) }, Staff(2, 0, 5) },
    };

    [Theory]
    [MemberData(nameof(HireThenFire))]
    public void Hiring_and_firing_the_same_employee_restores_both_multipliers_exactly(Employee[] seated, Employee applicant)
    {
        using var f = Studio(seated);
        var staff = EmployeeController.GetInstance();
        var data = staff.employeeData;
        float total = data.empolyeesTotalWatchBuffer;
        // Cloned, because if hiring changes the array in place, a plain reference would change
        // along with it and the comparison at the end would pass whatever happened.
        var themes = (float[])data.empolyeesThemeWatchBuffers.Clone();
        RecruitRound(f, 2);
        // the applicant is the test's own, so the sums are ones that floats cannot undo
        ReplaceCandidate(staff, 0, applicant);
        f.Host.Tap(Hire(0));
        Confirm(f);
        // Makes sure the hire had an effect, or restoring the values would prove nothing. The
        // theme is looked up only for type 1: type 2 has theme 0, which would give index -1.
        Assert.NotEqual(applicant.bufferType == 2 ? total : themes[applicant.themeType - 1],
            applicant.bufferType == 2 ? data.empolyeesTotalWatchBuffer : data.empolyeesThemeWatchBuffers[applicant.themeType - 1]);

        // A new employee is added at the end, so the last index is also the desk to tap.
        int index = staff.employees.Count - 1;
        f.Host.Tap($"WorkShop/Desks/Desk{index}/Seat");
        f.Host.Advance(0.4f);
        Assert.Equal(applicant.name, f.Host.Text("WorkShop/EmployeeStatus/Card/Name"));
        Assert.Equal(EmployeeController.GetLevelName(applicant.rank), f.Host.Text("WorkShop/EmployeeStatus/Card/Rank/Text"));
        f.Host.Tap("WorkShop/EmployeeStatus/Card/FireButton");
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.FireConfirmText, f.Host.Text(Message));
        Confirm(f);

        Assert.Equal(seated.Length, staff.employees.Count);
        // Comparing the bits leaves no tolerance: an error in the last place fails, so subtracting
        // the bonus again is not enough to pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(total), BitConverter.SingleToInt32Bits(data.empolyeesTotalWatchBuffer));
        for (int t = 0; t < 6; t++)
            Assert.Equal(BitConverter.SingleToInt32Bits(themes[t]), BitConverter.SingleToInt32Bits(data.empolyeesThemeWatchBuffers[t]));
        Assert.False(f.Host.IsVisible("WorkShop/EmployeeStatus"));
    }

    /// <summary>
    /// Relies on Candidates being a List underneath; the cast throws if that changes. The redraw
    /// makes the cards show the replaced applicant.
    /// </summary>
    private static void ReplaceCandidate(EmployeeController staff, int index, Employee e)
    {
        ((List<Employee>)staff.Candidates)[index] = e;
        staff.RefreshInvesmentUi();
    }

    [Fact]
    public void Leaving_the_applicants_keeps_the_fee_spent_and_too_little_money_is_refused_first()
    {
        // between the low tier's fee (60,000) and the medium tier's (400,000)
        const int Money = 100_000;
        using var f = Studio(Array.Empty<Employee>(), money: Money);
        var staff = EmployeeController.GetInstance();
        f.Host.Tap(Recruit);
        f.Host.TapWhenReady(Tier(2));
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.MoneyNotEnoughText, f.Host.Text(Message));
        // Dismisses the refusal. The tier window stays open behind it, so tier 1 can be tapped
        // without going through the recruit button again.
        Confirm(f);
        Assert.Equal(Money, f.Game.playerData.money);

        f.Host.Tap(Tier(1));
        f.Host.Advance(0.4f);
        Confirm(f);
        // 100,000 less the fee of 60,000 leaves 40,000, and leaving the applicants must not give
        // any of it back.
        int paid = Money - DataController.GetInstance().GetEmployeeCash(1);
        Assert.Equal(paid, f.Game.playerData.money);
        Assert.Equal(3, staff.Candidates.Count);
        f.Host.Tap("WorkShop/Candidates/Card/CloseButton");
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.LeaveCandidatesText, f.Host.Text(Message));
        Confirm(f);
        Assert.False(f.Host.IsVisible("WorkShop/Candidates"));
        Assert.Empty(staff.Candidates);
        Assert.Empty(staff.employees);
        Assert.Equal(paid, f.Game.playerData.money);
    }

    [Fact]
    public void One_free_refresh_per_round_and_a_failed_advert_keeps_the_applicants()
    {
        var ads = new ScriptedAdHost();
        using var f = Studio(Array.Empty<Employee>(), ads: ads);
        var staff = EmployeeController.GetInstance();
        RecruitRound(f, 3);
        // Copied into an array, so the later comparisons are with the applicants as first drawn
        // even if the controller refills its own list.
        var first = staff.Candidates.ToArray();

        f.Host.Tap(Refresh);
        f.Host.Advance(0.4f);
        Assert.Equal(EmployeeController.RefreshConfirmText, f.Host.Text(Message));
        Confirm(f);
        ads.Answer("0");
        f.Host.Advance(0.4f);
        Confirm(f);   // the failure notice
        // After the failed advert the same three must still be there in the same order, and the
        // refresh must still be on offer.
        Assert.Equal(first, staff.Candidates);
        Assert.True(f.Host.CanTap(Refresh));

        f.Host.Tap(Refresh);
        f.Host.Advance(0.4f);
        Confirm(f);
        ads.Answer("1");
        f.Host.Advance(0.5f);
        Assert.Equal(3, staff.Candidates.Count);
        // After a rewarded advert none of the first three may remain. The refresh is then used up
        // for this round, and the card must show the new name.
        Assert.DoesNotContain(staff.Candidates, c => first.Contains(c));
        Assert.False(f.Host.CanTap(Refresh));
        Assert.Equal(staff.Candidates[1].name, f.Host.Text("WorkShop/Candidates/Card/Candidate1/Name"));
    }

    [Fact]
    public void Applicants_never_look_like_a_seated_employee_or_each_other()
    {
        // five seated employees of both sexes, then many rounds of applicants
        var seated = new[] { Staff(1, 1, 1, 1, 1), Staff(1, 2, 1, 2, 2, sex: 2), Staff(2, 0, 1, 3, 1), Staff(1, 4, 1, 1, 3, sex: 2), Staff(1, 5, 1, 4, 4) };
        using var f = Studio(seated);
        var staff = EmployeeController.GetInstance();
        for (int round = 0; round < 150; round++)
        {
            // Draws directly on the controller, without dialogs or fees. The tier runs 1, 2, 3 and
            // round again, so the 150 rounds give 50 of each.
            staff.CreateEmployees(1 + round % 3);
            var drawn = staff.Candidates;
            for (int i = 0; i < drawn.Count; i++)
            {
                Assert.DoesNotContain(seated, s => EmployeeLooks.LookAlike(s, drawn[i]));
                // Starting j after i compares each pair once and no applicant with itself.
                for (int j = i + 1; j < drawn.Count; j++) Assert.False(EmployeeLooks.LookAlike(drawn[i], drawn[j]));
                var e = drawn[i];
                // Ids start at 1, so index 0 of the sprite lists must not be drawn. The lists for
                // men serve as the limit for both sexes.
                Assert.InRange(e.hairId, 1, Sprites.AvatarManHairs.Length - 1);
                Assert.InRange(e.bodyId, 1, Sprites.AvatarManBodys.Length - 1);
                Assert.Equal(e.bufferType == 1 ? DataController.GetInstance().employeeDataSetting.empolyeesBufferWatch[e.rank - 1]
                    : DataController.GetInstance().employeeDataSetting.empolyeesBufferAllWatch[e.rank - 1], e.valueBuffer);
                // Holds in both directions: an applicant of type 1 must have a theme from 1 to 6,
                // and any other type must have none of them.
                Assert.Equal(e.bufferType == 1, e.themeType is >= 1 and <= 6);
            }
        }
    }

    /// <summary>
    /// The bonus is the added share itself and not a multiplier, so 0.06 reads as 6%. For type 2
    /// the text names all types, and the theme is given as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0.2f, "搞笑观看提高", "20%")]
    [InlineData(2, 0, 0.06f, "全类型观看提高", "6%")]
    [InlineData(1, 6, 0.05f, "疯狂观看提高", "5%")]
    public void An_applicants_skill_and_bonus_read_as_the_player_sees_them(int type, int theme, float value, string skill, string bonus)
    {
        Assert.Equal(skill, EmployeeController.GetTypeString(type, theme));
        Assert.Equal(bonus, EmployeeController.BufferText(value));
    }
}
