/*
 * Drives the lobby's side panels from a fixture with chosen preferences or save data and checks
 * the message shown, the stored preferences and the addresses recorded in Browsed. The link tests
 * open the panel with OpenLinks and then use Visit, which imitates time spent in another app by
 * pausing the scene, moving the fixture's clock and resuming. The account and leaderboard tests
 * paste or type a text and look at the answer it gets. An open message has to be answered with Ok
 * before the panel beneath it is used again.
 */
namespace Clipverse.Tests.Game;

/// <summary>The social links with their reward on coming back, the account panel and the leaderboard.</summary>
[Collection("scene")]
public class LobbyPanelTests
{
    private const string Links = "Lobby/LinkPrompt/Card/";
    private const string LinkDot = LobbySceneFixture.Home + "Rewards/LinkRewardButton/Icon/RedDot";

    /// <summary>Taps a platform, then the app spends <paramref name="seconds"/> in the background.</summary>
    private static void Visit(LobbySceneFixture f, string platform, double seconds)
    {
        // The order matters: the tap starts the visit, the clock moves between pause and resume,
        // and the return is when the time away is judged. The last 0.4 s let a message appear; it
        // is left open for the caller to answer.
        f.Host.Tap(Links + platform + "Button");
        f.Host.Host.Current!.OnPause();
        f.LocalTime += TimeSpan.FromSeconds(seconds);
        f.Host.Host.Current!.OnResume();
        f.Host.Advance(0.4f);
    }

    private static void OpenLinks(LobbySceneFixture f)
    {
        f.Host.Tap(LobbySceneFixture.Home + "Rewards/LinkRewardButton");
        f.Host.Advance(0.4f);
    }

    [Fact]
    public void Only_five_seconds_away_on_a_platform_not_yet_paid_earns_its_diamonds()
    {
        using var f = new LobbySceneFixture(prefs: p => p.SetString(HostSettings.WeiboUrlPreference, "https://weibo.example/maker"));
        OpenLinks(f);
        // Three seconds are too few: no message comes and no status is stored, so QQ can still be
        // earned further down.
        Visit(f, "QQ", 3);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        Assert.Equal(0, f.Prefs.GetInt(LobbyController.LinkStatusKey));

        Visit(f, "Weibo", 10);
        Assert.Equal(StringsController.Get100Diamonds(), f.Message);
        // The status holds one bit for each paid platform and is written as soon as the message
        // shows, while the diamonds arrive only after Ok.
        Assert.Equal(LinkController.Weibo, f.Prefs.GetInt(LobbyController.LinkStatusKey));
        Assert.Equal(0, f.Lobby.diamond);
        f.Ok();
        f.Host.Advance(0.6f);
        Assert.Equal(100, f.Lobby.diamond);
        Assert.False(f.Host.IsVisible(Links + "WeiboButton/Reward"));
        Assert.True(f.Host.IsVisible(Links + "QQButton/Reward"));
        // Addresses are kept in the order of the taps, and the short visit counts too. QQ has no
        // preference set here and falls back to the default, while Weibo uses the one given above.
        Assert.Equal(new[] { HostSettings.DefaultQQGroupUrl, "https://weibo.example/maker" }, f.Browsed);

        // Weibo again pays nothing; QQ pays once the player stays away long enough
        Visit(f, "Weibo", 60);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        // Exactly five seconds are enough, so the limit is inclusive.
        Visit(f, "QQ", 5);
        Assert.Equal(StringsController.Get100Diamonds(), f.Message);
        Assert.Equal(LinkController.Weibo | LinkController.QQ, f.Prefs.GetInt(LobbyController.LinkStatusKey));
    }

    [Fact]
    public void With_every_platform_paid_the_red_dot_goes_when_the_panel_closes_and_stays_gone()
    {
        // Two bits are set before the start, which leaves WeChat as the last platform to pay.
        using var f = new LobbySceneFixture(prefs: p => p.SetInt(LobbyController.LinkStatusKey, LinkController.QQ | LinkController.Weibo));
        Assert.True(f.Host.IsVisible(LinkDot));
        OpenLinks(f);
        Visit(f, "WeChat", 8);
        f.Ok();
        f.Host.Advance(0.4f);
        Assert.True(f.Host.IsVisible(LinkDot));
        f.Host.Tap(Links + "CloseButton");
        f.Host.Advance(0.4f);
        Assert.False(f.Host.IsVisible(LinkDot));
        // The new start falls on a later day, so this also shows that the daily reset does not
        // bring the dot back.
        f.Restart(TimeSpan.FromDays(2));
        Assert.False(f.Host.IsVisible(LinkDot));
    }

    [Fact]
    public void Rate_us_opens_the_store_page_of_the_setting()
    {
        using var f = new LobbySceneFixture(prefs: p => p.SetString(HostSettings.StorePageUrlPreference, "https://store.example/clipverse"));
        f.Host.Tap(LobbySceneFixture.Home + "Rewards/ThumbButton");
        Assert.Equal(new[] { "https://store.example/clipverse" }, f.Browsed);
        // Besides opening the page, the tap is remembered in the preferences.
        Assert.Equal(1, f.Prefs.GetInt(GameController.ThumbPreference));
    }

    /// <summary>
    /// Works only for an account that is not logged in, since the panel hides NewBind from a
    /// logged-in one. It ends with the id prompt open and ready for a text.
    /// </summary>
    private static void UidPrompt(LobbySceneFixture f)
    {
        f.Host.Tap(LobbySceneFixture.Home + "Rewards/AccountButton");
        f.Host.TapWhenReady("Lobby/Account/Card/NewBind/UidButton");
        f.Host.Advance(0.4f);
    }

    /// <summary>
    /// 35 and 37 bracket the accepted length. The row of 36 spaces shows that the right length
    /// alone does not pass, and only the last row gets as far as the login question.
    /// </summary>
    [Theory]
    [InlineData(36, ' ', LoginController.BlankText)]
    [InlineData(35, 'a', LoginController.UidLengthText)]
    [InlineData(37, 'b', LoginController.UidLengthText)]
    [InlineData(36, 'c', LoginController.LoginConfirmText)]
    public void A_player_id_has_exactly_thirty_six_characters(int length, char fill, string answer)
    {
        using var f = new LobbySceneFixture();
        UidPrompt(f);
        // pasted, as players bring an id over from elsewhere
        f.Host.Platform.Clipboard.SetText(new string(fill, length));
        f.Host.Tap("Lobby/InputUid/Card/PasteButton");
        f.Host.Tap("Lobby/InputUid/Card/OkButton");
        f.Host.Advance(0.4f);
        Assert.Equal(answer, f.Message);
        // A refused text does not reach Uid; an accepted one is already there while the question
        // is still open.
        Assert.Equal(answer == LoginController.LoginConfirmText ? new string(fill, length) : "", LoginController.GetInstance().Uid);
    }

    [Fact]
    public void A_blank_email_is_refused_and_a_bound_account_copies_its_id()
    {
        const string id = "a1b2c3d4-e5f6-4711-8899-aabbccddeeff";
        using var f = new LobbySceneFixture(s => s.Set(GameSaveController.GameSaveKey, new GameSaveData { isLogged = true, playerId = id }));
        f.Host.Tap(LobbySceneFixture.Home + "Rewards/AccountButton");
        f.Host.Advance(0.4f);
        Assert.False(f.Host.IsVisible("Lobby/Account/Card/NewBind"));
        Assert.Equal(id, f.Host.Text("Lobby/Account/Card/Binded/Id/Text"));
        f.Host.Tap("Lobby/Account/Card/Binded/CopyButton");
        Assert.Equal(id, f.Host.Platform.Clipboard.GetText());

        // This prompt is opened through the controller instead of a button; the input and the OK
        // below are real taps again.
        LoginController.GetInstance().OpenInputEmailPrompt();
        f.Host.TapWhenReady("Lobby/InputEmail/Card/EmailInput");
        // Three spaces, so blank has to cover whitespace and not only a missing text.
        f.Host.Host.Input.TextInput("   ");
        f.Host.Tap("Lobby/InputEmail/Card/OkButton");
        Assert.Equal(LoginController.BlankText, f.Message);
    }

    [Fact]
    public void The_leaderboard_asks_for_an_id_first_and_sends_nothing()
    {
        using var f = new LobbySceneFixture();
        f.Host.Tap(LobbySceneFixture.Home + "Rewards/LeaderBoardButton");
        Assert.Equal(LeaderBoardController.NeedIdText, f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        Assert.True(f.Host.IsVisible("Lobby/LeaderBoardEditId"));
        // Nothing has been typed yet. The refusal leaves the prompt open, which the second attempt
        // below relies on.
        f.Host.Tap("Lobby/LeaderBoardEditId/Card/OkButton");
        Assert.Equal(LoginController.BlankText, f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        // The tap gives the input the focus, so that the typed text goes to it.
        f.Host.Tap("Lobby/LeaderBoardEditId/Card/IdInput");
        f.Host.Host.Input.TextInput("UP主小糖");
        f.Host.Tap("Lobby/LeaderBoardEditId/Card/OkButton");
        Assert.Equal(LeaderBoardController.SeasonClosedText, f.Message);
        f.Ok();
        f.Host.Advance(0.4f);
        // An accepted id still ends at the closed season: the edit prompt goes away and no board
        // opens in its place.
        Assert.False(f.Host.IsVisible("Lobby/LeaderBoardEditId"));
        Assert.False(f.Host.IsVisible("Lobby/LeaderBoard"));
        Assert.Empty(f.Browsed);
    }
}
