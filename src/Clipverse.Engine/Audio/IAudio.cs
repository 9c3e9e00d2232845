namespace Clipverse.Engine.Audio;

/// <summary>
/// What the game asks of the sound system. Sounds are named within a group ("General", "Open");
/// the desktop synthesises every one of them at start-up, tests record the calls.
/// </summary>
public interface IAudio
{
    /// <summary>Plays a one-shot effect. Unknown names are ignored (and logged once by the desktop).</summary>
    void PlaySound(string group, string name);

    /// <summary>Stops every effect that is still playing (music keeps going).</summary>
    void StopAllSounds();

    /// <summary>Starts the looping background music with the given name (restarts only when the name changes).</summary>
    void PlayMusic(string name);

    /// <summary>Background music volume, 0..1.</summary>
    float MusicVolume { get; set; }

    /// <summary>When true every effect is silent.</summary>
    bool EffectsMuted { get; set; }
}

/// <summary>An audio sink that plays nothing; used when no sound device exists.</summary>
public sealed class SilentAudio : IAudio
{
    public void PlaySound(string group, string name) { }
    public void StopAllSounds() { }
    public void PlayMusic(string name) { }
    public float MusicVolume { get; set; } = 0.8f;
    public bool EffectsMuted { get; set; }
}
