namespace Events2;

/// <summary>Opens the season collection dialog for the events manager's season collection, running or not; the dialog belongs
/// to the main menu, not to the debug menu that opened it.</summary>
public sealed class DebugShowSeasonCollectionDialog : DebugRunnable
{
    public Func<Runtime, SeasonCollection2Dialog> DialogPrefab { get; set; } = SeasonCollection2DialogTemplate.Create;

    /// <summary>Runs once a dialog is going to open, e.g. to close the debug menu over it.</summary>
    public Action? BeforeOpen { get; set; }

    public SeasonCollection2Dialog? Shown { get; private set; }

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is not { } season)
            return DebugOutcome.Refused("No season collection event: nothing opened");
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
        Shown = DialogPrefab(Runtime);
        Shown.Event = season;
        Shown.OpenDialog();
        return DebugOutcome.Done("Season collection dialog opened (" + (season.IsActive() ? "active" : "inactive") + ")");
    }
}
