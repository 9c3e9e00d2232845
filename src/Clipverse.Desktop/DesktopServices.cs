using Clipverse.Engine.Host;

namespace Clipverse.Desktop;

/// <summary>
/// The device services of the executable: the host bridges (adverts, analytics, network time),
/// the default browser and the system clipboard. A screenshot run gets the same bridges (its tap
/// scripts watch adverts to the end), names a page it would open instead of opening it, and keeps
/// its clipboard to itself.
/// </summary>
public static class DesktopServices
{
    public static void Install(Platform platform, bool screenshot)
    {
        DesktopHost.Install(platform);
        platform.Browser = screenshot ? new LoggedBrowser() : new DesktopBrowser();
        if (!screenshot) platform.Clipboard = new SdlClipboard();
    }
}
