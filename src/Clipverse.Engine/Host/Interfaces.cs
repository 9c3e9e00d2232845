using Clipverse.Engine.Audio;
using Clipverse.Engine.Storage;

namespace Clipverse.Engine.Host;

/// <summary>The application around the game that plays rewarded adverts and joins chat groups, called by method name.</summary>
public interface IAdHost
{
    /// <summary>Calls a host method ("ShowRewardAd", "JoinQQ", "JoinWeChat"); the host may answer later through reply (status text).</summary>
    void Call(string method, Action<string> reply);
}

/// <summary>Usage analytics: named events with a text value.</summary>
public interface IAnalytics
{
    void Event(string name, string value);
}

/// <summary>The system browser.</summary>
public interface IBrowser
{
    void Open(string url);
}

/// <summary>The current time from the network; null when it could not be obtained.</summary>
public interface INetTime
{
    Task<DateTime?> FetchUtcAsync(CancellationToken cancel);
}

public interface IClipboard
{
    void SetText(string text);
    string GetText();
}

/// <summary>Every device service the game uses, handed to the scene host by the front end or a test.</summary>
public sealed class Platform
{
    public IAudio Audio = new SilentAudio();
    public IAdHost Ads = new NoAds();
    public IAnalytics Analytics = new NoAnalytics();
    public IBrowser Browser = new NoBrowser();
    public INetTime NetTime = new DeviceTime();
    public IClipboard Clipboard = new MemoryClipboard();
    public Preferences Preferences = Preferences.InMemory();
    /// <summary>Folder of the save file, preferences and logs.</summary>
    public string DataFolder = "";
    /// <summary>Folder of the authored content (tables, plans, stories, fonts).</summary>
    public string ContentFolder = "";
    /// <summary>The device's local clock (time spent in the background); tests set their own.</summary>
    public Func<DateTime> LocalNow = static () => DateTime.Now;
    /// <summary>Asks the application to close (the back key).</summary>
    public Action Quit = static () => { };

    private sealed class NoAds : IAdHost { public void Call(string method, Action<string> reply) => reply("0"); }
    private sealed class NoAnalytics : IAnalytics { public void Event(string name, string value) { } }
    private sealed class NoBrowser : IBrowser { public void Open(string url) { } }
    private sealed class DeviceTime : INetTime { public Task<DateTime?> FetchUtcAsync(CancellationToken c) => Task.FromResult<DateTime?>(DateTime.UtcNow); }
    private sealed class MemoryClipboard : IClipboard
    {
        private string _text = "";
        public void SetText(string text) => _text = text;
        public string GetText() => _text;
    }
}
