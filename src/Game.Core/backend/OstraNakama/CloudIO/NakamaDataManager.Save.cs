/*
 * Writes records to Nakama storage, one save run at a time, and keeps the versions the server
 * acknowledges for the next conflict check. A save enters through SaveAsync, where Admit refuses
 * it, queues it or lets it run. RunSave checks the connection and WriteAsync sends the objects in
 * pages, storing each page's acknowledgements. EndRun then clears the run's flags and sends the
 * next queued save through the same gate. _isLoaded, _forceSave and _saveInProgress steer this
 * path and are shared with the load, which uses _forceSave to push while the gate is shut.
 */
using Engine.Threading;
using Nakama;

namespace OstraNakama;

public partial class NakamaDataManager
{
    /// <summary>
    /// Handed to the Nakama client, which does these retries itself within one write call;
    /// HandleWriteFailure sees only the failure that remains.
    /// </summary>
    public const int SAVE_RETRY_BASE_DELAY_MS = 1;
    public const int SAVE_MAX_RETRIES = 3;
    private const string WriteOperationName = "WriteStorageObjectsAsync";

    /// <summary>The most objects the server takes in one write; a larger save is written a page at a time.</summary>
    public const int MaxObjectsPerWrite = 100;

    /// <summary>
    /// Read once, when a queue is first used, so a derived class must set it before then; a later
    /// change does not resize an existing queue.
    /// </summary>
    protected int _saveOperationLimit = 25;
    /// <summary>
    /// True from the start of RunSave until the run is ended; saves admitted meanwhile are queued.
    /// </summary>
    protected bool _saveInProgress;
    private SaveQueue? _queue;
    /// <summary>
    /// Remembers the data and version of acknowledged writes per account and identity, so that
    /// Admit can drop objects that have not changed since.
    /// </summary>
    private readonly WrittenObjects _written = new();
    private CancellationTokenSource? _saveCancellationTokenSource;

    private SaveQueue _saveQueue => _queue ??= new SaveQueue(_saveOperationLimit);

    /// <summary>
    /// A missing service counts as NONE, which does not block saving.
    /// </summary>
    private static AuthStatus CurrentAuthStatus => CloudServiceHandler.Existing?.AuthenticationService?.AuthStatus ?? AuthStatus.NONE;

    /// <summary>
    /// The task ends when the save has run, was refused or was queued, and a failure is logged
    /// rather than thrown. Use SaveAndConfirmAsync when the outcome matters.
    /// </summary>
    public virtual Task SaveDataAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails = true, bool ignoreVersions = false) =>
        SaveAsync(new QueuedSave(storageObjectInfos, reloadIfSaveFails, ignoreVersions));

    /// <summary>Saves and answers whether the server acknowledged the objects; a queued save answers when its turn has run.</summary>
    public async Task<bool> SaveAndConfirmAsync(List<StorageObjectInfo> storageObjectInfos, bool reloadIfSaveFails, bool ignoreVersions)
    {
        var save = new QueuedSave(storageObjectInfos, reloadIfSaveFails, ignoreVersions);
        var acknowledged = save.Acknowledgement();
        await SaveAsync(save);
        // SaveAsync returns at once for a queued save, so the answer has to come from the
        // acknowledgement, which is given when the save's turn has run.
        return await acknowledged;
    }

    public virtual void CancelSaveTasks()
    {
        if (_saveCancellationTokenSource is not { } source)
            return;
        source.Cancel();
        source.Dispose();
        // Set to null so that the next write creates a new source instead of using a cancelled
        // one.
        _saveCancellationTokenSource = null;
    }

    protected void RenewSaveCancellation()
    {
        _saveCancellationTokenSource?.Dispose();
        _saveCancellationTokenSource = new CancellationTokenSource();
    }

    private async Task SaveAsync(QueuedSave save)
    {
        var admission = Admit(save);
        // Leaves before the try block, because the finally below would answer false for a save
        // that is still waiting its turn.
        if (admission == Admission.Queued)
            return;
        try
        {
            if (admission == Admission.Run)
                await RunSave(save);
        }
        catch (Exception exception)
        {
            Log.Error("Cloud save ended with an error: " + exception.Message);
        }
        finally
        {
            // Gives refused and failed saves their negative answer. After a successful write
            // Complete(true) has already run, so this call must not change an answer once given.
            save.Complete(false);
        }
    }

    /// <summary>
    /// Refused saves are answered false at once, queued ones wait in the save queue or among those
    /// held for a reload, and Run means the caller must start the run now.
    /// </summary>
    private enum Admission
    {
        Refused,
        Queued,
        Run,
    }

    /// <summary>The gate, the cleaning and the queueing.</summary>
    private Admission Admit(QueuedSave save)
    {
        // Must come before the gate below, which would refuse the same save. HoldForReload stores
        // the save itself when it returns true, so it stands last in the condition.
        if (Progression is not null && !_isLoaded && !_forceSave && CurrentAuthStatus != AuthStatus.DELETING && HoldForReload(save))
            return Admission.Queued;
        if (Progression is null || (!_isLoaded && !_forceSave) || CurrentAuthStatus == AuthStatus.DELETING)
        {
            Log.Warning("Set up is not complete. Do not attempt cloud save.");
            return Admission.Refused;
        }
        // During login an unforced save gets through only while others are queued and none is
        // running; the check further down refuses it when a run is in progress.
        if (!_forceSave && CurrentAuthStatus == AuthStatus.LOGGING && _saveQueue.Count == 0)
        {
            Log.Info("Cannot cloud save or add another to the save queue. Currently in AuthStatus.Logging with no saves queued.");
            return Admission.Refused;
        }
        save.Infos.RemoveAll(info => info is null || !info.IsValid() || IsHeldBack(info));
        // Only a save that asks for the difference check loses its unchanged objects.
        var unchanged = save.CheckDiff ? save.Infos.Where(IsOnServerAsItIs).ToList() : [];
        save.Infos.RemoveAll(unchanged.Contains);
        if (unchanged.Count > 0)
            Log.Info("Not saving " + Names(unchanged) + ": the server holds them as they are");
        if (save.Infos.Count == 0)
        {
            if (unchanged.Count == 0)
                Log.Info("Ignoring cloud save as there is nothing to save.");
            // A queued save that turns out empty never reaches RunSave, so the run is ended here
            // to start the saves behind it. When another run is active, its own end does that.
            if (!_saveInProgress)
                EndRun();
            return Admission.Refused;
        }
        if (!_saveInProgress)
            return Admission.Run;
        if (!_forceSave && CurrentAuthStatus == AuthStatus.LOGGING)
            return Admission.Refused;
        if (_saveQueue.Enqueue(save))
            Log.Warning("Save queue is full. Combining saves of the same objects, the latest data winning");
        Log.Warning("Already saving. Adding save to queue for " + Summary(save.Infos) + ". Num in queue: " + _saveQueue.Count);
        return Admission.Queued;
    }

    private async Task RunSave(QueuedSave save)
    {
        // Set before the first await, so a save asked for while this one waits is queued instead
        // of starting a second run.
        _saveInProgress = true;
        _operationStartTime = Runtime.Time.Time;
        var now = CloudUpdateTime.Format(ServerNowEstimate);
        // Stays true when the run returns offline or throws, so the finally block still moves the
        // queue on. Only WriteAsync can turn it false, when the failure handling has already ended
        // the run.
        var endsRun = true;
        try
        {
            if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
                await RunOneConnectionCheck();
            // Tested again because the connection check may have restored the missing flags.
            if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            {
                Log.Info("Saving while offline. Updating LAST_CLOUD_SAVE_UPDATE_TIMEs to " + now + ". Total SAVE Time: " + Elapsed() + "s");
                StampForLaterPush(save.Infos, now);
                return;
            }
            if (CloudServiceHandler.Existing is { } facade)
                await facade.HandleRefreshExpirationAsync();
            endsRun = await WriteAsync(save);
        }
        catch (Exception exception)
        {
            Log.Error("Cloud save run ended with an error: " + exception.Message);
        }
        finally
        {
            if (endsRun)
                EndRun();
        }
    }

    /// <summary>The write and its acknowledgements; false when a failure already ended the run and emptied the queue.</summary>
    private async Task<bool> WriteAsync(QueuedSave save)
    {
        var versionSet = new OrderedDictionary<string, StorageObjectInfo>(StringComparer.Ordinal);
        var objects = new List<IApiWriteStorageObject>();
        Log.Info(save.IgnoreVersions ? "Try save while ignoring versions" : "Try save with checking versions");
        foreach (var info in save.Infos)
        {
            // The first description of an identity wins, so each object is sent once and one
            // acknowledgement matches one entry.
            if (!versionSet.TryAdd(GetCommaCombinedString(info.Collection, info.Key), info))
                continue;
            // Negative permissions mean the defaults. A null version makes Nakama write
            // unconditionally, while a stored one makes it refuse the write if the server's copy
            // has changed since.
            objects.Add(new WriteStorageObject
            {
                Collection = info.Collection,
                Key = info.Key,
                Value = info.Data,
                PermissionRead = info.PermissionRead < 0 ? DEFAULT_READ_PERMISSIONS : info.PermissionRead,
                PermissionWrite = info.PermissionWrite < 0 ? DEFAULT_WRITE_PERMISSIONS : info.PermissionWrite,
                Version = save.IgnoreVersions ? null : StoredText(info.VersionKey),
            });
        }
        // Declared outside the try block so that the failure handling gets the token this write
        // used; it stays None if the failure comes before a source is read.
        var token = CancellationToken.None;
        try
        {
            NakamaLogger.Existing?.LogToBugTracker(string.Format("Remote save started at {0}", _operationStartTime), new Dictionary<string, object?>());
            token = (_saveCancellationTokenSource ??= new CancellationTokenSource()).Token;
            var retry = new RetryConfiguration(SAVE_RETRY_BASE_DELAY_MS, SAVE_MAX_RETRIES, (_, _) => Log.Info("Attempting to Retry " + WriteOperationName));
            // With 230 objects the pages hold 100, 100 and 30. Acknowledgements are stored after
            // each page, so if the third fails, the first 200 objects keep their new versions.
            foreach (var page in objects.Chunk(MaxObjectsPerWrite))
            {
                var acks = await Handler!.WithSessionAsync(WriteOperationName, (client, session) => client.WriteStorageObjectsAsync(session, page, retry, token));
                StoreAcknowledgements(acks, versionSet);
            }
            // Reached only when every page was written, so a save that got through in part is not
            // reported as acknowledged.
            save.Complete(true);
            if (NakamaLogger.Existing is { } logger)
            {
                Log.Info("Total SAVE Time: " + Elapsed() + "s");
                logger.LogToBugTracker(string.Format("Remote save completed at {0}. Time elapsed: {1}s", Runtime.Time.Time, Elapsed()), new Dictionary<string, object?>());
            }
            return true;
        }
        catch (Exception exception)
        {
            return await HandleWriteFailure(exception, token, save);
        }
    }

    /// <summary>Keeps each acknowledged version with the server's update time, and tells a merging subscriber what the server now holds.</summary>
    private void StoreAcknowledgements(IApiStorageObjectAcks acks, OrderedDictionary<string, StorageObjectInfo> versionSet)
    {
        foreach (var ack in acks.Acks)
        {
            var identity = GetCommaCombinedString(ack.Collection, ack.Key);
            // Acknowledgements that match no remaining object are passed over.
            if (!versionSet.Remove(identity, out var info))
                continue;
            _awaitingPush.Remove(identity);
            // Comes before the version key check, so a merging subscriber is told even about an
            // object that keeps no version.
            TellWritten(info);
            if (string.IsNullOrEmpty(info.VersionKey))
                continue;
            var old = StoredText(info.VersionKey);
            Log.Info($"Wrote {ack.Collection}/{ack.Key} as version {ack.Version} (was {(old.Length > 0 ? old : "none")}), carrying {_written.Carried(AccountId, identity, info.Data ?? "")}");
            // Remembered before the comparison below, so the data counts as written even if the
            // version did not change.
            if (info.Data is { } data)
                _written.Remember(AccountId, identity, data, ack.Version);
            // An unchanged version leaves the stored version and update time as they are.
            if (!string.IsNullOrEmpty(old) && old == ack.Version)
                continue;
            Progression!.SetString(info.VersionKey, ack.Version);
            Progression.SetString(UpdateTimeKey(ack.Collection, ack.Key), CloudUpdateTime.Format(AcknowledgedTime(ack.UpdateTime)));
        }
    }

    /// <summary>Ends a save run and starts the next queued save without waiting for it.</summary>
    private void EndRun()
    {
        // Cleared before the next save starts; otherwise Admit would see a run in progress and
        // queue that save again. The force flag covers one run only.
        _saveInProgress = false;
        _forceSave = false;
        StartNextSaveOperation();
    }

    private void StartNextSaveOperation()
    {
        // The next save passes Admit anew, so it is checked against the state at its turn, not
        // when it was queued.
        if (_saveQueue.Dequeue() is { } next)
            SaveAsync(next).Forget("NakamaDataManager queued save");
    }

    /// <summary>Ends a run without starting the next save: the queue is emptied.</summary>
    private void AbandonQueue()
    {
        _saveInProgress = false;
        _forceSave = false;
        _saveQueue.Clear();
    }

    /// <summary>An object this run wrote as it is now, whose acknowledged version is still the one stored.</summary>
    private bool IsOnServerAsItIs(StorageObjectInfo info) =>
        !string.IsNullOrEmpty(info.VersionKey) && _written.HoldsAlready(AccountId, GetCommaCombinedString(info.Collection, info.Key), info.Data, StoredText(info.VersionKey));

    private static string Names(IEnumerable<StorageObjectInfo> infos) => string.Join(", ", infos.Select(static info => info.Collection + "/" + info.Key));

    private string Summary(List<StorageObjectInfo> infos)
    {
        var parts = infos.Select(info =>
        {
            // Tells an object with no stored version entry apart from one whose entry is empty.
            var stored = Progression?.ContainsKey(info.VersionKey) == true ? StoredText(info.VersionKey) : "No version for " + info.VersionKey;
            return string.Format("[{0}_{1}_{2}|{3}], ", info.SubscriberKey, info.Collection, info.Key, stored);
        });
        return "Storage info items being saved: { " + string.Concat(parts) + "}";
    }

    /// <summary>
    /// At most three decimals with a point in every locale, so 1.23456 gives 1.235.
    /// </summary>
    private string Elapsed() => (Runtime.Time.Time - _operationStartTime).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
