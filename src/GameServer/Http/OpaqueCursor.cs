using System.Buffers.Text;
using System.Text.Json;

namespace GameServer.Http;

/// <summary>Paging cursors handed to clients as opaque base64url JSON.</summary>
public static class OpaqueCursor
{
    public static string Encode<T>(T position) => Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(position, ApiJson.Options));

    /// <summary>The position a cursor names; a malformed one answers invalid-argument.</summary>
    public static T Decode<T>(string cursor)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Base64Url.DecodeFromChars(cursor), ApiJson.Options) ?? throw Invalid();
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            throw Invalid();
        }
    }

    private static ApiException Invalid() => ApiException.InvalidArgument("Cursor is invalid or expired.");
}
