using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameServer.Auth;

/// <summary>Signs and verifies compact HS256 JSON web tokens.</summary>
public static class HmacJwt
{
    private static readonly string Header = Base64Url.EncodeToString(Encoding.UTF8.GetBytes("""{"alg":"HS256","typ":"JWT"}"""));

    public static string Sign(JsonObject claims, string key)
    {
        var signingInput = Header + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToJsonString()));
        return signingInput + "." + Base64Url.EncodeToString(Mac(signingInput, key));
    }

    /// <summary>The claims of a token whose signature and algorithm check out and which carries exp; otherwise null.</summary>
    public static JsonObject? Verify(string token, string key)
    {
        var parts = token.Split('.');
        if (parts.Length != 3)
        {
            return null;
        }

        try
        {
            var header = JsonNode.Parse(Base64Url.DecodeFromChars(parts[0])) as JsonObject;
            if (header?["alg"]?.GetValue<string>() != "HS256")
            {
                return null;
            }

            // Compared as text: a decoder ignores the padding bits of the last character, so a byte comparison
            // would accept a token that differs from the one issued.
            var expected = Base64Url.EncodeToString(Mac(parts[0] + "." + parts[1], key));
            if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(parts[2])))
            {
                return null;
            }

            var claims = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1])) as JsonObject;
            return claims?["exp"] is JsonValue ? claims : null;
        }
        catch (Exception exception) when (exception is FormatException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static byte[] Mac(string signingInput, string key) =>
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(signingInput));
}
