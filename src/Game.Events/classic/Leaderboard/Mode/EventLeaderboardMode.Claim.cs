using System.Globalization;
using Engine.Logging;

namespace Common;

public partial class EventLeaderboardMode
{
    public const string IdleRewardSource = "eventLeaderboardReward";

    /// <summary>Seconds of play a claim that failed on the way to the server waits before the owner's next call tries again.</summary>
    public const double ClaimRetryDelay = 10;

    private static readonly LeaderboardResponseStatus[] RetryableStatuses =
        [LeaderboardResponseStatus.NONE, LeaderboardResponseStatus.NO_CONNECTION, LeaderboardResponseStatus.UNKNOWN_FAIL, LeaderboardResponseStatus.INCOMPLETE_SET_UP];

    private List<EventRewardParameter>? _rewards;
    private bool _doingClaim;
    private double _nextClaimTry = double.MinValue;

    /// <summary>The rewards of the tier won by the last claim, or none.</summary>
    public List<EventRewardParameter>? GetRewardsForPresentation() => _rewards;

    /// <summary>A claim that failed to reach the server waits for its retry; the owner stays where it is until then.</summary>
    public bool IsWaitingToRetryClaim => _nextClaimTry > PlayTime;

    private static double PlayTime => Runtime.CurrentOrNull?.Time.UnscaledTime ?? 0;

    /// <summary>Claims the rank on the server and grants the tier's rewards, then calls <paramref name="onComplete"/>. A second call
    /// while one is in flight, or before the retry time of a claim that did not reach the server, returns at once without calling
    /// it: such a failure leaves the owner presenting, and its next call claims again, so no network error loses the rewards.</summary>
    public async Task ClaimRewards(string? source, string? subsource, Action onComplete)
    {
        if (_doingClaim || IsWaitingToRetryClaim)
            return;
        if (_runningData is not { } data || data.SaveData.DidClaimRewardsRemote)
        {
            onComplete();
            return;
        }
        _doingClaim = true;
        Log.Info(_debugTag + "Claiming Rewards!");
        try
        {
            if (Service is not { } service)
            {
                onComplete();
                return;
            }
            var response = await service.ClaimEventLeaderboardAsync(data.GetLeaderboardID());
            if (response.Status == LeaderboardResponseStatus.ALREADY_CLAIMED)
                response = await service.GetEventLeaderboardAsync(data.GetLeaderboardID());
            if (response.BoardData is not { } board)
            {
                if (RetryableStatuses.Contains(response.Status))
                {
                    WaitToRetry(response.Status.ToString());
                    return;
                }
                Log.Warning(_debugTag + "The server refused the claim of board " + data.GetLeaderboardID() + " (" + response.Status + "); no rank rewards");
                onComplete();
                return;
            }
            await GrantRank(data, board, source, subsource);
            onComplete();
        }
        catch (Exception exception)
        {
            WaitToRetry(exception.Message);
        }
        finally
        {
            _doingClaim = false;
        }
    }

    /// <summary>Index of the first tier holding the rank, or -1.</summary>
    public int GetRewardTier(int rank) => Definition?.GetRewardTier(rank) ?? -1;

    public LeaderboardPrizeEventStepData? GetRankPrizeStep(int rank) => GetRewardTier(rank) is var tier and >= 0 ? Definition!.Rewards[tier] : null;

    public LeaderboardPrizeEventStepData? GetRankPrizeParameters(int rank) => GetRankPrizeStep(rank);

    /// <summary>The first reward marked as the chase prize, tier after tier, or none.</summary>
    public EventRewardParameter? GetTopPrizeChaseRewardParameter() =>
        Definition?.Rewards.SelectMany(static tier => tier.StepRewards).FirstOrDefault(static reward => reward.IsChasePrize);

    private void WaitToRetry(string reason)
    {
        _nextClaimTry = PlayTime + ClaimRetryDelay;
        Log.Warning(_debugTag + "The claim of board " + GetLeaderboardID() + " did not reach the server (" + reason + "); it is tried again in "
            + ClaimRetryDelay.ToString(CultureInfo.InvariantCulture) + " s");
    }

    private async Task GrantRank(LeaderboardModeRunningData data, FullLeaderboardData board, string? source, string? subsource)
    {
        var rank = (int)(GetUserInfo(_cloudServiceHandler?.GetUserId(), board)?.GetRankAsNumber() ?? 0);
        if (rank < 1)
        {
            Log.Warning(_debugTag + "The player has no rank on board " + data.GetLeaderboardID() + "; no rank rewards");
            return;
        }
        data.SaveData.DidClaimRewardsRemote = true;
        Save();
        var tier = GetRewardTier(rank);
        var tierText = string.Create(CultureInfo.InvariantCulture, $"cohorts{board.CohortSize}_max{board.MaxCohortSize}_tier{tier}");
        AnalyticsManager.Existing?.SendLeaderboardEventComplete(_baseEventOrganizer?.EventID ?? "", tierText, rank.ToString(CultureInfo.InvariantCulture));
        if (tier < 0)
            return;
        var prize = Definition!.Rewards[tier];
        if (prize.ChestType != ChestRewardType.None && _baseEventOrganizer is { } organizer)
        {
            organizer.RewardPresentationType = EventRewardPresentationType.DIALOG_CHEST;
            organizer.RewardChestType = prize.ChestType;
        }
        _rewards = [.. prize.StepRewards];
        foreach (var reward in _rewards)
            GiveReward.Give(reward, reward.EventReward == EventRewardType.IdleSkin ? IdleRewardSource : source ?? "", subsource ?? "");
        if (CloudServiceHandler.CurrentCloudIO is not { } cloud)
            return;
        try
        {
            await cloud.SaveDataByRewardType(_rewards, true, false, true);
        }
        catch (Exception exception)
        {
            Log.Error(_debugTag + "The cloud save of the rank rewards failed; they are kept on this device: " + exception.Message);
        }
    }

    private static LeaderboardInfo? GetUserInfo(string? userId, FullLeaderboardData board) => userId is null ? null : board.GetEntry(userId);
}
