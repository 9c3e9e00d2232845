using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>The theme bonus the book store shows for each theme level.</summary>
public sealed record ThemeLevelDataSetting : TableSetting
{
    public const int MaxLevel = 6;

    /// <summary>Displayed multiplier, element theme level − 1 (1.0 = no bonus).</summary>
    [JsonRequired] public float[] themeLevelBufferValues = [];

    internal override void Validate(TableCheck check)
    {
        check.Within(check.Entries(themeLevelBufferValues, nameof(themeLevelBufferValues), MaxLevel, "theme levels 1..6"),
            nameof(themeLevelBufferValues), MaxLevel, 1f, 10f);
    }
}
