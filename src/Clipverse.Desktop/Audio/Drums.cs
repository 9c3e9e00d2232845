/*
 * Builds drum sounds by adding one or more short tones to the caller's mix at a given time and
 * loudness. The hits start from the shared Noise tone, copied with changes by "with", so it's
 * never altered. Seeds are fixed or passed in, and Next01 keeps its state in the caller's
 * variable.
 */
namespace Clipverse.Desktop.Audio;

/// <summary>The percussion shared by the effects and the songs.</summary>
internal static class Drums
{
    private static readonly Tone Noise = new() { Wave = Wave.Noise, Freq = SoundKit.Rate, Attack = 0.0008, Sustain = 0 };

    public static void Kick(Mix mix, double at, double gain)
    {
        // The pitch drops from 150 to 48 for the thump; the very short noise below adds the
        // beater's click at a quarter of the gain.
        mix.Play(new Tone { Freq = 150, FreqEnd = 48, SweepTime = 0.07, Attack = 0.001, Decay = 0.09, Sustain = 0, Gate = 0.2, Release = 0.03, Gain = gain }, at);
        mix.Play(Noise with { LowPass = 3000, Decay = 0.004, Gate = 0.01, Release = 0.005, Gain = gain * 0.25, Seed = 9 }, at);
    }

    /// <summary>
    /// Rolls pass a different seed per hit so that the noise isn't identical each time.
    /// </summary>
    public static void Snare(Mix mix, double at, double gain, uint seed = 21)
    {
        mix.Play(Noise with { Band = 1900, BandQ = 0.7, Decay = 0.045, Gate = 0.12, Release = 0.03, Gain = gain * 1.6, Seed = seed }, at);
        mix.Play(new Tone { Wave = Wave.Triangle, Freq = 220, FreqEnd = 160, Attack = 0.001, Decay = 0.03, Sustain = 0, Gate = 0.06, Release = 0.02, Gain = gain * 0.5 }, at);
    }

    public static void Clap(Mix mix, double at, double gain, uint seed = 33)
    {
        // Three quick bursts blur into one hand clap.
        for (int i = 0; i < 3; i++)
            mix.Play(Noise with { Band = 1300, BandQ = 1.1, Decay = i == 2 ? 0.05 : 0.008, Gate = i == 2 ? 0.12 : 0.01, Release = 0.02, Gain = gain * 1.8, Seed = seed + (uint)i }, at + i * 0.011);
    }

    public static void HiHat(Mix mix, double at, double gain, double length = 0.03, uint seed = 55)
    {
        // Gate follows length at three times its value: 0.03 gives 0.09, leaving room for the
        // decay.
        mix.Play(Noise with { HighPass = 7000, Decay = length, Gate = length * 3, Release = 0.01, Gain = gain, Seed = seed }, at);
    }

    public static void Crash(Mix mix, double at, double gain, double length)
    {
        mix.Play(Noise with { HighPass = 4000, Attack = 0.002, Decay = length / 3, Gate = length, Release = 0.08, Gain = gain, Seed = 99 }, at);
    }

    public static void Timpani(Mix mix, double at, double gain)
    {
        mix.Play(new Tone { Freq = 110, FreqEnd = 82, SweepTime = 0.15, Attack = 0.003, Decay = 0.2, Sustain = 0, Gate = 0.5, Release = 0.05, Gain = gain }, at);
        mix.Play(Noise with { Band = 400, BandQ = 1, Decay = 0.03, Gate = 0.08, Release = 0.02, Gain = gain * 0.6, Seed = 71 }, at);
    }

    /// <summary>A seeded value in [0, 1), for scattering sparkles the same way every time.</summary>
    public static double Next01(ref uint state)
    {
        // An xorshift step. The state must not start at zero, because zero stays zero.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // Keeps the low 24 bits and divides by 2^24, so the largest result is just under 1.
        return (state & 0xFFFFFF) / (double)0x1000000;
    }
}
