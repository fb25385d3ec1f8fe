using GameServer.Http;
using GameServer.Storage;

namespace GameServer.Bans;

/// <summary>The players' ban records, written only by the server, and the rule that a banned player writes only to cheaters' boards.</summary>
public sealed class BanService(StorageObjectRepository storage, TimeProvider clock)
{
    public const string Collection = "ban_info";
    public const string Key = "ban_info";
    public const string CheaterPrefix = "cheaters_";

    /// <summary>Stores the player's ban record (a JSON object), which the player can read but not change or delete.</summary>
    public void WriteRecord(string userId, string banJson) =>
        storage.Write(userId, [new StorageWriteItem { Collection = Collection, Key = Key, Value = banJson, PermissionRead = StorageRules.ReadOwner, PermissionWrite = 0 }], asServer: true);

    /// <summary>Whether the player's ban holds now, by the server's clock.</summary>
    public bool IsBanned(string userId) =>
        storage.Read(userId, [(Collection, Key, userId)]).FirstOrDefault() is { } record && BanRecord.Parse(record.Value).IsActive(clock.GetUtcNow());

    /// <summary>Refuses a banned player's write to any board but a cheaters' one.</summary>
    public void CheckBoardWrite(string userId, string boardId)
    {
        if (!boardId.StartsWith(CheaterPrefix, StringComparison.Ordinal) && IsBanned(userId))
        {
            throw ApiException.PermissionDenied("Banned players may only write to " + CheaterPrefix + " boards.");
        }
    }
}
