using Engine.Logging;
using Engine.Threading;
using Events2;

namespace Common;

/// <summary>Starts the game again as a fresh install on the same account: deletes the game server's progress, wardrobe,
/// collection and classic event records, and only then the stored preferences, the progression store's data, the fashion save
/// and the promo save (each written atomically, as play writes them); the collection records and the classic events are read
/// again from the empty store, every seasonal event's run ends, and the start-up reruns from the title scene, so neither the
/// cloud nor the memory gives the old progress back. Refused, with nothing deleted, while the game server is out of reach.</summary>
public sealed class DebugResetAllProgress : DebugRunnable
{
    /// <summary>The answer once the cloud has the fresh records (or refused them).</summary>
    public Action<DebugOutcome>? Finished { get; set; }

    public override DebugOutcome Run()
    {
        if (ProgressionHandler.Existing is null || LoadingManager.Instance is null)
            return DebugOutcome.Refused("The progression store or the scene loader is not running");
        var cloud = CloudServiceHandler.CurrentCloudIO;
        if (cloud is null)
            return WipeAndRestart(null, "All progress is reset; no game server holds a copy");
        if (CloudServiceHandler.Existing is { OnlineStatus: not CloudServiceHandler.OnlineState.ONLINE })
            return DebugOutcome.Refused("The game server is out of reach: nothing was reset (its records would bring the progress back)");
        DeleteThenWipeAsync(cloud, CloudRecords()).Forget("the reset's cloud records");
        return DebugOutcome.Done("Deleting the game server's copies of the progress...");
    }

    private DebugOutcome WipeAndRestart(ICloudIOService? cloud, string message)
    {
        Runtime.Preferences.DeleteAll();
        Runtime.Preferences.Save();
        ProgressionHandler.Existing?.DeleteAllData();
        Collection.CollectionManager.Existing?.Initialize();
        EventManager.Instance?.Restart();
        Fashion.FashionSaveData.DeleteAllData();
        AllPromoSaveData.DeleteAllData();
        InGameStats.Instance?.ClearCache();
        EndEveryEventRun(cloud);
        LoadingManager.Instance?.LoadScene(GameScenes.TitleScene, LoadSceneMode.Single, GameScenes.TitleScene, true);
        InitializationSequencer.Instance?.ReInitializeAll();
        return DebugOutcome.Done(message);
    }

    private static void EndEveryEventRun(ICloudIOService? cloud)
    {
        if (EventsManager.Instance is not { } events)
            return;
        foreach (var e in events.Events)
            e.ClearRunningData();
        if (cloud is not null && events.Events.Count > 0)
            cloud.SaveDataAsync([.. events.Events.Select(static e => e.GetProgressDataForSave(true))], false, true).Forget("the reset's event records");
    }

    /// <summary>The progress, wardrobe, collection and classic event records as the game server holds them.</summary>
    private static List<StorageObjectInfo> CloudRecords() =>
    [
        .. RecordsOf(ProgressionDataCloudIOManager.Instance),
        .. RecordsOf(Fashion.FashionSaveData.Instance),
        .. RecordsOf(Collection.CollectionManager.Existing),
        .. RecordsOf(EventManager.Instance),
    ];

    private static List<StorageObjectInfo> RecordsOf(ICloudIOServiceSubscriber? subscriber) => subscriber?.GetStorageObjectInfos(false, false) ?? [];

    /// <summary>Continues on the frame loop once the deletion ends, whether or not the menu is still open; a failed deletion
    /// resets nothing.</summary>
    private async Task DeleteThenWipeAsync(ICloudIOService cloud, List<StorageObjectInfo> records)
    {
        foreach (var record in records)
        {
            var status = ICloudIOService.DeleteStatus.FAIL;
            try
            {
                status = await cloud.DeleteDataAsync([record]);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Error("[DebugMenu] Deleting the game server's records failed: " + exception.Message);
            }
            if (status is not (ICloudIOService.DeleteStatus.SUCCESS or ICloudIOService.DeleteStatus.NOT_FOUND))
            {
                Answer(DebugOutcome.Refused("The game server did not delete " + record.Collection + " / " + record.Key + " (" + status + "): nothing was reset here"));
                return;
            }
        }
        Answer(WipeAndRestart(cloud, "All progress is reset, here and on the game server"));
    }

    private void Answer(DebugOutcome outcome)
    {
        if (outcome.Succeeded)
            Log.Info("[DebugMenu] ResetProgress: " + outcome.Message);
        else
            Log.Warning("[DebugMenu] ResetProgress refused: " + outcome.Message);
        if (this.IsAlive())
            Finished?.Invoke(outcome);
    }
}
