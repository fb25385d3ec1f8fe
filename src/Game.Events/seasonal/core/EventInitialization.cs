using Engine.Logging;
using Engine.Threading;

namespace Events2;

/// <summary>The seasonal events' start-up run, each time the main menu starts and whenever an event ends its run: remote skins, bonus
/// calculators, cloud keys, schedules, running records, the cloud copy when a sync is due, windows, configurations and a cloud
/// save. One run at a time: a call while a run is under way is refused.</summary>
public sealed class EventInitialization : MonoBehaviourSingleton<EventInitialization>
{
    private bool _isRunning;
    private bool _isReload;

    public static new EventInitialization? Instance => Existing;

    /// <summary>Loads the skinning libraries the events name; none: the libraries load when first asked for.</summary>
    public EventRemoteSkinningManager? EventRemoteSkinningManager { get; set; }

    /// <summary>The seasonal events the run starts; handed in before the run's object wakes.</summary>
    public EventsManager Events { get; set; } = null!;

    /// <summary>The events' schedules, read at every run; handed in before the run's object wakes.</summary>
    public EventScheduleManager Schedules { get; set; } = null!;

    /// <summary>Leaderboard bonus calculators prepared at every run.</summary>
    public List<LeaderboardEventBonusCalculator> LeaderboardEventBonusCalculators { get; } = [];

    /// <summary>The last start-up run finished.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The next run loads the cloud copy of the records first.</summary>
    public bool NeedsSync { get; private set; } = true;

    public bool IsInitializing => _isRunning;

    /// <summary>Starts a start-up run and returns at once; false (with one log line) while an earlier run is still under way.</summary>
    public bool Initialize()
    {
        if (_isRunning)
        {
            Log.Warning("[Events2] The seasonal start-up is already running; this call is refused");
            return false;
        }
        _isRunning = true;
        Run().Forget("the seasonal start-up");
        return true;
    }

    /// <summary>The next run reloads the records from the cloud as an account reload.</summary>
    public void ResetForReload()
    {
        Events.ResetForReload();
        IsInitialized = false;
        NeedsSync = true;
        _isReload = true;
    }

    private async Task Run()
    {
        IsInitialized = false;
        try
        {
            EventRemoteSkinningManager?.LoadFromRemote(Events.Events);
            foreach (var calculator in LeaderboardEventBonusCalculators)
                calculator.Initialize();
            Events.SetupRemoteSaveKeys();
            Schedules.LoadSchedulesFromRemote();
            Events.LoadRunningDataFromDisk();
            if (NeedsSync && CloudServiceHandler.CurrentCloudIO is { } cloud)
            {
                NeedsSync = false;
                await cloud.LoadDataAsync([Event.SUBSCRIBER_KEY], _isReload);
                _isReload = false;
            }
            Schedules.StartScheduledEvents();
            Events.LoadConfigFromRemote();
            EventsManager.SaveToCloud();
            PromoSourceRegistration.RegisterAll(Events.Events);
            IsInitialized = true;
            Log.Info("[Events2] Seasonal start-up done: " + string.Join(", ", Events.Events.Select(static e => e.EventType + (e.IsActive() ? " active" : " inactive"))));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error("[Events2] The seasonal start-up failed; it runs again at the next main menu: " + exception.Message);
        }
        finally
        {
            _isRunning = false;
        }
    }
}
