/*
 * Tests remote calls through the game's handler against a local server with three small
 * procedures: one echoes the user and payload, one refuses, one waits until cancelled. Setup
 * registers them and signs the game in, so each test starts with a live session. The tests cover
 * the call signatures, how failures reach the caller, and the renewal of a session that the server
 * no longer accepts.
 */
using Engine.Hosting;
using Game.Tests.Core.Backend.Support;
using GameServer.Http;
using static Common.CloudServiceHandler;

namespace Game.Tests.Core.Backend;

[Collection(RealServerCollection.Name)]
public sealed class RemoteCallTests : IAsyncLifetime
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-rpc-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;
    private GameInstance _game = null!;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync();
        // Returning the user id with the payload lets a test see which player the server took the
        // caller for.
        _server.Host.Rpc.Register("echo", (context, payload, _) => Task.FromResult($"{context.UserId}|{payload}"));
        _server.Host.Rpc.Register("refuse", (_, _, _) => throw new ApiException(ErrorCode.PermissionDenied, "Not for you."));
        _server.Host.Rpc.Register("stall", async (_, _, token) =>
        {
            // Ends only through its token, so the caller's call cannot finish by itself before it
            // is cancelled.
            await Task.Delay(Timeout.Infinite, token);
            return "";
        });
        _game = new GameInstance(_dataFolder, _server.Port);
        _game.Run(() => _game.Handler.Initialize());
    }

    public async Task DisposeAsync()
    {
        // The game goes before the server it talks to, and the folder last, once neither is
        // running.
        _game.Dispose();
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// A null payload reaches the procedure as empty text, so both give "|" after the user id.
    /// </summary>
    [Theory]
    [InlineData(RpcSignature.SESSION, """{"a":1}""", """|{"a":1}""")]
    [InlineData(RpcSignature.SESSION, "", "|")]
    [InlineData(RpcSignature.HTTP, null, "|")]
    public void Session_and_http_calls_go_through_the_players_session(RpcSignature signature, string? payload, string expectedTail)
    {
        var answer = _game.Run(() => _game.Handler.RpcAsync(signature, "echo", payload));

        Assert.Equal(_game.Handler.GetUserId() + expectedTail, answer);
    }

    [Theory]
    [InlineData(RpcSignature.NONE)]
    [InlineData(RpcSignature.OTHER)]
    public void None_and_meta_game_calls_without_the_container_answer_nothing(RpcSignature signature)
    {
        // "echo" would have answered with text, so null shows that the call was not made.
        Assert.Null(_game.Run(() => _game.Handler.RpcAsync(signature, "echo", "{}")));
    }

    [Fact]
    public void A_server_refusal_is_a_plain_failure_with_its_message_and_a_cancelled_call_a_cancellation()
    {
        // Begin starts a call without waiting for it, so both can be under way when the
        // cancellation comes.
        var refused = _game.Begin(() => _game.Handler.RpcAsync(RpcSignature.SESSION, "refuse", "{}"));
        using var cancel = new CancellationTokenSource();
        var stalled = _game.Begin(() => _game.Handler.RpcAsync(RpcSignature.SESSION, "stall", "{}", null, cancel.Token));
        cancel.Cancel();
        _game.RunUntil(() => refused.IsCompleted && stalled.IsCompleted, 200, "both calls end");

        // IsType demands exactly Exception: the client library's own exception type must not leak
        // out, only its message. A cancelled call must end as cancelled rather than failed.
        var failure = Assert.IsType<Exception>(refused.Exception!.InnerException);
        Assert.Equal("Not for you.", failure.Message);
        Assert.True(stalled.IsCanceled);
        Assert.IsAssignableFrom<OperationCanceledException>(Record.Exception(() => stalled.GetAwaiter().GetResult()));
    }

    [Fact]
    public void The_server_refuses_a_forged_session_with_code_16()
    {
        // Calls the client directly, since the handler would react to the refusal by renewing the
        // session.
        var client = _game.Handler.Connection.Client!;
        // Changing the last four characters spoils the signature but leaves the token's contents
        // readable, so the session can still be restored locally and it is the server that refuses
        // it.
        var forged = Nakama.Session.Restore(_game.Handler.Connection.Session!.AuthToken[..^4] + "AAAA");

        var error = Assert.Throws<AggregateException>(() => client.RpcAsync(forged, "echo", "{}").Wait(HeadlessHost.HangBound));

        // Code 16 is gRPC's "unauthenticated".
        Assert.Equal(16, Assert.IsType<Nakama.ApiResponseException>(error.InnerException).GrpcStatusCode);
    }

    /// <summary>The server retires sessions by its own clock; a device clock behind it still thinks the session valid. The refused
    /// call renews the session (refresh, or a new sign-in once the refresh token is retired too) and answers for the same player.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(15 * 24)]
    public void A_session_the_server_retired_ahead_of_the_device_clock_is_renewed_and_the_call_answers(int serverHoursAhead)
    {
        // Player and token are noted before the clock moves: afterwards the token must differ and
        // the player must not, or a new sign-in would have created another account.
        var player = _game.Handler.GetUserId();
        var retired = _game.Handler.Connection.Session!.AuthToken;
        _server.Clock.Advance(TimeSpan.FromHours(serverHoursAhead));

        var answer = _game.Run(() => _game.Handler.RpcAsync(RpcSignature.SESSION, "echo", "{}"));

        Assert.Equal(player + "|{}", answer);
        Assert.NotEqual(retired, _game.Handler.Connection.Session!.AuthToken);
        Assert.Equal(player, _game.Handler.GetUserId());
    }
}
