namespace Common;

/// <summary>The classic events' presentation data for the whole run: the icon, dialog, goal-icon and reward-icon dictionaries
/// and the templates of the reward dialog and the flying items. Remote definitions are checked against its keys; chests are
/// tinted as their icons are.</summary>
public class EventPresentation : Component, IEventPresentationKeys, IChestTints
{
    public static EventPresentation? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventPresentation>();

    public EventIconDictionaryScriptableObject EventIconDictionary { get; set; } = new([]);
    public PopupDialogDictionaryScriptableObject EventDialogDictionary { get; set; } = new(EventDialogTemplates.DictionaryName, []);
    public EventGoalIconDictionaryScriptableObject GoalIconDictionary { get; set; } = new([], []);
    public EventRewardIconDictionaryScriptableObject RewardIconDictionary { get; set; } = new();

    /// <summary>The classic events whose goal pictures are looked up; handed in before the presentation wakes.</summary>
    public EventManager Events { get; set; } = null!;

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IEventPresentationKeys>(this);
    }

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IEventPresentationKeys>(this);
    }

    public bool HasIcon(string iconKey) => EventIconDictionary.HasIcon(iconKey);

    public bool HasDialog(string dialogKey) => EventDialogDictionary.HasDialog(dialogKey);

    /// <summary>The tint of the chest kind's icon; white for a kind without one.</summary>
    public Engine.Rendering.Color Tint(ChestRewardType chestType) =>
        RewardIconDictionary.GetChestIconParameter(chestType)?.ChestIconPrefab?.Tint ?? Engine.Rendering.Color.White;

    /// <summary>The goal picture of a running goal event (by id), or none, logged, when the event has no goal or no picture.</summary>
    public string? GoalIconAddressForEvent(string eventId)
    {
        var pair = Events.GetEventOrganizer(eventId) switch
        {
            IGoalEventOrganizer goal => goal.GoalPair,
            WatchAdsEventOrganizer => new EventGoalSubTypePair(nameof(DefaultEventGoalTypes.WatchAds), ""),
            _ => null,
        };
        if (pair is not null && GoalIconDictionary.GetGoalIconParameter(pair.EventGoal, pair.SubType) is { GoalIconAddress.Length: > 0 } entry)
            return entry.GoalIconAddress;
        Engine.Logging.Log.Error("No Goal Icon Found for event " + eventId);
        return null;
    }

    /// <summary>The goal picture of the first running goal event played in levels (not the meta game or the shop), or none.</summary>
    public string? InGameCollectionEventGoalIconAddress()
    {
        foreach (var organizer in Events.RunningEventOrganizers)
        {
            if (organizer is not IGoalEventOrganizer goal || !Enum.TryParse<EventGameModeTypes>(goal.GameMode, out var mode) || mode < EventGameModeTypes.Match3)
                continue;
            if (GoalIconDictionary.GetGoalIconParameter(goal.GoalPair.EventGoal, goal.GoalPair.SubType) is { GoalIconAddress.Length: > 0 } entry)
                return entry.GoalIconAddress;
        }
        return null;
    }
}
