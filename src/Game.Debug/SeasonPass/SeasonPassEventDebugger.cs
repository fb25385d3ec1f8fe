/*
 * Looks the pass up anew on each call, so no pass is kept between clicks, and answers with a
 * refusal or a plain sentence when none is found. CompleteStep writes the progress into the pass's
 * record itself and must then save the event instance, whereas UnlockVip hands the change to the
 * organizer's purchase handler. PrintState and the parameterless Describe give the same text, one
 * as an outcome and one as a string for display.
 */
using System.Globalization;

namespace Common;

/// <summary>Moves a classic season pass by hand for testing: completes its next step (or, past the last one, the looping step in
/// progress), unlocks its premium track as a purchase would, and describes its state. Without an event id it follows the
/// first running or expired pass.</summary>
public sealed class SeasonPassEventDebugger : Component
{
    public string _eventID = "";

    /// <summary>
    /// A set id that matches no classic season pass gives null through the cast; it does not fall
    /// back to the first pass.
    /// </summary>
    private SeasonPassEventOrganizer? Organizer() =>
        EventManager.Instance is not { } manager ? null
        : _eventID.Length > 0 ? manager.GetEventOrganizer(_eventID) as SeasonPassEventOrganizer
        : manager.GetSeasonPassOrganizers(checkExpired: true, checkQueued: false).FirstOrDefault();

    public DebugOutcome CompleteStep()
    {
        if (Organizer() is not { } pass)
            return NoPass();
        var record = pass.Record;
        var data = pass.SeasonPassEventData;
        var next = record.LastCompletedStepIndex + 1;
        if (!record.IsInLoopingRewards && next < record.EventGoalProgress.Count)
        {
            record.LastCompletedStepIndex = next;
            // Progress is filled up to the configured goal, so the step's counter agrees with its
            // completed index. The same index reads both lists, which must therefore line up.
            record.EventGoalProgress[next].StepGoal = data.SeasonPassEventSteps[next].StepGoal;
            pass.SeasonPassEventInstance.Save();
            return DebugOutcome.Done(pass.EventID + ": step " + (next + 1) + " complete");
        }
        if (record.LoopingGoalProgress.Count == 0 || data.LoopingEventSteps.Count == 0)
            return DebugOutcome.Refused(pass.EventID + " has no looping step: nothing changed");
        record.IsInLoopingRewards = true;
        // Keeps a stored index outside the list usable: with three looping steps, 5 becomes 2.
        var loop = Math.Clamp(record.LoopIndex, 0, record.LoopingGoalProgress.Count - 1);
        record.LoopingGoalProgress[loop].StepGoal = data.LoopingEventSteps[loop].StepGoal;
        record.LoopRewardsToClaim++;
        record.LoopIndex = loop + 1;
        // Finishing the last looping step starts a new round: with three steps, index 2 moves to
        // 3, wraps to 0 and clears all progress, while the prizes to claim stay counted.
        if (record.LoopIndex >= record.LoopingGoalProgress.Count)
        {
            record.LoopIndex = 0;
            foreach (var step in record.LoopingGoalProgress)
                step.StepGoal = 0;
        }
        pass.SeasonPassEventInstance.Save();
        return DebugOutcome.Done(pass.EventID + ": looping prize won, " + record.LoopRewardsToClaim + " to claim");
    }

    public DebugOutcome UnlockVip()
    {
        if (Organizer() is not { } pass)
            return NoPass();
        if (pass.Record.IsVipActive)
            return DebugOutcome.Refused(pass.EventID + " has its premium track already: nothing changed");
        pass.OnIAPSuccess(pass.SeasonPassEventData.VipPassProductID, false);
        return DebugOutcome.Done(pass.EventID + ": premium track unlocked");
    }

    public DebugOutcome PrintState() => Organizer() is { } pass ? DebugOutcome.Done(Describe(pass)) : NoPass();

    public string Describe() => Organizer() is { } pass ? Describe(pass) : "No classic season pass runs";

    private static string Describe(SeasonPassEventOrganizer pass)
    {
        var record = pass.Record;
        // The index counts from zero, so adding one gives the number completed: index 3 of 10
        // steps shows "4/10".
        var steps = string.Create(CultureInfo.InvariantCulture, $"{record.LastCompletedStepIndex + 1}/{record.EventGoalProgress.Count}");
        return pass.EventID + " " + pass.CurrentState + "\nsteps " + steps + (record.IsVipActive ? ", premium" : ", free")
            + (record.IsInLoopingRewards ? ", looping " + record.LoopRewardsToClaim + " to claim" : "");
    }

    private static DebugOutcome NoPass() => DebugOutcome.Refused("No classic season pass runs");
}
