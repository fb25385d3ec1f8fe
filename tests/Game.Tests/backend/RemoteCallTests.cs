/*
 * Runs the game's remote calls against a live local server. For each test, InitializeAsync starts
 * a server, registers three RPCs on it, then builds a game with the server's port and initializes
 * its handler, so the server has to come first. Most tests call RpcAsync through the game's loop
 * helpers (Run, Begin, RunUntil); the last one goes straight to the client with an altered token.
 * DisposeAsync takes game and server down in reverse order before deleting the data folder.
 */
using Game.Tests.Backend.Support;
using GameServer.Http;
using static Common.CloudServiceHandler;

namespace Game.Tests.Backend;

[Collection(RealServerCollection.Name)]
public sealed class RemoteCallTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one its own data folder.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "cc-rpc-" + Guid.NewGuid().ToString("N"));
    private LocalServer server = null!;
    private GameInstance game = null!;

    public async Task InitializeAsync()
    {
        server = await LocalServer.StartAsync();
        // Answers with the user id the server saw, which lets a test prove whose session carried
        // the call.
        server.Host.Rpc.Register("echo", (context, payload, _) => Task.FromResult($"{context.UserId}|{payload}"));
        server.Host.Rpc.Register("refuse", (_, _, _) => throw new ApiException(ErrorCode.PermissionDenied, "Not for you."));
        // Ends only through its token; the return just satisfies the string result.
        server.Host.Rpc.Register("stall", async (_, _, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return "";
        });
        game = new GameInstance(dataFolder, server.Port);
        game.Run(() => game.Handler.Initialize());
    }

    public async Task DisposeAsync()
    {
        game.Dispose();
        await server.DisposeAsync();
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(RpcSignature.SESSION, """{"a":1}""", """|{"a":1}""")]
    [InlineData(RpcSignature.SESSION, "", "|")]
    [InlineData(RpcSignature.HTTP, null, "|")]
    public void Session_and_http_calls_go_through_the_players_session(RpcSignature signature, string? payload, string expectedTail)
    {
        var answer = game.Run(() => game.Handler.RpcAsync(signature, "echo", payload));

        // For user U, the payload {"a":1} gives U|{"a":1}, while a null and an empty payload both
        // end at the bar.
        Assert.Equal(game.Handler.GetUserId() + expectedTail, answer);
    }

    [Theory]
    [InlineData(RpcSignature.NONE)]
    [InlineData(RpcSignature.OTHER)]
    public void None_and_meta_game_calls_without_the_container_answer_nothing(RpcSignature signature)
    {
        Assert.Null(game.Run(() => game.Handler.RpcAsync(signature, "echo", "{}")));
    }

    [Fact]
    public void A_server_refusal_is_a_plain_failure_with_its_message_and_a_cancelled_call_a_cancellation()
    {
        var refused = game.Begin(() => game.Handler.RpcAsync(RpcSignature.SESSION, "refuse", "{}"));
        using var cancel = new CancellationTokenSource();
        var stalled = game.Begin(() => game.Handler.RpcAsync(RpcSignature.SESSION, "stall", "{}", null, cancel.Token));
        // Nothing else can end the stalled call, so it must finish by its token.
        cancel.Cancel();
        game.RunUntil(() => refused.IsCompleted && stalled.IsCompleted, 200, "both calls end");

        // IsType wants exactly Exception, so a subclass leaking out of the client library would
        // fail here.
        var failure = Assert.IsType<Exception>(refused.Exception!.InnerException);
        Assert.Equal("Not for you.", failure.Message);
        Assert.True(stalled.IsCanceled);
        Assert.IsAssignableFrom<OperationCanceledException>(Record.Exception(() => stalled.GetAwaiter().GetResult()));
    }

    [Fact]
    public void The_server_refuses_a_forged_session_with_code_16()
    {
        var client = game.Handler.Connection.Client!;
        // The end of the token belongs to its signature, so the claims still parse but no longer
        // match it.
        var forged = Nakama.Session.Restore(game.Handler.Connection.Session!.AuthToken[..^4] + "AAAA");

        var error = Assert.Throws<AggregateException>(() => client.RpcAsync(forged, "echo", "{}").Wait(TimeSpan.FromSeconds(30)));

        // 16 is the gRPC status Unauthenticated.
        Assert.Equal(16, Assert.IsType<Nakama.ApiResponseException>(error.InnerException).GrpcStatusCode);
    }
}
