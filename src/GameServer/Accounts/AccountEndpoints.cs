/*
 * Maps the account routes onto the repository, the deletion service and the presence tracker. Each
 * handler first calls RequireSession, and the routes that change an account take its id from that
 * session and not from the request. Input passes the rule classes or the token verifier before the
 * repository sees it. The link and unlink routes share one mapping, which differs only in the
 * delegate it applies.
 */
using GameServer.Auth;
using GameServer.Http;
using GameServer.Realtime;

namespace GameServer.Accounts;

/// <summary>Routes that read, change and delete the caller's own account, and read other users.</summary>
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
            // Both rule checks run while the argument is being built, so one bad field stops the
            // whole update before anything is written. Absent fields stay null on the way through,
            // which the repository reads as unchanged.
            users.UpdateProfile(caller.UserId, ProfileRules.Check(new ProfileUpdate(
                IdentityRules.Username(body.Username), body.DisplayName, body.AvatarUrl, body.LangTag, body.Location, body.Timezone)));
            return ApiJson.Empty();
        });

        routes.MapDelete("/v2/account", async (HttpRequest request, SessionService sessions, AccountDeletion deletion) =>
        {
            await deletion.DeleteAsync(sessions.RequireSession(request).UserId);
            return ApiJson.Empty();
        });

        routes.MapGet("/v2/user", (HttpRequest request, SessionService sessions, UserRepository users, RealtimePresence presence) =>
        {
            sessions.RequireSession(request);
            // Guid.TryParse also accepts upper case or braces; ToString brings an id into the
            // lower-case hyphenated form that UserRepository.Create stores. ToList forces the
            // parsing here, so a malformed id is refused before the database is read.
            var ids = request.Query["ids"].OfType<string>().Select(id => Guid.TryParse(id, out var parsed)
                ? parsed.ToString()
                : throw ApiException.InvalidArgument($"ID '{id}' is not a valid system ID.")).ToList();
            var usernames = request.Query["usernames"].OfType<string>().ToList();
            var facebookIds = request.Query["facebook_ids"].OfType<string>().ToList();
            // A request naming nobody gets the plain empty answer, without a query.
            if (ids.Count + usernames.Count + facebookIds.Count == 0)
                return ApiJson.Empty();
            // The projection is lazy: presence is asked once per found user, when ToList runs
            // below.
            var found = users.Find(ids, usernames, facebookIds).Select(user => ApiUser.From(user, presence.IsOnline(user.Id)));
            return ApiJson.Result(new UsersResponse(found.ToList()));
        });

        MapLinks(routes, "link", (users, caller, kind, identity) => users.Link(caller.UserId, kind, identity));
        MapLinks(routes, "unlink", (users, caller, kind, identity) => users.Unlink(caller.UserId, kind, identity));
    }

    /// <summary>
    /// Registers the device, Facebook and Apple routes of one action. The action goes into the path
    /// while mapping, so "link" yields /v2/account/link/device, and apply selects the repository
    /// method.
    /// </summary>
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

    /// <summary>
    /// The kind and the verify delegate must belong to the same provider, since the string verify
    /// returns is stored or removed under that kind.
    /// </summary>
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
            // The token is verified while the arguments are evaluated, so a throwing verifier
            // means apply does not run. What gets linked is the string the verifier returns, not
            // the token, and unlinking needs a token too.
            apply(users, caller, kind, verify(verifier, body.Token));
            return ApiJson.Empty();
        });
}
