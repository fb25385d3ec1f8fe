/*
 * Keeps the saved record of a test event and leaves the other lifecycle hooks empty. Loading takes
 * the stored record or creates one from the definition; the organizer then changes that record in
 * place and saves it through the base class.
 */
using Common;

namespace Game.Tests.Events.Classic.Support;

public sealed class TestEvent(TestEventDefinition definition) : BaseEvent
{
    private TestEventSaveData _record = new();

    public TestEventSaveData Record => _record;

    public override bool AutomaticallyGiveRewards => definition.AutoGive;

    public override bool FinishesEndingAutomatically => definition.AutoEnd;

    public override BaseEventSaveData BaseEventProgress => _record;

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
        if (ReadSaveData<TestEventSaveData>() is { } stored)
        {
            _record = stored;
            return;
        }
        _record = new TestEventSaveData();
        // One entry is made for each definition step, so step indexes match between record and
        // definition.
        _record.CreateSaveData(definition.GetCurrentStartTimeString(), definition.GetCurrentEndTimeString(), definition.BaseEventSteps.Count);
    }

    public override void RecalculateProgressForOverride(BaseEventDataScriptableObject definition)
    {
    }

    protected override void ReloadInternal()
    {
        // With nothing stored to read, the record in memory stays as it is.
        if (ReadSaveData<TestEventSaveData>() is { } stored)
            _record = stored;
    }
}
