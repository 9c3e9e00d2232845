using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>
/// The round clock: 25 rounds (days) per run. The night transition with its overlay and the
/// nightly accrual arrive with the economy; for now a night refills the action points and moves
/// the day on.
/// </summary>
public sealed class TimeController : ISceneController
{
    private static TimeController? _timeControllerInstance;

    public const int RoundsPerRun = 25;

    public TimeController() { _timeControllerInstance = this; }

    public static TimeController GetInstance() =>
        _timeControllerInstance ?? throw new InvalidOperationException("no TimeController in this scene");

    public void ClearInstance() { if (_timeControllerInstance == this) _timeControllerInstance = null; }

    /// <summary>Rounds already finished.</summary>
    public int totalDay;
    public TextNode? roundsLeftText;
    private string _roundsText = "";
    private int _roundsShown = -1;

    public void Init()
    {
        GameController.GetInstance().LogInit(nameof(TimeController));
        totalDay = GameSaveController.GetInstance().playerRoundSaveData.totalDay;
        RefreshRoundsLeft();
    }

    public int RoundsLeft => Math.Max(0, RoundsPerRun - totalDay);

    public void RefreshRoundsLeft()
    {
        if (roundsLeftText == null) return;
        if (_roundsShown != RoundsLeft)
        {
            _roundsShown = RoundsLeft;
            _roundsText = $"剩余 {RoundsLeft} 天";
        }
        roundsLeftText.Text = _roundsText;
    }

    /// <summary>Ends the round and runs the completion once the night is over.</summary>
    public void NextTime(Action? onDone)
    {
        totalDay++;
        GameController.GetInstance().RefreshActionPoint();
        RefreshRoundsLeft();
        ButtonSwitch.CloseButton();
        onDone?.Invoke();
    }
}
