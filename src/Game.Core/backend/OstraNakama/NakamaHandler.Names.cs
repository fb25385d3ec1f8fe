using Nakama;

namespace OstraNakama;

public partial class NakamaHandler
{
    private static readonly TimeSpan PendingNameFirstRetryDelay = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan PendingNameLongestRetryDelay = TimeSpan.FromMinutes(1);
    private bool _sendingPendingName;

    /// <summary>Stores the names, then sends them while an account is connected; offline they wait for the next connection.</summary>
    public override Task<StatusCode> ChangeUsername(string? newUsername, string? newDisplayName) =>
        ChangeUsername(newUsername, newDisplayName, IsConnectedToAccount());

    private async Task<StatusCode> ChangeUsername(string? newUsername, string? newDisplayName, bool connected)
    {
        var progression = ProgressionHandler.Existing;
        if (!string.IsNullOrEmpty(newUsername))
        {
            progression?.SetString(USERNAME_KEY, newUsername);
            if (string.IsNullOrEmpty(newDisplayName))
                newDisplayName = newUsername;
        }
        progression?.SetString(DISPLAY_NAME_KEY, newDisplayName ?? "");
        if (!connected)
        {
            progression?.SetBool(TRY_CHANGE_NAME_KEY, true);
            Log.Info("Could not change username/display name due to no connection. Caching values to try in the future.");
            return StatusCode.OTHER;
        }
        await HandleRefreshExpirationAsync();
        try
        {
            var client = _connection.Client ?? throw new InvalidOperationException("No game-server client.");
            var session = _connection.Session ?? throw new InvalidOperationException("No session.");
            await client.UpdateAccountAsync(session, string.IsNullOrEmpty(newUsername) ? null : newUsername, newDisplayName);
            await OnUpdateUsername();
        }
        catch (Exception exception) when (!IsServerRefusal(exception))
        {
            progression?.SetBool(TRY_CHANGE_NAME_KEY, true);
            Log.Warning("The name change did not reach the game server (" + exception.Message + "); it is sent at the next connection");
            return StatusCode.OTHER;
        }
        catch (Exception exception)
        {
            progression?.SetBool(TRY_CHANGE_NAME_KEY, false);
            Log.Warning("The game server refused the name change: " + exception.Message);
            return StatusCode.FAIL;
        }
        AnalyticsManager.Existing?.SendSyncId("change_username", $"{GetUserId()}_{newUsername}");
        progression?.SetBool(TRY_CHANGE_NAME_KEY, false);
        await RefreshSessionAsync(null);
        if (LeaderboardService is NakamaLeaderboardManager leaderboards)
            await leaderboards.UpdateAllGlobalBoards();
        return StatusCode.SUCCESS;
    }

    /// <summary>An answer of the server that refuses the request; time-outs, lost connections and server faults are not.</summary>
    private static bool IsServerRefusal(Exception exception) =>
        exception is ApiResponseException { StatusCode: >= 400 and < 500 };

    /// <summary>Runs after the server took a name change.</summary>
    public virtual Task OnUpdateUsername() => Task.CompletedTask;

    /// <summary>A change made offline is sent once the connection has its session, whatever a connection check running beside
    /// the connect says meanwhile. A send that does not get through is tried again, the wait doubling from a few seconds to
    /// a minute, until the server takes or refuses it or the session is gone (then it waits for the next connection).</summary>
    private async Task SendPendingNameChange(string? username, string? displayName)
    {
        if (_sendingPendingName)
            return;
        _sendingPendingName = true;
        try
        {
            for (var wait = PendingNameFirstRetryDelay; ; wait = Min(wait * 2, PendingNameLongestRetryDelay))
            {
                if (ProgressionHandler.Existing?.GetBool(TRY_CHANGE_NAME_KEY) != true || _connection.Session is null)
                    return;
                Log.Info("Found cached username/display name attempt when Initializing. Try changing name now.");
                if (await ChangeUsername(username, displayName, connected: true) != StatusCode.OTHER)
                    return;
                await Task.Delay(wait);
            }
        }
        finally
        {
            _sendingPendingName = false;
        }
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;
}
