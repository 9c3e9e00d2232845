using Clipverse.Engine.Scenes;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// The animation-speed setting: normal, double or fast (four times). It runs the game clock faster
/// — every tween, delay, animator and typewriter — while adverts keep real time; the game's random
/// numbers are drawn per event, not per frame, so a run plays out the same at every speed.
/// </summary>
public static class AnimationSpeed
{
    public const string PreferenceKey = "AnimationSpeed";
    public static readonly int[] Steps = { 1, 2, 4 };
    private static readonly string[] Captions = { "1×", "2×", "快速" };

    /// <summary>The stored speed, or 1 for anything that is not one of the steps.</summary>
    public static int Read(Preferences prefs)
    {
        int v = prefs.GetInt(PreferenceKey, 1);
        return Array.IndexOf(Steps, v) >= 0 ? v : 1;
    }

    public static void Apply(SceneHost host) => host.Speed = Read(host.Platform.Preferences);

    /// <summary>Moves to the next speed (after fast comes normal), stores it and applies it.</summary>
    public static int Cycle(SceneHost host)
    {
        var prefs = host.Platform.Preferences;
        int next = Steps[(Array.IndexOf(Steps, Read(prefs)) + 1) % Steps.Length];
        prefs.SetInt(PreferenceKey, next);
        host.Speed = next;
        return next;
    }

    public static string Caption(int speed) => Captions[Math.Max(0, Array.IndexOf(Steps, speed))];
}
