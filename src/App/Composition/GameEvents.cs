namespace App.Composition;

/// <summary>The classic event framework: the collector of event definitions from remote configuration and the event manager with
/// the kinds of event the game runs; its built-in definitions are the data asset "ClassicEvents".</summary>
public static class GameEvents
{
    public static void Register(ManagerList managers)
    {
        managers.Add<RemoteEventRemoteConfig>("RemoteEventRemoteConfig").Provides<RemoteEventRemoteConfig>();
        managers.Add<EventManager>("EventManager", Configure).Receives<ProgressionHandler>(static (events, store) => events.Progression = store)
            .Receives<TimeSync>(static (events, clock) => events.Clock = clock).Receives<RemoteEventRemoteConfig>(static (events, remote) => events.RemoteEvents = remote)
            .Requires<CloudServiceHandler>().Provides<EventManager>().Provides<IClassicEventUpdates>().Provides<Match3.ICollectionEventGoals>()
            .Provides<Match3.ILevelEventProgress>().Provides<IEventPurchaseResults>().Provides<IExtraMaxLivesSource>();
    }

    /// <summary>The kinds of classic event the game runs.</summary>
    public static IReadOnlyList<EventFamily> Families() =>
    [
        LevelGoalEventFamily.Create(), SeasonPassEventFamily.Create(), CollectionEventFamily.Create(), LeaderboardEventFamily.Create(),
        .. OfferEventFamilies.Create(), WatchAdsEventFamily.Create(), ReferAFriendEventFamily.Create(),
    ];

    public static void Configure(EventManager events)
    {
        events.Families.AddRange(Families());
        events.SeasonPassSkinnablesDictionary = ScriptableObjectExtensions.LoadResource<SeasonPassSkinnableSpritesDictionary>(SeasonPassSkinnableSpritesDictionary.AssetName);
    }
}
