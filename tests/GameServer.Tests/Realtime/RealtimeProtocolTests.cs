/*
 * Checks the realtime socket at the level of single JSON messages, using a plain ClientWebSocket
 * so that the exact text sent and received is under the test's control. OpenAsync connects with a
 * player's token, SendAsync sends one text message, and ReceiveAsync gives the next whole message
 * or null on a close. One test runs a table of envelopes, each on a new socket; the other lets a
 * Nakama socket follow a player whose raw socket changes status and closes.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using GameServer.Http;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Realtime;

/// <summary>The socket's envelopes sent as raw messages, with the answers a stock client reads: each request is answered and the
/// socket stays open, or it is refused with its error code and closed.</summary>
public sealed class RealtimeProtocolTests : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Passed to WaitAsync around the socket calls, so an answer that never comes fails the test
    /// with a time-out instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    private readonly ServerFixture _server;
    private readonly Client _client;

    public RealtimeProtocolTests(ServerFixture server)
    {
        _server = server;
        _client = server.NewClient();
        // xUnit creates this class anew for each test while the server is shared, so these names
        // are registered repeatedly and Register has to accept that. The envelope table calls this
        // one as "Echo_Payload": the lookup ignores case and the answer repeats the id as it was
        // sent.
        server.Host.Rpc.Register("echo_payload", static (_, payload, _) => Task.FromResult(payload));
        server.Host.Rpc.Register("refuse", static (_, _, _) => throw new ApiException(ErrorCode.PermissionDenied, "Not for you."));
    }

    /// <summary>
    /// Each case holds the text sent, the answer expected (null for none) and whether the socket
    /// stays open. A request that fails within a supported kind, such as an unknown RPC or a bad
    /// user id, leaves it open; an unsupported, empty or unreadable envelope ends it.
    /// </summary>
    public static TheoryData<string, string?, bool> Envelopes => new()
    {
        { """{"cid":"1","ping":{}}""", """{"cid":"1","pong":{}}""", true },
        { """{"ping":{}}""", """{"pong":{}}""", true },
        { """{"cid":"2","pong":{}}""", null, true },
        { """{"cid":"3","rpc":{"id":"Echo_Payload","payload":"{\"a\":1}"}}""", """{"cid":"3","rpc":{"id":"Echo_Payload","payload":"{\"a\":1}"}}""", true },
        { """{"cid":"4","rpc":{"id":"missing"}}""", """{"cid":"4","error":{"code":6,"message":"RPC function not found"}}""", true },
        { """{"cid":"5","rpc":{}}""", """{"cid":"5","error":{"code":3,"message":"RPC ID must be set"}}""", true },
        { """{"cid":"6","rpc":{"id":"refuse"}}""", """{"cid":"6","error":{"code":7,"message":"Not for you."}}""", true },
        { """{"cid":"7","status_update":{"status":"shopping"}}""", """{"cid":"7"}""", true },
        { """{"cid":"8","status_update":{}}""", """{"cid":"8"}""", true },
        { """{"cid":"9","status_follow":{"user_ids":["nobody"]}}""", """{"cid":"9","error":{"code":3,"message":"Invalid user identifier"}}""", true },
        { """{"cid":"10","status_follow":{}}""", """{"cid":"10","status":{"presences":[]}}""", true },
        { """{"cid":"11","status_unfollow":{}}""", """{"cid":"11"}""", true },
        { """{"cid":"12","channel_join":{"target":"lobby","type":1}}""", """{"cid":"12","error":{"code":1,"message":"Requested resource was not found."}}""", false },
        { """{"cid":"13","match_create":{}}""", """{"cid":"13","error":{"code":1,"message":"Requested resource was not found."}}""", false },
        { """{"cid":"14","party_create":{"open":true,"max_size":2}}""", """{"cid":"14","error":{"code":1,"message":"Requested resource was not found."}}""", false },
        { """{"cid":"15","notifications":{}}""", """{"cid":"15","error":{"code":1,"message":"Unrecognized message."}}""", false },
        { """{"cid":"16","no_such_request":{}}""", """{"cid":"16","error":{"code":2,"message":"Missing message."}}""", false },
        { """{"cid":"17"}""", """{"cid":"17","error":{"code":2,"message":"Missing message."}}""", false },
        { "not json", null, false },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public async Task An_envelope_gets_its_answer_and_the_socket_stays_open_or_closes(string sent, string? answer, bool staysOpen)
    {
        using var socket = await OpenAsync(await _server.NewPlayerAsync(_client));

        await SendAsync(socket, sent);

        // The comparison is by JSON value, so the order of properties does not matter. If the
        // socket closes instead of answering, the text "null" parses to a null node, and the
        // assertion fails with the sent envelope as its message.
        if (answer is not null)
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(answer), JsonNode.Parse(await ReceiveAsync(socket) ?? "null")), sent);
        if (staysOpen)
        {
            // The ping does two jobs: it shows that the socket still works, and, as its pong must
            // be the very next message, that nothing was sent for an envelope without an answer.
            await SendAsync(socket, """{"cid":"next","ping":{}}""");
            Assert.Equal("""{"cid":"next","pong":{}}""", await ReceiveAsync(socket));
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).WaitAsync(Bound);
        }
        else
        {
            // An error, where one is expected, was read above, so the next thing to arrive must be
            // the close message. A connection dropped without one makes the receive throw.
            Assert.Null(await ReceiveAsync(socket));
        }
    }

    [Fact]
    public async Task A_followed_players_status_appears_changes_and_goes_for_a_follower()
    {
        var followed = await _server.NewPlayerAsync(_client);
        var follower = await _server.NewPlayerAsync(_client);
        // The followed player must be online before the follow request, because the answer to that
        // request is expected to list them with an empty status.
        using var followedSocket = await OpenAsync(followed);
        var followerSocket = Socket.From(_client);
        var events = new List<IStatusPresenceEvent>();
        // Continuations run asynchronously so that the waiting test does not resume inside the
        // event handler while it holds the lock.
        var leftTwice = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        followerSocket.ReceivedStatusPresence += change =>
        {
            lock (events)
            {
                events.Add(change);
                // A status change arrives as a leave of the old status with a join of the new one,
                // and going offline as a leave alone. The second event with a leave is therefore
                // the last one expected.
                if (events.Count(e => e.Leaves.Any()) == 2)
                    leftTwice.TrySetResult();
            }
        };
        await followerSocket.ConnectAsync(follower, appearOnline: false).WaitAsync(Bound);

        var status = await followerSocket.FollowUsersAsync([followed.UserId], []).WaitAsync(Bound);
        await SendAsync(followedSocket, """{"cid":"1","status_update":{"status":"at the gala"}}""");
        // Waiting for this answer before closing makes sure that the update was handled first, so
        // the two events come in a known order.
        Assert.Equal("""{"cid":"1"}""", await ReceiveAsync(followedSocket));
        await followedSocket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).WaitAsync(Bound);
        await leftTwice.Task.WaitAsync(Bound);

        var presence = Assert.Single(status.Presences);
        Assert.Equal((followed.UserId, followed.Username, ""), (presence.UserId, presence.Username, presence.Status));
        // Two events exactly: "" is replaced by "at the gala", then "at the gala" leaves and
        // nothing joins.
        Assert.Equal(
            [(new[] { "at the gala" }, new[] { "" }), (Array.Empty<string>(), new[] { "at the gala" })],
            events.Select(static e => (e.Joins.Select(static p => p.Status).ToArray(), e.Leaves.Select(static p => p.Status).ToArray())));
        await followerSocket.CloseAsync();
    }

    /// <summary>
    /// Connects with status=true, so the player appears online as soon as the socket opens. The
    /// caller owns the socket and disposes it.
    /// </summary>
    private async Task<ClientWebSocket> OpenAsync(ISession session)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{_server.BaseUri.Port}/ws?status=true&token={session.AuthToken}"), CancellationToken.None).WaitAsync(Bound);
        return socket;
    }

    private static Task SendAsync(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None).WaitAsync(Bound);

    /// <summary>The next text message, or none once the server closes the socket.</summary>
    private static async Task<string?> ReceiveAsync(ClientWebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        var length = 0;
        while (true)
        {
            // A message may arrive in several parts; each is written after the bytes already held,
            // and the text is decoded only at the end, so a character split between parts stays
            // whole. The buffer does not grow, so a message has to fit in its 64 KiB.
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None).AsTask().WaitAsync(Bound);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            length += part.Count;
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(buffer, 0, length);
        }
    }
}
