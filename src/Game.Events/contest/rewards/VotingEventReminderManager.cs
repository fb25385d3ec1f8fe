namespace Events2;

/// <summary>Remembers when the player last did something that counts with each contest and names the contest to remind the player of.</summary>
public sealed class VotingEventReminderManager : MonoBehaviourSingleton<VotingEventReminderManager>
{
    public const string REMOTE_CONFIG_KEY = "VotingReminderConfig";

    private List<VotingEvent>? _events;
    private bool _isInitialized;

    public RemoteConfigData<VotingReminderConfig> RemoteConfigs { get; } = new(REMOTE_CONFIG_KEY) { FallbackToBuiltIn = true };

    public bool IsInitialized => _isInitialized;

    /// <summary>Collects the contests once and loads the configuration again.</summary>
    public void Initialize()
    {
        _events ??= EventsManager.Instance?.GetEvents<VotingEvent>();
        RemoteConfigs.LoadFromRemoteConfig();
        _isInitialized = true;
    }

    public bool HasInteractionType(VotingInteractionType type) =>
        RemoteConfigs.Value is { } config
        && config.ValidInteractions.Any(name => Enum.TryParse<VotingInteractionType>(name, ignoreCase: true, out var parsed) && parsed == type);

    public void PostInteraction(VotingEvent e, VotingInteractionType type, bool doSave)
    {
        if (_events?.Contains(e) == true && HasInteractionType(type))
            e.UpdateLastInteractionTimestamp(doSave);
    }

    /// <summary>The first active contest using reminders whose last counted interaction is at least the wait time ago.</summary>
    public VotingEvent? GetEventToShowReminder()
    {
        if (!_isInitialized || _events is null || EventInitialization.Instance is not { IsInitialized: true } || RemoteConfigs.Value is not { } config)
            return null;
        var now = EventClock.Now;
        var wait = config.ReminderWaitTime.GetTimeSpan();
        foreach (var e in _events)
            if (e.IsActive() && e.Config?.UseReminder == true
                && e.GetLastInteractionTimestamp() is { Year: not 0 } stamp && stamp.Problem() is null && now - stamp.GetDateTime() >= wait)
                return e;
        return null;
    }
}
