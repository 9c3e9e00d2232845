using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// Opening and closing a screen over the room in one place: the HUD bars step aside while a
/// full-screen panel covers the room, and the room's entry points stay locked while one that asks
/// for it is open (the computer), so the order of bars, lock and view is the same everywhere.
/// </summary>
public static class Screens
{
    /// <summary>Shows <paramref name="view"/> (at once when <paramref name="instant"/>), hiding the HUD bars and locking the room as asked.</summary>
    public static void Open(AnimatedView view, bool hideBars = true, bool lockInput = false, bool instant = false)
    {
        if (lockInput) ButtonSwitch.OpenButton();
        if (hideBars) UpDownBlockController.GetInstance().HideUpAndDownBlock();
        if (instant) view.ShowInstant();
        else view.Show();
    }

    /// <summary>Hides <paramref name="view"/> (at once when <paramref name="instant"/>), bringing the HUD bars back and releasing the room as asked.</summary>
    public static void Close(AnimatedView view, bool showBars = true, bool unlockInput = false, bool instant = false)
    {
        if (instant) view.HideInstant();
        else view.Hide();
        if (showBars) UpDownBlockController.GetInstance().ShowUpAndDownBlock();
        if (unlockInput) ButtonSwitch.CloseButton();
    }
}
