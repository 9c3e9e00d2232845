using System.Text.Json;
using Clipverse.Engine.Storage;

namespace Clipverse.Autoplay;

/// <summary>
/// The office's and the stories' share of the run checks: what must hold after every frame, and
/// what a save must carry across a restart.
/// </summary>
public static class OfficeChecks
{
    /// <summary>A broken rule of the staff, the office kind, the contract or the story list, or null.</summary>
    public static string? Broken()
    {
        var staff = EmployeeController.GetInstance();
        byte kind = OfficeController.GetInstance().officeType;
        int level = AgencyCompanyController.GetInstance().agencyCompanyData.level;
        if (staff.employees.Count > EmployeeController.MaxEmployees) return $"{staff.employees.Count} employees";
        if (kind > 2) return $"office kind {kind}";
        if (kind != 0 && !UnlockController.GetInstance().isOfficeUnlock) return $"office kind {kind} while the office is locked";
        if (kind != 1 && staff.employees.Count > 0) return $"{staff.employees.Count} employees in an office of kind {kind}";
        if ((kind == 2) != (level >= 1) || level > AgencyCompanyController.MaxLevel) return $"agency level {level} in an office of kind {kind}";
        // the multipliers are what the staff in hiring order adds up to, bit for bit
        var expected = Scratch;
        expected.empolyeesTotalWatchBuffer = 1f;
        Array.Fill(expected.empolyeesThemeWatchBuffers, 1f);
        foreach (var e in staff.employees)
            if (e.bufferType == 1) expected.empolyeesThemeWatchBuffers[e.themeType - 1] += e.valueBuffer;
            else expected.empolyeesTotalWatchBuffer += e.valueBuffer;
        var data = staff.employeeData;
        if (!Same(expected.empolyeesTotalWatchBuffer, data.empolyeesTotalWatchBuffer))
            return $"all-theme multiplier {data.empolyeesTotalWatchBuffer:R}, the staff adds up to {expected.empolyeesTotalWatchBuffer:R}";
        for (int t = 0; t < EmployeeController.EmployeeData.ThemeCount; t++)
            if (!Same(expected.empolyeesThemeWatchBuffers[t], data.empolyeesThemeWatchBuffers[t]))
                return $"theme {t + 1} multiplier {data.empolyeesThemeWatchBuffers[t]:R}, the staff adds up to {expected.empolyeesThemeWatchBuffers[t]:R}";
        // checked every frame, so without allocating: ten flags for the ten events
        var left = MainStoryController.GetInstance().eventIndexs;
        int seen = 0;
        foreach (int k in left)
        {
            if (k is < 1 or > MainStoryController.EventCount || (seen & (1 << k)) != 0) return "story events left: " + string.Join(",", left);
            seen |= 1 << k;
        }
        return null;
    }

    private static readonly EmployeeController.EmployeeData Scratch = new();

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>The office and story fields a save must bring back.</summary>
    public static void AddTo(Snapshot s)
    {
        var staff = EmployeeController.GetInstance();
        s.Add("isOfficeUnlock", UnlockController.GetInstance().isOfficeUnlock);
        s.Add("officeType", OfficeController.GetInstance().officeType);
        s.Add("agencyCompanyLevel", AgencyCompanyController.GetInstance().agencyCompanyData.level);
        s.Add("employees", JsonSerializer.Serialize(staff.employees, KeyValueStore.Json));
        s.Add("employeeData", JsonSerializer.Serialize(staff.employeeData, KeyValueStore.Json));
        s.Add("eventIndexs", string.Join(",", MainStoryController.GetInstance().eventIndexs));
    }

    /// <summary>What the run's end shows of the office and the stories.</summary>
    public static void Record(RunResult r)
    {
        r.StoryEvents = MainStoryController.EventCount - MainStoryController.GetInstance().eventIndexs.Count;
        r.OfficeType = OfficeController.GetInstance().officeType;
        r.Employees = EmployeeController.GetInstance().employees.Count;
        r.AgencyLevel = AgencyCompanyController.GetInstance().agencyCompanyData.level;
    }

    /// <summary>The office's screens by name, for the screen tally (null when none is up).</summary>
    public static string? Screen()
    {
        if (MainStoryController.GetInstance().IsOpen) return "story event";
        if (HelperController.GetInstance().IsShowing) return "help";
        if (PlayerInformationController.GetInstance().IsOpen) return "creator's card";
        if (UnlockController.GetInstance().chooseOfficeStylePrompt.IsVisible) return "office choice";
        if (OfficeController.GetInstance().IsGlassPlaying) return "office doors";
        var staff = EmployeeController.GetInstance();
        if (WorkShopController.GetInstance().IsOpen)
        {
            if (staff.statusUi.employeeStatusPrompt.IsVisible) return "employee status";
            if (staff.investmentPrompt.IsVisible) return "applicants";
            if (staff.recruitPrompt.IsVisible) return "recruitment";
            return "studio";
        }
        return AgencyCompanyController.GetInstance().IsOpen ? "agency" : null;
    }

    /// <summary>Every office screen a player can meet.</summary>
    public static readonly string[] Screens =
        { "story event", "help", "creator's card", "office choice", "office doors", "employee status", "applicants", "recruitment", "studio", "agency" };
}
