using Common;

namespace App.Composition;

/// <summary>The promotions: the promo manager with its dialogs by promotion type, and the remote-configured schedule that makes
/// promotions live, and the daily popup of a season promotion.</summary>
public static class GamePromos
{
    public static void Register(ManagerList managers)
    {
        managers.Add<PromoManager>("PromoManager", static manager => manager.PromoPopupPrefabs = PromoDialogs.All).Requires<ProgressionHandler>().Provides<PromoManager>();
        managers.Add<ScheduledPromos>("ScheduledPromos").Provides<ScheduledPromos>();
        managers.Add<Fashion.PromoPopupManager>("PromoPopupManager").Requires<ProgressionHandler>().Provides<Fashion.PromoPopupManager>();
    }
}
