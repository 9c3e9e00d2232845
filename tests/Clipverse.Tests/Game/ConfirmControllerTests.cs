/*
 * Checks how the shared confirm dialog queues requests, runs their actions and resets its buttons
 * between showings. Each test passes the start view, asks through ActiveNormal (a notice) or
 * ActiveSelect (a choice), and then taps the buttons as a player would. Time is advanced by hand:
 * about half a second for the dialog to open and 0.6 seconds for it to close, because a waiting
 * request appears only after the closing animation.
 */
namespace Clipverse.Tests.Game;

[Collection("scene")]
public class ConfirmControllerTests
{
    private const string Ok = "Prompts/Confirm/Card/Normal/OkButton";
    private const string Cancel = "Prompts/Confirm/Card/Normal/CancelButton";
    private const string Message = "Prompts/Confirm/Card/Normal/Message";

    [Fact]
    public void Requests_made_while_the_dialog_shows_wait_and_come_in_order()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var c = f.Confirm;
        // Three requests in one go: the first takes the dialog and the other two must wait,
        // whether they are notices or choices.
        c.ActiveNormal(null, "一");
        c.ActiveSelect(null, null, "二");
        c.ActiveNormal(null, "三");
        f.Host.Advance(0.5f);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The text is read before the tap, so each pass records the request being answered;
            // the time advanced at the end of the pass brings up the next.
            seen.Add(f.Host.Text(Message));
            f.Host.Tap(Ok);
            // nothing new shows until the closing animation has finished
            Assert.Equal(seen[^1], f.Host.Text(Message));
            f.Host.Advance(0.6f);
        }
        Assert.Equal(new[] { "一", "二", "三" }, seen);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
    }

    [Fact]
    public void An_ok_action_that_asks_again_waits_for_the_first_dialog_to_close()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var c = f.Confirm;
        // The OK action runs during the tap, while the first dialog is still on screen. Its own
        // request therefore has to queue, which the waiting count of 1 shows.
        c.ActiveNormal(() => c.ActiveNormal(null, "第二个"), "第一个");
        f.Host.TapWhenReady(Ok);
        Assert.Equal("第一个", f.Host.Text(Message));
        Assert.Equal(1, c.WaitingCount);
        f.Host.Advance(0.6f);
        Assert.Equal("第二个", f.Host.Text(Message));
    }

    [Fact]
    public void A_custom_button_text_lasts_one_showing()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var c = f.Confirm;
        c.ActiveSelect(null, null, "买吗?", "买！", "算了");
        f.Host.Advance(0.5f);
        Assert.Equal("买！", f.Host.Text(Ok));
        Assert.Equal("算了", f.Host.Text(Cancel));
        f.Host.Tap(Cancel);
        f.Host.Advance(0.6f);
        // Asks without button texts, so the labels must be the defaults again and not those of the
        // previous question.
        c.ActiveSelect(null, null, "再问一次");
        f.Host.Advance(0.5f);
        Assert.Equal("确认", f.Host.Text(Ok));
        Assert.Equal("取消", f.Host.Text(Cancel));
    }

    [Fact]
    public void A_notice_after_a_choice_hides_cancel_and_runs_only_ok()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        var c = f.Confirm;
        var log = new List<string>();
        // A choice comes first so that its cancel button, its shifted OK and its actions are there
        // to leak into the notice that follows.
        c.ActiveSelect(() => log.Add("ok1"), () => log.Add("cancel1"), "选择");
        f.Host.Advance(0.5f);
        Assert.Equal(ConfirmController.OkChoiceX, c.okButtonTransform.X);
        f.Host.Tap(Ok);
        f.Host.Advance(0.6f);
        c.ActiveNormal(() => log.Add("ok2"), "通知");
        f.Host.Advance(0.5f);
        Assert.False(f.Host.IsVisible(Cancel));
        // With no cancel beside it the OK button moves from OkChoiceX to the centre, X 0.
        Assert.Equal(0, c.okButtonTransform.X);
        Assert.Equal(1, c.Type);
        f.Host.Tap(Ok);
        // a second press during the closing animation does nothing
        c.ClickOk();
        Assert.Equal(new[] { "ok1", "ok2" }, log);
    }

    [Fact]
    public void Cancel_without_an_action_only_closes()
    {
        using var f = new MainSceneFixture();
        f.PastStartView();
        bool ran = false;
        // The null stands for a choice whose cancel has nothing to run; it must close without
        // throwing and without falling back to the OK action.
        f.Confirm.ActiveSelect(() => ran = true, null, "确定?");
        f.Host.TapWhenReady(Cancel);
        f.Host.Advance(0.6f);
        Assert.False(ran);
        Assert.False(f.Host.IsVisible("Prompts/Confirm"));
    }
}
