using Common;

namespace App.Composition;

/// <summary>What the events give the store: the takers of the seasonal events' payouts.</summary>
public static class GameStoreEvents
{
    public static void Register(ManagerList managers) =>
        managers.Add("EventStoreOffers", static runtime => EventStoreOffers.Install(runtime)).Requires<EventPayoutTakers>();
}
