namespace Clipverse;

/// <summary>The card picture of each talent and the text of its effect at a level.</summary>
public sealed class TalentCreator : SceneController<TalentCreator>
{
    /// <summary>Talents whose table holds factors (1.0 = no bonus) rather than percentages.</summary>
    private const int FirstMultiplier = 9;

    /// <summary>Index talent number − 1.</summary>
    public string[] talentSprites = Sprites.TalentCards;
    public TalentDataSetting talentDataSetting;

    public TalentCreator() : this(Tables.Get<TalentDataSetting>()) { }

    public TalentCreator(TalentDataSetting setting)
    {
        talentDataSetting = setting;
    }

    public string GetTalentSprite(int index) => talentSprites[index - 1];

    /// <summary>
    /// The effect of talent <paramref name="index"/> at <paramref name="level"/> (1..5) as a percentage:
    /// the table value for percent talents; for the multipliers (factor − 1) × 100 in single precision,
    /// rounded up — so a stored 1.2, a hair above it, shows 21%.
    /// </summary>
    public string GetTalentContent(int index, int level)
    {
        var table = Table(index);
        if (table == null || level < 1) return "%";
        if (index < FirstMultiplier) return ((int[])table)[level - 1] + "%";
        float factor = ((float[])table)[level - 1];
        float gain = factor - 1f;
        float percent = gain * 100f;
        return (int)MathF.Ceiling(percent) + "%";
    }

    private Array? Table(int index)
    {
        var t = talentDataSetting;
        return index switch
        {
            1 => t.muchFansValues,
            2 => t.hypeValues,
            3 => t.horrorKingValues,
            4 => t.sexKingValues,
            5 => t.analysisKingValues,
            6 => t.funnyKingValues,
            7 => t.crazyKingValues,
            8 => t.cuteKingValues,
            9 => t.industryMoneyValues,
            10 => t.extremeHealthKingValues,
            11 => t.businessValues,
            _ => null,
        };
    }
}
