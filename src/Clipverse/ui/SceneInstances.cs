namespace Clipverse;

/// <summary>
/// Points every controller kind's instance at the controllers of one scene: binding a scene clears
/// every kind seen so far and binds that scene's own, so a call can only ever reach a controller of
/// the scene that is bound.
/// </summary>
public static class SceneInstances
{
    private static readonly List<Action> _clears = new();

    /// <summary>Called once per controller kind, the first time the kind is used.</summary>
    internal static void Register(Action clear)
    {
        lock (_clears) _clears.Add(clear);
    }

    /// <summary>Binds exactly these controllers; every other controller kind answers "none in this scene".</summary>
    public static void BindAll(IReadOnlyList<ISceneController> controllers)
    {
        lock (_clears) foreach (var clear in _clears) clear();
        foreach (var c in controllers) c.BindInstance();
    }
}
