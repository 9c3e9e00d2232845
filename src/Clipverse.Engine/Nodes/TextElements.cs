using System.Globalization;
using System.Text;

namespace Clipverse.Engine.Nodes;

/// <summary>
/// Player-typed text measured as the player sees it: in text elements (a letter, a hanzi, an emoji
/// with its modifiers and joiners), never cutting a surrogate pair or an emoji sequence apart.
/// </summary>
public static class TextElements
{
    /// <summary>How many characters the player sees.</summary>
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="limit"/> text elements (all of them when the limit is 0 or less).</summary>
    public static string Cut(string text, int limit)
    {
        if (limit <= 0 || text.Length <= limit) return text;
        var e = StringInfo.GetTextElementEnumerator(text);
        int n = 0, end = 0;
        while (e.MoveNext())
        {
            if (n == limit) return text[..end];
            n++;
            end = e.ElementIndex + ((string)e.Current).Length;
        }
        return text;
    }

    /// <summary>The text without its last text element.</summary>
    public static string WithoutLast(string text)
    {
        if (text.Length == 0) return text;
        var e = StringInfo.GetTextElementEnumerator(text);
        int last = 0;
        while (e.MoveNext()) last = e.ElementIndex;
        return text[..last];
    }

    /// <summary>The text with control characters (line breaks, tabs, escapes) removed.</summary>
    public static string WithoutControls(string text)
    {
        bool any = false;
        foreach (var c in text) if (char.IsControl(c)) { any = true; break; }
        if (!any) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var c in text) if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }
}
