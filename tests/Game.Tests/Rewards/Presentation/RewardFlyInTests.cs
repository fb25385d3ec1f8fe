using Common;
using Game.Tests.Store;

namespace Game.Tests.Rewards.Presentation;

/// <summary>The reward fly-in ends once every shown reward has arrived: icons without a target on the page count as arrived,
/// rewards beyond the spawn points get no icon, and a second start while it runs does nothing.</summary>
public sealed class RewardFlyInTests
{
    [Fact]
    public void A_fly_in_with_more_rewards_than_spawn_points_and_no_targets_still_ends_once()
    {
        using var store = new StoreFixture();
        var flyIn = store.FlyIn;
        var ended = 0;
        foreach (var type in new[] { EventRewardType.Rockets, EventRewardType.Bombs, EventRewardType.DiscoBalls, EventRewardType.Hammers, EventRewardType.Lives })
            flyIn.AddRewardParameter(new EventRewardParameter(type, 2));
        flyIn.OnCompleteAction = () => ended++;

        flyIn.DistributeRewards();
        flyIn.DistributeRewards();
        store.Host.RunUntil(() => !flyIn.IsAnimatingReward, 600, "the fly-in never ended");

        Assert.Equal(1, ended);
        Assert.Empty(flyIn.Queued);
        Assert.Equal(3, flyIn.SpawnPoints.Count);
    }
}
