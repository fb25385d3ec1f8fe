namespace App.Composition;

/// <summary>What the events give the store: the type tags of the fashion promotions that the promo library holds, the season passes'
/// premium tracks for the store's own offers, their shop cards, and the takers of the seasonal events' payouts.</summary>
public static class GameStoreEvents
{
    public static void Register(ManagerList managers)
    {
        Fashion.FashionPromoTypes.Register();
        managers.Add("EventStoreOffers", static runtime => EventStoreOffers.Install(runtime)).Requires<EventPayoutTakers>().Requires<PremiumPassShopCards>()
            .Provides<IPremiumPassSales>();
    }
}
