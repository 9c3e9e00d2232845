/*
 * Builds the outdoor story event as two cards in one hidden view, with an animator that plays
 * their entrances. Card makes the common frame, and BuildEvent adds titles, buttons and clips.
 * Clicks go to the OutdoorEventSystem, through Choose for the answer and AnswerPromptOk for the
 * outcome. The EventStart and EventEnd triggers select the clips, which set scale, visible text
 * and button brightness from the elapsed time.
 */
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;

namespace Clipverse;

// The story event: the question with its yes and no, then the outcome and what it paid.
internal static partial class OutDoorLayout
{
    /// <summary>
    /// The clip lengths are taken from the event system's button delays, so a button reaches full
    /// brightness exactly when its delay ends. Changing a delay there moves the animation with it.
    /// </summary>
    public const float QuestionSeconds = OutdoorEventSystem.QuestionButtonDelay;
    public const float AnswerSeconds = OutdoorEventSystem.ResultButtonDelay;
    private const float ButtonsDim = 0.4f;

    /// <summary>A prompt card: the ribbon title, the place, the creator and a speech bubble.</summary>
    private static ImageNode Card(Node view, string name, out ImageNode place, out ImageNode portrait, out TextNode bubbleText)
    {
        var card = Ui.Image(view, name, Sprites.Panel, 0, 20, 940, 1300);
        card.BlocksInput = true;
        var frame = Ui.Image(card, "Frame", Sprites.PanelFlat, 0, 320, 840, 460, Palette.Ink.WithAlpha(0.9f));
        // The place and portrait start with stock pictures and are passed out, so the question and
        // the result each keep their own nodes to update.
        place = Ui.Image(frame, "Place", Sprites.Locations[1], 0, 0, 816, 436);
        place.PreserveAspect = true;
        portrait = Ui.Image(card, "Creator", Sprites.Character(1, 1), -300, -200, 300, 420);
        portrait.PreserveAspect = true;
        var bubble = Ui.Image(card, "Bubble", Sprites.SpeechBubble, 140, -150, 580, 400, Palette.Cream);
        bubbleText = Wrapped(Ui.Label(bubble, "Text", "", 10, 12, 520, 330, 38, Palette.Ink), 1.35f);
        return card;
    }

    private static void BuildEvent(Node root, OutDoorController outDoor, OutdoorEventSystem events)
    {
        var ui = events.eventUi;
        var view = Ui.Group(root, "OutdoorEvent", 0, 0, 1080, 1920);
        ui.eventView = view;
        ui.mask = Ui.Mask(view);

        // Ownership is split: the place and creator pictures go to outDoor, while the texts and
        // cards go to events.eventUi. The out arguments write straight into those fields, so both
        // objects must exist by now.
        var question = Card(view, "Question", out outDoor.questionLocation, out outDoor.questionCharacter, out ui.questionContentText);
        ui.questionPrompt = question;
        var ribbon = Ui.Image(question, "Ribbon", Sprites.Ribbon, 0, 610, 780, 150, Palette.Sky);
        ui.locationTitle = Ui.Title(ribbon, "Title", "", 0, 10, 700, 110, 58);
        ui.locationTitle.ShrinkToFit = true;
        outDoor.questionIcon = Ui.Image(question, "Icon", Sprites.LocationIcons[1], 360, 480, 130, 130);
        var yes = Ui.Button(question, "YesButton", "", -215, -520, 400, 130, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 44);
        var no = Ui.Button(question, "NoButton", "", 215, -520, 400, 130, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 44);
        ui.yesText = (TextNode)yes.Find("Text")!;
        ui.noText = (TextNode)no.Find("Text")!;
        yes.SetOnClick(() => events.Choose(0));
        no.SetOnClick(() => events.Choose(1));

        var result = Card(view, "Result", out outDoor.answerLocation, out outDoor.answerCharacter, out ui.resultContentText);
        ui.resultPrompt = result;
        var resultRibbon = Ui.Image(result, "Ribbon", Sprites.Ribbon, 0, 610, 780, 150, Palette.Gold);
        Ui.Title(resultRibbon, "Title", "结果揭晓", 0, 10, 700, 110, 58);
        var status = Ui.Image(result, "Status", Sprites.Pill, 0, -420, 760, 100, new Rgba(1, 1, 1, 0.9f));
        ui.statusText = Ui.Label(status, "Text", "", 0, 0, 720, 90, 50, Palette.Ink, bold: true);
        var ok = Ui.Button(result, "OkButton", "知道了", 0, -555, 420, 120, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 48);
        ok.SetOnClick(events.AnswerPromptOk);

        // the card pops in and the question types itself out; the buttons light up once they react
        var animator = new Animator("OutdoorEvent");
        // Idle has no pose callback, so it leaves the cards as they are.
        animator.AddState(new AnimationClip(OutdoorEventSystem.IdleState, 1) { Loop = true });
        var questionText = ui.questionContentText;
        animator.AddState(new AnimationClip("Question", QuestionSeconds, t =>
        {
            // The card grows from 0.7 to full size in 0.35 seconds; OutBack overshoots a little
            // before settling. The clamp holds the final size for the rest of the clip.
            question.UniformScale = 0.7f + 0.3f * Easing.Evaluate(Ease.OutBack, Math.Clamp(t / 0.35f, 0, 1));
            // Typing waits for the pop to end and then takes two seconds, from 0.35 to 2.35, so
            // QuestionSeconds must be at least 2.35 for the text to finish.
            float typed = Math.Clamp((t - 0.35f) / 2f, 0, 1);
            // The cast rounds down, so 40 characters show 20 at 1.35 seconds. At the end -1 lifts
            // the limit in place of a count. The length is read on each sample, so a question
            // assigned after building is typed in full.
            questionText.VisibleCharacters = typed >= 1 ? -1 : (int)(typed * questionText.PlainLength);
            // Brightness stays at 0.4 until the last 0.2 seconds, then climbs evenly to 1, passing
            // 0.7 halfway.
            float lit = ButtonsDim + (1 - ButtonsDim) * Math.Clamp((t - (QuestionSeconds - 0.2f)) / 0.2f, 0, 1);
            yes.Alpha = lit;
            no.Alpha = lit;
        }));
        var statusBox = status;
        animator.AddState(new AnimationClip("Answer", AnswerSeconds, t =>
        {
            result.UniformScale = 0.7f + 0.3f * Easing.Evaluate(Ease.OutBack, Math.Clamp(t / 0.35f, 0, 1));
            // The status pill has zero size for the first half second and is full size at 0.9, so
            // the payout appears after the card has settled.
            statusBox.UniformScale = Easing.Evaluate(Ease.OutBack, Math.Clamp((t - 0.5f) / 0.4f, 0, 1));
            ok.Alpha = ButtonsDim + (1 - ButtonsDim) * Math.Clamp((t - (AnswerSeconds - 0.2f)) / 0.2f, 0, 1);
        }));
        // The source state is null, so neither transition names a state it must start from. The
        // trigger names have to match the strings the event system fires.
        animator.AddTransition(null, a => a.TakeTrigger("EventStart"), "Question");
        animator.AddTransition(null, a => a.TakeTrigger("EventEnd"), "Answer");
        ui.animator = animator;
        // The view and both cards are switched off separately, so showing a card takes two steps:
        // activating the view and activating that card.
        view.Active = false;
        question.Active = false;
        result.Active = false;
    }
}
