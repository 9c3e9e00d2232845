/*
 * Renders two looping pieces into mono float samples at the caller's rate. Each loop builds its
 * own Song, plays bass and chord notes straight into song.Mix, then lays melody lines and drum
 * patterns on the same step grid. Tones are added to the buffer, so parts overlap freely, but
 * Finish copies the buffer out and has to come last. Chords and melody must both span the song's
 * 64 steps to stay aligned with the bars.
 */
namespace Clipverse.Desktop.Audio;

/// <summary>The two background loops: a laid-back one for the main game and a brighter one for the lobby.</summary>
internal static class MusicRecipes
{
    public const double Peak = 0.6;

    public static float[] MainBgm(int rate)
    {
        // C major, an easy swing at 100 bpm: 8 bars of eighths, 19.2 s.
        var song = new Song(rate, bpm: 100, bars: 8, swing: 0.12);
        // Sixteen symbols of 4 steps each fill the 64 steps, two chords to a bar.
        var chords = Song.Chords("C C Am Am F F G G C C Am Am Dm G C C", 4);

        var bass = new Tone { Wave = Wave.Triangle, Attack = 0.006, Decay = 0.25, Sustain = 0.6, Release = 0.06, Gain = 0.42 };
        var stab = new Tone { Wave = Wave.Square, Duty = 0.25, LowPass = 2000, Attack = 0.004, Decay = 0.08, Sustain = 0.3, Release = 0.05, Gain = 0.07 };
        foreach (var (step, triad) in chords)
        {
            // An octave below the triad, folded into 43 to 54: C stays at 48, while G at 55 drops
            // to 43.
            int root = WrapInto(triad[0] - 12, 43);
            // The 1.7-step gate (0.51 s) plus the 0.06 s release ends before the fifth enters two
            // steps (0.6 s) later.
            song.Mix.Play(bass with { Freq = Notes.Freq(root), Gate = song.StepSeconds * 1.7 }, song.At(step));
            song.Mix.Play(bass with { Freq = Notes.Freq(root + 7), Gate = song.StepSeconds * 0.8 }, song.At(step + 2));
            song.Mix.Play(bass with { Freq = Notes.Freq(root + 12), Gate = song.StepSeconds * 0.6, Gain = 0.3 }, song.At(step + 3));
            // Off-beat chord stabs keep it relaxed.
            foreach (int offbeat in new[] { 1, 3 })
                foreach (int note in triad)
                    song.Mix.Play(stab with { Freq = Notes.Freq(note), Gate = song.StepSeconds * 0.5 }, song.At(step + offbeat));
        }

        const string melody =
            "E5 - D5 C5 D5 - E5 G5  A5 - G5 E5 C5 - . .  F5 - E5 F5 A5 - G5 F5  G5 - - D5 B4 - D5 - " +
            "E5 - D5 C5 D5 - E5 G5  C6 - B5 A5 E5 - . A5  F5 - E5 D5 G5 - F5 D5  C5 - - - . . D5 -";
        var lead = new Tone { Wave = Wave.Square, LowPass = 3200, Attack = 0.008, Decay = 0.2, Sustain = 0.7, Release = 0.07, Vibrato = 0.18, VibratoDelay = 0.2, Gain = 0.2 };
        song.Line(melody, lead);
        // An echo at 0.2 * 0.3 = 0.06 gain, 0.9 s late. The last D5 echoes at 19.5 s, past the
        // loop end, so it folds back to 0.3 s; Mix drops any start beyond its 1.5 s tail.
        song.Line(melody, lead with { Duty = 0.25, LowPass = 1800, Vibrato = 0 }, delaySteps: 3, gain: 0.3);

        song.Drum("x...x...", (at, accent) => Drums.Kick(song.Mix, at, 0.55 * accent));
        song.Drum("..o...o.", (at, accent) => Drums.Snare(song.Mix, at, 0.28 * accent));
        song.Drum("oxoxoxox", (at, accent) => Drums.HiHat(song.Mix, at, 0.09 * accent));
        return song.Mix.Finish();
    }

    public static float[] LobbyBgm(int rate)
    {
        // G major, bouncy and straight at 116 bpm: 8 bars of eighths, about 16.6 s.
        var song = new Song(rate, bpm: 116, bars: 8);
        var chords = Song.Chords("G G D D Em Em C C G G D D C C D D", 4);

        var bass = new Tone { Wave = Wave.Square, LowPass = 700, Attack = 0.004, Decay = 0.1, Sustain = 0.5, Release = 0.04, Gain = 0.4 };
        var arp = new Tone { Wave = Wave.Square, Duty = 0.125, LowPass = 5000, Attack = 0.002, Decay = 0.05, Sustain = 0.2, Release = 0.03, Gain = 0.06 };
        foreach (var (step, triad) in chords)
        {
            int root = WrapInto(triad[0] - 24, 38);
            // Octave-jumping bass on every eighth.
            for (int i = 0; i < 4; i++)
                song.Mix.Play(bass with { Freq = Notes.Freq(root + (i % 2) * 12), Gate = song.StepSeconds * 0.6 }, song.At(step + i));
            // A sixteenth-note arpeggio sparkles over the chord.
            int[] order = { 0, 1, 2, 1 };
            for (int i = 0; i < 8; i++)
            {
                // Only i = 6 gets the extra 5: 7 + 12 + 5 = 24, so the second run peaks on the
                // root two octaves up, 91 for a G chord at 67.
                int note = triad[order[i % 4]] + 12 + (i >= 4 && order[i % 4] == 2 ? 5 : 0);
                song.Mix.Play(arp with { Freq = Notes.Freq(note), Gate = song.StepSeconds * 0.4 }, song.At(step) + i * song.StepSeconds / 2);
            }
        }

        const string melody =
            "D5 G5 B5 - A5 G5 A5 B5  A5 - F#5 - D5 - . .  E5 G5 B5 - C6 B5 A5 G5  E5 - - G5 - . . . " +
            "D5 G5 B5 - A5 G5 A5 B5  D6 - C6 B5 A5 - F#5 -  G5 - E5 G5 C6 - B5 A5  A5 - - - F#5 - D5 .";
        var lead = new Tone { Wave = Wave.Square, Duty = 0.25, LowPass = 5500, Attack = 0.005, Decay = 0.15, Sustain = 0.65, Release = 0.05, Vibrato = 0.15, VibratoDelay = 0.15, VibratoRate = 6.5, Gain = 0.17 };
        song.Line(melody, lead, legato: 0.8);
        song.Line(melody, new Tone { Wave = Wave.Triangle, Attack = 0.005, Decay = 0.1, Sustain = 0.5, Release = 0.05, Gain = 0.1 }, legato: 0.8, gain: 1);
        // An echo 1.5 steps (about 0.39 s) late lands between the eighths, on the arpeggio's
        // sixteenth grid.
        song.Line(melody, lead with { LowPass = 2500, Vibrato = 0 }, legato: 0.6, delaySteps: 1.5, gain: 0.25);

        song.Drum("x.x.x.x.", (at, accent) => Drums.Kick(song.Mix, at, 0.5 * accent));
        song.Drum("..x...x.", (at, accent) => Drums.Clap(song.Mix, at, 0.22 * accent));
        song.Drum(".x.x.x.x", (at, accent) => Drums.HiHat(song.Mix, at, 0.1 * accent, length: 0.06));
        return song.Mix.Finish();
    }

    // Keeps bass notes in one comfortable octave, starting at the given MIDI note.
    private static int WrapInto(int midi, int lowest)
    {
        while (midi < lowest) midi += 12;
        while (midi >= lowest + 12) midi -= 12;
        // The result lies in lowest to lowest + 11 with its note name unchanged. The window is
        // exactly 12 wide, so at most one loop runs: with lowest 38, 36 becomes 48.
        return midi;
    }
}
