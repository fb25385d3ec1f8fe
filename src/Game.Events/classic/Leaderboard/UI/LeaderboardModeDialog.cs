using Engine.Logging;

namespace Common;

/// <summary>Base of the leaderboard dialogs: the event they show must own a leaderboard mode (else the dialog closes at once,
/// logged), and they read the player's id and the event's goal picture.</summary>
public abstract class LeaderboardModeDialog : BaseEventDialog
{
    protected ILeaderboardModeOwner? Owner { get; private set; }

    protected EventLeaderboardMode? Mode => Owner?.LeaderboardMode;

    protected static string? UserId => CloudServiceHandler.Existing?.GetUserId();

    protected string? GoalIconAddress => EventID is null ? null : EventPresentation.Instance?.GoalIconAddressForEvent(EventID);

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        Owner = Organizer as ILeaderboardModeOwner;
        if (Mode is null)
        {
            Log.Warning("[" + GetType().Name + "] The event " + eventID + " has no leaderboard mode; the dialog closes");
            DestroyDialog(true);
            return;
        }
        if (TitleText is not null)
            TitleText.Text = Organizer!.BaseEventData.EventTitleText;
        SetUpDialogInternal(Mode);
    }

    protected abstract void SetUpDialogInternal(EventLeaderboardMode mode);
}
