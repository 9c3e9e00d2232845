using Clipverse.Engine.Nodes;

namespace Clipverse;

/// <summary>The rules for texts a player types: the channel name and the video titles.</summary>
public static class PlayerText
{
    /// <summary>Characters of a channel name, counted as the player sees them.</summary>
    public const int ChannelNameLimit = 12;

    /// <summary>The text as the input would have taken it: no control characters, at most the limit.</summary>
    public static string Clean(string text, int limit) => TextElements.Cut(TextElements.WithoutControls(text), limit);

    /// <summary>The text for a label: shown exactly as typed, its angle brackets never read as styling.</summary>
    public static string Show(string text) => RichText.Escape(text);
}
