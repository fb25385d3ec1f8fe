namespace Common;

/// <summary>Saves the "STATS" cloud record through the cloud IO service in use; offline nothing happens, and a failure is logged while
/// the local change stays.</summary>
public sealed class StatsCloudSave : IStatsCloudSave
{
    public async Task SaveStatsToCloud()
    {
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        try
        {
            await cloud.SaveDataBySubscriberKeysAsync([ProgressionDataCloudIOManager.SUBSCRIBER_KEY], reloadIfSaveFails: true, ignoreVersions: false, checkDiff: true);
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Error($"[Progression] The {ProgressionDataCloudIOManager.SUBSCRIBER_KEY} cloud save failed: {exception.Message}", exception);
        }
    }
}
