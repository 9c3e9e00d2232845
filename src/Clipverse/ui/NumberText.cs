using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// Writes whole numbers straight into a text's characters. Counters roll every frame; formatting
/// them into a string would make a new string each frame, so they write digits instead.
/// </summary>
public static class NumberText
{
    // the longest long with separators and sign: 19 digits, 6 commas, "-"
    private const int MaxLength = 26;

    /// <summary>The "###,###,###" pattern of <see cref="Ui.Thousands"/> ("0" for zero), after an optional prefix.</summary>
    public static void SetThousands(TextNode text, long value, string prefix = "") => Write(text, value, prefix, "", grouped: true);

    /// <summary>Plain digits, as <c>value.ToString()</c> writes them, between an optional prefix and suffix ("+12", "40%").</summary>
    public static void SetNumber(TextNode text, long value, string prefix = "", string suffix = "") => Write(text, value, prefix, suffix, grouped: false);

    private static void Write(TextNode text, long value, string prefix, string suffix, bool grouped)
    {
        Span<char> buffer = stackalloc char[prefix.Length + MaxLength + suffix.Length];
        prefix.AsSpan().CopyTo(buffer);
        int n = prefix.Length + Format(value, buffer[prefix.Length..], grouped);
        suffix.AsSpan().CopyTo(buffer[n..]);
        text.SetChars(buffer[..(n + suffix.Length)]);
    }

    /// <summary>Writes the digits of <paramref name="value"/> (commas every three when grouped); returns the length.</summary>
    public static int Format(long value, Span<char> into, bool grouped)
    {
        ulong v = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        Span<char> reversed = stackalloc char[MaxLength];
        int n = 0, digits = 0;
        do
        {
            if (grouped && digits > 0 && digits % 3 == 0) reversed[n++] = ',';
            reversed[n++] = (char)('0' + (int)(v % 10));
            v /= 10;
            digits++;
        } while (v != 0);
        int length = 0;
        if (value < 0) into[length++] = '-';
        while (n > 0) into[length++] = reversed[--n];
        return length;
    }
}
