/*
 * A test event step that adds no data and marks its reward as free.
 */
using Common;

namespace Game.Tests.Events.Classic.Support;

public sealed class TestEventStep : BaseEventStepData
{
    public override bool IsFreeReward => true;
}
