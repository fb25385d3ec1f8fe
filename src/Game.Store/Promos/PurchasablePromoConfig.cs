using Newtonsoft.Json;

namespace Common;

/// <summary>A bundle of rewards sold for a currency or a store product, maybe once only, maybe as a link of a chain that unlocks
/// one promotion after another.</summary>
public class PurchasablePromoConfig : PromoConfig
{
    public static readonly PromoType TYPE = new("PurchaseablePromo");

    public RemoteLocalizedString? DisplayName;
    public RemoteLocalizedString? Description;
    public bool OneTimePurchase;
    public string? ChainParentPromoName;
    public PurchaseCost? Cost;
    public List<PurchaseCost> CostOptions = [];
    public List<Reward> Rewards = [];

    /// <summary>The next link of the chain, derived when the library file is read.</summary>
    [JsonIgnore]
    public string? ChainChildPromoName;

    public PurchasablePromoConfig() => Type = TYPE;

    [JsonIgnore]
    public bool IsChained => !string.IsNullOrEmpty(ChainParentPromoName) || !string.IsNullOrEmpty(ChainChildPromoName);

    public override PromoSaveData DefaultPromoSaveData() => new PurchasablePromoSaveData();

    /// <summary>Not once bought when one-time; a chain link only once its parent was bought.</summary>
    public override bool IsAvailable(PromoSaveData saveData)
    {
        if (OneTimePurchase && saveData is PurchasablePromoSaveData { Purchased: true })
            return false;
        if (string.IsNullOrEmpty(ChainParentPromoName))
            return true;
        return AllPromoSaveData.Instance.GetPromoData<PurchasablePromoSaveData>(ChainParentPromoName) is { Purchased: true };
    }

    /// <summary>At most <paramref name="maxCount"/> costs: the main cost first, then the options in order.</summary>
    public IEnumerable<PurchaseCost> GetPurchaseCosts(int maxCount) =>
        (Cost is null ? CostOptions : CostOptions.Prepend(Cost)).Take(maxCount);

    public PurchaseCost? GetDefaultPurchaseCost() => GetPurchaseCosts(1).FirstOrDefault();

    public IAPPurchaseCost? GetIAPPurchaseCost() => Cost as IAPPurchaseCost ?? CostOptions.OfType<IAPPurchaseCost>().FirstOrDefault();

    public string Title => DisplayName?.GetLocalizedString() ?? "";
}
