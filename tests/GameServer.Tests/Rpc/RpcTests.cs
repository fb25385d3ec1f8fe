/*
 * Calls server RPCs over HTTP and checks who may call, what the handler receives and which error
 * comes back. The constructor registers three handlers on the shared server: "echo" shows the
 * caller and payload, "refuse" throws, and "stall" waits until it is cancelled. Most checks go
 * through the Nakama client; the last test sends raw requests, to reach bodies and headers the
 * client would not produce and to compare the error text itself.
 */
using GameServer.Http;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Rpc;

public sealed class RpcTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _server;
    private readonly Client _client;
    /// <summary>
    /// Belongs to one test's instance of the class. The constructor registers "stall" again for
    /// each test, and the latest registration has to win for the signal to reach the test that
    /// waits for it.
    /// </summary>
    private readonly TaskCompletionSource _stallCancelled = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RpcTests(ServerFixture server)
    {
        _server = server;
        _client = server.NewClient();
        // The answer is the caller's id, or "server" when there is no user, then a bar and the
        // payload, so one string shows both things the handler was given.
        server.Host.Rpc.Register("echo", (context, payload, _) => Task.FromResult($"{context.UserId ?? "server"}|{payload}"));
        server.Host.Rpc.Register("refuse", (_, _, _) => throw new ApiException(ErrorCode.PermissionDenied, "Not for you."));
        server.Host.Rpc.Register("stall", async (_, _, cancellationToken) =>
        {
            await using var registration = cancellationToken.Register(() => _stallCancelled.TrySetResult());
            // Ends only by throwing when the token is cancelled, so the return below is not
            // reached; the registration above is what reports the cancellation to the test.
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return "never";
        });
    }

    [Fact]
    public async Task A_call_without_credentials_is_refused_whatever_its_id()
    {
        // The cast picks the overload that takes an HTTP key rather than a session. Both ids must
        // get the same 401, so the answer to a caller without credentials does not depend on the
        // id.
        var refusals = await Task.WhenAll(new[] { "echo", "healthcheck" }.Select(id => Assert.ThrowsAsync<ApiResponseException>(() => _client.RpcAsync((string)null!, id))));

        Assert.All(refusals, refused => Assert.Equal((401, 16), (refused.StatusCode, refused.GrpcStatusCode)));
    }

    [Fact]
    public async Task A_session_call_gets_the_decoded_payload_and_the_callers_id()
    {
        var session = await _server.NewPlayerAsync(_client);

        // The id is in upper case to show that the lookup ignores case. The payload holds two
        // backslashes and must come back with both: the JSON string around it is decoded exactly
        // once.
        var result = await _client.RpcAsync(session, "ECHO", """{"a":"b\\c"}""");

        Assert.Equal(session.UserId + """|{"a":"b\\c"}""", result.Payload);
    }

    [Fact]
    public async Task A_call_with_the_http_key_runs_without_a_user()
    {
        var result = await _client.RpcAsync(_server.Options.HttpKey, "echo", "{}");

        Assert.Equal("server|{}", result.Payload);
    }

    public static TheoryData<string, int, int> FailingCalls => new()
    {
        { "missing", 404, 5 },
        { "refuse", 403, 7 },
        { "wrong http key", 401, 16 },
    };

    [Theory]
    [MemberData(nameof(FailingCalls))]
    public async Task Failing_calls_answer_the_matching_error(string id, int status, int code)
    {
        var session = await _server.NewPlayerAsync(_client);

        // The last case's id is only a marker, not an RPC: it calls the existing "echo" with a bad
        // key, so the 401 can come only from the key.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => id == "wrong http key"
            ? _client.RpcAsync("not-the-key", "echo", "{}")
            : _client.RpcAsync(session, id, "{}"));

        Assert.Equal((status, code), (error.StatusCode, error.GrpcStatusCode));
    }

    [Fact]
    public async Task A_stalling_call_is_cancelled_when_the_client_times_out()
    {
        // A client of its own, so that the short time-out does not affect the one in the field.
        var client = _server.NewClient();
        var session = await _server.NewPlayerAsync(client);
        // Only the stalling call has the short time-out: a sign-in on a loaded machine may take longer than a second.
        client.Timeout = 1;

        await Assert.ThrowsAsync<TimeoutException>(() => client.RpcAsync(session, "stall", "{}"));

        // The client giving up is not enough; the handler's token on the server must be cancelled
        // as well.
        await _stallCancelled.Task.WaitAsync(WaitBound.WallTime);
    }

    /// <summary>
    /// The first case has a valid key but a bare object where a JSON string is required, so the
    /// body is at fault. The other two have a good body and fail on credentials. "{key}" is filled
    /// in at run time, because attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData("?http_key={key}", """{"a":1}""", null, 400, """{"code":3,"message":"json: cannot unmarshal object into Go value of type string","error":"json: cannot unmarshal object into Go value of type string"}""")]
    [InlineData("", "\"{}\"", null, 401, """{"code":16,"message":"Auth token or HTTP key required","error":"Auth token or HTTP key required"}""")]
    [InlineData("", "\"{}\"", "Bearer forged", 401, """{"code":16,"message":"Auth token invalid","error":"Auth token invalid"}""")]
    public async Task Raw_calls_with_a_bad_body_or_no_credentials_get_json_errors(string query, string body, string? authorization, int status, string expected)
    {
        using var http = _server.NewHttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/rpc/echo" + query.Replace("{key}", _server.Options.HttpKey))
        {
            Content = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes(body)),
        };
        if (authorization is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", authorization);
        }

        using var response = await http.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        // Compared as text, so the order of the properties and the spacing count too.
        Assert.Equal(expected, await response.Content.ReadAsStringAsync());
    }
}
