using Engine.Threading;

namespace Events2;

public sealed partial class EventsManager : Match3.ILevelResultListener
{
    /// <summary>A won level, a bonus level too, moves the active events on as it is decided.</summary>
    public void OnLevelResult(Match3.LevelResult result)
    {
        if (result.Won)
            UpdateProgress(result);
    }

    /// <summary>After a won level: each active event takes its result and saves on the device, then "EVENTS2" goes to the server. An
    /// error in one event is reported and the others go on.</summary>
    private void UpdateProgress(Match3.LevelResult result)
    {
        foreach (var e in _events)
        {
            try
            {
                if (!e.IsActive())
                    continue;
                e.UpdateProgress(result);
                e.SaveRunningData(false);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                ProgressionHandler.Existing?.NotifyBug("UpdateProgress error", e.EventType + ": " + exception);
            }
        }
        SaveToCloud();
    }

    /// <summary>After a lost level: each active event takes it and saves on the device (the next start-up run reads the records from
    /// the device again, so what a loss changed would be lost otherwise).</summary>
    public void HandleLoss()
    {
        foreach (var e in _events)
        {
            try
            {
                if (!e.IsActive())
                    continue;
                e.HandleLoss();
                e.SaveRunningData(false);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                ProgressionHandler.Existing?.NotifyBug("HandleLoss error", e.EventType + ": " + exception);
            }
        }
    }

    /// <summary>Starts the save of the subscriber "EVENTS2" without waiting; nothing without a game server.</summary>
    public static void SaveToCloud() =>
        CloudServiceHandler.CurrentCloudIO?.SaveDataBySubscriberKeysAsync([Event.SUBSCRIBER_KEY], true, false, true).Forget("the \"EVENTS2\" cloud save");
}
