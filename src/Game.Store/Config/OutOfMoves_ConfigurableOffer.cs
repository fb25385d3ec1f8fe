/*
 * Plain data for one offer, with defaults for whatever the configuration omits.
 */
namespace Common;

/// <summary>One remote-configured continue offer.</summary>
public sealed class OutOfMoves_ConfigurableOffer
{
    /// <summary>
    /// The explicit numbers keep numeric values in a configuration tied to the same kind if members
    /// are reordered.
    /// </summary>
    public enum PurchaseTypeKind
    {
        IAP = 0,
        COINS = 1,
        CASH = 2,
        TOKENS = 3,
        ADS = 4,
        BOOSTS = 5,
    }

    public PurchaseTypeKind PurchaseType = PurchaseTypeKind.IAP;
    public double PurchaseCost;
    public int MovesOffered = 2;
    public List<Reward> AdditionalRewards = [];
    public string DiscountText_Corner = "";
    public string DiscountText_Button = "";
    public int CarouselPriority;
    public string? OfferId;
}
