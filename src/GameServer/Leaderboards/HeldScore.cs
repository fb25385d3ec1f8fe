using System.Buffers;
using System.Text;
using System.Text.Json;
using GameServer.Storage;

namespace GameServer.Leaderboards;

/// <summary>Where the server keeps its copy of a score the player holds: the whole-number <see cref="Field"/> of the player's own storage
/// object <see cref="Collection"/>/<see cref="Key"/>, which the game writes as it plays.</summary>
public sealed record HeldScore(string Collection, string Key, string Field)
{
    /// <summary>The player's copy of the score; 0 while the player has no such object or its field is no whole number.</summary>
    public long Of(StorageObjectRepository storage, string userId) =>
        storage.Read(userId, [(Collection, Key, userId)]).FirstOrDefault() is { } record ? In(record.Value) : 0;

    /// <summary>Whether the write is of this object.</summary>
    public bool Names(StorageWriteItem item) => item.Collection == Collection && item.Key == Key;

    /// <summary>The score an object's JSON text holds; 0 when its field is no whole number.</summary>
    public long In(string value)
    {
        using var document = JsonDocument.Parse(value);
        return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty(Field, out var field)
            && field.ValueKind == JsonValueKind.Number && field.TryGetInt64(out var held) ? held : 0;
    }

    /// <summary>An object's JSON text with its field (each time it is named) set to <paramref name="score"/> and everything else as it was.</summary>
    public string With(string value, long score)
    {
        using var document = JsonDocument.Parse(value);
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.NameEquals(Field))
                    writer.WriteNumber(property.Name, score);
                else
                    property.WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }
}
