/*
 * Turns two tables of recipes into finished 16-bit samples, and stores, reloads and exports them.
 * Build runs each recipe, fades the effects and scales the floats; Read fills a kit from a stream
 * made by Write instead, which skips the synthesis. Both end in the private constructor, so a
 * kit's tables are filled before a caller holds it. The stream has no field tags, so Write and
 * Read, and WritePcm and ReadPcm, must change together. ToBytes and WriteWav only repackage
 * finished samples.
 */
using System.Buffers.Binary;
using Clipverse.Engine.Audio;

namespace Clipverse.Desktop.Audio;

/// <summary>
/// Every effect and music loop of the game, synthesised at start-up into 16-bit signed mono PCM.
/// The output is the same on every run: noise is seeded and nothing depends on the clock.
/// </summary>
public sealed class SoundKit
{
    /// <summary>
    /// Recipes get this as an argument; the fade lengths and the length limit in ReadPcm are worked
    /// out from it.
    /// </summary>
    public const int Rate = 44100;

    /// <summary>
    /// The cast in Fade cuts off the fraction: 0.0015 × 44100 = 66.15 gives 66 samples in, and
    /// 0.008 × 44100 = 352.8 gives 352 out.
    /// </summary>
    private const double FadeInSeconds = 0.0015;
    private const double FadeOutSeconds = 0.008;

    /// <summary>
    /// Keyed by group and name together, so two groups may use the same name. Read checks a stored
    /// kit against these keys: after an entry is added, removed or renamed, a kit stored before the
    /// change is refused.
    /// </summary>
    private static readonly Dictionary<(string Group, string Name), Func<int, (float[] Pcm, double Peak)>> EffectBook = new()
    {
        [(SoundNames.General, "Score")] = EffectRecipes.Score,
        [(SoundNames.General, "ScoreMusic")] = EffectRecipes.ScoreMusic,
        [(SoundNames.General, "cutVideoMove")] = EffectRecipes.CutVideoMove,
        [(SoundNames.General, "cleanCutPoint")] = EffectRecipes.CleanCutPoint,
        [(SoundNames.General, "cutVideoAddPoint")] = EffectRecipes.CutVideoAddPoint,
        [(SoundNames.General, "HouseBuilding")] = EffectRecipes.HouseBuilding,
        [(SoundNames.General, "ShopBought")] = EffectRecipes.ShopBought,
        [(SoundNames.General, "OutDoor")] = EffectRecipes.OutDoor,
        [(SoundNames.General, "slide")] = EffectRecipes.Slide,
        [(SoundNames.General, "DrawCardMusic")] = EffectRecipes.DrawCardMusic,
        [(SoundNames.General, "Frog")] = EffectRecipes.Frog,
        [(SoundNames.General, "OhYa")] = EffectRecipes.OhYa,
        [(SoundNames.Open, "Openning")] = EffectRecipes.Openning,
        [(SoundNames.Ui, "Click")] = EffectRecipes.Click,
        [(SoundNames.Ui, "PopUp")] = EffectRecipes.PopUp,
        [(SoundNames.Ui, "Close")] = EffectRecipes.Close,
        [(SoundNames.Ui, "Coin")] = EffectRecipes.Coin,
        [(SoundNames.Ui, "Star")] = EffectRecipes.Star,
        [(SoundNames.Ui, "Target")] = EffectRecipes.Target,
        [(SoundNames.Ui, "Error")] = EffectRecipes.Error,
        [(SoundNames.Ui, "Type")] = EffectRecipes.Type,
    };

    private static readonly Dictionary<string, Func<int, float[]>> MusicBook = new()
    {
        ["MainBgm"] = MusicRecipes.MainBgm,
        ["LobbyBgm"] = MusicRecipes.LobbyBgm,
    };

    private SoundKit(Dictionary<(string, string), short[]> effects, Dictionary<string, short[]> music)
    {
        Effects = effects;
        Music = music;
    }

    public int SampleRate => Rate;

    /// <summary>
    /// The dictionary is read-only but its arrays are not: they are the kit's own samples, so
    /// writing to one changes what Write and WriteWav put out.
    /// </summary>
    public IReadOnlyDictionary<(string Group, string Name), short[]> Effects { get; }

    /// <summary>Music loops; each one's last sample runs straight on into its first.</summary>
    public IReadOnlyDictionary<string, short[]> Music { get; }

    public static SoundKit Build()
    {
        var effects = new Dictionary<(string, string), short[]>();
        foreach (var (key, recipe) in EffectBook)
        {
            // Each effect's recipe returns its own target peak with its samples, while the music
            // loops share one.
            var (pcm, peak) = recipe(Rate);
            // Must come before the scaling, because ToPcm16 measures the peak: if the loudest
            // sample lay inside a fade, fading afterwards would leave the effect below its target.
            Fade(pcm);
            effects[key] = ToPcm16(pcm, peak);
        }
        var music = new Dictionary<string, short[]>();
        foreach (var (name, recipe) in MusicBook)
            music[name] = ToPcm16(recipe(Rate), MusicRecipes.Peak); // no fades: they would dent the loop
        return new SoundKit(effects, music);
    }

    /// <summary>Writes the kit for the start-up cache.</summary>
    public void Write(BinaryWriter w)
    {
        // The count goes first because Read needs it to know where the effects stop and the music
        // begins.
        w.Write(Effects.Count);
        foreach (var ((group, name), pcm) in Effects) { w.Write(group); w.Write(name); WritePcm(w, pcm); }
        w.Write(Music.Count);
        foreach (var (name, pcm) in Music) { w.Write(name); WritePcm(w, pcm); }
    }

    /// <summary>Reads a kit written by <see cref="Write"/>; it must hold exactly the sounds this build makes.</summary>
    public static SoundKit Read(BinaryReader r)
    {
        var effects = new Dictionary<(string, string), short[]>();
        int n = r.ReadInt32();
        if (n != EffectBook.Count) throw new InvalidDataException("sound kit effect count");
        for (int i = 0; i < n; i++)
        {
            // Tuple elements are evaluated left to right, so the group is read before the name, as
            // Write put them.
            var key = (r.ReadString(), r.ReadString());
            if (!EffectBook.ContainsKey(key)) throw new InvalidDataException($"unknown effect {key}");
            effects[key] = ReadPcm(r);
        }
        var music = new Dictionary<string, short[]>();
        int m = r.ReadInt32();
        if (m != MusicBook.Count) throw new InvalidDataException("sound kit music count");
        for (int i = 0; i < m; i++)
        {
            var name = r.ReadString();
            if (!MusicBook.ContainsKey(name)) throw new InvalidDataException($"unknown music {name}");
            music[name] = ReadPcm(r);
        }
        return new SoundKit(effects, music);
    }

    private static void WritePcm(BinaryWriter w, short[] pcm)
    {
        // Counted in samples, not bytes; ReadPcm doubles it.
        w.Write(pcm.Length);
        // Copies the samples in the machine's own byte order, unlike ToBytes, so the reader must
        // run on a machine with the same order.
        w.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()));
    }

    private static short[] ReadPcm(BinaryReader r)
    {
        int length = r.ReadInt32();
        // Allows ten minutes, 26,460,000 samples. Checked before the buffer is allocated, so a
        // garbled length can't ask for a huge array, and the doubled length still fits an int.
        if (length is < 0 or > Rate * 600) throw new InvalidDataException("sound length");
        var bytes = r.ReadBytes(length * 2);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length has to be compared here.
        if (bytes.Length != length * 2) throw new InvalidDataException("sound cut short");
        var pcm = new short[length];
        bytes.AsSpan().CopyTo(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pcm.AsSpan()));
        return pcm;
    }

    /// <summary>PCM as the little-endian bytes a sound device takes.</summary>
    public static byte[] ToBytes(short[] pcm)
    {
        var bytes = new byte[pcm.Length * 2];
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), pcm[i]);
        return bytes;
    }

    /// <summary>
    /// Writes every sound as a .wav file ("Ui.Click.wav", "Music.MainBgm.wav") so it can be
    /// auditioned in any player. Returns the paths written.
    /// </summary>
    public IReadOnlyList<string> WriteWav(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var ((group, name), pcm) in Effects) written.Add(WriteWavFile(Path.Combine(folder, $"{group}.{name}.wav"), pcm));
        foreach (var (name, pcm) in Music) written.Add(WriteWavFile(Path.Combine(folder, $"Music.{name}.wav"), pcm));
        return written;
    }

    /// <summary>
    /// Replaces a file already at the path. The writer is disposed before the stream, as it was
    /// declared last.
    /// </summary>
    private string WriteWavFile(string path, short[] pcm)
    {
        var data = ToBytes(pcm);
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own eight-byte header: 4 for "WAVE", 24 for the fmt chunk
        // and 8 for the data header make 36, plus the samples.
        w.Write(36 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);               // fmt chunk size
        // The casts set the field width: without them these would go out as four-byte ints and
        // shift the rest of the header.
        w.Write((short)1);         // integer PCM
        w.Write((short)1);         // mono
        w.Write(SampleRate);
        w.Write(SampleRate * 2);   // bytes per second
        w.Write((short)2);         // bytes per frame
        w.Write((short)16);        // bits per sample
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return path;
    }

    // Ramps the very first and last few milliseconds so an effect never starts or stops with a click.
    private static void Fade(float[] pcm)
    {
        // Capped at half the length so the two ramps never overlap in a short effect; an array of
        // 0 or 1 samples gets no fade.
        int fadeIn = Math.Min(pcm.Length / 2, (int)(FadeInSeconds * Rate));
        int fadeOut = Math.Min(pcm.Length / 2, (int)(FadeOutSeconds * Rate));
        for (int i = 0; i < fadeIn; i++) pcm[i] *= (float)i / fadeIn;
        // Walks backwards from the end; i = 0 multiplies by 0, so the last sample becomes exactly
        // zero.
        for (int i = 0; i < fadeOut; i++) pcm[pcm.Length - 1 - i] *= (float)i / fadeOut;
    }

    /// <summary>
    /// The target peak is a fraction of full scale and must not exceed 1, or the cast to short
    /// would overflow.
    /// </summary>
    private static short[] ToPcm16(float[] pcm, double targetPeak)
    {
        float peak = 0;
        foreach (float v in pcm) peak = Math.Max(peak, Math.Abs(v));
        // With a peak of 0.5 and a target of 0.8 the scale is 0.8 × 32767 / 0.5 = 52427.2, so the
        // loudest sample becomes 26214. Silence gets scale 0, which avoids dividing by zero.
        double scale = peak > 0 ? targetPeak * short.MaxValue / peak : 0;
        var result = new short[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) result[i] = (short)Math.Round(pcm[i] * scale);
        return result;
    }
}
