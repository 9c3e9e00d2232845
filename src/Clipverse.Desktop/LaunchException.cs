namespace Clipverse.Desktop;

/// <summary>Start-up or a screenshot run failed in a way the player should read as one line, with this exit code.</summary>
public sealed class LaunchException : Exception
{
    public LaunchException(int exitCode, string message, Exception? inner = null) : base(message, inner)
    {
        ExitCode = exitCode;
    }

    public int ExitCode { get; }
}
