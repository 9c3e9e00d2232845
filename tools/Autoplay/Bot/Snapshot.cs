using System.Text;
using System.Text.Json;
using Clipverse.Engine.Storage;

namespace Clipverse.Autoplay;

/// <summary>
/// The run state that a save must carry across a restart, read from the main scene's controllers:
/// round, points, counters, levels, what is unlocked, every video field by field, the community's
/// posts with their comments and likes, and the month's news.
/// </summary>
public sealed class Snapshot
{
    public readonly List<(string Name, string Value)> Fields = new();

    public static Snapshot Take()
    {
        var s = new Snapshot();
        var p = GameController.GetInstance().playerData;
        var time = TimeController.GetInstance();
        var computer = ComputerController.GetInstance();
        var themes = ThemesController.GetInstance();
        s.Add("round", time.totalDay);
        s.Add("extended", time.isAddEndDay);
        s.Add("invitation", time.isInvitation);
        s.Add("actionPoint", p.actionPoint);
        s.Add("money", p.money);
        s.Add("subscription", p.subscription.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        s.Add("totalWatch", p.totalWatch);
        s.Add("dailyMaxStepCount", computer.dailyMaxStepCount);
        s.Add("themeLevels", $"{p.sexThemeLevel},{p.analysisThemeLevel},{p.funnyThemeLevel},{p.horrorThemeLevel},{p.cuteThemeLevel},{p.crazyThemeLevel}");
        s.Add("furnitureShopLevel", p.furnitureShopLevel);
        s.Add("outdoorLevel", p.outdoorLevel);
        s.Add("cutVideoLevel", p.cutVideoLevel);
        var open = new StringBuilder();
        for (int a = 1; a <= ThemesController.ActionCount; a++) open.Append(themes.IsActionOpen(a) ? '1' : '0');
        s.Add("openActions", open.ToString());
        open.Clear();
        for (int l = 1; l <= 19; l++) open.Append(themes.IsLocationOpen(l) ? '1' : '0');
        s.Add("openLocations", open.ToString());
        ShopAndOutings(s);
        var published = VideosController.GetInstance().videos;
        s.Add("published.count", published.Count);
        for (int i = 0; i < published.Count; i++) s.Add($"published[{i}]", JsonSerializer.Serialize(published[i], KeyValueStore.Json));
        // the board with its likes, the news in force and the community's unlock; the post count and
        // the fans are left out on purpose: a reload counts only the posts still on the board
        s.Add("communityUnlock", UnlockController.GetInstance().isCommunityUnlock);
        var posts = CommunityController.GetInstance().Posts;
        s.Add("posts.count", posts.Count);
        for (int i = 0; i < posts.Count; i++) s.Add($"posts[{i}]", JsonSerializer.Serialize(posts[i], KeyValueStore.Json));
        s.Add("news", JsonSerializer.Serialize(NewsController.GetInstance().newsData, KeyValueStore.Json));
        var production = computer.videos;
        s.Add("production.count", production.Count);
        for (int i = 0; i < production.Count; i++) s.Add($"production[{i}]", JsonSerializer.Serialize(production[i], KeyValueStore.Json));
        OfficeChecks.AddTo(s);
        return s;
    }

    /// <summary>What the shop, the room and the outdoor screen show of the levels, and the account's diamonds.</summary>
    private static void ShopAndOutings(Snapshot s)
    {
        var prefs = Clipverse.Engine.Runtime.Platform.Preferences;
        s.Add("pref.Home_FreeBuy", prefs.GetInt(ShopController.HomeFreeBuyKey));
        s.Add("pref.CutVideo_FreeBuy", prefs.GetInt(ShopController.CutVideoFreeBuyKey));
        s.Add("diamond", GameSaveController.GetInstance().gameSaveData.diamond);
        var shop = ShopController.GetInstance();
        s.Add("shop.home", shop.homeUi.levelText.Text + "|" + shop.homeUi.buyButton.Active + "|" + shop.homeUi.freeButton.Active);
        s.Add("shop.cars", string.Join(",", shop.carUi.ownedMarks.Select(m => m.Active)) + "|" + string.Join(",", shop.carUi.locks.Select(l => l?.Active)));
        s.Add("shop.study", string.Join(",", shop.studyUi.levelTexts.Select(t => t.Text)));
        s.Add("shop.editing", shop.cutVideoUi.nameText.Text + "|" + shop.cutVideoUi.maxObject.Active + "|" + shop.cutVideoUi.freeButton.Active);
        var room = RoomUiController.GetInstance();
        s.Add("room", $"{room.room.Sprite},{room.computer.Sprite},{room.bed.Sprite},{room.door.Sprite},{room.door.PressedSprite}");
        var outDoor = OutDoorController.GetInstance();
        s.Add("outdoor", string.Join(",", outDoor.outDoorLocks.Select(l => l.Active)) + "|" + string.Join(",", outDoor.carImages.Select(c => c.Active)));
    }

    internal void Add(string name, object value) => Fields.Add((name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""));

    /// <summary>The fields that differ, described as "name: live → loaded"; empty when the two match.</summary>
    public List<string> Differences(Snapshot loaded)
    {
        var diffs = new List<string>();
        var other = loaded.Fields.ToDictionary(f => f.Name, f => f.Value);
        foreach (var (name, value) in Fields)
        {
            if (!other.TryGetValue(name, out var v)) diffs.Add($"{name}: {Short(value)} → (missing)");
            else if (v != value) diffs.Add($"{name}: {Short(value)} → {Short(v)}");
        }
        foreach (var (name, value) in loaded.Fields)
            if (!Fields.Exists(f => f.Name == name)) diffs.Add($"{name}: (missing) → {Short(value)}");
        return diffs;
    }

    private static string Short(string s) => s.Length <= 400 ? s : s[..400] + "…";
}
