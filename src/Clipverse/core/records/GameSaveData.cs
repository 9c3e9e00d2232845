namespace Clipverse;

/// <summary>The account-wide record, kept from run to run.</summary>
public sealed class GameSaveData
{
    /// <summary>A run is in progress and can be continued.</summary>
    public bool isGameOpen;
    public bool isLogged;
    public bool isNeedTeaching = true;
    public string playerId = "";
    /// <summary>Channel name chosen in the lobby; empty until one is chosen.</summary>
    public string channelName = "";
    public bool isBgmOpen = true;
    public bool isExOpen = true;
    public int totalTalentCardCount;
    public int diamond;
    public int characterTicket;
    public int talentTicket;
    /// <summary>Free-diamond reward waiting in the lobby after a run's results were closed.</summary>
    public bool isRewardOpen;
    /// <summary>A new achievement or target was reached and not yet viewed.</summary>
    public bool isGetNewAchievement;
    public TalentSaveData talentSaveData = new();
    /// <summary>Finished runs, oldest first (null in accounts from before the history was kept).</summary>
    public RunRecord[]? runHistory;
}
