using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// Saves that cannot reach the disk: a write that dies between the temporary file and the rename,
/// and a data folder the game cannot write at all. The game never stops; the player is told once
/// where progress cannot be saved; the backup survives; the next save moment tries again.
/// </summary>
[Collection("scene")]
public sealed class SaveFaultTests : IDisposable
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    private readonly string _root = Path.Combine(Path.GetTempPath(), "clipverse-faults-" + Guid.NewGuid().ToString("N"));

    public SaveFaultTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        AtomicFile.BeforeRename = null;
        Directory.Delete(_root, true);
    }

    [Fact]
    public void A_write_that_dies_before_its_rename_leaves_the_save_and_its_backup_whole()
    {
        var save = Path.Combine(_root, GameSaveController.SaveFileName);
        File.WriteAllBytes(save, PlayedSave.Bytes);
        File.WriteAllBytes(AtomicFile.BackupPath(save), PlayedSave.Bytes);
        var platform = new Platform { DataFolder = _root };
        using (var host = new TestHost(platform))
        {
            host.Load(new MainScene());
            host.Advance(0.5f);
            GameController.GetInstance().AddMoney(12345);
            AtomicFile.BeforeRename = path => { if (path == save) throw new IOException("No space left on device"); };
            // the app goes to the background: the save is attempted and fails at the last step
            host.Host.Current!.OnPause();
            host.Until(() => host.CanTap(Dialog + "OkButton"), 2, "the notice");
            Assert.Equal(SaveNotices.CannotSaveText + "\n" + _root, host.Text(Dialog + "Message"));
            Assert.Equal(PlayedSave.Bytes, File.ReadAllBytes(save));
            Assert.False(File.Exists(AtomicFile.TempPath(save)));
            var backup = new KeyValueStore(AtomicFile.BackupPath(save));
            Assert.Equal(StoreLoadResult.Loaded, backup.Load());
            Assert.Empty(backup.Repairs.Items);
            host.Tap(Dialog + "OkButton");
            host.Advance(0.5f);
            // failing again says nothing new
            host.Host.Current!.OnPause();
            host.Advance(0.5f);
            Assert.False(host.IsVisible("Prompts/Confirm"));

            // the disk has room again: the next save moment gets the run onto it
            AtomicFile.BeforeRename = null;
            host.Host.Current!.OnPause();
            Assert.True(GameSaveController.GetInstance().LastSaveWritten);
        }
        var again = new KeyValueStore(save);
        Assert.Equal(StoreLoadResult.Loaded, again.Load());
        var before = new KeyValueStore(AtomicFile.BackupPath(save));
        before.Load();
        Assert.Equal(before.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!.money + 12345,
            again.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!.money);
    }

    [Fact]
    public void A_crash_mid_save_then_a_damaged_file_comes_back_from_the_backup()
    {
        var save = Path.Combine(_root, GameSaveController.SaveFileName);
        File.WriteAllBytes(save, PlayedSave.Bytes);
        var store = new KeyValueStore(save);
        store.Load();
        AtomicFile.BeforeRename = path => { if (path == save) throw new IOException("killed"); };
        // the backup was written (whole) before the rename that never happened
        Assert.Throws<IOException>(() => store.Save());
        AtomicFile.BeforeRename = null;
        Assert.Equal(PlayedSave.Bytes, File.ReadAllBytes(AtomicFile.BackupPath(save)));
        File.WriteAllBytes(save, PlayedSave.Bytes[..100]);

        using var host = new TestHost(new Platform { DataFolder = _root });
        host.Load(new MainScene());
        host.Until(() => host.CanTap(Dialog + "OkButton"), 2, "the notice");
        Assert.Equal(SaveNotices.SaveRestoredText, host.Text(Dialog + "Message"));
        var expected = new KeyValueStore(AtomicFile.BackupPath(save));
        expected.Load();
        Assert.Equal(expected.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!.money, GameController.GetInstance().playerData.money);
    }

    public static TheoryData<string> Blockers => new() { "the data folder is a file", "save.json is a folder", "prefs.json is a folder" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_folder_that_cannot_be_written_still_starts_and_plays_and_saves_once_it_can(string blocker)
    {
        var folder = Path.Combine(_root, "data");
        var save = Path.Combine(folder, GameSaveController.SaveFileName);
        var prefsPath = Path.Combine(folder, "prefs.json");
        string blocked;
        switch (blocker)
        {
            case "the data folder is a file": File.WriteAllText(folder, "not a folder"); blocked = folder; break;
            case "save.json is a folder": Directory.CreateDirectory(save); blocked = save; break;
            default: Directory.CreateDirectory(prefsPath); blocked = prefsPath; break;
        }
        var prefs = Preferences.Open(prefsPath);
        var platform = new Platform { DataFolder = folder, Preferences = prefs, NetTime = new LobbySceneFixture.Clock { Now = LobbySceneFixture.Today } };
        using var host = new TestHost(platform);
        GameBoot.RegisterScenes(host.Host);
        Localization.SetLanguage(Localization.Chinese);
        void TapWhenReady(string path)
        {
            host.Until(() => host.CanTap(path), 10, path);
            host.Tap(path);
        }

        host.Load(new StartScene());
        TapWhenReady("StartButton");
        host.Until(() => host.Host.Current is LobbyScene && !host.Host.IsLoading, 10, "the lobby");
        host.Until(() => host.CanTap(Dialog + "OkButton"), 3, "the notice");
        Assert.Equal(SaveNotices.CannotSaveText + "\n" + folder, host.Text(Dialog + "Message"));
        host.Tap(Dialog + "OkButton");
        host.Until(() => LobbyController.GetInstance().IsReady, 5, "the lobby");

        // a new run as a player starts one: the lobby's choice reaches the run though nothing was written
        TapWhenReady(LobbySceneFixture.Home + "StartButton");
        TapWhenReady(Dialog + "OkButton");
        TapWhenReady("Lobby/ChooseCharacter/Card/Character1");
        TapWhenReady("Lobby/NameEdit/Card/ChannelInput");
        host.Host.Input.TextInput("只读频道");
        host.Tap("Lobby/NameEdit/Card/OkButton");
        TapWhenReady(Dialog + "OkButton");
        host.Until(() => host.Host.Current is MainScene && !host.Host.IsLoading, 10, "the run");
        // a new account is guided through its first video and night; the goal screen comes at the end
        new GuideFollower(host).PlayTo(TeachingController.StepCount + 1);
        TapWhenReady("Prompts/StartView/Card/StartButton");
        Assert.Equal("只读频道", host.Text("UpperUI/Channel/Name"));
        Assert.Equal(2, GameController.GetInstance().playerData.sex);
        host.Advance(0.5f);
        // told once: the failed saves of the lobby and of the run's start said nothing more
        Assert.False(host.IsVisible("Prompts/Confirm"));

        // the folder is mended while the game runs: the next save moment writes everything
        if (Directory.Exists(blocked)) Directory.Delete(blocked, true); else File.Delete(blocked);
        host.Host.Current!.OnPause();
        prefs.SetInt("probe", 1);
        var written = new KeyValueStore(save);
        Assert.Equal(StoreLoadResult.Loaded, written.Load());
        Assert.Equal("只读频道", written.Get<GameSaveData>(GameSaveController.GameSaveKey)!.channelName);
        Assert.True(written.Get<GameSaveData>(GameSaveController.GameSaveKey)!.isGameOpen);
        Assert.Equal(PreferencesLoad.Loaded, Preferences.Open(prefsPath).LoadOutcome);
    }
}
