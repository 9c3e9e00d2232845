using System.Text.Json;
using Clipverse.Engine.Host;
using Clipverse.Engine.Storage;

namespace Clipverse;

/// <summary>
/// Analytics kept on the machine: one JSON line per event appended to analytics.jsonl in the data
/// folder. Nothing is sent anywhere. A write that fails loses that event, never the game.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly string _appKey;
    private readonly string _channel;
    private bool _warned;

    public LocalAnalytics(string dataFolder, string appKey, string channel)
    {
        if (string.IsNullOrEmpty(dataFolder)) throw new ArgumentException("analytics need a data folder", nameof(dataFolder));
        _path = Path.Combine(dataFolder, FileName);
        _appKey = appKey;
        _channel = channel;
    }

    /// <summary>Started once with the application key and store channel of the settings.</summary>
    public static LocalAnalytics FromSettings(string dataFolder, Preferences prefs) =>
        new(dataFolder, HostSettings.AppKey(prefs), HostSettings.Channel(prefs));

    public string FilePath => _path;

    /// <summary>The name of the line that opens a session.</summary>
    public const string StartEvent = "appStart";

    /// <summary>Opens the session with the application key and channel (the line every start writes).</summary>
    public void Start() => Event(StartEvent, typeof(LocalAnalytics).Assembly.GetName().Version?.ToString() ?? "");

    public void Event(string name, string value)
    {
        var line = Line(DateTime.UtcNow.ToString("O"), name, value, _appKey, _channel);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_warned) return;
            _warned = true;
            Console.Error.WriteLine($"analytics: cannot write {_path}: {e.Message}");
        }
    }

    // one JSON object per line, written by hand: the start line comes before the first frame, and
    // setting the serializer up for it cost more than everything else the line does
    private static string Line(string time, string name, string value, string appKey, string channel)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString(nameof(time), time);
            w.WriteString(nameof(name), name);
            w.WriteString(nameof(value), value);
            w.WriteString(nameof(appKey), appKey);
            w.WriteString(nameof(channel), channel);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
