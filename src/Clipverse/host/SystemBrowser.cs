using System.Diagnostics;
using Clipverse.Engine.Host;

namespace Clipverse;

/// <summary>
/// Opens a web page in the player's default browser. Only http and https addresses are opened, and
/// the address is handed over as one argument (never through a shell), so a setting cannot be
/// turned into a command.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    public void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Console.Error.WriteLine($"Clipverse: not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                psi.ArgumentList.Add(url);
            }
            using var _ = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"Clipverse: could not open the browser at {url}: {e.Message}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
