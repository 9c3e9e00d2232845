using System.Text.RegularExpressions;
using Clipverse.Engine.Story;
using Clipverse.Tests.Game;
using InkStory = Clipverse.Engine.Story.Story;

namespace Clipverse.Tests.Content;

/// <summary>
/// The characters' story events: the eight scripts (the first female character plays the first male
/// character's) and the condition table that says which uploaded video plays which event. An event
/// is knot event + (1,000,000 male or 2,000,000 female + character id × 1000 + k), k 1..10: a question,
/// the yes and no answers of one outcome draw, the same two of the other, and each outcome a single
/// line "text@status" after which the story ends.
/// </summary>
[Collection("scene")]
public class MainStoryContentTests
{
    private const int Events = MainStoryDataSetting.EventCount;
    // room on the story prompt: a question of a few lines, answers on two buttons, an outcome revealed in 1 s
    private const int MaxQuestionLength = 70;
    private const int MaxAnswerLength = 6;
    private const int MaxOutcomeLength = 48;

    /// <summary>Each script with the character whose texts it holds.</summary>
    public static TheoryData<string, int, int> Scripts => new()
    {
        { "main_story_male1.ink", 1, 1 },
        { "main_story_male2.ink", 1, 2 },
        { "main_story_male3.ink", 1, 3 },
        { "main_story_male4.ink", 1, 4 },
        { "main_story_female2.ink", 2, 2 },
        { "main_story_female3.ink", 2, 3 },
        { "main_story_female4.ink", 2, 4 },
        { "main_story_female5.ink", 2, 5 },
    };

    /// <summary>The nine characters by their row in the character table.</summary>
    public static TheoryData<int> Rows => new(Enumerable.Range(0, CharacterTable.selectTable.Length));

    private static readonly Regex OutcomeForm = new(@"^([^@]+)@([0-2])$", RegexOptions.Compiled);

    private static string StoryFolder => Path.Combine(GlyphTests.RepoRoot(), "content", "stories");

    private static string Knot(int sex, int characterId, int k) =>
        $"event{(sex == 1 ? 1_000_000 : 2_000_000) + characterId * 1000 + k}";

    private static int Length(string text) => text.EnumerateRunes().Count();

    [Theory, MemberData(nameof(Scripts))]
    public void Every_event_asks_a_question_with_two_answers_and_four_outcomes(string file, int sex, int characterId)
    {
        var path = Path.Combine(StoryFolder, file);
        Assert.True(File.Exists(path), $"{file} does not exist");
        var compiled = CompiledStory.Parse(File.ReadAllText(path), file);
        var knots = Enumerable.Range(1, Events).Select(k => Knot(sex, characterId, k)).ToArray();
        // a knot under any other name is one the game never plays, so it is a misnumbered event
        Assert.Equal(knots.Order(), compiled.Knots.Order());

        var faults = new List<string>();
        foreach (var knot in knots) CheckEvent(compiled, knot, faults);
        Assert.True(faults.Count == 0, $"{file}: {faults.Count} faults:\n" + string.Join("\n", faults.Take(30)));
    }

    // plays the knot the way the story prompt does: a fresh story for the question and for each outcome
    private static void CheckEvent(CompiledStory compiled, string knot, List<string> faults)
    {
        var story = new InkStory(compiled);
        story.ChoosePathString(knot);
        var question = story.ContinueMaximally().TrimEnd('\n');
        if (question.Length == 0) faults.Add($"{knot}: no question");
        if (question.Contains('\n')) faults.Add($"{knot}: question of more than one line: {question}");
        if (Length(question) > MaxQuestionLength) faults.Add($"{knot}: question longer than {MaxQuestionLength}: {question}");
        if (story.Errors.Any()) faults.Add($"{knot}: errors {string.Join("; ", story.Errors)}");

        var answers = story.CurrentChoices.Select(c => c.Text).ToArray();
        if (answers.Length != 4) { faults.Add($"{knot}: {answers.Length} choices, not 4"); return; }
        // only choices 0 and 1 are shown; 2 and 3 are the same answers with the other outcome
        if (answers[2] != answers[0] || answers[3] != answers[1])
            faults.Add($"{knot}: choices in the order yes, no, yes, no? {string.Join(" / ", answers)}");
        if (answers[0] == answers[1]) faults.Add($"{knot}: yes and no read the same: {answers[0]}");
        foreach (var answer in answers.Take(2))
            if (answer.Length == 0 || Length(answer) > MaxAnswerLength) faults.Add($"{knot}: answer empty or longer than {MaxAnswerLength}: '{answer}'");

        var outcomes = new List<string>();
        for (int i = 0; i < answers.Length; i++)
        {
            var taken = new InkStory(compiled);
            taken.ChoosePathString(knot);
            taken.ContinueMaximally();
            taken.ChooseChoiceIndex(i);
            var output = taken.ContinueMaximally().TrimEnd('\n');
            var m = OutcomeForm.Match(output);
            if (!m.Success) { faults.Add($"{knot} choice {i}: not one line of text@status (0..2): '{output}'"); continue; }
            var text = m.Groups[1].Value;
            if (text.Trim().Length == 0 || Length(text) > MaxOutcomeLength) faults.Add($"{knot} choice {i}: outcome empty or longer than {MaxOutcomeLength}: {text}");
            if (!taken.HasEnded) faults.Add($"{knot} choice {i}: the story does not end");
            if (taken.Errors.Any()) faults.Add($"{knot} choice {i}: errors {string.Join("; ", taken.Errors)}");
            outcomes.Add(text);
        }
        if (outcomes.Distinct().Count() != outcomes.Count) faults.Add($"{knot}: two outcomes read the same");
    }

    [Fact]
    public void No_line_of_the_story_scripts_repeats_anywhere_in_them()
    {
        var seen = new Dictionary<string, string>();
        var repeats = new List<string>();
        foreach (var path in Directory.GetFiles(StoryFolder, "*.ink").Order())
        {
            var file = Path.GetFileName(path);
            var compiled = CompiledStory.Parse(File.ReadAllText(path), file);
            foreach (var knot in compiled.Knots)
            {
                var lines = new List<string>();
                // an answer offered again for the second outcome draw is the same answer: once per knot
                var answers = new HashSet<string>();
                foreach (var step in StoryWalk.Walk(compiled, knot))
                {
                    lines.AddRange(step.Text.Split('\n'));
                    answers.UnionWith(step.Choices);
                }
                foreach (var text in lines.Concat(answers).Select(Shown).Where(t => t.Length > 0))
                    if (!seen.TryAdd(text, $"{file} {knot}")) repeats.Add($"'{text}' in {file} {knot} and {seen[text]}");
            }
        }
        Assert.Contains(seen.Values, where => where.StartsWith("main_story_", StringComparison.Ordinal));
        Assert.True(repeats.Count == 0, $"{repeats.Count} repeated lines:\n" + string.Join("\n", repeats.Take(30)));
    }

    // what a player reads of a line: the part before "@" (after it comes a status or a flame count); the
    // bare numbers printed after shooting answers are score swings, not texts
    private static string Shown(string line)
    {
        var text = line.Split('@')[0].Trim();
        return text.All(char.IsAsciiDigit) ? "" : text;
    }

    private static MainStoryCondition[] ConditionsOf(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        return Tables.Get<MainStoryDataSetting>().GetConditions(sex, id);
    }

    private static string NameOf(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        return CharacterTable.GetCharacterName(sex, id);
    }

    [Theory, MemberData(nameof(Rows))]
    public void Each_character_has_ten_different_plans_at_rising_subscriptions(int row)
    {
        var events = ConditionsOf(row);
        Assert.Equal(Events, events.Length);
        Assert.Equal(Events, events.Select(c => (c.themeIndex, c.locationIndex, c.actionIndex)).Distinct().Count());
        for (int k = 1; k < Events; k++)
            Assert.True(events[k].subscriptions > events[k - 1].subscriptions,
                $"{NameOf(row)}: event {k + 1} at {events[k].subscriptions:N0}, event {k} at {events[k - 1].subscriptions:N0}");
        // the first scene comes within the first days, with tens of thousands
        Assert.InRange(events[0].subscriptions, 10_000, 99_999);
        // the last after the office opens, at a mark nine good runs in ten pass by the last round
        Assert.InRange(events[^1].subscriptions, 1_000_000, 2_500_000);
    }

    [Theory, MemberData(nameof(Rows))]
    public void The_events_follow_the_characters_favourite_themes(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        var types = Tables.Get<CharacterDataSetting>();
        var type = (sex == 1 ? types.maleCharacterTypes : types.femaleCharacterTypes)[id - 1];
        var themes = ConditionsOf(row).Select(c => c.themeIndex).ToArray();
        if (type.type1 == 0)
        {
            // an all-round character tries everything
            Assert.Equal(Enumerable.Range(1, 6), themes.Distinct().Order());
            return;
        }
        Assert.All(themes, t => Assert.True(t == type.type1 || t == type.type2,
            $"{NameOf(row)} favours themes {type.type1} and {type.type2}, an event has theme {t}"));
        Assert.True(themes.Count(t => t == type.type1) >= Events / 2, $"{NameOf(row)}: the first theme leads in fewer than half the events");
    }

    [Fact]
    public void The_first_female_character_plays_her_story_scenes_with_the_videos_they_tell_of()
    {
        // she plays the first male character's texts, and each scene follows the video that set it off
        static (int, int, int)[] Plans(MainStoryCondition[] events) =>
            events.Select(c => (c.themeIndex, c.locationIndex, c.actionIndex)).ToArray();
        var table = Tables.Get<MainStoryDataSetting>();
        Assert.Equal(Plans(table.GetConditions(1, 1)), Plans(table.GetConditions(2, 1)));
    }

    [Theory, MemberData(nameof(Rows))]
    public void Every_event_is_a_plan_of_level_5_or_6_and_the_first_six_are_open_by_home_3_and_car_2(int row)
    {
        var (sex, id) = CharacterTable.selectTable[row];
        using var f = new MainSceneFixture(store => store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
        {
            sex = sex, characterId = id, characterLevel = 1, actionPoint = 5,
            furnitureShopLevel = 3, outDoorLevel = 2, actions = Enumerable.Range(0, 19).ToList(),
        }), resumed: true);
        var rating = VideoRating.GetInstance();
        var themes = ThemesController.GetInstance();
        var events = ConditionsOf(row);
        for (int k = 0; k < events.Length; k++)
        {
            var c = events[k];
            int level = rating.GetRating(c.themeIndex, c.locationIndex, c.actionIndex);
            Assert.True(level is 5 or 6, $"{NameOf(row)}: event {k + 1} (theme {c.themeIndex}, location {c.locationIndex}, action {c.actionIndex}) is a plan of level {level}");
            if (k < 6) Assert.True(themes.IsLocationOpen(c.locationIndex), $"{NameOf(row)}: event {k + 1} needs location {c.locationIndex}, still locked at car level 2");
        }
        // Which 11 of the 19 actions home level 3 opens is drawn per run, so no action is sure to be open
        // there. Six different actions spread the early events over that draw: about 3.5 of them are open
        // at home level 3 on average, at least two at home level 4, all at level 5.
        Assert.Equal(6, events.Take(6).Select(c => c.actionIndex).Distinct().Count());
    }
}
