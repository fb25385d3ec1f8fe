using System.Security.Cryptography;
using System.Text;

namespace GameServer.Analytics;

/// <summary>Checks the signature of a form of the in-house client: Base64 of HMAC-SHA1, keyed with the secret, over every field but
/// "signature" sorted by key (ordinal), written key=value with the value form-escaped (unreserved bytes kept, space "+", else %XX),
/// joined by "&amp;", followed by the secret.</summary>
public static class FormSignature
{
    public const string Field = "signature";

    public static bool Matches(IEnumerable<KeyValuePair<string, string>> fields, string secret)
    {
        var pairs = fields.ToList();
        var given = pairs.FirstOrDefault(p => p.Key == Field).Value;
        if (string.IsNullOrEmpty(given))
            return false;
        var expected = Encoding.ASCII.GetBytes(Compute(pairs, secret));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(given));
    }

    public static string Compute(IEnumerable<KeyValuePair<string, string>> fields, string secret)
    {
        var canonical = new StringBuilder();
        foreach (var (key, value) in fields.Where(p => p.Key != Field).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (canonical.Length > 0)
                canonical.Append('&');
            canonical.Append(key).Append('=');
            AppendEscaped(canonical, value);
        }
        canonical.Append(secret);
        var digest = HMACSHA1.HashData(Encoding.ASCII.GetBytes(secret), Encoding.ASCII.GetBytes(canonical.ToString()));
        return Convert.ToBase64String(digest);
    }

    private static void AppendEscaped(StringBuilder target, string value)
    {
        foreach (var b in Encoding.UTF8.GetBytes(value))
        {
            if (b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'.' or (byte)'_')
                target.Append((char)b);
            else if (b == (byte)' ')
                target.Append('+');
            else
                target.Append('%').Append(b.ToString("X2"));
        }
    }
}
