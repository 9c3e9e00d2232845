using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>
/// The tutor's conversations, written as a story script (content/stories/teaching.ink) so the
/// writer can change them without touching code: the knot "Content" + step number holds that
/// step's lines, one line per tap.
/// </summary>
public static class TeachingConversations
{
    public const string Script = "teaching.ink";

    /// <summary>The guided steps that talk, in order.</summary>
    public static readonly int[] Steps = { 1, 3, 12, 14, 17, 19, 21, 23, 25, 28, 30, 32, 34, 36, 37, 41 };

    private static CompiledStory? _compiled;
    private static string? _folder;

    public static string KnotName(int step) => "Content" + step;

    /// <summary>A fresh conversation (not yet ended) with the lines of a step.</summary>
    public static TeachingController.Conversation Get(int step) => new(Lines(step));

    public static string[] Lines(int step)
    {
        var story = new Story(Compiled());
        var knot = KnotName(step);
        if (!story.HasKnot(knot)) throw new ContentException("content/stories/" + Script, $"knot {knot} is missing");
        story.ChoosePathString(knot);
        var lines = new List<string>();
        while (story.CanContinue)
        {
            var line = story.Continue().Trim();
            if (line.Length > 0) lines.Add(line);
        }
        if (lines.Count == 0) throw new ContentException("content/stories/" + Script, $"knot {knot} has no lines");
        return lines.ToArray();
    }

    private static CompiledStory Compiled()
    {
        var folder = Tables.DefaultContentFolder();
        if (_compiled != null && _folder == folder) return _compiled;
        var path = Path.Combine(folder, "stories", Script);
        if (!File.Exists(path)) throw new ContentException("content/stories/" + Script, "file is missing");
        _compiled = CompiledStory.Parse(File.ReadAllText(path), Script);
        _folder = folder;
        return _compiled;
    }
}
