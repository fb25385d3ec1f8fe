namespace Events2;

/// <summary>Asks the season collection view manager to show its reminder dialog, which belongs to the main menu.</summary>
public sealed class DebugShowSeasonReminderDialog : DebugRunnable
{
    /// <summary>Runs once a dialog is going to open, e.g. to close the debug menu over it.</summary>
    public Action? BeforeOpen { get; set; }

    public override DebugOutcome Run()
    {
        if (SeasonCollection2EventViewManager.Instance is not { } views || EventsManager.Instance?.GetEvent<SeasonCollection2Event>() is not { } season)
            return DebugOutcome.Refused("No season collection event: nothing opened");
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
        return views.ShowRemindDialog() is not null
            ? DebugOutcome.Done("Season reminder opened (" + (season.IsActive() ? "active" : "inactive") + ")")
            : DebugOutcome.Refused("The season view manager has no season to remind of");
    }
}
