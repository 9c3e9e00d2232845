/*
 * Runs HttpNetTime against a LoopbackServer and checks what NetTimeCount.GetTime hands to its
 * callback. HostAsking wires server, clock and TestHost together; GetTime then asks and draws
 * frames until the answer arrives. Errors are observed through the static NetTimeCount.Log, which
 * points at _logged during a test and is put back in Dispose. Classes in the "scene" collection do
 * not run in parallel with each other, so they cannot swap that static under one another.
 */
using System.Diagnostics;
using Clipverse.Engine.Host;
using Clipverse.Engine.Testing;

namespace Clipverse.Tests.Host;

[Collection("scene")]
public class NetTimeTests : IDisposable
{
    /// <summary>
    /// Stops before the blank line that ends the headers, so a test can append a Date header or
    /// leave it out, then close with "\r\n".
    /// </summary>
    private const string Answer200 = "HTTP/1.1 200 OK\r\nContent-Length: 0\r\nConnection: close\r\n";
    private const string SomeDate = "Tue, 15 Nov 1994 08:12:31 GMT";

    private readonly List<string> _logged = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the log from before the
    /// swap.
    /// </summary>
    private readonly Action<string> _oldLog = NetTimeCount.Log;
    private readonly List<IDisposable> _owned = new();

    public NetTimeTests() => NetTimeCount.Log = _logged.Add;

    public void Dispose()
    {
        NetTimeCount.Log = _oldLog;
        foreach (var d in _owned) d.Dispose();
    }

    private TestHost HostAsking(string? response, out LoopbackServer server)
    {
        server = new LoopbackServer(response);
        var clock = new HttpNetTime(server.Url);
        var host = new TestHost(new Platform { NetTime = clock });
        host.Load(new ButtonScene());
        _owned.Add(server);
        _owned.Add(clock);
        _owned.Add(host);
        return host;
    }

    // the game's way: ask, keep drawing frames, take the answer on the main thread
    private static DateTime GetTime(TestHost host)
    {
        // Null means no answer yet; it cannot be DateTime.MinValue, because that is a genuine
        // answer when the Date header is missing.
        DateTime? got = null;
        NetTimeCount.GetTime(t => got = t);
        var sw = Stopwatch.StartNew();
        while (got == null)
        {
            // Longer than the three-second give-up, so a slow fallback still gets through.
            if (sw.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("no answer");
            Thread.Sleep(2);
            host.Frame();
        }
        return got.Value;
    }

    [Fact]
    public void The_date_header_is_the_time_in_local_time_and_every_call_asks_again()
    {
        var host = HostAsking(Answer200 + "Date: " + SomeDate + "\r\n\r\n", out var server);
        // Converted with the machine's own zone, so the expectation holds wherever the test runs.
        var expected = new DateTime(1994, 11, 15, 8, 12, 31, DateTimeKind.Utc).ToLocalTime();
        var first = GetTime(host);
        var second = GetTime(host);
        Assert.Equal(expected, first);
        Assert.Equal(DateTimeKind.Local, first.Kind);
        Assert.Equal(expected, second);
        Assert.Equal(2, server.Requests);
        Assert.Empty(_logged);
    }

    [Theory]
    [InlineData("HTTP/1.1 503 Service Unavailable\r\nContent-Length: 0\r\nConnection: close\r\nDate: " + SomeDate + "\r\n\r\n")]
    [InlineData(Answer200 + "Date: yesterday at noon\r\n\r\n")]
    public void An_error_status_or_an_unreadable_date_falls_back_to_the_device_clock(string response)
    {
        var host = HostAsking(response, out _);
        var before = DateTime.Now;
        var got = GetTime(host);
        Assert.InRange(got, before, DateTime.Now);
        Assert.Equal(new[] { "获取网络时间错误" }, _logged);
    }

    [Fact]
    public void An_answer_without_a_date_header_is_the_smallest_date_and_no_error()
    {
        var host = HostAsking(Answer200 + "\r\n", out _);
        Assert.Equal(DateTime.MinValue, GetTime(host));
        Assert.Empty(_logged);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_after_three_seconds()
    {
        var host = HostAsking(null, out var server);
        var sw = Stopwatch.StartNew();
        var before = DateTime.Now;
        var got = GetTime(host);
        // The margin around three seconds absorbs timer and frame delays.
        Assert.InRange(sw.Elapsed.TotalSeconds, 2.5, 4.0);
        Assert.InRange(got, before, DateTime.Now);
        Assert.Equal(new[] { "获取网络时间错误" }, _logged);
        // One request in all: giving up does not lead to a second try.
        Assert.Equal(1, server.Requests);
    }
}
