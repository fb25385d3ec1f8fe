using System.Globalization;

namespace Events2.LeaderboardEvent;

/// <summary>Claims the final standings: a refusal that means there is nothing to claim ends the event without rewards; final
/// standings are kept for the claim dialog when the collection event was completed; anything else is claimed again later.</summary>
public sealed class ClaimingState : LeaderboardState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (Event is not { } e || _leaderboardSync is not { } sync)
            return;
        Run(async () => Handle(e, await sync.ClaimRewardsFromServer(e.GetFormattedLeaderboardName())));
    }

    public static bool ShouldRestartEvent(LeaderboardResponseStatus status) => status is LeaderboardResponseStatus.DID_NOT_JOIN or LeaderboardResponseStatus.NOT_ACTIVE
        or LeaderboardResponseStatus.BOARD_NOT_FOUND or LeaderboardResponseStatus.ALREADY_CLAIMED;

    private void Handle(LeaderboardEvent e, LeaderboardResponse? reply)
    {
        if (reply is null)
        {
            Go<UnableToClaimState>();
            return;
        }
        if (ShouldRestartEvent(reply.Status))
        {
            e.SetRewardsClaimed();
            e.EndEvent(true);
            return;
        }
        if (reply.BoardData is not { } standings || e.Data is not { } data)
        {
            Go<UnableToClaimState>();
            return;
        }
        SendCompleteAnalytic(e, standings);
        data.FinalResults = standings;
        if (e.GetCollectionEvent() is { } collection && collection.IsComplete())
        {
            e.SaveRunningData(true);
            Go<ClaimedState>();
            return;
        }
        e.SetRewardsClaimed();
        e.EndEvent(true);
    }

    /// <summary>"cohorts48_max50_tier1" with the player's rank, when the player is on the standings.</summary>
    private static void SendCompleteAnalytic(LeaderboardEvent e, FullLeaderboardData standings)
    {
        if (e.GetUserId() is not { } userId || standings.GetEntry(userId) is not { } entry)
            return;
        var tier = "cohorts" + standings.CohortSize.ToString(CultureInfo.InvariantCulture) + "_max" + standings.MaxCohortSize.ToString(CultureInfo.InvariantCulture)
            + "_tier" + e.GetRewardRangeIndex((int)entry.GetRankAsNumber()).ToString(CultureInfo.InvariantCulture);
        AnalyticsManager.Existing?.SendLeaderboardEventComplete(e.GetAnalyticsID(), tier, entry.Rank ?? "");
    }
}
