/*
 * Plays the ending of a run from a seeded save up to the return to the lobby, checking who wins
 * the awards and how many diamonds are paid out. AtTheEnd builds the fixture, Acknowledge answers
 * the dialogs in turn, and WatchCeremony collects the eight reveals at their natural pace. The
 * first theory compares the reveals with the achievement record, which is already decided when the
 * host begins to speak. The second follows the diamonds from the result card through the advert
 * question to the OK button, then reads the save file back from disk. Both depend on answering the
 * dialogs in the order they appear, because a later one does not come up until the earlier one is
 * dismissed.
 */
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class EndgameTests
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    private const string Winner = "Prompts/Conference/Winner";
    private const string Results = "Prompts/EndResult/Panel/";
    private const string Card = Results + "Card/";
    private const string Channel = "测试频道";

    /// <summary>A run resumed after its last round (the extension already used), so the end comes at once.</summary>
    private static MainSceneFixture AtTheEnd(float subscriptions, int[]? themes = null, bool hadNewcomerAward = false,
        int diamonds = 0, IAdHost? ads = null)
    {
        // Six levels in save order: funny, cute, sex, analysis, horror, crazy. Without an argument
        // each theme sits at level 1, which wins no theme award.
        var t = themes ?? new[] { 1, 1, 1, 1, 1, 1 };
        var f = new MainSceneFixture(store =>
        {
            store.Set(GameSaveController.GameSaveKey, new GameSaveData
            {
                isNeedTeaching = false, channelName = Channel, isGameOpen = true, diamond = diamonds,
            });
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData
            {
                sex = 1, characterId = 1, characterLevel = 1, totalDay = 25, isAddEndDay = true, subscription = subscriptions,
                actionPoint = 5, furnitureShopLevel = 1, cutVideoLevel = 1,
                funnyThemeLevel = t[0], cuteThemeLevel = t[1], sexThemeLevel = t[2],
                analysisThemeLevel = t[3], horrorThemeLevel = t[4], crazyThemeLevel = t[5],
            });
            store.Set(GameSaveController.AchievementSaveKey, new AchievementSaveData { rookie = hadNewcomerAward });
            // a finished run has passed every target below its subscriptions already
            var targets = new TargetSaveData();
            Array.Fill(targets.isTargetOk, true);
            store.Set(GameSaveController.TargetSaveKey, targets);
        }, resumed: true, ads: ads);
        // closing the run goes to the lobby; an empty scene under its name shows that it was asked for
        f.Host.Host.RegisterScene(GameBoot.LobbySceneName, () => new LobbyStandIn());
        return f;
    }

    private sealed class LobbyStandIn : Scene
    {
        public LobbyStandIn() : base(GameBoot.LobbySceneName) { }
        public override IEnumerable<float> Build() { yield break; }
    }

    /// <summary>
    /// Walks the tree depth first and yields a button before the buttons nested in it. The starting
    /// node itself is not returned.
    /// </summary>
    private static IEnumerable<ButtonNode> Buttons(Node n)
    {
        foreach (var c in n.Children)
        {
            if (c is ButtonNode b) yield return b;
            foreach (var d in Buttons(c)) yield return d;
        }
    }

    private static void Acknowledge(MainSceneFixture f, string message, string button = "OkButton", float timeout = 30)
    {
        // The text is compared along with the button because consecutive dialogs share these
        // nodes. Without it, a tap could land on the message that was just answered.
        f.Host.Until(() => f.Host.CanTap(Dialog + button) && f.Host.Text(Dialog + "Message") == message, timeout, $"the dialog '{message}'");
        f.Host.Tap(Dialog + button);
    }

    /// <summary>Watches the eight reveals: who was named, and whether the player's character stood there.</summary>
    private static List<(string Name, bool Character)> WatchCeremony(MainSceneFixture f)
    {
        var reveals = new List<(string, bool)>();
        for (int i = 1; i <= YoutuberConference.AwardCount; i++)
        {
            // Waiting for the plate to appear and then to vanish keeps one reveal from being
            // counted twice. The first wait is the longer one because the host speaks between
            // reveals.
            f.Host.Until(() => f.Host.IsVisible(Winner), 60, $"reveal {i}");
            Assert.False(f.Host.IsVisible("Prompts/Conference/Talk"));
            reveals.Add((f.Host.Text(Winner + "/Plate/Name"), f.Host.IsVisible(Winner + "/Character")));
            f.Host.Until(() => !f.Host.IsVisible(Winner), 10, $"the end of reveal {i}");
        }
        return reveals;
    }

    /// <summary>
    /// Award 1 is the newcomer's, 2 to 7 are the themes in the order below, and 8 is best creator.
    /// Crazy at level 5 wins nothing, while funny and horror at level 6 win awards 2 and 6 (theme
    /// position counted from 0, plus 2). Ten million subscriptions without an earlier newcomer
    /// award win 1 and 8.
    /// </summary>
    [Theory]
    // funny, cute, sex, analysis, horror, crazy
    [InlineData(3_000_000f, true, new[] { 1, 1, 1, 1, 1, 5 }, new int[0])]
    [InlineData(3_000_000f, true, new[] { 6, 1, 1, 1, 6, 1 }, new[] { 2, 6 })]
    [InlineData(10_000_000f, false, new[] { 1, 1, 1, 1, 1, 1 }, new[] { 1, 8 })]
    public void The_ceremony_names_the_player_for_exactly_the_awards_won(float subscriptions, bool hadNewcomerAward, int[] themes, int[] wins)
    {
        using var f = AtTheEnd(subscriptions, themes, hadNewcomerAward);
        Acknowledge(f, StringsController.GetNeedGoYoutuber());
        f.Host.Until(() => f.Host.IsVisible("Prompts/Conference/Talk"), 5, "the host");
        f.Host.Advance(0.5f);
        // Half a second into the introduction just its opening words are compared, so the rest of
        // the line can change without breaking the test.
        Assert.StartsWith("大家好，我是这次颁奖典礼的主持人", f.Host.Node<TextNode>("Prompts/Conference/Talk/Bubble/Text").Text);
        Assert.True(YoutuberConference.GetInstance().animator.Enabled, "the host talks while typing");
        // the awards are decided, and recorded in the account, before the first line is out
        var record = GameSaveController.GetInstance().achievementSaveData;
        // An award from an earlier run stays on record, so the flag is true when it was held
        // before or is won now.
        Assert.Equal(hadNewcomerAward || wins.Contains(1), record.rookie);
        // Both arrays run in award order from 2 to 8. A new entry has to go to the same place in
        // each, or one award would be compared with another.
        Assert.Equal(new[] { wins.Contains(2), wins.Contains(3), wins.Contains(4), wins.Contains(5), wins.Contains(6), wins.Contains(7), wins.Contains(8) },
            new[] { record.funny, record.cute, record.sex, record.analysis, record.horror, record.crazy, record.bestYoutuber });

        var reveals = WatchCeremony(f);
        var rivals = YoutuberConference.GetInstance().otherNames;
        for (int award = 1; award <= YoutuberConference.AwardCount; award++)
        {
            // Awards count from 1 and the list from 0, hence the shift.
            var (name, character) = reveals[award - 1];
            bool won = wins.Contains(award);
            Assert.Equal(won, character);
            if (won) Assert.Equal(Channel, name);
            else Assert.Contains(name, rivals);
        }

        // Award 8 alone picks the verdict: a player with theme awards but not this one still gets
        // the losing text.
        bool best = wins.Contains(8);
        Acknowledge(f, best ? YoutuberConference.WinVerdictText : YoutuberConference.LoseVerdictText, timeout: 20);
        // introduction, four openings, eight announcements and the closing line each start with the croak
        Assert.Equal(14, f.Audio.Played.Count(s => s == "General/Frog"));
        // One cheer per reveal, whether the player or a rival is named.
        Assert.Equal(8, f.Audio.Played.Count(s => s == "General/OhYa"));
        f.Host.Until(() => f.Host.IsVisible("Prompts/EndResult"), 2, "the end results");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/Conference"));
    }

    /// <summary>
    /// The ways past the doubling offer. With no diamonds earned there is no question; declining or
    /// a failed advert keeps the plain amount, and a completed one doubles it.
    /// </summary>
    public enum Advert { NotOffered, Declined, Failed, Completed }

    /// <summary>
    /// Declined and Failed start from the same million and must both credit 113, so a failed advert
    /// costs the player nothing. The last row pays 7,500 x 2 = 15,000.
    /// </summary>
    [Theory]
    [InlineData(0f, Advert.NotOffered, 0)]
    [InlineData(1_000_000f, Advert.Declined, 113)]
    [InlineData(1_000_000f, Advert.Failed, 113)]
    // the conversion stops at 7,500; the advert doubles past it
    [InlineData(70_000_000f, Advert.Completed, 15_000)]
    public void The_end_results_credit_the_diamonds_once_and_close_the_run(float subscriptions, Advert advert, int credited)
    {
        // Declined gets a working advert host too, which shows that the refusal, and not a missing
        // advert, keeps the amount plain. Failed passes null and runs into the loading error.
        bool paying = advert is Advert.Completed or Advert.Declined;
        using var f = AtTheEnd(subscriptions, diamonds: 40, ads: paying ? new SimulatedAdHost(instant: true) : null);
        var prefs = f.Host.Platform.Preferences;
        // Both free upgrades are marked as used, so the zeros read at the end can come from
        // nothing but the closing of the run.
        prefs.SetInt(EndResultController.HomeFreeBuyKey, 1);
        prefs.SetInt(EndResultController.CutVideoFreeBuyKey, 1);
        if (subscriptions >= TimeController.ConferenceSubscriptions)
        {
            Acknowledge(f, StringsController.GetNeedGoYoutuber());
            // The ceremony is not hurried here and has to play out in full before its verdict,
            // hence the long timeout.
            Acknowledge(f, subscriptions >= YoutuberConference.BestCreatorSubscriptions ? YoutuberConference.WinVerdictText : YoutuberConference.LoseVerdictText, timeout: 120);
        }
        else Acknowledge(f, StringsController.GetEndTime());
        f.Host.Until(() => f.Host.IsVisible("Prompts/EndResult"), 2, "the end results");
        // OK is locked while the results are still counting, so the run cannot be closed before
        // the diamonds are settled.
        Assert.False(f.Host.CanTap(Results + "OkButton"));

        string question = StringsController.GetPlayAdConfirm() + StringsController.GetDiamond() + "x2?";
        switch (advert)
        {
            case Advert.NotOffered:
                f.Host.Until(() => f.Host.CanTap(Results + "OkButton"), 10, "the OK button");
                Assert.False(f.Host.IsVisible("Prompts/Confirm"));
                break;
            case Advert.Declined:
                Acknowledge(f, question, "CancelButton");
                break;
            case Advert.Failed:
                Acknowledge(f, question);
                // A failed advert raises a second dialog, which has to be dismissed before OK can
                // be reached.
                Acknowledge(f, StringsController.GetAdsLoadingFail());
                break;
            case Advert.Completed:
                Acknowledge(f, question);
                break;
        }
        f.Host.Until(() => f.Host.CanTap(Results + "OkButton"), 10, "the OK button");
        Assert.Equal(Ui.Thousands(credited), f.Host.Text(Card + "Diamond/Value"));
        Assert.Equal("0", f.Host.Text(Card + "Subscription/Value"));
        // the doubling is offered once, by the question: afterwards only the OK button can be pressed
        var pressable = Buttons(f.Host.Node("Prompts/EndResult")).Select(b => b.Path).Where(p => f.Host.CanTap(p));
        Assert.Equal(new[] { f.Host.Node(Results + "OkButton").Path }, pressable);
        // Up to this point the diamonds are just shown. The account still holds its original 40,
        // and the payout waits for the OK button.
        Assert.Equal(40, GameSaveController.GetInstance().gameSaveData.diamond);

        f.Host.Tap(Results + "OkButton");
        Acknowledge(f, StringsController.GetCongratulate() + credited + StringsController.GetDiamond());
        f.Host.Until(() => f.Host.Host.Current?.Name == GameBoot.LobbySceneName, 5, "the lobby");

        // A second store opened on the same file reads what was really written, where the live
        // controller would show just the values in memory.
        var store = new KeyValueStore(Path.Combine(f.Host.Platform.DataFolder, GameSaveController.SaveFileName));
        store.Load();
        var account = store.Get<GameSaveData>(GameSaveController.GameSaveKey)!;
        Assert.False(account.isGameOpen);
        Assert.True(account.isRewardOpen);
        // For the completed advert this is 40 + 15,000 = 15,040, for the other paying rows 40 +
        // 113 = 153. A second payout would overshoot.
        Assert.Equal(40 + credited, account.diamond);
        // the shop's once-per-run free upgrades are offered again
        Assert.Equal(0, prefs.GetInt(EndResultController.HomeFreeBuyKey, -1));
        Assert.Equal(0, prefs.GetInt(EndResultController.CutVideoFreeBuyKey, -1));
    }
}
