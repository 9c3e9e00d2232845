using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>
/// The conditions of every character's ten story events, per sex and indexed by character id − 1.
/// The first female character has conditions of her own although she plays the first male
/// character's story texts.
/// </summary>
public sealed record MainStoryDataSetting : TableSetting
{
    /// <summary>Story events per character; event numbers 1..10 index the conditions.</summary>
    public const int EventCount = 10;

    [JsonRequired] public MainStoryConditions[] maleMainStoryConditions = [];
    [JsonRequired] public MainStoryConditions[] femaleMainStoryConditions = [];

    /// <summary>The condition array of a character (sex 1 male, otherwise female), element k − 1 for event k.</summary>
    public MainStoryCondition[] GetConditions(int sex, int characterId) =>
        (sex == 1 ? maleMainStoryConditions : femaleMainStoryConditions)[characterId - 1]._mainStoryConditions;

    internal override void Validate(TableCheck check)
    {
        Characters(check, maleMainStoryConditions, nameof(maleMainStoryConditions), CharactersSaveData.MaleCount, "male ids 1..4");
        Characters(check, femaleMainStoryConditions, nameof(femaleMainStoryConditions), CharactersSaveData.FemaleCount, "female ids 1..5");
    }

    private static void Characters(TableCheck check, MainStoryConditions[] characters, string field, int count, string covers)
    {
        check.Entries(characters, field, count, covers);
        for (int i = 0; i < count; i++)
        {
            string entry = $"{field} entry {i}";
            var conditions = check.Entries(characters[i]._mainStoryConditions, entry, EventCount, "story events 1..10");
            for (int k = 0; k < EventCount; k++)
            {
                var c = conditions[k];
                if (c.subscriptions < 0) throw check.Fail(entry, $"event {k + 1} needs {c.subscriptions} subscriptions, must be at least 0");
                if (c.themeIndex is < 1 or > 6) throw check.Fail(entry, $"event {k + 1} has theme {c.themeIndex}, must be within 1..6");
                if (c.locationIndex is < 1 or > 19) throw check.Fail(entry, $"event {k + 1} has location {c.locationIndex}, must be within 1..19");
                if (c.actionIndex is < 1 or > 19) throw check.Fail(entry, $"event {k + 1} has action {c.actionIndex}, must be within 1..19");
            }
        }
    }

    // the per-character arrays sit inside the outer ones, so a shallow copy would share them between scenes
    internal override void CopyNested()
    {
        maleMainStoryConditions = OwnCopy(maleMainStoryConditions);
        femaleMainStoryConditions = OwnCopy(femaleMainStoryConditions);
    }

    private static MainStoryConditions[] OwnCopy(MainStoryConditions[] characters) =>
        characters.Select(c => new MainStoryConditions((MainStoryCondition[])c._mainStoryConditions.Clone())).ToArray();
}
