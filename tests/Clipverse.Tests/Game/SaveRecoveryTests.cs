using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// A save file that cannot be read, found by whichever scene the game starts from: the game starts,
/// the damaged file is kept aside, the last good save comes back from its backup (or, with none, the
/// game starts afresh), and the player is told once, on the first screen that has a dialog.
/// </summary>
[Collection("scene")]
public sealed class SaveRecoveryTests : IDisposable
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clipverse-recovery-" + Guid.NewGuid().ToString("N"));
    private TestHost? _host;

    public SaveRecoveryTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, true);
    }

    private string SavePath => Path.Combine(_folder, GameSaveController.SaveFileName);

    public static TheoryData<string, string, bool> Cases()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var scene in new[] { SplashScene.SceneName, StartScene.SceneName, LobbyScene.SceneName, MainScene.SceneName })
            foreach (var damage in new[] { "empty", "truncated", "garbage" })
                foreach (var backup in new[] { true, false })
                    data.Add(scene, damage, backup);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unreadable_save_never_stops_the_start(string startScene, string damage, bool backup)
    {
        // an account with a run in progress, saved twice so that the backup holds it too
        var good = new KeyValueStore(SavePath);
        good.Set(GameSaveController.GameSaveKey, new GameSaveData { isNeedTeaching = false, channelName = "备份频道", diamond = 77, isGameOpen = true });
        good.Set(GameSaveController.PlayerRoundSaveKey, SavedRun.AsStarted(new PlayerRoundSaveData { sex = 2, characterId = 2, characterLevel = 1, money = 4321, totalDay = 6 }));
        good.Save();
        good.Save();
        var original = File.ReadAllBytes(SavePath);
        if (!backup) File.Delete(AtomicFile.BackupPath(SavePath));
        var damaged = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "truncated" => original[..(original.Length / 2)],
            _ => new byte[] { 0x00, 0x9F, 0x92, 0x01, (byte)'{', 0xFF, 0x22, 0x0A },
        };
        File.WriteAllBytes(SavePath, damaged);

        var shown = Start(startScene);

        Assert.Equal(backup ? SaveNotices.SaveRestoredText : SaveNotices.SaveUnreadableText, shown);
        var aside = Assert.Single(Directory.GetFiles(_folder, GameSaveController.SaveFileName + ".unreadable-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        var account = GameSaveController.GetInstance().gameSaveData;
        Assert.Equal(backup ? ("备份频道", 77) : ("", 0), (account.channelName, account.diamond));
        // once told, the dialog closes and the game goes on; the next save is a readable file
        _host!.Tap(Dialog + "OkButton");
        _host.Advance(0.5f);
        Assert.False(_host.IsVisible("Prompts/Confirm"));
        GameSaveController.GetInstance().SaveGameSaveData();
        var again = new KeyValueStore(SavePath);
        Assert.Equal(StoreLoadResult.Loaded, again.Load());
        Assert.Empty(again.Repairs.Items);
        Assert.Equal(backup ? 77 : 0, again.Get<GameSaveData>(GameSaveController.GameSaveKey)!.diamond);
    }

    /// <summary>Starts the game from the scene and plays on to the first screen with a dialog; returns the notice shown there.</summary>
    private string Start(string scene)
    {
        var platform = new Platform { DataFolder = _folder, NetTime = new LobbySceneFixture.Clock { Now = LobbySceneFixture.Today } };
        _host = new TestHost(platform);
        GameBoot.RegisterScenes(_host.Host);
        Localization.SetLanguage(Localization.Chinese);
        _host.Host.LoadScene(scene);
        _host.Until(() => _host.Host.Current != null, 2, scene);
        if (scene is SplashScene.SceneName or StartScene.SceneName)
        {
            _host.Until(() => _host.Host.Current is StartScene && _host.CanTap("StartButton"), 10, "the start button");
            // no screen so far could show a dialog: nothing was lost on the way
            Assert.NotEmpty(SaveNotices.Pending);
            _host.Tap("StartButton");
            _host.Until(() => _host.Host.Current is LobbyScene && !_host.Host.IsLoading, 10, "the lobby");
        }
        _host.Until(() => _host.CanTap(Dialog + "OkButton"), 3, "the notice");
        return _host.Text(Dialog + "Message");
    }
}
