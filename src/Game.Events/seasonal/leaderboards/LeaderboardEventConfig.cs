using Engine.Logging;

namespace Events2;

/// <summary>The configuration part of events ranked on a server leaderboard: the board and its reward tiers, best tier first.</summary>
public class LeaderboardEventConfig : EventConfig
{
    public string? LeaderboardID;
    public List<LeaderboardRewardRange> RankRanges = [];

    public readonly record struct RewardRangeAndIndex(LeaderboardRewardRange? RewardRange, int Index);

    /// <summary>The first tier holding the rank; none when no tier does.</summary>
    public LeaderboardRewardRange? GetRewardRange(int rank) => RankRanges.FirstOrDefault(r => r.Range?.IsInRange(rank) == true);

    /// <summary>The index of the first tier holding the rank; the last index when none does.</summary>
    public int GetRewardRangeIndex(int leaderboardRank)
    {
        var index = RankRanges.FindIndex(r => r.Range?.IsInRange(leaderboardRank) == true);
        return index >= 0 ? index : RankRanges.Count - 1;
    }

    public List<Reward>? GetRankRewards(int rank) => GetRankRewards(GetRewardRange(rank));

    /// <summary>The tier's rewards; a tier with only the old single reward answers a new list of it, with a warning.</summary>
    public static List<Reward>? GetRankRewards(LeaderboardRewardRange? range)
    {
        if (range is null)
            return null;
        if (range.Rewards is { Count: > 0 } rewards)
            return rewards;
        Log.Warning("No Rewards List. Defaulting to Single Reward. This may be the case because the config is using the Deprecated Single Reward");
        return range.Reward is null ? [] : [range.Reward];
    }

    public static LeaderboardInfo? GetUserInfo(List<LeaderboardInfo>? entries, string userId) => entries?.FirstOrDefault(e => e.UserId == userId);

    /// <summary>The user's entry with its tier; with <paramref name="doMapRange"/> the user's place on the board is carried
    /// proportionally onto the tiers' ranks. None when the user is not on the board, has no rank, or (unmapped) falls in no tier.</summary>
    public LeaderboardResults? GetLeaderboardResults(List<LeaderboardInfo>? entries, string userId, bool doMapRange)
    {
        if (GetUserInfo(entries, userId) is not { } user)
            return null;
        var rank = (int)user.GetRankAsNumber();
        if (rank <= 0)
            return null;
        if (doMapRange)
        {
            var (range, index) = GetRemappedRewardRange(rank, 1, entries!.Count);
            return new LeaderboardResults(user, index, range);
        }
        var found = RankRanges.FindIndex(r => r.Range?.IsInRange(rank) == true);
        return found < 0 ? null : new LeaderboardResults(user, found, RankRanges[found]);
    }

    /// <summary>The tier of the rank carried from the board's span onto the span of the tiers' ranks, rounded half to even. On a
    /// board of one entry the user ranked first maps to the first tier's lowest rank; a lower rank there maps to no tier.</summary>
    public RewardRangeAndIndex GetRemappedRewardRange(int inputRank, int inputStart, int inputEnd)
    {
        var first = RankRanges[0].Range!.MinRank;
        var last = RankRanges[^1].Range!.MaxRank;
        var boardSpan = (float)(inputEnd - inputStart);
        int offset;
        if (boardSpan == 0)
        {
            if (inputRank != inputStart)
                return new RewardRangeAndIndex(null, GetRewardRangeIndex(int.MinValue));
            offset = 0;
        }
        else
        {
            offset = (int)MathF.Round((inputRank - inputStart) / boardSpan * (last - first), MidpointRounding.ToEven);
        }
        var mapped = first + offset;
        return new RewardRangeAndIndex(GetRewardRange(mapped), GetRewardRangeIndex(mapped));
    }

    /// <summary>The name of the tier at the index clamped to the list.</summary>
    public string GetTierName(int tier) => RankRanges[Math.Clamp(tier, 0, RankRanges.Count - 1)].TierName;
}
