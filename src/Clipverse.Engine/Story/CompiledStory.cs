namespace Clipverse.Engine.Story;

/// <summary>
/// A parsed script, immutable and shareable. Parse once, then make a cheap fresh <see cref="Story"/>
/// for every play with <c>new Story(compiled)</c>: stories made from one compiled script share nothing
/// that changes.
/// </summary>
public sealed class CompiledStory
{
    private readonly Dictionary<string, Block> _paths;
    private readonly HashSet<string> _knotSet;

    internal CompiledStory(string fileName, IReadOnlyList<string> knots, Dictionary<string, Block> paths, Block root, int choiceCount)
    {
        FileName = fileName;
        Knots = knots;
        _knotSet = new HashSet<string>(knots, StringComparer.Ordinal);
        _paths = paths;
        Root = root;
        ChoiceCount = choiceCount;
    }

    /// <summary>Reads ink source; a script outside the supported subset throws <see cref="StoryParseException"/>.</summary>
    public static CompiledStory Parse(string source, string fileName = "story.ink")
    {
        ArgumentNullException.ThrowIfNull(source);
        return StoryParser.Parse(source, fileName);
    }

    public string FileName { get; }

    /// <summary>Knot names in file order.</summary>
    public IReadOnlyList<string> Knots { get; }

    public bool HasKnot(string name) => _knotSet.Contains(name);

    internal Block Root { get; }
    internal int ChoiceCount { get; }

    /// <summary>The block a "knot" or "knot.stitch" path starts at, or null.</summary>
    internal Block? Find(string path) => _paths.GetValueOrDefault(path);
}
