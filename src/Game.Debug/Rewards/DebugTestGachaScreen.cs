namespace Gacha;

/// <summary>Opens the named box's own gacha screen, as its button in play does; the screen belongs to the main menu.</summary>
public sealed class DebugTestGachaScreen : DebugRunnable
{
    public string _boxName = MakeupBoxNames.Lips;

    /// <summary>Runs once a screen is going to open, e.g. to close the debug menu over it.</summary>
    public Action? BeforeOpen { get; set; }

    public override DebugOutcome Run()
    {
        if (AllGachaBoxes.Existing?.GetGachaBox(_boxName) is not { Config: not null } box)
            return DebugOutcome.Refused("No gacha box \"" + _boxName + "\": nothing opened");
        if (GachaDialogManager.Instance is not { } dialogs)
            return DebugOutcome.Refused("The gacha screens are not running");
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
        return dialogs.ShowDialog(box) is { } dialog
            ? DebugOutcome.Done(_boxName + " screen opened (" + dialog.GetType().Name + ")")
            : DebugOutcome.Refused("No gacha screen shows \"" + _boxName + "\"");
    }
}
