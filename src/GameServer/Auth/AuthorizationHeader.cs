/*
 * Extracts credentials from the Authorization header and compares keys. Bearer and BasicUser both
 * go through Credential, which matches the scheme and cuts it off.
 */
using System.Security.Cryptography;
using System.Text;

namespace GameServer.Auth;

/// <summary>Reads the Basic and Bearer forms of the Authorization header.</summary>
public static class AuthorizationHeader
{
    /// <summary>
    /// True for a header of whatever scheme, so a Basic header also counts as present.
    /// </summary>
    public static bool IsPresent(HttpRequest request) => request.Headers.Authorization.Count > 0;

    public static string? Bearer(HttpRequest request) => Credential(request, "Bearer ");

    /// <summary>The user part of Basic credentials ("user:password"), or null when absent or malformed.</summary>
    public static string? BasicUser(HttpRequest request)
    {
        var encoded = Credential(request, "Basic ");
        if (encoded is null)
        {
            return null;
        }

        try
        {
            var decoded = Encoding.UTF8.GetString(Convert.FromBase64String(encoded));
            var colon = decoded.IndexOf(':');
            // Splits at the first colon: "key:a:b" gives "key", and text without a colon is
            // returned whole.
            return colon < 0 ? decoded : decoded[..colon];
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The comparison time does not reveal where two keys of equal length differ; a null key does
    /// not match.
    /// </summary>
    public static bool KeyMatches(string? presented, string expected) =>
        presented is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(presented), Encoding.UTF8.GetBytes(expected));

    private static string? Credential(HttpRequest request, string scheme)
    {
        // The scheme includes its trailing space and ignores case: "bearer abc" gives "abc",
        // "Bearerabc" gives null.
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? header[scheme.Length..].Trim() : null;
    }
}
