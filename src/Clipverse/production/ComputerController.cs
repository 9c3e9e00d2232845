using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>The computer where videos are made; counts the day's computer operations (at most four).</summary>
public sealed class ComputerController : ISceneController
{
    private static ComputerController? _computerControllerInstance;

    public ComputerController() { _computerControllerInstance = this; }

    public static ComputerController GetInstance() =>
        _computerControllerInstance ?? throw new InvalidOperationException("no ComputerController in this scene");

    public void ClearInstance() { if (_computerControllerInstance == this) _computerControllerInstance = null; }

    /// <summary>The computer screen (a full-screen panel), when the scene has one.</summary>
    public AnimatedView? computerPrompt;
    public int dailyMaxStepCount;

    public bool IsOpen => computerPrompt?.IsVisible ?? false;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(ComputerController));
        dailyMaxStepCount = GameSaveController.GetInstance().playerRoundSaveData.dailyMaxStepCount;
    }

    public void OpenComputerPrompt()
    {
        if (computerPrompt == null) { ComingSoon.Show(); return; }
        ButtonSwitch.OpenButton();
        computerPrompt.Show();
    }

    public void CloseComputerPrompt()
    {
        computerPrompt?.Hide();
        ButtonSwitch.CloseButton();
    }

    public void RefreshDailyMaxStepCount() => dailyMaxStepCount = 0;
}
