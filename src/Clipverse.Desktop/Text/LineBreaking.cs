namespace Clipverse.Desktop;

/// <summary>
/// Where a line of mixed Chinese and Latin text may break: between any two hanzi (or a hanzi and
/// anything), at spaces, after a hyphen or slash; never inside a Latin word, never before closing
/// punctuation (it hangs on the line instead) and never after opening punctuation.
/// </summary>
public static class LineBreaking
{
    private const string NoLineStart = "，。、；：？！）》」』】〕〉〗”’…‥·～％,.;:?!)]}%、ー々";
    private const string NoLineEnd = "（《「『【〔〈〖“‘([{";

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0xA0;

    /// <summary>Scripts written without spaces: a break is allowed on either side of each character.</summary>
    public static bool IsIdeographic(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF        // radicals, CJK punctuation, kana, CJK unified
        or >= 0xAC00 and <= 0xD7AF           // hangul
        or >= 0xF900 and <= 0xFAFF           // compatibility ideographs
        or >= 0xFE30 and <= 0xFE4F           // vertical forms
        or >= 0xFF00 and <= 0xFFEF           // full-width forms
        or >= 0x1F300 and <= 0x1FAFF         // pictographs break like ideographs
        or >= 0x20000 and <= 0x3FFFF;

    public static bool CannotStartLine(int cp) => cp < 0x10000 && NoLineStart.Contains((char)cp);

    public static bool CannotEndLine(int cp) => cp < 0x10000 && NoLineEnd.Contains((char)cp);

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after) || IsSpace(before)) return true;
        if (CannotStartLine(after) || CannotEndLine(before)) return false;
        if (IsIdeographic(before) || IsIdeographic(after)) return true;
        return before is '-' or '/';
    }
}
