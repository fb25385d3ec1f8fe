using GameServer.Accounts;
using GameServer.Http;

namespace GameServer.Auth;

/// <summary>Sign-in, session refresh and logout routes.</summary>
public static class AuthenticateEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/v2/account/authenticate/device", async (HttpRequest request, SessionService sessions, AccountSignIn signIn) =>
        {
            sessions.RequireServerKey(request);
            var body = await ApiJson.ReadBodyAsync<DeviceIdentityRequest>(request);
            return SignIn(request, sessions, signIn, IdentityKind.Device, IdentityRules.DeviceId(body.Id), body.Vars);
        });

        MapTokenSignIn(routes, "facebook", IdentityKind.Facebook, (verifier, token) => verifier.Facebook(token));
        MapTokenSignIn(routes, "apple", IdentityKind.Apple, (verifier, token) => verifier.Apple(token));

        routes.MapPost("/v2/account/session/refresh", async (HttpRequest request, SessionService sessions) =>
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

    private static IResult SignIn(HttpRequest request, SessionService sessions, AccountSignIn signIn, IdentityKind kind, string identity, Dictionary<string, string>? vars)
    {
        var username = IdentityRules.Username(QueryValues.String(request, "username"));
        var create = QueryValues.Value<bool>(request, "create") ?? true;
        var (user, created) = signIn.SignIn(kind, identity, create, username);
        var tokens = sessions.Start(user, vars);
        return ApiJson.Result(new SessionResponse(created, tokens.Token, tokens.RefreshToken));
    }
}
