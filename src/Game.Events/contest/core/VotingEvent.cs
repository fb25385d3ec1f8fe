using Common.Skinning;
using Engine.Logging;

namespace Events2;

/// <summary>The recurring outfit contest: a seasonal event whose window is cut into rounds. In a round the player enters one look,
/// votes on ballots of other players' looks, and after the round reads the results and claims the rank rewards.</summary>
public sealed partial class VotingEvent : Event
{
    public const string SKINNING_KEY = "Voting";
    public const string MissingLeaderboardId = "MISSING";
    private const string Tag = "[VotingEvent] ";

    private VotingEventConfig? _config;
    private VotingEventData? _data;
    private string? _eventEndStackContext;
    private bool _creatingNewWindow;
    private bool _hasEnoughContestants;
    private VotingThemeConfig? _inactiveThemeConfig;

    /// <summary>The game mode whose completed levels unlock the contest.</summary>
    public string GameMode { get; set; } = "Match3";

    /// <summary>The source reported with the contest's rewards.</summary>
    public string AnalyticSource { get; set; } = "";

    /// <summary>Scores the results with the game's bonuses; none ranks them as the server does.</summary>
    public LeaderboardEventBonusCalculator? BonusCalculator { get; set; }

    public VotingEventConfig? Config => _config;

    public VotingEventData? Data => _data;

    /// <summary>The current round; none before the configuration loaded.</summary>
    public RunningVotingWindow? RunningVotingWindow { get; private set; }

    public bool IsLoadingTheme { get; private set; } = true;

    public bool HasEnoughContestants => _hasEnoughContestants;

    /// <summary>The rewards the last entry or claim granted, for the screens to present.</summary>
    public IReadOnlyList<Reward> LastGrantedRewards { get; private set; } = [];

    protected override void StartEventInternal()
    {
        VotingEventAllBallotsManager.Existing?.ClearBatch(this);
        var hadData = _data is not null;
        _data = VotingEventData.NewRun(_data);
        if (hadData)
            SaveRunningData(true);
    }

    /// <summary>Keeps a readable configuration, places the round and selects the theme (not awaited).</summary>
    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning("Missing config for event: " + EventType);
            return;
        }
        _config = SerializeEventJSON.FromJson<VotingEventConfig?>(jsonConfig, null);
        if (_config is null || _config.VotingWindowConfig.RoundLength() <= TimeSpan.Zero)
        {
            _config = null;
            Log.Error("Error parsing config for event: " + EventType);
            return;
        }
        if (RunningData is { IsComplete: false } && _data is not null)
            PlaceRound();
        var label = "LoadConfigJson" + (_eventEndStackContext is { } context ? " from " + context : "");
        _eventEndStackContext = null;
        RunAsync(async () =>
        {
            await SetThemes(label);
            Initialize();
        }, "theme selection");
    }

    public override void LoadProgressDataJson(string jsonData)
    {
        if (string.IsNullOrEmpty(jsonData))
        {
            _data = null;
            return;
        }
        _data = EventJsonProbe.TryRead<VotingEventData>(jsonData, out var data) ? data : null;
        if (_data is null)
            Log.Error("Error parsing data for event: " + EventType);
    }

    public override bool IsProgressDataValid(string? jsonData) => true;

    public override EventConfig? GetConfig() => _config;

    public override EventData? GetData() => _data;

    public override bool EndsManually() => true;

    public override void OnScheduleUpdated()
    {
        base.OnScheduleUpdated();
        if (RunningData is { } running && running.Window.Start.Problem() is null && running.Window.Start.GetDateTime() >= DateTime.UtcNow)
            ClearRunningData();
    }

    public override string? GetRemoteSkinningLibraryKey() => SkinningKey.LIBRARY_PREFIX + "_" + SKINNING_KEY;

    public override bool IsActive() => IsRunning() && !IsLevelLocked();

    public override void ResetForReload()
    {
        base.ResetForReload();
        _data = null;
        _inactiveThemeConfig = null;
        _hasEnoughContestants = false;
        _botRetry = null;
        _eventEndStackContext = null;
        IsLoadingTheme = true;
        _creatingNewWindow = false;
    }

    public bool IsRunning() => RunningData is { IsComplete: false } && _data is not null && _config is not null;

    /// <summary>When the schedule's next window opens, in UTC; none without a schedule or a later window.</summary>
    public DateTime? NextOpening() =>
        Schedule is { } schedule ? ScheduleOpenings.Next(schedule, EventClock.Now, EventScheduleManager.Instance?.LocalZone ?? TimeZoneInfo.Local) : null;

    public bool IsLevelLocked() =>
        (_config?.LevelStartIndex ?? 0) >= (ProgressionHandler.Existing?.GetLevelsCompleted(GameMode) ?? 0) + 1;

    public string? GetMetadata() => _data?.Metadata;

    public string? GetImmediatePastMetadata() => _data?.ImmediatePastMetadata;

    public SerializableDateTime? GetLastInteractionTimestamp() => _data?.LastInteractionTimestamp;

    public int GetNumScoreBonuses() => _data?.NumScoreBonuses ?? 0;

    public int GetBestScore() => _data?.BestScore ?? 0;

    public void UpdateBestScore(int score)
    {
        if (_data is not null)
            _data.BestScore = score;
    }

    public VotingThemeConfig? GetCurrentTheme() => _inactiveThemeConfig ?? _data?.ThemeConfig ?? _config?.ThemeConfig;

    public string GetCurrentThemeName()
    {
        if (_inactiveThemeConfig is { } inactive)
            return inactive.Name;
        if (_data?.ThemeConfig is { Name.Length: > 0 } entered)
            return entered.Name;
        return GetCurrentTheme() is { Name.Length: > 0 } theme ? theme.Name : "MISSING THEME " + EventType;
    }

    public SkinningConfig? GetCurrentSkinningConfig() => GetCurrentTheme() is { } theme ? ThemeSkin.WithDefaults(theme.SkinningConfig) : null;

    /// <summary>The lower-case schedule kind: "weekly" for split weekly schedules.</summary>
    public string GetAnalyticEventType() => Schedule?.Schedule switch
    {
        null => "none",
        EventScheduleType.SPLIT_WEEKLY => "weekly",
        { } type => type.ToString().ToLowerInvariant(),
    };

    /// <summary>The configured board id, or "MISSING" without configuration; the id saved at entry wins.</summary>
    public string GetCachedLeaderboardId() =>
        _config is null ? MissingLeaderboardId : _data?.LeaderboardProgress.ID is { Length: > 0 } saved ? saved : _config.GetLeaderboardID();

    private void PlaceRound()
    {
        if (RunningData is null || _config is null || RunningData.Window.Start.Problem() is not null)
            return;
        RunningVotingWindow = RunningVotingWindow.Find(RunningData.Window.Start.GetDateTime(), EventClock.Now, _config.VotingWindowConfig,
            _config.EntryLockoutDuration.GetTimeSpan());
    }

    /// <summary>Runs contest work on the frame loop; a failure is logged once, naming the work.</summary>
    private void RunAsync(Func<Task> work, string what) => Engine.Threading.TaskExtensions.Forget(work(), Tag + EventType + " " + what);
}
