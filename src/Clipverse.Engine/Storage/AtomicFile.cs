namespace Clipverse.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the bytes go to a temporary file
/// beside the target, are flushed to disk, and the temporary file is renamed over the target.
/// A crash before the rename leaves the previous file untouched. The backup copy is made the same
/// way, so a crash at any moment leaves both the file and its backup whole.
/// </summary>
public static class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// Called with the target path after the temporary file is written and before it is renamed
    /// (tests make a write fail there, as a crash or a full disk would).
    /// </summary>
    public static Action<string>? BeforeRename;

    /// <summary>Writes the bytes; when <paramref name="keepBackup"/> the previous file becomes the .bak copy first.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = TempPath(path);
        WriteFlushed(tmp, bytes);
        try
        {
            if (keepBackup && File.Exists(path))
            {
                // copied, flushed and renamed into place: a crash never leaves a cut-off backup
                var backup = BackupPath(path);
                WriteFlushed(TempPath(backup), File.ReadAllBytes(path));
                File.Move(TempPath(backup), backup, overwrite: true);
            }
            BeforeRename?.Invoke(path);
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Reads the file, or null when there is none (a folder in its place counts as none: there is
    /// nothing to read, and writing will say so). A leftover temporary file is ignored.
    /// </summary>
    public static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;
}
