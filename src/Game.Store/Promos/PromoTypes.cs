namespace Common;

/// <summary>The type tags of the promotion families: definitions, records and costs. Families of other subsystems (the fashion
/// promotions) register their own tags at composition.</summary>
public static class PromoTypes
{
    private static readonly Type[] Types =
    [
        typeof(PurchasablePromoConfig), typeof(PurchasablePromoSaveData), typeof(LocalDrivenPromoSaveData), typeof(CurrencyPurchaseCost), typeof(IAPPurchaseCost),
    ];

    /// <summary>Registers the promotion families with the reward families their definitions hold: collection pieces and boosts.</summary>
    public static void Register()
    {
        Collection.CollectionTypes.Register();
        SharedRewardTypes.Register();
        foreach (var type in Types)
            SubclassConverter.AddSubclassMapping(type);
    }
}
