namespace Platform.Analytics;

/// <summary>One ad's revenue as the attribution SDK takes it.</summary>
public sealed record AdRevenueRecord(string MediationPlatform, string Currency, double Revenue)
{
    public string AdUnitId { get; init; } = "";
    public string AdUnitName { get; init; } = "";
    public string ImpressionId { get; init; } = "";
    public string NetworkName { get; init; } = "";
    public string AdType { get; init; } = "";
}
