/*
 * Follows typed text from the input box to the places that show it, and checks that tags, long
 * names and control characters are handled the same way throughout. The scene tests type through
 * the host's input and then inspect the text nodes, from the lobby into the run and from the plan
 * to the computer. The remaining tests work on an input field alone and count in text elements,
 * the units a reader sees as one character, rather than in chars.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse.Tests.Game;

/// <summary>
/// What a player types is shown as typed, wherever it appears: rich-text tags in it are text, not
/// styling; its limit counts characters as the player sees them; control characters are dropped.
/// </summary>
[Collection("scene")]
public class PlayerTextTests
{
    [Theory]
    [InlineData("<size=0>名")]
    [InlineData("<b>粗</b>体")]
    [InlineData("<color=red>红")]
    [InlineData("a<lt>b")]
    public void A_channel_name_with_tags_is_shown_as_typed_from_the_lobby_into_the_run(string typed)
    {
        using var f = new LobbySceneFixture();
        f.PressStart();
        f.Host.Tap("Lobby/ChooseCharacter/Card/Character0");
        f.Host.Until(() => f.Host.CanTap("Lobby/NameEdit/Card/ChannelInput"), 2, "the name screen");
        f.Host.Tap("Lobby/NameEdit/Card/ChannelInput");
        f.Host.Host.Input.TextInput(typed);
        AssertPlain(f.Host.Node<TextNode>("Lobby/NameEdit/Card/ChannelInput/Text"), typed);
        f.Host.Tap("Lobby/NameEdit/Card/OkButton");
        f.Ok();
        f.Host.Until(() => f.Host.Host.Current is MainScene && !f.Host.Host.IsLoading, 10, "the run");
        // a new account is guided through its first video and night; the goal screen comes at the end
        new GuideFollower(f.Host).PlayTo(TeachingController.StepCount + 1);
        f.Host.Until(() => f.Host.CanTap("Prompts/StartView/Card/StartButton"), 5, "the start-of-run view");
        Assert.Equal("「" + typed + "」", f.Host.Text("Prompts/StartView/Card/Channel"));
        f.Host.Tap("Prompts/StartView/Card/StartButton");
        // The name is checked again here because the run's top bar is a different node from the
        // lobby's box.
        AssertPlain(f.Host.Node<TextNode>("UpperUI/Channel/Name"), typed);
    }

    [Fact]
    public void A_video_title_with_tags_is_shown_as_typed_at_the_computer()
    {
        using var f = new MainSceneFixture().PastStartView();
        var host = f.Host;
        void Tap(string p)
        {
            host.Until(() => host.CanTap(p), 5, p);
            host.Tap(p);
        }
        Tap("Room/Computer");
        Tap("Computer/Monitor/Videos/Slot0");
        Tap("WritePlan/ThemeButton");
        Tap("WritePlan/ThemeList/Card/Grid/Item0");
        host.Advance(0.3f);
        Tap("WritePlan/ActionButton");
        // Which actions are open depends on the chosen theme, so the first button that can be
        // pressed is looked up instead of fixed.
        Tap($"WritePlan/ActionList/Card/Grid/Item{ThemesController.GetInstance().actionButtons.ToList().FindIndex(b => b.Interactable)}");
        host.Advance(0.3f);
        Tap("WritePlan/LocationButton");
        Tap("WritePlan/LocationList/Card/Grid/Item1");
        host.Advance(0.3f);
        Tap("WritePlan/TitleField");
        host.Host.Input.TextInput("<b>新</b>");
        AssertPlain(host.Node<TextNode>("WritePlan/TitleField/Text"), "<b>新</b>");
        Tap("WritePlan/NextButton");
        Tap("Prompts/VideoRating/Tap");
        // The rating needs a second tap; this one follows at once, without waiting for the button
        // again.
        host.Tap("Prompts/VideoRating/Tap");
        host.Advance(0.5f);
        // The stored title keeps its tags: they are not stripped on saving, so the display has to
        // treat them as text.
        Assert.Equal("<b>新</b>", ComputerController.GetInstance().videos[0].videoName);
        AssertPlain(host.Node<TextNode>("Computer/Monitor/Videos/Slot0/Info/Name"), "<b>新</b>");
    }

    private static void AssertPlain(TextNode node, string typed)
    {
        Assert.Equal(typed, node.PlainText);
        // A tag taken as styling would split the text or set a size, colour or weight. One run
        // with size 0, no colour and no bold shows that none was applied.
        var run = Assert.Single(node.Runs);
        Assert.Equal((0f, (Rgba?)null, false), (run.Size, run.Colour, run.Bold));
    }

    /// <summary>
    /// The limit is 12. A flag is two code points but one character, so two flags leave room for
    /// ten of the eleven hanzi; an e with a combining accent also counts once. In the last case the
    /// line break, tab, escape and null vanish and four characters remain.
    /// </summary>
    [Theory]
    // 11 hanzi and a family emoji (three people joined by zero-width joiners) are 12 characters
    [InlineData("一二三四五六七八九十甲\U0001F468\u200D\U0001F469\u200D\U0001F467", "一二三四五六七八九十甲\U0001F468\u200D\U0001F469\u200D\U0001F467")]
    [InlineData("一二三四五六七八九十甲乙丙", "一二三四五六七八九十甲乙")]
    [InlineData("一二三四五六七八九十甲\U0001F600\U0001F600", "一二三四五六七八九十甲\U0001F600")]
    [InlineData("\U0001F1E8\U0001F1F3\U0001F1E8\U0001F1F3一二三四五六七八九十甲", "\U0001F1E8\U0001F1F3\U0001F1E8\U0001F1F3一二三四五六七八九十")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    [InlineData("频\n道\t名\u001b字\u0000", "频道名字")]
    public void The_name_limit_counts_characters_as_the_player_sees_them(string typed, string kept)
    {
        var field = new InputFieldNode("Name", "", 600, 100, 40) { CharacterLimit = PlayerText.ChannelNameLimit };
        field.Focus();
        // Each text element is typed on its own, as a keyboard would send it, so the limit is
        // tested at every step and not only on the whole string.
        foreach (var part in System.Globalization.StringInfo.GetTextElementEnumerator(typed).AsEnumerable()) field.Type(part);
        Assert.Equal(kept, field.Text);
        // set at once (a stored name put back into the box) the same limit holds
        field.Text = typed;
        Assert.Equal(kept, field.Text);
        // The field and PlayerText.Clean must agree, or a name accepted in one place would be cut
        // differently in another.
        Assert.Equal(kept, PlayerText.Clean(typed, PlayerText.ChannelNameLimit));
    }

    [Fact]
    public void Backspace_takes_back_one_character_as_the_player_sees_it()
    {
        var field = new InputFieldNode("Name", "", 600, 100, 40);
        field.Focus();
        field.Type("名\U0001F468\u200D\U0001F469\u200D\U0001F467");
        // The family emoji is five code points, three people and two joiners, yet a single
        // backspace must remove it whole and leave 名.
        field.Backspace();
        Assert.Equal("名", field.Text);
        // This emoji is one code point but two chars; removing only one would leave half a
        // surrogate pair behind.
        field.Type("\U0001F600");
        field.Backspace();
        Assert.Equal("名", field.Text);
    }
}

internal static class TextElementEnumeratorExtensions
{
    /// <summary>
    /// TextElementEnumerator can't be used in a foreach over strings by itself. This wraps it
    /// lazily and moves the enumerator it is given, so the sequence can be walked only once.
    /// </summary>
    public static IEnumerable<string> AsEnumerable(this System.Globalization.TextElementEnumerator e)
    {
        while (e.MoveNext()) yield return (string)e.Current;
    }
}
