/*
 * Prepares and hands out contestant displays, and presents rewards that were handed over.
 * CreateBallotDisplay fills _displayData per event, and the query methods read from it, so they
 * find nothing for an event until its first ballot has been prepared. DisplayReward and
 * DisplaySpecialResults both consume CurrDisplayRewards, so whichever presents first leaves none
 * for the other.
 */
using System.Text;

namespace Events2;

public sealed partial class QVDVotingEventViewManager
{
    /// <summary>Prepares the contestants of a fetched ballot one after another; a failure leaves the ballot's displays not ready.</summary>
    public override async Task CreateBallotDisplay(VotingEvent e, BallotData ballot)
    {
        // An event prepared before keeps its display objects and their textures; they are
        // generated again in place instead of being allocated anew.
        if (_displayData.TryGetValue(e, out var list))
        {
            for (var i = 0; i < list.Count && i < ballot.Contestants.Count; i++)
                if (await list[i].Generate(ballot.Contestants[i], Runtime) == VotingEventDisplayData.DisplayState.ERROR)
                    break;
            return;
        }
        var made = new List<VotingEventDisplayData>();
        for (var i = 0; i < ballot.Contestants.Count; i++)
        {
            var data = new VotingEventDisplayData(ContestantDisplaySize, i);
            // Awaited one at a time because every display dresses the same SECONDARY avatar;
            // running them together would mix outfits.
            if (await data.Generate(ballot.Contestants[i], Runtime) == VotingEventDisplayData.DisplayState.ERROR)
            {
                // The failed display is not in the list yet, so it is released separately from
                // those already made.
                data.Release(Runtime);
                made.ForEach(d => d.Release(Runtime));
                return;
            }
            made.Add(data);
        }
        // Stored only when all contestants succeeded, so a first preparation is never visible half
        // done.
        _displayData[e] = made;
    }

    public VotingEventDisplayData? GetDisplayData(VotingEvent e, int index) =>
        index >= 0 && _displayData.TryGetValue(e, out var list) && index < list.Count ? list[index] : null;

    /// <summary>
    /// The count check matters because All is true for an empty list, which would otherwise pass as
    /// ready.
    /// </summary>
    public override bool AreDisplaysReady(VotingEvent e) => _displayData.TryGetValue(e, out var list) && list.Count > 0 && list.All(d => d.IsReady());

    public override string GetDisplayState(VotingEvent e)
    {
        if (!_displayData.TryGetValue(e, out var list))
            return "No display data KEY for event " + e.EventType;
        if (list.Count == 0)
            return "No display data VALUE for event " + e.EventType;
        var text = new StringBuilder();
        foreach (var data in list)
            text.Append("Display ").Append(data.Index).Append(" state: ").Append(data.GetDisplayState()).Append('\n');
        return text.ToString();
    }

    /// <summary>Shows the handed-over rewards in the plain reward view, without its texts, which claims by itself after a second.</summary>
    public override bool DisplayReward()
    {
        if (CurrDisplayRewards is not { Count: > 0 } rewards || PresentAllRewards.Existing is not { } presenter)
            return false;
        // The view gets its own copy of the list, and the event is raised through a lambda, so
        // listeners added while the view is open are still called.
        var dialog = presenter.ShowDefaultRewardView([.. rewards], "", () => RewardPresentationComplete?.Invoke());
        dialog.HideClickToOpenText();
        dialog.HideTitle();
        dialog.HideRewardText();
        dialog.AutoContinue(RewardAutoContinueSeconds, disableClaimButton: true);
        dialog.SetAnimationCurve(RewardFlightCurve);
        // Zero or less leaves the view's own run time in place.
        if (RewardFlightSeconds > 0)
            dialog.SetCustomRewardRunTime(RewardFlightSeconds);
        // Cleared once shown, so a second call returns false instead of presenting the same
        // rewards again.
        CurrDisplayRewards = null;
        return true;
    }

    /// <summary>Presents claimed rank rewards in the special results dialog; with none, <paramref name="onComplete"/> runs at once.</summary>
    public void DisplaySpecialResults(VotingEvent e, LeaderboardResults results, Action onComplete)
    {
        // Without a prefab the rewards stay in CurrDisplayRewards, so DisplayReward can still show
        // them.
        if (CurrDisplayRewards is not { Count: > 0 } rewards || SpecialResultsDialogPrefab is not { } prefab)
        {
            onComplete();
            return;
        }
        var dialog = prefab(Runtime);
        CurrDisplayRewards = null;
        dialog.Init(e, [.. rewards], results, onComplete);
        // Init receives the completion callback and may end the dialog, so it is opened only if it
        // is still alive.
        if (dialog.IsAlive())
            dialog.OpenDialog();
    }
}
