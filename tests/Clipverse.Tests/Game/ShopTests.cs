/*
 * Tests the shop from the player's side: buying homes, cars, theme books and editing upgrades, the
 * free upgrades paid for with an advert, and how tabs and rows are drawn. A test starts a resumed
 * run with chosen money and levels, opens a tab with OpenTab, taps a button and answers the
 * dialogs in the order they come up. The result is then read both from the player data and from
 * the nodes on screen. Expected prices come from the same table the game uses, so a change of
 * price does not break the tests.
 */
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;
using Clipverse.Tests.Host;
using static Clipverse.Tests.Game.ResumedRun;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class ShopTests
{
    /// <summary>
    /// The path prefixes end in a slash, so a node name or a row such as Car1/BuyButton is appended
    /// directly.
    /// </summary>
    private const string Home = "Shop/Home/";
    private const string Cars = "Shop/Car/Scroll/Content/";
    private const string Books = "Shop/Study/Scroll/Content/";
    private const string Editing = "Shop/CutVideo/";

    // prices as the table holds them, by target level (read before a scene exists)
    private static readonly ShopDataSetting Prices = Tables.Get<ShopDataSetting>();
    /// <summary>
    /// Takes the level being bought, not the one owned: going from home 1 to home 2 costs
    /// HomeCash(2), which is homeMoneys[1].
    /// </summary>
    private static int HomeCash(int level) => Prices.homeMoneys[level - 1];
    /// <summary>
    /// Cars are numbered from 1, and the price of car 1 sits at index 0. A car's number is also the
    /// outdoor level that buying it leads to.
    /// </summary>
    private static int CarCash(int car) => Prices.carMoneys[car - 1];
    private static int StudyCash(int level) => Prices.studyMoneys[level - 1];

    /// <summary>
    /// Needs the shop closed and the bottom bar in reach. Tab 0 is not tapped, because the shop is
    /// expected to open on it; the waits let the opening and the tab change finish before a test
    /// taps or measures anything.
    /// </summary>
    private static void OpenTab(MainSceneFixture f, int tab)
    {
        f.Host.Tap("UnderUI/Shop");
        f.Host.Advance(0.4f);
        if (tab > 0) f.Host.Tap($"Shop/Tabs/Tab{tab}/Button");
        f.Host.Advance(0.3f);
    }

    // one purchase of each store: its tab, its button, its price and the level it raises
    private static (int Tab, string Button, int Price, Func<PlayerData, int> Level) Store(int store) => store switch
    {
        0 => (0, Home + "BuyButton", HomeCash(2), p => p.furnitureShopLevel),
        1 => (1, Cars + "Car1/BuyButton", CarCash(1), p => p.outdoorLevel),
        // theme 4 is the horror theme, whose level field comes after the funny one's
        2 => (2, Books + "Theme4/BuyButton", StudyCash(2), p => p.horrorThemeLevel),
        _ => (3, Editing + "NotMax/BuyButton", Prices.cutVideoMoneys[1], p => p.cutVideoLevel),
    };

    /// <summary>
    /// The second number is how much money is missing: 0 pays the exact price and must end at zero,
    /// 1 is the closest case that has to be refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void A_purchase_takes_the_exact_price_on_confirming_and_raises_the_level_on_OK(int store, int shortBy)
    {
        var (tab, button, cost, level) = Store(store);
        // Starting with exactly the price less the shortage makes the final balance tell the whole
        // story: 0 after a purchase, unchanged after a refusal.
        using var f = ResumedRun.Start(money: cost - shortBy);
        var p = f.Game.playerData;
        int before = level(p);
        OpenTab(f, tab);
        f.Host.Tap(button);
        // The refusal comes in place of the question whether to buy, so after one answer no dialog
        // may be left, and both money and level must be as before.
        if (shortBy > 0)
        {
            Answer(f, StringsController.GetMoneyNotEnough());
            f.Host.Advance(0.5f);
            Assert.Equal((cost - shortBy, before), (p.money, level(p)));
            Assert.False(f.Host.IsVisible("Prompts/Confirm"));
            return;
        }
        Answer(f, StringsController.GetCheckSureBuy());
        // The notice is awaited but not answered yet, which allows the state between payment and
        // upgrade to be checked.
        f.Host.Until(() => DialogShows(f, StringsController.GetBuyOk()), 5, "the success notice");
        // paid already, upgraded only once the notice is acknowledged
        Assert.Equal((0, before), (p.money, level(p)));
        Assert.Contains("General/ShopBought", f.Audio.Played);
        Answer(f, StringsController.GetBuyOk());
        Assert.Equal(before + 1, level(p));
        // the other theme levels stay where they were
        Assert.Equal(store == 2 ? 1 : 0, Enumerable.Range(1, 6).Count(t => f.Game.GetThemeLevel(t) == 2));
    }

    /// <summary>
    /// Guards against paying twice. The run has the price of car 1 plus 100, so a balance of
    /// exactly 100 and an outdoor level of 1 show that one purchase went through.
    /// </summary>
    [Fact]
    public void A_second_tap_between_the_dialogs_of_a_purchase_buys_nothing_more()
    {
        using var f = ResumedRun.Start(money: CarCash(1) + 100);
        OpenTab(f, 1);
        string buy = Cars + "Car1/BuyButton";
        f.Host.Tap(buy);
        Answer(f, StringsController.GetCheckSureBuy());
        // the choice has closed and the success notice is not up yet: the button is in reach
        f.Host.Until(() => f.Host.CanTap(buy), 1, "the moment between the two dialogs");
        // Tapped in the gap after the money question closes. The notice that follows belongs to
        // the first purchase, and a second later no further dialog may have appeared.
        f.Host.Tap(buy);
        Answer(f, StringsController.GetBuyOk());
        f.Host.Advance(1);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        Assert.Equal((100, 1), (f.Game.playerData.money, f.Game.playerData.outdoorLevel));
    }

    [Fact]
    public void A_new_home_opens_four_actions_and_builds_over_the_room()
    {
        using var f = ResumedRun.Start(money: 1_000_000, home: 2);
        var themes = ThemesController.GetInstance();
        // Counts the open ones among action ids 1 to 19: 7 at home 2, and 11 once home 3 is
        // bought.
        Assert.Equal(7, Enumerable.Range(1, 19).Count(themes.IsActionOpen));
        OpenTab(f, 0);
        Assert.Equal("2", f.Host.Text(Home + "Level"));
        Assert.Equal(Ui.Thousands(HomeCash(3)), f.Host.Text(Home + "Price/Text"));
        f.Host.Tap(Home + "BuyButton");
        Answer(f, StringsController.GetCheckSureBuy());
        Answer(f, StringsController.GetBuyOk());
        Assert.Equal(11, Enumerable.Range(1, 19).Count(themes.IsActionOpen));
        // The home sprites are indexed from 0, so home 3 is at index 2. They have changed as soon
        // as the notice is answered, before the builders' animation has run.
        Assert.Equal(Sprites.HomeRoomsMale[2], RoomUiController.GetInstance().room.Sprite);
        Assert.Equal(Sprites.HomeComputers[2], RoomUiController.GetInstance().computer.Sprite);
        Assert.Equal(Sprites.HomeDoorsOpen[2], RoomUiController.GetInstance().door.PressedSprite);
        // the builders work over the room, with their hammering, and leave
        Assert.True(f.Host.IsVisible("Room/HomeUpgrade"));
        f.Host.Advance(0.3f);
        Assert.False(f.Host.IsVisible("Shop"));
        Assert.Contains("General/HouseBuilding", f.Audio.Played);
        // The builders cover the room for this long; only afterwards is the bottom bar back, which
        // the next OpenTab needs.
        f.Host.Advance(ShopController.UpgradeSeconds);
        Assert.False(f.Host.IsVisible("Room/HomeUpgrade"));
        Assert.True(f.Host.IsVisible("UnderUI"));
        // the next home shows with its price
        OpenTab(f, 0);
        Assert.Equal("3", f.Host.Text(Home + "Level"));
        // The frame previews the home on offer, not the one owned: at home 3 it shows index 3, the
        // picture of home 4.
        Assert.Equal(Sprites.HomeRoomsMale[3], f.Host.Node<ImageNode>(Home + "Frame/Room/Shell").Sprite);
    }

    /// <summary>
    /// Home 5 is the top level and the only one drawn per character. The last case is sex 2 with id
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 4)]
    [InlineData(2, 2)]
    [InlineData(2, 5)]
    public void The_top_home_is_the_characters_own_and_the_ones_below_are_the_common_home_of_the_sex(int sex, int id)
    {
        using var f = ResumedRun.Start(money: HomeCash(5), home: 4, sex: sex, id: id);
        var room = RoomUiController.GetInstance();
        var common = sex == 1 ? Sprites.HomeRoomsMale : Sprites.HomeRoomsFemale;
        // The special rooms are one list with those of sex 1 first: id 4 of sex 1 is index 3,
        // while for sex 2 the ids 2 and 5 give index 5 and 8.
        var own = Sprites.HomeRoomsSpecial[sex == 1 ? id - 1 : 3 + id];
        Assert.Equal(common[3], room.room.Sprite);
        // the shop already shows the home it will become
        OpenTab(f, 0);
        Assert.Equal(own, f.Host.Node<ImageNode>(Home + "Frame/Room/Shell").Sprite);
        f.Host.Tap(Home + "BuyButton");
        Answer(f, StringsController.GetCheckSureBuy());
        Answer(f, StringsController.GetBuyOk());
        Assert.Equal(own, room.room.Sprite);
        Assert.Equal(19, Enumerable.Range(1, 19).Count(ThemesController.GetInstance().IsActionOpen));
        f.Host.Advance(ShopController.UpgradeSeconds + 0.5f);
        OpenTab(f, 0);
        Assert.Equal(ShopController.MaxLevelText, f.Host.Text(Home + "Level"));
        // At the top level the buy button may be either missing or hidden; both pass.
        Assert.False(f.Host.Exists(Home + "BuyButton") && f.Host.IsVisible(Home + "BuyButton"));
        Assert.False(f.Host.IsVisible(Home + "FreeButton"));
        Assert.True(f.Host.IsVisible(Home + "Owned"));
        var images = FurnitureImageFactory.GetInstance();
        // Owning the top home must not change the pictures of the lower levels, which stay the
        // common ones for this character too.
        for (int level = 1; level <= 4; level++) Assert.Equal(common[level - 1], images.GetRoomImage(sex, id, level));
    }

    /// <summary>
    /// The order of the child nodes is itself under test: the first eleven must be the opened
    /// actions in ActionOrder without a lock, and the rest must be locked. Item 7 is expected in a
    /// lower row than item 0, with Y growing upwards.
    /// </summary>
    [Fact]
    public void A_run_loaded_at_home_three_shows_its_eleven_actions_first_in_the_order_they_opened()
    {
        using var f = ResumedRun.Start(home: 3);
        OpenTab(f, 0);
        var items = f.Host.Node(Home + "Actions").Children;
        var expected = ActionOrder.Take(11).Select(a => "Action" + a).ToArray();
        Assert.Equal(expected, items.Take(11).Select(n => n.Name).ToArray());
        Assert.All(items.Take(11), n => Assert.False(n.Find("Lock")!.Active));
        Assert.All(items.Skip(11), n => Assert.True(n.Find("Lock")!.Active));
        // laid out in that order too: the first opened action sits top left
        Assert.True(items[0].Y > items[7].Y && items[0].X < items[1].X);
    }

    [Fact]
    public void A_theme_at_six_shows_its_full_bar_and_no_price_while_the_others_keep_their_own()
    {
        // Levels of themes 1 to 6 in order, so theme 3 is the one at the maximum of 6; the pairs
        // checked in the loop below repeat the other five.
        using var f = ResumedRun.Start(themes: new[] { 2, 1, 6, 3, 1, 5 });
        OpenTab(f, 2);
        string Row(int theme, string part) => Books + "Theme" + theme + "/" + part;
        Assert.True(f.Host.IsVisible(Row(3, "FullBar")));
        Assert.False(f.Host.IsVisible(Row(3, "LevelBar")));
        Assert.False(f.Host.IsVisible(Row(3, "BuyButton")));
        Assert.False(f.Host.IsVisible(Row(3, "Price")));
        Assert.True(f.Host.IsVisible(Row(3, "Owned")));
        Assert.Equal("100%", f.Host.Text(Row(3, "Bonus")));
        foreach (var (theme, level) in new[] { (1, 2), (2, 1), (4, 3), (5, 1), (6, 5) })
        {
            Assert.Equal("Lv" + level, f.Host.Text(Row(theme, "Level")));
            // The price shown is for the next level: theme 6 at level 5 shows StudyCash(6), the
            // last step before the full bar.
            Assert.Equal(Ui.Thousands(StudyCash(level + 1)), f.Host.Text(Row(theme, "Price/Text")));
            // The bar is filled by level out of six, so level 3 is 0.5; level 2 is a third, hence
            // the comparison to three decimals.
            Assert.Equal(level / 6f, f.Host.Node<SliderNode>(Row(theme, "LevelBar")).Value, 3);
            Assert.True(f.Host.IsVisible(Row(theme, "BuyButton")));
        }
    }

    /// <summary>
    /// The buffer is a multiplier, and the text shows only what it adds above 1: 1.45 reads as 45%,
    /// and 1.0, which adds nothing, as 0%.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "0%")]
    [InlineData(1.1f, "10%")]
    [InlineData(1.25f, "25%")]
    [InlineData(1.45f, "45%")]
    [InlineData(1.7f, "70%")]
    [InlineData(2.0f, "100%")]
    public void The_book_store_shows_a_bonus_as_a_whole_percentage(float buffer, string text) =>
        Assert.Equal(text, ShopController.BonusText(buffer));

    /// <summary>
    /// A tab's sign has three looks: open, visited and not yet visited. Tab 0 goes from open to
    /// visited when tab 2 is tapped, and its height goes back to 0 as the other one rises.
    /// </summary>
    [Fact]
    public void The_open_tab_steps_forward_and_the_others_go_back()
    {
        using var f = ResumedRun.Start();
        OpenTab(f, 0);
        var shop = ShopController.GetInstance();
        Assert.Equal(ShopController.TabRaise, f.Host.Node("Shop/Tabs/Tab0").Y);
        Assert.Equal(ShopController.LabelOpen, f.Host.Node("Shop/Tabs/Tab0/Button/Sign").Alpha);
        Assert.Equal(ShopController.LabelUnvisited, f.Host.Node("Shop/Tabs/Tab2/Button/Sign").Alpha);
        f.Host.Tap("Shop/Tabs/Tab2/Button");
        f.Host.Advance(0.3f);
        Assert.Equal(2, shop.Selected);
        Assert.Equal((0f, ShopController.TabRaise), (f.Host.Node("Shop/Tabs/Tab0").Y, f.Host.Node("Shop/Tabs/Tab2").Y));
        Assert.Equal(ShopController.LabelVisited, f.Host.Node("Shop/Tabs/Tab0/Button/Sign").Alpha);
        Assert.False(f.Host.IsVisible("Shop/Home"));
        Assert.True(f.Host.IsVisible("Shop/Study"));
        f.Host.Tap("Shop/CloseButton");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Shop"));
        // Closing lowers the tab that was open, so a raised tab does not carry over to the next
        // visit.
        Assert.Equal(0, f.Host.Node("Shop/Tabs/Tab2").Y);
        Assert.True(f.Host.IsVisible("UpperUI"));
    }

    [Fact]
    public void A_tab_tapped_while_the_street_fades_out_is_not_open_the_next_time()
    {
        using var f = ResumedRun.Start();
        OpenTab(f, 2);
        f.Host.Tap("Shop/CloseButton");
        // No time passes after the close tap, so this one lands while the shop is still fading
        // out. If it selected tab 3, the next opening would show the editing page or a raised tab.
        f.Host.Tap("Shop/Tabs/Tab3/Button");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Shop"));
        OpenTab(f, 0);
        Assert.True(f.Host.IsVisible("Shop/Home"));
        foreach (var page in new[] { "Car", "Study", "CutVideo" }) Assert.False(f.Host.IsVisible("Shop/" + page), page);
        Assert.All(new[] { 1, 2, 3 }, i => Assert.Equal(0, f.Host.Node($"Shop/Tabs/Tab{i}").Y));
    }

    /// <summary>
    /// Plays through three hosts on one platform, whose saves and preferences carry over: the first
    /// takes the free upgrade, the second reloads the run and ends it, the third begins a new one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_free_upgrade_is_there_once_a_run_also_after_a_reload_and_again_in_the_next_run(bool home)
    {
        var ads = new ScriptedAdHost();
        string free = home ? Home + "FreeButton" : Editing + "FreeButton";
        string term = home ? ShopController.HomeAdsTerm : ShopController.CutVideoAdsTerm;
        // The first host is closed by hand before the next one opens on its platform; the finally
        // block also releases the fixture when an earlier check fails.
        var f = ResumedRun.Start(ads: ads);
        try
        {
            OpenTab(f, home ? 0 : 3);
            f.Host.Tap(free);
            Answer(f, Localization.Get(term));
            Assert.Equal("ShowRewardAd", ads.Calls.Single());
            // The scripted advert answers "1" for a reward earned; the failure test below sends
            // "0". The upgrade comes some frames later, hence the wait.
            ads.Answer("1");
            var p = f.Game.playerData;
            f.Host.Until(() => (home ? p.furnitureShopLevel : p.cutVideoLevel) == 2, 5, "the free upgrade");
            Assert.Equal(0, p.money);
            // The used-up offer is remembered in the preferences under a key of its own for each
            // of the two stores, apart from the level in the save.
            Assert.Equal(1, f.Host.Platform.Preferences.GetInt(home ? ShopController.HomeFreeBuyKey : ShopController.CutVideoFreeBuyKey));
            f.Host.Advance(ShopController.UpgradeSeconds + 0.5f);
            // Must come before the host is disposed, as the restarted game is expected to load
            // level 2 from this save.
            GameSaveController.GetInstance().SaveRoundData();
            f.Host.Dispose();

            // the same run after a restart: no second free upgrade
            using (var again = new TestHost(f.Host.Platform))
            {
                again.Load(new MainScene());
                again.Advance(0.5f);
                Assert.Equal(2, home ? GameController.GetInstance().playerData.furnitureShopLevel : GameController.GetInstance().playerData.cutVideoLevel);
                // Only the store of the current case is checked: the home button when home is
                // true, the editing button in the next line otherwise.
                Assert.False(ShopController.GetInstance().homeUi.freeButton.Active && home);
                Assert.False(ShopController.GetInstance().cutVideoUi.freeButton.Active && !home);
                // the end of the run offers it again
                EndResultController.GetInstance().EndGame();
                var account = GameSaveController.GetInstance();
                // Marks the run as closed and stores it, so that the next load starts afresh; the
                // furniture level of 1 below confirms that it did.
                account.gameSaveData.isGameOpen = false;
                account.SaveGameSaveData();
            }
            using var next = new TestHost(f.Host.Platform);
            next.Load(new MainScene());
            next.Advance(0.5f);
            Assert.Equal(1, GameController.GetInstance().playerData.furnitureShopLevel);
            Assert.True(home ? ShopController.GetInstance().homeUi.freeButton.Active : ShopController.GetInstance().cutVideoUi.freeButton.Active);
        }
        finally { f.Dispose(); }
    }

    /// <summary>
    /// With the answer "0" the player gets the failure notice, the level stays at 1 and the offer
    /// is not used up.
    /// </summary>
    [Fact]
    public void A_failed_advert_upgrades_nothing_and_leaves_the_free_button()
    {
        var ads = new ScriptedAdHost();
        using var f = ResumedRun.Start(ads: ads);
        OpenTab(f, 3);
        f.Host.Tap(Editing + "FreeButton");
        Answer(f, Localization.Get(ShopController.CutVideoAdsTerm));
        ads.Answer("0");
        Answer(f, StringsController.GetAdsLoadingFail());
        Assert.Equal(1, f.Game.playerData.cutVideoLevel);
        Assert.True(f.Host.IsVisible(Editing + "FreeButton"));
    }

    /// <summary>
    /// The money covers cars 1 and 2 exactly, and they must be bought in that order, since car 2 is
    /// locked until car 1 is owned.
    /// </summary>
    [Fact]
    public void Each_car_opens_the_next_and_the_shooting_locations_it_reaches()
    {
        using var f = ResumedRun.Start(money: CarCash(1) + CarCash(2));
        var themes = ThemesController.GetInstance();
        OpenTab(f, 1);
        Assert.True(f.Host.IsVisible(Cars + "Car2/Lock"));
        Assert.False(f.Host.CanTap(Cars + "Car2/BuyButton"));
        foreach (int car in new[] { 1, 2 })
        {
            f.Host.Tap(Cars + $"Car{car}/BuyButton");
            Answer(f, StringsController.GetCheckSureBuy());
            Answer(f, StringsController.GetBuyOk());
            f.Host.Advance(0.4f);
            Assert.True(f.Host.IsVisible(Cars + $"Car{car}/Owned"));
            Assert.False(f.Host.IsVisible(Cars + $"Car{car}/BuyButton"));
        }
        Assert.Equal(2, f.Game.playerData.outdoorLevel);
        // Compares the open location ids themselves, not just their number: two cars must open 1
        // to 11 without a gap and nothing from 12 to 19.
        Assert.Equal(Enumerable.Range(1, 11), Enumerable.Range(1, 19).Where(themes.IsLocationOpen));
        Assert.False(f.Host.IsVisible(Cars + "Car3/Lock"));
        // The button can be tapped with no money left: only the lock keeps it out of reach, and a
        // lack of money is dealt with by a dialog after the tap.
        Assert.True(f.Host.CanTap(Cars + "Car3/BuyButton"));
        Assert.Equal(0, f.Game.playerData.money);
    }
}
