namespace Events2;

/// <summary>The rules of a season pass over its configuration and progress record: won levels fill the ladder's milestones
/// (surplus flows on) and then the endless track; which rewards are reached and unclaimed; and the bookkeeping of claims.
/// It grants nothing itself.</summary>
public sealed class SeasonPassTrack(SeasonPassConfig config, SeasonPassData data)
{
    public int MilestoneCount => config.Milestones.Count;

    public int CurrentMilestoneIndex => data.Progress.Milestone;

    public bool IsInInfiniteSection => CurrentMilestoneIndex > MilestoneCount - 1;

    public SeasonPassMilestone GetMilestone(int index) => config.Milestones[Math.Clamp(index, 0, Math.Max(0, MilestoneCount - 1))];

    public bool IsFreeClaimed(int index) => data.ClaimedFreeMilestones.Contains(index);

    public bool IsPaidClaimed(int index) => data.ClaimedPaidMilestones.Contains(index);

    public bool IsReached(int index) => index >= 0 && index < CurrentMilestoneIndex && index < MilestoneCount;

    public InfiniteMilestone FirstUnclaimedInfiniteMilestone => config.InfiniteMilestones[data.InfinitedMilestoneIndex % config.InfiniteMilestones.Count];

    public bool IsInfiniteMilestoneCompleted => data.InfiniteProgress >= FirstUnclaimedInfiniteMilestone.Goal;

    public bool IsInfiniteClaimable => data.PaidTrackUnlocked && IsInfiniteMilestoneCompleted;

    /// <summary>Adds the won levels of one game: each milestone takes what it still needs, the rest flows into the next; past
    /// the ladder everything goes to the endless track.</summary>
    public void AddWins(int wins)
    {
        var progress = data.Progress;
        while (progress.Milestone < MilestoneCount)
        {
            var sum = progress.Amount + wins;
            var goal = config.Milestones[progress.Milestone].Goal;
            if (sum < goal)
            {
                progress.Amount = sum;
                return;
            }
            progress.Amount = 0;
            progress.Milestone++;
            wins = sum - goal;
        }
        data.InfiniteProgress += wins;
    }

    /// <summary>The endless milestones the progress completes, from the first unclaimed one on, and where the walk stops.</summary>
    public (List<InfiniteMilestone> Completed, InfiniteMilestone InProgress, int Remaining) WalkInfinite()
    {
        var completed = new List<InfiniteMilestone>();
        var rest = data.InfiniteProgress;
        var k = data.InfinitedMilestoneIndex;
        var count = config.InfiniteMilestones.Count;
        while (rest >= config.InfiniteMilestones[k % count].Goal)
        {
            completed.Add(config.InfiniteMilestones[k % count]);
            rest -= config.InfiniteMilestones[k % count].Goal;
            k++;
        }
        return (completed, config.InfiniteMilestones[k % count], rest);
    }

    public InfiniteMilestone InProgressInfiniteMilestone => IsInfiniteClaimable ? WalkInfinite().InProgress : FirstUnclaimedInfiniteMilestone;

    public int InProgressInfiniteMilestoneProgress => IsInfiniteClaimable ? WalkInfinite().Remaining : data.InfiniteProgress;

    public List<Reward> UnclaimedInfiniteRewards() => IsInfiniteClaimable ? Rewards(WalkInfinite().Completed) : [];

    public List<Reward> UnclaimedRewards()
    {
        var rewards = new List<Reward>();
        for (var i = 0; IsReached(i); i++)
        {
            if (!IsFreeClaimed(i) && config.Milestones[i].FreeReward is { } free)
                rewards.Add(free);
            if (data.PaidTrackUnlocked && !IsPaidClaimed(i) && config.Milestones[i].PaidReward is { } paid)
                rewards.Add(paid);
        }
        rewards.AddRange(UnclaimedInfiniteRewards());
        return rewards;
    }

    public List<Reward> UnclaimedFreeRewards()
    {
        var rewards = new List<Reward>();
        for (var i = 0; IsReached(i); i++)
            if (!IsFreeClaimed(i) && config.Milestones[i].FreeReward is { } free)
                rewards.Add(free);
        return rewards;
    }

    /// <summary>What the paid track holds for the player now, bought or not: reached paid rewards and completed endless ones.</summary>
    public List<Reward> UnclaimedVIPAndInfiniteRewards()
    {
        var rewards = new List<Reward>();
        for (var i = 0; IsReached(i); i++)
            if (!IsPaidClaimed(i) && config.Milestones[i].PaidReward is { } paid)
                rewards.Add(paid);
        if (IsInfiniteMilestoneCompleted)
            rewards.AddRange(Rewards(WalkInfinite().Completed));
        return rewards;
    }

    public bool HasReward(Reward reward) =>
        config.Milestones.Exists(m => m.FreeReward?.SameAs(reward) == true || m.PaidReward?.SameAs(reward) == true)
        || config.InfiniteMilestones.Exists(m => m.Reward?.SameAs(reward) == true);

    /// <summary>How much of one kind of quantity reward the whole paid track holds, chests included.</summary>
    public int PaidTrackQuantityRewardTotal(QuantityReward kind)
    {
        var type = kind.GetRewardType();
        var total = 0;
        foreach (var milestone in config.Milestones)
        {
            if (milestone.PaidReward is QuantityReward quantity && quantity.GetRewardType() == type)
                total += quantity.Quantity;
            else if (milestone.PaidReward is ChestReward chest)
                total += chest.GetRewards().OfType<QuantityReward>().Where(r => r.GetRewardType() == type).Sum(static r => r.Quantity);
        }
        return total;
    }

    /// <summary>Records the free reward of a reached milestone as claimed and answers it; none when it cannot be claimed.</summary>
    public Reward? TakeFree(int index)
    {
        if (!IsReached(index) || IsFreeClaimed(index))
            return null;
        data.ClaimedFreeMilestones.Add(index);
        return config.Milestones[index].FreeReward;
    }

    /// <summary>Records the paid reward of a reached milestone as claimed and answers it; none while the paid track is locked.</summary>
    public Reward? TakePaid(int index)
    {
        if (!data.PaidTrackUnlocked || !IsReached(index) || IsPaidClaimed(index))
            return null;
        data.ClaimedPaidMilestones.Add(index);
        return config.Milestones[index].PaidReward;
    }

    /// <summary>Spends the progress of the next claimable endless milestone and answers it; none when nothing is claimable.</summary>
    public InfiniteMilestone? TakeInfinite()
    {
        if (!IsInfiniteClaimable)
            return null;
        var milestone = FirstUnclaimedInfiniteMilestone;
        data.InfiniteProgress -= milestone.Goal;
        data.InfinitedMilestoneIndex++;
        return milestone;
    }

    private static List<Reward> Rewards(IEnumerable<InfiniteMilestone> milestones) => [.. milestones.Select(static m => m.Reward).OfType<Reward>()];
}
