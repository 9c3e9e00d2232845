using System.Reflection;

namespace Clipverse;

/// <summary>
/// One balancing table: an authored record of arrays, read from content/tables/&lt;TypeName&gt;.json.
/// Each table states which entries the game can reach so that a short table stops the game at load
/// instead of throwing mid-run.
/// </summary>
public abstract record TableSetting
{
    /// <summary>Checks that every level, day, count and type the game can reach has its entry.</summary>
    internal abstract void Validate(TableCheck check);

    /// <summary>A copy whose arrays are its own, so one scene's edits never reach another scene.</summary>
    internal TableSetting Copy()
    {
        var copy = this with { };
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.GetValue(copy) is Array array) field.SetValue(copy, array.Clone());
        copy.CopyNested();
        return copy;
    }

    /// <summary>Gives the copy its own arrays held inside array entries; only tables with such arrays need it.</summary>
    internal virtual void CopyNested() { }
}

/// <summary>The checks a table runs on itself; each failure names the file and the field.</summary>
internal sealed class TableCheck
{
    public TableCheck(string file) { File = file; }

    public string File { get; }

    public ContentException Fail(string field, string reason) => new(File, $"{field} {reason}", field);

    /// <summary>The array exists and has at least <paramref name="count"/> entries (<paramref name="covers"/> says for what).</summary>
    public T[] Entries<T>(T[]? values, string field, int count, string covers)
    {
        if (values == null) throw Fail(field, $"is missing (needs {count} entries: {covers})");
        if (values.Length < count) throw Fail(field, $"needs {count} entries ({covers}), has {values.Length}");
        return values;
    }

    /// <summary>A (min, max) range of two entries with min ≤ max.</summary>
    public void Pair(float[]? values, string field, string covers)
    {
        if (values == null) throw Fail(field, $"is missing (needs a min and a max: {covers})");
        if (values.Length != 2) throw Fail(field, $"needs exactly 2 entries, min and max ({covers}), has {values.Length}");
        if (!(values[0] <= values[1])) throw Fail(field, $"has min {values[0]} above max {values[1]}");
    }

    /// <summary>A weight table walked against a draw of 1..100: its first <paramref name="count"/> weights must reach 100.</summary>
    public void Weights(int[]? values, string field, int count, string covers)
    {
        Entries(values, field, count, covers);
        int sum = 0;
        for (int i = 0; i < count; i++)
        {
            if (values![i] < 0) throw Fail(field, $"has a negative weight {values[i]} at entry {i}");
            sum += values[i];
        }
        if (sum < 100) throw Fail(field, $"weights sum to {sum}, need at least 100");
    }

    public void AtLeast(int[] values, string field, int count, int min)
    {
        for (int i = 0; i < count; i++)
            if (values[i] < min) throw Fail(field, $"entry {i} is {values[i]}, must be at least {min}");
    }

    public void Within(int[] values, string field, int count, int min, int max)
    {
        for (int i = 0; i < count; i++)
            if (values[i] < min || values[i] > max) throw Fail(field, $"entry {i} is {values[i]}, must be within {min}..{max}");
    }

    public void Within(float[] values, string field, int count, float min, float max)
    {
        for (int i = 0; i < count; i++)
            if (!(values[i] >= min && values[i] <= max)) throw Fail(field, $"entry {i} is {values[i]}, must be within {min}..{max}");
    }

    public void AtLeast(int value, string field, int min)
    {
        if (value < min) throw Fail(field, $"is {value}, must be at least {min}");
    }
}
