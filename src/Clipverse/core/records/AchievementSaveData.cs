namespace Clipverse;

/// <summary>Achievement flags, set at the awards conference.</summary>
public sealed class AchievementSaveData
{
    /// <summary>Ended a run with at least 3,000,000 subscriptions.</summary>
    public bool rookie;
    /// <summary>Ended a run with at least 10,000,000 subscriptions.</summary>
    public bool bestYoutuber;
    // a theme reached level 6
    public bool funny;
    public bool cute;
    public bool sex;
    public bool analysis;
    public bool horror;
    public bool crazy;
}
