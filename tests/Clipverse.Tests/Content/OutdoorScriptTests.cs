/*
 * Each script is played once, when a test first asks for its entry in Plays, and the tests share
 * the result. Play collects faults instead of throwing, so one run reports them together, and
 * records an event only when its four outcomes could be read. The first test fails on the faults;
 * the repeat and share tests look at the recorded events alone.
 */
using System.Text.RegularExpressions;
using Clipverse.Engine.Story;
using InkStory = Clipverse.Engine.Story.Story;

namespace Clipverse.Tests.Content;

/// <summary>
/// An outing ends in a yes/no event: the prompt shows the question and the labels of choices 0 and 1,
/// a hidden coin adds 2 to the answer's index, and the outcome after the taken choice is split at "@"
/// into the result text and a status (0 nothing, 1 a small sum, 2 a larger sum). These tests play every
/// knot a trip can draw, each outcome from a fresh story as the prompt does.
/// </summary>
public class OutdoorScriptTests
{
    /// <summary>
    /// Lengths are counted in runes, so a character stored as a surrogate pair counts as one.
    /// </summary>
    private const int MaxQuestionLength = 40;
    private const int MaxOutcomeLength = 30;
    private const int MaxLabelLength = 8;

    private sealed record Outcome(string Text, int Status);
    private sealed record Event(string Knot, string Question, string Yes, string No, List<Outcome> Outcomes);
    /// <summary>
    /// The two lists are independent: an event with an overlong question is recorded and also has a
    /// fault.
    /// </summary>
    private sealed record Played(List<Event> Events, List<string> Faults);

    /// <summary>
    /// Random events are 200001 to 200030. Locations run from 2 to 19 with two events each:
    /// location 2 gives event202001 and event202002, location 19 ends at event219002, 36 in all.
    /// </summary>
    private static IEnumerable<string> KnotNames(string file) => file switch
    {
        "outdoor_random.ink" =>
            from k in Enumerable.Range(1, 30) select $"event{200000 + k}",
        "outdoor_location.ink" =>
            from location in Enumerable.Range(2, 18)
            from k in Enumerable.Range(1, 2)
            select $"event{200000 + location * 1000 + k}",
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };

    /// <summary>
    /// The greedy first group splits at the last "@": "a@b@1" gives text "a@b" and status 1, and
    /// Play then reports the extra "@" left in the text.
    /// </summary>
    private static readonly Regex OutcomeForm = new(@"^(.+)@([0-2])$", RegexOptions.Compiled);

    /// <summary>
    /// Lazy delays reading the files to the first use of Value, and keeps the result for later
    /// tests.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Played>> Plays =
        new[] { "outdoor_random.ink", "outdoor_location.ink" }
            .ToDictionary(f => f, f => new Lazy<Played>(() => Play(f)));

    private static Played Play(string file)
    {
        var path = Path.Combine(GlyphTests.RepoRoot(), "content", "stories", file);
        var events = new List<Event>();
        var faults = new List<string>();
        // A missing script becomes a fault, so the test shows its name in the usual list.
        if (!File.Exists(path)) return new Played(events, [$"{file} does not exist"]);
        var compiled = CompiledStory.Parse(File.ReadAllText(path), file);

        foreach (var knot in KnotNames(file))
        {
            // The script is parsed once; only the playing state is new for each story.
            var story = new InkStory(compiled);
            if (!story.HasKnot(knot)) { faults.Add($"{knot}: missing"); continue; }
            story.ChoosePathString(knot);
            var question = story.ContinueMaximally().Trim();
            if (question.Length == 0) faults.Add($"{knot}: empty question");
            if (question.Contains('\n')) faults.Add($"{knot}: question of more than one line: {question}");
            if (question.EnumerateRunes().Count() > MaxQuestionLength) faults.Add($"{knot}: question longer than {MaxQuestionLength}: {question}");
            if (story.Errors.Any()) faults.Add($"{knot}: errors {string.Join("; ", story.Errors)}");

            var choices = story.CurrentChoices.Select(c => c.Text).ToList();
            // The checks below index choices 0 to 3, so any other count ends this knot here.
            if (choices.Count != 4) { faults.Add($"{knot}: {choices.Count} choices"); continue; }
            // Only 0 and 1 are shown; 2 and 3 are the same answers under the other coin.
            if (choices[0] != choices[2] || choices[1] != choices[3]) faults.Add($"{knot}: labels are not yes, no, yes, no: {string.Join(" / ", choices)}");
            if (choices[0] == choices[1]) faults.Add($"{knot}: yes and no read the same: {choices[0]}");
            foreach (var label in choices.Take(2))
                if (label.Length == 0 || label.EnumerateRunes().Count() > MaxLabelLength) faults.Add($"{knot}: label empty or longer than {MaxLabelLength}: '{label}'");

            var outcomes = new List<Outcome>();
            for (int index = 0; index < 4; index++)
            {
                // Taking a choice moves the story on, so each index replays the knot from its
                // start. The question has to be played first, because that is what brings up the
                // choices.
                var taken = new InkStory(compiled);
                taken.ChoosePathString(knot);
                taken.ContinueMaximally();
                taken.ChooseChoiceIndex(index);
                var output = taken.ContinueMaximally().Trim();
                var m = OutcomeForm.Match(output);
                // A skipped outcome leaves fewer than four in the list, which also keeps the event
                // from being recorded.
                if (!m.Success || output.Contains('\n')) { faults.Add($"{knot}: choice {index} outputs '{output}', not one line of text@0..2"); continue; }
                var text = m.Groups[1].Value.Trim();
                if (text.Contains('@')) faults.Add($"{knot}: choice {index} has more than one '@': {output}");
                if (text.EnumerateRunes().Count() > MaxOutcomeLength) faults.Add($"{knot}: outcome longer than {MaxOutcomeLength}: {text}");
                if (!taken.HasEnded) faults.Add($"{knot}: choice {index} does not end the story");
                if (taken.Errors.Any()) faults.Add($"{knot}: choice {index} errors {string.Join("; ", taken.Errors)}");
                outcomes.Add(new Outcome(text, int.Parse(m.Groups[2].Value)));
            }
            // The rules below compare a full set of four. The reason for a gap is already among
            // the faults.
            if (outcomes.Count != 4) continue;

            if (!outcomes.Any(o => o.Status == 0)) faults.Add($"{knot}: no outcome where nothing happens");
            // Statuses 0, 1, 1, 2 pass and so do 0, 0, 1, 1, but 0, 1, 2, 2 does not.
            if (outcomes.Count(o => o.Status == 2) > 1) faults.Add($"{knot}: more than one larger sum");
            if (outcomes.Select(o => o.Text).Distinct().Count() != 4) faults.Add($"{knot}: two outcomes read the same");
            events.Add(new Event(knot, question, choices[0], choices[1], outcomes));
        }
        return new Played(events, faults);
    }

    [Theory]
    [InlineData("outdoor_random.ink", 30)]
    [InlineData("outdoor_location.ink", 36)]
    public void Every_event_a_trip_can_draw_asks_yes_or_no_and_ends_in_one_of_four_outcomes(string file, int knots)
    {
        // The expected count is written apart from the ranges in KnotNames, so a changed range or
        // a doubled name shows up here.
        Assert.Equal(knots, KnotNames(file).Distinct().Count());
        var played = Plays[file].Value;
        Assert.True(played.Faults.Count == 0, $"{file}: {played.Faults.Count} faults:\n" + string.Join("\n", played.Faults.Take(30)));
        // With no faults, each knot must have added its event.
        Assert.Equal(knots, played.Events.Count);
    }

    [Fact]
    public void No_question_answer_or_outcome_repeats_across_the_outdoor_scripts()
    {
        var seen = new Dictionary<string, string>();
        var repeats = new List<string>();
        // The last Prepend comes first, so the order is question, yes, no, outcomes. Labels count
        // too: two events with the same yes label are a repeat. The dictionary keeps the first
        // place of a text for the message.
        foreach (var (file, play) in Plays)
            foreach (var e in play.Value.Events)
                foreach (var text in e.Outcomes.Select(o => o.Text).Prepend(e.No).Prepend(e.Yes).Prepend(e.Question))
                    if (!seen.TryAdd(text, $"{file} {e.Knot}"))
                        repeats.Add($"'{text}' in {file} {e.Knot} and {seen[text]}");
        // Without any recorded event there would be no repeats either, and the test would pass on
        // nothing.
        Assert.True(seen.Count > 0, "no script could be played");
        Assert.True(repeats.Count == 0, string.Join("\n", repeats));
    }

    [Fact]
    public void Outings_pay_nothing_about_a_quarter_of_the_time_and_a_larger_sum_about_a_quarter()
    {
        // Outcomes of both scripts are pooled with equal weight, as if answer and coin were even.
        // An event with statuses 0, 1, 1, 2 hits the middle of the ranges; with 66 events and 264
        // outcomes, 53 to 79 may pay nothing.
        var statuses = Plays.Values.SelectMany(p => p.Value.Events).SelectMany(e => e.Outcomes).Select(o => o.Status).ToList();
        Assert.NotEmpty(statuses);
        // The cast avoids integer division, which would turn a share below one into 0.
        double Share(int status) => statuses.Count(s => s == status) / (double)statuses.Count;
        Assert.InRange(Share(0), 0.20, 0.30);
        Assert.InRange(Share(1), 0.45, 0.55);
        Assert.InRange(Share(2), 0.20, 0.30);
    }
}
