/*
 * Runs rewards through a RewardAnimationsManager on a headless host and checks which animation
 * class each one gets, and which manager answers when two exist. The constructor makes the host's
 * runtime current and then adds the manager, whose table BoostRewardAnimations.Configure fills;
 * the tests add their own holder objects to the same runtime. xUnit builds a new instance for each
 * case, so each case has its own host and manager, and Dispose ends them.
 */
using Common;
using Engine.Hosting;
using Match3;

namespace Game.Tests.Rewards.Presentation;

/// <summary>The presentation animation of a reward is the one made for its exact class; the first manager serves the run.</summary>
public sealed class RewardAnimationLookupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RewardAnimationsManager _manager;

    public RewardAnimationLookupTests()
    {
        _host.Runtime.MakeCurrent();
        _manager = new GameObject(_host.Runtime, "RewardAnimations").AddComponent<RewardAnimationsManager>(static manager => BoostRewardAnimations.Configure(manager.AllRewardAnimations));
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, Reward, Type?> Cases() => new()
    {
        { "a powerup", new PowerupReward { Quantity = 1, PowerupType = PowerupType.SHUFFLE }, typeof(PowerupRewardAnimation) },
        { "an unlimited boost", new InfiniteBoostReward { BoostType = BoostType.BOMB }, typeof(InfiniteBoostRewardAnimation) },
        { "a counted boost", new BoostReward { Quantity = 3, BoostType = BoostType.ROCKET }, typeof(BoostRewardAnimation) },
        { "coins, which fly as a page animation", new CoinsReward { Quantity = 10 }, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_reward_finds_the_animation_of_its_exact_class(string name, Reward reward, Type? expected)
    {
        var holder = new GameObject(_host.Runtime, "Holder");
        var ran = _manager.TryRun(reward, "default", holder.Transform);
        _host.Runtime.Step(1 / 60f);

        // This reads as (expected is not null) == ran, so the coins case, whose type is null,
        // requires TryRun to return false.
        Assert.True(expected is not null == ran, name);
        // With no entry for the reward the ?. chain gives null, which matches the coins case.
        // Otherwise the created animation's runtime type must equal the expected one, so
        // InfiniteBoostReward can't pass with the animation of BoostReward.
        Assert.Equal(expected, _manager.AllRewardAnimations.GetAnimation(reward)?.Create(new GameObject(_host.Runtime, "Probe")).GetType());
        // Whatever a run put under the holder has to be gone after the one step.
        Assert.Empty(holder.Transform.Children);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_serving()
    {
        var second = new GameObject(_host.Runtime, "Second").AddComponent<RewardAnimationsManager>();
        _host.Runtime.Step(1 / 60f);

        Assert.Same(_manager, RewardAnimationsManager.Instance);
        Assert.Same(_manager, _host.Runtime.Singletons.Get<IRewardAnimationRunner>());
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_page_s_settling_reward_plays_its_class_animation_through_the_run_s_runner()
    {
        var holder = new GameObject(_host.Runtime, "Holder");
        var settle = new GameObject(_host.Runtime, "Settle", holder.Transform).AddComponent<SettleRewardAnimation>();
        var icon = new GameObject(_host.Runtime, "Icon").AddComponent<BoostRewardIcon>();
        icon.Init(new BoostReward { Quantity = 1, BoostType = BoostType.BOMB });

        // No step follows, so the animation object is still there to find. It appears under the
        // holder, the parent of the settle object, and is named "BoostRewardAnimation".
        settle.Run(icon, "default", null);

        Assert.Contains(holder.Transform.Children, static child => child.GameObject.Name == nameof(BoostReward) + "Animation");
    }
}
