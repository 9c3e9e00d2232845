using Clipverse.Engine.Host;

namespace Clipverse.Engine.Testing;

/// <summary>A browser that only writes down the addresses it was asked to open (for tests).</summary>
public sealed class BrowserLog(List<string> log) : IBrowser
{
    public void Open(string url) => log.Add(url);
}
