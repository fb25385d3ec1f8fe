using System.Globalization;

namespace GameServer.Http;

/// <summary>Formats stored Unix seconds as RFC 3339 UTC timestamps.</summary>
public static class Rfc3339
{
    public static string? Format(long unixSeconds) =>
        unixSeconds == 0 ? null : DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
