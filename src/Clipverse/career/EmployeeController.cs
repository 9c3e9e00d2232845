/*
 * Runs the studio's staff from paid recruitment to dismissal. Investment asks for confirmation,
 * StartInvestment takes the fee and draws applicants, and Hire moves one of them into the staff
 * list. Desks are drawn from that list by position, so it has to change before they are refreshed.
 * The multipliers in employeeData mirror the staff's bonuses and must be updated with each hire or
 * dismissal. One selection index serves several screens and is reset to -1 when they close.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The studio's staff: recruitment rounds in three price tiers, three applicants each with one free
/// refresh for an advert, hiring into six desks, the status screen and firing. Each employee lifts
/// the subscriptions a new video earns while the office is a studio.
/// </summary>
public sealed partial class EmployeeController : SceneController<EmployeeController>
{
    public const int MaxEmployees = 6;
    public const int CandidateCount = 3;
    public const string FullText = "已到员工最高上限";
    public const string MoneyNotEnoughText = "金钱不足！";
    public const string RecruitConfirmText = "确定招聘?";
    public const string RefreshConfirmText = "是否看广告免费刷新？";
    public const string HireConfirmText = "确定要雇佣吗?";
    public const string FireConfirmText = "确定解雇吗?";
    public const string LeaveCandidatesText = "不雇佣这几位了吗？\n招聘费用不会退还。";
    /// <summary>
    /// Position is rank - 1, so rank 1 is D and rank 5 is S.
    /// </summary>
    private static readonly string[] RankNames = { "D", "C", "B", "A", "S" };

    public List<Employee> employees = new();
    /// <summary>
    /// Running multipliers built from the bonuses of the staff in employees; the two must change
    /// together.
    /// </summary>
    public EmployeeData employeeData = new();
    /// <summary>
    /// The applicants of the running round, empty outside one. They count as staff only after Hire
    /// has added them to employees.
    /// </summary>
    private readonly List<Employee> _bufferEmpolyees = new();
    // the tier while recruiting, the applicant while hiring, the employee on the status screen
    private int _selectedIndex = -1;

    // Scene parts
    public EmployeeSit[] employeeSits = Array.Empty<EmployeeSit>();
    public Node noEmployeeText = null!;
    public TextNode buffSummaryText = null!;
    public AnimatedView recruitPrompt = null!;
    public TextNode[] recruitPriceTexts = Array.Empty<TextNode>();
    public TextNode[] recruitOddsTexts = Array.Empty<TextNode>();
    public AnimatedView investmentPrompt = null!;
    public CandidateUi[] candidates = Array.Empty<CandidateUi>();
    public ButtonNode refreshButton = null!;
    public StatusUi statusUi = new();

    public int SelectedIndex => _selectedIndex;
    public IReadOnlyList<Employee> Candidates => _bufferEmpolyees;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(EmployeeController));
        var round = GameSaveController.GetInstance().playerRoundSaveData;
        employeeData = round.employeeData ?? new EmployeeData();
        // A list of its own, so hiring and firing do not alter the array in the save record.
        employees = new List<Employee>(round.employees ?? Array.Empty<Employee>());
        _bufferEmpolyees.Clear();
        _selectedIndex = -1;
        var data = DataController.GetInstance();
        // Tiers count from 1 and the label arrays from 0; there must be an odds label for each
        // price label.
        for (int tier = 1; tier <= recruitPriceTexts.Length; tier++)
        {
            recruitPriceTexts[tier - 1].Text = Ui.Thousands(data.GetEmployeeCash(tier));
            recruitOddsTexts[tier - 1].Text = OddsText(data, tier);
        }
        RefreshEmployeeSits();
    }

    /// <summary>The employees' multiplier on one theme (1..6).</summary>
    public float GetEmployeeThemeWatchBuffer(int theme) => employeeData.empolyeesThemeWatchBuffers[theme - 1];

    /// <summary>The employees' multiplier on every theme.</summary>
    public float GetEmployeeTotalWatchBuffer() => employeeData.empolyeesTotalWatchBuffer;

    public EmployeeData GetEmployeeData() => employeeData;
    public Employee[] GetEmployees() => employees.ToArray();

    // Recruitment

    public void OpenRecruitPrompt()
    {
        // Stops a full studio before any fee is paid; Hire checks again at the moment of hiring.
        if (employees.Count >= MaxEmployees)
        {
            ConfirmController.GetInstance().ActiveNormal(null, FullText);
            return;
        }
        recruitPrompt.Show();
    }

    public void CloseRecruitPrompt() => recruitPrompt.Hide();

    /// <summary>A recruitment round in tier 1 (low), 2 (medium) or 3 (high price).</summary>
    public void Investment(int index)
    {
        int price = DataController.GetInstance().GetEmployeeCash(index);
        var confirm = ConfirmController.GetInstance();
        // Only tests the money, and an amount equal to the price passes. The fee is taken in
        // StartInvestment, so declining costs nothing.
        if (GameController.GetInstance().playerData.money < price)
        {
            confirm.ActiveNormal(null, MoneyNotEnoughText);
            return;
        }
        confirm.ActiveSelect(() => StartInvestment(index, price), null, RecruitConfirmText);
    }

    /// <summary>
    /// Runs once the player has confirmed. The refresh reward is registered first, then the tier is
    /// selected, the fee taken and the screen filled.
    /// </summary>
    private void StartInvestment(int tier, int price)
    {
        // the round's one free refresh, paid for by an advert
        AdsController.GetInstance().InitAds(AdsController.AdsType.refreshEmployee, () =>
        {
            // The reward arrives later, when the round may have been closed or another tier
            // started; it then must not replace the applicants.
            if (_selectedIndex != tier || !investmentPrompt.IsVisible) return;
            CreateEmployees(tier);
            RefreshInvesmentUi();
            // Switching the button off is what limits the round to one refresh, since
            // InvestmentAgain tests this same flag.
            refreshButton.Interactable = false;
        }, null);
        _selectedIndex = tier;
        // The button may still be off from the previous round's refresh.
        refreshButton.Interactable = true;
        GameController.GetInstance().ReduceMoney(price);
        OpenInvestmentPrompt();
        CreateEmployees(tier);
        RefreshInvesmentUi();
    }

    public void InvestmentAgain()
    {
        // Only starts the advert; the new applicants come from the callback that StartInvestment
        // registered.
        if (!refreshButton.Interactable) return;
        ConfirmController.GetInstance().ActiveSelect(AdsController.GetInstance().ActiveAds, null, RefreshConfirmText);
    }

    public void OpenInvestmentPrompt() => investmentPrompt.Show();

    /// <summary>The candidate screen's close button: the applicants leave, the fee stays paid.</summary>
    public void LeaveCandidates() =>
        ConfirmController.GetInstance().ActiveSelect(CloseInvestmentPrompt, null, LeaveCandidatesText);

    /// <summary>
    /// Resetting the index to -1 also makes a late advert reward fail its tier check.
    /// </summary>
    public void CloseInvestmentPrompt()
    {
        investmentPrompt.Hide();
        _bufferEmpolyees.Clear();
        _selectedIndex = -1;
    }

    /// <summary>Three applicants of a tier, none looking like a seated employee or like each other.</summary>
    public void CreateEmployees(int recuritType)
    {
        // Cleared before drawing, because the list is passed to the look drawing and the old
        // applicants should not count. In the loop each applicant is added before the next is
        // drawn, so later ones are compared with earlier ones.
        _bufferEmpolyees.Clear();
        var data = DataController.GetInstance();
        for (int i = 0; i < CandidateCount; i++)
            _bufferEmpolyees.Add(CreateEmpolyee(data.GetRandomLevel(recuritType)));
    }

    /// <summary>
    /// Builds one applicant of the given rank without adding it to a list. The order matters: the
    /// name depends on the sex, and the bonus is set last, when rank and bonus type are known.
    /// </summary>
    public Employee CreateEmpolyee(int rank)
    {
        var random = Runtime.Random;
        var e = new Employee { rank = rank, sex = random.Range(1, 2) };
        e.name = StringsController.GetRandomName(e.sex);
        EmployeeLooks.Draw(e, employees, _bufferEmpolyees);
        e.bufferType = random.Range(1, 2);
        // Type 1 lifts a single theme; other types lift all themes and keep theme 0, which must
        // not be used as an array position.
        e.themeType = e.bufferType == 1 ? random.Range(1, 6) : 0;
        DataController.GetInstance().SetEmployeeBuffer(e);
        return e;
    }

    public void RefreshInvesmentUi()
    {
        for (int i = 0; i < candidates.Length; i++)
        {
            var ui = candidates[i];
            // Cards without an applicant are hidden, so a short list leaves no old card on show.
            if (i >= _bufferEmpolyees.Count) { ui.root.Active = false; continue; }
            var e = _bufferEmpolyees[i];
            ui.root.Active = true;
            ui.avatar.Active(e.sex, e.headId, e.faceId, e.hairId, e.bodyId);
            ui.nameText.Text = e.name;
            ShowRank(ui.rankText, ui.rankBadge, e.rank);
            ui.skillText.Text = GetTypeString(e.bufferType, e.themeType);
            ui.bufferText.Text = BufferText(e.valueBuffer);
        }
    }

    // Hiring and firing

    public void Hire(int index)
    {
        // Ignores a card without an applicant before the question is asked.
        if (index < 0 || index >= _bufferEmpolyees.Count) return;
        var confirm = ConfirmController.GetInstance();
        confirm.ActiveSelect(() =>
        {
            // Checked when the answer comes, so that the staff cannot grow past the six desks.
            if (employees.Count >= MaxEmployees) { confirm.ActiveNormal(null, FullText); return; }
            _selectedIndex = index;
            var e = _bufferEmpolyees[index];
            // The bonus and the list entry belong together; leaving one out would put the
            // multipliers out of step with the staff.
            AddEmployeeBuffer(e);
            employees.Add(e);
            AddEmployeeSit();
            CloseEmployeeStatus();
            investmentPrompt.Hide();
            // Only empties the applicant list; the hired employee lives on in employees.
            _bufferEmpolyees.Clear();
            CloseRecruitPrompt();
            _selectedIndex = -1;
        }, null, HireConfirmText);
    }

    /// <summary>
    /// A new employee sits at the end of the list, so redrawing all desks fills the next free one.
    /// </summary>
    public void AddEmployeeSit() => RefreshEmployeeSits();

    /// <summary>
    /// Bonuses are added, not multiplied: 0.05 and 0.03 on the same theme raise its multiplier by
    /// 0.08. Type 1 needs a theme from 1 up, as theme - 1 is the array position.
    /// </summary>
    public void AddEmployeeBuffer(Employee e)
    {
        if (e.bufferType == 1) employeeData.empolyeesThemeWatchBuffers[e.themeType - 1] += e.valueBuffer;
        else employeeData.empolyeesTotalWatchBuffer += e.valueBuffer;
    }

    /// <summary>
    /// Takes one employee's bonus away. Float sums do not undo exactly, so the multipliers are
    /// summed afresh from the staff that stays, in hiring order — the same sums hiring them made.
    /// </summary>
    public void RemoveEmployeeBuffer(Employee e)
    {
        // Starts from the multipliers of an empty studio.
        var fresh = new EmployeeData();
        foreach (var other in employees)
        {
            // Skipping by reference lets this run while the employee is still in the list, and two
            // employees with equal values are not confused.
            if (ReferenceEquals(other, e)) continue;
            if (other.bufferType == 1) fresh.empolyeesThemeWatchBuffers[other.themeType - 1] += other.valueBuffer;
            else fresh.empolyeesTotalWatchBuffer += other.valueBuffer;
        }
        // The sums are copied into the existing object, so whoever got it from GetEmployeeData
        // sees the new values.
        employeeData.empolyeesTotalWatchBuffer = fresh.empolyeesTotalWatchBuffer;
        Array.Copy(fresh.empolyeesThemeWatchBuffers, employeeData.empolyeesThemeWatchBuffers, EmployeeData.ThemeCount);
    }

    /// <summary>
    /// The index must be valid, as it is not checked here. Everyone after the removed employee
    /// moves one desk forward: firing desk 2 of 5 brings the former third to desk 2.
    /// </summary>
    public void RemoveEmployee(int index)
    {
        var e = employees[index];
        RemoveEmployeeBuffer(e);
        employees.RemoveAt(index);
        RefreshEmployeeSits();
    }

    public void SelectedEmployee(int index)
    {
        // A desk without an employee has an index past the list, so choosing it does nothing.
        if (index < 0 || index >= employees.Count) return;
        // Remembered for Fire, which takes no index of its own.
        _selectedIndex = index;
        var e = employees[index];
        var ui = statusUi;
        ui.avatar.Active(e.sex, e.headId, e.faceId, e.hairId, e.bodyId);
        ShowRank(ui.rankText, ui.rankBadge, e.rank);
        ui.rankSmallText.Text = GetLevelName(e.rank) + "级员工";
        ui.nameText.Text = e.name;
        ui.skillText.Text = GetTypeString(e.bufferType, e.themeType);
        ui.bufferText.Text = BufferText(e.valueBuffer);
        ui.employeeStatusPrompt.Show();
    }

    public void Fire()
    {
        if (_selectedIndex < 0 || _selectedIndex >= employees.Count) return;
        // Held in a local, because the shared selection may be reset or changed before the player
        // answers.
        int index = _selectedIndex;
        ConfirmController.GetInstance().ActiveSelect(() =>
        {
            // The staff may have shrunk since the question was asked.
            if (index >= employees.Count) return;
            RemoveEmployee(index);
            CloseEmployeeStatus();
        }, null, FireConfirmText);
    }

    public void CloseEmployeeStatus()
    {
        // Hire calls this too, when the status screen need not be open; the selection is reset in
        // either case.
        if (statusUi.employeeStatusPrompt.IsVisible) statusUi.employeeStatusPrompt.Hide();
        _selectedIndex = -1;
    }

    /// <summary>
    /// Redraws all desks from the staff list, desk i showing employee i. Call it after the list or
    /// the multipliers change, because the summary text is rebuilt here as well.
    /// </summary>
    public void RefreshEmployeeSits()
    {
        for (int i = 0; i < employeeSits.Length; i++)
        {
            var seat = employeeSits[i];
            bool taken = i < employees.Count;
            seat.sit.Active = taken;
            if (seat.emptyText != null) seat.emptyText.Active = !taken;
            // A free desk has no employee to read, so the rest is skipped.
            if (!taken) continue;
            var e = employees[i];
            seat.avatar.Active(e.sex, e.headId, e.faceId, e.hairId, e.bodyId);
            ShowRank(seat.rankText, seat.rankBadge, e.rank);
            seat.nameText.Text = e.name;
        }
        if (noEmployeeText != null) noEmployeeText.Active = employees.Count == 0;
        if (buffSummaryText != null) buffSummaryText.Text = BuffSummary();
    }

    // Texts

    public static string GetLevelName(int level) => level >= 1 && level <= RankNames.Length ? RankNames[level - 1] : "";

    /// <summary>
    /// The theme is used only for type 1, so the 0 stored for the other type is not looked up.
    /// </summary>
    public static string GetTypeString(int type, int theme) =>
        type == 1 ? StringsController.GetThemesString(theme) + "观看提高" : "全类型观看提高";

    /// <summary>
    /// Takes a fraction and shows at most one decimal: 0.05 gives "5%" and 0.125 gives "12.5%". The
    /// invariant culture keeps the decimal point the same on all systems.
    /// </summary>
    public static string BufferText(float valueBuffer) =>
        (valueBuffer * 100).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>Rank colours from grey D to gold S.</summary>
    public static Rgba RankColour(int rank) => rank switch
    {
        5 => Palette.Gold,
        4 => Palette.Grape,
        3 => Palette.Sky,
        2 => Palette.Mint,
        _ => Rgba.FromBytes(150, 150, 172),
    };

    private static void ShowRank(TextNode text, ImageNode badge, int rank)
    {
        text.Text = GetLevelName(rank);
        badge.Color = RankColour(rank);
    }

    private static string OddsText(DataController data, int tier)
    {
        // Tiers other than 2 and 3 use the low-price weights.
        var weights = tier switch
        {
            3 => data.employeeDataSetting.highPriceEmployeeProbability,
            2 => data.employeeDataSetting.mediumPriceEmployeeProbability,
            _ => data.employeeDataSetting.lowPriceEmployeeProbability,
        };
        var parts = new List<string>();
        // Runs from the highest rank down and leaves out ranks with no chance: weights 70, 30, 0,
        // 0, 0 give "C 30%  D 70%".
        for (int r = weights.Length; r >= 1; r--)
            if (weights[r - 1] > 0) parts.Add(GetLevelName(r) + " " + weights[r - 1] + "%");
        return string.Join("  ", parts);
    }

    /// <summary>What the staff adds to a new video, theme by theme ("感情 +5%  …").</summary>
    private string BuffSummary()
    {
        var sb = new System.Text.StringBuilder();
        float all = employeeData.empolyeesTotalWatchBuffer;
        for (int t = 1; t <= EmployeeData.ThemeCount; t++)
        {
            // The theme's multiplier and the overall one compound here: 1.1 times 1.1 is 1.21,
            // shown as +21%.
            float total = employeeData.empolyeesThemeWatchBuffers[t - 1] * all;
            // Rounded, because a plain cast would turn a float result just below 21 into 20.
            int percent = (int)MathF.Round((total - 1) * 100);
            // Theme 4 starts the second line, and nothing is put before the first theme.
            if (sb.Length > 0) sb.Append(t == 4 ? "\n" : "   ");
            sb.Append(StringsController.GetThemesString(t)).Append(" +").Append(percent).Append('%');
        }
        return sb.ToString();
    }
}
