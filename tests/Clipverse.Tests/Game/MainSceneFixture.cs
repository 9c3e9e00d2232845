using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// The real main scene on the manual clock, with recording audio and in-memory preferences. A data
/// folder is made only when a test stores records before the scene starts.
/// </summary>
internal sealed class MainSceneFixture : IDisposable
{
    public readonly TestHost Host;
    public readonly RecordingAudio Audio = new();
    public readonly List<string> Browsed = new();
    private readonly string? _folder;

    public MainSceneFixture(Action<KeyValueStore>? stored = null, bool tutorialDone = true, bool resumed = false, IAdHost? ads = null,
        string? contentFolder = null)
    {
        var platform = new Platform { Audio = Audio, Browser = new BrowserLog(Browsed), ContentFolder = contentFolder ?? "" };
        if (ads != null) platform.Ads = ads;
        if (stored != null || tutorialDone)
        {
            _folder = Path.Combine(Path.GetTempPath(), "clipverse-game-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_folder);
            platform.DataFolder = _folder;
            var store = new KeyValueStore(Path.Combine(_folder, GameSaveController.SaveFileName));
            if (tutorialDone) store.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, channelName = "测试频道", isGameOpen = resumed });
            // the lobby writes the chosen character into the run record before the run starts
            store.Set(GameSaveController.PlayerRoundSaveKey, new PlayerRoundSaveData { sex = 1, characterId = 1, characterLevel = 1 });
            stored?.Invoke(store);
            SavedRun.Normalise(store);
            store.Save();
        }
        Host = new TestHost(platform);
        Host.Load(new MainScene());
    }

    public GameController Game => GameController.GetInstance();
    public ConfirmController Confirm => ConfirmController.GetInstance();

    /// <summary>Lets the start-of-run view come up and closes it, as a player would.</summary>
    public MainSceneFixture PastStartView()
    {
        Host.Until(() => Host.CanTap("Prompts/StartView/Card/StartButton"), 5, "the start-of-run view");
        Host.Tap("Prompts/StartView/Card/StartButton");
        Host.Advance(0.5f);
        return this;
    }

    /// <summary>Puts <paramref name="video"/> in the computer's first slot and opens its page there.</summary>
    public MainSceneFixture AtVideo(Video video)
    {
        Host.Tap(Paths.Computer);
        Host.Advance(0.4f);
        ComputerController.GetInstance().CreateNewPlan(video);
        Host.Tap(Paths.Slots[0]);
        Host.Advance(0.4f);
        return this;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_folder != null) Directory.Delete(_folder, true);
    }
}
