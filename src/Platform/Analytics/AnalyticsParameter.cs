namespace Platform.Analytics;

/// <summary>A typed parameter of the mobile analytics SDK: text or a 64-bit integer.</summary>
public sealed record AnalyticsParameter(string Key, object Value)
{
    public static AnalyticsParameter Text(string key, string? value) => new(key, value ?? "");

    public static AnalyticsParameter Integer(string key, long value) => new(key, value);
}
