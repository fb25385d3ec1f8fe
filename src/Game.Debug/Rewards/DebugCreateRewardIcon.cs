/*
 * Checks its inputs and the rewards manager, has the manager create the icon, and only then swaps
 * it for the one kept in Icon.
 */
using Engine.UI;

namespace Common;

/// <summary>Makes the icon of <see cref="_reward"/> under <see cref="_parent"/>, in place of the icon made before; grants nothing.</summary>
public sealed class DebugCreateRewardIcon : DebugRunnable
{
    public RectTransform? _parent;
    public Reward? _reward;

    public RewardIcon? Icon { get; private set; }

    public override DebugOutcome Run()
    {
        if (_parent is null || _reward is null)
            return DebugOutcome.Refused("No reward or no place for its icon");
        if (RewardsManager.Instance is not { } icons)
            return DebugOutcome.Refused("The reward icons are not running");
        // The new icon is made before the old one goes, so a refusal leaves the earlier icon in
        // place.
        if (icons.CreateRewardIcon(_reward, _parent) is not { } icon)
            return DebugOutcome.Refused("No icon for " + _reward.GetRewardType());
        // Icon is null on the first run.
        if (Icon.IsAlive())
            Destroy(Icon!.GameObject);
        Icon = icon;
        return DebugOutcome.Done("Icon " + icon.GameObject.Name + " for " + _reward.GetRewardType() + ", not granted");
    }
}
