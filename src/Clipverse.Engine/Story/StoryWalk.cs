namespace Clipverse.Engine.Story;

/// <summary>What one step of a walk produced: the text after the jump (empty path) or after the last choice of the path.</summary>
public sealed record StoryStep(
    string Knot,
    IReadOnlyList<int> Path,
    string Text,
    IReadOnlyList<string> Choices,
    bool Ended,
    IReadOnlyList<string> Errors)
{
    /// <summary>The path is as deep as the walk goes while choices are still on offer; they were not followed.</summary>
    public bool DepthCapped { get; init; }
}

/// <summary>
/// Plays every path through a knot, depth first with choice indices in order, each path from a fresh
/// story (so once-only choices behave as they would in one play). For checking scripts and dumping them.
/// </summary>
public static class StoryWalk
{
    public const int DefaultMaxDepth = 12;

    public static IEnumerable<StoryStep> Walk(CompiledStory story, string knot, int maxDepth = DefaultMaxDepth)
    {
        ArgumentNullException.ThrowIfNull(story);
        if (!story.HasKnot(knot)) throw new StoryRuntimeException($"{story.FileName}: no knot '{knot}'");
        var stack = new Stack<int[]>();
        stack.Push(Array.Empty<int>());
        while (stack.Count > 0)
        {
            var path = stack.Pop();
            var step = Play(story, knot, path);
            bool capped = path.Length >= maxDepth && step.Choices.Count > 0;
            yield return step with { DepthCapped = capped };
            if (capped) continue;
            for (int i = step.Choices.Count - 1; i >= 0; i--) stack.Push([.. path, i]);
        }
    }

    private static StoryStep Play(CompiledStory compiled, string knot, int[] path)
    {
        var story = new Story(compiled);
        story.ChoosePathString(knot);
        var text = story.ContinueMaximally();
        foreach (var index in path)
        {
            story.ChooseChoiceIndex(index);
            text = story.ContinueMaximally();
        }
        return new StoryStep(knot, path, text, story.CurrentChoices.Select(c => c.Text).ToArray(), story.HasEnded, story.Errors.ToArray());
    }
}
