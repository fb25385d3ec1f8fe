namespace GameServer.Storage;

/// <summary>One object of a write batch.</summary>
public sealed class StorageWriteItem
{
    public string? Collection { get; set; }

    public string? Key { get; set; }

    public string? Value { get; set; }

    public string? Version { get; set; }

    public int? PermissionRead { get; set; }

    public int? PermissionWrite { get; set; }
}

/// <summary>Body of a storage write.</summary>
public sealed class StorageWriteRequest
{
    public List<StorageWriteItem>? Objects { get; set; }
}

/// <summary>Names one object in a read or delete.</summary>
public sealed class StorageObjectId
{
    public string? Collection { get; set; }

    public string? Key { get; set; }

    public string? UserId { get; set; }

    public string? Version { get; set; }
}

/// <summary>Body of a storage read or delete.</summary>
public sealed class StorageObjectIdsRequest
{
    public List<StorageObjectId>? ObjectIds { get; set; }
}

/// <summary>A stored object as the API shows it.</summary>
public sealed record StorageObject(
    string Collection,
    string Key,
    string UserId,
    string Value,
    string Version,
    int PermissionRead,
    int PermissionWrite,
    string? CreateTime,
    string? UpdateTime);

/// <summary>Answer of a read or a list.</summary>
public sealed record StorageObjectsResponse(IReadOnlyList<StorageObject> Objects, string? Cursor = null);

/// <summary>Confirms one written object.</summary>
public sealed record StorageAck(string Collection, string Key, string Version, string UserId, string? CreateTime, string? UpdateTime);

/// <summary>Answer of a write, acks in input order.</summary>
public sealed record StorageAcksResponse(IReadOnlyList<StorageAck> Acks);

/// <summary>Where a storage listing continues.</summary>
public sealed record StorageListPosition(int Read, string Key, string UserId);
