/*
 * Stores the done flags of a test event's steps, with a separate unfinished entry for each step
 * when a new record is made.
 */
using Common;

namespace Game.Tests.Events.Classic.Support;

public sealed class TestEventSaveData : BaseEventSaveData
{
    public List<TestEventStepSaveData> Steps = [];

    public override IReadOnlyList<BaseEventStepSaveData> BaseEventGoalProgress => Steps;

    protected override void CreateSaveDataInternal(int numSteps) => Steps = [.. Enumerable.Range(0, numSteps).Select(static _ => new TestEventStepSaveData())];
}
