/*
 * Keeps a collection event's icon in step with its organizer, which is looked up through the event
 * manager on each use and may be null. After a level, RunUpdateProgress flies the collected items,
 * fills the ring, refreshes the badge and then tells the organizer that the icon is done. The
 * organizer's CeaseIconCollecting flag, shared by set-up and update, turns the flying and filling
 * off once the final step is complete.
 */
using System.Collections;

namespace Common;

/// <summary>The radial icon of a collection event: the ring shows the current step's progress, the level's goal items fly in
/// (the "+N" counts the difficulty factor and the x2), and the badge counts finished steps whose rewards wait.</summary>
public class CollectionRadialEventIcon : BaseRadialEventIcon<CollectionEventOrganizer>
{
    public const string IconKey = "CollectionEventIcon";

    public static EventIconTemplate Template() => new(IconKey, static parent =>
    {
        var icon = EventIconTemplates.BuildRadial<CollectionRadialEventIcon, CollectionEventOrganizer>(parent, "CollectionRadialEventIcon");
        icon.StepCompleted = step => EventStepRewardPops.Pop(icon, step);
        return icon;
    });

    public override CollectionEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(EventID) as CollectionEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        // Refreshed before the ring is built, so an event already finished starts with collecting
        // switched off.
        organizer.CeaseIconCollecting = organizer.IsFinalStepCompleted();
        SetUpRadial(organizer, organizer.CollectionEventData.FlyingItemActiveLimit);
    }

    public override void UpdateRadialProgressTracker(CollectionEventOrganizer organizer, bool setImmediate)
    {
        var index = organizer.GetCurrentEventStepIndex();
        // No current step or no progress entry for it: the ring keeps what it shows.
        if (index < 0 || index >= organizer.Record.EventGoalProgress.Count)
            return;
        RadialProgressTracker?.SetProgressMeter(organizer.Record.EventGoalProgress[index].StepGoal, organizer.CollectionEventData.CollectionEventSteps[index].StepGoal, index, setImmediate);
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        // The flag still has its value from before this game, so the game that completes the final
        // step gets its flight and its ring fill.
        if (FlyingItemSystem is not null && !organizer.CeaseIconCollecting && lastGameProgress is not null)
        {
            var count = lastGameProgress.GetLastGameGoalCount(organizer.GoalPair.EventGoal, organizer.GoalPair.SubType);
            var worth = organizer.CalcLastGameProgressForGoal(lastGameProgress);
            // Each item carries a whole-number share of the worth: 5 items worth 20 fly as 4 each.
            // The division rounds down, so 5 items worth 8 carry 1 each, and the floor of 1 covers
            // a worth smaller than the count.
            if (count >= 1 && worth >= 1)
                yield return FlyItems(eventID, count, Math.Max(1, worth / count));
        }
        if (!organizer.CeaseIconCollecting)
            yield return FillRing(organizer);
        // Updated only after the animations, so the next run is the first to skip them.
        organizer.CeaseIconCollecting = organizer.IsFinalStepCompleted();
        UpdateNotifiers();
        // Comes last, after the yields above, so the organizer hears of it only when flight and
        // fill have ended.
        organizer.IconUpdateDone();
    }

    /// <summary>Counts the finished steps whose rewards are not given; none while rewards are being shown.</summary>
    public override void UpdateNotifiers()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var count = 0;
        // The loop stops at the shorter of the saved progress and the configured steps, so a
        // length mismatch cannot index past either.
        if (organizer.CurrentState is not (BaseEventOrganizer.EventState.PresentingRewards or BaseEventOrganizer.EventState.AcceptingRewards))
            for (var i = 0; i < organizer.Record.EventGoalProgress.Count && i < organizer.CollectionEventData.CollectionEventSteps.Count; i++)
                if (organizer.IsStepCompleted(i) && !organizer.Record.EventGoalProgress[i].StepRewardGiven)
                    count++;
        ShowNotifiers(count, organizer.BaseEventData.IconLocation);
        ShowLook(count);
    }
}
