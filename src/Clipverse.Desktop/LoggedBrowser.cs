using Clipverse.Engine.Host;

namespace Clipverse.Desktop;

/// <summary>Screenshot mode's browser: a page a script would open is named on the output instead.</summary>
public sealed class LoggedBrowser : IBrowser
{
    public void Open(string url) => Console.WriteLine($"browser: {url}");
}
