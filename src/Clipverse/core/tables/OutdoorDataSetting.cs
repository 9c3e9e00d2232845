using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Cash bases of the outing outcomes, per destination: element 0 the small sum, element 1 the larger one.</summary>
public sealed record OutdoorDataSetting : TableSetting
{
    /// <summary>Outcomes pay money of level 1 or 2.</summary>
    public const int CashLevels = 2;

    [JsonRequired] public int[] level1Cash = [];
    [JsonRequired] public int[] level2Cash = [];
    [JsonRequired] public int[] level3Cash = [];

    internal override void Validate(TableCheck check)
    {
        // the cash is drawn from base..5 × base − 1, which needs a base of at least 1
        Cash(check, level1Cash, nameof(level1Cash), "destination 1");
        Cash(check, level2Cash, nameof(level2Cash), "destination 2");
        Cash(check, level3Cash, nameof(level3Cash), "destination 3");
    }

    private static void Cash(TableCheck check, int[] cash, string field, string destination) =>
        check.AtLeast(check.Entries(cash, field, CashLevels, destination + ", outcome levels 1 and 2"), field, CashLevels, 1);
}
