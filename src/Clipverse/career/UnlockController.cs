namespace Clipverse;

/// <summary>Which run features are unlocked (the community board, the office).</summary>
public sealed partial class UnlockController : ISceneController
{
    private static UnlockController? _unlockControllerInstance;

    public UnlockController() { _unlockControllerInstance = this; }

    public static UnlockController GetInstance() =>
        _unlockControllerInstance ?? throw new InvalidOperationException("no UnlockController in this scene");

    public void ClearInstance() { if (_unlockControllerInstance == this) _unlockControllerInstance = null; }

    public bool isCommunityUnlock;
    public bool isOfficeUnlock;

    // The community and office unlocks arrive with those features; until then no notice may offer
    // a feature that does not exist yet, so the checks do nothing.
    public void CheckCommunityIsUnlock() { }

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(UnlockController));
        var round = GameSaveController.GetInstance().playerRoundSaveData;
        isCommunityUnlock = round.isCommunityUnlock;
        isOfficeUnlock = round.isOfficeUnlock;
    }
}
