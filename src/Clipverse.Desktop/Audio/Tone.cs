namespace Clipverse.Desktop.Audio;

internal enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One synthesised note: an oscillator with an optional pitch sweep, an attack/decay/sustain/release
/// envelope, and a few cheap filters. Times are in seconds, frequencies in hertz.
/// </summary>
internal sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Sine;
    public double Freq { get; init; } = 440;
    /// <summary>Pitch at the end of the sweep; 0 keeps the pitch steady.</summary>
    public double FreqEnd { get; init; }
    /// <summary>Length of the pitch sweep; 0 sweeps over the whole note.</summary>
    public double SweepTime { get; init; }
    /// <summary>High fraction of a square cycle (0.125 thin, 0.5 hollow).</summary>
    public double Duty { get; init; } = 0.5;

    /// <summary>How long the note is held before its release starts.</summary>
    public double Gate { get; init; } = 0.1;
    public double Attack { get; init; } = 0.003;
    /// <summary>Time constant of the fall from the peak to <see cref="Sustain"/>; 0 means no decay.</summary>
    public double Decay { get; init; }
    public double Sustain { get; init; } = 1;
    public double Release { get; init; } = 0.04;
    public double Gain { get; init; } = 1;

    /// <summary>Vibrato depth in semitones.</summary>
    public double Vibrato { get; init; }
    public double VibratoRate { get; init; } = 5.5;
    /// <summary>Seconds before the vibrato fades in, so short notes stay clean.</summary>
    public double VibratoDelay { get; init; }
    /// <summary>Amplitude wobble, 0..1 (engines, croaks, ringing bells).</summary>
    public double Tremolo { get; init; }
    public double TremoloRate { get; init; } = 8;

    /// <summary>One-pole low-pass corner; 0 = off. Softens square and saw edges.</summary>
    public double LowPass { get; init; }
    /// <summary>One-pole high-pass corner; 0 = off. Thins noise into ticks and hiss.</summary>
    public double HighPass { get; init; }
    /// <summary>Band-pass centre (formants, whooshes); 0 = off.</summary>
    public double Band { get; init; }
    /// <summary>Band-pass centre at the end of its sweep; 0 keeps it steady.</summary>
    public double BandEnd { get; init; }
    /// <summary>Length of the band sweep; 0 sweeps over the whole note.</summary>
    public double BandTime { get; init; }
    public double BandQ { get; init; } = 1;

    /// <summary>Noise seed, so every hiss is the same on every start.</summary>
    public uint Seed { get; init; } = 0x9E3779B9;

    public double Length => Gate + Release;
}
