using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Friends;

/// <summary>Routes that add and list the caller's friends.</summary>
public static class FriendEndpoints
{
    private const int MaxListLimit = 1000;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/v2/friend", (HttpRequest request, SessionService sessions, FriendRepository friends) =>
        {
            var caller = sessions.RequireSession(request);
            var ids = request.Query["ids"].Select(id => Guid.TryParse(id, out var parsed)
                ? parsed.ToString()
                : throw ApiException.InvalidArgument("Invalid user ID '" + id + "'.")).ToList();
            var usernames = request.Query["usernames"].OfType<string>().Where(name => name.Length > 0).ToList();
            if (ids.Count == 0 && usernames.Count == 0)
            {
                return ApiJson.Empty();
            }

            friends.Add(caller.UserId, ids, usernames);
            return ApiJson.Empty();
        });

        routes.MapGet("/v2/friend", (HttpRequest request, SessionService sessions, FriendRepository friends) =>
        {
            var caller = sessions.RequireSession(request);
            var limit = QueryValues.Value<int>(request, "limit") ?? MaxListLimit;
            if (limit is < 1 or > MaxListLimit)
            {
                throw ApiException.InvalidArgument($"Invalid limit - limit must be between 1 and {MaxListLimit}.");
            }

            var state = QueryValues.Value<int>(request, "state");
            if (state is < 0 or > 3)
            {
                throw ApiException.InvalidArgument("Invalid state - state must be between 0 and 3.");
            }

            var from = QueryValues.String(request, "cursor") is { } cursor ? OpaqueCursor.Decode<FriendPosition>(cursor) : null;
            return ApiJson.Result(friends.List(caller.UserId, (FriendState?)state, limit, from));
        });
    }
}
