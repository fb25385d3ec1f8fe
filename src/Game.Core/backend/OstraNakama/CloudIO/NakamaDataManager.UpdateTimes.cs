using Nakama;

namespace OstraNakama;

public partial class NakamaDataManager
{
    /// <summary>Wall-clock bound on asking the server for its clock during a load.</summary>
    private static readonly TimeSpan ServerClockTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The server's clock as read once by the running load; none when it could not be read.</summary>
    private Task<DateTime?>? _serverNowOfLoad;

    /// <summary>The update time of a save that did not reach the server: the server's time as the game's clock knows it.</summary>
    private DateTime ServerNowEstimate => Runtime.Singletons.Get<TimeSync>()?.ServerSyncedTime ?? Runtime.Clock.UtcNow;

    /// <summary>Whether the device's copy was stored later than the server's by more than the grace period. A stored time later than the
    /// server's own clock (written by a device whose clock was ahead) tells nothing: it is replaced by the server's, and the versions
    /// decide. Whenever the device's copy is not the newer, the server's update time is stored.</summary>
    private async Task<bool> IsDeviceCopyNewer(IApiStorageObject remote)
    {
        if (ConvertStringToDateTime(remote.UpdateTime) is not { } serverTime)
            return false;
        var (c, k) = (remote.Collection, remote.Key);
        var identity = GetCommaCombinedString(c, k);
        var timeKey = UpdateTimeKey(c, k);
        var stored = StoredText(timeKey);
        if (string.IsNullOrEmpty(stored))
        {
            Log.Info("No cloud save data update time stored. Storing currently found update time for " + identity);
            Progression!.SetString(timeKey, CloudUpdateTime.Format(serverTime));
            return false;
        }
        var storedTime = CloudUpdateTime.ReadStored(stored);
        var difference = storedTime - serverTime;
        Log.Info("For [" + c + ";" + k + "] Remote updateTime: " + CloudUpdateTime.Format(serverTime) + ", Stored updateTime: " + stored
            + ", timeDifference (stored - remote): " + CloudUpdateTime.FormatDifference(difference));
        if (difference.TotalSeconds > CLOUD_UPDATE_TIME_GRACE_PERIOD)
        {
            if (await (_serverNowOfLoad ??= ReadServerNow()) is not { } now || (storedTime - now).TotalSeconds <= CLOUD_UPDATE_TIME_GRACE_PERIOD)
                return true;
            Log.Warning("For [" + c + ";" + k + "] Stored update time " + stored + " is later than the server's clock (" + CloudUpdateTime.Format(now)
                + "), so it tells nothing. The versions decide for " + identity);
        }
        else
        {
            Log.Info("For [" + c + ";" + k + "] Remote update time is ahead so try to pull remote data for " + identity + ".");
        }
        Progression!.SetString(timeKey, CloudUpdateTime.Format(serverTime));
        return false;
    }

    /// <summary>The server's clock through the registered time source; none, with one line, when there is none or it fails.</summary>
    private async Task<DateTime?> ReadServerNow()
    {
        if (Runtime.Singletons.Get<IServerTimeSource>() is not { } source)
            return null;
        try
        {
            using var cancel = new CancellationTokenSource(ServerClockTimeout);
            return await source.GetServerUtcNowAsync(cancel.Token);
        }
        catch (Exception exception)
        {
            Log.Warning("Could not read the server's clock (" + exception.Message + "). Stored update times are taken as they are during this load");
            return null;
        }
    }

    /// <summary>The server's update time of an acknowledged write; the server's time as the game's clock knows it when the answer has none.</summary>
    private DateTime AcknowledgedTime(string? updateTime) => CloudUpdateTime.FromServerText(updateTime, out _) ?? ServerNowEstimate;
}
