using Common;

namespace Game.Tests.Store.Promos;

/// <summary>A promo source that lists the ids it is given, with an end time or none.</summary>
public sealed class TestSource(DateTime? end, params string[] ids) : IPromoSource
{
    public IEnumerable<string> GetAvailablePromos(bool includeAssociatedPromos) => ids;

    public PromoRunningData GetPromoRunningData() => new(this, end);
}
