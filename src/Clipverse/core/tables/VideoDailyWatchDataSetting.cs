using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>How a video's subscriptions are spread over its upload day and the night after.</summary>
public sealed record VideoDailyWatchDataSetting : TableSetting
{
    /// <summary>Share of the video's subscriptions by video day, element day − 1 (days 1 and 2 are paid).</summary>
    [JsonRequired] public float[] dailySubscriptionPercents = [];

    internal override void Validate(TableCheck check)
    {
        const string field = nameof(dailySubscriptionPercents);
        var p = check.Entries(dailySubscriptionPercents, field, 2, "video days 1 and 2");
        check.Within(p, field, 2, 0f, 1f);
        // a video's total is what its two paid days add up to
        float sum = p[0] + p[1];
        if (MathF.Abs(sum - 1f) > 0.001f) throw check.Fail(field, $"days 1 and 2 sum to {sum}, must sum to 1");
    }
}
