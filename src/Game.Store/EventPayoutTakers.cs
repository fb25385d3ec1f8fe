using Platform.Store;

namespace Common;

/// <summary>The takers of store payouts of kind other, by payout subtype, which the events add at composition: the game's store
/// manager hands such a payout to its subtype's taker, and a payout without one to the classic events.</summary>
public sealed class EventPayoutTakers
{
    private readonly Dictionary<string, Func<string, StorePayout, bool, PayoutGrant>> _takers = new(StringComparer.Ordinal);

    /// <summary>Adds the taker of one subtype; it is given the product id, the payout and whether the purchase succeeded.</summary>
    public void Add(string subtype, Func<string, StorePayout, bool, PayoutGrant> taker) => _takers[subtype] = taker;

    public Func<string, StorePayout, bool, PayoutGrant>? Find(string subtype) => _takers.GetValueOrDefault(subtype);
}
