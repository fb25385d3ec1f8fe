/*
 * Feeds the radial icon from the organizer, which each method looks up again by event ID instead
 * of storing it. After a level RunUpdateProgress flies the gained items in, fills the ring,
 * refreshes the badge and then tells the organizer that the icon is done.
 * UpdateRadialProgressTracker chooses between step and looping progress, while ReadyCount supplies
 * the number behind the badge and the icon's look.
 */
using System.Collections;

namespace Common;

/// <summary>The classic season pass's radial icon: the ring follows the step in progress (or the looping prize once every step
/// is taken), the level's goal items fly in, and the badge counts the earlier steps' prizes still to claim on both tracks.</summary>
public class SeasonPassRadialEventIcon : BaseRadialEventIcon<SeasonPassEventOrganizer>
{
    /// <summary>
    /// Gives null when there is no event manager or the event has another kind of organizer; the
    /// callers here then leave early.
    /// </summary>
    public override SeasonPassEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(EventID) as SeasonPassEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        ShowGoalPicture();
        _flyingItemActiveLimit = 1;
        FlyingItemSystem?.SetUp(organizer.BaseEventData.IconLocation, null);
        var data = organizer.SeasonPassEventData;
        // Passes the last index of the list in use: 10 steps give 9.
        SetUpRing(organizer, (organizer.Record.IsVipActive ? data.LoopingEventSteps.Count : data.SeasonPassEventSteps.Count) - 1);
    }

    public override void UpdateRadialProgressTracker(SeasonPassEventOrganizer organizer, bool setImmediate)
    {
        var record = organizer.Record;
        var data = organizer.SeasonPassEventData;
        if (record.IsInLoopingRewards)
        {
            if (data.LoopingEventSteps.Count == 0)
                return;
            // The index wraps round the configured loops, so LoopIndex 4 with 3 loops takes the
            // goal of entry 1. The meter still receives the unwrapped index.
            var loop = data.LoopingEventSteps[record.LoopIndex % data.LoopingEventSteps.Count];
            RadialProgressTracker?.SetProgressMeter(record.TotalLoopProgress, loop.StepGoal, record.LoopIndex, setImmediate);
            return;
        }
        // The last index present in both lists, so the lookups below stay in range even if the
        // record and the configuration differ in length; -1 means one of them is empty.
        var last = Math.Min(record.EventGoalProgress.Count, data.SeasonPassEventSteps.Count) - 1;
        if (last < 0)
            return;
        var index = Math.Clamp(organizer.GetCurrentStepIndex(), 0, last);
        RadialProgressTracker?.SetProgressMeter(record.EventGoalProgress[index].StepGoal, data.SeasonPassEventSteps[index].StepGoal, index, setImmediate);
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        if (GetEventOrganizer() is not { } organizer)
            yield break;
        // Flies items only for a gain of at least 1, and yields the flight before the ring fill so
        // that the two run in order.
        if (FlyingItemSystem is not null && lastGameProgress is not null && organizer.CalcLastGameProgressForGoal(lastGameProgress) is var gained and >= 1)
            yield return FlyLastGameItems(eventID, lastGameProgress, organizer.GoalPair, gained, organizer.SeasonPassEventData.UseGlobalEventMultipliers);
        // CeaseIconCollecting skips only the ring; the badge and the done signal still follow.
        if (!organizer.CeaseIconCollecting)
            yield return FillRing(organizer);
        UpdateNotifiers();
        organizer.IconUpdateDone();
    }

    public override void SetIcon(int index)
    {
    }

    /// <summary>The earlier steps' unclaimed prizes (the premium one too with the premium pass) and the looping prizes waiting.</summary>
    public static int ReadyCount(SeasonPassEventOrganizer organizer)
    {
        var record = organizer.Record;
        var count = 0;
        // Stops before the current step. With current step 3, steps 0 to 2 complete, premium
        // active and only step 0's free prize taken, the count is 2 free plus 3 premium, 5 in all.
        for (var i = 0; i < organizer.GetCurrentStepIndex() && i < record.EventGoalProgress.Count; i++)
        {
            if (!organizer.IsStepCompleted(i))
                continue;
            var step = record.EventGoalProgress[i];
            count += (step.StepRewardGiven ? 0 : 1) + (record.IsVipActive && !step.VipStepRewardGiven ? 1 : 0);
        }
        return count + (record.IsInLoopingRewards ? record.LoopRewardsToClaim : 0);
    }

    public override void UpdateNotifiers()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var count = ReadyCount(organizer);
        ShowNotifiers(count, organizer.BaseEventData.IconLocation);
        // Calls the base version on purpose: this class's ShowExpiredState calls UpdateNotifiers,
        // so calling it here would recurse without end.
        if (organizer.IsExpired)
            base.ShowExpiredState();
        else
            ShowLook(count);
    }

    public override void ShowExpiredState() => UpdateNotifiers();
}
