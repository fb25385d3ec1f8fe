/*
 * Pairs an event id with the count that EventRunCountSaveData raises.
 */
namespace Common;

public sealed class EventRunCountStepSaveData
{
    public string EventID = "";
    public int RunCount;
}
