namespace Clipverse;

/// <summary>The account binding as the lobby knows it: whether this device is bound, and to which player id.</summary>
public sealed class LoginController : ISceneController
{
    private static LoginController? _loginControllerInstance;

    public bool isLogged;
    public string playerId = "";

    public LoginController() { _loginControllerInstance = this; }

    public static LoginController GetInstance() =>
        _loginControllerInstance ?? throw new InvalidOperationException("no LoginController in this scene");

    public void ClearInstance() { if (_loginControllerInstance == this) _loginControllerInstance = null; }

    public void Init()
    {
        var account = GameSaveController.GetInstance().gameSaveData;
        isLogged = account.isLogged;
        playerId = isLogged ? account.playerId : "";
    }
}
