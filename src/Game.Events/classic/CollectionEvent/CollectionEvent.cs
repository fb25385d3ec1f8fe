using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>The runtime object of a collection event: it loads, upgrades and saves the record, and re-spreads a started run's total
/// over the steps when the definition's goals changed. A stored text that does not read is kept aside, never overwritten.</summary>
public sealed class CollectionEvent : BaseEvent
{
    public const string UNREADABLE_SUFFIX = "_UNREADABLE";

    private const string Tag = "<color=cyan>[CollectionEvent]</color> ";

    private CollectionEventSaveData _eventProgress = new();
    private bool _automaticallyGiveRewards = true;

    public override string ToString() => null!;

    public override bool AutomaticallyGiveRewards => _automaticallyGiveRewards;

    public override bool FinishesEndingAutomatically => true;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public CollectionEventSaveData CollectionEventProgress => _eventProgress;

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
        _automaticallyGiveRewards = ((CollectionEventDataScriptableObject)definition).AutomaticallyGiveRewards;
        if (ReadStored() is { } stored)
        {
            _eventProgress = stored;
            if (_eventProgress.UpgradeSaveData())
                Save();
            return;
        }
        _eventProgress = new CollectionEventSaveData();
        _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        EventManager.Instance?.CustomRewardsHandler?.RemoveIdlePayout(_eventID);
    }

    protected override void ReloadInternal()
    {
        if (ReadStored() is not { } stored)
            return;
        _eventProgress = stored;
        if (_eventProgress.UpgradeSaveData())
            Save();
    }

    /// <summary>Takes the run's total out of the entries and spreads it over the definition's goals in order: steps before the
    /// boundary (the first empty step, or the one before it when that one's reward is still owed) stay finished even when their
    /// goals grew; what is beyond the last goal is dropped. A record with fewer entries than steps grows first.</summary>
    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition) =>
        StepProgressRedistribution.Redistribute(_eventProgress.EventGoalProgress,
            [.. ((CollectionEventDataScriptableObject)definition).CollectionEventSteps.Select(static s => s.StepGoal)],
            static e => e.StepGoal, static (e, value) => e.StepGoal = value);

    public void UpdateStepProgress(int stepIndex, int amountToAdd) => _eventProgress.EventGoalProgress[stepIndex].StepGoal += amountToAdd;

    /// <summary>The progress of steps 0 to <paramref name="stepIndex"/>; -1 for an index past the entries.</summary>
    public int GetCumulativeStepProgress(int stepIndex)
    {
        var entries = _eventProgress.EventGoalProgress;
        if (stepIndex >= entries.Count)
            return -1;
        var sum = 0;
        for (var i = 0; i <= stepIndex; i++)
            sum += entries[i].StepGoal;
        return sum;
    }

    /// <summary>The stored record, or none when nothing is stored; a text that does not read is reported, kept aside under the
    /// event id with <see cref="UNREADABLE_SUFFIX"/>, and the run starts afresh.</summary>
    private CollectionEventSaveData? ReadStored()
    {
        if (ProgressionHandler.Existing is not { } store || store.GetString(_eventID, null) is not { Length: > 0 } text)
            return null;
        try
        {
            if (JsonConvert.DeserializeObject<CollectionEventSaveData>(text) is { } record)
                return record;
        }
        catch (JsonException exception)
        {
            store.SetString(_eventID + UNREADABLE_SUFFIX, text);
            Log.Error(Tag + "The save record of " + _eventID + " does not read (" + exception.Message + "); it is kept under "
                + _eventID + UNREADABLE_SUFFIX + " and the run starts afresh");
            store.Remove(_eventID);
        }
        return null;
    }
}
