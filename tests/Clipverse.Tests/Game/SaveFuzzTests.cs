/*
 * Runs each damaged save through two loads. LoadDirect reads it with a bare GameSaveController and
 * returns the records as JSON, to compare with the played save; PlayAndSaveAgain then writes the
 * same damage again, resumes it in the main scene, checks the notice and reads the next save back.
 * Both work in _folder, which WriteFiles empties first, so a check on files kept aside must come
 * before PlayAndSaveAgain. The path helpers at the end let a case reach a single value in the
 * JSON.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// Damage done to a real save (one the game wrote in the middle of a played run), a field or the
/// whole file at a time. Every case: the load never throws and the run starts; what was changed is
/// told to the player (the notice on screen); every field not damaged survives as it was; and the
/// next save reads back exactly, without any repair.
/// </summary>
[Collection("scene")]
public sealed partial class SaveFuzzTests : IDisposable
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    /// <summary>A stored value that is not there at all.</summary>
    private const string Missing = "<missing>";
    /// <summary>An expected value that is not pinned (the case checks the rest).</summary>
    private const string Any = "*";
    /// <summary>
    /// The records compared after a load. LoadDirect has to return each of them under the same key,
    /// or the comparison sees null.
    /// </summary>
    private static readonly string[] Keys =
    {
        GameSaveController.GameSaveKey, GameSaveController.PlayerRoundSaveKey, GameSaveController.AchievementSaveKey,
        GameSaveController.CharactersSaveKey, GameSaveController.TargetSaveKey,
    };

    /// <summary>
    /// xUnit makes a new instance for each case, so each case has a folder of its own and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clipverse-fuzz-" + Guid.NewGuid().ToString("N"));

    public SaveFuzzTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    private string SavePath => Path.Combine(_folder, GameSaveController.SaveFileName);

    /// <summary>
    /// Parses anew on each call, so a test may mutate or strip the result without touching the next
    /// one.
    /// </summary>
    private static JsonObject Original => (JsonObject)JsonNode.Parse(PlayedSave.Bytes)!;

    /// <summary>
    /// The baseline for the damage cases: they blame each difference on the damage, which holds
    /// only if the untouched save loads with no repair.
    /// </summary>
    [Fact]
    public void The_real_save_loads_without_a_single_repair()
    {
        var loaded = LoadDirect(PlayedSave.Bytes, out var save);
        Assert.Empty(save.Store.Repairs.Items);
        Assert.Equal(StoreLoadResult.Loaded, save.LoadResult);
        foreach (var key in Keys) Assert.True(JsonNode.DeepEquals(Original[key], loaded[key]), key);
        // the run is a real one: published videos, one in production, guest counts and the action order
        var run = save.playerRoundSaveData;
        Assert.NotEmpty(run.videos);
        Assert.NotEmpty(run.bufferVideos);
        Assert.Equal(19, run.actions.Count);
        Assert.True(save.gameSaveData.isGameOpen);
    }

    /// <summary>
    /// Damages one path, checks the value that comes back, then takes that path out of both sides
    /// and compares all the rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(FieldCases))]
    public void A_damaged_field_is_mended_alone(string path, string stored, string expected, bool told)
    {
        var file = Original;
        Mutate(file, path, stored);
        var bytes = Encoding.UTF8.GetBytes(file.ToJsonString());

        var loaded = LoadDirect(bytes, out var save);
        Assert.Equal(told, save.Store.Repairs.Any);
        if (told)
        {
            // A repaired save leaves one copy of the file exactly as it was before the repair.
            var kept = Assert.Single(Directory.GetFiles(_folder, GameSaveController.SaveFileName + ".repaired-*"));
            Assert.Equal(bytes, File.ReadAllBytes(kept));
        }
        // Read the value before Remove below takes it out of loaded.
        var value = Locate(loaded, path);
        // "<order>" accepts the numbers 0 to 18 in any order, each once: [0,0,0] must come back as
        // a full order, but which one is left open. An expected "null" parses to null, which
        // matches a missing field as well.
        if (expected == "<order>") Assert.Equal(Enumerable.Range(0, 19), value!.AsArray().Select(n => (int)n!).Order());
        else if (expected != Any) Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), value), $"{path}: expected {expected}, loaded {value?.ToJsonString() ?? "nothing"}");
        // every other field is as the game stored it
        var original = Original;
        Remove(original, path);
        Remove(loaded, path);
        foreach (var key in Keys) Assert.True(JsonNode.DeepEquals(original[key], loaded[key]), $"{key} changed beyond {path}: {Diff(original[key], loaded[key])}");

        PlayAndSaveAgain(bytes, told ? SaveNotices.SaveRepairedText : null);
    }

    /// <summary>
    /// The records must equal the original on either way out: read from the intact backup, or from
    /// the file itself when its damage changes no value in the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(FileCases))]
    public void A_damaged_file_gives_way_to_its_backup_or_loads_as_it_is(string damage, string? notice)
    {
        var bytes = DamageFile(damage);
        var loaded = LoadDirect(bytes, out var save, backup: true);
        Assert.Equal(notice == SaveNotices.SaveRepairedText, save.Store.Repairs.Any);
        Assert.Equal(notice == SaveNotices.SaveRestoredText ? StoreLoadResult.RestoredFromBackup : StoreLoadResult.Loaded, save.LoadResult);
        var original = Original;
        foreach (var key in Keys) Assert.True(JsonNode.DeepEquals(original[key], loaded[key]), $"{damage}: {key} differs: {Diff(original[key], loaded[key])}");
        if (notice == SaveNotices.SaveRestoredText)
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder, GameSaveController.SaveFileName + ".unreadable-*"))));

        PlayAndSaveAgain(bytes, notice, backup: true);
    }

    /// <summary>Loads the file as a scene does and returns the five records as they came out.</summary>
    private JsonObject LoadDirect(byte[] bytes, out GameSaveController save, bool backup = false)
    {
        WriteFiles(bytes, backup);
        // The controller is given no path, so the host with its DataFolder has to exist before
        // Init.
        using var host = new TestHost(new Platform { DataFolder = _folder });
        save = new GameSaveController();
        save.Init();
        save.ClearInstance();
        var s = save;
        return new JsonObject
        {
            [GameSaveController.GameSaveKey] = JsonSerializer.SerializeToNode(s.gameSaveData, KeyValueStore.Json),
            [GameSaveController.PlayerRoundSaveKey] = JsonSerializer.SerializeToNode(s.playerRoundSaveData, KeyValueStore.Json),
            [GameSaveController.AchievementSaveKey] = JsonSerializer.SerializeToNode(s.achievementSaveData, KeyValueStore.Json),
            [GameSaveController.CharactersSaveKey] = JsonSerializer.SerializeToNode(s.charactersSaveData, KeyValueStore.Json),
            [GameSaveController.TargetSaveKey] = JsonSerializer.SerializeToNode(s.targetSaveData, KeyValueStore.Json),
        };
    }

    private void WriteFiles(byte[] bytes, bool backup)
    {
        // Clears copies kept aside and backups from an earlier load, which would upset the
        // single-file checks or rescue a case that should have no backup.
        foreach (var f in Directory.GetFiles(_folder)) File.Delete(f);
        File.WriteAllBytes(SavePath, bytes);
        // The backup is the undamaged save, whatever bytes the main file gets.
        if (backup) File.WriteAllBytes(AtomicFile.BackupPath(SavePath), PlayedSave.Bytes);
    }

    /// <summary>The run resumes from the damaged file in the real main scene; then the next save reads back unchanged.</summary>
    private void PlayAndSaveAgain(byte[] bytes, string? notice, bool backup = false)
    {
        // The direct load may have changed the folder, so the damage is written again for the
        // scene to meet it fresh.
        WriteFiles(bytes, backup);
        using var host = new TestHost(new Platform { DataFolder = _folder });
        host.Load(new MainScene());
        host.Advance(0.2f);
        if (notice != null)
        {
            host.Until(() => host.CanTap(Dialog + "OkButton"), 2, "the notice");
            Assert.Equal(notice, host.Text(Dialog + "Message"));
            host.Tap(Dialog + "OkButton");
        }
        else Assert.DoesNotContain(new[] { SaveNotices.SaveRepairedText, SaveNotices.SaveRestoredText, SaveNotices.SaveUnreadableText },
            t => host.IsVisible("Prompts/Confirm") && host.Text(Dialog + "Message") == t);
        host.Advance(0.5f);

        var save = GameSaveController.GetInstance();
        save.SaveRoundData();
        // A new store reads from disk, so the comparison is not made against values still in
        // memory.
        var again = new KeyValueStore(SavePath);
        Assert.Equal(StoreLoadResult.Loaded, again.Load());
        string Json(object o) => JsonSerializer.Serialize(o, KeyValueStore.Json);
        // Compared with the live records and not with Original, because the run has played on
        // since the load.
        Assert.Equal(Json(save.playerRoundSaveData), Json(again.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey)!));
        Assert.Equal(Json(save.gameSaveData), Json(again.Get<GameSaveData>(GameSaveController.GameSaveKey)!));
        Assert.Equal(Json(save.targetSaveData), Json(again.Get<TargetSaveData>(GameSaveController.TargetSaveKey)!));
        Assert.Equal(Json(save.achievementSaveData), Json(again.Get<AchievementSaveData>(GameSaveController.AchievementSaveKey)!));
        Assert.Empty(again.Repairs.Items);
    }

    // Paths: "Record.field", "Record.list[2].field".

    [GeneratedRegex(@"([^.\[\]]+)|\[(\d+)\]")]
    private static partial Regex Step();

    /// <summary>
    /// Returns the container of the last step and that step, an int for a list index or a string
    /// for a field: "PlayerRoundSaveData.videos[0].level" gives the first video and "level". The
    /// steps before the last must exist.
    /// </summary>
    private static (JsonNode Parent, object Key) Parent(JsonNode root, string path)
    {
        var steps = Step().Matches(path).Select(m => m.Groups[2].Success ? (object)int.Parse(m.Groups[2].Value) : m.Groups[1].Value).ToList();
        var node = root;
        foreach (var s in steps.SkipLast(1)) node = s is int i ? node.AsArray()[i]! : node[(string)s]!;
        return (node, steps[^1]);
    }

    private static JsonNode? Locate(JsonNode root, string path)
    {
        var (parent, key) = Parent(root, path);
        return key is int i ? parent.AsArray()[i] : parent.AsObject()[(string)key];
    }

    /// <summary>
    /// Missing removes a field, while "null" keeps it with a null value. A list item becomes null
    /// in both cases.
    /// </summary>
    private static void Mutate(JsonNode root, string path, string stored)
    {
        var (parent, key) = Parent(root, path);
        var value = stored == Missing ? null : JsonNode.Parse(stored);
        if (key is int i) parent.AsArray()[i] = value;
        else if (stored == Missing) parent.AsObject().Remove((string)key);
        else parent.AsObject()[(string)key] = value;
    }

    /// <summary>
    /// A list item is set to null and not taken out, so the items after it keep their index and a
    /// changed list length still shows.
    /// </summary>
    private static void Remove(JsonNode root, string path)
    {
        var (parent, key) = Parent(root, path);
        if (key is int i) parent.AsArray()[i] = null;
        else parent.AsObject().Remove((string)key);
    }

    /// <summary>
    /// For two objects, names only the fields that differ, one level deep, to keep the failure
    /// message short.
    /// </summary>
    private static string Diff(JsonNode? a, JsonNode? b)
    {
        if (a is JsonObject oa && b is JsonObject ob)
            return string.Join(", ", oa.Select(p => p.Key).Union(ob.Select(p => p.Key))
                .Where(k => !JsonNode.DeepEquals(oa[k], ob[k])).Select(k => $"{k}: {oa[k]?.ToJsonString()} → {ob[k]?.ToJsonString()}"));
        return $"{a?.ToJsonString()} → {b?.ToJsonString()}";
    }
}
