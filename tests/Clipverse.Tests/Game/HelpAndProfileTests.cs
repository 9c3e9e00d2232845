/*
 * Starts the game from a prepared round, using the builders of OfficeRun, and compares the screens
 * or the written save with that round. The help tests go through HelperController and the page
 * nodes, which are named by the number of their topic. The card test sets a few levels and reads
 * the labels back. The save test changes the staff, office and stories while the game runs, pauses
 * the scene to have it saved, and reads the file through a store of its own.
 */
using System.Text.Json;
using Clipverse.Engine;
using Clipverse.Engine.Storage;
using static Clipverse.Tests.Game.OfficeRun;

namespace Clipverse.Tests.Game;

/// <summary>The help pages, the creator's card, and the office's part of the saved run.</summary>
[Collection("scene")]
public class HelpAndProfileTests
{
    /// <summary>
    /// The open argument is the button that leads to the screen, or null for the room, where the
    /// game already is. All pages are looked at, so a second page left visible under the right one
    /// fails the test too.
    /// </summary>
    [Theory]
    [InlineData("Room/HelpButton", HelpTopic.Room, null)]
    [InlineData("Computer/HelpButton", HelpTopic.Computer, "Room/Computer")]
    [InlineData("VideoLibrary/HelpButton", HelpTopic.Library, "UnderUI/Videos")]
    [InlineData("WorkShop/HelpButton", HelpTopic.Office, OfficeButton)]
    [InlineData("Community/Header/HelpButton", HelpTopic.Community, "UnderUI/Community")]
    public void A_screens_help_button_shows_that_screens_page_only(string button, HelpTopic topic, string? open)
    {
        using var f = Start(Round());
        if (open != null)
        {
            f.Host.Tap(open);
            f.Host.Advance(1f);
        }
        f.Host.Tap(button);
        f.Host.Advance(0.4f);
        var helper = HelperController.GetInstance();
        Assert.True(helper.IsShowing);
        Assert.Equal((int)topic, helper.Id);
        foreach (var page in HelpPages.All)
            Assert.Equal(page.Topic == topic, f.Host.IsVisible($"Prompts/Helper/Card/Page{(int)page.Topic}"));
        Assert.Equal(HelpPages.Get(topic).Title, f.Host.Text($"Prompts/Helper/Card/Page{(int)topic}/Ribbon/Title"));
        f.Host.Tap("Prompts/Helper/Card/OkButton");
        f.Host.Advance(0.5f);
        Assert.False(helper.IsShowing);
        Assert.False(f.Host.IsVisible($"Prompts/Helper/Card/Page{(int)topic}"));
    }

    [Fact]
    public void Every_screen_has_a_page_and_no_help_text_is_said_twice()
    {
        // Compares in order: each topic has exactly one page, and the pages stand in ascending
        // order of topic number. A new topic needs its page at the matching place.
        Assert.Equal(Enum.GetValues<HelpTopic>().Select(t => (int)t), HelpPages.All.Select(p => (int)p.Topic));
        // Titles and tips go into one list, so a tip that repeats another page's title counts as a
        // duplicate as well.
        var lines = HelpPages.All.SelectMany(p => p.Tips.Append(p.Title)).ToList();
        Assert.All(HelpPages.All, p => Assert.InRange(p.Tips.Length, 3, 4));
        Assert.All(HelpPages.All, p => Assert.NotEmpty(p.Picture));
        Assert.Equal(lines.Count, lines.Distinct().Count());
        // the other screens' entries open their own pages
        using var f = Start(Round());
        // Sponsorship has the number 12, hence Page12.
        HelperController.GetInstance().OpenHelp(HelpTopic.Sponsorship);
        f.Host.Advance(0.4f);
        Assert.True(f.Host.IsVisible("Prompts/Helper/Card/Page12"));
    }

    [Fact]
    public void The_creators_card_shows_the_portrait_and_the_six_theme_levels()
    {
        // Levels left unset show as Lv1. The two that are set sit third (funny, 4) and sixth
        // (crazy, 6) on the card.
        var round = Round(officeType: 2);
        round.characterId = 3;
        round.funnyThemeLevel = 4;
        round.crazyThemeLevel = 6;
        round.agencyCompanyLevel = 2;
        using var f = Start(round);
        f.Host.Tap("UpperUI/Channel/ProfileButton");
        f.Host.Advance(0.4f);
        var info = PlayerInformationController.GetInstance();
        Assert.True(info.IsOpen);
        Assert.Equal(CharacterImageFactory.GetInstance().GetCharacterInformationImage(1, 3), info.characterImage.Sprite);
        Assert.Equal(CharacterTable.GetCharacterName(1, 3), f.Host.Text("Prompts/PlayerInformation/Card/CharacterName"));
        string[] expected = { "Lv1", "Lv1", "Lv4", "Lv1", "Lv1", "Lv6" };
        for (int t = 1; t <= 6; t++) Assert.Equal(expected[t - 1], f.Host.Text($"Prompts/PlayerInformation/Card/Themes/Theme{t}/Level"));
        // The bars count from 0, so index 5 is Theme6; level 6 fills it completely.
        Assert.Equal(1f, info.themeLevelBars[5].FillAmount);
        Assert.Equal("经纪公司：名声大噪", f.Host.Text("Prompts/PlayerInformation/Card/Office"));
        f.Host.Tap("Prompts/PlayerInformation/Card/CloseButton");
        f.Host.Advance(0.4f);
        Assert.False(info.IsOpen);
    }

    [Fact]
    public void The_save_carries_the_staff_their_multipliers_the_office_the_contract_and_the_stories_left()
    {
        // Two different employees, so that the save can show which of them is left, and three
        // stories, of which the middle one is taken out later.
        var staff = new[] { Staff(1, 2, 3, 2, 3), Staff(2, 0, 4, 5, 1, sex: 2) };
        var round = Round(officeType: 1);
        round.employees = staff;
        round.employeeData = DataOf(staff);
        round.eventIndexs = new List<int> { 2, 5, 9 };
        string? folder;
        using (var f = Start(round))
        {
            folder = Runtime.Platform.DataFolder;
            var employees = EmployeeController.GetInstance();
            Assert.Equal(2, employees.employees.Count);
            // Changes made after loading show that the save is built from the running controllers
            // and not copied from the round it started with. Removing index 0 leaves staff[1];
            // removing story 5 leaves 2 and 9.
            employees.RemoveEmployee(0);
            AgencyCompanyController.GetInstance().agencyCompanyData.level = 3;
            MainStoryController.GetInstance().eventIndexs.Remove(5);
            // Pausing the scene writes the save, so it has to come after the changes and before
            // the file is read.
            f.Host.Scene.OnPause();
            var store = new KeyValueStore(Path.Combine(folder, GameSaveController.SaveFileName));
            store.Load();
            var saved = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
            // Compared as JSON text, by content, since the loaded employees are other objects than
            // the ones built here. The multipliers must equal those of the remaining employee
            // alone, so removing someone has to take their share away too.
            Assert.Equal(JsonSerializer.Serialize(new[] { staff[1] }, KeyValueStore.Json), JsonSerializer.Serialize(saved.employees, KeyValueStore.Json));
            Assert.Equal(JsonSerializer.Serialize(DataOf(new[] { staff[1] }), KeyValueStore.Json), JsonSerializer.Serialize(saved.employeeData, KeyValueStore.Json));
            Assert.Equal(new List<int> { 2, 9 }, saved.eventIndexs);
            Assert.Equal(1, saved.officeType);
            Assert.Equal(3, saved.agencyCompanyLevel);
        }
    }
}
