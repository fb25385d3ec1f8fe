/*
 * This part of the dialog lays out the tier's rewards and runs the claim. ShowRewards is called
 * from Init and turns each reward into a title and lines of icons. ClaimRewards starts Claim,
 * which holds IsClaiming during the request and ends in OnClaimed or OnClaimFailed, both
 * overridable.
 */
using Engine.Logging;
using Engine.Threading;
using Engine.UI;

namespace Events2;

public partial class VotingResultsDialog
{
    /// <summary>Rebuilds the reward area (its first child stays): a chest's rewards in lines of at most
    /// <see cref="RewardsPerLineLimit"/>, any other reward on a line of its own.</summary>
    private void ShowRewards(IReadOnlyList<Reward> rewards)
    {
        if (RewardDisplayParent is not { } area)
            return;
        // Counts down so that removing a child can't shift the ones still to visit, and stops at 1
        // to keep the first.
        for (var i = area.Transform.ChildCount - 1; i >= 1; i--)
            Destroy(area.Transform.GetChild(i).GameObject);
        foreach (var reward in rewards)
        {
            List<Reward> shown = reward is ChestReward chest ? [.. chest.GetRewards()] : [reward];
            Title(shown.Count);
            // Seven rewards with a limit of 3 start lines at 0, 3 and 6, giving 3, 3 and 1 icons.
            for (var i = 0; i < shown.Count; i += RewardsPerLineLimit)
                Line(area, shown.Skip(i).Take(RewardsPerLineLimit));
        }
    }

    private void Title(int count)
    {
        if (RewardTitleText is not null)
            RewardTitleText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, RewardTitleString, count);
    }

    private void Line(RectTransform area, IEnumerable<Reward> rewards)
    {
        // The delegate builds the line under the area; when it is unset, no icons are made.
        if (RewardLineReferencePrefab?.Invoke(area) is not { } line)
            return;
        foreach (var reward in rewards)
        {
            var slot = UiParts.Rect("Reward", line, 0, 0, RewardsSize.X, RewardsSize.Y);
            RewardsManager.Instance?.CreateRewardIcon(reward, slot);
        }
    }

    /// <summary>Claims once, however often Collect is pressed; a failure opens the claim notice and Collect may be tried again.</summary>
    public virtual void ClaimRewards() => Claim().Forget("[VotingResultsDialog] claim");

    private async Task Claim()
    {
        if (IsClaiming || Event is not { } e || Results is not { } results)
            return;
        // Set before the await, so a second press during the request returns at the guard above.
        SetIsClaiming(true);
        ToggleLoadingSpinner(true);
        var claimed = await e.ClaimReward(results, AnalyticLeaderboardStanding);
        ToggleLoadingSpinner(false);
        if (claimed)
            OnClaimed(e);
        else
            OnClaimFailed(e);
    }

    /// <summary>
    /// An override can delay this step; until it runs, IsClaiming stays true and Collect stays off.
    /// </summary>
    protected virtual void OnClaimed(VotingEvent e)
    {
        VotingEventViewManager.Instance?.RefreshPanels(e);
        SetIsClaiming(false);
        CloseDialog();
    }

    protected virtual void OnClaimFailed(VotingEvent e)
    {
        Log.Error("Could not claim rewards for " + e.EventType);
        VotingEventViewManager.Instance?.CreateErrorDialog(VotingErrorType.FAIL_CLAIM, CloseDialog, null);
        // Turns Collect back on, so the player can claim again if the dialog is still open.
        SetIsClaiming(false);
    }
}
