using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// The layout check on small trees, against a fixed-pitch fake face (a hanzi is one em wide), so
/// each fault it must report is built on purpose next to a layout that is clean.
/// </summary>
public sealed class LayoutAuditTests
{
    private static FontGlyph Fake(bool bold, float em, int cp)
    {
        int advance = (int)MathF.Round(em);
        return new FontGlyph { Codepoint = cp, XAdvance = advance, Size = new Point(advance, (int)MathF.Round(em * 0.9f)), RenderOffset = new Point(0, (int)MathF.Round(-em * 0.8f)) };
    }

    private static List<string> Check(Node root) =>
        new LayoutAudit(new TextLayouter(Fake), _ => null).Check(root).Select(f => f.Kind + " " + f.Path).ToList();

    private static Node Root() => new("Root", Scene.DesignWidth, Scene.DesignHeight) { Pivot = Vec2.Zero, Anchor = Vec2.Zero };

    private static ImageNode Panel(Node parent, string name, float x, float y, float w, float h) =>
        parent.Add(new ImageNode(name, "panel", w, h) { Position = new Vec2(x, y) });

    public enum Fault { None, RunsOut, TooSmall, UnderAButton, UnderADialog, OverAnIcon, ButtonOffScreen, UnderAnIcon, CardOverAPicture }

    [Theory]
    [InlineData(Fault.None, "")]
    [InlineData(Fault.RunsOut, "outside Card/Text")]
    [InlineData(Fault.TooSmall, "small Card/Text")]
    [InlineData(Fault.UnderAButton, "covered Card/Text")]
    [InlineData(Fault.UnderADialog, "")]                     // a text under a dialog is not on show
    [InlineData(Fault.OverAnIcon, "crosses Card/Text")]
    [InlineData(Fault.UnderAnIcon, "covered Card/Text")]
    [InlineData(Fault.ButtonOffScreen, "offscreen Edge")]
    [InlineData(Fault.CardOverAPicture, "")]                 // its own card hides what lies under it
    public void ReportsWhatReadsUnfinishedAndNothingElse(Fault fault, string expected)
    {
        var root = Root();
        if (fault == Fault.CardOverAPicture) Panel(root, "Under", 60, 0, 80, 80);
        var card = Panel(root, "Card", 0, 0, 600, 200);
        if (fault == Fault.OverAnIcon) Panel(card, "Icon", -60, 0, 60, 60);
        var text = card.Add(new TextNode("Text", "你好世界", fault == Fault.TooSmall ? 20 : 40, 300, 60));
        if (fault == Fault.RunsOut) { text.Text = "一二三四五六七八九十一二三四五六七八九十"; text.Width = 800; }
        if (fault == Fault.UnderAButton) root.Add(new ButtonNode("Close", "button", 80, 80) { Position = new Vec2(70, 0) });
        if (fault == Fault.UnderAnIcon) Panel(root, "Badge", 60, 0, 80, 80);
        if (fault == Fault.UnderADialog) root.Add(new ImageNode("Mask", "white", Scene.DesignWidth, Scene.DesignHeight) { BlocksInput = true });
        if (fault == Fault.ButtonOffScreen) root.Add(new ButtonNode("Edge", "button", 200, 100) { Position = new Vec2(510, -560) });
        // every tree has a clean text too, which must stay unreported
        var other = Panel(root, "Other", 0, 540, 400, 160);
        other.Add(new TextNode("Text", "没问题", 40, 300, 60));

        var found = Check(root);
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, found.Distinct().ToArray());
    }
}
