/*
 * Shows the run's action points as icon rows, runs sleeping and the rating prompt, and counts down
 * to the next subscription target. Icon rows follow actionPoint.Changed, so code changes the
 * points and never draws them. SetTargetSubscription picks the first unfinished target and opens
 * the panel. While the panel is open, AddSubscription feeds gains to ReduceTargetSubscription.
 * When a count-down ends at zero or below, FinfshTarget marks the target and calls
 * SetTargetSubscription again. The steps share _targetIndex, _targetSubscription and _targetTween,
 * so the index must be set before the panel opens.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

public sealed partial class GameController
{
    // Action points

    public void ReduceActionPoint(byte value) => actionPoint.Value = playerData.actionPoint -= value;

    public void RefreshActionPoint() => actionPoint.Value = playerData.actionPoint = MaxActionPoint;

    // both rows of icons (the HUD's and the community's) grow or shrink from the points they show
    private void BindActionPoints()
    {
        // Captured by the handler below as the previous value, because the event passes only the
        // new one. It starts at 0, so a loaded run with 3 points grows icons 0 to 2.
        int shown = 0;
        actionPoint.Changed += now =>
        {
            PrintActionPoint(shown, now);
            PrintCommunityActionPoint(shown, now);
            shown = now;
        };
    }

    public void PrintActionPoint(int start, int end) => PrintRow(actionPoints, start, end);

    public void PrintCommunityActionPoint(int start, int end) => PrintRow(CommunityController.GetInstance().actionPointIcons, start, end);

    /// <summary>Icons start..end−1 grow in when rising; icons start−1 down to end shrink away when falling.</summary>
    private static void PrintRow(ImageNode[] icons, int start, int end)
    {
        if (icons.Length == 0) return;
        var tweens = Runtime.Tweens;
        if (start < end)
        {
            // Going from 2 to 5 grows icons 2, 3 and 4. Points beyond the row's length have no
            // icon and are skipped.
            for (int i = start; i < end && i < icons.Length; i++)
            {
                var icon = icons[Math.Max(0, i)];
                tweens.KillAll(icon);
                tweens.Float(icon.UniformScale, 1, ActionPointSeconds, s => icon.UniformScale = s, icon).SetEase(Ease.OutBack);
            }
        }
        else
        {
            // Going from 5 to 3 shrinks icon 4, then icon 3.
            for (int i = start - 1; i >= end && i >= 0; i--)
            {
                if (i >= icons.Length) continue;
                var icon = icons[i];
                tweens.KillAll(icon);
                tweens.Float(icon.UniformScale, 0, ActionPointSeconds, s => icon.UniformScale = s, icon).SetEase(Ease.InBack);
            }
        }
    }

    /// <summary>False when the action may go ahead; otherwise shows why not and returns true.</summary>
    public bool CheckActionPointIsNotEnough(int needed)
    {
        // With no points left, sleep is offered whatever the action needs. Having some but too few
        // gives only a notice.
        if (playerData.actionPoint == 0)
        {
            ConfirmController.GetInstance().ActiveSelect(Sleep, null, StringsController.GetHealth());
            return true;
        }
        if (playerData.actionPoint >= needed) return false;
        ConfirmController.GetInstance().ActiveNoneActionPrompt();
        return true;
    }

    // Sleeping and the rating prompt

    public void OpenSleepPrompt()
    {
        if (ButtonSwitch.CheckIsButtonOpen()) return;
        ButtonSwitch.OpenButton();
        ConfirmController.GetInstance().ActiveSelect(Sleep, ButtonSwitch.CloseButton, StringsController.GetSleepText());
    }

    public void Sleep()
    {
        // AfterNight is handed over as a callback for NextTime to run, while the step-count
        // refresh follows as soon as NextTime returns.
        TimeController.GetInstance().NextTime(AfterNight);
        ComputerController.GetInstance().RefreshDailyMaxStepCount();
    }

    private void AfterNight()
    {
        var prefs = Runtime.Platform.Preferences;
        // Asks on days 5, 10, 15 and so on, until ThumbUs stores 1. Declining stores nothing, so
        // the question returns.
        if (prefs.GetInt(ThumbPreference, 0) == 0 && TimeController.GetInstance().totalDay % 5 == 0)
            OpenThumbTip();
    }

    public const string ThumbText = "喜欢Clipverse吗？求三连求三连求三连！不要下次一定了！！！";
    public const string ThumbOkText = "<size=45>三连(去评分)</size>";
    public const string ThumbCancelText = "<size=45>下次一定</size>";

    public void OpenThumbTip() =>
        ConfirmController.GetInstance().ActiveSelect(ThumbUs, ButtonSwitch.CloseButton, ThumbText, ThumbOkText, ThumbCancelText);

    public void ThumbUs()
    {
        Runtime.Platform.Browser.Open(HostSettings.StorePageUrl(Runtime.Platform.Preferences));
        Runtime.Platform.Preferences.SetInt(ThumbPreference, 1);
    }

    // The target panel

    public void SetTargetSubscription()
    {
        var ok = GameSaveController.GetInstance().targetSaveData.isTargetOk;
        var thresholds = TargetController.GetInstance().targetSubscriptions;
        int i = Array.IndexOf(ok, false);
        if (i < 0 || i >= thresholds.Length)
        {
            _isTargetSubscriptionOpen = false;
            MovePanel(TargetOutX);
            return;
        }
        _targetIndex = i;
        // With 12,345.5 subscriptions and a threshold of 100,000, this leaves 87,654. A threshold
        // already passed gives zero or less, so its count-down completes and finishes the target
        // too.
        _targetSubscription = (int)(thresholds[i] - playerData.subscription);
        OpenTargetSubscription();
    }

    public void OpenTargetSubscription()
    {
        _isTargetSubscriptionOpen = true;
        int threshold = TargetController.GetInstance().targetSubscriptions[_targetIndex];
        targetCaptionText.Text = TargetCaption(threshold);
        StartTargetSubscriptionTween(0, _targetSubscription);
        targetSubscriptionPanel.X = TargetOutX;
        MovePanel(TargetInX).SetEase(Ease.InBack);
    }

    /// <summary>"达成10万还剩" for 100,000: the threshold in units of ten thousand, no trailing zeros.</summary>
    public static string TargetCaption(int threshold)
    {
        // decimal keeps 1,250,000 × 0.0001 exactly 125
        decimal wan = threshold * 0.0001m;
        // Four decimals hold a single subscription, so no threshold is rounded: 12,345 shows as
        // 1.2345.
        return "达成" + wan.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture) + "万" + "还剩";
    }

    /// <summary>
    /// While the flag is off, gains no longer lower _targetSubscription; SetTargetSubscription
    /// works it out afresh from playerData.
    /// </summary>
    public void CloseTargetSubscription()
    {
        MovePanel(TargetOutX);
        _isTargetSubscriptionOpen = false;
    }

    /// <summary>
    /// Starts from the last end value, not the number on screen. With 5,000 left, gains of 1,200
    /// and 800 run to 3,800 and then 3,000, even if the second interrupts the first.
    /// </summary>
    public void ReduceTargetSubscription(int value) =>
        StartTargetSubscriptionTween(_targetSubscription, _targetSubscription - value);

    public void StartTargetSubscriptionTween(int start, int end)
    {
        _targetTween?.Kill();
        // the count-down keeps its final value even when a newer one replaces the running tween
        _targetSubscription = end;
        _targetTween = Runtime.Tweens.Int(start, end, CounterSeconds,
            v => WriteSubscription(targetSubscriptionText, v), targetSubscriptionText);
        _targetTween.OnComplete(() =>
        {
            _targetSubscription = end;
            if (end <= 0)
            {
                targetSubscriptionText.Text = "0";
                // Waits a frame so that the next target's tween is not started from inside this
                // one's completion callback.
                Runtime.Scheduler.NextFrame(this, FinfshTarget);
            }
        });
    }

    public void FinfshTarget()
    {
        // Must be set before SetTargetSubscription, which looks for the first false entry and
        // would otherwise open the same target again.
        GameSaveController.GetInstance().targetSaveData.isTargetOk[_targetIndex] = true;
        FinishTargetController.GetInstance().Active(_targetIndex);
        MovePanel(TargetOutX);
        SetTargetSubscription();
    }

    private Tween MovePanel(float x)
    {
        var panel = targetSubscriptionPanel;
        // Stops an earlier slide so that two tweens never write X together; the new one starts
        // from wherever the panel is.
        Runtime.Tweens.KillAll(panel);
        return Runtime.Tweens.Float(panel.X, x, TargetSlideSeconds, v => panel.X = v, panel);
    }

    // The start-of-run view

    public TextNode? startViewChannelText;
    public ImageNode? startViewCharacter;

    public void OpenSubscription1000UiView()
    {
        if (startViewChannelText != null) startViewChannelText.Text = "「" + PlayerText.Show(ChannelName) + "」";
        if (startViewCharacter != null)
            startViewCharacter.Sprite = CharacterImageFactory.GetInstance().GetCharacterInformationImage(PlayedSex, PlayedId);
        subscription1000UiView.Show();
    }

    /// <summary>The played character, kept inside the table's ranges.</summary>
    public int PlayedSex => playerData.sex == 1 ? 1 : 2;
    /// <summary>
    /// Sex 1 has ids 1 to 4, the other 1 to 5, so id 5 becomes 4 for sex 1 and stays 5 otherwise.
    /// </summary>
    public int PlayedId => Math.Clamp(playerData.characterId, 1, PlayedSex == 1 ? 4 : 5);

    public void CloseSubscription1000UiView() => subscription1000UiView.Hide();
}
