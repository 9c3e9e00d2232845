using Clipverse.Engine.Nodes;
using Clipverse.Engine.Timing;
using Clipverse.Engine.Tweening;

namespace Clipverse.Engine.Scenes;

/// <summary>
/// A screen of the game built in code. <see cref="Build"/> creates the node tree in slices (each
/// yield is one frame of a background load, with its progress); <see cref="Start"/> runs when the
/// scene becomes active; <see cref="Unload"/> when it is replaced.
/// </summary>
public abstract class Scene
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    private readonly List<IUpdatable> _updatables = new();
    private readonly List<IUpdatable> _pendingAdd = new();
    private readonly List<IUpdatable> _pendingRemove = new();

    protected Scene(string name)
    {
        Name = name;
        Root = new Node(name, DesignWidth, DesignHeight) { Pivot = Vec2.Zero, Anchor = Vec2.Zero };
        Scheduler = new Scheduler();
        var cosmetic = SceneHost.Instance?.Cosmetic ?? new GameRandom(1);
        Tweens = new TweenManager(cosmetic);
        RealTimeScheduler = new Scheduler();
        RealTimeTweens = new TweenManager(cosmetic);
    }

    public string Name { get; }
    public Node Root { get; }
    public Scheduler Scheduler { get; }
    public TweenManager Tweens { get; }
    /// <summary>Delays that run in real time whatever the animation speed (an advert's countdown).</summary>
    public Scheduler RealTimeScheduler { get; }
    /// <summary>Tweens that run in real time whatever the animation speed.</summary>
    public TweenManager RealTimeTweens { get; }
    /// <summary>Background colour behind everything.</summary>
    public Rgba ClearColour = Rgba.FromBytes(255, 246, 230);

    /// <summary>Builds the tree; yields load progress 0..1 between slices.</summary>
    public abstract IEnumerable<float> Build();

    /// <summary>The scene became active: run its start sequence.</summary>
    public virtual void Start() { }

    /// <summary>The scene is being replaced.</summary>
    public virtual void Unload() { }

    /// <summary>The window lost focus or was minimised (the app went to the background).</summary>
    public virtual void OnPause() { }

    /// <summary>The app came back to the foreground after <see cref="OnPause"/> (the window has focus again).</summary>
    public virtual void OnResume() { }

    /// <summary>The app is closing.</summary>
    public virtual void OnQuit() { }

    /// <summary>
    /// The back key (Escape) found no open dialog or panel to close. A screen that closes the app
    /// from its home with nothing open quits here; others ignore the key.
    /// </summary>
    public virtual void OnBack() { }

    /// <summary>
    /// Makes this scene's controllers the ones the game's singletons answer with. The host calls it
    /// when the scene becomes active, and around each slice of its background build (after a slice
    /// the active scene is bound again), so a scene still loading never answers for the one on screen.
    /// </summary>
    protected internal virtual void BindInstances() { }

    /// <summary>Lets go of this scene's controllers (after a build slice when no scene is active).</summary>
    protected internal virtual void UnbindInstances() { }

    /// <summary>The scene has just become active and is bound; <see cref="Start"/> follows.</summary>
    protected internal virtual void Activated() { }

    public Node? Find(string path) => Root.Find(path);

    private readonly Dictionary<Input.HotKey, Func<ButtonNode?>> _keys = new();

    /// <summary>
    /// Binds a key to the button it presses (found when the key is pressed, so it may change with
    /// the screen's state). The host presses it only when a tap at its centre would.
    /// </summary>
    public void BindKey(Input.HotKey key, Func<ButtonNode?> button) => _keys[key] = button;

    /// <summary>The button a key would press now, or null.</summary>
    public ButtonNode? KeyTarget(Input.HotKey key) => _keys.TryGetValue(key, out var f) ? f() : null;

    internal void Register(IUpdatable u)
    {
        _pendingRemove.Remove(u);
        if (!_updatables.Contains(u) && !_pendingAdd.Contains(u)) _pendingAdd.Add(u);
    }

    internal void Unregister(IUpdatable u)
    {
        _pendingAdd.Remove(u);
        if (_updatables.Contains(u) && !_pendingRemove.Contains(u)) _pendingRemove.Add(u);
    }

    internal void Tick(float dt, float realDt)
    {
        RealTimeScheduler.Tick(realDt);
        RealTimeTweens.Tick(realDt);
        Scheduler.Tick(dt);
        Tweens.Tick(dt);
        Flush();
        for (int i = 0; i < _updatables.Count; i++) _updatables[i].Update(dt);
        Flush();
        Node.TickTree(Root, dt);
    }

    private void Flush()
    {
        if (_pendingRemove.Count > 0) { foreach (var u in _pendingRemove) _updatables.Remove(u); _pendingRemove.Clear(); }
        if (_pendingAdd.Count > 0) { _updatables.AddRange(_pendingAdd); _pendingAdd.Clear(); }
    }

    public int UpdatableCount => _updatables.Count;
}
