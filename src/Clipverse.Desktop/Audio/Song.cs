namespace Clipverse.Desktop.Audio;

/// <summary>
/// A tiny sequencer: a loop of bars on a step grid, written as melody lines, chord symbols and drum
/// patterns. Everything lands in a looping mix, so notes ringing over the end reappear at the start.
/// </summary>
internal sealed class Song
{
    private readonly double _swing;

    public Song(int rate, double bpm, int bars, int stepsPerBar = 8, double swing = 0)
    {
        StepSeconds = 60.0 / bpm * 4 / stepsPerBar;
        StepsPerBar = stepsPerBar;
        Steps = bars * stepsPerBar;
        _swing = swing;
        Mix = new Mix(rate, Steps * StepSeconds, loop: true, tail: 1.5);
    }

    public Mix Mix { get; }
    public double StepSeconds { get; }
    public int StepsPerBar { get; }
    public int Steps { get; }

    /// <summary>Start time of a step; off-beat steps are pushed late by the swing.</summary>
    public double At(double step) => step * StepSeconds + (Math.Floor(step) % 2 == 1 ? _swing * StepSeconds : 0);

    public void Line(string pattern, Tone voice, double legato = 0.85, double delaySteps = 0, double gain = 1)
    {
        foreach (var (step, midi, steps) in Notes.Line(pattern))
        {
            double start = At(step), length = At(step + steps) - start;
            Mix.Play(voice with { Freq = Notes.Freq(midi), Gate = length * legato, Gain = voice.Gain * gain }, start + delaySteps * StepSeconds);
        }
    }

    /// <summary>
    /// Chord symbols, one token per <paramref name="stepsPerChord"/> steps ("C Am F G", "F#m", "Bb").
    /// Returns each chord's start step and its triad as MIDI notes of octave 4.
    /// </summary>
    public static List<(int Step, int[] Triad)> Chords(string symbols, int stepsPerChord)
    {
        var chords = new List<(int, int[])>();
        int step = 0;
        foreach (var symbol in symbols.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            bool minor = symbol.EndsWith('m');
            int root = Notes.Midi((minor ? symbol[..^1] : symbol) + "4");
            chords.Add((step, new[] { root, root + (minor ? 3 : 4), root + 7 }));
            step += stepsPerChord;
        }
        return chords;
    }

    /// <summary>Calls <paramref name="hit"/> for every 'x' (accent) or 'o' (soft) of a one-bar pattern, every bar.</summary>
    public void Drum(string bar, Action<double, double> hit)
    {
        for (int b = 0; b < Steps / StepsPerBar; b++)
            for (int i = 0; i < bar.Length && i < StepsPerBar; i++)
                if (bar[i] is 'x' or 'o')
                    hit(At(b * StepsPerBar + i), bar[i] == 'x' ? 1 : 0.55);
    }
}
