namespace Common;

/// <summary>What a promo source says of a promotion it makes live: until when (none: no end shown), and who said so.</summary>
public sealed class PromoRunningData(IPromoSource source, DateTime? endTime = null)
{
    public DateTime? EndTime { get; } = endTime;

    public IPromoSource Source { get; } = source;
}
