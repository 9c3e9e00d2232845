using Clipverse.Engine.Story;
using InkStory = Clipverse.Engine.Story.Story;

namespace Clipverse.Tests.Content;

/// <summary>
/// The community board and the news screen read their texts from three scripts by knot number, each
/// text played from its knot to the end and shown on one row: a post in the list, a comment in its
/// slot, a news line beside its picture. Every number the game can draw must have its knot, and the
/// texts must fit their rows and never repeat (a board mixes post comments with the general ones).
/// </summary>
public class AudienceScriptTests
{
    private const int MaxPostLength = 50;
    private const int MaxCommentLength = 30;
    private const int MaxNewsLength = 60;

    /// <summary>One text the game reads: its knot, the row it must fit, and the name it must carry.</summary>
    private sealed record Expected(string Knot, int MaxLength, string? Names = null);

    private static IEnumerable<Expected> ExpectedKnots(string file) => file switch
    {
        "community_content.ink" =>
            from p in Enumerable.Range(1, 40)
            from e in new[] { new Expected($"Content{1000000 + p}", MaxPostLength) }
                .Concat(from k in Enumerable.Range(1, 5)
                        select new Expected($"Content{1000000 + p * 1000 + k}", MaxCommentLength))
            select e,
        "community_preparation.ink" =>
            (from t in Enumerable.Range(1, 6)
             from q in Enumerable.Range(1, 10)
             select new Expected($"Content{2000000 + t * 1000 + q}", MaxPostLength))
            .Concat(from t in Enumerable.Range(1, 6)
                    from k in Enumerable.Range(1, 5)
                    select new Expected($"Content{2100000 + t * 1000 + k}", MaxCommentLength)),
        "news.ink" =>
            from element in new[]
            {
                (Rising: 10001, Count: 6, Name: (Func<int, string>)StringsController.GetThemesString),
                (Rising: 20001, Count: 19, Name: (Func<int, string>)StringsController.GetLocationsString),
                (Rising: 30001, Count: 19, Name: (Func<int, string>)StringsController.GetActionsString),
            }
            from n in Enumerable.Range(1, element.Count)
            from falling in new[] { 0, 1000 }
            select new Expected($"event{element.Rising + falling + 10 * n}", MaxNewsLength, element.Name(n)),
        "normal_comment.ink" =>
            from kind in new[] { 4000000, 5000000 }
            from g in Enumerable.Range(1, 38)
            select new Expected($"Content{kind + g}", MaxCommentLength),
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    private sealed record Played(Dictionary<string, string> Texts, List<string> Faults, List<string> StrayKnots);

    private static readonly Dictionary<string, Lazy<Played>> Plays =
        new[] { "community_content.ink", "community_preparation.ink", "news.ink", "normal_comment.ink" }
            .ToDictionary(f => f, f => new Lazy<Played>(() => Play(f)));

    // A fresh story per text, compiled once per file: no knot can lean on what an earlier one left.
    private static Played Play(string file)
    {
        var texts = new Dictionary<string, string>();
        var faults = new List<string>();
        var path = Path.Combine(GlyphTests.RepoRoot(), "content", "stories", file);
        if (!File.Exists(path)) return new Played(texts, [$"{file} does not exist"], []);
        var compiled = CompiledStory.Parse(File.ReadAllText(path), file);
        var expected = ExpectedKnots(file).ToList();
        foreach (var e in expected)
        {
            var story = new InkStory(compiled);
            if (!story.HasKnot(e.Knot)) { faults.Add($"{e.Knot}: missing"); continue; }
            story.ChoosePathString(e.Knot);
            var text = story.ContinueMaximally().Trim();
            if (text.Length == 0) faults.Add($"{e.Knot}: empty");
            if (text.Contains('\n')) faults.Add($"{e.Knot}: more than one line: {text}");
            if (text.EnumerateRunes().Count() > e.MaxLength) faults.Add($"{e.Knot}: longer than {e.MaxLength}: {text}");
            if (e.Names != null && !text.Contains(e.Names)) faults.Add($"{e.Knot}: does not name {e.Names}: {text}");
            if (story.CurrentChoices.Any()) faults.Add($"{e.Knot}: offers choices");
            if (!story.HasEnded) faults.Add($"{e.Knot}: does not end");
            if (story.Errors.Any()) faults.Add($"{e.Knot}: errors {string.Join("; ", story.Errors)}");
            texts[e.Knot] = text;
        }
        var read = expected.Select(e => e.Knot).ToHashSet();
        return new Played(texts, faults, compiled.Knots.Where(k => !read.Contains(k)).ToList());
    }

    [Theory]
    [InlineData("community_content.ink", 240)]
    [InlineData("community_preparation.ink", 90)]
    [InlineData("news.ink", 88)]
    public void Every_number_the_game_draws_plays_one_short_line_that_ends(string file, int knots)
    {
        var played = Plays[file].Value;
        Assert.True(played.Faults.Count == 0, $"{played.Faults.Count} faults:\n" + string.Join("\n", played.Faults.Take(30)));
        Assert.Equal(knots, played.Texts.Count);
        Assert.True(played.StrayKnots.Count == 0, "knots the game never reads: " + string.Join(", ", played.StrayKnots));
    }

    [Fact]
    public void No_text_repeats_across_the_board_and_news_scripts()
    {
        var all = Plays.SelectMany(p => p.Value.Value.Texts.Select(kv => (kv.Value, Where: $"{p.Key} {kv.Key}"))).ToList();
        var repeats = all.GroupBy(t => t.Value).Where(g => g.Count() > 1)
            .Select(g => $"'{g.Key}' in {string.Join(", ", g.Select(t => t.Where))}").ToList();
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
        Assert.Equal(240 + 90 + 88 + 76, all.Count);
    }
}
