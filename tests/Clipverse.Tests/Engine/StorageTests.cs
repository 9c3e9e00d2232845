/*
 * Checks the JSON key-value store and the preferences against real files: round trips, interrupted
 * writes, unreadable content and repaired values. Most tests save or plant a file, then open a
 * second store on the same path, so what they read comes from disk and not from the first
 * instance's memory. xUnit builds a new instance of the class for each test case, so each case
 * gets its own directory, which Dispose deletes.
 */
using System.Text;
using Clipverse.Engine.Storage;

namespace Clipverse.Tests.Engine;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases from meeting each other's save.json when they run side by side or after
    /// an aborted run.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "clipverse-tests-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Its public field names become the JSON keys, so renaming one breaks the stored texts and
    /// expected notes below.
    /// </summary>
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
        // Load must read the finished save.json and pay no heed to the truncated temporary file;
        // picking up the latter would give 99 or a parse failure.
        Assert.Equal(StoreLoadResult.Loaded, again.Load());
        var r = again.Get<Record>("R")!;
        Assert.Equal(10, r.money);
        Assert.Equal("旧", r.name);
        // and the next save replaces the leftover cleanly
        again.Set("R", new Record { money = 11 });
        again.Save();
        Assert.False(File.Exists(AtomicFile.TempPath(path)));
        // By now a save has replaced an existing file, so the former version must have been kept
        // as the backup.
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
        // Checking the raw text pins the file format itself; a round trip alone would still pass
        // if fields were renamed the same way in both directions.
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
        // The path has to be free after the failed load, so a later save cannot destroy the only
        // copy of the player's data.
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
        // No save call follows the setters: q finds both values on disk because every set here
        // writes the file.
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
        // The first write stored thumb and the second added Language, so a backup one write behind
        // still holds thumb. Language is not checked for that reason.
        Assert.Equal(1, restored.GetInt("thumb"));
        Assert.Equal("{broken", File.ReadAllText(restored.KeptAsidePath!));

        File.WriteAllText(path, "{broken");
        // With the main file broken and the backup gone, nothing is left to restore from, and
        // opening falls back to empty preferences.
        File.Delete(AtomicFile.BackupPath(path));
        var reset = Preferences.Open(path);
        Assert.Equal(PreferencesLoad.Reset, reset.LoadOutcome);
        Assert.False(reset.HasKey("thumb"));
    }

    /// <summary>
    /// Holding records in a list gives the repair notes a nested path to name, such as
    /// S.records[0].values[1].
    /// </summary>
    private sealed class Shelf
    {
        public int count;
        public List<Record> records = new();
    }

    // Each mended value is named by where it sits; the rest of the record is kept as stored.
    [Theory]
    [InlineData("{\"count\":1,\"count\":2,\"records\":[]}", 2, "S.count: stored twice; the last value is kept")]
    [InlineData("{\"count\":3,\"old\":1,\"old\":2,\"records\":[]}", 3, "S.old: stored twice; the last value is kept")]
    [InlineData("{\"records\":[]}", 0, "S.count: missing; its default is used")]
    [InlineData("{\"count\":4,\"records\":[{\"money\":7,\"name\":\"甲\",\"values\":[1,\"x\"]}]}", 4, "S.records[0].values[1]: stored as \"x\", not a number; 0 is used")]
    [InlineData("{\"count\":5,\"records\":[{\"money\":7,\"name\":\"甲\",\"values\":[]},null]}", 5, "S.records[1]: stored as null; its default is used")]
    public void A_mended_value_is_noted_at_its_place(string stored, int count, string note)
    {
        var path = Path.Combine(_dir, "save.json");
        // The fragment is stored under the key S, which is why every expected note starts with
        // "S.".
        File.WriteAllText(path, "{\"S\":" + stored + "}");
        var store = new KeyValueStore(path);
        Assert.Equal(StoreLoadResult.Loaded, store.Load());
        var shelf = store.Get<Shelf>("S")!;
        // Repairs is read after Get, since Load is given no type and cannot know which fields are
        // missing or mistyped. Comparing the whole list also proves that nothing else was noted.
        Assert.Equal(new[] { note }, store.Repairs.Items);
        Assert.Equal(count, shelf.count);
        foreach (var r in shelf.records) Assert.NotNull(r.values);
        // A null entry is filled with a default record; it must be an instance of its own, or a
        // change to one entry would show up in another.
        if (shelf.records.Count > 1) Assert.NotSame(shelf.records[0], shelf.records[1]);
    }

    [Fact]
    public void A_record_set_in_the_store_reads_back_and_writes_the_same_file_as_one_loaded_from_it()
    {
        var path = Path.Combine(_dir, "save.json");
        var store = new KeyValueStore(path);
        // The quotes inside the name force escaping, and 0.1f has no exact binary form, so both
        // would expose a lossy write.
        var shelf = new Shelf { count = 2, records = { new Record { money = 3, name = "频道\"名\"", values = new[] { 0.1f } } } };
        store.Set("S", shelf);
        var read = store.Get<Shelf>("S")!;
        Assert.Equal(("频道\"名\"", 0.1f), (read.records[0].name, read.records[0].values[0]));
        store.Set("S", shelf);
        store.Save();
        var written = File.ReadAllBytes(path);
        var again = new KeyValueStore(path);
        again.Load();
        // Byte equality means that loading and saving again without a change leaves the file as it
        // was.
        Assert.Equal(written, again.Serialize());
    }
}
