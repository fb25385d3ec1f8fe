namespace Common;

/// <summary>One window of the promo schedule as a promo source: while registered it makes its promotions live until its end.</summary>
public sealed class ScheduledPromoWindow(string name, IReadOnlyList<string> promoIDs, DateTime startUtc, DateTime endUtc) : IPromoSource
{
    public string Name { get; } = name;

    public DateTime StartUtc { get; } = startUtc;

    public DateTime EndUtc { get; } = endUtc;

    public bool IsRunning(DateTime now) => StartUtc <= now && now < EndUtc;

    public IEnumerable<string> GetAvailablePromos(bool includeAssociatedPromos) => promoIDs;

    public PromoRunningData GetPromoRunningData() => new(this, EndUtc);
}
