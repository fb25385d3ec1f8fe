/*
 * Sends the leaderboard requests through one shared path and remembers the last board received.
 * The public calls differ only in the service method they pass to Request, which checks the
 * connection, runs the call and updates OnlineState, Status and BoardData. Both steps go through
 * Watched, which turns a timeout or an exception into a result without a value, so callers handle
 * null and not exceptions. The states read the returned board or reply to choose where to go next.
 */
using Engine.Logging;

namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event's way to the game server's cohort boards: each request (join, post, fetch, claim) checks
/// that the device is online, calls the event-board service under the watchdog's limit, keeps the board it receives and tells
/// the listener. A request the watchdog ends, or one that fails, gives none (the claim: its reply or none).</summary>
public sealed partial class LeaderboardSync : Component
{
    public const string CHECK_ONLINE_STATE = "LeaderboardCheckOnlineSate";
    public const string JOIN = "LeaderboardJoin";
    public const string POST = "LeaderboardPost";
    public const string REFRESH = "LeaderboardRefresh";
    public const string CLAIM = "LeaderboardClaim";
    public const float ONLINE_WATCHDOG_TIME = 20;
    public const float LEADERBOARD_WATCHDOG_TIME = 45;
    private const string Tag = "[LeaderboardSync] ";

    public SyncStatus Status { get; private set; }

    public CloudServiceHandler.OnlineState OnlineState { get; private set; } = CloudServiceHandler.OnlineState.OFFLINE;

    public FullLeaderboardData? BoardData { get; private set; }

    /// <summary>Called each time a request stores a new board.</summary>
    public Action? OnSyncCalback { get; set; }

    /// <summary>
    /// Replaceable, so requests can be sent through another connection; Request reads it anew for
    /// each call.
    /// </summary>
    public ILeaderboardConnection Connection { get; set; } = new CloudLeaderboardConnection();

    public bool ShouldDebugFail() => false;

    /// <summary>
    /// Unlike the check inside Request, this one runs without a watchdog, and an exception reaches
    /// the caller.
    /// </summary>
    public async Task<CloudServiceHandler.OnlineState> CheckOnlineSate()
    {
        OnlineState = await Connection.CheckOnlineAsync();
        return OnlineState;
    }

    public async Task<FullLeaderboardData?> JoinLeaderboard(string leaderboardID) =>
        (await Request(JOIN, leaderboardID, (s, t) => s.RollEventLeaderboardAsync(leaderboardID, t)))?.BoardData;

    public async Task<FullLeaderboardData?> PostSaveDataToCloud(string leaderboardID, int progress, string metadata) =>
        (await Request(POST, leaderboardID, (s, t) => s.UpdateEventLeaderboardAsync(leaderboardID, progress, 0, metadata, t, false)))?.BoardData;

    public async Task<FullLeaderboardData?> RefreshBoardData(string leaderboardID) =>
        (await Request(REFRESH, leaderboardID, (s, t) => s.GetEventLeaderboardAsync(leaderboardID, t)))?.BoardData;

    /// <summary>
    /// Returns the whole reply and not just the board, because ClaimingState needs the status to
    /// tell "nothing to claim" from a failure worth retrying.
    /// </summary>
    public Task<LeaderboardResponse?> ClaimRewardsFromServer(string leaderboardID) =>
        Request(CLAIM, leaderboardID, (s, t) => s.ClaimEventLeaderboardAsync(leaderboardID, t));

    public void Reset()
    {
        BoardData = null;
        Status = SyncStatus.NONE;
    }

    private async Task<LeaderboardResponse?> Request(string op, string leaderboardID, Func<ILeaderboardService, CancellationToken, Task<LeaderboardResponse>> call)
    {
        if (Connection.Service is not { } service)
        {
            OnlineState = CloudServiceHandler.OnlineState.OFFLINE;
            Status = SyncStatus.NOT_SYNCED;
            return null;
        }
        // The operation is part of the key, so each kind of request has its own online timer; with
        // a shared key, a second check would restart the first one's time.
        var (checkedOnline, online) = await Watched(CHECK_ONLINE_STATE + op, ONLINE_WATCHDOG_TIME, _ => Connection.CheckOnlineAsync());
        // A check that timed out or failed counts as offline, so the board call is not attempted.
        OnlineState = checkedOnline ? online : CloudServiceHandler.OnlineState.OFFLINE;
        if (OnlineState == CloudServiceHandler.OnlineState.OFFLINE)
        {
            Status = SyncStatus.NOT_SYNCED;
            return null;
        }
        Status = SyncStatus.SYNCING;
        var (_, reply) = await Watched(op, LEADERBOARD_WATCHDOG_TIME, t => call(service, t));
        // Covers both no reply and a reply without a board. The previous BoardData stays in place,
        // and the reply is still returned for its status.
        if (reply?.BoardData is not { } board)
        {
            Status = SyncStatus.NOT_SYNCED;
            if (reply is not null && reply.Status != LeaderboardResponseStatus.SUCCESS)
                Log.Warning(Tag + op + " on " + leaderboardID + " answered " + reply.Status);
            return reply;
        }
        // Stored before the listener is called, so the listener can already read the new board.
        BoardData = board;
        OnSyncCalback?.Invoke();
        Status = SyncStatus.SYNCED;
        return reply;
    }

    /// <summary>Runs the call under the watchdog of the key; not done when the watchdog ended it or it failed (one line).</summary>
    private static async Task<(bool Done, T? Value)> Watched<T>(string key, float seconds, Func<CancellationToken, Task<T>> call)
    {
        var watchdog = LeaderboardWatchdog.Existing;
        // Without a watchdog the token can never be cancelled, and the call runs with no time
        // limit.
        var token = watchdog?.StartWatchdog(key, seconds) ?? CancellationToken.None;
        try
        {
            // WaitAsync ends the wait on cancellation even when the call ignores its token, as the
            // online check does.
            return (true, await call(token).WaitAsync(token));
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // Not logged here, since the watchdog has already warned. A cancellation from another
            // source fails the filter and is logged below as a failure.
            return (false, default);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Error(Tag + key + " failed: " + exception.Message);
            return (false, default);
        }
        finally
        {
            // The watchdog may have been destroyed during the await. After a timeout its entry is
            // already gone, and passing the token keeps a newer request under the same key
            // untouched.
            if (watchdog.IsAlive())
                watchdog!.StopWatchdog(key, token);
        }
    }
}
