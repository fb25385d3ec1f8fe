using System.Text;
using GameServer.Http;

namespace GameServer.Storage;

/// <summary>Checks on objects sent for writing, reading and deleting.</summary>
public static class StorageRules
{
    /// <summary>Owner id of objects that belong to the system rather than a player.</summary>
    public const string SystemUserId = "00000000-0000-0000-0000-000000000000";

    /// <summary>Collections only the server writes, such as the players' ban records.</summary>
    public static readonly IReadOnlySet<string> ServerOnlyCollections = new HashSet<string>(StringComparer.Ordinal) { "ban_info" };

    public const int ReadOwner = 1;
    public const int ReadPublic = 2;

    public static void CheckWrite(StorageWriteItem item)
    {
        CheckName(item.Collection, item.Key);
        if (string.IsNullOrEmpty(item.Value))
        {
            throw ApiException.InvalidArgument("Invalid value, must be set.");
        }

        if (item.PermissionRead is < 0 or > 2)
        {
            throw ApiException.InvalidArgument("Invalid read permission value, must be 0, 1 or 2.");
        }

        if (item.PermissionWrite is < 0 or > 1)
        {
            throw ApiException.InvalidArgument("Invalid write permission value, must be 0 or 1.");
        }

        if (Encoding.UTF8.GetByteCount(item.Value) > ServerLimits.MaxStorageValueBytes)
        {
            throw ApiException.InvalidArgument($"Invalid value, must be at most {ServerLimits.MaxStorageValueBytes} bytes.");
        }

        if (!JsonText.IsObject(item.Value))
        {
            throw ApiException.InvalidArgument("Value must be a JSON object.");
        }

        if (ServerOnlyCollections.Contains(item.Collection!))
        {
            throw ApiException.InvalidArgument("Storage write rejected - permission denied.");
        }
    }

    public static void CheckName(string? collection, string? key)
    {
        if (string.IsNullOrEmpty(collection))
        {
            throw ApiException.InvalidArgument("Invalid collection, must be set.");
        }

        if (string.IsNullOrEmpty(key))
        {
            throw ApiException.InvalidArgument("Invalid key, must be set.");
        }

        if (collection.Length > ServerLimits.MaxCollectionLength)
        {
            throw ApiException.InvalidArgument($"Invalid collection, must be at most {ServerLimits.MaxCollectionLength} characters.");
        }

        if (key.Length > ServerLimits.MaxKeyLength)
        {
            throw ApiException.InvalidArgument($"Invalid key, must be at most {ServerLimits.MaxKeyLength} characters.");
        }
    }

    /// <summary>Refuses a batch of more objects than one call may name.</summary>
    public static void CheckBatch(int count)
    {
        if (count > ServerLimits.MaxStorageBatch)
        {
            throw ApiException.InvalidArgument($"Too many objects, at most {ServerLimits.MaxStorageBatch} per call.");
        }
    }

    /// <summary>The owner an id names: an empty one means the system, anything else must be a UUID.</summary>
    public static string Owner(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return SystemUserId;
        }

        return Guid.TryParse(userId, out var id) ? id.ToString() : throw ApiException.InvalidArgument("Invalid user ID, must be a UUID.");
    }
}
