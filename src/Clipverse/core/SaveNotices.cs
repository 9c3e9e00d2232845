using System.Runtime.CompilerServices;
using Clipverse.Engine;
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// What the player must hear about the save file and the preferences: a file repaired, restored
/// from its backup or started afresh, or a folder that cannot be written. Each kind is told once per
/// run of the app, on the first screen that has a dialog (the splash and the start screen have
/// none, so a notice found there waits for the lobby).
/// </summary>
public static class SaveNotices
{
    public const string SaveUnreadable = "save-unreadable";
    public const string SaveRestored = "save-restored";
    public const string SaveRepaired = "save-repaired";
    public const string PrefsUnreadable = "prefs-unreadable";
    public const string PrefsRestored = "prefs-restored";
    public const string PrefsRepaired = "prefs-repaired";
    public const string CannotSave = "cannot-save";

    public const string SaveUnreadableText = "存档文件损坏，无法读取。已把旧存档另存备份，游戏将从新的存档开始。";
    public const string SaveRestoredText = "存档文件损坏，无法读取。已为你恢复上一次完好的存档，损坏的文件另存了一份。";
    public const string SaveRepairedText = "存档里有几项数据出了问题，已改为可用的数值，其余进度都还在。修复前的存档另存了一份。";
    public const string PrefsUnreadableText = "设置文件损坏，无法读取。旧文件已另存一份，设置和每日奖励的记录恢复为默认。";
    public const string PrefsRestoredText = "设置文件损坏，无法读取。已恢复上一次完好的设置。";
    public const string PrefsRepairedText = "设置文件里有几项数据出了问题，已改为可用的数值，其余设置都还在。";
    /// <summary>Followed by the folder on its own line.</summary>
    public const string CannotSaveText = "无法保存游戏进度：下面这个文件夹不能写入。游戏可以继续玩，下次保存时会再试一次。";

    private sealed class State
    {
        public readonly List<string> Pending = new();
        public readonly HashSet<string> Told = new();
        // files whose last write failed: logged once until one succeeds again
        public readonly HashSet<string> Failing = new();
        public bool Watching;
    }

    private static readonly ConditionalWeakTable<Platform, State> _states = new();
    private static readonly object Owner = new();

    private static State StateOf(Platform platform) => _states.GetOrCreateValue(platform);

    /// <summary>Notices still waiting for a screen with a dialog.</summary>
    public static IReadOnlyList<string> Pending => StateOf(Runtime.Platform).Pending;

    /// <summary>Queues a notice of this kind, unless one was already told; shown on the next frame if the screen can.</summary>
    public static void Post(string kind, string text)
    {
        // with no game running (the window closing) the log line is all there is
        if (SceneHost.Instance == null) return;
        var state = StateOf(Runtime.Platform);
        if (!state.Told.Add(kind)) return;
        state.Pending.Add(text);
        if (SceneHost.Instance?.Current != null || SceneHost.Instance?.Building != null)
            Runtime.Scheduler.NextFrame(Owner, ShowPending);
    }

    /// <summary>Shows the waiting notices when the scene on screen has a dialog; otherwise they keep.</summary>
    public static void ShowPending()
    {
        if (SceneHost.Instance == null) return;
        var state = StateOf(Runtime.Platform);
        if (state.Pending.Count == 0 || !ConfirmController.HasInstance) return;
        var confirm = ConfirmController.GetInstance();
        foreach (var text in state.Pending) confirm.ActiveNormal(null, text);
        state.Pending.Clear();
    }

    /// <summary>The notice for a folder that cannot be written, naming it.</summary>
    public static void CannotWrite(string file, Exception error)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file)) ?? file;
        bool first = SceneHost.Instance == null || StateOf(Runtime.Platform).Failing.Add(file);
        if (first) Log($"cannot save {file}: {error.Message} (the game goes on; every later save tries again)");
        Post(CannotSave, CannotSaveText + "\n" + RichText.Escape(folder));
    }

    /// <summary>A write of the file went through (after failing, that is worth a log line).</summary>
    public static void Written(string file)
    {
        if (SceneHost.Instance != null && StateOf(Runtime.Platform).Failing.Remove(file)) Log($"saved again to {file}");
    }

    /// <summary>
    /// Tells what opening the preferences found, and from now on every failed write of them (once).
    /// Called when a scene loads the save; does its work once per app run.
    /// </summary>
    public static void WatchPreferences()
    {
        var platform = Runtime.Platform;
        var state = StateOf(platform);
        if (state.Watching) return;
        state.Watching = true;
        var prefs = platform.Preferences;
        switch (prefs.LoadOutcome)
        {
            case PreferencesLoad.Reset:
                Log($"the preferences file could not be read and was moved to {prefs.KeptAsidePath}; starting from defaults");
                Post(PrefsUnreadable, PrefsUnreadableText);
                break;
            case PreferencesLoad.RestoredFromBackup:
                Log($"the preferences file could not be read and was moved to {prefs.KeptAsidePath}; its backup was used");
                Post(PrefsRestored, PrefsRestoredText);
                break;
            case PreferencesLoad.Repaired:
                Log($"the preferences file was repaired ({string.Join("; ", prefs.Repairs.Items)}); the original is kept as {prefs.KeptAsidePath}");
                Post(PrefsRepaired, PrefsRepairedText);
                break;
        }
        if (prefs.WriteError != null && prefs.FilePath != null) CannotWrite(prefs.FilePath, prefs.WriteError);
        prefs.WriteFailed += (p, e) => CannotWrite(p.FilePath ?? "", e);
        prefs.Recovered += p => Written(p.FilePath ?? "");
    }

    private static void Log(string line) => Console.Error.WriteLine("Clipverse: " + line);
}
