namespace Common;

/// <summary>A shop card that sells a season pass's premium track by opening the pass's own offer instead of buying at once; the level
/// shop's card is the variant sold with extra moves.</summary>
public abstract class PremiumPassShopItem : IAPShopItem
{
    public bool IsExtraMovesPurchase { get; set; }

    /// <summary>Whether the offer this card opened is still open.</summary>
    public abstract bool IsOfferOpen { get; }
}
