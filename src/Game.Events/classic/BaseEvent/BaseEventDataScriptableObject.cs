using System.Globalization;
using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The definition of a classic event: its ids, its first run and how it repeats, the level it needs, its icon and dialogs,
/// its priority and its ordered steps. Families derive from it; fields keep their stored names, which are also the keys of the
/// remote JSON that overwrites them.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract partial class BaseEventDataScriptableObject
{
    public const string DATETIME_FORMAT = "dd/MM/yyyy h:mm tt";
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";
    public const string TIMESPAN_FORMAT = @"d\.hh\:mm\:ss";

    protected static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    [JsonProperty] private string _creationTimestamp = "";
    [JsonProperty] private string _eventDataType = "";
    [JsonProperty] private string _eventID = "";
    [JsonProperty] private string _analyticsID = "";
    [JsonProperty] private string _iapID = "";
    [JsonProperty] private ABTesting_Base.ABTestCommonInfo? _abTestInfo = null;
    [JsonProperty] private string _eventTitleText = "";
    [JsonProperty] private bool _isDormant = false;
    [JsonProperty] private bool _requiresAssetDownload = false;
    [JsonProperty] private int _requiredLevel = 1;
    [JsonProperty] private string _startTimeUTC = "";
    [JsonProperty] private string _endTimeUTC = "";
    [JsonProperty] private string _repeatCooldown = "";
    [JsonProperty] private int _repeatAmount = 0;
    [JsonProperty] private EventDialogFactory.IconLocation _iconLocation = EventDialogFactory.IconLocation.PROGRESSBAR;
    [JsonProperty] private int _preferredIconSlot = 0;
    [JsonProperty] private string _eventIconKey = "";
    [JsonProperty] private string _startingDialogKey = "";
    [JsonProperty] private string _eventDialogKey = "";
    [JsonProperty] private int _priorityOrder = 0;
    [JsonProperty] private string _lastStartTime = "";
    [JsonProperty] private string _lastEndTime = "";
    [JsonProperty] private string _lastRepeatCooldown = "";

    /// <summary>The asset's name: the event id when none is set.</summary>
    public string Name { get; set; } = "";

    public string EventDataType => _eventDataType;
    public string EventID => _eventID;
    public string AnalyticsID => string.IsNullOrEmpty(_analyticsID) ? _eventID : _analyticsID;
    public string IapID => string.IsNullOrEmpty(_iapID) ? _eventID : _iapID;
    public ABTesting_Base.ABTestCommonInfo? ABTestInfo => _abTestInfo;
    public string EventTitleText => _eventTitleText;
    public bool IsDormant => _isDormant;
    public bool RequiresAssetDownload => _requiresAssetDownload;
    public int RequiredLevel => _requiredLevel;
    public int RepeatAmount => _repeatAmount;
    public EventDialogFactory.IconLocation IconLocation => _iconLocation;
    public int PreferredIconSlot => _preferredIconSlot;
    public string EventIconKey => _eventIconKey;
    public string StartingDialogKey => _startingDialogKey;
    public string EventDialogKey => _eventDialogKey;
    public int PriorityOrder => _priorityOrder;
    public string StartTimeUTC => _startTimeUTC;
    public string EndTimeUTC => _endTimeUTC;
    public string RepeatCooldown => _repeatCooldown;

    /// <summary>The family's ordered steps.</summary>
    public abstract IReadOnlyList<BaseEventStepData> BaseEventSteps { get; }

    /// <summary>Fills the defaults when the definition is loaded or created (remote ones too, before their JSON is applied);
    /// families call it first, then fill their own.</summary>
    public virtual void OnLoaded()
    {
        var now = EventClock.Now;
        if (string.IsNullOrEmpty(_creationTimestamp))
        {
            _creationTimestamp = now.ToString(DATETIME_FORMAT, Culture);
            if (_abTestInfo is not null)
            {
                _abTestInfo.test_name = null!;
                _abTestInfo.test_group = null!;
            }
        }
        _eventDataType = GetEventDataTypeFromChild();
        if (string.IsNullOrEmpty(_eventID))
            _eventID = Name;
        if (string.IsNullOrEmpty(_startTimeUTC))
            _startTimeUTC = _lastStartTime = now.ToString(DATETIME_FORMAT, Culture);
        if (string.IsNullOrEmpty(_endTimeUTC))
            _endTimeUTC = _lastEndTime = now.AddDays(1).ToString(DATETIME_FORMAT, Culture);
        if (string.IsNullOrEmpty(_repeatCooldown))
            _repeatCooldown = _lastRepeatCooldown = TimeSpan.FromDays(1).ToString(TIMESPAN_FORMAT, Culture);
    }

    public abstract string? ValidateChildItems();

    /// <summary>Whether the event cannot run without steps; kinds that reward by other means answer false.</summary>
    protected virtual bool NeedsSteps => true;

    public abstract string GetEventDataTypeFromChild();

    public abstract string TabulateEventRewards();

    /// <summary>Whether the icon and dialogs the definition names exist. Without a presentation to ask, every key counts as known.</summary>
    public virtual bool RemoteConfigIsValid(IEventPresentationKeys? keys) =>
        keys is null || (keys.HasIcon(_eventIconKey) && (string.IsNullOrEmpty(_startingDialogKey) || keys.HasDialog(_startingDialogKey)) && keys.HasDialog(_eventDialogKey));

    /// <summary>Why the definition cannot run, or none: every problem found, each naming its field; the manager refuses such a
    /// definition with these reasons in one log line.</summary>
    public string? GetRunProblem() => RunProblems().ToList() is { Count: > 0 } problems ? string.Join("; ", problems) : null;

    /// <summary>Each reason the definition cannot run (no id, no steps, a negative level or goal, times that do not read, an empty run),
    /// one for each field at fault.</summary>
    public virtual IEnumerable<string> RunProblems()
    {
        if (string.IsNullOrEmpty(_eventID))
            yield return "it has no id (field _eventID)";
        if (BaseEventSteps.Count == 0 && NeedsSteps)
            yield return "it has no steps (field _eventSteps)";
        if (_requiredLevel < 0)
            yield return "its required level " + _requiredLevel + " is negative (field _requiredLevel)";
        for (var i = 0; i < BaseEventSteps.Count; i++)
        {
            if (BaseEventSteps[i].GoalAmount is < 0 and var goal)
                yield return "the goal " + goal + " of its step " + (i + 1) + " is negative (field _eventSteps[" + i + "]._stepGoal)";
        }
        var startReads = TryParse(_startTimeUTC, out var start);
        if (!startReads)
            yield return "its start time \"" + _startTimeUTC + "\" does not read as " + DATETIME_FORMAT + " (field _startTimeUTC)";
        var endReads = TryParse(_endTimeUTC, out var end);
        if (!endReads)
            yield return "its end time \"" + _endTimeUTC + "\" does not read as " + DATETIME_FORMAT + " (field _endTimeUTC)";
        if (startReads && endReads && end <= start)
            yield return "its run is empty (field _endTimeUTC is not after field _startTimeUTC)";
        if (!TimeSpan.TryParse(_repeatCooldown, Culture, out var cooldown) || cooldown < TimeSpan.Zero)
            yield return "its repeat cooldown \"" + _repeatCooldown + "\" is not a time span (field _repeatCooldown)";
    }

    public string ConvertEventToJSON() => null!;

    public BaseEventStepData GetFinalStep() => BaseEventSteps[^1];

    public int GetFinalStepIndex() => BaseEventSteps.Count - 1;

    protected static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParseExact(text, DATETIME_FORMAT, Culture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out value);

    protected static void LogProblem(string message) => Log.Error("<color=cyan>[EventManager]</color> " + message);
}
