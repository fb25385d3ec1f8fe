namespace Common;

/// <summary>Anything that makes promotions live for a while: it lists their ids in its order of preference and gives their
/// running data. Its answer is a snapshot; a source that changes what it lists registers again with the promo manager.</summary>
public interface IPromoSource
{
    IEnumerable<string>? GetAvailablePromos(bool includeAssociatedPromos);

    bool IsPromoAvailable(string promoID) => GetAvailablePromos(false)?.Contains(promoID, StringComparer.Ordinal) == true;

    PromoRunningData? GetPromoRunningData();
}
