namespace Events2.LeaderboardEvent;

/// <summary>Opens the leaderboard event's standings dialog on the main menu for the events manager's leaderboard event.</summary>
public sealed class DebugShowLeaderboardEventDialog : DebugRunnable
{
    public Func<Runtime, LeaderboardEventDialog> _dialogPrefab = LeaderboardEventDialog.Create;

    /// <summary>Runs once the dialog is going to open, e.g. to close the debug menu over it.</summary>
    public Action? BeforeOpen { get; set; }

    public override DebugOutcome Run()
    {
        if (EventsManager.Instance?.GetEvent<LeaderboardEvent>() is not { Data: not null } e || !e.IsActive())
            return DebugOutcome.Refused("No leaderboard event runs: nothing opened");
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
        var dialog = _dialogPrefab(Runtime);
        dialog.Initialize(e);
        dialog.OpenDialog();
        return DebugOutcome.Done("Leaderboard dialog opened: " + e.GetDisplayName() + ", rank " + e.GetPlayerRank());
    }
}
