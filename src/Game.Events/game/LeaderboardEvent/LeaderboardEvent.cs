using Engine.Logging;

namespace Events2.LeaderboardEvent;

/// <summary>The game's leaderboard event: once the collection event it follows has passed every milestone, it joins a cohort
/// board of the game server, posts the points of won levels to it, and after its window claims the final standings, whose
/// rank rewards the player takes once. Its score is the collection event's total; without a collection event named in the
/// configuration it counts the level points itself (<see cref="LevelPointsCollection"/>). Its twelve states and the server
/// requests live on the objects it builds under itself.</summary>
public sealed partial class LeaderboardEvent : Event
{
    public const string DefaultEventType = "LeaderboardEvent";
    public const string NEEDS_RESET_KEY = "leaderboard_needs_reset_for_relaod";
    private const string Tag = "[LeaderboardEvent] ";

    private CollectionLeaderboardEventConfig? _config;
    private CollectionLeaderboardEventData? _data;
    private ILeaderboardCollectionEvent? _collectionEvent;
    private StateMachine? _stateMachine;
    private LeaderboardSync? _leaderboardSync;
    private int _collectedLastGame;
    private bool _hasSeenClaimDialog;

    public CollectionLeaderboardEventData? Data => _data;

    public CollectionLeaderboardEventConfig? Config => _config;

    public StateMachine? StateMachine => _stateMachine;

    public LeaderboardSync? LeaderboardSync => _leaderboardSync;

    public LeaderboardSync.SyncStatus SyncStatus => _leaderboardSync?.Status ?? LeaderboardSync.SyncStatus.NONE;

    /// <summary>The goal count of the last won level, before bonus and doubling.</summary>
    public int LastGameRawProgress { get; private set; }

    /// <summary>Whether the last won level's result doubled its points.</summary>
    public bool LastGameDoubled { get; private set; }

    /// <summary>Points added for the last level; not saved.</summary>
    public int CollectedLastGame => _collectedLastGame;

    protected override void Awake() => (_stateMachine, _leaderboardSync) = LeaderboardStates.Build(this);

    protected override void StartEventInternal()
    {
        _data = new CollectionLeaderboardEventData();
        _hasSeenClaimDialog = false;
        _collectionEvent = null;
        _leaderboardSync?.Reset();
        SaveRunningData(false);
    }

    /// <summary>Keeps a readable configuration, fixes the cohort board of the run once, and starts the states over. None drops it
    /// (the events manager has said why).</summary>
    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            return;
        }
        if (!EventJsonProbe.TryRead<CollectionLeaderboardEventConfig>(jsonConfig, out var config) || config is null)
        {
            Log.Error(Tag + "The configuration of " + EventType + " does not read; the one held stays");
            return;
        }
        _config = config;
        _collectionEvent = null;
        if (_data is { FormattedLeaderboardID.Length: 0 })
        {
            _data.FormattedLeaderboardID = FormatLeaderboardID(config.LeaderboardID);
            SaveRunningData(false);
        }
        Initialize();
    }

    public override void LoadProgressDataJson(string jsonData) => _data = ReadProgress<CollectionLeaderboardEventData>(jsonData);

    public override bool IsProgressDataValid(string? jsonData) => IsReadableAs<CollectionLeaderboardEventData>(jsonData);

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public override bool EndsManually() => true;

    public override bool IsActive() => base.IsActive() && GetCollectionEvent() is { } collection && collection.IsActive();

    /// <summary>The framework's activity alone, without the collection event.</summary>
    public bool IsRunningWindow() => base.IsActive();

    public override void UpdateProgress(Match3.LevelResult result)
    {
        if (GetCollectionEvent() is not { } collection || !collection.WasPopupDialogShown())
            return;
        _collectedLastGame = 0;
        if (IsTimeCompete())
            return;
        LastGameDoubled = result.Won && result.StreakMultiplier;
        LastGameRawProgress = result.Won ? collection.RawProgressOf(result) : 0;
        if (LastGameRawProgress == 0)
            return;
        AddProgress((collection.GetBonus() + LastGameRawProgress) * GetMultiplier());
    }

    public override void HandleLoss() => (LastGameRawProgress, LastGameDoubled) = (0, false);

    public override void ResetForReload()
    {
        base.ResetForReload();
        SetNeedsResetForReload(true);
    }

    /// <summary>Adds points to the unposted total (and to the own score without a collection event); refused while inactive.</summary>
    public void AddProgress(int points)
    {
        if (!IsActive() || _data is null)
        {
            Log.Error(Tag + "Attempted to add progress points to Leaderboard Event that isn't active. This should never happen. Aborting.");
            return;
        }
        _collectedLastGame += points;
        _data.UnsyncedProgress += points;
        if (_collectionEvent is LevelPointsCollection)
            _data.OwnTotal += points;
        SaveRunningData(true);
    }

    /// <summary>Puts the state machine back to deciding where the event stands.</summary>
    public void Initialize() => _stateMachine?.SetState<InitializingState>();

    /// <summary>The board id with "down" below the cohort level divider, else "up".</summary>
    public string FormatLeaderboardID(string id) =>
        id + ((ProgressionHandler.Existing?.GetLevelsCompleted(GameScenes.Match3Scene) ?? 0) < (_config?.CohortLevelDivider ?? 200) ? "down" : "up");

    /// <summary>The collection event named by the configuration among the running ones, remembered once found; the event's own
    /// level points when the configuration names none.</summary>
    public ILeaderboardCollectionEvent? GetCollectionEvent()
    {
        if (_collectionEvent is not null || _config is null)
            return _collectionEvent;
        _collectionEvent = _config.CollectionEventID.Length == 0
            ? new LevelPointsCollection(this)
            : EventsManager.Instance?.Events.OfType<ILeaderboardCollectionEvent>().FirstOrDefault(c => c.IsRunning() && c.CollectionEventType == _config.CollectionEventID);
        return _collectionEvent;
    }

    public void ClearCollectedLastGame() => _collectedLastGame = 0;
}
