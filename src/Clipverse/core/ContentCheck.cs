using System.Runtime.ExceptionServices;
using System.Text.Json;
using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>
/// Reads every authored file the game runs on — each balancing table, the plan tables, each story
/// script in content/stories and the scene texts — once per content folder, in the background behind
/// the splash. A missing or broken file stops the game at start (exit code 3, one line naming the
/// file and the fault), never halfway into a run.
/// </summary>
public static class ContentCheck
{
    public const string StoriesFolder = "stories";

    /// <summary>Scripts the game opens by name; each must be there (every other script found is checked too).</summary>
    public static readonly string[] RequiredScripts =
    {
        VideoShootEventTextSystem.ThemeScript, VideoShootEventTextSystem.ActionScript,
        VideoShootEventTextSystem.LocationScript, CommunityTextSystem.NormalCommentScript,
    };

    private static readonly object _lock = new();
    private static readonly Dictionary<string, Task> _checks = new();

    /// <summary>Starts the check of the folder in the background (once per folder); returns its task.</summary>
    public static Task Start(string? contentFolder = null)
    {
        var folder = Path.GetFullPath(contentFolder ?? Tables.DefaultContentFolder());
        lock (_lock)
        {
            if (!_checks.TryGetValue(folder, out var task)) _checks[folder] = task = Task.Run(() => CheckAll(folder));
            return task;
        }
    }

    /// <summary>Waits for the folder's check and rethrows its <see cref="ContentException"/> when it failed.</summary>
    public static void Wait(string? contentFolder = null) => Rethrow(Start(contentFolder), wait: true);

    /// <summary>Waits for a check that was started and rethrows its failure.</summary>
    public static void Wait(Task check) => Rethrow(check, wait: true);

    /// <summary>Rethrows the check's failure as soon as there is one; never waits.</summary>
    public static void ThrowIfFailed(Task check) => Rethrow(check, wait: false);

    private static void Rethrow(Task check, bool wait)
    {
        if (wait) ((IAsyncResult)check).AsyncWaitHandle.WaitOne();
        if (!check.IsFaulted) return;
        var e = check.Exception!.InnerException ?? check.Exception;
        ExceptionDispatchInfo.Capture(e).Throw();
    }

    /// <summary>Every check, in order; throws the first fault found.</summary>
    public static void CheckAll(string folder)
    {
        Tables.Load(folder);
        // a table file the game has no record for still has to be JSON (a new table must not wait for a run to fail)
        foreach (var file in Files(folder, Tables.FolderName, "*.json"))
            CheckJson(file, $"content/{Tables.FolderName}/{Path.GetFileName(file)}");
        VideoRating.Load(folder);
        Localization.Terms(folder);
        var stories = Path.Combine(folder, StoriesFolder);
        foreach (var name in RequiredScripts)
            if (!File.Exists(Path.Combine(stories, name)))
                throw new ContentException($"content/{StoriesFolder}/{name}", $"missing (looked for {Path.Combine(stories, name)})");
        foreach (var file in Files(folder, StoriesFolder, "*.ink")) CheckScript(file);
    }

    private static IEnumerable<string> Files(string folder, string sub, string pattern)
    {
        var dir = Path.Combine(folder, sub);
        if (!Directory.Exists(dir)) throw new ContentException($"content/{sub}", $"missing (looked for {dir})");
        return Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal);
    }

    private static void CheckJson(string path, string label)
    {
        try
        {
            using var _ = JsonDocument.Parse(Read(path, label), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e) { throw new ContentException(label, $"not valid JSON ({e.Message})", null, e); }
    }

    private static void CheckScript(string path)
    {
        var name = Path.GetFileName(path);
        var label = $"content/{StoriesFolder}/{name}";
        try { CompiledStory.Parse(Read(path, label), name); }
        catch (StoryParseException e) { throw new ContentException(label, $"line {e.Line}: {e.Reason}", null, e); }
        catch (Exception e) when (e is not ContentException)
        {
            throw new ContentException(label, $"cannot be read as a story script ({e.GetType().Name}: {e.Message})", null, e);
        }
    }

    private static string Read(string path, string label)
    {
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(label, $"unreadable ({e.Message})", null, e);
        }
    }
}
