using GameServer.Http;

namespace GameServer.Health;

/// <summary>GET /healthcheck: answers {} to anyone, without a key, once the check passes.</summary>
public static class HealthcheckEndpoint
{
    public const string Path = "/healthcheck";

    public static void Map(IEndpointRouteBuilder routes, Func<IHealthcheck> check) =>
        routes.MapGet(Path, async (HttpContext context) =>
        {
            await check().CheckAsync(context.RequestAborted);
            return ApiJson.Empty();
        });
}
