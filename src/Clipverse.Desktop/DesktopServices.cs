using Clipverse.Engine.Host;

namespace Clipverse.Desktop;

/// <summary>
/// The device services of a played window: the host bridges (adverts, analytics, network time),
/// the default browser and the system clipboard. Screenshot runs keep the quiet defaults: no
/// network, no browser, nothing written beside the picture.
/// </summary>
public static class DesktopServices
{
    public static void Install(Platform platform)
    {
        DesktopHost.Install(platform);
        platform.Browser = new DesktopBrowser();
        platform.Clipboard = new SdlClipboard();
    }
}
