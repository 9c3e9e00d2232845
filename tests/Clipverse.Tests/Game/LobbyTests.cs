/*
 * Drives the real lobby scene through taps on named paths and checks what the screen, the
 * preferences and the save file show afterwards. The fixture seeds the save file and preferences
 * first, then opens the scene and waits for the daily check, so a test starts with a lobby that is
 * ready. Time passes in two separate ways: the host advances frames, while the network clock moves
 * when a restart closes the lobby and opens it again over the same folder and preferences. State
 * is read through static controller instances, which belong to whichever scene is open.
 */
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// The real lobby scene on the manual clock, over a temporary data folder, with a network clock the
/// test sets and adverts that pay out at once. <see cref="Restart"/> opens the lobby again later,
/// keeping the save file and the device preferences, as a player coming back would.
/// </summary>
internal sealed class LobbySceneFixture : IDisposable
{
    /// <summary>
    /// Noon leaves room on both sides: the tests go back two hours or on by more than six and still
    /// land on the same calendar day.
    /// </summary>
    public static readonly DateTime Today = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// One clock serves each lobby the fixture opens, so the time a restart adds is kept by the
    /// next one.
    /// </summary>
    public readonly Clock NetClock = new() { Now = Today };
    public readonly Preferences Prefs = Preferences.InMemory();
    public readonly RecordingAudio Audio = new();
    /// <summary>
    /// The random part of the name keeps fixtures from reading one another's save files.
    /// </summary>
    public readonly string Folder;
    /// <summary>The device's own clock (time spent in the background), moved by the test.</summary>
    public DateTime LocalTime = Today;
    public readonly List<string> Browsed = new();
    /// <summary>
    /// Replaced whenever the lobby is opened, so a reference taken before a restart points at a
    /// disposed host.
    /// </summary>
    public TestHost Host { get; private set; } = null!;

    /// <summary>
    /// The callbacks write the state an earlier session would have left. They must run before the
    /// lobby opens, because the daily check has finished by the time the constructor returns.
    /// </summary>
    public LobbySceneFixture(Action<KeyValueStore>? stored = null, Action<Preferences>? prefs = null, DateTime? netNow = null)
    {
        if (netNow != null) NetClock.Now = netNow.Value;
        Folder = Path.Combine(Path.GetTempPath(), "clipverse-lobby-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        var store = new KeyValueStore(SavePath);
        stored?.Invoke(store);
        // Comes after the test's own records so that they are normalised too, and before the save
        // so that the file holds the result.
        SavedRun.Normalise(store);
        store.Save();
        prefs?.Invoke(Prefs);
        Open();
    }

    public string SavePath => Path.Combine(Folder, GameSaveController.SaveFileName);
    public LobbyController Lobby => LobbyController.GetInstance();

    /// <summary>
    /// Builds a fresh platform and host around the same folder, preferences, clock and audio; that
    /// sharing is what makes a second opening a return visit rather than a new installation.
    /// </summary>
    private void Open()
    {
        var platform = new Platform
        {
            DataFolder = Folder, Preferences = Prefs, NetTime = NetClock, Audio = Audio, Ads = new SimulatedAdHost(instant: true),
            Browser = new BrowserLog(Browsed), LocalNow = () => LocalTime,
        };
        Host = new TestHost(platform);
        GameBoot.RegisterScenes(Host.Host);
        // the language is process-wide; the game starts in Chinese
        Localization.SetLanguage(Localization.Chinese);
        Host.Load(new LobbyScene());
        // Rewards are settled by a check that finishes after loading. Without this wait a test
        // could read the buttons before they are decided.
        Host.Until(() => LobbyController.GetInstance().IsReady, 5, "the daily check");
    }

    /// <summary>Closes the lobby and opens it again <paramref name="later"/> by the network clock.</summary>
    public void Restart(TimeSpan later)
    {
        // The old scene is closed before the clock moves, so it never sees the later time; the new
        // one reads it from the start.
        Host.Dispose();
        NetClock.Now += later;
        Open();
    }

    /// <summary>
    /// Both prefixes end in a slash because element names are appended to them directly.
    /// </summary>
    public const string Home = "Lobby/Pages/Content/Home/";
    public const string Dialog = "Prompts/Confirm/Card/Normal/";

    public string Message => Host.Text(Dialog + "Message");

    /// <summary>Waits for the dialog and presses its OK button.</summary>
    public void Ok()
    {
        // A dialog may still be on its way in, so the button is waited for until it takes a tap,
        // for at most three seconds.
        Host.Until(() => Host.CanTap(Dialog + "OkButton"), 3, "the dialog");
        Host.Tap(Dialog + "OkButton");
    }

    /// <summary>
    /// Confirms the open choice and, while the dialog it leads to is still on its way, taps
    /// <paramref name="path"/> whenever it would take a tap — an eager player; then answers every
    /// dialog with OK until none is left. Returns how many extra taps went through.
    /// </summary>
    public int ConfirmTappingMeanwhile(string path)
    {
        Ok();
        int taps = 0;
        var confirm = ConfirmController.GetInstance();
        for (int frame = 0; frame < 60 && (confirm.WaitingCount > 0 || confirm.confirmPrompt.IsVisible); frame++)
        {
            if (Host.CanTap(path)) { Host.Tap(path); taps++; }
            else Host.Frame();
        }
        for (int dialogs = 0; dialogs < 6; dialogs++)
        {
            Host.Advance(0.4f);
            if (!Host.CanTap(Dialog + "OkButton")) break;
            Host.Tap(Dialog + "OkButton");
        }
        Host.Advance(0.6f);
        return taps;
    }

    /// <summary>Start button, confirm, wait for whichever screen opens.</summary>
    public void PressStart()
    {
        // Compares the question before answering it, so that a different dialog fails here and is
        // not confirmed by mistake. The last half second lets the next screen arrive.
        Host.Tap(Home + "StartButton");
        Host.Until(() => Host.IsVisible("Prompts/Confirm"), 2, "the start question");
        Assert.Equal(StringsController.GetStartGameConfirm(), Message);
        Ok();
        Host.Advance(0.5f);
    }

    public void Dispose()
    {
        // The scene has to be gone before the folder it keeps its data in is deleted.
        Host.Dispose();
        Directory.Delete(Folder, true);
    }

    public sealed class Clock : INetTime
    {
        public DateTime Now;
        /// <summary>
        /// The task is already complete and its value is never null, so these tests see neither a
        /// delay nor a failed fetch.
        /// </summary>
        public Task<DateTime?> FetchUtcAsync(CancellationToken cancel) => Task.FromResult<DateTime?>(Now);
    }
}

/// <summary>
/// xUnit runs the tests of one collection one after another. Scenes need that, since the
/// controllers are reached through static instances and the language is process-wide.
/// </summary>
[Collection("scene")]
public class LobbyTests
{
    private const string RewardButton = LobbySceneFixture.Home + "Rewards/RewardButton";
    private const string CharacterButton = LobbySceneFixture.Home + "Rewards/CharacterButton";
    private const string TalentButton = LobbySceneFixture.Home + "Rewards/TalentButton";

    /// <summary>
    /// Uses the game's own conversion, so seeded times have the text form the game writes and
    /// reads.
    /// </summary>
    private static string Stamp(DateTime t) => NetTimeCount.ToText(t);

    /// <summary>
    /// Two starting points must end alike: no preferences at all, and a set in which yesterday's
    /// rewards are used up. Each seeded value differs from the one expected later, for example 0
    /// claims left against 10, so a skipped reset shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_day_rearms_every_daily_reward_and_offers_the_free_diamonds(bool spentYesterday)
    {
        var yesterday = LobbySceneFixture.Today.AddDays(-1);
        using var f = new LobbySceneFixture(prefs: p =>
        {
            if (!spentYesterday) return; // a fresh installation has no preferences at all
            p.SetString(AdsController.LastTimeKey, Stamp(yesterday));
            p.SetString(LobbyController.TenMinTimeKey, Stamp(yesterday));
            p.SetInt(LobbyController.DayRewardCountKey, 0);
            p.SetInt(LobbyController.CharacterRewardKey, 1);
            p.SetInt(LobbyController.TalentRewardKey, 1);
            p.SetInt(AdsController.AdCountKey, 12);
            for (int i = 0; i < 6; i++) p.SetInt(LobbyController.DailyTargetKey + i, 0);
        });
        // A default of -1 tells a key that was never written from one that holds 0.
        Assert.Equal(10, f.Prefs.GetInt(LobbyController.DayRewardCountKey, -1));
        Assert.Equal(0, f.Prefs.GetInt(LobbyController.CharacterRewardKey));
        Assert.Equal(0, f.Prefs.GetInt(LobbyController.TalentRewardKey));
        Assert.Equal(0, f.Prefs.GetInt(AdsController.AdCountKey, -1));
        // all six store packs, the last one included
        for (int i = 0; i < 6; i++) Assert.Equal(1, f.Prefs.GetInt(LobbyController.DailyTargetKey + i, -1));
        Assert.True(f.Host.CanTap(RewardButton));
        Assert.True(f.Host.CanTap(CharacterButton));
        Assert.True(f.Host.CanTap(TalentButton));
    }

    /// <summary>
    /// The prices sit on halves to pin the rounding: 5 gives 0.5, which rounds to 0 and is lifted
    /// to 1; 15 gives 1.5 and so 2; 25 gives 2.5 and also 2; 35 gives 3.5 and so 4.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(15, 2)]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    public void The_free_diamonds_are_a_tenth_of_the_ticket_price_rounded_to_even_and_never_zero(int price, int amount)
    {
        using var f = new LobbySceneFixture(s => s.Set(GameSaveController.GameSaveKey, new GameSaveData { diamond = 100, isRewardOpen = true }));
        // With a single price in the table the amount is known in advance. It is swapped in after
        // the lobby has opened and before the tap that asks for the offer.
        DataController.GetInstance().diamondDataSetting = new DiamondDataSetting { values = new[] { price } };
        f.Host.Tap(RewardButton);
        f.Host.Advance(0.4f);
        Assert.Equal(StringsController.GetPlayAdConfirm() + amount + StringsController.GetDiamond() + LobbyController.FreeDiamondTail, f.Message);
        f.Ok();
        // Waits for any change in the balance and leaves the exact amount to the assertion below,
        // so a wrong reward fails with its number and not as a timeout.
        f.Host.Until(() => f.Lobby.diamond != 100, 3, "the reward");
        f.Host.Advance(0.6f);
        Assert.Equal(100 + amount, f.Lobby.diamond);
        Assert.Equal((100 + amount).ToString(), f.Host.Text("Lobby/Top/Diamond/Text"));
        Assert.False(f.Host.IsVisible(RewardButton));
        // The daily check of a fresh installation gave ten claims, and this one used the first.
        Assert.Equal(9, f.Lobby.dayRewardCount);
        Assert.False(GameSaveController.GetInstance().gameSaveData.isRewardOpen);
        // The clock has not moved since the lobby opened, so the claim carries exactly that time.
        // The ten-minute wait is counted from it.
        Assert.Equal(Stamp(LobbySceneFixture.Today), f.Prefs.GetString(LobbyController.TenMinTimeKey));
    }

    /// <summary>
    /// The times run 12:00 claim, 12:09:30 hidden, 12:10 back and claimed again, 18:10 hidden with
    /// none left, and 18:10 the next day back with ten.
    /// </summary>
    [Fact]
    public void The_free_diamonds_come_back_ten_minutes_after_a_claim_and_after_the_tenth_only_on_a_later_day()
    {
        // an advert was already watched today, with two claims left
        using var f = new LobbySceneFixture(prefs: p =>
        {
            // A stamp from 10:00 today keeps the daily check from resetting the count, so the 2
            // set below survives the opening.
            p.SetString(AdsController.LastTimeKey, Stamp(LobbySceneFixture.Today.AddHours(-2)));
            p.SetInt(LobbyController.DayRewardCountKey, 2);
        });
        void Claim()
        {
            f.Host.Tap(RewardButton);
            f.Ok();
            f.Host.Until(() => !f.Host.IsVisible(RewardButton), 3, "the claim");
            f.Host.Advance(0.2f);
        }

        Claim();
        f.Restart(TimeSpan.FromMinutes(9.5));
        Assert.False(f.Host.IsVisible(RewardButton));
        // Brings the total to exactly ten minutes, which already counts as enough.
        f.Restart(TimeSpan.FromMinutes(0.5));
        Assert.True(f.Host.CanTap(RewardButton));
        Claim();
        Assert.Equal(0, f.Lobby.dayRewardCount);
        // Six hours is far beyond the ten-minute wait, so it is the used-up count that keeps the
        // button away.
        f.Restart(TimeSpan.FromHours(6));
        Assert.False(f.Host.IsVisible(RewardButton));
        f.Restart(TimeSpan.FromDays(1));
        Assert.True(f.Host.CanTap(RewardButton));
        Assert.Equal(10, f.Lobby.dayRewardCount);
    }

    /// <summary>
    /// The two tickets are claimed separately, and both must stay away for the rest of the day and
    /// return on the next.
    /// </summary>
    [Fact]
    public void The_free_tickets_are_one_a_day()
    {
        using var f = new LobbySceneFixture();
        f.Host.Tap(CharacterButton);
        f.Host.Advance(0.4f);
        // Written out in full rather than built from the game's strings, so a change in the
        // wording or the amount shows.
        Assert.Equal("是否观看广告，免费领取1张角色券?", f.Message);
        f.Ok();
        // The ticket can arrive while a dialog still covers the lobby, so the wait also asks that
        // the next button can be tapped.
        f.Host.Until(() => f.Lobby.characterTicket == 1 && f.Host.CanTap(TalentButton), 3, "the character ticket");
        f.Host.Tap(TalentButton);
        f.Ok();
        f.Host.Until(() => f.Lobby.talentTicket == 1, 3, "the talent ticket");
        f.Host.Advance(0.6f);
        Assert.Equal("1", f.Host.Text("Lobby/CharacterPrompt/Card/Tickets/Text"));
        f.Restart(TimeSpan.FromHours(1));
        Assert.False(f.Host.IsVisible(CharacterButton));
        Assert.False(f.Host.IsVisible(TalentButton));
        f.Restart(TimeSpan.FromDays(1));
        Assert.True(f.Host.CanTap(CharacterButton));
        Assert.True(f.Host.CanTap(TalentButton));
    }

    /// <summary>
    /// The saved run is offered when a run is open and the tutorial is done. The first case has an
    /// open run but a pending tutorial, and goes to the character choice like a player with no run.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_start_button_offers_the_saved_run_only_with_the_tutorial_done(bool tutorialPending, bool runOpen, bool offered)
    {
        using var f = new LobbySceneFixture(s =>
        {
            s.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = tutorialPending, isGameOpen = runOpen, channelName = "旧频道" });
            s.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1, totalDay = 8 });
        });
        f.PressStart();
        Assert.Equal(offered, f.Host.IsVisible("Lobby/PrevGame"));
        Assert.Equal(!offered, f.Host.IsVisible("Lobby/ChooseCharacter"));
    }

    /// <summary>
    /// The extension adds five rounds to the total shown: a stored 20 reads as 25 with the flag and
    /// stays 20 without it.
    /// </summary>
    [Theory]
    [InlineData(true, "25")]
    [InlineData(false, "20")]
    public void The_saved_run_shows_the_extension_in_its_round(bool extended, string round)
    {
        using var f = new LobbySceneFixture(s =>
        {
            s.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, isGameOpen = true, channelName = "旧频道" });
            // The fraction is close to one on purpose: rounding would show 1,234,568.
            s.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData { sex = 2, characterId = 3, totalDay = 20, isAddEndDay = extended, subscription = 1_234_567.9f });
        });
        f.PressStart();
        Assert.Equal(round, f.Host.Text("Lobby/PrevGame/Card/Stats/Round/Value"));
        // cut toward zero, not rounded
        Assert.Equal("1,234,567", f.Host.Text("Lobby/PrevGame/Card/Stats/Subscription/Value"));
        Assert.Equal("旧频道", f.Host.Text("Lobby/PrevGame/Card/Channel"));
        Assert.Equal(CharacterTable.GetCharacterName(2, 3), f.Host.Text("Lobby/PrevGame/NameTag/Text"));
    }

    /// <summary>
    /// Expects a save without a run on offer, since the start button would otherwise lead to the
    /// saved run and not to the character list.
    /// </summary>
    private static void ToNameScreen(LobbySceneFixture f, int row)
    {
        f.PressStart();
        f.Host.Tap("Lobby/ChooseCharacter/Card/Character" + row);
        f.Host.Until(() => f.Host.CanTap("Lobby/NameEdit/Card/OkButton"), 2, "the name screen");
    }

    /// <summary>
    /// The name is not trimmed: three blanks pass and are kept as typed, while no characters at all
    /// bring the refusal.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("   ", true)]
    public void An_empty_channel_name_is_refused_and_blanks_are_a_name(string typed, bool accepted)
    {
        using var f = new LobbySceneFixture();
        ToNameScreen(f, 0);
        // The tap gives the field the focus, so that the text sent next goes into it.
        f.Host.Tap("Lobby/NameEdit/Card/ChannelInput");
        f.Host.Host.Input.TextInput(typed);
        f.Host.Tap("Lobby/NameEdit/Card/OkButton");
        f.Host.Advance(0.4f);
        Assert.Equal(accepted ? LobbyController.StartConfirmText : LobbyController.EmptyNameText, f.Message);
        // The name is already in the save data in memory while the start question is still open.
        Assert.Equal(accepted ? typed : "", GameSaveController.GetInstance().gameSaveData.channelName);
        Assert.True(f.Host.IsVisible("Lobby/NameEdit"));
    }

    [Fact]
    public void A_locked_character_cannot_be_chosen()
    {
        using var f = new LobbySceneFixture(s =>
        {
            var characters = new CharactersSaveData();
            // This is the one character given a level here; row 2 gets none and must keep its
            // mask.
            characters.SetCharacterLevel(2, 3, 2); // row 3
            s.Set(GameSaveController.CharactersSaveKey, characters);
        });
        f.PressStart();
        Assert.True(f.Host.CanTap("Lobby/ChooseCharacter/Card/Character3"));
        Assert.False(f.Host.IsVisible("Lobby/ChooseCharacter/Card/Character3/Mask"));
        Assert.False(f.Host.CanTap("Lobby/ChooseCharacter/Card/Character2"));
        Assert.True(f.Host.IsVisible("Lobby/ChooseCharacter/Card/Character2/Mask"));
    }

    [Fact]
    public void Starting_a_new_run_saves_the_character_the_channel_and_the_lobby_currencies_then_loads_the_main_scene()
    {
        using var f = new LobbySceneFixture(s =>
        {
            s.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, diamond = 40 });
            var characters = new CharactersSaveData();
            characters.SetCharacterLevel(2, 3, 3); // row 3
            s.Set(GameSaveController.CharactersSaveKey, characters);
        });
        // Added in memory after the file was seeded with 40, so finding 65 in the file later
        // proves that starting the run wrote the balance.
        f.Lobby.AddDiamond(25);
        ToNameScreen(f, 3);
        f.Host.Tap("Lobby/NameEdit/Card/ChannelInput");
        f.Host.Host.Input.TextInput("可可日记");
        f.Host.Tap("Lobby/NameEdit/Card/OkButton");
        Assert.Equal(LobbyController.StartConfirmText, f.Message);
        // Taken while the lobby is still open, because the main scene replaces it before the bar
        // is checked.
        var bar = f.Lobby.loadingBar;
        f.Ok();
        f.Host.Until(() => f.Host.Host.Current is MainScene, 10, "the main scene");

        Assert.True(bar.FillAmount >= 0.9f);
        // A second store reads the file from disk, so the checks below see what was written and
        // not what the running game holds.
        var file = new KeyValueStore(f.SavePath);
        file.Load();
        var run = file.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!;
        Assert.Equal((2, 3, 3), (run.sex, run.characterId, run.characterLevel));
        var account = file.Get<GameSaveData>(GameSaveController.GameSaveKey)!;
        Assert.Equal("可可日记", account.channelName);
        Assert.Equal(65, account.diamond);
        // Starting from the lobby stores the choice but does not yet mark the run as open.
        Assert.False(account.isGameOpen);
        var player = GameController.GetInstance().playerData;
        Assert.Equal((2, 3, 3), (player.sex, player.characterId, player.characterLevel));
    }

    [Fact]
    public void The_tabs_follow_the_page_with_one_swish()
    {
        using var f = new LobbySceneFixture();
        var tabs = LobbySwitchController.GetInstance();
        f.Host.Tap("Lobby/Tabs/TabTargets");
        f.Host.Advance(0.5f);
        // The chosen tab is wider at the others' expense: 4 × 186 + 336 = 1080, the full width.
        Assert.Equal(new[] { 186f, 186f, 186f, 186f, 336f }, tabs.blocks.Select(b => b.Width).ToArray());
        Assert.Equal((90f, 1.25f, 1f), (tabs.images[4].Y, tabs.images[4].UniformScale, tabs.texts[4].Alpha));
        // A tab that is not chosen rests at normal size with its caption hidden.
        Assert.Equal((0f, 1f, 0f), (tabs.images[2].Y, tabs.images[2].UniformScale, tabs.texts[2].Alpha));
        // the indicator sits under the last tab, whose centre is 540 − 336 / 2 from the middle
        Assert.InRange(tabs.pointer.X, 368, 376);
        // Tapping the tab that is already open must stay silent, so the count below is still one.
        f.Host.Tap("Lobby/Tabs/TabTargets");
        Assert.Equal(1, f.Audio.Played.Count(s => s == "General/slide"));
        Assert.True(f.Host.CanTap("Lobby/Pages/Content/Targets/AchievementButton"));
    }
}
