/*
 * Serves remote calls over HTTP. A request is authenticated, its handler looked up in the
 * registry, its body read as the payload, and the handler's string returned either wrapped in an
 * RpcResponse or, with "unwrap", as the raw JSON body. Failures on the way are thrown as
 * ApiException.
 */
using System.Text;
using System.Text.Json;
using GameServer.Auth;
using GameServer.Config;
using GameServer.Http;

namespace GameServer.Rpc;

/// <summary>The remote-call route: POST or GET /v2/rpc/{id}, by session or HTTP key; a call without either is refused, whatever its id.</summary>
public static class RpcEndpoints
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.MapMethods("/v2/rpc/{id}", [HttpMethods.Get, HttpMethods.Post], async (string id, HttpContext context, RpcRegistry registry, SessionService sessions, GameServerOptions options) =>
        {
            // Comes before the lookup, so a caller without credentials gets the same refusal for
            // known and unknown ids.
            var caller = Authenticate(context.Request, sessions, options);
            var handler = registry.Find(id) ?? throw ApiException.NotFound("RPC function not found");
            var payload = await ReadPayloadAsync(context.Request);
            var result = await handler.InvokeAsync(caller, payload, context.RequestAborted);
            return context.Request.Query.ContainsKey("unwrap")
                ? Results.Text(result, "application/json")
                : ApiJson.Result(new RpcResponse(result));
        });

    private static RpcContext Authenticate(HttpRequest request, SessionService sessions, GameServerOptions options)
    {
        var server = new RpcContext(null, null, new Dictionary<string, string>());
        // The first credential present decides, without falling back: a wrong "http_key" is
        // refused even when a valid Bearer token came with it.
        if (request.Query.ContainsKey("http_key"))
        {
            return AuthorizationHeader.KeyMatches(request.Query["http_key"].ToString(), options.HttpKey)
                ? server
                : throw ApiException.Unauthenticated("HTTP key invalid");
        }

        // The HTTP key may also come as the user name of a Basic header; this must precede the
        // general header check, which would read it as a session token.
        if (AuthorizationHeader.BasicUser(request) is { } basicKey)
        {
            return AuthorizationHeader.KeyMatches(basicKey, options.HttpKey) ? server : throw ApiException.Unauthenticated("HTTP key invalid");
        }

        if (AuthorizationHeader.IsPresent(request))
        {
            var session = sessions.ReadBearer(request) ?? throw ApiException.Unauthenticated("Auth token invalid");
            return new RpcContext(session.UserId, session.Username, session.Vars);
        }

        throw ApiException.Unauthenticated("Auth token or HTTP key required");
    }

    /// <summary>The body is the payload as a JSON string literal, unless "unwrap" asks for the raw body.</summary>
    private static async Task<string> ReadPayloadAsync(HttpRequest request)
    {
        using var reader = new StreamReader(request.Body, Encoding.UTF8);
        var body = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
        // An empty body, usual for GET, is an empty payload rather than a JSON error.
        if (body.Length == 0 || request.Query.ContainsKey("unwrap"))
        {
            return body;
        }

        try
        {
            // The body "\"hi\"" gives hi and null gives an empty string, while a bare object such
            // as {"a":1} throws and needs "unwrap" to pass.
            return JsonSerializer.Deserialize<string>(body) ?? string.Empty;
        }
        catch (JsonException)
        {
            throw ApiException.InvalidArgument("json: cannot unmarshal object into Go value of type string");
        }
    }
}
