using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Config;

/// <summary>GET /v1/remote-config: the key/value object from the configured file, read on each call; none gives {}.</summary>
public static class RemoteConfigEndpoints
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("/v1/remote-config", async (HttpRequest request, SessionService sessions, GameServerOptions options, ILoggerFactory loggers) =>
        {
            sessions.RequireSession(request);
            if (options.RemoteConfigPath is not { } path || !File.Exists(path))
            {
                return ApiJson.Empty();
            }

            var text = await File.ReadAllTextAsync(path, request.HttpContext.RequestAborted);
            if (!JsonText.IsObject(text))
            {
                loggers.CreateLogger(typeof(RemoteConfigEndpoints)).LogError("Remote configuration file {Path} is not a JSON object", path);
                throw new ApiException(ErrorCode.Internal, "Remote configuration is unavailable.");
            }

            return Results.Text(text, "application/json");
        });
}
