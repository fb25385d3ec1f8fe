/*
 * Keeps the icon, ring and badge in step with the organizer's record. SetUpIconInternal lays out
 * the picture and ring, UpdateRadialProgressTracker sets the meter for the current step, and
 * UpdateNotifiers recounts waiting rewards. RunUpdateProgress is the animated path after progress
 * and ends by refreshing the badge. Each looks up the organizer afresh or is handed it, so no
 * reference is kept here.
 */
using System.Collections;

namespace Common;

/// <summary>The watch-ads event's radial icon: a watched ad lets the organizer go on at once, then one item flies in and the
/// ring fills; the badge counts the finished steps whose rewards wait, none while rewards are being shown.</summary>
public class WatchAdsEventRadialEventIcon : BaseRadialEventIcon<WatchAdsEventOrganizer>
{
    public override WatchAdsEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(EventID) as WatchAdsEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        ShowGoalPicture();
        SetIcon(organizer.GetCurrentEventStepIndex());
        SetUpRing(organizer, organizer.WatchAdsEventData.TypedEventSteps.Count - 1);
    }

    public override void UpdateRadialProgressTracker(WatchAdsEventOrganizer organizer, bool setImmediate)
    {
        var index = organizer.GetCurrentEventStepIndex();
        // The record and the definition are separate lists, so the index must lie inside both;
        // otherwise the meter keeps its last value.
        if (index < 0 || index >= organizer.Record.EventGoalProgress.Count || index >= organizer.WatchAdsEventData.TypedEventSteps.Count)
            return;
        RadialProgressTracker?.SetProgressMeter(organizer.Record.EventGoalProgress[index].StepGoal, organizer.WatchAdsEventData.TypedEventSteps[index].StepGoal, index, setImmediate);
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        // The button is disabled only after the organizer check, so the early exit cannot leave it
        // disabled; EnableButton at the end pairs with this.
        DisableButton();
        // Reported before the animation, so the organizer does not wait for the item flight or the
        // ring.
        organizer.IconUpdateDone();
        FlyingItemSystem?.SetUp(organizer.BaseEventData.IconLocation, null);
        _flyingItemActiveLimit = 1;
        yield return FlyItems(eventID, 1, 1);
        yield return FillRing(organizer);
        UpdateNotifiers();
        EnableButton();
    }

    public override void UpdateNotifiers()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var count = UngivenFinishedSteps(organizer, organizer.Record.EventGoalProgress, organizer.GetCurrentEventStepIndex());
        ShowNotifiers(count, organizer.BaseEventData.IconLocation);
        ShowLook(count);
    }
}
