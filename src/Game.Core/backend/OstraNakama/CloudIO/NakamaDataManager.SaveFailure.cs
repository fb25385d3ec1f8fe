/*
 * Decides what becomes of a save whose write to the server threw. HandleWriteFailure sorts the
 * exception: cancellation of the run's token abandons the queue, an API status below 500 goes to
 * HandleRefusal, and the rest counts as an unknown outcome. For two gRPC codes HandleRefusal has
 * CheckSaveStatusFromFailure read the objects back, which leads to completion, to a reload, or to
 * the treatment of an unknown outcome. That treatment is StampForLaterPush: it marks the objects
 * as changed now, collects them in _awaitingPush and starts the single routine that saves them
 * again until none is waiting.
 */
using System.Collections;
using Engine.Routines;
using Nakama;

namespace OstraNakama;

public partial class NakamaDataManager
{
    /// <summary>Engine seconds between the pushes of objects that were saved offline or whose write failed, the last one repeating.</summary>
    public static readonly float[] PUSH_RETRY_DELAYS = [5, 5, 10, 10, 15, 30, 60];

    /// <summary>
    /// NONE comes back when a description lacks its collection or key, UNKNOWN when the server
    /// could not be asked; HandleRefusal treats both alike.
    /// </summary>
    public enum SaveCheckStatusCode
    {
        NONE = 0,
        FAILED = 1,
        SUCCESS = 2,
        UNKNOWN = 3,
    }

    private const int InvalidArgument = 3;
    private const int FailedPrecondition = 9;
    /// <summary>
    /// Below this value the server refused the write; from it on the write may still have been
    /// applied. So 499 goes to HandleRefusal and 503 to the later push.
    /// </summary>
    private const long FirstServerErrorStatus = 500;
    private const string CrashReporterName = "NakamaLogger";

    /// <summary>Objects stamped after an offline save or a failed write, by identity, waiting to be pushed when the server answers again.</summary>
    private readonly OrderedDictionary<string, StorageObjectInfo> _awaitingPush = new(StringComparer.Ordinal);
    /// <summary>
    /// Null while no push routine runs. StampForLaterPush relies on that to avoid starting a second
    /// one, and PushWhenReachable clears it when it ends.
    /// </summary>
    private Routine? _pushRetry;

    /// <summary>The objects of a save refused for its versions, read by the reload it starts even when their subscriber lists none of them.</summary>
    private readonly List<StorageObjectInfo> _refusedForReload = [];

    /// <summary>The identities of objects whose last save has not reached the server yet.</summary>
    public IReadOnlyCollection<string> AwaitingPush => _awaitingPush.Keys;

    /// <summary>Handles a failed write; false when the run has already been ended with the queue emptied.</summary>
    private async Task<bool> HandleWriteFailure(Exception exception, CancellationToken token, QueuedSave save)
    {
        // Only a cancellation of this run's own token ends the run. A cancellation exception
        // without it, such as a client time-out, falls through to the unknown outcome below.
        if (exception is OperationCanceledException && token.IsCancellationRequested)
        {
            AbandonQueue();
            Log.Info(exception is TaskCanceledException ? "Save Task Cancelled" : "Save Operation Cancelled");
            return false;
        }
        if (exception is ApiResponseException { StatusCode: < FirstServerErrorStatus } refusal)
            return await HandleRefusal(refusal, save);

        // Time-outs, server errors and lost connections leave the outcome unknown: the objects are stamped and pushed later.
        Log.Error("Error storing objects; Total tried SAVE Time: " + Elapsed() + "s. Error message: " + exception.Message + ", Error Type: " + exception.GetType().Name);
        await RunOneConnectionCheck();
        // Read after the awaited check, so the stamp does not lag by the time that check took.
        var now = CloudUpdateTime.Format(ServerNowEstimate);
        Log.Info("After remote save failure. Updating LAST_CLOUD_SAVE_UPDATE_TIMEs to " + now + ". Total SAVE Time: " + Elapsed() + "s");
        StampForLaterPush(save.Infos, now);
        return true;
    }

    /// <summary>
    /// Returns false only after the reload has been awaited; the other paths return true and leave
    /// the rest of the run to the caller.
    /// </summary>
    private async Task<bool> HandleRefusal(ApiResponseException refusal, QueuedSave save)
    {
        Log.Error("NAKAMA error storing objects; Status Code: " + refusal.StatusCode + "Trying to save: " + Summary(save.Infos) + ", GRPC Code: "
            + refusal.GrpcStatusCode + ", message: " + refusal.Message + ", Error Type: " + refusal.GetType().Name + "Total tried SAVE Time: " + Elapsed() + "s");
        // False both when there is no service handler and when it is not initialized.
        var facadeReady = CloudServiceHandler.Existing is { Initialized: true };
        if (!facadeReady || !save.ReloadIfSaveFails)
        {
            if (!facadeReady)
                Log.Warning("Ignoring reloading on save failing due to Nakama not being initialized.");
            if (!save.ReloadIfSaveFails)
                Log.Warning("Ignoring reloading on save failing due to call specifying not to.");
            return true;
        }
        // Only these two codes lead to a comparison with the server. A 401 with gRPC code 16, for
        // example, stops here with no stamp, no reload and nothing added to the later push.
        if (refusal.GrpcStatusCode is not (InvalidArgument or FailedPrecondition))
            return true;

        switch (await CheckSaveStatusFromFailure(save.Infos))
        {
            case SaveCheckStatusCode.SUCCESS:
                const string success = "Save Check status reports SUCCESS, so save did complete. Updated all local version keys and update times. Do not reload";
                Log.Info(success);
                Report(success + ". Total SAVE Time: " + Elapsed() + "s", new Dictionary<string, object?>(), refusal, MessageType.WARNING);
                ReportToAnalytics("Save Check status reports SUCCESS, so save did complete.",
                    "Updated all local version keys and update times. Do not reload. Total SAVE Time: " + Elapsed() + "s");
                // The write threw, yet the server holds the data, so the waiters are told true.
                // Complete also empties the waiter list, so completing this save again cannot
                // change their answer.
                save.Complete(true);
                return true;
            case SaveCheckStatusCode.FAILED:
                Report("NAKAMA mismatched versions while saving. Doing Reload", ConflictMetadata(refusal, save.Infos), refusal, MessageType.ERROR);
                ReportToAnalytics("NAKAMA mismatched versions while saving. Doing Reload",
                    "UserId: " + CloudServiceHandler.Existing?.GetUserId() + ", Username: " + CloudServiceHandler.Existing?.GetUsername());
                // The queue is held and the refused objects are listed before the reload starts,
                // because the reload reads that list.
                HoldQueueForReload(save);
                _refusedForReload.AddRange(save.Infos);
                await ReloadDataAsync();
                return false;
            // Reached with UNKNOWN and NONE. The server's state is not known, so a reload would be
            // unfounded; the objects are stamped and pushed later, as after a time-out.
            default:
                var now = CloudUpdateTime.Format(ServerNowEstimate);
                var unknown = "Remote save failed due to lost connection or some other unknown reason. Updating LAST_CLOUD_SAVE_UPDATE_TIMEs to " + now
                    + ". Total SAVE Time: " + Elapsed() + "s";
                Log.Info(unknown);
                Report(unknown, new Dictionary<string, object?>(), refusal, MessageType.WARNING);
                ReportToAnalytics("Remote save failed due to lost connection or some other unknown reason. Updating LAST_CLOUD_SAVE_UPDATE_TIMEs to " + now,
                    "Total SAVE Time: " + Elapsed() + "s");
                StampForLaterPush(save.Infos, now);
                return true;
        }
    }

    /// <summary>After a refused write: SUCCESS when the server holds what was written, FAILED when it holds other data.</summary>
    protected virtual async Task<SaveCheckStatusCode> CheckSaveStatusFromFailure(List<StorageObjectInfo> storageObjectInfos)
    {
        await RunOneConnectionCheck();
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
            return SaveCheckStatusCode.UNKNOWN;
        // The flags just tested include a handler whose client and session are not null, which is
        // what the null-forgiving operators here rest on.
        var connection = Handler!.Connection;
        var session = connection.Session!;
        var entries = new OrderedDictionary<string, StorageObjectInfo>(StringComparer.Ordinal);
        foreach (var info in storageObjectInfos)
        {
            // One incomplete description gives up the check for the whole save, before anything is
            // read.
            if (string.IsNullOrEmpty(info.Collection) || string.IsNullOrEmpty(info.Key))
                return SaveCheckStatusCode.NONE;
            // When an object is described twice the first description stays, so its identity is
            // asked for once.
            entries.TryAdd(GetCommaCombinedString(info.Collection, info.Key), info);
        }
        try
        {
            var ids = entries.Values.Select(info => ReadId(info.Collection, info.Key, session.UserId)).ToArray();
            var client = connection.Client!;
            var found = await NakamaGameConnection.OffFrame(() => client.ReadStorageObjectsAsync(session, ids));
            // SUCCESS stands until one object differs; matches found after that do not take FAILED
            // back.
            var result = SaveCheckStatusCode.SUCCESS;
            foreach (var remote in found.Objects)
            {
                var identity = GetCommaCombinedString(remote.Collection, remote.Key);
                if (!entries.TryGetValue(identity, out var entry))
                    continue;
                if (remote.Version == StoredText(entry.VersionKey))
                {
                    Log.Info("Version of stats pulled matches current version of stats. Save succeeded for " + identity);
                    continue;
                }
                // With differing versions the data decides. The loop goes on after a mismatch, so
                // other objects whose data matches still take over the server's version.
                if (FindSubscriber(entry.SubscriberKey) is { } subscriber && !subscriber.CompareData(remote.Key, remote.Value, entry.Data))
                {
                    result = SaveCheckStatusCode.FAILED;
                    continue;
                }
                // The server holds this data under a version other than the one stored here.
                // Storing the server's version lets the next versioned write match instead of
                // being refused again.
                Progression!.SetString(entry.VersionKey, remote.Version);
                _awaitingPush.Remove(identity);
                TellWritten(entry);
                // With the server's own time stored, IsDeviceCopyNewer no longer takes the
                // device's copy for the newer one. An unreadable time leaves the old stamp in
                // place.
                if (ConvertStringToDateTime(remote.UpdateTime) is { } serverTime)
                    Progression.SetString(UpdateTimeKey(entry.Collection, entry.Key), CloudUpdateTime.Format(serverTime));
            }
            return result;
        }
        catch (ApiResponseException exception)
        {
            Log.Error("NAKAMA reading objects when checking save from failure; Status Code: " + exception.StatusCode + ", GRPC Code: " + exception.GrpcStatusCode
                + ", message: " + exception.Message + ", Error Type: " + exception.GetType().Name);
        }
        catch (Exception exception)
        {
            Log.Error("Error reading objects when checking save from failure. Error message: " + exception.Message + ", Error Type: " + exception.GetType().Name);
        }
        // Both kinds of read failure end here, so a failed check leads to a later push and not to
        // a reload.
        return SaveCheckStatusCode.UNKNOWN;
    }

    /// <summary>Stamps the objects' update times, so the next load finds the device's copy newer, and pushes them once the server answers.</summary>
    private void StampForLaterPush(List<StorageObjectInfo> infos, string now)
    {
        foreach (var info in infos)
        {
            // IsDeviceCopyNewer subtracts the server's update time from this stamp. A stamp of
            // 12:00:30 against 12:00:00 gives 30 seconds, more than the grace period of 10, so the
            // device's copy counts as newer unless the stamp is also more than 10 seconds past the
            // server's clock.
            Progression!.SetString(UpdateTimeKey(info.Collection, info.Key), now);
            // A later description of the same object replaces the waiting one, so an object waits
            // once.
            _awaitingPush[GetCommaCombinedString(info.Collection, info.Key)] = info;
        }
        _pushRetry ??= StartRoutine(PushWhenReachable());
    }

    private IEnumerator PushWhenReachable()
    {
        // A round skipped by continue still raises attempt, so the delays grow even when nothing
        // was sent.
        for (var attempt = 0; _awaitingPush.Count > 0; attempt++)
        {
            // Attempts 0 to 6 wait 5, 5, 10, 10, 15, 30 and 60 seconds. Attempt 7 gives Min(7, 6)
            // = 6, so 60 repeats.
            yield return new WaitForSeconds(PUSH_RETRY_DELAYS[Math.Min(attempt, PUSH_RETRY_DELAYS.Length - 1)]);
            // Both may have changed during the wait. A running save is left to finish, and the
            // objects get their turn in a later round.
            if (_saveInProgress || _awaitingPush.Count == 0)
                continue;
            if (!CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
                yield return RunOneConnectionCheck();
            // The status is read again because the check may have changed it. The save respects
            // versions and allows a reload, so a conflict found by the push goes through
            // HandleRefusal like any other.
            if (CompareSetupStatus(SetupStatus.HAS_INTERNET | SetupStatus.HAS_NAKAMA_CONNECTION))
                yield return SaveDataAsync(LatestDescriptionsAwaitingPush(), true, false);
        }
        _pushRetry = null;
    }

    /// <summary>The current data of each waiting object from its subscriber, or the kept description when it has none.</summary>
    private List<StorageObjectInfo> LatestDescriptionsAwaitingPush() =>
        [.. _awaitingPush.Values.Select(kept => FindSubscriber(kept.SubscriberKey)?.GetSingleStorageObjectInfo(kept.Key, true) ?? kept)];

    /// <summary>
    /// The versions are those stored on the device when the report is built, after the check may
    /// have taken over some from the server. DistinctBy is needed because ToDictionary throws on a
    /// repeated identity.
    /// </summary>
    private Dictionary<string, object?> ConflictMetadata(ApiResponseException refusal, List<StorageObjectInfo> infos)
    {
        var userId = CloudServiceHandler.Existing?.GetUserId();
        return new Dictionary<string, object?>
        {
            ["User Id"] = string.IsNullOrEmpty(userId) ? "NULL" : userId,
            ["Status Code"] = refusal.StatusCode,
            ["GRPC Code"] = refusal.GrpcStatusCode,
            ["Error Message"] = refusal.Message,
            ["Error Type"] = refusal.GetType().Name,
            ["Collection-Versions Set"] = infos
                .DistinctBy(info => GetCommaCombinedString(info.Collection, info.Key))
                .ToDictionary(info => GetCommaCombinedString(info.Collection, info.Key), info => StoredText(info.VersionKey)),
            ["Timestamp"] = Runtime.Time.Time.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Time Elapsed since Save Start"] = Elapsed() + "s",
            ["Cheats Enabled?"] = "OFF",
        };
    }

    /// <summary>A breadcrumb and an error report to the crash reporter; a failure of the reporter is logged, the save goes on.</summary>
    private static void Report(string message, Dictionary<string, object?> metadata, Exception failure, MessageType severity)
    {
        if (NakamaLogger.Existing is not { } logger)
            return;
        // HandleRefusal reports before it completes the waiters or starts the reload, so an
        // exception escaping from here would skip those steps.
        try
        {
            logger.LogToBugTracker(message, metadata);
            logger.LogToBugTracker(failure, severity);
        }
        catch (Exception exception)
        {
            Log.Error("Error notifying " + CrashReporterName + " with message " + exception.Message);
        }
    }

    /// <summary>The same problem as an analytics report; a failing provider is logged and the save goes on.</summary>
    private static void ReportToAnalytics(string message, string additionalData)
    {
        if (AnalyticsManager.Existing is not { } hub)
            return;
        // Guarded separately from Report, so a failure of one receiver does not keep the other
        // from being told.
        try
        {
            hub.SendNakamaReport(message, additionalData);
        }
        catch (Exception exception)
        {
            Log.Error("Error notifying AnalyticsManager with custom Nakama Report with message " + exception.Message);
        }
    }
}
