/*
 * Fills the manager's board tables from the game server. A full fetch walks the global boards,
 * then the friend boards when asked, one request at a time, while RefreshLeaderboardInfos renews a
 * single board. Both read through two helpers that turn failure or cancellation into null, and
 * Take decides from the results whether a board is replaced. The overall Status keeps full fetches
 * from overlapping and drives the retry in Update; each board's own Status keeps a refresh off a
 * board that is being fetched.
 */
using Engine.Logging;

namespace Game.App;

public sealed partial class GlobalLeaderboardManager
{
    /// <summary>One fetch of every board at a time; a call while one runs is dropped with its payloads.</summary>
    private async Task FetchAllAsync(bool setupFriends, List<LeaderboardPostPayload>? autoJoinPayloads)
    {
        if (!_initialized || Status == SyncStatus.SYNCING)
            return;
        // Set before the first await, so a call that arrives during the connection check already
        // meets the guard above.
        Status = SyncStatus.SYNCING;
        OnlineState = await Cloud.HasInternetConnectionAsync();
        if (OnlineState == CloudServiceHandler.OnlineState.OFFLINE)
        {
            Status = SyncStatus.NOT_SYNCED;
            return;
        }
        var cancellation = _cancellation = new CancellationTokenSource();
        var token = cancellation.Token;
        var noSuccess = true;
        foreach (var (id, board) in _boards)
        {
            // The loop goes on after a cancellation so that each remaining board is marked. A
            // board cancelled in mid-request gets null from its helper and reads NOT_SYNCED
            // instead.
            if (token.IsCancellationRequested)
            {
                board.Status = SyncStatus.CANCELLED;
                continue;
            }
            board.Status = SyncStatus.SYNCING;
            var user = await FetchUserLeaderboardInfo(id, token);
            // Rank 0 stands for a player without a row, so only such a player is joined, and only
            // with a payload for this board.
            if (user is not null && user.GetRankAsNumber() == 0 && autoJoinPayloads?.FirstOrDefault(p => p.LeaderboardId == id) is { } join)
            {
                // The row is read again because the one in hand predates the post; a failed post
                // gives null and leaves the board NOT_SYNCED.
                user = await PostJoin(join) ? await FetchUserLeaderboardInfo(id, token) : null;
            }
            if (user is null)
            {
                board.Status = SyncStatus.NOT_SYNCED;
                continue;
            }
            var rows = await FetchLeaderboardInfos(id, token, false);
            // With &= Take runs for each board, which && would skip after the first success. Fail,
            // success, fail gives true, false, false, so the run counts as a success.
            noSuccess &= !Take(board, rows, user);
        }
        if (!token.IsCancellationRequested && setupFriends)
        {
            foreach (var (id, board) in _friendBoards)
            {
                if (token.IsCancellationRequested)
                {
                    board.Status = SyncStatus.CANCELLED;
                    continue;
                }
                board.Status = SyncStatus.SYNCING;
                var rows = await FetchLeaderboardInfos(id, token, true);
                var user = rows is null ? null : await FetchUserLeaderboardInfo(id, token);
                noSuccess &= !Take(board, rows, user);
            }
        }
        cancellation.Dispose();
        // Cleared along with the disposal, since CancelAllTasks would otherwise call Cancel on a
        // disposed source, which throws.
        _cancellation = null;
        // Cancellation wins even when some boards were stored; otherwise one stored board is
        // enough for SYNCED, which keeps Update from retrying.
        Status = token.IsCancellationRequested ? SyncStatus.CANCELLED : noSuccess ? SyncStatus.NOT_SYNCED : SyncStatus.SYNCED;
    }

    /// <summary>Renews one board, unless a full fetch runs, the board is being fetched or the game is offline.</summary>
    public async Task RefreshLeaderboardInfos(string leaderboardId, bool onlyFriends)
    {
        var table = Table(onlyFriends);
        // OnlineState starts as OFFLINE and is set here only by a full fetch, so a refresh before
        // the first one does nothing.
        if (Status == SyncStatus.SYNCING || OnlineState == CloudServiceHandler.OnlineState.OFFLINE
            || !table.TryGetValue(leaderboardId, out var board) || board.Status == SyncStatus.SYNCING)
            return;
        board.Status = SyncStatus.SYNCING;
        if (await Cloud.HasInternetConnectionAsync() == CloudServiceHandler.OnlineState.OFFLINE)
        {
            board.Status = SyncStatus.NOT_SYNCED;
            return;
        }
        // No token is passed on, so CancelAllTasks does not stop a single refresh.
        var rows = await FetchLeaderboardInfos(leaderboardId, CancellationToken.None, onlyFriends);
        var user = rows is null ? null : await FetchUserLeaderboardInfo(leaderboardId, CancellationToken.None);
        Take(board, rows, user);
    }

    /// <summary>The top rows of a board (of the player's friends when asked), or none when they cannot be read.</summary>
    private async Task<List<LeaderboardInfo>?> FetchLeaderboardInfos(string leaderboardId, CancellationToken cancellationToken, bool onlyFriends)
    {
        if (Cloud.LeaderboardService is not { } service)
            return null;
        try
        {
            var rows = await service.GetLeaderboardAsync(leaderboardId, LEADERBOARD_ENTRY_LIMIT, onlyFriends, cancellationToken);
            if (rows is null)
                Log.Error(LogCode + "Could not find leaderboard data for " + leaderboardId);
            return rows;
        }
        catch (OperationCanceledException)
        {
            Log.Info(LogCode + "Task to get and update leaderboard data for " + leaderboardId + " was cancelled");
            return null;
        }
        catch (Exception exception)
        {
            Log.Error(LogCode + "Task to get and update leaderboard data for " + leaderboardId + " failed with message: " + exception.Message);
            return null;
        }
    }

    /// <summary>The player's row; a default row of rank 0 when the server holds none. None only when the read cannot be made.</summary>
    private async Task<LeaderboardInfo?> FetchUserLeaderboardInfo(string leaderboardId, CancellationToken cancellationToken)
    {
        if (Cloud.LeaderboardService is not { } service)
            return null;
        try
        {
            if (await service.GetUserLeaderboardInfoAsync(leaderboardId, cancellationToken) is { } row)
                return row;
            Log.Warning(LogCode + "Could not find user's data for leaderboard " + leaderboardId + ". Setting to default values");
            // This row counts as a successful read: Take accepts it, so a board can be SYNCED for
            // a player who is not on it.
            return new LeaderboardInfo("0", Cloud.GetUsername(), Cloud.GetUserId(), "0", "0", LeaderboardInfo.DEFAULT_METADATA_STRING);
        }
        catch (OperationCanceledException)
        {
            Log.Info(LogCode + "Task to Get User leaderboard data for " + leaderboardId + " was cancelled");
            return null;
        }
        catch (Exception exception)
        {
            Log.Error(LogCode + "Task to Get User leaderboard data for " + leaderboardId + " failed with message: " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Needs a non-null service, which the caller has shown by first getting a user row. Failure
    /// becomes false so the other boards are still fetched.
    /// </summary>
    private async Task<bool> PostJoin(LeaderboardPostPayload join)
    {
        try
        {
            await Cloud.LeaderboardService!.UpdateLeaderboardAsync(join.LeaderboardId, join.Score, join.Metadata);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(LogCode + "Joining " + join.LeaderboardId + " with " + join.Score + " failed: " + exception.Message);
            return false;
        }
    }

    /// <summary>Keeps a fetched board; a failed one keeps its last rows and reads NOT_SYNCED.</summary>
    private static bool Take(GlobalLeaderboardData board, List<LeaderboardInfo>? rows, LeaderboardInfo? user)
    {
        // Both parts must be present, so new rows are never paired with an old player row; an
        // empty list is still a success.
        if (rows is null || user is null)
        {
            board.Status = SyncStatus.NOT_SYNCED;
            return false;
        }
        board.EntryInfos = rows;
        board.UserInfo = user;
        board.Status = SyncStatus.SYNCED;
        return true;
    }
}
