/*
 * Fetches the remote configuration over HTTP from two servers, one given a JSON object and one
 * given none, and checks that the route wants a session.
 */
using GameServer.Tests.Support;

namespace GameServer.Tests.Config;

public sealed class ConfiguredRemoteConfigFixture : ServerFixture
{
    public const string Json = """{"daily_bonus":"50","event_enabled":true}""";

    protected override string? RemoteConfigJson => Json;
}

public sealed class RemoteConfigTests(ConfiguredRemoteConfigFixture configured, ServerFixture plain)
    : IClassFixture<ConfiguredRemoteConfigFixture>, IClassFixture<ServerFixture>
{
    [Fact]
    public async Task The_configured_object_is_served_to_a_signed_in_player()
    {
        // Compared as text, so the object must arrive with its order and spacing unchanged.
        Assert.Equal(ConfiguredRemoteConfigFixture.Json, await FetchAsync(configured));
    }

    [Fact]
    public async Task Without_a_file_the_answer_is_an_empty_object()
    {
        Assert.Equal("{}", await FetchAsync(plain));
    }

    [Fact]
    public async Task A_caller_without_a_session_is_refused()
    {
        using var http = plain.NewHttpClient();

        var (status, _) = await RawApi.SendAsync(http, HttpMethod.Get, "/v1/remote-config");

        Assert.Equal(401, status);
    }

    /// <summary>
    /// Signs in with the server's own key first, since the route answers 401 without a session. The
    /// status is checked before the body is returned, so an error shows as a wrong status and not
    /// as odd JSON.
    /// </summary>
    private static async Task<string> FetchAsync(ServerFixture server)
    {
        using var http = server.NewHttpClient();
        var authorization = await RawApi.SignInAsync(http, server.Options.ServerKey);
        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Get, "/v1/remote-config", authorization: authorization);
        Assert.Equal(200, status);
        return body;
    }
}
