using System.Collections;

namespace Common;

/// <summary>The radial icon of a level-goal event: the ring shows the current step's progress, the level's goal items fly in
/// after a level, and the badge counts the completed steps whose rewards are still to be given.</summary>
public class LevelGoalRadialEventIcon : BaseRadialEventIcon<LevelGoalEventOrganizer>
{
    private bool _ceaseIconCollecting;

    public override LevelGoalEventOrganizer? GetEventOrganizer() => EventManager.Instance?.GetEventOrganizer(EventID) as LevelGoalEventOrganizer;

    protected override void SetUpIconInternal()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        _ceaseIconCollecting = organizer.IsFinalStepCompleted();
        SetUpRadial(organizer, organizer.Definition.FlyingItemActiveLimit);
    }

    public override void UpdateRadialProgressTracker(LevelGoalEventOrganizer organizer, bool setImmediate)
    {
        var index = organizer.GetCurrentEventStepIndex();
        if (index < 0 || index >= organizer.Record.EventGoalProgress.Count)
            return;
        RadialProgressTracker?.SetProgressMeter(organizer.Record.EventGoalProgress[index].StepProgress, organizer.Definition.EventSteps[index].StepGoal, index, setImmediate);
    }

    public override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastGameProgress)
    {
        var organizer = GetEventOrganizer();
        if (organizer is null)
            yield break;
        if (FlyingItemSystem is not null && !_ceaseIconCollecting && lastGameProgress is not null && organizer.Record.LastGain is var gained and >= 1)
        {
            var pair = organizer.GoalPair;
            var multiplier = lastGameProgress.GetIs2XMultiplierActive(pair.EventGoal, pair.SubType) ? 2 : 1;
            yield return FlyItems(eventID, gained / multiplier, multiplier);
        }
        if (!_ceaseIconCollecting)
            yield return FillRing(organizer);
        _ceaseIconCollecting = organizer.IsFinalStepCompleted();
        UpdateNotifiers();
        organizer.IconUpdateDone();
    }

    /// <summary>Counts the completed steps up to the current one whose rewards are not given; none while rewards are being shown.</summary>
    public override void UpdateNotifiers()
    {
        if (GetEventOrganizer() is not { } organizer)
            return;
        var count = UngivenFinishedSteps(organizer, organizer.Record.EventGoalProgress, organizer.GetCurrentEventStepIndex());
        ShowNotifiers(count, organizer.BaseEventData.IconLocation);
        ShowLook(count);
    }
}
