/*
 * Holds the LevelGoalEventSaveData of one event run and keeps it in step with the definition.
 * Loading adopts a stored record or creates one with the definition's window and step count, and a
 * reload swaps in whatever is stored by then. The organizer writes progress straight into this
 * same record through Progress.
 */
namespace Common;

/// <summary>The runtime object of a level-goal event: rewards are granted and shown by themselves, and an expired run ends at once.</summary>
public sealed class LevelGoalEvent : BaseEvent
{
    private LevelGoalEventSaveData _progress = new();

    public override bool AutomaticallyGiveRewards => true;

    public override bool FinishesEndingAutomatically => true;

    public override BaseEventSaveData BaseEventProgress => _progress;

    public LevelGoalEventSaveData Progress => _progress;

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

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        if (ReadSaveData<LevelGoalEventSaveData>() is { } stored)
        {
            _progress = stored;
            return;
        }
        _progress = new LevelGoalEventSaveData();
        _progress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        // A new record's steps start with no goal of their own, so this pass copies the goals in
        // from the definition.
        RecalculateProgressForOverride(definition);
    }

    /// <summary>Keeps one record per step of the (possibly changed) definition, each with the step's current goal.</summary>
    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
        var steps = ((LevelGoalEventDataScriptableObject)definition).EventSteps;
        while (_progress.EventGoalProgress.Count < steps.Count)
            _progress.EventGoalProgress.Add(new LevelGoalEventStepSaveData());
        if (_progress.EventGoalProgress.Count > steps.Count)
            _progress.EventGoalProgress.RemoveRange(steps.Count, _progress.EventGoalProgress.Count - steps.Count);
        for (var i = 0; i < steps.Count; i++)
            _progress.EventGoalProgress[i].StepGoal = steps[i].StepGoal;
    }

    protected override void ReloadInternal()
    {
        // When nothing can be read, the record in memory stays in use.
        if (ReadSaveData<LevelGoalEventSaveData>() is { } stored)
            _progress = stored;
    }
}
