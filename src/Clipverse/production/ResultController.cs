/*
 * Drives the result screen through phases held in three flags: _inIntro, _isTweenComplete and
 * _crediting. Active stores the video, fills the widgets at zero and starts the intro;
 * OnIntroEnded scales the panel up and then runs NextStep, which starts six tweens whose endings
 * CheckTweensComplete counts. EndResult reads the flags to decide whether a tap skips the intro,
 * completes the tweens or credits the gains. Active has to come first, because the later steps
 * read the _video and _titleText it sets.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The result screen's widgets.</summary>
public sealed class ResultUi
{
    public AnimatedView resultPrompt = null!;
    public Node finalScore = null!;
    public Animator animator = null!;
    public SliderNode videoRatingValue = null!;
    public TextNode watchCountText = null!, subscriptionText = null!, moneyText = null!;
    public ImageNode newsImage = null!, investmentImage = null!, yellowImage = null!;
    /// <summary>
    /// Element 0 is shown when the mark is lit and element 1 when it is not, as in the two arrays
    /// below. The defaults repeat one sprite, so only the tint applied by Mark tells the states
    /// apart.
    /// </summary>
    public string[] newsStatusSprites = { Sprites.IconNews, Sprites.IconNews };
    public string[] investmentStatusSprites = { Sprites.IconMoney, Sprites.IconMoney };
    public string[] yellowStatusSprites = { Sprites.StampBan, Sprites.StampBan };
    public Node normalTitle = null!, hotTitle = null!;
    public ButtonNode okButtonTransfrom = null!;
    public TextNode ratingText = null!;
}

/// <summary>
/// After every upload: an intro with score music, then the video's picture, banner, status marks and
/// four counters rolling over five seconds. A tap finishes the counting; the next tap credits the
/// first-day gains, closes the computer, and hands over to the report notice and the story check.
/// </summary>
public sealed class ResultController : SceneController<ResultController>
{
    /// <summary>
    /// Also the delay of the two title tweens, so changing it moves the title's reveal along with
    /// the counters.
    /// </summary>
    public const float CountSeconds = 5f;
    public const string ReportedText = "糟糕不小心被举报了，一定是因为加入太多劲爆片段，下次得多注意才行..";

    private Video? _video;
    public Node result = null!;
    public CombineImage combineImage = null!;
    /// <summary>
    /// Text of whichever banner SetIsFireTitle picked; NextStep fades it in and scales its parent.
    /// </summary>
    private TextNode _titleText = null!;
    /// <summary>
    /// Amounts set by NextStep, used both as counter targets and as the sums EndResult credits,
    /// then zeroed.
    /// </summary>
    private int _subscriptEndValue, _watchEndValue, _moneyEndValue;
    /// <summary>
    /// True before the first showing, then false from Active until the sixth tween reports its end.
    /// </summary>
    private bool _isTweenComplete = true;
    private int _isTweenCompleteCount;
    private bool _inIntro;
    /// <summary>
    /// Set by the crediting tap and cleared only by the next Active, so further taps while the
    /// screen closes do nothing.
    /// </summary>
    private bool _crediting;
    private Tween? _videoRatingTween, _watchCountTween, _subscriptionCountTween, _titleTween1, _titleTween2, _moneyTween;
    public ResultUi resultUi = new();

    public bool IsTweenComplete => _isTweenComplete;
    /// <summary>The video on the screen (the last one uploaded), for the panel that explains it.</summary>
    public Video? ShownVideo => _video;
    public bool InIntro => _inIntro;
    public bool IsOpen => resultUi.resultPrompt.IsVisible;

    public void Active(Video video)
    {
        var ui = resultUi;
        OpenResultPrompt();
        // Assigned before the SetIs calls below, which all read _video.
        _video = video;
        _crediting = false;
        // Keeps the panel invisible behind the intro until OnIntroEnded scales it up.
        result.UniformScale = 0;
        combineImage.Active(video.theme, video.location, video.action);
        SetIsFireTitle();
        SetIsNewsBuff();
        SetIsYellow();
        SetIsInvestmentBuff();
        PrintVideoRatingValue(0);
        PrintWatchCount(0);
        PrintSubscriptionCount(0);
        PrintMoneyCount(0);
        _isTweenComplete = false;
        _isTweenCompleteCount = 0;
        ui.finalScore.Active = true;
        ui.animator.Enabled = true;
        ui.animator.Speed = 1;
        ui.animator.Play("FianlScore");
        _inIntro = true;
        // Paired with TurnUpBg in NextStep, so the background music stays lowered until the
        // counters start.
        MusicController.GetInstance().TurnDownBg();
        Runtime.Platform.Audio.PlaySound("General", "ScoreMusic");
        AnimatorStateController.SetEndAction(OnIntroEnded);
    }

    /// <summary>
    /// The intro has ended. Also called by the animator itself, in case another screen took the
    /// shared end slot meanwhile; it runs once per showing.
    /// </summary>
    public void OnIntroEnded()
    {
        if (!_inIntro) return;
        var ui = resultUi;
        _inIntro = false;
        // Undoes the 999 that SkipAnimation may have set.
        ui.animator.Speed = 1;
        ui.animator.Enabled = false;
        ui.finalScore.Active = false;
        // The counters start from this tween's completion, so they begin only once the panel has
        // reached full size after a quarter of a second.
        Runtime.Tweens.Float(0, 1, 0.25f, s => result.UniformScale = s, result).SetEase(Ease.OutBack).OnComplete(NextStep);
    }

    /// <summary>A tap during the intro fast-forwards it.</summary>
    public void SkipAnimation()
    {
        if (!_inIntro) return;
        // Only speeds the animator up; the move to the next phase still goes through OnIntroEnded.
        resultUi.animator.Speed = 999;
        Runtime.Platform.Audio.StopAllSounds();
    }

    /// <summary>
    /// Starts the four counters at once from zero. The title's fade and its banner's shrink from
    /// double size wait out the count, so the whole sequence lasts 5 + 0.5 = 5.5 seconds. All six
    /// tweens report to CheckTweensComplete.
    /// </summary>
    public void NextStep()
    {
        MusicController.GetInstance().TurnUpBg();
        var v = _video!;
        _subscriptEndValue = v.subscription;
        _watchEndValue = v.watch;
        // Money is computed from the subscriptions rather than stored on the video.
        _moneyEndValue = DataController.GetInstance().ComputeResultMoney(v.subscription);
        var tweens = Runtime.Tweens;
        _videoRatingTween = tweens.Int(0, v.videoRatingValue, CountSeconds, PrintVideoRatingValue, this).SetEase(Ease.OutCubic).OnComplete(CheckTweensComplete);
        _watchCountTween = tweens.Int(0, _watchEndValue, CountSeconds, PrintWatchCount, this).SetEase(Ease.OutCubic).OnComplete(CheckTweensComplete);
        _subscriptionCountTween = tweens.Int(0, _subscriptEndValue, CountSeconds, PrintSubscriptionCount, this).SetEase(Ease.OutCubic).OnComplete(CheckTweensComplete);
        _moneyTween = tweens.Int(0, _moneyEndValue, CountSeconds, PrintMoneyCount, this).SetEase(Ease.OutCubic).OnComplete(CheckTweensComplete);
        var title = _titleText;
        var banner = title.Parent!;
        _titleTween1 = tweens.Float(0, 1, 0.5f, a => title.Alpha = a, this).SetDelay(CountSeconds).OnComplete(CheckTweensComplete);
        _titleTween2 = tweens.Float(2, 1, 0.5f, s => banner.UniformScale = s, this).SetDelay(CountSeconds).SetEase(Ease.InBack).OnComplete(CheckTweensComplete);
    }

    /// <summary>
    /// Tests before incrementing: the first five calls see 0 to 4, and the sixth sees 5 and sets
    /// the flag. The 5 must stay one less than the number of tweens NextStep starts; a new tween
    /// also belongs in EndResult's list.
    /// </summary>
    public void CheckTweensComplete()
    {
        if (_isTweenCompleteCount == 5) _isTweenComplete = true;
        _isTweenCompleteCount++;
    }

    /// <summary>The OK button (and a tap on the screen).</summary>
    public void EndResult()
    {
        if (_inIntro) { SkipAnimation(); return; }
        if (_crediting) return;
        if (!_isTweenComplete)
        {
            // Null entries are skipped, so a tap before NextStep has ever run completes nothing.
            foreach (var t in new[] { _videoRatingTween, _watchCountTween, _subscriptionCountTween, _moneyTween, _titleTween1, _titleTween2 })
                t?.Complete();
            return;
        }
        _crediting = true;
        var game = GameController.GetInstance();
        // Credits the stored targets, not the figures on display, so the sums do not depend on how
        // the counters were drawn.
        game.AddTotalWatch(_watchEndValue);
        game.AddSubscription(_subscriptEndValue);
        game.AddMoney(_moneyEndValue);
        _watchEndValue = _subscriptEndValue = _moneyEndValue = 0;
        var ok = resultUi.okButtonTransfrom;
        var tweens = Runtime.Tweens;
        var computer = ComputerController.GetInstance();
        // Held in a local so the delayed callbacks keep this video even if _video is reassigned
        // before they run.
        var video = _video!;
        // The button swells to 1.25 and back in 0.075 seconds, and the closing is chained to the
        // end of that pulse. For a banned video the story check waits for the notice's callback;
        // otherwise it follows directly.
        tweens.Float(1, 1.25f, 0.05f, s => ok.UniformScale = s, ok).OnComplete(() =>
            tweens.Float(1.25f, 1, 0.025f, s => ok.UniformScale = s, ok).OnComplete(() =>
            {
                CloseResultPrompt();
                computer.CloseComputerPrompt();
                // a reported video's notice comes once the screen has closed
                if (!video.isBan) MainStoryController.GetInstance().Active(video);
                else ConfirmController.GetInstance().ActiveNormal(() => MainStoryController.GetInstance().Active(video), ReportedText);
            }));
        computer.AddDailyMaxStepCount();
    }

    /// <summary>
    /// Shows one of the two banners and hides the other. The chosen one needs a TextNode called
    /// Text, since the lines below write to it; its alpha starts at 0 for NextStep to fade in.
    /// </summary>
    public void SetIsFireTitle()
    {
        var ui = resultUi;
        bool hot = _video!.isFire;
        ui.hotTitle.Active = hot;
        ui.normalTitle.Active = !hot;
        var banner = hot ? ui.hotTitle : ui.normalTitle;
        banner.UniformScale = 1;
        _titleText = (TextNode)banner.Find("Text")!;
        _titleText.Text = PlayerText.Show(_video.videoName);
        _titleText.Alpha = 0;
        // the banner holds the title from the start; the gilded copy above it lights up at the end
        if (banner.Find("Caption") is TextNode caption) caption.Text = _titleText.Text;
    }

    public void SetIsNewsBuff() => Mark(resultUi.newsImage, resultUi.newsStatusSprites, _video!.isNewsBuff);
    public void SetIsYellow() => Mark(resultUi.yellowImage, resultUi.yellowStatusSprites, _video!.isBan);
    /// <summary>
    /// Lit only above 1: an investmentPoint of 3, as the advert reward sets, lights it, while 1
    /// does not.
    /// </summary>
    public void SetIsInvestmentBuff() => Mark(resultUi.investmentImage, resultUi.investmentStatusSprites, _video!.investmentPoint > 1);

    private static void Mark(ImageNode image, string[] sprites, bool on)
    {
        image.Sprite = sprites[on ? 0 : 1];
        // an unlit mark is greyed out
        image.Color = on ? Rgba.White : new Rgba(0.5f, 0.5f, 0.55f, 0.35f);
    }

    /// <summary>
    /// The slider takes a fraction and the text the whole number: 75 gives 0.75 on the slider and
    /// 75 in the text.
    /// </summary>
    public void PrintVideoRatingValue(int value)
    {
        resultUi.videoRatingValue.Value = value * 0.01f;
        NumberText.SetNumber(resultUi.ratingText, value);
    }

    public void PrintWatchCount(int value) => NumberText.SetThousands(resultUi.watchCountText, value, "+");
    public void PrintSubscriptionCount(int value) => NumberText.SetThousands(resultUi.subscriptionText, value, "+");
    public void PrintMoneyCount(int value) => NumberText.SetThousands(resultUi.moneyText, value, "+");

    public void OpenResultPrompt()
    {
        Screens.Open(resultUi.resultPrompt);
    }

    public void CloseResultPrompt()
    {
        Screens.Close(resultUi.resultPrompt);
    }
}
