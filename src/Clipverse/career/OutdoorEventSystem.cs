using System.Globalization;
using Clipverse.Engine;
using Clipverse.Engine.Animation;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Story;

namespace Clipverse;

/// <summary>The question prompt of an outing's story event and its result.</summary>
public sealed class OutdoorEventUi
{
    public Node eventView = null!;
    public Animator animator = null!;
    public Node mask = null!;
    public Node questionPrompt = null!;
    public TextNode questionContentText = null!, yesText = null!, noText = null!, locationTitle = null!;
    public Node resultPrompt = null!;
    public TextNode resultContentText = null!, statusText = null!;
    /// <summary>Colour of the status text when money is won.</summary>
    public Rgba statusColor = Palette.Coral;
    public Rgba nothingColor = Palette.Ink;
}

/// <summary>
/// A yes/no story event at the end of a trip. The answer and a hidden coin pick one of four
/// outcomes; an outcome ends in "@" and its status: 0 nothing, 1 a small sum, 2 a larger sum.
/// The buttons react only after the player had time to read (3.5 s the question, 2 s the result).
/// </summary>
public sealed class OutdoorEventSystem : SceneController<OutdoorEventSystem>
{
    public const float QuestionButtonDelay = 3.5f;
    public const float ResultButtonDelay = 2f;
    public const int RandomEventBase = 200000;
    public const int RandomEventCount = 30;
    public const int LocationEventCount = 2;
    public const string IdleState = "New State";

    /// <summary>The running event: first the branch taken, then the outcome's money.</summary>
    public sealed class OutdoorEventPromptData
    {
        public int value;
        public Story? story;
    }

    private readonly OutdoorEventPromptData _outdoorEventPromptData = new();
    private int _type;
    private bool _isButtonOpen = true;
    private int _status;
    private string _script = "";

    public OutdoorEventUi eventUi = new();

    public bool IsButtonOpen => _isButtonOpen;
    public bool IsOpen => eventUi.eventView.Active;
    public bool IsQuestionShown => IsOpen && eventUi.questionPrompt.Active;
    public bool IsResultShown => IsOpen && eventUi.resultPrompt.Active;
    /// <summary>The branch taken (0..3) until the outcome is read, then the money it pays.</summary>
    public int Value => _outdoorEventPromptData.value;
    public int Status => _status;

    public static int RandomEventId(int k) => RandomEventBase + k;
    public static int LocationEventId(int location, int k) => RandomEventBase + location * 1000 + k;

    public void StartRandomEvent(int type)
    {
        eventUi.locationTitle.Text = StringsController.GetRandomEvent();
        _type = type;
        OpenQuestionPrompt(0, RandomEventId(Runtime.Random.Range(1, RandomEventCount)));
    }

    public void StartLocationEvent(int index, int type)
    {
        eventUi.locationTitle.Text = StringsController.GetLocationsString(index) + StringsController.GetEventTitle();
        _type = type;
        OpenQuestionPrompt(1, LocationEventId(index, Runtime.Random.Range(1, LocationEventCount)));
    }

    /// <param name="type">0 the random-event script, 1 the location-event script.</param>
    public void OpenQuestionPrompt(int type, int id)
    {
        CloseButton();
        var texts = EventTextSystem.GetInstance();
        var story = type == 0 ? texts.GetRamdomOutdoorEventContent(id) : texts.GetOutdoorEventContent(id);
        _script = (type == 0 ? EventTextSystem.RandomOutdoorScript : EventTextSystem.OutdoorLocationScript) + " " + EventTextSystem.Knot(id);
        _outdoorEventPromptData.story = story;
        var ui = eventUi;
        ui.questionContentText.Text = story.ContinueMaximally().Trim();
        var choices = story.CurrentChoices;
        ui.yesText.Text = choices[0].Text;
        ui.noText.Text = choices[1].Text;
        ui.mask.Active = true;
        ui.eventView.Active = true;
        ui.questionPrompt.Active = true;
        ui.resultPrompt.Active = false;
        ui.animator.Enabled = true;
        ui.animator.SetTrigger("EventStart");
        Runtime.Scheduler.Delay(this, QuestionButtonDelay, OpenButton);
    }

    /// <param name="index">0 yes, 1 no.</param>
    public void Choose(int index)
    {
        if (!_isButtonOpen) return;
        CloseButton();
        // variant A or B of the event by a hidden coin, then the answer
        int branch = (Runtime.Random.Value01() < 0.5f ? 2 : 0) + (index == 1 ? 1 : 0);
        _outdoorEventPromptData.value = branch;
        var story = _outdoorEventPromptData.story!;
        story.ChooseChoiceIndex(branch);
        var outcome = story.ContinueMaximally().Trim();
        int at = outcome.IndexOf('@');
        var ui = eventUi;
        ui.resultContentText.Text = at < 0 ? outcome : outcome[..at];
        _status = at < 0 ? -1 : int.TryParse(outcome[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? s : -1;
        if (_status is not (0 or 1 or 2))
            throw new ContentException("content/stories/" + _script, $"the outcome '{outcome}' of branch {branch} does not end in @0, @1 or @2");
        if (_status == 0)
        {
            _outdoorEventPromptData.value = 0;
            ui.statusText.Text = StringsController.GetNothingText();
            ui.statusText.Color = ui.nothingColor;
        }
        else
        {
            float talent = TalentController.GetInstance().GetExtremeHealthKing();
            int money = (int)(talent * DataController.GetInstance().GetOutdoorCash(_type, _status));
            _outdoorEventPromptData.value = money;
            ui.statusText.Text = StringsController.GetAddMoney() + money.ToString(CultureInfo.InvariantCulture);
            ui.statusText.Color = ui.statusColor;
        }
        ui.questionPrompt.Active = false;
        ui.resultPrompt.Active = true;
        ui.animator.SetTrigger("EventEnd");
        Runtime.Scheduler.Delay(this, ResultButtonDelay, OpenButton);
    }

    public void AnswerPromptOk()
    {
        if (!_isButtonOpen) return;
        CloseButton();
        GameController.GetInstance().AddMoney(_outdoorEventPromptData.value);
        var ui = eventUi;
        ui.animator.Enabled = false;
        ui.animator.ResetTrigger("EventStart");
        ui.animator.ResetTrigger("EventEnd");
        ui.animator.Play(IdleState);
        ui.animator.Enabled = false;
        ui.resultPrompt.Active = false;
        ui.eventView.Active = false;
        ui.mask.Active = false;
        _outdoorEventPromptData.story = null;
        var outDoor = OutDoorController.GetInstance();
        outDoor.CloseOutDoorPrompt();
        outDoor.CloseOutdoorEyecatch();
    }

    public void OpenButton() => _isButtonOpen = true;
    public void CloseButton() => _isButtonOpen = false;
}
