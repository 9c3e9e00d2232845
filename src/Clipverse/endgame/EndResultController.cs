using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The last screen of a run: the final subscriptions count up, turn into diamonds, an advert may
/// double them, and the OK button pays them into the account, closes the run for good and goes
/// back to the lobby. The diamonds are credited once, when the final notice is acknowledged.
/// </summary>
public sealed class EndResultController : SceneController<EndResultController>
{
    public const string IntroState = "Intro";
    public const float CountSeconds = 1f;
    public const float ConversionDelay = 0.5f;
    public const float ButtonSeconds = 0.25f;
    public const string HomeFreeBuyKey = "Home_FreeBuy";
    public const string CutVideoFreeBuyKey = "CutVideo_FreeBuy";
    public const string DoubleText = "x2?";

    protected override void Cleared()
    {
        // a follow-up of this screen must not fire in the next one
        if (_introEnd != null && AnimatorStateController.GetAction() == _introEnd) AnimatorStateController.Clear();
    }

    // Scene parts
    public AnimatedView endResultPromptUiview = null!;
    /// <summary>The screen's intro; its end runs the shared animation-end slot.</summary>
    public Animator animator = null!;
    public TextNode subscriptionText = null!;
    public TextNode totalText = null!;
    public ParticleBurstNode particleSystem = null!;
    public ButtonNode okButton = null!;
    /// <summary>The player's character and channel on the card (set when the screen opens).</summary>
    public ImageNode? characterImage;
    public TextNode? channelText;
    /// <summary>The run's subscriptions chart on the card (its final value stands in the summary above it).</summary>
    public ChartCard? runChart;
    /// <summary>The run in four lines: best video, videos made, awards won, final subscriptions.</summary>
    public RunSummary? summary;

    private int _total;
    private int _diamond;
    private Action? _introEnd;
    private bool _introEnded;
    private bool _watchingIntro;
    private bool _advertUsed;
    private bool _paid;

    public bool IsOpen => endResultPromptUiview.IsVisible;

    public void Active()
    {
        OpenEndResultPrompt();
        animator.Play(IntroState);
        subscriptionText.Text = "0";
        totalText.Text = "0";
        _total = _diamond = 0;
        _advertUsed = false;
        _paid = false;
        okButton.UniformScale = 0;
        okButton.Interactable = false;
        if (characterImage != null)
        {
            var p = GameController.GetInstance().playerData;
            characterImage.Sprite = CharacterImageFactory.GetInstance().GetCharacterHeadImage(p.sex, p.characterId);
        }
        if (channelText != null) channelText.Text = PlayerText.Show(GameController.GetInstance().ChannelName);
        ShowRunChart();
        summary?.Show(VideosController.GetInstance().videos, YoutuberConference.GetInstance().AwardsWon,
            (long)GameController.GetInstance().playerData.subscription);
        _introEnded = false;
        _introEnd ??= IntroEnded;
        AnimatorStateController.SetEndAction(_introEnd);
        if (!_watchingIntro)
        {
            // the slot is shared: when another screen's pop-up took it over meanwhile, the intro's
            // own end still moves the results on
            _watchingIntro = true;
            animator.StateEnded += _ => IntroEnded();
        }
        AdsController.GetInstance().InitAds(AdsController.AdsType.endDoubleGem, Double, OpenButton);
    }

    private void ShowRunChart()
    {
        if (runChart == null) return;
        var stats = GameSaveController.GetInstance().playerRoundSaveData.roundStats ?? [];
        ChannelStatsController.Chart(runChart, stats, s => s.subscription, -1, "");
    }

    private void IntroEnded()
    {
        if (_introEnded) return;
        _introEnded = true;
        SetSubscription();
        animator.Enabled = false;
    }

    public void SetSubscription()
    {
        int s = (int)GameController.GetInstance().playerData.subscription;
        Runtime.Tweens.Int(0, s, CountSeconds, v => NumberText.SetThousands(subscriptionText, v), this).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            subscriptionText.Text = Ui.Thousands(s);
            SetDiamond();
        });
    }

    public void SetDiamond()
    {
        int s = (int)GameController.GetInstance().playerData.subscription;
        int d = DataController.GetInstance().GetSubscriptionDiomond();
        _diamond = d;
        _total = d;
        var tweens = Runtime.Tweens;
        Runtime.Scheduler.Delay(this, ConversionDelay, () =>
        {
            Runtime.Platform.Audio.PlaySound("General", "Score");
            particleSystem.Play(Runtime.Cosmetic);
        });
        tweens.Int(s, 0, CountSeconds, v => NumberText.SetThousands(subscriptionText, v), this).SetDelay(ConversionDelay)
            .OnComplete(() => subscriptionText.Text = "0");
        tweens.Int(0, d, CountSeconds, v => NumberText.SetThousands(totalText, v), this).SetDelay(ConversionDelay).OnComplete(() =>
        {
            if (d == 0)
            {
                totalText.Text = "0";
                OpenButton();
                return;
            }
            totalText.Text = Ui.Thousands(d);
            // the doubling is offered once, by this question: declining it opens the OK button
            ConfirmController.GetInstance().ActiveSelect(PlayAdvert, OpenButton,
                StringsController.GetPlayAdConfirm() + StringsController.GetDiamond() + DoubleText);
        });
    }

    /// <summary>The question's confirm: one attempt per run's results.</summary>
    public void PlayAdvert()
    {
        if (_advertUsed || _paid) return;
        _advertUsed = true;
        // the OK waits for the advert's outcome, so the amount cannot change under the notice
        Runtime.Tweens.KillAll(okButton);
        okButton.UniformScale = 0;
        okButton.Interactable = false;
        AdsController.GetInstance().ActiveAds();
    }

    // The advert's reward: the diamonds double, without the cap of the conversion.
    private void Double()
    {
        int d = _diamond;
        Runtime.Tweens.Int(d, 2 * d, CountSeconds, v => NumberText.SetThousands(totalText, v), this).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            _total = 2 * d;
            totalText.Text = Ui.Thousands(_total);
            OpenButton();
        });
    }

    public void OpenButton()
    {
        var ok = okButton;
        var tweens = Runtime.Tweens;
        tweens.KillAll(ok);
        tweens.Float(ok.UniformScale, 1, ButtonSeconds, v => ok.UniformScale = v, ok).SetEase(Ease.OutBack)
            .OnComplete(() => ok.Interactable = true);
    }

    /// <summary>The OK button: the final notice, then the payout and the end of the run.</summary>
    public void EndGame()
    {
        if (_paid) return;
        _paid = true;
        okButton.Interactable = false;
        int total = _total;
        ConfirmController.GetInstance().ActiveNormal(() =>
        {
            var account = GameSaveController.GetInstance().gameSaveData;
            account.isGameOpen = false;
            account.isRewardOpen = true;
            account.diamond = Saturating.Add(account.diamond, total);
            ChannelHistory.RunFinished(account, GameController.GetInstance().playerData, RunRounds());
            CloseRun();
            CloseEndResultPrompt();
        }, StringsController.GetCongratulate() + total + StringsController.GetDiamond());
        // the shop's free upgrades are once per run: the next run offers them again
        var prefs = Runtime.Platform.Preferences;
        prefs.SetInt(HomeFreeBuyKey, 0);
        prefs.SetInt(CutVideoFreeBuyKey, 0);
    }

    // rounds played: the chart's last point counts them, the five extra rounds included
    private static int RunRounds()
    {
        var stats = GameSaveController.GetInstance().playerRoundSaveData.roundStats;
        return stats is { Length: > 0 } ? stats[^1].round : TimeController.GetInstance().totalDay;
    }

    // The one road back to the lobby: the settings controller saves the account and loads it behind its loading bar.
    private static void CloseRun() => SettingController.GetInstance().EndGame();

    public void OpenEndResultPrompt() => endResultPromptUiview.ShowInstant();

    public void CloseEndResultPrompt()
    {
        Runtime.Tweens.KillAll(this);
        Runtime.Scheduler.Cancel(this);
        endResultPromptUiview.Hide();
    }
}
