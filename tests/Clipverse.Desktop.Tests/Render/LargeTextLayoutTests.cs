/*
 * Lays out the texts of a real scene twice, at normal and at large size, and compares the two
 * results. The scene is loaded in a TestHost and its panels are opened with sample data, then
 * Texts walks the node tree and TextLayouter measures each text with the made-up glyphs of
 * FixedPitch. Problems are gathered over the whole walk and reported together, and two minimum
 * counts keep the test from passing on an almost empty tree.
 */
using Clipverse.Desktop.Tests.Art;
using Clipverse.Desktop.Tests.Audio;
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// The large-text setting on the real screens: every text of the room, its panels and the lobby,
/// laid out at normal and at large size (with a fixed-pitch face). A text that grows stays inside
/// its box, one that cannot grow stays as it was, and body text does grow.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class LargeTextLayoutTests
{
    // at an em of 10 px a hanzi is 10 px wide, a Latin character 6, a space 3
    private static FontGlyph? FixedPitch(bool bold, float em, int cp)
    {
        // At an em of 40 the unit is 4: a hanzi advances 40 px, a Latin character 24, a space 12,
        // and the ink is 36 px high starting 32 px above the pen line. A space has no ink size.
        float unit = em / 10;
        int advance = (int)MathF.Round((cp == ' ' ? 3 : LineBreaking.IsIdeographic(cp) ? 10 : 6) * unit);
        var size = cp == ' ' ? Point.Zero : new Point(advance, (int)MathF.Round(9 * unit));
        return new FontGlyph { Codepoint = cp, XAdvance = advance, Size = size, RenderOffset = new Point(0, (int)MathF.Round(-8 * unit)) };
    }

    [Theory]
    [InlineData("MainScene")]
    [InlineData("LobbyScene")]
    public void Body_text_grows_and_keeps_to_its_box(string scene)
    {
        using var host = new TestHost(new Platform { ContentFolder = ArtAtlasFixture.ContentFolder });
        GameBoot.RegisterScenes(host.Host);
        if (scene == MainScene.SceneName)
        {
            host.Load(new MainScene());
            host.Advance(1);
            // the panels of this work, filled as a player would see them
            WhyController.GetInstance().Open(Sample());
            ChannelStatsController.GetInstance().Open();
            SettingController.GetInstance().OpenSettingPrompt();
        }
        else
        {
            host.Load(new LobbyScene());
            host.Advance(1);
            RunHistoryController.GetInstance().Show([new RunRecord { subscription = 3_400_000, conference = true }, new RunRecord { subscription = 460_000 }]);
        }
        // Advancing once more lets the panels just opened settle before their texts are collected.
        host.Advance(1);

        var layouter = new TextLayouter(FixedPitch);
        int grown = 0, texts = 0;
        var problems = new List<string>();
        foreach (var text in Texts(host.Scene.Root))
        {
            if (text.Chars.Length == 0) continue;
            texts++;
            var normal = new TextLayout();
            var large = new TextLayout();
            layouter.Layout(text, 1, 0, normal);
            layouter.Layout(text, 1, 0, large, TextSize.LargeScale);
            // Shrink multiplies the font size and may exceed 1. Going from 1 to 1.2 counts as
            // grown, while 1 to 1 does not and must then give the same width and line count; the
            // small margin absorbs float error.
            if (large.Shrink <= normal.Shrink + 1e-4f)
            {
                if (large.TextWidth != normal.TextWidth || large.LineCount != normal.LineCount)
                    problems.Add($"{text.Path}: not grown, yet laid out otherwise");
                continue;
            }
            grown++;
            // Takes off one line's extra spacing, which holds no ink. With spacing 1.5, size 40
            // and Shrink 1.2 that is 0.5 * 40 * 1.2 = 24 px.
            float ink = large.TextHeight - (text.LineSpacing - 1) * text.FontSize * large.Shrink;
            // Width is checked only for texts that do not wrap, with 1 px allowed for rounding.
            if (large.TextWidth > text.Width + 1 && !text.Wrap) problems.Add($"{text.Path}: {large.TextWidth} wide in a box of {text.Width}");
            if (ink > text.Height + 1) problems.Add($"{text.Path}: {ink} high in a box of {text.Height}");
            if (!text.GrowsAsBody) problems.Add($"{text.Path}: grew though it is no body text");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
        Assert.True(texts > 40, $"only {texts} texts with characters");
        // The division is between integers: of 41 texts, more than 10 must grow.
        Assert.True(grown > texts / 4, $"{grown} of {texts} texts grew");
    }

    /// <summary>
    /// Depth first, a parent before its children. Visibility is not asked, so hidden texts in the
    /// tree count too.
    /// </summary>
    private static IEnumerable<TextNode> Texts(Node n)
    {
        if (n is TextNode t) yield return t;
        foreach (var c in n.Children)
            foreach (var d in Texts(c)) yield return d;
    }

    private static Video Sample() => new()
    {
        videoName = "第一次做饭就翻车", subscription = 1532, level = 4,
        factors = new SubscriptionFactors
        {
            planLevel = 4, planPoint = 26, shootPoint = 21, cutPoint = 15, newsPoint = 3, stagesKnown = true, uploaded = true, videoNumber = 12,
            b = 400.0875f, r = 32.5f, t = 1.52f, k = 1.24f, l = 1.45f, i = 3, p = 1.14f, g = 1.12f, office = 1.8f,
            muchFans = 14, themeKing = 30, hype = 8, cardCount = 12, themeLevel = 4, officeType = 1, total = 123456, firstDayShare = 0.6f,
        },
    };
}
