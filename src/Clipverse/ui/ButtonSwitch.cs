namespace Clipverse;

/// <summary>
/// The game's global input lock: set while the computer, the sleep prompt, the office, the office-style chooser
/// or the night transition is open; the room's entry points ignore taps while it is set. A plain
/// flag, not a counter — the first release clears it.
/// </summary>
public static class ButtonSwitch
{
    private static bool _isButtonOpen;

    public static void OpenButton() => _isButtonOpen = true;
    public static void CloseButton() => _isButtonOpen = false;
    public static bool CheckIsButtonOpen() => _isButtonOpen;
}
