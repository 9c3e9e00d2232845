using System.Globalization;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>A save file as it stood when a round began, kept beside the save.</summary>
public sealed record RoundCheckpoint(string Path, DateTime Time, int Day, string ChannelName, float Subscriptions, bool RunOpen);

/// <summary>
/// The whole save file at each of the last three round starts, each in its own file beside the save
/// ("save.json.round-20250310-142501-12", named by its local time and the round), written as the
/// save is. Going back to one replaces the save file whole, all five records; the device
/// preferences live in their own file and are left as they are.
/// </summary>
public static class RoundCheckpoints
{
    public const int Kept = 3;
    public const string Prefix = GameSaveController.SaveFileName + ".round-";
    private const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>Keeps this save document as the newest checkpoint and lets go of all but the last three.</summary>
    public static void Keep(string folder, byte[] document, DateTime now, int day)
    {
        string name = Prefix + now.ToString(StampFormat, CultureInfo.InvariantCulture) + "-" + day.ToString(CultureInfo.InvariantCulture);
        AtomicFile.Write(Path.Combine(folder, name), document);
        foreach (var old in Files(folder).Skip(Kept))
        {
            try { File.Delete(old.Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The checkpoints that can be read, newest first (a damaged one is left out).</summary>
    public static List<RoundCheckpoint> List(string folder)
    {
        var list = new List<RoundCheckpoint>();
        foreach (var (path, time, day) in Files(folder).Take(Kept))
        {
            var store = new KeyValueStore(path);
            if (store.Load() != StoreLoadResult.Loaded) continue;
            var account = store.Get<GameSaveData>(GameSaveController.GameSaveKey) ?? new GameSaveData();
            var run = store.Get<PlayerRoundSaveData>(GameSaveController.PlayerRoundSaveKey) ?? new PlayerRoundSaveData();
            list.Add(new RoundCheckpoint(path, time, day, account.channelName, run.subscription, account.isGameOpen));
        }
        return list;
    }

    /// <summary>The checkpoint's document when it still reads as a save file, else null.</summary>
    public static byte[]? Read(RoundCheckpoint checkpoint)
    {
        byte[]? bytes;
        try { bytes = AtomicFile.Read(checkpoint.Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (bytes == null) return null;
        using var parsed = KeyValueStore.Parse(bytes);
        return parsed == null ? null : bytes;
    }

    // newest first: by the time in the name, then by the round, then by the file's own time
    private static IEnumerable<(string Path, DateTime Time, int Day)> Files(string folder)
    {
        if (folder.Length == 0 || !Directory.Exists(folder)) return [];
        var found = new List<(string, DateTime, int, DateTime)>();
        foreach (var path in Directory.EnumerateFiles(folder, Prefix + "*"))
        {
            var rest = Path.GetFileName(path)[Prefix.Length..];
            int dash = rest.LastIndexOf('-');
            if (dash <= 0 || rest.EndsWith(AtomicFile.TempPath(""), StringComparison.Ordinal)) continue;
            if (!DateTime.TryParseExact(rest[..dash], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)) continue;
            if (!int.TryParse(rest[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int day)) continue;
            found.Add((path, time, day, File.GetLastWriteTimeUtc(path)));
        }
        return found.OrderByDescending(f => f.Item2).ThenByDescending(f => f.Item4).ThenByDescending(f => f.Item3)
            .Select(f => (f.Item1, f.Item2, f.Item3));
    }
}
