/*
 * Checks the lookups of CharacterTable, which identify a character by a pair of sex and id. Valid
 * pairs are sex 1 with ids 1 to 4 and sex 2 with ids 1 to 5. An unknown pair gets row zero and its
 * colour, but an empty name, so only the name lookup tells a bad pair from the first character.
 */
using Clipverse.Engine;

namespace Clipverse.Tests.Texts;

public class CharacterTableTests
{
    [Fact]
    public void GetCharacterIndex_finds_the_row_of_every_character()
    {
        Assert.Equal(9, CharacterTable.selectTable.Length);
        for (int row = 0; row < CharacterTable.selectTable.Length; row++)
        {
            // A pair listed twice would fail here too, since one lookup cannot return both rows.
            var (sex, id) = CharacterTable.selectTable[row];
            Assert.Equal(row, CharacterTable.GetCharacterIndex(sex, id));
        }
        // four male and five female ids, each once; the two starters first
        Assert.Equal(9, CharacterTable.selectTable.Distinct().Count());
        Assert.Equal(new[] { (1, 1), (2, 1) }, CharacterTable.selectTable[..2]);
    }

    /// <summary>
    /// The pair (1, 1) really owns row zero; the others lie outside the id ranges or use a sex
    /// other than 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 9)]
    [InlineData(1, 5)]
    [InlineData(2, 0)]
    [InlineData(2, 6)]
    [InlineData(0, 2)]
    [InlineData(3, 2)]
    public void Anything_else_falls_back_to_row_zero_and_its_colour(int sex, int id)
    {
        Assert.Equal(0, CharacterTable.GetCharacterIndex(sex, id));
        Assert.Equal(new Rgba(177 / 255f, 233 / 255f, 233 / 255f, 1f), CharacterTable.GetCharacterColor(sex, id));
    }

    /// <summary>
    /// These eight rows and the colour of (1, 1) tested above cover all nine characters.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 255, 179, 174)]
    [InlineData(1, 2, 174, 178, 255)]
    [InlineData(2, 3, 255, 192, 134)]
    [InlineData(2, 2, 236, 208, 206)]
    [InlineData(2, 5, 255, 253, 186)]
    [InlineData(1, 3, 226, 157, 176)]
    [InlineData(2, 4, 174, 219, 226)]
    [InlineData(1, 4, 171, 233, 185)]
    public void Each_character_has_its_background_colour(int sex, int id, int r, int g, int b)
    {
        var c = CharacterTable.GetCharacterColor(sex, id);
        // Exact float equality works because both sides come from the same division by 255.
        Assert.Equal((r / 255f, g / 255f, b / 255f, 1f), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void The_nine_characters_have_distinct_short_names()
    {
        var names = CharacterTable.selectTable.Select(c => CharacterTable.GetCharacterName(c.sex, c.id)).ToList();
        Assert.All(names, n => Assert.InRange(n.Length, 2, 3));
        Assert.Equal(9, names.Distinct().Count());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(0, 1)]
    public void A_pair_that_is_no_character_has_no_name(int sex, int id)
    {
        Assert.Equal("", CharacterTable.GetCharacterName(sex, id));
    }
}
