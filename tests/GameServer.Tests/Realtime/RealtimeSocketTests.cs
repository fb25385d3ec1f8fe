/*
 * Follows the life of a socket opened by the Nakama client and compares the client's view with the
 * server's presence counts. One test opens, uses and closes a socket; the other spoils a valid
 * session in different ways and expects the connection to be refused. Until polls for what the
 * server notices only after the client's call has returned.
 */
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Realtime;

public sealed class RealtimeSocketTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    private readonly Client _client = server.NewClient();

    [Fact]
    public async Task A_session_opens_the_socket_a_request_is_answered_and_closing_leaves_the_player_offline()
    {
        var session = await server.NewPlayerAsync(_client);
        var socket = Socket.From(_client);

        await socket.ConnectAsync(session, appearOnline: true, connectTimeout: 30, langTag: "en").WaitAsync(Bound);

        Assert.True(socket.IsConnected);
        Assert.Equal(1, server.Host.Presence.OpenSockets(session.UserId));
        // WaitAsync throws a TimeoutException when no answer comes, and ThrowsAnyAsync would
        // accept that too. The next line rules it out, so the exception has to come from the
        // server's answer.
        var refusal = await Assert.ThrowsAnyAsync<Exception>(() => socket.RpcAsync("anything").WaitAsync(Bound));
        Assert.IsNotType<TimeoutException>(refusal);
        Assert.True(socket.IsConnected, "an unsupported request closed the socket");

        await socket.CloseAsync().WaitAsync(Bound);
        // The client may finish closing before the server has counted the socket out, so the count
        // is polled rather than read once.
        await Until(() => server.Host.Presence.OpenSockets(session.UserId) == 0, "the server sees the socket closed");
        // This count does not fall on a close: 1 after closing means that one socket was opened in
        // all, with no reconnect in between.
        Assert.Equal(1, server.Host.Presence.SocketsOpened(session.UserId));
    }

    /// <summary>
    /// Each case is a function that takes a good session and its client and returns a session the
    /// server must refuse.
    /// </summary>
    public static TheoryData<string, Func<ISession, Client, Task<ISession>>> RefusedSessions => new()
    {
        { "a token the server did not sign", static (session, _) => Task.FromResult<ISession>(Session.Restore(Forged(session.AuthToken), session.RefreshToken)) },
        { "a session that logged out", static async (session, client) =>
            {
                await client.SessionLogoutAsync(session);
                return session;
            }
        },
    };

    [Theory]
    [MemberData(nameof(RefusedSessions))]
    public async Task The_socket_refuses(string what, Func<ISession, Client, Task<ISession>> spoil)
    {
        var session = await spoil(await server.NewPlayerAsync(_client), _client);
        var socket = Socket.From(_client);

        await Assert.ThrowsAnyAsync<Exception>(() => socket.ConnectAsync(session, true, 30, "en").WaitAsync(Bound));

        Assert.False(socket.IsConnected, what);
        // The user id can still be read from the forged session, because only the token's
        // signature was changed.
        Assert.Equal(0, server.Host.Presence.OpenSockets(session.UserId));
    }

    /// <summary>
    /// The token with the first character of its signature changed. The last character would not do: its low bits
    /// are padding that a decoder may ignore, so some changes there leave the signature valid.
    /// </summary>
    private static string Forged(string token)
    {
        // The changed character always differs from the one it replaces: a signature "Axyz"
        // becomes "Bxyz", and "Qxyz" becomes "Axyz".
        var signature = token.LastIndexOf('.') + 1;
        var changed = token[signature] == 'A' ? 'B' : 'A';
        return token[..signature] + changed + token[(signature + 1)..];
    }

    private static async Task Until(Func<bool> condition, string because)
    {
        var deadline = DateTime.UtcNow + Bound;
        // The condition is checked before the deadline, so one that already holds passes without
        // any wait.
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting until " + because);
            await Task.Delay(20);
        }
    }
}
