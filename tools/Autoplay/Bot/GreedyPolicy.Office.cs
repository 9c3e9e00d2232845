namespace Clipverse.Autoplay;

/// <summary>
/// The greedy player's office and story rules:
/// - the office kind: by a seeded coin (or as set), the studio only when its button takes taps;
/// - the studio: recruit while a desk is free, in the dearest tier that costs at most half the money
///   at hand (the rest stays for everything else); of the applicants hire the one adding the most to
///   the bot's own videos (an all-theme bonus counts fully, a one-theme bonus by the share of uploads
///   in that theme so far); use the round's free refresh when nobody is rank B or better; never fire;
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
            1 => EmployeeController.GetInstance().employees.Count < EmployeeController.MaxEmployees && AffordableTier() > 0,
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
            return Up(staff.statusUi.employeeStatusPrompt) ? BotAction.TapOn(Studio + "EmployeeStatus/Card/CloseButton") : BotAction.Wait;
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
        return free && tier > 0 ? BotAction.TapOn(Studio + "RecruitButton") : BotAction.TapOn(Studio + "CloseButton");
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
        var published = VideosController.GetInstance().videos;
        var perTheme = new int[7];
        foreach (var v in published) if (v.theme is >= 1 and <= 6) perTheme[v.theme]++;
        int best = 0;
        double bestGain = double.MinValue;
        for (int i = 0; i < staff.Candidates.Count; i++)
        {
            var c = staff.Candidates[i];
            double share = c.bufferType == 2 ? 1 : (perTheme[c.themeType] + 1.0) / (published.Count + 6.0);
            double gain = c.valueBuffer * share;
            if (gain > bestGain) { bestGain = gain; best = i; }
        }
        return best;
    }
}
