using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The rating screen after plan, shoot and edit: the bar and number climb by the stage's points,
/// a "+N" label counts up and back, bursts mark each fifth of the bar, and the stage's comment line
/// types out. A tap finishes the animation; the next tap closes and runs the caller's action.
/// </summary>
public sealed class VideoRatingController : SceneController<VideoRatingController>
{
    public enum Stage { WritePlan = 0, VideoShoot = 1, CutVideo = 2 }

    public sealed class VideoRatingUi
    {
        public AnimatedView videoRatingUiView = null!;
        public SliderNode videoRatingImage = null!;
        public TextNode ratingValueText = null!;
        public TextNode ratingContentText = null!;
        public Typewriter typewriter = null!;
        public Node addValueTransform = null!;
        public TextNode addValueText = null!;
        public TextNode titleText = null!;
        /// <summary>The plan's level, shown on the plan's rating only (its parent is shown and hidden).</summary>
        public TextNode? planLevelText;
        /// <summary>What the stage added, left beside the number once the label has drained into it.</summary>
        public TextNode? gainText;
    }

    public VideoRatingUi videoRatingUi = new();
    public ParticleBurstNode[] particleSystems = Array.Empty<ParticleBurstNode>();
    private Action? _closeAction;
    private Tween? _step1Tween, _step2Tween, _step3Tween, _step4Tween, _step5Tween;
    private int _tweenCount;
    private bool _isTweenEnd;
    private int _shownValue = int.MinValue;

    public bool IsTweenEnd => _isTweenEnd;
    public bool IsOpen => videoRatingUi.videoRatingUiView.IsVisible;

    private static readonly string[] Titles = { "企划完成！", "拍摄完成！", "剪辑完成！" };

    /// <summary>"策划等级 Lv.4 / 6": the level of a written plan out of the highest.</summary>
    public static string PlanLevelText(int level) => $"策划等级 Lv.{level} / {VideoRatingDataSetting.PlanLevels}";

    public static string CommentFor(Stage stage, int level, bool isRepeat) => stage switch
    {
        Stage.WritePlan => StringsController.GetWritePlanRatingContent(level, isRepeat),
        Stage.VideoShoot => StringsController.GetVideoShootRatingContent(level),
        Stage.CutVideo => StringsController.GetCutVideoRatingContent(level),
        _ => "",
    };

    public void ActiveVideoRating(Stage stage, int level, int startValue, int addValue, Action? closeAction, bool isRepeat)
    {
        var ui = videoRatingUi;
        _isTweenEnd = false;
        _tweenCount = 0;
        ui.addValueTransform.X = 0;
        ui.addValueTransform.UniformScale = 0;
        ui.addValueTransform.Alpha = 1;
        ui.addValueText.Text = "0";
        if (ui.gainText != null)
        {
            ui.gainText.Text = "本次 +" + addValue;
            ui.gainText.Alpha = 0;
        }
        ui.ratingContentText.Text = "";
        ui.titleText.Text = (int)stage < Titles.Length ? Titles[(int)stage] : "";
        if (ui.planLevelText?.Parent is { } planLevel)
        {
            planLevel.Active = stage == Stage.WritePlan;
            if (stage == Stage.WritePlan) ui.planLevelText.Text = PlanLevelText(level);
        }
        _closeAction = closeAction;
        _shownValue = int.MinValue;
        RefreshVideoRatingValue(startValue);
        OpenVideoRating();
        StartVideoRatingValueTween(startValue, addValue);
        ui.typewriter.Type(CommentFor(stage, level, isRepeat), CheckTweenEnd);
    }

    public void RefreshVideoRatingValue(int value)
    {
        var ui = videoRatingUi;
        ui.videoRatingImage.Value = value * 0.01f;
        if (value == _shownValue) return;
        _shownValue = value;
        NumberText.SetNumber(ui.ratingValueText, value);
        if (value > 0 && value <= 100 && value % 20 == 0 && particleSystems.Length >= 5)
            particleSystems[value / 20 - 1].Play(Runtime.Cosmetic, 16);
    }

    public void OpenVideoRating() => videoRatingUi.videoRatingUiView.Show();

    public void StartVideoRatingValueTween(int startValue, int addValue)
    {
        var ui = videoRatingUi;
        var tweens = Runtime.Tweens;
        var label = ui.addValueTransform;
        _step1Tween = tweens.Float(0, 100, 0.25f, x => label.X = x, this).SetDelay(0.5f);
        _step2Tween = tweens.Float(0, 1, 0.25f, s => label.UniformScale = s, this).SetDelay(0.5f).SetEase(Ease.OutBack);
        _step2Tween.OnComplete(() =>
        {
            CheckTweenEnd();
            Runtime.Platform.Audio.PlaySound("General", "Score");
            _step3Tween = tweens.Int(0, addValue, 0.5f, v => NumberText.SetNumber(ui.addValueText, v, "+"), this);
            _step3Tween.OnComplete(CheckTweenEnd);
            // the label drains into the number as it counts down, so it never rests on "+0"
            _step4Tween = tweens.Int(addValue, 0, 0.5f, v =>
            {
                NumberText.SetNumber(ui.addValueText, v, "+");
                label.Alpha = addValue > 0 ? v / (float)addValue : 1;
            }, this).SetDelay(0.75f);
            _step5Tween = tweens.Int(startValue, startValue + addValue, 0.5f, RefreshVideoRatingValue, this).SetDelay(0.75f);
            _step5Tween.OnComplete(() =>
            {
                if (ui.gainText != null) ui.gainText.Alpha = 1;
                CheckTweenEnd();
            });
        });
    }

    public void CheckTweenEnd()
    {
        if (_tweenCount == 3) _isTweenEnd = true;
        _tweenCount++;
    }

    /// <summary>The tap on the screen: finish the animation, or close once it is finished.</summary>
    public void VideoRatingOk()
    {
        if (!videoRatingUi.videoRatingUiView.IsVisible || videoRatingUi.videoRatingUiView.State == ViewState.Hiding) return;
        if (_isTweenEnd)
        {
            CloseVideoRating();
            return;
        }
        // steps 3 to 5 only exist once step 2 has completed, so finish in order
        _step1Tween?.Complete();
        _step2Tween?.Complete();
        _step3Tween?.Complete();
        _step4Tween?.Complete();
        _step5Tween?.Complete();
        videoRatingUi.typewriter.Skip();
        _isTweenEnd = true;
    }

    public void CloseVideoRating()
    {
        var a = _closeAction;
        _closeAction = null;
        a?.Invoke();
        videoRatingUi.videoRatingUiView.Hide();
    }
}
