using System.Text;

namespace Clipverse.Engine.Nodes;

/// <summary>
/// Parses the few rich tags texts use: &lt;size=N&gt;, &lt;color=#rrggbb&gt; (or a name), &lt;b&gt;, and
/// &lt;lt&gt; for a literal "&lt;". Text a player typed goes through <see cref="Escape"/> first, so it is
/// shown as typed and never read as styling.
/// </summary>
public static class RichText
{
    /// <summary>The tag that stands for a literal "&lt;".</summary>
    public const string LessThan = "<lt>";

    /// <summary>The text with every "&lt;" written as <see cref="LessThan"/>: shown exactly as given, tags and all.</summary>
    public static string Escape(string text) => text.Contains('<') ? text.Replace("<", LessThan) : text;

    /// <summary>A piece of text in one style. Size 0 and Colour null mean the node's own.</summary>
    public readonly record struct Run(string Text, float Size, Rgba? Colour, bool Bold);

    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Rgba.FromBytes(255, 80, 80), ["green"] = Rgba.FromBytes(60, 200, 90),
        ["blue"] = Rgba.FromBytes(70, 140, 255), ["yellow"] = Rgba.FromBytes(255, 214, 60),
        ["white"] = Rgba.White, ["black"] = Rgba.Black, ["orange"] = Rgba.FromBytes(255, 150, 40),
    };

    public static Run[] Parse(string text, out int plainLength)
    {
        // most texts carry no tags: one run of the text itself
        if (text.IndexOf('<') < 0)
        {
            plainLength = text.Length;
            return text.Length == 0 ? [] : [new Run(text, 0, null, false)];
        }
        var runs = new List<Run>();
        var sizes = new Stack<float>();
        var colours = new Stack<Rgba?>();
        int bold = 0;
        float size = 0;
        Rgba? colour = null;
        var sb = new StringBuilder();
        plainLength = 0;
        int i = 0;
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new Run(sb.ToString(), size, colour, bold > 0));
            sb.Clear();
        }
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.SequenceEqual("lt"))
                    {
                        sb.Append('<');
                        plainLength++;
                        i = close + 1;
                        continue;
                    }
                    if (TryTag(tag, ref size, ref colour, ref bold, sizes, colours, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(c);
            plainLength++;
            i++;
        }
        Flush();
        return runs.ToArray();
    }

    private static bool TryTag(ReadOnlySpan<char> tag, ref float size, ref Rgba? colour, ref int bold,
        Stack<float> sizes, Stack<Rgba?> colours, Action flush)
    {
        if (tag.SequenceEqual("b")) { flush(); bold++; return true; }
        if (tag.SequenceEqual("/b")) { flush(); bold = Math.Max(0, bold - 1); return true; }
        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(tag[5..].TrimEnd('%'), System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out var s)) return false;
            flush(); sizes.Push(size); size = s; return true;
        }
        if (tag.SequenceEqual("/size")) { flush(); size = sizes.Count > 0 ? sizes.Pop() : 0; return true; }
        if (tag.StartsWith("color="))
        {
            var v = tag[6..].Trim('"');
            Rgba c;
            if (!Rgba.TryParseHex(v, out c) && !Named.TryGetValue(v.ToString(), out c)) return false;
            flush(); colours.Push(colour); colour = c; return true;
        }
        if (tag.SequenceEqual("/color")) { flush(); colour = colours.Count > 0 ? colours.Pop() : null; return true; }
        return false;
    }

    /// <summary>The text without tags.</summary>
    public static string Strip(string text)
    {
        var runs = Parse(text, out _);
        if (runs.Length == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var r in runs) sb.Append(r.Text);
        return sb.ToString();
    }
}
