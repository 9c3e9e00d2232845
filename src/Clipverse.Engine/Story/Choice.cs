namespace Clipverse.Engine.Story;

/// <summary>One choice on offer: its text and the index to pass to <see cref="Story.ChooseChoiceIndex"/>.</summary>
public sealed class Choice
{
    internal Choice(string text, int index, ChoiceDef def)
    {
        Text = text;
        Index = index;
        Def = def;
    }

    public string Text { get; }
    public int Index { get; }
    internal ChoiceDef Def { get; }

    public override string ToString() => $"{Index}: {Text}";
}
