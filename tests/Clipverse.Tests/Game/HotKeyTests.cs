using Clipverse.Engine.Input;
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

/// <summary>
/// The desktop's keys (Enter/Space, 1–6, S/B, the arrows) press buttons through the same hit-test
/// as a finger: a button that is covered, inactive, slid away or locked is never pressed.
/// </summary>
[Collection("scene")]
public class HotKeyTests
{
    private const string Dialog = "Prompts/Confirm/Card/Normal/";

    private static MainSceneFixture InTheRoom() => new MainSceneFixture().PastStartView();

    [Theory]
    [InlineData(HotKey.Bar1, "VideoLibrary")]
    [InlineData(HotKey.Bar6, "Prompts/Confirm")]
    [InlineData(HotKey.Bed, "Prompts/Confirm")]
    public void A_key_in_the_room_opens_what_its_button_opens(HotKey key, string opened)
    {
        using var f = InTheRoom();
        Assert.False(f.Host.IsVisible(opened));
        Assert.True(f.Host.Key(key));
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible(opened));
        if (opened == "Prompts/Confirm") Assert.Equal(StringsController.GetSleepText(), f.Host.Text(Dialog + "Message"));
    }

    [Fact]
    public void A_key_does_what_a_tap_would_with_a_panel_open()
    {
        using var f = InTheRoom();
        f.Host.Tap("Room/Computer");
        f.Host.Advance(0.5f);
        Assert.True(ComputerController.GetInstance().IsOpen);
        // the bed lies under the computer screen: its key presses nothing
        Assert.False(f.Host.Key(HotKey.Bed));
        // the bottom bar stays in reach, and like a tap its buttons wait for the computer to close
        foreach (var key in new[] { HotKey.Bar1, HotKey.Bar6 })
        {
            Assert.True(f.Host.Key(key));
            f.Host.Advance(0.5f);
        }
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        Assert.False(f.Host.IsVisible("VideoLibrary"));

        // the library slides the bottom bar away: the keys of its buttons find nothing to press
        f.Host.Back();
        f.Host.Advance(0.5f);
        Assert.True(f.Host.Key(HotKey.Bar1));
        f.Host.Advance(0.5f);
        Assert.True(f.Host.IsVisible("VideoLibrary"));
        Assert.False(f.Host.Key(HotKey.Bar6));
        Assert.False(f.Host.Key(HotKey.Bed));
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
    }

    [Fact]
    public void Enter_answers_the_top_dialog_with_its_ok_and_nothing_below_it()
    {
        using var f = InTheRoom();
        bool acknowledged = false;
        f.Confirm.ActiveNormal(() => acknowledged = true, ComputerController.DailyLimitText);
        f.Host.Until(() => f.Host.CanTap(Dialog + "OkButton"), 2, "the notice");
        // the room's keys stay covered by the notice
        Assert.False(f.Host.Key(HotKey.Bar1));
        Assert.True(f.Host.Key(HotKey.Confirm));
        Assert.True(acknowledged);
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
        // with no dialog open, Enter has nothing to press
        Assert.False(f.Host.Key(HotKey.Confirm));
    }

    public enum Lock { Blocked, NotInteractable, NoPrimary }

    [Theory]
    [InlineData(Lock.Blocked)]
    [InlineData(Lock.NotInteractable)]
    [InlineData(Lock.NoPrimary)]
    public void A_locked_dialog_keeps_its_buttons(Lock kind)
    {
        using var f = InTheRoom();
        bool slept = false;
        switch (kind)
        {
            case Lock.NoPrimary:
                // out of points: four ways on and none of them is the dialog's own
                f.Confirm.ActiveNoneActionPrompt();
                f.Host.Advance(0.5f);
                break;
            default:
                f.Confirm.ActiveSelect(() => slept = true, null, StringsController.GetSleepText());
                f.Host.Until(() => f.Host.CanTap(Dialog + "OkButton"), 2, "the question");
                if (kind == Lock.Blocked) f.Host.Host.Input.Blocked = true;
                else f.Confirm.okButton.Interactable = false;
                break;
        }
        Assert.False(f.Host.Key(HotKey.Confirm));
        Assert.False(f.Host.Key(HotKey.Bed));
        Assert.False(slept);
        Assert.True(f.Host.IsVisible("Prompts/Confirm"));
        f.Host.Host.Input.Blocked = false;
    }

    [Fact]
    public void The_arrows_move_between_the_lobby_pages_and_stop_at_either_end()
    {
        using var f = new LobbySceneFixture();
        var switcher = LobbySwitchController.GetInstance();
        Assert.Equal(LobbySwitchController.HomePage, switcher.selectedIndex);
        Assert.True(f.Host.Key(HotKey.NextPage));
        Assert.True(f.Host.Key(HotKey.NextPage));
        Assert.Equal(4, switcher.selectedIndex);
        Assert.False(f.Host.Key(HotKey.NextPage));
        Assert.Equal(4, switcher.selectedIndex);
        for (int i = 0; i < 4; i++) Assert.True(f.Host.Key(HotKey.PreviousPage));
        Assert.Equal(0, switcher.selectedIndex);
        Assert.False(f.Host.Key(HotKey.PreviousPage));
        f.Host.Advance(1);
        Assert.Equal(0, switcher.horizontalScrollSnap.CurrentPage);
    }

    [Fact]
    public void In_the_lobby_an_open_panel_covers_the_tabs_and_a_text_box_keeps_its_keys()
    {
        using var f = new LobbySceneFixture();
        var switcher = LobbySwitchController.GetInstance();
        f.PressStart();
        f.Host.Until(() => f.Host.CanTap("Lobby/ChooseCharacter/Card/CloseButton"), 2, "the character choice");
        Assert.False(f.Host.Key(HotKey.NextPage));
        Assert.Equal(LobbySwitchController.HomePage, switcher.selectedIndex);

        f.Host.Back();
        f.Host.Advance(0.5f);

        // a focused text box: Enter and Space are typing, not pressing
        bool acknowledged = false;
        ConfirmController.GetInstance().ActiveNormal(() => acknowledged = true, ComputerController.DailyLimitText);
        f.Host.Until(() => f.Host.CanTap(Dialog + "OkButton"), 2, "the notice");
        var field = f.Host.Scene.Root.Add(new InputFieldNode("Field", Sprites.PanelFlat, 400, 100, 40));
        field.Focus();
        Assert.False(f.Host.Key(HotKey.Confirm));
        Assert.False(acknowledged);
        field.Blur();
        Assert.True(f.Host.Key(HotKey.Confirm));
        Assert.True(acknowledged);
    }
}
