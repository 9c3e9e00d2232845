/*
 * Turns the contract level into working values and shows them on the contract screen. Active and
 * Upgrade set the level and then call RefreshContract, which reads the level's figures from
 * DataController, stores them converted in agencyCompanyData and writes the labels. Level 0 means
 * no contract, and a refresh then changes nothing.
 */
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

public sealed partial class AgencyCompanyController
{
    public const int MaxLevel = AgencyCompanyDataSetting.MaxLevel;
    public const string NotEnoughText = "关注数不足";
    public const string MaxText = "LvMax";

    // Scene parts of the contract screen
    public AnimatedView agencyCompanyView = null!;
    public TextNode subscriptionText = null!;
    public TextNode titleText = null!;
    public TextNode levelText = null!;
    public TextNode needSubscriptionText = null!;
    /// <summary>Deal share, video cut, video bonus, daily reputation: now and at the next level.</summary>
    public TextNode[] currentTexts = Array.Empty<TextNode>();
    public TextNode[] nextTexts = Array.Empty<TextNode>();
    public ButtonNode upgradeButton = null!;

    public bool IsOpen => agencyCompanyView.IsVisible;

    /// <summary>The agency is chosen: the contract starts at level 1.</summary>
    public void Active()
    {
        agencyCompanyData.level = 1;
        RefreshContract();
    }

    public void OpenAgencyCompany()
    {
        // RefreshContract does not write the follower count, so it is filled in here, before the
        // screen shows.
        subscriptionText.Text = Ui.Thousands((long)GameController.GetInstance().playerData.subscription);
        RefreshContract();
        Screens.Open(agencyCompanyView);
    }

    public void CloseAgencyCompany()
    {
        // the office door took the lock
        Screens.Close(agencyCompanyView, unlockInput: true);
    }

    /// <summary>A free step up to the next level once the channel has its followers.</summary>
    public void Upgrade()
    {
        int level = agencyCompanyData.level;
        // Without a contract or at the top level there is no step to take, which also keeps level
        // + 1 within the levels.
        if (level >= MaxLevel || level < 1) return;
        var data = DataController.GetInstance();
        // Having exactly the required followers is enough, and they are only compared, not spent.
        if (GameController.GetInstance().playerData.subscription < data.GetNeedSubscription(level + 1))
        {
            ConfirmController.GetInstance().ActiveNormal(null, NotEnoughText);
            return;
        }
        agencyCompanyData.level = level + 1;
        RefreshContract();
    }

    public void RefreshContract()
    {
        var d = agencyCompanyData;
        int level = d.level;
        if (level < 1) return;
        var data = DataController.GetInstance();
        // The looked-up figure is the agency's cut, the stored one what remains for the creator: a
        // cut of 20 gives 0.8.
        d.industryCharge = (100 - data.GetIndustryCharge(level)) / 100f;
        d.videoCharge = data.GetVideoCharge(level);
        // A bonus of 15 percent becomes the multiplier 1.15.
        d.watchBuffer = 1 + data.GetAgencyCompanyWatchBuffer(level) / 100f;
        d.dailyReputation = data.GetDailyReputation(level);
        // The values above are already stored, so the contract takes effect even when the screen's
        // labels are not set.
        if (titleText == null) return;

        titleText.Text = StringsController.GetAgencyCompanyTitleName(level);
        levelText.Text = "Lv" + level;
        Write(currentTexts, data, level);
        if (level >= MaxLevel)
        {
            needSubscriptionText.Text = MaxText;
            // No next level exists, so its column is emptied instead of looking up a level past
            // the last.
            foreach (var t in nextTexts) t.Text = "";
        }
        else
        {
            needSubscriptionText.Text = Ui.Thousands(data.GetNeedSubscription(level + 1));
            Write(nextTexts, data, level + 1);
        }
        upgradeButton.Interactable = level < MaxLevel;
    }

    private static void Write(TextNode[] texts, DataController data, int level)
    {
        // The four figures go in by position, so a shorter array is left untouched.
        if (texts.Length < 4) return;
        texts[0].Text = data.GetIndustryCharge(level) + "%";
        texts[1].Text = data.GetVideoCharge(level) + "%";
        texts[2].Text = data.GetAgencyCompanyWatchBuffer(level) + "%";
        texts[3].Text = data.GetDailyReputation(level).ToString();
    }
}
