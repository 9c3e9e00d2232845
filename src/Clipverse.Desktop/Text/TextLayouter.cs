using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using FontStashSharp;

namespace Clipverse.Desktop;

/// <summary>Finds the glyph for a codepoint at an em size in pixels (null when no face has it).</summary>
public delegate FontGlyph? GlyphLookup(bool bold, float emPixels, int codepoint);

/// <summary>
/// Lays a text node out: rich runs in their sizes, colours and weights, wrapped at the node's width
/// (per character for Chinese, per word for Latin), lines spaced by <see cref="TextNode.LineSpacing"/>,
/// aligned in the rectangle, shrunk until it fits when asked. Works in layout pixels (design units
/// times a density), so glyphs are rasterised at the size they appear on screen.
/// </summary>
public sealed class TextLayouter
{
    // the ideographic em box spans roughly 0.88 em above the baseline to 0.12 below; centring that
    // box in the line puts the baseline this far below the line's middle
    private const float BaselineBelowMiddle = 0.38f;
    /// <summary>The share of its box's height a text grown by large text may fill.</summary>
    public const float GrowRoom = 0.82f;
    private const float MissingBoxAdvance = 0.62f, MissingBoxWidth = 0.5f, MissingBoxHeight = 0.72f;

    private struct Item
    {
        public int Codepoint, Plain;
        public float Em;
        public FontGlyph? Glyph;
        public int Advance;
        public Rgba Colour;
        public bool HasColour, Newline, Missing, Invisible;
    }

    private struct Line
    {
        public int Start, End;
        public float Width, Em;
        /// <summary>The line was cut at the width; the next one goes on with the same paragraph.</summary>
        public bool Wrapped;
    }

    private readonly GlyphLookup _lookup;
    private Item[] _items = new Item[64];
    private int _count;
    private readonly List<Line> _lines = new();

    public TextLayouter(GlyphLookup lookup) { _lookup = lookup; }

    /// <summary>
    /// Lays the node out at <paramref name="pixelsPerUnit"/> layout pixels per design unit into
    /// <paramref name="into"/>; body text asks to grow by <paramref name="bodyScale"/> (large text).
    /// </summary>
    public void Layout(TextNode node, float pixelsPerUnit, int generation, TextLayout into, float bodyScale = 1)
    {
        float shrink = 1;
        // large text grows a body text only as far as its own rectangle holds it
        float growth = node.BodyGrowth(bodyScale), grow = growth;
        float maxWidth = node.Size.X * pixelsPerUnit, maxHeight = node.Size.Y * pixelsPerUnit;
        for (int attempt = 0; ; attempt++)
        {
            float scale = shrink * grow;
            Collect(node, pixelsPerUnit * scale);
            BreakLines(node.Wrap && maxWidth > 0, maxWidth, node.FontSize * pixelsPerUnit * scale);
            Measure(node.LineSpacing, out float width, out float inkHeight);
            if ((!node.ShrinkToFit && grow <= 1) || attempt == 8) break;
            float fx = width > maxWidth + 0.5f && width > 0 ? maxWidth / width : 1;
            // a little under the exact ratio: glyph advances are whole pixels and round either way
            if (grow > 1)
            {
                // what the box cannot hold is given back first, never below the authored size; a grown
                // text keeps a margin of its box, so neighbours laid out edge to edge do not touch
                float room = maxHeight * GrowRoom;
                float gy = maxHeight > 0 && inkHeight > room + 0.5f ? room / inkHeight : 1;
                float g = MathF.Min(fx, gy);
                if (g >= 1) break;
                grow = MathF.Max(1, grow * g * 0.98f);
                continue;
            }
            float fy = maxHeight > 0 && inkHeight > maxHeight + 0.5f ? maxHeight / inkHeight : 1;
            float f = MathF.Min(fx, fy);
            if (f >= 1) break;
            if (!node.ShrinkToFit) break;
            shrink = MathF.Max(0.1f, shrink * f * 0.98f);
        }
        into.Shrink = shrink * grow;
        Place(node, pixelsPerUnit, into);
        into.Remember(node, pixelsPerUnit, generation, growth);
    }

    private void Collect(TextNode node, float pixelsPerUnit)
    {
        _count = 0;
        int plain = 0;
        // a counter's characters are one plain run: read in place, so a rolling number makes no string
        if (node.IsPlainChars)
        {
            CollectRun(node.Chars, node.FontSize * pixelsPerUnit, node.Bold, null, ref plain);
            return;
        }
        var runs = node.Runs;
        for (int r = 0; r < runs.Length; r++)
        {
            var run = runs[r];
            float size = run.Size > 0 ? run.Size : node.FontSize;
            CollectRun(run.Text, size * pixelsPerUnit, node.Bold || run.Bold, run.Colour, ref plain);
        }
    }

    private void CollectRun(ReadOnlySpan<char> text, float em, bool bold, Rgba? colour, ref int plain)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int units = 1;
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                units = 2;
            }
            var item = new Item
            {
                Codepoint = cp == '\t' ? ' ' : cp,
                Plain = plain,
                Em = em,
                Colour = colour ?? default,
                HasColour = colour.HasValue,
            };
            plain += units;
            i += units - 1;
            if (cp == '\n') item.Newline = true;
            else if (cp == '\r' || IsZeroWidth(cp)) item.Invisible = true;
            else
            {
                item.Glyph = _lookup(bold, em, item.Codepoint);
                if (item.Glyph != null) item.Advance = item.Glyph.XAdvance;
                else
                {
                    item.Missing = true;
                    item.Advance = (int)MathF.Round(em * MissingBoxAdvance);
                }
            }
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_count++] = item;
        }
    }

    private static bool IsZeroWidth(int cp) => cp is 0x200B or 0x200C or 0x200D or 0xFEFF or (>= 0xFE00 and <= 0xFE0F);

    private void BreakLines(bool wrap, float maxWidth, float nodeEm)
    {
        _lines.Clear();
        int lineStart = 0, lastBreak = -1;
        float x = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var it = ref _items[i];
            if (it.Newline)
            {
                EndLine(lineStart, i, it.Em);
                lineStart = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(i)) lastBreak = i;
            if (wrap && i > lineStart && !LineBreaking.IsSpace(it.Codepoint) && x + it.Advance > maxWidth + 0.5f)
            {
                // closing punctuation stays with the text it closes, even past the edge
                if (LineBreaking.CannotStartLine(it.Codepoint) && !LineBreaking.CannotStartLine(_items[i - 1].Codepoint))
                {
                    x += it.Advance;
                    continue;
                }
                int brk = lastBreak > lineStart ? lastBreak : i;
                EndLine(lineStart, brk, nodeEm, wrapped: true);
                lineStart = brk;
                while (lineStart < i && LineBreaking.IsSpace(_items[lineStart].Codepoint)) lineStart++;
                x = 0;
                lastBreak = -1;
                for (int j = lineStart; j < i; j++)
                {
                    x += _items[j].Advance;
                    if (j > lineStart && CanBreakBefore(j)) lastBreak = j;
                }
            }
            x += it.Advance;
        }
        EndLine(lineStart, _count, _count > 0 ? _items[_count - 1].Em : nodeEm);
        if (wrap) KeepLastLinesCompany(maxWidth);
    }

    // A paragraph's last line never holds a single character alone (a lone hanzi, or one with its
    // closing mark): the line before hands it its last piece, as long as both still fit.
    private void KeepLastLinesCompany(float maxWidth)
    {
        for (int l = 1; l < _lines.Count; l++)
        {
            var last = _lines[l];
            var before = _lines[l - 1];
            bool endsParagraph = l == _lines.Count - 1 || !last.Wrapped;
            if (!before.Wrapped || !endsParagraph || InkCount(last.Start, last.End) != 1) continue;
            for (int b = before.End - 1; b > before.Start + 1; b--)
            {
                if (!CanBreakBefore(b) || LineBreaking.IsSpace(_items[b].Codepoint)) continue;
                if (InkCount(before.Start, b) < 2) break;
                float width = 0;
                for (int j = b; j < last.End; j++) width += _items[j].Advance;
                if (width > maxWidth + 0.5f) break;
                _lines[l - 1] = MakeLine(before.Start, b, before.Em, wrapped: true);
                _lines[l] = MakeLine(b, last.End, last.Em, last.Wrapped);
                break;
            }
        }
    }

    // characters that count as the line's own text: not spaces, not marks that only close what came before
    private int InkCount(int start, int end)
    {
        int n = 0;
        for (int j = start; j < end; j++)
        {
            ref var it = ref _items[j];
            if (it.Newline || it.Invisible || LineBreaking.IsSpace(it.Codepoint) || LineBreaking.CannotStartLine(it.Codepoint)) continue;
            n++;
        }
        return n;
    }

    private bool CanBreakBefore(int i) => LineBreaking.CanBreakBetween(_items[i - 1].Codepoint, _items[i].Codepoint);

    private void EndLine(int start, int end, float emIfEmpty, bool wrapped = false) =>
        _lines.Add(MakeLine(start, end, emIfEmpty, wrapped));

    private Line MakeLine(int start, int end, float emIfEmpty, bool wrapped)
    {
        float width = 0, em = 0;
        int lastInk = start - 1;
        for (int j = start; j < end; j++)
            if (!LineBreaking.IsSpace(_items[j].Codepoint) && !_items[j].Invisible) lastInk = j;
        for (int j = start; j <= lastInk; j++) width += _items[j].Advance;
        for (int j = start; j < end; j++) em = MathF.Max(em, _items[j].Em);
        if (em == 0) em = emIfEmpty;
        return new Line { Start = start, End = end, Width = width, Em = em, Wrapped = wrapped };
    }

    private void Measure(float lineSpacing, out float width, out float inkHeight)
    {
        width = 0;
        inkHeight = 0;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            width = MathF.Max(width, line.Width);
            // the last line counts its glyphs, not the gap that would follow it
            inkHeight += l == _lines.Count - 1 ? line.Em : line.Em * lineSpacing;
        }
    }

    private void Place(TextNode node, float pixelsPerUnit, TextLayout into)
    {
        into.Count = 0;
        float boxW = node.Size.X * pixelsPerUnit, boxH = node.Size.Y * pixelsPerUnit;
        float total = 0, widest = 0;
        for (int l = 0; l < _lines.Count; l++)
        {
            total += _lines[l].Em * node.LineSpacing;
            widest = MathF.Max(widest, _lines[l].Width);
        }
        float top = node.VAlign switch
        {
            TextVAlign.Top => 0,
            TextVAlign.Bottom => boxH - total,
            _ => (boxH - total) * 0.5f,
        };
        top = MathF.Round(top);
        float caretX = AlignX(node.Align, boxW, 0), caretTop = top, caretH = node.FontSize * pixelsPerUnit * into.Shrink;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float height = line.Em * node.LineSpacing;
            float baseline = MathF.Round(top + height * 0.5f + line.Em * BaselineBelowMiddle);
            float x = MathF.Round(AlignX(node.Align, boxW, line.Width));
            for (int j = line.Start; j < line.End; j++)
            {
                ref var it = ref _items[j];
                if (it.Newline || it.Invisible) continue;
                if (it.Glyph != null && !it.Glyph.IsEmpty)
                {
                    into.Add(new LaidGlyph
                    {
                        Glyph = it.Glyph,
                        X = x + it.Glyph.RenderOffset.X,
                        Y = baseline + it.Glyph.RenderOffset.Y,
                        PlainIndex = it.Plain,
                        Colour = it.Colour,
                        HasColour = it.HasColour,
                    });
                }
                else if (it.Missing)
                {
                    float w = MathF.Max(3, MathF.Round(it.Em * MissingBoxWidth)), h = MathF.Max(4, MathF.Round(it.Em * MissingBoxHeight));
                    into.Add(new LaidGlyph
                    {
                        X = x + MathF.Round((it.Advance - w) * 0.5f),
                        Y = baseline - h,
                        BoxWidth = w,
                        BoxHeight = h,
                        PlainIndex = it.Plain,
                        Colour = it.Colour,
                        HasColour = it.HasColour,
                    });
                }
                x += it.Advance;
            }
            caretX = x;
            caretTop = baseline - MathF.Round(line.Em * 0.92f);
            caretH = MathF.Round(line.Em * 1.1f);
            top += height;
        }
        into.LineCount = _lines.Count;
        into.TextWidth = widest;
        into.TextHeight = total;
        into.CaretX = caretX;
        into.CaretTop = caretTop;
        into.CaretHeight = caretH;
    }

    private static float AlignX(TextAlign align, float boxWidth, float lineWidth) => align switch
    {
        TextAlign.Left => 0,
        TextAlign.Right => boxWidth - lineWidth,
        _ => (boxWidth - lineWidth) * 0.5f,
    };
}
