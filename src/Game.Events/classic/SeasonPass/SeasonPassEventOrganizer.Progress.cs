using Engine.Logging;

namespace Common;

public sealed partial class SeasonPassEventOrganizer
{
    /// <summary>A level's progress: its count of the pass's goal, times its difficulty's modifier, doubled under the x2 multiplier
    /// when the pass follows the global multipliers.</summary>
    public int CalcLastGameProgressForGoal(EventLastGameProgressData? lastGameProgressData)
    {
        if (lastGameProgressData is null)
            return 0;
        var count = lastGameProgressData.GetLastGameGoalCount(_eventData.EventGoal, _eventData.EventSubType);
        if (count < 1)
            return 0;
        var modifier = _eventData.GetDifficultyModifier(lastGameProgressData.GetBaseModifierKeyString(_eventData.EventGoal, _eventData.EventSubType));
        var doubled = _eventData.UseGlobalEventMultipliers && lastGameProgressData.GetIs2XMultiplierActive(_eventData.EventGoal, _eventData.EventSubType);
        return count * modifier * (doubled ? 2 : 1);
    }

    /// <summary>Spends the level's progress on the standard track from the current step, then on the looping track; saves and
    /// answers whether any step completed.</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress)
    {
        Log.Info(PassTag + "Update Progress Running Event: " + EventID);
        var amount = CalcLastGameProgressForGoal(lastGameProgress);
        return AddProgress(amount);
    }

    /// <summary>Adds progress to the track in progress; true when a step (or a looping prize) was completed.</summary>
    public bool AddProgress(int amount)
    {
        if (amount > 0)
            _hasProgressToUpdate = true;
        var completed = false;
        if (!Record.IsInLoopingRewards)
            amount = RunStandardTrack(amount, ref completed);
        if (amount > 0 && Record.IsInLoopingRewards)
            completed |= RunLoopingTrack(amount);
        _eventInstance.Save();
        return completed;
    }

    private int RunStandardTrack(int amount, ref bool completed)
    {
        var steps = _eventData.SeasonPassEventSteps;
        for (var i = GetCurrentStepIndex(); i < Record.EventGoalProgress.Count && i < steps.Count && amount >= 1; i++)
        {
            var need = steps[i].StepGoal - Record.EventGoalProgress[i].StepGoal;
            if (amount < need)
            {
                _eventInstance.UpdateStepProgress(i, amount, SeasonPassRewardTrack.STANDARD);
                return 0;
            }
            _eventInstance.UpdateStepProgress(i, need, SeasonPassRewardTrack.STANDARD);
            Record.LastCompletedStepIndex++;
            if (Record.LastCompletedStepIndex >= _eventData.GetFinalStepIndex())
            {
                AnalyticsManager.Existing?.SendEventSeasonPassComplete(_eventData.AnalyticsID, Record.IsVipActive);
                Record.IsInLoopingRewards = true;
            }
            AnalyticsManager.Existing?.SendEventSeasonMilestoneComplete(_eventData.AnalyticsID, i + 1, Record.IsVipActive);
            amount -= need;
            completed = true;
        }
        return amount;
    }

    /// <summary>Fills looping steps in turn; each full one wins a looping prize and the track starts over after its last step.</summary>
    private bool RunLoopingTrack(int amount)
    {
        var loops = _eventData.LoopingEventSteps;
        var records = Record.LoopingGoalProgress;
        if (loops.Count == 0 || records.Count < loops.Count)
        {
            Log.Warning(PassTag + EventID + " has no looping step to take " + amount + " progress; it is not counted");
            return false;
        }
        Record.TotalLoopProgress += amount;
        var completed = false;
        var i = Math.Clamp(Record.LoopIndex, 0, loops.Count - 1);
        while (amount >= 1)
        {
            var need = Math.Max(1, loops[i].StepGoal) - records[i].StepGoal;
            if (amount < need)
            {
                _eventInstance.UpdateStepProgress(i, amount, SeasonPassRewardTrack.LOOP);
                break;
            }
            _eventInstance.UpdateStepProgress(i, need, SeasonPassRewardTrack.LOOP);
            Record.LoopRewardsToClaim++;
            AnalyticsManager.Existing?.SendEventSeasonLoopingMilestoneComplete(_eventData.AnalyticsID, i + 1);
            amount -= need;
            completed = true;
            if (i + 1 < loops.Count)
                i++;
            else
            {
                foreach (var record in records)
                    record.StepGoal = 0;
                i = 0;
            }
        }
        Record.LoopIndex = i;
        return completed;
    }

    /// <summary>The tutorial's gift: the first step completes.</summary>
    public void CompleteFirstStep()
    {
        if (Record.LastCompletedStepIndex >= 0 || Record.EventGoalProgress.Count == 0)
            return;
        Record.LastCompletedStepIndex++;
        Record.EventGoalProgress[0].StepGoal += _eventData.SeasonPassEventSteps[0].StepGoal;
        _eventInstance.Save();
        AnalyticsManager.Existing?.SendEventSeasonMilestoneComplete(_eventData.AnalyticsID, 1, false);
    }
}
