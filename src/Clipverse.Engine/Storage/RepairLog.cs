namespace Clipverse.Engine.Storage;

/// <summary>What a load had to mend: one line per field that was not stored as the game keeps it.</summary>
public sealed class RepairLog
{
    private readonly List<string> _items = new();

    public IReadOnlyList<string> Items => _items;
    public bool Any => _items.Count > 0;
    public int Count => _items.Count;

    public void Note(string path, string what) => _items.Add(path + ": " + what);

    public void Clear() => _items.Clear();
}
