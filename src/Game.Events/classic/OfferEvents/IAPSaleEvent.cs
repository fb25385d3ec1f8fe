namespace Common;

/// <summary>The runtime object of a sale: rewards wait for a purchase or a claim, and an expired sale ends by itself.</summary>
public class IAPSaleEvent : RecordedEvent<IAPSaleEventSaveData>
{
    public override bool AutomaticallyGiveRewards => false;

    public IAPSaleEventSaveData Progress => _eventProgress;

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        LoadOrCreate(definition);
        _eventProgress.CoverSteps(definition.BaseEventSteps.Count);
    }
}
