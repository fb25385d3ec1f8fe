namespace Common;

/// <summary>Runs a reward class's presentation animation; the composition registers the run's one runner.</summary>
public interface IRewardAnimationRunner
{
    /// <summary>Makes and runs the animation of <paramref name="reward"/>'s class under <paramref name="holder"/>; false when it has none.</summary>
    bool TryRun(Reward reward, string key, Transform holder);
}
