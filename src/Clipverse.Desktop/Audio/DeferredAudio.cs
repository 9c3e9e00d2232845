using Clipverse.Engine.Audio;

namespace Clipverse.Desktop.Audio;

/// <summary>
/// The game's audio while the sound kit is still being synthesised: the window opens without
/// waiting for it. An effect asked for shortly before the kit is ready still plays (the splash's
/// jingle); older ones are dropped, as their moment has passed. The music asked for last, the
/// volume and the mute switch carry over. Polled from the main thread once a frame.
/// </summary>
public sealed class DeferredAudio : IAudio
{
    private readonly Task<SoundKit> _kit;
    private readonly Func<SoundKit, IAudio> _create;
    /// <summary>How late an effect may still sound once the kit is ready.</summary>
    public static readonly TimeSpan LateEffectLimit = TimeSpan.FromMilliseconds(500);

    private readonly List<(string Group, string Name, long At)> _waiting = new();
    private IAudio? _real;
    private string? _music;
    private float _volume = 0.8f;
    private bool _muted;

    public DeferredAudio(Task<SoundKit> kit, Func<SoundKit, IAudio> create)
    {
        _kit = kit;
        _create = create;
    }

    public bool IsReady => _real != null;

    /// <summary>Switches to the real device once the kit is done; rethrows a failed synthesis.</summary>
    public void Poll()
    {
        if (_real != null || !_kit.IsCompleted) return;
        var real = _create(_kit.GetAwaiter().GetResult());
        real.MusicVolume = _volume;
        real.EffectsMuted = _muted;
        if (_music != null) real.PlayMusic(_music);
        _real = real;
        foreach (var (group, name, at) in _waiting)
            if (System.Diagnostics.Stopwatch.GetElapsedTime(at) <= LateEffectLimit) real.PlaySound(group, name);
        _waiting.Clear();
    }

    public void PlaySound(string group, string name)
    {
        if (_real != null) _real.PlaySound(group, name);
        else if (!_muted && _waiting.Count < 8) _waiting.Add((group, name, System.Diagnostics.Stopwatch.GetTimestamp()));
    }

    public void StopAllSounds()
    {
        _waiting.Clear();
        _real?.StopAllSounds();
    }

    public void PlayMusic(string name)
    {
        if (_real != null) _real.PlayMusic(name);
        else _music = name;
    }

    public float MusicVolume
    {
        get => _real?.MusicVolume ?? _volume;
        set { _volume = value; if (_real != null) _real.MusicVolume = value; }
    }

    public bool EffectsMuted
    {
        get => _real?.EffectsMuted ?? _muted;
        set { _muted = value; if (_real != null) _real.EffectsMuted = value; }
    }
}
