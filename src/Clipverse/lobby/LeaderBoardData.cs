namespace Clipverse;

/// <summary>The player's best subscriptions with each of the nine characters, for the season board.</summary>
public sealed class LeaderBoardData
{
    public int[] charactersScore = new int[9];
}
