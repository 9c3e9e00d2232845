using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Diamond price of the next talent ticket, by cards drawn plus tickets held; the last entry holds beyond the end.</summary>
public sealed record DiamondDataSetting : TableSetting
{
    [JsonRequired] public int[] values = [];

    internal override void Validate(TableCheck check) =>
        check.AtLeast(check.Entries(values, nameof(values), 1, "the price of the first ticket"), nameof(values), values.Length, 0);
}
