using Clipverse.Engine;
using Clipverse.Engine.Host;

namespace Clipverse.Autoplay;

/// <summary>
/// Rewarded adverts that succeed or fail by a seeded draw. Like a phone's advert it covers the
/// game while it plays (taps are ignored) and answers a little later on the game clock, so the
/// game's code after the request runs first. One advert at a time; a second request fails.
/// </summary>
public sealed class SeededAdHost : IAdHost
{
    public const float AdvertSeconds = 0.5f;

    private readonly Random _random;
    private readonly double _successRate;

    public SeededAdHost(int seed, double successRate)
    {
        _random = new Random(seed);
        _successRate = successRate;
    }

    public int Shown { get; private set; }
    public int Paid { get; private set; }

    /// <summary>An advert covers the screen.</summary>
    public bool Playing { get; private set; }

    public void Call(string method, Action<string> reply)
    {
        if (method != "ShowRewardAd") return;
        if (Playing)
        {
            Runtime.Scheduler.NextFrame(this, () => reply("0"));
            return;
        }
        Shown++;
        bool paid = _random.NextDouble() < _successRate;
        if (paid) Paid++;
        var status = paid ? "1" : "0";
        var input = Runtime.Host.Input;
        Playing = true;
        input.Blocked = true;
        Runtime.Scheduler.Delay(this, AdvertSeconds, () =>
        {
            Playing = false;
            input.Blocked = false;
            reply(status);
        });
    }

    /// <summary>The scene went away under the advert (its scheduler is gone): nothing is playing any more.</summary>
    public void Reset() => Playing = false;
}

/// <summary>Network time that answers the same instant until it is moved on (the account mode plays one run a day).</summary>
public sealed class FixedNetTime : INetTime
{
    public static readonly DateTime Noon = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private Task<DateTime?> _answer;

    public FixedNetTime(DateTime utc) => _answer = Task.FromResult<DateTime?>(utc);

    public DateTime Utc
    {
        get => _answer.Result!.Value;
        set => _answer = Task.FromResult<DateTime?>(value);
    }

    public Task<DateTime?> FetchUtcAsync(CancellationToken cancel) => _answer;
}

/// <summary>A browser that only counts what it was asked to open (the rating link).</summary>
public sealed class CountingBrowser : IBrowser
{
    public int Opened { get; private set; }
    public void Open(string url) => Opened++;
}
