/*
 * Pulls the player's cloud records from Nakama storage and settles, record by record, whether the
 * device's copy or the server's is kept. Init and ReloadDataAsync clear _isLoaded, which shuts the
 * save gate in Admit, and then run LoadDataAsync. That method collects the subscribers'
 * descriptions by identity, reads them in pages, and passes what came back through ReconcileAll to
 * Reconcile, which pulls, merges, pushes or skips. MarkLoaded must come last, because it reopens
 * the gate and writes the saves held meanwhile. When a page cannot be read the gate stays shut and
 * one delayed retry is scheduled.
 */
using System.Collections;
using Engine.Routines;
using Nakama;

namespace OstraNakama;

public partial class NakamaDataManager
{
    /// <summary>Waits between the read attempts of one load, in engine seconds.</summary>
    public static readonly float[] READ_RETRY_DELAYS = [1, 2, 4];

    /// <summary>Engine seconds before a load whose reads all failed is tried again.</summary>
    public const float LOAD_RETRY_SECONDS = 60;

    /// <summary>The most objects the server reads in one request.</summary>
    public const int READ_PAGE_SIZE = 100;

    /// <summary>The most rounds of reads in one load: a pulled record may name further records (a list of the player's collections
    /// names each collection's record), which the next round reads.</summary>
    public const int MAX_LOAD_ROUNDS = 3;

    /// <summary>
    /// The retry that is waiting to run; null when none waits.
    /// </summary>
    private Routine? _loadRetry;

    public virtual async Task Init()
    {
        // A fresh token source is in place before the load, since reconciling may already write
        // device copies.
        RenewSaveCancellation();
        var keys = GetAllKeysToLoad();
        _isLoaded = false;
        await LoadDataAsync(keys, false);
        await RegisterAnalyticID();
        Log.Info("Initialized");
    }

    public virtual async Task ReloadDataAsync()
    {
        // A reload takes the server's side, so a flag left from an earlier load must not make
        // Reconcile push the device's copies instead.
        _isLocalDataAhead = false;
        var keys = GetAllKeysToLoad();
        Log.Info("Reload Initiated");
        // From here Admit holds or refuses unforced saves, until MarkLoaded sets the flag again.
        _isLoaded = false;
        ReloadStarted?.Invoke();
        await LoadDataAsync(keys, true);
        OnReloadDataComplete();
    }

    public virtual async Task LoadDataAsync(List<string> subKeys, bool isReload = false)
    {
        if (isReload)
            await RunOneConnectionCheck();
        // Offline, the load still counts as finished: the gate opens, so later saves reach
        // RunSave, which stamps them for a later push.
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET))
        {
            Log.Warning("No internet found while LOADING. Internet status is " + CloudServiceHandler.Existing?.OnlineStatus + ". Exiting for safety.");
            CallPostLoadListeners();
            MarkLoaded();
            return;
        }
        // Returns without MarkLoaded, so the gate stays as the caller left it.
        if (!CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.HAS_NAKAMA_CONNECTION))
            return;

        _serverNowOfLoad = null;
        var pending = PendingLoadList(subKeys);
        if (isReload)
            AddRefusedObjects(pending);
        // A separate copy of the identities, because pending shrinks as records are reconciled and
        // could not tell later rounds what was already read.
        var listed = new HashSet<string>(pending.Keys, StringComparer.Ordinal);
        var objects = await ReadWithRetries(pending.Values);
        // Null means a page failed on every attempt, while an empty list means the server answered
        // and holds none of the objects. Only the second may be treated as a new account.
        if (objects is null)
        {
            ScheduleLoadRetry(subKeys, isReload);
            return;
        }
        Log.Info("Read objects: [" + string.Join(",\n  ", objects.Select(o => o.ToString())) + "]");
        _operationStartTime = Runtime.Time.Time;
        if (objects.Count == 0)
        {
            MarkNewAccount(pending.Values);
            await WaitForQueuedSaves();
            CallPostLoadListeners();
            MarkLoaded();
            return;
        }

        // A reload skips this check, and a flag that is already set is kept.
        if (!_isLocalDataAhead && !isReload)
            _isLocalDataAhead = await IsLocalAhead();
        await ReconcileAll(objects, pending, isReload);
        // Counting starts at 1 because the read above was the first round, so with a limit of 3 at
        // most two more follow.
        for (var round = 1; round < MAX_LOAD_ROUNDS; round++)
        {
            // The subscribers are asked again because the records just applied can make them
            // describe more objects; those already listed are left out.
            var named = Descriptions(subKeys, except: listed);
            if (named.Count == 0)
                break;
            listed.UnionWith(named.Keys);
            // An empty answer passes this test; the objects it lacks stay in pending and are
            // marked as missing below.
            if (await ReadWithRetries(named.Values) is not { } more)
            {
                ScheduleLoadRetry(subKeys, isReload);
                return;
            }
            Log.Info("Read objects the pulled records name: [" + string.Join(",\n  ", more.Select(o => o.ToString())) + "]");
            foreach (var (identity, info) in named)
                pending.TryAdd(identity, info);
            await ReconcileAll(more, pending, isReload);
        }
        Log.Info("Total LOAD Time: " + (Runtime.Time.Time - _operationStartTime) + "s");
        // What is left in pending was asked for but not returned. If five objects were asked for
        // and three came back, the other two get the no-remote version here.
        foreach (var missing in pending.Values)
        {
            if (isReload)
                FindSubscriber(missing.SubscriberKey)?.ResolveReloadNoRemoteData(missing.Key);
            Log.Info("No read data for " + missing.VersionKey + ". Set version to * indicating this is a new data");
            Progression!.SetString(missing.VersionKey, NO_REMOTE_VERSION);
        }
        // Runs only after the last round, so a subscriber finishes its load with the further
        // records already applied.
        foreach (var key in subKeys)
            FindSubscriber(key)?.OnLoadComplete();
        if (isReload)
            KeepPulledRecords();
        // Reconciling may have started pushes, so the listeners and the opened gate wait until no
        // save runs or is queued.
        await WaitForQueuedSaves();
        CallPostLoadListeners();
        MarkLoaded();
    }

    /// <summary>Hands each read object that is still pending to its reconciliation; a failing one is logged and the others go on.</summary>
    private async Task ReconcileAll(List<IApiStorageObject> objects, OrderedDictionary<string, StorageObjectInfo> pending, bool isReload)
    {
        foreach (var remote in objects)
        {
            var identity = GetCommaCombinedString(remote.Collection, remote.Key);
            // The entry is removed before reconciling, so a record that throws is not later taken
            // for one the server lacks, and a second copy of the same identity is passed over.
            if (!pending.Remove(identity, out var info))
                continue;
            try
            {
                await Reconcile(remote, info, isReload);
            }
            catch (Exception exception)
            {
                Log.Error("Error reading objects: " + exception.Message);
            }
        }
    }

    /// <summary>Writes the reload's pulled records and their versions to the device's file at once, since the game reads that file again after a reload.</summary>
    private static void KeepPulledRecords() => Progression?.SaveImmediately();

    private Task WaitForQueuedSaves() => WaitForFramesUntil(() => !_saveInProgress && _saveQueue.Count == 0);

    /// <summary>
    /// Reads one object directly, without the retries of a load: null when the server returns none,
    /// while a failed read throws to the caller.
    /// </summary>
    public virtual async Task<string?> ReadObjectAsync(StorageObjectInfo storageObjectInfo)
    {
        var handler = Handler ?? throw new InvalidOperationException("No game-server handler.");
        var found = await handler.WithSessionAsync("reading " + storageObjectInfo.Collection, (client, session) =>
            client.ReadStorageObjectsAsync(session, [ReadId(storageObjectInfo.Collection, storageObjectInfo.Key, session.UserId)]));
        return found.Objects.FirstOrDefault()?.Value;
    }

    protected static IApiReadStorageObjectId ReadId(string collection, string key, string userId) =>
        new StorageObjectId { Collection = collection, Key = key, UserId = userId };

    private OrderedDictionary<string, StorageObjectInfo> PendingLoadList(List<string> subKeys)
    {
        var names = string.Concat(subKeys.Where(key => FindSubscriber(key) is not null).Select(static key => key.ToUpperInvariant() + ", "));
        Log.Info(string.Format("Load Data Triggered for [{0}]", names));
        return Descriptions(subKeys, except: null);
    }

    /// <summary>Adds the objects of the refused save to a reload's reads, so their versions come from the server's copy and the held save's next write is not refused again.</summary>
    private void AddRefusedObjects(OrderedDictionary<string, StorageObjectInfo> pending)
    {
        foreach (var info in _refusedForReload)
        {
            // An object without a collection or key cannot be asked for. TryAdd keeps the
            // subscriber's own description where the identity is already listed.
            if (!string.IsNullOrEmpty(info.Collection) && !string.IsNullOrEmpty(info.Key))
                pending.TryAdd(GetCommaCombinedString(info.Collection, info.Key), info);
        }
        _refusedForReload.Clear();
    }

    /// <summary>The listed subscribers' descriptions by identity, the first of an identity kept, without those of <paramref name="except"/>.</summary>
    private OrderedDictionary<string, StorageObjectInfo> Descriptions(List<string> subKeys, IReadOnlySet<string>? except)
    {
        var found = new OrderedDictionary<string, StorageObjectInfo>(StringComparer.Ordinal);
        foreach (var key in subKeys)
        {
            if (FindSubscriber(key) is not { } subscriber)
                continue;
            foreach (var info in subscriber.GetStorageObjectInfos(false, false))
            {
                if (string.IsNullOrEmpty(info.Collection) || string.IsNullOrEmpty(info.Key))
                    continue;
                var identity = GetCommaCombinedString(info.Collection, info.Key);
                // With no exclusion set the left side is null, which is not true, so the
                // description is kept.
                if (except?.Contains(identity) != true)
                    found.TryAdd(identity, info);
            }
        }
        return found;
    }

    /// <summary>The pending objects, read in pages the server accepts; none when every attempt at one page failed.</summary>
    private async Task<List<IApiStorageObject>?> ReadWithRetries(ICollection<StorageObjectInfo> pending)
    {
        var objects = new List<IApiStorageObject>();
        // For example, 250 objects are read as pages of 100, 100 and 50.
        foreach (var page in pending.Chunk(READ_PAGE_SIZE))
        {
            // One failed page discards the whole result. A partial list would make the unread
            // objects look absent from the server, and their stored versions would be replaced.
            if (await ReadPageWithRetries(page) is not { } found)
                return null;
            objects.AddRange(found);
        }
        return objects;
    }

    /// <summary>One page of objects read in one request, tried again after each delay; none when every attempt failed.</summary>
    private async Task<List<IApiStorageObject>?> ReadPageWithRetries(StorageObjectInfo[] page)
    {
        // With delays of 1, 2 and 4 there are four attempts: the first three failures wait 7
        // seconds in total, and the fourth, at attempt 3, gives up.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                var answer = await Handler!.WithSessionAsync("reading objects", (client, session) =>
                    client.ReadStorageObjectsAsync(session, [.. page.Select(info => ReadId(info.Collection, info.Key, session.UserId))]));
                return [.. answer.Objects];
            }
            catch (Exception exception)
            {
                Log.Error("Error reading objects: " + exception.Message);
                // Losing the connection ends the attempts early, as further waiting would only
                // delay the scheduled retry.
                if (attempt >= READ_RETRY_DELAYS.Length || !CompareSetupStatus(SetupStatus.HAS_NAKAMA_CONNECTION))
                    return null;
                await WaitForSeconds(READ_RETRY_DELAYS[attempt]);
            }
        }
    }

    /// <summary>Leaves versions and times as they are and keeps the cloud save closed; the load runs again later.</summary>
    private void ScheduleLoadRetry(List<string> subKeys, bool isReload)
    {
        Log.Warning("Could not read the cloud data. Keeping the device's versions and trying the load again in " + LOAD_RETRY_SECONDS + "s");
        // Stops a retry that is still waiting, so that two do not run the same load.
        _loadRetry?.Stop();
        _loadRetry = StartRoutine(RetryLoad(subKeys, isReload));
    }

    private IEnumerator RetryLoad(List<string> subKeys, bool isReload)
    {
        yield return new WaitForSeconds(LOAD_RETRY_SECONDS);
        // Cleared before the load starts, since a load that fails again calls ScheduleLoadRetry,
        // which would otherwise stop the very routine it runs in.
        _loadRetry = null;
        // Skipped when another load has finished during the wait.
        if (!_isLoaded)
            yield return LoadDataAsync(subKeys, isReload);
    }

    private void MarkNewAccount(IEnumerable<StorageObjectInfo> pending)
    {
        Log.Info("No read data. Setting versions to '*' indicating this is a new Nakama account");
        foreach (var info in pending)
        {
            Log.Info("Set version for " + info.VersionKey + " to '*'.");
            Progression!.SetString(info.VersionKey, NO_REMOTE_VERSION);
        }
    }

    /// <summary>
    /// Picks the first case that fits: a merged record goes to ReconcileMerged; a device that is
    /// ahead as a whole pushes; outside a reload a newer device copy pushes and an equal version
    /// does nothing; otherwise the server's copy is taken. The order matters, since a merged record
    /// must not be overwritten by either side.
    /// </summary>
    private async Task Reconcile(IApiStorageObject remote, StorageObjectInfo info, bool isReload)
    {
        var c = remote.Collection;
        var k = remote.Key;
        var identity = GetCommaCombinedString(c, k);
        var subscriber = FindSubscriber(info.SubscriberKey);
        if (subscriber is IMergedCloudRecords merged && merged.IsMerged(k))
        {
            await ReconcileMerged(remote, info, subscriber, merged, isReload);
            return;
        }
        if (_isLocalDataAhead)
        {
            Log.Info("For [" + c + ";" + k + "] Local data is ahead of remote, so use it and save immediately to remote for " + identity);
            await PushDeviceCopy(info, k);
            return;
        }
        // A reload skips both checks and takes the server's copy even when its version equals the
        // stored one.
        if (!isReload)
        {
            if (await IsDeviceCopyNewer(remote))
            {
                Log.Info("For [" + c + ";" + k + "] Stored update time is ahead. Do not load remote, but instead save immediately to remote for " + identity);
                await PushDeviceCopy(info, k);
                return;
            }
            if (remote.Version == StoredText(info.VersionKey))
            {
                Log.Info("Version of stats last pulled matches current version of stats. No need to pull for " + identity);
                return;
            }
        }
        if (subscriber is null)
            return;
        subscriber.UpdateLocalSaveData(k, remote.Value, isReload);
        Log.Info("Storing new version for " + info.VersionKey + " of " + remote.Version);
        // Stored only after the subscriber took the data. If the update throws, the old version
        // remains and the next load sees the difference and pulls again.
        Progression!.SetString(info.VersionKey, remote.Version);
    }

    private async Task PushDeviceCopy(StorageObjectInfo info, string key)
    {
        // The gate is still shut during a load, and this flag lets the push through Admit. EndRun
        // clears it, so it is set anew for each record.
        _forceSave = true;
        if (FindSubscriber(info.SubscriberKey) is { } subscriber)
            await subscriber.SaveSingleDataToRemote(key, false, true, false);
    }

    private Task RunOneConnectionCheck() =>
        CloudServiceHandler.Existing?.RunConnectionCheckAsync(false, this, null, null, null, true) ?? Task.CompletedTask;

    private Task WaitForSeconds(float seconds)
    {
        // Measured on the engine's clock and checked once per frame, so the wait can run slightly
        // over.
        var until = Runtime.Time.Time + seconds;
        return WaitForFramesUntil(() => Runtime.Time.Time >= until);
    }
}
