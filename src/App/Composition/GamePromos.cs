namespace App.Composition;

/// <summary>The promotions: the promo manager with its dialogs by promotion type, and the remote-configured schedule that makes
/// promotions live, and the daily popup of a season promotion.</summary>
public static class GamePromos
{
    public static void Register(ManagerList managers)
    {
        managers.Add<PromoManager>("PromoManager", static manager => manager.PromoPopupPrefabs = PromoDialogs.All).Requires<ProgressionHandler>().Provides<PromoManager>();
        managers.Add<ScheduledPromos>("ScheduledPromos").Receives<PromoManager>(static (schedule, promos) => schedule.Promos = promos).Provides<ScheduledPromos>();
        managers.Add<Fashion.PromoPopupManager>("PromoPopupManager").Receives<ProgressionHandler>(static (popups, store) => popups.Progression = store)
            .Receives<PromoManager>(static (popups, promos) => popups.Promos = promos).Receives<PopupManager>(static (popups, queue) => popups.Popups = queue)
            .Receives<Events2.EventsManager>(static (popups, events) => popups.Events = events).Provides<Fashion.PromoPopupManager>();
    }
}
