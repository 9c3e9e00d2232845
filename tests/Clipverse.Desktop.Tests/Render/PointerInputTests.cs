/*
 * Feeds PointerInput with made-up mouse states, button events and characters, and checks what
 * reaches the nodes of an AlignmentScene. The constructor loads the scene and counts clicks on its
 * Corner button; xUnit builds a new instance for each test, so the count starts at zero. Positions
 * go through the same kind of Letterbox a 700x1000 window would have, so each press has to be
 * mapped back to the design space to hit.
 */
using Clipverse.Desktop.Tests.Audio;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Testing;
using Microsoft.Xna.Framework.Input;
using ButtonEvent = Clipverse.Desktop.SdlMouseEvents.ButtonEvent;

namespace Clipverse.Desktop.Tests.Render;

/// <summary>
/// The mouse as a finger, fed by hand: window pixels in, taps on the scene's buttons out. The
/// scene host is process-wide, so this runs beside the in-process window test, never alongside.
/// </summary>
[Collection(SoundDeviceCollection.Name)]
public sealed class PointerInputTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Letterbox _box = new(700, 1000);
    private readonly PointerInput _pointer = new();
    private readonly ButtonNode _corner;
    private int _clicks;

    public PointerInputTests()
    {
        _host.Load(new AlignmentScene());
        _corner = _host.Node<ButtonNode>("Corner");
        _corner.Clicked += () => _clicks++;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Mouse positions are whole pixels. Starting from the button's centre, the cut-off fraction
    /// cannot push the point outside it.
    /// </summary>
    private (int X, int Y) CornerOnScreen()
    {
        var p = _box.ToScreen(_corner.WorldCenter);
        return ((int)p.X, (int)p.Y);
    }

    private static MouseState Mouse(int x, int y, bool down = false) =>
        new(x, y, 0, down ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released, ButtonState.Released);

    [Fact]
    public void AClickShorterThanAFrameStillTaps()
    {
        // The polled state says released throughout, so the tap can only come from the two events,
        // handled in order within one update.
        var (x, y) = CornerOnScreen();
        // between two frames SDL saw the press and the release; the polled button is already up
        _pointer.Update(Mouse(x, y), [new ButtonEvent(true, x, y), new ButtonEvent(false, x, y)], true, _box, 1 / 60f, _host.Host.Input);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void WithoutEventsThePolledButtonTapsOnRelease()
    {
        var (x, y) = CornerOnScreen();
        // With an empty list and false, the polled state alone decides: the first update presses
        // and the second, seeing the button up, clicks.
        _pointer.Update(Mouse(x, y, down: true), [], false, _box, 1 / 60f, _host.Host.Input);
        Assert.True(_corner.IsPressed);
        Assert.Equal(0, _clicks);
        _pointer.Update(Mouse(x, y), [], false, _box, 1 / 60f, _host.Host.Input);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void APressTheWindowLosesIsNoTap()
    {
        var (x, y) = CornerOnScreen();
        _pointer.Update(Mouse(x, y, down: true), [new ButtonEvent(true, x, y)], true, _box, 1 / 60f, _host.Host.Input);
        // Cancel comes between press and release, so the release that arrives later has no press
        // to complete.
        _pointer.Cancel(_host.Host.Input);
        _pointer.Update(Mouse(x, y), [new ButtonEvent(false, x, y)], true, _box, 1 / 60f, _host.Host.Input);
        Assert.False(_corner.IsPressed);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void TypedTextReachesTheFocusedFieldAndBackspaceTakesAWholeCharacter()
    {
        var field = _host.Scene.Root.Add(new InputFieldNode("Name", "white", 400, 100, 40) { Position = new(0, -200) });
        // The tap gives the field the focus; characters go to whichever field has it.
        _host.Tap("Name");
        var router = _host.Host.Input;
        // The emoji is two UTF-16 units and so arrives in two calls, which must end up joined in
        // the text.
        foreach (char c in "频道\uD83D\uDE00") _pointer.Character(c, Keys.None, router);
        _pointer.Character('\u0001', Keys.None, router); // control characters are not text
        Assert.Equal("频道\uD83D\uDE00", field.Text);
        // One backspace takes both halves of the pair, from four units down to two; removing one
        // would leave a broken character.
        _pointer.Character('\b', Keys.Back, router);
        Assert.Equal("频道", field.Text);
        _pointer.Character('\r', Keys.Enter, router);
        Assert.False(field.Focused);
    }
}
