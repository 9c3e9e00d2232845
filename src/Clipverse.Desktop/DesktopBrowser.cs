using System.Diagnostics;
using Clipverse.Engine.Host;

namespace Clipverse.Desktop;

/// <summary>
/// Opens web addresses in the user's default browser (the shell's handler: xdg-open, open, start).
/// Only http and https addresses are opened; anything else is refused with a line on standard error.
/// </summary>
public sealed class DesktopBrowser : IBrowser
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Console.Error.WriteLine($"Clipverse: not a web address, not opened: {url}");
            return;
        }
        try
        {
            using var _ = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // no browser on this machine: the game goes on without the page
            Console.Error.WriteLine($"Clipverse: could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
