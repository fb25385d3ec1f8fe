/*
 * LoadSaveData replaces the list with the stored one, or an empty one when there is no store or
 * record; AddRun changes it in memory and hands the whole object back to the store.
 */
namespace Common;

/// <summary>How many times each event has run, under "EVENT_RUN_COUNTS"; written after every change.</summary>
public sealed class EventRunCountSaveData
{
    public const string EVENT_RUN_COUNTS = "EVENT_RUN_COUNTS";

    public List<EventRunCountStepSaveData> EventRunCounts = [];

    public void LoadSaveData() =>
        EventRunCounts = ProgressionHandler.Existing?.GetClass<EventRunCountSaveData>(EVENT_RUN_COUNTS)?.EventRunCounts ?? [];

    public int GetRunCountIndex(string eventID) => EventRunCounts.FindIndex(item => item.EventID == eventID);

    public void AddRun(string eventID)
    {
        // An unknown id is added with count 0 and then shares the increment below, so its first
        // run gives 1 and its second 2.
        var index = GetRunCountIndex(eventID);
        if (index < 0)
        {
            EventRunCounts.Add(new EventRunCountStepSaveData { EventID = eventID });
            index = EventRunCounts.Count - 1;
        }
        EventRunCounts[index].RunCount++;
        ProgressionHandler.Existing?.SetClass(EVENT_RUN_COUNTS, this);
    }

    public int GetRunCount(string eventID) => GetRunCountIndex(eventID) is var index and >= 0 ? EventRunCounts[index].RunCount : 0;

    public void DeleteData() => ProgressionHandler.Existing?.Remove(EVENT_RUN_COUNTS);
}
