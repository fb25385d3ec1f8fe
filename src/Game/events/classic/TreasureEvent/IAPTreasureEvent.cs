/*
 * Keeps the treasure ladder's save record, which loading takes from storage or creates from the
 * definition and reloading replaces from storage. The lifecycle overrides do nothing here.
 */
namespace Common;

/// <summary>The runtime object of a treasure offer: its steps are taken by the player, and an expired ladder ends by itself.</summary>
public sealed class IAPTreasureEvent : BaseEvent
{
    /// <summary>
    /// Starts as a blank record so that both progress properties are non-null before loading.
    /// </summary>
    private IAPTreasureEventSaveData _eventProgress = new();

    public override bool AutomaticallyGiveRewards => false;

    public override bool FinishesEndingAutomatically => true;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public IAPTreasureEventSaveData Progress => _eventProgress;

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

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        // A stored record wins over the definition's window: the start and end times are passed on
        // only when a new record is created.
        if (ReadSaveData<IAPTreasureEventSaveData>() is { } stored)
            _eventProgress = stored;
        else
        {
            _eventProgress = new IAPTreasureEventSaveData();
            _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        }
        // Runs for stored and new records alike, because a stored one may have been made for a
        // different number of steps.
        _eventProgress.CoverSteps(definition.BaseEventSteps.Count);
    }

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
    }

    protected override void ReloadInternal()
    {
        // With nothing stored, the record in memory stays as it is; no new one is created here.
        if (ReadSaveData<IAPTreasureEventSaveData>() is { } stored)
            _eventProgress = stored;
    }
}
