using Engine.Logging;

namespace Events2.LeaderboardEvent;

/// <summary>Joins the cohort board, then posts; without a board it waits in <see cref="UnableToJoinState"/>.</summary>
public sealed class JoiningState : LeaderboardState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (Event is not { } e || _leaderboardSync is not { } sync)
            return;
        var board = e.GetFormattedLeaderboardName();
        Log.Info("[LeaderboardEvent] Joining: " + board);
        Run(async () =>
        {
            if (await sync.JoinLeaderboard(board) is null)
            {
                Go<UnableToJoinState>();
                return;
            }
            e.SetJoinedLeaderboard();
            Go<PostingState>();
        });
    }
}
