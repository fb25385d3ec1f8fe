namespace Gacha;

/// <summary>Opens the named box as play does (its prizes granted with source "debug", counted and saved to the cloud) and
/// presents them in the box's reward dialog.</summary>
public sealed class DebugTestGachaDialog : DebugRunnable
{
    public string _gachaName = "CoutureBox";

    public override DebugOutcome Run()
    {
        if (AllGachaBoxes.Existing is not { } boxes || GachaManager.Existing is not { } manager)
            return DebugOutcome.Refused("The gacha boxes are not running");
        if (!boxes.HasBox(_gachaName))
            return DebugOutcome.Refused("No gacha box \"" + _gachaName + "\": nothing changed");
        var reward = new GachaReward { GachaBoxName = _gachaName };
        manager.Open(reward, DebugCounter.Source, DebugCounter.Source, DebugCounter.Source);
        GachaRewardPresenter.Show(Runtime, reward, () => MainMenuMetaController.Instance?.UpdateCoinsText());
        return DebugOutcome.Done(_gachaName + " opened: " + string.Join(", ", reward.RolledRewards.Select(static r => r.GetName())));
    }
}
