using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>What a character's level is worth: theme bonuses, guest bonuses and guest appearances.</summary>
public sealed record CharacterDataSetting : TableSetting
{
    public const int MaxLevel = 5;

    /// <summary>Guest appearances per run, indexed by the level itself (0 is never read).</summary>
    [JsonRequired] public int[] featCountValues = [];
    /// <summary>Percent bonus on the character's first theme, element level − 1.</summary>
    [JsonRequired] public int[] buffer1Values = [];
    /// <summary>Percent bonus on the second theme (and, halved, everywhere for the all-round ones), element level − 1.</summary>
    [JsonRequired] public int[] buffer2Values = [];
    /// <summary>Favourite themes of the male characters, element id − 1.</summary>
    [JsonRequired] public CharacterType[] maleCharacterTypes = [];
    /// <summary>Favourite themes of the female characters, element id − 1.</summary>
    [JsonRequired] public CharacterType[] femaleCharacterTypes = [];

    internal override void Validate(TableCheck check)
    {
        check.AtLeast(check.Entries(featCountValues, nameof(featCountValues), MaxLevel + 1, "character levels 0..5"),
            nameof(featCountValues), MaxLevel + 1, 0);
        check.AtLeast(check.Entries(buffer1Values, nameof(buffer1Values), MaxLevel, "character levels 1..5"),
            nameof(buffer1Values), MaxLevel, 0);
        check.AtLeast(check.Entries(buffer2Values, nameof(buffer2Values), MaxLevel, "character levels 1..5"),
            nameof(buffer2Values), MaxLevel, 0);
        Types(check, maleCharacterTypes, nameof(maleCharacterTypes), CharactersSaveData.MaleCount, "male ids 1..4");
        Types(check, femaleCharacterTypes, nameof(femaleCharacterTypes), CharactersSaveData.FemaleCount, "female ids 1..5");
    }

    private static void Types(TableCheck check, CharacterType[] types, string field, int count, string covers)
    {
        check.Entries(types, field, count, covers);
        for (int i = 0; i < count; i++)
        {
            var t = types[i];
            if (t.type1 < 0 || t.type1 > 6 || t.type2 < 0 || t.type2 > 6)
                throw check.Fail(field, $"entry {i} names a theme outside 0..6");
            // the character screen draws id 1 as all-round and every other character with its own two bars
            if (i == 0 && t.type1 != 0) throw check.Fail(field, "entry 0 (the starting character) must have type1 0");
            if (i > 0 && (t.type1 == 0 || t.type2 == 0)) throw check.Fail(field, $"entry {i} needs two themes 1..6");
        }
    }
}
