/*
 * Builds the JSON of a season pass for the tests from step goals and a few options. Text returns
 * an object whose fields a test can still change or break before turning it into a string, while
 * Json goes straight to the string for tests that need no such edit. The ids are shared with the
 * helpers that look up the pass, read its save and deliver its purchase.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Events.Classic.SeasonPass;

/// <summary>Season pass texts as a maintainer writes them: steps of the given goals, each with coins as its free prize (10 × its
/// number) and coins as its premium prize (100 × its number), or an idle skin where asked, and looping steps of 7 coins each.</summary>
public static class SeasonPassDefinitions
{
    /// <summary>
    /// Also the progression key under which the pass's record is saved.
    /// </summary>
    public const string Id = "pass";
    /// <summary>
    /// Identifies the purchase, not the product: payouts carry this id together with a product name
    /// such as "seasonpass".
    /// </summary>
    public const string PurchaseId = "ClassicSeasonPass";

    /// <summary>
    /// Steps are counted from 0 in idleSkinSteps but from 1 in the prizes, so index 2 pays 30 free
    /// coins and, unless it is a skin step, 300 premium ones. A null idleSkinSteps means no skins.
    /// Looping steps get no premium prize list.
    /// </summary>
    public static JObject Text(int[] stepGoals, int[] loopGoals, string startingDate = "03/2026", string startingTime = "12:00 AM", bool repeat = false,
        int[]? idleSkinSteps = null, string reminderKey = "SeasonPassEventPurchaseReminderDialog") => new()
        {
            ["_eventID"] = Id,
            ["_eventDataType"] = "SeasonPassEventScriptableObject",
            ["_iapID"] = PurchaseId,
            ["_eventTitleText"] = "Test Pass",
            ["_requiredLevel"] = 0,
            ["_eventIconKey"] = "SeasonPassIcon",
            ["_eventDialogKey"] = "SeasonPassEventDialog",
            ["_premiumPassUnlockDialogKey"] = "PremiumPassUnlockDialog",
            ["_rewardClaimDialogKey"] = "EventRewardDialog",
            ["_purchaseReminderDialogKey"] = reminderKey,
            ["_eventGoal"] = "CompleteLevels",
            ["_eventSubType"] = "Event1",
            ["_gameMode"] = "Match3",
            ["_startingDate"] = startingDate,
            ["_startingTimeUTC"] = startingTime,
            ["_repeatMonthlyIndefinitely"] = repeat,
            ["_eventSteps"] = new JArray(stepGoals.Select((g, i) => new JObject
            {
                ["_stepGoal"] = g,
                ["_stepRewards"] = new JArray(Coins(10 * (i + 1))),
                ["_vipStepRewards"] = new JArray(idleSkinSteps?.Contains(i) == true ? new JObject { ["EventReward"] = 16, ["IdleSkinName"] = "skin" + i } : Coins(100 * (i + 1))),
            })),
            ["_loopingSteps"] = new JArray(loopGoals.Select(static g => new JObject { ["_stepGoal"] = g, ["_stepRewards"] = new JArray(Coins(7)) })),
        };

    /// <summary>
    /// Offers no reminder dialog key; a test that needs another one has to use Text.
    /// </summary>
    public static string Json(int[] stepGoals, int[] loopGoals, string startingDate = "03/2026", string startingTime = "12:00 AM", bool repeat = false, int[]? idleSkinSteps = null) =>
        Text(stepGoals, loopGoals, startingDate, startingTime, repeat, idleSkinSteps).ToString();

    private static JObject Coins(int quantity) => new() { ["EventReward"] = 1, ["RewardQuantity"] = quantity };
}
