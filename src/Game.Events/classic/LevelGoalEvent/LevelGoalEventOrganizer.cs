/*
 * Turns the result of a finished level into step progress for one level-goal event. SetEventData
 * must come first, because CreateOrganizerInternal builds and loads the event from that definition
 * and nearly every other member reads one of the two. A level's gain passes through
 * UpdateEventProgress_Automatic to AddProgress, which changes the event's record in place, saves
 * it and asks for an update.
 */
namespace Common;

/// <summary>Counts its goal from won levels of its game mode, step after step (what a step does not need spills into the next),
/// and grants and shows each completed step's rewards by itself.</summary>
public sealed class LevelGoalEventOrganizer : BaseEventOrganizer, IGoalEventOrganizer
{
    private LevelGoalEventDataScriptableObject _definition = null!;
    private LevelGoalEvent _event = null!;

    public override BaseEventDataScriptableObject BaseEventData => _definition;

    public override BaseEvent BaseEventInstance => _event;

    public LevelGoalEventDataScriptableObject Definition => _definition;

    public LevelGoalEventSaveData Record => _event.Progress;

    public override bool OpensDialogAutomaticallyAtStart => _definition.OpensDialogAutomaticallyAtStart;

    public EventGoalSubTypePair GoalPair => new(_definition.EventGoal, _definition.EventSubType);
    public string EventGoal => _definition.EventGoal;

    public string GameMode => _definition.GameMode;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _definition = (LevelGoalEventDataScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        RewardPresentationType = _definition.RewardPresentation;
        _event = new LevelGoalEvent();
        _event.Load(_definition);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData)
    {
        // The incoming text is stored before the event reloads; the other way round, the reload
        // would run ahead of the new data.
        ProgressionHandler.Existing?.SetString(dataKey, jsonData);
        _event.Reload();
    }

    /// <summary>
    /// The index is checked against both lists because record and definition may differ in length;
    /// an index outside either counts as not completed. The goal compared is the definition's, not
    /// the copy in the record.
    /// </summary>
    public override bool IsStepCompleted(int stepIndex) =>
        stepIndex >= 0 && stepIndex < Record.EventGoalProgress.Count && stepIndex < _definition.EventSteps.Count
        && Record.EventGoalProgress[stepIndex].StepProgress >= _definition.EventSteps[stepIndex].StepGoal;

    public override bool ShouldShowStartingDialog() => !string.IsNullOrEmpty(_definition.StartingDialogKey) && !IsStarted;

    public override bool CanUpdateGameEventProgress(string lastGameMode) => _definition.GameMode == lastGameMode;

    /// <summary>Adds the level's count of the goal (doubled under the x2 multiplier) from the current step on.</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress)
    {
        // Without a level result, or once the final step is complete, nothing is recorded and
        // LastGain keeps its earlier value.
        if (lastGameProgress is null || IsFinalStepCompleted())
            return false;
        var pair = GoalPair;
        var gain = lastGameProgress.GetLastGameGoalCount(pair.EventGoal, pair.SubType);
        if (gain <= 0)
            return false;
        if (lastGameProgress.GetIs2XMultiplierActive(pair.EventGoal, pair.SubType))
            gain *= 2;
        AddProgress(gain);
        return true;
    }

    public override bool UpdateEventProgress_Manual() => false;

    /// <summary>Adds progress from the current step on, spilling into later steps, saves, and asks for an update pass.</summary>
    public void AddProgress(int amount)
    {
        // Holds the whole amount, even if the remaining steps cannot take all of it.
        Record.LastGain = amount;
        var left = amount;
        // With goals 5 and 10, progress 3 and 0, and an amount of 8, the first step takes 2 and
        // the second takes 6. Whatever is left after the last step is dropped.
        for (var i = GetCurrentEventStepIndex(); i < Record.EventGoalProgress.Count && left > 0; i++)
        {
            var step = Record.EventGoalProgress[i];
            // Progress can exceed the goal if the goal was lowered later; without the floor at 0,
            // the negative room would take progress away and enlarge what is left.
            var room = Math.Max(0, _definition.EventSteps[i].StepGoal - step.StepProgress);
            var taken = Math.Min(left, room);
            step.StepProgress += taken;
            left -= taken;
        }
        _event.Save();
        ForceProgressUpdate();
    }

    public override void UpdateRunningEvent() => UpdateIconsThenPresentRewards();

    public override bool HasPostUpdateTask() => false;

    protected override void PresentEventRewardsInternal(List<EventRewardParameter> rewards) => PresentInRewardDialog(rewards, _definition.EventSteps);

    protected override void CompleteEventInternal() => _icon?.ShowCompletedState();
}
