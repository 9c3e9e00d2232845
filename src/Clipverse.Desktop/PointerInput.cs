using Clipverse.Engine;
using Clipverse.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Clipverse.Desktop;

/// <summary>
/// The mouse as a finger: the left button's press, drag and release become pointer events in
/// design coordinates; the wheel scrolls whatever is under the pointer; typed text (IME text
/// included) goes to the focused field.
/// </summary>
public sealed class PointerInput
{
    private bool _down;
    private Vec2 _last;
    private int _wheel;
    private bool _wheelKnown;
    private char _highSurrogate;

    /// <summary>
    /// Feeds one frame: the button presses and releases SDL reported since the last frame (in
    /// order, so a click shorter than a frame still counts), or, when those are not available,
    /// the polled button state; then the pointer's current position and the wheel.
    /// </summary>
    public void Update(in MouseState mouse, ReadOnlySpan<SdlMouseEvents.ButtonEvent> buttons, bool haveButtonEvents,
        in Letterbox box, float dt, InputRouter router)
    {
        var at = box.ToDesign(mouse.X, mouse.Y);
        bool insideWindow = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < box.Width && mouse.Y < box.Height;
        if (haveButtonEvents)
        {
            foreach (var e in buttons)
            {
                var where = box.ToDesign(e.X, e.Y);
                if (e.Down && !_down) Press(where, router);
                else if (!e.Down && _down) Release(where, dt, router);
            }
        }
        else
        {
            bool pressed = mouse.LeftButton == ButtonState.Pressed;
            if (pressed && !_down && insideWindow) Press(at, router);
            else if (!pressed && _down) Release(at, dt, router);
        }
        if (_down && at != _last)
        {
            router.PointerMove(at, dt);
            _last = at;
        }

        int wheel = mouse.ScrollWheelValue;
        if (_wheelKnown && wheel != _wheel && insideWindow)
            router.Wheel(at, (wheel - _wheel) / 120f);
        _wheel = wheel;
        _wheelKnown = true;
    }

    private void Press(Vec2 at, InputRouter router)
    {
        router.PointerDown(at);
        _down = true;
        _last = at;
    }

    private void Release(Vec2 at, float dt, InputRouter router)
    {
        if (at != _last) router.PointerMove(at, dt);
        router.PointerUp(at);
        _down = false;
        _last = at;
    }

    /// <summary>Ends a press the window lost (focus gone mid-press): released off the screen, so it is no click.</summary>
    public void Cancel(InputRouter router)
    {
        if (!_down) return;
        router.PointerUp(new Vec2(-100000, -100000));
        _down = false;
    }

    /// <summary>One character from the window's text input.</summary>
    public void Character(char c, Keys key, InputRouter router)
    {
        if (key == Keys.Back || c == '\b') { router.Backspace(); return; }
        if (key == Keys.Enter || c is '\r' or '\n') { router.Enter(); return; }
        if (char.IsHighSurrogate(c)) { _highSurrogate = c; return; }
        if (char.IsLowSurrogate(c))
        {
            if (_highSurrogate != 0) router.TextInput(new string([_highSurrogate, c]));
            _highSurrogate = '\0';
            return;
        }
        _highSurrogate = '\0';
        if (char.IsControl(c)) return;
        router.TextInput(c.ToString());
    }
}
