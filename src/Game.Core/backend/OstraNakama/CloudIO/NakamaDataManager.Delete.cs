/*
 * Deletes storage objects on the server and keeps the device's bookkeeping in step. The delete
 * first checks connection and setup, then makes the call within a session, and drops the stored
 * versions once the server no longer holds the objects. Failures of the call are logged and turned
 * into a status rather than thrown.
 */
using Nakama;
using static Common.ICloudIOService;

namespace OstraNakama;

public partial class NakamaDataManager
{
    private const long BadRequestStatus = 400;

    /// <summary>Deletes the player's objects and forgets their version and update-time keys; an object the server does not hold counts as deleted.</summary>
    public virtual async Task<DeleteStatus> DeleteDataAsync(List<StorageObjectInfo> storageObjectInfos, CancellationToken cancellationToken = default)
    {
        if (!CompareSetupStatus(SetupStatus.HAS_INTERNET))
        {
            Log.Warning("No internet found while DELETING. Internet status is " + CloudServiceHandler.Existing?.OnlineStatus + ". Exiting for safety.");
            return DeleteStatus.FAIL;
        }
        // Handler and its session are used below without a null check, so both conditions must
        // hold first.
        if (!CompareSetupStatus(SetupStatus.HAS_PROGRESSION_HANDLER | SetupStatus.HAS_NAKAMA_CONNECTION))
            return DeleteStatus.FAIL;
        Log.Info("Try deleting objects");
        try
        {
            var ids = storageObjectInfos.Select(info => new StorageObjectId { Collection = info.Collection, Key = info.Key }).ToArray();
            await Handler!.WithSessionAsync("deleting objects", async (client, session) =>
            {
                await client.DeleteStorageObjectsAsync(session, ids, null, cancellationToken);
                return true;
            });
            // Runs only after the server call returned, so a failed or cancelled delete keeps the
            // stored versions.
            ForgetStoredVersions(storageObjectInfos);
            return DeleteStatus.SUCCESS;
        }
        catch (TaskCanceledException exception)
        {
            // TaskCanceledException derives from OperationCanceledException, so this handler has
            // to come first. Either way cancellation is not rethrown and the caller gets FAIL.
            Log.Error("Task Canceled for deleting data. " + exception.Message);
        }
        catch (OperationCanceledException exception)
        {
            Log.Error("Operation Canceled for deleting data. " + exception.Message);
        }
        catch (ApiResponseException exception) when (exception is { StatusCode: BadRequestStatus, GrpcStatusCode: InvalidArgument })
        {
            Log.Warning("NAKAMA error deleting objects because object could not be found. Status Code: " + exception.StatusCode + ", GRPC Code: "
                + exception.GrpcStatusCode + ", message: " + exception.Message + ", Error Type: " + exception.GetType().Name);
            // The objects are treated as absent on the server, so their stored versions go as
            // after a success. Only status 400 together with InvalidArgument gets here; a 400 with
            // another gRPC code ends as FAIL.
            ForgetStoredVersions(storageObjectInfos);
            return DeleteStatus.NOT_FOUND;
        }
        catch (ApiResponseException exception)
        {
            Log.Error("NAKAMA error deleting objects. Status Code: " + exception.StatusCode + ", GRPC Code: " + exception.GrpcStatusCode
                + ", message: " + exception.Message + ", Error Type: " + exception.GetType().Name);
        }
        catch (Exception exception)
        {
            Log.Error("Error deleting objects: " + exception.Message);
        }
        // Reached from the handlers that only log, cancellation included.
        return DeleteStatus.FAIL;
    }

    /// <summary>Forgets which server version and update time of each record the device last pulled or wrote, so the next cloud load
    /// pulls the server's copy instead of keeping (and later pushing) the device's.</summary>
    public static void ForgetStoredVersions(IEnumerable<StorageObjectInfo> infos)
    {
        // Without a progression store there is nothing to forget, and the call does nothing.
        if (Progression is null)
            return;
        foreach (var info in infos)
        {
            // Version and update time are removed as a pair, so neither outlives the other for the
            // same record.
            Progression.Remove(info.VersionKey);
            Progression.Remove(UpdateTimeKey(info.Collection, info.Key));
        }
    }
}
