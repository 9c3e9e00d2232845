using Clipverse.Engine.Story;
using InkStory = Clipverse.Engine.Story.Story;

namespace Clipverse.Tests.Story;

public class StoryRuleTests
{
    /// <summary>Jumps to the knot, takes the choices of the play ("knot 0 1") and returns the last step's text.</summary>
    private static (string Text, InkStory Story) Play(string source, string play)
    {
        var parts = play.Split(' ');
        var story = InkStory.Parse(source);
        story.ChoosePathString(parts[0]);
        var text = story.ContinueMaximally();
        foreach (var index in parts.Skip(1))
        {
            story.ChooseChoiceIndex(int.Parse(index));
            text = story.ContinueMaximally();
        }
        return (text, story);
    }

    // source, play, text printed by the last step, choices then on offer ("|" between them)
    public static TheoryData<string, string, string, string> Rules => new()
    {
        // Lines end in a newline; indentation and blank lines do not count.
        { "=== k ===\n  第一行\n\n\t第二行\n-> END", "k", "第一行\n第二行\n", "" },
        // Runs of spaces and tabs become one space, none at either end; U+3000 is text.
        { "=== k ===\n a  \t b \n　c　\n-> END", "k", "a b\n　c　\n", "" },
        // Text stopped by END has no newline; text before a divert joins the target's first line.
        { "=== k ===\n结束了 -> END", "k", "结束了", "" },
        { "=== k ===\nA -> k2\n=== k2 ===\nB\n-> END", "k", "A B\n", "" },
        // Glue at the end of a line and at the start of one.
        { "=== k ===\nA<>\nB\nC\n<>D\n-> END", "k", "AB\nCD\n", "" },
        // A line of only glue keeps a lookahead from ending the line.
        { "=== k ===\nA\n<>\nB -> END", "k", "AB", "" },
        // "A [B] C": offered as A+B, printed as A+C, then the body.
        { "=== k ===\n* A [B] C\n  正文 -> END", "k", "", "A B" },
        { "=== k ===\n* A [B] C\n  正文 -> END", "k 0", "A C\n正文", "" },
        // A fully bracketed choice prints nothing of itself; brackets are trimmed, inner spaces kept.
        { "=== k ===\n问\n* [答案@3]\n  5\n  -> END", "k 0", "5\n", "" },
        { "=== k ===\n*  [ 甲  乙 ] -> END", "k", "", "甲  乙" },
        // Nested choices belong to the choice above them.
        { "=== k ===\n* A\n  ** B\n     b -> END\n  ** C -> END\n* D -> END", "k", "", "A|D" },
        { "=== k ===\n* A\n  ** B\n     b -> END\n  ** C -> END\n* D -> END", "k 0", "A\n", "B|C" },
        { "=== k ===\n* A\n  ** B\n     b -> END\n  ** C -> END\n* D -> END", "k 0 0", "B\nb", "" },
        // A body without a divert falls to the next gather; a gather with no choices before it is walked into.
        { "=== k ===\n* [x] 甲\n* [y] 乙\n- 汇合 -> END", "k 1", "乙\n汇合", "" },
        { "=== k ===\nA\n- B\n-> END", "k", "A\nB\n", "" },
        // Taken once-only choices disappear and the rest renumber; sticky ones stay.
        { "=== k ===\n问\n* [一] -> k\n+ [二] -> k\n* [三] -> k", "k 0", "问\n", "二|三" },
        { "=== k ===\n问\n* [一] -> k\n+ [二] -> k\n* [三] -> k", "k 0 1", "问\n", "二" },
        { "=== k ===\n问\n* [一] -> k\n+ [二] -> k\n* [三] -> k", "k 0 0", "问\n", "二|三" },
        // A knot with no text of its own enters its first stitch; knot.stitch and a bare stitch name divert.
        { "=== k ===\n= s\n小节 -> END", "k", "小节", "" },
        { "=== k ===\n-> j.t\n=== j ===\nJ -> END\n= t\nT -> t2\n= t2\nT2 -> END", "k", "T T2", "" },
        // DONE stops but keeps the choices already gathered; END drops them. (A deeper choice lets the
        // flow go on to the gather below, which a choice at the gather's own depth would not.)
        { "=== k ===\n问\n  ** [甲] -> END\n- 之后 -> DONE", "k", "问\n之后", "甲" },
        { "=== k ===\n问\n  ** [甲] -> END\n- 之后 -> END", "k", "问\n之后", "" },
        // Lines after a choice are its body, even a divert meant for the knot.
        { "=== k ===\n问\n* [甲] 甲\n-> END", "k 0", "甲\n", "" },
        // Comments and TODO notes print nothing; a block comment across lines splits the line.
        { "=== k ===\nA // x\nTODO: later\nB /* y */ C\n前/*\n*/后\n-> END", "k", "A\nB C\n前\n后\n", "" },
        // Backslash escapes characters that mean something in ink.
        { "=== k ===\n\\# \\{\\} \\| \\<> \\-> \\\\\n\\* \\- \\=\n-> END", "k", "# {} | <> -> \\\n* - =\n", "" },
        // Blanks left after a choice's brackets make an empty line (as inkjs does).
        { "=== k ===\n* [x]   \n  A -> END", "k 0", "\nA", "" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Plays_the_script_like_the_reference_runtime(string source, string play, string text, string choices)
    {
        var (actual, story) = Play(source, play);
        Assert.Equal(text, actual);
        Assert.Equal(choices, string.Join("|", story.CurrentChoices.Select(c => c.Text)));
        Assert.Equal(Enumerable.Range(0, story.CurrentChoices.Count), story.CurrentChoices.Select(c => c.Index));
        Assert.Empty(story.Errors);
    }

    [Fact]
    public void The_question_event_example_offers_four_choices_and_prints_the_third_answer()
    {
        const string source = """
            === event200007 ===
            路边有人在拍婚纱照，要不要上去凑个热闹？
            * [上去帮忙]
                新人很开心，塞给你一个红包@1
                -> END
            * [默默走开]
                什么也没发生@0
                -> END
            * [上去帮忙]
                你不小心踩到了婚纱……@0
                -> END
            * [默默走开]
                走开时捡到了一张购物卡@2
                -> END
            """;
        var story = InkStory.Parse(source);
        Assert.Equal(new[] { "event200007" }, story.Knots);
        story.ChoosePathString("event200007");
        Assert.Equal("路边有人在拍婚纱照，要不要上去凑个热闹？\n", story.Continue());
        Assert.False(story.CanContinue);
        Assert.Equal(new[] { "上去帮忙", "默默走开", "上去帮忙", "默默走开" }, story.CurrentChoices.Select(c => c.Text));

        story.ChooseChoiceIndex(2);
        Assert.Equal("你不小心踩到了婚纱……@0\n", story.Continue());
        Assert.False(story.CanContinue);
        Assert.True(story.HasEnded);
        Assert.Empty(story.CurrentChoices);
    }

    [Fact]
    public void Continue_hands_out_one_line_at_a_time_and_offers_choices_only_at_the_end()
    {
        var story = InkStory.Parse("=== k ===\n一\n二<>\n三\n* [选] -> END");
        story.ChoosePathString("k");
        Assert.Equal("一\n", story.Continue());
        Assert.True(story.CanContinue);
        Assert.Empty(story.CurrentChoices);
        Assert.Equal("二三\n", story.Continue());
        Assert.False(story.CanContinue);
        Assert.Equal("选", Assert.Single(story.CurrentChoices).Text);
        Assert.False(story.HasEnded);
    }

    [Theory]
    [InlineData("=== k ===\n文字", "k", "k")]
    [InlineData("=== k ===\n* [甲] 甲之后没有跳转\n* [乙] -> END", "k 0", "k")]
    [InlineData("=== k ===\n先到这里 -> dry\n=== dry ===\n这里没有跳转", "k", "dry")]
    [InlineData("=== k ===\nTODO: 写完\n= s\nS -> END", "k", "k")]
    public void Running_out_of_content_is_an_error_naming_the_knot(string source, string play, string knot)
    {
        var (_, story) = Play(source, play);
        Assert.False(story.HasEnded);
        Assert.False(story.CanContinue);
        var error = Assert.Single(story.Errors);
        Assert.StartsWith($"ran out of content in knot '{knot}'", error);
    }

    [Fact]
    public void A_flow_that_never_stops_printing_is_cut_with_an_error()
    {
        var (_, story) = Play("=== k ===\n又一行\n-> k", "k");
        Assert.False(story.CanContinue);
        Assert.Contains("endless loop in knot 'k'", Assert.Single(story.Errors));
    }

    [Fact]
    public void Fresh_stories_from_one_compiled_script_do_not_share_once_only_choices()
    {
        var compiled = CompiledStory.Parse("=== k ===\n问\n* [一] -> k\n* [二] -> k\n- 没了 -> END");
        var first = new InkStory(compiled);
        first.ChoosePathString("k");
        first.ContinueMaximally();
        first.ChooseChoiceIndex(0);
        first.ContinueMaximally();
        Assert.Equal(new[] { "二" }, first.CurrentChoices.Select(c => c.Text));

        var second = new InkStory(compiled);
        second.ChoosePathString("k");
        second.ContinueMaximally();
        Assert.Equal(new[] { "一", "二" }, second.CurrentChoices.Select(c => c.Text));

        // The first story keeps its own record after the second has played.
        second.ChooseChoiceIndex(1);
        second.ContinueMaximally();
        first.ChoosePathString("k");
        first.ContinueMaximally();
        Assert.Equal(new[] { "二" }, first.CurrentChoices.Select(c => c.Text));
    }

    [Fact]
    public void Misuse_of_a_story_throws()
    {
        var story = InkStory.Parse("=== k ===\nA -> END\n= s\nS -> END");
        Assert.True(story.HasKnot("k"));
        Assert.False(story.HasKnot("k.s"));
        Assert.Throws<StoryRuntimeException>(() => story.ChoosePathString("nope"));
        story.ChoosePathString("k.s");
        Assert.Equal("S", story.ContinueMaximally());
        Assert.Throws<StoryRuntimeException>(() => story.Continue());
        Assert.Throws<ArgumentOutOfRangeException>(() => story.ChooseChoiceIndex(0));
    }
}
