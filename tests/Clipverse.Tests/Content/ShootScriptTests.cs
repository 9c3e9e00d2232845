/*
 * Plays the three question scripts knot by knot and collects what is wrong with them. KnotNames
 * computes the knot names a script must contain, and Play opens each one, reads the question, and
 * replays the knot once per well-formed choice to see its outcome. Problems become entries in a
 * fault list instead of exceptions, so one run reports many of them. The results sit in Plays,
 * filled on first use and shared by both tests: one checks faults and counts, the other looks for
 * repeated texts.
 */
using System.Text.RegularExpressions;
using InkStory = Clipverse.Engine.Story.Story;

namespace Clipverse.Tests.Content;

/// <summary>
/// The shoot screen opens one knot of a question script, shows the question, splits every choice at
/// "@" into answer and flames, and reads the line after the chosen answer as the score swing. These
/// tests play every knot the shoot can draw the way the screen does (a fresh story for each event).
/// </summary>
public class ShootScriptTests
{
    /// <summary>
    /// Both limits count UTF-16 characters of the trimmed text; an answer is measured without its
    /// "@" and flames.
    /// </summary>
    private const int MaxQuestionLength = 60;
    private const int MaxAnswerLength = 18;

    private sealed record Answer(string Text, int Flames, int Swing);
    private sealed record Question(string Knot, string Text, List<Answer> Answers);
    private sealed record Played(List<Question> Questions, List<string> Faults);

    /// <summary>
    /// Builds names by packing numbers into decimal places, with r as the last part. Theme 3, r 2
    /// gives event103002; theme 2, action 14, r 1 gives event20214001; location 7, r 3 gives
    /// event307003. Actions need two digits, so the theme of an action knot sits at 100000 and the
    /// ranges do not collide.
    /// </summary>
    private static IEnumerable<string> KnotNames(string file) => file switch
    {
        "shoot_theme.ink" =>
            from theme in Enumerable.Range(1, 6)
            from r in Enumerable.Range(1, 5)
            select $"event{100000 + theme * 1000 + r}",
        "shoot_action.ink" =>
            from theme in Enumerable.Range(1, 6)
            from action in Enumerable.Range(1, 19)
            from r in Enumerable.Range(1, 2)
            select $"event{20000000 + theme * 100000 + action * 1000 + r}",
        "shoot_location.ink" =>
            from location in Enumerable.Range(1, 19)
            from r in Enumerable.Range(1, 3)
            select $"event{300000 + location * 1000 + r}",
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    /// <summary>
    /// The first group is greedy, so the split falls at the last "@", which one digit from 1 to 5
    /// must follow. "好@3" gives 好 and 3, while "好@6" and "好@" do not match.
    /// </summary>
    private static readonly Regex ChoiceForm = new(@"^(.+)@([1-5])$", RegexOptions.Compiled);
    /// <summary>
    /// Digits only: a sign, a space or a second line of output makes the swing a fault.
    /// </summary>
    private static readonly Regex SwingForm = new(@"^\d+$", RegexOptions.Compiled);

    // Playing a script takes a few hundred parses; both tests share the result.
    private static readonly Dictionary<string, Lazy<Played>> Plays =
        new[] { "shoot_theme.ink", "shoot_action.ink", "shoot_location.ink" }
            .ToDictionary(f => f, f => new Lazy<Played>(() => Play(f)));

    /// <summary>
    /// Faults that leave nothing to examine skip the knot or the choice; the others are noted and
    /// play goes on, so a question can be returned along with its faults.
    /// </summary>
    private static Played Play(string file)
    {
        var path = Path.Combine(GlyphTests.RepoRoot(), "content", "stories", file);
        var questions = new List<Question>();
        var faults = new List<string>();
        if (!File.Exists(path))
        {
            // Reported as a fault with no questions, which lets the repeat test still go through
            // the other scripts.
            faults.Add($"{file} does not exist");
            return new Played(questions, faults);
        }
        var source = File.ReadAllText(path);

        foreach (var knot in KnotNames(file))
        {
            // A new story per knot keeps variables and visit counts of earlier knots from
            // affecting this one.
            var story = InkStory.Parse(source, file);
            if (!story.HasKnot(knot)) { faults.Add($"{knot}: missing"); continue; }
            story.ChoosePathString(knot);
            var text = story.ContinueMaximally().Trim();
            if (text.Length == 0) faults.Add($"{knot}: empty question");
            if (text.Length > MaxQuestionLength) faults.Add($"{knot}: question longer than {MaxQuestionLength}: {text}");
            if (story.Errors.Any()) faults.Add($"{knot}: errors {string.Join("; ", story.Errors)}");

            var choices = story.CurrentChoices.ToList();
            // Skips the knot before it reaches the questions, so the final count would be short as
            // well.
            if (choices.Count != 3) { faults.Add($"{knot}: {choices.Count} choices"); continue; }

            var answers = new List<Answer>();
            foreach (var choice in choices)
            {
                var m = ChoiceForm.Match(choice.Text);
                if (!m.Success) { faults.Add($"{knot}: choice not in answer@flames form: {choice.Text}"); continue; }
                var answerText = m.Groups[1].Value.Trim();
                if (answerText.Length > MaxAnswerLength) faults.Add($"{knot}: answer longer than {MaxAnswerLength}: {answerText}");

                // The screen reads the whole output after the choice as one integer.
                var taken = InkStory.Parse(source, file);
                // Choosing moves a story on, so each choice gets its own replay from the knot. The
                // index read from the first story fits here because both were parsed from the same
                // source and brought to the same point.
                taken.ChoosePathString(knot);
                taken.ContinueMaximally();
                taken.ChooseChoiceIndex(choice.Index);
                var output = taken.ContinueMaximally().Trim();
                if (!SwingForm.IsMatch(output)) { faults.Add($"{knot}: '{answerText}' outputs '{output}', not a single integer"); continue; }
                // The answer is still added after this fault, so its swing takes part in the
                // comparison below.
                if (!taken.HasEnded) faults.Add($"{knot}: '{answerText}' does not end the story");
                if (taken.Errors.Any()) faults.Add($"{knot}: '{answerText}' errors {string.Join("; ", taken.Errors)}");
                answers.Add(new Answer(answerText, int.Parse(m.Groups[2].Value), int.Parse(output)));
            }

            // More flames must never mean a narrower score range.
            foreach (var safer in answers)
                foreach (var riskier in answers)
                    if (safer.Flames < riskier.Flames && safer.Swing > riskier.Swing)
                        faults.Add($"{knot}: '{riskier.Text}' ({riskier.Flames} flames) swings {riskier.Swing}, " +
                                   $"less than '{safer.Text}' ({safer.Flames} flames) at {safer.Swing}");
            questions.Add(new Question(knot, text, answers));
        }
        return new Played(questions, faults);
    }

    [Theory]
    [InlineData("shoot_theme.ink", 30)]
    [InlineData("shoot_action.ink", 228)]
    [InlineData("shoot_location.ink", 57)]
    public void Every_knot_the_shoot_can_draw_asks_a_question_with_three_answers_and_integer_swings(string file, int knots)
    {
        // Guards the name formula itself: 6 * 5 = 30, 6 * 19 * 2 = 228 and 19 * 3 = 57 names, with
        // no duplicates.
        Assert.Equal(knots, KnotNames(file).Distinct().Count());
        var played = Plays[file].Value;
        // Comes before the count so that a failure shows the reasons; the message stops at 30
        // faults.
        Assert.True(played.Faults.Count == 0, $"{file}: {played.Faults.Count} faults:\n" + string.Join("\n", played.Faults.Take(30)));
        Assert.Equal(knots, played.Questions.Count);
    }

    [Fact]
    public void No_question_or_answer_text_repeats_across_the_three_scripts()
    {
        // Maps a text to the place that used it first, so a repeat can name both places. Questions
        // and answers share the map, so an answer equal to some question counts too.
        var seen = new Dictionary<string, string>();
        var repeats = new List<string>();
        foreach (var (file, play) in Plays)
            foreach (var q in play.Value.Questions)
                foreach (var text in q.Answers.Select(a => a.Text).Prepend(q.Text))
                    if (!seen.TryAdd(text, $"{file} {q.Knot}"))
                        repeats.Add($"'{text}' in {file} {q.Knot} and {seen[text]}");
        // Without any questions the loop finds no repeats, and the test would pass having compared
        // nothing.
        Assert.True(seen.Count > 0, "no script could be played");
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
    }
}
