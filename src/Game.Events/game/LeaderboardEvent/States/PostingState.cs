namespace Events2.LeaderboardEvent;

/// <summary>Posts the unposted points in one request (after a reload of the player's data, first re-based on what the board
/// holds); the points stay unposted until a board comes back.</summary>
public sealed class PostingState : LeaderboardState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (Event is not { } e || _leaderboardSync is not { } sync)
            return;
        if (e.GetNeedsResetForReload())
            Rebase(e, sync);
        var points = e.Data?.UnsyncedProgress ?? 0;
        Run(async () =>
        {
            if (await sync.PostSaveDataToCloud(e.GetFormattedLeaderboardName(), points, "") is null)
            {
                Go<UnableToSyncState>();
                return;
            }
            if (e.Data is { } data)
            {
                data.UnsyncedProgress -= Math.Min(points, data.UnsyncedProgress);
                e.SaveRunningData(true);
            }
            Go<SyncedState>();
        });
    }

    /// <summary>A player the board does not know yet posts the whole total; one it already scores posts nothing more.</summary>
    private static void Rebase(LeaderboardEvent e, LeaderboardSync sync)
    {
        if (e.Data is { } data)
        {
            var known = e.GetUserId() is { } userId && sync.BoardData?.GetEntry(userId) is { } entry && entry.GetScoreAsNumber() > 0;
            data.UnsyncedProgress = known ? 0 : e.GetPlayerScore();
        }
        e.SetNeedsResetForReload(false);
    }
}
