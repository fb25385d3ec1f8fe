/*
 * Writes event definitions as JSON text for the tests, one builder for level-goal events and one
 * for the test kind. Both take UTC start and end times, pass them through Time and nest the steps
 * with their rewards. Their defaults differ: a level-goal event needs level 0 and has no cooldown,
 * while a test event needs level 1 and waits a day; neither repeats unless asked. Only level-goal
 * steps carry a goal.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Events.Classic.Support;

/// <summary>Definition texts as a maintainer writes them in the configuration.</summary>
public static class Definitions
{
    /// <summary>
    /// Day first, so 4 January 2026 at noon is 04/01/2026 12:00 PM; swapping day and month would
    /// still parse for many dates and quietly move the event.
    /// </summary>
    public const string DateFormat = "dd/MM/yyyy h:mm tt";

    /// <summary>
    /// Formats without converting, so the caller must pass UTC. Seconds are dropped, and the
    /// invariant culture keeps the separators and AM/PM the same on any machine.
    /// </summary>
    public static string Time(DateTime utc) => utc.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>A level-goal event on won levels; each step's goal with a reward of coins (100 × the step's number).</summary>
    public static string LevelGoal(string id, DateTime start, DateTime end, int[] stepGoals, string cooldown = "0.00:00:00", int repeat = 0,
        int requiredLevel = 0, string goal = "CompleteLevels") => new JObject
        {
            ["_eventID"] = id,
            ["_eventDataType"] = "LevelGoalEventDataScriptableObject",
            ["_eventTitleText"] = id + " title",
            ["_requiredLevel"] = requiredLevel,
            ["_startTimeUTC"] = Time(start),
            ["_endTimeUTC"] = Time(end),
            ["_repeatCooldown"] = cooldown,
            ["_repeatAmount"] = repeat,
            ["_eventIconKey"] = "LevelGoalIcon",
            ["_eventDialogKey"] = "LevelGoalEventDialog",
            ["_eventGoal"] = goal,
            ["_eventSubType"] = "Event1",
            ["_gameMode"] = "Match3",
            ["_eventSteps"] = new JArray(stepGoals.Select(static (g, i) => new JObject
            {
                ["_stepGoal"] = g,
                ["_stepRewards"] = new JArray(new JObject { ["EventReward"] = 1, ["RewardQuantity"] = 100 * (i + 1) }),
            })),
        }.ToString();

    /// <summary>A test-kind event with steps of the given rewards (kind, quantity).</summary>
    public static string Test(string id, DateTime start, DateTime end, (int Kind, int Quantity)[][] steps, string cooldown = "1.00:00:00", int repeat = 0,
        bool autoGive = true, bool autoEnd = true, int requiredLevel = 1, int priority = 0) => new JObject
        {
            ["_eventID"] = id,
            ["_priorityOrder"] = priority,
            ["_eventDataType"] = "TestEventDefinition",
            ["_requiredLevel"] = requiredLevel,
            ["_startTimeUTC"] = Time(start),
            ["_endTimeUTC"] = Time(end),
            ["_repeatCooldown"] = cooldown,
            ["_repeatAmount"] = repeat,
            ["_eventIconKey"] = "TestIcon",
            ["_eventDialogKey"] = "TestDialog",
            ["_autoGive"] = autoGive,
            ["_autoEnd"] = autoEnd,
            ["_eventSteps"] = new JArray(steps.Select(static rewards => new JObject
            {
                ["_stepRewards"] = new JArray(rewards.Select(static r => new JObject { ["EventReward"] = r.Kind, ["RewardQuantity"] = r.Quantity })),
            })),
        }.ToString();
}
