namespace Clipverse.Autoplay;

/// <summary>
/// Picks the editing puzzle's next swap by playing it out on a copy of the row: runs of three or
/// more equal clips are cut (the leftmost run first), the row closes up and is scanned again;
/// clips dealt in from the right are unknown, so they never count toward a run. Looks two swaps
/// ahead.
/// </summary>
public static class CutSolver
{
    public const int Unknown = -1;
    public const int Spicy = 2;

    /// <summary>Points for a cut run of a kind and length (the game's table, read by the caller).</summary>
    public delegate int PointTable(int kind, int length);

    public readonly record struct Move(int From, int To, float Value);

    public readonly record struct Outcome(int Points, int SpicyRuns, int Cuts);

    /// <summary>
    /// The best swap, or null when the row has fewer than two different clips. Spicy runs cost
    /// <paramref name="spicyPenalty"/> each; points above <paramref name="pointsLeft"/> are worth nothing.
    /// </summary>
    public static Move? Best(IReadOnlyList<int> row, int swapsLeft, int pointsLeft, float spicyPenalty, PointTable points)
    {
        Span<int> cells = stackalloc int[row.Count];
        for (int i = 0; i < row.Count; i++) cells[i] = row[i];
        Move? best = null;
        Span<int> copy = stackalloc int[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        for (int j = i + 1; j < cells.Length; j++)
        {
            if (cells[i] == cells[j]) continue;
            cells.CopyTo(copy);
            (copy[i], copy[j]) = (copy[j], copy[i]);
            var o = Resolve(copy, out int length, points);
            float value = Score(o, pointsLeft, spicyPenalty);
            if (swapsLeft > 1)
            {
                // what this swap leaves for the next one (unknown clips fill the gaps)
                for (int k = length; k < copy.Length; k++) copy[k] = Unknown;
                value += 0.9f * BestValue(copy, Math.Max(0, pointsLeft - o.Points), spicyPenalty, points);
            }
            // a small preference for swaps that keep like clips together, so a dry swap still builds toward a run
            value += 0.01f * Pairs(copy, length);
            if (best == null || value > best.Value.Value) best = new Move(i, j, value);
        }
        return best;
    }

    private static float BestValue(ReadOnlySpan<int> cells, int pointsLeft, float spicyPenalty, PointTable points)
    {
        float best = 0;
        Span<int> copy = stackalloc int[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        for (int j = i + 1; j < cells.Length; j++)
        {
            if (cells[i] == cells[j]) continue;
            cells.CopyTo(copy);
            (copy[i], copy[j]) = (copy[j], copy[i]);
            var o = Resolve(copy, out _, points);
            best = Math.Max(best, Score(o, pointsLeft, spicyPenalty));
        }
        return best;
    }

    private static float Score(Outcome o, int pointsLeft, float spicyPenalty) =>
        Math.Min(o.Points, pointsLeft) - o.SpicyRuns * spicyPenalty;

    /// <summary>
    /// Cuts runs left first until none is left, closing the row up each time; returns what was cut
    /// and the number of clips left (the rest of <paramref name="cells"/> is then meaningless).
    /// </summary>
    public static Outcome Resolve(Span<int> cells, out int length, PointTable points)
    {
        int n = cells.Length, total = 0, spicy = 0, cuts = 0;
        while (true)
        {
            int start = -1, run = 0;
            for (int i = 0; i < n;)
            {
                int j = i;
                while (j + 1 < n && cells[j + 1] == cells[i]) j++;
                if (cells[i] != Unknown && j - i + 1 >= 3) { start = i; run = j - i + 1; break; }
                i = j + 1;
            }
            if (start < 0) break;
            int kind = cells[start];
            total += points(kind, run);
            if (kind == Spicy) spicy++;
            cuts++;
            for (int k = start; k + run < n; k++) cells[k] = cells[k + run];
            n -= run;
        }
        length = n;
        return new Outcome(total, spicy, cuts);
    }

    private static int Pairs(ReadOnlySpan<int> cells, int length)
    {
        int p = 0;
        for (int i = 0; i + 1 < length; i++) if (cells[i] != Unknown && cells[i] == cells[i + 1]) p++;
        return p;
    }
}
