/*
 * Turns a device id, a provider token or a refresh token into a pair of session tokens, and ends
 * sessions on logout. The sign-in handlers check the server key, read the body, and derive an
 * identity from it; the shared SignIn method then finds or makes the account and starts the
 * session. These routes and refresh run inside the CountFailures filter, which asks the throttle
 * before the handler and reports refusals to it afterwards.
 */
using GameServer.Accounts;
using GameServer.Http;

namespace GameServer.Auth;

/// <summary>Sign-in, session refresh and logout routes. A sign-in or refresh that is refused for its credentials, or finds no account,
/// counts against the client address's failed sign-ins (<see cref="SignInThrottle"/>).</summary>
public static class AuthenticateEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        // The empty prefix leaves the paths unchanged; the group exists to put the filter on the
        // routes mapped through it, so a new sign-in route belongs on signIns, not on routes.
        var signIns = routes.MapGroup("").AddEndpointFilter(CountFailures);
        signIns.MapPost("/v2/account/authenticate/device", async (HttpRequest request, SessionService sessions, AccountSignIn signIn) =>
        {
            sessions.RequireServerKey(request);
            var body = await ApiJson.ReadBodyAsync<DeviceIdentityRequest>(request);
            return SignIn(request, sessions, signIn, IdentityKind.Device, IdentityRules.DeviceId(body.Id), body.Vars);
        });

        MapTokenSignIn(signIns, "facebook", IdentityKind.Facebook, (verifier, token) => verifier.Facebook(token));
        MapTokenSignIn(signIns, "apple", IdentityKind.Apple, (verifier, token) => verifier.Apple(token));

        signIns.MapPost("/v2/account/session/refresh", async (HttpRequest request, SessionService sessions) =>
        {
            sessions.RequireServerKey(request);
            var body = await ApiJson.ReadBodyAsync<TokenRequest>(request);
            if (string.IsNullOrEmpty(body.Token))
            {
                throw ApiException.InvalidArgument("Refresh token is required.");
            }

            var tokens = sessions.Refresh(body.Token, body.Vars);
            return ApiJson.Result(new SessionResponse(false, tokens.Token, tokens.RefreshToken));
        });

        // Mapped outside the group, so the throttle neither blocks a logout nor counts its
        // failures. It asks for a session instead of the server key.
        routes.MapPost("/v2/session/logout", async (HttpRequest request, SessionService sessions) =>
        {
            var caller = sessions.RequireSession(request);
            var body = await ApiJson.ReadBodyAsync<LogoutRequest>(request);
            sessions.Logout(caller, body.Token, body.RefreshToken);
            return ApiJson.Empty();
        });
    }

    private static void MapTokenSignIn(IEndpointRouteBuilder routes, string provider, IdentityKind kind, Func<IdentityTokenVerifier, string?, string> verify) =>
        routes.MapPost($"/v2/account/authenticate/{provider}", async (HttpRequest request, SessionService sessions, AccountSignIn signIn, IdentityTokenVerifier verifier) =>
        {
            sessions.RequireServerKey(request);
            var body = await ApiJson.ReadBodyAsync<TokenRequest>(request);
            return SignIn(request, sessions, signIn, kind, verify(verifier, body.Token), body.Vars);
        });

    private static async ValueTask<object?> CountFailures(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var throttle = context.HttpContext.RequestServices.GetRequiredService<SignInThrottle>();
        var client = context.HttpContext.Connection.RemoteIpAddress;
        // Stands outside the try, so a refusal by the throttle itself is not counted as another
        // failed sign-in.
        throttle.RequireSignInAllowed(client);
        try
        {
            // Awaited inside the try so that exceptions from the handler's asynchronous part reach
            // the catch below. Other error codes, such as the one for an empty refresh token, pass
            // through uncounted.
            return await next(context);
        }
        catch (ApiException refused) when (refused.Code is ErrorCode.Unauthenticated or ErrorCode.NotFound)
        {
            throttle.NoteFailedSignIn(client);
            throw;
        }
    }

    private static IResult SignIn(HttpRequest request, SessionService sessions, AccountSignIn signIn, IdentityKind kind, string identity, Dictionary<string, string>? vars)
    {
        var username = IdentityRules.Username(QueryValues.String(request, "username"));
        // These options come from the query string, not the body. Without a create value the
        // account may be made; create=false passes false on to the account sign-in.
        var create = QueryValues.Value<bool>(request, "create") ?? true;
        var (user, created) = signIn.SignIn(kind, identity, create, username, request.HttpContext.Connection.RemoteIpAddress);
        var tokens = sessions.Start(user, vars);
        return ApiJson.Result(new SessionResponse(created, tokens.Token, tokens.RefreshToken));
    }
}
