/*
 * Sends one raw request per case to the shared test server, checks the status it answers, then
 * searches the server's collected log lines for a matching entry and for any trace of the query.
 */
using System.Text.RegularExpressions;
using GameServer.Tests.Support;

namespace GameServer.Tests.Http;

/// <summary>The line each request leaves in the server's log: what an operator reads to find a slow call or a noisy client.</summary>
public sealed class RequestLogTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    [Theory]
    [InlineData("GET", "/healthcheck", 200)]
    [InlineData("POST", "/v2/rpc/server_time", 401)]
    [InlineData("GET", "/v2/no/such/route", 404)]
    public async Task A_request_is_logged_with_its_status_duration_and_client_address_and_without_its_query(string method, string path, int status)
    {
        using var http = server.NewHttpClient();
        // A fresh value that no other request carries, so finding it in any log line would mean
        // this query had been written out.
        var marker = Guid.NewGuid().ToString("N");

        var (answered, _) = await RawApi.SendAsync(http, new HttpMethod(method), path + "?http_key=" + marker);

        Assert.Equal(status, answered);
        Assert.Contains(server.Logs.Lines, line => Line(method, path, status).IsMatch(line));
        Assert.DoesNotContain(server.Logs.Lines, line => line.Contains(marker, StringComparison.Ordinal));
    }

    /// <summary>
    /// The duration may carry one decimal after a point or a comma, so 12, 12.3 and 12,3 ms all
    /// match.
    /// </summary>
    private static Regex Line(string method, string path, int status) =>
        new($@"^{method} {Regex.Escape(path)} -> {status} in \d+([.,]\d)? ms from 127\.0\.0\.1 ");
}
