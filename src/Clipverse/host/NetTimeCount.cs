using System.Collections;
using System.Globalization;
using Clipverse.Engine;
using Clipverse.Engine.Host;
using Clipverse.Engine.Timing;

namespace Clipverse;

/// <summary>
/// The current date and time in local time, taken from a web server's Date header rather than the
/// device clock (players wind the clock to farm daily rewards). The request runs in the background
/// while the window keeps drawing; the answer comes back on the main thread.
/// </summary>
public static class NetTimeCount
{
    public const string ErrorText = "获取网络时间错误";
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(3000);

    /// <summary>The diagnostic log (standard error; tests listen in).</summary>
    public static Action<string> Log = static line => Console.Error.WriteLine(line);

    private static readonly object Owner = new();

    /// <summary>
    /// Asks for the time and calls <paramref name="then"/> with it on a later frame. On any failure
    /// the device clock is used and the error is logged; a server answer without a Date header gives
    /// <see cref="DateTime.MinValue"/>. Nothing is cached: every call is a new request.
    /// </summary>
    public static void GetTime(Action<DateTime> then) => Runtime.Scheduler.Start(Owner, GetNetDateTime(then));

    /// <summary>The same as a routine, for a routine that needs the time before it goes on.</summary>
    public static IEnumerator GetNetDateTime(Action<DateTime> then)
    {
        var cancel = new CancellationTokenSource(Timeout);
        var task = Start(Runtime.Platform.NetTime, cancel.Token);
        RealTimeWork.Track(task);
        // the deadline holds even for a clock that ignores the token
        yield return Wait.ForCondition(() => task.IsCompleted || cancel.IsCancellationRequested);
        if (task.IsCompleted) cancel.Dispose();
        then(Resolve(task));
    }

    /// <summary>Turns the clock's answer into the game's time (local), logging a failure.</summary>
    public static DateTime Resolve(Task<DateTime?> task)
    {
        if (task.IsCompletedSuccessfully && task.Result is DateTime utc)
        {
            if (utc == DateTime.MinValue) return DateTime.MinValue;
            return utc.Kind == DateTimeKind.Local ? utc : DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime();
        }
        Log(ErrorText);
        return DateTime.Now;
    }

    /// <summary>The text form a time is stored in ("lastTime" and the lobby's timers).</summary>
    public static string ToText(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored time back; a missing or unreadable text is the smallest date.</summary>
    public static DateTime FromText(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : DateTime.MinValue;

    /// <summary>How far ahead of now a stored reward time may lie before it is taken for a wrong clock.</summary>
    public static readonly TimeSpan MaxAhead = TimeSpan.FromDays(1);

    /// <summary>
    /// A reward time stored in the preferences, read against <paramref name="now"/>. A time more than
    /// a day ahead came from a clock that was wrong then (one bad answer must not lock a daily reward
    /// away for good): it is forgotten, so the reward is offered again. A current time of
    /// <see cref="DateTime.MinValue"/> (a server answer without a date) judges nothing.
    /// </summary>
    public static DateTime StoredTime(Engine.Storage.Preferences prefs, string key, DateTime now)
    {
        var stored = FromText(prefs.GetString(key));
        if (now == DateTime.MinValue || stored - now <= MaxAhead) return stored;
        Log($"Clipverse: the stored time \"{key}\" ({ToText(stored)}) is more than a day ahead of now ({ToText(now)}); the reward is offered again");
        prefs.DeleteKey(key);
        return DateTime.MinValue;
    }

    private static Task<DateTime?> Start(INetTime clock, CancellationToken cancel)
    {
        Task<DateTime?> task;
        try { task = clock.FetchUtcAsync(cancel); }
        catch (Exception e) { task = Task.FromException<DateTime?>(e); }
        // a late failure after the deadline must not surface as an unobserved exception
        _ = task.ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        return task;
    }
}
