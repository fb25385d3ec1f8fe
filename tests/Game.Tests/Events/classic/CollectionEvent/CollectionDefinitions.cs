/*
 * Builds the two JSON texts the collection event tests feed to the game: Collection gives the
 * definition of an event, Record the saved progress of a run. A record counts for a definition's
 * run when both are given the same window, and entry i of its progress belongs to step i. The
 * optional given and legacy arrays of Record are read by that same index, so they need at least as
 * many entries as progress; without them no reward is marked as given and the legacy lists stay
 * empty.
 */
using Game.Tests.Events.Classic.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Events.Classic.CollectionEvent;

/// <summary>Collection event texts as a maintainer writes them: each step's goal with a reward of coins (100 × the step's number).</summary>
public static class CollectionDefinitions
{
    /// <summary>
    /// Each goal is the step's own amount and not a running total: goals of 10 and 15 mean that the
    /// second step is finished after 25 in all. The id is also the key under which the progression
    /// store keeps the run's record, so a test that stores a record must use the same one.
    /// </summary>
    public static string Collection(string id, DateTime start, DateTime end, int[] stepGoals, int presentation = 2, string goal = "RedGems",
        bool automatic = true, bool useMultipliers = true) => new JObject
        {
            ["_eventID"] = id,
            ["_eventDataType"] = "CollectionEventDataScriptableObject",
            ["_eventTitleText"] = id + " title",
            ["_requiredLevel"] = 0,
            ["_startTimeUTC"] = Definitions.Time(start),
            ["_endTimeUTC"] = Definitions.Time(end),
            ["_repeatCooldown"] = "0.00:00:00",
            ["_repeatAmount"] = 0,
            ["_iconLocation"] = 1,
            ["_eventIconKey"] = "CollectionEventIcon",
            ["_startingDialogKey"] = "CollectionEventStartingDialog",
            ["_eventDialogKey"] = "CollectionEventDialog",
            ["_eventGoal"] = goal,
            ["_gameMode"] = 2,
            ["_rewardPresentationType"] = presentation,
            ["_automaticallyGiveRewards"] = automatic,
            ["_useGlobalEventMultipliers"] = useMultipliers,
            ["_eventSteps"] = new JArray(stepGoals.Select(static (g, i) => new JObject
            {
                ["_stepGoal"] = g,
                ["_stepRewards"] = new JArray(new JObject { ["EventReward"] = 1, ["RewardQuantity"] = 100 * (i + 1) }),
            })),
        }.ToString();

    /// <summary>A stored record of a started run of the window, with the given progress per entry (and legacy values when given).</summary>
    public static string Record(DateTime start, DateTime end, int[] progress, bool[]? given = null, int[]? legacy = null) => new JObject
    {
        ["Started"] = true,
        ["Completed"] = false,
        ["StartTimeUTC"] = start.ToString("u", System.Globalization.CultureInfo.InvariantCulture),
        ["EndTimeUTC"] = end.ToString("u", System.Globalization.CultureInfo.InvariantCulture),
        ["EventGoalProgress"] = new JArray(progress.Select((p, i) => new JObject
        {
            ["StepRewardGiven"] = given?[i] ?? false,
            ["StepGoal"] = p,
            ["StepGoals"] = legacy is null ? new JArray() : new JArray(new JObject { ["GoalRequirement"] = legacy[i] }),
        })),
    }.ToString(Newtonsoft.Json.Formatting.None);
}
