using Engine;

namespace Common;

/// <summary>What the events give the store: the season passes' premium tracks for the store's own offers, and the takers of the
/// seasonal events' payouts (the season pass's paid track and the endless deals).</summary>
public static class EventStoreOffers
{
    public static void Install(Runtime runtime)
    {
        runtime.Singletons.Register<IPremiumPassSales>(new PremiumPassSales());
        AddPayoutTakers(runtime.Singletons.Require<EventPayoutTakers>());
    }

    public static void AddPayoutTakers(EventPayoutTakers takers)
    {
        takers.Add(Events2.SeasonPassPayout.Subtype, Events2.SeasonPassPayout.Grant);
        takers.Add(Events2.EndlessMunchiesPayout.Subtype, Events2.EndlessMunchiesPayout.Grant);
    }
}
