namespace Clipverse.Desktop.Audio;

/// <summary>Note names to pitches, and the one-token-per-step melody lines the songs are written in.</summary>
internal static class Notes
{
    public static double Freq(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Freq(string name) => Freq(Midi(name));

    /// <summary>"C4" is 60; sharps as "F#5", flats as "Bb3".</summary>
    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note: {name}"),
        };
        int at = 1;
        if (at < name.Length && name[at] == '#') { semitone++; at++; }
        else if (at < name.Length && name[at] == 'b') { semitone--; at++; }
        int octave = int.Parse(name.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>
    /// Reads a line such as "E5 - D5 . G5": each token is one step; "-" holds the previous note one
    /// step longer and "." is a rest.
    /// </summary>
    public static List<(int Step, int Midi, int Steps)> Line(string pattern)
    {
        var notes = new List<(int Step, int Midi, int Steps)>();
        int step = 0;
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (token == "-")
            {
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Steps == step)
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
            }
            else if (token != ".")
            {
                notes.Add((step, Midi(token), 1));
            }
            step++;
        }
        return notes;
    }
}
