namespace Clipverse;

/// <summary>Levels of the eleven talents, 0 = not owned. The comments give each talent's number.</summary>
public sealed class TalentSaveData
{
    public int muchFansLevel;          // 1
    public int hypeLevel;              // 2
    public int horrorKingLevel;        // 3
    public int sexKingLevel;           // 4
    public int analysisKingLevel;      // 5
    public int funnyKingLevel;         // 6
    public int crazyKingLevel;         // 7
    public int cuteKingLevel;          // 8
    public int industryMoneyLevel;     // 9
    public int extremeHealthKingLevel; // 10
    public int businessLevel;          // 11
}
