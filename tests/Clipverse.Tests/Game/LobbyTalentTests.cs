/*
 * Starts the lobby with chosen tickets, drawn cards and talent levels, then checks what the talent
 * page shows and what a draw changes. Account writes the save, ToTalents brings the page into view
 * and Draw plays one draw to its end, in that order. Where the result matters, a scripted random
 * number fixes the position drawn, and the tests read the outcome from LastDrawn, TalentController
 * and the account totals. Talents are numbered 1 to 11 and stop at level 5, so 55 cards complete
 * the collection.
 */
namespace Clipverse.Tests.Game;

/// <summary>The talent page: the new account, card details, and the draw through its animation.</summary>
[Collection("scene")]
public class LobbyTalentTests
{
    private const string Page = "Lobby/Pages/Content/Talents/";
    private const string Details = "Lobby/TalentCardData/Card/";

    /// <summary>The save record's level fields by talent number − 1.</summary>
    private static readonly string[] LevelFields =
    {
        "muchFansLevel", "hypeLevel", "horrorKingLevel", "sexKingLevel", "analysisKingLevel", "funnyKingLevel",
        "crazyKingLevel", "cuteKingLevel", "industryMoneyLevel", "extremeHealthKingLevel", "businessLevel",
    };

    /// <summary>An account with the given talent levels (talent number → level), tickets and cards drawn.</summary>
    private static LobbySceneFixture Account(int tickets, int cards, params (int Talent, int Level)[] levels) => new(s =>
    {
        // The card total is not derived from the levels, so the caller has to pass one that fits
        // them: levels 5, 5 and 2 go with 12 cards.
        var account = new GameSaveData { isNeedTeaching = false, talentTicket = tickets, totalTalentCardCount = cards };
        // The fields are set by reflection through the name table, with talent 1 at entry 0. A
        // field renamed in the save record is not caught by the compiler and fails here with a
        // null reference.
        foreach (var (talent, level) in levels)
            typeof(TalentSaveData).GetField(LevelFields[talent - 1])!.SetValue(account.talentSaveData, level);
        s.Set(GameSaveController.GameSaveKey, account);
    });

    private static void ToTalents(LobbySceneFixture f)
    {
        f.Host.Tap("Lobby/Tabs/TabTalents");
        f.Host.Advance(0.5f);
    }

    /// <summary>Draw button, confirm, and the whole animation to its end.</summary>
    private static void Draw(LobbySceneFixture f)
    {
        f.Host.Tap(Page + "DrawButton");
        // This question comes only with a ticket in hand and a talent still below five; otherwise
        // another message answers the tap.
        Assert.Equal(StringsController.GetGachaTalentCard(), f.Message);
        f.Ok();
        // The start is awaited first: right after Ok the draw may not be running yet, and waiting
        // only for the end could then succeed at once.
        f.Host.Until(() => LobbyTalentController.GetInstance().IsDrawing, 2, "the draw");
        f.Host.Until(() => !LobbyTalentController.GetInstance().IsDrawing, 10, "the end of the draw");
        f.Host.Advance(0.1f);
    }

    [Fact]
    public void A_new_account_has_every_talent_locked_and_an_empty_bar()
    {
        using var f = new LobbySceneFixture();
        ToTalents(f);
        var talents = TalentController.GetInstance();
        Assert.Equal(0, talents.GetMuchFans());
        // The neutral values differ: this one is a factor, so 1 means no gain, while GetMuchFans
        // starts from 0.
        Assert.Equal(1f, talents.GetindustryMoneyValue());
        for (int n = 1; n <= 11; n++) Assert.True(f.Host.IsVisible(Page + $"Talent{n}/Lock"), "talent " + n);
        Assert.Equal(0f, f.Host.Node<Clipverse.Engine.Nodes.ImageNode>(Page + "Bonus/Track/Fill").FillAmount);
        Assert.Equal("+" + talents.talentDataSetting.totalTalentsValues[0] + "%", f.Host.Text(Page + "Bonus/Text"));
        // a locked card has no details yet
        f.Host.Tap(Page + "Talent1");
        Assert.Equal(StringsController.GetTalentCardLock(), f.Message);
    }

    [Fact]
    public void The_last_talent_below_five_is_always_drawn_then_the_collection_is_complete()
    {
        // ten talents full, 商业大亨 at 3: 53 cards drawn, two to go
        var levels = Enumerable.Range(1, 10).Select(n => (n, 5)).Append((11, 3)).ToArray();
        using var f = Account(3, 53, levels);
        ToTalents(f);
        var talents = TalentController.GetInstance();
        // With a single candidate left no random number needs scripting. Each round adds one
        // level, 3 to 5, and takes one of the three tickets.
        for (int draw = 0; draw < 2; draw++)
        {
            Draw(f);
            Assert.Equal(11, LobbyTalentController.GetInstance().LastDrawn);
        }
        Assert.Equal(5, talents.GetTalentLevel(11));
        Assert.Equal(55, f.Lobby.totalTalentCardCount);
        Assert.Equal(1, f.Lobby.talentTicket);
        // the 55th card fills the bar
        Assert.Equal(1f, f.Host.Node<Clipverse.Engine.Nodes.ImageNode>(Page + "Bonus/Track/Fill").FillAmount);
        Assert.Equal("Lv.5", f.Host.Text(Page + "Talent11/Level/Text"));
        // A ticket is still held, so the refusal comes from the full collection, and the ticket is
        // not spent.
        f.Host.Tap(Page + "DrawButton");
        Assert.Equal(StringsController.GetTalentCardFull(), f.Message);
        Assert.Equal(1, f.Lobby.talentTicket);
    }

    /// <summary>
    /// Nine talents remain, so positions run from 0 to 8 and the cases take the first, the middle
    /// and the last: position 4 is talent 3 + 4 = 7.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 7)]
    [InlineData(8, 11)]
    public void A_draw_picks_uniformly_among_the_talents_below_five(int position, int talent)
    {
        // talents 1 and 2 are full: the list holds 3..11, and the draw's position in it names the talent
        using var f = Account(1, 12, (1, 5), (2, 5), (3, 2));
        ToTalents(f);
        Assert.Equal(Enumerable.Range(3, 9), LobbyTalentController.GetInstance().TalentUnlockStates);
        // Read before the draw because the starting levels differ: talent 3 begins at 2, talents 7
        // and 11 at 0.
        int before = TalentController.GetInstance().GetTalentLevel(talent);
        f.Host.Random.Script(position);
        Draw(f);
        Assert.Equal(talent, LobbyTalentController.GetInstance().LastDrawn);
        Assert.Equal(before + 1, TalentController.GetInstance().GetTalentLevel(talent));
        Assert.Equal(13, f.Lobby.totalTalentCardCount);
        Assert.False(f.Host.IsVisible(Page + $"Talent{talent}/Lock"));
    }

    [Fact]
    public void The_draw_reveals_the_card_after_five_seconds_with_the_music_down_and_the_button_off()
    {
        using var f = Account(1, 0);
        ToTalents(f);
        // Nothing is full yet, so the list holds all eleven talents and position 0 is talent 1,
        // which goes from locked to L1.
        f.Host.Random.Script(0);
        // Tapped by hand, because Draw would run to the end and leave no chance to look at the
        // middle.
        f.Host.Tap(Page + "DrawButton");
        f.Ok();
        f.Host.Advance(1f);
        Assert.Contains("General/DrawCardMusic", f.Audio.Played);
        Assert.Equal(MusicController.DuckedVolume, f.Audio.MusicVolume);
        Assert.False(f.Host.CanTap(Page + "DrawButton"));
        Assert.Equal(0, f.Host.Node<Clipverse.Engine.Nodes.TextNode>("Lobby/DrawCard/Name").VisibleCharacters);
        // 5.6 s have now passed since the confirmation: the card is revealed but still on screen.
        // Without a tap the draw ends by itself, which is what Draw waits for.
        f.Host.Advance(4.6f);
        Assert.Equal(StringsController.GetTalentName(1, 0), f.Host.Node<Clipverse.Engine.Nodes.TextNode>("Lobby/DrawCard/Name").PlainText);
        Assert.Equal("L1", f.Host.Text("Lobby/DrawCard/Level"));
        // once shown, a tap closes the draw and gives the page back
        f.Host.Tap("Lobby/DrawCard/Tap");
        f.Host.Advance(0.2f);
        Assert.False(f.Host.IsVisible("Lobby/DrawCard"));
        Assert.True(f.Host.CanTap(Page + "DrawButton"));
        Assert.Equal(MusicController.BgmVolume, f.Audio.MusicVolume);
    }

    [Fact]
    public void Without_a_ticket_the_draw_offers_the_store()
    {
        using var f = Account(0, 0);
        ToTalents(f);
        f.Host.Tap(Page + "DrawButton");
        Assert.Equal(StringsController.GetLackTalentCard(), f.Message);
        f.Ok();
        // Confirming the shortage leads to the store page, and no card is counted.
        f.Host.Advance(0.6f);
        Assert.Equal(LobbySwitchController.StorePage, LobbySwitchController.GetInstance().selectedIndex);
        Assert.Equal(0, f.Lobby.totalTalentCardCount);
    }

    /// <summary>
    /// Percentages are rounded up, so a float just over a whole number gains one: 1.2 as a float
    /// less 1 is about 0.20000005 and shows 21. A value that binary holds exactly, such as a half,
    /// stays at 50.
    /// </summary>
    [Theory]
    // 软广之王 at level 2 is the stored 1.2: a hair above, so it shows 21 %
    [InlineData(9, 2, "+21%")]
    [InlineData(9, 1, "+11%")]
    [InlineData(9, 5, "+50%")]
    [InlineData(11, 5, "+25%")]
    [InlineData(1, 3, "+19%")]
    public void The_card_details_show_the_value_of_the_current_level(int talent, int level, string value)
    {
        // The level doubles as the number of cards drawn, since one talent at that level took that
        // many draws.
        using var f = Account(0, level, (talent, level));
        ToTalents(f);
        f.Host.Tap(Page + "Talent" + talent);
        f.Host.Advance(0.4f);
        Assert.Equal(value, f.Host.Text(Details + "Value/Text"));
        Assert.Equal("Lv." + level, f.Host.Text(Details + "Level/Text"));
        Assert.Equal(StringsController.GetTalentContent(talent), f.Host.Text(Details + "Content"));
    }
}
