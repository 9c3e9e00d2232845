using System.Text;

namespace Clipverse.Autoplay;

/// <summary>
/// The outings need their two story scripts. While a content folder lacks them (they are written
/// apart from the code), the bot plays on a copy of the content with stand-in events in their
/// place: every knot the game can ask for, each with the four outcomes "@0", "@1", "@1", "@2" in
/// a turning order, so the money the outings bring is what the authored scripts aim at.
/// </summary>
public static class StandInStories
{
    private static readonly Dictionary<string, string> _prepared = new();

    /// <summary>The content folder to play on; <paramref name="standIns"/> tells whether stand-ins were needed.</summary>
    public static string Prepare(string? contentFolder, out bool standIns)
    {
        var source = Path.GetFullPath(contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));
        var stories = Path.Combine(source, "stories");
        standIns = !File.Exists(Path.Combine(stories, EventTextSystem.RandomOutdoorScript))
                   || !File.Exists(Path.Combine(stories, EventTextSystem.OutdoorLocationScript));
        if (!standIns) return contentFolder ?? "";
        lock (_prepared)
        {
            if (_prepared.TryGetValue(source, out var ready)) return ready;
            var folder = Path.Combine(Path.GetTempPath(), "clipverse-autoplay-content-" + Guid.NewGuid().ToString("N"));
            foreach (var sub in new[] { "tables", "plans", "localization", "stories" })
            {
                var to = Directory.CreateDirectory(Path.Combine(folder, sub)).FullName;
                foreach (var file in Directory.GetFiles(Path.Combine(source, sub)))
                    File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
            }
            var randomIds = Enumerable.Range(1, OutdoorEventSystem.RandomEventCount).Select(OutdoorEventSystem.RandomEventId);
            var locationIds = Enumerable.Range(2, 18).SelectMany(l => Enumerable.Range(1, OutdoorEventSystem.LocationEventCount)
                .Select(k => OutdoorEventSystem.LocationEventId(l, k)));
            File.WriteAllText(Path.Combine(folder, "stories", EventTextSystem.RandomOutdoorScript), Script(randomIds));
            File.WriteAllText(Path.Combine(folder, "stories", EventTextSystem.OutdoorLocationScript), Script(locationIds));
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(folder, true); } catch (IOException) { } };
            _prepared[source] = folder;
            return folder;
        }
    }

    private static string Script(IEnumerable<int> ids)
    {
        int[] statuses = { 0, 1, 1, 2 };
        var b = new StringBuilder("// stand-ins for the bot while the authored script is missing\n");
        foreach (int id in ids)
        {
            b.Append("=== ").Append(EventTextSystem.Knot(id)).Append(" ===\n");
            b.Append("替身事件").Append(id).Append("？\n");
            for (int n = 0; n < 4; n++)
            {
                b.Append("* [").Append(n % 2 == 0 ? "是" : "否").Append("]\n");
                b.Append("    替身结果").Append(id).Append('-').Append(n).Append('@').Append(statuses[(n + id) % 4]).Append('\n');
                b.Append("    -> END\n");
            }
        }
        return b.ToString();
    }
}
