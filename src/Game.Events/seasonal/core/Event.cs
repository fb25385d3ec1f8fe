using Engine.Logging;
using Engine.Threading;

namespace Events2;

/// <summary>Base of every seasonal event: one component per event type under the events manager. It owns the event's schedule and
/// its running record (the window it runs in, with the subclass's progress inside as JSON text), saved on the device under
/// "RUNNING_EVENT_" + <see cref="EventType"/> and to the game server under the cloud subscriber "EVENTS2".</summary>
public abstract partial class Event : Component
{
    public const string CONFIG_KEY_FORMAT = "EventConfig_{0}";
    public const string VERSION_KEY_FORMAT = "{0}_VERSION";

    /// <summary>The event's type string: names its local record, remote schedule, default configuration and cloud object.</summary>
    public string EventType = "";

    /// <summary>The schedule last read from remote configuration; none until one was read.</summary>
    public EventScheduleData? Schedule;

    public RunningEventData? RunningData { get; set; }

    /// <summary>The progression-store key of the running record.</summary>
    public string LocalKey => RunningEventData.SAVE_KEY + EventType;

    /// <summary>Gives the event a fresh progress record for a new run.</summary>
    protected abstract void StartEventInternal();

    /// <summary>Parses and keeps the configuration; none, empty or unreadable text leaves the event without one.</summary>
    public abstract void LoadConfigJson(string? jsonConfig);

    /// <summary>Parses and keeps the progress record of the running record.</summary>
    public abstract void LoadProgressDataJson(string jsonData);

    /// <summary>Whether the text is a readable progress record of this event.</summary>
    public abstract bool IsProgressDataValid(string? jsonData);

    public abstract EventConfig? GetConfig();

    public abstract EventData? GetData();

    /// <summary>An event that ends manually stays active past its window's end until it is marked complete.</summary>
    public virtual bool EndsManually() => false;

    /// <summary>Called for each active event with a won level's result.</summary>
    public virtual void UpdateProgress(Match3.LevelResult result)
    {
    }

    /// <summary>Called for each active event after a lost level.</summary>
    public virtual void HandleLoss()
    {
    }

    /// <summary>Called when the manual window of the running record moved or vanished from the schedule.</summary>
    public virtual void OnScheduleUpdated()
    {
    }

    /// <summary>A skinning library to load at start-up; none by default.</summary>
    public virtual string? GetRemoteSkinningLibraryKey() => null;

    /// <summary>The configuration text under a key; the remote configuration in use unless an event also reads the built-in table.</summary>
    public virtual string? ReadConfigText(string key) => RemoteConfigStrings.GetString(key, "");

    /// <summary>Called at every start-up run so the event can add store keys that travel with it to the server.</summary>
    public virtual void SetupRemoteSaveKeys()
    {
    }

    public virtual bool IsActive()
    {
        if (GetConfig() is null || RunningData is not { IsComplete: false } running)
            return false;
        return EndsManually() ? running.Window.HasStarted() : running.Window.IsRunning();
    }

    /// <summary>Called when the account is reloaded.</summary>
    public virtual void ResetForReload()
    {
    }

    /// <summary>Offered the payout of a bought product; true when the event took it.</summary>
    public virtual bool ProcessIAP(string productID, IAPPurchasePayout payout, bool success) => false;

    public void StartEvent(DateTime start, DateTime end) => StartEvent(start, end, "", "");

    /// <summary>Starts a new run in the window, replacing any earlier record, and saves it on the device.</summary>
    public void StartEvent(DateTime start, DateTime end, string configKey, string windowID)
    {
        RunningData = new RunningEventData { ConfigKey = configKey, WindowID = windowID };
        RunningData.Window.Start.LoadFromDateTime(start);
        RunningData.Window.End.LoadFromDateTime(end);
        Log.Info("[Events2] " + EventType + " starts a run from " + RunningData.Window + (windowID.Length > 0 ? " in the window " + windowID : ""));
        StartEventInternal();
        SaveRunningData(false);
    }

    public string GetDefaultConfigKey() => string.Format(CONFIG_KEY_FORMAT, EventType);

    public string? GetWindowID() => RunningData?.WindowID;

    public void SetRunningData(RunningEventData runningData)
    {
        RunningData = runningData;
        LoadProgressDataJson(runningData.ProgressData);
    }

    public void MarkCompleted()
    {
        if (RunningData is null)
            return;
        RunningData.IsComplete = true;
        SaveRunningData(false);
    }

    public void ClearRunningData()
    {
        RunningData = null;
        ProgressionHandler.Existing?.SetString(LocalKey, "");
    }

    /// <summary>Whether the text reads as a progress record of type <typeparamref name="T"/>, without logging.</summary>
    protected static bool IsReadableAs<T>(string? jsonData) where T : EventData =>
        !string.IsNullOrWhiteSpace(jsonData) && EventJsonProbe.TryRead<T>(jsonData, out _);

    /// <summary>The subclass's progress record read from the text, none when it does not read (one logged line naming the event).</summary>
    protected T? ReadProgress<T>(string? jsonData) where T : EventData
    {
        if (!string.IsNullOrWhiteSpace(jsonData) && EventJsonProbe.TryRead<T>(jsonData, out var data))
            return data;
        Log.Error("[Events2] The progress record of " + EventType + " does not read as " + typeof(T).Name);
        return null;
    }

    /// <summary>Starts the cloud save of this event's object without waiting for it.</summary>
    protected void SaveToCloudLater(List<Reward>? rewards) => SaveProgressData(true, false, rewards).Forget("the cloud save of the event " + EventType);
}
