/*
 * Turns each tap into one compact JSON object on a line of its own. Tap builds the object as UTF-8
 * in a reused buffer, lets Headline add the game state when the main scene is showing, then
 * decodes the bytes and writes the line. Because the buffer is shared between calls, calls on one
 * instance must not overlap.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Clipverse.Engine.Scenes;

namespace Clipverse.Autoplay;

/// <summary>One JSON line per tap: where it landed (and when, in game seconds since the run began), then the run's headline state.</summary>
public sealed class TraceWriter
{
    /// <summary>
    /// Supplied by the caller and neither flushed nor closed here, so whoever opened it must
    /// dispose of it.
    /// </summary>
    private readonly TextWriter _out;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);

    public TraceWriter(TextWriter output) { _out = output; }

    public void Tap(int seed, int run, int action, float time, string path, Scene? scene)
    {
        // Clearing drops the previous line's bytes but keeps the capacity; without it each line
        // would begin with all the earlier ones.
        _buffer.Clear();
        using (var w = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteNumber("seed", seed);
            w.WriteNumber("run", run);
            w.WriteNumber("action", action);
            w.WriteNumber("time", Math.Round(time, 3));
            w.WriteString("tap", path);
            w.WriteString("scene", scene?.Name ?? "");
            // Lines from other scenes end after "scene", so a reader of the trace must treat the
            // headline fields as optional.
            if (scene is MainScene) Headline(w);
            w.WriteEndObject();
        }
        _out.WriteLine(Encoding.UTF8.GetString(_buffer.WrittenSpan));
    }

    private static void Headline(Utf8JsonWriter w)
    {
        var p = GameController.GetInstance().playerData;
        var time = TimeController.GetInstance();
        // Written one above totalDay, so totalDay 0 appears as round 1; the snapshot's "round"
        // field holds the unshifted number.
        w.WriteNumber("round", time.totalDay + 1);
        w.WriteBoolean("extended", time.isAddEndDay);
        w.WriteNumber("actionPoints", p.actionPoint);
        w.WriteNumber("money", p.money);
        w.WriteNumber("subscriptions", Math.Round(p.subscription, 2));
        w.WriteNumber("totalViews", p.totalWatch);
        w.WriteNumber("computerSteps", ComputerController.GetInstance().dailyMaxStepCount);
        w.WriteStartArray("production");
        foreach (var v in ComputerController.GetInstance().videos)
        {
            w.WriteStartObject();
            w.WriteString("name", v.videoName);
            w.WriteNumber("step", v.Step);
            w.WriteNumber("theme", v.theme);
            w.WriteNumber("location", v.location);
            w.WriteNumber("action", v.action);
            w.WriteNumber("level", v.level);
            w.WriteNumber("rating", v.videoRatingValue);
            w.WriteNumber("risk", v.yellowValue);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("published");
        foreach (var v in VideosController.GetInstance().videos)
        {
            w.WriteStartObject();
            w.WriteNumber("index", v.index);
            w.WriteString("name", v.videoName);
            w.WriteNumber("rating", v.videoRatingValue);
            w.WriteNumber("day", v.day);
            w.WriteNumber("views", v.watch);
            w.WriteNumber("subscriptions", v.subscription);
            w.WriteBoolean("hot", v.isFire);
            w.WriteBoolean("reported", v.isBan);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
