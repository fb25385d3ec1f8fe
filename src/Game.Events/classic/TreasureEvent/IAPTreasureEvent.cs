namespace Common;

/// <summary>The runtime object of a treasure offer: its steps are taken by the player, and an expired ladder ends by itself.</summary>
public sealed class IAPTreasureEvent : RecordedEvent<IAPTreasureEventSaveData>
{
    public override bool AutomaticallyGiveRewards => false;

    public IAPTreasureEventSaveData Progress => _eventProgress;

    protected override void LoadInternal(BaseEventDataScriptableObject definition)
    {
        LoadOrCreate(definition);
        _eventProgress.CoverSteps(definition.BaseEventSteps.Count);
    }
}
