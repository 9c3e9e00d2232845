namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class TalentController : ISceneController
{
    private static TalentController? _talentControllerInstance;

    public TalentController() { _talentControllerInstance = this; }

    public static TalentController GetInstance() =>
        _talentControllerInstance ?? throw new InvalidOperationException("no TalentController in this scene");

    public void ClearInstance() { if (_talentControllerInstance == this) _talentControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(TalentController));
}
