/*
 * Queues the builders that set up the seasonal events at start. Register builds nothing itself:
 * each call stores a delegate in the manager list, and the order of the calls is the build order.
 * BuildEventsManager comes first and fills a new events manager with its base event types. The
 * later builders fetch that manager from the runtime's singletons to add further types or connect
 * to it, and BuildStartup comes last because it needs the managers registered before it.
 */
using Events2;

namespace App.Composition;

/// <summary>The seasonal events: the schedule manager, the events manager with the event types the game runs, the collection
/// event as the streak badge's running event, the events' quit panels, the cloud subscriber "EVENTS2" and the start-up run the
/// main menu starts (with the loader of the events' skinning libraries). Add an event type with one line in <see cref="BuildEventsManager"/>:
/// <c>events.AddEvent&lt;MyEvent&gt;("MyType");</c></summary>
public static class GameSeasonalEvents
{
    public static void Register(ManagerList managers)
    {
        // Has to stay ahead of the entries below that require EventsManager, since a required
        // service must come from a manager built earlier.
        managers.Add("EventsManager", BuildEventsManager).Provides<EventsManager>();
        managers.Add<EventScheduleManager>("EventScheduleManager").Receives<EventsManager>(static (schedules, events) => schedules.Manager = events).Provides<EventScheduleManager>();
        // Registers a plain object under its interface, with no game object or component, as the
        // quit panels below do too.
        managers.Add("RunningEventMultiplier", static runtime => runtime.Singletons.Register<Match3.IRunningEventMultiplier>(new CollectionEventMultiplier()))
            .Provides<Match3.IRunningEventMultiplier>();
        managers.Add("EventQuitPanels", static runtime => runtime.Singletons.Register<Common.IEventQuitPanels>(new EventQuitPanels())).Provides<Common.IEventQuitPanels>();
        managers.Add("EndlessDealsEvent", static runtime => runtime.Singletons.Require<EventsManager>().AddEvent<EndlessMunchiesEvent>(EndlessMunchiesEvent.DefaultEventType))
            .Requires<EventsManager>();
        managers.Add("VideoAdPopupEvents", static runtime => AddVideoAdPopups(runtime.Singletons.Require<EventsManager>())).Requires<EventsManager>();
        // The cloud service handler and the progression store come from managers registered
        // outside this class, so those must be added to the list before this runs.
        managers.Add<EventsCloudIOManager>("EventsCloudIOManager").Receives<EventsManager>(static (records, events) => records.Manager = events)
            .Receives<Common.ProgressionHandler>(static (records, store) => records.Progression = store).Requires<Common.CloudServiceHandler>().Provides<EventsCloudIOManager>();
        managers.Add("EventInitialization", BuildStartup).Requires<EventsManager>().Requires<EventScheduleManager>().Requires<EventsCloudIOManager>()
            .Requires<Common.Skinning.RemoteSkinningManager>().Provides<EventInitialization>();
    }

    private static void BuildEventsManager(Runtime runtime)
    {
        var events = ManagerList.Spawn<EventsManager>(runtime, "EventsManager");
        // The keys are set on the event that AddEvent returns, one goal key per theme, so a theme
        // added to the list is picked up here without a change.
        events.AddEvent<Events2.CollectionEvent>(Events2.CollectionEvent.DefaultEventType).CollectionKeys = [.. Events2.CollectionEventThemes.All.Select(static t => t.GoalKey)];
        events.AddEvent<LimitedTimeStoreEvent2>(LimitedTimeStoreEvent2.DefaultEventType);
        events.AddEvent<FeaturedStoreEvent2>(FeaturedStoreEvent2.DefaultEventType);
        // One class serves several event types: each type string gets its own AddEvent call.
        foreach (var type in MakeupBoxEvent.EventTypes)
            events.AddEvent<MakeupBoxEvent>(type);
        foreach (var type in Events2.PopupCollectionEvent.PopupCollectionEvent.EventTypes)
            events.AddEvent<Events2.PopupCollectionEvent.PopupCollectionEvent>(type);
    }

    private static void BuildStartup(Runtime runtime)
    {
        var startup = ManagerList.Spawn<EventInitialization>(runtime, "EventInitialization", startup =>
        {
            startup.Events = runtime.Singletons.Require<EventsManager>();
            startup.Schedules = runtime.Singletons.Require<EventScheduleManager>();
        });
        // Added to the start-up object itself, so it shares the object that Spawn keeps across
        // scene loads.
        startup.EventRemoteSkinningManager = startup.GameObject.AddComponent<EventRemoteSkinningManager>(skins =>
            skins.Skins = runtime.Singletons.Require<Common.Skinning.RemoteSkinningManager>());
    }

    private static void AddVideoAdPopups(EventsManager events)
    {
        foreach (var type in VideoAdPopupTypes.All)
            events.AddEvent<VideoAdPopupsEvent>(type);
    }
}
