namespace GameServer.Http;

/// <summary>The sizes the server accepts from clients; larger input is answered with an error body, never stored.</summary>
public static class ServerLimits
{
    /// <summary>Any request body; Kestrel cuts larger ones off while reading. Well above what the other limits allow, so that
    /// oversized fields are answered by their own error.</summary>
    public const long MaxRequestBodyBytes = 32 * 1024 * 1024;

    public const int MaxUsernameBytes = 128;
    public const int MaxDisplayNameLength = 255;
    public const int MaxAvatarUrlLength = 512;
    public const int MaxLangTagLength = 18;
    public const int MaxLocationLength = 255;
    public const int MaxTimezoneLength = 255;

    public const int MaxCollectionLength = 128;
    public const int MaxKeyLength = 128;

    /// <summary>The JSON value of one storage object, in UTF-8 bytes.</summary>
    public const int MaxStorageValueBytes = 256 * 1024;

    /// <summary>Objects in one write, read or delete.</summary>
    public const int MaxStorageBatch = 100;

    /// <summary>Storage objects one player may own.</summary>
    public const int MaxObjectsPerPlayer = 1000;

    /// <summary>The metadata of one leaderboard record, in UTF-8 bytes.</summary>
    public const int MaxRecordMetadataBytes = 4096;
}
