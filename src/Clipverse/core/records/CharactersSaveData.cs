namespace Clipverse;

/// <summary>
/// Levels of the nine playable characters, index = id - 1. A new account owns the first character of
/// each sex at level 1.
/// </summary>
public sealed class CharactersSaveData
{
    public const int MaleCount = 4;
    public const int FemaleCount = 5;

    public Character[] maleCharacters;
    public Character[] femaleCharacters;

    public CharactersSaveData()
    {
        maleCharacters = new Character[MaleCount];
        femaleCharacters = new Character[FemaleCount];
        for (int i = 0; i < MaleCount; i++) maleCharacters[i] = new Character();
        for (int i = 0; i < FemaleCount; i++) femaleCharacters[i] = new Character();
        maleCharacters[0].level = 1;
        femaleCharacters[0].level = 1;
    }

    /// <summary>Sex 1 reads the male list; any other sex the female list. Index is the character id.</summary>
    public Character GetCharacter(int sex, int index) =>
        sex == 1 ? maleCharacters[index - 1] : femaleCharacters[index - 1];

    public void SetCharacterLevel(int sex, int index, int level) => GetCharacter(sex, index).level = level;
}
