/*
 * Fills and plays the pop-up for one reached target. Active uses the target's index to read its
 * reward kind, amount and threshold from parallel tables, sets the achievement badge, then hands
 * over to OpenTargetPrompt for the view, animation and sound. It only displays the reward; no
 * currency is added here.
 */
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The celebration pop-up of a subscription target reached during a run.</summary>
public sealed class FinishTargetController : SceneController<FinishTargetController>
{
    /// <summary>Reward kind per target: 0 diamonds, 1 character tickets.</summary>
    public readonly int[] types = { 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 1, 0, 1, 0, 1, 1, 1, 1, 1 };
    /// <summary>Reward amount per target.</summary>
    public readonly int[] values = { 50, 50, 100, 150, 1, 175, 250, 500, 1000, 1, 2000, 1, 3000, 1, 5000, 1, 2, 2, 2, 4 };

    /// <summary>Targets that also unlock an achievement picture, with the picture's number.</summary>
    private static readonly int[] AchievementTargets = { 0, 4, 11, 16 };

    public sealed class TargetUi
    {
        public AnimatedView targetPrompt = null!;
        public ImageNode rewardImage = null!;
        public TextNode rewardText = null!;
        public TextNode targetText = null!;
        public Node achievement = null!;
        public ImageNode achievementImage = null!;
        public Animator animator = null!;
    }

    public sealed class Images
    {
        /// <summary>
        /// Indexed by the values in types, so the order must stay diamond, then ticket.
        /// </summary>
        public string[] rewardTypeImages = { Sprites.IconDiamond, Sprites.IconCharacterTicket };
        public string[] achievementImages = { Sprites.AchievementBadge0, Sprites.AchievementBadge1, Sprites.AchievementBadge2, Sprites.AchievementBadge3 };
    }

    public TargetUi targetUi = new();
    public Images images = new();

    /// <summary>Shows the pop-up for the reached target <paramref name="type"/> (0..19).</summary>
    public void Active(int type)
    {
        var thresholds = TargetController.GetInstance().targetSubscriptions;
        // An index outside 0..19 throws here, before the pop-up is touched.
        targetUi.rewardImage.Sprite = images.rewardTypeImages[types[type]];
        targetUi.rewardText.Text = Ui.Thousands(values[type]);
        targetUi.targetText.Text = Ui.Thousands(thresholds[type]);
        // Gives the picture's position, or -1 for a target without one: target 11 gives 2, the
        // third badge, while target 5 gives -1.
        int picture = Array.IndexOf(AchievementTargets, type);
        if (picture >= 0)
        {
            targetUi.achievement.Active = true;
            targetUi.achievementImage.Sprite = images.achievementImages[picture];
            // Sets the flag in memory only; nothing is saved at this point.
            GameSaveController.GetInstance().gameSaveData.isGetNewAchievement = true;
        }
        else targetUi.achievement.Active = false;
        OpenTargetPrompt();
    }

    public void OpenTargetPrompt()
    {
        targetUi.targetPrompt.Show();
        // The end action below leaves the animator disabled, so each opening must enable it again
        // before Play.
        targetUi.animator.Enabled = true;
        AnimatorStateController.SetEndAction(() => targetUi.animator.Enabled = false);
        targetUi.animator.Play("Celebrate");
        Engine.Runtime.Platform.Audio.PlaySound("Ui", "Target");
    }

    public void CloseTargetPrompt() => targetUi.targetPrompt.Hide();

    /// <summary>
    /// Read from the view itself, so there is no separate flag to keep in step.
    /// </summary>
    public bool IsOpen => targetUi.targetPrompt.IsVisible;
}
