using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>
/// The outings' story scripts: random street events and events at the shooting locations, each
/// event a knot "event" + its id. Every event is played on a fresh story from the script, which is
/// read and parsed once per content folder, the first time an outing needs it.
/// </summary>
public sealed class EventTextSystem : SceneController<EventTextSystem>
{
    private static readonly Dictionary<string, CompiledStory> _compiled = new();

    public const string RandomOutdoorScript = "outdoor_random.ink";
    public const string OutdoorLocationScript = "outdoor_location.ink";

    public static string Knot(int id) => "event" + id;

    /// <summary>A random street event, id 200001..200030.</summary>
    public Story GetRamdomOutdoorEventContent(int id) => Open(RandomOutdoorScript, id);

    /// <summary>An event at a location, id 200000 + location × 1000 + 1..2.</summary>
    public Story GetOutdoorEventContent(int id) => Open(OutdoorLocationScript, id);

    private static Story Open(string file, int id)
    {
        var story = new Story(Compiled(file));
        story.ChoosePathString(Knot(id));
        return story;
    }

    private static CompiledStory Compiled(string file)
    {
        var path = Path.GetFullPath(Path.Combine(Tables.DefaultContentFolder(), "stories", file));
        if (_compiled.TryGetValue(path, out var compiled)) return compiled;
        if (!File.Exists(path)) throw new ContentException("content/stories/" + file, $"file is missing (looked for {path})");
        compiled = CompiledStory.Parse(File.ReadAllText(path), file);
        _compiled[path] = compiled;
        return compiled;
    }
}
