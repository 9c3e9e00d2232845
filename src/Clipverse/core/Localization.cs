using System.Text.Json;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse;

/// <summary>
/// The texts the scenes carry, by named term, in Chinese and English (content/localization/terms.json),
/// and the language they are shown in. A scene text that carries a term is registered with
/// <see cref="Localize"/>: it gets its text at once and is rewritten whenever the language changes.
/// Texts made by code (<see cref="StringsController"/>) stay Chinese whatever the language.
/// The language is process-wide and is not saved; the start screen puts it back to Chinese.
/// </summary>
public static class Localization
{
    public const string Chinese = "Chinese";
    public const string English = "English";
    /// <summary>Per-device preference holding the chosen language ("Chinese" or "English").</summary>
    public const string LanguagePreference = "Language";
    public const string FolderName = "localization";
    public const string FileName = "terms.json";
    public static readonly string FileLabel = $"content/{FolderName}/{FileName}";

    public static readonly IReadOnlyList<string> Languages = new[] { Chinese, English };

    private sealed record Entry(TextNode Node, string Term, object[] Args, SceneHost? Host);

    private static readonly object _lock = new();
    private static readonly Dictionary<string, Dictionary<string, Dictionary<string, string>>> _parsed = new();
    private static readonly List<Entry> _entries = new();
    private static SceneHost? _watched;
    private static string _language = Chinese;

    public static string CurrentLanguage => _language;

    /// <summary>Raised with the new language after the registered texts have been rewritten.</summary>
    public static event Action<string>? LanguageChanged;

    /// <summary>Switches every registered scene text to the language; nothing happens when it is already current.</summary>
    public static void SetLanguage(string language)
    {
        if (!Languages.Contains(language)) throw new ArgumentException($"unknown language {language}", nameof(language));
        if (language == _language) return;
        _language = language;
        foreach (var e in _entries) e.Node.Text = Text(e.Term, e.Args);
        LanguageChanged?.Invoke(language);
    }

    /// <summary>The term's text in the current language; a term that is not in the table is a content error.</summary>
    public static string Get(string term) => Get(term, _language);

    public static string Get(string term, string language)
    {
        if (!Terms().TryGetValue(term, out var texts)) throw new ContentException(FileLabel, $"no term {term}", term);
        return texts[language];
    }

    /// <summary>The term's text used as a format ({0}, {1}, …) with the arguments.</summary>
    public static string Format(string term, params object[] args) => Text(term, args);

    /// <summary>
    /// Gives the node the term's text (formatted with the arguments, if any) and keeps it in the
    /// current language from now on. Registering the node again replaces its term or arguments.
    /// The node should be in its scene's tree: texts of a scene that has been replaced are dropped.
    /// </summary>
    public static TextNode Localize(TextNode node, string term, params object[] args)
    {
        Watch();
        node.Text = Text(term, args);
        _entries.RemoveAll(e => ReferenceEquals(e.Node, node));
        _entries.Add(new Entry(node, term, args, SceneHost.Instance));
        return node;
    }

    /// <summary>The term the node carries, or null when it is not registered.</summary>
    public static string? TermOf(TextNode node)
    {
        foreach (var e in _entries) if (ReferenceEquals(e.Node, node)) return e.Term;
        return null;
    }

    /// <summary>Every term of the table, each with a text for every language.</summary>
    public static IReadOnlyDictionary<string, Dictionary<string, string>> Terms(string? contentFolder = null)
    {
        var folder = Path.GetFullPath(contentFolder ?? Tables.DefaultContentFolder());
        lock (_lock)
        {
            if (!_parsed.TryGetValue(folder, out var terms)) _parsed[folder] = terms = Read(folder);
            return terms;
        }
    }

    private static string Text(string term, object[] args)
    {
        var text = Get(term);
        return args.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }

    // Registered texts belong to one scene: when another scene becomes active (or a new host starts,
    // as in tests) the old scene's texts are let go, so they neither leak nor get rewritten.
    private static void Watch()
    {
        var host = SceneHost.Instance;
        if (host == null || ReferenceEquals(host, _watched)) return;
        _entries.RemoveAll(e => !ReferenceEquals(e.Host, host));
        _watched = host;
        host.SceneActivated += scene => _entries.RemoveAll(e => !ReferenceEquals(RootOf(e.Node), scene.Root));
    }

    private static Node RootOf(Node n)
    {
        while (n.Parent != null) n = n.Parent;
        return n;
    }

    private static Dictionary<string, Dictionary<string, string>> Read(string folder)
    {
        var path = Path.Combine(folder, FolderName, FileName);
        Dictionary<string, Dictionary<string, string>>? terms;
        try
        {
            terms = JsonSerializer.Deserialize(File.ReadAllText(path), TermsJson.Default.DictionaryStringDictionaryStringString);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(FileLabel, $"missing (looked for {path})", null, e);
        }
        catch (JsonException e)
        {
            throw new ContentException(FileLabel, "not valid JSON: " + e.Message, null, e);
        }
        if (terms == null || terms.Count == 0) throw new ContentException(FileLabel, "has no terms");
        foreach (var (term, texts) in terms)
        {
            foreach (var language in Languages)
                if (texts == null || !texts.TryGetValue(language, out var t) || string.IsNullOrWhiteSpace(t))
                    throw new ContentException(FileLabel, $"term {term} has no {language} text", term);
        }
        return terms;
    }
}

/// <summary>The terms file's reader made at build time (the first screen's texts wait for it; reflection cost more than the reading).</summary>
[System.Text.Json.Serialization.JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class TermsJson : System.Text.Json.Serialization.JsonSerializerContext;
