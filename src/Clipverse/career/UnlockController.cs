namespace Clipverse;

/// <summary>Which run features are unlocked (the community board, the office).</summary>
public sealed partial class UnlockController : SceneController<UnlockController>
{
    public const string CommunityUnlockText = "达到10万关注了，该经营社群了!";

    public UnlockController() : this(Tables.Get<UnlockDataSetting>()) { }

    public UnlockController(UnlockDataSetting unlockDataSetting)
    {
        this.unlockDataSetting = unlockDataSetting;
    }

    public UnlockDataSetting unlockDataSetting;
    public bool isCommunityUnlock;
    public bool isOfficeUnlock;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(UnlockController));
        var round = GameSaveController.GetInstance().playerRoundSaveData;
        isCommunityUnlock = round.isCommunityUnlock;
        isOfficeUnlock = round.isOfficeUnlock;
    }

    /// <summary>
    /// At a round change: with enough subscribers the community's notice comes up, and only its OK
    /// opens the community — until then it comes again at every round change.
    /// </summary>
    public void CheckCommunityIsUnlock()
    {
        if (isCommunityUnlock) return;
        if (GameController.GetInstance().playerData.subscription < unlockDataSetting.communityNeedSubscription) return;
        ConfirmController.GetInstance().ActiveNormal(UnlockCommunity, CommunityUnlockText);
    }

    public void UnlockCommunity() => isCommunityUnlock = true;
}
