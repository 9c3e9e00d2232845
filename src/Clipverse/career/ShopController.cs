namespace Clipverse;

/// <summary>
/// Scene controller whose features arrive with a later build; for now it takes its place in the
/// main scene's start order.
/// </summary>
public sealed class ShopController : ISceneController
{
    private static ShopController? _shopControllerInstance;

    public ShopController() { _shopControllerInstance = this; }

    public static ShopController GetInstance() =>
        _shopControllerInstance ?? throw new InvalidOperationException("no ShopController in this scene");

    public void ClearInstance() { if (_shopControllerInstance == this) _shopControllerInstance = null; }

    public void Init() => GameController.GetInstance().LogInit(nameof(ShopController));
}
