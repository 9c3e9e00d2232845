namespace Clipverse.Autoplay;

/// <summary>
/// The greedy player's office and story rules:
/// - the office kind: by a seeded coin (or as set), the studio only when its button takes taps;
/// - the studio: recruit while a desk is free, in the dearest tier that costs at most half the money
///   at hand (the rest stays for everything else); of the applicants hire the one adding the most to
///   the bot's own videos (an all-theme bonus counts fully, a one-theme bonus by the share of uploads
///   in that theme so far); use the round's free refresh when nobody is rank B or better; with all
///   six desks taken, fire the employee adding the least when the best of three applicants of the
///   tier it can afford is expected to add more, and recruit again;
/// - the agency: go in to upgrade as soon as the followers allow it;
/// - a story event: of two plans of one level it writes the one that plays a story event; answer
///   yes, read the outcome, take the money; help pages and the creator's card are closed.
/// </summary>
public sealed partial class GreedyPolicy
{
    private const string Choose = "Prompts/ChooseOffice/Card/";
    private const string Story = "Prompts/MainStory/Prompt/";
    private const string Studio = "WorkShop/";
    private bool? _studioCoin;

    /// <summary>The office, story, help and card screens when one of them is up; null otherwise.</summary>
    private BotAction? OfficeScreens()
    {
        var story = MainStoryController.GetInstance();
        if (story.IsOpen)
        {
            if (story.IsQuestionOpen) return BotAction.TapOn(Story + "Question/YesButton");
            return story.resultPrompt.Active ? BotAction.TapOn(Story + "Result/OkButton") : BotAction.Wait;
        }
        var helper = HelperController.GetInstance();
        if (helper.IsShowing) return Up(helper.helperView) ? BotAction.TapOn("Prompts/Helper/Card/OkButton") : BotAction.Wait;
        var info = PlayerInformationController.GetInstance();
        if (info.IsOpen) return Up(info.playerInformationView) ? BotAction.TapOn("Prompts/PlayerInformation/Card/CloseButton") : BotAction.Wait;
        var unlock = UnlockController.GetInstance();
        if (unlock.chooseOfficeStylePrompt.IsVisible)
        {
            if (!Up(unlock.chooseOfficeStylePrompt)) return BotAction.Wait;
            // a seeded coin (drawn once per prompt) so both kinds meet every stage of an account
            _studioCoin ??= _random.Next(2) == 0;
            bool studio = Office switch { OfficeChoice.Studio => true, OfficeChoice.Agency => false, _ => _studioCoin.Value };
            return BotAction.TapOn(Choose + (studio && unlock.workShopButton.Interactable ? "WorkShop" : "Agency") + "/ChooseButton");
        }
        _studioCoin = null;
        if (OfficeController.GetInstance().IsGlassPlaying) return BotAction.Wait;
        if (WorkShopController.GetInstance().IsOpen) return InStudio(EmployeeController.GetInstance());
        var agency = AgencyCompanyController.GetInstance();
        if (agency.IsOpen) return CanUpgrade(agency) ? BotAction.TapOn("Agency/UpgradeButton") : BotAction.TapOn("Agency/CloseButton");
        return null;
    }

    /// <summary>In the room: whether the office has something worth going in for.</summary>
    private bool OfficeWanted()
    {
        if (!UnlockController.GetInstance().isOfficeUnlock) return false;
        return OfficeController.GetInstance().officeType switch
        {
            0 => true,
            1 => AffordableTier() > 0 && (EmployeeController.GetInstance().employees.Count < EmployeeController.MaxEmployees || Weakest() >= 0),
            _ => CanUpgrade(AgencyCompanyController.GetInstance()),
        };
    }

    private static bool CanUpgrade(AgencyCompanyController agency)
    {
        int level = agency.agencyCompanyData.level;
        return level is >= 1 and < AgencyCompanyController.MaxLevel
            && GameController.GetInstance().playerData.subscription >= DataController.GetInstance().GetNeedSubscription(level + 1);
    }

    /// <summary>The dearest tier costing at most half the money at hand, 0 when none does.</summary>
    private static int AffordableTier()
    {
        var data = DataController.GetInstance();
        int money = GameController.GetInstance().playerData.money;
        for (int tier = 3; tier >= 1; tier--)
            if (data.GetEmployeeCash(tier) * 2 <= money) return tier;
        return 0;
    }

    private BotAction InStudio(EmployeeController staff)
    {
        if (staff.statusUi.employeeStatusPrompt.IsVisible)
        {
            if (!Up(staff.statusUi.employeeStatusPrompt)) return BotAction.Wait;
            return staff.SelectedIndex >= 0 && staff.SelectedIndex == Weakest()
                ? BotAction.TapOn(Studio + "EmployeeStatus/Card/FireButton") : BotAction.TapOn(Studio + "EmployeeStatus/Card/CloseButton");
        }
        if (staff.investmentPrompt.IsVisible)
        {
            if (!Up(staff.investmentPrompt) || staff.Candidates.Count == 0) return BotAction.Wait;
            if (staff.refreshButton.Interactable && !_advertFailed && staff.Candidates.All(c => c.rank < 3))
                return BotAction.TapOn(Studio + "Candidates/Card/RefreshButton");
            return BotAction.TapOn(Studio + $"Candidates/Card/Candidate{BestCandidate(staff)}/HireButton");
        }
        bool free = staff.employees.Count < EmployeeController.MaxEmployees;
        int tier = AffordableTier();
        if (staff.recruitPrompt.IsVisible)
        {
            if (!Up(staff.recruitPrompt)) return BotAction.Wait;
            return free && tier > 0 ? BotAction.TapOn(Studio + $"Recruit/Card/Tier{tier}/RecruitButton") : BotAction.TapOn(Studio + "Recruit/Card/CloseButton");
        }
        _advertFailed = false;
        if (free && tier > 0) return BotAction.TapOn(Studio + "RecruitButton");
        int weakest = Weakest();
        return weakest >= 0 ? BotAction.TapOn(Studio + $"Desks/Desk{weakest}/Seat") : BotAction.TapOn(Studio + "CloseButton");
    }

    /// <summary>What an employee adds to the bot's own uploads (see BestCandidate).</summary>
    private static double Gain(Employee e, int[] perTheme, int published) =>
        e.valueBuffer * (e.bufferType == 2 ? 1 : (perTheme[e.themeType] + 1.0) / (published + 6.0));

    private static int[] UploadsPerTheme()
    {
        var perTheme = new int[7];
        foreach (var v in VideosController.GetInstance().videos) if (v.theme is >= 1 and <= 6) perTheme[v.theme]++;
        return perTheme;
    }

    /// <summary>
    /// With all six desks taken: the employee adding the least when the best of three applicants of the
    /// tier the money allows is expected to add more (what the money does when the shop has nothing
    /// left to offer); -1 otherwise.
    /// </summary>
    private static int Weakest()
    {
        var staff = EmployeeController.GetInstance();
        int tier = AffordableTier();
        if (staff.employees.Count < EmployeeController.MaxEmployees || tier == 0) return -1;
        var perTheme = UploadsPerTheme();
        int published = VideosController.GetInstance().videos.Count;
        int weakest = -1;
        double least = double.MaxValue;
        for (int i = 0; i < staff.employees.Count; i++)
        {
            double g = Gain(staff.employees[i], perTheme, published);
            if (g < least) { least = g; weakest = i; }
        }
        return ExpectedBestOfThree(tier, perTheme, published) > least ? weakest : -1;
    }

    /// <summary>The expected gain of the best of three applicants of a tier, by the tier's rank odds.</summary>
    private static double ExpectedBestOfThree(int tier, int[] perTheme, int published)
    {
        var data = DataController.GetInstance();
        var setting = data.employeeDataSetting;
        var odds = tier switch
        {
            3 => setting.highPriceEmployeeProbability,
            2 => setting.mediumPriceEmployeeProbability,
            _ => setting.lowPriceEmployeeProbability,
        };
        // one applicant: rank by the odds, then all themes or one of the six themes by halves
        var outcomes = new List<(double Gain, double P)>();
        double total = odds.Sum();
        for (int rank = 1; rank <= odds.Length; rank++)
        {
            double pr = odds[rank - 1] / total;
            if (pr == 0) continue;
            outcomes.Add((data.GetEmployeeBuffer(2, rank), pr / 2));
            for (int t = 1; t <= 6; t++)
                outcomes.Add((data.GetEmployeeBuffer(1, rank) * (perTheme[t] + 1.0) / (published + 6.0), pr / 12));
        }
        outcomes.Sort((a, b) => a.Gain.CompareTo(b.Gain));
        // E[max of three] = sum of gain × (F(gain)³ − F(below it)³)
        double below = 0, expected = 0;
        foreach (var (gain, pr) in outcomes)
        {
            double upTo = below + pr;
            expected += gain * (Math.Pow(upTo, 3) - Math.Pow(below, 3));
            below = upTo;
        }
        return expected;
    }

    /// <summary>
    /// Among plans of the same level, one that plays a remaining story event (its money and its
    /// scene) wins; it never outweighs a whole plan level.
    /// </summary>
    private static double StoryBonus(int theme, int location, int action)
    {
        var story = MainStoryController.GetInstance();
        var p = GameController.GetInstance().playerData;
        var characters = p.sex == 1 ? story.maleMainStoryConditions : story.femaleMainStoryConditions;
        if (p.characterId < 1 || p.characterId > characters.Length) return 0;
        var conditions = characters[p.characterId - 1]._mainStoryConditions;
        foreach (int k in story.eventIndexs)
        {
            var c = conditions[k - 1];
            if (c.themeIndex == theme && c.locationIndex == location && c.actionIndex == action && (int)p.subscription >= c.subscriptions) return 5;
        }
        return 0;
    }

    /// <summary>The applicant adding the most to the bot's own uploads.</summary>
    private static int BestCandidate(EmployeeController staff)
    {
        var perTheme = UploadsPerTheme();
        int published = VideosController.GetInstance().videos.Count;
        int best = 0;
        double bestGain = double.MinValue;
        for (int i = 0; i < staff.Candidates.Count; i++)
        {
            double gain = Gain(staff.Candidates[i], perTheme, published);
            if (gain > bestGain) { bestGain = gain; best = i; }
        }
        return best;
    }
}
