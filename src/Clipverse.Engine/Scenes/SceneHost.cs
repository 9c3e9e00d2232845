using Clipverse.Engine.Host;
using Clipverse.Engine.Input;

namespace Clipverse.Engine.Scenes;

/// <summary>
/// Runs the game: holds the active scene, loads the next one in slices across frames, ticks the
/// clock, and routes pointer and keyboard input. One per process (tests make a fresh one each).
/// </summary>
public sealed class SceneHost
{
    private LoadOperation? _loading;
    private readonly Dictionary<string, Func<Scene>> _factories = new();

    public SceneHost(Platform platform, GameRandom random)
    {
        Platform = platform;
        Random = random;
        Instance = this;
        Input = new InputRouter(this);
    }

    /// <summary>The running host (the game is single-threaded and has one).</summary>
    public static SceneHost? Instance { get; private set; }

    public Platform Platform { get; }
    public GameRandom Random { get; }
    public InputRouter Input { get; }
    public Scene? Current { get; private set; }
    /// <summary>The scene whose build slice is running right now (null between slices).</summary>
    public Scene? Building { get; private set; }
    public float Time { get; private set; }
    public long Frame { get; private set; }
    /// <summary>Slices a load builds per frame (more on fast machines makes loads quicker).</summary>
    public int BuildSlicesPerFrame = 1;

    /// <summary>Raised after a scene has become active (before its Start runs).</summary>
    public event Action<Scene>? SceneActivated;

    public void RegisterScene(string name, Func<Scene> factory) => _factories[name] = factory;

    public bool IsLoading => _loading != null;

    /// <summary>Starts loading a registered scene by name in the background.</summary>
    public LoadOperation LoadScene(string name, bool allowActivation = true)
    {
        if (!_factories.TryGetValue(name, out var f)) throw new ArgumentException($"unknown scene {name}");
        return LoadScene(f(), allowActivation);
    }

    public LoadOperation LoadScene(Scene scene, bool allowActivation = true)
    {
        var op = new LoadOperation(scene, allowActivation);
        op.Steps = scene.Build().GetEnumerator();
        _loading = op;
        return op;
    }

    /// <summary>Builds and activates a scene at once (start-up, tests).</summary>
    public Scene LoadSceneNow(Scene scene)
    {
        EnterBuild(scene);
        try { foreach (var _ in scene.Build()) { } }
        finally { LeaveBuild(scene); }
        Activate(scene);
        return scene;
    }

    // While a scene builds, what it creates and schedules is its own: Runtime.Scene is the building
    // scene and its controllers answer GetInstance. Between slices the active scene has them back.
    private void EnterBuild(Scene scene)
    {
        Building = scene;
        scene.BindInstances();
    }

    private void LeaveBuild(Scene scene)
    {
        Building = null;
        scene.UnbindInstances();
        Current?.BindInstances();
    }

    public void Tick(float dt)
    {
        Frame++;
        Time += dt;
        Current?.Tick(dt);
        StepLoad();
    }

    private void StepLoad()
    {
        var op = _loading;
        if (op == null) return;
        if (!op.Built)
        {
            EnterBuild(op.Scene);
            try
            {
                for (int i = 0; i < Math.Max(1, BuildSlicesPerFrame); i++)
                {
                    if (op.Steps!.MoveNext()) op.Progress = Math.Clamp(op.Steps.Current, 0, 1) * 0.9f;
                    else { op.Built = true; op.Progress = 0.9f; break; }
                }
            }
            finally { LeaveBuild(op.Scene); }
            if (!op.Built) return;
        }
        if (!op.AllowSceneActivation) return;
        _loading = null;
        op.Progress = 1;
        op.IsDone = true;
        Activate(op.Scene);
    }

    private void Activate(Scene scene)
    {
        var old = Current;
        if (old != null)
        {
            old.Unload();
            old.Scheduler.CancelAll();
            old.Tweens.KillEverything();
        }
        Input.Reset();
        Current = scene;
        scene.BindInstances();
        scene.Activated();
        SceneActivated?.Invoke(scene);
        scene.Start();
    }

    /// <summary>Stops the host (tests call this so no static reference outlives them).</summary>
    public void Shutdown()
    {
        Input.Reset();
        if (Current != null)
        {
            Current.Unload();
            Current.Scheduler.CancelAll();
            Current.Tweens.KillEverything();
            Current = null;
        }
        if (Instance == this) Instance = null;
    }
}
