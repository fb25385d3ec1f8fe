using Nakama;

namespace OstraNakama;

public partial class NakamaDataManager
{
    public const string UPDATE_NEEDED_TITLE = "Update needed";

    public const string UPDATE_NEEDED_TEXT = "Your progress on the server was saved by a newer version of the game. Update the game to play on with it. "
        + "Until then this device plays on its own copy and leaves the server's as it is.";

    private readonly HashSet<string> _heldBack = new(StringComparer.Ordinal);

    /// <summary>The identities of the records the device does not write: those the server holds from a newer version of the game (the
    /// device does not take them either) and those with a field that does not read (the device took what reads).</summary>
    public IReadOnlyCollection<string> HeldBack => _heldBack;

    /// <summary>A merged record: the server's copy is merged in whenever its version is not the one the device last saw (on a reload
    /// always); outside a reload a merge holding more than the server's copy is written at once on the server's version (a reload writes
    /// it with the saves it held).</summary>
    private async Task ReconcileMerged(IApiStorageObject remote, StorageObjectInfo info, ICloudIOServiceSubscriber subscriber, IMergedCloudRecords merged,
        bool isReload)
    {
        var identity = GetCommaCombinedString(remote.Collection, remote.Key);
        if (merged.IsNewerThanKnown(remote.Key, remote.Value))
        {
            HoldBack(identity);
            return;
        }
        _heldBack.Remove(identity);
        if (isReload || remote.Version != StoredText(info.VersionKey))
        {
            Log.Info("Merging the server's copy of " + identity + " (version " + remote.Version + ") into the device's");
            if (!merged.Merge(remote.Key, remote.Value, AccountId))
            {
                HoldBackUnreadable(identity);
                return;
            }
            Log.Info("Storing new version for " + info.VersionKey + " of " + remote.Version);
            Progression!.SetString(info.VersionKey, remote.Version);
            if (ConvertStringToDateTime(remote.UpdateTime) is { } serverTime)
                Progression.SetString(UpdateTimeKey(remote.Collection, remote.Key), CloudUpdateTime.Format(serverTime));
        }
        if (isReload || subscriber.GetSingleStorageObjectInfo(remote.Key, true) is not { Data: { } data } current || subscriber.CompareData(remote.Key, remote.Value, data))
            return;
        Log.Info("The device's copy of " + identity + " holds more than the server's. Writing it on the server's version");
        _forceSave = true;
        await SaveDataAsync([current], reloadIfSaveFails: false, ignoreVersions: false);
    }

    /// <summary>Keeps a record of a newer game off the cloud save for this run, telling the player once.</summary>
    private void HoldBack(string identity)
    {
        if (!_heldBack.Add(identity))
            return;
        Log.Warning("The server's copy of " + identity + " was written by a newer version of the game. It is neither taken nor written over; "
            + "the device plays on its own copy");
        SaveFailure.Tell(UPDATE_NEEDED_TITLE, UPDATE_NEEDED_TEXT);
    }

    /// <summary>Keeps a record that was taken only in part off the cloud save for this run, so the server's copy stays as it is.</summary>
    private void HoldBackUnreadable(string identity)
    {
        if (_heldBack.Add(identity))
            Log.Warning("The server's copy of " + identity + " was taken only where it reads. It is not written over; the device plays on its own copy");
    }

    private bool IsHeldBack(StorageObjectInfo info) => _heldBack.Contains(GetCommaCombinedString(info.Collection, info.Key));

    /// <summary>Tells a merging subscriber that the server holds its record with this data.</summary>
    private void TellWritten(StorageObjectInfo info)
    {
        if (info.Data is { } data && FindSubscriber(info.SubscriberKey) is IMergedCloudRecords merged && merged.IsMerged(info.Key))
            merged.OnWritten(info.Key, data, AccountId);
    }

    /// <summary>The signed-in account's id; empty without a session.</summary>
    private static string AccountId => Handler?.Connection.Session?.UserId ?? "";
}
