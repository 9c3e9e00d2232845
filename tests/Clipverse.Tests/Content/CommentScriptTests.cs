using InkStory = Clipverse.Engine.Story.Story;

namespace Clipverse.Tests.Content;

/// <summary>
/// Uploads and community posts draw general viewer comments from normal_comment.ink: good comment g
/// is knot Content(4000000 + g), bad comment g is Content(5000000 + g), g 1..38. A comment is shown
/// on one line of the detail page, so each knot must play to exactly one short line and stop.
/// </summary>
public class CommentScriptTests
{
    private const string ScriptFile = "normal_comment.ink";
    private const int MaxCommentLength = 30;

    private static readonly string[] Knots =
        (from kind in new[] { 4000000, 5000000 }
         from g in Enumerable.Range(1, 38)
         select $"Content{kind + g}").ToArray();

    private sealed record Played(Dictionary<string, string> Texts, List<string> Faults);

    // Both tests read the same playthrough: a fresh story per knot, as the game loads one per comment.
    private static readonly Lazy<Played> Play = new(() =>
    {
        var texts = new Dictionary<string, string>();
        var faults = new List<string>();
        var path = Path.Combine(GlyphTests.RepoRoot(), "content", "stories", ScriptFile);
        if (!File.Exists(path)) return new Played(texts, [$"{ScriptFile} does not exist"]);
        var source = File.ReadAllText(path);
        foreach (var knot in Knots)
        {
            var story = InkStory.Parse(source, ScriptFile);
            if (!story.HasKnot(knot)) { faults.Add($"{knot}: missing"); continue; }
            story.ChoosePathString(knot);
            var text = story.ContinueMaximally().Trim();
            if (text.Length == 0) faults.Add($"{knot}: empty");
            if (text.Contains('\n')) faults.Add($"{knot}: more than one line: {text}");
            if (text.EnumerateRunes().Count() > MaxCommentLength) faults.Add($"{knot}: longer than {MaxCommentLength}: {text}");
            if (story.CurrentChoices.Any()) faults.Add($"{knot}: offers choices");
            if (!story.HasEnded) faults.Add($"{knot}: does not end");
            if (story.Errors.Any()) faults.Add($"{knot}: errors {string.Join("; ", story.Errors)}");
            texts[knot] = text;
        }
        return new Played(texts, faults);
    });

    [Fact]
    public void Every_good_and_bad_comment_is_one_short_line_that_ends()
    {
        var played = Play.Value;
        Assert.True(played.Faults.Count == 0, $"{played.Faults.Count} faults:\n" + string.Join("\n", played.Faults.Take(30)));
        Assert.Equal(Knots.Length, played.Texts.Count);
    }

    [Fact]
    public void No_two_comments_read_the_same()
    {
        var texts = Play.Value.Texts;
        Assert.NotEmpty(texts);
        var repeats = texts.GroupBy(kv => kv.Value).Where(g => g.Count() > 1)
            .Select(g => $"'{g.Key}' in {string.Join(", ", g.Select(kv => kv.Key))}").ToList();
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
    }
}
