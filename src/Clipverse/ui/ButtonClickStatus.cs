using System.Collections;
using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Timing;

namespace Clipverse;

/// <summary>
/// Press-and-hold repeat on a button: the action fires at once, then faster and faster while the
/// button is held, and stops by itself after 100 calls.
/// </summary>
public sealed class ButtonClickStatus
{
    public const int MaxInvocations = 100;

    public Action? action;
    private bool _isLongPress;
    private RoutineHandle _routine;

    public ButtonClickStatus(ButtonNode button, Action? action)
    {
        this.action = action;
        button.PointerDown += OnPointerDown;
        button.PointerUp += OnPointerUp;
    }

    /// <summary>Invocations made by the current press.</summary>
    public int Count { get; private set; }
    public bool IsLongPress => _isLongPress;

    public void OnPointerDown()
    {
        if (_isLongPress) return;
        _isLongPress = true;
        Count = 0;
        _routine = Runtime.Scheduler.Start(this, Repeat());
    }

    public void OnPointerUp()
    {
        _routine.Stop();
        _isLongPress = false;
    }

    /// <summary>Pause after c invocations.</summary>
    public static float PauseAfter(int c) => c switch
    {
        <= 3 => 0.25f,
        <= 10 => 0.125f,
        <= 30 => 0.0625f,
        <= 49 => 0.03125f,
        _ => 0f,
    };

    private IEnumerator Repeat()
    {
        while (Count < MaxInvocations)
        {
            Count++;
            action?.Invoke();
            if (Count >= MaxInvocations) break;
            float pause = PauseAfter(Count);
            if (pause > 0) yield return Wait.ForSeconds(pause);
            else yield return null;
        }
    }
}
