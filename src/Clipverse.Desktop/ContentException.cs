namespace Clipverse.Desktop;

/// <summary>A file the game cannot start without is missing or unreadable.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string reason, Exception? inner = null)
        : base($"{file}: {reason}", inner)
    {
        File = file;
        Reason = reason;
    }

    public string File { get; }
    public string Reason { get; }
}
