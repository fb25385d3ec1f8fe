using System.Text.Json;
using GameServer.Storage;

namespace GameServer.Leaderboards;

/// <summary>Where the server keeps its copy of a score the player holds: the whole-number <see cref="Field"/> of the player's own storage
/// object <see cref="Collection"/>/<see cref="Key"/>, which the game writes as it plays.</summary>
public sealed record HeldScore(string Collection, string Key, string Field)
{
    /// <summary>The player's copy of the score; 0 while the player has no such object or its field is no whole number.</summary>
    public long Of(StorageObjectRepository storage, string userId)
    {
        if (storage.Read(userId, [(Collection, Key, userId)]).FirstOrDefault() is not { } record)
            return 0;
        using var value = JsonDocument.Parse(record.Value);
        return value.RootElement.TryGetProperty(Field, out var field) && field.ValueKind == JsonValueKind.Number && field.TryGetInt64(out var held) ? held : 0;
    }
}
