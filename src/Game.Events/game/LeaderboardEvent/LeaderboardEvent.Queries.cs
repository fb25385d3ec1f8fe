/*
 * Answers questions about the event's score, rank, tiers, time and names, and records what the
 * player has seen or claimed. Scores come from the collection event, ranks from the board the sync
 * object or the saved final results hold, and the rest mostly from the configuration. Nearly all
 * reads fall back to a neutral value when their source is missing. The setters on the saved record
 * go through Change, which also saves it, except SetLastRankSeen, which skips the save when
 * nothing changed.
 */
using System.Globalization;
using Common.Skinning;

namespace Events2.LeaderboardEvent;

public sealed partial class LeaderboardEvent
{
    public bool IsCollectionEventComplete() => GetCollectionEvent() is { } collection && collection.IsActive() && collection.IsComplete();

    public int GetPlayerScore() => GetCollectionEvent()?.GetTotalCollected() ?? 0;

    /// <summary>The score before the last level's points.</summary>
    public int GetPreviousProgressScore() => GetPlayerScore() - _collectedLastGame;

    /// <summary>
    /// UpdateProgress applies this to bonus and goal count together: a bonus of 5 and 20 goals,
    /// doubled, give 50 points.
    /// </summary>
    public int GetMultiplier() => LastGameDoubled ? 2 : 1;

    public string? GetIcon() => GetCollectionEvent()?.GetIconAddress();

    /// <summary>The final standings once claimed, else the latest board the server sent.</summary>
    public FullLeaderboardData? GetBoardData() => _data?.FinalResults ?? _leaderboardSync?.BoardData;

    public FullLeaderboardData? GetFinalResults() => _data?.FinalResults;

    /// <summary>The signed-in player's row on <see cref="GetBoardData"/>; none without a board or a row.</summary>
    public LeaderboardInfo? GetPlayerEntry() => GetUserId() is { } userId ? GetBoardData()?.GetEntry(userId) : null;

    public string? GetUserId() => _leaderboardSync?.Connection.UserId;

    /// <summary>
    /// 0 stands for no rank: no record, no board or no row for the player.
    /// </summary>
    public int GetPlayerRank() => _data is null ? 0 : (int)(GetPlayerEntry()?.GetRankAsNumber() ?? 0);

    public LeaderboardRewardRange? GetRewardRange(int rank) => _config?.LeaderboardEventConfig?.GetRewardRange(rank);

    /// <summary>
    /// -1 when no tiers are configured.
    /// </summary>
    public int GetRewardRangeIndex(int rank) => _config?.LeaderboardEventConfig is { } tiers ? tiers.GetRewardRangeIndex(rank) : -1;

    public IReadOnlyList<LeaderboardRewardRange> GetRewardRanges() => _config?.LeaderboardEventConfig?.RankRanges ?? [];

    public List<Reward> GetTopPrizes() => LeaderboardEventConfig.GetRankRewards(GetRewardRange(1)) ?? [];

    public bool HasReward(Reward reward) =>
        _config?.LeaderboardEventConfig?.RankRanges.Any(r => r.Rewards.Any(candidate => candidate.SameAs(reward))) == true;

    /// <summary>True while the board shows the player at a rank other than the one last seen.</summary>
    public bool HasLeaderboardRankChanged()
    {
        if (!IsActive() || _leaderboardSync?.OnlineState != CloudServiceHandler.OnlineState.ONLINE || _data is null || GetPlayerEntry() is not { } entry)
            return false;
        var rank = (int)entry.GetRankAsNumber();
        // Rank 0 is no rank and never counts as a change. PreviousRank starts at -1, so the first
        // real rank does.
        return rank != 0 && rank != _data.PreviousRank;
    }

    public void SetLastRankSeen(int rank)
    {
        // An unchanged rank returns early to spare a save.
        if (_data is null || rank == _data.PreviousRank)
            return;
        _data.PreviousRank = rank;
        SaveRunningData(true);
    }

    public bool HasSeenTeaser() => _data?.HasSeenTeaser == true;

    public void SetHasSeenTeaser() => Change(static d => d.HasSeenTeaser = true);

    public void SetJoinedLeaderboard() => Change(static d => d.StartedLeaderboard = true);

    public void SetRewardsClaimed() => Change(static d => d.RewardsClaimed = true);

    public void ClearUnsyncedProgress() => Change(static d => d.UnsyncedProgress = 0);

    public void SetSeenStartDialog() => Change(static d => d.SeenStartDialog = true);

    /// <summary>
    /// Kept in memory only, outside the saved record, and cleared when a new run of the event
    /// starts.
    /// </summary>
    public bool HasSeenClaimDialog() => _hasSeenClaimDialog;

    public void SetHasSeenClaimDialog() => _hasSeenClaimDialog = true;

    /// <summary>
    /// A pending reload reset makes the event count as not joined, even though the record still
    /// says it started.
    /// </summary>
    public bool HasJoinedLeaderboard() => _data is { StartedLeaderboard: true } && !GetNeedsResetForReload();

    /// <summary>
    /// The flag lives with the player's progression, not in the event record, so replacing the
    /// record does not clear it. ResetForReload sets it.
    /// </summary>
    public bool GetNeedsResetForReload() => ProgressionHandler.Existing?.GetBool(NEEDS_RESET_KEY) == true;

    public void SetNeedsResetForReload(bool value) => ProgressionHandler.Existing?.SetBool(NEEDS_RESET_KEY, value);

    /// <summary>
    /// Zero without running data, which makes IsTimeCompete answer true then.
    /// </summary>
    public TimeSpan GetTimeRemaining() => RunningData?.Window.GetTimeRemaining() ?? TimeSpan.Zero;

    public bool IsTimeCompete() => GetTimeRemaining() <= TimeSpan.Zero;

    /// <summary>The analytics id, or the dated one ("gems_2025December1") when a dateless base is configured.</summary>
    public string GetAnalyticsID()
    {
        if (_config is null)
            return "";
        // The dated form needs both a dateless base and running data for the start date; otherwise
        // the fixed id is used.
        if (_config.AnalyticsIDWithoutDate.Length == 0 || RunningData is null)
            return _config.AnalyticsID;
        var start = RunningData.Window.Start.GetDateTime();
        // The invariant culture keeps the month name in English whatever the device language, and
        // the day has no leading zero.
        return _config.AnalyticsIDWithoutDate + "_" + start.Year.ToString(CultureInfo.InvariantCulture)
            + CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(start.Month) + start.Day.ToString(CultureInfo.InvariantCulture);
    }

    public string GetDisplayName() => _config?.DispayName ?? "";

    public SkinningConfig? GetSkinningConfig() => _config?.SkinningConfig;

    public int GetRewardIconVariant() => _config?.RewardIconVariant ?? 0;

    public bool ShouldLogWatchdog() => _config?.LogWatchdog == true;

    public TimeSpan GetTimeLeftToShowTeaser() => _config?.TimeLeftToShowTeaser.GetTimeSpan() ?? TimeSpan.Zero;

    public int GetMilestonesRemainingToShowTeaser() => _config?.MilestonesRemainingToShowTeaser ?? 0;

    public string GetFormattedLeaderboardName() => _data?.FormattedLeaderboardID ?? "";

    /// <summary>Changes the record and saves it on the device and to the cloud.</summary>
    private void Change(Action<CollectionLeaderboardEventData> change)
    {
        // Without a record the setters built on this do nothing and save nothing.
        if (_data is null)
            return;
        change(_data);
        SaveRunningData(true);
    }
}
