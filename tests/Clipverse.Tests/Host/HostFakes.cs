using System.Net;
using System.Net.Sockets;
using System.Text;
using Clipverse.Engine.Host;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Scenes;

namespace Clipverse.Tests.Host;

/// <summary>An advert host that remembers what was called and answers when the test says so.</summary>
internal sealed class ScriptedAdHost : IAdHost
{
    public readonly List<string> Calls = new();
    private Action<string>? _reply;

    public void Call(string method, Action<string> reply)
    {
        Calls.Add(method);
        _reply = reply;
    }

    public void Answer(string status) => (_reply ?? throw new InvalidOperationException("nothing was asked"))(status);
}

internal sealed class RecordingAnalytics : IAnalytics
{
    public readonly List<(string Name, string Value)> Events = new();
    public void Event(string name, string value) => Events.Add((name, value));
}

internal sealed class FixedNetTime : INetTime
{
    private readonly DateTime _utc;
    public FixedNetTime(DateTime utc) => _utc = utc;
    public Task<DateTime?> FetchUtcAsync(CancellationToken cancel) => Task.FromResult<DateTime?>(_utc);
}

/// <summary>A scene whose whole screen is one button, to see whether something covers it.</summary>
internal sealed class ButtonScene : Scene
{
    public int Taps;

    public ButtonScene() : base("HostTest") { }

    public override IEnumerable<float> Build()
    {
        var b = Root.Add(new ButtonNode("Under", "white", DesignWidth, DesignHeight));
        b.SetOnClick(() => Taps++);
        yield return 1;
    }
}

/// <summary>
/// A raw HTTP server on a free loopback port that answers every request with one canned response,
/// or never answers at all. Raw, so a test controls every header (including leaving Date out).
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly string? _response;
    private readonly List<TcpClient> _held = new();
    private int _requests;

    public LoopbackServer(string? response)
    {
        _response = response;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
    public int Requests => Volatile.Read(ref _requests);

    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var seen = new StringBuilder();
            while (!seen.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) return;
                seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            Interlocked.Increment(ref _requests);
            if (_response == null)
            {
                lock (_held) _held.Add(client); // keep it open, say nothing
                return;
            }
            await stream.WriteAsync(Encoding.ASCII.GetBytes(_response));
            client.Close();
        }
        catch (Exception) { client.Close(); }
    }

    public void Dispose()
    {
        _listener.Stop();
        lock (_held) foreach (var c in _held) c.Close();
    }
}
