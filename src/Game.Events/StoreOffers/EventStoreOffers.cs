namespace Common;

/// <summary>What the events give the store: the season passes' premium tracks for the store's own offers, their shop cards, and the
/// takers of the seasonal events' payouts (the season pass's paid track and the endless deals).</summary>
public static class EventStoreOffers
{
    public static void Install(Runtime runtime)
    {
        runtime.Singletons.Register<IPremiumPassSales>(new PremiumPassSales());
        AddShopCards(runtime.Singletons.Require<PremiumPassShopCards>());
        AddPayoutTakers(runtime.Singletons.Require<EventPayoutTakers>());
    }

    /// <summary>The carousel sells the seasonal pass's paid track, then the classic pass's premium track; a lost level's shop sells the
    /// classic one with extra moves.</summary>
    public static void AddShopCards(PremiumPassShopCards cards)
    {
        cards.AddToCarousel(static (parent, width) => Events2.SeasonPassPremiumPassIAPShopItem.Card(parent, width));
        cards.AddToCarousel(static (parent, width) => ClassicPremiumPassShopItem.Card(parent, width));
        cards.ExtraMoves = static (parent, width) => ClassicPremiumPassShopItem.Card(parent, width, extraMoves: true);
    }

    public static void AddPayoutTakers(EventPayoutTakers takers)
    {
        takers.Add(Events2.SeasonPassPayout.Subtype, Events2.SeasonPassPayout.Grant);
        takers.Add(Events2.EndlessMunchiesPayout.Subtype, Events2.EndlessMunchiesPayout.Grant);
    }
}
