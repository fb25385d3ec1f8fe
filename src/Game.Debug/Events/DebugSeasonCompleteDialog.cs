namespace Events2;

/// <summary>Opens the season pass's end-of-season claim dialog as the pass's end would, with the rewards reached and not claimed.</summary>
public sealed class DebugSeasonCompleteDialog : DebugRunnable
{
    /// <summary>Runs once the dialog is going to open, e.g. to close the debug menu over it.</summary>
    public Action? BeforeOpen { get; set; }

    public override DebugOutcome Run()
    {
        if (SeasonPassEvent.Current is not { Track: { } track } pass || SeasonPassViewManager.Instance is not { } views)
            return DebugOutcome.Refused("No season pass: nothing opened");
        var unclaimed = track.UnclaimedFreeRewards().Count + track.UnclaimedVIPAndInfiniteRewards().Count;
        if (unclaimed == 0)
            return DebugOutcome.Refused("The season pass has no reward reached and unclaimed: nothing opened");
        BeforeOpen?.Invoke();
        DebugScenes.ActivateMainMenu(Runtime);
        var dialog = views.RewardClaimDialogPrefab(Runtime);
        dialog.SkinDialog(pass.GetSkinningConfig());
        dialog.SetUpDialog(pass);
        dialog.OpenDialog();
        return DebugOutcome.Done("Season complete dialog opened with " + unclaimed + " unclaimed rewards");
    }
}
