/*
 * Supplies the damage that the two theories of this class run through: FieldCases changes one
 * value inside the save, FileCases spoils the file's bytes. Each FieldCases row goes to
 * A_damaged_field_is_mended_alone, which puts the second column at the path in the first and
 * compares the loaded value with the third. FileCases holds only names and notices; DamageFile
 * turns a name into bytes, so a new row there needs a branch with the same text. The expected
 * values record the rules of the load: diamond -5 is raised to 0, "999" becomes 999, and a list
 * too short is filled up.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Clipverse.Tests.Game;

public sealed partial class SaveFuzzTests
{
    /// <summary>
    /// Path prefix of the account record. Parent splits a path at its dots, so the name here must
    /// be the record's key in the save file, or the lookup ends on null and the case throws.
    /// </summary>
    private const string G = "GameSaveData.";
    /// <summary>
    /// Path prefix of the run record. The last row of FieldCases writes the bare name without the
    /// dot, because it replaces the whole record with 42 and not a field in it.
    /// </summary>
    private const string R = "PlayerRoundSaveData.";
    /// <summary>
    /// One entry short of a full target list, so a case adds the one value it cares about: "[true,"
    /// + Falses + "]" sets only the first target, and "[" + Falses + ",true]" only the last.
    /// </summary>
    private const string Falses = "false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false";

    /// <summary>Field, value stored in its place, value the load must give (JSON; * not pinned), whether the player is told.</summary>
    public static TheoryData<string, string, string, bool> FieldCases => new()
    {
        // the account
        { G + "channelName", "null", "\"\"", true },
        { G + "channelName", Missing, "\"\"", true },
        { G + "channelName", "12345", "\"12345\"", true },
        { G + "channelName", "\"一二三四五六七八九十甲乙丙丁\"", "\"一二三四五六七八九十甲乙\"", true },
        { G + "channelName", "\"频道\\n名\\u0007字\"", "\"频道名字\"", true },
        { G + "channelName", "\"<b>大</b>\"", "\"<b>大</b>\"", false },
        { G + "diamond", "\"999\"", "999", true },
        { G + "diamond", "-5", "0", true },
        { G + "diamond", "1e30", "2147483647", true },
        { G + "diamond", "{\"a\":1}", "0", true },
        { G + "characterTicket", "12.6", "13", true },
        { G + "talentTicket", "true", "1", true },
        { G + "isGameOpen", "1", "true", true },
        { G + "isGameOpen", "\"true\"", "true", true },
        { G + "isBgmOpen", "\"false\"", "false", true },
        { G + "totalTalentCardCount", "99", "55", true },
        { G + "talentSaveData", "null", "{\"muchFansLevel\":0,\"hypeLevel\":0,\"horrorKingLevel\":0,\"sexKingLevel\":0,\"analysisKingLevel\":0,\"funnyKingLevel\":0,\"crazyKingLevel\":0,\"cuteKingLevel\":0,\"industryMoneyLevel\":0,\"extremeHealthKingLevel\":0,\"businessLevel\":0}", true },
        { G + "talentSaveData.hypeLevel", "9", "5", true },
        // the other account records
        { "AchievementSaveData.rookie", "\"yes\"", "false", true },
        { "TargetSaveData.isTargetOk", "[true]", "[true," + Falses + "]", true },
        { "TargetSaveData.isTargetReceived", "[" + Falses + ",true,true,true,true,true,true]", "[" + Falses + ",true]", true },
        { "TargetSaveData.isTargetOk", "7", "[" + Falses + ",false]", true },
        { "CharactersSaveData.maleCharacters", "[]", "[{\"level\":1},{\"level\":0},{\"level\":0},{\"level\":0}]", true },
        { "CharactersSaveData.femaleCharacters[2].level", "-3", "0", true },
        { "CharactersSaveData.femaleCharacters[0].level", "0", "1", true },
        { "CharactersSaveData.maleCharacters[1]", "null", "{\"level\":0}", true },
        // the run
        { R + "characterId", "0", "1", true },
        { R + "sex", "7", "2", true },
        { R + "characterLevel", "11", "5", true },
        { R + "money", "-1", "0", true },
        { R + "money", "1e12", "2147483647", true },
        { R + "money", "\"250\"", "250", true },
        { R + "subscription", "\"NaN\"", "0", true },
        { R + "subscription", "-3", "0", true },
        { R + "subscription", "1e39", "3.4028235E+38", true },
        { R + "actionPoint", "9", "5", true },
        { R + "dailyMaxStepCount", "5", "4", true },
        { R + "totalDay", "99", "25", true },
        { R + "totalDay", "-1", "0", true },
        { R + "sexThemeLevel", "\"abc\"", "1", true },
        { R + "crazyThemeLevel", "7", "6", true },
        { R + "furnitureShopLevel", "0", "1", true },
        { R + "outDoorLevel", "-2", "0", true },
        { R + "cutVideoLevel", "42", "5", true },
        { R + "actions", "[0,0,0]", "<order>", true },
        { R + "actions", "[18,17,16,15,14,13,12,11,10,9,8,7,6,5,4,3,2,1,0]", "[18,17,16,15,14,13,12,11,10,9,8,7,6,5,4,3,2,1,0]", false },
        { R + "actions", "[0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,19]", "<order>", true },
        { R + "actions", "null", "<order>", true },
        { R + "videos[0].theme", "0", "1", true },
        { R + "videos[0].level", "99", "6", true },
        { R + "videos[0].videoName", "null", "\"\"", true },
        { R + "videos[0].watch", "-100", "0", true },
        { R + "videos[0].commentDatas", "\"oops\"", "[]", true },
        { R + "videos[0].commentDatas[0].Id", "8", "3", true },
        { R + "videos[0]", "null", Any, true },
        { R + "videos", "{}", "[]", true },
        { R + "bufferVideos[0].Step", "0", "1", true },
        { R + "bufferVideos[0].Step", "9", "3", true },
        { R + "bufferVideos[0].location", "20", "19", true },
        { R + "featPlayersCount", Missing, "null", false },
        { R + "featPlayersCount", "[1,2]", "[1,2,0,0,0,0,0]", true },
        { R + "employeeData.empolyeesThemeWatchBuffers", "[1,1]", "[1,1,1,1,1,1]", true },
        { R + "employeeData.empolyeesTotalWatchBuffer", "\"NaN\"", "1", true },
        { R + "employees", "[{}]", Any, true },
        { R + "newsData", "null", "{\"isNewsOpen\":false,\"lastDay\":0,\"themeBufferIndex\":0,\"themeBufferValue\":0,\"locationBufferIndex\":0,\"locationBufferValue\":0,\"actionBufferIndex\":0,\"actionBufferValue\":0}", true },
        { R + "newsData.themeBufferIndex", "12", "6", true },
        { R + "prevThemeIndex", "7", "-1", true },
        { R + "prevActionIndex", "\"x\"", "-1", true },
        { R + "officeType", "300", "2", true },
        { R + "agencyCompanyLevel", "17", "4", true },
        { R + "totalTalentCount", "-9", "0", true },
        { R + "talentSaveData.businessLevel", "6", "5", true },
        { R + "eventIndexs", "\"nope\"", "[]", true },
        { "PlayerRoundSaveData", "42", Any, true },
    };

    /// <summary>Damage to the whole file, and the notice it brings (null: the file loads as it is, unnoticed).</summary>
    public static TheoryData<string, string?> FileCases => new()
    {
        { "empty", SaveNotices.SaveRestoredText },
        { "cut after 1 byte", SaveNotices.SaveRestoredText },
        { "cut at a quarter", SaveNotices.SaveRestoredText },
        { "cut at the half", SaveNotices.SaveRestoredText },
        { "last byte missing", SaveNotices.SaveRestoredText },
        { "random bytes", SaveNotices.SaveRestoredText },
        { "a list, not a document", SaveNotices.SaveRestoredText },
        { "null", SaveNotices.SaveRestoredText },
        { "UTF-8 BOM", null },
        { "comments", null },
        { "trailing commas", null },
        { "indented", null },
        { "a record stored twice", SaveNotices.SaveRepairedText },
        { "a field stored twice", SaveNotices.SaveRepairedText },
    };

    /// <summary>
    /// Builds the bytes of one FileCases row from the real save. A name without a branch throws, so
    /// a misspelt row fails and does not pass as some other damage.
    /// </summary>
    private static byte[] DamageFile(string damage)
    {
        // PlayedSave.Bytes also serves as the backup and as the expected result. The ranges and
        // the spread below make new arrays, so no branch changes it.
        var good = PlayedSave.Bytes;
        // The branches that use text[1..] drop the opening brace and write their own, so the save
        // has to start with "{" and have no byte order mark or space before it.
        var text = Encoding.UTF8.GetString(good);
        // For trailing commas, [1] becomes [1,], while an empty [] first becomes [,] and is then
        // put back, since a comma alone is not a trailing one. The replacement also reaches into
        // strings, so the played save must hold no brackets or braces there. In both "stored
        // twice" branches the false value (diamond 1 or -1) comes before the real one; the test
        // expects the original records, so the later value has to win and the repair has to be
        // told. The line comment needs its newline, or it would swallow the JSON after it.
        return damage switch
        {
            "empty" => Array.Empty<byte>(),
            "cut after 1 byte" => good[..1],
            "cut at a quarter" => good[..(good.Length / 4)],
            "cut at the half" => good[..(good.Length / 2)],
            "last byte missing" => good[..^1],
            "random bytes" => RandomBytes(512),
            "a list, not a document" => "[1,2,3]"u8.ToArray(),
            "null" => "null"u8.ToArray(),
            "UTF-8 BOM" => [0xEF, 0xBB, 0xBF, .. good],
            "comments" => Encoding.UTF8.GetBytes("/* 存档 */\n{ // the account first\n" + text[1..]),
            "trailing commas" => Encoding.UTF8.GetBytes(text.Replace("]", ",]").Replace("}", ",}").Replace("[,]", "[]").Replace("{,}", "{}")),
            "indented" => Encoding.UTF8.GetBytes(JsonNode.Parse(good)!.ToJsonString(new JsonSerializerOptions { WriteIndented = true })),
            "a record stored twice" => Encoding.UTF8.GetBytes("{\"GameSaveData\":{\"diamond\":1}," + text[1..]),
            "a field stored twice" => Encoding.UTF8.GetBytes(text.Replace("\"diamond\":", "\"diamond\":-1,\"diamond\":")),
            _ => throw new ArgumentException(damage),
        };
    }

    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        // The fixed seed gives the same bytes on each run, so a failing case can be repeated.
        new Random(20251225).NextBytes(bytes);
        return bytes;
    }
}
