/*
 * Connects HTTP requests on storage objects to StorageObjectRepository. Each handler first
 * requires a session, then checks what was asked for, and only then calls the repository, passing
 * the caller's user id beside the objects or the owner named in the request. Writes also pass
 * through IStorageWriteGuard, and the two listing routes share List, differing only in where the
 * owner comes from.
 */
using GameServer.Auth;
using GameServer.Http;

namespace GameServer.Storage;

/// <summary>Routes that write, read, list and delete storage objects.</summary>
public static class StorageEndpoints
{
    private const int MaxListLimit = 100;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPut("/v2/storage", async (HttpRequest request, SessionService sessions, StorageObjectRepository storage, IStorageWriteGuard guard) =>
        {
            var caller = sessions.RequireSession(request);
            var items = (await ApiJson.ReadBodyAsync<StorageWriteRequest>(request)).Objects ?? [];
            // A body without objects was turned into an empty list above, so both cases are
            // refused here, before the guard or the repository is reached.
            if (items.Count == 0)
            {
                throw ApiException.InvalidArgument("At least one object must be written.");
            }

            StorageRules.CheckBatch(items.Count);
            items.ForEach(StorageRules.CheckWrite);
            // The write is passed as a delegate, so the guard decides whether it runs at all; it
            // is given the same items that the delegate writes.
            return ApiJson.Result(new StorageAcksResponse(await guard.GuardAsync(caller.UserId, items, () => storage.WriteAsync(caller.UserId, items))));
        });

        routes.MapPost("/v2/storage", async (HttpRequest request, SessionService sessions, StorageObjectRepository storage) =>
        {
            var caller = sessions.RequireSession(request);
            var ids = (await ApiJson.ReadBodyAsync<StorageObjectIdsRequest>(request)).ObjectIds ?? [];
            StorageRules.CheckBatch(ids.Count);
            // CheckName comes before the collection and key are taken as not null. ToList runs the
            // checks at once, so an id whose check throws ends the request before Read is called.
            var keys = ids.Select(id =>
            {
                StorageRules.CheckName(id.Collection, id.Key);
                return (id.Collection!, id.Key!, StorageRules.Owner(id.UserId));
            }).ToList();
            return ApiJson.Result(new StorageObjectsResponse(storage.Read(caller.UserId, keys)));
        });

        routes.MapPut("/v2/storage/delete", async (HttpRequest request, SessionService sessions, StorageObjectRepository storage) =>
        {
            var caller = sessions.RequireSession(request);
            var ids = (await ApiJson.ReadBodyAsync<StorageObjectIdsRequest>(request)).ObjectIds ?? [];
            StorageRules.CheckBatch(ids.Count);
            ids.ForEach(id => StorageRules.CheckName(id.Collection, id.Key));
            storage.Delete(caller.UserId, ids);
            return ApiJson.Empty();
        });

        routes.MapGet("/v2/storage/{collection}", (string collection, HttpRequest request, SessionService sessions, StorageObjectRepository storage) =>
            List(request, sessions, storage, collection, QueryValues.String(request, "user_id")));

        routes.MapGet("/v2/storage/{collection}/{userId}", (string collection, string userId, HttpRequest request, SessionService sessions, StorageObjectRepository storage) =>
            List(request, sessions, storage, collection, userId));
    }

    private static IResult List(HttpRequest request, SessionService sessions, StorageObjectRepository storage, string collection, string? ownerId)
    {
        var caller = sessions.RequireSession(request);
        // Without a limit value the page holds one object, not the maximum. Values out of range
        // are refused below rather than clamped: 0 and 101 both fail, 1 and 100 pass.
        var limit = QueryValues.Value<int>(request, "limit") ?? 1;
        if (limit is < 1 or > MaxListLimit)
        {
            throw ApiException.InvalidArgument($"Invalid limit - limit must be between 1 and {MaxListLimit}.");
        }

        // A missing or empty owner reaches the repository as null and skips StorageRules.Owner, so
        // a listing that names no user is told apart from one that does.
        var owner = string.IsNullOrEmpty(ownerId) ? null : StorageRules.Owner(ownerId);
        var cursor = QueryValues.String(request, "cursor") is { } text ? OpaqueCursor.Decode<StorageListPosition>(text) : null;
        return ApiJson.Result(storage.List(caller.UserId, owner, collection, limit, cursor));
    }
}
