/*
 * Holds what the last level gave the classic events, from its start until the main menu applies
 * it. The start time is stamped first, CreateSaveData fills the entries after a win, and each
 * event then works on its own DeepCopy. Lookups go by goal and sub-type together and answer 0,
 * null or false when no entry matches.
 */
using System.Globalization;

namespace Common;

/// <summary>The last level's record for the classic events, under "LAST_GAME_EVENT_PROGRESS": its start time, and the goals it
/// advanced once it was won.</summary>
public sealed class EventLastGameProgressData
{
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public string LevelStartTimeUTC = "";
    public List<EventLastGameStatData> LastGameProgress = [];

    /// <summary>
    /// The time must read back through BaseEventSaveData.TryParse, or the event manager drops the
    /// whole record.
    /// </summary>
    public void SetLevelStartTimestamp() => LevelStartTimeUTC = EventClock.Now.ToString(UNIVERSAL_SORTABLE_DATETIME_FORMAT, Culture);

    /// <summary>One entry per goal pair whose count in the level's <paramref name="counts"/> is above 0.</summary>
    public void CreateSaveData(string baseModifierKeyString, bool is2xMultiplierActive, IEnumerable<EventGoalSubTypePair> goalPairs, IReadOnlyDictionary<string, int> counts)
    {
        LastGameProgress = [];
        foreach (var pair in goalPairs)
        {
            // The lookup uses the goal alone, so two pairs with one goal and different sub-types
            // both get its count. A goal missing from the counts gives 0 and no entry.
            var count = counts.GetValueOrDefault(pair.EventGoal);
            if (count > 0)
                LastGameProgress.Add(new EventLastGameStatData { EventGoalPair = pair, LastGameGoalCount = count, BaseModifierKeyString = baseModifierKeyString, Is2XMultiplierActive = is2xMultiplierActive });
        }
    }

    /// <summary>
    /// Entries are new objects, so an event that changes GoalProgress in its copy leaves other
    /// copies alone; the goal pair objects are shared.
    /// </summary>
    public EventLastGameProgressData DeepCopy() => new()
    {
        LevelStartTimeUTC = LevelStartTimeUTC,
        LastGameProgress = [.. LastGameProgress.Select(static e => new EventLastGameStatData
        {
            EventGoalPair = e.EventGoalPair, GoalProgress = e.GoalProgress, LastGameGoalCount = e.LastGameGoalCount,
            BaseModifierKeyString = e.BaseModifierKeyString, Is2XMultiplierActive = e.Is2XMultiplierActive,
        })],
    };

    public DateTime GetLevelStartTimeFormatted() => BaseEventSaveData.TryParse(LevelStartTimeUTC, out var value) ? value : DateTime.MinValue;

    public int GetProgressForGoalType(string goalType, string goalSubtype) => First(goalType, goalSubtype)?.GoalProgress ?? 0;

    public int GetLastGameGoalCount(string goalType, string goalSubtype) => First(goalType, goalSubtype)?.LastGameGoalCount ?? 0;

    public void SetProgressForGoalType(string goalType, string goalSubtype, int newProgress)
    {
        // Pairs may repeat, so every match is set, while the getters read the first one.
        foreach (var entry in LastGameProgress.Where(e => e.EventGoalPair.Matches(goalType, goalSubtype)))
            entry.GoalProgress = newProgress;
    }

    public string? GetBaseModifierKeyString(string goalType, string goalSubtype) => First(goalType, goalSubtype)?.BaseModifierKeyString;

    public bool GetIs2XMultiplierActive(string goalType, string goalSubtype) => First(goalType, goalSubtype)?.Is2XMultiplierActive ?? false;

    public string DumpSaveData() => "Unable to dump save data for this event";

    private EventLastGameStatData? First(string goalType, string goalSubtype) => LastGameProgress.FirstOrDefault(e => e.EventGoalPair.Matches(goalType, goalSubtype));
}
