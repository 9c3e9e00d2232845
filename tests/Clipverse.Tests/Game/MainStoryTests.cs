/*
 * Checks how a finished video sets off a character's story event, and how that event then runs
 * from question to outcome to payment. Each test starts the main scene with a chosen character and
 * follower count, then swaps in small condition tables and points the text system at fixture
 * scripts. Some tests call the story controller directly to test the matching alone, while others
 * go through the dialogs as a player would. A matched event leaves the run's list of remaining
 * events, and that list is what the save file carries over.
 */
using Clipverse.Engine;
using Clipverse.Engine.Storage;
using Clipverse.Tests.Content;
using static Clipverse.Tests.Game.OfficeRun;

namespace Clipverse.Tests.Game;

/// <summary>
/// The character story events, on a small fixture of scripts and conditions so the rules show
/// apart from the authored stories (tests/fixtures/main_story).
/// </summary>
[Collection("scene")]
public class MainStoryTests
{
    private const string Story = "Prompts/MainStory/Prompt";

    /// <summary>
    /// Found from the repository root, so the folder the tests are started in does not matter.
    /// </summary>
    private static readonly string Fixtures = Path.Combine(GlyphTests.RepoRoot(), "tests", "fixtures", "main_story");

    private static MainStoryCondition C(int subscriptions, int theme, int location, int action) => new(subscriptions, theme, location, action);

    // event k at 10,000 × k followers; events 2 and 4 share one plan, as do events 3 and 9
    private static MainStoryConditions Table(int themeShift = 0)
    {
        // Theme numbers stay within 1 to 6, and the shift keeps the two sexes' plans apart: event
        // 1 has theme 2 without it and theme 5 with a shift of 3. Location and action are the
        // event's own number, so no two events match the same video except the pairs copied below.
        var c = new MainStoryCondition[10];
        for (int k = 1; k <= 10; k++) c[k - 1] = C(10_000 * k, 1 + (k + themeShift) % 6, k, k);
        c[3] = c[1] with { subscriptions = 40_000 };
        c[8] = c[2] with { subscriptions = 90_000 };
        return new MainStoryConditions(c);
    }

    /// <summary>
    /// Copies the three fields of the condition, so the video matches it and any event that shares
    /// its plan.
    /// </summary>
    private static Video Plan(MainStoryCondition c) => new() { theme = c.themeIndex, location = c.locationIndex, action = c.actionIndex };

    /// <summary>A run of the given character at the given followers, with the fixture's tables and scripts.</summary>
    private static MainSceneFixture Run(int sex, int id, float subscription, List<int>? left = null)
    {
        // The order matters: the scene has to exist before its controller can be given tables, the
        // tables must be in place before Init, and the script folder is set before a test opens a
        // story.
        var round = Round(subscription: subscription);
        round.sex = sex;
        round.characterId = id;
        // Without a list the record keeps its own, which a new run fills with events 1 to 10.
        if (left != null) round.eventIndexs = left;
        var f = Start(round);
        var story = MainStoryController.GetInstance();
        story.maleMainStoryConditions = Enumerable.Range(0, 4).Select(_ => Table()).ToArray();
        story.femaleMainStoryConditions = Enumerable.Range(0, 5).Select(_ => Table(themeShift: 3)).ToArray();
        story.Init();
        MainStoryTextSystem.GetInstance().storyFolder = Fixtures;
        return f;
    }

    /// <summary>
    /// Event numbers start at 1 and the array at 0. The table is built anew, but with the same
    /// numbers as the one given to the run, so both describe the same plans.
    /// </summary>
    private static MainStoryCondition Condition(int sex, int k) =>
        (sex == 1 ? Table() : Table(themeShift: 3))._mainStoryConditions[k - 1];

    /// <summary>
    /// The plan column names the event whose video is made, and the last column the event that
    /// should play, with 0 for none. A match that lacks followers does not end the search: at
    /// 39,999.9 event 4 is passed over and event 2, which needs 20,000, plays.
    /// </summary>
    [Theory]
    [InlineData(45_000f, null, 4, 2)]                       // events 2 and 4 both match: the earlier one in the list plays
    [InlineData(45_000f, new[] { 4, 2, 6 }, 4, 4)]          // a saved list keeps its own order
    [InlineData(39_999.9f, new[] { 4, 2 }, 4, 2)]           // event 4 is 0.1 short (the whole part counts); event 2 still matches
    [InlineData(29_999.99f, null, 3, 0)]                    // one follower too few: nothing, and the event stays
    [InlineData(30_000f, null, 3, 3)]                       // exactly enough
    [InlineData(95_000f, new[] { 1, 2, 4, 5, 6, 7, 8, 9, 10 }, 3, 9)]   // event 3 has played: its twin 9 is next
    public void The_first_remaining_event_the_video_matches_plays_once_it_has_the_followers(float subscription, int[]? left, int plan, int plays)
    {
        using var f = Run(1, 1, subscription, left?.ToList());
        var story = MainStoryController.GetInstance();
        // A copy is needed because a successful check takes the event out of the controller's
        // list.
        var before = story.eventIndexs.ToList();
        bool found = story.Check(Plan(Condition(1, plan)));
        Assert.Equal(plays != 0, found);
        // The comparison includes the order, so the events that remain must not be shuffled.
        Assert.Equal(plays == 0 ? before : before.Where(k => k != plays), story.eventIndexs);
        // The id packs sex, character and event: 1,000,000 for male, 1,000 for the first
        // character, then the event, so event 4 gives 1,001,004.
        if (plays != 0) Assert.Equal(1_000_000 + 1000 + plays, story.PlayedId);
    }

    /// <summary>
    /// The answer picks a pair of outcomes and a random draw picks within it. A draw of 0.5 or more
    /// gives the first of the pair and anything lower the second, so 0.5 and 0.49 stand on either
    /// side of the limit.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5, "剧情一结局甲")]
    [InlineData(0, 0.49, "剧情一结局丙")]
    [InlineData(1, 0.5, "剧情一结局乙")]
    [InlineData(1, 0.1, "剧情一结局丁")]
    public void A_story_event_asks_its_question_reveals_the_outcome_and_pays_on_OK(int answer, double coin, string outcome)
    {
        using var f = Run(1, 1, 15_000);
        var story = MainStoryController.GetInstance();
        story.Active(Plan(Condition(1, 1)));
        f.Host.Advance(0.4f);
        Assert.Equal(MainStoryController.FoundText, f.Host.Text(Message));
        Confirm(f);

        Assert.True(f.Host.IsVisible(Story + "/Eyecatch"));
        Assert.False(f.Host.IsVisible("Prompts/MainStory/Mask"));
        // ease-in: slow at first, full size at the end of the second
        Assert.InRange(story.eyecatch.UniformScale, 0.3f, 1.5f);
        // Carries the picture past the end of its second, after which the question and the mask
        // take its place.
        f.Host.Advance(0.7f);
        Assert.False(f.Host.IsVisible(Story + "/Eyecatch"));
        Assert.True(f.Host.IsVisible("Prompts/MainStory/Mask"));
        Assert.Equal("测试剧情一：要不要试试？", f.Host.Text(Story + "/Question/Content"));
        Assert.Equal("试试", f.Host.Text(Story + "/Question/YesButton/Text"));
        Assert.Equal("不了", f.Host.Text(Story + "/Question/NoButton/Text"));
        Assert.Equal("我的故事 1/10", f.Host.Text(Story + "/Question/Ribbon/Title"));

        // Set right before the answer, so that the scripted value is the one drawn for the
        // outcome.
        Runtime.Random.Script(coin);
        f.Host.Tap(Story + (answer == 0 ? "/Question/YesButton" : "/Question/NoButton"));
        Assert.False(f.Host.IsVisible(Story + "/Question"));
        var content = story.resultContentText;
        Assert.Equal(outcome, content.Text);
        f.Host.Advance(0.5f);
        // The text is revealed bit by bit, and after half a second it must be neither blank nor
        // complete.
        Assert.InRange(content.VisibleCharacters, 1, content.PlainLength - 1);
        // a first tap shows the whole outcome, the second goes on
        int money = f.Game.playerData.money;
        f.Host.Tap(Story + "/Result/OkButton");
        // Here -1 stands for the whole text being shown.
        Assert.Equal(-1, content.VisibleCharacters);
        Assert.True(f.Host.IsVisible(Story + "/Result"));
        f.Host.Tap(Story + "/Result/OkButton");
        Assert.False(story.IsOpen);
        f.Host.Advance(0.4f);
        Assert.Equal(MainStoryController.RewardText, f.Host.Text(Message));
        // Closing the story pays nothing yet; the money comes with the OK on the reward dialog.
        Assert.Equal(money, f.Game.playerData.money);
        Confirm(f);
        Assert.Equal(money + MainStoryController.Reward, f.Game.playerData.money);
        f.Host.Advance(0.3f);
        Assert.False(f.Host.IsVisible("Prompts/MainStory/Mask"));
    }

    [Fact]
    public void A_rich_outcome_keeps_its_tags_and_drops_what_follows_the_at_sign()
    {
        using var f = Run(1, 1, 25_000);
        var story = MainStoryController.GetInstance();
        Assert.True(story.Check(Plan(Condition(1, 2))));
        story.OpenStoryPrompt();
        // Opening the story directly skips the dialog that announces it, but the one-second
        // picture still has to pass.
        f.Host.Advance(1.1f);
        Runtime.Random.Script(0.9);
        story.Choose(0);
        Assert.Equal("剧情二结局<b>甲</b>", story.resultContentText.Text);
        // Counts the six characters a reader sees; the tags around the last one are left out.
        Assert.Equal(6, story.resultContentText.PlainLength);
    }

    /// <summary>
    /// Covers both ways an event could return: a second check in the same scene, and a new scene
    /// started from the saved list.
    /// </summary>
    [Fact]
    public void A_played_event_never_comes_back_in_the_run_not_even_after_a_reload()
    {
        PlayerRoundSaveData saved;
        var video = Plan(Condition(1, 1));
        using (var f = Run(1, 1, 15_000))
        {
            var story = MainStoryController.GetInstance();
            Assert.True(story.Check(video));
            Assert.False(story.Check(video));
            // Pausing is what writes the run to disk. The file is read inside this block because
            // disposing the fixture deletes its folder.
            f.Host.Scene.OnPause();
            var store = new KeyValueStore(Path.Combine(Runtime.Platform.DataFolder, GameSaveController.SaveFileName));
            store.Load();
            saved = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
        }
        Assert.DoesNotContain(1, saved.eventIndexs);
        using (var f = Run(1, 1, 15_000, saved.eventIndexs))
        {
            Assert.Equal(saved.eventIndexs, MainStoryController.GetInstance().eventIndexs);
            Assert.False(MainStoryController.GetInstance().Check(video));
        }
    }

    [Fact]
    public void The_first_female_character_plays_the_first_male_characters_texts_with_her_own_conditions()
    {
        // With 100,000 followers no event is out of reach, so a refusal can come from the plan
        // alone.
        using var f = Run(2, 1, 100_000);
        var story = MainStoryController.GetInstance();
        // the first male character's plan for event 1 is not hers
        Assert.False(story.Check(Plan(Condition(1, 1))));
        Assert.True(story.Check(Plan(Condition(2, 1))));
        // The id is the male character's, 1,001,001 and not 2,001,001, which is how his text comes
        // to be used.
        Assert.Equal(1_001_001, story.PlayedId);
        story.OpenStoryPrompt();
        Assert.Equal("测试剧情一：要不要试试？", story.questionContentText.Text);
    }

    [Fact]
    public void Another_female_character_plays_her_own_script()
    {
        using var f = Run(2, 2, 15_000);
        var story = MainStoryController.GetInstance();
        Assert.True(story.Check(Plan(Condition(2, 1))));
        // Sex 2, character 2, event 1: her own id, with no switch to a male character's script.
        Assert.Equal(2_002_001, story.PlayedId);
        story.OpenStoryPrompt();
        Assert.Equal("测试剧情四：去不去？", story.questionContentText.Text);
    }

    /// <summary>
    /// Starts the scene without the fixture tables. The stored record names only the character, so
    /// the list comes from the game's own defaults.
    /// </summary>
    [Fact]
    public void A_new_run_starts_with_all_ten_events_ahead()
    {
        using var f = new MainSceneFixture();
        Assert.Equal(Enumerable.Range(1, 10), MainStoryController.GetInstance().eventIndexs);
    }
}
