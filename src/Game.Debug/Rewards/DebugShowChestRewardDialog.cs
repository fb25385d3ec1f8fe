namespace Common;

/// <summary>Opens the dialog that fits the chest reward, without granting it; <see cref="_complete"/> turns true when the dialog
/// completes.</summary>
public sealed class DebugShowChestRewardDialog : DebugRunnable
{
    public ChestReward? _chestReward;
    public bool _complete;

    public override DebugOutcome Run()
    {
        _complete = false;
        if (_chestReward is null)
            return DebugOutcome.Refused("No chest reward to show");
        if (AllRewardDialogs.Instance?.GetRewardDialog(_chestReward)?.Instantiate(Runtime) is not { } dialog)
            return DebugOutcome.Refused("Can't find dialog for: " + _chestReward.GetName());
        dialog.Initialize(_chestReward, () => _complete = true);
        dialog.OpenDialog();
        return DebugOutcome.Done("Showing the chest in " + dialog.GameObject.Name + ", not granted");
    }
}
