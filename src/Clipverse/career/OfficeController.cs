namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class OfficeController : ISceneController
{
    private static OfficeController? _officeControllerInstance;

    public OfficeController() { _officeControllerInstance = this; }

    public static OfficeController GetInstance() =>
        _officeControllerInstance ?? throw new InvalidOperationException("no OfficeController in this scene");

    public void ClearInstance() { if (_officeControllerInstance == this) _officeControllerInstance = null; }

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(OfficeController));
        officeType = GameSaveController.GetInstance().playerRoundSaveData.officeType;
    }

    /// <summary>0 no office yet, 1 studio with employees, 2 agency company.</summary>
    public byte officeType;
}
