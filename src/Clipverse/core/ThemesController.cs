namespace Clipverse;

/// <summary>The run's vocabulary of themes, actions and locations; filled in with plan writing.</summary>
public sealed class ThemesController : ISceneController
{
    private static ThemesController? _themesControllerInstance;

    public ThemesController() { _themesControllerInstance = this; }

    public static ThemesController GetInstance() =>
        _themesControllerInstance ?? throw new InvalidOperationException("no ThemesController in this scene");

    public void ClearInstance() { if (_themesControllerInstance == this) _themesControllerInstance = null; }

    /// <summary>A resumed run.</summary>
    public void Init() => GameController.GetInstance().LogInit(nameof(ThemesController) + ".Init");

    /// <summary>A new run.</summary>
    public void FirstInit() => GameController.GetInstance().LogInit(nameof(ThemesController) + ".FirstInit");
}
