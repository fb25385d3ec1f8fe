using Engine.Logging;

namespace Events2;

/// <summary>The seasonal event that owns one season: its collection, token balance, chest, reminders and the conversion of the
/// tokens left at its end. Each manual window of its schedule is one season; a season is active only once the season pass its
/// configuration names runs, and it ends as soon as that pass is gone (or its window passes without the pass ever running).</summary>
public sealed partial class SeasonCollection2Event : Event
{
    public const string DefaultEventType = "SeasonCollection";
    public const string DefaultDisplayName = "Season Collection";

    private SeasonCollectionEvent2Config? _config;
    private SeasonCollectionEvent2Data? _data;
    private SeasonCollection2? _collection;

    /// <summary>The events manager's season collection event; none without one.</summary>
    public static SeasonCollection2Event? Current => EventsManager.Instance?.GetEvent<SeasonCollection2Event>();

    public SeasonCollectionEvent2Config? Config => _config;

    public SeasonCollectionEvent2Data? Data => _data;

    /// <summary>The running season over the loaded configuration; none without one.</summary>
    public SeasonCollection2? SeasonCollection => _collection;

    /// <summary>Raised with the new balance after every change of the token balance.</summary>
    public event Action<int>? TokensChanged;

    /// <summary>Raised once when the season becomes active (its season pass was found running).</summary>
    public event Action? SeasonActivated;

    /// <summary>Raised once when the season ends (its record is marked complete).</summary>
    public event Action? SeasonEnded;

    protected override void StartEventInternal() => _data = new SeasonCollectionEvent2Data();

    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            _collection = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SeasonConfigJson.Read(jsonConfig, EventType);
        _collection = _config is null ? null : new SeasonCollection2(_config);
    }

    public override void LoadProgressDataJson(string jsonData) => _data = string.IsNullOrEmpty(jsonData) ? null : ReadProgress<SeasonCollectionEvent2Data>(jsonData);

    /// <summary>A readable record whose balance is not negative.</summary>
    public override bool IsProgressDataValid(string? jsonData) =>
        !string.IsNullOrWhiteSpace(jsonData) && EventJsonProbe.TryRead<SeasonCollectionEvent2Data>(jsonData, out var data) && data is { TokenCount: >= 0 };

    /// <summary>A season's configuration may ship in the built-in table; remote configuration wins when it has the key.</summary>
    public override string? ReadConfigText(string key) => PreviousSeasonCollectionsManager.SeasonConfigText(key);

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public override bool EndsManually() => true;

    /// <summary>A season that has not begun yet is dropped when the schedule moves it.</summary>
    public override void OnScheduleUpdated()
    {
        if (RunningData is { } running && running.Window.Start.GetDateTime() >= Runtime.Clock.UtcNow)
            ClearRunningData();
    }

    /// <summary>Running, not complete, configured and its season pass seen; the window itself is not consulted.</summary>
    public override bool IsActive() => RunningData is { IsComplete: false } && _data is { FoundSeasonPass: true } && _config is not null;

    public string GetDisplayName() => _config?.DisplayName ?? DefaultDisplayName;

    public bool IsSecondChanceEnabled() => _config is { SecondChanceDisabled: false };

    public bool WasCompletionRewardsCollected() => _data?.CompletionRewardsCollected == true;

    /// <summary>The window's time left while active; zero otherwise.</summary>
    public TimeSpan GetTimeRemaining() => IsActive() ? RunningData!.Window.GetTimeRemaining() : TimeSpan.Zero;
}
