namespace Clipverse.Autoplay;

/// <summary>What a policy wants next: a tap on a node path, text typed into the focused field, or nothing yet.</summary>
public readonly record struct BotAction(string? Tap, string? Type)
{
    public static readonly BotAction Wait = default;
    public static BotAction TapOn(string path) => new(path, null);
    public static BotAction Typing(string text) => new(null, text);
    public bool IsWait => Tap == null && Type == null;
    public override string ToString() => Tap ?? (Type != null ? "type " + Type : "wait");
}

public interface IPolicy
{
    /// <summary>Asked every frame while the bot waits, so it must be cheap.</summary>
    BotAction Next();
}
