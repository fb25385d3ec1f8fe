using System.Text.Json.Nodes;

namespace GameServer.Auth;

/// <summary>
/// Identity tokens issued by the local Facebook and Apple stand-ins: HS256-signed, naming the provider
/// (aud), the player's id at that provider (sub) and an expiry (exp).
/// </summary>
public static class LocalIdentityToken
{
    public const string Facebook = "facebook";
    public const string Apple = "apple";

    public static string Create(string provider, string subject, DateTimeOffset expiresAt, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(provider);
        ArgumentException.ThrowIfNullOrEmpty(subject);
        ArgumentException.ThrowIfNullOrEmpty(key);
        var claims = new JsonObject
        {
            ["aud"] = provider,
            ["sub"] = subject,
            ["exp"] = expiresAt.ToUnixTimeSeconds(),
        };
        return HmacJwt.Sign(claims, key);
    }

    /// <summary>The subject of a token signed with <paramref name="key"/> for <paramref name="provider"/> and not yet expired; otherwise null.</summary>
    public static string? Verify(string token, string provider, DateTimeOffset now, string key)
    {
        var claims = HmacJwt.Verify(token, key);
        if (claims is null || Claims.String(claims, "aud") != provider || !(Claims.Number(claims, "exp") > now.ToUnixTimeSeconds()))
        {
            return null;
        }

        var subject = Claims.String(claims, "sub");
        return string.IsNullOrEmpty(subject) ? null : subject;
    }
}
