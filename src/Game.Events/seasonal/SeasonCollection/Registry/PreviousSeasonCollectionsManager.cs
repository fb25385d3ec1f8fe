using Collection;

namespace Events2;

/// <summary>The season registry: every season the season collection's manual schedule lists (earlier, current and coming), each
/// loaded from its window's configuration key, so items of ended seasons keep existing in the catalogue and can be traced to
/// their season. Rebuilt on <see cref="Init"/> with reload; between builds it does not follow the clock.</summary>
public sealed class PreviousSeasonCollectionsManager : Component
{
    private readonly List<SeasonCollection2> _previousSeasons = [];
    private readonly List<SeasonCollection2> _allSeasons = [];
    private bool _initialized;

    public static PreviousSeasonCollectionsManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<PreviousSeasonCollectionsManager>();

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Runtime.Singletons.Unregister(this);
    }

    public void Init(bool reload)
    {
        if (_initialized && !reload)
            return;
        _previousSeasons.Clear();
        _allSeasons.Clear();
        FindAllSeasons();
        _initialized = true;
    }

    /// <summary>A new list of every known season, in the order each season id was first added.</summary>
    public List<SeasonCollection2> GetAllSeasons() => [.. _allSeasons];

    /// <summary>The earlier seasons, oldest first. Readers that want another order sort a copy.</summary>
    public IReadOnlyList<SeasonCollection2> GetPreviousSeasons() => _previousSeasons;

    /// <summary>The earlier seasons newest first, as a new list; the registry's own order is left alone.</summary>
    public List<SeasonCollection2> GetPreviousSeasonsNewestFirst() => Enumerable.Reverse(_previousSeasons).ToList();

    public static bool IsCurrentSeason(ManualSchedule schedule) => StatusOf(schedule) == RunningEventWindow.ActiveStatus.IN_PROGRESS;

    /// <summary>An ended window, unless it is the window of the season that is still active (waiting for its end).</summary>
    public static bool IsPreviousSeason(ManualSchedule schedule)
    {
        if (StatusOf(schedule) != RunningEventWindow.ActiveStatus.EXPIRED)
            return false;
        return SeasonCollection2Event.Current is not { } e || !e.IsActive() || e.RunningData?.ConfigKey != schedule.ConfigKey;
    }

    public void AddPreviousSeason(SeasonCollection2 season)
    {
        RemovePreviousSeason(season.SeasonID);
        _previousSeasons.Add(season);
    }

    public void RemovePreviousSeason(string seasonID)
    {
        var index = _previousSeasons.FindIndex(s => s.SeasonID == seasonID);
        if (index >= 0)
            _previousSeasons.RemoveAt(index);
    }

    /// <summary>The first known season (current included) whose collection holds the item's reward.</summary>
    public SeasonCollection2? FindSeasonCollection(CollectionItem item) =>
        item.Reward is { } reward ? _allSeasons.FirstOrDefault(s => s.GetCollection()?.HasItem(reward) == true) : null;

    public bool IsInPreviousSeason(CollectionItem item) => FindSeasonCollection(item) is not null;

    public SeasonCollection2? FindPreviousSeason(CollectionItem item) =>
        item.Reward is { } reward ? _previousSeasons.FirstOrDefault(s => s.GetCollection()?.HasItem(reward) == true) : null;

    /// <summary>Whether the item's collection sits directly under some known season's nested collection.</summary>
    public bool IsInPreviousSeasonFast(CollectionItem item) =>
        item.Collection.ParentCollection is { } parent && _allSeasons.Exists(s => s.GetCollection() is { } nested && ReferenceEquals(nested, parent));

    public string GetWhereToFindText(CollectionItem item) =>
        "Find in " + (FindSeasonCollection(item)?.GetDisplayName() ?? "Season") + " Collection when active";

    /// <summary>The nested collection configurations of every known season, for the collection catalogue.</summary>
    public List<CollectionConfig> GetCollectionConfigs()
    {
        Init(true);
        return [.. _allSeasons.Select(static s => s.Config.CollectionConfig).OfType<CollectionConfig>()];
    }

    private void FindAllSeasons()
    {
        foreach (var window in SeasonWindows())
        {
            if (SeasonConfigJson.Read(SeasonConfigText(window.ConfigKey), window.ConfigKey) is not { } config)
                continue;
            var season = new SeasonCollection2(config);
            if (IsCurrentSeason(window))
            {
                RemovePreviousSeason(season.SeasonID);
                Store(season, replace: true);
            }
            else if (IsPreviousSeason(window))
            {
                AddPreviousSeason(season);
                Store(season, replace: true);
            }
            else
            {
                Store(season, replace: false);
            }
        }
    }

    private void Store(SeasonCollection2 season, bool replace)
    {
        var index = _allSeasons.FindIndex(s => s.SeasonID == season.SeasonID);
        if (index < 0)
            _allSeasons.Add(season);
        else if (replace)
            _allSeasons[index] = season;
    }

    /// <summary>The windows of the season collection's schedule: the one the event holds, else the one in remote configuration now
    /// (the catalogue is built before the first seasonal start-up has read the schedules).</summary>
    private static List<ManualSchedule> SeasonWindows()
    {
        if (SeasonCollection2Event.Current is not { } e)
            return [];
        var schedule = e.Schedule ?? ReadSchedule(e.EventType);
        return schedule?.ManualSchedules?.Windows?.Where(static w => w.Window is not null).ToList() ?? [];
    }

    private static EventScheduleData? ReadSchedule(string eventType) =>
        RemoteConfigStrings.GetString(string.Format(EventScheduleManager.SCHEDULE_KEY, eventType), null) is { Length: > 0 } text
        && EventJsonProbe.TryReadPlain<EventScheduleData>(text, out var schedule) ? schedule : null;

    /// <summary>A season's configuration text: remote configuration first, then the built-in table.</summary>
    public static string? SeasonConfigText(string key) => string.IsNullOrEmpty(key) ? null : RemoteConfigHandler.GetJson(key, null);

    private static RunningEventWindow.ActiveStatus StatusOf(ManualSchedule schedule) => schedule.Window?.GetActiveStatus() ?? RunningEventWindow.ActiveStatus.EXPIRED;
}
