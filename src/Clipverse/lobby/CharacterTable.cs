using Clipverse.Engine;

namespace Clipverse;

/// <summary>
/// The nine playable characters: the order every list shows them in, their background colours and
/// their display names. Rows 0 and 1 are the two starting characters; rows 2..8 are the lockable
/// ones, so per-lockable lists (lock masks, guest buttons, guest counts) are indexed by row - 2.
/// </summary>
public static class CharacterTable
{
    public static readonly (int sex, int id)[] selectTable =
    [
        (1, 1), (2, 1), (1, 2), (2, 3), (2, 2), (2, 5), (1, 3), (2, 4), (1, 4),
    ];

    /// <summary>Background tints, in row order.</summary>
    public static readonly Rgba[] bgColors =
    [
        Rgba.FromBytes(177, 233, 233),
        Rgba.FromBytes(255, 179, 174),
        Rgba.FromBytes(174, 178, 255),
        Rgba.FromBytes(255, 192, 134),
        Rgba.FromBytes(236, 208, 206),
        Rgba.FromBytes(255, 253, 186),
        Rgba.FromBytes(226, 157, 176),
        Rgba.FromBytes(174, 219, 226),
        Rgba.FromBytes(171, 233, 185),
    ];

    // index = id - 1
    private static readonly string[] _maleNames = ["阿哲", "大熊", "小飞", "石头"];
    private static readonly string[] _femaleNames = ["糖糖", "小鹿", "可可", "七七", "米粒"];

    /// <summary>Display name, or "" for a pair that is no character.</summary>
    public static string GetCharacterName(int sex, int characterId)
    {
        var names = sex switch { 1 => _maleNames, 2 => _femaleNames, _ => [] };
        return characterId >= 1 && characterId <= names.Length ? names[characterId - 1] : "";
    }

    public static Rgba GetCharacterColor(int sex, int characterId) => bgColors[GetCharacterIndex(sex, characterId)];

    /// <summary>The row of a character; the first male and any unknown pair give row 0.</summary>
    public static int GetCharacterIndex(int sex, int characterId) => (sex, characterId) switch
    {
        (1, 2) => 2,
        (1, 3) => 6,
        (1, 4) => 8,
        (2, 1) => 1,
        (2, 2) => 4,
        (2, 3) => 3,
        (2, 4) => 7,
        (2, 5) => 5,
        _ => 0,
    };
}
