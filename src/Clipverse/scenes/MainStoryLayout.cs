/*
 * Builds the story prompt and hands its nodes to a MainStoryController. Build lays down a mask,
 * then a prompt group with the burst picture and two cards; Card makes the frame the two share,
 * and Build adds the text and buttons. The buttons lead back to the controller, as Choose(0) for
 * yes, Choose(1) for no and AnswerPromptOk for the result. The mask, the prompt and both cards
 * start inactive, so each has to be switched on before it can show.
 */
using Clipverse.Engine;
using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>The story prompt: its burst eyecatch, the question card and the result card.</summary>
internal static class MainStoryLayout
{
    public static void Build(Node prompts, MainStoryController story)
    {
        var root = Ui.Group(prompts, "MainStory", 0, 0, 1080, 1920);
        story.mask = Ui.Mask(root);
        var prompt = Ui.Group(root, "Prompt", 0, 0, 1080, 1920);
        prompt.BlocksInput = true;
        story.storyPrompt = prompt;
        var burst = Ui.Image(prompt, "Eyecatch", Sprites.StoryBurst, 0, 0, 420, 420);
        burst.PreserveAspect = true;
        story.eyecatch = burst;

        // Card appends to both lists as it runs, so the order of the calls fixes the indexes: 0 is
        // the question card and 1 the result card. Swapping the calls would swap the entries of
        // portraits and chapterTexts.
        var portraits = new List<ImageNode>();
        var chapters = new List<TextNode>();

        var question = Card(prompt, "Question", 1180, Palette.Grape, portraits, chapters);
        story.questionContentText = Ui.Label(question, "Content", "", 0, -10, 820, 330, 40, Palette.Ink);
        story.questionContentText.Wrap = true;
        story.questionContentText.LineSpacing = 1.4f;
        var yes = Ui.Button(question, "YesButton", "", -210, -430, 360, 130, Sprites.ButtonGreen, Sprites.ButtonGreenPressed, 46);
        var no = Ui.Button(question, "NoButton", "", 210, -430, 360, 130, Sprites.ButtonBlue, Sprites.ButtonBluePressed, 46);
        yes.SetOnClick(() => story.Choose(0));
        no.SetOnClick(() => story.Choose(1));
        // The captions start blank and are reached through the button's child named Text, so that
        // name must match the one Ui.Button gives its label.
        story.yesText = (TextNode)yes.Find("Text")!;
        story.noText = (TextNode)no.Find("Text")!;
        story.questionPrompt = question;

        var result = Card(prompt, "Result", 1080, Palette.Coral, portraits, chapters);
        story.resultContentText = Ui.Label(result, "Content", "", 0, -30, 820, 300, 42, Palette.Ink);
        story.resultContentText.Wrap = true;
        story.resultContentText.LineSpacing = 1.4f;
        var ok = Ui.Button(result, "OkButton", "好的", 0, -390, 400, 130, Sprites.ButtonYellow, Sprites.ButtonYellowPressed, 50);
        ok.SetOnClick(story.AnswerPromptOk);
        story.resultPrompt = result;

        story.portraits = portraits.ToArray();
        story.chapterTexts = chapters.ToArray();
        // The root stays active and only its children are hidden. The mask is a sibling of the
        // prompt, not its child, so one can be shown without the other.
        root.Active = true;
        prompt.Active = false;
        story.mask.Active = false;
    }

    /// <summary>
    /// Leaves the content and buttons to the caller, whose y values count from the card's centre
    /// and so have to suit each height.
    /// </summary>
    private static Node Card(Node parent, string name, float height, Rgba colour, List<ImageNode> portraits, List<TextNode> chapters)
    {
        var card = Ui.Image(parent, name, Sprites.Panel, 0, 0, 940, height);
        card.BlocksInput = true;
        // Measuring from the top edge keeps the header alike on cards of different height. At 1180
        // the top is 590, which puts the ribbon at 580 and the portrait at 340; at 1080 the top is
        // 540, giving 530 and 290.
        var top = height / 2;
        var ribbon = Ui.Image(card, "Ribbon", Sprites.Ribbon, 0, top - 10, 700, 140, colour);
        var chapter = Ui.Title(ribbon, "Title", "", 0, 10, 640, 100, 54);
        chapters.Add(chapter);
        var frame = Ui.Image(card, "PortraitBack", Sprites.Circle, 0, top - 250, 300, 300, colour.WithAlpha(0.2f));
        var portrait = Ui.Image(frame, "Portrait", Sprites.CharacterInformation(1, 1), 0, 0, 290, 290);
        portrait.PreserveAspect = true;
        portraits.Add(portrait);
        Ui.Image(card, "Sparkle", Sprites.Sparkle, 180, top - 150, 70, 70, Palette.Gold);
        card.Active = false;
        return card;
    }
}
