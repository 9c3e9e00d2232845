/*
 * Compiles ink source to a CompiledStory in passes that must run in order. StripComments cleans
 * the text, then ParseLine turns each line into a Stmt and appends it to the innermost open flow:
 * stitch, knot or root. Once the last line is read, Run has a WeaveBuilder make an entry block for
 * each flow, lets ResolveDiverts point the divert nodes at those entries, and seals the blocks.
 * The line helpers share the current line number and the open flows through fields, and the first
 * problem found ends the parse with an exception.
 */
using System.Text;

namespace Clipverse.Engine.Story;

/// <summary>
/// Reads ink source line by line into knots, stitches and their weaves, then assembles the blocks the
/// runtime walks. Everything outside the subset our scripts use is refused with the line it is on; what
/// is accepted reads as the reference compiler (inkjs 2.4) reads it.
/// </summary>
internal sealed class StoryParser
{
    private readonly string _file;
    private readonly List<FlowDef> _knots = new();
    private readonly Dictionary<string, FlowDef> _knotsByName = new(StringComparer.Ordinal);
    /// <summary>
    /// Looks like a knot without a name, but is left out of _knots and _knotsByName, so no divert
    /// can lead back to the opening content.
    /// </summary>
    private readonly FlowDef _root = new("", null, 0);
    /// <summary>
    /// Collects what NewBlock hands out, so that Run can seal the lot in one sweep after the
    /// diverts are resolved.
    /// </summary>
    private readonly List<Block> _blocks = new();
    /// <summary>
    /// The open knot and stitch decide where AddStatement puts a line. Both are null until the
    /// first knot header, and a new knot closes the stitch.
    /// </summary>
    private FlowDef? _knot;
    private FlowDef? _stitch;
    /// <summary>
    /// 1-based number of the line being read. Error and the new statements take it from here, so it
    /// must be set before ParseLine runs.
    /// </summary>
    private int _line;
    private int _choiceCount;
    /// <summary>
    /// Scratch buffer that ParseMixed clears on entry and copies out of with ToString; two
    /// ParseMixed runs must not overlap.
    /// </summary>
    private readonly StringBuilder _text = new();

    private StoryParser(string file) { _file = file; }

    public static CompiledStory Parse(string source, string file)
    {
        var parser = new StoryParser(file);
        return parser.Run(source);
    }

    private CompiledStory Run(string source)
    {
        // A byte order mark is not a blank to SkipWs, so leaving it would turn a header on the
        // first line into plain text.
        if (source.Length > 0 && source[0] == '\uFEFF') source = source[1..];
        var text = StripComments(source);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            _line = i + 1;
            ParseLine(lines[i]);
        }
        _line = lines.Length;
        // A flow is otherwise checked for content when the next header arrives; the last knot and
        // stitch have no such header.
        CloseFlows();
        // Waits until all headers are known, because the knot with the clashing name may stand
        // later in the file than the stitch.
        foreach (var knot in _knots)
        {
            foreach (var stitch in knot.Stitches)
            {
                // ink keeps knots and stitches in one namespace for this check.
                if (_knotsByName.ContainsKey(stitch.Name))
                    throw new StoryParseException(_file, stitch.Line, $"stitch '{stitch.Name}' has the name of a knot");
            }
        }

        // The content before the first knot runs when a story starts; it ends as if "- -> DONE" followed.
        _root.Weave.Add(new GatherStmt(1, _line));
        // Both statements bypass AddStatement, which by now would append them to the last knot, or
        // refuse the gather if the script has no knot.
        _root.Weave.Add(new LineStmt(new List<Node> { Node.DoneNode }, _line));
        _root.Entry = new WeaveBuilder(this, _root.Weave, 0, null, "").Build();

        // Stitches are built before their knot, since a knot without lines borrows the entry of
        // its first stitch just below.
        foreach (var knot in _knots)
        {
            foreach (var stitch in knot.Stitches)
                stitch.Entry = new WeaveBuilder(this, stitch.Weave, 0, null, knot.Name).Build();
            if (knot.Weave.Count == 0)
            {
                // A knot with no lines of its own starts in its first stitch.
                var entry = NewBlock(knot.Name);
                // CloseFlows has refused knots with neither lines nor stitches, so index 0 exists.
                // The target is set here because this node is in no weave and ResolveDiverts would
                // not find it.
                entry.Add(new Node(NodeKind.Divert) { Target = knot.Stitches[0].Entry });
                knot.Entry = entry;
            }
            else
            {
                knot.Entry = new WeaveBuilder(this, knot.Weave, 0, null, knot.Name).Build();
            }
        }

        // Diverts may point forwards in the file, so resolving has to wait until each flow has its
        // Entry.
        ResolveDiverts(_root);
        foreach (var knot in _knots)
        {
            ResolveDiverts(knot);
            foreach (var stitch in knot.Stitches) ResolveDiverts(stitch);
        }
        // Block.Items throws until Seal has copied the node list into an array, and nodes added
        // after that would not show up in it.
        foreach (var block in _blocks) block.Seal();

        // These are the keys CompiledStory.Find looks up. A name cannot contain '.', so "a.b" can
        // only mean stitch b of knot a.
        var paths = new Dictionary<string, Block>(StringComparer.Ordinal);
        foreach (var knot in _knots)
        {
            paths[knot.Name] = knot.Entry!;
            foreach (var stitch in knot.Stitches) paths[knot.Name + "." + stitch.Name] = stitch.Entry!;
        }
        return new CompiledStory(_file, _knots.Select(k => k.Name).ToArray(), paths, _root.Entry, _choiceCount);
    }

    /// <summary>
    /// Blocks have to be made through here: one created directly would miss the sealing in Run and
    /// throw when a story steps into it.
    /// </summary>
    internal Block NewBlock(string knot)
    {
        var block = new Block(knot);
        _blocks.Add(block);
        return block;
    }

    /// <summary>
    /// Ids run from 0 without gaps, so the final count is the length Story needs for its array of
    /// taken choices.
    /// </summary>
    internal int NextChoiceId() => _choiceCount++;

    /// <summary>
    /// Reports the current line. Problems noticed later, such as an empty knot or an unknown divert
    /// target, build the exception themselves with the line they stored.
    /// </summary>
    private StoryParseException Error(string reason) => new(_file, _line, reason);

    // ---- comments -------------------------------------------------------------------------------

    /// <summary>
    /// Removes // and /* */ comments before anything else is read (as the reference compiler does, so a
    /// "//" inside text starts a comment too). A block comment leaves its newlines behind so line
    /// numbers stay those of the file; "\r\n" becomes "\n".
    /// </summary>
    private string StripComments(string src)
    {
        var sb = new StringBuilder(src.Length);
        // Counted separately because _line is not set until the text has been split into lines.
        int line = 1;
        int i = 0;
        while (i < src.Length)
        {
            // Copy everything up to the next '/' or '\r' in one go.
            int next = src.AsSpan(i).IndexOfAny('/', '\r');
            int stop = next < 0 ? src.Length : i + next;
            line += src.AsSpan(i, stop - i).Count('\n');
            sb.Append(src, i, stop - i);
            i = stop;
            if (i >= src.Length) break;

            char c = src[i];
            if (c == '\r')
            {
                // Drops only the '\r'; the '\n' is copied by the next round, which also counts it.
                if (i + 1 < src.Length && src[i + 1] == '\n') { i++; continue; }
                throw new StoryParseException(_file, line, "a carriage return without a line feed");
            }
            if (i + 1 < src.Length && src[i + 1] == '/')
            {
                // Stops in front of the line end so the newline survives. Stopping at '\r' as well
                // sends it through the check above.
                int eol = src.AsSpan(i).IndexOfAny('\n', '\r');
                i = eol < 0 ? src.Length : i + eol;
                continue;
            }
            if (i + 1 < src.Length && src[i + 1] == '*')
            {
                int end = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                if (end < 0) throw new StoryParseException(_file, line, "unterminated /* comment");
                int newlines = src.AsSpan(i, end - i).Count('\n');
                // The kept newlines also split text: a comment opened in one line and closed in
                // the next leaves two lines, not one joined line.
                sb.Append('\n', newlines);
                line += newlines;
                i = end + 2;
                continue;
            }
            // A '/' that opens no comment is ordinary text.
            sb.Append(c);
            i++;
        }
        return sb.ToString();
    }

    // ---- lines ----------------------------------------------------------------------------------

    private void ParseLine(string s)
    {
        int p = SkipWs(s, 0);
        if (p == s.Length) return;
        // Arrows are tested first because "-> hall" also begins with '-' and would be taken for a
        // gather. "<-" goes the same way so that ParseDiverts can refuse it by name.
        if (At(s, p, "->") || At(s, p, "<-")) { AddStatement(new LineStmt(ParseDivertLine(s, p), _line)); return; }
        // Must precede the single '=' test, which a knot header would pass as well.
        if (At(s, p, "==")) { KnotHeader(s, p); return; }
        if (s[p] == '=' && StitchHeader(s, p)) return;
        ParseStatement(s, p, afterGather: false);
    }

    /// <summary>
    /// Expects p on a non-blank character, which both callers check. With afterGather set, p is
    /// behind a gather's dashes, where a header is an error instead of a new flow.
    /// </summary>
    private void ParseStatement(string s, int p, bool afterGather)
    {
        char c = s[p];
        if (c == '*' || c == '+') { AddStatement(ParseChoice(s, p)); return; }
        if (IsAuthorNote(s, p)) { AddStatement(new LineStmt(new List<Node>(), _line) { IsNote = true }); return; }
        if (c == '-' && !afterGather) { ParseGather(s, p); return; }
        // Only a '=' that would form a header is refused: "- = hall" throws, while "- = 5" stays
        // text because digits alone are no name.
        if (c == '=' && afterGather && (At(s, p, "==") || ReadIdentifier(s, SkipWs(s, p + 1), out _) != null))
            throw Error("a knot or stitch header after a gather's dash");

        foreach (var keyword in DeclarationKeywords)
        {
            // INCLUDE needs no space after it; the others are whole words.
            if (keyword == "INCLUDE" ? At(s, p, keyword) : IsWord(s, p, keyword))
                throw Error($"'{keyword}' declarations are not supported");
        }
        if (c == '~') throw Error("'~' logic lines are not supported");
        AddStatement(ParseTextLine(s, p));
    }

    private void AddStatement(Stmt st)
    {
        // The stitch wins over its knot, so a knot's own lines are those before its first stitch.
        var flow = _stitch ?? _knot;
        if (flow == null)
        {
            if (st is ChoiceStmt) throw Error("a choice outside a knot");
            if (st is GatherStmt) throw Error("a gather outside a knot");
            _root.Weave.Add(st);
            return;
        }
        flow.Weave.Add(st);
    }

    private void KnotHeader(string s, int p)
    {
        int q = p;
        while (q < s.Length && s[q] == '=') q++;
        q = SkipWs(s, q);
        var name = ReadIdentifier(s, q, out int end);
        if (name == null)
            throw Error("a knot needs a name of letters, digits and '_' (not only digits)");
        if (name == "function") throw Error("functions are not supported");
        q = SkipWs(s, end);
        if (q < s.Length && s[q] == '(') throw Error($"knot '{name}' has parameters, which are not supported");
        int eq = q;
        while (eq < s.Length && s[eq] == '=') eq++;
        // Closing equals signs are optional, but come in twos or more: "== hall ==" passes, while
        // "== hall =" leaves one '=' for the check below to refuse.
        if (eq - q >= 2) q = eq;
        q = SkipWs(s, q);
        if (q < s.Length) throw Error($"unexpected '{s[q]}' after the knot name '{name}'");
        if (IsReservedName(name)) throw Error($"'{name}' is a reserved word of ink and cannot name a knot");
        if (_knotsByName.ContainsKey(name)) throw Error($"a second knot named '{name}'");

        // Checks the flows that end here, before _knot and _stitch are replaced and they can no
        // longer be reached through those fields.
        CloseFlows();
        var knot = new FlowDef(name, null, _line);
        _knots.Add(knot);
        _knotsByName.Add(name, knot);
        _knot = knot;
        _stitch = null;
    }

    /// <summary>A single '=' starts a stitch when a name follows; otherwise the line is plain text.</summary>
    private bool StitchHeader(string s, int p)
    {
        int q = SkipWs(s, p + 1);
        if (At(s, q, "function")) throw Error("functions are not supported");
        var name = ReadIdentifier(s, q, out int end);
        // "= 5 apples" has no name after the sign and becomes text, whereas "= five apples" is
        // taken as a stitch header and refused at the 'a'.
        if (name == null) return false;
        q = SkipWs(s, end);
        if (q < s.Length && s[q] == '(') throw Error($"stitch '{name}' has parameters, which are not supported");
        if (q < s.Length) throw Error($"unexpected '{s[q]}' after the stitch name '{name}'");
        if (_knot == null) throw Error($"stitch '{name}' outside a knot");
        if (IsReservedName(name)) throw Error($"'{name}' is a reserved word of ink and cannot name a stitch");
        if (_knot.StitchByName.ContainsKey(name)) throw Error($"a second stitch named '{name}' in knot '{_knot.Name}'");

        // Only the previous stitch ends here; the knot stays open and gains another stitch.
        CloseStitch();
        var stitch = new FlowDef(name, _knot, _line);
        _knot.Stitches.Add(stitch);
        _knot.StitchByName.Add(name, stitch);
        _stitch = stitch;
        return true;
    }

    private void CloseStitch()
    {
        if (_stitch != null && _stitch.Weave.Count == 0)
            throw new StoryParseException(_file, _stitch.Line, $"stitch '{_stitch.Name}' has no content");
    }

    private void CloseFlows()
    {
        CloseStitch();
        // Having stitches is content enough for a knot, as it can then start in the first one.
        if (_knot != null && _knot.Weave.Count == 0 && _knot.Stitches.Count == 0)
            throw new StoryParseException(_file, _knot.Line, $"knot '{_knot.Name}' has no content");
    }

    /// <summary>"TODO" as a whole word, an optional ':' and some text: a note to the writer, no content.</summary>
    private static bool IsAuthorNote(string s, int p)
    {
        if (!IsWord(s, p, "TODO")) return false;
        int q = SkipWs(s, p + 4);
        if (q < s.Length && s[q] == ':') q++;
        q = SkipWs(s, q);
        return q < s.Length;
    }

    private LineStmt ParseTextLine(string s, int p)
    {
        var nodes = ParseMixed(s, ref p, choiceMode: false);
        var diverts = ParseDiverts(s, ref p);
        if (diverts != null)
        {
            // Text running into a divert keeps one space before whatever the target prints.
            TrimEnd(nodes, keepOneSpace: true);
            nodes.AddRange(diverts);
        }
        else
        {
            TrimEnd(nodes, keepOneSpace: false);
        }
        ExpectEnd(s, p);
        // Added behind a divert as well, where the flow has already left. So "Hello -> b" runs on
        // into what b prints, in the same line.
        nodes.Add(Node.NewlineNode);
        return new LineStmt(nodes, _line);
    }

    private List<Node> ParseDivertLine(string s, int p)
    {
        // No newline node is added, so a line that is only a divert prints nothing of its own.
        var diverts = ParseDiverts(s, ref p) ?? throw Error("a divert needs a target after '->'");
        ExpectEnd(s, p);
        return diverts;
    }

    private ChoiceStmt ParseChoice(string s, int p)
    {
        char bullet = s[p];
        int depth = 0;
        int q = p;
        // Blanks between bullets do not matter: "**" and "* *" both give depth 2. A different
        // bullet ends the run, so in "*+" the '+' is already text.
        while (true)
        {
            int r = SkipWs(s, q);
            if (r < s.Length && s[r] == bullet) { depth++; q = r + 1; }
            else break;
        }
        q = SkipWs(s, q);
        CheckNoLabel(s, q);
        if (q < s.Length && s[q] == '{') throw Error("choice conditions '{...}' are not supported");

        // For "* Take [the key]it. -> hall", start is "Take ", option is "the key" and inner is
        // "it. ". The offer reads "Take the key", and start and inner are what is left to print
        // once it is chosen.
        var start = NullIfEmpty(ParseMixed(s, ref q, choiceMode: true));
        List<Node>? option = null, inner = null;
        if (q < s.Length && s[q] == '[')
        {
            q++;
            option = NullIfEmpty(ParseMixed(s, ref q, choiceMode: true));
            // ParseMixed also stops at another '[' or at an arrow, so nested brackets and a divert
            // inside the brackets end up here too.
            if (q >= s.Length || s[q] != ']') throw Error("a choice's '[' has no closing ']'");
            q++;
            inner = NullIfEmpty(ParseMixed(s, ref q, choiceMode: true));
        }
        q = SkipWs(s, q);
        var diverts = ParseDiverts(s, ref q);
        // Catches a bracket left over outside the one allowed pair, and anything that follows a
        // divert target.
        if (q < s.Length) throw Error($"unexpected '{s[q]}' in a choice");
        if (start == null && option == null && inner == null)
            throw Error("a choice without text (a fallback choice) is not supported");

        var text = TrimTabsAndSpaces(Concat(start) + Concat(option));
        // Reached when there are pieces but nothing to show, such as glue alone or "[]" with text
        // only after it.
        if (text.Length == 0) throw Error("a choice needs some text to offer");

        var body = new List<Node>();
        if (inner != null) body.AddRange(inner);
        if (diverts != null) body.AddRange(diverts);
        body.Add(Node.NewlineNode);
        // '*' makes a choice that is offered until taken; '+' makes one that can be taken again
        // and again.
        return new ChoiceStmt(depth, bullet == '*', start ?? new List<Node>(), body, text, _line);
    }

    private void ParseGather(string s, int p)
    {
        int depth = 0;
        int q = p;
        while (true)
        {
            int r = SkipWs(s, q);
            // The arrow test keeps a divert out of the dashes: "- - hi" has depth 2, while "- ->
            // hall" and "--> hall" have depth 1 and a divert.
            if (r < s.Length && s[r] == '-' && !At(s, r, "->")) { depth++; q = r + 1; }
            else break;
        }
        q = SkipWs(s, q);
        CheckNoLabel(s, q);
        // Has to be added before the rest of its line, which is content that follows the gather in
        // the weave.
        AddStatement(new GatherStmt(depth, _line));
        if (q >= s.Length) return;
        // The rest of a gather line is a statement of its own: text, a divert or a choice.
        if (At(s, q, "->") || At(s, q, "<-")) AddStatement(new LineStmt(ParseDivertLine(s, q), _line));
        else ParseStatement(s, q, afterGather: true);
    }

    /// <summary>"(name)" right after bullets or dashes would be read as a label by ink.</summary>
    private void CheckNoLabel(string s, int q)
    {
        if (q >= s.Length || s[q] != '(') return;
        // The closing parenthesis is not looked for, so "- (well, yes)" is refused, while "- (5
        // coins)" passes because digits alone are no name.
        if (ReadIdentifier(s, SkipWs(s, q + 1), out _) != null)
            throw Error("labels '(name)' are not supported: write \\( for the character");
    }

    /// <summary>
    /// Text and glue up to the end of the line, a divert arrow, or (in a choice) a bracket. Characters
    /// that mean logic, tags or threads in ink are refused unless escaped.
    /// </summary>
    private List<Node> ParseMixed(string s, ref int p, bool choiceMode)
    {
        // Looks past the blanks without moving p, so they stay in the text. Only a leading '~' is
        // refused; "about ~5" is fine.
        int t = SkipWs(s, p);
        if (t < s.Length && s[t] == '~') throw Error("'~' logic is not supported");

        var nodes = new List<Node>();
        var sb = _text.Clear();
        while (p < s.Length)
        {
            // Copy the plain run up to the next character that may mean something.
            int special = s.AsSpan(p).IndexOfAny(TextSpecials);
            int runEnd = special < 0 ? s.Length : p + special;
            sb.Append(s, p, runEnd - p);
            p = runEnd;
            if (p >= s.Length) break;

            char c = s[p];
            if (c == '\\')
            {
                if (p + 1 >= s.Length) throw Error("'\\' at the end of a line");
                // The escaped character skips all the tests below: in "\->" the '-' is taken as it
                // is and the '>' that remains means nothing alone.
                sb.Append(s[p + 1]);
                p += 2;
                continue;
            }
            if (c == '{' || c == '}' || c == '|')
                throw Error($"'{c}' is ink logic, which our scripts do not use: write \\{c} for the character");
            if (c == '#') throw Error("'#' starts a tag, which our scripts do not use: write \\# for the character");
            if (c == '[' || c == ']')
            {
                // Outside a choice, brackets fall through and are kept as text.
                if (choiceMode) break;
            }
            else if (At(s, p, "->")) break;
            else if (At(s, p, "<-")) throw Error("'<-' (threads) is not supported");
            else if (At(s, p, "<>"))
            {
                // Flushes the text read so far to keep the order: "a<>b" gives text, glue, text.
                if (sb.Length > 0) { nodes.Add(Node.TextNode(sb.ToString())); sb.Clear(); }
                nodes.Add(Node.GlueNode);
                p += 2;
                continue;
            }
            // What gets here is a special character without its partner, such as the '-' in
            // "well-known", or a bracket in plain text.
            sb.Append(c);
            p++;
        }
        if (sb.Length > 0) nodes.Add(Node.TextNode(sb.ToString()));
        return nodes;
    }

    /// <summary>"-> END", "-> DONE", "-> knot" or "-> knot.stitch"; null when no arrow follows.</summary>
    private List<Node>? ParseDiverts(string s, ref int p)
    {
        // Works on q and moves p only once a whole target has been read, so a null result leaves
        // the caller's position unchanged.
        int q = SkipWs(s, p);
        if (At(s, q, "<-")) throw Error("'<-' (threads) is not supported");
        if (!At(s, q, "->")) return null;
        q += 2;
        if (At(s, q, "->")) throw Error("tunnels ('->->') are not supported");
        q = SkipWs(s, q);
        var parts = new List<string>();
        var first = ReadIdentifier(s, q, out int end);
        if (first == null) throw Error("a divert needs a target after '->': END, DONE, a knot or knot.stitch");
        parts.Add(first);
        q = SkipWs(s, end);
        // Blanks around the dot are allowed, so "-> hall . door" equals "-> hall.door". Further
        // parts are collected too, so that the depth error can show the whole path.
        while (q < s.Length && s[q] == '.')
        {
            q = SkipWs(s, q + 1);
            var part = ReadIdentifier(s, q, out end) ?? throw Error("a divert target ends in '.'");
            parts.Add(part);
            q = SkipWs(s, end);
        }
        if (q < s.Length && s[q] == '(') throw Error("diverts with arguments are not supported");
        if (At(s, q, "->")) throw Error("tunnels ('-> a ->') are not supported");
        if (parts.Count > 2) throw Error($"divert target '{string.Join('.', parts)}' is deeper than knot.stitch");
        p = q;

        Node node;
        // END and DONE use shared nodes without a target. Other names stay a path, because their
        // knot may not have been read yet, and take the line along for a later error.
        if (parts.Count == 1 && parts[0] == "END") node = Node.EndNode;
        else if (parts.Count == 1 && parts[0] == "DONE") node = Node.DoneNode;
        else node = new Node(NodeKind.Divert) { TargetPath = parts.ToArray(), Line = _line };
        return new List<Node> { node };
    }

    private void ExpectEnd(string s, int p)
    {
        int q = SkipWs(s, p);
        if (q < s.Length) throw Error($"unexpected '{s[q]}'");
    }

    private static void TrimEnd(List<Node> nodes, bool keepOneSpace)
    {
        // Works back through blank text until something else stops it; glue does, so blanks in
        // front of glue are kept.
        while (nodes.Count > 0 && nodes[^1].Kind == NodeKind.Text)
        {
            var trimmed = nodes[^1].Text!.TrimEnd(' ', '\t');
            // Leaves exactly one space whether the source had none or several: both "Go-> b" and
            // "Go   -> b" give "Go ".
            if (keepOneSpace) { nodes[^1] = Node.TextNode(trimmed + " "); return; }
            if (trimmed.Length > 0) { nodes[^1] = Node.TextNode(trimmed); return; }
            nodes.RemoveAt(nodes.Count - 1);
        }
    }

    private static List<Node>? NullIfEmpty(List<Node> nodes) => nodes.Count == 0 ? null : nodes;

    /// <summary>
    /// Glue is left out, as an offered text is a plain string.
    /// </summary>
    private static string Concat(List<Node>? nodes) =>
        nodes == null ? "" : string.Concat(nodes.Where(n => n.Kind == NodeKind.Text).Select(n => n.Text));

    private static string TrimTabsAndSpaces(string s) => s.Trim(' ', '\t');

    // ---- diverts --------------------------------------------------------------------------------

    private void ResolveDiverts(FlowDef flow)
    {
        foreach (var st in flow.Weave)
        {
            // A choice's Start needs no look, since ParseMixed yields only text and glue; its
            // diverts are in Inner.
            var nodes = st switch
            {
                LineStmt l => l.Nodes,
                ChoiceStmt c => c.Inner,
                _ => null,
            };
            if (nodes == null) continue;
            foreach (var n in nodes)
            {
                if (n.Kind != NodeKind.Divert || n.Target != null) continue;
                var target = Resolve(n.TargetPath!, flow);
                if (target == null)
                    throw new StoryParseException(_file, n.Line, $"unknown divert target '{string.Join('.', n.TargetPath!)}'");
                n.Target = target.Entry;
            }
        }
    }

    /// <summary>
    /// Names are looked up from where the divert is outwards: the stitch itself, then the knot and its
    /// stitches, then the knots of the file; a second part names a stitch of the knot found.
    /// </summary>
    private FlowDef? Resolve(string[] path, FlowDef context)
    {
        // In stitch b of knot a, "-> c" finds a's stitch c before any knot is searched, and "->
        // a.d" finds a first and then its stitch d. Null means unknown, which the caller turns
        // into an error.
        FlowDef? found = null;
        var name = path[0];
        var ctx = context;
        if (ctx.Knot != null)
        {
            if (ctx.Name == name) found = ctx;
            ctx = ctx.Knot;
        }
        // From here ctx is a knot or the root; the root has no stitches, so its diverts see only
        // the knots.
        if (found == null && ctx != _root)
        {
            if (ctx.Name == name) found = ctx;
            else if (ctx.StitchByName.TryGetValue(name, out var local)) found = local;
        }
        if (found == null && _knotsByName.TryGetValue(name, out var knot)) found = knot;
        if (found == null || path.Length == 1) return found;
        // A stitch has nothing below it, so a second part after a stitch's name cannot be
        // resolved.
        if (found.Knot != null) return null;
        return found.StitchByName.GetValueOrDefault(path[1]);
    }

    /// <summary>
    /// Compared with case, so "end" may name a knot where "END" may not.
    /// </summary>
    private static readonly HashSet<string> ReservedNames = new(StringComparer.Ordinal)
    {
        "END", "DONE", "true", "false", "not", "return", "else", "VAR", "CONST", "temp", "LIST", "function",
        "_", "MIN", "MAX", "POW", "FLOOR", "CEILING", "INT", "FLOAT", "LIST_MIN", "LIST_MAX", "LIST_ALL",
        "LIST_COUNT", "LIST_VALUE", "LIST_INVERT", "LIST_RANDOM", "CHOICE_COUNT", "TURNS", "TURNS_SINCE",
        "RANDOM", "SEED_RANDOM", "READ_COUNT",
    };

    private static bool IsReservedName(string name) => ReservedNames.Contains(name);

    // ---- characters -----------------------------------------------------------------------------

    private static bool At(string s, int p, string what)
    {
        // Makes a position at the end of the line an ordinary false, so callers need no bounds
        // test of their own.
        if (p + what.Length > s.Length) return false;
        for (int i = 0; i < what.Length; i++)
        {
            if (s[p + i] != what[i]) return false;
        }
        return true;
    }

    private static int SkipWs(string s, int p)
    {
        while (p < s.Length && (s[p] == ' ' || s[p] == '\t')) p++;
        return p;
    }

    /// <summary>
    /// Holds the first character of everything ParseMixed treats specially. A new case there needs
    /// its character here as well, or the fast copy runs straight over it.
    /// </summary>
    private static readonly System.Buffers.SearchValues<char> TextSpecials = System.Buffers.SearchValues.Create("\\{}|#[]-<");

    private static readonly string[] DeclarationKeywords = { "VAR", "CONST", "LIST", "EXTERNAL", "INCLUDE" };

    /// <summary>The run of name characters at p is exactly word.</summary>
    private static bool IsWord(string s, int p, string word) =>
        At(s, p, word) && (p + word.Length == s.Length || !IsNameChar(s[p + word.Length]));

    /// <summary>A name: a run of name characters that is not only digits; null when there is none.</summary>
    private static string? ReadIdentifier(string s, int p, out int end)
    {
        // end is set even when the result is null: for "55" it is behind the digits, and where no
        // name character stands it equals p. "5th" is a name.
        end = p;
        while (end < s.Length && IsNameChar(s[end])) end++;
        if (end == p) return null;
        for (int i = p; i < end; i++)
        {
            if (s[i] < '0' || s[i] > '9') return s[p..end];
        }
        return null;
    }

    /// <summary>ink's name characters: ASCII letters, digits, '_' and a few scripts' letters, CJK included.</summary>
    internal static bool IsNameChar(char c)
    {
        if (c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_') return true;
        // Each range is accepted as a whole except for the code points excluded beside it; halves
        // of surrogate pairs match none and are refused.
        return c switch
        {
            >= '\u0080' and <= '\u024F' => true, // Latin-1 supplement, Latin extended A and B
            >= '\u0370' and <= '\u03FF' => !(c is >= '\u0378' and <= '\u0385' or '\u0374' or '\u0375' or '\u0387' or '\u038B' or '\u038D' or '\u03A2'),
            >= '\u0400' and <= '\u04FF' => !(c is >= '\u0482' and <= '\u0489'),
            >= '\u0530' and <= '\u058F' => !(c is '\u0530' or >= '\u0557' and <= '\u0560' or >= '\u0588' and <= '\u058E'),
            >= '\u0590' and <= '\u06FF' => true, // Hebrew, Arabic
            >= '\u4E00' and <= '\u9FFF' => true, // CJK unified ideographs
            >= '\uAC00' and <= '\uD7AF' => true, // Hangul syllables
            _ => false,
        };
    }
}

internal abstract class Stmt
{
    protected Stmt(int line) { Line = line; }
    public int Line { get; }
}

/// <summary>A text line or a divert line (or a TODO note, which has no content but still counts as a line).</summary>
internal sealed class LineStmt : Stmt
{
    public LineStmt(List<Node> nodes, int line) : base(line) { Nodes = nodes; }
    public List<Node> Nodes { get; }
    /// <summary>
    /// Such a line has an empty node list, so it counts as a statement without printing anything.
    /// </summary>
    public bool IsNote { get; init; }
}

internal abstract class WeavePointStmt : Stmt
{
    protected WeavePointStmt(int depth, int line) : base(line) { Depth = depth; }
    /// <summary>
    /// The number of bullets or dashes, so at least 1, with 1 the outermost level.
    /// </summary>
    public int Depth { get; }
    /// <summary>Where content and the divert to the next gather go: the choice body or the gather.</summary>
    public Block? Block { get; set; }
}

internal sealed class ChoiceStmt : WeavePointStmt
{
    public ChoiceStmt(int depth, bool onceOnly, List<Node> start, List<Node> inner, string text, int line)
        : base(depth, line)
    {
        OnceOnly = onceOnly;
        Start = start;
        Inner = inner;
        Text = text;
    }

    public bool OnceOnly { get; }
    /// <summary>
    /// May be empty but not null. Kept apart from Inner although its text is already part of Text,
    /// because it is printed again after choosing.
    /// </summary>
    public List<Node> Start { get; }
    /// <summary>The text after the brackets, the choice's own diverts and the newline ending the line.</summary>
    public List<Node> Inner { get; }
    /// <summary>
    /// Not empty, trimmed and free of glue; ParseChoice refuses the line otherwise.
    /// </summary>
    public string Text { get; }
}

internal sealed class GatherStmt : WeavePointStmt
{
    public GatherStmt(int depth, int line) : base(depth, line) { }
}

/// <summary>
/// What is known of a knot, a stitch or the root while parsing; the finished story keeps only the
/// names and blocks.
/// </summary>
internal sealed class FlowDef
{
    public FlowDef(string name, FlowDef? knot, int line)
    {
        Name = name;
        Knot = knot;
        Line = line;
    }

    public string Name { get; }
    /// <summary>For a stitch, the knot it is in; null for a knot.</summary>
    public FlowDef? Knot { get; }
    /// <summary>
    /// Line of the header, kept for errors that show up only after later lines have been read.
    /// </summary>
    public int Line { get; }
    public List<Stmt> Weave { get; } = new();
    /// <summary>
    /// In file order, which matters because the first one is where a knot without lines starts.
    /// </summary>
    public List<FlowDef> Stitches { get; } = new();
    public Dictionary<string, FlowDef> StitchByName { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until Run has built the weave. ResolveDiverts copies the reference into divert nodes,
    /// so it has to be set before then.
    /// </summary>
    public Block? Entry { get; set; }
}
