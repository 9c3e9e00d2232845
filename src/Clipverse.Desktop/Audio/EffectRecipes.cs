/*
 * Builds the samples of the game's sound effects from layered tones. Each recipe opens a Mix with
 * the sample rate and a length in seconds, adds tones at their start times, then returns the
 * finished samples with a target peak. Layers are mostly copies of a local or shared base tone
 * changed by "with", so the base stays as it was. Noise seeds and random states are set in the
 * code, and the recipes keep nothing between calls. A tone's start, Gate and Release together show
 * how much of the mix it needs, so lengthening one may mean a longer mix.
 */
using static Clipverse.Desktop.Audio.Notes;

namespace Clipverse.Desktop.Audio;

/// <summary>
/// How each effect is made. Every recipe renders into a fresh mix and returns it with the peak it
/// should be normalised to: quiet for things that repeat quickly, fuller for celebrations.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>
    /// Sustain is zero, so the sound dies away by its Decay even while the gate is open. Recipes
    /// set the pitch, gate and gain.
    /// </summary>
    private static readonly Tone Bell = new() { Attack = 0.002, Decay = 0.16, Sustain = 0, Release = 0.05 };
    /// <summary>
    /// Raw noise with no filter or envelope of its own; recipes shape it with a band, a high pass
    /// or a low pass.
    /// </summary>
    private static readonly Tone Hiss = new() { Wave = Wave.Noise, Freq = SoundKit.Rate };

    public static (float[] Pcm, double Peak) Score(int rate)
    {
        var mix = new Mix(rate, 0.55);
        string[] chime = { "C6", "E6", "G6", "C7" };
        for (int i = 0; i < chime.Length; i++)
        {
            // Notes start 0.06 apart, and the start is taken off each gate so that the whole chime
            // ends together. The last note starts at 0.18 and gets 0.4 - 0.18 = 0.22.
            double f = Freq(chime[i]), at = i * 0.06;
            mix.Play(Bell with { Freq = f, Gate = 0.4 - at, Gain = 0.5 }, at);
            // A quieter, shorter layer an octave up gives the strike its brightness; the triangle
            // an octave down gives it body.
            mix.Play(Bell with { Freq = f * 2, Decay = 0.06, Gate = 0.3 - at, Gain = 0.15 }, at);
            mix.Play(Bell with { Wave = Wave.Triangle, Freq = f / 2, Decay = 0.1, Gate = 0.3 - at, Gain = 0.15 }, at);
        }
        return (mix.Finish(), 0.7);
    }

    public static (float[] Pcm, double Peak) ScoreMusic(int rate)
    {
        // Three seconds hold the final chord: its lead starts at 1.35 and has a gate of 1.05 and a
        // release of 0.45, ending at 2.85. The value 1.35 recurs below for the chord, bass,
        // timpani and crash, which have to move together.
        var mix = new Mix(rate, 3.0);
        var brass = new Tone { Wave = Wave.Square, Attack = 0.015, Decay = 0.2, Sustain = 0.7, LowPass = 2800, Release = 0.06, Gain = 0.32 };
        // A duller saw version of the brass, played an octave lower under the whole tune to
        // thicken it.
        var body = brass with { Wave = Wave.Saw, LowPass = 1400, Gain = 0.2 };
        (string Note, double At, double Len)[] tune =
        {
            ("G4", 0.00, 0.07), ("G4", 0.10, 0.07), ("G4", 0.20, 0.07), ("C5", 0.30, 0.28),
            ("E5", 0.60, 0.13), ("G5", 0.75, 0.28), ("E5", 1.05, 0.13), ("G5", 1.20, 0.13),
        };
        foreach (var (note, at, len) in tune)
        {
            mix.Play(brass with { Freq = Freq(note), Gate = len }, at);
            mix.Play(body with { Freq = Freq(note) / 2, Gate = len }, at);
        }
        // The last note is held and sung out, over the full chord.
        mix.Play(brass with { Freq = Freq("C6"), Gate = 1.05, Release = 0.45, Vibrato = 0.25, VibratoDelay = 0.2 }, 1.35);
        // Matches the held C6 in gate and release so that both layers let go together.
        mix.Play(body with { Freq = Freq("C5"), Gate = 1.05, Release = 0.45 }, 1.35);
        var pad = new Tone { Wave = Wave.Triangle, Attack = 0.02, Release = 0.3, Gain = 0.12 };
        // A short chord marks the first long note at 0.3; the next line gives the fuller chord,
        // with C5 on top, to the last one.
        foreach (var n in new[] { "C4", "E4", "G4" }) mix.Play(pad with { Freq = Freq(n), Gate = 0.25 }, 0.3);
        foreach (var n in new[] { "C4", "E4", "G4", "C5" }) mix.Play(pad with { Freq = Freq(n), Gate = 1.0, Release = 0.5 }, 1.35);
        var bass = new Tone { Wave = Wave.Triangle, Attack = 0.005, Decay = 0.3, Sustain = 0.5, Release = 0.1, Gain = 0.4 };
        mix.Play(bass with { Freq = Freq("C3"), Gate = 0.25 }, 0.3);
        // The bass moves to G here and returns to C at 1.35, so the ending sounds resolved.
        mix.Play(bass with { Freq = Freq("G2"), Gate = 0.55 }, 0.6);
        mix.Play(bass with { Freq = Freq("C3"), Gate = 1.0, Release = 0.5 }, 1.35);
        foreach (var at in new[] { 0.3, 1.35 }) Drums.Timpani(mix, at, 0.45);
        // A swelling roll into the last chord: eleven hits from 0.9 to 1.3, with the gain rising
        // from 0.08 to 0.28. A new seed per hit keeps the roll from sounding like one repeated
        // sample.
        for (int i = 0; i < 11; i++) Drums.Snare(mix, 0.9 + i * 0.04, 0.08 + i * 0.02, (uint)(i + 11));
        Drums.Crash(mix, 1.35, 0.25, 1.2);
        string[] sparkle = { "G6", "C7", "E7", "G7", "C8" };
        // The sparkles begin 0.1 after the chord, so its attack is heard first, and stay faint at
        // a gain of 0.1.
        for (int i = 0; i < sparkle.Length; i++)
            mix.Play(Bell with { Freq = Freq(sparkle[i]), Decay = 0.08, Gate = 0.2, Gain = 0.1 }, 1.45 + i * 0.07);
        return (mix.Finish(), 0.8);
    }

    public static (float[] Pcm, double Peak) CutVideoMove(int rate)
    {
        var mix = new Mix(rate, 0.34);
        // The whoosh comes from moving the noise band up from 450 to 3200 while the level swells
        // for 0.11 and then falls away. Gate and release end at 0.32, inside the 0.34 mix.
        mix.Play(Hiss with { Band = 450, BandEnd = 3200, BandQ = 1.6, Attack = 0.11, Gate = 0.12, Release = 0.2, Gain = 1 }, 0);
        // A faint rising tone under the noise gives the movement a clear upward direction.
        mix.Play(new Tone { Freq = 260, FreqEnd = 900, Attack = 0.1, Gate = 0.11, Release = 0.16, Gain = 0.12 }, 0);
        return (mix.Finish(), 0.6);
    }

    public static (float[] Pcm, double Peak) CleanCutPoint(int rate)
    {
        var mix = new Mix(rate, 0.18);
        // Two snips, 0.075 apart, the second pitched lower so that the pair sounds like blades
        // opening and closing.
        foreach (var (at, pitch) in new[] { (0.0, 2300.0), (0.075, 1900.0) })
        {
            mix.Play(Hiss with { HighPass = 3200, Attack = 0.0005, Decay = 0.012, Sustain = 0, Gate = 0.05, Release = 0.01, Gain = 0.9 }, at);
            // The pitch falls to 60 percent within the snip, from 2300 to 1380 in the first, which
            // gives a metallic snap rather than a beep.
            mix.Play(new Tone { Wave = Wave.Square, Duty = 0.3, Freq = pitch, FreqEnd = pitch * 0.6, Attack = 0.001, Decay = 0.018, Sustain = 0, Gate = 0.05, Release = 0.01, LowPass = 6000, Gain = 0.3 }, at);
            // The low knock comes 0.004 after the noise, so the sharp edge is heard first.
            mix.Play(new Tone { Freq = 820, Attack = 0.001, Decay = 0.015, Sustain = 0, Gate = 0.05, Release = 0.01, Gain = 0.4 }, at + 0.004);
        }
        return (mix.Finish(), 0.65);
    }

    public static (float[] Pcm, double Peak) CutVideoAddPoint(int rate)
    {
        var mix = new Mix(rate, 0.13);
        var blip = new Tone { Wave = Wave.Square, Duty = 0.25, Attack = 0.002, Gate = 0.035, Release = 0.012, SweepTime = 0.03, LowPass = 7000, Gain = 0.5 };
        // Two quick upward blips. The first is over at 0.035 + 0.012 = 0.047, just before the
        // second starts at 0.05, so they stay separate.
        mix.Play(blip with { Freq = Freq("C6"), FreqEnd = Freq("E6") }, 0);
        mix.Play(blip with { Freq = Freq("G6"), FreqEnd = Freq("A6"), Gate = 0.05, Release = 0.02 }, 0.05);
        return (mix.Finish(), 0.55);
    }

    /// <summary>
    /// Three hammer blows, each made of a falling thud, a noise crack, a woody knock and two faint
    /// metallic rings.
    /// </summary>
    public static (float[] Pcm, double Peak) HouseBuilding(int rate)
    {
        var mix = new Mix(rate, 0.56);
        double[] hits = { 0, 0.18, 0.36 };
        for (int i = 0; i < hits.Length; i++)
        {
            // The last blow is at full force and the earlier two at 0.8. All five layers scale
            // with force, so their balance stays the same.
            double at = hits[i], force = i == 2 ? 1.0 : 0.8;
            mix.Play(new Tone { Freq = 230, FreqEnd = 70, SweepTime = 0.05, Attack = 0.001, Decay = 0.05, Sustain = 0, Gate = 0.12, Release = 0.02, Gain = 0.9 * force }, at);
            mix.Play(Hiss with { Band = 2400, BandQ = 2, Attack = 0.0005, Decay = 0.012, Sustain = 0, Gate = 0.05, Release = 0.01, Gain = 1.6 * force, Seed = (uint)(i + 3) }, at);
            mix.Play(new Tone { Wave = Wave.Triangle, Freq = 430, Attack = 0.001, Decay = 0.035, Sustain = 0, Gate = 0.1, Release = 0.02, Gain = 0.4 * force }, at);
            // The nail rings a little after each blow.
            mix.Play(Bell with { Freq = 1870, Decay = 0.06, Gate = 0.14, Gain = 0.1 * force }, at);
            // The rings reach furthest: 0.36 + 0.14 + 0.05 = 0.55 of the 0.56 available, so a
            // longer gate needs a longer mix.
            mix.Play(Bell with { Freq = 2710, Decay = 0.04, Gate = 0.14, Gain = 0.07 * force }, at);
        }
        return (mix.Finish(), 0.75);
    }

    public static (float[] Pcm, double Peak) ShopBought(int rate)
    {
        var mix = new Mix(rate, 0.6);
        // "Ka": the drawer's mechanism.
        mix.Play(Hiss with { Band = 1500, BandQ = 1.2, Attack = 0.001, Decay = 0.02, Sustain = 0, Gate = 0.06, Release = 0.01, Gain = 1.2 }, 0);
        // A low square under the noise gives the mechanism some weight.
        mix.Play(new Tone { Wave = Wave.Square, Freq = 170, FreqEnd = 120, Attack = 0.001, Decay = 0.02, Sustain = 0, Gate = 0.05, Release = 0.01, LowPass = 1200, Gain = 0.35 }, 0);
        // "Ching": a bright bell with inharmonic partials and a shimmer.
        var ching = Bell with { Decay = 0.22, Gate = 0.45, Release = 0.06, Tremolo = 0.35, TremoloRate = 17 };
        // The three partials start together at 1568, about 3779 and about 6162. The multipliers
        // aren't whole numbers, which is what makes it ring like metal, and higher partials fade
        // sooner.
        mix.Play(ching with { Freq = 1568, Gain = 0.4 }, 0.08);
        mix.Play(ching with { Freq = 1568 * 2.41, Decay = 0.12, Gain = 0.18 }, 0.08);
        mix.Play(ching with { Freq = 1568 * 3.93, Decay = 0.07, Gain = 0.1 }, 0.08);
        // A second bell 0.02 later widens the strike without being heard as a separate note.
        mix.Play(ching with { Freq = 2093, Gain = 0.3 }, 0.1);
        uint rng = 17;
        for (int i = 0; i < 5; i++)
        {
            // Next01 stays below 1, so the glints fall between 3000 and 5200. The fixed starting
            // state gives the same five pitches each time.
            double f = 3000 + Drums.Next01(ref rng) * 2200;
            mix.Play(Bell with { Freq = f, Decay = 0.025, Gate = 0.08, Gain = 0.09 }, 0.14 + i * 0.045);
        }
        return (mix.Finish(), 0.72);
    }

    public static (float[] Pcm, double Peak) OutDoor(int rate)
    {
        var mix = new Mix(rate, 0.6);
        // Fast, deep tremolo on a low-passed saw breaks the tone into pulses like an engine's
        // firing.
        var engine = new Tone { Wave = Wave.Saw, Tremolo = 0.7, TremoloRate = 26, LowPass = 850, Attack = 0.03, Release = 0.08, Gain = 0.9 };
        mix.Play(engine with { Freq = 48, FreqEnd = 100, Gate = 0.22 }, 0);
        // Starts at 0.22 and at pitch 100, where the first part's gate and sweep end, so the two
        // join as one engine that revs and then settles. Change the meeting time or pitch in both
        // lines.
        mix.Play(engine with { Freq = 100, FreqEnd = 70, TremoloRate = 34, Attack = 0.005, Gate = 0.1, Release = 0.1 }, 0.22);
        // A cheery two-tone toot as the car pulls away.
        var horn = new Tone { Wave = Wave.Square, Attack = 0.004, Gate = 0.06, Release = 0.02, LowPass = 2400, Gain = 0.22 };
        // The two horn notes sound together as a chord, twice. The second toot ends at 0.5 + 0.06
        // + 0.02 = 0.58, inside the 0.6 mix.
        foreach (var at in new[] { 0.38, 0.5 })
        {
            mix.Play(horn with { Freq = Freq("A4") }, at);
            mix.Play(horn with { Freq = Freq("C#5") }, at);
        }
        return (mix.Finish(), 0.7);
    }

    public static (float[] Pcm, double Peak) Slide(int rate)
    {
        var mix = new Mix(rate, 0.24);
        // The noise band falls from 2600 to 800, the opposite of the rising whoosh in
        // CutVideoMove, and the low pass keeps it soft.
        mix.Play(Hiss with { Band = 2600, BandEnd = 800, BandQ = 0.8, LowPass = 4500, Attack = 0.07, Gate = 0.08, Release = 0.15, Gain = 1, Seed = 5 }, 0);
        return (mix.Finish(), 0.45);
    }

    public static (float[] Pcm, double Peak) DrawCardMusic(int rate)
    {
        var mix = new Mix(rate, 2.5);
        // The moment the card turns. The crash, timpani, chord and sparkles are placed from it,
        // but the rising tone's attack and gate are literals and have to be adjusted by hand.
        const double reveal = 1.75;
        // The roll speeds up and swells until the card turns.
        double at = 0;
        // Stops 0.03 short of the reveal so that no snare hit lands on the crash.
        for (int i = 0; at < reveal - 0.03; i++)
        {
            double progress = at / reveal;
            // Squaring the progress keeps the roll quiet for long and brings most of the swell
            // near the end. Halfway through, the gain is 0.12 + 0.5 * 0.25 = 0.245.
            Drums.Snare(mix, at, 0.12 + 0.5 * progress * progress, (uint)(i + 101));
            // The gap shrinks from 0.075 towards 0.03. Progress stays below 1 in the loop, so the
            // step is always above zero and the loop ends.
            at += 0.075 - 0.045 * progress;
        }
        // Gate 1.7 plus release 0.05 comes to 1.75, so the rising tone is gone exactly at the
        // reveal. The long attack makes it grow almost all the way.
        var rise = new Tone { Wave = Wave.Square, Freq = Freq("C3"), FreqEnd = Freq("C4"), Tremolo = 0.5, TremoloRate = 12, LowPass = 1500, Attack = 1.6, Gate = 1.7, Release = 0.05, Gain = 0.22 };
        mix.Play(rise, 0);
        // A second copy 0.6 percent sharp, with a different pulse width, drifts against the first
        // and makes the rise sound thick and uneasy.
        mix.Play(rise with { Freq = Freq("C3") * 1.006, FreqEnd = Freq("C4") * 1.006, Duty = 0.3 }, 0);

        Drums.Crash(mix, reveal, 0.3, 0.7);
        Drums.Timpani(mix, reveal, 0.5);
        var chord = new Tone { Wave = Wave.Saw, LowPass = 4500, Attack = 0.005, Decay = 0.25, Sustain = 0.4, Gate = 0.45, Release = 0.25, Gain = 0.12 };
        // The chord and the sparkles both come from C major, so they ring together without
        // clashing.
        foreach (var n in new[] { "C5", "E5", "G5", "C6" }) mix.Play(chord with { Freq = Freq(n) }, reveal);
        string[] sparkle = { "C6", "E6", "G6", "C7", "E7" };
        for (int i = 0; i < sparkle.Length; i++)
            mix.Play(Bell with { Freq = Freq(sparkle[i]), Decay = 0.1, Gate = 0.25, Gain = 0.16 }, reveal + 0.04 + i * 0.05);
        return (mix.Finish(), 0.8);
    }

    public static (float[] Pcm, double Peak) Frog(int rate)
    {
        var mix = new Mix(rate, 0.42);
        // Strong tremolo chops a low saw into the rattle of a croak, and the narrow band gives it
        // a throaty colour.
        var croak = new Tone { Wave = Wave.Saw, Tremolo = 0.9, TremoloRate = 34, Attack = 0.01, Release = 0.04, Band = 650, BandQ = 3, Gain = 1.3 };
        mix.Play(croak with { Freq = 100, FreqEnd = 82, Gate = 0.1 }, 0);
        // The same croak again through a higher band at lower gain. The pair of bands acts like a
        // mouth shape, so pitch, gate and tremolo must match in both lines.
        mix.Play(croak with { Freq = 100, FreqEnd = 82, Gate = 0.1, Band = 1500, Gain = 0.5 }, 0);
        // The second croak is longer, falls further (118 to 74) and rattles more slowly, so it
        // answers the first instead of repeating it.
        mix.Play(croak with { Freq = 118, FreqEnd = 74, Gate = 0.17, TremoloRate = 28 }, 0.18);
        mix.Play(croak with { Freq = 118, FreqEnd = 74, Gate = 0.17, TremoloRate = 28, Band = 1500, Gain = 0.5 }, 0.18);
        return (mix.Finish(), 0.7);
    }

    public static (float[] Pcm, double Peak) OhYa(int rate)
    {
        var mix = new Mix(rate, 0.6);
        // A cartoon voice: a buzzy source shaped by two formant bands, "oh" then "ya".
        var voice = new Tone { Wave = Wave.Saw, Vibrato = 0.3, VibratoRate = 6, Attack = 0.02, BandQ = 6 };
        var oh = voice with { Freq = 220, FreqEnd = 250, Gate = 0.15, Release = 0.04 };
        // Bands at 520 and 860 form the "oh". The syllable ends at 0.15 + 0.04 = 0.19, just before
        // "ya" at 0.2.
        mix.Play(oh with { Band = 520, Gain = 1.2 }, 0);
        mix.Play(oh with { Band = 860, Gain = 0.7 }, 0);
        var ya = voice with { Freq = 262, FreqEnd = 392, SweepTime = 0.12, Gate = 0.22, Release = 0.14, BandTime = 0.06 };
        // For "ya" the two bands slide towards each other in 0.06, from 300 to 760 and from 2200
        // to 1250. That quick glide is what is heard as the "y"; fixed bands would leave a plain
        // vowel.
        mix.Play(ya with { Band = 300, BandEnd = 760, Gain = 1.2 }, 0.2);
        mix.Play(ya with { Band = 2200, BandEnd = 1250, Gain = 0.7 }, 0.2);
        // A little crowd behind the host.
        mix.Play(Hiss with { Band = 1100, BandQ = 0.6, Tremolo = 0.4, TremoloRate = 9, Attack = 0.08, Gate = 0.25, Release = 0.15, Gain = 0.25, Seed = 77 }, 0.18);
        return (mix.Finish(), 0.72);
    }

    public static (float[] Pcm, double Peak) Openning(int rate)
    {
        // Two seconds take in the whole ending: the held lead runs 1.05 + 0.7 + 0.25 = 2.0, so
        // there is no spare time after it.
        var mix = new Mix(rate, 2.0);
        string[] rise = { "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6" };
        // Eight rising notes from 0 to 0.35, growing in gain from 0.1 to 0.31, lead up to the low
        // boom and the tune at 0.45.
        for (int i = 0; i < rise.Length; i++)
            mix.Play(Bell with { Freq = Freq(rise[i]), Decay = 0.09, Gate = 0.2, Gain = 0.1 + i * 0.03 }, i * 0.05);
        // A drop of an octave from C3 to C2 lands with the first note of the tune and gives it
        // weight.
        mix.Play(new Tone { Freq = Freq("C3"), FreqEnd = Freq("C2"), SweepTime = 0.3, Attack = 0.01, Decay = 0.25, Sustain = 0, Gate = 0.6, Release = 0.1, Gain = 0.45 }, 0.45);
        var lead = new Tone { Wave = Wave.Square, Duty = 0.25, LowPass = 5000, Attack = 0.004, Decay = 0.12, Sustain = 0.55, Release = 0.06, Gain = 0.2 };
        (string Note, double At, double Len)[] motif = { ("G5", 0.45, 0.12), ("C6", 0.6, 0.12), ("E6", 0.75, 0.12), ("D6", 0.9, 0.12) };
        foreach (var (note, at, len) in motif)
        {
            mix.Play(lead with { Freq = Freq(note), Gate = len }, at);
            // A bell an octave above doubles each tune note and rings past it, smoothing the gaps
            // between the short lead notes.
            mix.Play(Bell with { Freq = Freq(note) * 2, Decay = 0.12, Gate = 0.3, Gain = 0.12 }, at);
        }
        // The tune steps by 0.15, so this last note falls on the next beat at 1.05. Vibrato waits
        // 0.25 so that the note first settles on its pitch.
        mix.Play(lead with { Freq = Freq("C6"), Gate = 0.7, Release = 0.25, Vibrato = 0.2, VibratoDelay = 0.25 }, 1.05);
        mix.Play(Bell with { Freq = Freq("C7"), Decay = 0.4, Gate = 0.85, Gain = 0.15, Tremolo = 0.3, TremoloRate = 7 }, 1.05);
        var pad = new Tone { Wave = Wave.Triangle, Attack = 0.3, Release = 0.4, Gain = 0.1 };
        // The pad fades in over 0.3 and ends at 0.45 + 1.1 + 0.4 = 1.95, holding the tune together
        // from below.
        foreach (var n in new[] { "C4", "E4", "G4", "B4" }) mix.Play(pad with { Freq = Freq(n), Gate = 1.1 }, 0.45);
        return (mix.Finish(), 0.75);
    }

    public static (float[] Pcm, double Peak) Click(int rate)
    {
        var mix = new Mix(rate, 0.06);
        // The pitch falls from 1500 to 700 within 0.02, too fast to hear as a note, so it comes
        // across as a tap. Its gate and release take 0.055 of the 0.06 mix.
        mix.Play(new Tone { Freq = 1500, FreqEnd = 700, SweepTime = 0.02, Attack = 0.001, Decay = 0.014, Sustain = 0, Gate = 0.045, Release = 0.01, Gain = 0.8 }, 0);
        mix.Play(Hiss with { HighPass = 3000, Attack = 0.0005, Decay = 0.004, Sustain = 0, Gate = 0.02, Release = 0.005, Gain = 0.35 }, 0);
        return (mix.Finish(), 0.6);
    }

    public static (float[] Pcm, double Peak) PopUp(int rate)
    {
        var mix = new Mix(rate, 0.16);
        // Rising pitch suggests something opening; Close falls instead, so the two are told apart
        // by ear.
        var bloop = new Tone { Freq = 380, FreqEnd = 1000, SweepTime = 0.09, Attack = 0.004, Decay = 0.07, Sustain = 0.4, Gate = 0.1, Release = 0.05, Gain = 0.8 };
        mix.Play(bloop, 0);
        // The same sweep an octave higher at a quarter of the gain adds an edge that small
        // speakers can carry.
        mix.Play(bloop with { Wave = Wave.Triangle, Freq = 760, FreqEnd = 2000, Gain = 0.2 }, 0);
        return (mix.Finish(), 0.6);
    }

    public static (float[] Pcm, double Peak) Close(int rate)
    {
        var mix = new Mix(rate, 0.14);
        var drop = new Tone { Freq = 900, FreqEnd = 330, SweepTime = 0.09, Attack = 0.003, Decay = 0.06, Sustain = 0.35, Gate = 0.08, Release = 0.05, Gain = 0.8 };
        mix.Play(drop, 0);
        // Here the second layer is an octave lower (450 to 165), which makes closing sound duller
        // than PopUp, and the peak is lower as well.
        mix.Play(drop with { Wave = Wave.Triangle, Freq = 450, FreqEnd = 165, Gain = 0.3 }, 0);
        return (mix.Finish(), 0.5);
    }

    public static (float[] Pcm, double Peak) Coin(int rate)
    {
        var mix = new Mix(rate, 0.36);
        var ping = new Tone { Wave = Wave.Square, LowPass = 6500, Attack = 0.001, Gain = 0.5 };
        // The short first note is cut at 0.06, where the second begins. Its release of 0.004
        // avoids a click and leaves barely any overlap.
        mix.Play(ping with { Freq = Freq("B5"), Gate = 0.06, Release = 0.004 }, 0);
        mix.Play(ping with { Freq = Freq("E6"), Attack = 0.002, Decay = 0.1, Sustain = 0, Gate = 0.22, Release = 0.07 }, 0.06);
        return (mix.Finish(), 0.6);
    }

    public static (float[] Pcm, double Peak) Star(int rate)
    {
        var mix = new Mix(rate, 0.5);
        // Semitone steps of a five-note major scale. Any picks from it sound well together, so the
        // notes can be random.
        int[] scale = { 0, 2, 4, 7, 9 };
        uint rng = 7;
        for (int i = 0; i < 9; i++)
        {
            // Next01 is below 1, so the index runs from 0 to 4. The last four notes go up an
            // octave (12 semitones), which makes the sparkle climb overall.
            int midi = Midi("C7") + scale[(int)(Drums.Next01(ref rng) * scale.Length) % scale.Length] + (i > 4 ? 12 : 0);
            // Takes a second random value, so one pass uses two; adding or swapping draws changes
            // all later notes. The shift is under 0.012 while notes are 0.042 apart, so their
            // order holds.
            mix.Play(Bell with { Freq = Freq(midi), Decay = 0.05, Gate = 0.12, Gain = 0.35 - i * 0.02 }, i * 0.042 + Drums.Next01(ref rng) * 0.012);
        }
        mix.Play(new Tone { Wave = Wave.Triangle, Freq = 2000, FreqEnd = 4200, Attack = 0.05, Gate = 0.3, Release = 0.12, Gain = 0.06, Tremolo = 0.5, TremoloRate = 22 }, 0);
        return (mix.Finish(), 0.55);
    }

    public static (float[] Pcm, double Peak) Target(int rate)
    {
        var mix = new Mix(rate, 0.6);
        var brass = new Tone { Wave = Wave.Square, Duty = 0.25, LowPass = 4500, Attack = 0.004, Release = 0.03, Gain = 0.3 };
        string[] run = { "G5", "C6", "E6" };
        // Three quick notes at 0, 0.055 and 0.11. The next step would be 0.165, which is where the
        // chord, the low note, the burst and the kick all start.
        for (int i = 0; i < run.Length; i++) mix.Play(brass with { Freq = Freq(run[i]), Gate = 0.045 }, i * 0.055);
        // The gain per note drops from 0.3 to 0.2 because three notes sound at once.
        foreach (var n in new[] { "C6", "E6", "G6" })
            mix.Play(brass with { Freq = Freq(n), Gate = 0.25, Decay = 0.15, Sustain = 0.6, Release = 0.18, Vibrato = 0.3, VibratoDelay = 0.08, VibratoRate = 7, Gain = 0.2 }, 0.165);
        mix.Play(new Tone { Wave = Wave.Saw, Freq = Freq("C4"), LowPass = 1500, Attack = 0.005, Decay = 0.15, Sustain = 0.5, Gate = 0.25, Release = 0.18, Gain = 0.25 }, 0.165);
        // A party-popper burst under the chord.
        mix.Play(Hiss with { LowPass = 5000, Attack = 0.001, Decay = 0.04, Sustain = 0, Gate = 0.1, Release = 0.02, Gain = 0.6, Seed = 31 }, 0.165);
        Drums.Kick(mix, 0.165, 0.5);
        return (mix.Finish(), 0.75);
    }

    public static (float[] Pcm, double Peak) Error(int rate)
    {
        var mix = new Mix(rate, 0.32);
        var buzz = new Tone { Wave = Wave.Square, LowPass = 1500, Attack = 0.004, Release = 0.03, Gain = 0.4 };
        // Square and saw are tuned 3 apart (233 and 236), so they beat against each other and
        // sound rough rather than musical.
        mix.Play(buzz with { Freq = 233, Gate = 0.1 }, 0);
        mix.Play(buzz with { Wave = Wave.Saw, Freq = 236, Gate = 0.1, Gain = 0.25 }, 0);
        // The second buzz is lower, longer and sagging, the falling pattern of a refusal. Its saw
        // partner keeps a gap of 2 through the whole slide, so the roughness stays even.
        mix.Play(buzz with { Freq = 175, FreqEnd = 160, Gate = 0.13 }, 0.15);
        mix.Play(buzz with { Wave = Wave.Saw, Freq = 177, FreqEnd = 162, Gate = 0.13, Gain = 0.25 }, 0.15);
        return (mix.Finish(), 0.6);
    }

    public static (float[] Pcm, double Peak) Type(int rate)
    {
        var mix = new Mix(rate, 0.05);
        // The key's strike: high noise gone within a few thousandths of a second. The two tones
        // below add the body of the key and a small metallic tick.
        mix.Play(Hiss with { HighPass = 2500, Attack = 0.0005, Decay = 0.006, Sustain = 0, Gate = 0.025, Release = 0.005, Gain = 0.6, Seed = 4242 }, 0);
        mix.Play(new Tone { Wave = Wave.Triangle, Freq = 620, Attack = 0.0005, Decay = 0.008, Sustain = 0, Gate = 0.025, Release = 0.005, Gain = 0.35 }, 0);
        mix.Play(new Tone { Freq = 3300, Attack = 0.0005, Decay = 0.004, Sustain = 0, Gate = 0.02, Release = 0.005, Gain = 0.15 }, 0);
        // The lowest peak of these recipes, so that a long run of typed letters stays in the
        // background.
        return (mix.Finish(), 0.35);
    }
}
