/*
 * Checks that Tables.Load parses the authored JSON tables, hands each caller separate copies and
 * rejects a damaged folder with a message naming the file. Tests work in a ContentCopy, a
 * temporary folder of their own, so the authored files stay untouched. The loader keeps a parsed
 * set per folder path, so damage has to be done before the first load of that folder or it would
 * go unseen. Edit damages the content of a table that stays well-formed JSON, with Drop, Story and
 * Event as helpers, while the malformed-file test overwrites or deletes the file itself.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Clipverse.Tests.Formulas;

public class TableLoadingTests
{
    /// <summary>
    /// xUnit passes this in through the constructor; the timings written to it appear with the
    /// test's result.
    /// </summary>
    private readonly ITestOutputHelper _output;

    public TableLoadingTests(ITestOutputHelper output) { _output = output; }

    /// <summary>
    /// The content folder sits beside the test binaries. It is only a source to copy from.
    /// </summary>
    private static string AuthoredFolder => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_authored_tables_load_and_each_load_hands_out_its_own_copies()
    {
        // a fresh folder path forces a real parse, so its time can be reported
        using var copy = new ContentCopy();
        // The timings are reported and never asserted, so a slow machine cannot fail the test.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var first = Tables.Load(copy.Folder);
        var parse = watch.Elapsed;
        watch.Restart();
        var second = Tables.Load(copy.Folder);
        var cached = watch.Elapsed;
        // later scenes are served from the parsed set, not from the files
        File.Delete(copy.PathOf("ShopDataSetting"));
        Assert.Equal(second.shopDataSetting.homeMoneys, Tables.Load(copy.Folder).shopDataSetting.homeMoneys);
        // The first parse also pays one-time costs such as JIT compilation, so a second folder is
        // timed to show a parse without them.
        using (var other = new ContentCopy())
        {
            watch.Restart();
            Tables.Load(other.Folder);
            _output.WriteLine($"all {TableSet.TableTypes.Length} tables: parse {parse.TotalMilliseconds:F2} ms, parse of a second folder "
                + $"{watch.Elapsed.TotalMilliseconds:F2} ms, a scene's copy from the parsed set {cached.TotalMilliseconds:F3} ms");
        }

        Assert.NotSame(first.shopDataSetting, second.shopDataSetting);
        // These writes go into the first copy only. The values -1 and 6 act as markers, so the
        // checks below need authored tables that do not hold them in these places.
        first.shopDataSetting.homeMoneys[1] = -1;
        first.characterDataSetting.maleCharacterTypes[1].type1 = 6;
        // the story conditions are arrays inside array entries: those must be a scene's own too
        first.mainStoryDataSetting.femaleMainStoryConditions[2]._mainStoryConditions[0].subscriptions = -1;
        // The shop file is gone by now, so this load must come from the parsed set and would show
        // the markers if the first copy shared arrays with it.
        var third = Tables.Load(copy.Folder);
        Assert.NotEqual(-1, third.shopDataSetting.homeMoneys[1]);
        Assert.NotEqual(6, third.characterDataSetting.maleCharacterTypes[1].type1);
        Assert.NotEqual(-1, third.mainStoryDataSetting.femaleMainStoryConditions[2]._mainStoryConditions[0].subscriptions);
        // The second copy was handed out before the writes, so equal contents show that neither it
        // nor the parsed set was changed.
        Assert.Equal(second.shopDataSetting.homeMoneys, third.shopDataSetting.homeMoneys);
        // The array reached through Get must be a different object from the scene's, or a scene's
        // write would reach other readers of the same folder.
        Assert.NotSame(Tables.Get<TalentDataSetting>(copy.Folder).totalTalentsValues, third.talentDataSetting.totalTalentsValues);
    }

    /// <summary>
    /// Rows give the table, the damage and the full message. The weights 5 + 20 + 40 + 25 + 9 make
    /// 99, one short, and 0.6 + 0.3 prints as 0.90000004 because the sum is in single precision.
    /// Counts such as "has 4" also depend on the authored array's length, so lengthening a table
    /// there means revisiting its row.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenTables => new()
    {
        { "ShopDataSetting", t => Drop(t, "homeMoneys"), "content/tables/ShopDataSetting.json: homeMoneys needs 5 entries (home levels 1..5), has 4" },
        { "ShopDataSetting", t => Drop(t, "studyMoneys"), "content/tables/ShopDataSetting.json: studyMoneys needs 6 entries (theme levels 1..6), has 5" },
        { "VideoRatingDataSetting", t => Drop(t, "videoRatingValues"), "content/tables/VideoRatingDataSetting.json: videoRatingValues needs 6 entries (plan levels 1..6), has 5" },
        { "CharacterDataSetting", t => Drop(t, "featCountValues"), "content/tables/CharacterDataSetting.json: featCountValues needs 6 entries (character levels 0..5), has 5" },
        { "CharacterDataSetting", t => Drop(t, "femaleCharacterTypes"), "content/tables/CharacterDataSetting.json: femaleCharacterTypes needs 5 entries (female ids 1..5), has 4" },
        { "CutVideoDataSetting", t => Drop(t, "yellowPartPoint"), "content/tables/CutVideoDataSetting.json: yellowPartPoint needs 5 entries (runs of 3..7 clips), has 4" },
        { "SponsorChanceDataSetting", t => Drop(t, "IndustryProbabilitys"), "content/tables/SponsorChanceDataSetting.json: IndustryProbabilitys needs 6 entries (community levels 1..6), has 5" },
        { "IndustryDataSetting", t => Drop(t, "successValues"), "content/tables/IndustryDataSetting.json: successValues needs 4 entries (raise levels 0..3), has 3" },
        { "IndustryDataSetting", t => t["industrtType1Values"] = new JsonArray(1.5, 1.2), "content/tables/IndustryDataSetting.json: industrtType1Values has min 1.5 above max 1.2" },
        { "AgencyCompanyDataSetting", t => Drop(t, "needSubscriptions"), "content/tables/AgencyCompanyDataSetting.json: needSubscriptions needs 4 entries (agency levels 1..4), has 3" },
        { "EmployeeDataSetting", t => t["highPriceEmployeeProbability"] = new JsonArray(5, 20, 40, 25, 9), "content/tables/EmployeeDataSetting.json: highPriceEmployeeProbability weights sum to 99, need at least 100" },
        { "EmployeeDataSetting", t => Drop(t, "recruitMoneys"), "content/tables/EmployeeDataSetting.json: recruitMoneys needs 3 entries (recruit types 1..3), has 2" },
        { "OutdoorDataSetting", t => Drop(t, "level3Cash"), "content/tables/OutdoorDataSetting.json: level3Cash needs 2 entries (destination 3, outcome levels 1 and 2), has 1" },
        { "TalentDataSetting", t => Drop(t, "totalTalentsValues"), "content/tables/TalentDataSetting.json: totalTalentsValues needs 56 entries (card counts 0..55), has 55" },
        { "TalentDataSetting", t => Drop(t, "cuteKingValues"), "content/tables/TalentDataSetting.json: cuteKingValues needs 5 entries (talent levels 1..5), has 4" },
        { "VideoDailyWatchDataSetting", t => t["dailySubscriptionPercents"] = new JsonArray(0.6, 0.3), "content/tables/VideoDailyWatchDataSetting.json: dailySubscriptionPercents days 1 and 2 sum to 0.90000004, must sum to 1" },
        { "ThemeLevelDataSetting", t => Drop(t, "themeLevelBufferValues"), "content/tables/ThemeLevelDataSetting.json: themeLevelBufferValues needs 6 entries (theme levels 1..6), has 5" },
        { "DiamondDataSetting", t => t["values"] = new JsonArray(), "content/tables/DiamondDataSetting.json: values needs 1 entries (the price of the first ticket), has 0" },
        { "MainStoryDataSetting", t => Drop(t, "maleMainStoryConditions"), "content/tables/MainStoryDataSetting.json: maleMainStoryConditions needs 4 entries (male ids 1..4), has 3" },
        { "MainStoryDataSetting", t => Drop(Story(t, "femaleMainStoryConditions", 4), "_mainStoryConditions"), "content/tables/MainStoryDataSetting.json: femaleMainStoryConditions entry 4 needs 10 entries (story events 1..10), has 9" },
        { "MainStoryDataSetting", t => Event(t, "maleMainStoryConditions", 1, 9)["themeIndex"] = 7, "content/tables/MainStoryDataSetting.json: maleMainStoryConditions entry 1 event 10 has theme 7, must be within 1..6" },
        { "MainStoryDataSetting", t => Event(t, "femaleMainStoryConditions", 0, 0)["locationIndex"] = 0, "content/tables/MainStoryDataSetting.json: femaleMainStoryConditions entry 0 event 1 has location 0, must be within 1..19" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_table_short_of_what_the_game_reads_stops_the_load_naming_file_and_field(string table, Action<JsonObject> breakIt, string message)
    {
        using var copy = new ContentCopy();
        copy.Edit(table, breakIt);
        var e = Assert.Throws<ContentException>(() => Tables.Load(copy.Folder));
        // The whole text is compared, so rewording a loader message means updating the rows above.
        // The path in it begins with content/tables even though the files lie in a temporary
        // folder.
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The text replaces the entire file, except for "delete", which is a marker for removing it.
    /// </summary>
    [Theory]
    [InlineData("delete", "missing")]
    [InlineData("{ \"homeMoneys\": [0, 1, 2, 3, 4], ", "not a valid ShopDataSetting")]
    [InlineData("{ \"homeMoney\": [0, 1, 2, 3, 4] }", "not a valid ShopDataSetting")]
    [InlineData("{ \"homeMoneys\": [0, 1, 2, 3, 4], \"carMoneys\": [1, 2, 3] }", "not a valid ShopDataSetting")]
    [InlineData("{ \"homeMoneys\": [0, 1, 2.5, 3, 4] }", "not a valid ShopDataSetting")]
    public void A_missing_or_malformed_file_stops_the_load_naming_the_file(string text, string reason)
    {
        // covers a file that is gone, cut short, misspells a field, lacks one, or puts a fraction in a price
        using var copy = new ContentCopy();
        if (text == "delete") File.Delete(copy.PathOf("ShopDataSetting"));
        else File.WriteAllText(copy.PathOf("ShopDataSetting"), text);
        var e = Assert.Throws<ContentException>(() => Tables.Load(copy.Folder));
        // Only the beginning is compared, which leaves room for further detail after the reason.
        Assert.StartsWith("content/tables/ShopDataSetting.json: " + reason, e.Message);
        // The exception also carries the file separately, so a caller need not take it out of the
        // message.
        Assert.Equal("content/tables/ShopDataSetting.json", e.File);
    }

    /// <summary>
    /// Removes the last entry in place, so an array of exactly the needed length ends up one short:
    /// 56 card counts become 55. The field must exist and hold at least one entry, otherwise this
    /// throws before the loader is reached.
    /// </summary>
    private static void Drop(JsonObject table, string field) => ((JsonArray)table[field]!).RemoveAt(((JsonArray)table[field]!).Count - 1);

    /// <summary>
    /// Returns the live node and not a copy, so a Drop on it changes the table that Edit writes
    /// back. The character index counts from 0, as the entry number in the messages does.
    /// </summary>
    private static JsonObject Story(JsonObject table, string field, int character) => table[field]![character]!.AsObject();

    /// <summary>
    /// The index counts from 0 but the messages count events from 1, so index 9 is reported as
    /// event 10.
    /// </summary>
    private static JsonObject Event(JsonObject table, string field, int character, int index) =>
        Story(table, field, character)["_mainStoryConditions"]![index]!.AsObject();

    /// <summary>The authored tables copied into a temporary content folder of their own.</summary>
    private sealed class ContentCopy : IDisposable
    {
        /// <summary>
        /// The new GUID gives a path that has not been loaded before, which forces a real parse.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "clipverse-tables-" + Guid.NewGuid().ToString("N"));

        public ContentCopy()
        {
            // Creates the outer folder and the tables folder inside it in one call.
            Directory.CreateDirectory(Path.Combine(Folder, Tables.FolderName));
            foreach (var file in Directory.GetFiles(Path.Combine(AuthoredFolder, Tables.FolderName), "*.json"))
                File.Copy(file, Path.Combine(Folder, Tables.FolderName, Path.GetFileName(file)));
        }

        /// <summary>
        /// Follows the layout the loader reads, one file per table named after its type.
        /// </summary>
        public string PathOf(string table) => Path.Combine(Folder, Tables.FolderName, table + ".json");

        public void Edit(string table, Action<JsonObject> change)
        {
            // the authored files may carry comments, as the loader allows
            var json = JsonNode.Parse(File.ReadAllText(PathOf(table)), documentOptions: new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            })!.AsObject();
            // The change works directly on the parsed tree, which is then written back as plain
            // JSON without the comments skipped in parsing.
            change(json);
            File.WriteAllText(PathOf(table), json.ToJsonString());
        }

        /// <summary>
        /// The recursive flag is needed because the folder still holds files. Callers use a using
        /// declaration or block, so this also runs after a failed assertion.
        /// </summary>
        public void Dispose() => Directory.Delete(Folder, true);
    }
}
