using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Shop prices by target level, and the editing puzzle's swaps by software level.</summary>
public sealed record ShopDataSetting : TableSetting
{
    /// <summary>Price of raising the home to level k, element k − 1 (element 0 is never read).</summary>
    [JsonRequired] public int[] homeMoneys = [];
    /// <summary>Price of car k, element k − 1.</summary>
    [JsonRequired] public int[] carMoneys = [];
    /// <summary>Price of raising one theme to level k, element k − 1 (element 0 is never read).</summary>
    [JsonRequired] public int[] studyMoneys = [];
    /// <summary>Price of editing-software level k, element k − 1 (element 0 is never read).</summary>
    [JsonRequired] public int[] cutVideoMoneys = [];
    /// <summary>Swaps of the editing puzzle at editing-software level k, element k − 1.</summary>
    [JsonRequired] public int[] cutVideoPoints = [];

    internal override void Validate(TableCheck check)
    {
        Prices(check, homeMoneys, nameof(homeMoneys), 5, "home levels 1..5");
        Prices(check, carMoneys, nameof(carMoneys), 3, "car levels 1..3");
        Prices(check, studyMoneys, nameof(studyMoneys), 6, "theme levels 1..6");
        Prices(check, cutVideoMoneys, nameof(cutVideoMoneys), 5, "editing levels 1..5");
        check.AtLeast(check.Entries(cutVideoPoints, nameof(cutVideoPoints), 5, "editing levels 1..5"),
            nameof(cutVideoPoints), 5, 1);
    }

    private static void Prices(TableCheck check, int[] prices, string field, int count, string covers) =>
        check.AtLeast(check.Entries(prices, field, count, covers), field, count, 0);
}
