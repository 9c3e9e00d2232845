/*
 * Checks the look of the confirm dialog: the kind chosen from its text, the estimated line count
 * and the resulting layout. The first two tests call DialogPurpose and DialogCard directly and
 * need no scene. The other two open dialogs in the main scene and compare world rectangles, so
 * that text, buttons and title band stay clear of each other.
 */
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

[Collection("scene")]
public class DialogLookTests
{
    private const string Card = "Prompts/Confirm/Card";

    /// <summary>
    /// The wording decides and not just the choice flag: both sleep questions are choices, but the
    /// one that mentions missing stamina is a Warning and the plain one a Question.
    /// </summary>
    [Theory]
    [InlineData(ComputerController.DailyLimitText, false, DialogKind.Warning)]
    [InlineData(ComputerController.DeleteText, true, DialogKind.Warning)]
    [InlineData("体力不足，是否要睡觉补体力?", true, DialogKind.Warning)]
    [InlineData("钱包里的金币不足", false, DialogKind.Warning)]          // any cost that cannot be paid
    [InlineData("是否要观看广告获得钻石 x2?", true, DialogKind.Reward)]   // an advert offers something
    [InlineData("恭喜您获得钻石x100!", false, DialogKind.Reward)]
    [InlineData("领取成功", false, DialogKind.Reward)]
    [InlineData("确定要睡觉?", true, DialogKind.Question)]
    [InlineData("本月新闻快报!", false, DialogKind.Notice)]
    public void Each_dialog_wears_the_purpose_of_its_text(string text, bool isChoice, DialogKind kind) =>
        Assert.Equal(kind, DialogPurpose.Of(text, isChoice));

    /// <summary>
    /// 740 / 44 is about 16.8, so sixteen full-width characters fit on a line and the seventeenth
    /// starts a second. Explicit line breaks count as well, while markup tags add nothing.
    /// </summary>
    [Theory]
    [InlineData("确定要睡觉?", 1)]
    [InlineData("一二三四五六七八九十一二三四五六七", 2)]       // 17 hanzi at 44 over 740 units
    [InlineData("第一行\n第二行\n第三行", 3)]
    [InlineData("<size=45>三连(去评分)</size>", 1)]             // tags take no room
    public void A_message_is_measured_in_lines_before_it_is_shown(string text, int lines) =>
        Assert.Equal(lines, DialogCard.EstimateLines(text, DialogCard.MessageWidth, DialogCard.MessageSize));

    [Fact]
    public void The_card_takes_its_purpose_and_grows_with_its_message_keeping_the_buttons_below_it()
    {
        // PastStartView returns the fixture itself, so the using still disposes it.
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        f.Confirm.ActiveNormal(null, ComputerController.DailyLimitText);
        host.Advance(0.5f);
        Assert.Equal(DialogCard.KindColours[(int)DialogKind.Warning], host.Node<ImageNode>(Card + "/Band").Color);
        Assert.Equal(Sprites.DialogIcons[(int)DialogKind.Warning], host.Node<ImageNode>(Card + "/Badge").Sprite);
        Assert.Equal("请注意", host.Text(Card + "/Band/Title"));
        // Height of a card with a short message, kept as the measure for the long one; the dialog
        // is then closed so that the next request can show.
        float shortCard = host.Node(Card).Height;
        host.Tap(Card + "/Normal/OkButton");
        host.Advance(0.5f);

        // Fourteen characters six times make 84, which at sixteen to a line takes six lines.
        var longText = string.Concat(Enumerable.Repeat("这是一段很长很长的提示文字，", 6));
        f.Confirm.ActiveSelect(null, null, longText);
        host.Advance(0.5f);
        Assert.Equal(DialogCard.KindColours[(int)DialogKind.Question], host.Node<ImageNode>(Card + "/Band").Color);
        Assert.True(host.Node(Card).Height > shortCard + 100, "a six-line message makes a taller card");
        // GetWorldRect gives the lower corner first and the upper one second, with Y growing
        // upwards. The first output's Y is therefore the bottom edge and the second's the top.
        host.Node(Card + "/Normal/Message").GetWorldRect(out var messageBottom, out _);
        host.Node(Card + "/Band").GetWorldRect(out var bandBottom, out _);
        host.Node(Card + "/Normal/Message").GetWorldRect(out _, out var messageTop);
        foreach (var button in new[] { "OkButton", "CancelButton" })
        {
            host.Node(Card + "/Normal/" + button).GetWorldRect(out _, out var buttonTop);
            // A button's top edge may touch the message's bottom edge but not rise above it.
            Assert.True(buttonTop.Y <= messageBottom.Y, $"{button} starts below the message");
        }
        Assert.True(messageTop.Y <= bandBottom.Y, "the message starts below the title band");
        // the OK is the heavier of the two
        Assert.True(host.Node(Card + "/Normal/OkButton").Width > host.Node(Card + "/Normal/CancelButton").Width);
        host.Tap(Card + "/Normal/CancelButton");
    }

    [Fact]
    public void The_action_point_choice_sits_on_the_same_card_under_a_warning_band()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        // Opens the variant with four choices. Its nodes sit under NoneActionPoint instead of
        // Normal, but the card and band are the same.
        f.Confirm.ActiveNoneActionPrompt();
        host.Advance(0.5f);
        Assert.Equal(DialogCard.KindColours[(int)DialogKind.Warning], host.Node<ImageNode>(Card + "/Band").Color);
        host.Node(Card).GetWorldRect(out var cardMin, out var cardMax);
        host.Node(Card + "/NoneActionPoint/Message").GetWorldRect(out var messageBottom, out _);
        host.Node(Card + "/Band").GetWorldRect(out var bandBottom, out _);
        host.Node(Card + "/NoneActionPoint/Message").GetWorldRect(out _, out var messageTop);
        Assert.True(messageTop.Y <= bandBottom.Y);
        foreach (var choice in new[] { "Sleep", "Computer", "Community", "OutDoor" })
        {
            host.Node(Card + "/NoneActionPoint/" + choice).GetWorldRect(out var min, out var max);
            // Left, right and bottom are held against the card, the top against the message, so a
            // choice may neither stick out nor cover the text.
            Assert.True(min.X >= cardMin.X && max.X <= cardMax.X && min.Y >= cardMin.Y && max.Y <= messageBottom.Y, $"{choice} lies on the card under the message");
        }
        host.Tap(Card + "/NoneActionPoint/Sleep");
    }
}
