namespace Clipverse.Engine.Story;

/// <summary>A script that cannot be read: names the file, the 1-based line and why.</summary>
public sealed class StoryParseException : Exception
{
    public StoryParseException(string file, int line, string reason)
        : base($"{file}:{line}: {reason}")
    {
        File = file;
        Line = line;
        Reason = reason;
    }

    public string File { get; }
    public int Line { get; }
    public string Reason { get; }
}

/// <summary>A story was asked for something it cannot do (an unknown path, continuing past the end).</summary>
public sealed class StoryRuntimeException : Exception
{
    public StoryRuntimeException(string message) : base(message) { }
}
