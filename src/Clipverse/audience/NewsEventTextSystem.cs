/*
 * Turns a theme, location or action number and a direction into the text of one news flash. The
 * script is parsed once into a static story that later instances reuse, together with its reading
 * position. A getter works out the knot number, then Read jumps to that knot and collects its
 * text.
 */
using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>The news desk's flashes, from one story script: knot "event" + number, read to the end.</summary>
public sealed class NewsEventTextSystem : SceneController<NewsEventTextSystem>
{
    private static Story? _news;

    public const string NewsScript = "news.ink";

    public NewsEventTextSystem()
    {
        _news ??= Load();
    }

    private static Story Load()
    {
        var path = Path.Combine(Tables.DefaultContentFolder(), "stories", NewsScript);
        if (!File.Exists(path)) throw new ContentException("content/stories/" + NewsScript, "file is missing");
        return Story.Parse(File.ReadAllText(path), NewsScript);
    }

    /// <summary>
    /// Subjects lie ten apart and falling lies 1000 above rising: theme 3 gives 10031 rising and
    /// 11031 falling.
    /// </summary>
    public static int ThemeKnot(int theme, bool rising) => (rising ? 10001 : 11001) + 10 * theme;
    public static int LocationKnot(int location, bool rising) => (rising ? 20001 : 21001) + 10 * location;
    public static int ActionKnot(int action, bool rising) => (rising ? 30001 : 31001) + 10 * action;

    public string GetGoodThemeEventText(int type) => Read(ThemeKnot(type, true));
    public string GetBadThemeEventText(int type) => Read(ThemeKnot(type, false));
    public string GetGoodLocationEventText(int type) => Read(LocationKnot(type, true));
    public string GetBadLocationEventText(int type) => Read(LocationKnot(type, false));
    public string GetGoodActionEventText(int type) => Read(ActionKnot(type, true));
    public string GetBadActionEventText(int type) => Read(ActionKnot(type, false));

    private static string Read(int number)
    {
        // The jump must come first, because the shared story still stands where the previous read
        // ended.
        _news!.ChoosePathString("event" + number);
        return _news.ContinueMaximally().Trim();
    }
}
