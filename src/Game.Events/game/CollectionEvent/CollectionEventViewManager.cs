/*
 * Drives the collection event's presence on the main menu by polling. Each Update refreshes the
 * running event, then either hides the bar, queues the start popup or builds and shows the bar.
 * The popup comes first: while it is due, Update returns before the bar is reached. The bar is
 * filled from PreviousProgress, and GetMainMenuAnimation offers the animation that carries it on
 * to CurrentProgress. Start also switches menu input off early if a popup or unclaimed rewards are
 * waiting.
 */
namespace Events2;

/// <summary>The collection event on the main menu: keeps its bar (showing the progress before the last level until the
/// animation moves it), queues the start popup once per run, opens the event dialog from the bar, keeps the menu's input off
/// while the popup or the milestone rewards are due, and hands its animation to the menu's animation runner.</summary>
public sealed class CollectionEventViewManager : RunningEventViewManager<CollectionEventViewManager, CollectionEvent>
{
    public const string PopupDialogKey = "CollectionEventPopupDialog";

    private CollectionEventMainMenuProgessBar? _bar;

    public Func<Runtime, CollectionEventPopupDialog> PopupDialog { get; set; } = CollectionEventPopupDialog.Create;

    public CollectionEventMainMenuProgessBar? Bar => _bar.IsAlive() ? _bar : null;

    protected override void Start()
    {
        RefreshRunningEvent();
        DisableInputForStartup();
        DisableInputForRewards();
    }

    protected override void Update()
    {
        RefreshRunningEvent();
        if (_runningEvent is not { } e)
        {
            Bar?.Hide();
            return;
        }
        // A bar left from an event with another collection key is hidden here, so that IsShowing
        // turns false and ShowBar below refills it for the new one.
        if (Bar is { } shown && shown.GetCollectionKey() != e.GetCollectionKey())
            shown.Hide();
        if (ShouldShowMainMenuPopup())
        {
            DisableInputForStartup();
            QueueMainMenuPopup();
            return;
        }
        if (e.FinalAnimationComplete)
        {
            Bar?.Hide();
            return;
        }
        // ShowBar runs just on the change from hidden to shown; refilling a visible bar each frame
        // would make new reward icons and overwrite an animated value.
        if (Bar is { } bar && bar.IsShowing())
            return;
        ShowBar(e);
    }

    /// <summary>
    /// Due while the event runs in time, its popup has not been marked as shown and no reward
    /// presentation is in progress.
    /// </summary>
    public bool ShouldShowMainMenuPopup() =>
        _runningEvent is { } e && !e.WasPopupDialogShown() && !e.IsTimeCompete() && PresentAllRewards.Existing?.IsRunning() != true;

    public void DisableInputForStartup()
    {
        RefreshRunningEvent();
        if (ShouldShowMainMenuPopup())
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }

    public void DisableInputForRewards()
    {
        // The animation check has a purpose: input is held only when there is an animation to play
        // and the menu has not finished its update. The event itself is the key under which input
        // is disabled.
        if (_runningEvent is { } e && e.GetUnclaimedRewards().Count > 0 && GetMainMenuAnimation() is not null
            && MainMenuMetaController.Instance?.CurrentState != UIUpdateState.DONE)
            MainMenuInputController.Instance?.AddInputDisabler(e);
    }

    /// <summary>The fill of the bar after a level that moved the track; while the start popup is due, an animation that ends at once.</summary>
    public override MainMenuAnimation? GetMainMenuAnimation()
    {
        RefreshRunningEvent();
        if (_runningEvent is not { } e || e.IsTimeCompete() || CollectionEventAnimation.CollectionEventAnimation.Instance is not { } animation)
            return null;
        // Once the popup was shown, an animation needs a change in progress and a starting step
        // inside the track. Before that, this test is skipped, so the animation is returned even
        // with no progress.
        if (e.WasPopupDialogShown() && (e.PreviousProgress.SameAs(e.CurrentProgress) || e.PreviousProgress.Milestone >= e.GetMilestoneCount()))
            return null;
        // Asking for the animation also binds it to this event, so callers need no separate setup.
        animation.Event = e;
        return animation;
    }

    public override void QueueMainMenuPopup()
    {
        RefreshRunningEvent();
        if (ShouldShowMainMenuPopup())
            QueuePopopImmediate();
    }

    public void QueuePopopImmediate()
    {
        // Marked before queueing, not on opening, so the next Update does not queue a second
        // popup. Needs a running event; QueueMainMenuPopup checks that first.
        _runningEvent!.SetPopupDialogShown();
        PopupManager.Instance?.AddPopupToQueue(PopupDialogKey, static () => true, OpenEventStartPopup, false, true, true);
    }

    public void OpenEventStartPopup()
    {
        if (_runningEvent is { } e)
            Open(e);
    }

    /// <summary>The tap on the menu bar.</summary>
    public CollectionEventPopupDialog? ShowPopupDialog()
    {
        if (_runningEvent is not { } e)
            return null;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        e.SetPopupDialogShown();
        return Open(e);
    }

    private CollectionEventPopupDialog Open(CollectionEvent e)
    {
        var dialog = PopupDialog(Runtime);
        dialog.Initialize(e);
        dialog.OpenDialog();
        return dialog;
    }

    private void ShowBar(CollectionEvent e)
    {
        // The step comes from PreviousProgress: with 30 points before the level and a goal of 50,
        // the bar opens at "30 / 50". No milestone at that index means there is nothing to show.
        if (e.GetMilestone(e.PreviousProgress.Milestone) is not { } milestone)
        {
            Bar?.Hide();
            return;
        }
        // Created once and reused while alive. If the parent is not there yet, the bar stays
        // hidden and the next Update tries again.
        if (Bar is null && AllMainMenuCTAs.Instance?.ProgressBarParent is { } parent)
            _bar = CollectionEventMainMenuProgessBar.Create(parent);
        if (Bar is not { } bar)
            return;
        bar.SetMaxValue(milestone.Goal);
        bar.SetCurrentValue(e.PreviousProgress.Amount);
        if (milestone.Reward is not null && RewardsManager.Instance?.CreateRewardIcon(milestone.Reward, bar.RewardIconParent) is { } icon)
            bar.ShowRewardIcon(icon);
        if (e.GetTopPrizeReward() is { } top && RewardsManager.Instance?.CreateRewardIcon(top, bar.TopPrizeIconParent) is { } topIcon)
            bar.ShowTopPrizeIcon(topIcon);
        bar.ApplySkin(e.GetCollectionKey());
        bar.Initialize(null, () => ShowPopupDialog());
        bar.Show();
    }
}
