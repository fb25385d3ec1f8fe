namespace Fashion;

/// <summary>The type tags of the fashion promotions' definitions, which the promo library holds beside the store's own.</summary>
public static class FashionPromoTypes
{
    public static void Register()
    {
        SubclassConverter.AddSubclassMapping(typeof(PromoConfig_FashionSeason));
        SubclassConverter.AddSubclassMapping(typeof(PromoConfig_FashionZelpOrZado));
        SubclassConverter.AddSubclassMapping(typeof(FashionPromoConfigData));
    }
}
