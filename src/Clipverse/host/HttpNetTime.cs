using System.Globalization;
using System.Net;
using Clipverse.Engine.Host;

namespace Clipverse;

/// <summary>
/// The network clock of the desktop: one GET to a public web server per call, reading the
/// standard "Date" response header. Answers null when the time could not be had (no connection,
/// time-out, error status, an unreadable date) and <see cref="DateTime.MinValue"/> when the server
/// answered without a Date header at all.
/// </summary>
public sealed class HttpNetTime : INetTime, IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(3000);

    private readonly string _url;
    private readonly HttpClient _client;

    /// <summary>Why the address is refused (null when it is a usable one).</summary>
    public static string? Refusal(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "is not an address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        if (uri.Scheme == Uri.UriSchemeHttp && IsLoopback(uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttp
            ? "is plain http: the time that decides rewards is only taken over https (http only from this machine: 127.0.0.1, ::1, localhost)"
            : $"uses {uri.Scheme}, not https";
    }

    // 127.0.0.1, ::1 and localhost: a server on this machine (tests), never one across a network
    private static bool IsLoopback(Uri uri) => uri.IsLoopback;

    private readonly bool _refused;

    public HttpNetTime(string url)
    {
        _url = url;
        var refusal = Refusal(url);
        if (refusal != null)
        {
            // the device clock stands in, as for any answer the game cannot trust
            _refused = true;
            NetTimeCount.Log($"Clipverse: the time server address {Engine.LogText.OneLine(url)} is refused: it {refusal}; the device clock is used");
        }
        var handler = new SocketsHttpHandler
        {
            // the machine's credentials go to a proxy that asks for them, never to the time server
            DefaultProxyCredentials = CredentialCache.DefaultCredentials,
            UseCookies = false,
            ConnectTimeout = Timeout,
        };
        _client = new HttpClient(handler) { Timeout = Timeout };
    }

    public string Url => _url;

    public async Task<DateTime?> FetchUtcAsync(CancellationToken cancel)
    {
        if (_refused) return DateTime.UtcNow;
        var uri = new Uri(_url);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            // a cached page carries the time it was cached, not now
            request.Headers.CacheControl = new System.Net.Http.Headers.CacheControlHeaderValue { NoCache = true };
            // only the headers are wanted: the body is never read, and disposing drops the connection
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            DateTime? result = DateTime.MinValue;
            foreach (var header in response.Headers.NonValidated)
            {
                if (!string.Equals(header.Key, "Date", StringComparison.OrdinalIgnoreCase)) continue;
                foreach (var value in header.Value)
                {
                    result = ParseDate(value);
                    if (result == null) return null;
                }
            }
            return result;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>An RFC 1123 date in GMT as UTC, or null when it is not one.</summary>
    public static DateTime? ParseDate(string value) =>
        DateTime.TryParseExact(value.Trim(), "r", CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc)
            ? DateTime.SpecifyKind(utc, DateTimeKind.Utc)
            : null;

    public void Dispose() => _client.Dispose();
}
