namespace GameServer.Http;

/// <summary>Logs method, path, status, duration and client address of each request; never the query, headers or body, which carry keys
/// and tokens. The address is the connection's peer: behind a reverse proxy, the proxy's.</summary>
public sealed class RequestLogMiddleware(RequestDelegate next, ILogger<RequestLogMiddleware> logger, TimeProvider clock)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var started = clock.GetTimestamp();
        await next(context);
        logger.LogInformation("{Method} {Path} -> {Status} in {Milliseconds:0.0} ms from {Client}", context.Request.Method, context.Request.Path,
            context.Response.StatusCode, clock.GetElapsedTime(started).TotalMilliseconds, context.Connection.RemoteIpAddress?.ToString() ?? "-");
    }
}
