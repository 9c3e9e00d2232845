using System.Text;

namespace Clipverse.Engine.Story;

/// <summary>
/// One play of a branching script. Parse a script once into a <see cref="CompiledStory"/> and make a
/// fresh story for every play with <c>new Story(compiled)</c> (cheap: a few small lists); stories
/// share the compiled script and nothing else. <see cref="Parse"/> does both in one step.
/// </summary>
/// <remarks>
/// Output follows the reference runtime (inkjs 2.4): <see cref="Continue"/> runs until a line is
/// complete — it looks past a newline to see whether glue takes it back — and tidies whitespace the
/// same way. A line ends in "\n" unless the flow stopped right after its text (text followed by
/// "-> END"). Once-only choices that were taken are not offered again by the same story object.
/// </remarks>
public sealed class Story
{
    // A Continue that runs this many steps without completing a line is stuck in a loop of diverts.
    private const int StepLimit = 100_000;

    /// <summary>Lines <see cref="ContinueMaximally"/> prints before it calls the flow an endless loop.</summary>
    public const int MaxLinesPerRun = 10_000;

    private readonly CompiledStory _compiled;
    private readonly bool[] _taken;
    private readonly List<string?> _out = new(); // text pieces; null is glue
    private readonly List<ChoiceDef> _generated = new();
    private readonly List<string> _errors = new();
    private IReadOnlyList<Choice>? _choices;
    private Block? _block; // where the flow is; null when it has stopped
    private int _index;
    private int _glueCount;
    private bool _safeExit;
    private string _knot = "";

    public Story(CompiledStory compiled)
    {
        ArgumentNullException.ThrowIfNull(compiled);
        _compiled = compiled;
        _taken = new bool[compiled.ChoiceCount];
        _block = compiled.Root;
    }

    /// <summary>Parses and starts a story; throws <see cref="StoryParseException"/> on a malformed script.</summary>
    public static Story Parse(string source, string fileName = "story.ink") => new(CompiledStory.Parse(source, fileName));

    public CompiledStory Compiled => _compiled;

    /// <summary>Knot names in file order.</summary>
    public IReadOnlyList<string> Knots => _compiled.Knots;

    public bool HasKnot(string name) => _compiled.HasKnot(name);

    /// <summary>Moves the flow to "knot" or "knot.stitch", dropping the choices on offer and the errors so far.</summary>
    public void ChoosePathString(string path)
    {
        var block = _compiled.Find(path)
            ?? throw new StoryRuntimeException($"{_compiled.FileName}: no knot or stitch '{path}'");
        MoveTo(block);
    }

    public bool CanContinue => _block != null;

    /// <summary>The flow stopped at END or DONE with no choice on offer.</summary>
    public bool HasEnded => _block == null && _generated.Count == 0 && _safeExit;

    /// <summary>Runtime errors since the flow was last moved (by a jump or a choice).</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>The choices on offer; empty while the story can still continue.</summary>
    public IReadOnlyList<Choice> CurrentChoices
    {
        get
        {
            if (_block != null) return Array.Empty<Choice>();
            return _choices ??= _generated.Select((def, i) => new Choice(def.Text, i, def)).ToArray();
        }
    }

    public void ChooseChoiceIndex(int index)
    {
        var choices = CurrentChoices;
        if (index < 0 || index >= choices.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{choices.Count} choices on offer");
        var def = choices[index].Def;
        _taken[def.Id] = true;
        MoveTo(def.Body);
    }

    /// <summary>
    /// Every line up to the next choices or the end. A flow that keeps printing without ever offering
    /// a choice or stopping is cut after <see cref="MaxLinesPerRun"/> lines with an error.
    /// </summary>
    public string ContinueMaximally()
    {
        var sb = new StringBuilder();
        int lines = 0;
        while (CanContinue)
        {
            if (lines++ == MaxLinesPerRun)
            {
                _errors.Add($"endless loop in knot '{_knot}': still printing after {MaxLinesPerRun} lines");
                _block = null;
                _generated.Clear();
                _choices = null;
                break;
            }
            sb.Append(Continue());
        }
        return sb.ToString();
    }


    /// <summary>The next line of text (possibly empty when the flow stops without printing).</summary>
    public string Continue()
    {
        if (_block == null)
            throw new StoryRuntimeException("cannot continue: the story is waiting for a choice or has stopped");
        _safeExit = false;
        _out.Clear();
        _glueCount = 0;

        Snapshot? atNewline = null;
        int steps = 0;
        while (true)
        {
            Step();
            if (++steps > StepLimit)
            {
                _errors.Add($"endless loop of diverts in knot '{_knot}'");
                _block = null;
                _generated.Clear();
                _choices = null;
                return CurrentText();
            }
            if (atNewline != null)
            {
                var change = Compare(atNewline.Text, CurrentText());
                if (change == Change.ExtendedBeyondNewline)
                {
                    // Something printable came after the newline: the line is complete as it was.
                    Restore(atNewline);
                    return CurrentText();
                }
                if (change == Change.NewlineRemoved) atNewline = null;
            }
            if (EndsInNewline())
            {
                if (_block != null) atNewline ??= TakeSnapshot();
                else atNewline = null;
            }
            if (_block == null) break;
        }

        if (_generated.Count == 0 && !_safeExit)
            _errors.Add($"ran out of content in knot '{_knot}' (a divert to END or DONE is missing)");
        _choices = null;
        return CurrentText();
    }

    private void MoveTo(Block block)
    {
        _generated.Clear();
        _choices = null;
        _errors.Clear();
        _safeExit = false;
        _block = block;
        _index = 0;
        _knot = block.Knot;
    }

    // ---- stepping -------------------------------------------------------------------------------

    private void Step()
    {
        Node node;
        while (true)
        {
            var items = _block!.Items;
            if (_index >= items.Length)
            {
                if (!LeaveBlock()) return;
                continue;
            }
            node = items[_index];
            if (node.Kind != NodeKind.Enter) break;
            _block = node.Target!;
            _index = 0;
        }

        switch (node.Kind)
        {
            case NodeKind.Text:
            case NodeKind.Newline:
                PushText(node.Text!);
                Advance();
                break;
            case NodeKind.Glue:
                PushGlue();
                Advance();
                break;
            case NodeKind.Divert:
                _block = node.Target!;
                _index = 0;
                _knot = _block.Knot;
                break;
            case NodeKind.End:
                _block = null;
                _generated.Clear();
                _safeExit = true;
                break;
            case NodeKind.Done:
                // DONE stops the flow but keeps the choices already gathered.
                _block = null;
                _safeExit = true;
                break;
            case NodeKind.Choice:
                var def = node.Choice!;
                if (!(def.OnceOnly && _taken[def.Id])) _generated.Add(def);
                Advance();
                break;
        }
    }

    private void Advance()
    {
        _index++;
        while (_block != null && _index >= _block.Items.Length) LeaveBlock();
    }

    /// <summary>An inline block carries on in its parent; any other block ends the flow.</summary>
    private bool LeaveBlock()
    {
        var block = _block!;
        if (block.Parent == null)
        {
            _block = null;
            return false;
        }
        _block = block.Parent;
        _index = block.IndexInParent + 1;
        return true;
    }

    // ---- output ---------------------------------------------------------------------------------

    private void PushText(string text)
    {
        bool newline = text == "\n";
        if (_glueCount > 0)
        {
            // Glue swallows newlines until the next printable text, which then replaces the glue.
            if (newline) return;
            if (IsPrintable(text))
            {
                _out.RemoveAll(o => o == null);
                _glueCount = 0;
            }
            _out.Add(text);
            return;
        }
        if (newline && (EndsInNewline() || !_out.Any(o => o != null))) return;
        _out.Add(text);
    }

    private void PushGlue()
    {
        // Glue takes back the newlines (and blanks) after the last printable text.
        int from = -1;
        for (int i = _out.Count - 1; i >= 0; i--)
        {
            var o = _out[i];
            if (o == null) continue;
            if (o == "\n") from = i;
            else if (IsPrintable(o)) break;
        }
        if (from >= 0)
        {
            for (int i = _out.Count - 1; i >= from; i--)
            {
                if (_out[i] != null) _out.RemoveAt(i);
            }
        }
        _out.Add(null);
        _glueCount++;
    }

    private bool EndsInNewline()
    {
        for (int i = _out.Count - 1; i >= 0; i--)
        {
            var o = _out[i];
            if (o == null) continue;
            if (o == "\n") return true;
            if (IsPrintable(o)) return false;
        }
        return false;
    }

    private static bool IsPrintable(string text)
    {
        foreach (var c in text)
        {
            if (c != ' ' && c != '\t' && c != '\n') return true;
        }
        return false;
    }

    private string CurrentText()
    {
        var sb = new StringBuilder();
        foreach (var o in _out)
        {
            if (o != null) sb.Append(o);
        }
        return CleanWhitespace(sb.ToString());
    }

    /// <summary>Runs of spaces and tabs become one space; none at a line's start or end.</summary>
    internal static string CleanWhitespace(string s)
    {
        var sb = new StringBuilder(s.Length);
        int runStart = -1;
        int lineStart = 0;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            bool blank = c == ' ' || c == '\t';
            if (blank)
            {
                if (runStart == -1) runStart = i;
                continue;
            }
            if (c != '\n' && runStart > 0 && runStart != lineStart) sb.Append(' ');
            runStart = -1;
            if (c == '\n') lineStart = i + 1;
            sb.Append(c);
        }
        return sb.ToString();
    }

    // ---- looking past a newline -----------------------------------------------------------------

    private enum Change { NoChange, ExtendedBeyondNewline, NewlineRemoved }

    private static Change Compare(string before, string now)
    {
        bool newlineStays = now.Length >= before.Length && before.Length > 0 && now[before.Length - 1] == '\n';
        if (!newlineStays) return Change.NewlineRemoved;
        for (int i = before.Length; i < now.Length; i++)
        {
            if (now[i] != ' ' && now[i] != '\t') return Change.ExtendedBeyondNewline;
        }
        return Change.NoChange;
    }

    private sealed record Snapshot(Block? Block, int Index, string?[] Out, int GlueCount, int Generated, bool SafeExit, string Knot, string Text);

    private Snapshot TakeSnapshot() =>
        new(_block, _index, _out.ToArray(), _glueCount, _generated.Count, _safeExit, _knot, CurrentText());

    private void Restore(Snapshot s)
    {
        _block = s.Block;
        _index = s.Index;
        _out.Clear();
        _out.AddRange(s.Out);
        _glueCount = s.GlueCount;
        _generated.RemoveRange(s.Generated, _generated.Count - s.Generated);
        _safeExit = s.SafeExit;
        _knot = s.Knot;
    }
}
