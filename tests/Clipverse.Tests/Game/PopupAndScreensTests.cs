/*
 * Checks how popups are assembled and how screens open and close, by building them in a running
 * main scene and reading the nodes back by path. Each test makes its own MainSceneFixture, drives
 * it with taps and advanced time, and disposes it at the end. The shared "scene" collection stops
 * xUnit running these classes in parallel, which matters because state such as ButtonSwitch is
 * static.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class PopupAndScreensTests
{
    [Fact]
    public void A_popup_is_built_under_the_names_the_paths_use_and_opens_hidden()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        bool closed = false;
        var popup = Ui.Popup(f.Host.Scene.Root, "Sample", "样品卡片", Palette.Sky, new Vec2(800, 1000),
            new Popup.Rays(250, 1100, Palette.Gold));
        popup.CloseButton(350, 450, () => closed = true);
        var view = popup.ViewWith(0.25f, back: null);

        Assert.Same(popup.Root, f.Host.Node("Sample"));
        Assert.Same(popup.Mask, f.Host.Node("Sample/Mask"));
        Assert.Same(popup.RaysImage, f.Host.Node("Sample/Rays"));
        Assert.Same(popup.Card, f.Host.Node("Sample/Card"));
        Assert.Equal("样品卡片", f.Host.Text("Sample/Card/Ribbon/Title"));
        // the ribbon sits 40 below the card's top edge unless told otherwise
        Assert.Equal(1000 / 2 - 40, f.Host.Node("Sample/Card/Ribbon").Y);
        Assert.True(popup.Card.BlocksInput);
        Assert.False(f.Host.IsVisible("Sample"));

        // The popup starts hidden, so the view must be shown before its close button can be
        // tapped.
        view.Show();
        f.Host.TapWhenReady("Sample/Card/CloseButton");
        Assert.True(closed);
    }

    [Fact]
    public void A_plain_popup_has_no_ribbon_and_a_card_where_asked()
    {
        using var f = new MainSceneFixture();
        var popup = Ui.Popup(f.Host.Scene.Root, "Plain", new Vec2(900, 700), cardY: -30);
        Assert.Null(popup.RibbonImage);
        Assert.Null(popup.Title);
        Assert.Null(popup.RaysImage);
        Assert.False(f.Host.Exists("Plain/Card/Ribbon"));
        Assert.Equal(-30, f.Host.Node("Plain/Card").Y);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Screens_move_the_bars_and_the_room_lock_only_as_asked(bool bars, bool lockRoom)
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var view = Ui.Popup(f.Host.Scene.Root, "Sample", new Vec2(800, 800)).View;

        Screens.Open(view, hideBars: bars, lockInput: lockRoom);
        f.Host.Until(() => f.Host.IsVisible("Sample"), 2, "the screen opens");
        f.Host.Advance(0.5f);
        Assert.Equal(!bars, f.Host.IsVisible("UnderUI"));
        // CheckIsButtonOpen reads true while the room is locked, so it is compared with lockRoom
        // directly. The row (true, false) expects hidden bars and no lock.
        Assert.Equal(lockRoom, ButtonSwitch.CheckIsButtonOpen());

        // An instant close must hide the view before any time passes; the bars get another half
        // second.
        Screens.Close(view, showBars: bars, unlockInput: lockRoom, instant: true);
        Assert.False(f.Host.IsVisible("Sample"));
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("UnderUI"));
        Assert.False(ButtonSwitch.CheckIsButtonOpen());
    }
}
