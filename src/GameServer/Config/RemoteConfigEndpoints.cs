using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Config;

/// <summary>GET /v1/remote-config: the key/value object of the configured file as it holds it now, checked; none gives {}.</summary>
public static class RemoteConfigEndpoints
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("/v1/remote-config", (HttpRequest request, SessionService sessions, ConfigurationFiles files) =>
        {
            sessions.RequireSession(request);
            return files.RemoteConfig() switch
            {
                { Json: { } json } => Results.Text(json, "application/json"),
                { Unavailable: true } => throw new ApiException(ErrorCode.Unavailable, "Remote configuration is unavailable."),
                _ => ApiJson.Empty(),
            };
        });
}
