namespace Clipverse.Engine.Story;

// The compiled form: every knot, stitch, gather and choice body is a block of nodes. A block that sits
// inside another (an entered gather, a nested weave) carries on in its parent when it ends; a block
// reached only by a divert or a choice (a knot, a stitch, a choice body, a gather after choices) ends
// the flow when it ends. Built once by the parser and never changed afterwards.

internal enum NodeKind
{
    Text,     // a run of text without a newline
    Newline,
    Glue,
    Divert,   // to Target
    End,
    Done,
    Choice,   // offer Choice
    Enter,    // step into the inline block Target
}

internal sealed class Node
{
    public static readonly Node NewlineNode = new(NodeKind.Newline) { Text = "\n" };
    public static readonly Node GlueNode = new(NodeKind.Glue);
    public static readonly Node EndNode = new(NodeKind.End);
    public static readonly Node DoneNode = new(NodeKind.Done);

    public Node(NodeKind kind) { Kind = kind; }

    public NodeKind Kind { get; }
    public string? Text { get; init; }
    public Block? Target { get; set; }
    public ChoiceDef? Choice { get; init; }

    // Divert nodes carry their source target until the parser resolves it.
    public string[]? TargetPath { get; init; }
    public int Line { get; init; }

    public static Node TextNode(string text) => new(NodeKind.Text) { Text = text };
}

internal sealed class Block
{
    private readonly List<Node> _building = new();
    private Node[]? _items;

    public Block(string knot) { Knot = knot; }

    /// <summary>The knot the block belongs to ("" for the content before the first knot).</summary>
    public string Knot { get; }
    public Block? Parent { get; private set; }
    public int IndexInParent { get; private set; } = -1;

    public Node[] Items => _items ?? throw new InvalidOperationException("block not sealed");
    public int BuildingCount => _building.Count;

    public void Add(Node node) => _building.Add(node);

    public void AddRange(IEnumerable<Node> nodes) => _building.AddRange(nodes);

    public void AddInline(Block child)
    {
        child.Parent = this;
        child.IndexInParent = _building.Count;
        _building.Add(new Node(NodeKind.Enter) { Target = child });
    }

    public IEnumerable<Node> BuildingNodes => _building;

    public void Seal() => _items ??= _building.ToArray();
}

internal sealed class ChoiceDef
{
    public ChoiceDef(int id, bool onceOnly, string text, Block body)
    {
        Id = id;
        OnceOnly = onceOnly;
        Text = text;
        Body = body;
    }

    /// <summary>Position among all choices of the script; indexes the once-only bookkeeping.</summary>
    public int Id { get; }
    public bool OnceOnly { get; }
    /// <summary>The offered text: the part before the brackets and the bracketed part, trimmed.</summary>
    public string Text { get; }
    /// <summary>Printed after choosing: the part before the brackets, the part after, then the body.</summary>
    public Block Body { get; }
}
