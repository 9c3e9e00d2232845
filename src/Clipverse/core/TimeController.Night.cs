using Clipverse.Engine;
using Clipverse.Engine.Tweening;

namespace Clipverse;

public sealed partial class TimeController
{
    public const float FadeSeconds = 0.6f;
    public const float NightAlpha = 0.85f;
    public const float RefillStepSeconds = 0.15f;
    public const float NoGainSecondsPerPoint = 0.35f;
    public const float CountSeconds = 1f;
    /// <summary>Below this the fading dark no longer reads as night: the room looks back.</summary>
    public const float FadedOutAlpha = 0.15f;

    private int _pointsLeft;
    private int _startWatch, _startSubscription, _startMoney;

    /// <summary>The night, first half: compute the gains, darken the room, show the rounds.</summary>
    public void StartBlackMash(Action? onDone)
    {
        thumbAction = onDone;
        IsNight = true;
        var videos = VideosController.GetInstance();
        videos.NextRound();
        var ui = blackMask;
        var tweens = Runtime.Tweens;
        // the last night's fade may still be finishing: this one takes the dark over
        tweens.KillAll(ui.blackImage);
        ui.blackImage.BlocksInput = true;
        ui.blackMaskUi.Position = Vec2.Zero;
        ButtonSwitch.OpenButton();

        var p = GameController.GetInstance().playerData;
        ui.nowRoundText.Text = (RoundsPerRun - totalDay).ToString();
        ui.prevRoundText.Text = (RoundsPerRun + 1 - totalDay).ToString();
        _startWatch = p.totalWatch;
        _startSubscription = (int)p.subscription;
        _startMoney = p.money;
        ui.blackMaskWatchText.Text = Ui.Thousands(_startWatch);
        ui.blackMaskSubscriptionText.Text = Ui.Thousands(_startSubscription);
        ui.blackMoneyText.Text = Ui.Thousands(_startMoney);

        ui.nowRoundTransform.Position = new Vec2(ui.nowRoundTransform.X, 600);
        ui.nowRoundTransform.UniformScale = 0;
        ui.prevRoundTransform.Position = new Vec2(ui.prevRoundTransform.X, 0);
        ui.prevRoundTransform.Scale = new Vec2(ui.prevRoundTransform.Scale.X, 1);
        _pointsLeft = p.actionPoint;
        InitActionPoint();
        foreach (var t in new[] { ui.addWatchTransform, ui.addSubscriptionTransform, ui.addMoneyTransform })
        {
            t.Position = new Vec2(t.X, 0);
            t.UniformScale = 0;
        }
        ui.content.UniformScale = 0;
        ui.blackImage.Alpha = 0;

        tweens.Float(0, NightAlpha, FadeSeconds, a => ui.blackImage.Alpha = a, ui.blackImage).SetEase(Ease.OutSine)
            .OnComplete(() =>
            {
                ui.nowRoundTransform.UniformScale = 1;
                StartWatchTween();
            });
        tweens.Float(0, 1, 0.25f, s => ui.content.UniformScale = s, ui.content).SetDelay(0.2f).SetEase(Ease.OutBack);
    }

    public void InitActionPoint()
    {
        var icons = blackMask.acitonPointImages;
        for (int i = 0; i < icons.Length; i++) icons[i].UniformScale = i < _pointsLeft ? 1 : 0;
    }

    /// <summary>The night, second part: the new round drops in, points refill, the gains count up.</summary>
    public void StartWatchTween()
    {
        var videos = VideosController.GetInstance();
        int gs = videos.GetDailySubscription(), gw = videos.GetDailyWatch(), gm = videos.GetDailyMoney();
        var ui = blackMask;
        var tweens = Runtime.Tweens;
        var now = ui.nowRoundTransform;
        tweens.Float(now.Y, 0, 0.25f, y => now.Y = y, now).SetDelay(0.1f).SetEase(Ease.OutBack);
        var prev = ui.prevRoundTransform;
        tweens.Float(1, 0, 0.1f, s => prev.Scale = new Vec2(prev.Scale.X, s), prev).SetDelay(0.15f).OnComplete(() =>
        {
            PrintActionPoint();
            if (gs == 0 && gw == 0)
            {
                Runtime.Scheduler.Delay(this, (GameController.MaxActionPoint - _pointsLeft) * NoGainSecondsPerPoint, CloseBlackMask);
                return;
            }
            ui.addWatchText.Text = gw.ToString();
            ui.addSubscriptionText.Text = gs.ToString();
            ui.addMoneyText.Text = gm.ToString();
            foreach (var t in new[] { ui.addWatchTransform, ui.addSubscriptionTransform, ui.addMoneyTransform })
            {
                var n = t;
                tweens.Float(0, 30, 0.25f, y => n.Y = y, n);
            }
            tweens.Float(0, 1, 0.25f, s => ui.addWatchTransform.UniformScale = s, ui.addWatchTransform).SetEase(Ease.OutBack);
            tweens.Float(0, 1, 0.25f, s => ui.addMoneyTransform.UniformScale = s, ui.addMoneyTransform).SetEase(Ease.OutBack);
            tweens.Float(0, 1, 0.25f, s => ui.addSubscriptionTransform.UniformScale = s, ui.addSubscriptionTransform)
                .SetEase(Ease.OutBack).OnComplete(() => CountGains(gs, gw, gm));
        });
    }

    private void CountGains(int gs, int gw, int gm)
    {
        var ui = blackMask;
        var tweens = Runtime.Tweens;
        var p = GameController.GetInstance().playerData;
        int s0 = (int)p.subscription, w0 = p.totalWatch, m0 = p.money;
        Runtime.Scheduler.Delay(this, 0.25f, PlayEffectMusic);
        tweens.Int(gw, 0, CountSeconds, v => NumberText.SetNumber(ui.addWatchText, v), ui.addWatchText).SetDelay(0.25f).SetEase(Ease.Linear);
        tweens.Int(gs, 0, CountSeconds, v => NumberText.SetNumber(ui.addSubscriptionText, v), ui.addSubscriptionText).SetDelay(0.25f).SetEase(Ease.Linear);
        tweens.Int(gm, 0, CountSeconds, v => NumberText.SetNumber(ui.addMoneyText, v), ui.addMoneyText).SetDelay(0.25f).SetEase(Ease.Linear);
        tweens.Int(s0, s0 + gs, CountSeconds, v => NumberText.SetThousands(ui.blackMaskSubscriptionText, v), ui.blackMaskSubscriptionText).SetDelay(0.25f).SetEase(Ease.Linear);
        tweens.Int(m0, m0 + gm, CountSeconds, v => NumberText.SetThousands(ui.blackMoneyText, v), ui.blackMoneyText).SetDelay(0.25f).SetEase(Ease.Linear);
        tweens.Int(w0, w0 + gw, CountSeconds, v => NumberText.SetThousands(ui.blackMaskWatchText, v), ui.blackMaskWatchText).SetDelay(0.25f).SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                var game = GameController.GetInstance();
                game.AddTotalWatch(gw);
                game.AddSubscription(gs);
                game.AddMoney(gm);
                CloseBlackMask();
            });
    }

    public void PlayEffectMusic() => Runtime.Platform.Audio.PlaySound("General", "Score");

    /// <summary>
    /// Icons from the points left up to the fifth grow back, each with its star. Icon k starts k steps
    /// in, whatever the points left: each icon keeps its own place in the beat.
    /// </summary>
    public void PrintActionPoint()
    {
        var icons = blackMask.acitonPointImages;
        var tweens = Runtime.Tweens;
        for (int k = _pointsLeft; k < icons.Length; k++)
        {
            var icon = icons[k];
            float delay = k * RefillStepSeconds;
            tweens.Float(0, 1, 0.25f, s => icon.UniformScale = s, icon).SetDelay(delay).SetEase(Ease.OutBack);
            ActiveStarEffect(k, delay);
        }
    }

    public void ActiveStarEffect(int index, float delay)
    {
        Runtime.Scheduler.Delay(this, delay, () =>
        {
            if (index < blackMask.acitonPointEffects.Length) blackMask.acitonPointEffects[index].Play(Runtime.Cosmetic, 10);
            Runtime.Platform.Audio.PlaySound("Ui", "Star");
        });
    }

    /// <summary>The night, last part: the dark fades, the round begins.</summary>
    public void CloseBlackMask()
    {
        var ui = blackMask;
        var tweens = Runtime.Tweens;
        tweens.Float(ui.content.UniformScale, 0, 0.25f, s => ui.content.UniformScale = s, ui.content)
            .SetDelay(0.35f).SetEase(Ease.InBack).OnComplete(() =>
            {
                var a = thumbAction;
                thumbAction = null;
                a?.Invoke();
            });
        // The ease's tail is too faint to see: the round begins once the dark no longer reads as
        // night, so a click on a room that looks ready is never swallowed; the last of the fade
        // then plays out over a room that already takes taps.
        bool begun = false;
        void BeginRound()
        {
            if (begun) return;
            begun = true;
            ui.blackImage.BlocksInput = false;
            IsNight = false;
            AllNextTime();
            GameController.GetInstance().RefreshActionPoint();
            // after the last night the room stays locked: the end-of-run questions lead to the results
            if (totalDay < RoundsPerRun) ButtonSwitch.CloseButton();
        }
        tweens.Float(ui.blackImage.Alpha, 0, FadeSeconds, a => ui.blackImage.Alpha = a, ui.blackImage)
            .SetDelay(0.25f).SetEase(Ease.OutSine)
            .OnUpdate(() => { if (ui.blackImage.Alpha < FadedOutAlpha) BeginRound(); })
            .OnComplete(() =>
            {
                BeginRound();
                ui.blackMaskUi.Position = OffScreen;
            });
    }
}
