namespace Common;

/// <summary>The type tags of the promotion families: definitions (the game's outfit bundles among them), records and costs.</summary>
public static class PromoTypes
{
    private static readonly Type[] Types =
    [
        typeof(PurchasablePromoConfig), typeof(Fashion.PromoConfig_FashionSeason), typeof(Fashion.PromoConfig_FashionZelpOrZado), typeof(Fashion.FashionPromoConfigData),
        typeof(PurchasablePromoSaveData), typeof(LocalDrivenPromoSaveData), typeof(CurrencyPurchaseCost), typeof(IAPPurchaseCost),
    ];

    /// <summary>Registers the promotion families with the reward families their definitions hold.</summary>
    public static void Register()
    {
        Collection.CollectionTypes.Register();
        SharedRewardTypes.Register();
        foreach (var type in Types)
            SubclassConverter.AddSubclassMapping(type);
    }
}
