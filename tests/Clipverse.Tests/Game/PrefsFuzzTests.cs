/*
 * Builds one genuine preferences file by playing the lobby, then feeds altered copies of it to
 * Preferences.Open. Real runs Write once and its bytes are shared, so tests must copy them rather
 * than change them. Each test puts its bytes at PrefsPath, opens them and checks LoadOutcome. The
 * two damage theories then finish in LobbyTellsAndTheNextWriteReadsBack, which loads a lobby on
 * the opened preferences and reopens the file after one more write.
 */
using System.Text;
using System.Text.Json.Nodes;
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Game;

/// <summary>
/// Damage done to a real preferences file (written by the lobby's daily check and a free-diamond
/// claim, with the window placement and language beside them): opening never throws, a damaged
/// entry is mended alone and the rest kept, an unreadable file gives way to its backup, the lobby
/// tells the player, and the next write reads back exactly.
/// </summary>
[Collection("scene")]
public sealed class PrefsFuzzTests : IDisposable
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";
    private const string Missing = "<missing>";
    /// <summary>
    /// Lazy runs Write on first use and hands the same array to later tests. It also keeps an
    /// exception thrown by Write, so one failure there fails every test that reads Value.
    /// </summary>
    private static readonly Lazy<byte[]> Real = new(Write);
    /// <summary>
    /// xUnit creates a new instance for each test case, so the Guid gives each row its own folder
    /// and no backup or kept-aside file carries over from another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "clipverse-prefs-" + Guid.NewGuid().ToString("N"));

    public PrefsFuzzTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    private string PrefsPath => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// Plays through language, window placement, daily check and one claim, so the bytes come from
    /// the game's own writes. Waiting for TenMinTimeKey ensures the claim is stored before the host
    /// is disposed and the file is read.
    /// </summary>
    private static byte[] Write()
    {
        var folder = Path.Combine(Path.GetTempPath(), "clipverse-prefs-real-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var prefs = Preferences.Open(Path.Combine(folder, "prefs.json"));
            prefs.SetString(Localization.LanguagePreference, Localization.Chinese);
            foreach (var (key, value) in new[] { ("window.width", 540), ("window.height", 960), ("window.x", 80), ("window.y", 40) }) prefs.SetInt(key, value);
            var platform = new Platform
            {
                DataFolder = folder, Preferences = prefs, Ads = new SimulatedAdHost(instant: true),
                NetTime = new LobbySceneFixture.Clock { Now = LobbySceneFixture.Today },
            };
            using (var host = new TestHost(platform))
            {
                GameBoot.RegisterScenes(host.Host);
                host.Load(new LobbyScene());
                host.Until(() => LobbyController.GetInstance().IsReady, 5, "the daily check");
                host.Tap(LobbySceneFixture.Home + "Rewards/RewardButton");
                host.Until(() => host.CanTap(Dialog + "OkButton"), 3, "the advert question");
                host.Tap(Dialog + "OkButton");
                host.Until(() => prefs.HasKey(LobbyController.TenMinTimeKey), 5, "the claim");
            }
            // The bytes are read into memory before the finally block deletes the folder.
            return File.ReadAllBytes(Path.Combine(folder, "prefs.json"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_real_file_holds_the_daily_state_and_opens_clean()
    {
        File.WriteAllBytes(PrefsPath, Real.Value);
        var prefs = Preferences.Open(PrefsPath);
        Assert.Equal(PreferencesLoad.Loaded, prefs.LoadOutcome);
        // An untouched file must need no repairs; otherwise the Repaired outcomes of the damaged
        // rows would prove nothing.
        Assert.Empty(prefs.Repairs.Items);
        Assert.Equal(9, prefs.GetInt(LobbyController.DayRewardCountKey));
        Assert.True(prefs.HasKey(AdsController.LastTimeKey));
        Assert.Equal(1, prefs.GetInt(LobbyController.DailyTargetKey + "5"));
    }

    /// <summary>Entry ("ints.key", "texts.key" or a table), value stored there, value it must read as (null: absent).</summary>
    public static TheoryData<string, string, string?> EntryCases => new()
    {
        { "ints.dayRewardCount", "\"7\"", "7" },
        { "ints.dayRewardCount", "3.6", "4" },
        { "ints.dayRewardCount", "\"x\"", null },
        { "ints.dayRewardCount", "null", null },
        { "ints.adCount", "[1]", null },
        { "ints.DailyTarget0", "true", "1" },
        { "ints.window.width", "1e20", "2147483647" },
        { "texts.lastTime", "5", "5" },
        { "texts.Language", "null", null },
        { "texts.tenMinTime", "{}", null },
        { "ints", "[]", null },
        { "texts", Missing, null },
    };

    [Theory]
    [MemberData(nameof(EntryCases))]
    public void A_damaged_entry_is_mended_alone(string entry, string stored, string? expected)
    {
        var file = (JsonObject)JsonNode.Parse(Real.Value)!;
        // A dot separates table and key: "ints.adCount" edits adCount inside ints. Without a dot
        // IndexOf gives -1, and the whole table is replaced or removed at the root.
        var dot = entry.IndexOf('.');
        JsonObject table = dot < 0 ? file : file[entry[..dot]]!.AsObject();
        string key = dot < 0 ? entry : entry[(dot + 1)..];
        if (stored == Missing) table.Remove(key);
        else table[key] = JsonNode.Parse(stored);
        File.WriteAllText(PrefsPath, file.ToJsonString());

        var prefs = Preferences.Open(PrefsPath);
        Assert.Equal(PreferencesLoad.Repaired, prefs.LoadOutcome);
        // The damaged text must survive unchanged in the kept-aside file, even though the entry
        // itself was mended.
        Assert.Equal(file.ToJsonString(), File.ReadAllText(prefs.KeptAsidePath!));
        // Rows that damage a whole table have no single entry to look up; for them the checks on
        // the other table below do the work.
        if (dot > 0)
        {
            bool isInt = entry.StartsWith("ints.", StringComparison.Ordinal);
            Assert.Equal(expected != null, isInt ? prefs.Ints.ContainsKey(key) : prefs.Texts.ContainsKey(key));
            if (expected != null) Assert.Equal(expected, isInt ? prefs.GetInt(key).ToString() : prefs.GetString(key));
        }
        // the other entries are as the game wrote them
        var original = (JsonObject)JsonNode.Parse(Real.Value)!;
        // The fallbacks -99 and "?" make a lost entry show up as a mismatch instead of passing as
        // an ordinary default.
        foreach (var (name, value) in original["ints"]!.AsObject())
            if (entry != "ints" && entry != "ints." + name) Assert.Equal((int)value!, prefs.GetInt(name, -99));
        foreach (var (name, value) in original["texts"]!.AsObject())
            if (entry != "texts" && entry != "texts." + name) Assert.Equal((string)value!, prefs.GetString(name, "?"));

        LobbyTellsAndTheNextWriteReadsBack(prefs, SaveNotices.PrefsRepairedText);
    }

    public static TheoryData<string, bool, PreferencesLoad> FileCases => new()
    {
        { "empty", true, PreferencesLoad.RestoredFromBackup },
        { "cut at the half", true, PreferencesLoad.RestoredFromBackup },
        { "random bytes", true, PreferencesLoad.RestoredFromBackup },
        { "empty", false, PreferencesLoad.Reset },
        { "random bytes", false, PreferencesLoad.Reset },
        { "UTF-8 BOM", false, PreferencesLoad.Loaded },
        { "comments and trailing commas", false, PreferencesLoad.Loaded },
    };

    [Theory]
    [MemberData(nameof(FileCases))]
    public void A_damaged_file_gives_way_to_its_backup(string damage, bool backup, PreferencesLoad outcome)
    {
        var good = Real.Value;
        var text = Encoding.UTF8.GetString(good);
        // The "random" bytes are computed, so each run sees the same ones: i * 97 % 251 starts 0,
        // 97, 194, 40. The last arm adds a comment line and trailing commas; {"a":{}} first
        // becomes {"a":{,},} and then {"a":{},}, because a comma alone in an object is not valid
        // even where trailing commas are allowed.
        byte[] bytes = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "cut at the half" => good[..(good.Length / 2)],
            "random bytes" => Enumerable.Range(0, 300).Select(i => (byte)(i * 97 % 251)).ToArray(),
            "UTF-8 BOM" => [0xEF, 0xBB, 0xBF, .. good],
            _ => Encoding.UTF8.GetBytes("// 设置\n" + text.Replace("}", ",}").Replace("{,}", "{}")),
        };
        File.WriteAllBytes(PrefsPath, bytes);
        // The backup holds the undamaged bytes, so a restored file must give the same count of 9
        // as the real one.
        if (backup) File.WriteAllBytes(AtomicFile.BackupPath(PrefsPath), good);

        var prefs = Preferences.Open(PrefsPath);
        Assert.Equal(outcome, prefs.LoadOutcome);
        if (outcome == PreferencesLoad.Reset) Assert.Empty(prefs.Ints);
        else Assert.Equal(9, prefs.GetInt(LobbyController.DayRewardCountKey));
        // Whenever the main file is given up, its exact bytes must be kept aside, whether or not a
        // backup took its place.
        if (outcome is PreferencesLoad.RestoredFromBackup or PreferencesLoad.Reset)
            Assert.Equal(bytes, File.ReadAllBytes(prefs.KeptAsidePath!));

        LobbyTellsAndTheNextWriteReadsBack(prefs, outcome switch
        {
            PreferencesLoad.RestoredFromBackup => SaveNotices.PrefsRestoredText,
            PreferencesLoad.Reset => SaveNotices.PrefsUnreadableText,
            _ => null,
        });
    }

    /// <summary>
    /// A null notice means the lobby must open with no confirm dialog at all. The clock stands at
    /// the same Today as in Write, so the daily check sees the day on which the file was made.
    /// </summary>
    private void LobbyTellsAndTheNextWriteReadsBack(Preferences prefs, string? notice)
    {
        var platform = new Platform { DataFolder = _folder, Preferences = prefs, NetTime = new LobbySceneFixture.Clock { Now = LobbySceneFixture.Today } };
        using (var host = new TestHost(platform))
        {
            GameBoot.RegisterScenes(host.Host);
            host.Load(new LobbyScene());
            host.Until(() => LobbyController.GetInstance().IsReady, 5, "the daily check");
            if (notice != null)
            {
                host.Until(() => host.CanTap(Dialog + "OkButton"), 2, "the notice");
                Assert.Equal(notice, host.Text(Dialog + "Message"));
            }
            else Assert.False(host.IsVisible("Prompts/Confirm"));
        }
        // The file is reopened straight after SetInt, so the value must reach the disk without a
        // separate save call. Loaded with no repairs shows that the mended state was written, not
        // the damage.
        prefs.SetInt("probe", 1);
        var again = Preferences.Open(PrefsPath);
        Assert.Equal(PreferencesLoad.Loaded, again.LoadOutcome);
        Assert.Empty(again.Repairs.Items);
        // Sorting by key compares contents only, since the order of entries carries no meaning.
        Assert.Equal(prefs.Ints.OrderBy(p => p.Key), again.Ints.OrderBy(p => p.Key));
        Assert.Equal(prefs.Texts.OrderBy(p => p.Key), again.Texts.OrderBy(p => p.Key));
    }
}
