namespace Common;

/// <summary>Short random identifiers of attempts and summaries: a fresh GUID's bytes in Base64 without "=", "+" and "/".</summary>
public static class AnalyticsIdentifier
{
    public static string New() =>
        Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace("=", "").Replace("+", "").Replace("/", "");
}
