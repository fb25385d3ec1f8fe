/*
 * Decides which season pass popup is due and queues it, then builds and opens the dialog when the
 * queue calls back. Update calls QueueMainMenuPopup on each frame, and at most one popup is queued
 * per call. The order at the season's end is kept by flags on the pass: the last pull waits for
 * the claim flag, and the token conversion waits for the last pull flag. A step with nothing to
 * offer sets its own flag, so that the steps behind it aren't blocked.
 */
namespace Events2;

public sealed partial class SeasonPassViewManager
{
    public const string StartingDialogKey = "SeasonPassStartingDialog";
    public const string RewardClaimDialogKey = "SeasonPassRewardClaimDialog";
    public const string GachaLastPullChanceDialogKey = SeasonGachaLastPullChanceDialogTemplate.ObjectName;

    /// <summary>The popup keys the queue must know, in the order they are shown.</summary>
    public static readonly string[] PopupKeys = [StartingDialogKey, RewardClaimDialogKey, GachaLastPullChanceDialogKey];

    public Func<Runtime, SeasonCollection2TokenConversionDialog> TokenConversionDialogPrefab { get; set; } = SeasonCollection2TokenConversionDialogTemplate.Create;
    public Func<Runtime, SeasonGachaLastPullChanceDialog> GachaLastPullChanceDialogPrefab { get; set; } = SeasonGachaLastPullChanceDialogTemplate.Create;

    /// <summary>Queues the first popup that is due: the starting dialog, or at the season's end the reward claim, then the season
    /// chest's last pull, then the season collection's token conversion. A pass without a season has nothing to convert.</summary>
    public override void QueueMainMenuPopup()
    {
        RefreshRunningEvent();
        // While a popup is open nothing is evaluated, so the flags that the checks below may set
        // don't change either.
        if (PopupManager.Instance is not { } popups || popups.IsPopupOpen || _event is null)
            return;
        if (ShouldShowStartingPopup())
            popups.AddPopupToQueue(StartingDialogKey, static () => true, ShowStartingDialog, false, true, true);
        else if (ShouldShowRewardClaimPopup())
            popups.AddPopupToQueue(RewardClaimDialogKey, CanShowRewardClaimPopup, ShowRewardClaimDialog, false, true, true);
        else if (ShouldShowGachaLastPullChanceDialog())
            popups.AddPopupToQueue(GachaLastPullChanceDialogKey, CanShowGachaLastPullPopup, ShowGachaLastPullChanceDialog, false, true, true);
        else
            QueueSeasonCollectionSteps(popups);
    }

    /// <summary>After the last pull: the season's token conversion is queued once per run of the game while it has not been seen; a
    /// pass without a season collection has nothing to convert.</summary>
    private void QueueSeasonCollectionSteps(PopupManager popups)
    {
        // Runs first so that a pass without a season collection is marked as converted before the
        // check below reads that flag.
        SkipSeasonCollectionSteps();
        if (_event is not { } pass || !ShouldShowTokenConversionDialog(pass))
            return;
        // Set before queueing because this code runs again on the next frame, when the shown flag
        // may still be unset; without it the same dialog could be queued repeatedly.
        pass.WasConversionDialogQueued = true;
        popups.AddPopupToQueue(SeasonCollection2TokenConversionDialogTemplate.ObjectName, static () => true, ShowTokenConversionDialog, false, true, true);
    }

    private bool ShouldShowTokenConversionDialog(SeasonPassEvent pass) =>
        !pass.WasConversionDialogShown() && !pass.WasConversionDialogQueued && pass.WasGachaLastPullDialogShown() && pass.IsTimeComplete()
        && !IsRewardPresentationRunning() && EventInitialization.Instance is { IsInitialized: true } && SeasonOf(pass) is not null;

    /// <summary>
    /// The current season counts only when it belongs to this very pass; a season tied to another
    /// pass gives null, the same as no season.
    /// </summary>
    private static SeasonCollection2Event? SeasonOf(SeasonPassEvent pass) => SeasonCollection2Event.Current is { } season && season.GetSeasonPass() == pass ? season : null;

    private void ShowTokenConversionDialog()
    {
        // Looked up again because the pass or its season may have changed between queueing and
        // showing.
        if (_event is not { } pass || SeasonOf(pass) is not { } season)
            return;
        var dialog = TokenConversionDialogPrefab(Runtime);
        dialog.Initialize(season);
        dialog.OpenDialog();
        pass.SaveRunningData(false);
    }

    /// <summary>
    /// Comparing with true makes a missing handler count as no presentation running, so it doesn't
    /// hold the popups back.
    /// </summary>
    private bool IsRewardPresentationRunning() => ProgressionHandler.Existing?.IsPresentAllRewardsRunning() == true;

    /// <summary>
    /// A pass whose time is already over gets no starting dialog, even if it was never shown.
    /// </summary>
    private bool ShouldShowStartingPopup() => _event is { } pass && pass.IsActive() && !pass.WasPopupDialogShown() && !pass.IsTimeComplete() && !IsRewardPresentationRunning();

    private bool ShouldShowRewardClaimPopup()
    {
        if (_event is not { } pass || !pass.IsActive() || pass.WasClaimDialogShown() || !pass.IsTimeComplete() || EventInitialization.Instance is not { IsInitialized: true })
            return false;
        // With the paid track unlocked and nothing left to claim, the claim is marked as shown
        // without a dialog, which opens the way to the last pull. With the paid track still locked
        // the dialog is due even when no reward waits, since the unlock can still be offered.
        if (pass.IsPaidTrackUnlocked() && !pass.HasUnclaimedRewards())
        {
            pass.SetClaimDialogShown();
            return false;
        }
        return !IsRewardPresentationRunning();
    }

    /// <summary>
    /// Handed to the queue as the popup's condition. It repeats only the flag check, not the timing
    /// and activity checks made when queueing.
    /// </summary>
    private bool CanShowRewardClaimPopup() => _event is { } pass && !pass.WasClaimDialogShown();

    /// <summary>
    /// Marks the conversion as shown for a pass that has no season, but only once the claim and
    /// last pull flags are both set, so the flags are still filled in order.
    /// </summary>
    private void SkipSeasonCollectionSteps()
    {
        if (_event is not { } pass || !pass.IsActive() || !pass.IsTimeComplete() || !pass.WasClaimDialogShown() || !pass.WasGachaLastPullDialogShown()
            || EventInitialization.Instance is not { IsInitialized: true })
            return;
        if (!pass.WasConversionDialogShown() && SeasonOf(pass) is null)
            pass.SetConversionDialogShown();
    }

    /// <summary>After the claim, while the season's balance pays for a season chest; otherwise the chance is done with at once.</summary>
    private bool ShouldShowGachaLastPullChanceDialog()
    {
        if (_event is not { } pass || !pass.IsActive() || !pass.IsTimeComplete() || !pass.WasClaimDialogShown() || pass.WasGachaLastPullDialogShown()
            || IsRewardPresentationRunning() || EventInitialization.Instance is not { IsInitialized: true })
            return false;
        if (SeasonOf(pass) is { } season && season.CanAffordGachaBox())
            return true;
        // No season, or a balance too small for a chest: the flag is set and false is returned, so
        // the same QueueMainMenuPopup call goes on to the collection steps.
        pass.SetGachaLastPullDialogShown();
        return false;
    }

    private bool CanShowGachaLastPullPopup() => _event is { } pass && !pass.WasGachaLastPullDialogShown();

    private void ShowGachaLastPullChanceDialog()
    {
        if (_event is not { } pass || SeasonOf(pass) is not { } season)
            return;
        var dialog = GachaLastPullChanceDialogPrefab(Runtime);
        dialog.Initialize(pass, season);
        dialog.OpenDialog();
    }

    private void ShowStartingDialog()
    {
        if (_event is not { } pass)
            return;
        var dialog = StartingDialogPrefab(Runtime);
        dialog.SetUpDialog(pass);
        dialog.OpenDialog();
        // The flag is set only after the dialog has opened. If the pass is gone by then, the early
        // return leaves it unset and the popup can become due again.
        pass.SetPopupDialogShown();
    }

    private void ShowRewardClaimDialog()
    {
        if (_event is not { } pass)
            return;
        // The instance is kept in a field so that OnPurchaseSuccess can update the dialog if the
        // paid track is bought while it is open.
        _rewardClaimDialogInstance = RewardClaimDialogPrefab(Runtime);
        _rewardClaimDialogInstance.SkinDialog(pass.GetSkinningConfig());
        _rewardClaimDialogInstance.SetUpDialog(pass);
        _rewardClaimDialogInstance.OpenDialog();
    }
}
