namespace Clipverse;

/// <summary>The twenty subscription targets of the lobby ladder.</summary>
public sealed class TargetSaveData
{
    public const int TargetCount = 20;

    /// <summary>Reward collected in the lobby.</summary>
    public bool[] isTargetReceived = new bool[TargetCount];
    /// <summary>Target reached during some run.</summary>
    public bool[] isTargetOk = new bool[TargetCount];
}
