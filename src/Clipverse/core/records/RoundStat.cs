namespace Clipverse;

/// <summary>The channel as it stood when a round of the run began: the points of its charts.</summary>
public sealed class RoundStat
{
    /// <summary>Rounds played before this one (0 at the run's start; the five extra rounds count on).</summary>
    public int round;
    public float subscription;
    public int totalWatch;
    public int money;
}
