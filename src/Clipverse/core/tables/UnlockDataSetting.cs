using System.Text.Json.Serialization;

namespace Clipverse;

/// <summary>Subscriptions at which the run's features open.</summary>
public sealed record UnlockDataSetting : TableSetting
{
    /// <summary>The community board opens at this many subscriptions.</summary>
    [JsonRequired] public int communityNeedSubscription;
    /// <summary>The office opens at this many subscriptions (its notice says 1,000,000).</summary>
    [JsonRequired] public int officeNeetSubscription;
    /// <summary>Subscriptions needed before uploading; 0 = none.</summary>
    [JsonRequired] public int uploadVideoNeetSubscription;

    internal override void Validate(TableCheck check)
    {
        check.AtLeast(communityNeedSubscription, nameof(communityNeedSubscription), 0);
        check.AtLeast(officeNeetSubscription, nameof(officeNeetSubscription), 0);
        check.AtLeast(uploadVideoNeetSubscription, nameof(uploadVideoNeetSubscription), 0);
    }
}
