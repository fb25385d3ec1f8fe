namespace Events2;

/// <summary>Opens the running season's token conversion dialog, to look at it; converting from it is the real conversion.</summary>
public sealed class DebugTokenConversionDialog : DebugRunnable
{
    public Func<Runtime, SeasonCollection2TokenConversionDialog> DialogPrefab { get; set; } = SeasonCollection2TokenConversionDialogTemplate.Create;

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is not { } season || !season.IsActive())
            return DebugOutcome.Refused("No season collection is active: nothing to convert");
        var dialog = DialogPrefab(Runtime);
        dialog.Initialize(season);
        dialog.OpenDialog();
        return DebugOutcome.Done("The token conversion dialog of " + season.GetDisplayName() + " is open");
    }
}
