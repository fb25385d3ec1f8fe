using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameServer.Auth;

/// <summary>Typed reads of token claims that answer null for absent or mistyped values.</summary>
public static class Claims
{
    public static string? String(JsonObject claims, string name) =>
        claims[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    public static long? Number(JsonObject claims, string name) =>
        claims[name] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<long>(out var number)
            ? number
            : null;
}
