using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using FontStashSharp;

namespace Clipverse.Desktop;

/// <summary>One placed glyph: its picture (or, when no face has it, a hollow box) in layout pixels.</summary>
public struct LaidGlyph
{
    /// <summary>The rasterised glyph; null draws a hollow box of <see cref="BoxWidth"/> × <see cref="BoxHeight"/>.</summary>
    public FontGlyph? Glyph;
    /// <summary>Top-left corner, in layout pixels from the node rectangle's top-left (y down).</summary>
    public float X, Y;
    public float BoxWidth, BoxHeight;
    /// <summary>Index among the text's characters without tags (for the typewriter reveal).</summary>
    public int PlainIndex;
    /// <summary>The run's own colour; when <see cref="HasColour"/> is false the node's colour is used.</summary>
    public Rgba Colour;
    public bool HasColour;
}

/// <summary>
/// A text node laid out at one pixel density: glyphs positioned, wrapped and aligned inside the
/// node rectangle. Kept per node and reused while the text, size and shape stay the same, so a
/// steady frame only draws.
/// </summary>
public sealed class TextLayout
{
    public LaidGlyph[] Glyphs = new LaidGlyph[16];
    public int Count;
    /// <summary>Layout pixels per design unit this layout was made at.</summary>
    public float PixelsPerUnit;
    /// <summary>Font scale ShrinkToFit settled on (1 = as authored).</summary>
    public float Shrink = 1;
    public int LineCount;
    /// <summary>Widest line and the block height, in layout pixels.</summary>
    public float TextWidth, TextHeight;
    /// <summary>Where a caret after the last character goes (layout pixels, from the rectangle's top-left).</summary>
    public float CaretX, CaretTop, CaretHeight;

    /// <summary>The on-screen density the node was last drawn at, and for how many frames in a row.</summary>
    internal float LastPixelsPerUnit;
    internal int SameScaleFrames;

    // what the layout was made from
    internal int Version = int.MinValue;
    internal string? Text;
    internal int Generation;
    internal float FontSize, Width, Height, LineSpacing;
    internal TextAlign Align;
    internal TextVAlign VAlign;
    internal bool Bold, Wrap, ShrinkToFit;

    /// <summary>Whether this layout still shows the node at this density (only the reveal count may differ).</summary>
    public bool Fits(TextNode node, float pixelsPerUnit, int generation)
    {
        if (PixelsPerUnit != pixelsPerUnit || Generation != generation) return false;
        if (FontSize != node.FontSize || Width != node.Size.X || Height != node.Size.Y || LineSpacing != node.LineSpacing) return false;
        if (Align != node.Align || VAlign != node.VAlign || Bold != node.Bold || Wrap != node.Wrap || ShrinkToFit != node.ShrinkToFit) return false;
        if (Version == node.Version) return true;
        // a new version with the same text string is a typewriter step: the layout stands
        // (characters written in place are new text whenever their version moves)
        if (node.IsPlainChars || !ReferenceEquals(Text, node.Text)) return false;
        Version = node.Version;
        return true;
    }

    internal void Remember(TextNode node, float pixelsPerUnit, int generation)
    {
        Version = node.Version;
        Text = node.IsPlainChars ? null : node.Text;
        Generation = generation;
        PixelsPerUnit = pixelsPerUnit;
        FontSize = node.FontSize;
        Width = node.Size.X;
        Height = node.Size.Y;
        LineSpacing = node.LineSpacing;
        Align = node.Align;
        VAlign = node.VAlign;
        Bold = node.Bold;
        Wrap = node.Wrap;
        ShrinkToFit = node.ShrinkToFit;
    }

    internal void Add(in LaidGlyph g)
    {
        if (Count == Glyphs.Length) Array.Resize(ref Glyphs, Glyphs.Length * 2);
        Glyphs[Count++] = g;
    }
}
