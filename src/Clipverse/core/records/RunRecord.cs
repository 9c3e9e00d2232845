namespace Clipverse;

/// <summary>One finished run, kept in the account for the lobby's history.</summary>
public sealed class RunRecord
{
    public float subscription;
    /// <summary>The run ended at the awards conference.</summary>
    public bool conference;
    public int sex;
    public int characterId;
    public string channelName = "";
    /// <summary>Rounds the run lasted.</summary>
    public int rounds;
}
