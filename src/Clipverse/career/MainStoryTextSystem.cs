using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>
/// Opens a character's story script at one story event. There is one script per character; the
/// first female character tells the first male character's scenes, so she has none of her own.
/// </summary>
public sealed class MainStoryTextSystem : SceneController<MainStoryTextSystem>
{
    // parsed once per file and process; each event gets a fresh story of its own
    private static readonly Dictionary<string, CompiledStory> _compiled = new();

    /// <summary>Where the scripts are read from (the content folder's stories unless a test points elsewhere).</summary>
    public string? storyFolder;

    public static string ScriptName(int sex, int characterId) =>
        sex == 1 || characterId == 1 ? $"main_story_male{(sex == 1 ? characterId : 1)}.ink" : $"main_story_female{characterId}.ink";

    /// <summary>The story of event <paramref name="id"/>, at its knot "event" + id.</summary>
    public Story GetMainStoryContent(int id, int sex, int characterId)
    {
        var folder = storyFolder ?? Path.Combine(Tables.DefaultContentFolder(), "stories");
        var path = Path.GetFullPath(Path.Combine(folder, ScriptName(sex, characterId)));
        CompiledStory? compiled;
        lock (_compiled)
        {
            if (!_compiled.TryGetValue(path, out compiled))
            {
                if (!File.Exists(path)) throw new ContentException("content/stories/" + Path.GetFileName(path), "file is missing");
                compiled = CompiledStory.Parse(File.ReadAllText(path), Path.GetFileName(path));
                _compiled[path] = compiled;
            }
        }
        var story = new Story(compiled);
        story.ChoosePathString("event" + id);
        return story;
    }
}
