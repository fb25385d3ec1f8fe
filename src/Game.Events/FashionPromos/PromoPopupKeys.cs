namespace Common;

/// <summary>The popup-queue keys of the promotions, in the order they show: the initial offer, then a contest's promotion, then
/// a season's.</summary>
public static class PromoPopupKeys
{
    public static readonly IReadOnlyList<string> All =
        [InitialOfferManager.DialogKey, Fashion.PromoPopupManager.ZVPromoDialogKey, Fashion.PromoPopupManager.SeasonPromoDialogKey];

    /// <summary>The keys as the members of a JSON array.</summary>
    public static string Order => string.Join(", ", All.Select(static key => "\"" + key + "\""));
}
