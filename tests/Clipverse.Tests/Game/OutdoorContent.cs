using System.Runtime.CompilerServices;

namespace Clipverse.Tests.Game;

/// <summary>
/// A content folder for the outing tests: the game's own content with the two outdoor scripts
/// replaced by the small stand-ins in fixtures/, whose outcomes name their variant and answer.
/// Made once per test run.
/// </summary>
internal static class OutdoorContent
{
    private static string? _folder;

    public static string Folder => _folder ??= Build();

    private static string FixtureDir([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "fixtures");

    private static string Build()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        var folder = Path.Combine(Path.GetTempPath(), "clipverse-outdoor-content-" + Guid.NewGuid().ToString("N"));
        // the scenes read tables, plan texts, localized terms and stories
        foreach (var sub in new[] { "tables", "plans", "localization", "stories" })
        {
            var to = Directory.CreateDirectory(Path.Combine(folder, sub)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(source, sub)))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
        foreach (var file in Directory.GetFiles(FixtureDir(), "*.ink"))
            File.Copy(file, Path.Combine(folder, "stories", Path.GetFileName(file)), overwrite: true);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(folder, true); } catch (IOException) { } };
        return folder;
    }
}
