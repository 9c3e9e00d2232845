using System.Buffers;
using System.Text.Json;

namespace Clipverse.Engine.Storage;

public enum StoreLoadResult { Loaded, Missing, Unreadable, RestoredFromBackup }

/// <summary>
/// The save file: one JSON document in which each record is stored whole under its key, its public
/// fields under their exact names. Saving is atomic and keeps the previous good file as a backup;
/// loading falls back to that backup when the file cannot be read, and reads each record field by
/// field so that one bad value never costs the rest.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>The options the save file and the preferences are written and read with.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new FiniteFloatConverter(), new FiniteDoubleConverter() },
    };

    /// <summary>The same reading rules for a whole document (a UTF-8 BOM is skipped as well).</summary>
    public static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // A record as read from the file, or as the serializer wrote it when set: a round's save sets the
    // records and writes them out, so they stay in the serializer's bytes until something reads one.
    private readonly OrderedDictionary<string, Stored> _values = new(StringComparer.Ordinal);

    private readonly struct Stored
    {
        public readonly JsonElement Element;
        public readonly byte[]? Written;
        public Stored(JsonElement element) { Element = element; Written = null; }
        public Stored(byte[] written) { Element = default; Written = written; }
    }
    // whether the file on disk is one we may keep as the backup when it is replaced
    private bool _fileIsGood;

    public KeyValueStore(string path) { FilePath = path; }

    public string FilePath { get; }

    /// <summary>When the last load found an unreadable file: where it was moved.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>The file the records were read from (the save, its backup, or none).</summary>
    public string? LoadedFrom { get; private set; }

    /// <summary>Everything the last load and the reads since had to mend.</summary>
    public RepairLog Repairs { get; } = new();

    /// <summary>
    /// Reads the file. An unreadable file is renamed aside (never overwritten unread) and the backup
    /// is read instead; with no readable backup the store starts empty.
    /// </summary>
    public StoreLoadResult Load()
    {
        MovedAsidePath = null;
        LoadedFrom = null;
        Repairs.Clear();
        _values.Clear();
        _fileIsGood = false;
        var main = TryRead(FilePath, out var document);
        if (main == Outcome.Missing) return StoreLoadResult.Missing;
        if (main == Outcome.Read)
        {
            Take(document!, FilePath);
            _fileIsGood = true;
            return StoreLoadResult.Loaded;
        }
        MovedAsidePath = MoveAside(FilePath, "unreadable");
        var backup = AtomicFile.BackupPath(FilePath);
        if (TryRead(backup, out document) == Outcome.Read)
        {
            Take(document!, backup);
            return StoreLoadResult.RestoredFromBackup;
        }
        return StoreLoadResult.Unreadable;
    }

    /// <summary>
    /// Takes the records from a document this store wrote earlier and could not get onto the disk
    /// (a folder that cannot be written): they are newer than whatever the file holds.
    /// </summary>
    public void LoadUnsaved(byte[] document)
    {
        MovedAsidePath = null;
        LoadedFrom = null;
        Repairs.Clear();
        _values.Clear();
        _fileIsGood = false;
        using var parsed = Parse(document);
        if (parsed == null) return;
        foreach (var property in parsed.RootElement.EnumerateObject()) _values[property.Name] = new Stored(property.Value.Clone());
    }

    private enum Outcome { Read, Missing, Unreadable }

    private static Outcome TryRead(string path, out JsonDocument? document)
    {
        document = null;
        byte[]? bytes;
        try { bytes = AtomicFile.Read(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Outcome.Unreadable; }
        if (bytes == null) return Outcome.Missing;
        document = Parse(bytes);
        return document == null ? Outcome.Unreadable : Outcome.Read;
    }

    /// <summary>The document when the bytes hold a JSON object (BOM, comments and trailing commas allowed), else null.</summary>
    public static JsonDocument? Parse(byte[] bytes)
    {
        var span = bytes.AsMemory();
        if (span.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) span = span[3..];
        try
        {
            var document = JsonDocument.Parse(span, DocumentOptions);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
            document.Dispose();
            return null;
        }
        catch (JsonException) { return null; }
    }

    private void Take(JsonDocument document, string from)
    {
        using (document)
        {
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (_values.ContainsKey(property.Name)) Repairs.Note(property.Name, "stored twice; the last one is kept");
                _values[property.Name] = new Stored(property.Value.Clone());
            }
        }
        LoadedFrom = from;
    }

    /// <summary>Renames the file aside with a stamp; returns the new path, or null when it could not be moved.</summary>
    public static string? MoveAside(string path, string why)
    {
        var aside = $"{path}.{why}-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// Keeps a copy of the file the records came from beside the save (before a repaired version
    /// replaces it), and keeps that file out of the backup. Returns the copy's path, or null.
    /// </summary>
    public string? KeepOriginal(string why)
    {
        _fileIsGood = false;
        if (LoadedFrom == null) return null;
        var copy = $"{FilePath}.{why}-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Copy(LoadedFrom, copy, overwrite: true);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The record stored under the key, or null when absent. Read field by field: what had to be
    /// mended is noted in <see cref="Repairs"/>. Never throws on stored data.
    /// </summary>
    public T? Get<T>(string key) where T : class
    {
        if (!_values.TryGetValue(key, out var stored)) return null;
        if (stored.Written != null)
        {
            using var document = JsonDocument.Parse(stored.Written);
            stored = new Stored(document.RootElement.Clone());
            _values[key] = stored;
        }
        return RecordReader.Read<T>(stored.Element, Repairs, key);
    }

    public void Set<T>(string key, T value) => _values[key] = new Stored(JsonSerializer.SerializeToUtf8Bytes(value, Json));

    public void Delete(string key) => _values.Remove(key);

    /// <summary>Writes every record (the previous good file becomes the backup). Throws only on a file-system failure.</summary>
    public void Save() => Write(Serialize());

    /// <summary>Writes a document made by <see cref="Serialize"/>.</summary>
    public void Write(byte[] document)
    {
        AtomicFile.Write(FilePath, document, keepBackup: _fileIsGood);
        _fileIsGood = true;
    }

    /// <summary>Every record as the document the file holds.</summary>
    public byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
            {
                writer.WritePropertyName(key);
                // the serializer's own bytes are valid JSON already
                if (value.Written != null) writer.WriteRawValue(value.Written, skipInputValidation: true);
                else value.Element.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
