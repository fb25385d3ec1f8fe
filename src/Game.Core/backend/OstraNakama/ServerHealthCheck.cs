using Nakama;

namespace OstraNakama;

/// <summary>The game server's health check: GET /healthcheck without credentials, through the client's HTTP adapter. It passes when
/// the server answers a JSON object; an error answer, a time-out or any other answer fails it.</summary>
public static class ServerHealthCheck
{
    public const string Path = "/healthcheck";

    public static async Task CheckAsync(IHttpAdapter adapter, IClient client, CancellationToken cancellationToken)
    {
        var address = new UriBuilder(client.Scheme, client.Host, client.Port, Path).Uri;
        var answer = await adapter.SendAsync("GET", address, new Dictionary<string, string> { ["Accept"] = "application/json" }, null!, client.Timeout, cancellationToken);
        if (!answer.TrimStart().StartsWith('{'))
            throw new InvalidDataException("the health check's answer is not a JSON object");
    }
}
