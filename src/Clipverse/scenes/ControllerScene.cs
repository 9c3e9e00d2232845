using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// A scene of the game: it owns its controllers, binds them while it builds and once it is active,
/// and clears them when it goes. It starts only with the content checked, and the first scene that
/// has a dialog shows the notices about the save files that earlier scenes could not show.
/// </summary>
public abstract class ControllerScene : Scene
{
    private readonly List<ISceneController> _controllers = new();

    protected ControllerScene(string name) : base(name) { }

    public IReadOnlyList<ISceneController> Controllers => _controllers;

    /// <summary>Adds a controller to the scene (and binds it: the scene is building).</summary>
    protected T Add<T>(T controller) where T : ISceneController
    {
        _controllers.Add(controller);
        controller.BindInstance();
        return controller;
    }

    /// <summary>Adds controllers that the build does not need by name, in this order.</summary>
    protected void AddAll(params ISceneController[] controllers)
    {
        foreach (var c in controllers) Add(c);
    }

    protected override void BindInstances() => SceneInstances.BindAll(_controllers);

    protected override void UnbindInstances()
    {
        foreach (var c in _controllers) c.ClearInstance();
    }

    /// <summary>Whether the scene needs the content check finished before it starts (all but the splash).</summary>
    protected virtual bool WaitsForContentCheck => true;

    protected override void Activated()
    {
        // started from any scene (a tool, --scene), the game still refuses broken content at start
        if (WaitsForContentCheck) ContentCheck.Wait();
        if (_controllers.Any(c => c is ConfirmController)) Scheduler.NextFrame(this, SaveNotices.ShowPending);
    }

    public override void Unload()
    {
        foreach (var c in _controllers) c.ClearInstance();
    }
}
