/*
 * Scans the source once, with one index passed by reference between readers that call each other.
 * Code skips comments and hands each literal to CharLiteral or StringLiteral; StringLiteral passes
 * raw strings to Raw, and both go back to Code for an interpolation hole. Each literal reader
 * moves the index past its literal, but Code stops on the brace that closes a hole and leaves it
 * to the caller. Extract then puts the finds in source order and turns their offsets into line
 * numbers.
 */
using System.Text;

namespace Clipverse.Tests.Content;

/// <summary>
/// Finds the string and character literals of a C# source file — regular, verbatim, interpolated and
/// raw, with the code inside interpolation holes read as code — and leaves comments out.
/// </summary>
internal static class CSharpLiterals
{
    /// <summary>A hole of an interpolated string stands in the literal's text as this character.</summary>
    public const char Hole = '\uFFFC';

    public static List<(int Line, string Text)> Extract(string source)
    {
        var found = new List<(int Start, string Text)>();
        int i = 0;
        Code(source, ref i, found, hole: false);
        var lines = new List<int> { 0 };
        for (int k = 0; k < source.Length; k++) if (source[k] == '\n') lines.Add(k + 1);
        // A literal inside a hole is recorded before the string around it, so the finds must be
        // sorted by start offset to follow the source.
        return found.OrderBy(f => f.Start).Select(f => (LineOf(lines, f.Start), f.Text)).ToList();
    }

    private static int LineOf(List<int> lineStarts, int index)
    {
        int at = lineStarts.BinarySearch(index);
        return (at >= 0 ? at : ~at - 1) + 1;
    }

    /// <summary>
    /// False past the end, so callers can look ahead without a bounds check.
    /// </summary>
    private static bool At(string s, int i, char c) => i < s.Length && s[i] == c;

    // Code up to the end, or inside a hole up to the '}' that closes it (left unread).
    private static void Code(string s, ref int i, List<(int, string)> found, bool hole)
    {
        // Counts braces opened by the hole's own code, as in new { A = 1 }, so that only a closing
        // brace at depth 0 ends the hole.
        int depth = 0;
        while (i < s.Length)
        {
            char c = s[i];
            // Comments are skipped before quotes are looked at, otherwise an apostrophe in a
            // comment would open a literal.
            if (c == '/' && At(s, i + 1, '/')) { while (i < s.Length && s[i] != '\n') i++; continue; }
            if (c == '/' && At(s, i + 1, '*'))
            {
                int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? s.Length : end + 2;
                continue;
            }
            if (c == '\'') { CharLiteral(s, ref i, found); continue; }
            if (c == '"' || ((c == '$' || c == '@') && StartsString(s, i))) { StringLiteral(s, ref i, found); continue; }
            if (hole)
            {
                if (c == '{') depth++;
                else if (c == '}') { if (depth == 0) return; depth--; }
            }
            i++;
        }
    }

    private static bool StartsString(string s, int i)
    {
        while (i < s.Length && (s[i] == '$' || s[i] == '@')) i++;
        return At(s, i, '"');
    }

    private static void CharLiteral(string s, ref int i, List<(int, string)> found)
    {
        int start = i++;
        var text = new StringBuilder();
        while (i < s.Length && s[i] != '\'' && s[i] != '\n')
        {
            // Keeps the character after the backslash as it is, so an escaped quote does not end
            // the literal and \n adds the letter n.
            if (s[i] == '\\' && i + 1 < s.Length) { text.Append(s[i + 1]); i += 2; continue; }
            text.Append(s[i++]);
        }
        i++;
        found.Add((start, text.ToString()));
    }

    private static void StringLiteral(string s, ref int i, List<(int, string)> found)
    {
        int start = i, dollars = 0;
        bool verbatim = false;
        // Relies on the caller having seen a quote here or after the prefix; without one this loop
        // would run off the end.
        for (; s[i] != '"'; i++)
        {
            if (s[i] == '$') dollars++;
            else verbatim = true;
        }
        int quotes = 0;
        while (At(s, i + quotes, '"')) quotes++;
        var text = new StringBuilder();
        // Verbatim strings are kept out because @"""a""" is one opening quote followed by a
        // doubled quote, not a raw string.
        if (!verbatim && quotes >= 3) Raw(s, ref i, quotes, dollars, text, found);
        else if (quotes == 2 && !At(s, i + 2, '"')) i += 2; // ""
        else
        {
            i++;
            while (i < s.Length)
            {
                char c = s[i];
                if (verbatim && c == '"')
                {
                    if (At(s, i + 1, '"')) { text.Append('"'); i += 2; continue; }
                    i++;
                    break;
                }
                if (!verbatim && c == '"') { i++; break; }
                // A regular string cannot span lines, so an unclosed one ends here and the newline
                // is left for Code.
                if (!verbatim && c == '\n') break;
                if (!verbatim && c == '\\' && i + 1 < s.Length) { text.Append(s[i + 1]); i += 2; continue; }
                if (dollars > 0 && c == '{')
                {
                    if (At(s, i + 1, '{')) { text.Append('{'); i += 2; continue; }
                    i++;
                    // Code stops on the closing brace and the next step passes it. $"a{b}c" yields
                    // a, Hole, c, while literals within the hole become entries of their own.
                    Code(s, ref i, found, hole: true);
                    i++;
                    text.Append(Hole);
                    continue;
                }
                if (dollars > 0 && c == '}' && At(s, i + 1, '}')) { text.Append('}'); i += 2; continue; }
                text.Append(c);
                i++;
            }
        }
        found.Add((start, text.ToString()));
    }

    // """ … """ with as many quotes as opened it; with n dollars a hole opens with n braces.
    private static void Raw(string s, ref int i, int quotes, int dollars, StringBuilder text, List<(int, string)> found)
    {
        i += quotes;
        while (i < s.Length)
        {
            int run = 0;
            while (At(s, i + run, '"')) run++;
            // A shorter run of quotes is content: inside four opening quotes, three in a row are
            // text.
            if (run >= quotes) { i += run; return; }
            if (run > 0) { text.Append('"', run); i += run; continue; }
            if (dollars > 0 && s[i] == '{')
            {
                int braces = 0;
                while (At(s, i + braces, '{')) braces++;
                if (braces >= dollars)
                {
                    // Braces beyond the dollar count are text. With two dollars, {{{x}}} gives one
                    // brace, the hole, and then the last closing brace as text.
                    text.Append('{', braces - dollars);
                    i += braces;
                    Code(s, ref i, found, hole: true);
                    i += dollars;
                    text.Append(Hole);
                    continue;
                }
                text.Append('{', braces);
                i += braces;
                continue;
            }
            // Line breaks and indentation of a raw string are kept as written.
            text.Append(s[i++]);
        }
    }
}
