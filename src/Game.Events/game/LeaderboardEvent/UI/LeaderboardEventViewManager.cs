namespace Events2.LeaderboardEvent;

/// <summary>The leaderboard event on the main menu: keeps its bar shown while the board runs, queues the teaser near the end
/// of the collection event and the claim dialog once final standings are in, opens its dialogs and hands its animation to
/// the menu's animation runner.</summary>
public sealed class LeaderboardEventViewManager : RunningEventViewManager<LeaderboardEventViewManager, LeaderboardEvent>
{
    public const string TeaserDialogKey = "LeaderboardEventTeaserDialog";
    public const string ClaimDialogKey = "LeaderboardClaimDialog";

    /// <summary>The popup keys the queue must know.</summary>
    public static readonly string[] PopupKeys = [ClaimDialogKey, TeaserDialogKey];

    private LeaderboardProgressBar? _bar;

    public Func<Runtime, LeaderboardEventDialog> EventDialogPrefab { get; set; } = LeaderboardEventDialog.Create;
    public Func<Runtime, LeaderboardEventTeaserDialog> TeaserDialogPrefab { get; set; } = LeaderboardEventTeaserDialog.Create;
    public Func<Runtime, LeaderboardRewardsDialog> RewardsDialogPrefab { get; set; } = LeaderboardRewardsDialog.Create;
    public Func<Runtime, LeaderboardClaimDialog> ClaimDialogPrefab { get; set; } = LeaderboardClaimDialog.Create;
    public LeaderboardEventAnimation? MainMenuAnimation { get; set; }

    public LeaderboardProgressBar? Bar => _bar.IsAlive() ? _bar : null;

    protected override void Update()
    {
        RefreshRunningEvent();
        UpdateProgressBarVisibility();
        QueueClaimDialog();
    }

    /// <summary>The switch-over or count-up once the board runs after the collection event, when a level scored or the
    /// switch-over was seen.</summary>
    public override MainMenuAnimation? GetMainMenuAnimation()
    {
        RefreshRunningEvent();
        if (_runningEvent is not { Data: { StartedLeaderboard: true } data } e || !e.IsCollectionEventComplete() || (e.LastGameRawProgress == 0 && !data.SeenStartDialog))
            return null;
        return MainMenuAnimation;
    }

    public override void QueueMainMenuPopup()
    {
        QueueTeaser();
        QueueClaimDialog();
    }

    public void QueueTeaser()
    {
        RefreshRunningEvent();
        if (ShouldQueueTeaser(EventsManager.Instance?.GetEvent<LeaderboardEvent>()))
            PopupManager.Instance?.AddPopupToQueue(TeaserDialogKey, static () => true, OpenTeaser, false, true, true);
    }

    public static bool ShouldQueueTeaser(LeaderboardEvent? e)
    {
        if (e is null || e.IsTimeCompete() || e.Data is not { } data || data.FinalResults is not null || data.HasSeenTeaser || !e.IsActive())
            return false;
        if (e.GetCollectionEvent() is not { } collection || data.SeenStartDialog || collection.IsComplete())
            return false;
        if (e.GetTimeRemaining() < e.GetTimeLeftToShowTeaser())
            return true;
        return e.GetMilestonesRemainingToShowTeaser() >= collection.GetMilestoneCount() - collection.GetCurrentMilestoneIndex() - 1;
    }

    public void OpenTeaser()
    {
        if (EventsManager.Instance?.GetEvent<LeaderboardEvent>() is not { } e)
            return;
        e.SetHasSeenTeaser();
        var dialog = TeaserDialogPrefab(Runtime);
        dialog.Initialize(e);
        dialog.OpenDialog();
    }

    public void QueueClaimDialog()
    {
        if (!HasPendingClaimDialog() || PopupManager.Instance is not { } popups)
            return;
        popups.AddPopupToQueue(ClaimDialogKey, static () => true, OpenClaimDialog, false, true, true);
        _runningEvent!.SetHasSeenClaimDialog();
    }

    public bool HasPendingClaimDialog() => _runningEvent is { Data.FinalResults: not null } e && !e.HasSeenClaimDialog();

    public void OpenClaimDialog()
    {
        if (_runningEvent is not { } e)
            return;
        var dialog = ClaimDialogPrefab(Runtime);
        dialog.Initialize(e);
        dialog.OpenDialog();
    }

    public LeaderboardEventDialog? ShowPopupDialog()
    {
        if (_runningEvent is not { } e)
            return null;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var dialog = EventDialogPrefab(Runtime);
        dialog.Initialize(e);
        dialog.OpenDialog();
        return dialog;
    }

    /// <summary>Every tier's rewards while the event's time runs; <paramref name="onHideShowPreviousDialog"/> runs when it closes.</summary>
    public LeaderboardRewardsDialog? OpenRewardsDialog(Action? onHideShowPreviousDialog)
    {
        if (EventsManager.Instance?.GetEvent<LeaderboardEvent>() is not { } e || e.IsTimeCompete())
            return null;
        var dialog = RewardsDialogPrefab(Runtime);
        dialog.Initialize(e, onHideShowPreviousDialog);
        dialog.OpenDialog();
        return dialog;
    }

    public void UpdateProgressBarVisibility()
    {
        if (ShouldShowProgressBar() && EnsureBar() is { } bar)
        {
            if (!bar.IsShowing)
                bar.Show(_runningEvent!);
            return;
        }
        Bar?.Hide();
    }

    /// <summary>The board runs after the collection event and the switch-over has been seen (or is playing).</summary>
    public bool ShouldShowProgressBar() =>
        _runningEvent is { Data: { StartedLeaderboard: true } data } e && e.IsCollectionEventComplete() && data.SeenStartDialog;

    private LeaderboardProgressBar? EnsureBar()
    {
        if (Bar is { } bar)
            return bar;
        if (AllMainMenuCTAs.Instance?.ProgressBarParent is not { } parent)
            return null;
        _bar = LeaderboardProgressBar.Create(parent);
        return _bar;
    }
}
