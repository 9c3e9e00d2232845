using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Studio employees: bonus by rank, rank odds of each recruitment tier, and the tiers' prices.</summary>
public sealed record EmployeeDataSetting : TableSetting
{
    /// <summary>Ranks D, C, B, A, S.</summary>
    public const int Ranks = 5;
    public const int RecruitTypes = 3;

    /// <summary>Bonus (a fraction) of a one-theme employee, element rank − 1.</summary>
    [JsonRequired] public float[] empolyeesBufferWatch = [];
    /// <summary>Bonus (a fraction) of an all-theme employee, element rank − 1.</summary>
    [JsonRequired] public float[] empolyeesBufferAllWatch = [];
    /// <summary>Rank weights in percent of a low-price candidate, element rank − 1.</summary>
    [JsonRequired] public int[] lowPriceEmployeeProbability = [];
    /// <summary>Rank weights of a medium-price candidate.</summary>
    [JsonRequired] public int[] mediumPriceEmployeeProbability = [];
    /// <summary>Rank weights of a high-price candidate.</summary>
    [JsonRequired] public int[] highPriceEmployeeProbability = [];
    /// <summary>Price of a recruitment round, element tier − 1 (1 low, 2 medium, 3 high).</summary>
    [JsonRequired] public int[] recruitMoneys = [];

    internal override void Validate(TableCheck check)
    {
        check.Within(check.Entries(empolyeesBufferWatch, nameof(empolyeesBufferWatch), Ranks, "ranks 1..5"),
            nameof(empolyeesBufferWatch), Ranks, 0f, 10f);
        check.Within(check.Entries(empolyeesBufferAllWatch, nameof(empolyeesBufferAllWatch), Ranks, "ranks 1..5"),
            nameof(empolyeesBufferAllWatch), Ranks, 0f, 10f);
        check.Weights(lowPriceEmployeeProbability, nameof(lowPriceEmployeeProbability), Ranks, "ranks 1..5");
        check.Weights(mediumPriceEmployeeProbability, nameof(mediumPriceEmployeeProbability), Ranks, "ranks 1..5");
        check.Weights(highPriceEmployeeProbability, nameof(highPriceEmployeeProbability), Ranks, "ranks 1..5");
        check.AtLeast(check.Entries(recruitMoneys, nameof(recruitMoneys), RecruitTypes, "recruit types 1..3"),
            nameof(recruitMoneys), RecruitTypes, 0);
    }
}
