using System.Text.Json;

namespace Clipverse.Engine.Storage;

public enum PreferencesLoad { Loaded, Missing, Repaired, RestoredFromBackup, Reset }

/// <summary>
/// Per-device preferences: integers and texts by key, written through to a small JSON file
/// (atomically, with a backup of the previous good file) on every change. A file that cannot be
/// read is moved aside and the backup read instead; a bad entry is mended, the rest kept. A write
/// that fails never stops the game: it is reported once and tried again at the next change.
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
    private bool _fileIsGood;

    private Preferences(string? path) { _path = path; }

    public static Preferences InMemory() => new(null);

    public string? FilePath => _path;

    /// <summary>How the file was found when it was opened.</summary>
    public PreferencesLoad LoadOutcome { get; private set; } = PreferencesLoad.Missing;

    /// <summary>Where an unreadable or repaired file was kept, when it was.</summary>
    public string? KeptAsidePath { get; private set; }

    /// <summary>What had to be mended when the file was opened.</summary>
    public RepairLog Repairs { get; } = new();

    /// <summary>The failure of the last write, or null when it succeeded (or nothing was written yet).</summary>
    public Exception? WriteError { get; private set; }

    /// <summary>Raised when a write fails (the game tells the player once).</summary>
    public event Action<Preferences, Exception>? WriteFailed;

    /// <summary>Raised when a write succeeds after one had failed.</summary>
    public event Action<Preferences>? Recovered;

    /// <summary>Opens the file; never throws. A missing file gives empty preferences.</summary>
    public static Preferences Open(string path)
    {
        var p = new Preferences(path);
        p.Load();
        return p;
    }

    private void Load()
    {
        var path = _path!;
        var main = TryRead(path, out var data);
        if (main == Outcome.Missing) { LoadOutcome = PreferencesLoad.Missing; return; }
        if (main == Outcome.Read)
        {
            _data = data!;
            _fileIsGood = true;
            LoadOutcome = PreferencesLoad.Loaded;
            if (Repairs.Any)
            {
                LoadOutcome = PreferencesLoad.Repaired;
                KeepOriginal(path);
            }
            return;
        }
        KeptAsidePath = KeyValueStore.MoveAside(path, "unreadable");
        Repairs.Clear();
        if (TryRead(AtomicFile.BackupPath(path), out data) == Outcome.Read)
        {
            _data = data!;
            LoadOutcome = PreferencesLoad.RestoredFromBackup;
            return;
        }
        Repairs.Clear();
        LoadOutcome = PreferencesLoad.Reset;
    }

    private void KeepOriginal(string path)
    {
        _fileIsGood = false;
        var copy = $"{path}.repaired-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try { File.Copy(path, copy, overwrite: true); KeptAsidePath = copy; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private enum Outcome { Read, Missing, Unreadable }

    private Outcome TryRead(string path, out Data? data)
    {
        data = null;
        byte[]? bytes;
        try { bytes = AtomicFile.Read(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Outcome.Unreadable; }
        if (bytes == null) return Outcome.Missing;
        using var document = KeyValueStore.Parse(bytes);
        if (document == null) return Outcome.Unreadable;
        data = RecordReader.Read<Data>(document.RootElement, Repairs, "prefs");
        return Outcome.Read;
    }

    public bool HasKey(string key) => _data.ints.ContainsKey(key) || _data.texts.ContainsKey(key);

    /// <summary>Every integer preference (for tools and tests).</summary>
    public IReadOnlyDictionary<string, int> Ints => _data.ints;

    /// <summary>Every text preference.</summary>
    public IReadOnlyDictionary<string, string> Texts => _data.texts;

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
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_data, KeyValueStore.Json), keepBackup: _fileIsGood);
            _fileIsGood = true;
            if (WriteError != null) Recovered?.Invoke(this);
            WriteError = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // the value is kept in memory for this session; the next change tries the file again
            WriteError = e;
            WriteFailed?.Invoke(this, e);
        }
    }
}
