/*
 * Writes and reads the global and friends boards. The public calls check the set-up flags first:
 * with a flag missing, a write ends quietly and a read gives null. Both reads hand their query to
 * ReadBoardAsync, which refreshes the session, picks the board id by ban state, runs the query and
 * deals with its errors. The write follows the same order of refresh, ban check and call, but lets
 * its errors reach the caller.
 */
using System.Globalization;
using Nakama;

namespace OstraNakama;

public partial class NakamaLeaderboardManager
{
    /// <summary>
    /// NO_OVERRIDE leaves the way scores are combined to the board's own setting on the server.
    /// </summary>
    public virtual Task UpdateLeaderboardAsync(string leaderboardId, long score, string? metadata = null) =>
        UpdateLeaderboardAsync(leaderboardId, score, ApiOperator.NO_OVERRIDE, metadata);

    /// <summary>Writes the player's record with subscore 0; a failure of the refresh, the ban read or the write fails the task.</summary>
    public async Task UpdateLeaderboardAsync(string leaderboardId, long score, ApiOperator apiOperator, string? metadata = null)
    {
        // The task completes normally here, so its success does not prove that a record was
        // written.
        if (!CompareSetupStatus(GlobalBoardSetup))
            return;
        var handler = _nakamaHandler!;
        await handler.HandleRefreshExpirationAsync();
        var boardId = await GetBanCheckedId(leaderboardId);
        // Client and session are read from the connection after the refresh, which may have
        // renewed the session.
        var connection = handler.Connection;
        var record = await connection.Client!.WriteLeaderboardRecordAsync(connection.Session!, boardId, score, 0, GetFormattedMetadata(metadata), apiOperator);
        Log.Info("Updating leaderboard record " + record.LeaderboardId + " with score " + record.Score + " and username of " + record.Username);
    }

    /// <summary>The top of a board, or of the player's mutual friends with the player: their records in the order of the server's
    /// ranks (the server sends owner records in the order asked), ranked again from 1.</summary>
    public virtual async Task<List<LeaderboardInfo>?> GetLeaderboardAsync(string leaderboardId, int fetchLimit, bool onlyFriends, CancellationToken token = default)
    {
        // Null means the board was not read; an empty list means it was read and had no rows.
        if (!CompareSetupStatus(GlobalBoardSetup))
            return null;
        var kind = onlyFriends ? "friends" : "global";
        return await ReadBoardAsync(leaderboardId, _ => kind + " leaderboards", async (client, session, boardId) =>
        {
            // Stays null for the global board, so the request names no owners.
            List<string>? owners = null;
            if (onlyFriends)
            {
                var friends = await client.ListFriendsAsync(session, 0, fetchLimit, null, client.GlobalRetryConfiguration, token);
                // The player is not among their own friends and has to be added. A fetchLimit of
                // 20 asks for up to 20 friends, so up to 21 ids.
                owners = [.. friends.Friends.Select(friend => friend.User.Id), session.UserId];
            }
            var answer = await client.ListLeaderboardRecordsAsync(session, boardId, owners, null, fetchLimit, null, client.GlobalRetryConfiguration, token);
            if (answer is null)
                return null;
            if (!onlyFriends)
                return answer.Records.Select(record => Row(record, record.Rank)).ToList();
            // Ranks arrive as text and are compared as numbers: "12", "3" and "40" sort as 3, 12,
            // 40 and are shown as 1, 2, 3. A rank that does not parse goes last.
            return answer.OwnerRecords.OrderBy(static record => long.TryParse(record.Rank, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rank) ? rank : long.MaxValue)
                .Select((record, index) => Row(record, (index + 1).ToString(CultureInfo.InvariantCulture))).ToList();
        });
    }

    /// <summary>The player's own row with the server's rank, or none.</summary>
    public virtual async Task<LeaderboardInfo?> GetUserLeaderboardInfoAsync(string leaderboardId, CancellationToken token = default)
    {
        if (!CompareSetupStatus(GlobalBoardSetup))
            return null;
        var userId = _nakamaHandler!.GetUserId();
        var rows = await ReadBoardAsync(leaderboardId, boardId => boardId + " for user", async (client, session, boardId) =>
        {
            var answer = await client.ListLeaderboardRecordsAroundOwnerAsync(session, boardId, userId, null, 1, null, client.GlobalRetryConfiguration, token);
            // The request is for rows around the player, so the owner is checked to keep a
            // neighbour's row from passing as theirs. No match leaves an empty list, which ends as
            // null below.
            return answer?.Records.Where(record => record.OwnerId == userId).Take(1).Select(record => Row(record, record.Rank)).ToList();
        });
        return rows?.FirstOrDefault();
    }

    /// <summary>The refresh, the ban check, then the read. Cancellations fail the task as cancelled; other failures, the ban read's
    /// included, are logged and give none.</summary>
    private async Task<List<LeaderboardInfo>?> ReadBoardAsync(string leaderboardId, Func<string, string> subject,
        Func<IClient, ISession, string, Task<List<LeaderboardInfo>?>> read)
    {
        var handler = _nakamaHandler!;
        await handler.HandleRefreshExpirationAsync();
        // Starts as the plain id so that the error messages have a board to name when the ban read
        // itself fails.
        var boardId = leaderboardId;
        try
        {
            boardId = await GetBanCheckedId(leaderboardId);
            // Reached only after the refresh above, which stands outside the try, so its failure
            // goes to the caller unlogged here.
            return await read(handler.Connection.Client!, handler.Connection.Session!, boardId);
        }
        catch (TaskCanceledException exception)
        {
            // TaskCanceledException derives from OperationCanceledException, so it has to be
            // caught first.
            Log.Error("Task Canceled for showing " + subject(boardId) + ": " + exception.Message);
            throw;
        }
        catch (OperationCanceledException exception)
        {
            Log.Error("Operation Canceled for showing " + subject(boardId) + ": " + exception.Message);
            // Converted so that callers meet a single cancellation type, with the first exception
            // kept inside.
            throw new TaskCanceledException(exception.Message, exception);
        }
        catch (Exception exception)
        {
            Log.Error("Error showing " + subject(boardId) + ": " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// The rank is a separate argument because the friends list replaces the server's rank with its
    /// own numbering.
    /// </summary>
    private static LeaderboardInfo Row(IApiLeaderboardRecord record, string rank) =>
        new(rank, record.Username, record.OwnerId, record.Score, record.Subscore, record.Metadata);
}
