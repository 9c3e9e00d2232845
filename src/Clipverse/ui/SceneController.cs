namespace Clipverse;

/// <summary>
/// The single controller of its kind in a scene. Its instance lives in one static field per kind:
/// the scene binds it when it activates (and while it builds), and clears it when it goes, so a
/// scene still loading in the background never answers for the one on screen.
/// </summary>
public abstract class SceneController<T> : ISceneController where T : SceneController<T>
{
    private static T? _instance;

    static SceneController() => SceneInstances.Register(static () => _instance = null);

    // a controller made outside a scene (a tool, a test) answers until a scene binds its own
    protected SceneController() { _instance = (T)this; }

    public static T GetInstance() =>
        _instance ?? throw new InvalidOperationException($"no {typeof(T).Name} in this scene");

    /// <summary>The bound scene's controller of this kind, if it has one.</summary>
    protected static T? Instance => _instance;

    public void BindInstance() => _instance = (T)this;

    public void ClearInstance()
    {
        if (_instance == this) _instance = null;
        Cleared();
    }

    /// <summary>What else a controller lets go of when its scene unbinds it.</summary>
    protected virtual void Cleared() { }
}
