using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>
/// Values of the eleven talents by level, and the collective bonus of the cards drawn. Percent talents
/// add to a video's talent factor; multiplier talents scale money (1.0 = no bonus).
/// </summary>
public sealed record TalentDataSetting : TableSetting
{
    public const int MaxLevel = 5;
    /// <summary>11 talents × 5 levels.</summary>
    public const int MaxCards = 55;

    [JsonRequired] public int[] muchFansValues = [];
    [JsonRequired] public int[] hypeValues = [];
    [JsonRequired] public int[] horrorKingValues = [];
    [JsonRequired] public int[] sexKingValues = [];
    [JsonRequired] public int[] analysisKingValues = [];
    [JsonRequired] public int[] funnyKingValues = [];
    [JsonRequired] public int[] crazyKingValues = [];
    [JsonRequired] public int[] cuteKingValues = [];
    [JsonRequired] public float[] industryMoneyValues = [];
    [JsonRequired] public float[] extremeHealthKingValues = [];
    [JsonRequired] public float[] businessValues = [];
    /// <summary>Percent bonus on every video by the number of cards drawn, element = the count 0..55.</summary>
    [JsonRequired] public int[] totalTalentsValues = [];

    internal override void Validate(TableCheck check)
    {
        Percent(check, muchFansValues, nameof(muchFansValues));
        Percent(check, hypeValues, nameof(hypeValues));
        Percent(check, horrorKingValues, nameof(horrorKingValues));
        Percent(check, sexKingValues, nameof(sexKingValues));
        Percent(check, analysisKingValues, nameof(analysisKingValues));
        Percent(check, funnyKingValues, nameof(funnyKingValues));
        Percent(check, crazyKingValues, nameof(crazyKingValues));
        Percent(check, cuteKingValues, nameof(cuteKingValues));
        Factor(check, industryMoneyValues, nameof(industryMoneyValues));
        Factor(check, extremeHealthKingValues, nameof(extremeHealthKingValues));
        Factor(check, businessValues, nameof(businessValues));
        check.AtLeast(check.Entries(totalTalentsValues, nameof(totalTalentsValues), MaxCards + 1, "card counts 0..55"),
            nameof(totalTalentsValues), MaxCards + 1, 0);
    }

    private static void Percent(TableCheck check, int[] values, string field) =>
        check.AtLeast(check.Entries(values, field, MaxLevel, "talent levels 1..5"), field, MaxLevel, 0);

    private static void Factor(TableCheck check, float[] values, string field) =>
        check.Within(check.Entries(values, field, MaxLevel, "talent levels 1..5"), field, MaxLevel, 1f, 10f);
}
