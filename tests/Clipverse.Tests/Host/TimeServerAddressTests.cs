/*
 * Checks which addresses HttpNetTime accepts and what a refused one does, without any server.
 * Refusal returns null for an accepted address, and a refusal is also written to the static
 * NetTimeCount.Log, which each test redirects to a list and Dispose restores.
 */
using System.Diagnostics;

namespace Clipverse.Tests.Host;

/// <summary>The time that decides rewards comes over https only; plain http only from this machine.</summary>
[Collection("scene")]
public sealed class TimeServerAddressTests : IDisposable
{
    private readonly List<string> _logged = new();
    private readonly Action<string> _oldLog = NetTimeCount.Log;

    public TimeServerAddressTests() => NetTimeCount.Log = _logged.Add;

    public void Dispose() => NetTimeCount.Log = _oldLog;

    /// <summary>
    /// The whole host counts, not its beginning: 127.0.0.1.example.com is refused although it
    /// starts like a loopback address. Being local does not excuse another scheme, as the ftp row
    /// shows, and an address without a scheme is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://www.baidu.com/", true)]
    [InlineData("https://127.0.0.1:1/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://[::1]:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://www.baidu.com/", false)]
    [InlineData("http://192.0.2.1/", false)]
    [InlineData("http://127.0.0.1.example.com/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("www.baidu.com", false)]
    public void Only_https_or_a_loopback_address_is_asked(string url, bool asked)
    {
        Assert.Equal(asked, HttpNetTime.Refusal(url) == null);
        using var clock = new HttpNetTime(url);
        // Nothing has been fetched at this point, so a refusal is reported up front.
        Assert.Equal(asked, _logged.Count == 0);
        if (!asked) Assert.Contains("refused", Assert.Single(_logged));
    }

    [Fact]
    public async Task A_refused_address_is_never_asked_and_the_device_clock_answers_at_once()
    {
        // a documentation-only address: a request to it would hang until the time-out
        using var clock = new HttpNetTime("http://192.0.2.1/");
        var sw = Stopwatch.StartNew();
        var before = DateTime.UtcNow;
        var got = await clock.FetchUtcAsync(CancellationToken.None);
        Assert.True(sw.Elapsed < TimeSpan.FromSeconds(1), $"took {sw.Elapsed}");
        Assert.InRange(got!.Value, before, DateTime.UtcNow);
        Assert.Contains("http://192.0.2.1/", _logged[0]);
    }
}
