/*
 * Decides which season pass popup is due on the main menu and opens it. QueueMainMenuPopup
 * refreshes the event, then takes one branch: the starting dialog, the reward claim, or marking
 * the follow-up steps as done. The shown flags on the pass carry progress between calls, and the
 * follow-up steps wait for the claim flag.
 */
namespace Events2;

public sealed partial class SeasonPassViewManager
{
    public const string StartingDialogKey = "SeasonPassStartingDialog";
    public const string RewardClaimDialogKey = "SeasonPassRewardClaimDialog";

    /// <summary>The popup keys the queue must know, in the order they are shown.</summary>
    public static readonly string[] PopupKeys = [StartingDialogKey, RewardClaimDialogKey];

    /// <summary>Queues the first popup that is due: the starting dialog, or at the season's end the reward claim. The season
    /// chest's last pull and the token conversion belong to the season collection; without one they count as done.</summary>
    public override void QueueMainMenuPopup()
    {
        RefreshRunningEvent();
        if (PopupManager.Instance is not { } popups || popups.IsPopupOpen || _event is null)
            return;
        if (ShouldShowStartingPopup())
            popups.AddPopupToQueue(StartingDialogKey, static () => true, ShowStartingDialog, false, true, true);
        else if (ShouldShowRewardClaimPopup())
            popups.AddPopupToQueue(RewardClaimDialogKey, CanShowRewardClaimPopup, ShowRewardClaimDialog, false, true, true);
        else
            SkipSeasonCollectionSteps();
    }

    /// <summary>
    /// A missing progression handler counts as no presentation running.
    /// </summary>
    private bool IsRewardPresentationRunning() => ProgressionHandler.Existing?.IsPresentAllRewardsRunning() == true;

    private bool ShouldShowStartingPopup() => _event is { } pass && pass.IsActive() && !pass.WasPopupDialogShown() && !pass.IsTimeComplete() && !IsRewardPresentationRunning();

    private bool ShouldShowRewardClaimPopup()
    {
        if (_event is not { } pass || !pass.IsActive() || pass.WasClaimDialogShown() || !pass.IsTimeComplete() || EventInitialization.Instance is not { IsInitialized: true })
            return false;
        // With the paid track unlocked and nothing left to claim, the dialog is skipped by setting
        // its flag. The same QueueMainMenuPopup call then falls through to
        // SkipSeasonCollectionSteps, which requires that flag. While the paid track is locked, the
        // dialog is due even with no unclaimed reward.
        if (pass.IsPaidTrackUnlocked() && !pass.HasUnclaimedRewards())
        {
            pass.SetClaimDialogShown();
            return false;
        }
        return !IsRewardPresentationRunning();
    }

    /// <summary>
    /// This is the condition given to the queue; it rechecks only the event and the flag, not the
    /// time or the running presentation.
    /// </summary>
    private bool CanShowRewardClaimPopup() => _event is { } pass && !pass.WasClaimDialogShown();

    private void SkipSeasonCollectionSteps()
    {
        if (_event is not { } pass || !pass.IsActive() || !pass.IsTimeComplete() || !pass.WasClaimDialogShown() || EventInitialization.Instance is not { IsInitialized: true })
            return;
        if (!pass.WasGachaLastPullDialogShown())
            pass.SetGachaLastPullDialogShown();
        if (!pass.WasConversionDialogShown())
            pass.SetConversionDialogShown();
    }

    private void ShowStartingDialog()
    {
        if (_event is not { } pass)
            return;
        var dialog = StartingDialogPrefab(Runtime);
        dialog.SetUpDialog(pass);
        dialog.OpenDialog();
        // Setting the flag on opening stops ShouldShowStartingPopup from choosing this dialog
        // again.
        pass.SetPopupDialogShown();
    }

    private void ShowRewardClaimDialog()
    {
        if (_event is not { } pass)
            return;
        // Showing the claim dialog does not set its flag here, so the claim stays due until the
        // flag is set elsewhere.
        _rewardClaimDialogInstance = RewardClaimDialogPrefab(Runtime);
        _rewardClaimDialogInstance.SkinDialog(pass.GetSkinningConfig());
        _rewardClaimDialogInstance.SetUpDialog(pass);
        _rewardClaimDialogInstance.OpenDialog();
    }
}
