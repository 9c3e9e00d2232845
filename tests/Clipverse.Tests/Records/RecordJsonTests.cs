/*
 * Guards the save format from two sides. StoredShapes lists each record's fields and types by
 * hand; one theory compares that list with reflection and with the keys actually written, the
 * other fills a record through Filled and Value and sends it through JSON and back. The remaining
 * tests pin odd spellings and the loading of older saves with missing fields. Everything goes
 * through the same Json options.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Clipverse.Tests.Records;

/// <summary>
/// Saves are stored field by field under the field names, so a renamed, retyped or unreadable field
/// silently loses players' data. These tests pin the stored shape of every record.
/// </summary>
public class RecordJsonTests
{
    /// <summary>
    /// System.Text.Json skips public fields by default; without IncludeFields these records, which
    /// have no public properties, would be stored as empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Each shape is a list of name:type pairs separated by single spaces, since the test splits on
    /// one space. Types are spelled the way TypeName prints them, and a nested record appears by
    /// its simple name with its own row for its contents. Adding, renaming or retyping a field
    /// needs a matching edit here, and a change to an existing name or type also means that older
    /// saves no longer match.
    /// </summary>
    public static TheoryData<Type, string> StoredShapes => new()
    {
        { typeof(PlayerData), "name:string sex:int characterId:int characterLevel:int totalWatch:int subscription:float " +
            "money:int actionPoint:int sexThemeLevel:int analysisThemeLevel:int horrorThemeLevel:int funnyThemeLevel:int " +
            "cuteThemeLevel:int crazyThemeLevel:int furnitureShopLevel:int outdoorLevel:int cutVideoLevel:int" },
        { typeof(PlayerRoundSaveData), "sex:int characterId:int characterLevel:int totalWatch:int subscription:float " +
            "money:int actionPoint:int dailyMaxStepCount:int sexThemeLevel:int analysisThemeLevel:int horrorThemeLevel:int " +
            "funnyThemeLevel:int cuteThemeLevel:int crazyThemeLevel:int outDoorLevel:int furnitureShopLevel:int " +
            "cutVideoLevel:int videos:Video[] monthlyWatch:int dailySubscription:int dailyWatch:int bufferVideos:Video[] " +
            "totalDay:int isAddEndDay:bool isInvitation:bool actions:List<int> isOfficeUnlock:bool isCommunityUnlock:bool " +
            "officeType:byte postDatas:PostData[] employeeData:EmployeeData employees:Employee[] agencyCompanyLevel:int " +
            "eventIndexs:List<int> totalTalentCount:int talentSaveData:TalentSaveData newsData:NewsData " +
            "prevThemeIndex:int prevLocationIndex:int prevActionIndex:int featPlayersCount:int[] roundStats:RoundStat[]" },
        { typeof(GameSaveData), "isGameOpen:bool isLogged:bool isNeedTeaching:bool playerId:string channelName:string " +
            "isBgmOpen:bool isExOpen:bool totalTalentCardCount:int diamond:int characterTicket:int talentTicket:int " +
            "isRewardOpen:bool isGetNewAchievement:bool talentSaveData:TalentSaveData runHistory:RunRecord[]" },
        { typeof(Video), "index:int level:int videoName:string watch:int originSubscription:float subscription:int " +
            "bValue:float day:int likeCount:int dislikeCount:int isNewsBuff:bool isFire:bool featSex:int " +
            "featCharacterId:int Step:byte isFinishStep2:bool isFinishStep3:bool isBan:bool theme:int location:int " +
            "action:int videoRatingValue:int yellowValue:int investmentPoint:float commentDatas:CommentData[] factors:SubscriptionFactors" },
        { typeof(SubscriptionFactors), "planLevel:int planPoint:int shootPoint:int cutPoint:int newsPoint:int stagesKnown:bool " +
            "uploaded:bool videoNumber:int b:float r:float t:float k:float l:float i:float p:float g:float office:float " +
            "muchFans:int themeKing:int hype:int cardCount:int themeLevel:int officeType:int total:float firstDayShare:float" },
        { typeof(RoundStat), "round:int subscription:float totalWatch:int money:int" },
        { typeof(RunRecord), "subscription:float conference:bool sex:int characterId:int channelName:string rounds:int" },
        { typeof(TalentSaveData), "muchFansLevel:int hypeLevel:int horrorKingLevel:int sexKingLevel:int " +
            "analysisKingLevel:int funnyKingLevel:int crazyKingLevel:int cuteKingLevel:int industryMoneyLevel:int " +
            "extremeHealthKingLevel:int businessLevel:int" },
        { typeof(TargetSaveData), "isTargetReceived:bool[] isTargetOk:bool[]" },
        { typeof(AchievementSaveData), "rookie:bool bestYoutuber:bool funny:bool cute:bool sex:bool analysis:bool horror:bool crazy:bool" },
        { typeof(CharactersSaveData), "maleCharacters:Character[] femaleCharacters:Character[]" },
        { typeof(Character), "level:int" },
        { typeof(EmployeeController.EmployeeData), "empolyeesTotalWatchBuffer:float empolyeesThemeWatchBuffers:float[]" },
        { typeof(Employee), "name:string sex:int rank:int faceId:int bodyId:int hairId:int headId:int bufferType:int " +
            "themeType:int valueBuffer:float" },
        { typeof(NewsController.NewsData), "isNewsOpen:bool lastDay:int themeBufferIndex:int themeBufferValue:int " +
            "locationBufferIndex:int locationBufferValue:int actionBufferIndex:int actionBufferValue:int" },
        { typeof(CommunityController.PostData), "CommentDatas:CommentData[] PostContent:string LikeCount:int" },
        { typeof(CommentData), "Content:string Id:int Name:string IsLike:bool" },
    };

    [Theory]
    [MemberData(nameof(StoredShapes))]
    public void Every_record_stores_exactly_its_fields_under_their_names(Type type, string shape)
    {
        var expected = shape.Split(' ');
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => f.Name + ":" + TypeName(f.FieldType));
        // Both sides are sorted, so moving a field is harmless, while turning sex:int into
        // sex:byte fails.
        Assert.Equal(expected.Order(), fields.Order());
        // The serializer would write a public property as well, adding a key that the field list
        // does not know.
        Assert.Empty(type.GetProperties(BindingFlags.Public | BindingFlags.Instance));

        var stored = (JsonObject)JsonSerializer.SerializeToNode(Activator.CreateInstance(type), type, Json)!;
        // Looks at the written keys too, because a serializer attribute could rename or drop a
        // field without reflection on the fields showing it. "sex:int" is cut at the colon to
        // "sex". Fields that are null in a new record still count, as the serializer writes them
        // with a null value by default.
        Assert.Equal(expected.Select(s => s[..s.IndexOf(':')]).Order(), stored.Select(p => p.Key).Order());
    }

    [Theory]
    [MemberData(nameof(StoredShapes))]
    public void A_record_with_every_field_set_loads_back_unchanged(Type type, string _)
    {
        var record = Filled(type, new Counter());
        var json = JsonSerializer.Serialize(record, type, Json);
        var loaded = JsonSerializer.Deserialize(json, type, Json);
        // Comparing JSON text reaches nested records, arrays and lists without needing Equals on
        // them; a value lost in loading comes out as its default the second time.
        Assert.Equal(json, JsonSerializer.Serialize(loaded, type, Json));
    }

    [Fact]
    public void The_stored_run_record_keeps_its_historic_spellings()
    {
        var json = JsonSerializer.Serialize(new PlayerRoundSaveData(), Json);
        // These spellings are keys in players' saves: correcting one in the class would leave the
        // stored value unread.
        Assert.Contains("\"outDoorLevel\":", json);
        Assert.Contains("\"eventIndexs\":", json);
        Assert.Contains("\"empolyeesTotalWatchBuffer\":1", json);
        Assert.Contains("\"empolyeesThemeWatchBuffers\":[1,1,1,1,1,1]", json);
    }

    [Fact]
    public void A_run_record_saved_before_guest_counts_existed_loads_without_them()
    {
        // Filled returns object, and for a value declared as object the serializer writes the
        // fields of its runtime type.
        var full = (JsonObject)JsonSerializer.SerializeToNode(Filled(typeof(PlayerRoundSaveData), new Counter()), Json)!;
        // Makes sure the key is there first; otherwise removing it would prove nothing.
        Assert.NotNull(full["featPlayersCount"]);
        full.Remove("featPlayersCount");
        var loaded = full.Deserialize<PlayerRoundSaveData>(Json)!;
        Assert.Null(loaded.featPlayersCount);
        Assert.Equal(full["eventIndexs"]!.AsArray().Count, loaded.eventIndexs.Count);
        // Rules out the count comparison passing as 0 == 0; Filled puts two entries in each list.
        Assert.NotEmpty(loaded.eventIndexs);
    }

    [Fact]
    public void Fields_missing_from_an_old_record_keep_their_new_record_defaults()
    {
        // The constructor sets the defaults first, and loading then overwrites only the fields
        // present in the JSON.
        var r = JsonSerializer.Deserialize<PlayerRoundSaveData>("{\"sex\":2,\"characterId\":3}", Json)!;
        Assert.Equal((2, 3), (r.sex, r.characterId));
        Assert.Equal(-1, r.prevThemeIndex);
        Assert.Null(r.featPlayersCount);
        Assert.Equal(6, r.employeeData.empolyeesThemeWatchBuffers.Length);

        var g = JsonSerializer.Deserialize<GameSaveData>("{\"diamond\":7}", Json)!;
        Assert.Equal(7, g.diamond);
        Assert.True(g.isNeedTeaching && g.isBgmOpen && g.isExOpen);
        Assert.NotNull(g.talentSaveData);
    }

    /// <summary>
    /// A class, not a plain int, so nested Filled and Value calls advance one shared sequence
    /// instead of each starting over.
    /// </summary>
    private sealed class Counter { public int Next; }

    // Gives every field a distinct non-default value, so a field that does not load back shows up.
    private static object Filled(Type type, Counter n)
    {
        // Needs a public parameterless constructor, as does every record type reached through
        // Value.
        var record = Activator.CreateInstance(type)!;
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            f.SetValue(record, Value(f.FieldType, n));
        return record;
    }

    private static object Value(Type t, Counter n)
    {
        // Arrays, lists and nested records use up a number themselves: if an int[] is the first
        // field it takes 1, and its elements become 1002 and 1003.
        int k = ++n.Next;
        // The offset keeps clear of small defaults such as -1, 1 and 5.
        if (t == typeof(int)) return k + 1000;
        // A quarter is exact in binary, so small values like 2.25 survive the trip through text
        // unchanged.
        if (t == typeof(float)) return k + 0.25f;
        // Stays within 1 to 200, so it neither overflows a byte nor hits the default 0: k = 199
        // gives 200, k = 200 gives 1.
        if (t == typeof(byte)) return (byte)(k % 200 + 1);
        if (t == typeof(bool)) return true;
        if (t == typeof(string)) return "值" + k;
        if (t.IsArray)
        {
            var a = Array.CreateInstance(t.GetElementType()!, 2);
            // Two different elements, so a lost or swapped entry changes the JSON.
            for (int i = 0; i < a.Length; i++) a.SetValue(Value(t.GetElementType()!, n), i);
            return a;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            // List<T> also implements the non-generic IList, which accepts boxed elements when T
            // is known only at run time.
            var list = (IList)Activator.CreateInstance(t)!;
            list.Add(Value(t.GetGenericArguments()[0], n));
            list.Add(Value(t.GetGenericArguments()[0], n));
            return list;
        }
        // Any other type is treated as a record and filled in turn. This ends only because no
        // record contains itself; a self-referencing one would recurse until the stack overflows.
        return Filled(t, n);
    }

    /// <summary>
    /// Prints types in the notation of StoredShapes, with C# keywords in place of runtime names
    /// such as Int32. Arrays and lists recurse into their element type, so List&lt;int&gt; comes
    /// out as written. Other types give their simple name: EmployeeController.EmployeeData becomes
    /// EmployeeData.
    /// </summary>
    private static string TypeName(Type t)
    {
        if (t.IsArray) return TypeName(t.GetElementType()!) + "[]";
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return "List<" + TypeName(t.GetGenericArguments()[0]) + ">";
        if (t == typeof(int)) return "int";
        if (t == typeof(float)) return "float";
        if (t == typeof(byte)) return "byte";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(string)) return "string";
        return t.Name;
    }
}
