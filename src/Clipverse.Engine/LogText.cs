using System.Text;

namespace Clipverse.Engine;

/// <summary>Texts for a log or an error line, whatever bytes they came from.</summary>
public static class LogText
{
    public const int MaxLength = 400;

    /// <summary>
    /// The text on one line: line breaks, tabs, every other control or separator character and a
    /// lone half of a surrogate pair written as \uXXXX; a very long text cut with an ellipsis.
    /// </summary>
    public static string OneLine(string text, int maxLength = MaxLength)
    {
        var sb = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        for (int i = 0; i < text.Length; i++)
        {
            if (sb.Length >= maxLength) { sb.Append('…'); break; }
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029') sb.Append("\\u").Append(((int)c).ToString("x4"));
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
