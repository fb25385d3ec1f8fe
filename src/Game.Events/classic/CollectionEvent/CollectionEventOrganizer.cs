using Engine.Logging;

namespace Common;

/// <summary>Runs one collection event: each won level's count of the event's goal, times the factor of the level's difficulty and
/// doubled under the x2 multiplier, fills the steps in order (what a step does not need spills into the next); finished steps'
/// rewards are granted and presented the way the definition chooses.</summary>
public sealed partial class CollectionEventOrganizer : BaseEventOrganizer, IGoalEventOrganizer
{
    private new const string Tag = "<color=cyan>[CollectionEventOrganizer]</color> ";

    private CollectionEventDataScriptableObject _eventData = null!;
    private CollectionEvent _eventInstance = null!;

    public override BaseEventDataScriptableObject BaseEventData => _eventData;

    public override BaseEvent BaseEventInstance => _eventInstance;

    public CollectionEventDataScriptableObject CollectionEventData => _eventData;

    public CollectionEvent CollectionEventInstance => _eventInstance;

    public CollectionEventSaveData Record => _eventInstance.CollectionEventProgress;

    /// <summary>Set by the icon once the final step is finished: no more goal items fly to it.</summary>
    public bool CeaseIconCollecting { get; set; }

    public EventGoalSubTypePair GoalPair => new(_eventData.EventGoal, _eventData.EventSubType);
    public string EventGoal => _eventData.EventGoal;

    public string GameMode => _eventData.GameMode.ToString();

    public override bool OpensDialogAutomaticallyAtStart =>
        (EventManager.Instance?.EventRunCount.GetRunCount(EventID) ?? 0) < 1 || _eventData.RepeatOpensDialogAutomaticallyAtStart;

    public override void SetEventData(BaseEventDataScriptableObject definition) => _eventData = (CollectionEventDataScriptableObject)definition;

    protected override void CreateOrganizerInternal()
    {
        RewardPresentationType = _eventData.RewardPresentationType;
        RewardChestType = ChestRewardType.None;
        _eventInstance = new CollectionEvent();
        _eventInstance.Load(_eventData);
    }

    protected override void ReloadSaveDataInternal(string dataKey, string jsonData)
    {
        if (dataKey.Contains(EventManager.LEADERBOARD_MODE_DATA_PREFIX, StringComparison.OrdinalIgnoreCase))
        {
            _leaderboardMode?.UpdateSaveData(jsonData);
            return;
        }
        if (_eventInstance is null)
            return;
        ProgressionHandler.Existing?.SetString(dataKey, jsonData);
        _eventInstance.Reload();
    }

    /// <summary>The step's collected progress reached its goal; an index past the steps or the entries is reported and is not finished.</summary>
    public override bool IsStepCompleted(int stepIndex)
    {
        var steps = _eventData.CollectionEventSteps;
        var entries = Record.EventGoalProgress;
        if (stepIndex < 0 || stepIndex >= steps.Count || stepIndex >= entries.Count)
        {
            Log.Error("[CollectionEventOrganizer] " + EventID + ", " + _eventData.LeaderboardModeEventId + ", " + stepIndex + ", " + steps.Count + ", " + entries.Count
                + ": the step is outside the definition's steps or the record's entries");
            return false;
        }
        return entries[stepIndex].StepGoal >= steps[stepIndex].StepGoal;
    }

    /// <summary>Nothing collected yet, and the definition names a starting dialog.</summary>
    public override bool ShouldShowStartingDialog() =>
        !string.IsNullOrEmpty(_eventData.StartingDialogKey) && Record.EventGoalProgress.Count > 0 && Record.EventGoalProgress[0].StepGoal < 1;

    public override bool CanUpdateGameEventProgress(string lastGameMode) => GameMode == lastGameMode;

    /// <summary>The progress one won level is worth: its count of the goal times the difficulty's factor (1 when the difficulty is
    /// empty or not listed), doubled under the x2 multiplier when the definition follows the global multipliers.</summary>
    public int CalcLastGameProgressForGoal(EventLastGameProgressData record)
    {
        var count = record.GetLastGameGoalCount(_eventData.EventGoal, _eventData.EventSubType);
        if (count < 1)
            return 0;
        var difficulty = record.GetBaseModifierKeyString(_eventData.EventGoal, _eventData.EventSubType);
        var factor = 1;
        if (!string.IsNullOrEmpty(difficulty)
            && _eventData.BaseRewardModifiers.FirstOrDefault(m => string.Equals(m.ModifierKey, difficulty, StringComparison.OrdinalIgnoreCase)) is { } modifier)
            factor = modifier.ModifierValue;
        var doubled = record.GetIs2XMultiplierActive(_eventData.EventGoal, _eventData.EventSubType) && _eventData.UseGlobalEventMultipliers;
        return count * factor * (doubled ? 2 : 1);
    }

    /// <summary>Adds a won level's worth from the current step on, spilling into the later steps; saves, and answers whether a step
    /// became finished by it (a step finished before does not count again).</summary>
    public override bool UpdateEventProgress_Automatic(EventLastGameProgressData? lastGameProgress)
    {
        if (lastGameProgress is null)
            return false;
        var (goal, subType) = (_eventData.EventGoal, _eventData.EventSubType);
        var worth = CalcLastGameProgressForGoal(lastGameProgress);
        if (worth > 0)
            lastGameProgress.SetProgressForGoalType(goal, subType, worth);
        if (PassToLeaderboard(worth))
            return false;
        Log.Info(Tag + "Update Progress Running Event: " + EventID);
        var finished = false;
        var steps = _eventData.CollectionEventSteps;
        for (var i = GetCurrentEventStepIndex(); i >= 0 && i < steps.Count && i < Record.EventGoalProgress.Count; i++)
        {
            var available = lastGameProgress.GetProgressForGoalType(goal, subType);
            var missing = Math.Max(0, steps[i].StepGoal - Record.EventGoalProgress[i].StepGoal);
            if (available > 0)
                ForceProgressUpdate();
            _eventInstance.UpdateStepProgress(i, Math.Min(available, missing));
            var left = available >= missing ? available - missing : 0;
            lastGameProgress.SetProgressForGoalType(goal, subType, left);
            finished |= missing > 0 && available >= missing;
            if (left < 1)
                break;
        }
        _eventInstance.Save();
        return finished;
    }

    /// <summary>The player asked for the finished steps' rewards (the step-track dialog): the next pass grants and presents them.</summary>
    public override bool UpdateEventProgress_Manual()
    {
        Log.Info(Tag + "Update Progress (Manual) Running Event: " + EventID);
        CurrentState = EventState.PresentingRewards;
        ForceProgressUpdate();
        return true;
    }

    protected override void CompleteEventInternal()
    {
        CompleteLeaderboardMode();
        DestroyEventIcon();
    }

    /// <summary>Whether adding <paramref name="progressMade"/> finishes the current step.</summary>
    public bool WillProgressCompleteStep(int progressMade)
    {
        var index = GetCurrentEventStepIndex();
        return index >= 0 && index < Record.EventGoalProgress.Count
            && Record.EventGoalProgress[index].StepGoal + progressMade >= _eventData.CollectionEventSteps[index].StepGoal;
    }

    /// <summary>The goals of steps 0 to <paramref name="stepIndex"/>; -1 for an index past the steps.</summary>
    public int GetCumulativeStepProgressRequired(int stepIndex)
    {
        var steps = _eventData.CollectionEventSteps;
        if (stepIndex >= steps.Count)
            return -1;
        var sum = 0;
        for (var i = 0; i <= stepIndex; i++)
            sum += steps[i].StepGoal;
        return sum;
    }

    public int GetTotalCumulativeStepProgressRequired() => _eventData.CollectionEventSteps.Sum(static s => s.StepGoal);

    /// <summary>How much step <paramref name="stepIndex"/> still needs, from the cumulative goal and progress.</summary>
    public int GetStepProgressMissing(int stepIndex) => GetCumulativeStepProgressRequired(stepIndex) - _eventInstance.GetCumulativeStepProgress(stepIndex);

    public EventRewardParameter? GetChasePrizeRewardParameter() =>
        _eventData.CollectionEventSteps.FirstOrDefault(static s => s.StepRewards.Count > 0 && s.StepRewards[0].IsChasePrize)?.StepRewards[0];

    public List<EventRewardParameter> GetChasePrizeRewardParameters(bool unobtainedOnly)
    {
        var from = unobtainedOnly ? GetLastCompletedEventStepIndex() + 1 : 0;
        return [.. _eventData.CollectionEventSteps.Skip(from).SelectMany(static s => s.StepRewards).Where(static r => r.IsChasePrize)];
    }
}
