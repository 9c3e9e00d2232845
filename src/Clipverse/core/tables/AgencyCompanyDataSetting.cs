using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>The agency contract by level: its cut of deals, the shown video cut, the subscription bonus and the way up.</summary>
public sealed record AgencyCompanyDataSetting : TableSetting
{
    public const int MaxLevel = 4;

    /// <summary>Percent of each deal the agency keeps, element level − 1.</summary>
    [JsonRequired] public int[] industryCharges = [];
    /// <summary>Percent of video income the agency shows as its cut, element level − 1 (shown only).</summary>
    [JsonRequired] public int[] videoCharges = [];
    /// <summary>Percent bonus on every new video's subscriptions, element level − 1.</summary>
    [JsonRequired] public int[] watchBuffers = [];
    /// <summary>Reputation per day, element level − 1 (shown only).</summary>
    [JsonRequired] public int[] dailyReputations = [];
    /// <summary>Subscriptions needed to reach the level, element level − 1.</summary>
    [JsonRequired] public int[] needSubscriptions = [];

    internal override void Validate(TableCheck check)
    {
        const string levels = "agency levels 1..4";
        check.Within(check.Entries(industryCharges, nameof(industryCharges), MaxLevel, levels), nameof(industryCharges), MaxLevel, 0, 100);
        check.Within(check.Entries(videoCharges, nameof(videoCharges), MaxLevel, levels), nameof(videoCharges), MaxLevel, 0, 100);
        check.AtLeast(check.Entries(watchBuffers, nameof(watchBuffers), MaxLevel, levels), nameof(watchBuffers), MaxLevel, 0);
        check.AtLeast(check.Entries(dailyReputations, nameof(dailyReputations), MaxLevel, levels), nameof(dailyReputations), MaxLevel, 0);
        check.AtLeast(check.Entries(needSubscriptions, nameof(needSubscriptions), MaxLevel, levels), nameof(needSubscriptions), MaxLevel, 0);
    }
}
