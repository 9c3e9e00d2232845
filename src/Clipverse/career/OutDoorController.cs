using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>Outings through the door; the outing screen arrives with the world features.</summary>
public sealed class OutDoorController : ISceneController
{
    private static OutDoorController? _outDoorControllerInstance;

    public OutDoorController() { _outDoorControllerInstance = this; }

    public static OutDoorController GetInstance() =>
        _outDoorControllerInstance ?? throw new InvalidOperationException("no OutDoorController in this scene");

    public void ClearInstance() { if (_outDoorControllerInstance == this) _outDoorControllerInstance = null; }

    public AnimatedView? outDoorPrompt;

    public bool IsOpen => outDoorPrompt?.IsVisible ?? false;

    public void Init() => GameController.GetInstance().LogInit(nameof(OutDoorController));

    public void OpenOutDoorPrompt()
    {
        if (outDoorPrompt == null) { ComingSoon.Show(); return; }
        outDoorPrompt.Show();
    }

    public void CloseOutDoorPrompt() => outDoorPrompt?.Hide();
}
