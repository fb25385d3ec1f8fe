namespace Common;

/// <summary>A reward tier of an event leaderboard: the rewards (and chest) for the ranks <see cref="MinRank"/> to <see cref="MaxRank"/>.</summary>
public sealed class LeaderboardPrizeEventStepData : BaseEventStepData
{
    public int MinRank = 1;
    public int MaxRank = 1;

    public override bool IsFreeReward => true;

    public bool Holds(long rank) => MinRank <= rank && rank <= MaxRank;
}
