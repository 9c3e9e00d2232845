using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Sponsorship deals: base price by community level, haggling odds, and the price range of each deal type.</summary>
public sealed record IndustryDataSetting : TableSetting
{
    /// <summary>One negotiation allows four raises, levels 0..3.</summary>
    public const int QuoteLevels = 4;

    /// <summary>Base price, element community level − 1.</summary>
    [JsonRequired] public int[] industrtBasicMoneys = [];
    /// <summary>Success chance in percent of the next raise, element raise level 0..3.</summary>
    [JsonRequired] public int[] successValues = [];
    /// <summary>Price multiplier range (min, max) of a charity deal (type 0).</summary>
    [JsonRequired] public float[] industrtType0Values = [];
    /// <summary>Price multiplier range (min, max) of a commercial deal (type 1).</summary>
    [JsonRequired] public float[] industrtType1Values = [];
    /// <summary>Price multiplier range (min, max) of a restricted deal (type 2).</summary>
    [JsonRequired] public float[] industrtType2Values = [];

    internal override void Validate(TableCheck check)
    {
        check.AtLeast(check.Entries(industrtBasicMoneys, nameof(industrtBasicMoneys), SpecialEventsDataSetting.CommunityLevels,
            "community levels 1..6"), nameof(industrtBasicMoneys), SpecialEventsDataSetting.CommunityLevels, 0);
        check.Within(check.Entries(successValues, nameof(successValues), QuoteLevels, "raise levels 0..3"),
            nameof(successValues), QuoteLevels, 0, 100);
        check.Pair(industrtType0Values, nameof(industrtType0Values), "deal type 0");
        check.Pair(industrtType1Values, nameof(industrtType1Values), "deal type 1");
        check.Pair(industrtType2Values, nameof(industrtType2Values), "deal type 2");
    }
}
