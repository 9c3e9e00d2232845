using System.Security.Cryptography;
using System.Text;

namespace Clipverse.Desktop;

/// <summary>
/// Things start-up makes the same way every time (the painted art, the synthesised sounds), kept on
/// disk between starts. Each entry is keyed by what made it — the desktop build and the files it
/// read — so a new build or a changed font makes it again. An entry is checked before use: a file
/// that is cut short, altered or from another build is ignored and written anew, never trusted.
/// </summary>
public sealed class StartupCache
{
    private static readonly byte[] Magic = "CLIPVERSE-CACHE\n"u8.ToArray();

    private readonly string? _folder;

    /// <param name="folder">Where entries live; null keeps nothing (every start makes everything).</param>
    public StartupCache(string? folder) { _folder = folder; }

    public string? Folder => _folder;

    /// <summary>A key for everything a maker depends on: this build of the game and the given inputs.</summary>
    public static string KeyFor(params byte[][] inputs)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(typeof(StartupCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var i in inputs)
        {
            sha.AppendData(BitConverter.GetBytes(i.Length));
            sha.AppendData(i);
        }
        return Convert.ToHexString(sha.GetHashAndReset())[..32];
    }

    /// <summary>The entry's value if a sound copy for this key is on disk, otherwise made (and then stored).</summary>
    public T GetOrMake<T>(string name, string key, Func<T> make, Action<T, BinaryWriter> write, Func<BinaryReader, T> read)
    {
        var cached = TryRead(name, key, read);
        if (cached != null) return cached;
        var made = make();
        TryWrite(name, key, made, write);
        return made;
    }

    private string PathOf(string name) => Path.Combine(_folder!, name + ".cache");

    /// <summary>The stored value, or null when it is missing, damaged or for another key.</summary>
    public T? TryRead<T>(string name, string key, Func<BinaryReader, T> read)
    {
        if (_folder == null) return default;
        try
        {
            // checked in one streaming pass, then read in a second: the payload is allocated only once
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            var keyBytes = Encoding.ASCII.GetBytes(key);
            var head = new byte[Magic.Length + keyBytes.Length + 32];
            file.ReadExactly(head);
            if (!head.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return default;
            if (!head.AsSpan(Magic.Length, keyBytes.Length).SequenceEqual(keyBytes)) return default;
            long payloadStart = file.Position;
            using (var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256))
            {
                var chunk = new byte[1 << 16];
                int n;
                while ((n = file.Read(chunk)) > 0) sha.AppendData(chunk, 0, n);
                if (!sha.GetHashAndReset().AsSpan().SequenceEqual(head.AsSpan(Magic.Length + keyBytes.Length))) return default;
            }
            file.Position = payloadStart;
            using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            return read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or InvalidDataException or ArgumentException)
        {
            return default;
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
                file.Write(SHA256.HashData(payload.GetBuffer().AsSpan(0, (int)payload.Length)));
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
