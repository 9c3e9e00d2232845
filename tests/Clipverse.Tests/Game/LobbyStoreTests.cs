/*
 * Checks how adverts, diamonds and reached targets turn into rewards, when each is paid and that
 * it is paid once. AdvertsToday and Reached return delegates that write the starting state,
 * because it has to be in place before the fixture starts the lobby; a tab tap then brings the
 * page into view before its buttons are used. Purchases and targets ask first, so the tests check
 * the message, answer it with Ok, advance the clock and only then compare balances. Packs and
 * targets are numbered from 0, achievements from 1.
 */
namespace Clipverse.Tests.Game;

/// <summary>The store page, the target list and the achievement wall, through taps.</summary>
[Collection("scene")]
public class LobbyStoreTests
{
    private const string Store = "Lobby/Pages/Content/Store/";
    private const string Targets = "Lobby/Pages/Content/Targets/";
    private const string TargetsDot = "Lobby/Tabs/TabTargets/Icon/RedDot";

    private static string Stamp(DateTime t) => NetTimeCount.ToText(t);

    /// <summary>Adverts watched today (an advert today keeps the daily check from resetting them).</summary>
    private static Action<Clipverse.Engine.Storage.Preferences> AdvertsToday(int count, params int[] collected) => p =>
    {
        p.SetString(AdsController.LastTimeKey, Stamp(LobbySceneFixture.Today.AddHours(-1)));
        p.SetInt(AdsController.AdCountKey, count);
        // A stored 0 marks a pack as collected, so a reader has to use another default to tell it
        // from a missing key.
        foreach (var pack in collected) p.SetInt(LobbyController.DailyTargetKey + pack, 0);
    };

    /// <summary>
    /// The packs are worked out when the page comes into view, so a test that watches an advert
    /// elsewhere has to come back through here to see its effect.
    /// </summary>
    private static void ToStore(LobbySceneFixture f)
    {
        f.Host.Tap("Lobby/Tabs/TabStore");
        f.Host.Advance(0.6f);
    }

    /// <summary>
    /// Open means that the button takes a tap, so a collected pack gives false just as a locked one
    /// does.
    /// </summary>
    private static bool[] OpenPacks(LobbySceneFixture f) =>
        Enumerable.Range(0, 6).Select(i => f.Host.CanTap(Store + $"Daily/Pack{i}/RewardButton")).ToArray();

    /// <summary>
    /// The second number counts the open packs from Pack0 on, without gaps: 14 adverts open Pack0
    /// to Pack2 and leave the other three locked, and 25 open all six.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(14, 3)]
    [InlineData(25, 6)]
    public void The_packs_open_with_the_adverts_of_the_day(int adverts, int open)
    {
        using var f = new LobbySceneFixture(prefs: AdvertsToday(adverts));
        ToStore(f);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < open).ToArray(), OpenPacks(f));
        for (int i = open; i < 6; i++) Assert.Equal(StringsController.GetUnlock(), f.Host.Text(Store + $"Daily/Pack{i}/LockMask/Tip/Text"));
        // The caption names the pack's own threshold: Pack1 needs 5 adverts, so it is still locked
        // in the case of 1 and open in the case of 14.
        Assert.Equal("观看5次广告可领取", f.Host.Text(Store + "Daily/Pack1/Caption"));
    }

    [Fact]
    public void More_adverts_than_the_counter_holds_show_a_full_counter()
    {
        // Five more than the counter's 25. Both the text and the slider have to stop at the top.
        using var f = new LobbySceneFixture(prefs: AdvertsToday(30));
        ToStore(f);
        Assert.Equal("观看次数:25/25", f.Host.Text(Store + "Daily/Count"));
        Assert.Equal(1f, f.Host.Node<Clipverse.Engine.Nodes.SliderNode>(Store + "Daily/Progress").Value);
    }

    [Fact]
    public void The_first_advert_of_a_day_opens_the_first_pack_when_the_store_comes_back_into_view()
    {
        using var f = new LobbySceneFixture();
        ToStore(f);
        Assert.All(OpenPacks(f), Assert.False);
        f.Host.Tap("Lobby/Tabs/TabHome");
        f.Host.TapWhenReady(LobbySceneFixture.Home + "Rewards/CharacterButton");
        f.Ok();
        // The ticket is the sign that the advert has ended, so the test waits for it, up to three
        // seconds, instead of guessing the length.
        f.Host.Until(() => f.Lobby.characterTicket == 1, 3, "the advert");
        f.Host.Advance(0.4f);
        ToStore(f);
        Assert.Equal(new[] { true, false, false, false, false, false }, OpenPacks(f));
        Assert.Equal("观看次数:1/25", f.Host.Text(Store + "Daily/Count"));

        f.Host.Tap(Store + "Daily/Pack0/RewardButton");
        f.Host.Advance(0.6f);
        Assert.Equal(10, f.Lobby.diamond);
        // The default of 1 tells a stored 0 from a missing key; with a default of 0 this would
        // pass even if nothing had been written.
        Assert.Equal(0, f.Prefs.GetInt(LobbyController.DailyTargetKey + 0, 1));
        Assert.Equal(StringsController.GetAlready(), f.Host.Text(Store + "Daily/Pack0/LockMask/Tip/Text"));
        Assert.False(f.Host.CanTap(Store + "Daily/Pack0/RewardButton"));
    }

    /// <summary>
    /// After the pack number come diamonds, talent tickets and character tickets. The 20 adverts
    /// used below are enough to open each of these four packs.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(3, 100, 0, 0)]
    [InlineData(4, 150, 0, 0)]
    public void The_packs_give_their_rewards(int pack, int diamonds, int talentTickets, int characterTickets)
    {
        using var f = new LobbySceneFixture(prefs: AdvertsToday(20));
        ToStore(f);
        f.Host.Tap(Store + $"Daily/Pack{pack}/RewardButton");
        f.Host.Advance(0.6f);
        Assert.Equal((diamonds, talentTickets, characterTickets), (f.Lobby.diamond, f.Lobby.talentTicket, f.Lobby.characterTicket));
        // A pack without diamonds gives one ticket, so its label is x1, while Pack3 shows x100.
        Assert.Equal("x" + Math.Max(diamonds, 1), f.Host.Text(Store + $"Daily/Pack{pack}/Count"));
    }

    /// <summary>
    /// 199 is one short: the shortage is reported after the confirmation and nothing is spent. 200
    /// is exactly enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(199, 199, 0)]
    [InlineData(200, 0, 1)]
    public void A_character_ticket_costs_two_hundred_diamonds(int diamonds, int left, int tickets)
    {
        using var f = new LobbySceneFixture(s => s.Set(GameSaveController.GameSaveKey, new GameSaveData { diamond = diamonds }));
        ToStore(f);
        f.Host.Tap(Store + "Shop/CharacterOffer/BuyButton");
        Assert.Equal(StringsController.GetCheckSureBuy(), f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        if (tickets == 0) Assert.Equal(StringsController.GetDiamoneNotEnough(), f.Message);
        Assert.Equal((left, tickets), (f.Lobby.diamond, f.Lobby.characterTicket));
    }

    [Fact]
    public void A_talent_ticket_raises_the_next_price()
    {
        // price table 100, 120, …: one ticket held and one card drawn put the price at 140
        using var f = new LobbySceneFixture(s => s.Set(GameSaveController.GameSaveKey,
            new GameSaveData { diamond = 300, talentTicket = 1, totalTalentCardCount = 1 }));
        ToStore(f);
        // The place in the price table is tickets held plus cards drawn: 1 + 1 = 2 picks the third
        // entry, 140.
        Assert.Equal("140", f.Host.Text(Store + "Shop/TalentOffer/BuyButton/Text"));
        f.Host.Tap(Store + "Shop/TalentOffer/BuyButton");
        f.Ok();
        f.Host.Advance(0.4f);
        // 300 − 140 leaves 160. The new ticket moves the sum from 2 to 3, which makes the next
        // price 160 as well.
        Assert.Equal((160, 2), (f.Lobby.diamond, f.Lobby.talentTicket));
        Assert.Equal("160", f.Host.Text(Store + "Shop/TalentOffer/BuyButton/Text"));
        // 160 left and a price of 160: one more, then nothing
        f.Host.Tap(Store + "Shop/TalentOffer/BuyButton");
        f.Ok();
        // The purchase above spends the last 160, and this tap waits until the button is free
        // again. With 0 diamonds left the confirmation ends in the shortage, and the tickets stay
        // at 3.
        f.Host.TapWhenReady(Store + "Shop/TalentOffer/BuyButton");
        f.Ok();
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetDiamoneNotEnough(), f.Message);
        Assert.Equal((0, 3), (f.Lobby.diamond, f.Lobby.talentTicket));
    }

    /// <summary>
    /// Returns the writing step and not the state, so that a caller can run it inside its own setup
    /// and add more records. Both arrays hold target indices, and a collected target has to be
    /// listed as reached too. The game save is written as a new record, replacing one stored
    /// earlier under that key.
    /// </summary>
    private static Action<Clipverse.Engine.Storage.KeyValueStore> Reached(int[] reached, int[] collected, bool newAchievement = false) => s =>
    {
        var t = new TargetSaveData();
        foreach (var i in reached) t.isTargetOk[i] = true;
        foreach (var i in collected) t.isTargetReceived[i] = true;
        s.Set(GameSaveController.TargetSaveKey, t);
        s.Set(GameSaveController.GameSaveKey, new GameSaveData { isGetNewAchievement = newAchievement });
    };

    [Fact]
    public void A_reached_target_waits_with_a_red_dot_until_it_is_collected()
    {
        // Target 0 is reached and already collected, target 4 only reached, so the dot hangs on
        // target 4 alone and goes out once that one is collected.
        using var f = new LobbySceneFixture(Reached(new[] { 0, 4 }, new[] { 0 }));
        Assert.True(f.Host.IsVisible(TargetsDot));
        f.Restart(TimeSpan.FromHours(3));
        Assert.True(f.Host.IsVisible(TargetsDot));

        f.Host.Tap("Lobby/Tabs/TabTargets");
        f.Host.Advance(0.6f);
        Assert.False(f.Host.CanTap(Targets + "Target1/ReceiveButton"));
        Assert.Equal(StringsController.GetUnlock(), f.Host.Text(Targets + "Target1/ReceiveButton/Text"));
        // a collected target's block lies over its button and takes the tap
        Assert.Contains("covered by", f.Host.WhyNotTappable(Targets + "Target0/ReceiveButton"));
        f.Host.Tap(Targets + "Target4/ReceiveButton");
        Assert.Equal(StringsController.GetReceiveConfirm(), f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetReceiveSuccess(), f.Message);
        // The success message is up but the ticket is not yet paid; it comes with the next Ok.
        Assert.Equal(0, f.Lobby.characterTicket);
        f.Ok();
        f.Host.Advance(0.6f);
        Assert.Equal(1, f.Lobby.characterTicket);
        Assert.True(f.Host.IsVisible(Targets + "Target4/ReceivedBlock"));
        Assert.False(f.Host.IsVisible(TargetsDot));

        // the collection is the account's: it holds after a save (a run started) and a later start
        GameSaveController.GetInstance().SaveGameSaveData();
        f.Restart(TimeSpan.FromHours(1));
        Assert.False(f.Host.IsVisible(TargetsDot));
        Assert.Equal(1, f.Lobby.characterTicket);
    }

    [Fact]
    public void A_target_pays_once_however_fast_the_player_taps_it_again()
    {
        using var f = new LobbySceneFixture(Reached(new[] { 7 }, Array.Empty<int>()));
        f.Host.Tap("Lobby/Tabs/TabTargets");
        f.Host.Advance(0.6f);
        const string button = Targets + "Target7/ReceiveButton";
        f.Host.Tap(button);
        Assert.Equal(0, f.ConfirmTappingMeanwhile(button));
        // The target is worth 500, so a second payment would show as 1000.
        Assert.Equal(500, f.Lobby.diamond);
    }

    [Fact]
    public void A_million_subscriptions_light_the_badge_and_the_wall_shows_what_was_won()
    {
        using var f = new LobbySceneFixture(s =>
        {
            // Runs first to write the target and account records; the achievement record that
            // follows has a key of its own.
            Reached(new[] { 0, 4 }, Array.Empty<int>(), newAchievement: true)(s);
            s.Set(GameSaveController.AchievementSaveKey, new AchievementSaveData { funny = true });
        });
        const string Wall = "Lobby/Achievement/Card/";
        Assert.True(f.Host.IsVisible(Targets + "AchievementButton/New"));
        // The count joins two records: the funny award comes from the achievement save, and the
        // two plaques come from the reached targets 0 and 4, although neither is collected. That
        // makes 1 + 2 = 3.
        Assert.Equal("已解锁 3/12", f.Host.Text(Targets + "AchievementButton/Count"));
        f.Host.Tap("Lobby/Tabs/TabTargets");
        f.Host.TapWhenReady(Targets + "AchievementButton");
        f.Host.Advance(0.4f);
        Assert.False(f.Host.IsVisible(Targets + "AchievementButton/New"));
        // Opening the wall clears the flag in the account as well as the badge on the button.
        Assert.False(GameSaveController.GetInstance().gameSaveData.isGetNewAchievement);
        // funny award, 10万 and 100万 plaques uncovered; the rest still covered
        var uncovered = Enumerable.Range(1, 12).Where(i => !f.Host.IsVisible(Wall + $"Achievement{i}/Lock")).ToArray();
        Assert.Equal(new[] { 4, 9, 10 }, uncovered);
        Assert.Equal("", f.Host.Text(Wall + "TitlePlate/Text"));
        f.Host.Tap(Wall + "Achievement10");
        f.Host.Advance(0.1f);
        var title = f.Host.Node<Clipverse.Engine.Nodes.TextNode>(Wall + "TitlePlate/Text");
        // The title is typed out letter by letter. Of its eight characters at least one and at
        // most six may be visible after 0.1 s.
        Assert.InRange(title.VisibleCharacters, 1, 6);
        f.Host.Advance(0.3f);
        Assert.Equal("达成100万关注", title.PlainText);
        // A negative count is accepted as fully shown, so a finished title may report either that
        // or at least its whole length.
        Assert.True(title.VisibleCharacters < 0 || title.VisibleCharacters >= title.PlainLength);
    }
}
