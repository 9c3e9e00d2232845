/*
 * Turns script text into a checked list of commands, then plays that list against a TestHost.
 * Parse reads the whole text first, so a malformed line throws a FormatException before the host
 * has been touched. Run then executes the commands in order, and each one steps the host's manual
 * clock itself, so script time is counted in frames rather than real seconds. Both stages report
 * failures by script line, which is why every command carries its line number.
 */
using System.Globalization;

namespace Clipverse.Engine.Testing;

/// <summary>
/// Runs a small script of player actions against a <see cref="TestHost"/>-style driver, one command
/// per line: <c>tap PATH</c>, <c>wait SECONDS</c>, <c>until PATH visible|hidden|tappable [TIMEOUT]</c>,
/// <c>type TEXT</c>, <c># comment</c>. Used by screenshot mode and by tests.
/// </summary>
public sealed class TapScript
{
    /// <summary>
    /// The verb decides which fields count: Argument is a path for tap and until, or the text for
    /// type; Number is seconds for wait and the time-out for until. Unused fields hold "" or 0.
    /// </summary>
    public readonly record struct Command(int Line, string Verb, string Argument, string State, float Number);

    public IReadOnlyList<Command> Commands { get; }

    private TapScript(List<Command> commands) { Commands = commands; }

    public static TapScript Parse(string text)
    {
        var list = new List<Command>();
        var lines = text.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Cuts at the first space only, so "type big red fox" keeps "big red fox" as one
            // argument.
            int sp = line.IndexOf(' ');
            var verb = sp < 0 ? line : line[..sp];
            var rest = sp < 0 ? "" : line[(sp + 1)..].Trim();
            switch (verb)
            {
                case "tap":
                case "type":
                    if (rest.Length == 0) throw Fail(i, $"'{verb}' needs an argument");
                    list.Add(new Command(i + 1, verb, rest, "", 0));
                    break;
                case "wait":
                    // The invariant culture makes "0.5" parse alike under every locale; a bare
                    // "wait" fails here because its rest is empty.
                    if (!float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0)
                        throw Fail(i, "'wait' needs seconds");
                    list.Add(new Command(i + 1, verb, "", "", s));
                    break;
                case "until":
                {
                    var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (parts.Length < 2 || parts[1] is not ("visible" or "hidden" or "tappable"))
                        throw Fail(i, "'until' needs PATH visible|hidden|tappable [TIMEOUT]");
                    float timeout = 30;
                    if (parts.Length > 2 && !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out timeout))
                        throw Fail(i, "bad time-out");
                    list.Add(new Command(i + 1, verb, parts[0], parts[1], timeout));
                    break;
                }
                default: throw Fail(i, $"unknown command '{verb}'");
            }
        }
        return new TapScript(list);
    }

    private static FormatException Fail(int i, string why) => new($"script line {i + 1}: {why}");

    /// <summary>Runs every command; throws with the line number when one cannot be done.</summary>
    public void Run(TestHost host)
    {
        foreach (var c in Commands)
        {
            try
            {
                switch (c.Verb)
                {
                    case "tap": host.Tap(c.Argument); break;
                    case "wait": host.Advance(c.Number); break;
                    case "type":
                        host.Host.Input.TextInput(c.Argument);
                        host.Frame();
                        break;
                    case "until":
                        var path = c.Argument;
                        // Each condition looks the path up again on every check, so the node may
                        // appear later; an absent node counts as hidden. The last arm means
                        // tappable, since Parse admits only three states.
                        Func<bool> cond = c.State switch
                        {
                            "visible" => () => host.IsVisible(path),
                            "hidden" => () => !host.IsVisible(path),
                            _ => () => host.CanTap(path),
                        };
                        host.Until(cond, c.Number, $"{path} {c.State}");
                        break;
                }
            }
            catch (Exception e) when (e is TapException or TimeoutException)
            {
                // Only failed taps and time-outs gain the script line; other exceptions pass
                // through unchanged.
                throw new InvalidOperationException($"script line {c.Line}: {e.Message}", e);
            }
        }
    }
}
