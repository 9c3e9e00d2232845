using Clipverse.Engine.Audio;
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Timing;
using Clipverse.Engine.Views;

namespace Clipverse.Engine.Testing;

/// <summary>A tap that a player could not make: the node is hidden, disabled, covered or absent.</summary>
public sealed class TapException : Exception
{
    public TapException(string message) : base(message) { }
}

/// <summary>
/// Drives a scene host on a manual clock that steps exactly 1/60 s per frame. Taps are real
/// hit-tests at a node's centre, so a test presses only what a player could press.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public TestHost(Platform? platform = null, int seed = 1)
    {
        Platform = platform ?? new Platform();
        Random = new GameRandom(seed);
        Host = new SceneHost(Platform, Random);
    }

    /// <summary>
    /// Drives a host that already exists (screenshot mode steps the real one); disposing this
    /// shuts that host down too.
    /// </summary>
    public TestHost(SceneHost host)
    {
        Host = host;
        Platform = host.Platform;
        Random = host.Random;
    }

    public SceneHost Host { get; }
    public Platform Platform { get; }
    public GameRandom Random { get; }
    public Scene Scene => Host.Current ?? throw new InvalidOperationException("no scene");
    public float Time => Host.Time;

    public Scene Load(Scene scene) => Host.LoadSceneNow(scene);

    /// <summary>
    /// Before each frame, wait (in real time, up to this long) for the game's real-time work such as
    /// a network-time request: screenshot mode steps the clock far faster than real time.
    /// </summary>
    public TimeSpan? PaceRealTimeWork { get; set; }

    /// <summary>Advances one frame.</summary>
    public void Frame()
    {
        if (PaceRealTimeWork is { } limit) RealTimeWork.WaitAll(limit);
        Host.Tick(FrameSeconds);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>Advances the clock by whole frames covering the given seconds.</summary>
    public void Advance(float seconds)
    {
        int n = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f);
        Frames(n);
    }

    /// <summary>Advances frame by frame until the condition holds; throws after the time-out.</summary>
    public void Until(Func<bool> condition, float timeoutSeconds = 30, string? what = null)
    {
        int max = (int)(timeoutSeconds / FrameSeconds);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return;
            Frame();
        }
        if (!condition()) throw new TimeoutException($"timed out after {timeoutSeconds}s waiting for {what ?? "a condition"}");
    }

    public Node Node(string path) =>
        Scene.Root.Find(path) ?? throw new TapException($"no node at '{path}'");

    public T Node<T>(string path) where T : Node =>
        Node(path) as T ?? throw new TapException($"node '{path}' is not a {typeof(T).Name}");

    public bool Exists(string path) => Scene.Root.Find(path) != null;

    /// <summary>The plain text (tags removed) of a text node, or of the first text inside the node.</summary>
    public string Text(string path)
    {
        var n = Node(path);
        var t = n as TextNode ?? FirstText(n) ?? throw new TapException($"no text at '{path}'");
        return t.PlainText;
    }

    private static TextNode? FirstText(Node n)
    {
        foreach (var c in n.Children)
        {
            if (c is TextNode t) return t;
            var d = FirstText(c);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>Shown to the player: active in the hierarchy, not faded or shrunk to nothing.</summary>
    public bool IsVisible(string path)
    {
        var n = Scene.Root.Find(path);
        if (n == null || !n.ActiveInHierarchy) return false;
        if (n.View != null && n.View.State == ViewState.Hidden) return false;
        n.GetWorld(out _, out var s);
        return n.WorldAlpha > 0.01f && s.X != 0 && s.Y != 0;
    }

    /// <summary>Why a tap on the node would fail, or null when a player could tap it.</summary>
    public string? WhyNotTappable(string path)
    {
        var n = Scene.Root.Find(path);
        if (n == null) return $"no node at '{path}'";
        if (!n.ActiveInHierarchy) return $"'{path}' is not active";
        if (n is ButtonNode { Interactable: false }) return $"'{path}' is not interactable";
        if (n is InputFieldNode { Interactable: false }) return $"'{path}' is not interactable";
        if (!n.TakesInput) return $"'{path}' does not take taps";
        n.GetWorld(out _, out var s);
        if (MathF.Abs(s.X) < 1e-3f || MathF.Abs(s.Y) < 1e-3f) return $"'{path}' is scaled to nothing";
        if (n.WorldAlpha < 0.01f) return $"'{path}' is faded out";
        var centre = n.WorldCenter;
        var hit = Host.Input.HitTest(centre);
        if (hit != n) return $"'{path}' is covered by '{hit?.Path ?? "nothing"}' at its centre";
        return null;
    }

    /// <summary>Presses and releases at the node's centre; throws when a player could not tap it.</summary>
    public void Tap(string path)
    {
        var why = WhyNotTappable(path);
        if (why != null) throw new TapException("cannot tap: " + why);
        var c = Node(path).WorldCenter;
        Host.Input.PointerDown(c);
        Host.Input.PointerUp(c);
        Frame();
    }

    public bool CanTap(string path) => WhyNotTappable(path) == null;

    /// <summary>
    /// Waits frame by frame until a player could tap the node, then taps it: the wait a flow means
    /// after opening a screen, instead of a guessed number of seconds.
    /// </summary>
    public void TapWhenReady(string path, float timeoutSeconds = 5)
    {
        int max = (int)(timeoutSeconds / FrameSeconds);
        for (int i = 0; i < max && !CanTap(path); i++) Frame();
        var why = WhyNotTappable(path);
        if (why != null) throw new TimeoutException($"after {timeoutSeconds}s a player still could not tap: {why}");
        Tap(path);
    }

    /// <summary>Presses the back key (Escape on the desktop), then advances a frame.</summary>
    public void Back()
    {
        Host.BackKey();
        Frame();
    }

    /// <summary>Taps at a design-space point (whatever is there).</summary>
    public void TapAt(Vec2 world)
    {
        Host.Input.PointerDown(world);
        Host.Input.PointerUp(world);
        Frame();
    }

    public void Dispose() => Host.Shutdown();
}

/// <summary>An audio sink that remembers what was played (for tests).</summary>
public sealed class RecordingAudio : IAudio
{
    public readonly List<string> Played = new();
    public void PlaySound(string group, string name) { if (!EffectsMuted) Played.Add(group + "/" + name); }
    public void StopAllSounds() => Played.Add("stop");
    public void PlayMusic(string name) => Music = name;
    public string? Music { get; private set; }
    public float MusicVolume { get; set; } = 0.8f;
    public bool EffectsMuted { get; set; }
}
