using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Accounts;

/// <summary>Routes that read and change the caller's own account.</summary>
public static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/v2/account", (HttpRequest request, SessionService sessions, UserRepository users) =>
        {
            var caller = sessions.RequireSession(request);
            var user = users.Get(caller.UserId) ?? throw ApiException.NotFound("Account not found.");
            return ApiJson.Result(new AccountResponse(
                ApiUser.From(user),
                "{}",
                user.DeviceIds.Select(id => new AccountDevice(id)).ToList()));
        });

        routes.MapPut("/v2/account", async (HttpRequest request, SessionService sessions, UserRepository users) =>
        {
            var caller = sessions.RequireSession(request);
            var body = await ApiJson.ReadBodyAsync<AccountUpdateRequest>(request);
            users.UpdateProfile(caller.UserId, ProfileRules.Check(new ProfileUpdate(
                IdentityRules.Username(body.Username), body.DisplayName, body.AvatarUrl, body.LangTag, body.Location, body.Timezone)));
            return ApiJson.Empty();
        });

        MapLinks(routes, "link", (users, caller, kind, identity) => users.Link(caller.UserId, kind, identity));
        MapLinks(routes, "unlink", (users, caller, kind, identity) => users.Unlink(caller.UserId, kind, identity));
    }

    private static void MapLinks(IEndpointRouteBuilder routes, string action, Action<UserRepository, SessionClaims, IdentityKind, string> apply)
    {
        routes.MapPost($"/v2/account/{action}/device", async (HttpRequest request, SessionService sessions, UserRepository users) =>
        {
            var caller = sessions.RequireSession(request);
            var body = await ApiJson.ReadBodyAsync<DeviceIdentityRequest>(request);
            apply(users, caller, IdentityKind.Device, IdentityRules.DeviceId(body.Id));
            return ApiJson.Empty();
        });

        MapTokenLink(routes, action, "facebook", IdentityKind.Facebook, (verifier, token) => verifier.Facebook(token), apply);
        MapTokenLink(routes, action, "apple", IdentityKind.Apple, (verifier, token) => verifier.Apple(token), apply);
    }

    private static void MapTokenLink(
        IEndpointRouteBuilder routes,
        string action,
        string provider,
        IdentityKind kind,
        Func<IdentityTokenVerifier, string?, string> verify,
        Action<UserRepository, SessionClaims, IdentityKind, string> apply) =>
        routes.MapPost($"/v2/account/{action}/{provider}", async (HttpRequest request, SessionService sessions, UserRepository users, IdentityTokenVerifier verifier) =>
        {
            var caller = sessions.RequireSession(request);
            var body = await ApiJson.ReadBodyAsync<TokenRequest>(request);
            apply(users, caller, kind, verify(verifier, body.Token));
            return ApiJson.Empty();
        });
}
