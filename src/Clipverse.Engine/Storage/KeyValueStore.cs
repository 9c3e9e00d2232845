using System.Text.Json;
using System.Text.Json.Nodes;

namespace Clipverse.Engine.Storage;

public enum StoreLoadResult { Loaded, Missing, Unreadable }

/// <summary>
/// The save file: one JSON document in which each record is stored whole under its key, its public
/// fields under their exact names. Saving is atomic and keeps the previous file as a backup.
/// </summary>
public sealed class KeyValueStore
{
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private JsonObject _root = new();

    public KeyValueStore(string path) { FilePath = path; }

    public string FilePath { get; }

    /// <summary>When the last load found an unreadable file: where it was moved.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>
    /// Reads the file. An unreadable file is renamed aside (never overwritten unread) and the store
    /// starts empty.
    /// </summary>
    public StoreLoadResult Load()
    {
        MovedAsidePath = null;
        byte[]? bytes;
        try { bytes = AtomicFile.Read(FilePath); }
        catch (IOException) { bytes = null; MoveAside(); _root = new JsonObject(); return StoreLoadResult.Unreadable; }
        if (bytes == null) { _root = new JsonObject(); return StoreLoadResult.Missing; }
        try
        {
            _root = JsonNode.Parse(bytes) as JsonObject ?? throw new JsonException("not an object");
            return StoreLoadResult.Loaded;
        }
        catch (JsonException)
        {
            MoveAside();
            _root = new JsonObject();
            return StoreLoadResult.Unreadable;
        }
    }

    private void MoveAside()
    {
        var aside = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try { File.Move(FilePath, aside, overwrite: true); MovedAsidePath = aside; }
        catch (IOException) { }
    }

    public bool HasKey(string key) => _root.ContainsKey(key);

    /// <summary>The record stored under the key, or null when absent or not readable as T.</summary>
    public T? Get<T>(string key) where T : class
    {
        if (!_root.TryGetPropertyValue(key, out var node) || node == null) return null;
        try { return node.Deserialize<T>(Json); }
        catch (JsonException) { return null; }
    }

    public void Set<T>(string key, T value) => _root[key] = JsonSerializer.SerializeToNode(value, Json);

    public void Delete(string key) => _root.Remove(key);

    public void Save() => AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(_root, Json), keepBackup: true);
}
