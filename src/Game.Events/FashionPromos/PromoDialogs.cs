/*
 * Pairs promotion types with builder methods, passed uncalled, so reading the list builds no
 * dialog.
 */
namespace Common;

/// <summary>Which dialog each promotion type opens.</summary>
public static class PromoDialogs
{
    /// <summary>
    /// FashionPromoConfigData gets its type from the contest bundle's constructor, so the contest
    /// entry covers it too.
    /// </summary>
    public static List<PromoDialogPair> All =>
    [
        new(PurchasablePromoConfig.TYPE, PromoDialogTemplates.Purchasable),
        new(Fashion.PromoConfig_FashionSeason.TYPE, Fashion.FashionPromoDialogTemplates.Season),
        new(Fashion.PromoConfig_FashionZelpOrZado.TYPE, Fashion.FashionPromoDialogTemplates.Contest),
    ];
}
