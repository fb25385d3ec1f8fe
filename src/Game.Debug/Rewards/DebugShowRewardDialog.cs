/*
 * Finds the dialog for the reward, instantiates it, initializes it and opens it, with no Purchase
 * call on the way.
 */
namespace Common;

/// <summary>Opens the reward's own dialog (a box's, a chest's) without granting the reward.</summary>
public sealed class DebugShowRewardDialog : DebugRunnable
{
    public Reward? _reward;

    public override DebugOutcome Run()
    {
        if (_reward is null)
            return DebugOutcome.Refused("No reward to show");
        // A missing dialog manager and a reward without a dialog end in the same refusal.
        if (AllRewardDialogs.Instance?.GetRewardDialog(_reward)?.Instantiate(Runtime) is not { } dialog)
            return DebugOutcome.Refused("Can't find dialog for: " + _reward.GetName());
        dialog.Initialize(_reward, null);
        dialog.OpenDialog();
        return DebugOutcome.Done("Showing " + _reward.GetName() + " in " + dialog.GameObject.Name + ", not granted");
    }
}
