/*
 * Saves whether one test step is done, beside what the base class stores.
 */
using Common;

namespace Game.Tests.Events.Classic.Support;

public sealed class TestEventStepSaveData : BaseEventStepSaveData
{
    public bool Done;
}
