namespace Gacha;

/// <summary>Opens the named box's what's-inside dialog with the box's display name.</summary>
public sealed class DebugShowGachaWhatsInside : DebugRunnable
{
    public string _boxName = GachaWhatsInside.CoutureBox;

    /// <summary>Runs once a dialog is going to open, e.g. to close the debug menu over it.</summary>
    public Action? BeforeOpen { get; set; }

    public override DebugOutcome Run()
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(_boxName) is not { Config: not null })
            return DebugOutcome.Refused("No gacha box \"" + _boxName + "\": nothing opened");
        if (GachaManager.Existing?.GetDialog(_boxName) is null)
            return DebugOutcome.Refused("\"" + _boxName + "\" has no what's-inside dialog");
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
        return GachaWhatsInside.Open(_boxName) is not null
            ? DebugOutcome.Done(_boxName + " what's inside opened")
            : DebugOutcome.Refused("\"" + _boxName + "\"'s what's-inside dialog did not open");
    }
}
