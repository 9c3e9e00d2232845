/*
 * Turns the kit's raw samples into MonoGame sounds and decides which voice plays when too many are
 * wanted. Create is the way in: it opens the device and loads the kit up front, or returns a
 * SilentAudio if that fails. Effects live in channels that add voices on demand, while a music
 * track has one looping instance and at most one is current. PlaySound picks a voice and stamps it
 * from a running counter, and those stamps later tell which voice is oldest. Dispose releases what
 * loading and playing created.
 */
using Clipverse.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Clipverse.Desktop.Audio;

/// <summary>
/// Plays the kit's sounds through MonoGame. Each effect keeps a few instances of its own, so rapid
/// repeats (typewriter ticks, counting coins) overlap a little without piling up.
/// </summary>
public sealed class DesktopAudio : IAudio, IDisposable
{
    /// <summary>Copies of one effect that may sound at once; the oldest is restarted beyond that.</summary>
    public const int VoicesPerEffect = 3;
    /// <summary>Effects that may sound at once across the whole game.</summary>
    public const int MaxVoices = 16;

    private readonly Dictionary<(string Group, string Name), Channel> _effects = new();
    private readonly Dictionary<string, SoundEffectInstance> _music = new();
    /// <summary>
    /// Holds the SoundEffects this object must dispose, as the channels and music table keep no
    /// disposable reference of that kind within reach.
    /// </summary>
    private readonly List<SoundEffect> _loaded = new();
    /// <summary>
    /// Names already logged as unknown, so a sound asked for each frame writes one line.
    /// </summary>
    private readonly HashSet<string> _reported = new();
    private readonly TextWriter _log;
    private SoundEffectInstance? _musicInstance;
    private float _musicVolume = 0.8f;
    private bool _effectsMuted;
    /// <summary>
    /// Counts plays and serves as a clock for voice age. Unlike a time stamp, no two plays share a
    /// value.
    /// </summary>
    private long _plays;

    private DesktopAudio(SoundKit kit, TextWriter log)
    {
        _log = log;
        try
        {
            foreach (var (key, pcm) in kit.Effects)
                _effects[key] = new Channel(Load(kit, pcm));
            foreach (var (name, pcm) in kit.Music)
            {
                var instance = Load(kit, pcm).CreateInstance();
                instance.IsLooped = true;
                _music[name] = instance;
            }
        }
        catch
        {
            // Frees whatever was loaded before the failure, since the caller never receives this
            // object. The exception goes on to Create.
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the sound device and loads the kit; with no device (or a broken one) the game runs
    /// silent after one line in the log.
    /// </summary>
    public static IAudio Create(SoundKit kit, TextWriter? log = null)
    {
        log ??= Console.Out;
        try
        {
            SoundEffect.Initialize();
            return new DesktopAudio(kit, log);
        }
        catch (Exception)
        {
            // Reached when opening the device or loading the kit throws; the caller gets a working
            // IAudio either way.
            log.WriteLine("Clipverse: no sound device, running silent");
            return new SilentAudio();
        }
    }

    /// <summary>The loop that is playing, if any.</summary>
    public string? CurrentMusic { get; private set; }

    /// <summary>True while a music loop is sounding.</summary>
    public bool IsMusicPlaying => _musicInstance?.State == SoundState.Playing;

    /// <summary>How many effect voices are sounding right now.</summary>
    public int PlayingEffects
    {
        get
        {
            int count = 0;
            foreach (var channel in _effects.Values)
                foreach (var voice in channel.Voices)
                    if (voice.Instance.State == SoundState.Playing) count++;
            return count;
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // Out-of-range values are pulled in, so 1.4 is kept as 1. The result is stored even
            // with no music, and PlayMusic applies it to the next loop.
            _musicVolume = Math.Clamp(value, 0f, 1f);
            if (_musicInstance != null) _musicInstance.Volume = _musicVolume;
        }
    }

    public bool EffectsMuted
    {
        get => _effectsMuted;
        set
        {
            _effectsMuted = value;
            // Muting cuts off effects already sounding. Unmuting doesn't bring them back, and
            // music is untouched.
            if (value) StopAllSounds();
        }
    }

    public void PlaySound(string group, string name)
    {
        if (!_effects.TryGetValue((group, name), out var channel))
        {
            ReportUnknown($"{group}/{name}");
            return;
        }
        // Checked after the lookup, so an unknown name is reported even while effects are muted.
        if (_effectsMuted) return;

        // Prefers an idle voice, then a new one up to the limit, then the oldest. With three
        // copies of a tick sounding, a fourth restarts the first.
        var voice = channel.FreeVoice() ?? (channel.Voices.Count < VoicesPerEffect ? channel.AddVoice() : channel.OldestVoice());
        // Restarting a sounding voice doesn't raise the total, so room is made just for an idle
        // one: 16 sounding drops to 15, and this play makes 16 again.
        if (voice.Instance.State != SoundState.Playing && PlayingEffects >= MaxVoices) StopOldestVoice();
        // Play doesn't rewind an instance that is already sounding; stopping first makes it start
        // over.
        voice.Instance.Stop();
        voice.StartedAt = ++_plays;
        voice.Instance.Play();
    }

    public void StopAllSounds()
    {
        foreach (var channel in _effects.Values)
            foreach (var voice in channel.Voices)
                voice.Instance.Stop();
    }

    public void PlayMusic(string name)
    {
        // Asking for the current track again lets it run on instead of restarting it.
        if (name == CurrentMusic) return;
        if (!_music.TryGetValue(name, out var next))
        {
            ReportUnknown($"music/{name}");
            // An unknown track leaves the present one playing.
            return;
        }
        _musicInstance?.Stop();
        _musicInstance = next;
        // An instance keeps the volume of its last use, so the current setting is applied before
        // it sounds.
        _musicInstance.Volume = _musicVolume;
        _musicInstance.Play();
        CurrentMusic = name;
    }

    public void Dispose()
    {
        // Instances go before the SoundEffects they were made from. The collections are then
        // emptied, so a second call finds nothing to release.
        foreach (var channel in _effects.Values)
            foreach (var voice in channel.Voices)
                voice.Instance.Dispose();
        foreach (var instance in _music.Values) instance.Dispose();
        foreach (var effect in _loaded) effect.Dispose();
        _effects.Clear();
        _music.Clear();
        _loaded.Clear();
        _musicInstance = null;
        CurrentMusic = null;
    }

    private SoundEffect Load(SoundKit kit, short[] pcm)
    {
        var effect = new SoundEffect(SoundKit.ToBytes(pcm), kit.SampleRate, AudioChannels.Mono);
        _loaded.Add(effect);
        return effect;
    }

    private void StopOldestVoice()
    {
        Voice? oldest = null;
        foreach (var channel in _effects.Values)
            foreach (var voice in channel.Voices)
                if (voice.Instance.State == SoundState.Playing && (oldest == null || voice.StartedAt < oldest.StartedAt))
                    oldest = voice;
        oldest?.Instance.Stop();
    }

    private void ReportUnknown(string what)
    {
        if (_reported.Add(what)) _log.WriteLine($"Clipverse: unknown sound {what}, ignored");
    }

    private sealed class Voice(SoundEffectInstance instance)
    {
        public SoundEffectInstance Instance { get; } = instance;
        public long StartedAt { get; set; }
    }

    private sealed class Channel(SoundEffect effect)
    {
        public List<Voice> Voices { get; } = new(VoicesPerEffect);

        public Voice? FreeVoice()
        {
            foreach (var voice in Voices)
                if (voice.Instance.State != SoundState.Playing) return voice;
            return null;
        }

        public Voice AddVoice()
        {
            var voice = new Voice(effect.CreateInstance());
            Voices.Add(voice);
            return voice;
        }

        public Voice OldestVoice()
        {
            // Needs at least one voice. PlaySound calls this with the channel full, so the first
            // element exists.
            var oldest = Voices[0];
            foreach (var voice in Voices)
                if (voice.StartedAt < oldest.StartedAt) oldest = voice;
            return oldest;
        }
    }
}
