/*
 * Looks up the dialog, purchases the chest, then instantiates, initializes and opens the dialog.
 */
namespace Common;

/// <summary>Grants the chest reward (every reward in it, empty analytics fields) and opens the chest's own dialog.</summary>
public sealed class DebugTestChestDialog : DebugRunnable
{
    public ChestReward? _reward;

    public override DebugOutcome Run()
    {
        if (_reward is null)
            return DebugOutcome.Refused("No chest reward to open");
        // The lookup comes before the purchase, so a chest without a dialog is refused with
        // nothing granted.
        if (AllRewardDialogs.Instance?.GetRewardDialog(_reward) is not { } template)
            return DebugOutcome.Refused("Can't find dialog for: " + _reward.GetName() + ": nothing granted");
        _reward.Purchase("", "", "", 0, "", "");
        var dialog = template.Instantiate(Runtime);
        // The callback rewrites the main menu's coin text, if that menu is there, since the
        // purchase may have changed the amount.
        dialog.Initialize(_reward, () => MainMenuMetaController.Instance?.UpdateCoinsText());
        dialog.OpenDialog();
        return DebugOutcome.Done("Chest granted and opened: " + string.Join(", ", _reward.GetRewards().Select(static r => r.GetName())));
    }
}
