namespace Common;

/// <summary>Holds the reward animations for the whole run; the first one made serves, later ones remove themselves. It only
/// answers the lookup: the screens that hand out a reward run the animation.</summary>
public sealed class RewardAnimationsManager : FirstInstanceComponent<RewardAnimationsManager>
{
    public AllRewardAnimations AllRewardAnimations { get; } = new();

    /// <summary>Makes and runs the animation of <paramref name="reward"/>'s class under <paramref name="holder"/>; false when it has none.</summary>
    public bool TryRun(Reward reward, string key, Transform holder)
    {
        if (AllRewardAnimations.GetAnimation(reward) is not { } template)
            return false;
        template.Create(new GameObject(Runtime, template.RewardClass.Name + "Animation", holder)).Run(reward, key, null);
        return true;
    }
}
