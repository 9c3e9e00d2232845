using Clipverse.Engine.Host;
using Clipverse.Engine.Input;
using Clipverse.Engine.Nodes;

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

    /// <summary>
    /// How fast the game clock runs against real time (the animation-speed setting: 1, 2 or 4).
    /// Every tween, delay, animator and typewriter of a scene follows it; a scene's real-time clock
    /// (<see cref="Scene.RealTimeTweens"/>) does not.
    /// </summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0 && float.IsFinite(value) ? value : 1;
    }
    private float _speed = 1;

    /// <summary>
    /// Random numbers for looks only (particles, shakes): drawn as often as frames go by, so they
    /// must never touch the game's own random numbers, or the animation speed would change outcomes.
    /// </summary>
    public GameRandom Cosmetic { get; } = new GameRandom(0x5eed);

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
        Current?.Tick(dt * _speed, dt);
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
            old.RealTimeScheduler.CancelAll();
            old.RealTimeTweens.KillEverything();
        }
        Input.Reset();
        Current = scene;
        scene.BindInstances();
        scene.Activated();
        SceneActivated?.Invoke(scene);
        scene.Start();
    }

    /// <summary>
    /// The back key: taps the back button (close, cancel, a notice's OK) of the top-most open view,
    /// through the same hit-test as a finger, so a button that is not interactable or lies under
    /// something else is never pressed. Returns false when no open view has a back button.
    /// </summary>
    public bool Back()
    {
        if (Current == null) return false;
        if (Input.Blocked) return true;
        var button = TopBackButton(Current.Root);
        if (button == null) return false;
        Input.Press(button);
        return true;
    }

    /// <summary>The back key as the window sends it: <see cref="Back"/>, or else the scene's own <see cref="Scene.OnBack"/>.</summary>
    public void BackKey()
    {
        if (!Back()) Current?.OnBack();
    }

    // Views nest: the innermost open one in front wins, so children are searched before their view
    // and later siblings (drawn on top) before earlier ones.
    private static ButtonNode? TopBackButton(Node n)
    {
        if (!n.Active || n.Alpha < 0.01f || n.Scale.X == 0 || n.Scale.Y == 0) return null;
        var view = n.View;
        if (view is { State: Views.ViewState.Hiding or Views.ViewState.Hidden }) return null;
        var children = n.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var b = TopBackButton(children[i]);
            if (b != null) return b;
        }
        var back = view?.BackButton;
        return back != null && back.ActiveInHierarchy ? back : null;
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
            Current.RealTimeScheduler.CancelAll();
            Current.RealTimeTweens.KillEverything();
            Current = null;
        }
        if (Instance == this) Instance = null;
    }
}
