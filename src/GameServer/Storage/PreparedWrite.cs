namespace GameServer.Storage;

/// <summary>Objects to write as they reach the writer: the items, the order to write them in, each value's version, and the time of
/// the write in Unix seconds and as text.</summary>
internal sealed record PreparedWrite(IReadOnlyList<StorageWriteItem> Items, int[] Order, string[] Versions, long Now, string? UpdateTime);
