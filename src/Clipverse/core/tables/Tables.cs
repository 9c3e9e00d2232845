using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// Reads the balancing tables from content/tables/. The files are parsed and checked once per process
/// and content folder; every scene then gets copies of its own, so a scene can never change the
/// tables another scene sees.
/// </summary>
public static class Tables
{
    public const string FolderName = "tables";

    private static readonly object _lock = new();
    private static readonly Dictionary<string, TableSet> _parsed = new();

    private static readonly JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // a misspelt field would otherwise be ignored and leave its table empty
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(
            TablesJson.Default, new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()),
    };

    /// <summary>How long the last actual parse (read, deserialise, check all tables) took.</summary>
    public static TimeSpan LastParseTime { get; private set; }

    /// <summary>The content folder of the running scene host, or content/ next to the binaries.</summary>
    public static string DefaultContentFolder()
    {
        var folder = SceneHost.Instance?.Platform.ContentFolder;
        return string.IsNullOrEmpty(folder) ? Path.Combine(AppContext.BaseDirectory, "content") : folder;
    }

    /// <summary>A scene's own copy of every table; throws <see cref="ContentException"/> for a bad table.</summary>
    public static TableSet Load(string? contentFolder = null) => Parsed(contentFolder).Copy();

    /// <summary>A scene's own copy of one table.</summary>
    public static T Get<T>(string? contentFolder = null) where T : TableSetting => Parsed(contentFolder).CopyOf<T>();

    private static TableSet Parsed(string? contentFolder)
    {
        var folder = Path.GetFullPath(contentFolder ?? DefaultContentFolder());
        lock (_lock)
        {
            if (_parsed.TryGetValue(folder, out var set)) return set;
            var watch = Stopwatch.StartNew();
            set = Parse(folder);
            LastParseTime = watch.Elapsed;
            _parsed[folder] = set;
            return set;
        }
    }

    private static TableSet Parse(string folder)
    {
        var tables = new Dictionary<Type, TableSetting>();
        foreach (var type in TableSet.TableTypes) tables[type] = Read(folder, type);
        return new TableSet(tables);
    }

    /// <summary>
    /// The file a table is stored in: its type name, except the sponsorship chances, whose file is
    /// named after what it tunes.
    /// </summary>
    public static string FileName(Type type) =>
        (type == typeof(SpecialEventsDataSetting) ? "SponsorChanceDataSetting" : type.Name) + ".json";

    /// <summary>The name a table's file goes by in messages.</summary>
    public static string FileLabel(Type type) => $"content/{FolderName}/{FileName(type)}";

    private static TableSetting Read(string folder, Type type)
    {
        string label = FileLabel(type);
        string path = Path.Combine(folder, FolderName, FileName(type));
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(label, $"missing (looked for {path})", null, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(label, $"unreadable ({e.Message})", null, e);
        }

        TableSetting? table;
        try { table = (TableSetting?)JsonSerializer.Deserialize(text, type, _options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new ContentException(label, $"not a valid {type.Name} ({e.Message})", null, e);
        }
        if (table == null) throw new ContentException(label, "holds no table (null)");
        try { table.Validate(new TableCheck(label)); }
        catch (Exception e) when (e is not ContentException)
        {
            // a null entry inside an array, say: still this file's fault, and said in one line
            throw new ContentException(label, $"cannot be checked ({e.GetType().Name}: {e.Message})", null, e);
        }
        return table;
    }
}
