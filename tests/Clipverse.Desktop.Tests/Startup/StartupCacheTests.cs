/*
 * Checks StartupCache through a small int array and the real SoundKit's own Write and Read. The
 * makers passed to GetOrMake count their calls, so the count shows whether a value came from disk
 * or was made again. Each test that uses the cache gives it a temporary path of its own, so
 * entries from one run can't satisfy another.
 */
using Clipverse.Desktop.Audio;

namespace Clipverse.Desktop.Tests.Startup;

/// <summary>The start-up cache is used only when it is whole and made by this build from the same inputs.</summary>
public sealed class StartupCacheTests
{
    /// <summary>
    /// The length goes first because ReadInts sizes its array from it; the two must keep the same
    /// order.
    /// </summary>
    private static readonly Action<int[], BinaryWriter> WriteInts = (v, w) => { w.Write(v.Length); foreach (var x in v) w.Write(x); };
    private static readonly Func<BinaryReader, int[]> ReadInts = r =>
    {
        var v = new int[r.ReadInt32()];
        for (int i = 0; i < v.Length; i++) v[i] = r.ReadInt32();
        return v;
    };

    public static TheoryData<string> Damage() => new() { "flipped byte", "cut short", "other key", "empty file", "not a cache" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedOrStaleEntryIsMadeAgainAndRewritten(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("clipverse-cache-").FullName;
        var cache = new StartupCache(folder);
        var key = StartupCache.KeyFor([1, 2, 3]);
        int made = 0;
        // The last element is the number of the make, so a result ending in 1 is the first entry
        // and one ending in 2 was made after the damage.
        int[] Make() { made++; return [7, 8, 9, made]; }

        Assert.Equal([7, 8, 9, 1], cache.GetOrMake("ints", key, Make, WriteInts, ReadInts));
        Assert.Equal([7, 8, 9, 1], cache.GetOrMake("ints", key, Make, WriteInts, ReadInts));
        Assert.Equal(1, made);

        var file = Path.Combine(folder, "ints.cache");
        var bytes = File.ReadAllBytes(file);
        string readKey = key;
        switch (damage)
        {
            // Flipping one bit keeps the file's length, so size alone cannot reveal this damage.
            case "flipped byte": bytes[^3] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            case "cut short": File.WriteAllBytes(file, bytes[..^5]); break;
            // The file stays whole here; only the key asked for differs.
            case "other key": readKey = StartupCache.KeyFor([1, 2, 4]); break;
            case "empty file": File.WriteAllBytes(file, []); break;
            case "not a cache": File.WriteAllText(file, "{\"hello\": 1}"); break;
        }
        Assert.Equal([7, 8, 9, 2], cache.GetOrMake("ints", readKey, Make, WriteInts, ReadInts));
        Assert.Equal(2, made);
        // what was made again is what is read back next time
        Assert.Equal([7, 8, 9, 2], cache.TryRead("ints", readKey, ReadInts)!);
    }

    [Fact]
    public void TheSoundKitComesBackFromTheCacheSampleForSample()
    {
        var kit = SoundKit.Build();
        var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the rewind
        // and read.
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true)) kit.Write(w);
        stream.Position = 0;
        var back = SoundKit.Read(new BinaryReader(stream));
        Assert.Equal(kit.Effects.Keys.Order(), back.Effects.Keys.Order());
        foreach (var (key, pcm) in kit.Effects) Assert.True(pcm.AsSpan().SequenceEqual(back.Effects[key]), $"{key} differs");
        foreach (var (name, pcm) in kit.Music) Assert.True(pcm.AsSpan().SequenceEqual(back.Music[name]), $"{name} differs");
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyMeansNoCache()
    {
        var file = Path.GetTempFileName(); // a file where the folder should be
        var cache = new StartupCache(file);
        int made = 0;
        for (int i = 0; i < 2; i++) cache.GetOrMake("ints", "k", () => { made++; return new[] { 1 }; }, WriteInts, ReadInts);
        // Two calls, two makes: the first left nothing to read, and neither threw.
        Assert.Equal(2, made);
    }
}
