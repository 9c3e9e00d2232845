using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// The plan table: for each theme a text of 19 lines (actions) of 19 comma-separated levels
/// (locations), each 1 (weak) to 6 (excellent).
/// </summary>
public sealed class VideoRating : SceneController<VideoRating>
{
    // by content folder; read from the start-up check's thread and the scenes' alike
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string[]> _loaded = new();

    /// <summary>One text per theme, in theme order.</summary>
    public string[] themeTexts = Load();

    /// <summary>Reads content/plans/theme1..6.txt once per process (and content folder).</summary>
    public static string[] Load(string? contentFolder = null)
    {
        var content = Path.GetFullPath(contentFolder ?? Tables.DefaultContentFolder());
        if (_loaded.TryGetValue(content, out var loaded)) return loaded;
        var folder = Path.Combine(content, "plans");
        var texts = new string[6];
        for (int i = 0; i < 6; i++)
        {
            var file = Path.Combine(folder, $"theme{i + 1}.txt");
            if (!File.Exists(file)) throw new ContentException($"content/plans/theme{i + 1}.txt", "file is missing");
            texts[i] = File.ReadAllText(file).Replace("\r", "");
            Validate(texts[i], $"content/plans/theme{i + 1}.txt");
        }
        return _loaded[content] = texts;
    }

    // every level the game can look up must be there: 19 actions × 19 locations of 1..6
    private static void Validate(string text, string name)
    {
        var lines = text.TrimEnd('\n').Split('\n');
        if (lines.Length != 19) throw new ContentException(name, $"needs 19 lines (actions), has {lines.Length}");
        for (int a = 0; a < 19; a++)
        {
            var fields = lines[a].Split(',');
            if (fields.Length != 19) throw new ContentException(name, $"line {a + 1} needs 19 levels (locations), has {fields.Length}");
            foreach (var f in fields)
                if (!int.TryParse(f.Trim(), out var level) || level < 1 || level > 6)
                    throw new ContentException(name, $"line {a + 1}: '{f}' is not a level 1..6");
        }
    }

    private string[]? _parsedFrom;
    private int[,,] _levels = new int[6, 19, 19];

    /// <summary>The plan level of a theme × location × action; 4 when no theme is chosen.</summary>
    public int GetRating(int theme, int location, int action)
    {
        if (theme == -1) return 4;
        // the texts are split once (they were checked when loaded), not on every lookup
        if (!ReferenceEquals(_parsedFrom, themeTexts)) Parse();
        return _levels[theme - 1, action - 1, location - 1];
    }

    private void Parse()
    {
        for (int t = 0; t < 6; t++)
        {
            var lines = themeTexts[t].Split('\n');
            for (int a = 0; a < 19; a++)
            {
                var fields = lines[a].Split(',');
                for (int l = 0; l < 19; l++)
                    _levels[t, a, l] = int.Parse(fields[l].Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        _parsedFrom = themeTexts;
    }
}
