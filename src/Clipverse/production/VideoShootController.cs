/*
 * Runs one shooting question for a video, from opening the prompt to writing the score back.
 * Active stores the video, draws a question and puts its choices on the widgets; Click takes the
 * answer on the current page, rolls a score and plays a flash. The rating screen then opens and
 * calls EndGame as it closes, which books the score and closes the prompt. Video, story and result
 * stay in fields between these steps, so Active has to come first.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Story;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The shoot screen's widgets.</summary>
public sealed class VideoShootUi
{
    public TextNode questionContentText = null!;
    public TextNode[] answerContentTexts = new TextNode[3];
    public ImageNode[] answer1fireImages = new ImageNode[5], answer2fireImages = new ImageNode[5], answer3fireImages = new ImageNode[5];
    public ImageNode[] answer1BluefireImages = new ImageNode[5], answer2BluefireImages = new ImageNode[5], answer3BluefireImages = new ImageNode[5];
    public PageScrollerNode pager = null!;
    public ImageNode whiteBg = null!;
    /// <summary>The video being shot, in its location (so the question has a place).</summary>
    public CombineImage? combineImage;
    public TextNode? locationText;
}

/// <summary>
/// The second stage of a video: one scripted shooting question with three answers marked by risk
/// flames; the answer's swing decides a random score around 13.
/// </summary>
public sealed class VideoShootController : SceneController<VideoShootController>
{
    public const int ScoreCentre = 13;

    public AnimatedView videoShootPrompt = null!;
    public VideoShootUi videoShootUi = new();
    private Story? _story;
    private Video? _video;
    private int _result;
    private bool _answered;

    public int Result => _result;
    public bool IsOpen => videoShootPrompt.IsVisible;

    public void Active(Video video)
    {
        // Stored before Init, because SetQuestion picks the question from its theme, location and
        // action.
        _video = video;
        videoShootUi.combineImage?.Active(video.theme, video.location, video.action);
        if (videoShootUi.locationText != null) videoShootUi.locationText.Text = "拍摄地点：" + StringsController.GetLocationsString(video.location);
        Init();
        OpenVideoShootPrompt();
    }

    public void Init()
    {
        SetQuestion();
        _result = 0;
        _answered = false;
        videoShootUi.pager.GoToPage(0, animate: false);
    }

    public void OpenVideoShootPrompt()
    {
        Screens.Open(videoShootPrompt);
    }

    public void Chagne()
    {
        var pager = videoShootUi.pager;
        // The modulo wraps the last page to the first: with three pages, page 2 goes to (2 + 1) %
        // 3 = 0.
        pager.GoToPage((pager.CurrentPage + 1) % pager.PageCount);
    }

    public void SetQuestion()
    {
        var v = _video!;
        var texts = VideoShootEventTextSystem.GetInstance();
        _story = Runtime.Random.Range(1, 3) switch
        {
            1 => texts.GetVideoCutThemeEventContent(v.theme),
            2 => texts.GetVideoCutActionEventContent(v.theme, v.action),
            _ => texts.GetVideoCutLocationEventContent(v.location),
        };
        SetQuestionUi();
    }

    public void SetQuestionUi()
    {
        var story = _story!;
        videoShootUi.questionContentText.Text = story.ContinueMaximally().Trim();
        var choices = story.CurrentChoices;
        for (int i = 0; i < 3 && i < choices.Count; i++)
        {
            // A choice holds the answer, then '@' and its flame count; a missing or unreadable
            // count becomes 0.
            var parts = choices[i].Text.Split('@');
            videoShootUi.answerContentTexts[i].Text = parts[0];
            SetAnswerFire(i, parts.Length > 1 && int.TryParse(parts[1], out var f) ? f : 0);
        }
    }

    /// <summary>
    /// Clears the answer's flames, then lights the first value red ones and the first 6 - value
    /// blue ones, each capped at five. Value 2 gives two red and four blue; value 0 gives no red
    /// and five blue.
    /// </summary>
    public void SetAnswerFire(int index, int value)
    {
        var ui = videoShootUi;
        var red = index switch { 0 => ui.answer1fireImages, 1 => ui.answer2fireImages, _ => ui.answer3fireImages };
        var blue = index switch { 0 => ui.answer1BluefireImages, 1 => ui.answer2BluefireImages, _ => ui.answer3BluefireImages };
        for (int i = 0; i < 5; i++) { red[i].Active = false; blue[i].Active = false; }
        for (int i = 0; i < value && i < 5; i++) red[i].Active = true;
        for (int i = 0; i < 6 - value && i < 5; i++) blue[i].Active = true;
    }

    /// <summary>The confirm button: takes the answer on the current page.</summary>
    public void Click()
    {
        // Blocks a second tap while the flash plays, which would roll again; Init clears the flag
        // for the next question.
        if (_answered || _story == null) return;
        _answered = true;
        // The page number doubles as the choice index, so pages must keep the script's order. The
        // text that follows must be a bare integer, or int.Parse throws.
        _story.ChooseChoiceIndex(videoShootUi.pager.CurrentPage);
        int a = int.Parse(_story.ContinueMaximally().Trim(), System.Globalization.CultureInfo.InvariantCulture);
        // The answer's number widens the range on both sides: 3 gives the bounds 13 - 6 = 7 and 13
        // + 6 = 19.
        _result = Runtime.Random.Range(ScoreCentre - 2 * a, ScoreCentre + 2 * a);
        var flash = videoShootUi.whiteBg;
        flash.Active = true;
        Runtime.Platform.Audio.PlaySound("Ui", "Star");
        var tweens = Runtime.Tweens;
        tweens.Float(0, 1, 0.15f, x => flash.Alpha = x, flash).OnComplete(() =>
            tweens.Float(1, 0, 0.15f, x => flash.Alpha = x, flash).OnComplete(() =>
            {
                flash.Active = false;
                // The video's total is passed without this result, which EndGame adds later, so
                // the bar climbs from the old total.
                VideoRatingController.GetInstance().ActiveVideoRating(VideoRatingController.Stage.VideoShoot,
                    GetRatingLevel(_result), _video!.videoRatingValue, _result, EndGame, false);
            }));
    }

    /// <summary>
    /// Exactly 0 gives 1, 11 to 20 gives 3, 21 to 30 gives 4 and more gives 5; the rest, negatives
    /// included, gives 2.
    /// </summary>
    public static int GetRatingLevel(int value)
    {
        if (value == 0) return 1;
        if (value > 30) return 5;
        if (value >= 21) return 4;
        if (value >= 11) return 3;
        return 2;
    }

    /// <summary>
    /// Runs once per shoot, as the rating screen clears its close action before invoking it.
    /// </summary>
    public void EndGame()
    {
        var v = _video!;
        v.Step = 2;
        v.isFinishStep2 = true;
        v.videoRatingValue += _result;
        if (v.factors != null) v.factors.shootPoint = _result;
        GameController.GetInstance().ReduceActionPoint(1);
        var computer = ComputerController.GetInstance();
        computer.RefreshVideoSchedule();
        computer.AddDailyMaxStepCount();
        CloseVideoShootPrompt();
    }

    public void CloseVideoShootPrompt()
    {
        Screens.Close(videoShootPrompt);
        ComputerController.GetInstance().SelectPrevVideo();
    }
}
