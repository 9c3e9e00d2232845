using System.IO.Hashing;
using System.Text;

namespace Clipverse.Desktop;

/// <summary>
/// Things start-up makes the same way every time (the painted art, the synthesised sounds), kept on
/// disk between starts. Each entry is keyed by what made it — the desktop build and the files it
/// read — so a new build or a changed font makes it again. An entry is checked before use: a file
/// that is cut short, altered or from another build is ignored and written anew, never trusted.
/// The payload is checked with a 128-bit XXH3 hash: it catches damage as surely as SHA-256 would
/// and reads the atlas' 180 MB about ten times faster (nobody gains by forging a cache of their own art).
/// </summary>
public sealed class StartupCache
{
    private const int HashSize = 16;
    private static readonly byte[] Magic = "CLIPVERSE-CACHE2"u8.ToArray();

    private readonly string? _folder;

    /// <param name="folder">Where entries live; null keeps nothing (every start makes everything).</param>
    public StartupCache(string? folder) { _folder = folder; }

    public string? Folder => _folder;

    /// <summary>A key for everything a maker depends on: this build of the game and the given inputs.</summary>
    public static string KeyFor(params byte[][] inputs)
    {
        // the same fast hash as the entries' check: a cryptographic one would load the TLS library at every start for this alone
        var hash = new XxHash128();
        hash.Append(typeof(StartupCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var i in inputs)
        {
            hash.Append(BitConverter.GetBytes(i.Length));
            hash.Append(i);
        }
        return Convert.ToHexString(hash.GetCurrentHash());
    }

    /// <summary>The entry's value if a sound copy for this key is on disk, otherwise made (and then stored).</summary>
    /// <param name="keepOpen">The value read keeps the checked file open (its reader's stream) and closes it itself.</param>
    public T GetOrMake<T>(string name, string key, Func<T> make, Action<T, BinaryWriter> write, Func<BinaryReader, T> read, bool keepOpen = false)
    {
        var cached = TryRead(name, key, read, keepOpen);
        if (cached != null) return cached;
        var made = make();
        TryWrite(name, key, made, write);
        return made;
    }

    private string PathOf(string name) => Path.Combine(_folder!, name + ".cache");

    /// <summary>The stored value, or null when it is missing, damaged or for another key.</summary>
    /// <param name="keepOpen">On success the file stays open for the value to read from later (it owns the reader's stream).</param>
    public T? TryRead<T>(string name, string key, Func<BinaryReader, T> read, bool keepOpen = false)
    {
        if (_folder == null) return default;
        FileStream? file = null;
        try
        {
            // checked in one streaming pass, then read in a second: the payload is allocated only once
            file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            var keyBytes = Encoding.ASCII.GetBytes(key);
            var head = new byte[Magic.Length + keyBytes.Length + HashSize];
            file.ReadExactly(head);
            if (!head.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return default;
            if (!head.AsSpan(Magic.Length, keyBytes.Length).SequenceEqual(keyBytes)) return default;
            long payloadStart = file.Position;
            var hash = new XxHash128();
            var chunk = new byte[1 << 20];
            int n;
            while ((n = file.Read(chunk)) > 0) hash.Append(chunk.AsSpan(0, n));
            if (!hash.GetCurrentHash().AsSpan().SequenceEqual(head.AsSpan(Magic.Length + keyBytes.Length))) return default;
            file.Position = payloadStart;
            T value;
            using (var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true)) value = read(reader);
            if (keepOpen) file = null;
            return value;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or InvalidDataException or ArgumentException)
        {
            return default;
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>Stores the value (temporary file, then rename); a cache that cannot be written is simply not kept.</summary>
    public void TryWrite<T>(string name, string key, T value, Action<T, BinaryWriter> write)
    {
        if (_folder == null) return;
        string temp = PathOf(name) + "." + Environment.ProcessId + ".tmp";
        try
        {
            var payload = new MemoryStream();
            using (var w = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true)) write(value, w);
            Directory.CreateDirectory(_folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(Magic);
                file.Write(Encoding.ASCII.GetBytes(key));
                file.Write(XxHash128.Hash(payload.GetBuffer().AsSpan(0, (int)payload.Length)));
                file.Write(payload.GetBuffer(), 0, (int)payload.Length);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, PathOf(name), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception) { }
        }
    }
}
