using System.Text.Json;

namespace Clipverse.Engine.Storage;

/// <summary>
/// Per-device preferences: integers and texts by key, written through to a small JSON file
/// (atomically) on every change.
/// </summary>
public sealed class Preferences
{
    private sealed class Data
    {
        public Dictionary<string, int> ints = new();
        public Dictionary<string, string> texts = new();
    }

    private Data _data = new();
    private readonly string? _path;

    private Preferences(string? path) { _path = path; }

    public static Preferences InMemory() => new(null);

    /// <summary>Opens the file; a missing or unreadable file gives empty preferences.</summary>
    public static Preferences Open(string path)
    {
        var p = new Preferences(path);
        try
        {
            var bytes = AtomicFile.Read(path);
            if (bytes != null) p._data = JsonSerializer.Deserialize<Data>(bytes, KeyValueStore.Json) ?? new Data();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            p._data = new Data();
        }
        return p;
    }

    public bool HasKey(string key) => _data.ints.ContainsKey(key) || _data.texts.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _data.ints.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => _data.texts.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        if (_data.ints.TryGetValue(key, out var old) && old == value) return;
        _data.ints[key] = value;
        Write();
    }

    public void SetString(string key, string value)
    {
        if (_data.texts.TryGetValue(key, out var old) && old == value) return;
        _data.texts[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (_data.ints.Remove(key) | _data.texts.Remove(key)) Write();
    }

    private void Write()
    {
        if (_path == null) return;
        AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_data, KeyValueStore.Json));
    }
}
