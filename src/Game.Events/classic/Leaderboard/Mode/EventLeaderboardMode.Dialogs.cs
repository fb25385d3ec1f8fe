using Common.TutorialKit;

namespace Common;

public partial class EventLeaderboardMode
{
    public const string TransitionTutorial = StatDescriptions.ACTIVATE_COLLECTION_EVENT_LEADERBOARD_MODE_TUTORIAL;

    /// <summary>The icon of the definition's icon key for the owning event, at the location and slot given.</summary>
    public IEventIcon? CreateIcon(EventDialogFactory.IconLocation iconLocation, int preferredIconSlot) =>
        _baseEventOrganizer is { } organizer && Definition is { } definition
            ? IEventPresentation.Current?.CreateIcon(definition.EventIconKey, organizer.EventID, iconLocation, preferredIconSlot)
            : null;

    /// <summary>Queues the results dialog on the main menu's popup queue.</summary>
    public void ShowResults() => QueueDialog(GetRewardClaimDialogKey(), canForceOpen: true);

    /// <summary>Runs the leaderboard-mode tutorial, then invites the player with the starting dialog when online; without that
    /// tutorial the invitation is queued at once, so it is never lost.</summary>
    public void DoTransition()
    {
        if (TutorialManager.Instance is { } tutorials && tutorials.HasRunnableTutorialWithName(TransitionTutorial, TutorialStartType.HOOK, ignoreWarning: true))
        {
            tutorials.TutorialEndAddListener(QueueStartingDialogWhenOnline);
            tutorials.Load(TransitionTutorial, true);
            return;
        }
        QueueStartingDialogWhenOnline();
    }

    private void QueueStartingDialogWhenOnline()
    {
        if (_cloudServiceHandler is { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE })
            QueueDialog(GetStartingDialogKey(), canForceOpen: false);
    }

    private void QueueDialog(string? key, bool canForceOpen)
    {
        if (string.IsNullOrEmpty(key) || _baseEventOrganizer is not { } organizer)
            return;
        if (PopupManager.Instance is { } popups)
            popups.AddPopupToQueue(key, organizer.IsOrganizerValid, () => IEventPresentation.Current?.CreateEventDialog(key, organizer.EventID, null, false), false,
                canForceOpen, true);
        else
            IEventPresentation.Current?.CreateEventDialog(key, organizer.EventID, null, false);
    }
}
