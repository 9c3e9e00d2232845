namespace Clipverse.Engine.Story;

/// <summary>
/// Turns the flat statements of a knot or stitch into blocks: deeper choices and gathers become nested
/// weaves, lines go into the choice or gather above them, and every loose end (a choice or gather whose
/// flow is not taken elsewhere) is given a divert to the next gather. The rules, quirks included, are
/// those of the inkjs 2.4 compiler, so both produce the same flow from the same script.
/// </summary>
internal sealed class WeaveBuilder
{
    private readonly StoryParser _parser;
    private readonly List<object> _content; // Stmt or a nested WeaveBuilder
    private readonly int _baseIndent;
    private readonly WeaveBuilder? _parent;
    private readonly string _knot;
    private readonly List<WeavePointStmt> _looseEnds = new();
    private Block _root = null!;
    private Block _current = null!;
    private WeavePointStmt? _previous;
    private bool _addToPrevious;
    private bool _seenChoiceInSection;

    public WeaveBuilder(StoryParser parser, IEnumerable<object> content, int baseIndent, WeaveBuilder? parent, string knot)
    {
        _parser = parser;
        _content = content.ToList();
        _baseIndent = baseIndent;
        _parent = parent;
        _knot = knot;
        NestDeeperContent();
    }

    /// <summary>A run that starts with a deeper choice or gather, up to the next one at this depth or above, is a weave of its own.</summary>
    private void NestDeeperContent()
    {
        int i = 0;
        while (i < _content.Count)
        {
            if (_content[i] is WeavePointStmt point && point.Depth - 1 > _baseIndent)
            {
                int start = i;
                while (i < _content.Count)
                {
                    if (_content[i] is WeavePointStmt inner && inner.Depth - 1 <= _baseIndent) break;
                    i++;
                }
                var run = _content.GetRange(start, i - start);
                _content.RemoveRange(start, i - start);
                _content.Insert(start, new WeaveBuilder(_parser, run, point.Depth - 1, this, _knot));
                i = start;
            }
            i++;
        }
    }

    public Block Build()
    {
        _root = _current = _parser.NewBlock(_knot);
        foreach (var obj in _content)
        {
            switch (obj)
            {
                case GatherStmt gather:
                    AddGather(gather);
                    NoteWeavePoint(gather);
                    break;
                case ChoiceStmt choice:
                    AddChoice(choice);
                    NoteWeavePoint(choice);
                    break;
                case WeaveBuilder nested:
                    // Building the nested weave hands its loose ends up to this one first.
                    var nestedRoot = nested.Build();
                    AddContent(block => block.AddInline(nestedRoot));
                    if (_previous != null)
                    {
                        RemoveLooseEnd(_previous);
                        _addToPrevious = false;
                    }
                    break;
                case LineStmt line when !line.IsNote:
                    AddContent(block => block.AddRange(line.Nodes));
                    break;
            }
        }
        if (_parent != null)
        {
            for (int i = _looseEnds.Count - 1; i >= 0; i--) _parent._looseEnds.Add(_looseEnds[i]);
            _looseEnds.Clear();
        }
        return _root;
    }

    private void AddGather(GatherStmt gather)
    {
        // A gather is walked into only when no choice came since the previous one; otherwise it is
        // reached from the loose ends above it.
        bool enter = !_seenChoiceInSection;
        _seenChoiceInSection = false;
        var block = _parser.NewBlock(_knot);
        gather.Block = block;
        if (enter) _current.AddInline(block);

        foreach (var end in _looseEnds)
        {
            // A gather at the same depth flows into this one by being entered.
            if (end is GatherStmt g && g.Depth == gather.Depth) continue;
            end.Block!.Add(new Node(NodeKind.Divert) { Target = block });
        }
        _looseEnds.Clear();
        _current = block;
    }

    private void AddChoice(ChoiceStmt choice)
    {
        if (_previous is GatherStmt) RemoveLooseEnd(_previous);
        var body = _parser.NewBlock(_knot);
        body.AddRange(choice.Start);
        body.AddRange(choice.Inner);
        choice.Block = body;
        var def = new ChoiceDef(_parser.NextChoiceId(), choice.OnceOnly, choice.Text, body);
        _current.Add(new Node(NodeKind.Choice) { Choice = def });
        _seenChoiceInSection = true;
    }

    private void NoteWeavePoint(WeavePointStmt point)
    {
        // The reference compiler counts every choice and gather as a loose end, even a choice whose
        // line diverts: lines after such a choice still land (unreachable) in its body.
        _looseEnds.Add(point);
        _addToPrevious = point is ChoiceStmt;
        _previous = point;
    }

    private void AddContent(Action<Block> add) => add(_addToPrevious ? _previous!.Block! : _current);

    /// <summary>
    /// Removes a weave point from the loose ends. When it is no longer listed, inkjs's
    /// splice(indexOf(x), 1) removes the last loose end instead; kept, so flows match the reference.
    /// </summary>
    private void RemoveLooseEnd(WeavePointStmt point)
    {
        int i = _looseEnds.IndexOf(point);
        if (i >= 0) _looseEnds.RemoveAt(i);
        else if (_looseEnds.Count > 0) _looseEnds.RemoveAt(_looseEnds.Count - 1);
    }
}
