using System.Collections;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The game's one modal dialog: a notice (one button) or a choice (two buttons), shown one at a
/// time — a request made while the dialog is showing or closing waits and is shown after it, in
/// the order requests were made. It also hosts the no-action-points choice layout.
/// </summary>
public sealed class ConfirmController : SceneController<ConfirmController>
{
    public const float OkChoiceX = -200;
    public const float CancelChoiceX = 200;

    private readonly record struct Request(bool IsChoice, Action? OnOk, Action? OnCancel, string Content, string? OkText, string? CancelText, DialogKind? Kind);

    private int _type;
    private Action? _okAction;
    private Action? _cancelAction;
    private readonly Queue<Request> _waiting = new();
    private bool _waiterRunning;

    // Scene parts
    public AnimatedView confirmPrompt = null!;
    public Node normalTypePrompt = null!;
    public Node noneActionPointPrompt = null!;
    public ButtonNode okButton = null!;
    public ButtonNode cancelButton = null!;
    public TextNode okButtonText = null!;
    public TextNode cancelButtonText = null!;
    public Node okButtonTransform = null!;
    public TextNode confirmInformationText = null!;
    public ButtonNode communityButton = null!;
    /// <summary>The card's band, badge and size, dressed for each request's purpose.</summary>
    public DialogCard? dialogCard;

    /// <summary>Whether the scene on screen has a dialog (the splash and the start screen have none).</summary>
    public static bool HasInstance => Instance != null;

    /// <summary>0 = choice layout, 1 = notice layout.</summary>
    public int Type => _type;
    public int WaitingCount => _waiting.Count;

    /// <summary>Writes the default button texts (scene start).</summary>
    public void Init() => RestoreDefaultTexts();

    /// <param name="kind">what the notice is for (its card's colour and badge); by default looked up from the text</param>
    public void ActiveNormal(Action? onOk, string content, string? okButtonText = null, DialogKind? kind = null) =>
        Enqueue(new Request(false, onOk, null, content, okButtonText, null, kind));

    /// <param name="kind">what the question is for (its card's colour and badge); by default looked up from the text</param>
    public void ActiveSelect(Action? onOk, Action? onCancel, string content, string? okButtonText = null, string? cancelButtonText = null,
        DialogKind? kind = null) =>
        Enqueue(new Request(true, onOk, onCancel, content, okButtonText, cancelButtonText, kind));

    private void Enqueue(Request r)
    {
        if (!confirmPrompt.IsVisible && _waiting.Count == 0)
        {
            Show(r);
            return;
        }
        _waiting.Enqueue(r);
        if (!_waiterRunning)
        {
            _waiterRunning = true;
            Runtime.Scheduler.Start(this, ShowWhenClosed());
        }
    }

    // Tested once per frame: when the dialog is no longer visible, the oldest waiting request shows.
    private IEnumerator ShowWhenClosed()
    {
        while (_waiting.Count > 0)
        {
            if (!confirmPrompt.IsVisible) Show(_waiting.Dequeue());
            yield return null;
        }
        _waiterRunning = false;
    }

    private void Show(Request r)
    {
        if (r.IsChoice)
        {
            if (_type != 0)
            {
                _type = 0;
                cancelButton.Active = true;
                okButtonTransform.X = OkChoiceX;
            }
            _okAction = r.OnOk;
            _cancelAction = r.OnCancel;
            if (r.CancelText != null) cancelButtonText.Text = r.CancelText;
        }
        else
        {
            if (_type != 1)
            {
                _type = 1;
                cancelButton.Active = false;
                okButtonTransform.X = 0;
            }
            _okAction = r.OnOk;
        }
        if (r.OkText != null) okButtonText.Text = r.OkText;
        // the back key answers a choice with its cancel and acknowledges a notice
        confirmPrompt.BackButton = r.IsChoice ? cancelButton : okButton;
        confirmInformationText.Text = r.Content;
        dialogCard?.Fit(r.Kind ?? DialogPurpose.Of(r.Content, r.IsChoice), r.Content);
        normalTypePrompt.Active = true;
        noneActionPointPrompt.Active = false;
        confirmPrompt.Show();
        Runtime.Platform.Audio.PlaySound("Ui", "PopUp");
    }

    public void ClickOk()
    {
        if (_okAction != null)
        {
            var a = _okAction;
            a();
            _okAction = null;
        }
        CloseConfirmPrompt();
    }

    public void ClickCancel()
    {
        if (_cancelAction != null)
        {
            var a = _cancelAction;
            a();
            _cancelAction = null;
        }
        CloseConfirmPrompt();
    }

    public void CloseConfirmPrompt()
    {
        normalTypePrompt.Active = false;
        confirmPrompt.Hide();
        RestoreDefaultTexts();
    }

    private void RestoreDefaultTexts()
    {
        okButtonText.Text = StringsController.GetConfirm();
        cancelButtonText.Text = StringsController.GetCancel();
    }

    // The no-action-points layout

    public void ActiveNoneActionPrompt()
    {
        // the four choices are the only ways on: no button here stands for "back"
        confirmPrompt.BackButton = null;
        dialogCard?.FitActionPoints(DialogCard.ActionPointHeight);
        confirmPrompt.Show();
        normalTypePrompt.Active = false;
        noneActionPointPrompt.Active = true;
        communityButton.Interactable = UnlockController.GetInstance().isCommunityUnlock;
    }

    public void CloseNoneActivePrompt()
    {
        confirmPrompt.Hide();
        noneActionPointPrompt.Active = false;
    }

    public void ChooseSleep()
    {
        CloseNoneActivePrompt();
        GameController.GetInstance().Sleep();
    }

    public void ChooseComputer()
    {
        CloseNoneActivePrompt();
        var computer = ComputerController.GetInstance();
        if (computer.IsOpen) return;
        CloseCommunityIfOpen();
        CloseOutDoorIfOpen();
        computer.OpenComputerPrompt();
    }

    public void ChooseCommunity()
    {
        CloseNoneActivePrompt();
        var community = CommunityController.GetInstance();
        if (community.IsOpen) return;
        CloseComputerIfOpen();
        CloseOutDoorIfOpen();
        community.OpenCommunity();
    }

    public void ChooseOutDoor()
    {
        CloseNoneActivePrompt();
        var outDoor = OutDoorController.GetInstance();
        if (outDoor.IsOpen) return;
        CloseComputerIfOpen();
        CloseCommunityIfOpen();
        outDoor.OpenOutDoorPrompt();
    }

    private static void CloseComputerIfOpen() { var c = ComputerController.GetInstance(); if (c.IsOpen) c.CloseComputerPrompt(); }
    private static void CloseCommunityIfOpen() { var c = CommunityController.GetInstance(); if (c.IsOpen) c.CloseCommunity(); }
    private static void CloseOutDoorIfOpen() { var c = OutDoorController.GetInstance(); if (c.IsOpen) c.CloseOutDoorPrompt(); }
}
