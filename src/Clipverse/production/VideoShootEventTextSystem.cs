/*
 * Turns a video's theme, action or location into a ready Story. The constructor loads the three
 * scripts, each Get method rolls a variant and builds a knot name from it, and Open starts a story
 * at that knot. Script texts and their compiled forms are static, so new instances reuse them.
 */
using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>Opens the shooting question scripts at the section a video's theme, action or location calls for.</summary>
public sealed class VideoShootEventTextSystem : SceneController<VideoShootEventTextSystem>
{
    private static string[]? _texts;

    public const string ThemeScript = "shoot_theme.ink";
    public const string ActionScript = "shoot_action.ink";
    public const string LocationScript = "shoot_location.ink";

    public VideoShootEventTextSystem()
    {
        // Filled only when all three reads succeed; a missing file throws and leaves it null, so
        // the next construction reads again.
        _texts ??= new[] { Read(ThemeScript), Read(ActionScript), Read(LocationScript) };
        videoCutThemeText = _texts[0];
        videoCutActionText = _texts[1];
        videoCutLocationText = _texts[2];
    }

    public string videoCutThemeText;
    public string videoCutActionText;
    public string videoCutLocationText;

    private static string Read(string name)
    {
        var path = Path.Combine(Tables.DefaultContentFolder(), "stories", name);
        if (!File.Exists(path)) throw new ContentException("content/stories/" + name, "file is missing");
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Each theme has its own block of 1000 numbers: theme 3, variant 2 gives event103002.
    /// </summary>
    public static string ThemeKnot(int theme, int r) => "event" + (100000 + theme * 1000 + r);
    /// <summary>
    /// Theme 2, action 5, variant 1 gives event20205001; an action below 100 stays inside its
    /// theme's block.
    /// </summary>
    public static string ActionKnot(int theme, int action, int r) => "event" + (20000000 + theme * 100000 + action * 1000 + r);
    public static string LocationKnot(int location, int r) => "event" + (300000 + location * 1000 + r);

    public Story GetVideoCutThemeEventContent(int type) =>
        Open(videoCutThemeText, ThemeScript, ThemeKnot(type, Engine.Runtime.Random.Range(1, 5)));

    /// <summary>
    /// The second argument is used as the action, despite its name: it goes to ActionKnot's action
    /// parameter.
    /// </summary>
    public Story GetVideoCutActionEventContent(int themeType, int locationType) =>
        Open(videoCutActionText, ActionScript, ActionKnot(themeType, locationType, Engine.Runtime.Random.Range(1, 2)));

    public Story GetVideoCutLocationEventContent(int type) =>
        Open(videoCutLocationText, LocationScript, LocationKnot(type, Engine.Runtime.Random.Range(1, 3)));

    // Each question gets a fresh story (its own flow and call stack) from the script's compiled
    // form, which is parsed once per text.
    private static readonly Dictionary<string, CompiledStory> _compiled = new();

    private static Story Open(string text, string file, string knot)
    {
        if (!_compiled.TryGetValue(text, out var compiled))
        {
            compiled = CompiledStory.Parse(text, file);
            _compiled[text] = compiled;
        }
        // The jump to the knot comes before the caller's first ContinueMaximally, so reading
        // starts at the question.
        var story = new Story(compiled);
        story.ChoosePathString(knot);
        return story;
    }
}
