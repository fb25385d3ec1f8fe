namespace Events2;

public sealed partial class VotingEvent
{
    /// <summary>Counts a vote for a ballot's winner; true when this vote completed the count and the popular-vote reward was granted.</summary>
    public bool ProgressPopularVote(string source, string subsource)
    {
        if (_data is null || _data.DidClaimPopularVoteReward || _config is not { } config)
            return false;
        _data.NumPopularVotes++;
        if (_data.NumPopularVotes < config.NumPopularVoteRewardSteps)
        {
            SaveRunningData(true);
            return false;
        }
        var granted = new List<Reward>();
        if (config.PopularVoteReward is { } reward)
        {
            reward.Purchase(source, subsource, "", config.NumPopularVoteRewardSteps, "", "");
            granted.Add(reward);
        }
        _data.DidClaimPopularVoteReward = true;
        SaveRunningData(true, granted);
        Grant(granted);
        return true;
    }

    public bool HasCompletedPopularVoting() =>
        _data is null || _data.DidClaimPopularVoteReward || _config is null || _data.NumPopularVotes >= _config.NumPopularVoteRewardSteps;

    public int GetNumPopularVotes() => _data?.NumPopularVotes ?? 0;

    public bool DidClaimPopularVoteReward() => _data?.DidClaimPopularVoteReward ?? false;

    /// <summary>Stamps the last interaction that counts for reminders, while the contest is active and uses them.</summary>
    public void UpdateLastInteractionTimestamp(bool doSave)
    {
        if (!IsActive() || _config?.UseReminder != true || _data is null)
            return;
        _data.LastInteractionTimestamp = SerializableDateTime.CreateFromDateTime(EventClock.Now);
        SaveRunningData(doSave);
    }
}
