/*
 * Feeds malformed ink scripts to CompiledStory.Parse and checks the StoryParseException each one
 * raises. A row holds the source, the 1-based line to be blamed and a fragment of the reason. The
 * single test method parses the row under a fixed file name and then checks the exception's file,
 * line, reason and message. Nothing is shared between rows, so a new error case needs only another
 * row.
 */
using Clipverse.Engine.Story;

namespace Clipverse.Tests.Story;

public class StoryParseErrorTests
{
    /// <summary>
    /// The blamed line is where the faulty construct starts, not where parsing gave up: an
    /// unterminated block comment is reported at its opening, an empty knot at its header and a
    /// repeated knot at its second header.
    /// </summary>
    [Theory]
    [InlineData("=== k ===\n-> nowhere", 2, "unknown divert target 'nowhere'")]
    [InlineData("=== k ===\n-> j.nope\n=== j ===\nJ -> END", 2, "unknown divert target 'j.nope'")]
    [InlineData("=== k ===\nA\nB /* 没有结束\nC", 3, "unterminated /* comment")]
    [InlineData("=== 123 ===\nA -> END", 1, "a knot needs a name")]
    [InlineData("=== k-1 ===\nA -> END", 1, "unexpected '-' after the knot name 'k'")]
    [InlineData("=== k ===\nA -> END\n=== k ===\nB -> END", 3, "a second knot named 'k'")]
    [InlineData("=== k ===\n\n=== j ===\nB -> END", 1, "knot 'k' has no content")]
    [InlineData("=== k ===\nA -> END\n= s\n", 3, "stitch 's' has no content")]
    [InlineData("=== k ===\n= j\nA -> END\n=== j ===\nB -> END", 2, "stitch 'j' has the name of a knot")]
    [InlineData("=== END ===\nA", 1, "reserved word")]
    [InlineData("前言\n* 选项\n=== k ===\nA -> END", 2, "a choice outside a knot")]
    [InlineData("- 汇合\n=== k ===\nA -> END", 1, "a gather outside a knot")]
    [InlineData("= s\nA\n=== k ===\nA -> END", 1, "stitch 's' outside a knot")]
    [InlineData("=== k ===\n{x: 是}", 2, "'{' is ink logic")]
    [InlineData("=== k ===\nA | B", 2, "'|' is ink logic")]
    [InlineData("=== k ===\nA\n~ x = 1", 3, "'~' logic lines are not supported")]
    [InlineData("=== k ===\nVAR x = 1", 2, "'VAR' declarations are not supported")]
    [InlineData("=== k ===\nA # 标签", 2, "'#' starts a tag")]
    [InlineData("=== k ===\n* [没有右括号 -> END", 2, "no closing ']'")]
    [InlineData("=== k ===\n* (名字) 文字 -> END", 2, "labels '(name)' are not supported")]
    [InlineData("=== k ===\n* -> END", 2, "fallback choice")]
    [InlineData("=== k ===\n-> j ->\n=== j ===\nJ -> END", 2, "tunnels")]
    [InlineData("=== k ===\n<- j\n=== j ===\nJ -> END", 2, "threads")]
    [InlineData("=== k ===\nA ->\n", 2, "a divert needs a target")]
    [InlineData("=== function f ===\nA", 1, "functions are not supported")]
    [InlineData("=== k ===\nA \\", 2, "'\\' at the end of a line")]
    // Comments keep their lines, so errors after them point at the right line.
    [InlineData("/*\n\n*/ // 注释\n=== k ===\n-> nope", 5, "unknown divert target 'nope'")]
    public void Malformed_scripts_name_the_line_and_the_reason(string source, int line, string reason)
    {
        var e = Assert.Throws<StoryParseException>(() => CompiledStory.Parse(source, "events.ink"));
        Assert.Equal("events.ink", e.File);
        Assert.Equal(line, e.Line);
        // Rows give only a distinctive part of the reason, such as "tunnels", so the wording
        // around it may change freely.
        Assert.Contains(reason, e.Reason);
        // The message is built from the other three properties, for example "events.ink:2: "
        // followed by the full reason.
        Assert.Equal($"events.ink:{line}: {e.Reason}", e.Message);
    }
}
