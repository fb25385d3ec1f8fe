namespace Common;

/// <summary>The runtime object of a sale: rewards wait for a purchase or a claim, and an expired sale ends by itself.</summary>
public class IAPSaleEvent : BaseEvent
{
    protected IAPSaleEventSaveData _eventProgress = new();

    public override bool AutomaticallyGiveRewards => false;

    public override bool FinishesEndingAutomatically => true;

    public override BaseEventSaveData BaseEventProgress => _eventProgress;

    public IAPSaleEventSaveData Progress => _eventProgress;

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

    /// <summary>The stored record, or a new one over the definition's window (not saved here).</summary>
    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        if (ReadSaveData<IAPSaleEventSaveData>() is { } stored)
            _eventProgress = stored;
        else
        {
            _eventProgress = new IAPSaleEventSaveData();
            _eventProgress.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
        }
        _eventProgress.CoverSteps(definition.BaseEventSteps.Count);
    }

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
    }

    protected override void ReloadInternal()
    {
        if (ReadSaveData<IAPSaleEventSaveData>() is { } stored)
            _eventProgress = stored;
    }
}
