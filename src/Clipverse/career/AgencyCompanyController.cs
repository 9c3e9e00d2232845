namespace Clipverse;

/// <summary>
/// The agency contract: levels 1 to 4, each lifting the subscriptions a new video earns and taking a
/// share of every sponsorship deal; a level goes up for free once the channel has the followers.
/// </summary>
public sealed partial class AgencyCompanyController : SceneController<AgencyCompanyController>
{
    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(AgencyCompanyController));
        agencyCompanyData = new AgencyCompanyData { level = 1 };
        agencyCompanyData.level = GameSaveController.GetInstance().playerRoundSaveData.agencyCompanyLevel;
        if (agencyCompanyData.level != 0) RefreshContract();
    }

    /// <summary>The agency contract's values at its level.</summary>
    public sealed class AgencyCompanyData
    {
        public int level;
        /// <summary>The share of a sponsorship deal the agency leaves to the creator (1 = all of it).</summary>
        public float industryCharge = 1;
        public int videoCharge;
        /// <summary>1 + the level's bonus percent / 100.</summary>
        public float watchBuffer = 1;
        public int dailyReputation;
    }

    public AgencyCompanyData agencyCompanyData = new();
}
