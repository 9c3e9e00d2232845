using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>The entry to the achievement wall on the targets page: how many are unlocked, and the new-achievement badge.</summary>
public sealed class AchievementController : ISceneController
{
    private static AchievementController? _achievementControllerInstance;

    /// <summary>Eight conference awards and four subscription targets.</summary>
    public const int AchievementCount = 12;
    /// <summary>The targets that count as achievements (100 thousand, 1, 5 and 10 million).</summary>
    public static readonly int[] TargetAchievements = { 0, 4, 11, 16 };

    public Node prompt = null!;
    public TextNode countText = null!;

    public AchievementController() { _achievementControllerInstance = this; }

    public static AchievementController GetInstance() =>
        _achievementControllerInstance ?? throw new InvalidOperationException("no AchievementController in this scene");

    public void ClearInstance() { if (_achievementControllerInstance == this) _achievementControllerInstance = null; }

    public void Init()
    {
        var save = GameSaveController.GetInstance();
        prompt.Active = save.gameSaveData.isGetNewAchievement;
        countText.Text = $"已解锁 {UnlockedCount(save.achievementSaveData, save.targetSaveData)}/{AchievementCount}";
    }

    public static int UnlockedCount(AchievementSaveData a, TargetSaveData t)
    {
        bool[] flags = { a.rookie, a.sex, a.analysis, a.funny, a.horror, a.cute, a.crazy, a.bestYoutuber };
        int n = flags.Count(f => f);
        foreach (var i in TargetAchievements) if (t.isTargetOk[i]) n++;
        return n;
    }
}
