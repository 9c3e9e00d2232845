/*
 * Plays one story event on screen, from the opening burst through the question and its answer to
 * the result and the reward. OpenStoryPrompt reads the question from _story, which must be set
 * beforehand, and Choose continues that same story to an outcome. AnswerPromptOk then closes the
 * cards, drops the story and offers the reward. The flag _isQuestionOpen and the running _reveal
 * tween decide which taps count at each stage.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

public sealed partial class MainStoryController
{
    public const float EyecatchSeconds = 1f;
    public const float EyecatchScale = 10f;
    /// <summary>
    /// Time for the whole text whatever its length, so a longer result unrolls faster.
    /// </summary>
    public const float RevealSeconds = 1f;
    public const float MaskDelay = 0.5f;

    // Scene parts of the story prompt
    public Node storyPrompt = null!;
    public Node mask = null!;
    public Node eyecatch = null!;
    public Node questionPrompt = null!;
    public TextNode questionContentText = null!;
    public TextNode yesText = null!;
    public TextNode noText = null!;
    public Node resultPrompt = null!;
    public TextNode resultContentText = null!;
    /// <summary>"我的故事 3/10" on both cards.</summary>
    public TextNode[] chapterTexts = Array.Empty<TextNode>();
    public ImageNode[] portraits = Array.Empty<ImageNode>();

    /// <summary>
    /// Set only when the burst has finished and cleared by the first answer, so early and repeated
    /// taps do nothing.
    /// </summary>
    private bool _isQuestionOpen;
    private Tween? _reveal;

    public bool IsOpen => storyPrompt.Active;
    public bool IsQuestionOpen => _isQuestionOpen && questionPrompt.Active;
    public bool IsRevealing => _reveal is { IsActive: true };

    private void HideAll()
    {
        // The scene parts are null until assigned; this one check stands for them all.
        if (storyPrompt == null) return;
        storyPrompt.Active = false;
        eyecatch.Active = false;
        questionPrompt.Active = false;
        resultPrompt.Active = false;
        mask.Active = false;
    }

    /// <summary>The question: a burst grows over the screen, then the question card comes up.</summary>
    public void OpenStoryPrompt()
    {
        if (_story == null) return;
        // The story must run up to its choices before CurrentChoices can be read.
        var question = _story.ContinueMaximally().TrimEnd('\n');
        var choices = _story.CurrentChoices;
        questionContentText.Text = question;
        yesText.Text = choices.Count > 0 ? choices[0].Text : "";
        noText.Text = choices.Count > 1 ? choices[1].Text : "";
        // Counts the entries gone from eventIndexs: with an EventCount of 10 and 7 left, it reads
        // 3/10.
        string chapter = "我的故事 " + (EventCount - eventIndexs.Count) + "/" + EventCount;
        var p = GameController.GetInstance().playerData;
        var picture = CharacterImageFactory.GetInstance().GetCharacterInformationImage(p.sex, p.characterId);
        foreach (var t in chapterTexts) t.Text = chapter;
        foreach (var image in portraits) image.Sprite = picture;

        mask.Active = false;
        questionPrompt.Active = false;
        resultPrompt.Active = false;
        eyecatch.Active = true;
        storyPrompt.Active = true;
        eyecatch.UniformScale = 0;
        eyecatch.ScaleTo(EyecatchScale, EyecatchSeconds, Ease.InCubic).Then(() =>
        {
            // The mask goes up in the same step that removes the burst, so the room stays covered
            // behind the card.
            mask.Active = true;
            eyecatch.Active = false;
            questionPrompt.Active = true;
            questionPrompt.PopIn(0.3f, 0.6f);
            _isQuestionOpen = true;
        });
    }

    /// <summary>An answer (0 yes, 1 no); a hidden coin picks which of its two outcomes follows.</summary>
    public void Choose(int index)
    {
        if (!IsQuestionOpen || _story == null) return;
        _isQuestionOpen = false;
        bool first = Runtime.Random.Value01() >= 0.5f;
        // Choices 0 and 1 are yes and no for the first outcome, 2 and 3 for the second. Answering
        // no (1) with a draw of 0.3 gives 1 + 2 = 3, so the event needs four choices although only
        // two are labelled.
        int choice = (index == 0 ? 0 : 1) + (first ? 0 : 2);
        _story.ChooseChoiceIndex(choice);
        var outcome = _story.ContinueMaximally();
        // Only the part before the first '@' is shown; without one, the whole outcome is.
        int at = outcome.IndexOf('@');
        var text = (at >= 0 ? outcome[..at] : outcome).Trim();
        resultContentText.Text = "";
        resultContentText.Text = text;
        resultContentText.VisibleCharacters = 0;
        int length = resultContentText.PlainLength;
        // The length is taken after the text is set; completing early also runs OnComplete, which
        // lifts the character limit.
        _reveal = Runtime.Tweens.Int(0, length, RevealSeconds, n => resultContentText.VisibleCharacters = n, resultContentText)
            .OnComplete(() => resultContentText.VisibleCharacters = -1);
        questionPrompt.Active = false;
        resultPrompt.Active = true;
    }

    /// <summary>The result's OK: a tap while the text still unrolls shows all of it first.</summary>
    public void AnswerPromptOk()
    {
        if (!resultPrompt.Active) return;
        if (IsRevealing) { _reveal!.Complete(); return; }
        resultPrompt.Active = false;
        storyPrompt.Active = false;
        // Without a story, OpenStoryPrompt and Choose return at once until another is set.
        _story = null;
        // the mask lingers a moment so the room does not flash up under the closing card
        mask.Active = true;
        Runtime.Scheduler.Delay(this, MaskDelay, CloseMask);
        // The money is added by the notice's callback, not when the card closes.
        ConfirmController.GetInstance().ActiveNormal(() => GameController.GetInstance().AddMoney(Reward), RewardText);
    }

    public void CloseMask() => mask.Active = false;
}
