using System.Text;
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "clipverse-tests-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    private sealed class Record
    {
        public int money;
        public string name = "";
        public float[] values = Array.Empty<float>();
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_renaming_keeps_the_old_save()
    {
        var path = Path.Combine(_dir, "save.json");
        var store = new KeyValueStore(path);
        store.Set("R", new Record { money = 10, name = "旧" });
        store.Save();
        // the process died after writing half of the next temporary file
        File.WriteAllText(AtomicFile.TempPath(path), "{\"R\":{\"money\":99,\"na");

        var again = new KeyValueStore(path);
        Assert.Equal(StoreLoadResult.Loaded, again.Load());
        var r = again.Get<Record>("R")!;
        Assert.Equal(10, r.money);
        Assert.Equal("旧", r.name);
        // and the next save replaces the leftover cleanly
        again.Set("R", new Record { money = 11 });
        again.Save();
        Assert.False(File.Exists(AtomicFile.TempPath(path)));
        Assert.True(File.Exists(AtomicFile.BackupPath(path)));
    }

    [Fact]
    public void Records_keep_their_field_names_and_values()
    {
        var path = Path.Combine(_dir, "save.json");
        var store = new KeyValueStore(path);
        store.Set("R", new Record { money = -5, name = "频道", values = new[] { 1.5f, 0.1f } });
        store.Save();
        var json = File.ReadAllText(path, Encoding.UTF8);
        Assert.Contains("\"money\":-5", json);
        var back = new KeyValueStore(path);
        back.Load();
        var r = back.Get<Record>("R")!;
        Assert.Equal(new[] { 1.5f, 0.1f }, r.values);
        Assert.Null(back.Get<Record>("Missing"));
    }

    [Fact]
    public void An_unreadable_save_is_moved_aside_not_overwritten()
    {
        var path = Path.Combine(_dir, "save.json");
        File.WriteAllText(path, "this is not json");
        var store = new KeyValueStore(path);
        Assert.Equal(StoreLoadResult.Unreadable, store.Load());
        Assert.False(File.Exists(path));
        Assert.NotNull(store.MovedAsidePath);
        Assert.Equal("this is not json", File.ReadAllText(store.MovedAsidePath!));
        Assert.Equal(StoreLoadResult.Missing, new KeyValueStore(Path.Combine(_dir, "none.json")).Load());
    }

    [Fact]
    public void Preferences_survive_reopening_and_a_broken_file_gives_way_to_its_backup()
    {
        var path = Path.Combine(_dir, "prefs.json");
        var p = Preferences.Open(path);
        p.SetInt("thumb", 1);
        p.SetString("Language", "English");
        var q = Preferences.Open(path);
        Assert.Equal(PreferencesLoad.Loaded, q.LoadOutcome);
        Assert.Equal(1, q.GetInt("thumb"));
        Assert.Equal("English", q.GetString("Language"));
        Assert.Equal(7, q.GetInt("absent", 7));

        // the backup is the file as it was before the last write
        File.WriteAllText(path, "{broken");
        var restored = Preferences.Open(path);
        Assert.Equal(PreferencesLoad.RestoredFromBackup, restored.LoadOutcome);
        Assert.Equal(1, restored.GetInt("thumb"));
        Assert.Equal("{broken", File.ReadAllText(restored.KeptAsidePath!));

        File.WriteAllText(path, "{broken");
        File.Delete(AtomicFile.BackupPath(path));
        var reset = Preferences.Open(path);
        Assert.Equal(PreferencesLoad.Reset, reset.LoadOutcome);
        Assert.False(reset.HasKey("thumb"));
    }
}
