namespace Gacha;

/// <summary>Rolls the named box once, granting what it rolls with source, subsource and details "debug", without a dialog.</summary>
public sealed class DebugTestGacha : DebugRunnable
{
    public string _gachaName = "CoutureBox";
    public List<Reward> _rewards = [];

    public override DebugOutcome Run()
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(_gachaName) is not { Config: not null } box)
            return DebugOutcome.Refused("No gacha box \"" + _gachaName + "\": nothing changed");
        _rewards = box.RollRewards(DebugCounter.Source, DebugCounter.Source, DebugCounter.Source);
        return DebugOutcome.Done(_gachaName + " rolled: " + string.Join(", ", _rewards.Select(static r => r.GetName())));
    }
}
