using Clipverse.Engine.Host;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Timing;
using Clipverse.Engine.Tweening;

namespace Clipverse.Engine;

/// <summary>Something ticked once per frame by the running scene (animators, typewriters).</summary>
public interface IUpdatable
{
    void Update(float dt);
}

/// <summary>
/// The ambient services of the running scene: its scheduler and tweens, the game's random source
/// and the platform. Set by <see cref="SceneHost"/>; single-threaded by design.
/// </summary>
public static class Runtime
{
    public static SceneHost Host => SceneHost.Instance ?? throw new InvalidOperationException("no scene host is running");

    /// <summary>The active scene, or the scene being built while one of its build slices runs.</summary>
    public static Scene Scene => Host.Building ?? Host.Current ?? throw new InvalidOperationException("no scene is active");

    public static Scheduler Scheduler => Scene.Scheduler;
    public static TweenManager Tweens => Scene.Tweens;
    public static GameRandom Random => Host.Random;
    /// <summary>Random numbers for looks only (particles, shakes), apart from the game's.</summary>
    public static GameRandom Cosmetic => Host.Cosmetic;
    public static Platform Platform => Host.Platform;

    /// <summary>Game-clock seconds since the host started.</summary>
    public static float Time => Host.Time;

    /// <summary>Registers a per-frame updatable on the active scene.</summary>
    public static void Register(IUpdatable u) => Scene.Register(u);
    public static void Unregister(IUpdatable u) => Scene.Unregister(u);
}
