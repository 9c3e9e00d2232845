using Clipverse.Engine.Host;

namespace Clipverse;

/// <summary>The desktop's host bridges: the simulated advert host, local analytics and the web clock.</summary>
public static class DesktopHost
{
    /// <summary>
    /// Fills the platform's advert host, analytics and network clock (after its preferences
    /// and data folder are set), and starts the analytics session, once per process.
    /// </summary>
    public static void Install(Platform platform)
    {
        platform.Ads = new SimulatedAdHost();
        var analytics = LocalAnalytics.FromSettings(platform.DataFolder, platform.Preferences);
        analytics.Start();
        platform.Analytics = analytics;
        platform.NetTime = new HttpNetTime(HostSettings.TimeUrl(platform.Preferences));
    }
}
