/*
 * Plays the part of systemd: it binds a Unix datagram socket, starts the server with that socket's
 * name in NOTIFY_SOCKET and reads what the server sends. The steps depend on each other, since the
 * health check takes its address from the readiness message and the second receive expects the
 * reply to Terminate.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using GameServer.Tests.Support;

namespace GameServer.Tests.Config;

/// <summary>The standalone server as a systemd unit of Type=notify runs it: "READY=1" on $NOTIFY_SOCKET once it answers, and on
/// SIGTERM "STOPPING=1", a stop line and exit code 0.</summary>
public sealed partial class SystemdServiceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    public SystemdServiceTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("a socket file")]
    [InlineData("an abstract socket")]
    public async Task It_tells_systemd_it_is_ready_once_it_answers_and_that_it_stops_on_SIGTERM_with_a_stop_line(string kind)
    {
        var name = kind == "a socket file" ? Path.Combine(_folder, "notify.sock") : "@couture-cascade-test-" + Guid.NewGuid().ToString("N");
        using var systemd = new Socket(AddressFamily.Unix, SocketType.Dgram, ProtocolType.Unspecified);
        // A leading @ is the written form of an abstract socket; the kernel expects a zero byte in
        // its place. Such sockets exist only on Linux and leave no file. The socket is bound
        // before the server starts, so the first message finds a receiver.
        systemd.Bind(new UnixDomainSocketEndPoint(name.StartsWith('@') ? "\0" + name[1..] : name));
        using var server = new ServerProcess(new Dictionary<string, string> { ["GAMESERVER_DATA"] = Path.Combine(_folder, "data"), ["NOTIFY_SOCKET"] = name },
            "--development", "--port", "0");

        var ready = await ReceiveAsync(systemd);
        using var http = new HttpClient { Timeout = WaitBound.WallTime };
        var health = await http.GetAsync(Listening().Match(ready).Groups[1].Value + "healthcheck");
        server.Terminate();
        var stopping = await ReceiveAsync(systemd);

        Assert.Matches(Listening(), ready);
        Assert.StartsWith("READY=1\n", ready);
        Assert.True(health.IsSuccessStatusCode, server.Output);
        Assert.Equal("STOPPING=1", stopping);
        Assert.Equal(0, server.WaitForExit(WaitBound.WallTime));
        Assert.Contains("Game server stopping: received SIGTERM", server.Output);
        Assert.Contains("Game server stopped", server.Output);
    }

    /// <summary>
    /// One receive returns one datagram, hence one whole message, cut off beyond 4096 bytes. A
    /// server that stays silent ends in a TimeoutException.
    /// </summary>
    private static async Task<string> ReceiveAsync(Socket socket)
    {
        var buffer = new byte[4096];
        var length = await socket.ReceiveAsync(buffer.AsMemory()).AsTask().WaitAsync(WaitBound.WallTime);
        return Encoding.UTF8.GetString(buffer, 0, length);
    }

    [GeneratedRegex(@"STATUS=Listening on (http://127\.0\.0\.1:\d+/)$")]
    private static partial Regex Listening();
}
