using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>The two themes (1..6) a character is good at; 0 for the all-round starting characters.</summary>
public struct CharacterType
{
    [JsonRequired] public int type1;
    [JsonRequired] public int type2;

    public CharacterType(int type1, int type2) { this.type1 = type1; this.type2 = type2; }
}
