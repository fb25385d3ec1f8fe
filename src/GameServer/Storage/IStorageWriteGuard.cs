namespace GameServer.Storage;

/// <summary>A rule on what a player's storage write holds, beyond the checks of each object: it runs the write when the objects pass
/// and refuses it with an <see cref="Http.ApiException"/> when they do not.</summary>
public interface IStorageWriteGuard
{
    Task<T> GuardAsync<T>(string userId, IReadOnlyList<StorageWriteItem> items, Func<Task<T>> write);
}
