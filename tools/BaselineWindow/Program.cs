/*
 * Opens a MonoGame window that draws one fixed scene and measures itself. Update starts a
 * stopwatch and Draw stops it, so a sample covers both but not the presenting of the frame.
 * EndDraw notes when the first frame was presented, and from then on Draw collects samples.
 * Depending on the arguments, the program prints its figures and exits after that first frame or
 * after the bench time, or runs until it is closed.
 */
using System.Diagnostics;
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick for the game's start-up and frame times: the same stack (MonoGame DesktopGL,
// FontStashSharp, the game's Chinese font) with nothing of the game in it. One portrait window,
// one font, a few hundred rectangles and a few dozen strings.
//   --first-frame   close after the first presented frame and print the time from process start
//   --bench S       run S seconds and print CPU ms per frame (update + draw), like the game's --bench,
//                   with bytes allocated, draw calls and sprites per frame and the working set
var first = args.Contains("--first-frame");
float? bench = null;
int b = Array.IndexOf(args, "--bench");
// A trailing --bench with no value leaves bench null, so no timed run happens; a value that is not
// a number throws.
if (b >= 0 && b + 1 < args.Length) bench = float.Parse(args[b + 1], CultureInfo.InvariantCulture);
using var game = new Baseline(first, bench);
game.Run();

internal sealed class Baseline : Game
{
    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

    private readonly bool _firstFrame;
    private readonly float? _bench;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Stopwatch _work = new();
    private readonly List<double> _frames = new();
    /// <summary>
    /// Running totals over the sampled frames, except _workBytes, which is the thread's allocation
    /// counter as Update found it.
    /// </summary>
    private long _bytes, _draws, _sprites, _workBytes;
    private SpriteBatch _batch = null!;
    private Texture2D _white = null!;
    private SpriteFontBase _font = null!;
    private readonly string[] _lines = new string[50];
    private bool _presented;
    /// <summary>
    /// Seconds from process start to the first presented frame; zero means nothing has been
    /// presented yet.
    /// </summary>
    private double _started;

    public Baseline(bool firstFrame, float? bench)
    {
        _firstFrame = firstFrame;
        _bench = bench;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        Window.Title = "Baseline";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        // One white pixel, stretched and tinted for each rectangle, keeps them on a single texture
        // so SpriteBatch can merge them into few draw calls.
        _white.SetData(new[] { Color.White });
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSansSC-Regular.otf")));
        _font = fonts.GetFont(20);
        // Built once here, so Draw formats no strings that would add to its allocation count.
        for (int i = 0; i < _lines.Length; i++) _lines[i] = $"第{i + 1}行 订阅 {i * 12345:N0}";
    }

    protected override void Update(GameTime gameTime)
    {
        _workBytes = GC.GetAllocatedBytesForCurrentThread();
        _work.Restart();
        base.Update(gameTime);
        _work.Stop();
    }

    protected override void Draw(GameTime gameTime)
    {
        _work.Start();
        GraphicsDevice.Clear(new Color(255, 236, 214));
        _batch.Begin();
        // Twenty columns by fifteen rows: the last, i = 299, lands at x 504, y 430 and ends at y
        // 454, above the text that starts at 480.
        for (int i = 0; i < 300; i++)
            _batch.Draw(_white, new Rectangle(10 + i % 20 * 26, 10 + i / 20 * 30, 22, 24), new Color(80 + i % 150, 120, 200));
        for (int i = 0; i < _lines.Length; i++)
            _batch.DrawString(_font, _lines[i], new Vector2(12 + i % 2 * 270, 480 + i / 2 * 18), Color.Black);
        _batch.End();
        base.Draw(gameTime);
        _work.Stop();
        // The first frame is drawn before EndDraw sets _started, so its one-time costs stay out of
        // the samples.
        if (_started > 0)
        {
            _frames.Add(_work.Elapsed.TotalMilliseconds);
            _bytes += GC.GetAllocatedBytesForCurrentThread() - _workBytes;
            var m = GraphicsDevice.Metrics;
            _draws += m.DrawCount;
            _sprites += m.SpriteCount;
        }
        // The bench time counts from the first presented frame: if that came at 0.8 s, a 15 s run
        // ends with the first Draw past 15.8 s. This frame was added just above, so the list is
        // not empty.
        if (_bench is float s && _started > 0 && (DateTime.Now - ProcessStart).TotalSeconds - _started > s)
        {
            int n = _frames.Count;
            // Sorting makes the p99 a plain index: with 250 frames, 247.5 is cut to 247.
            _frames.Sort();
            var me = Process.GetCurrentProcess();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"baseline bench: {n} frames, mean {_frames.Average():F3} ms, p99 {_frames[(int)(n * 0.99)]:F3} ms; " +
                $"per frame {(double)_bytes / n:F1} B allocated, {(double)_draws / n:F0} draw calls, {(double)_sprites / n:F0} sprites and glyphs; " +
                $"working set {me.WorkingSet64 / 1048576.0:F1} MB (peak {me.PeakWorkingSet64 / 1048576.0:F1} MB)"));
            Exit();
        }
    }

    protected override void EndDraw()
    {
        // Presents the frame, so the time taken below includes it.
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        double ms = (DateTime.Now - ProcessStart).TotalMilliseconds;
        _started = ms / 1000;
        if (_firstFrame)
        {
            var me = Process.GetCurrentProcess();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"first frame: {ms:F0} ms after process start; cpu {me.TotalProcessorTime.TotalMilliseconds:F0} ms; peak working set {me.PeakWorkingSet64 / 1048576.0:F1} MB"));
            Exit();
        }
    }
}
