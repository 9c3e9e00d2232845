/*
 * Checks the generated sound kit as plain 16-bit samples, without a sound device. The fixture
 * builds the kit once per test class and times it; the tests then measure levels, length and
 * edges, compare waveforms, build a second kit to prove the result repeats, and read a written WAV
 * file back field by field. Expected names come from SoundNames, so a name added there is tested
 * without changes here.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Clipverse.Desktop.Audio;
using Clipverse.Engine.Audio;
using Xunit.Abstractions;

namespace Clipverse.Desktop.Tests.Audio;

public sealed class KitFixture
{
    public KitFixture()
    {
        var watch = Stopwatch.StartNew();
        Kit = SoundKit.Build();
        ColdBuild = watch.Elapsed;
    }

    public SoundKit Kit { get; }
    public TimeSpan ColdBuild { get; }
}

public sealed class SoundKitTests(KitFixture fixture, ITestOutputHelper output) : IClassFixture<KitFixture>
{
    /// <summary>
    /// Limits are sample values, found as 32767 * 10^(dB / 20): -1 dB gives 29204 and -40 dB gives
    /// 328.
    /// </summary>
    private const double MaxPeak = 29204;  // -1 dBFS
    private const double MinPeak = 1036;   // -30 dBFS
    private const double MinRms = 328;     // -40 dBFS: more than a lone click
    private const int MaxEdge = 328;       // 1 % of full scale: anything more is an audible click

    // The few effects that are meant to be long; everything else is a short blip.
    private static readonly Dictionary<string, (double Min, double Max)> LongEffects = new()
    {
        ["ScoreMusic"] = (2.5, 3.5),
        ["DrawCardMusic"] = (2.0, 3.0),
        ["Openning"] = (1.5, 2.5),
    };

    private SoundKit Kit => fixture.Kit;

    /// <summary>
    /// xUnit reads member data before it creates the test class, so this must be static and can use
    /// names but not the fixture's kit.
    /// </summary>
    public static TheoryData<string, string> EffectNames()
    {
        var data = new TheoryData<string, string>();
        foreach (var (group, name) in SoundNames.All) data.Add(group, name);
        return data;
    }

    public static TheoryData<string> MusicNames() => new(SoundNames.Music);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EveryEffectIsAudibleShortAndStartsAndEndsQuietly(string group, string name)
    {
        Assert.True(Kit.Effects.TryGetValue((group, name), out var pcm), $"{group}/{name} is missing");
        AssertLevels(pcm!);
        // Effects not listed as long must last between 0.05 and 0.6 seconds.
        var (min, max) = LongEffects.GetValueOrDefault(name, (0.05, 0.6));
        Assert.InRange(Seconds(pcm!), min, max);
        // Widened to int first, because Math.Abs on the short value -32768 throws an overflow
        // exception.
        Assert.InRange(Math.Abs((int)pcm![0]), 0, MaxEdge);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, MaxEdge);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void EveryMusicLoopIsAudibleAndRunsOnIntoItsStart(string name)
    {
        Assert.True(Kit.Music.TryGetValue(name, out var pcm), $"{name} is missing");
        AssertLevels(pcm!);
        Assert.InRange(Seconds(pcm!), 16, 24);
        // Played looped, the last sample is followed by the first: that step must be as small as any
        // ordinary step of the tune, and the very first sample must not click when the music starts.
        Assert.InRange(Math.Abs(pcm![^1] - pcm[0]), 0, 500);
        Assert.InRange(Math.Abs((int)pcm[0]), 0, MaxEdge);
    }

    [Fact]
    public void NoTwoSoundsShareAWaveform()
    {
        // Maps a waveform's hash to the first sound that had it, so a failure can name both twins.
        // Effects and music share one map and are compared across the two groups as well.
        var byHash = new Dictionary<string, string>();
        var all = Kit.Effects.Select(e => ($"{e.Key.Group}/{e.Key.Name}", e.Value))
            .Concat(Kit.Music.Select(m => ($"music/{m.Key}", m.Value)));
        foreach (var (label, pcm) in all)
        {
            string hash = Convert.ToHexString(SHA256.HashData(SoundKit.ToBytes(pcm)));
            Assert.False(byHash.TryGetValue(hash, out var twin), $"{label} sounds exactly like {twin}");
            byHash[hash] = label;
        }
    }

    [Fact]
    public void ABuildIsRepeatableAndQuick()
    {
        // The fixture has already built a kit, so this run is warm. The one-second limit applies
        // to it alone; the cold time is only printed, since it includes first-use costs.
        var watch = Stopwatch.StartNew();
        var again = SoundKit.Build();
        var warm = watch.Elapsed;
        output.WriteLine($"sound kit built in {fixture.ColdBuild.TotalMilliseconds:F0} ms cold, {warm.TotalMilliseconds:F0} ms warm");

        // Key sets are compared first, so the lookups below cannot fail on a missing key and a
        // sound added to one build is noticed.
        Assert.Equal(Kit.Effects.Keys.OrderBy(k => k), again.Effects.Keys.OrderBy(k => k));
        foreach (var (key, pcm) in Kit.Effects) Assert.True(pcm.AsSpan().SequenceEqual(again.Effects[key]), $"{key} changed between builds");
        foreach (var (name, pcm) in Kit.Music) Assert.True(pcm.AsSpan().SequenceEqual(again.Music[name]), $"{name} changed between builds");
        Assert.True(warm < TimeSpan.FromSeconds(1), $"building the kit took {warm.TotalMilliseconds:F0} ms");
    }

    [Fact]
    public void WriteWavWritesOnePlayableFilePerSound()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"clipverse-wav-{Guid.NewGuid():N}");
        try
        {
            var paths = Kit.WriteWav(folder);
            // Distinct paths must match the number of sounds, and the files on disk the number of
            // paths; together they catch two sounds written to one name.
            Assert.Equal(Kit.Effects.Count + Kit.Music.Count, paths.Distinct().Count());
            Assert.Equal(paths.Count, Directory.GetFiles(folder, "*.wav").Length);

            // The reader is disposed when the try block ends, before the finally block deletes the
            // folder. The reads below must keep the header's order, as each moves the position on.
            using var reader = new BinaryReader(File.OpenRead(Path.Combine(folder, "Ui.Coin.wav")));
            var coin = Kit.Effects[(SoundNames.Ui, "Coin")];
            Assert.Equal("RIFF", new string(reader.ReadChars(4)));
            // The size field leaves out the 8 bytes before its own end: a 44-byte header minus 8
            // is 36, plus two bytes a sample.
            Assert.Equal(36 + coin.Length * 2, reader.ReadInt32());
            Assert.Equal("WAVEfmt ", new string(reader.ReadChars(8)));
            Assert.Equal(16, reader.ReadInt32());
            Assert.Equal(1, reader.ReadInt16());               // PCM
            Assert.Equal(1, reader.ReadInt16());               // mono
            Assert.Equal(Kit.SampleRate, reader.ReadInt32());
            // Bytes per second: one channel of two-byte samples, so twice the sample rate. The
            // next two fields are bytes per sample frame and bits per sample.
            Assert.Equal(Kit.SampleRate * 2, reader.ReadInt32());
            Assert.Equal(2, reader.ReadInt16());
            Assert.Equal(16, reader.ReadInt16());
            Assert.Equal("data", new string(reader.ReadChars(4)));
            Assert.Equal(coin.Length * 2, reader.ReadInt32());
            var samples = Enumerable.Range(0, coin.Length).Select(_ => reader.ReadInt16()).ToArray();
            Assert.Equal(coin, samples);
        }
        finally
        {
            // The folder may not exist if writing failed early, and deleting it then would hide
            // the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One channel, so the sample count divided by the rate is the length in seconds.
    /// </summary>
    private double Seconds(short[] pcm) => (double)pcm.Length / Kit.SampleRate;

    private static void AssertLevels(short[] pcm)
    {
        Assert.NotEmpty(pcm);
        int peak = pcm.Max(s => Math.Abs((int)s));
        // The root mean square weighs the full length, so a single loud spike in silence passes
        // the peak check but fails here. Squares are taken as doubles to keep the sum from
        // overflowing.
        double rms = Math.Sqrt(pcm.Average(s => (double)s * s));
        Assert.InRange(peak, MinPeak, MaxPeak);
        Assert.True(rms >= MinRms, $"rms {rms:F0} is all but silent");
    }
}
