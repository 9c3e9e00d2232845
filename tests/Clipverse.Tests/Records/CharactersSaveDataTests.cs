/*
 * Pins how character levels are stored: four male and five female entries, with ids counted from 1
 * and a level of 0 for a character not yet owned.
 */
namespace Clipverse.Tests.Records;

public class CharactersSaveDataTests
{
    [Fact]
    public void A_new_account_owns_only_the_first_character_of_each_sex()
    {
        var c = new CharactersSaveData();
        Assert.Equal(new[] { 1, 0, 0, 0 }, c.maleCharacters.Select(x => x.level));
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, c.femaleCharacters.Select(x => x.level));
    }

    [Theory]
    [InlineData(1, 1, true, 0)]
    [InlineData(1, 4, true, 3)]
    [InlineData(2, 1, false, 0)]
    [InlineData(2, 5, false, 4)]
    [InlineData(0, 2, false, 1)] // anything but 1 reads the female list
    [InlineData(3, 5, false, 4)]
    public void GetCharacter_reads_element_id_minus_one_of_its_sex(int sex, int id, bool male, int element)
    {
        var c = new CharactersSaveData();
        var expected = male ? c.maleCharacters[element] : c.femaleCharacters[element];
        // Compares identity, not content: several new entries share level 0, so equal values would
        // not prove that the right element was picked.
        Assert.Same(expected, c.GetCharacter(sex, id));
    }

    [Fact]
    public void SetCharacterLevel_changes_that_character_only()
    {
        var c = new CharactersSaveData();
        c.SetCharacterLevel(1, 4, 3);
        // Uses id 4 in both lists with different levels, so writing to the wrong sex would show.
        c.SetCharacterLevel(2, 4, 5);
        Assert.Equal(new[] { 1, 0, 0, 3 }, c.maleCharacters.Select(x => x.level));
        Assert.Equal(new[] { 1, 0, 0, 5, 0 }, c.femaleCharacters.Select(x => x.level));
    }
}
