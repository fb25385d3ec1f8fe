namespace Common;

/// <summary>A step of a leaderboard event; its rewards are free.</summary>
public sealed class LeaderboardEventStepData : BaseEventStepData
{
    public override bool IsFreeReward => true;
}
