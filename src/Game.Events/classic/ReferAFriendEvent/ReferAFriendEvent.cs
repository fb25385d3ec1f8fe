namespace Common;

/// <summary>The runtime object of a refer-a-friend event: completed steps are granted by themselves, and an expired event ends by itself.</summary>
public sealed class ReferAFriendEvent : RecordedEvent<ReferAFriendEventSaveData>
{
    public override bool AutomaticallyGiveRewards => true;

    public ReferAFriendEventSaveData RAFEVentSaveData => _eventProgress;

    protected override void LoadInternal(BaseEventDataScriptableObject definition) =>
        LoadWithEntryPerStep(definition, static record => record.EventGoalProgress);
}
