namespace Common;

/// <summary>A runtime event whose whole state is its save record: nothing to set up, begin, end or clean, an expired run ends by
/// itself, and the record is read from the progression store (a new one over the definition's window when none is stored).</summary>
public abstract class RecordedEvent<TRecord> : BaseEvent where TRecord : BaseEventSaveData, new()
{
    protected TRecord _eventProgress = new();

    public override bool FinishesEndingAutomatically => true;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public TRecord Record => _eventProgress;

    public override string ToString() => "";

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

    /// <summary>The stored record; else a new one over the definition's window with one entry per step (not saved here). Answers
    /// whether it is new.</summary>
    protected bool LoadOrCreate(BaseEventDataScriptableObject definition)
    {
        if (ReadSaveData<TRecord>() is { } stored)
        {
            _eventProgress = stored;
            return false;
        }
        _eventProgress = new TRecord();
        _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        return true;
    }

    /// <summary>The stored record, else a new one (which drops an idle payout left from an earlier run), then one entry per step in
    /// <paramref name="entries"/>.</summary>
    protected void LoadWithEntryPerStep<TStep>(BaseEventDataScriptableObject definition, Func<TRecord, List<TStep>> entries) where TStep : new()
    {
        if (LoadOrCreate(definition))
            EventManager.Instance?.CustomRewardsHandler?.RemoveIdlePayout(_eventID);
        var steps = entries(_eventProgress);
        while (steps.Count < definition.BaseEventSteps.Count)
            steps.Add(new TStep());
    }

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
    }

    protected override void ReloadInternal()
    {
        if (ReadSaveData<TRecord>() is { } stored)
            _eventProgress = stored;
    }

    /// <summary>A record from the cloud save replaces the stored one and is read again.</summary>
    public void ReloadFrom(string dataKey, string jsonData)
    {
        ProgressionHandler.Existing?.SetString(dataKey, jsonData);
        Reload();
    }
}
