using Newtonsoft.Json;

namespace Common;

/// <summary>The runtime object of an event: its id and its save record in the progression store under that id.</summary>
public abstract class BaseEvent
{
    protected string _eventID = "";

    public string EventID => _eventID;

    /// <summary>Owed rewards are granted and presented without the player's action.</summary>
    public abstract bool AutomaticallyGiveRewards { get; }

    /// <summary>An expired event ends at once, without waiting for the player.</summary>
    public abstract bool FinishesEndingAutomatically { get; }

    public abstract BaseEventSaveData BaseEventProgress { get; }

    public abstract void Init(string allEventData);

    public abstract void Begin();

    public abstract void End();

    public abstract void Cleanup();

    /// <summary>Reads or creates the record; a started record is re-spread over the definition's steps; unreadable times are
    /// replaced by the definition's current window.</summary>
    public virtual void Load(BaseEventDataScriptableObject definition)
    {
        _eventID = definition.EventID;
        LoadInternal(definition);
        if (BaseEventProgress.Started)
        {
            RecalculateProgressForOverride(definition);
            Save();
        }
        if (BaseEventSaveData.TryFixEventDateTimes(BaseEventProgress.StartTimeUTC, definition.GetCurrentStartTimeString()) is { } start)
        {
            BaseEventProgress.StartTimeUTC = start;
            EventDebugLog.Write(_eventID, "Updated StartTimeUTC: " + start);
            Save();
        }
        if (BaseEventSaveData.TryFixEventDateTimes(BaseEventProgress.EndTimeUTC, definition.GetCurrentEndTimeString()) is { } end)
        {
            BaseEventProgress.EndTimeUTC = end;
            EventDebugLog.Write(_eventID, "Updated EndTimeUTC: " + end);
            Save();
        }
    }

    protected abstract void LoadInternal(BaseEventDataScriptableObject definition);

    public abstract void RecalculateProgressForOverride(BaseEventDataScriptableObject definition);

    protected abstract void ReloadInternal();

    public void Save() => ProgressionHandler.Existing?.SetString(_eventID, JsonConvert.SerializeObject(BaseEventProgress, Formatting.None));

    public void Reload() => ReloadInternal();

    public void Delete()
    {
        if (ProgressionHandler.Existing is { } store && store.ContainsKey(_eventID))
            store.Remove(_eventID);
    }

    public static void ClearSaveData(string eventID) => ProgressionHandler.Existing?.Remove(eventID);

    /// <summary>The stored record of the event, or none when there is none or it does not read (logged).</summary>
    protected T? ReadSaveData<T>() where T : BaseEventSaveData
    {
        var text = ProgressionHandler.Existing?.GetString(_eventID, null);
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException exception)
        {
            Engine.Logging.Log.Error("<color=cyan>[BaseEvent]</color> The save record of " + _eventID + " does not read and is started afresh: " + exception.Message);
            return null;
        }
    }
}
