using System.Text;
using Clipverse.Engine.Nodes;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// Layout against a fixed-pitch fake face: at an em of 10 px a hanzi (or full-width mark) is 10 px
/// wide, a Latin character 6, a space 3; ☃ is in no face. Lines are read back from the glyphs.
/// </summary>
public sealed class TextLayoutTests
{
    private const char NotInAnyFace = '☃';
    private readonly List<float> _requestedEms = new();

    private FontGlyph? Fake(bool bold, float em, int cp)
    {
        _requestedEms.Add(em);
        if (cp == NotInAnyFace) return null;
        float unit = em / 10;
        int advance = (int)MathF.Round((cp == ' ' ? 3 : LineBreaking.IsIdeographic(cp) ? 10 : 6) * unit);
        var size = cp == ' ' ? Point.Zero : new Point(advance, (int)MathF.Round(9 * unit));
        return new FontGlyph { Codepoint = cp, XAdvance = advance, Size = size, RenderOffset = new Point(0, (int)MathF.Round(-8 * unit)) };
    }

    private TextLayout Lay(TextNode node)
    {
        var layout = new TextLayout();
        new TextLayouter(Fake).Layout(node, 1, 0, layout);
        return layout;
    }

    private static string Lines(TextNode node, TextLayout layout)
    {
        var plain = node.PlainText;
        var sb = new StringBuilder();
        float? y = null;
        for (int i = 0; i < layout.Count; i++)
        {
            var g = layout.Glyphs[i];
            float top = g.Glyph != null ? g.Y - g.Glyph.RenderOffset.Y : g.Y + g.BoxHeight; // back to the baseline
            if (y != null && top != y) sb.Append('|');
            y = top;
            sb.Append(plain[g.PlainIndex]);
        }
        return sb.ToString();
    }

    [Theory]
    [InlineData("你好世界你好", 35, true, "你好世|界你好")]                 // hanzi break anywhere
    [InlineData("hello world foo", 70, true, "helloworld|foo")]          // Latin breaks at spaces (spaces draw nothing)
    [InlineData("abcdefghij", 35, true, "abcde|fghij")]                  // a word wider than the line breaks where it must
    [InlineData("abc中文", 25, true, "abc|中文")]                          // a break between Latin and hanzi
    [InlineData("你好，世界", 20, true, "你好，|世界")]                       // closing punctuation hangs instead of starting a line
    [InlineData("你好「世界」", 30, true, "你好|「世界」")]                    // opening punctuation goes down with its text
    [InlineData("UP主大会 2024", 45, true, "UP主大会|2024")]
    [InlineData("一\n二三", 100, true, "一|二三")]
    [InlineData("你好世界你好", 35, false, "你好世界你好")]                 // unwrapped text keeps one line
    public void WrapsChineseByCharacterAndLatinByWord(string text, float width, bool wrap, string expected)
    {
        var node = new TextNode("T", text, 10, width, 200) { Wrap = wrap, Align = TextAlign.Left };
        Assert.Equal(expected, Lines(node, Lay(node)));
    }

    [Theory]
    [InlineData("一二三四五", 40, "一二三|四五")]                  // the line before hands down its last character
    [InlineData("一二三四倍！", 40, "一二三|四倍！")]              // a character with its closing mark is still alone
    [InlineData("一二三四五六七八九", 40, "一二三四|五六七|八九")]  // only the paragraph's last line changes
    [InlineData("aaa bbb c", 45, "aaa|bbbc")]                   // Latin hands down a whole word
    [InlineData("一二\n三", 100, "一二|三")]                     // a line of its own by choice stays
    [InlineData("一二三四", 40, "一二三四")]                        // a full line has nothing to hand down
    public void ALastLineNeverHoldsOneCharacterAlone(string text, float width, string expected)
    {
        var node = new TextNode("T", text, 10, width, 200) { Wrap = true, Align = TextAlign.Left };
        Assert.Equal(expected, Lines(node, Lay(node)));
    }

    [Theory]
    [InlineData(TextAlign.Left, 0)]
    [InlineData(TextAlign.Center, 20)]
    [InlineData(TextAlign.Right, 40)]
    public void AlignsEachLineInsideTheRectangle(TextAlign align, float firstX)
    {
        // "你好" is 20 px in a 60 px box
        var node = new TextNode("T", "你好", 10, 60, 40) { Align = align };
        var layout = Lay(node);
        Assert.Equal(firstX, layout.Glyphs[0].X);
        Assert.Equal(firstX + 10, layout.Glyphs[1].X);
    }

    [Fact]
    public void AMissingCharacterBecomesABoxAndTheLineGoesOn()
    {
        var node = new TextNode("T", $"a{NotInAnyFace}b", 10, 200, 40) { Align = TextAlign.Left };
        var layout = Lay(node);
        Assert.Equal(3, layout.Count);
        var box = layout.Glyphs[1];
        Assert.Null(box.Glyph);
        Assert.True(box.BoxWidth > 0 && box.BoxHeight > 0);
        // b sits after a (6) and the box's advance (0.62 em), not on top of either
        Assert.Equal(6 + 6, layout.Glyphs[2].X);
    }

    [Fact]
    public void RichRunsKeepTheirSizeAndColourOnOneBaseline()
    {
        var node = new TextNode("T", "<size=20>大</size><color=#ff0000>小</color>", 10, 200, 60) { Align = TextAlign.Left };
        var layout = Lay(node);
        Assert.Contains(20f, _requestedEms);
        var big = layout.Glyphs[0];
        var small = layout.Glyphs[1];
        Assert.Equal(big.Y - big.Glyph!.RenderOffset.Y, small.Y - small.Glyph!.RenderOffset.Y);
        Assert.Equal(20, small.X); // after the 20 px wide big glyph
        Assert.False(big.HasColour);
        Assert.True(small.HasColour);
        Assert.Equal(1f, small.Colour.R);
    }

    [Fact]
    public void ShrinkToFitRasterisesSmallerUntilTheLineFits()
    {
        var node = new TextNode("T", "你好世界你好", 10, 30, 40) { ShrinkToFit = true, Align = TextAlign.Left };
        var layout = Lay(node);
        Assert.True(layout.Shrink < 0.5f);
        Assert.True(layout.TextWidth <= 30, $"width {layout.TextWidth}");
        Assert.Equal(1, layout.LineCount);
        Assert.True(_requestedEms[^1] < 5);
    }

    public static TheoryData<string, TextNode, float> LargeTextCases => new()
    {
        // "你好" is 20 px at em 10: in a 100 px box it takes the whole quarter
        { "room to grow", new TextNode("T", "你好", 10, 100, 40), 1.25f },
        // a box that already holds it exactly: it stays about as authored (whole-pixel advances), never smaller
        { "a full box", new TextNode("T", "你好", 10, 20, 40), 1f },
        { "a title with an outline", new TextNode("T", "你好", 10, 100, 40) { OutlineWidth = 2 }, 1f },
        { "a big number", new TextNode("T", "你好", 60, 400, 100), 1f },
        { "marked as no body text", new TextNode("T", "你好", 10, 100, 40) { IsBody = false }, 1f },
    };

    [Theory]
    [MemberData(nameof(LargeTextCases))]
    public void LargeTextGrowsBodyTextOnlyAsFarAsItsBoxHoldsIt(string why, TextNode node, float expected)
    {
        var layout = new TextLayout();
        new TextLayouter(Fake).Layout(node, 1, 0, layout, bodyScale: 1.25f);
        Assert.True(MathF.Abs(expected - layout.Shrink) < 0.03f && layout.Shrink >= 1, $"{why}: scale {layout.Shrink}");
        Assert.True(layout.TextWidth <= MathF.Max(node.Width, 20) + 0.5f, $"{why}: width {layout.TextWidth}");
    }

    [Fact]
    public void LargeWrappedTextGivesBackWhatItsBoxCannotHold()
    {
        // three lines of 10 px hanzi in 40 px: at 12.5 px a fourth line would pass what the box lets it fill
        var node = new TextNode("T", "你好世界你好世界你好世界", 10, 40, 50) { Wrap = true, LineSpacing = 1.25f, Align = TextAlign.Left };
        var normal = new TextLayout();
        var large = new TextLayout();
        var layouter = new TextLayouter(Fake);
        layouter.Layout(node, 1, 0, normal);
        layouter.Layout(node, 1, 0, large, bodyScale: 1.25f);
        Assert.Equal(1f, normal.Shrink);
        Assert.True(large.Shrink >= 1 && large.Shrink < 1.25f, $"scale {large.Shrink}");
        // the ink of the last line included, the block keeps to its share of the box
        float ink = large.LineCount * large.Shrink * 10 * 1.25f - large.Shrink * 10 * 0.25f;
        Assert.True(ink <= 50 * TextLayouter.GrowRoom + 0.5f, $"{large.LineCount} lines at {large.Shrink}: {ink} px");
        // a layout made at one scale is made again at another
        Assert.True(large.Fits(node, 1, 0, 1.25f));
        Assert.False(large.Fits(node, 1, 0, 1f));
    }

    [Fact]
    public void ARevealStepKeepsTheLayoutButNewTextDoesNot()
    {
        var node = new TextNode("T", "你好世界", 10, 200, 40);
        var layout = Lay(node);
        node.VisibleCharacters = 2;
        Assert.True(layout.Fits(node, 1, 0));
        Assert.False(layout.Fits(node, 2, 0));   // another density
        Assert.False(layout.Fits(node, 1, 1));   // glyph atlases were dropped
        node.Text = "你好世界！";
        Assert.False(layout.Fits(node, 1, 0));
    }

    [Fact]
    public void ACounterWrittenAsCharactersLaysOutLikeItsStringAndAllocatesNothing()
    {
        // the font keeps its glyphs, as the real one does once it has rasterised them
        var glyphs = new Dictionary<(bool, float, int), FontGlyph?>();
        FontGlyph? Cached(bool bold, float em, int cp)
        {
            if (!glyphs.TryGetValue((bold, em, cp), out var g)) glyphs[(bold, em, cp)] = g = Fake(bold, em, cp);
            return g;
        }
        var layouter = new TextLayouter(Cached);
        var counter = new TextNode("Count", "", 10, 200, 40) { Align = TextAlign.Right };
        var written = new TextNode("Same", "", 10, 200, 40) { Align = TextAlign.Right };
        var layout = new TextLayout();
        var expected = new TextLayout();
        Span<char> digits = stackalloc char[16];
        for (int v = 990; v < 1010; v++)
        {
            v.TryFormat(digits, out int n, "N0", System.Globalization.CultureInfo.InvariantCulture);
            counter.SetChars(digits[..n]);
            written.Text = v.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            Assert.False(layout.Fits(counter, 1, 0));
            layouter.Layout(counter, 1, 0, layout);
            layouter.Layout(written, 1, 0, expected);
            Assert.Equal(expected.Count, layout.Count);
            for (int i = 0; i < layout.Count; i++) Assert.Equal(expected.Glyphs[i].X, layout.Glyphs[i].X);
            Assert.True(layout.Fits(counter, 1, 0));
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int v = 1000; v < 1060; v++)
        {
            v.TryFormat(digits, out int n, "N0", System.Globalization.CultureInfo.InvariantCulture);
            counter.SetChars(digits[..n]);
            if (!layout.Fits(counter, 1, 0)) layouter.Layout(counter, 1, 0, layout);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

