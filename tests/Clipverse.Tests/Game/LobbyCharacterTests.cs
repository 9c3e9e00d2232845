/*
 * Checks the character screen against accounts built for each test: Account writes the save data,
 * Open brings up one character's card, and the test then taps its buttons and reads the screen
 * texts, CharacterController and the ticket count. Rows are positions in
 * CharacterTable.selectTable, and the same number names the card in the list and the Content node
 * in the prompt. The controllers are reached through static GetInstance calls, so they are read
 * while the test's own fixture is alive. The class sits in the "scene" collection, whose classes
 * xUnit does not run in parallel with each other.
 */
namespace Clipverse.Tests.Game;

/// <summary>The character screen, driven through taps: what it shows, unlocking and upgrading.</summary>
[Collection("scene")]
public class LobbyCharacterTests
{
    private const string Screen = "Lobby/CharacterPrompt/Card/";
    private const string Cancel = "Prompts/Confirm/Card/Normal/CancelButton";

    /// <summary>
    /// The save is keyed by sex and id, so each row is translated through selectTable and the tests
    /// can speak of rows only. A row left out stays at level 0, which the screen shows as locked.
    /// </summary>
    private static LobbySceneFixture Account(int tickets, params (int Row, int Level)[] levels) => new(s =>
    {
        var characters = new CharactersSaveData();
        foreach (var (row, level) in levels)
        {
            var (sex, id) = CharacterTable.selectTable[row];
            characters.SetCharacterLevel(sex, id, level);
        }
        s.Set(GameSaveController.CharactersSaveKey, characters);
        s.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, characterTicket = tickets });
    });

    /// <summary>
    /// The tab comes first because the card lies on that page. The second at the end outlasts the
    /// 0.85 s the bars need, so texts and fill amounts read afterwards are final.
    /// </summary>
    private static void Open(LobbySceneFixture f, int row)
    {
        f.Host.Tap("Lobby/Tabs/TabCharacters");
        f.Host.TapWhenReady("Lobby/Pages/Content/Characters/Card" + row);
        // the bars wait 0.35 s, then fill over 0.5 s
        f.Host.Advance(1f);
    }

    /// <summary>
    /// The texts come in node order starting from Ability1, so index 2 belongs to Ability3.
    /// </summary>
    private static string[] Bars(LobbySceneFixture f) =>
        Enumerable.Range(1, 6).Select(i => f.Host.Text(Screen + $"Abilities/Ability{i}/Value")).ToArray();

    private static int Level(int row) => CharacterController.GetInstance().GetLevel(row);

    [Fact]
    public void A_locked_character_shows_its_lock_the_unlock_and_six_empty_bars()
    {
        using var f = Account(0);
        Open(f, 4);
        Assert.True(f.Host.IsVisible(Screen + "Lock"));
        Assert.True(f.Host.IsVisible("Lobby/CharacterPrompt/Card/Content4/Shade"));
        // The unlock can be tapped even with no tickets, since the shortage is reported only after
        // the confirmation.
        Assert.True(f.Host.CanTap(Screen + "BuyButton"));
        Assert.False(f.Host.IsVisible(Screen + "UpgradeButton"));
        Assert.All(Bars(f), t => Assert.Equal("+0%", t));
        Assert.Equal("Lv. 0", f.Host.Text(Screen + "Level/Text"));
    }

    [Theory]
    // the all-round character shows half its second value, cut, on every bar: 15 → 7
    [InlineData(0, 1, 15, "+7%,+7%,+7%,+7%,+7%,+7%")]
    // 大熊 (male 2): funny first (level 3 of buffer1: 18), knowledge second (buffer2: 12)
    [InlineData(2, 3, 0, "+0%,+12%,+18%,+0%,+0%,+0%")]
    public void The_bars_show_the_character_bonuses_at_its_level(int row, int level, int secondValues, string bars)
    {
        using var f = Account(0, (row, level));
        // Zero leaves the shipped table alone. Otherwise each of the five levels gets the same
        // second value, and the swap has to come before Open, which fills the bars from it.
        if (secondValues > 0)
        {
            var data = DataController.GetInstance();
            data.characterDataSetting = data.characterDataSetting with { buffer2Values = Enumerable.Repeat(secondValues, 5).ToArray() };
        }
        Open(f, row);
        Assert.Equal(bars.Split(','), Bars(f));
        // A track is full at 30 %, so the fill is the shown number over 30: 18 gives 0.6 and 7
        // gives about 0.233.
        Assert.Equal(int.Parse(bars.Split(',')[2].Trim('+', '%')) / 30f,
            f.Host.Node<Clipverse.Engine.Nodes.ImageNode>(Screen + "Abilities/Ability3/Track/Fill").FillAmount, 3);
    }

    [Fact]
    public void Level_five_is_full_and_cannot_be_raised()
    {
        // Tickets are in hand, so it is the level alone that closes the button.
        using var f = Account(5, (3, 5));
        Open(f, 3);
        Assert.True(f.Host.IsVisible(Screen + "UpgradeButton/Full"));
        Assert.False(f.Host.IsVisible(Screen + "UpgradeButton/Price"));
        Assert.False(f.Host.CanTap(Screen + "UpgradeButton"));
    }

    /// <summary>
    /// One ticket is one short and leaves both level and ticket as they were; two pay the price
    /// exactly and leave none.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(2, 5, 0)]
    public void Level_four_needs_two_tickets(int tickets, int levelAfter, int ticketsAfter)
    {
        using var f = Account(tickets, (5, 4));
        Open(f, 5);
        Assert.Equal("x2", f.Host.Text(Screen + "UpgradeButton/Price/Text"));
        f.Host.Tap(Screen + "UpgradeButton");
        Assert.Equal(StringsController.GetUpdateConfirm(), f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        if (levelAfter == 4)
        {
            // short of tickets: the offer of the store, which confirming opens
            Assert.Equal(StringsController.GetLackCharacterTicket(), f.Message);
            f.Ok();
            f.Host.Advance(0.8f);
            Assert.Equal(LobbySwitchController.StorePage, LobbySwitchController.GetInstance().selectedIndex);
        }
        // Both cases meet here: the prompt is closed after the upgrade and also after the move to
        // the store.
        Assert.Equal(levelAfter, Level(5));
        Assert.Equal(ticketsAfter, f.Lobby.characterTicket);
        Assert.False(f.Host.IsVisible("Lobby/CharacterPrompt"));
        Assert.Equal("Lv. " + levelAfter, f.Host.Text("Lobby/Pages/Content/Characters/Card5/Level/Text"));
    }

    [Fact]
    public void Cancelling_the_lack_of_tickets_changes_nothing()
    {
        using var f = Account(0, (2, 2));
        Open(f, 2);
        f.Host.Tap(Screen + "UpgradeButton");
        f.Ok();
        // Ok has answered the question about the upgrade; this cancels the offer of the store that
        // follows it.
        f.Host.TapWhenReady(Cancel);
        f.Host.Advance(0.5f);
        Assert.Equal(2, Level(2));
        Assert.True(f.Host.IsVisible("Lobby/CharacterPrompt"));
        // 1 is the index of the characters page that Open selected, so no move to the store took
        // place.
        Assert.Equal(1, LobbySwitchController.GetInstance().selectedIndex);
    }

    [Fact]
    public void Unlocking_takes_ten_tickets_once_the_success_is_acknowledged()
    {
        using var f = Account(12);
        Open(f, 7);
        f.Host.Tap(Screen + "BuyButton");
        Assert.Equal(StringsController.GetCheckSureBuy(), f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetBuyOk(), f.Message);
        // The purchase is still pending while the success message stands. Level and tickets change
        // together after the next Ok: 0 to 1, and 12 − 10 = 2.
        Assert.Equal(0, Level(7));
        Assert.Equal(12, f.Lobby.characterTicket);
        f.Ok();
        f.Host.Advance(0.8f);
        Assert.Equal(1, Level(7));
        Assert.Equal(2, f.Lobby.characterTicket);
        Assert.False(f.Host.IsVisible("Lobby/Pages/Content/Characters/Card7/Lock"));
        Assert.False(f.Host.IsVisible("Lobby/CharacterPrompt"));
        // the new character can be chosen for a run, and its screen now offers the upgrade
        Open(f, 7);
        Assert.True(f.Host.CanTap(Screen + "UpgradeButton"));
        Assert.False(f.Host.IsVisible(Screen + "Lock"));
    }

    [Fact]
    public void An_unlock_is_paid_once_however_fast_the_player_taps_it_again()
    {
        // 25 tickets would cover two unlocks, so a double payment would leave 5 instead of 15.
        using var f = Account(25);
        Open(f, 6);
        f.Host.Tap(Screen + "BuyButton");
        Assert.Equal(0, f.ConfirmTappingMeanwhile(Screen + "BuyButton"));
        Assert.Equal(1, Level(6));
        Assert.Equal(15, f.Lobby.characterTicket);
    }

    [Fact]
    public void Nine_tickets_do_not_unlock()
    {
        using var f = Account(9);
        Open(f, 8);
        f.Host.Tap(Screen + "BuyButton");
        f.Ok();
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetLackCharacterTicket(), f.Message);
        Assert.Equal(0, Level(8));
        Assert.Equal(9, f.Lobby.characterTicket);
    }

    [Fact]
    public void Closing_puts_the_figure_and_its_glitter_away()
    {
        using var f = Account(0, (8, 2));
        Open(f, 8);
        var ui = CharacterController.GetInstance().characterPromptUi;
        // The particles are not indexed by row: row 8 has its glitter at index 6.
        Assert.True(ui.characterParticles[6].IsPlaying);
        Assert.NotNull(ui.selectedCharacter);
        f.Host.Tap(Screen + "CloseButton");
        f.Host.Advance(0.5f);
        Assert.False(ui.characterParticles[6].IsPlaying);
        Assert.Null(ui.selectedCharacter);
        Assert.False(f.Host.Node(Screen + "Content8").Active);
        // Checked apart from Active, because hiding Content8 alone would still leave the figure in
        // the tree.
        Assert.Empty(f.Host.Node(Screen + "Content8/Stage").Children);
    }
}
