/*
 * Chains the real start, lobby and main scenes on one test host and steers them by node path, with
 * real files in a temporary folder. The helpers wait until a node can be tapped before tapping it,
 * since scenes load and prompts slide in over time. Snapshot is taken before leaving for the lobby
 * and again after continuing, and the two records must be equal. The remaining nights and the
 * payout run in loops with a pass limit, so a prompt nobody answers ends in a failed assertion or
 * wait and not in a hang.
 */
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// A whole run as a player lives it, only through taps: start screen → lobby → new run → the guided
/// first video and night → a video in the making → back to the lobby (saved) → continue exactly where
/// it stopped → 25 nights → end results → lobby with the diamonds credited.
/// </summary>
[Collection("scene")]
public sealed class FullRunTests : IDisposable
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    /// <summary>
    /// xUnit creates a new instance per test, so the random name gives each its own saves and lets
    /// it start with no account.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clipverse-run-" + Guid.NewGuid().ToString("N"));
    private readonly TestHost _host;

    public FullRunTests()
    {
        Directory.CreateDirectory(_folder);
        var platform = new Platform
        {
            DataFolder = _folder,
            Preferences = Preferences.InMemory(),
            NetTime = new LobbySceneFixture.Clock { Now = LobbySceneFixture.Today },
            Ads = new NoAdverts(),
        };
        // The scenes have to be registered before the first load, because the start screen and the
        // lobby switch to the next scene by name.
        _host = new TestHost(platform);
        GameBoot.RegisterScenes(_host.Host);
        // The language is global state that an earlier test may have changed, so it is set here
        // and not assumed.
        Localization.SetLanguage(Localization.Chinese);
    }

    /// <summary>
    /// The host goes first, so that nothing it may still hold open gets in the way of deleting the
    /// folder.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    private sealed class NoAdverts : IAdHost
    {
        /// <summary>
        /// Answers at once and with the same reply whatever the method, so no step of the run waits
        /// for an advert.
        /// </summary>
        public void Call(string method, Action<string> reply) => reply("0");
    }

    private string Scene => _host.Host.Current?.Name ?? "";

    /// <summary>
    /// A scene can already be current while it is still loading, so the name alone is not enough to
    /// go on.
    /// </summary>
    private void UntilScene(string name) => _host.Until(() => Scene == name && !_host.Host.IsLoading, 30, name);

    private void TapWhenReady(string path, float timeout = 10)
    {
        _host.Until(() => _host.CanTap(path), timeout, path);
        _host.Tap(path);
    }

    private string Message => _host.Text(Dialog + "Message");

    private bool DialogUp => _host.CanTap(Dialog + "OkButton");

    /// <summary>
    /// Serves both a new run and a continued one. What follows differs: the character choice in the
    /// first case, the card of the saved run in the second.
    /// </summary>
    private void OpenRunFromLobby()
    {
        TapWhenReady(LobbySceneFixture.Home + "StartButton");
        TapWhenReady(Dialog + "OkButton");
    }

    [Fact]
    public void A_run_from_the_start_screen_to_the_lobby_with_a_continue_in_the_middle()
    {
        _host.Load(new StartScene());
        TapWhenReady("StartButton");
        UntilScene(LobbyScene.SceneName);
        _host.Until(() => LobbyController.GetInstance().IsReady, 5, "the lobby");

        // a new run with the first character and a channel name
        OpenRunFromLobby();
        TapWhenReady("Lobby/ChooseCharacter/Card/Character0");
        TapWhenReady("Lobby/NameEdit/Card/ChannelInput");
        // Typed text goes to the focused input, so the tap on the channel field has to come first.
        _host.Host.Input.TextInput("小白的频道");
        _host.Tap("Lobby/NameEdit/Card/OkButton");
        TapWhenReady(Dialog + "OkButton");
        UntilScene(MainScene.SceneName);

        // the account is new: the tutor guides the first video and the first night, then the goal screen
        new GuideFollower(_host).PlayTo(TeachingController.StepCount + 1);
        TapWhenReady("Prompts/StartView/Card/StartButton");
        Assert.Equal("小白的频道", _host.Text("UpperUI/Channel/Name"));
        _host.Advance(0.5f);

        // a plan of the player's own at the computer
        TapWhenReady("Room/Computer");
        TapWhenReady("Computer/Monitor/Videos/Slot0");
        TapWhenReady("WritePlan/ThemeButton");
        TapWhenReady("WritePlan/ThemeList/Card/Grid/Item0");
        _host.Advance(0.3f);
        TapWhenReady("WritePlan/ActionButton");
        // Not every action has to be open, so the first one that can be pressed is looked up. If
        // none were, the index -1 would give a path that never becomes ready and the wait would
        // fail.
        int action = ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable);
        TapWhenReady($"WritePlan/ActionList/Card/Grid/Item{action}");
        _host.Advance(0.3f);
        TapWhenReady("WritePlan/LocationButton");
        TapWhenReady("WritePlan/LocationList/Card/Grid/Item1");
        _host.Advance(0.3f);
        TapWhenReady("WritePlan/NextButton");
        TapWhenReady("Prompts/VideoRating/Tap");
        _host.Tap("Prompts/VideoRating/Tap");
        TapWhenReady("Computer/CloseButton");
        _host.Advance(0.5f);
        SleepOneNight();
        // the second night brings the month's news: read it
        TapWhenReady(Dialog + "OkButton");
        TapWhenReady("Prompts/News/Card/OkButton");
        _host.Advance(0.5f);

        // Taken before the settings are opened, so it holds the state that saving and loading must
        // reproduce.
        var before = Snapshot();
        // Two nights have passed: the guided one and the one just slept.
        Assert.Equal(2, before.Day);
        Assert.Single(before.Videos);
        Assert.Single(VideosController.GetInstance().videos);

        // back to the lobby through the settings: the run is saved, then continued
        TapWhenReady("UpperUI/Settings");
        TapWhenReady("Prompts/Settings/Panel/Card/ReturnButton");
        TapWhenReady(Dialog + "OkButton");
        UntilScene(LobbyScene.SceneName);
        _host.Until(() => LobbyController.GetInstance().IsReady, 5, "the lobby");
        OpenRunFromLobby();
        Assert.Equal("2", _host.Text("Lobby/PrevGame/Card/Stats/Round/Value"));
        TapWhenReady("Lobby/PrevGame/Card/ContinueButton");
        TapWhenReady(Dialog + "OkButton");
        UntilScene(MainScene.SceneName);
        _host.Advance(1);
        // Records compare by value, so a single differing field fails the test, including any
        // change in the video's serialized text.
        Assert.Equal(before, Snapshot());
        Assert.False(_host.IsVisible("Prompts/StartView"));

        // the rest of the run: sleep through every night, decline the extension
        for (int guard = 0; guard < 100 && Scene == MainScene.SceneName && !_host.IsVisible("Prompts/EndResult"); guard++)
        {
            // Dialogs come first because they lie over the rest. After a tap the loop starts
            // again, since closing one prompt may uncover another.
            if (DialogUp)
            {
                // These two are refused: accepting the extension would carry the run past its 25
                // rounds, and the rating prompt is not part of this path. Other dialogs are
                // confirmed.
                if (Message == StringsController.GetOver25Round() || Message == GameController.ThumbText) _host.Tap(Dialog + "CancelButton");
                else _host.Tap(Dialog + "OkButton");
                _host.Advance(0.5f);
                continue;
            }
            if (_host.CanTap("Prompts/FinishTarget/Card/OkButton")) { _host.Tap("Prompts/FinishTarget/Card/OkButton"); continue; }
            if (_host.CanTap("Prompts/News/Card/OkButton")) { _host.Tap("Prompts/News/Card/OkButton"); _host.Advance(0.5f); continue; }
            // Reached when no dialog, target card or news is waiting, so the Sleep button is free.
            SleepOneNight();
        }
        // The day stopping exactly at the limit shows that the extension was really declined.
        Assert.Equal(TimeController.RoundsPerRun, TimeController.GetInstance().totalDay);

        // the end results pay out and close the run
        _host.Until(() => _host.IsVisible("Prompts/EndResult"), 20, "the end results");
        for (int guard = 0; guard < 20 && Scene == MainScene.SceneName; guard++)
        {
            // Cancel is preferred where it exists, which turns down the doubling offer. The
            // closing message is confirmed with OK.
            if (DialogUp) _host.Tap(Dialog + (_host.CanTap(Dialog + "CancelButton") ? "CancelButton" : "OkButton"));
            else if (_host.CanTap("Prompts/EndResult/Panel/OkButton")) _host.Tap("Prompts/EndResult/Panel/OkButton");
            _host.Advance(1);
        }
        UntilScene(LobbyScene.SceneName);
        var save = GameSaveController.GetInstance().gameSaveData;
        Assert.False(save.isGameOpen);
        Assert.True(save.isRewardOpen);
    }

    /// <summary>
    /// Expects a free room without prompts. It returns half a second after the night ends, which
    /// gives the morning's prompts time to appear for the caller to handle.
    /// </summary>
    private void SleepOneNight()
    {
        TapWhenReady("UnderUI/Sleep");
        TapWhenReady(Dialog + "OkButton");
        _host.Until(() => !TimeController.GetInstance().IsNight, 20, "the night");
        _host.Advance(0.5f);
    }

    /// <summary>
    /// The first video is kept as JSON text so that record equality compares its contents. A Video
    /// object or a list in its place could be compared by reference and differ after every load.
    /// </summary>
    private sealed record State(int Day, int Points, int Money, float Subscription, int Views, int Steps, string Videos0, int VideoCount)
    {
        /// <summary>
        /// Computed on each read and not stored, so it takes no part in equality. It holds at most
        /// the first video, whatever VideoCount says.
        /// </summary>
        public IReadOnlyList<string> Videos => VideoCount == 0 ? Array.Empty<string>() : new[] { Videos0 };
    }

    /// <summary>
    /// Reads the live controllers, so the main scene must be loaded. With no videos the text is
    /// empty and nothing is serialized.
    /// </summary>
    private State Snapshot()
    {
        var p = GameController.GetInstance().playerData;
        var videos = ComputerController.GetInstance().videos;
        string first = videos.Count == 0 ? "" : System.Text.Json.JsonSerializer.Serialize(videos[0], KeyValueStore.Json);
        return new State(TimeController.GetInstance().totalDay, p.actionPoint, p.money, p.subscription, p.totalWatch,
            ComputerController.GetInstance().dailyMaxStepCount, first, videos.Count);
    }
}
