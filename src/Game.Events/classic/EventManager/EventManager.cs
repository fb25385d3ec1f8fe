using Engine.Logging;

namespace Common;

/// <summary>Owns the classic live events: one organizer per definition, filed by state, driven by a frame-stepped loop while the
/// main menu runs; answers the game's questions about the running events, records the progress levels make for them, hands
/// the goods of event offers over and mirrors the event records to the cloud save as the subscriber "EVENTS".</summary>
public sealed partial class EventManager : Component, IClassicEventUpdates, IEventPurchaseResults, Match3.ICollectionEventGoals, Match3.ILevelEventProgress
{
    public const float TIME_DELAY_BETWEEN_PRIORITIES = 0.25f;
    public const float TIME_DELAY_INTERNAL_PRIORITIES = 0.2f;
    public const string LAST_GAME_EVENT_PROGRESS = "LAST_GAME_EVENT_PROGRESS";
    public const string EVENT_IAP_RESULTS = "EVENT_IAP_RESULTS";
    public const string SUBSCRIBER_KEY = "EVENTS";
    public const string LOCAL_EVENTS_ASSET = "ClassicEvents";
    public static readonly string EVENTS_COLLECTION_NAME = "events";
    public static readonly string EVENTS_VERSION_NAME = "{0}_VERSION";
    public static readonly string LEADERBOARD_MODE_DATA_PREFIX = "LeaderboardMode";

    private const string Tag = "<color=cyan>[EventManager]</color> ";
    private const string Match3Mode = "Match3";

    private readonly List<BaseEventDataScriptableObject> _overriddenEvents = [];
    private readonly List<BaseEventDataScriptableObject> _remoteEvents = [];
    private List<LeaderboardModeCollectionEventData>? _eventLeaderboardDatas;
    private string? _lastConfigHash;
    private bool _initialized;
    private bool _reinitializeRequested;
    private bool _cloudSubscribed;

    private List<BaseEventOrganizer> _pendingEventOrganizers = [];
    private List<BaseEventOrganizer> _queuedEventOrganizers = [];
    private List<BaseEventOrganizer> _runningEventOrganizers = [];
    private List<BaseEventOrganizer> _completedEventOrganizers = [];
    private List<BaseEventOrganizer> _expiredEventOrganizers = [];
    private List<BaseEventOrganizer> _inactiveEventOrganizers = [];
    private List<BaseEventOrganizer> _deletingEventOrganizers = [];
    private Dictionary<string, int> _currentLevelsCompleted = [];
    private int _totalLevelsCompleted;
    private EventRunCountSaveData _eventRunCount = new();
    private EventIAPResultsSaveData _eventIAPSaveData = new();
    private NextIdleSkinRewards _nextIdleSkinRewards = new();
    private bool _isCurrentGameModeInRunningCollectionEvents;
    private CancellationTokenSource _cancellationTokenSource = new();

    public static EventManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<EventManager>();

    /// <summary>The kinds of event this game runs, by their definitions' class names.</summary>
    public List<EventFamily> Families { get; } = [];

    /// <summary>The definitions authored with the app (the built-in defaults); remote configuration overrides them by event id.</summary>
    public List<BaseEventDataScriptableObject> LocalEvents { get; } = [];

    /// <summary>The data asset the local definitions are read from when the manager is created; empty reads none.</summary>
    public string LocalEventsAsset { get; set; } = LOCAL_EVENTS_ASSET;

    public CustomRewardsHandler? CustomRewardsHandler { get; set; }

    /// <summary>The progression store, which keeps the event records; handed in before the manager wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    /// <summary>The clock of timed content: queued events start once it has the server's time. Handed in before the manager wakes.</summary>
    public TimeSync Clock { get; set; } = null!;

    /// <summary>The remote event definitions, loaded again each time they change. Handed in before the manager wakes.</summary>
    public RemoteEventRemoteConfig RemoteEvents { get; set; } = null!;

    public bool IsInitialized => _initialized;

    public bool WinStreakMultiplierActive { get; set; }

    /// <summary>The last won level's record while the icons animate it; none otherwise.</summary>
    public EventLastGameProgressData? LastGameProgressDataInstance { get; set; }

    public IReadOnlyList<BaseEventOrganizer> RunningEventOrganizers => _runningEventOrganizers;

    public IReadOnlyList<BaseEventOrganizer> PendingEventOrganizers => _pendingEventOrganizers;

    public IReadOnlyList<BaseEventOrganizer> QueuedEventOrganizers => _queuedEventOrganizers;

    public IReadOnlyList<BaseEventOrganizer> ExpiredEventOrganizers => _expiredEventOrganizers;

    public IReadOnlyList<BaseEventOrganizer> CompletedEventOrganizers => _completedEventOrganizers;

    public IReadOnlyList<BaseEventOrganizer> DeletingEventOrganizers => _deletingEventOrganizers;

    public IReadOnlyList<LeaderboardModeCollectionEventData> EventLeaderboardDatas => _eventLeaderboardDatas ?? [];

    public EventRunCountSaveData EventRunCount => _eventRunCount;

    public NextIdleSkinRewards NextIdleSkinRewards
    {
        get => _nextIdleSkinRewards;
        set => _nextIdleSkinRewards = value;
    }

    /// <summary>Raised when an organizer starts running (its icon is made) and when one leaves the running events.</summary>
    public event Action<BaseEventOrganizer>? OrganizerStarted;

    public event Action<BaseEventOrganizer>? OrganizerEnded;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Log.Info(Tag + "Current device time UTC: " + Runtime.Clock.UtcNow);
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IClassicEventUpdates>(this);
        Runtime.Singletons.Register<IEventPurchaseResults>(this);
        Runtime.Singletons.Register<Match3.ICollectionEventGoals>(this);
        Runtime.Singletons.Register<Match3.ILevelEventProgress>(this);
        ExtraMaxLivesSources.Of(Runtime.Singletons).Add(this);
        Runtime.DontDestroyOnLoad(GameObject);
        RemoteEvents.Collected += OnRemoteEventsChanged;
        CreateNew();
        if (!string.IsNullOrEmpty(LocalEventsAsset))
            _ = EventDefinitionReader.PrepareBeside(Families);
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(LocalEventsAsset))
            LocalEvents.AddRange(EventDefinitionReader.ReadAsset(Runtime, LocalEventsAsset, Families));
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Runtime.Singletons.Unregister(this);
        Runtime.Singletons.Unregister<IClassicEventUpdates>(this);
        Runtime.Singletons.Unregister<IEventPurchaseResults>(this);
        Runtime.Singletons.Unregister<Match3.ICollectionEventGoals>(this);
        Runtime.Singletons.Unregister<Match3.ILevelEventProgress>(this);
        ExtraMaxLivesSources.Of(Runtime.Singletons).Remove(this);
        RemoteEvents.Collected -= OnRemoteEventsChanged;
    }

    protected override void Update()
    {
        SubscribeToCloud();
        if (_shouldRunUpdate)
        {
            RunCurrentStep();
            // Only with a deletion due: each call of the async method allocates its state machine.
            if (_deletingEventOrganizers.Count > 0 && !_isDeleting)
                _ = DeleteEventRemoteData();
        }
        ProcessIAPPayouts();
    }

    private void CreateNew()
    {
        _initialized = false;
        _cancellationTokenSource = new CancellationTokenSource();
        _currentLevelsCompleted = [];
        _pendingEventOrganizers = [];
        _queuedEventOrganizers = [];
        _runningEventOrganizers = [];
        _completedEventOrganizers = [];
        _expiredEventOrganizers = [];
        _inactiveEventOrganizers = [];
        _deletingEventOrganizers = [];
        _currentPriorityEventOrganizers = [];
        _eventLeaderboardDatas ??= [];
        _eventPriorityValues = [];
        _nextIdleSkinRewards = new NextIdleSkinRewards();
        _eventRunCount = new EventRunCountSaveData();
        _eventRunCount.LoadSaveData();
        LoadEventIAPSaveData();
    }

    public bool LocalDataMatchesRemote => _lastConfigHash == RemoteConfigHandler.configAssignmentHash;

    /// <summary>Loads every definition into organizers; again only when asked to.</summary>
    public void Initialize(bool reinitialize)
    {
        if (!reinitialize && _initialized)
            return;
        ApplyRemoteEventOverrides();
        RefreshLevelCounts();
        Load(_remoteEvents);
        Load(_overriddenEvents);
        Load(LocalEvents);
        SortOrganizers();
        _eventPriorityValues.Sort();
        EventDebugLog.Write("EventManager", "Running: " + _runningEventOrganizers.Count);
        EventDebugLog.Write("EventManager", "Completed: " + _completedEventOrganizers.Count);
        EventDebugLog.Write("EventManager", "Expired: " + _expiredEventOrganizers.Count);
        EventDebugLog.Write("EventManager", "Queued: " + _queuedEventOrganizers.Count);
        EventDebugLog.Write("EventManager", "Pending: " + _pendingEventOrganizers.Count);
        _initialized = true;
    }

    /// <summary>A new configuration arrived: the definitions are loaded again at the loop's next safe point (at once when the manager
    /// has not loaded them yet).</summary>
    public void OnRemoteEventsChanged()
    {
        if (!_initialized)
            Initialize(false);
        else
            _reinitializeRequested = true;
    }

    /// <summary>Empties every list and rebuilds from the definitions, as for a new player on this device.</summary>
    public void Restart()
    {
        _shouldRunUpdate = false;
        _currentUpdateIndex = 0;
        _didUpdateRunningTick = false;
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _deletionIndex = 0;
        _isDeleting = false;
        ResetPriorityParameters();
        DeleteLastLevelEventProgress();
        _eventRunCount.DeleteData();
        Progression.Remove(StatDescriptions.X2_MULTIPLIER_END_TIME);
        foreach (var organizer in _runningEventOrganizers.Concat(_completedEventOrganizers).Concat(_expiredEventOrganizers).Concat(_queuedEventOrganizers).Concat(_pendingEventOrganizers))
            organizer.BaseEventInstance.Delete();
        CreateNew();
        Initialize(true);
    }

    private void RefreshLevelCounts()
    {
        _currentLevelsCompleted[Match3Mode] = Progression.GetLevelsCompleted(Match3Mode);
        _totalLevelsCompleted = _currentLevelsCompleted.Values.Sum();
    }

    private void Load(IEnumerable<BaseEventDataScriptableObject?> definitions)
    {
        var index = 0;
        foreach (var definition in definitions.ToList())
        {
            if (definition is null)
            {
                Log.Error(Tag + "The event at Element " + index++ + " is missing!");
                continue;
            }
            index++;
            ReportDefinitionProblems(definition);
            if (!_eventPriorityValues.Contains(definition.PriorityOrder))
                _eventPriorityValues.Add(definition.PriorityOrder);
            if (GetEventOrganizerFromAll(definition.EventID) is { } existing)
            {
                var state = existing.CurrentState;
                existing.ReloadOrganizer(definition);
                existing.ForceLockedEventToPending(_totalLevelsCompleted);
                if (existing.CurrentState != state)
                    Refile(existing);
                continue;
            }
            if (definition.IsDormant && !Progression.ContainsKey(definition.EventID))
                continue;
            if (CreateOrganizerFor(definition) is not { } organizer)
                continue;
            organizer.ForceLockedEventToPending(_totalLevelsCompleted);
            File(organizer);
        }
    }

    /// <summary>A new organizer for the definition's family, or none (logged) for a kind this game does not run.</summary>
    private BaseEventOrganizer? CreateOrganizerFor(BaseEventDataScriptableObject definition)
    {
        if (Families.FirstOrDefault(f => f.EventDataType == definition.EventDataType) is not { } family)
        {
            Log.Warning(Tag + "The event " + definition.EventID + " is of the kind " + definition.EventDataType + ", which this game does not run");
            return null;
        }
        var organizer = family.CreateOrganizer();
        organizer.CreateOrganizer(definition);
        return organizer;
    }

    private void Refile(BaseEventOrganizer organizer)
    {
        foreach (var list in AllLists())
            list.Remove(organizer);
        File(organizer);
    }

    private void File(BaseEventOrganizer organizer)
    {
        var list = organizer.CurrentState switch
        {
            BaseEventOrganizer.EventState.Pending or BaseEventOrganizer.EventState.Queued => _pendingEventOrganizers,
            BaseEventOrganizer.EventState.Running => _runningEventOrganizers,
            BaseEventOrganizer.EventState.Expired => _expiredEventOrganizers,
            BaseEventOrganizer.EventState.Completed => _completedEventOrganizers,
            BaseEventOrganizer.EventState.Inactive => _inactiveEventOrganizers,
            BaseEventOrganizer.EventState.Dormant => _deletingEventOrganizers,
            _ => null,
        };
        list?.Add(organizer);
    }

    private IEnumerable<List<BaseEventOrganizer>> AllLists() =>
        [_runningEventOrganizers, _completedEventOrganizers, _expiredEventOrganizers, _pendingEventOrganizers, _queuedEventOrganizers, _deletingEventOrganizers, _inactiveEventOrganizers];

    public void SortOrganizers()
    {
        SortExpiredOrganizers();
        _runningEventOrganizers.Sort(static (a, b) => a.EndTime.CompareTo(b.EndTime));
        _queuedEventOrganizers.Sort(static (a, b) => a.EndTime.CompareTo(b.EndTime));
        _pendingEventOrganizers.Sort(static (a, b) => a.StartTime.CompareTo(b.StartTime));
    }

    private void SortExpiredOrganizers()
    {
        if (_expiredEventOrganizers.Count < 2)
            return;
        var sorted = _expiredEventOrganizers.OrderByDescending(static o => o.FinishesEndingAutomatically).ThenByDescending(static o => o.CanReschedule).ToList();
        _expiredEventOrganizers.Clear();
        _expiredEventOrganizers.AddRange(sorted);
    }
}
