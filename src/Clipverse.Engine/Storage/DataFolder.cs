namespace Clipverse.Engine.Storage;

/// <summary>Where the save file, preferences and logs live: CLIPVERSE_DATA_DIR, or the per-user data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "CLIPVERSE_DATA_DIR";

    public static string Resolve()
    {
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return System.IO.Path.GetFullPath(env);
        string local;
        // a folder that cannot be made is no reason not to start: saving will say what went wrong
        try { local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }
        if (string.IsNullOrEmpty(local))
            local = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(local, "Clipverse");
    }
}
