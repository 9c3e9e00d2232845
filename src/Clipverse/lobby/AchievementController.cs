using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The achievement wall: eight conference awards and four subscription targets, each covered until
/// won; a tap types its title. The entry button wears a badge while something new waits unseen.
/// </summary>
public sealed class AchievementController : SceneController<AchievementController>
{
    /// <summary>Eight conference awards and four subscription targets.</summary>
    public const int AchievementCount = 12;
    /// <summary>The targets that count as achievements (100 thousand, 1, 5 and 10 million).</summary>
    public static readonly int[] TargetAchievements = { 0, 4, 11, 16 };
    public const float TitleSeconds = 0.25f;

    public AnimatedView achievement = null!;
    public TextNode title = null!;
    /// <summary>The new-achievement badge on the wall's entry.</summary>
    public Node prompt = null!;
    /// <summary>"已解锁 n/12" on the wall's entry.</summary>
    public TextNode countText = null!;

    public Node rookieLock = null!, sexLock = null!, analysisLock = null!, funnyLock = null!, horrorLock = null!,
        cuteLock = null!, crazyLock = null!, bestYoutuberLock = null!;
    public Node target10Lock = null!, target100Lock = null!, target500Lock = null!, target1000Lock = null!;

    /// <summary>The twelve covers in the wall's order (the order of the titles).</summary>
    public Node[] Covers => new[]
    {
        rookieLock, sexLock, analysisLock, funnyLock, horrorLock, cuteLock, crazyLock, bestYoutuberLock,
        target10Lock, target100Lock, target500Lock, target1000Lock,
    };

    public void Init()
    {
        var save = GameSaveController.GetInstance();
        var won = Won(save.achievementSaveData, save.targetSaveData);
        var covers = Covers;
        for (int i = 0; i < AchievementCount; i++) covers[i].Active = !won[i];
        prompt.Active = save.gameSaveData.isGetNewAchievement;
        countText.Text = $"已解锁 {won.Count(w => w)}/{AchievementCount}";
    }

    /// <summary>Which of the twelve are won, in the wall's order.</summary>
    public static bool[] Won(AchievementSaveData a, TargetSaveData t) => new[]
    {
        a.rookie, a.sex, a.analysis, a.funny, a.horror, a.cute, a.crazy, a.bestYoutuber,
        t.isTargetOk[TargetAchievements[0]], t.isTargetOk[TargetAchievements[1]],
        t.isTargetOk[TargetAchievements[2]], t.isTargetOk[TargetAchievements[3]],
    };

    /// <summary>Looking at the wall is seeing what is new.</summary>
    public void OpenAchievement()
    {
        var account = GameSaveController.GetInstance().gameSaveData;
        if (account.isGetNewAchievement)
        {
            account.isGetNewAchievement = false;
            prompt.Active = false;
        }
        Runtime.Tweens.KillAll(title);
        title.Text = "";
        achievement.Show();
    }

    public void CloseAchievement() => achievement.Hide();

    /// <summary>Types achievement <paramref name="index"/>'s title (1..12).</summary>
    public void Selected(int index)
    {
        var tweens = Runtime.Tweens;
        tweens.KillAll(title);
        title.Text = StringsController.GetAchievementString(index);
        title.VisibleCharacters = 0;
        var label = title;
        tweens.Float(0, label.PlainLength, TitleSeconds, v => label.VisibleCharacters = (int)MathF.Ceiling(v), label)
            .SetEase(Engine.Tweening.Ease.Linear);
    }
}
