/*
 * Turns the argument list into one mutable options object that start-up reads. Parse walks the
 * arguments once, left to right, letting an option that takes a value consume the argument after
 * it. Only then does it check which options may stand together, so their order on the command line
 * does not matter. Every refusal is a FormatException whose message has no closing full stop,
 * because Launcher.Run adds the stop and a pointer to --help before it returns 4.
 */
using System.Globalization;

namespace Clipverse.Desktop;

/// <summary>The command line, parsed.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Used when --size is absent. The usage text spells these numbers out by hand, so change both
    /// together.
    /// </summary>
    public const int DefaultShotWidth = 540, DefaultShotHeight = 960;

    /// <summary>
    /// Null means no screenshot was asked for; IsScreenshot rests on this alone, so even an empty
    /// file name selects the mode.
    /// </summary>
    public string? Screenshot;
    public float After;
    public string? Script;
    public int Width = DefaultShotWidth, Height = DefaultShotHeight;
    /// <summary>
    /// Null when not given, which keeps an explicit seed of 0 distinct from no seed.
    /// </summary>
    public int? Seed;
    public string? Scene;
    /// <summary>
    /// Null means no bench. The checks in Parse test for null, so --bench 0 still selects the mode.
    /// </summary>
    public float? Bench;
    /// <summary>Bench: the scroll view to keep swiping back and forth while the frames are timed.</summary>
    public string? Swipe;
    /// <summary>
    /// When null, the launcher takes the content folder under AppContext.BaseDirectory.
    /// </summary>
    public string? ContentFolder;
    public bool Verbose;
    /// <summary>
    /// The launcher looks at this only after Parse has returned, so --help beside a bad option or
    /// combination still ends in the error.
    /// </summary>
    public bool Help;
    /// <summary>Screenshot mode: play in the real data folder and save the run when the picture is taken.</summary>
    public bool SaveOnExit;
    /// <summary>Screenshot mode: print the node tree of the scene on screen when the picture is taken.</summary>
    public bool DumpTree;
    /// <summary>Screenshot mode: print what reads as unfinished on the frame (small, clipped or covered texts).</summary>
    public bool CheckLayout;
    /// <summary>Window: close right after the first frame has been presented (start-up timing).</summary>
    public bool FirstFrame;

    public bool IsScreenshot => Screenshot != null;

    /// <summary>
    /// A raw string: the indentation of the closing quotes is cut from each line, so no line of
    /// text may start further left than they do.
    /// </summary>
    public const string Usage = """
        Usage: Clipverse [options]

          (no options)              play in a window (540 × 960, resizable; F11 full screen, Esc back)
          --screenshot FILE         render one frame into a PNG without waiting in real time, then exit;
                                    works without a display (SDL's offscreen driver)
            --after SECONDS         game-clock seconds to run (1/60 s steps) after the first scene is
                                    active and the script has finished (default 0)
            --script FILE           first play a tap script: tap PATH | wait SECONDS |
                                    until PATH visible|hidden|tappable [TIMEOUT] | type TEXT | # comment
            --size WxH              picture size in pixels (default 540x960)
            --save-on-exit          play in the real data folder and save as a quit does when the
                                    picture is taken (without it a screenshot works on a throw-away
                                    copy of the data folder and never writes the player's save)
            --dump-tree             print the node paths of the scene on screen (with their texts and
                                    whether they are visible and tappable) when the picture is taken
            --check-layout          print each text under 24 design px, each text that runs out of
                                    its panel or the screen or lies under a button, icon or text,
                                    and each button partly off screen or under another button
          --scene NAME              start from this scene instead of the first one (window, screenshot, bench)
          --seed N                  seed the game's random numbers (screenshots default to 1)
          --bench SECONDS           play the first (or --scene) scene in real time for that long, then print frames,
                                    mean and p99 CPU ms per frame (update + draw), bytes allocated per
                                    frame after a 2 s warm-up, draw calls and sprites per frame, the
                                    working set, and the time from process start to the first presented frame
            --script FILE           first play a tap script on the game clock (as --screenshot does),
                                    then --after SECONDS more, then time the frames
            --swipe PATH            keep dragging the scroll view at PATH end to end while timing
          --first-frame             close the window once its first frame is presented and the start-up
                                    work behind it is done; print both times from process start, the
                                    CPU time used and the peak working set (start-up timing)
          --content DIR             read content (fonts, tables) from DIR instead of ./content
          --verbose                 print full exceptions
          --help                    this text

        Exit codes: 0 done, 1 unexpected error, 2 no desktop display, 3 a content file or font is
        missing or unreadable, 4 bad command line, 5 the tap script could not be played.
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a one-line reason.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // After is 0 both by default and for --after 0, so its value cannot show whether the
        // option was given.
        bool afterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Shares i with the loop: for "--seed 7 --verbose" it moves i from 0 to 1 to fetch the
            // 7, and the loop's own step then lands on --verbose at 2. The value is taken as it
            // stands, even when it starts with dashes.
            string Next()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            // Names must match exactly, case included, so "--seed=5" is an unknown option. A
            // repeated option overwrites its earlier value.
            switch (a)
            {
                case "--screenshot": o.Screenshot = Next(); break;
                case "--after": o.After = Seconds(a, Next()); afterGiven = true; break;
                case "--script": o.Script = Next(); break;
                case "--size": (o.Width, o.Height) = Size(Next()); break;
                case "--seed":
                    // Accepts a leading sign, so negative seeds pass; a number outside the int
                    // range is refused like any other text.
                    o.Seed = int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                        ? seed : throw new FormatException("--seed needs a whole number");
                    break;
                case "--scene": o.Scene = Next(); break;
                case "--bench": o.Bench = Seconds(a, Next()); break;
                case "--swipe": o.Swipe = Next(); break;
                case "--content": o.ContentFolder = Next(); break;
                case "--verbose": o.Verbose = true; break;
                case "--save-on-exit": o.SaveOnExit = true; break;
                case "--dump-tree": o.DumpTree = true; break;
                case "--check-layout": o.CheckLayout = true; break;
                case "--first-frame": o.FirstFrame = true; break;
                case "--help" or "-h" or "-?": o.Help = true; break;
                default: throw new FormatException($"unknown option '{a}'");
            }
        }
        // --scene also picks the scene a window or a bench starts in
        if (!o.IsScreenshot && o.Bench == null && (afterGiven || o.Script != null))
            throw new FormatException("--after and --script go with --screenshot or --bench");
        if (o.Swipe != null && o.Bench == null) throw new FormatException("--swipe goes with --bench");
        // Past this check at most one of the two modes is set; with neither, the run is a window.
        if (o.IsScreenshot && o.Bench != null) throw new FormatException("--screenshot and --bench do not go together");
        if (!o.IsScreenshot && (o.SaveOnExit || o.DumpTree || o.CheckLayout))
            throw new FormatException("--save-on-exit, --dump-tree and --check-layout go with --screenshot");
        // Options that a window does take, such as --scene and --seed, may accompany
        // --first-frame.
        if (o.FirstFrame && (o.IsScreenshot || o.Bench != null))
            throw new FormatException("--first-frame is for a window, not a screenshot or a bench");
        return o;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine and refuses "1,5". A number too
    /// large for a float, such as 1e99, parses as infinity, which is why infinity is tested for.
    /// The flag serves only to name the option in the message.
    /// </summary>
    private static float Seconds(string flag, string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v < 0 || float.IsInfinity(v))
            throw new FormatException($"{flag} needs seconds (a number ≥ 0)");
        return v;
    }

    /// <summary>
    /// Lower-casing first lets "800X600" give (800, 600). There must be exactly two parts, so
    /// "800x600x2" is refused, and each side must lie in 1 to 8192; all failures share the one
    /// message.
    /// </summary>
    private static (int, int) Size(string s)
    {
        var parts = s.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w is > 0 and <= 8192 && h is > 0 and <= 8192)
            return (w, h);
        throw new FormatException("--size needs WIDTHxHEIGHT, e.g. 540x960");
    }
}
