using GameServer.Http;

namespace GameServer.Health;

/// <summary>GET /healthcheck: answers {} to anyone, without a key, once the check passes; HEAD answers the same status without the body,
/// for load balancers and probes that ask only for the status.</summary>
public static class HealthcheckEndpoint
{
    public const string Path = "/healthcheck";

    public static void Map(IEndpointRouteBuilder routes, Func<IHealthcheck> check) =>
        routes.MapMethods(Path, [HttpMethods.Get, HttpMethods.Head], async (HttpContext context) =>
        {
            await check().CheckAsync(context.RequestAborted);
            return ApiJson.Empty();
        });
}
