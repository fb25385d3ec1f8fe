/*
 * Loads or creates the season's record, repairs it against the definition and answers questions
 * about it for the organizer. Completed steps are tracked by LastCompletedStepIndex, while each
 * entry holds its collected progress and whether its free and premium prizes were given. The
 * organizer changes the record through SeasonPassEventProgress and UpdateStepProgress and then
 * calls Save. In the record StepGoal means progress collected; in the definition it means progress
 * needed.
 */
using Engine.Logging;

namespace Common;

/// <summary>The runtime object of a season pass: it owns the season's record, answers whether prizes wait to be claimed and a
/// premium reminder is due, and carries progress over to changed step goals. Rewards wait for the player's claim.</summary>
public sealed class SeasonPassEvent : BaseEvent
{
    private const string Tag = "<color=cyan>[SeasonPassEvent]</color> ";

    private SeasonPassEventSaveData _eventProgress = new();
    /// <summary>
    /// Null until LoadInternal has run, and also when the definition is of another type; readers
    /// therefore fall back to no grace period, no milestones and no steps.
    /// </summary>
    private SeasonPassEventScriptableObject? _eventData;

    public SeasonPassEventSaveData SeasonPassEventProgress => _eventProgress;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public override bool AutomaticallyGiveRewards => false;

    /// <summary>Nothing left to claim, or the grace period after the window has passed.</summary>
    public override bool FinishesEndingAutomatically => !HasRewardsToClaim() || (_eventData is not null && EventClock.Now >= GetAutoExpireTime());

    public override string ToString() => null!;

    public override void Init(string allEventData)
    {
    }

    public override void Begin()
    {
    }

    public override void End()
    {
    }

    public override void Cleanup()
    {
    }

    public bool HasRewardsToClaim()
    {
        var record = _eventProgress;
        // Looping prizes count only with the premium track, because CollectAllLoopRewards refuses
        // them without it.
        if (record.IsVipActive && record.LoopRewardsToClaim > 0)
            return true;
        // LastCompletedStepIndex is inclusive, and below 0 while no step is complete, so the loop
        // is then skipped. At 2, steps 0 to 2 are checked; a missing premium prize counts only
        // when that track is active.
        for (var i = 0; i <= record.LastCompletedStepIndex && i < record.EventGoalProgress.Count; i++)
            if (!record.EventGoalProgress[i].StepRewardGiven || (record.IsVipActive && !record.EventGoalProgress[i].VipStepRewardGiven))
                return true;
        return false;
    }

    public DateTime GetAutoExpireTime() => _eventProgress.GetEndTime() + (_eventData?.GetAutoExpireTime() ?? TimeSpan.Zero);

    public bool ShouldRemindVipPurchase()
    {
        if (_eventProgress.IsVipActive || _eventData is null || string.IsNullOrEmpty(_eventData.PurchaseReminderDialogKey))
            return false;
        // A milestone is due once reached and still above the last reminder. With milestones 5 and
        // 10, step 6 completed and the last reminder at 3, milestone 5 is due; with the last
        // reminder at 5, nothing is due until step 10.
        return _eventData.PurchaseVipReminderMilestones().Any(m => _eventProgress.LastCompletedStepIndex >= m && _eventProgress.LastVipReminderIndex < m);
    }

    /// <summary>1, 2 or 3: the position (counted from 1) of the first milestone above the last reminder, 3 when none is.</summary>
    public int GetReminderIndex()
    {
        var milestones = _eventData?.PurchaseVipReminderMilestones() ?? [];
        // With milestones 4, 9 and 14 and the last reminder at 4, the second is the first one
        // above it, so the answer is 2.
        for (var position = 0; position < 3 && position < milestones.Count; position++)
            if (milestones[position] > _eventProgress.LastVipReminderIndex)
                return position + 1;
        return 3;
    }

    public void UpdateStepProgress(int stepIndex, int amountToAdd, SeasonPassRewardTrack rewardTrack)
    {
        // The free and premium tracks share one progress entry per step; only the looping track
        // has its own list. An index outside the list is ignored, and nothing is saved here, so
        // the caller must call Save.
        var steps = rewardTrack == SeasonPassRewardTrack.LOOP ? _eventProgress.LoopingGoalProgress : _eventProgress.EventGoalProgress;
        if (stepIndex >= 0 && stepIndex < steps.Count)
            steps[stepIndex].StepGoal += amountToAdd;
    }

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        _eventData = definition as SeasonPassEventScriptableObject;
        var text = ProgressionHandler.Existing?.GetString(_eventID, null);
        // Missing, empty or unreadable data leads to a fresh record sized from the definition. The
        // idle payout is removed only on this path, so loading a stored record leaves it alone.
        if (string.IsNullOrEmpty(text) || ReadSaveData<SeasonPassEventSaveData>() is not { } stored)
        {
            _eventProgress = new SeasonPassEventSaveData();
            _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
            _eventProgress.CreateSpecialSaveData(_eventData?.LoopingEventSteps.Count ?? 0);
            Log.Info(Tag + "Save data for event " + _eventID + " created");
            EventManager.Instance?.CustomRewardsHandler?.RemoveIdlePayout(_eventID);
            return;
        }
        _eventProgress = stored;
        ClampAndGrow();
        Log.Info(Tag + "Save data for event " + _eventID + " loaded");
    }

    protected override void ReloadInternal()
    {
        // When nothing readable is stored, the record in memory is kept.
        if (ReadSaveData<SeasonPassEventSaveData>() is { } stored)
        {
            _eventProgress = stored;
            ClampAndGrow();
        }
    }

    /// <summary>A record with fewer step entries than its definition gains empty ones; a last completed step beyond the entries is
    /// brought back to the last entry; changes are saved.</summary>
    private void ClampAndGrow()
    {
        // The single | is deliberate in effect: || would skip growing the looping list whenever
        // the standard list had grown.
        var changed = Grow(_eventProgress.EventGoalProgress, _eventData?.SeasonPassEventSteps.Count ?? 0) | Grow(_eventProgress.LoopingGoalProgress, _eventData?.LoopingEventSteps.Count ?? 0);
        if (_eventProgress.LastCompletedStepIndex >= _eventProgress.EventGoalProgress.Count)
        {
            // With no entries this gives -1, the value for no completed step.
            _eventProgress.LastCompletedStepIndex = _eventProgress.EventGoalProgress.Count - 1;
            changed = true;
        }
        // An empty looping list has no valid index, so it is left alone; otherwise an index
        // outside the list starts again at the first step.
        if (_eventProgress.LoopingGoalProgress.Count > 0 && (_eventProgress.LoopIndex < 0 || _eventProgress.LoopIndex >= _eventProgress.LoopingGoalProgress.Count))
        {
            _eventProgress.LoopIndex = 0;
            changed = true;
        }
        if (changed)
            Save();
    }

    private static bool Grow(List<SeasonPassEventStepSaveData> steps, int count)
    {
        var grew = steps.Count < count;
        // Lists only grow: entries beyond a shortened definition keep their progress.
        while (steps.Count < count)
            steps.Add(new SeasonPassEventStepSaveData());
        return grew;
    }

    /// <summary>Spreads the standard progress collected so far over the definition's (possibly changed) step goals; steps whose
    /// reward was given stay complete.</summary>
    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
        if (definition is not SeasonPassEventScriptableObject pass)
            return;
        var records = _eventProgress.EventGoalProgress;
        var total = 0;
        var k = -1;
        // Adds up progress until the first entry without any, whose index becomes k. Records of
        // 10, 10, 5, 0 give a total of 25 and k = 3.
        for (var i = 0; i < records.Count; i++)
        {
            var value = records[i].StepGoal;
            total += value;
            records[i].StepGoal = 0;
            if (value <= 0)
            {
                k = i;
                break;
            }
        }
        // Steps below bound are kept full even if the total no longer covers them. The last step
        // with progress, k - 1, is included only if its free reward was given; in the example it
        // was not, so bound is 2.
        var bound = k <= 0 ? 0 : records[k - 1].StepRewardGiven ? k : k - 1;
        var goals = pass.SeasonPassEventSteps;
        // Continuing the example with new goals of 20 each: step 0 takes 20 and leaves 5, step 1
        // lies below bound and is filled to 20 with the total set to 0, and step 2 receives 0 and
        // ends the loop.
        for (var j = 0; j < goals.Count && j < records.Count; j++)
        {
            var goal = goals[j].StepGoal;
            if (total > goal)
            {
                records[j].StepGoal = goal;
                total -= goal;
            }
            else if (j >= bound)
            {
                records[j].StepGoal = total;
                break;
            }
            else
            {
                records[j].StepGoal = goal;
                total = 0;
            }
        }
    }
}
